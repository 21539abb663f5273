/*
 * Draws a curved gauge as three strokes along one oval: a wider ink border, the empty trough, then
 * the filled part on top.
 */
using SkiaSharp;

namespace Quellmark.Game.Combat;

/// <summary>A bar bent round a medallion. Angles are degrees clockwise from the top.</summary>
public sealed class Arc(float from, float sweep, float thickness) : Widget, IFillable
{
    private static readonly Rgba Trough = Rgba.Hex("#2c2846");

    public float FillAmount { get; set; }

    protected override void Paint(Painter painter)
    {
        // Drawn strokes straddle their path, so half the thickness is taken off to keep the bar
        // inside the widget; the border still reaches 3 beyond.
        var oval = SKRect.Inflate(LocalRect, -thickness / 2, -thickness / 2);
        Stroke(Theme.Ink, thickness + 6, sweep);
        Stroke(Trough, thickness, sweep);
        Stroke(Color, thickness, sweep * Maths.Clamp01(FillAmount));

        // Skia measures angles from three o'clock, hence the quarter turn back.
        void Stroke(Rgba color, float width, float degrees) =>
            painter.Canvas.DrawArc(oval, from - 90, degrees, useCenter: false, painter.Stroke(color, width));
    }

    protected override void DescribeLook(LookRecord look) => look.Add(FillAmount);
}
