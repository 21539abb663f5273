namespace Quellmark.Game.Modes;

// The event boss: one arena, a boss that keeps its wounds between fights, and 90 s after which it enrages.
public partial class EventDungeonManager
{
    public const int Lost = 0, Won = 1;

    private const float BossFightSeconds = 90;
    private const float EntranceSeconds = FightPace.GreatBossEntranceSeconds, SpawnSeconds = FightPace.GreatBossSpawnSeconds;
    private const float SecondsToRewards = 2.5f;
    private const int ExtraTriesPerk = 18, TriesPerDay = 3;

    /// <summary>The least share of its life, in percent, that a boss still standing is reported at.</summary>
    public const float StandingShare = 0.01f;

    private TimedBossFight _clock = new(BossFightSeconds, IsClockHeld);

    public string BossName { get; private set; } = "";

    public float TimerDemon => _clock.Left;

    /// <summary>The boss fight is over: its time ran out or it was reported.</summary>
    public bool EndDemon { get; private set; }

    public bool InCombatDemon { get; private set; }

    /// <summary>1 won, 0 lost or left.</summary>
    public int StateDemon { get; private set; }

    public bool DemonBossOnce { get; private set; }

    private static bool IsClockHeld() => Sides.Player.GetIsMakingUlti();

    /// <summary>Called by the bosses whose own entrance begins the fight.</summary>
    public void InitBossCombat() => CDInstantiateBoss();

    /// <summary>The time is up: the boss enrages and the fight goes on until one side falls or the player leaves.</summary>
    public void EndbyTime() => Fight._currentEnemy?.FastRage();

    /// <summary>Ends the boss fight once, and reports it.</summary>
    public void SetStateDemonBoss(int state)
    {
        if (DemonBossOnce)
        {
            return;
        }

        DemonBossOnce = true;
        EndDemon = true;
        InCombatDemon = false;
        StateDemon = state;
        SendFinishEventDemonBoss();
    }

    private void InitEventBoss()
    {
        SpawnBossEvent(Data.DemonBossModel.asset_name);
        _bossTime.Text = _clock.ShownText;
    }

    private void SpawnBossEvent(string name)
    {
        BossName = name;
        var fight = Fight;
        BossArena.Clear(name, hud: null);

        float delay;
        if (Data.FirstTimeDemonBoss)
        {
            fight.BossAppeared(name);
            delay = EntranceSeconds;
        }
        else
        {
            fight.DCC.SpawnBoss(name);
            delay = SpawnSeconds;
        }

        if (!BossArena.HasOwnEntrance(name))
        {
            After(delay, CDInstantiateBoss);
        }
    }

    private void CDInstantiateBoss()
    {
        if (InCombatDemon || EndDemon)
        {
            return;
        }

        var fight = Fight;
        fight.AssignEnemy(true);
        fight.ExitButton.SetActive(true);
        _bossHud.SetActive(true);
        if (fight._currentEnemy is { } boss)
        {
            boss.Stats.Revive(Events.event_demon_boss.boss_hp / 100);
            fight._UICController.UpdateLifeBossINIT();
            boss.StopUpdate = false;
        }

        fight.Combat.SetActive(true);
        FmodDungeonController.instance.PlayFight();
        fight.ChecActivateUlti();
        InCombatDemon = true;
    }

    private void TimerDemonBoss()
    {
        if (_clock.Step(Time.StepLength))
        {
            EndDemon = true;
            InCombatDemon = false;
            _bossTime.Key = "DB_Timeout";
            EndbyTime();
        }
        else if (!EndDemon)
        {
            _bossTime.Text = _clock.ShownText;
        }
    }

    private void SendFinishEventDemonBoss()
    {
        var fight = Fight;
        var report = Data._finisheventdemonboss = new FinishEventDemonBossPostModel
        {
            id_event_demon_boss = Data.EventDemonBossID,
            id_user = Data.loginModel.id_user,
            token = Data.loginModel.token,
            enemy_killed_list = fight.enemy_killed_list,
            ultimate_quantity = fight.NumberUltimatesMaked,
            boss_hp = Reported(StateDemon, BossLifeLeft(fight._currentEnemy?.Stats, Events.event_demon_boss.boss_hp)),
            usable_item_used_list = fight.usable_item_used_list,
        };
        Database.instance.SaveConfigurationInventory();
        ServerController.instance.FinishEventDemonBoss(report);
    }

    /// <summary>The share of its life that the boss has left, in percent; as it came in when there is no boss.</summary>
    public static float BossLifeLeft(CharacterStats? boss, float received) =>
        boss is null ? Math.Clamp(received, 0, 100) : LifeShare(boss.getCurrentHP(), boss.MaxLife);

    public static float LifeShare(float life, float max) => Math.Clamp(100 * life / max, 0, 100);

    /// <summary>
    /// A fight lost or left leaves its boss standing, even one that plays dead with no life left, as Tsukurite's false death
    /// lets it. The rule's clamp to 0 had the server fell such a boss and pay for it while the game showed the fight lost
    /// and the boss's wounds waiting: the boss is reported with the least share above 0.
    /// </summary>
    public static float Reported(int state, float share) => state == Won ? share : Math.Max(share, StandingShare);

    /// <summary>
    /// The demon boss's own finish answers with the same event, so only the answer to this fight's own report is taken:
    /// <see cref="DemonBossOnce"/> is set only where an event boss fight sends it.
    /// </summary>
    private void SetStateListener()
    {
        if (!DemonBossOnce)
        {
            return;
        }

        if (StateDemon == Won)
        {
            FmodDungeonController.instance.PlayVictory();
            Time.Scale = 1;
            After(SecondsToRewards, () => PermanentCanvasController.instance.InitRewardScreen(RewardType.DemonBoss));
        }
        else
        {
            ShowDefeat();
        }
    }

    private void ShowDefeat()
    {
        var tries = TriesLeft((int)Data.GetValueVIP(ExtraTriesPerk), Events.event_demon_boss.fight_count);
        _defeatBar.FillAmount = Events.event_demon_boss.boss_hp / 100;
        _defeatTries.Text = tries < 1
            ? Loc.Text("DB_NoMoreTries")
            : $"{Loc.Text("DB_MoreTries_Part1")} {tries} {Loc.Text("DB_MoreTries_Part2")}";
        _defeat.SetActive(true);
    }

    public static int TriesLeft(int extraTries, int fights) => extraTries + TriesPerDay - fights;
}
