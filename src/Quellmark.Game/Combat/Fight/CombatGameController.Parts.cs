namespace Quellmark.Game.Combat;

// The other parts of the dungeon scene. DungeonScene links them before any of them is created.
partial class CombatGameController
{
    public Player _player = null!;
    public UIdetector UIDectector = null!;
    public ComboSystem CSystem = null!;
    public AutomaticGameController _AGC = null!;
    public CombatTenkaSankenController _combattenka = null!;
    public BossBanner BossAppearedText = null!;

    public UICombatController _UICController = null!;
    public UIBuffController _ui_buff = null!;
    public CanvasUltimateController _Ultimate = null!;
    public PaintDamageController _Paint = null!;
    public ParticleController PC = null!;
    public ArmoryController _ArC = null!;
    public TipController _tip = null!;

    public DungeonCombatController DCC = null!;
    public LevelSceneManager LSM = null!;
    public DungeonCamera DCamera = null!;
    public CanvasDungeonController CDC = null!;
    public ConversationLibraryDungeon _ConversationSystem = null!;

    public EventDungeonManager _EDM = new();
    public CombatRiftController _combat_rift = null!;
    public RiftCanvasDungeonScreen CursedRiftCanvasScreen = null!;
    public RaidBossCombatController _RBCC = null!;
    public DemonBossCombatController _DBCC = null!;
    public TestDungeonCombatController _TDCC = null!;
    public CursedDungeonCanvasScreen CursedDungeonCanvasScreen = new();

    // The pieces of the HUD that the mode shows or hides.
    public GameObject HUDLife = null!;
    public GameObject Inventory = null!;
    public GameObject Combat = null!;
    public GameObject Minimap = null!;
    public GameObject TapMap = null!;
    public GameObject Coins = null!;
    public GameObject ExitButton = null!;
    public GameObject CrossExit = null!;
    public GameObject ButtonAuto = null!;
    public GameObject EnemyBarLife = null!;
    public GameObject UltimateCanvasObject = null!;
    public GameObject TemporalEventBomb = null!;

    /// <summary>The tutorial's seven touch hints.</summary>
    public List<GameObject> TapsTutorial = [];

    /// <summary>The four auras of the purchase VIP levels, humblest first.</summary>
    public List<GameObject> VipAuras = [];
}
