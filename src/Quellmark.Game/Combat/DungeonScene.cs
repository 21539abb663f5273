/*
 * Builds the object tree of a fight and fills the fields of one CombatGameController with the
 * parts that other code reaches through it. Build runs the constructor, which calls the Add
 * methods one after another, and links the finished tree under the given root only when they are
 * done. The methods share that controller and the scene object, and later ones read fields that
 * earlier ones stored, so their order matters. The arena's parts and the ultimate showcase are
 * added only in their own modes.
 */
namespace Quellmark.Game.Combat;

/// <summary>Assembles the scene in which every fight is played.</summary>
public sealed class DungeonScene
{
    private const string Samurai = "samurai";
    private const int AuraTiers = 4;

    // Everything is linked under a detached object, so that no part is created before the others exist.
    private readonly GameObject _scene = new("Duel");
    private readonly CombatGameController _fight = new();
    private readonly Camera _camera = DuelStage.NewCamera();

    private DungeonScene()
    {
        if (FightMode.Is(DungeonType.ShowUltimate))
        {
            // Before the fighters, who read the demon that it lends the player.
            _scene.AddObject(new ShowUltimateController());
        }

        _scene.AddObject(_fight);
        _scene.AddChild(_camera.Object);
        // AddControls has to come before AddHud, which hands _AGC to the auto buttons, and AddHud
        // before AddRun, which takes PotionSlots from _UICController. Swapped, they would pass on
        // a field that is not set yet.
        AddPlayer();
        AddControls();
        AddEffects();
        AddOverlays();
        AddHud();
        AddRun();
        AddStory();
        // Asked for while the tree is still detached, with the dungeon model that is current at
        // this moment.
        AssetBundleController.instance.LoadEnemies(Database.instance.dungeonModel);
    }

    public static void Build(GameObject root) => root.AddChild(new DungeonScene()._scene);

    private void AddPlayer()
    {
        var body = _scene.AddChild(new GameObject("Player") { Tag = "Player", LocalPosition = DuelStage.PlayerSpot });
        var puppet = body.Add(new Puppet(Samurai));
        body.Add(new Animator(Samurai));
        // The innermost Add runs first, so the EquipController is already on the body when the
        // ArmoryController that dresses the player through it is added.
        _fight._ArC = body.Add(new ArmoryController(body.Add(new EquipController())));
        var player = _fight._player = body.Add(new Player());
        player._AS = body.Add(new AlteredStates());
        player.Position_invoke_demon_flagPlayer = puppet.Carry("back", new GameObject("DemonFlag"));
        // AddRange enumerates the query, and only that adds the children. Tiers 1 to 4 are
        // appended in that order, so tier n stands n - 1 places after the first, and each starts
        // hidden.
        _fight.VipAuras.AddRange(Enumerable.Range(1, AuraTiers)
            .Select(tier => body.AddChild(new GameObject().With(new Effect($"patron-auras/tier-{tier}")).Hidden())));
    }

    private void AddControls()
    {
        _fight.UIDectector = _scene.AddObject(new UIdetector());
        _fight._AGC = _scene.AddObject(new AutomaticGameController());
    }

    private void AddEffects()
    {
        _scene.AddObject(new FmodDungeonController());
        _fight.PC = _scene.AddObject(new ParticleController());
    }

    private void AddOverlays()
    {
        _fight.CSystem = _scene.AddObject(new ComboSystem(_scene.AddObject(new ComboOverlay())));
        _fight.BossAppearedText = _scene.AddObject(new BossBanner());
        // In other modes PVPObject and DojoResult are not set here, so code that the modes share
        // cannot count on them.
        if (FightMode.Is(DungeonType.Arena))
        {
            _fight.PVPObject = _scene.AddObject(new ArenaOverlay());
            _fight.DojoResult = _scene.AddObject(new RewardScreenDojo());
        }
    }

    private void AddHud()
    {
        var hud = _fight._UICController = _scene.AddObject(new UICombatController());
        _fight._ui_buff = hud.Buffs;
        _fight._Ultimate = hud.Ultimate;
        _fight._Paint = hud.Paint;
        _fight._combattenka = hud.Katana;
        _fight.UltimateCanvasObject = hud.Ultimate.Root;
        _fight.Combat = hud.Combat;
        _fight.HUDLife = hud.HUDLife;
        _fight.EnemyBarLife = hud.EnemyBarLife;
        _fight.Coins = hud.Coins;
        _fight.TemporalEventBomb = hud.Combat.AddChild(new FestivityGifts().Root);
        _fight.ButtonAuto = hud.AutoSlot.AddChild(new AutoCombatButtons(_fight._AGC).Root);
    }

    private void AddRun()
    {
        var miniMap = _scene.AddObject(new MiniMap());
        _fight.Minimap = miniMap.Root;
        _scene.AddObject(new DungeonController(miniMap));
        // The ChestController is an argument, so it joins the scene before the controller that
        // receives it.
        _fight.DCC = _scene.AddObject(new DungeonCombatController(_camera, _scene.AddObject(new ChestController())));
        _fight.LSM = _scene.AddObject(new LevelSceneManager());
        _fight.DCamera = _camera.Object.Add(new DungeonCamera());
        _scene.AddObject(new ObjectManager(_fight._UICController.PotionSlots));
        _fight.Inventory = _fight._UICController.PotionSlots;
        _fight._tip = _scene.AddObject(new TipController(_scene.AddObject(new TipBox())));
        _fight.CDC = _scene.AddObject(new CanvasDungeonController());
        _fight.CursedDungeonCanvasScreen = _scene.AddObject(new CursedDungeonCanvasScreen());
        _fight._DBCC = _scene.AddObject(new DemonBossCombatController());
        _fight._RBCC = _scene.AddObject(new RaidBossCombatController());
        _fight._TDCC = _scene.AddObject(new TestDungeonCombatController());
        _fight._EDM = _scene.AddObject(new EventDungeonManager());
        _fight._combat_rift = _scene.AddObject(new CombatRiftController());
        _fight.CursedRiftCanvasScreen = _scene.AddObject(new RiftCanvasDungeonScreen());
        // Both buttons belong to the CanvasDungeonController stored in CDC above, so these two
        // lines must stay below that assignment.
        _fight.ExitButton = _fight.CDC.PauseButton;
        _fight.CrossExit = _fight.CDC.LeaveButton;
    }

    private void AddStory()
    {
        _fight._ConversationSystem = _scene.AddObject(new ConversationLibraryDungeon());
        _fight.TapsTutorial.AddRange(TouchHints.Gestures().Select(_scene.AddChild));
        _fight.TapMap = _scene.AddChild(TouchHints.MapMarker());
    }
}
