/*
 * Lays out the store page: Saya's shopfront, and below it the counter with the level bar, the
 * chest banner and the two buy buttons. Build assigns the widget fields as it nests them, so
 * nothing may use them before it has run. The paging code then refills the strip, hides the arrows
 * and swaps the central picture through those fields, and the banner's touch events lead back to
 * it.
 */
namespace Quellmark.Game.Economy;

public sealed partial class NewSayaShopController
{
    private readonly SayaShopBarExperiencie _shop_level_go = new();
    private Widget _shop_go = null!, _counter = null!, _connecting = null!, _wished = null!, _arrows = null!, _strip = null!;
    private Label _name = null!, _general_description = null!;
    private Picture _background_central = null!;
    private ChestButton _buy_1_button = null!, _buy_10_button = null!;
    private Amount _coins = null!;

    /// <summary>The market places it, since it covers more than this page.</summary>
    public SummonSceneSayaController _invoke_scene { get; } = new();

    /// <summary>
    /// The counter and the spinner share one space, so that either can stand there while the other
    /// is hidden.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            _shop_go = new Column(0,
                new Shopfront("saya", "story/portrait/saya"),
                new Widget(_counter = Counter(), _connecting = new SpinnerController()).FillWidth().Grow()).Fill()).Fill();

    /// <summary>
    /// The buy buttons are named after their handlers, so renaming a handler renames its widget
    /// too.
    /// </summary>
    private Column Counter() =>
        new Column(16,
            new Row(20, _shop_level_go.Root.Grow(), Kit.Button("Saya_Levels", OpenSayaLevels, ButtonLook.Secondary).Small(220),
                Kit.Button("OlderChests_Lobby", () => Shopping.Lobby.OpenOlderChests(), ButtonLook.Secondary).Small(220).Named("OlderChests")).FillWidth(),
            Banner().FillWidth().Grow(),
            new Row(36,
                _buy_1_button = new ChestButton("Saya_OpenOne", BuyOne).Named(nameof(BuyOne)),
                _buy_10_button = new ChestButton("Saya_OpenTen", Buy10).Named(nameof(Buy10))).Margins(top: 12))
        .Fill().Padded(32, 20);

    /// <summary>
    /// The window shows 5 cells, 780 wide, of a strip of 7, 1092 wide. The spare cell on each side
    /// slides into view during a page turn, where a strip of 5 would leave a gap. The gold-edged
    /// cell comes before the strip and stays put while the chests move past it. The arrows' row is
    /// 976 wide, which leaves 98 on each side of the window for buttons of 92.
    /// </summary>
    private Widget Banner() =>
        new Widget(
            new Column(0,
                _name = new Label(Styles.Title.In(Theme.PaleGold)).Size(600, 76),
                _general_description = new Label(Styles.Caption).Size(900, 44),
                new Widget(Sunburst.Of(500).Colored(Theme.PaleGold), _background_central = new Picture().Size(420, 360)).Grow(),
                new Widget(
                    new Widget().Size(CellWidth, 116).Skinned(new FlatSkin(Theme.Blue, 16, Theme.Gold, 4)),
                    _strip = new Row(0).Wide((2 * CellsEachSide + 1) * CellWidth).Float())
                { Clips = true }.Size(5 * CellWidth, 124).Skinned(Skins.Well))
                .Fill().Padded(28).Named("Banner").Set(banner => (banner.PointerDown, banner.Dragged) = (SetCanCheck, Swipe)),
            _arrows = new Widget(
                Kit.IconButton("kit/arrow-left", () => Page(-1), 92).At(Anchor.Left).Named("PreviousChest"),
                Kit.IconButton("kit/arrow-right", () => Page(1), 92).At(Anchor.Right).Named("NextChest"))
                .Size(976, 124).At(Anchor.Bottom, 0, 28),
            SideButton("Saya_Rates", OpenRarity, new Widget(new Picture("kit/medallion-night").Size(140), new Picture("kit/scroll").Size(88)))
                .At(Anchor.Left, 52),
            SideButton("Saya_Wish", OpenWishedScreen, _wished = new Widget().Size(140)).At(Anchor.Right, 52),
            _coins = new Amount(Currency.Magatamas, Styles.Figure).Padded(18, 6).Skinned(Skins.Pill).At(Anchor.TopRight, 30, 30))
        .Skinned(Skins.Indigo);

    /// <summary>
    /// The key serves both as the tag's text and as the button's name.
    /// </summary>
    private static Button SideButton(string key, Action onPress, Widget face) => new Button(onPress, new Column(4, face, Kit.Tag(key))).Named(key);
}
