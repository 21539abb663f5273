/*
 * Builds the widgets of the rift's lobby, which the class's other half fills and switches. Build
 * puts three headers, the tab bar and four pages on one screen, headers and pages all hidden, and
 * PressFooter then shows one page with its header, the hall of fame having none. SetDataCallBack
 * writes the labels from each reply and refills the affix and reward lists through AffixRow and
 * RewardCell. The logbook stands beside the screen rather than among its pages, so SetFalseAll,
 * which clears the tabs, leaves it alone.
 */
namespace Quellmark.Game.Modes;

partial class CursedRiftController
{
    /// <summary>
    /// Both are written when a reply is taken in: OnFrame does not move the countdown, it only
    /// checks whether the page is outlived.
    /// </summary>
    private readonly Label _puntuation_weekly = new(Styles.Figure), _time = new(Styles.Figure.Sized(30));
    private readonly Label _rift_level_actual = new(Styles.Display.In(Theme.Gold));
    private readonly Label _rift_level_record_season = new(Styles.Figure), _rift_time_record_season = new(Styles.Figure);
    /// <summary>
    /// OnShow sets this to "0" until the reply brings the count of completed rifts.
    /// </summary>
    private readonly Label _rift_done = new(Styles.Figure);
    private readonly SuggestedLevel _level_rift_enemy = new(withDanger: true);

    /// <summary>The warning stands out of the level's badge, above it: the caption keeps clear of it.</summary>
    private const float WarningClearance = 22;
    private static readonly TextStyle ElementHint = Styles.Caption with { Align = Align.Start };

    private readonly Picture _icon_element = new Picture().Size(140);
    private readonly Picture _counter_icon = new Picture().Size(52);
    /// <summary>
    /// Takes a text key, not a text: ShowElement sets "Rift_Element_1" for Fire, up to
    /// "Rift_Element_5" for Void.
    /// </summary>
    private readonly Label _element_name = new(Styles.Title with { Align = Align.Start });
    private readonly Label _counter_name = new(Styles.Figure);
    private readonly Column ContentText = new Column(10).FillWidth();
    private readonly Row ContentRewards = new(12);
    private readonly PortraitOniElement _portrait = new(width: 180);
    private readonly RiftRankingPage _weekly = new(weekly: true), _season = new(weekly: false);
    private readonly HallOfFameRiftController _hall = new();
    private readonly LogbookRiftController _logbook_controller = new();
    private Tabs _tabs = null!;
    /// <summary>
    /// These widgets, unlike the labels above, are made while Build runs and are null until then,
    /// so nothing may touch them earlier.
    /// </summary>
    private Widget _main_go = null!, _weekly_ranking_go = null!, _season_ranking_go = null!, _hall_of_fame_go = null!;
    private Widget _header_normal = null!, _header_weekly_ranking = null!, _header_season_ranking = null!;
    /// <summary>
    /// CheckEquipDemon keeps these in step: with no demon worn, both element hints hide and the
    /// choose button shows; with one worn, its portrait replaces the button and just one hint
    /// shows. The record's time hides when its text comes out empty.
    /// </summary>
    private Widget _record_time = null!, _correct_element = null!, _wrong_element = null!, _select_demon_go = null!, _portrait_demon_go = null!, _play = null!;
    /// <summary>
    /// The dot is worked out again on each reply and when the logbook closes, so that it goes once
    /// the stories are read.
    /// </summary>
    private Widget _logbook = null!, _notification_logbook = null!;

    /// <summary>
    /// The tab keys must keep the order of the constants Main 0, Weekly 1, Season 2 and HallOfFame
    /// 3, since PressFooter picks the header and page by that number.
    /// </summary>
    protected override Widget Build() => new Widget(
        Kit.Screen("Rift_Title", Back,
            new Widget(
                _header_normal = Header("Rift_Header_Main", OpenInfoMain),
                _header_weekly_ranking = Header("Rift_Header_Weekly", OpenInfoWeekly),
                _header_season_ranking = Header("Rift_Header_Season", OpenInfoSeason)).FillWidth(),
            _tabs = new Tabs(PressFooter, "Rift_Tab_Main", "Rift_Tab_Weekly", "Rift_Tab_Season", "Rift_Tab_HallOfFame"),
            new Widget(
                _main_go = MainView(),
                _weekly_ranking_go = _weekly.Root.Hidden(),
                _season_ranking_go = _season.Root.Hidden(),
                _hall_of_fame_go = _hall.Root.Hidden()).FillWidth().Grow())
        .BetweenBars(),
        _logbook = _logbook_controller.Root.Hidden())
        .Fill().Named("CursedRift");

    private void Back()
    {
        SetActive(false);
        CanvasLobbyController.instance.BackFromMode();
    }

    /// <summary>
    /// Comes hidden because the three headers share one place, and OnShow, ReadAgain or PressFooter
    /// shows the one wanted.
    /// </summary>
    private static Widget Header(string key, Action info) => Kit.Panel(
        Skins.Indigo,
        new Row(16, new Label(Styles.Heading with { Align = Align.Start }, key).Grow(), Kit.InfoButton(info)).FillWidth())
        .FillWidth().Hidden();

    /// <summary>The week's panels scroll; the way in stays in reach beneath them.</summary>
    private Widget MainView() => new Column(8, Kit.Scroll(WeekPanels()), WayIn()).Fill().Hidden();

    /// <summary>
    /// Building the tree also sets _record_time here and four more fields in ElementPanel, so a
    /// second call would point them at widgets that are not on the page.
    /// </summary>
    private Column WeekPanels() => new Column(
        20,
        Kit.Panel(
            Skins.Indigo,
            new Row(
                24,
                new Column(4, new Label(Styles.Section, "Rift_Level"), _rift_level_actual).Named("RiftLevel"),
                new Column(WarningClearance, new Label(Styles.Caption, "Rift_Enemy_Level"), _level_rift_enemy.Root),
                new Column(
                    4,
                    new Label(Styles.Section, "Rift_Record"),
                    new Row(8, new Label(Styles.Caption, "Rift_Level"), _rift_level_record_season),
                    _record_time = new Row(8, new Picture("kit/clock").Size(36), _rift_time_record_season)).Grow()).FillWidth(),
            new Row(
                24,
                new Row(8, new Label(Styles.Section, "Rift_Weekly_Points"), _puntuation_weekly),
                new Row(8, new Picture("kit/clock").Size(40), _time)).FillWidth()).FillWidth(),
        ElementPanel(),
        Kit.Panel(Skins.Indigo, new Label(Styles.Section, "Rift_Affixes"), ContentText).FillWidth(),
        Kit.Panel(Skins.Indigo, new Label(Styles.Section, "Rift_Rewards"), ContentRewards).FillWidth())
        .FillWidth();

    /// <summary>
    /// SetDataCallBack hides the play button when the reply lists no rift. It stays visible without
    /// tickets, where PlayButton does nothing unless a level is still open.
    /// </summary>
    private Row WayIn() => new(
        24,
        new Widget(
            Kit.Button("Rift_Logbook", OpenLogbook, ButtonLook.Secondary).Named("RiftLogbook"),
            _notification_logbook = Kit.RedDot()),
        // The count stands under its words, at its own size: beside them a veteran's "1.301" shrank to a speck in Spanish.
        new Column(0, new Label(Styles.Caption, "Rift_Done").FillWidth(), _rift_done).Grow(),
        _play = Kit.Button("Rift_Play", PlayButton).Named("PlayRift"));

    /// <summary>The week's element, the element that answers it best, and whether the demon worn is of that one.</summary>
    private Widget ElementPanel() => Kit.Panel(
        Skins.Indigo,
        new Label(Styles.Section, "Rift_Element_Week"),
        new Row(
            24,
            _icon_element,
            new Column(
                8,
                _element_name.FillWidth(),
                new Label(Styles.Caption with { Align = Align.Start }, "Rift_Element_Yokai").FillWidth(),
                new Row(10, new Label(Styles.Body with { Wraps = false }, "Rift_Element_Counter"), _counter_icon, _counter_name, new Widget().Grow())
                    .FillWidth(),
                _correct_element = new Row(8, new Picture("kit/check").Size(44), new Label(ElementHint.In(Theme.Gain), "Rift_Element_Good").Grow())
                    .FillWidth().Hidden(),
                _wrong_element = new Row(8, new Picture("kit/warning").Size(44), new Label(ElementHint, "Rift_Element_Bad").Grow())
                    .FillWidth().Hidden())
            .Grow(),
            new Column(
                6,
                new Label(Styles.Caption, "Rift_Element_Demon"),
                _select_demon_go = Kit.Button("Rift_Choose_Demon", OpenEquipDemon, ButtonLook.Secondary).Named("RiftChooseDemon"),
                _portrait_demon_go = new Button(OpenEquipDemon, _portrait.Root).Named("RiftDemon").Hidden()))
        .FillWidth());

    /// <summary>
    /// The text is found by the affix's id alone, 7 giving "Rift_Affix_7", so a new affix needs a
    /// text under its own key.
    /// </summary>
    private static Widget AffixRow(uint id) => Kit.ListRow(
        new Picture("kit/scroll").Size(56),
        new Label(Styles.InkBody, $"Rift_Affix_{id}").Grow());

    /// <summary>
    /// A reward with a material id other than 0 is one that may drop, so its cell is filled with
    /// the percentage; essence, mons and coins, with id 0, take the plain form.
    /// </summary>
    private static Widget RewardCell(ElementRewardVIP reward)
    {
        var cell = new ButtonRewardVIP(108);
        var shown = cell.Root;
        if (reward.MaterialTenkaID != 0)
        {
            cell.SetRewardPercentage(reward);
        }
        else
        {
            cell.SetReward(reward);
        }

        return shown;
    }
}
