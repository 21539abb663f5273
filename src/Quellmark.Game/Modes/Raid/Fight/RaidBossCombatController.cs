namespace Quellmark.Game.Modes;

/// <summary>
/// Runs one room fight of a guild raid: brings the room's enemy in with the life that the room still has, counts the time
/// down, takes the first ending, reports it once and shows the server's verdict.
/// </summary>
public sealed partial class RaidBossCombatController : View
{
    private const float SecondsToStart = 0.1f, SecondsToCombat = 0.1f, SecondsToEngage = 0.35f, SecondsToExitButton = 2.5f;

    /// <summary>
    /// These set themselves up when their own entrance ends. Tsukuyomi calls back too, so it waits like the others rather
    /// than being set up twice, with the clock running through its entrance and its room's life restored by the second.
    /// </summary>
    private static readonly string[] BossesWithOwnEntrance = ["Gashadokuro", "LordOni", "Katawaguruma", "Takara", "Tsukuyomi"];

    /// <summary>Ayakashi is fought in its own scenery.</summary>
    private const int AyakashiScene = 4;

    private readonly TimedBossFight _clock = new(RaidFightReport.FightLength, () => Sides.Player.GetIsMakingUlti());

    public string BossName { get; private set; } = "";

    /// <summary>From the enemy's spawn until it is set up, which keeps the duel stopped.</summary>
    public bool CheckingInit { get; private set; }

    /// <summary>The enemy is set up, so the clock runs.</summary>
    public bool CanMakeEvent { get; private set; }

    public bool InCombatDemon { get; private set; }

    /// <summary>An ending was reached: the clock stops.</summary>
    public bool EndDemon { get; private set; }

    /// <summary>0 the player fell, 1 the enemy fell, 2 the time ran out or the player left.</summary>
    public int StateRaid { get; private set; }

    public bool RaidBossOnce { get; private set; }

    /// <summary>How many times the enemy was set up in this fight; once is right.</summary>
    public int SetUps { get; private set; }

    public float TimerDemon => _clock.Left;

    private static DataManager Data => DataManager.instance;

    private static CombatGameController Fight => CombatGameController.instance;

    private static bool InRaidFight => FightMode.Is(DungeonType.RaidBoss);

    /// <summary>Called when the boss banner ends: sets the enemy up now, unless its kind makes its own entrance and calls back.</summary>
    public void InitBossCombat()
    {
        if (InRaidFight && !BossesWithOwnEntrance.Contains(BossName))
        {
            CDInstantiateBoss();
        }
    }

    /// <summary>Called by the bosses with an entrance of their own when it ends.</summary>
    public void InitBossCombatEnemy()
    {
        if (InRaidFight)
        {
            CDInstantiateBoss();
        }
    }

    public void EndByTime() => SetStateRaidBoss(RaidFightReport.TimeUp);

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

        if (InRaidFight && CanMakeEvent && !EndDemon && _clock.Step(Time.DeltaTime))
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
        SetUps++;
        CanMakeEvent = true;
        var fight = Fight;
        fight.Combat.SetActive(true);
        FmodDungeonController.instance.PlayFight();
        fight.ChecActivateUlti();
        InCombatDemon = true;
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
        if (fight._currentEnemy is { } enemy)
        {
            enemy.Stats.Revive(Data.percentageRaidboss / 100);
            fight._UICController.UpdateLifeBossINIT();
            fight._UICController.UpdateLifeBossINIT();
            enemy.StopUpdate = false;
            enemy.CheckDebuffSet();
        }

        After(SecondsToEngage, () => Fight.isInBattle = true);
        After(SecondsToExitButton, () => Fight.ExitButton.SetActive(true));
    }
}
