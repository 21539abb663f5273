namespace Quellmark.Game.Modes;

/// <summary>
/// Runs a timed fight against one copy of a demon boss: brings the boss in at the share of life that earlier fights
/// left, counts the time down, takes the first ending, reports it and hands over to the result screen.
/// </summary>
public sealed partial class DemonBossCombatController : View
{
    private const float SecondsToStart = 0.1f, SecondsToCombat = 0.1f, SecondsToEngage = 0.35f, SecondsToExitButton = 2.5f;

    /// <summary>
    /// These bosses set themselves up when their own entrance ends. Tsukuyomi calls back too, so it waits like the others
    /// rather than being set up twice with the clock running through its entrance.
    /// </summary>
    private static readonly string[] BossesWithOwnEntrance = ["Gashadokuro", "LordOni", "Katawaguruma", "Takara", "Tsukuyomi"];

    /// <summary>Ayakashi is fought in its own scenery.</summary>
    private const int AyakashiScene = 4;

    private TimedBossFight _clock = new(DemonBossReport.FightLength(0), () => false);

    public string BossName { get; private set; } = "";

    /// <summary>From the boss's spawn until the duel starts, which keeps the duel stopped.</summary>
    public bool CheckingInit { get; private set; }

    /// <summary>The boss is set up, so the clock may run.</summary>
    public bool CanMakeEvent { get; private set; }

    /// <summary>An ending has been reached; the clock stops.</summary>
    public bool finished { get; private set; }

    /// <summary>0 the player fell, 1 the boss fell, 2 the time ran out or the player left.</summary>
    public int statefinish { get; private set; }

    public bool DemonBossOnce { get; private set; }

    public float TimerDemon => _clock.Left;

    public bool EndDemon => _clock.HasRunOut;

    public FinishDemonBossPostModel _finishdemonboss { get; private set; } = new();

    private static DataManager Data => DataManager.instance;

    private static CombatGameController Fight => CombatGameController.instance;

    private static bool InDemonBossFight => FightMode.Is(DungeonType.DemonBoss);

    /// <summary>Sets the boss up now, unless its kind makes its own entrance and calls back.</summary>
    public void InitBossCombat()
    {
        if (InDemonBossFight && !BossesWithOwnEntrance.Contains(BossName))
        {
            CDInstantiateBoss();
        }
    }

    /// <summary>Called by the bosses with an entrance of their own when it ends.</summary>
    public void InitBossCombatEnemy()
    {
        if (InDemonBossFight)
        {
            CDInstantiateBoss();
        }
    }

    public void EndByTime() => SetStateDemonBoss(DemonBossReport.TimeUp);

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

    public FinishDemonBossPostModel GetFinishDemon() => _finishdemonboss;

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

    private void SpawnBossEvent(string enemy)
    {
        BossName = enemy;
        CheckingInit = true;
        var fight = Fight;
        fight.isinBoss = true;
        fight.Coins.SetActive(false);
        fight.Minimap.SetActive(false);
        fight.Combat.SetActive(false);
        fight.ExitButton.SetActive(false);
        fight.isInBattle = false;
        fight.DCamera.DeactiveInput();
        _hud.SetActive(false);
        if (enemy == "Ayakashi" && Database.instance.dungeonModel is { } dungeon)
        {
            dungeon.id_dungeon_scene = AyakashiScene;
        }

        fight.BossAppeared(enemy);
    }

    private void CDInstantiateBoss()
    {
        CanMakeEvent = true;
        var fight = Fight;
        fight.Combat.SetActive(true);
        FmodDungeonController.instance.PlayFight();
        fight.ChecActivateUlti();
        fight.isInBattle = false;
        After(SecondsToCombat, CDCombat);
    }

    private void CDCombat()
    {
        CheckingInit = false;
        _hud.SetActive(true);
        var fight = Fight;
        fight.AssignEnemy(true);
        fight.isInBattle = false;
        if (fight._currentEnemy is { } boss)
        {
            boss.Stats.Revive(Data.percentage_demon_boss / 100);
            fight._UICController.UpdateLifeBossINIT();
            boss.StopUpdate = false;
            boss.CheckDebuffSet();
            boss.CheckAfterStats();
        }

        After(SecondsToEngage, () => Fight.isInBattle = true);
        After(SecondsToExitButton, () => Fight.ExitButton.SetActive(true));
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
