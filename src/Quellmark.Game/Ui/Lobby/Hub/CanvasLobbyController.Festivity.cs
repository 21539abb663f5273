namespace Quellmark.Game.Ui;

// The way into the running festivity, and the routers of its dungeon preview: each goes to the campaign map when the
// festivity is played on one, and to the event screen otherwise.
public sealed partial class CanvasLobbyController
{
    private bool _festivityMapAwaited;

    private FestivityType RunningFestivity =>
        AppController.instance.GetFestivityType(Player.current_event_festivity_list.FirstOrDefault()?.id ?? 0);

    private FestivityPreview? FestivityPreview => RunningFestivity switch
    {
        FestivityType.Campaign => ScreenIfMade<EventFestivityCampaign>()?.Preview,
        FestivityType.Normal => ScreenIfMade<EventFestivityController>()?.Preview,
        _ => null,
    };

    /// <summary>The festivity of the sign-in is over: the server runs the next one, which only a new sign-in brings.</summary>
    public bool FestivityHasEnded =>
        FestivityRules.HasEnded(Player.current_event_festivity_list.FirstOrDefault(), DataManager.UtcNow);

    /// <summary>
    /// Opens the running festivity's screen. A map waits for the festivity's data. Below the festivities' level, whatever
    /// way led here, the festivity's padlock says from which level it opens, as a tap on it does. One that is over opens
    /// no more: the day's popup says so and offers the restart that brings the next. Back from one of its dungeons, the
    /// loading screen of the way back waits for the festivity's screen to lift it, so it lifts here, off the popup.
    /// </summary>
    public void OpenChristmasEvent()
    {
        if (Data.CheckisBlocked(CheckBlockType.EventFestivity))
        {
            PermanentCanvasController.instance.EndLoadingScreen();
            PopUpController.instance.WarnOfPadlock(Data.GetNameByType(CheckBlockType.EventFestivity));
            return;
        }

        if (FestivityHasEnded)
        {
            PermanentCanvasController.instance.EndLoadingScreen();
            ChangeDayPopUp.SetActive(true);
            return;
        }

        switch (RunningFestivity)
        {
            case FestivityType.Normal:
                HideHomeAndPlay();
                Reshow(Canvas<EventFestivityController>());
                break;
            case FestivityType.Campaign when GetFestivityService:
                HideHomeAndPlay();
                Reshow(Canvas<EventFestivityCampaign>());
                break;
            case FestivityType.Campaign:
                _festivityMapAwaited = true;
                ServerController.instance.GetEventFestivity();
                break;
        }
    }

    public void StartDungeonFestivity() => FestivityPreview?.InitDungeon();

    public void SetAutoNumber(int number) => FestivityPreview?.SetAutoNumber(number);

    public void AutoEvent() => FestivityPreview?.AutoEvent();

    public void ClosePreview() => FestivityPreview?.ClosePreview();

    /// <summary>The potion popup's enter button.</summary>
    public void StartFestivityRun() => FestivityPreview?.StartDungeon();

    /// <summary>The quick demon list closed over a festivity's dungeon.</summary>
    public void FestivityInitFromEquipOni()
    {
        if (RunningFestivity == FestivityType.Campaign)
        {
            ScreenIfMade<EventFestivityCampaign>()?.InitFromEquipOni();
        }
        else
        {
            ScreenIfMade<EventFestivityController>()?.InitFromEquipOni();
        }
    }

    public void OpenPreviewSpecificSet() => Show<PreviewScreen>().PreviewScreenSpecificSet();

    /// <summary>
    /// While the play screen stands, makes the festivity's list hidden, with its art, and has it painted ahead: made on the
    /// tap on its card, its first frame waited for the painting behind it.
    /// </summary>
    public IEnumerator<Wait> MakeFestivityAhead()
    {
        yield return Wait.Seconds(MakeAheadDelay);
        if (RunningFestivity != FestivityType.Normal || ScreenIfMade<EventFestivityController>() is not null)
        {
            yield break;
        }

        var screen = Canvas<EventFestivityController>();
        yield return Wait.Frame;
        if (!screen.Root.ActiveSelf)
        {
            screen.FillAhead();
            World.Current.Foresee(screen.Root);
        }
    }

    /// <summary>
    /// At daybreak a festivity that is over closes with whatever was opened from it, the potions of its dungeon among
    /// them, since the server would refuse its dungeons, claims and draws. The day's check then says why, as it does on
    /// any new day. A screen over the festivity's, such as the settings opened from the header, stays in front, with the
    /// home page beneath it for its Back: the home tab would have closed it too.
    /// </summary>
    private void CloseEndedFestivity()
    {
        var shown = Array.FindAll(FestivityScreens(), screen => screen is { Root.ActiveSelf: true });
        if (!FestivityHasEnded || shown.Length == 0)
        {
            return;
        }

        var inFront = Array.Exists(shown, screen => _canvas_invoke.IsInFront(screen!));
        _festivityMapAwaited = false;
        Array.ForEach(FestivityScreens(), screen => screen?.SetActive(false));
        if (inFront)
        {
            _footer.LeadHome();
        }
        else
        {
            LobbyScreen.SetActive(true);
        }
    }

    /// <summary>
    /// The festivity's screens, where made: the home tab closes them and what opens from them, but for the fortune boxes
    /// over them and the ranking that stands in their place.
    /// </summary>
    private View?[] FestivityScreens() =>
    [
        ScreenIfMade<EventFestivityController>(), ScreenIfMade<EventFestivityCampaign>(), ScreenIfMade<EquipFestivityController>(),
        ScreenIfMade<RankingEventController>(),
    ];

    /// <summary>
    /// The festivity's list was refused: the map that waited for it will not come, and the loading screen of the way back
    /// lifts; a list festivity's screen on show, with nothing of the server's to show, gives way to the home page. A list
    /// that no map waited for lowers nothing: the loading screen then up is another's, as a cursed floor's start that the
    /// player went on to while the list was on its way, and stays for its own answer.
    /// </summary>
    public void FestivityUnlisted()
    {
        if (_festivityMapAwaited)
        {
            _festivityMapAwaited = false;
            PermanentCanvasController.instance.EndLoadingScreen();
        }

        if (ScreenIfMade<EventFestivityController>() is { IsShown: true } screen)
        {
            screen.Close();
        }
    }

    private void OpenAwaitedFestivityMap()
    {
        if (_festivityMapAwaited)
        {
            _festivityMapAwaited = false;
            OpenChristmasEvent();
        }
    }

    private static void Reshow(View screen)
    {
        screen.SetActive(false);
        screen.SetActive(true);
    }
}
