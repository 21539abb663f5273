/*
 * Paints plaques and tabs, each from one area and a few optional parts. ButtonSkin works from the
 * back to the front, lip, face, then pattern and trim, while TabSkin draws a single shape whose
 * top and colours depend on Selected.
 */
using SkiaSharp;

namespace Quellmark.Game.Ui;

/// <summary>A plaque with pointed ends. With a lip and a trim it is a button; without, a tag.</summary>
public sealed record ButtonSkin(Rgba Top, Rgba Bottom) : Skin
{
    private const float LipDepth = 9;

    public Rgba? Lip { get; init; }

    public Rgba? Trim { get; init; }

    /// <summary>
    /// The lip sinks 9 and half its outline adds 3.5, so 12.5 below the area must fit in here.
    /// </summary>
    protected override float Bleed => 14;

    public static ButtonSkin Raised(string top, string bottom, string lip) =>
        new(Rgba.Hex(top), Rgba.Hex(bottom)) { Lip = Rgba.Hex(lip), Trim = Theme.Gold };

    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        // Painted before the face, which then covers all of the lip but its lower edge.
        if (Lip is { } lipColor)
        {
            using var lip = Brush.Plaque(area.Lowered(LipDepth));
            canvas.Fill(lip, lipColor);
            canvas.Outline(lip, Theme.Ink, 7);
        }

        using var face = Brush.Plaque(area);
        canvas.Bokashi(face, Top, Bottom);
        canvas.Outline(face, Theme.Ink, 5);
        if (Trim is { } trim)
        {
            // The plaque is built anew for the smaller area, so its points shorten too: a face 80
            // high has tips of 24, the line inside it 19.2.
            using var line = Brush.Plaque(SKRect.Inflate(area, -10, -8));
            canvas.Pattern(face, Brush.Waves, Rgba.White.WithAlpha(0.1f));
            canvas.Outline(line, trim, 3);
        }
    }
}

/// <summary>A tab that stands on a gold rule.</summary>
public sealed record TabSkin(bool Selected) : Skin
{
    protected override float Bleed => 4;

    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        // An unselected tab is 12 shorter at the top and keeps the same foot.
        var top = Selected ? area.Top : area.Top + 12;
        using var shape = Brush.Path(
            $"M{area.Left} {area.Bottom}L{area.Left + 8} {top + 14}q2-14 16-14H{area.Right - 24}q14 0 16 14L{area.Right} {area.Bottom}Z");
        canvas.Bokashi(shape, Selected ? Theme.Paper : Rgba.Hex("#35488c"), Selected ? Rgba.Hex("#d9c39a") : Theme.Night);
        canvas.Outline(shape, Theme.Ink, 5);
    }
}
