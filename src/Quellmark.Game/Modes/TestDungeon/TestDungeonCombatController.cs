namespace Quellmark.Game.Modes;

/// <summary>
/// The fight in which a build is tried out: the player's worn items and a test demon against Kyubi, whose strength and
/// defence are the player's own. It reports nothing; leaving ends it.
/// </summary>
public sealed class TestDungeonCombatController : Component
{
    private const float SecondsToStart = 0.1f, SecondsToCombat = 0.1f, SecondsToEngage = 0.35f;

    /// <summary>These bosses set themselves up when their own entrance ends, and call back.</summary>
    private static readonly string[] BossesWithOwnEntrance = ["Gashadokuro", "LordOni", "Katawaguruma", "Takara"];

    /// <summary>Ayakashi is fought in its own scenery.</summary>
    private const int AyakashiScene = 4;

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
        if (InTestFight && !BossesWithOwnEntrance.Contains(BossName))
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
        var fight = Fight;
        fight.isinBoss = true;
        fight.Coins.SetActive(false);
        fight.Minimap.SetActive(false);
        fight.Combat.SetActive(false);
        fight.ExitButton.SetActive(false);
        fight.DCamera.DeactiveInput();
        fight.isInBattle = false;
        fight.HUDLife.SetActive(false);
        if (Enemy == "Ayakashi" && Database.instance.dungeonModel is { } dungeon)
        {
            dungeon.id_dungeon_scene = AyakashiScene;
        }

        fight.BossAppeared(Enemy);
    }

    public void CDInstantiateBoss()
    {
        CanMakeEvent = true;
        var fight = Fight;
        fight.ExitButton.SetActive(true);
        fight.Combat.SetActive(true);
        FmodDungeonController.instance.PlayFight();
        fight.EnemyBarLife.SetActive(true);
        fight.ChecActivateUlti();
        InCombatDemon = true;
        fight.isInBattle = false;
        After(SecondsToCombat, CDCombat);
    }

    public void CDCombat()
    {
        CheckingInit = false;
        var fight = Fight;
        fight.HUDLife.SetActive(true);
        fight.AssignEnemy(true);
        fight.isInBattle = false;
        fight._UICController.UpdateLifeBossINIT();
        if (fight._currentEnemy is { } boss)
        {
            boss.StopUpdate = false;
        }

        After(SecondsToEngage, CDActivate);
    }

    public void CDActivate() => Fight.isInBattle = true;
}
