namespace Quellmark.Game.Modes;

/// <summary>
/// Runs one room fight of a guild raid: brings the room's enemy in with the life that the room still has, counts the time
/// down, takes the first ending, reports it once and shows the server's verdict.
/// </summary>
public sealed partial class RaidBossCombatController : GreatBossFight
{
    private readonly TimedBossFight _clock = new(RaidFightReport.FightLength, () => Sides.Player.GetIsMakingUlti());

    public bool InCombatDemon { get; private set; }

    /// <summary>An ending was reached: the clock stops.</summary>
    public bool EndDemon { get; private set; }

    /// <summary>0 the player fell, 1 the enemy fell, 2 the time ran out or the player left.</summary>
    public int StateRaid { get; private set; }

    public bool RaidBossOnce { get; private set; }

    public float TimerDemon => _clock.Left;

    private static DataManager Data => DataManager.instance;

    private static bool InRaidFight => FightMode.Is(DungeonType.RaidBoss);

    protected override bool InThisFight => InRaidFight;

    /// <summary>The room's enemy comes in with the life that the room still has.</summary>
    protected override float LifeShare => Data.percentageRaidboss / 100;

    protected override Widget Hud => _hud;

    protected override TimedBossFight Clock => _clock;

    protected override void SettingUp() => InCombatDemon = true;

    /// <summary>Ends the fight and sends its report; only the first ending counts.</summary>
    public void SetStateRaidBoss(int state)
    {
        if (RaidBossOnce)
        {
            return;
        }

        EndDemon = true;
        StateRaid = state;
        SendReport();
        RaidBossOnce = true;
        if (state != RaidFightReport.Won && Fight._currentEnemy is { } enemy)
        {
            enemy.EndCombat();
            Fight._CombatActive = false;
        }
    }

    protected override void OnCreate() => ShowTime();

    protected override void OnStart()
    {
        if (InRaidFight)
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

        if (InRaidFight && CanMakeEvent && !EndDemon && StepClock())
        {
            InCombatDemon = false;
            Fight.isInBattle = false;
            ShowTimesUp();
            SetStateRaidBoss(RaidFightReport.TimeUp);
        }
        else if (!EndDemon)
        {
            ShowTime();
        }
    }

    /// <summary>The server holds the room by its own clock: the pause menu stops the fight, but not the time it has.</summary>
    private bool StepClock() => Fight.Paused ? _clock.StepThroughPause(Time.RealDeltaTime) : _clock.Step(Time.DeltaTime);

    private void CDStart()
    {
        if (!InRaidFight)
        {
            return;
        }

        Data._finishraidboss.damage_done = 0;
        EventManager.StartListening(RaidRequests.FinishFightClanRaidBossRoom.Success, SetStateListener);
        SpawnBossEvent(Data.DemonBossModel.asset_name);
    }
}
