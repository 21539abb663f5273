/*
 * Builds the widget tree of an item cell and holds the labels and pictures that FillData,
 * ShowPiece and ShowUse later fill, show or hide. The tree is made once in Build; after that,
 * showing another piece only changes these same widgets.
 */
namespace Quellmark.Game.Progression;

// Drawn at one size and scaled, so that every mark keeps its corner in a cell of any size.
public sealed partial class GenericMarker
{
    public const float StandardSize = 160;

    private readonly SuggestedLevel MarkerLVL = new(height: 40);
    private readonly Label _step = new(Styles.SmallFigure);
    private readonly Picture _Color = new Picture().Size(44);
    private readonly Picture PotentialLetter = new Picture().Size(54);
    /// <summary>
    /// Also the limit that ShowPiece measures a name against: 160 - 12 = 148, and a wider name gets
    /// two lines.
    /// </summary>
    private const float TagWidth = StandardSize - 12;
    private const float TagLineHeight = 24;
    /// <summary>
    /// Added once per tag, not per line: one line gives 24 + 6 = 30, two give 48 + 6 = 54.
    /// </summary>
    private const float TagRim = 6;
    private static readonly TextStyle TagStyle = Styles.SmallFigure.Sized(20);

    // The counter's tag lies on the cell's foot, inside its frame: a name too long for one line takes a second.
    private readonly Label FC = new Label(TagStyle).Size(TagWidth, TagLineHeight + TagRim);
    /// <summary>
    /// This mark and the next two share one place on the cell's foot. That works because ShowUse
    /// shows at most one: worn first, then dojo, then preset.
    /// </summary>
    private readonly Label Equipped = Mark("ItemCell_Equipped", Skins.Pill).Colored(Rgba.Bytes(255, 164, 0));
    private readonly Label DefensiveType = Mark("ItemCell_Dojo", Skins.Pill);
    /// <summary>
    /// Has no text key, because ShowUse writes the preset's number into it.
    /// </summary>
    private readonly Label TypeSlotEquipped = Mark(null, Skins.InkTag);

    public RarityFrame Marker { get; } = new(StandardSize);

    /// <summary>
    /// The frame's own icon, so setting its Source changes the picture inside Marker.
    /// </summary>
    public Picture IconObject => Marker.Icon;

    public Label Quantity { get; } = new(Styles.Figure);

    public Picture Improve { get; } = new Picture("kit/better").Size(42).Hidden();

    public Picture Fuse { get; } = new Picture("rewards/fuse-mark").Size(44).Hidden();

    public Picture Lock { get; } = new Picture("kit/lock").Size(42).Hidden();

    public Label NewItem { get; } = Mark("ItemCell_New", Skins.RedTag);

    protected override Widget Build() =>
        new Widget(
            new Widget(
                Marker,
                new Column(0, MarkerLVL.Root.At(Anchor.Left), _step.At(Anchor.Left, 12)).Float(Anchor.TopLeft, -4, -4),
                PotentialLetter.Float(Anchor.TopRight, -8, -10),
                new Column(0, Lock, _Color).Float(Anchor.BottomLeft, 4, 10),
                new Column(0, Fuse, Improve).Float(Anchor.BottomRight, 2, 38),
                Quantity.Float(Anchor.BottomRight, 12, 6),
                FC.Float(Anchor.Bottom, y: 8),
                NewItem.Float(Anchor.Top, y: -18),
                new Widget(Equipped, DefensiveType, TypeSlotEquipped).Float(Anchor.Bottom, y: -26))
            {
                // For a cell of 176 the scale is 176 / 160 = 1.1. The inner widget keeps its size
                // of 160, and the outer one takes the real size for the layout around it.
                Scale = size / StandardSize,
            }.Size(StandardSize).Float())
        .Size(size);

    private static Label Mark(string? key, Skin skin) => new Label(Styles.SmallFigure.Sized(22), key).Padded(16, 2).Skinned(skin).Hidden();
}
