/*
 * Builds the improve tab and keeps its widgets in fields that the controller's other methods read
 * and update. Build calls ImprovePanel once the fields set inline exist, and the fields marked
 * null! are filled only there, so nothing may touch them earlier. Below the forecast rows and the
 * level panel sit two blocks, the ways to improve and the item picker, and ShowItemMode swaps one
 * for the other.
 */
namespace Quellmark.Game.Progression;

public sealed partial class UpgradeController
{
    private readonly ForecastPanel NextBars = new();
    private readonly Label _capMarker = Kit.Tag().Float(Anchor.Top, y: -30);
    private readonly Row ContentImprove = new(20);
    private readonly Label _nothingToSacrifice = new(Styles.Caption, "Upgrade_NothingToSacrifice");
    private readonly Widget WifiImprove = new Picture("kit/clock").Size(56).Float(Anchor.TopRight, -10, -14).Named("Upgrade_Sending").ShowsWaiting().Hidden();

    private LevelPanel _levels = null!;
    private Widget _improveWays = null!, ScrollItemGO = null!;
    private TextButton ButtonUpImproveMagatama = null!, ButtonImproveWithObjects = null!, ButtonBreakObjects = null!;

    /// <summary>Pours essence for as long as it is held.</summary>
    public TextButton ButtonUpImprove { get; private set; } = null!;

    private Widget ImprovePanel()
    {
        ButtonUpImprove = Kit.Button("Upgrade_HoldToPour", null).WithIcon(Currency.Essence).Size(720, 150).Named("Pour");
        // Pouring starts on press and stops on release, which is why the button is made with a
        // null click handler.
        ButtonUpImprove.PointerDown += StartUpgrade;
        ButtonUpImprove.PointerUp += StopUpgrade;
        ButtonUpImprove.AddChild(WifiImprove);
        ButtonUpImproveMagatama = Kit.PriceButton(Currency.Magatamas, OpenUpgradebyMags).Wide(420).Named("ImproveWithMagatamas");
        ButtonUpImproveMagatama.AddChild(_capMarker);
        ButtonImproveWithObjects = Kit.Button("Upgrade_WithItems", OpenUpgradeWithItems, ButtonLook.Secondary)
            .WithIcon("items/essence/1").Wide(420);
        ButtonBreakObjects = Kit.Button("Upgrade_Sacrifice", BreakWithObject).Wide(420);

        // The picker starts hidden, so the first view offers the ways to improve;
        // CloseUpgradeWithItems tests the same visibility to tell whether there is a picker to
        // close.
        return new Column(20,
            NextBars,
            _levels = new LevelPanel(OpenPopUPInfoBoost),
            _improveWays = new Column(46, ButtonUpImprove, new Row(32, ButtonImproveWithObjects, ButtonUpImproveMagatama)).Padded(0, 18),
            ScrollItemGO = new Column(16,
                Shelf(ContentImprove, _nothingToSacrifice),
                new Row(32, Kit.Button("Upgrade_Cancel", CloseUpgradeWithItems, ButtonLook.Secondary).Wide(420), ButtonBreakObjects))
                .FillWidth().Hidden()).Fill();
    }
}
