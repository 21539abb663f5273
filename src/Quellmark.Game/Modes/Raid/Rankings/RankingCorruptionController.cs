namespace Quellmark.Game.Modes;

/// <summary>
/// The guilds that cleaned the most corruption this island season, and a popup with those that placed last season. The
/// ranking is asked for at each opening.
/// </summary>
public sealed class RankingCorruptionController : View
{
    private const float LastSeasonDelay = 0.25f;

    private readonly Column List = new Column(10).FillWidth(), ListLastSeason = new Column(10).FillWidth();
    private readonly List<ButtonRankingCorruption> Listbuttons = [], ListbuttonsLast = [];
    private Widget _button_last_season = null!, _info_popup = null!, _last_season_popup = null!, _nobody = null!;

    public bool Getdata { get; private set; }

    public IReadOnlyList<ButtonRankingCorruption> Rows => Listbuttons;

    public IReadOnlyList<ButtonRankingCorruption> LastSeasonRows => ListbuttonsLast;

    private static GetRankingRaidBossTotalCorruptionCleanedModel Reply => DataManager.instance.grrbtccm;

    public int GetPositionLastSeason(uint idclan) => CorruptionStanding.LastSeasonPlace(Reply.raid_boss_hall_of_fame_list, idclan);

    public void OpenbuttonInfo() => _info_popup.SetActive(true);

    public void CloseButtonInfo() => _info_popup.SetActive(false);

    public void OpenLastSeason()
    {
        DeleteiconsLast();
        _last_season_popup.SetActive(true);
        Cancel(CDInvoke);
        After(LastSeasonDelay, CDInvoke);
    }

    public void CloseLastSeason() => _last_season_popup.SetActive(false);

    public void CloseThis() => SetActive(false);

    /// <summary>
    /// The <c>OnGiveUp</c> of the ranking's reading. Refused, the popup that waits for it, with no guild on it and not even
    /// the line that says that none has cleansed any, gives way to the raid's screen, which opens it again to ask afresh.
    /// </summary>
    public static Action<Request> Unlisted { get; } = ReplySteps.WhenRefused(() =>
    {
        if (CanvasLobbyController.instance?.ScreenIfMade<RankingCorruptionController>() is { Root.ActiveInHierarchy: true, Getdata: false } ranking)
        {
            ranking.CloseThis();
        }
    });

    protected override void OnCreate() =>
        EventManager.StartListening(RaidRequests.GetRankingRaidBossTotalCorruptionCleaned.Success, CallbackGet, this);

    protected override void OnShow()
    {
        _info_popup.SetActive(false);
        _last_season_popup.SetActive(false);
        if (Getdata)
        {
            CallbackGet();
        }
        else
        {
            ServerController.instance.GetRankingRaidBossTotalCorruptionCleaned();
        }
    }

    /// <summary>
    /// Changed on purpose: the ranking is asked for again at its next opening, where the first reply of a lobby stood for
    /// good and a guild that won a raid meanwhile never showed.
    /// </summary>
    protected override void OnHide() => Getdata = false;

    private void CallbackGet()
    {
        Deleteicons();
        _button_last_season.SetActive(false);
        Getdata = true;
        foreach (var row in Reply.top_clan_raid_boss_total_corruption_cleaned_list)
        {
            Add(List, Listbuttons).SetData(row, GetPositionLastSeason(row.id_clan));
        }

        _nobody.SetActive(Listbuttons.Count == 0);
        CheckLastSeason();
    }

    private void CheckLastSeason() => _button_last_season.SetActive(Reply.raid_boss_hall_of_fame_list.Count > 0);

    private void CDInvoke()
    {
        DeleteiconsLast();
        foreach (var row in Reply.raid_boss_hall_of_fame_list)
        {
            Add(ListLastSeason, ListbuttonsLast).SetData(row);
        }
    }

    private static ButtonRankingCorruption Add(Column parent, List<ButtonRankingCorruption> made)
    {
        var row = new ButtonRankingCorruption();
        parent.AddChild(row.Root);
        made.Add(row);
        return row;
    }

    private void Deleteicons()
    {
        Listbuttons.ForEach(row => row.Root.Destroy());
        Listbuttons.Clear();
    }

    private void DeleteiconsLast()
    {
        ListbuttonsLast.ForEach(row => row.Root.Destroy());
        ListbuttonsLast.Clear();
    }

    protected override Widget Build() => new Widget(
            Kit.Popup(
                "RaidRanking_Title", CloseThis,
                new Row(16,
                    new Label(Styles.InkCaption.Left, "RaidRanking_Text").Grow(),
                    Kit.InfoButton(OpenbuttonInfo).Named("RaidRankingInfo")).FillWidth(),
                new Widget(
                    Kit.Scroll(List).Tall(1000).Named("CorruptionRows"),
                    _nobody = new Label(Styles.InkBody, "RaidRanking_Nobody").Hidden()).FillWidth(),
                _button_last_season = Kit.Button("RaidRanking_LastSeason", OpenLastSeason, ButtonLook.Gold).Named("RaidRankingLastSeason").Hidden()),
            _last_season_popup = Kit.Popup(
                "RaidRanking_LastSeason_Title", CloseLastSeason,
                Kit.Scroll(ListLastSeason).Tall(900).Named("HallOfFameRows")).Named("RaidRankingLastSeasonPopup").Hidden(),
            _info_popup = Kit.Popup("RaidRanking_Info_Title", CloseButtonInfo, new Label(Styles.InkBody, "RaidRanking_Info").FillWidth())
                .Named("RaidRankingInfoPopup").Hidden())
        .Fill().OnLayer(Layers.Popups).Named("RaidCorruptionRanking");
}
