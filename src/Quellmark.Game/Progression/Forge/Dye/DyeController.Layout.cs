/*
 * Lays out the dye screen and keeps the widgets that the controller's logic switches. The upper
 * area holds either the stats or the prompt, and the row under it holds the current colour and the
 * colour buttons, which HideUpperSection hides together. ContentReward starts empty, and
 * InitButtonsDye refills it for each piece shown.
 */
namespace Quellmark.Game.Progression;

// The chosen piece sits at the top, its colours in the middle and the list of armour along the bottom.
public sealed partial class DyeController
{
    private const float CurrentCellSize = 130;

    /// <summary>
    /// The buttons whose roots stand in ContentReward; InitButtonsDye replaces both together.
    /// </summary>
    private readonly List<DyeButton> _inks = [];
    private readonly GenericMarker _currentCell = new(CurrentCellSize, preview: true);
    private readonly Label _currentOwned = new(Styles.Figure);
    private readonly Picture _currentIcon = new Picture().Size(44);
    private SmithyList _list = null!;

    private GenericShowStats StatsArmour { get; } = new();

    private Widget StatsGeneric { get; set; } = null!;

    /// <summary>
    /// Sits inside CurrentColorSection, so hiding that section hides it too, whatever its own
    /// state.
    /// </summary>
    private Widget CompareButton { get; set; } = null!;

    /// <summary>The prompt shown while no piece is chosen.</summary>
    private Widget TextChoose { get; set; } = null!;

    private Widget CurrentColorSection { get; set; } = null!;

    private Widget ButtonsSection { get; set; } = null!;

    private Row ContentReward { get; } = new(16);

    protected override Widget Build()
    {
        // Five slot types where the forge passes six, as DyeOrder.TakesDye leaves weapons out.
        _list = new SmithyList(Order, Tapped, ArmourTypes, FiltersClosed);
        CompareButton = Kit.Button("Dye_Compare", CompareElement, ButtonLook.Secondary).Small(190).Named("Compare");
        StatsGeneric = StatsArmour.Root;
        TextChoose = new Column(24, new Picture("items/dye/2").Size(200), new Label(Styles.Body.In(Theme.Mist), "Dye_Choose").FillWidth())
            .FillWidth().At(Anchor.Center);
        CurrentColorSection = new Column(10,
                new Label(Styles.Section, "Dye_Current"),
                _currentCell,
                new Row(8, _currentOwned, _currentIcon).Named("Owned"),
                CompareButton)
            .Wide(200);
        ButtonsSection = new Column(8, Kit.Section("Dye_Colours"), ContentReward).Grow();
        var screen = Kit.Screen("Dye_Heading", CanvasLobbyController.instance.CloseDye,
                new Widget(Kit.Panel(Skins.Indigo, StatsGeneric).Fill(), TextChoose).FillWidth().Grow(),
                new Row(16, CurrentColorSection, ButtonsSection).FillWidth(),
                _list)
            .BetweenBars(footer: true);
        screen.Header.AddChild(Kit.InfoButton(OpenInfo).At(Anchor.Right));
        return new Widget(screen.Over("upgrade/smithy"), _list.DeployRarityGO, _list.DeployTypeGO).Fill().Hidden();
    }
}
