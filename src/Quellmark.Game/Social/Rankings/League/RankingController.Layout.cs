/*
 * Builds the hub's widget tree and keeps hold of the parts that the rest of the class switches on
 * and off. Tabs, a header slot, the column titles and one list area stand in the screen frame,
 * with the week's results and two popups laid over it, hidden. The tree holds no logic of its own:
 * buttons and tabs hand their presses to methods such as PressTab and ViewAllDivisions, which then
 * show or hide the widgets assigned here. Much is assigned inside the nested constructor calls, so
 * moving a piece of the tree also moves the assignment of its field.
 */
namespace Quellmark.Game.Social;

public sealed partial class RankingController
{
    /// <summary>
    /// Rows of every tab and the division banners share this column: Add appends to it and
    /// ClearList empties it. Its spacing is 0 because the scroll distances count only row heights
    /// and BannerGap.
    /// </summary>
    private readonly Column ContentButtons = new(0);
    private readonly SpinnerController _connecting = new();
    private readonly IconDivision DivisionBadge = new(110);
    /// <summary>
    /// This field and those below it marked null! are set by Build, so they can be used only once
    /// the view has been built.
    /// </summary>
    private ScrollView _scroll = null!;
    private Tabs Tabs = null!;
    private Label DivisionName = null!, Countdown = null!, _text_timer_clan_league = null!, TextTitle2 = null!, TextTitle3 = null!;
    private Widget HeaderSamurai = null!, HeaderDojo = null!, HeaderCursed = null!, HeaderNormal = null!, HeaderViewAll = null!;
    private Widget LeagueBenefitsIcon = null!, ButtonAllDivisions = null!, SwitchClan = null!, WorkingLeagues = null!, ColumnTitles = null!;
    private Widget RankingControllerGO = null!, LeagueBenefitsGlow = null!, BenefitsCell = null!, NotShown = null!;
    private ScreenFrame _frame = null!;

    private Widget Conecting => _connecting.Root;

    public LeagueBenefit PopUpBenefits { get; } = new();

    public RankingRewardsInfoPopUp RewardsInfo { get; } = new();

    protected override Widget Build()
    {
        // The order of the tab titles is the contract with PressTab: it gets the index, which must
        // match LeagueTab 0, GuildTab 1 and CursedTab 2.
        var screen = _frame = Kit.Screen("R_Samurai_Title", Close,
            Tabs = new Tabs(PressTab, "R_Samurai_Tab_League", "R_Samurai_Tab_Guilds", "R_Samurai_Tab_Cursed"),
            new Widget(HeaderNormal = Header(), HeaderViewAll = AllDivisionsHeader()).FillWidth().Tall(170),
            ColumnTitles = new Row(16,
                new Label(Styles.Caption, "R_Samurai_Subtitle1").Wide(120),
                TextTitle2 = new Label(Styles.Caption.Left, "R_Samurai_Subtitle2").Grow(),
                TextTitle3 = new Label(Styles.Caption, "R_Samurai_Subtitle3").Wide(220)).FillWidth().Padded(26, 0),
            RankingControllerGO = new Widget(
                _scroll = new ScrollView(ContentButtons.FillWidth().Padded(8, 12)).Fill(),
                Conecting.Hidden(),
                WorkingLeagues = new Column(16, new Picture("kit/clock").Size(120), new Label(Styles.Heading, "R_Samurai_Processing").Wide(800))
                    .At(Anchor.Center).Named("WorkingLeagues").Hidden(),
                NotShown = new Label(Styles.Heading.In(Theme.Mist), "R_Samurai_NotShown").Wide(800).At(Anchor.Center).Named("RankingNotShown").Hidden())
                .FillWidth().Grow())
            .BetweenBars();
        // Results() also sets PopupsRanking, which OnShow switches, so it must stay in the tree
        // even when no week has closed.
        return new Widget(screen, Results(), PopUpBenefits.Root.Hidden(), RewardsInfo.Root.Hidden()).Fill().Named("Rankings");
    }

    /// <summary>
    /// The three rows fill the same space, and ChangeTab shows the one of the open tab. The
    /// league's row alone starts visible.
    /// </summary>
    private Widget Header() =>
        new Widget(
            HeaderSamurai = new Row(20,
                DivisionBadge,
                new Column(4, DivisionName = new Label(Styles.Heading.Left) { Literal = true }, Countdown = new Label(Styles.Caption.Left) { Literal = true }).Grow(),
                BenefitsCell = new Widget(
                    LeagueBenefitsGlow = Kit.Glow(Theme.Gold, 210).At(Anchor.Center).Named("LeagueBenefitsGlow"),
                    LeagueBenefitsIcon = Kit.IconButton("kit/star", OpenViewDivision, 96, medallion: "gold").At(Anchor.Center).Named("LeagueBenefitsButton"))
                .Size(110),
                ButtonAllDivisions = Kit.Button("R_Samurai_AllDivisions", ViewAllDivisions, ButtonLook.Secondary).Small(230).Named("AllDivisions"),
                Kit.InfoButton(OpenHelp).Named("RankingHelp"))
                .Fill().Padded(20, 10),
            HeaderDojo = new Row(20,
                new Widget(new Picture("kit/medallion-red").Size(110), new Picture("raid/sand-clock").Size(62)).Size(110),
                _text_timer_clan_league = new Label(Styles.Caption.Left).Named("RaidWeekCountdown").Grow(),
                SwitchClan = Kit.Button("R_Samurai_SwitchOrder", ChangeChangeType, ButtonLook.Secondary).Small(230).Named("SwitchGuildOrder"))
                .Fill().Padded(20, 10).Hidden(),
            HeaderCursed = new Row(20, new Picture("kit/scroll").Size(110), new Label(Styles.Heading.Left, "R_Samurai_CursedHeader").Grow())
                .Fill().Padded(20, 10).Hidden())
        .Fill().Skinned(Skins.Indigo);

    /// <summary>
    /// Starts hidden in the same slot as the normal header. ViewAllDivisions swaps the two, and
    /// both the back button and ChangeTab swap them back.
    /// </summary>
    private Widget AllDivisionsHeader() =>
        new Row(20,
            Kit.IconButton("kit/arrow-left", BackViewAllDivisions, 96).Named("BackFromDivisions"),
            new Label(Styles.Heading.Left, "R_Samurai_AllDivisionsTitle").Grow())
        .Fill().Padded(20, 10).Skinned(Skins.Indigo).Hidden();
}
