using SkiaSharp;

namespace Quellmark.Game.Tests;

/// <summary>A popup that springs open in a window paints its sheet once on the way, not at every size it passes.</summary>
public sealed class PopupSpringTests : IDisposable
{
    /// <summary>More than the spring takes.</summary>
    private const int SpringFrames = 20;

    private readonly Driver _driver = Driver.Empty();
    private readonly SKSurface _screen = SKSurface.Create(new SKImageInfo(540, 960));

    public void Dispose()
    {
        _driver.Dispose();
        _screen.Dispose();
    }

    [Fact]
    public void ASheetSpringsOpenFromOnePictureOfItselfAndIsDrawnAsItIsOnceOpen()
    {
        _driver.World.Provide(RasterCache.ForWindow());
        var content = new Counted();
        var popup = Kit.Popup("StoryScreen_Title", null, content.Size(400)).Spawn();

        // Opened once until its bitmaps are all made, so that the spring measured is not waiting for any.
        DrawFrames(120);
        popup.SetActive(false);
        DrawFrames(1);
        popup.SetActive(true);
        var (before, frames) = (content.Paints, 0);
        for (; popup.Sheet.Scale != 1 && frames < SpringFrames; frames++)
        {
            DrawFrames(1);
        }

        Assert.InRange(frames, SpringFrames - 6, SpringFrames - 1);
        // Once for its picture, and once more in the frame in which it comes to rest.
        Assert.Equal(2, content.Paints - before);

        before = content.Paints;
        DrawFrames(3);
        Assert.Equal(3, content.Paints - before);
    }

    private void DrawFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _driver.World.Tick();
            _screen.Canvas.Clear();
            _screen.Canvas.Save();
            _screen.Canvas.Scale(0.5f);
            _driver.World.Draw(_screen.Canvas);
            _screen.Canvas.Restore();
        }
    }

    /// <summary>Paints a disc, says what that depends on, and counts how often it paints.</summary>
    private sealed class Counted : Widget
    {
        public int Paints { get; private set; }

        protected override void Paint(Painter painter)
        {
            Paints += painter.IsLookingAhead ? 0 : 1;
            painter.Canvas.DrawCircle(LocalRect.MidX, LocalRect.MidY, LocalRect.Width / 2, painter.Fill(Theme.Gold));
        }

        protected override void DescribeLook(LookRecord look) => look.Add(Paints > 0);
    }
}
