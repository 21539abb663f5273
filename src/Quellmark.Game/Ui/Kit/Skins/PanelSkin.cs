using SkiaSharp;

namespace Quellmark.Game.Ui;

/// <summary>A panel with notched corners, an ink edge and a thin line inside it.</summary>
public sealed record PanelSkin(Rgba Top, Rgba Bottom, Rgba Trim) : Skin
{
    private const float Notch = 16;
    private const float Inset = 8;

    public string Pattern { get; init; } = Brush.Waves;

    public Rgba PatternColor { get; init; } = Rgba.White.WithAlpha(0.06f);

    protected override float Bleed => 14;

    /// <summary>The notches and the shadow's corners lie within this; between them the edges run on unchanged.</summary>
    protected override float Corner => 2 * Notch;

    /// <summary>The inner side of the thin line inside the ink edge: text on the line reads as spilling off the panel.</summary>
    public override float Rim => Inset + (LineWidth / 2);

    /// <summary>The line's own cut corners, and the width of the line across them.</summary>
    public override float RimCorner => (2 * Inset) + LineNotch + LineWidth;

    private const float LineWidth = 2.5f;
    private const float LineNotch = Notch - 2;

    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        using var shadow = Brush.Notched(area.Inset(-2).Lowered(Inset), Notch);
        using var shape = Brush.Notched(area, Notch);
        using var line = Brush.Notched(area.Inset(Inset), LineNotch);
        canvas.Fill(shadow, Theme.Ink.WithAlpha(0.45f));
        canvas.Bokashi(shape, Top, Bottom);
        canvas.Pattern(shape, Pattern, PatternColor);
        canvas.Outline(shape, Theme.Ink, 6);
        canvas.Outline(line, Trim, LineWidth);
    }
}

/// <summary>A patterned gradient from edge to edge.</summary>
public sealed record WallSkin(Rgba Top, Rgba Bottom, string Pattern, float PatternAlpha) : Skin
{
    /// <summary>Its gradient reaches past the edges, and its pattern only lightens it.</summary>
    public override bool IsOpaque => Top.A >= 1 && Bottom.A >= 1;

    /// <summary>A missing pattern is reported by the world, which only the thread that paints it whole can reach.</summary>
    protected override bool FillsEdgeToEdge => Art.Exists(Pattern);

    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        using var shape = Brush.Rounded(area.Inset(-2), 0);
        canvas.Bokashi(shape, Top, Bottom);
        canvas.Pattern(shape, Pattern, Rgba.White.WithAlpha(PatternAlpha));
    }
}

/// <summary>A plain gradient from the top down, such as a fade into the night.</summary>
public sealed record GradientSkin(Rgba Top, Rgba Bottom, float Radius = 0) : Skin
{
    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        using var shape = Brush.Rounded(area, Radius);
        canvas.Bokashi(shape, Top, Bottom);
    }
}

/// <summary>A soft round light; colour the widget to tint it.</summary>
public sealed record GlowSkin : Skin
{
    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        using var shader = SKShader.CreateRadialGradient(
            SKPoint.Empty, 1, [SKColors.White, SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(area.Width / 2, area.Height / 2);
        canvas.DrawCircle(0, 0, 1, paint);
    }
}
