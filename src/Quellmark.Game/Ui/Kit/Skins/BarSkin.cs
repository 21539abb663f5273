/*
 * Paints a bar in two separate skins, the filling and the trough it lies in. Both build their
 * shapes with Brush and lay the strokes from the bottom up, so the order of the calls decides what
 * stays visible.
 */
using SkiaSharp;

namespace Quellmark.Game.Ui;

/// <summary>The colours of a bar's filling.</summary>
public sealed record BarLook(Rgba Top, Rgba Bottom) : Skin
{
    public static readonly BarLook Life = new(Rgba.Hex("#6fe0a0"), Rgba.Hex("#1f8f68"));
    public static readonly BarLook Danger = new(Rgba.Hex("#ff7048"), Rgba.Hex("#c42a26"));
    public static readonly BarLook Experience = new(Rgba.Hex("#b8f0ff"), Rgba.Hex("#3f9cdc"));
    public static readonly BarLook Gold = new(Theme.PaleGold, Rgba.Hex("#f09a28"));
    public static readonly BarLook Essence = new(Rgba.Hex("#e2c4ff"), Rgba.Hex("#8a4cd8"));
    /// <summary>
    /// Equal ends make the gradient one flat colour.
    /// </summary>
    public static readonly BarLook Pale = new(Theme.PaleGold, Theme.PaleGold);

    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        using var shape = Brush.Rounded(area, 0);
        // A thin lens a fifth of the way down, measured from 0 and not from the area's own top
        // left. At a height of 40 its ends lie at y 8 and its curves bulge to 6 and 10, half way
        // to their control points.
        using var glint = Brush.Path($"M0 {area.Height / 5}Q{area.MidX} {(area.Height / 5) + 4} {area.Right} {area.Height / 5}Q{area.MidX} {(area.Height / 5) - 4} 0 {area.Height / 5}Z");
        canvas.Bokashi(shape, Top, Bottom);
        canvas.Pattern(shape, Brush.Waves, Rgba.White.WithAlpha(0.16f));
        canvas.Fill(glint, Rgba.White.WithAlpha(0.55f));
    }
}

/// <summary>The leaning trough of a bar. A tall one has a gold line round it.</summary>
internal sealed record TroughSkin : Skin
{
    public const float Lean = 0.35f;
    private const float TrimmedFrom = 40;

    protected override float Bleed => 10;

    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        var trimmed = area.Height >= TrimmedFrom;
        using var edge = Brush.Slanted(area, area.Height * Lean);
        canvas.Fill(edge, Rgba.Hex("#2c2846"));
        // Both outlines follow the same edge, so the wide one must come first: 13 of ink under 2.5
        // of gold leaves 5.25 of ink on either side.
        canvas.Outline(edge, Theme.Ink, trimmed ? 13 : 8);
        canvas.Outline(edge, trimmed ? Theme.Gold : Theme.Ink, 2.5f);
    }
}
