/*
 * Builds the forge screen's widgets and keeps the references that the controller's logic later
 * fills, shows and hides. The list, the fuses and the buttons receive Order, Tapped,
 * FiltersClosed, OpenFusePopUp, CompareElement and Break, so input flows from here back into that
 * logic. Bars and fuses are both indexed by rarity from 0 to 5, which lets SetBars and
 * SetGemFuseElements match them to the login model's rows by position.
 */
namespace Quellmark.Game.Progression;

// The six bars with their fuses at the top, the last piece ticked under them, the break button, and the list below.
public sealed partial class ForgeController
{
    private const int Rarities = 6;
    private const int SlotTypes = 6;

    /// <summary>The break button's caption while nothing is ticked: 139 of 255 on each channel.</summary>
    private static readonly Rgba DisabledLabel = new(0.54509807f, 0.54509807f, 0.54509807f);

    private readonly List<BarForge> _bars = [.. Enumerable.Range(0, Rarities).Select(rarity => new BarForge(rarity))];
    private readonly List<FuseEntry> _fuses = [];
    private readonly Label _choose = new Label(Styles.Body.In(Theme.Mist), "Forge_Choose").FillWidth().At(Anchor.Center);
    /// <summary>
    /// Created in Build, since a field initializer cannot refer to the instance methods that it
    /// takes as callbacks.
    /// </summary>
    private SmithyList _list = null!;

    /// <summary>The six bars, by rarity.</summary>
    public IReadOnlyList<BarForge> ListBars => _bars;

    private GenericShowStats StatsArmour { get; } = new();

    private Widget StatsGeneric { get; set; } = null!;

    private Widget CompareButton { get; set; } = null!;

    private TextButton ButtonBreak { get; set; } = null!;

    protected override Widget Build()
    {
        _fuses.AddRange(Enumerable.Range(0, Rarities).Select(rarity => new FuseEntry(rarity, OpenFusePopUp)));
        _list = new SmithyList(Order, Tapped, SlotTypes, FiltersClosed);
        CompareButton = Kit.Button("Forge_Compare", CompareElement, ButtonLook.Secondary).Named("Compare");
        // The same widget as StatsArmour's root: toggling it shows or hides the stats, and
        // FlamesShow reads its state.
        StatsGeneric = StatsArmour.Root;
        ButtonBreak = Kit.Button("Forge_Break", Break).WithIcon("upgrade/hammer").Named("Break");
        // A deferred query, enumerated once by the Chunk(2) below, which gives three rows:
        // rarities 0 and 1, 2 and 3, 4 and 5. A second enumeration would wrap the same roots in
        // new rows.
        var bars = Enumerable.Range(0, Rarities).Select(rarity =>
            new Row(8, _bars[rarity].Root.Grow().Named($"Fragments{rarity}"), _fuses[rarity].Root.Named($"Fuse{rarity}")).Grow());
        var screen = Kit.Screen("Forge_Heading", CanvasLobbyController.instance.CloseForge,
                Kit.Panel(Skins.Indigo, [.. bars.Chunk(2).Select(pair => new Row(20, pair).FillWidth())]),
                new Widget(StatsGeneric, _choose).FillWidth().Grow(),
                new Row(24, CompareButton, ButtonBreak).Tall(TextButton.StandardHeight),
                _list)
            .BetweenBars(footer: true);
        screen.Header.AddChild(Kit.InfoButton(OpenInfo).At(Anchor.Right));
        return new Widget(screen.Over("upgrade/smithy"), _list.DeployRarityGO, _list.DeployTypeGO).Fill().Hidden();
    }
}
