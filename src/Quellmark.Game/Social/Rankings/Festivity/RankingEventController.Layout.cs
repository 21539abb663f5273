/*
 * Builds the festivity ranking's widgets once and keeps the ones that later steps change. Build
 * puts the time left, the player's prizes and the scrolling list in one screen, with the bands
 * popup as its hidden sibling. Parts held as null! get their value while Build runs, so nothing
 * may touch them earlier. Showing the panel then hides or fills them: the reply fills the rows and
 * the player's cells, while opening the popup fills the bands.
 */
namespace Quellmark.Game.Social;

public sealed partial class RankingEventController
{
    /// <summary>The bands that the prize popup lists after the first.</summary>
    private const int BandRows = 4;

    /// <summary>
    /// A fixed set of cells, reused for each reply: Fill shows as many as there are rewards and
    /// hides the rest, and rewards beyond RankingBandRow.Cells are left out.
    /// </summary>
    private readonly List<ButtonRewardVIP> ListRewardsPlayer = [.. Enumerable.Range(0, RankingBandRow.Cells).Select(_ => new ButtonRewardVIP(112))];
    private readonly List<ButtonRewardVIP> ListRewardsPosition1 = [.. Enumerable.Range(0, RankingBandRow.Cells).Select(_ => new ButtonRewardVIP(120))];
    /// <summary>
    /// Row 0 shows sorted band 1, since band 0 has its own cells above; with four rows, bands 1 to
    /// 4 fit and a sixth band would not appear.
    /// </summary>
    private readonly List<RankingBandRow> ListPositions = [.. Enumerable.Range(0, BandRows).Select(_ => new RankingBandRow())];
    private readonly Column ContentButtons = new(0);
    private readonly SpinnerController _connecting = new();
    private ScrollView _scroll = null!;
    private Picture _background = null!, _barbase = null!, _medal = null!, _first_medal = null!;
    private Label DescriptionEvent = null!, TextTimeEvent = null!;
    private Widget Buttonreward = null!, RewardGO = null!, SpecialRewardCorrupted = null!, SpecialRewardFrame = null!;

    protected override Widget Build()
    {
        // The waiting wheel shares the list's widget, so it can turn over the emptied list until
        // SetScreen hides it.
        var screen = Kit.Screen("EventRanking_Title", Close,
            new Row(16,
                DescriptionEvent = new Label(Styles.Caption).Grow(),
                new Row(8, new Picture("kit/clock").Size(52), TextTimeEvent = new Label(Styles.Figure)).Padded(18, 6).Skinned(Skins.Pill))
                .FillWidth(),
            Prizes(),
            new Widget(
                _scroll = new ScrollView(ContentButtons.FillWidth().Padded(8, 12)).Fill(),
                _connecting.Root.Hidden()).FillWidth().Grow())
            .BetweenBars();
        _background = screen.Backdrop;
        return new Widget(screen, RewardGO = BandsPopup()).Fill().Named("FestivityRanking");
    }

    /// <summary>What the player's place would earn, and the way to every band's prizes.</summary>
    private Widget Prizes() =>
        new Widget(
            _barbase = new Picture(fit: PictureFit.Cover).Fill(),
            new Row(16,
                new Column(4, new Label(Styles.Caption.In(Theme.PaleGold), "EventRanking_YourPrize"), _medal = new Picture().Size(96).Hidden()).Wide(190),
                new Row(8, [.. ListRewardsPlayer.Select(cell => cell.Root)]).Grow(),
                Buttonreward = Kit.Button("EventRanking_Prizes", OpenPopUpRewards, ButtonLook.Secondary).Small(200).Named("RankingPrizes").Hidden())
            .Fill().Padded(20, 12))
        .FillWidth().Tall(190).Skinned(Skins.Indigo);

    private Widget BandsPopup()
    {
        // Both notes start hidden; FillPrizes shows the first for event 33 and the second for
        // event 31.
        var popup = Kit.Popup("EventRanking_Prizes", CloseReward,
            SpecialRewardCorrupted = new Label(Styles.InkBody, "EventRanking_CorruptedPrize").FillWidth().Hidden(),
            SpecialRewardFrame = new Label(Styles.InkBody, "EventRanking_FramePrize").FillWidth().Hidden(),
            new Row(12,
                new Column(2, _first_medal = new Picture().Size(84), new Label(Styles.InkFigure, "EventRanking_First")).Wide(150),
                new Row(8, [.. ListRewardsPosition1.Select(cell => cell.Root)]).Grow())
            .FillWidth().Padded(12, 8).Skinned(Skins.WashiWell),
            new Column(10, [.. ListPositions.Select(row => row.Root)]).FillWidth());
        popup.Sheet.Wide(1000);
        return popup.OnLayer(Layers.Popups).Hidden().Named("RankingBands");
    }
}
