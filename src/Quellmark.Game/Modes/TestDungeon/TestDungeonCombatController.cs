namespace Quellmark.Game.Modes;

/// <summary>
/// The fight in which a build is tried out: the player's worn items and a test demon against Kyubi, whose strength and
/// defence are the player's own. It reports nothing; leaving ends it.
/// </summary>
public sealed class TestDungeonCombatController : Component
{
    private const float SecondsToStart = 0.1f, SecondsToCombat = 0.1f, SecondsToEngage = 0.35f;

    public string BossName { get; private set; } = "";

    /// <summary>From the boss's spawn until the fight screen is ready, which keeps the duel stopped.</summary>
    public bool CheckingInit { get; private set; }

    public bool CanMakeEvent { get; private set; }

    public bool InCombatDemon { get; private set; }

    private static bool InTestFight => FightMode.Is(DungeonType.TestDungeon);

    private static CombatGameController Fight => CombatGameController.instance;

    protected override void OnStart()
    {
        if (InTestFight)
        {
            var perks = World.Service<GameSettings>().TestScene == DeveloperScenes.TestFightWithPerks;
            Object.Add(new CursedDungeonPerkController { Prova = perks, Prova2 = perks });
            After(SecondsToStart, CDStart);
        }
    }

    protected override void OnFrame()
    {
        if (CheckingInit)
        {
            Fight.isInBattle = false;
        }
    }

    /// <summary>Called when a spawned fighter has finished appearing: sets the boss up, unless its entrance calls back.</summary>
    public void InitBossCombat()
    {
        if (InTestFight && !BossArena.HasOwnEntrance(BossName))
        {
            CDInstantiateBoss();
        }
    }

    /// <summary>Sets the boss up whatever its kind; nothing in the game calls it.</summary>
    public void InitBossCombatEnemy()
    {
        if (InTestFight)
        {
            CDInstantiateBoss();
        }
    }

    public void CDStart() => SpawnBossEvent(DataManager.instance.DemonBossModel.asset_name);

    public void SpawnBossEvent(string Enemy)
    {
        BossName = Enemy;
        CheckingInit = true;
        BossArena.Clear(Enemy, Fight.HUDLife);
        Fight.BossAppeared(Enemy);
    }

    public void CDInstantiateBoss()
    {
        CanMakeEvent = true;
        Fight.ExitButton.SetActive(true);
        Fight.EnemyBarLife.SetActive(true);
        BossArena.Arm();
        InCombatDemon = true;
        After(SecondsToCombat, CDCombat);
    }

    public void CDCombat()
    {
        CheckingInit = false;
        BossArena.Engage(Fight.HUDLife);
        After(SecondsToEngage, CDActivate);
    }

    public void CDActivate() => Fight.isInBattle = true;
}
