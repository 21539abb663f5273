namespace Quellmark.Game.Ui;

// The ways into the daily events: today's barrel training or ink dungeons, the event boss and the gem dungeons.
public sealed partial class CanvasLobbyController
{
    /// <summary>The barrel training or the ink dungeons have been asked for in this visit of the lobby.</summary>
    private bool GetBarrelCut, GetInkDungeon;

    /// <summary>The id of the event boss in the list of the day's events.</summary>
    private const int EventBossDay = 4;

    public void OpenEvent()
    {
        SetActualScreen(TypeScreenActual.BarrelEvent);
        _footer.cooldownPress = false;
        var screen = Canvas<BarrelEventScreen>();
        var asked = GetBarrelCut;

        // Marked at every opening, not only the first, so that a purchase here is answered here after another event's screen.
        Data.EventWS = 1;
        if (!asked)
        {
            ServerController.instance.GetEvents();
            GetBarrelCut = true;
        }

        FillLobbyText();
        screen.SetActive(false);
        screen.SetActive(true);
        if (asked)
        {
            screen.GetEventBarrelListener();
            ReadTheKeptDayAgain();
        }

        InitCloseLobby();
    }

    /// <summary>
    /// A screen opened again in the same visit of the lobby shows the reading that it kept at once, as it always has, and
    /// reads the day again behind it: the player's other device may have fought or bought meanwhile, and the screen offered
    /// tries bought back there, which the server then refused.
    /// </summary>
    private static void ReadTheKeptDayAgain() => ServerController.instance.ReadEventsAgain();

    /// <summary>
    /// The <c>OnGiveUp</c> of the day's events' reading and of its purchases. Refused, it counts as not asked, so the
    /// barrels' or the ink's next visit asks again, where it once filled the screen from a reading that never came; a
    /// screen still waiting for it, with nothing of the server's to show, gives way to the home page, where its waiting
    /// sign once stood for good. A screen that shows the day has its purchase refused: it reads the day again.
    /// </summary>
    public static Action<Request> EventsRefused { get; } = ReplySteps.WhenRefused(() => instance?.EventsUnread());

    private void EventsUnread()
    {
        (GetBarrelCut, GetInkDungeon) = (false, false);
        if (ScreenIfMade<BarrelEventScreen>() is { } barrels)
        {
            GiveWayOrReadAgain(barrels, barrels.WaitsForTheDay, BackButtonBarrel, barrels.ReadTheDayAgain);
        }

        if (ScreenIfMade<InkDungeonScreen>() is { } ink)
        {
            GiveWayOrReadAgain(ink, ink.WaitsForTheDay, CloseInkDungeon, ink.ReadTheDayAgain);
        }

        if (ScreenIfMade<DemonBossScreen>() is { } boss)
        {
            GiveWayOrReadAgain(boss, boss.WaitsForTheDay, CloseEventBoss, boss.PurchaseRefused);
        }
    }

    private static void GiveWayOrReadAgain(View screen, bool waits, Action giveWay, Action readAgain)
    {
        if (waits)
        {
            giveWay();
        }
        else if (screen.Root.ActiveInHierarchy)
        {
            readAgain();
        }
    }

    public void BackButtonBarrel()
    {
        Hide<BarrelEventScreen>();
        BackToLobbyFromEvent();
    }

    /// <summary>
    /// What the end of a day or of the raid week takes down: the screen, only while it is shown, as its back button takes
    /// it. Under another screen, such as the settings opened over it, that one stays in front, over the screen that the
    /// back brought.
    /// </summary>
    public void EndWithThePeriod(View screen, Action back)
    {
        if (!screen.Root.ActiveInHierarchy)
        {
            return;
        }

        var over = _canvas_invoke.Over(screen);
        back();
        over.ForEach(static cover => cover.BringToFront());
    }

    private void BackToLobbyFromEvent()
    {
        // A screen closed before the play screen behind it went (a refusal comes sooner) takes it down now: it once went
        // afterwards, and took the home page with it.
        if (closelobby)
        {
            CDCloseLobby();
        }

        SetActualScreen(TypeScreenActual.Lobby);
        LobbyScreen.SetActive(true);
        BonusActivated = true;
        FillLobbyText();
    }

    /// <summary>The ink dungeons cover the home page at once.</summary>
    public void OpenInkDungeon()
    {
        SetActualScreen(TypeScreenActual.Ink);
        var screen = Canvas<InkDungeonScreen>();
        var asked = GetInkDungeon;
        Data.EventWS = 2;
        if (!asked)
        {
            ServerController.instance.GetEvents();
            GetInkDungeon = true;
        }

        screen.SetActive(false);
        screen.SetActive(true);
        HideHomeAndPlay();
        if (asked)
        {
            screen.InitScreenListener();
            ReadTheKeptDayAgain();
        }
    }

    public void CloseInkDungeon()
    {
        Hide<InkDungeonScreen>();
        BackToLobbyFromEvent();
    }

    /// <summary>The event boss answers the events reply that fires while no other event is marked.</summary>
    public void OpenEventBoss()
    {
        if (!Passes(Player.level >= EventLevel, "Warning_Level_Events", 5))
        {
            return;
        }

        if (!IsTodaysList())
        {
            return;
        }

        if (!Player.get_enabled_event_list.Exists(day => day.id == EventBossDay))
        {
            Popups.Warn("DB_Closed");
            return;
        }

        CheckDemonTutorial();
        SetActualScreen(TypeScreenActual.DemonBoss_Main);
        Canvas<DemonBossScreen>().SetActive(true);
        HideHomeAndPlay();
        Data.EventWS = 0;
        ServerController.instance.GetEvents();
    }

    /// <summary>The sign-in's list of the day's events is of this game day, and holds the event boss.</summary>
    public bool EventBossRunsToday => DailyEvents.IsListOfToday && Player.get_enabled_event_list.Exists(day => day.id == EventBossDay);

    /// <summary>
    /// The event boss's and the gem dungeons' days are the sign-in's list. Once the game day has turned since (a night away
    /// from a minimised game), the list is yesterday's and the server would refuse its event: the day's popup offers the
    /// sign-in that brings today's.
    /// </summary>
    private bool IsTodaysList()
    {
        if (!DailyEvents.IsListOfToday)
        {
            ChangeDayPopUp.SetActive(true);
        }

        return DailyEvents.IsListOfToday;
    }

    /// <summary>The event boss's first visit is told what the bosses are; the flag is never cleared here.</summary>
    public bool DemonTutorial;

    public void CheckDemonTutorial() => DemonTutorial |= Data.IsTutorialDue(DueTutorial.Event);

    public void CloseEventBoss()
    {
        Hide<DemonBossScreen>();
        BackToLobbyFromEvent();
    }

    private void CloseEvents()
    {
        Hide<JewelDungeonScreen>();
        Hide<DemonBossScreen>();
        Hide<BarrelEventScreen>();
        Hide<InkDungeonScreen>();
    }

    /// <summary>Asks for the gem dungeons; their screen shows when they come.</summary>
    public void OpenJewelDungeon()
    {
        if (Passes(Player.level >= EventLevel, "Warning_Level_Events", 5) && IsTodaysList())
        {
            ServerController.instance.GetGemDungeon();
        }
    }

    public void OpenJewelDungeonListener()
    {
        SetActualScreen(TypeScreenActual.PlayScreen);
        Canvas<JewelDungeonScreen>().SetActive(true);
        HideHomeAndPlay();
    }

    public void CloseJewelDungeon()
    {
        Hide<JewelDungeonScreen>();
        BackToLobbyFromEvent();
    }
}
