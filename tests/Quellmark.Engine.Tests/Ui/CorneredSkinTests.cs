/*
 * Checks that a skin's corners come out undistorted when one painting serves two widgets of nearly
 * equal size, and that SizeClass rounds lengths within bounds. Draw spawns both widgets with a
 * given skin and returns the screen as a bitmap. The corner test calls it with Marked at a corner
 * of 40 and again at zero, the second serving as the reference, and AssertSamePixels compares the
 * corner squares of both widgets.
 */
using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>A skin with corners is painted at a few sizes and drawn in nine, its corners as a skin painted to size shows them.</summary>
public sealed class CorneredSkinTests : IDisposable
{
    private const float Corner = 40;
    /// <summary>
    /// Larger is 12 wider and 10 taller, near enough for both to share one painting, and starts
    /// below Smaller's bottom at 400, so the two don't overlap.
    /// </summary>
    private static readonly SKRect Smaller = SKRect.Create(100, 100, 400, 300), Larger = SKRect.Create(100, 600, 412, 310);

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WidgetsOfAboutOneSizeShareABitmapAndKeepTheirCorners()
    {
        var painted = new List<SKSize>();
        using var drawn = Draw(new Marked(Corner, painted));
        using var toSize = Draw(new Marked(0, []));

        Assert.Single(painted);
        foreach (var area in new[] { Smaller, Larger })
        {
            foreach (var (x, y) in new[] { (area.Left, area.Top), (area.Right - Corner, area.Top), (area.Left, area.Bottom - Corner), (area.Right - Corner, area.Bottom - Corner) })
            {
                AssertSamePixels(drawn, toSize, SKRectI.Round(SKRect.Create(x, y, Corner, Corner)));
            }
        }
    }

    [Fact]
    public void ASizeClassIsNeverLessAndAtMostAnEighthMore()
    {
        for (var length = 1f; length < 4000; length++)
        {
            var above = SizeClass.Above(length);
            // Below a length of 8 the allowance of one whole unit is the wider bound, as 4 may
            // become 5; above it the eighth is, as 400 may become 450.
            Assert.InRange(above, length, Math.Max(length + 1, length * 1.125f));
            Assert.Equal(above, SizeClass.Above(above));
        }
    }

    private SKBitmap Draw(Skin skin)
    {
        var root = new Widget(
            new Widget().Size(Smaller.Width, Smaller.Height).At(Anchor.TopLeft, Smaller.Left, Smaller.Top).Skinned(skin),
            new Widget().Size(Larger.Width, Larger.Height).At(Anchor.TopLeft, Larger.Left, Larger.Top).Skinned(skin)).Fill();
        root.Spawn();
        var bitmap = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            _world.Draw(canvas);
        }

        // Both drawings go through the same world, so these widgets must be gone before the next
        // skin is drawn.
        root.Destroy();
        return bitmap;
    }

    private static void AssertSamePixels(SKBitmap one, SKBitmap other, SKRectI box)
    {
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                Assert.True(Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 && Math.Abs(a.Alpha - b.Alpha) <= 2, $"{a} and {b} at {x}, {y}");
            }
        }
    }

    /// <summary>Rings that deepen towards each corner, so that a corner squeezed or moved shows; it notes each size it is painted at.</summary>
    private sealed record Marked(float Cornered, List<SKSize> Painted) : Skin
    {
        protected override float Corner => Cornered;

        protected override void Paint(SKCanvas canvas, SKRect area)
        {
            Painted.Add(area.Size);
            using var paint = new SKPaint { Color = SKColors.Navy };
            canvas.DrawRect(area, paint);
            foreach (var point in new[] { new SKPoint(area.Left, area.Top), new(area.Right, area.Top), new(area.Left, area.Bottom), new(area.Right, area.Bottom) })
            {
                // The radius is the test's constant because the record's own Corner is zero for
                // the reference skin, and both need the same rings. The colours spread evenly: red
                // at the point, lime near 13, red near 27 and navy at 40, where they meet the
                // ground.
                using var rings = SKShader.CreateRadialGradient(point, CorneredSkinTests.Corner, [SKColors.Red, SKColors.Lime, SKColors.Red, SKColors.Navy], SKShaderTileMode.Clamp);
                paint.Shader = rings;
                canvas.DrawCircle(point, CorneredSkinTests.Corner, paint);
            }
        }
    }
}
