namespace Quellmark.Game.LiveOps;

/// <summary>
/// The map of a festivity that is played as a campaign: its dungeons stand on pages that open as the player advances, the
/// header shows the festivity's points, and its conversations play once each as rewards are claimed. The reward tree
/// fills its share through the partial methods of <c>EventFestivityCampaign.Tree.cs</c>.
/// </summary>
public sealed partial class EventFestivityCampaign : View
{
    private const float ConversationDelay = 0.1f;
    private const int LockedPriority = 5;

    private readonly List<FestivityMapPage> ListPages = [];

    public EventFestivityCampaign() => Preview = new FestivityPreview(FestivityType.Campaign, InitScreen);

    public FestivityPreview Preview { get; }

    /// <summary>The page shown in the title; -1 until the first fill.</summary>
    public int currentChapter { get; private set; } = -1;

    public string EventName { get; private set; } = "";

    /// <summary>The festivity's conversations, each from a number of claimed rewards on.</summary>
    public List<ConversationCampaignFestivity> _list_conversation { get; } =
    [
        new(1, "FestivityCampaign1"),
        new(3, "FestivityCampaign2"),
    ];

    private static DataManager Data => DataManager.instance;

    private static EventFestivityModel Festivity => Data.gefm?.event_festivity_list.FirstOrDefault() ?? new();

    private static ScriptableEventController Art => Database.instance._SOC._events;

    private static HeaderRefs Header => HeaderRefs.instance;

    public void OpenPreview(int id) => Preview.OpenPreview(id);

    public void ClosePreview() => Preview.ClosePreview();

    public void InitFromEquipOni()
    {
        Preview.SetPreview();
        InitScreenNoCurrency();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(FestivityRequests.StartEventFestivityDungeon.Success, Preview.ListenerStartDungeon, this);
        EventManager.StartListening(FestivityRequests.AutoEventFestivityDungeon.Success, SetListenerauto, this);
        EventManager.StartListening(GameEvents.EndBackRewardScreen, ActiveOmamoriHeader, this);
        EventManager.StartListening(GameEvents.EndConversation, CheckFinishConversation, this);

        // Where the event screen's preview counts its automatic runs anew at each refresh of the top bar, the map's did not,
        // and energy or omamoris bought from its warning left it counting none; both previews are one, so both listen.
        EventManager.StartListening(GameEvents.CheckBuyMore, Preview.CheckEnergyFillLobby, this);
    }

    protected override void OnShow()
    {
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.Festivity);
        AppController.instance.CurrentScreen = FestivityType.Campaign;
        ConectingGO.SetActive(true);
        InitScreen();
        After(ConversationDelay, CheckConversation);
    }

    protected override void OnHide() => CloseFestivityCampaign();

    public void CloseFestivityCampaign()
    {
        AppController.instance.CurrentScreen = FestivityType.None;
        CloseRewardsTree();
        Preview.ClosePreview();
        EventFestivityScreen.SetActive(false);
        Header.Mons.SetActive(true);
        Header.CurrencyEvent.SetActive(false);
        Header.Omamori.SetActive(false);
        CanvasLobbyController.instance.LobbyScreen.SetActive(true);
        Root.SetActive(false);
    }

    private void Leave()
    {
        SetActive(false);
        CampaignParts.GoHome();
    }

    private void InitScreen()
    {
        if (FestivityDaybreak.HasTurned(this))
        {
            return;
        }

        EventName = Festivity.name;
        ConectingGO.SetActive(false);
        PermanentCanvasController.instance.EndLoadingScreen();
        OpenMapView();
        Header.Mons.SetActive(false);
        ShowPoints();
        InitChapter();
    }

    private void InitScreenNoCurrency()
    {
        ConectingGO.SetActive(false);
        OpenMapView();
        InitChapter();
        if (ListPages.Count == 1)
        {
            Pagination.SetActive(false);
        }

        Header.Omamori.SetActive(true);
        Header.Omamori.Figure.Text = $"{Data.loginModel.raid_tickets}/{FestivityPreview.OmamoriCapacity}";
    }

    private void OpenMapView()
    {
        EventFestivityScreen.SetActive(true);
        _background.Source = Art.GetBackgroundMap(Festivity.id);
        WriteTitle();
    }

    private void WriteTitle() => titleText.Text = Loc.Format("Festivity_Part", EventName, Math.Max(currentChapter, 0) + 1);

    private void ShowPoints()
    {
        Header.CurrencyEvent.SetActive(true);
        WritePoints();
    }

    /// <summary>Writes the points into the currency header, which the preview may have put away for the omamoris.</summary>
    private void WritePoints()
    {
        // In the default number format, as the magatamas beside it in the header are written.
        Header.CurrencyEvent.Figure.Text = Loc.Number((long)Festivity.user_event_festivity.points);
        Header.CurrencyEvent.Icon.Source = Art.GetCoinEvent(Festivity.id);
    }

    private void InitChapter()
    {
        var dungeons = Festivity.dungeon_list;
        var perPage = FestivityRules.DungeonsPerPage(Festivity.id);
        var pages = FestivityRules.PageCount(dungeons.Count, perPage);
        var firstOpen = FestivityRules.FirstOpen(dungeons);
        ListPages.Clear();
        for (var page = 0; page < pages && FestivityRules.IsPageMade(page, firstOpen, perPage); page++)
        {
            ListPages.Add(PageOf(page, pages, perPage, firstOpen));
        }

        VSS.SetPages(ListPages);
        Pagination.Show(ListPages.Count, ListPages.Count);
        VSS.GoTo(ListPages.Count - 1, glide: false);
        PageChanged(VSS.Page);
        if (Festivity.dungeon_list.Count > 0)
        {
            var next = Festivity.dungeon_list[Math.Min(FestivityRules.FirstOpen(dungeons), dungeons.Count - 1)].id;
            After(0, () => Preview.Foresee(next));
        }
    }

    private FestivityMapPage PageOf(int page, int pages, int perPage, int firstOpen)
    {
        var dungeons = Festivity.dungeon_list;
        var background = FestivityRules.PageLook(page, pages) switch
        {
            MapPageLook.Bottom => Art.GetBackgroundMapBot(Festivity.id),
            MapPageLook.Top => Art.GetBackgroundMapTop(Festivity.id),
            _ => Art.GetBackgroundMap(Festivity.id),
        };
        var made = new FestivityMapPage(background, page);
        for (var clearing = 0; clearing < Math.Min(perPage, FestivityMapPage.Clearings); clearing++)
        {
            var index = page * perPage + clearing;
            if (index >= dungeons.Count)
            {
                continue;
            }

            if (!FestivityRules.IsUnlocked(dungeons, index))
            {
                made.Lock(clearing, dungeons[index].id, SayLocked);
                continue;
            }

            var marker = new EventFestivityCampaignMapMarker(this);
            made.Place(marker, clearing);
            marker.Show(dungeons[index].id);
            marker.SetTypeDungeon(iselite: false, isboss: false);
            marker.SetLevel(dungeons[index].level);
            marker.SetNotify(firstOpen < dungeons.Count ? dungeons[firstOpen].id : -1);
        }

        return made;
    }

    private static void SayLocked() =>
        PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text("Festivity_Locked"), LockedPriority);

    private void PageChanged(int page)
    {
        if (page != currentChapter)
        {
            currentChapter = page;
            if (!Preview.IsOpen)
            {
                WriteTitle();
            }
        }
    }

    private void SetListenerauto()
    {
        Preview.SetListenerauto();
        WritePoints();
    }

    private void ActiveOmamoriHeader()
    {
        if (Root.ActiveSelf)
        {
            WritePoints();
        }
    }

    private void CheckConversation()
    {
        var festivity = Festivity;
        var total = festivity.user_event_festivity.event_festivity_points_reward_list.Count(reward => reward.has_claimed);
        var key = (ConversationCampaignFestivity talk) => FestivityRules.ConversationKey(
            Data.loginModel.id_user, festivity.name, festivity.start_timestamp, talk._number_rewards);
        if (_list_conversation.Find(talk => talk._number_rewards <= total && !Prefs.HasKey(key(talk))) is not { } next)
        {
            return;
        }

        var onboarding = OnboardingController.instance;
        onboarding.NDCGO.SetActive(true);
        onboarding.NDC.Play(next._conversation);
        Prefs.SetInt(key(next), 1);
    }

    private static void CheckFinishConversation() => OnboardingController.instance.NDCGO.SetActive(false);

    private void OpenInfo() => Info("Information_EventBanshee");

    private void OpenInfoRewards() => Info("Information_EventXmas20Rewards");

    private static void Info(string key) => PopUpController.instance.Inform(Loc.Text(key));
}

// The layout's test switch that played a chosen conversation on the next frame is left out: nothing in a game sets it.

/// <summary>A festivity conversation, and how many claimed rewards it waits for.</summary>
public sealed record ConversationCampaignFestivity(int _number_rewards, string Dialogue)
{
    public List<EventConversation> _conversation => Story.Dialogue(Dialogue);
}
