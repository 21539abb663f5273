/*
 * Lays four element medallions on a ring with an arrow between neighbours, and adds a smaller one
 * for void, which has no arrow. Spoke makes each medallion with the arrow that follows it, and
 * OnCircle places both.
 */
namespace Quellmark.Game.Ui;

/// <summary>The chart of which element beats which.</summary>
public sealed class ElementReferent : View
{
    private const float Radius = 210;

    /// <summary>Clockwise from the top; each beats the next.</summary>
    private static readonly string[] Circle = ["fire", "earth", "wind", "water"];

    protected override Widget Build() =>
        Kit.Popup("Elements_Chart_Title", () => SetActive(false),
            new Widget([.. Circle.SelectMany(Spoke), Medallion("void", 110)]).Size(620),
            new Label(Styles.InkBody, "Elements_Chart_Text"))
        .OnLayer(Layers.Information);

    private static Picture Medallion(string element, float size) => new Picture($"element/{element}").Size(size);

    private static Widget[] Spoke(string element, int place) =>
    [
        OnCircle(Medallion(element, 170), place * 90),
        OnCircle(new Picture("kit/arrow-right").Size(80), (place * 90) + 45).Set(arrow => arrow.Rotation = -((place * 90) + 45)),
    ];

    /// <summary>
    /// Degrees run clockwise from the top, with y growing downwards: 0 gives (0, -210), and 90
    /// gives (210, 0).
    /// </summary>
    private static Widget OnCircle(Widget widget, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return widget.At(Anchor.Center, sin * Radius, -cos * Radius);
    }
}
