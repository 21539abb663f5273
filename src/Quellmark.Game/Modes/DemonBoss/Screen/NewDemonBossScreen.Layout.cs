/*
 * Lays out the demon boss screen: a header, a row of tabs, and the views stacked in one area
 * beneath them. Build calls Header, MainView and StartView, whose expressions also assign the
 * widget fields that the rest of the class later shows, hides or fills. The list and the start
 * view both belong to the bosses' tab, and isinstart tells which of them is open, which also
 * decides where Back leads.
 */
namespace Quellmark.Game.Modes;

partial class NewDemonBossScreen
{
    private readonly Column ContentDemon = new Column(20).FillWidth();
    private readonly Label _name_subseason = new(Styles.Heading with { Align = Align.Start });
    private readonly Label _name_season_general = new(Styles.Section);
    private readonly Label _time_season = new(Styles.Figure.Sized(30));
    private readonly Label FCCondition = new(Styles.Figure.Sized(28));
    private readonly Picture _lock_icon = new Picture("kit/unlock").Size(60);
    private readonly RankingDemonBoss _ranking = new(slayer: false);
    private readonly HallofFameDemonController _hall = new();
    private Picture _backdrop = null!;
    /// <summary>
    /// Created in Build, unlike _ranking, because it takes an instance method as its callback and a
    /// field initializer cannot refer to one.
    /// </summary>
    private RankingDemonBoss _slayer_ranking = null!;
    private Tabs _tabs = null!;
    private Widget _main_go = null!, _ranking_go = null!, _demon_slayer_ranking_go = null!, _hall_of_fame_go = null!;
    private Widget _warning_no_demon = null!, _connecting_go = null!, FCCondition_GO = null!, _button_lock_db = null!, _title_demon_slayer = null!;

    protected override Widget Build()
    {
        // The views share one widget, so switching means activating one and hiding the others, as
        // OpenStartScreen and BackToMain do with _main_go and _start_go. The rankings and the hall
        // of fame start hidden.
        var screen = Kit.Screen("DemonBoss_Title", Back,
            Header(),
            _tabs = new Tabs(PressFooter, "DemonBoss_Tab_Bosses", "DemonBoss_Tab_Ranking", "DemonBoss_Tab_Slayer", "DemonBoss_Tab_HallOfFame"),
            new Widget(
                _main_go = MainView(),
                _start_go = StartView(),
                _ranking_go = _ranking.Root.Hidden(),
                _demon_slayer_ranking_go = (_slayer_ranking = new(slayer: true, OpenDemonBossInformationDemonSlayer)).Root.Hidden(),
                _hall_of_fame_go = _hall.Root.Hidden()).FillWidth().Grow())
            .BetweenBars();
        // Kept in a field because the screen itself is only a local here.
        _backdrop = screen.Backdrop;
        return screen;
    }

    /// <summary>Back from a boss to the list; from the list to the modes.</summary>
    private void Back()
    {
        if (isinstart)
        {
            // BackToMain clears isinstart, so a second press falls through to the lines below and
            // leaves for the modes.
            BackToMain();
            return;
        }

        SetActive(false);
        CanvasLobbyController.instance.BackFromMode();
    }

    /// <summary>
    /// The slayer tag, the lock button and the condition row are built hidden, and their fields are
    /// kept so that they can be revealed later without rebuilding the header.
    /// </summary>
    private Widget Header() => Kit.Panel(
        Skins.Indigo,
        new Row(
            16,
            new Column(4, _name_season_general.FillWidth(), _name_subseason.FillWidth(), new Row(8, new Picture("kit/clock").Size(40), _time_season)).Grow(),
            _title_demon_slayer = Kit.Tag("DemonBoss_Title_Slayer", Skins.RedTag).Hidden(),
            Kit.InfoButton(OpenDemonBossInformation),
            _button_lock_db = new Button(OpenLock, _lock_icon).Size(76).Named("LockDemonBossLevel").Hidden(),
            Kit.IconButton("kit/refresh", RefreshFunction, size: 76).Named("RefreshDemonBoss")).FillWidth(),
        FCCondition_GO = new Row(8, new Label(Styles.Caption.Sized(26), "DemonBoss_FC_Condition"), FCCondition).Hidden())
        .FillWidth();

    /// <summary>
    /// The list, the empty-list notice and the waiting wheel lie over one another in the growing
    /// upper part, with the last two hidden at first. The buttons sit in a row of their own below,
    /// outside the scroll, so they stay in place while the list moves.
    /// </summary>
    private Widget MainView() => new Column(
        16,
        new Widget(
            Kit.Scroll(ContentDemon).Fill().Named("DemonBossList"),
            _warning_no_demon = Kit.Panel(Skins.Washi, new Picture(CoinIcons.TicketDiscoverDB).Size(180), new Label(Styles.InkBody, "DemonBoss_Main_NoDemon"))
                .Margins(left: 60, right: 60).Hidden(),
            _connecting_go = WaitingSign.Wheel(120).Hidden()).FillWidth().Grow(),
        new Row(
            16,
            Kit.IconButton(CoinIcons.MinorDB, OpenMarketAcces, size: 104, medallion: "red").Named("DemonBossStore"),
            Kit.IconButton("kit/scroll", OpenSeasonRewards, size: 104).Named("SeasonRewards"),
            Kit.Button("DemonBoss_Main_Reset", OpenReset, ButtonLook.Secondary).Small(220).Named("ResetDemonBoss"),
            Kit.Button("DemonBoss_Main_Discover", OpenDiscover).Named("DiscoverDemonBoss").Grow())
            .FillWidth().Margins(bottom: 12))
        .Fill();
}
