/*
 * Paints the popup's frame, the ribbon, the brush stroke and the pointed rule. Each skin builds
 * its paths from the area it is given and layers them back to front. PopupSkin and RibbonSkin also
 * mirror the canvas, to draw one piece for several corners or sides, and what they draw next
 * depends on how they leave it.
 */
using SkiaSharp;

namespace Quellmark.Game.Ui;

/// <summary>A sheet of washi in a lacquer frame with gold corner fittings.</summary>
public sealed record PopupSkin : Skin
{
    public const float FrameWidth = 20;

    /// <summary>
    /// The shadow is lowered by 16 and so reaches that far below the area.
    /// </summary>
    protected override float Bleed => 22;

    /// <summary>The gold fittings reach this far in; between them the frame and the sheet run on unchanged.</summary>
    protected override float Corner => 96;

    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        using var shadow = Brush.Rounded(area.Lowered(16), 16);
        using var frame = Brush.Rounded(area, 14);
        using var sheet = Brush.Rounded(area.Inset(FrameWidth), 6);
        canvas.Fill(shadow, Theme.Ink.WithAlpha(0.5f));
        canvas.Bokashi(frame, Rgba.Hex("#4a3558"), Rgba.Hex("#261d3a"));
        canvas.Outline(frame, Theme.Ink, 8);
        canvas.Bokashi(sheet, Skins.Washi.Top, Skins.Washi.Bottom);
        canvas.Pattern(sheet, Brush.Fibres, Skins.Washi.PatternColor);
        canvas.Outline(sheet, Theme.Ink, 4);
        // Each pair gives the direction inwards from a corner: 1, 1 is the top left and -1, -1 the
        // bottom right. A negative scale mirrors the one fitting to suit its corner.
        foreach (var (x, y) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
        {
            // Each corner starts again from the untouched canvas; without this the moves and
            // mirrorings would add up.
            canvas.Save();
            canvas.Translate(x > 0 ? area.Left : area.Right, y > 0 ? area.Top : area.Bottom);
            canvas.Scale(x * 1.15f, y * 1.15f);
            // Applied within the scale, so the fitting moves outwards past the corner by 12 times
            // 1.15, or 13.8.
            canvas.Translate(-12, -12);
            Art.Get("kit/fitting")?.Paint(canvas);
            canvas.Restore();
        }
    }
}

/// <summary>An arched vermilion ribbon with folded tails, which reach outside the widget.</summary>
public sealed record RibbonSkin : Skin
{
    /// <summary>
    /// The tails end 70 beyond the side and their outline adds 3.
    /// </summary>
    protected override float Bleed => 76;

    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        var (half, top, bottom) = (area.Width / 2, area.Top + 10, area.Bottom + 8);
        // Puts x = 0 on the middle line, so that mirroring swaps the sides. Heights keep the
        // area's own coordinates.
        canvas.Translate(area.MidX, 0);
        using var tail = Brush.Path($"M{half - 40} {top + 24}L{half + 68} {top + 28}L{half + 40} {area.MidY + 30}L{half + 70} {bottom + 20}L{half - 40} {bottom + 16}Z");
        using var fold = Brush.Path($"M{half - 40} {bottom + 16}L{half} {bottom - 2}L{half - 40} {bottom - 10}Z");
        // The first flip draws the left side and the second turns the canvas back to draw the
        // right, so the band below is painted unmirrored.
        for (var side = 0; side < 2; side++)
        {
            canvas.Scale(-1, 1);
            canvas.Fill(tail, Theme.Crimson);
            canvas.Outline(tail, Theme.Ink, 6);
            canvas.Fill(fold, Rgba.Hex("#4c0e1c"));
            canvas.Outline(fold, Theme.Ink, 4);
        }

        // Comes after the tails to cover their inner ends, which start 40 inside the band. A
        // control point 22 higher lifts the middle by 11.
        using var band = Brush.Path($"M{-half} {top}Q0 {top - 22} {half} {top}V{bottom}Q0 {bottom - 22} {-half} {bottom}Z");
        using var trim = Brush.Path($"M{-half} {top + 10}Q0 {top - 12} {half} {top + 10}M{-half} {bottom - 10}Q0 {bottom - 32} {half} {bottom - 10}");
        canvas.Bokashi(band, Skins.Button(ButtonLook.Primary).Top, Skins.Button(ButtonLook.Primary).Bottom);
        canvas.Outline(trim, Theme.Gold, 3);
        canvas.Outline(band, Theme.Ink, 5);
    }
}

/// <summary>One stroke of a dry brush, ragged at both ends.</summary>
public sealed record StrokeSkin(Rgba Color) : Skin
{
    /// <summary>How far each bristle falls short of the end, from the top down.</summary>
    private static readonly float[] Bristles = [30, 4, 52, 10, 56, 16, 44, 0, 60, 6, 46, 24, 54, 20, 50, 14, 62];

    protected override float Bleed => 6;

    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        // The 17 bristles have 16 gaps between them, so a height of 80 sets them 5 apart.
        var step = area.Height / (Bristles.Length - 1);
        var right = Bristles.Select((gap, row) => new SKPoint(area.Right - gap, area.Top + (row * step) - 3));
        // Runs from the bottom up, so that joined to the right side it goes once round the stroke.
        // The gaps are shortened to 0.7 here: 60 on the right becomes 42.
        var left = Bristles.Select((gap, row) => new SKPoint(area.Left + (gap * 0.7f), area.Bottom - (row * step) + 3));
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. right, .. left]);
        using var shape = builder.Detach();
        canvas.Fill(shape, Color);
    }
}

/// <summary>A rule that is pointed at both ends.</summary>
public sealed record SliverSkin(Rgba Color) : Skin
{
    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        // Each curve reaches half way to its control point, so at a height of 4 the middle just
        // touches the top and bottom of the area.
        using var shape = Brush.Path(
            $"M{area.Left} {area.MidY}Q{area.MidX} {area.Bottom + 2} {area.Right} {area.MidY}Q{area.MidX} {area.Top - 2} {area.Left} {area.MidY}Z");
        canvas.Fill(shape, Color);
    }
}
