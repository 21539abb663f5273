/*
 * Compares two ways of showing the left share of a leaning skin: DrawPart, and a full Draw under a
 * clip. Paint renders either way through a Leaning widget into a small bitmap, and the test
 * compares the two bitmaps pixel by pixel. Ramp gives each place its own mix of red and green, so
 * a part that is shifted or stretched differs in colour.
 */
using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>A part of a skin drawn as a leaning box of its own shows what a leaning clip of the whole skin showed.</summary>
public sealed class SkinPartTests : IDisposable
{
    private const float Lean = 0.35f;
    /// <summary>
    /// In pixels of the 400 wide bitmap: 320 wide and 50 tall. The lean moves its bottom edge 21
    /// pixels left, to start at 19, still inside the bitmap.
    /// </summary>
    private static readonly SKRect Whole = new(40, 10, 360, 60);

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    [InlineData(0.1f)]
    public void APartShowsTheSamePixelsAsAClipOfTheWhole(float share)
    {
        using var clipped = Paint(share, asPart: false);
        using var part = Paint(share, asPart: true);

        var (inside, differing) = (0, 0);
        for (var y = 0; y < clipped.Height; y++)
        {
            for (var x = 0; x < clipped.Width; x++)
            {
                var (one, other) = (clipped.GetPixel(x, y), part.GetPixel(x, y));
                // Pixels on the slanted edges are only partly covered and may be smoothed
                // differently, so only those opaque in both bitmaps count.
                if (one.Alpha == 255 && other.Alpha == 255)
                {
                    inside++;
                    differing += Math.Max(Math.Abs(one.Red - other.Red), Math.Abs(one.Green - other.Green)) > 2 ? 1 : 0;
                }
            }
        }

        // Without a least count, two empty bitmaps would pass. A share of 0.1 covers about 1600
        // pixels and needs more than 1280.
        Assert.True(inside > Whole.Height * Whole.Width * share * 0.8f, $"only {inside} pixels wholly covered");
        Assert.Equal(0, differing);
    }

    private SKBitmap Paint(float share, bool asPart)
    {
        var widget = new Leaning(share, asPart).Fill();
        widget.Spawn();
        var bitmap = new SKBitmap(new SKImageInfo(400, 70));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Shrinks the screen's width to the bitmap's 400 pixels; Scaled enlarges by the
            // inverse, so the two cancel out.
            canvas.Scale(400f / Screen.Width, 400f / Screen.Width);
            _world.Draw(canvas);
        }

        widget.Destroy();
        return bitmap;
    }

    private sealed class Leaning(float share, bool asPart) : Widget
    {
        private static readonly Ramp Look = new();

        protected override void Paint(Painter painter)
        {
            // Only the right edge moves with the share: at 0.6 it is 40 + 320 * 0.6 = 232.
            var (whole, shown) = (Scaled(Whole), Scaled(Whole with { Right = Whole.Left + (Whole.Width * share) }));
            painter.Canvas.Save();
            painter.Canvas.Skew(-Lean, 0);
            if (asPart)
            {
                Look.DrawPart(painter, whole, shown, Rgba.White);
            }
            else
            {
                // Set after the skew, so the clip leans along with the skin.
                painter.Canvas.ClipRect(shown, antialias: true);
                Look.Draw(painter, whole, Rgba.White);
            }

            painter.Canvas.Restore();
        }

        private static SKRect Scaled(SKRect rect)
        {
            var scale = Screen.Width / 400f;
            return new SKRect(rect.Left * scale, rect.Top * scale, rect.Right * scale, rect.Bottom * scale);
        }
    }

    /// <summary>Red that deepens from left to right and green from top to bottom, so a misplaced pixel shows.</summary>
    private sealed record Ramp : Skin
    {
        protected override void Paint(SKCanvas canvas, SKRect area)
        {
            using var paint = new SKPaint();
            using var across = SKShader.CreateLinearGradient(new SKPoint(area.Left, 0), new SKPoint(area.Right, 0),
                [SKColors.Black, SKColors.Red], SKShaderTileMode.Clamp);
            using var down = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom),
                [SKColors.Black, SKColors.Lime], SKShaderTileMode.Clamp);
            // Plus adds the two ramps, so red tells the column and green the row.
            paint.Shader = SKShader.CreateCompose(across, down, SKBlendMode.Plus);
            canvas.DrawRect(area, paint);
        }
    }
}
