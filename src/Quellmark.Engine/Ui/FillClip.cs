/*
 * Narrows the canvas's clip to a strip along one side or a wedge about the middle, and leaves
 * saving and restoring the canvas to the caller.
 */
namespace Quellmark.Engine;

/// <summary>Clips a canvas to the filled share of a rectangle.</summary>
public static class FillClip
{
    public static void Apply(SKCanvas canvas, SKRect area, FillMode mode, float amount)
    {
        amount = Maths.Clamp01(amount);
        if (amount < 1 && mode is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            ClipWedge(canvas, area, (mode == FillMode.Clockwise ? 360 : -360) * amount);
            return;
        }

        // A full turn also comes here, where nothing is spare and the whole rectangle stays.
        // FromRight at 0.25 of a width of 200 hides the left 150.
        var (spareX, spareY) = (area.Width * (1 - amount), area.Height * (1 - amount));
        var hidden = mode switch
        {
            FillMode.FromRight => new Edges(spareX, 0, 0, 0),
            FillMode.FromBottom => new Edges(0, spareY, 0, 0),
            FillMode.FromTop => new Edges(0, 0, 0, spareY),
            _ => new Edges(0, 0, spareX, 0),
        };
        canvas.ClipRect(hidden.Shrink(area));
    }

    private static void ClipWedge(SKCanvas canvas, SKRect area, float degrees)
    {
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(area.MidX, area.MidY);
        // Starts at the top. The oval is twice the area's size, so its edge clears the corners.
        wedge.ArcTo(SKRect.Inflate(area, area.Width / 2, area.Height / 2), -90, degrees, forceMoveTo: false);
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
