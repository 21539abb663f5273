/*
 * Carries one piece through three looks, spark, gem and item, swapping one for the next. Release
 * starts the spark's flight, its landing brings in the gem, and a tap on the gem brings in the
 * item and calls revealed, which lets ShopCrateController count. Build colours them by the piece's
 * rarity family.
 */
namespace Quellmark.Game.Economy;

/// <summary>A piece on its way out of a crate: a spark, then a gem in its rarity's colour, and at a tap the piece itself.</summary>
internal sealed class CrateGem(Element piece, Action revealed) : View
{
    public const float FlightSeconds = 1.3f;

    private const float CellSize = 250;

    /// <summary>
    /// Indexed by the family from RevealFamilyOf, so a new family needs its own entry here.
    /// </summary>
    private static readonly Rgba[] Glows =
        [new(1, 1, 1), new(0, 1, 0), new(0, 0, 1), new(0.75f, 0.6f, 0.3f), new(0.8f, 0.3f, 0.8f), new(0.4f, 0.4f, 0.9f)];

    private Widget _spark = null!, _gem = null!, _item = null!, _burst = null!;

    protected override Widget Build()
    {
        var family = ShopCrateController.RevealFamilyOf(piece.RarityID);
        var color = Theme.ColorOf((RarityLook)family);
        var cell = new GenericMarker(CellSize, preview: true);
        cell.SetData(piece);
        cell.Root.IgnoresInput = true;
        return new Widget(
            _burst = new Picture("kit/rays").Size(CellSize * 2).Colored(color).Float().Hidden(),
            _spark = new Widget(Kit.Glow(color, 260), new Picture("kit/spark").Size(120)).Hidden(),
            _gem = new Button(Reveal, Kit.Glow(color, 380), new Picture("chests/gem").Colored(color).With(new MovementIcons()))
                .With(new AparitionTween()).Named("Gem").Hidden(),
            _item = new Widget(
                Kit.Glow(Glows[family].WithAlpha(0.2f), 520),
                cell,
                new Label(Styles.Figure.Wrapped).Saying(piece.Name).Size(300, 100).Float(Anchor.Bottom, y: -116))
            .With(new AparitionTween()).Hidden())
        .Size(310, CellSize);
    }

    public void Release(Vector3 from)
    {
        _spark.SetActive(true);
        _spark.Position = from;
        _spark.MoveTo(0, 0, FlightSeconds).Eased(Ease.InOutCubic).OnComplete(() => Swap(_spark, _gem));
    }

    private void Reveal()
    {
        Swap(_gem, _item);
        revealed();
    }

    private void Swap(Widget gone, Widget shown)
    {
        gone.SetActive(false);
        shown.SetActive(true);
        _burst.SetActive(true);
        // The gem's burst may still be running when the item appears, so it is stopped before a
        // new one starts.
        _burst.KillTweens();
        // Over half a second the rays grow from 0.4 to 1.4 in scale while fading out; with done at
        // 0.5 they stand at 0.9 and half clear.
        _burst.Animate(0.5f, done => (_burst.LocalScale, _burst.Alpha) = (new Vector3(0.4f + done), 1 - done));
    }
}
