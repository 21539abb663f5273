using Quellmark.Game.Combat;
using SkiaSharp;

namespace Quellmark.Game.Tests;

/// <summary>A gauge bent round a medallion, kept as one picture in a window, beside its twin drawn as it is.</summary>
public sealed class ArcGaugeTests : IDisposable
{
    private const int Side = 240;

    /// <summary>Room round each gauge for its outline, and the distance between the twins.</summary>
    private const int Margin = 40, Apart = Side + (2 * Margin);

    /// <summary>Frames in which a kept widget that has just come into view holds still and gets its first picture.</summary>
    private const int FirstPictureFrames = 8;

    private readonly Driver _driver = Driver.Empty();
    private readonly SKSurface _screen = SKSurface.Create(new SKImageInfo(1080, 1920));

    public void Dispose()
    {
        _driver.Dispose();
        _screen.Dispose();
    }

    [Fact]
    public void AKeptGaugeShowsEachNewFillAsItsTwinDoes()
    {
        _driver.World.Provide(RasterCache.ForWindow());
        var (kept, live) = (Gauge(), Gauge());
        new Widget(kept).Size(Side).At(Anchor.TopLeft, Margin, Margin).Retained().Spawn();
        new Widget(live).Size(Side).At(Anchor.TopLeft, Margin + Apart, Margin).Spawn();
        DrawFrames(FirstPictureFrames);
        foreach (var fill in new[] { 0.25f, 0.8f, 0.1f })
        {
            (kept.FillAmount, live.FillAmount) = (fill, fill);
            DrawFrames(4);
            Assert.Equal(0, PixelsApart());
        }
    }

    private static Arc Gauge() => new Arc(from: 204, sweep: 312, thickness: 18).Size(Side).Colored(Theme.Teal);

    private void DrawFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _driver.World.Tick();
            _screen.Canvas.Clear(SKColors.Indigo);
            _driver.World.Draw(_screen.Canvas);
        }
    }

    /// <summary>The pixels where the twins differ by more than the smoothing of an edge drawn on a picture of its own.</summary>
    private int PixelsApart()
    {
        const int EdgeSmoothing = 48;
        using var pixels = _screen.Snapshot();
        using var bitmap = SKBitmap.FromImage(pixels);
        var apart = 0;
        for (var y = 0; y < Apart; y++)
        {
            for (var x = 0; x < Apart; x++)
            {
                SKColor left = bitmap.GetPixel(x, y), right = bitmap.GetPixel(x + Apart, y);
                int[] differences = [left.Red - right.Red, left.Green - right.Green, left.Blue - right.Blue];
                apart += differences.Max(Math.Abs) > EdgeSmoothing ? 1 : 0;
            }
        }

        return apart;
    }
}
