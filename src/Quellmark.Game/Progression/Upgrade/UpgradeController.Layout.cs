/*
 * Builds the smithy screen that the tabs of the controller share: header with balances, anvil, tab
 * strip and one body holding the three panels. Build fills the fields marked null!, so code that
 * uses them must run after it.
 */
namespace Quellmark.Game.Progression;

public sealed partial class UpgradeController
{
    private const float ShelfHeight = 216;

    /// <summary>
    /// The order matters: a tab's index plus one is what EnhancePopUp receives, and the first key
    /// is also the screen's opening title.
    /// </summary>
    private static readonly string[] TabKeys = ["Upgrade_Improve", "Upgrade_Fuse", "Upgrade_Gems"];

    private readonly Anvil _anvil = new();
    private readonly Amount _essence = Balance(Currency.Essence), ImproveMagatamas = Balance(Currency.Magatamas);
    private readonly Amount FuseMons = Balance(Currency.Mons);
    /// <summary>
    /// Its visibility is also read as state: FillNextStatsImproveServer shows the piece without a
    /// preview only while this label is hidden.
    /// </summary>
    private readonly Label _connecting = Kit.Tag("Upgrade_Connecting").Float(Anchor.Bottom, y: 16).Hidden();

    private ScreenFrame _screen = null!;
    private Tabs _tabs = null!;
    private Widget ImprovePopUp = null!, FusePopUp = null!, _gemPanel = null!;

    protected override Widget Build()
    {
        _tabs = new Tabs(index => TS.EnhancePopUp(index + 1), TabKeys);
        _anvil.AddChild(_connecting);
        _screen = Kit.Screen(TabKeys[0], () => TS.ClosePopUpEnhance(true),
            new Row(20, _essence, ImproveMagatamas, FuseMons),
            _anvil,
            _tabs,
            new Widget(ImprovePopUp = ImprovePanel(), FusePopUp = FusePanel(), _gemPanel = GemPanel())
                .FillWidth().Grow().Margins(bottom: 20));
        _screen.Header.AddChild(Kit.IconButton("kit/help", OpenHelp, size: 96).Named("Help").At(Anchor.Right));
        // Hidden applies to the inner widget, so the wrapper returned stays active while the
        // smithy starts out of sight.
        return new Widget(_screen.Over("upgrade/smithy").OnLayer(Layers.FullScreens).Named("Smithy").Hidden()).Fill();
    }

    private static Amount Balance(string currency) => new Amount(currency).Padded(28, 4).Skinned(Skins.Pill).Tall(60);

    /// <summary>A dark well for a row of things to pick from.</summary>
    private static Widget Shelf(Row cells, params ReadOnlySpan<Widget> more) =>
        new Widget([new ScrollView(cells.Padded(24, 0).At(Anchor.Left), horizontal: true).Fill(), .. more])
            .FillWidth().Tall(ShelfHeight).Skinned(Skins.Well);
}
