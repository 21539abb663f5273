namespace Quellmark.Game.App;

/// <summary>Holds what outlives every scene: the player's items and stats, the run under way, and the app's switches.</summary>
public partial class AppController : Component
{
    public const string GraphicsQualityKey = "GraphicsQuality";
    public const int LowQuality = 1;
    public const int HighQuality = 3;

    /// <summary>The player is logged in to the game server.</summary>
    public bool InitGame;

    public GameLanguage lang;

    /// <summary>Vietnamese may be chosen. It is, now that its texts are written.</summary>
    public bool extraLanguages = true;

    public bool bIsMusicOn = true;
    public bool bIsSFXOn = true;

    /// <summary>The graphics quality in use, from <see cref="LowQuality"/> to <see cref="HighQuality"/>.</summary>
    public int QualityLevel = HighQuality;

    public StatusControl Status = StatusControl.Normal;

    /// <summary>Campaign while a festivity's map is open.</summary>
    public FestivityType CurrentScreen;

    /// <summary>The timed offers that have already opened by themselves since the app started.</summary>
    public List<uint> _list_id_offer_show = [];

    public CharacterStats PlayerStats = new() { Player = true };

    /// <summary>The player's stats in the test dungeon.</summary>
    public CharacterStats TestStats = new() { Player = true };

    public DungeonInformation _DInf = new();

    /// <summary>Rewards of the last run, until the reward screen has shown them.</summary>
    public uint InkRewardType, InkRewardQuantity, EmeraldQuantity, QuantitySayaCoin, TypeSayaCoin;

    public static AppController instance => World.Instance<AppController>();

    public GameStateDemo GSD { get; init; }

    /// <summary>Fights write the developers' combat log. Only the command line turns it on; nothing in the game does.</summary>
    public bool WriteLog { get; private set; }

    /// <summary>Leaving the dungeon map returns to the lobby's main screen.</summary>
    public bool Campaign { get; init; }

    private static LoginModel Login => DataManager.instance.loginModel;

    protected override void OnCreate()
    {
        if (!ClaimInstance())
        {
            return;
        }

        Object.SurviveSceneChanges();
        WriteLog = TextLog.instance is not null;
        if (!Prefs.HasKey(GraphicsQualityKey))
        {
            Prefs.SetInt(GraphicsQualityKey, HighQuality);
        }

        if (Prefs.GetInt(GraphicsQualityKey) is >= LowQuality and <= HighQuality and var stored)
        {
            QualityLevel = stored;
        }
    }

    protected override void OnStep() => ArmDayCheck();

    /// <summary>Whether a timed offer may still open by itself.</summary>
    public bool OfferAvailable(uint id) => !_list_id_offer_show.Contains(id);

    public FestivityType GetFestivityType(int _ID) => _ID switch
    {
        13 or 16 or 35 => FestivityType.Campaign,
        >= 1 and <= 38 => FestivityType.Normal,
        _ => FestivityType.None,
    };

    public void ActualizeStatsPlayer() => PlayerStats.StartLevel();
}
