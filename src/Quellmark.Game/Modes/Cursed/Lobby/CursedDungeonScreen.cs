namespace Quellmark.Game.Modes;

/// <summary>The classic cursed dungeon's lobby: its floors as torches, from which a run starts on floor 1 or a checkpoint.</summary>
public sealed partial class CursedDungeonScreen : View
{
    public const int IdleLevel = 25;
    private const int WarningPriority = 3;
    private const int IdleWarningPriority = 5;
    private const float PaintAheadDelay = 0.5f;

    /// <summary>The buttons that already warned of the day's end once: 0 for floor 1, then one per block of two floors.</summary>
    private readonly HashSet<int> _warned = [];

    /// <summary>The list shows its notice of the floors to come, not floors.</summary>
    private bool _connecting;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static GetCursedDungeonModel Dungeon => Data.getCursedDungeonModel ?? new();

    private static bool DoneToday => Player.cursed_dungeon_has_done_today;

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.GotoDungeonCursed, GotoDungeon, this);
        EventManager.StartListening(GameEvents.GetCursedDungeonWS, InitCursedListener, this);
        if (CanvasLobbyController.instance is { CursedTutorial: true } lobby)
        {
            lobby.CursedTutorial = false;
            OnboardingController.instance.PHC.InitCursedTutorial();
        }
    }

    protected override void OnShow()
    {
        // The opening asks for the floors after an expedition's end: asked here too, one tap sent two readings, and one
        // refused met its refusal twice.
        if (CanvasLobbyController.instance is { finishedIDLEcursed: true } lobby)
        {
            lobby.finishedIDLEcursed = false;
            lobby.SetGetCursedDungeonboolFalse();
        }

        _idle.SetActive(false);
        _idlePopup.SetActive(false);
        if (Dungeon.cursed_dungeon_floor_list.Count == 0)
        {
            ShowConnecting();
        }
    }

    /// <summary>
    /// Opens the screen. The floors are asked for once a visit of the lobby, and again once the gear or the level has
    /// changed; any other opening draws the floors kept from the last reply.
    /// </summary>
    public void Open()
    {
        SetActive(true);
        if (CanvasLobbyController.instance is { GetCursedDungeonbool: true } && Data.getCursedDungeonModel is not null)
        {
            InitCursedListener();
            return;
        }

        CanvasLobbyController.instance?.GetCursedDungeonbool = true;
        ShowConnecting();
        ServerController.instance.GetCursedDungeon(0, 1);
    }

    /// <summary>
    /// The floors' list was refused, and the next opening asks again. A screen that has no floor of the server's to show
    /// gives way to the screen it was opened from, where it once stood waiting under its notice of the floors to come; one
    /// that has them draws them where its notice stood, and one that drew them, as when a run's start was refused, stays
    /// as it is. The notice stood for good over floors kept from before, and the visit's later openings drew those floors
    /// without asking.
    /// </summary>
    public static void Unlisted()
    {
        if (CanvasLobbyController.instance is not { } lobby)
        {
            return;
        }

        lobby.SetGetCursedDungeonboolFalse();
        if (lobby.ScreenIfMade<CursedDungeonScreen>() is not { IsShown: true } screen)
        {
            return;
        }

        if (Dungeon.cursed_dungeon_floor_list.Count == 0)
        {
            screen.SetActive(false);
            screen._list.DestroyChildren();
            lobby.BackFromMode();
        }
        else if (screen._connecting)
        {
            screen.InitCursedListener();
        }
    }

    /// <summary>
    /// A run's start refused, as when the other device sent the day's expedition meanwhile: the potions of that run go, and
    /// the floors are read again and open on the expedition that the server holds. Kept as they stood, they offered the
    /// day's run to the same refusal at every tap of the potions' ready button.
    /// </summary>
    public static void StartRefused()
    {
        if (CanvasLobbyController.instance is { } lobby && lobby.ScreenIfMade<CursedDungeonScreen>() is { IsShown: true })
        {
            PermanentCanvasController.instance.ClosePotionsOf(potions => potions.PreparesCursed);
            ServerController.instance.GetCursedDungeon(0, 1);
        }
    }

    public void CloseScreen()
    {
        CampaignParts.GoHome();
        _idlePopup.SetActive(false);
        SetActive(false);
        _list.DestroyChildren();
    }

    /// <summary>The daruma's panel: the first step of the chain, its magatama multiplier and its chest.</summary>
    private void OpenDaruma() => _daruma.Open();

    private void ShowConnecting()
    {
        _connecting = true;
        _list.DestroyChildren();
        _list.AddChild(Placeholder("Cursed_Connecting"));
        _list.AddChild(Placeholder("Cursed_Next"));
        _scroll.Distance = 0;
    }

    private void InitCursedListener()
    {
        // Floors answered once the screen was left are drawn at its next opening: taken in hidden, as on the way into
        // another mode's fight, they made their floor the dungeon to play, and that fight's report named none.
        if (!IsShown)
        {
            return;
        }

        Data.FillDungeonCursed();
        _warned.Clear();
        InstantiateElements();
        _idle.SetActive(true);
        CheckIconIDLE();
        if (Dungeon.user_cursed_dungeon_idle_session.Count > 0)
        {
            OpenIDLE();
        }
        else if (!IdleLocked && !DoneToday)
        {
            // Once the floors have come in and stand, so that their first picture is not held up.
            After(PaintAheadDelay, _idlePopup.PaintAhead);
        }
    }

    private void InstantiateElements()
    {
        var best = Data._CursedInfo._MaxFloor;
        var bonus = Dungeon.min_id_floor_bonus;
        var actual = CursedFloorList.GetFloorLastCheckPoint(Data.CheckPoints, best);
        var last = Math.Min(2 * CursedFloorList.Blocks(best, bonus) + 1, CursedFloorList.LastFloor);
        _connecting = false;
        _list.DestroyChildren();
        for (var floor = 1; floor <= last; floor++)
        {
            _list.AddChild(FloorRow(floor, best, bonus, actual));
        }

        if (CursedFloorList.ScrollTo(best) is { } screens)
        {
            // The list opens on the best floor at once rather than gliding there over half a second, so that its first
            // opening paints only the rows where it comes to rest.
            After(0, () => _scroll.Distance = screens * Screen.Height);
        }
    }

    private void Start(int floor)
    {
        var button = floor == 1 ? 0 : floor / 2;
        if (CursedRuns.IsOpen)
        {
            CanvasLobbyController.instance?.OfferOpenRun();
        }
        else if (DoneToday)
        {
            PopUpController.instance.Warn("Warning_Cursed", WarningPriority);
        }
        else if (!CursedFloorList.WarnsOfDayEnd(Data.getSecondsLeft()) || _warned.Contains(button))
        {
            Data.FloorTempInit = floor;
            PermanentCanvasController.instance.OpenPopUpPotionsCursed();
        }
        else
        {
            _warned.Add(button);
            PopUpController.instance.Warn("Warning_LimitCursedTime", WarningPriority);
        }
    }

    private void GotoDungeon()
    {
        Data._DungeonType = DungeonType.Cursed;
        PermanentCanvasController.instance.ClosePopUpPotions();
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    private static bool IdleLocked =>
        Player.level < IdleLevel
        || (Dungeon.user_cursed_dungeon_status.account_last_cursed_dungeon_floor < Dungeon.min_id_floor_bonus
            && Player.cur_dungeon_idle_remaining_seconds < 0);

    private void CheckIconIDLE()
    {
        _idle.SetActive(!DoneToday);
        _idleLock.SetActive(IdleLocked);
        _idleLockCaption.SetActive(Player.level < IdleLevel);
        _idleDot.SetActive(!IdleLocked);
    }

    private void OpenIDLE()
    {
        if (Player.level < IdleLevel)
        {
            return;
        }

        if (IdleLocked)
        {
            PopUpController.instance.Warn("IDLECursed_Warning", IdleWarningPriority);
        }
        else if (!DoneToday)
        {
            _idlePopup.Open();
        }
    }
}
