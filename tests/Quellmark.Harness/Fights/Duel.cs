using Quellmark.Server.Campaign;

namespace Quellmark.Harness;

/// <summary>A seeded fight in the real dungeon scene, against the real server, without the way there through the lobby.</summary>
public sealed partial class Duel : Driver
{
    /// <summary>The first dungeon without tutorial rules of its own.</summary>
    private const int DungeonId = 9;

    private Duel(DuelSetup setup)
        : this(setup, new TestBackend(setup.Seed))
    {
    }

    /// <summary>The game and the server keep one clock, so that what the server times the game counts down.</summary>
    private Duel(DuelSetup setup, TestBackend backend)
        : base(new World(new WorldOptions { Seed = setup.Seed, BuildScene = GameScenes.Build, Clock = backend.Clock }))
    {
        Setup = setup;
        Backend = backend;
        World.Provide(new GameSettings { ServerUrl = Backend.BaseUrl });
        World.Provide(Backend.CreateHandler());
        if (setup.LogFolder is { } folder)
        {
            World.Provide(TextLog.Open(folder, World.Clock));
        }

        LoginScene.StartServices(World.Survivors);
    }

    public DuelSetup Setup { get; }

    public TestBackend Backend { get; }

    /// <summary>The signed-in player as the server's side sees them.</summary>
    public TestClient Account { get; private set; } = null!;

    public CombatGameController Fight => CombatGameController.instance;

    public Player Player => Fight._player;

    /// <summary>The enemy last spawned, alive or not.</summary>
    public Enemy Enemy { get; private set; } = null!;

    public float PlayerLife => Player.Stats._CRRHP;

    public float EnemyLife => Enemy.Stats._CRRHP;

    /// <summary>Returns with the enemy just engaged and every input open.</summary>
    public static Duel Start(DuelSetup? setup = null)
    {
        var duel = new Duel(setup ?? new DuelSetup());
        duel.SignIn();
        duel.Equip();
        duel.Setup.BeforeScene?.Invoke(DataManager.instance);
        duel.Setup.BeforeSceneAs?.Invoke(duel.Account, DataManager.instance);
        Scenes.Load(duel.Setup.Scene);
        duel.WaitUntil(() => duel.Fight is { CanBlock: true });
        if (duel.Setup.Enemy is { } enemy)
        {
            duel.Spawn(enemy, duel.Setup.Boss);
        }

        return duel;
    }

    /// <summary>Brings in an enemy with the setup's numbers, and waits for the end of its entrance.</summary>
    public Enemy Spawn(string name, bool boss = false)
    {
        var floor = Database.instance.dungeonModel!.floor_list[0];
        floor.enemies.RemoveAll(record => record.asset_name == name);
        floor.enemies.Insert(0, RecordOf(name, boss));

        // The modes that are a single fight read their enemy from here.
        DataManager.instance.DemonBossModel = floor.enemies[0];
        Fight.isinBoss = boss;
        Fight.DCamera.DeactiveInput();
        Enemy = EnemyKinds.Make(name).Spawn(boss ? DuelStage.BossSpot : DuelStage.EnemySpot).Get<Enemy>()!;
        if (boss)
        {
            Enemy.TakeBossPlace();
        }

        Tick();
        Fight.AssignEnemy(true);
        WaitUntil(() => Fight.isInBattle && !Enemy.IsAparearing());
        return Enemy;
    }

    public override void Dispose()
    {
        using (Backend)
        {
            base.Dispose();
        }
    }

    private void SignIn()
    {
        var account = Account = Backend.Prepare(Setup.Account);
        if (Setup.Oni != 0)
        {
            account.Edit(stored => stored.EquipDemon(Setup.Oni));
        }

        account.Edit(Setup.OnServer ?? (_ => { }));
        var data = DataManager.instance;
        data.loginModel = account.Login();
        data.setInitServerDate(data.loginModel.server_date_milliseconds);
        data._DungeonType = DungeonType.Campaign;

        // CurrentDungeonID stays 0, so that no scene of the story opens over the fight.
        data.DungeonID = DungeonId;
        data.currentActId = 2;
        OnboardingController.instance.OBState = OnBoardingState.None;
        Database.instance.FillDataServer();
        Database.instance.dungeonModel = account.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = DungeonId });
    }

    private void Equip()
    {
        var (login, worn) = (DataManager.instance.loginModel, AppController.instance._Elements);
        worn[EquipController.WeaponSlot].FullCounter = new FullcounterModel { id = (int)Setup.Counter };
        login.oni_equipped = Setup.Oni == 0 ? new OniModel() : login.oni_equipped;
        if (Setup.PlayerNumbers is { } numbers)
        {
            Array.ForEach(worn, piece => piece.ResetStats());
            var character = login.character_list[0];
            character.base_child_strength = numbers.Strength;
            character.base_child_defense = numbers.Defense;
            character.base_child_vitality = numbers.Life;
            character.base_child_luck_critical = numbers.CriticalRate;
        }
    }

    private EnemyModel RecordOf(string name, bool boss) => new()
    {
        id = 1,
        level = 10,
        name = ShownName(name),
        asset_name = name,
        is_boss = boss,
        id_difficulty = Setup.Difficulty,
        child_strength = Setup.EnemyNumbers.Strength,
        child_defense = Setup.EnemyNumbers.Defense,
        child_vitality = Setup.EnemyNumbers.Life,
        critic_percentage = Setup.EnemyNumbers.CriticalRate * 100,
    };

    /// <summary>The name that the server gives a kind of yokai; a kind that no dungeon holds goes by its own.</summary>
    private static string ShownName(string asset) =>
        CampaignTable.Shared.Enemies.FirstOrDefault(row => row.Asset == asset)?.Name ?? asset;
}
