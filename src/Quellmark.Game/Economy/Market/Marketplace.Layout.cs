/*
 * Builds the market's widget tree: the merchants' stall and the four other stores' pages lie over
 * one another above a band of tab buttons, with the chest's invoke scene and the order popups
 * added last. The pages start hidden, and ShowPage later reveals the one for the open tab. Build
 * fills the widget fields and _tabs as it goes, so it must run before any code that opens a tab or
 * steps the countdown.
 */
namespace Quellmark.Game.Economy;

public sealed partial class Marketplace
{
    private const float TabBarHeight = 150;

    /// <summary>
    /// A row's position is its tab id: TabButton casts it to TypeMarket and OpenMarket looks it up
    /// in Screens, so the rows must keep that enum's order. Row 3, Dojo, is TypeMarket.DojoMarket.
    /// A null gate leaves the tab without a padlock.
    /// </summary>
    private static readonly (string Name, string Icon, CheckBlockType? Gate)[] Tabs =
    [
        ("Potions", "kit/potion", null),
        ("Goro", "kit/breastplate", CheckBlockType.MerchantEquipment),
        ("Saya", "kit/chest", null),
        ("Dojo", CoinIcons.MajorPVP, CheckBlockType.DojoMarket),
        ("Demon", CoinIcons.MajorDB, CheckBlockType.DemonBoss),
        ("Raid", CoinIcons.MajorRB, CheckBlockType.RaidBoss),
    ];

    private static readonly Dictionary<TypeMarket, NotificationState> TabDots = new()
    {
        [TypeMarket.Equip] = NotificationState.NewEquipment,
        [TypeMarket.DemonMarket] = NotificationState.DemonbossTicket,
    };

    /// <summary>
    /// Filled by TabButton in tab order; CheckSelected compares each position with the opened id to
    /// light that tab.
    /// </summary>
    private readonly List<(Widget Icon, Widget Highlight)> _tabs = [];
    private readonly Shopfront SellerGO = new("ume", "market/ume"), SellerGoro = new("goro", "story/portrait/goro");
    private readonly NewSayaShopController ChestGO = new();
    private readonly OrderController GoroOrders = new();
    private Widget ObjectsGO = null!, ActualizeGO = null!, Connecting = null!, _closedNotice = null!;
    private ScrollView _shelves = null!;
    private Label ActualizeTime = null!;

    protected override Widget Build() =>
        new Widget(
            new Column(0,
                new Widget(ObjectsGO = Stalls().Hidden(), ChestGO.Root.Hidden(), DojoShop.Root.Hidden(), DemonShop.Root.Hidden(), RaidBossShop.Root.Hidden()).FillWidth().Grow(),
                Kit.Rule(),
                new Row(0, [.. Tabs.Select((_, index) => TabButton(index))]).FillWidth().Tall(TabBarHeight).Skinned(Skins.Band).Named("MarketTabs"))
                .Fill().Margins(top: ScreenFrame.TopBarHeight, bottom: ScreenFrame.FooterHeight + 14),
            ChestGO._invoke_scene.Root.Hidden(),
            GoroOrders.Popups)
            .Fill().Blocking().Skinned(Skins.Night);

    /// <summary>
    /// The shelves, the waiting wheel and the closed notice share one area: OpenStall shows either
    /// the notice or the wheel, and InitButtons hides the wheel once it lays out offers.
    /// </summary>
    private Column Stalls() =>
        new Column(0,
            new Widget(SellerGO.Root.Hidden(), SellerGoro.Root.Hidden()).Tall(Shopfront.Height),
            ActualizeGO = new Row(14,
                new Picture("kit/clock").Size(52),
                new Label(Styles.Body with { Wraps = false }, "Market_NewStock"),
                ActualizeTime = new Label(Styles.Figure.In(Theme.PaleGold)),
                new Spacer(),
                Kit.Button("Market_Refresh", ActualizeMarket, ButtonLook.Secondary).WithIcon("kit/refresh").Small(280))
                .FillWidth().Tall(108).Padded(36, 0),
            GoroOrders.Root.Hidden(),
            new Widget(
                _shelves = Kit.Scroll(new Grid(CellsPerRow, 18)).Fill(),
                Connecting = new SpinnerController(),
                _closedNotice = new Label(Styles.InkBody, "Market_Restocking").Wide(760).Padded(56).Skinned(Skins.Washi))
                .FillWidth().Grow())
        .Fill();

    private Button TabButton(int index)
    {
        var (name, picture, gate) = Tabs[index];
        var highlight = new Widget().Fill().Margins(4, 6, 4, 6).Skinned(Skins.Indigo).Hidden();
        var icon = new Picture(picture).Size(68).At(Anchor.Top, 0, 24);
        _tabs.Add((icon, highlight));
        // The name serves twice: Goro gives the caption key Market_TabGoro and the widget name
        // GoroTab.
        var tab = new Button(() => OpenMarketButton(index), highlight, icon, new Label(Styles.SmallFigure, $"Market_Tab{name}").At(Anchor.Bottom, 0, 14))
            .Grow().FillHeight().Named($"{name}Tab");
        tab.WithGuide(Guides.OfMarketTab((TypeMarket)index));
        // Each rule that lights the market's own dot lights the tab where it waits: Goro's orders, and the demon boss
        // store's gift of the season, whose lobby notice leads to that tab too.
        if (TabDots.TryGetValue((TypeMarket)index, out var dot))
        {
            tab.WithDot(dot);
        }

        return gate is { } feature ? tab.WithPadlock(feature) : tab;
    }
}
