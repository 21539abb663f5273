using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Social;

/// <summary>
/// The ranking panel of a festivity that ranks its players: the top ten, those just above and below the player and the
/// player, each with the medal of the band the place falls in; what the player's place would earn; the time left; and
/// every band in a popup. It is asked for at each opening; back from a ranked player's gear it stands as it was left.
/// </summary>
public sealed partial class RankingEventController : View
{
    /// <summary>The id whose ranking leads to the corrupted path's prize.</summary>
    public const int CorruptedEvent = 18;

    public const int FrameEvent = 31, CorruptedPrizeEvent = 33;

    /// <summary>The built list scrolls so that the player's row stands a quarter of the screen down.</summary>
    private const float ScreenQuarter = 1920 / 4f;

    /// <summary>The ranking's own first frames come first.</summary>
    private const float SecondsToPrizesAhead = 0.5f;

    private readonly List<ButtonRankingEvent> ListButtons = [];
    private bool GettingData, GetData;
    private DateTime EndEventTime;

    /// <summary>What the festivity screen does when the player leaves it to inspect a ranked player, and when they come back.</summary>
    public Action? HideHost { get; set; }

    public Action? ShowHost { get; set; }

    public IReadOnlyList<ButtonRankingEvent> Rows => ListButtons;

    private static DataManager Data => DataManager.instance;

    private static int EventId => Data.loginModel.current_event_festivity_list.FirstOrDefault()?.id ?? 0;

    public static RankingEventController Open(Action? hideHost = null, Action? showHost = null)
    {
        var panel = CanvasLobbyController.instance.Canvas<RankingEventController>();
        (panel.HideHost, panel.ShowHost) = (hideHost ?? panel.HideHost, showHost ?? panel.ShowHost);
        panel.SetActive(true);
        return panel;
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the festivity's ranking. Refused, the panel, with nothing of the server's to show, takes its
    /// waiting wheel down and gives way to the festivity, and its next opening asks again: it once counted as still asking,
    /// so that every later opening showed the wheel over an empty list and asked nothing.
    /// </summary>
    public static Action<Request> Refused { get; } = WhenRefused(() =>
    {
        foreach (var panel in World.Current.FindAll<RankingEventController>().Where(panel => panel.GettingData).ToList())
        {
            panel.GettingData = false;
            panel._connecting.SetActive(false);
            panel.Close();
        }
    });

    /// <summary>The next showing asks the server again; the festivity screen calls it after automatic runs.</summary>
    public void SetGetDataAgain() => GetData = false;

    public void SetScreen()
    {
        _connecting.SetActive(false);
        GettingData = false;
        GetData = true;
        if (Root.ActiveInHierarchy)
        {
            SetFestivityRanking();
            SetCurrentRewards();
            Buttonreward.SetActive(true);
            Cancel(ForeseePrizes);
            After(SecondsToPrizesAhead, ForeseePrizes);
        }
    }

    public void ClearList()
    {
        ContentButtons.DestroyChildren();
        ListButtons.Clear();
    }

    public void SetEventAssets()
    {
        var events = Database.instance._SOC._events;
        _background.Source = events.GetBackgroundEvent(EventId);
        _barbase.Source = events.GetBaseBarraEvent(EventId);
        DescriptionEvent.Key = EventId == CorruptedEvent ? "Description_EventSpecialRewardCorrupted" : "Description_NormalRanking";
    }

    public void SetFalseRewards()
    {
        ListRewardsPlayer.ForEach(cell => cell.SetActive(false));
        _medal.SetActive(false);
    }

    public void SetCurrentRewards()
    {
        var reply = Data.gefrm ?? new();
        var band = FestivityStanding.BandOf(reply.event_festivity_ranking_rewards_list, reply.user_event_festivity_pos);
        if (band < 0)
        {
            return;
        }

        var rewards = FestivityStanding.GenerateListRewards(reply.event_festivity_ranking_rewards_list[band]);
        Fill(ListRewardsPlayer, rewards);
        _medal.Source = FestivityStanding.MedalOf(band);
        _medal.SetActive(true);
    }

    public void OpenPopUpRewards()
    {
        FillPrizes();
        RewardGO.SetActive(true);
    }

    /// <summary>
    /// Has a window paint the prizes' popup ahead, filled, while the ranking stands still: its sheet, as large as the
    /// screen's width, was painted in the frame that first showed it.
    /// </summary>
    private void ForeseePrizes()
    {
        if (World.Service<GameSettings>().ReadsArtAhead && Root.ActiveInHierarchy && !RewardGO.ActiveSelf)
        {
            FillPrizes();
            World.Current.Foresee(RewardGO);
        }
    }

    /// <summary>Every band's prizes, the first apart.</summary>
    private void FillPrizes()
    {
        SpecialRewardCorrupted.SetActive(EventId == CorruptedPrizeEvent);
        SpecialRewardFrame.SetActive(EventId == FrameEvent);
        var bands = FestivityStanding.Sorted((Data.gefrm ?? new()).event_festivity_ranking_rewards_list);
        foreach (var (index, row) in ListPositions.Index())
        {
            var band = bands.ElementAtOrDefault(index + 1);
            row.Root.SetActive(band is not null);
            if (band is not null)
            {
                row.Show(band, index + 1);
            }
        }

        Fill(ListRewardsPosition1, bands.Count > 0 ? FestivityStanding.GenerateListRewards(bands[0]) : []);
        _first_medal.Source = FestivityStanding.MedalOf(0);
    }

    public void CloseReward() => RewardGO.SetActive(false);

    public void Close() => SetActive(false);

    protected override void OnCreate()
    {
        EventManager.StartListening(FestivityRewardRequests.GetEventFestivityRanking.Success, SetScreen, this);
        EventManager.StartListening(GameEvents.GetPreviewEquipmentUserWS, OpenInspectScreenEventCallback, this);
        EndEventTime = DataManager.ParseDate(Data.loginModel.current_event_festivity_list.FirstOrDefault()?.end_timestamp);
    }

    protected override void OnShow()
    {
        if (Data.getSecondsLeft(EndEventTime) < TimeSpan.FromDays(1))
        {
            GetData = false;
        }

        if (GettingData)
        {
            return;
        }

        ClearList();
        Buttonreward.SetActive(false);
        SetEventAssets();
        SetFalseRewards();
        GettingData = true;
        if (GetData)
        {
            SetScreen();
        }
        else
        {
            _connecting.SetActive(true);
            ServerController.instance.GetEventFestivityRanking(EventId);
        }
    }

    /// <summary>
    /// Changed on purpose: the ranking is asked for again at its next opening, but for the one back from a ranked player's
    /// gear, where the reply stood until the festivity's last day and another player's climb meanwhile never showed.
    /// </summary>
    protected override void OnHide()
    {
        RewardGO.SetActive(false);
        GetData &= _leftForGear;
        _leftForGear = false;
    }

    protected override void OnFrame()
    {
        var left = TimeTexts.Festivity(Data.getSecondsLeft(EndEventTime));
        if (left != TextTimeEvent.Text)
        {
            TextTimeEvent.Text = left;
        }
    }

    private static void Fill(List<ButtonRewardVIP> cells, List<ElementRewardVIP> rewards)
    {
        foreach (var (index, cell) in cells.Index())
        {
            cell.SetActive(index < rewards.Count);
            if (index < rewards.Count)
            {
                cell.SetReward(rewards[index]);
            }
        }
    }

    private void SetFestivityRanking()
    {
        ClearList();
        var reply = Data.gefrm ?? new();
        var (rows, upToOwn) = FestivityStanding.Rows(reply);
        foreach (var row in rows)
        {
            var cell = new ButtonRankingEvent(Inspect);
            ContentButtons.AddChild(cell.Root);
            ListButtons.Add(cell);
            if (row.IsTopZone)
            {
                cell.SetTopZone();
            }
            else if (row.IsOwn)
            {
                cell.SetDataPlayer(row.OwnPosition);
            }
            else
            {
                cell.SetData(row.Player!);
            }
        }

        _scroll.Distance = 0;
        _scroll.GlideTo((upToOwn * ButtonRankingEvent.Height) - ScreenQuarter);
    }
}
