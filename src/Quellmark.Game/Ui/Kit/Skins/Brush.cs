/*
 * Builds paths and paints them for the skins. Path, Notched, Plaque, Slanted and Rounded return a
 * new path that the caller disposes; Fill, Bokashi, Outline and Pattern draw such a path and
 * dispose only their own paints and shaders. Inset and Lowered derive the shifted areas for
 * shadows, lips and inner lines.
 */
using SkiaSharp;

namespace Quellmark.Game.Ui;

/// <summary>The few strokes that every skin is painted with.</summary>
internal static class Brush
{
    public const string Waves = "kit/pattern-seigaiha";
    public const string Fibres = "kit/pattern-washi";
    public const string HempLeaves = "kit/pattern-asanoha";

    /// <summary>
    /// Takes the interpolated string unformatted so that its numbers are written with a decimal
    /// point in every culture. A decimal comma would split one number into two in path data.
    /// </summary>
    public static SKPath Path(FormattableString data) => SKPath.ParseSvgPathData(FormattableString.Invariant(data));

    /// <summary>A rectangle with a quarter circle bitten out of each corner.</summary>
    public static SKPath Notched(SKRect area, float notch)
    {
        // Width and height here are the straight runs between the notches: 100 by 60 with a notch
        // of 16 leaves 68 and 28. An area smaller than two notches would make them negative and
        // cross the path over itself.
        var (n, width, height) = (notch, area.Width - (2 * notch), area.Height - (2 * notch));
        return Path(
            $"M{area.Left + n} {area.Top}h{width}q0 {n} {n} {n}v{height}q{-n} 0 {-n} {n}h{-width}q0 {-n} {-n} {-n}v{-height}q{n} 0 {n} {-n}Z");
    }

    /// <summary>A plaque whose ends come to a soft point.</summary>
    public static SKPath Plaque(SKRect area)
    {
        var (left, top, right, bottom, middle) = (area.Left, area.Top, area.Right, area.Bottom, area.MidY);
        // The points grow with the height only up to 110, so they are at most 33 long. A height of
        // 60 gives a tip of 18, with a drop of 12 and a curve of 6.
        var tip = Math.Min(area.Height, 110) * 0.3f;
        var (shoulder, drop, curve) = (tip * 0.42f, area.Height * 0.2f, area.Height * 0.1f);
        return Path($"""
            M{left + tip} {top}H{right - tip}Q{right - (tip / 2)} {top} {right - shoulder} {top + drop}
            Q{right - (tip * 0.3f)} {middle - curve} {right} {middle}Q{right - (tip * 0.3f)} {middle + curve} {right - shoulder} {bottom - drop}
            Q{right - (tip / 2)} {bottom} {right - tip} {bottom}H{left + tip}Q{left + (tip / 2)} {bottom} {left + shoulder} {bottom - drop}
            Q{left + (tip * 0.3f)} {middle + curve} {left} {middle}Q{left + (tip * 0.3f)} {middle - curve} {left + shoulder} {top + drop}
            Q{left + (tip / 2)} {top} {left + tip} {top}Z
            """);
    }

    /// <summary>A parallelogram leaning to the right.</summary>
    public static SKPath Slanted(SKRect area, float lean) =>
        Path($"M{area.Left + lean} {area.Top}H{area.Right}L{area.Right - lean} {area.Bottom}H{area.Left}Z");

    public static SKPath Rounded(SKRect area, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(area, radius, radius);
        return builder.Detach();
    }

    public static SKRect Inset(this SKRect area, float by) => SKRect.Inflate(area, -by, -by);

    /// <summary>
    /// Moves top and bottom alike, so the size stays the same.
    /// </summary>
    public static SKRect Lowered(this SKRect area, float by) => area with { Top = area.Top + by, Bottom = area.Bottom + by };

    public static void Fill(this SKCanvas canvas, SKPath shape, Rgba color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>One gentle gradient from the top of the shape to its bottom.</summary>
    public static void Bokashi(this SKCanvas canvas, SKPath shape, Rgba top, Rgba bottom)
    {
        // The gradient spans the shape's own box and not the widget's area, so an inset or lowered
        // shape still shows both end colours.
        var box = shape.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top, (SKColor)bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(shape, paint);
    }

    public static void Outline(this SKCanvas canvas, SKPath shape, Rgba color, float width)
    {
        // The stroke is centred on the path, so half its width falls outside the shape; a skin's
        // Bleed has to leave room for that.
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
        (paint.Color, paint.StrokeWidth) = (color, width);
        canvas.DrawPath(shape, paint);
    }

    public static void Pattern(this SKCanvas canvas, SKPath shape, string pattern, Rgba color)
    {
        // Without the drawing the shape simply stays unpatterned.
        if (Art.Get(pattern) is not { } drawing)
        {
            return;
        }

        var tile = drawing.RasterAt(canvas.TotalMatrix.ScaleX);
        // Undoes the raster's resolution, so that the pattern repeats at the same size at any
        // zoom: 64 units rastered to 128 pixels are scaled by 0.5.
        var toUnits = SKMatrix.CreateScale(drawing.Size.Width / tile.Width, drawing.Size.Height / tile.Height);
        using var shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Drawing.Smooth, toUnits);
        // SrcIn keeps only the tile's transparency and takes the colour from the argument, so the
        // drawing's own colours do not show.
        using var dye = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, ColorFilter = dye };
        canvas.DrawPath(shape, paint);
    }
}
