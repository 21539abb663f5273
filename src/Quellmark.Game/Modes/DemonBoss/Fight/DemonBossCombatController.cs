namespace Quellmark.Game.Modes;

/// <summary>
/// Runs a timed fight against one copy of a demon boss: brings the boss in at the share of life that earlier fights
/// left, counts the time down, takes the first ending, reports it and hands over to the result screen.
/// </summary>
public sealed partial class DemonBossCombatController : GreatBossFight
{
    private TimedBossFight _clock = new(DemonBossReport.FightLength(0), () => false);

    /// <summary>An ending has been reached; the clock stops.</summary>
    public bool finished { get; private set; }

    /// <summary>0 the player fell, 1 the boss fell, 2 the time ran out or the player left.</summary>
    public int statefinish { get; private set; }

    public bool DemonBossOnce { get; private set; }

    public float TimerDemon => _clock.Left;

    public bool EndDemon => _clock.HasRunOut;

    public FinishDemonBossPostModel _finishdemonboss { get; private set; } = new();

    private static DataManager Data => DataManager.instance;

    private static bool InDemonBossFight => FightMode.Is(DungeonType.DemonBoss);

    protected override bool InThisFight => InDemonBossFight;

    /// <summary>The boss comes in with the share of life that earlier fights left it.</summary>
    protected override float LifeShare => Data.percentage_demon_boss / 100;

    protected override Widget Hud => _hud;

    protected override TimedBossFight Clock => _clock;

    protected override void Revived(Enemy boss) => boss.CheckAfterStats();

    /// <summary>Ends the fight once; later endings change nothing.</summary>
    public void SetStateDemonBoss(int state)
    {
        finished = true;
        if (DemonBossOnce)
        {
            return;
        }

        statefinish = state;
        DemonBossOnce = true;
        SendFinishEventDemonBoss();
        Fight.isInBattle = false;
        if (state != DemonBossReport.Won && Fight._currentEnemy is { } enemy)
        {
            enemy.EndCombat();
            Fight._CombatActive = false;
        }
    }

    public void SetFinisDemonBoss(ushort halfrelease_count, ushort fullrelease_count, ushort fullcounter_count, bool is_no_damage_received, uint damage_done)
    {
        _finishdemonboss.halfrelease_count = halfrelease_count;
        _finishdemonboss.fullrelease_count = fullrelease_count;
        _finishdemonboss.fullcounter_count = fullcounter_count;
        _finishdemonboss.is_no_damage_received = is_no_damage_received;
        _finishdemonboss.damage_done = damage_done;
    }

    protected override void OnCreate()
    {
        _clock = new(DemonBossReport.FightLength(Data.loginModel.current_demon_boss_season.id), IsClockHeld);
        ShowTime();
    }

    protected override void OnStart()
    {
        if (InDemonBossFight)
        {
            After(SecondsToStart, CDStart);
        }
    }

    protected override void OnFrame()
    {
        if (CheckingInit)
        {
            Fight.isInBattle = false;
        }

        if (InDemonBossFight && CanMakeEvent && !finished && Fight._currentEnemy is { DeathBool: false })
        {
            TimerDemonBoss();
        }
    }

    private static bool IsClockHeld() => Sides.Player.GetIsMakingUlti() || Fight._combattenka.IsInTimeStop();

    private void CDStart()
    {
        if (!InDemonBossFight)
        {
            return;
        }

        SpawnBossEvent(Data.DemonBossModel.asset_name);
        EventManager.StartListening(GameEvents.FinishDemonBossWS, SetStateListener);
    }

    private void TimerDemonBoss()
    {
        if (_clock.Step(Time.DeltaTime))
        {
            ShowTimesUp();
            SetStateDemonBoss(DemonBossReport.TimeUp);
        }
        else if (!_clock.HasRunOut)
        {
            ShowTime();
        }
    }
}
