using System.Diagnostics;

namespace Quellmark.Engine;

/// <summary>
/// Draws a hidden branch that was walked ahead once more, for real, onto a surface of the graphics card that is never shown,
/// a band of the screen in each picture, once its bitmaps are on the card: so that before the picture that first shows it,
/// the card's driver has built its programs for those draws and its text is in the card's glyph atlas. Nothing is kept of
/// it: retained and growing widgets make no picture there. A band is as tall as a few milliseconds allow, judged by the
/// band before it, and none is drawn in a picture that is busy already.
/// </summary>
internal sealed class CardWarmer
{
    /// <summary>The first band, and the thinnest, is the screen's height over this.</summary>
    private const int MostBands = 32;

    /// <summary>What one band may cost, drawn and handed to the card.</summary>
    private static readonly TimeSpan PerPicture = TimeSpan.FromMilliseconds(3);

    /// <summary>A picture whose own drawing took longer than this draws no band.</summary>
    private static readonly TimeSpan BusyPicture = TimeSpan.FromMilliseconds(6);

    private readonly List<Widget> _due = [];
    private readonly Action<Painter> _drawBranch;
    private Widget? _branch;
    private SKSurface? _surface;
    private int _top;
    private int _height;

    /// <param name="draw">Draws a hidden branch where it would be shown.</param>
    public CardWarmer(Action<Painter, Widget> draw) => _drawBranch = painter => draw(painter, _branch!);

    /// <summary>Branches still to be drawn, first the one being drawn.</summary>
    internal int Due => _due.Count;

    public void Add(Widget hidden)
    {
        if (!_due.Contains(hidden))
        {
            _due.Add(hidden);
        }
    }

    /// <summary>
    /// Draws the next band of the first branch that is still hidden onto a surface of the card that <paramref name="screen"/>
    /// draws on, with the screen's own <paramref name="matrix"/> at the start of the picture, unless the picture has
    /// <paramref name="spent"/> too long already.
    /// </summary>
    public void Draw(Painter painter, SKCanvas screen, SKMatrix matrix, TimeSpan spent)
    {
        _due.RemoveAll(static hidden => hidden.IsDestroyed || hidden.ActiveInHierarchy || hidden.ParentWidget is not { ActiveInHierarchy: true });
        if (_due.Count == 0)
        {
            Release();
            return;
        }

        var cache = RasterCache.Current;
        if (screen.Context is not GRContext card || spent > BusyPicture || cache.ForCard > 0)
        {
            return;
        }

        var (area, start) = (screen.DeviceClipBounds, Stopwatch.GetTimestamp());
        if (SurfaceFor(card, area) is not { } surface)
        {
            _due.Clear();
            return;
        }

        if (_branch != _due[0])
        {
            (_branch, _top) = (_due[0], area.Top);
        }

        var band = new SKRectI(area.Left, _top, area.Right, Math.Min(area.Bottom, _top + _height));
        DrawBand(painter, surface.Canvas, band, matrix);
        card.Flush(surface);
        Fit(Stopwatch.GetElapsedTime(start), area.Height);
        _top = band.Bottom;
        if (_top >= area.Bottom)
        {
            _due.RemoveAt(0);
            _branch = null;
        }
    }

    /// <summary>Draws what of the branch lies in the band, taking no bitmap that is still being made and keeping no picture.</summary>
    private void DrawBand(Painter painter, SKCanvas canvas, SKRectI band, SKMatrix matrix)
    {
        var (saved, cache) = (canvas.Save(), RasterCache.Current);
        canvas.ClipRect(band);
        canvas.SetMatrix(matrix);
        cache.IsTryingAhead = true;
        try
        {
            painter.MakesNoMorePictures();
            painter.DrawElsewhere(canvas, _drawBranch, culls: true);
        }
        finally
        {
            cache.IsTryingAhead = false;
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>The next band is half as tall after one that cost too much, and twice as tall after one that cost little.</summary>
    private void Fit(TimeSpan cost, int screenHeight)
    {
        var least = Math.Max(1, screenHeight / MostBands);
        _height = cost > PerPicture ? Math.Max(least, _height / 2) : cost < PerPicture / 2 ? Math.Min(screenHeight, _height * 2) : _height;
    }

    /// <summary>A surface as large as the screen, or none if the card cannot make one.</summary>
    private SKSurface? SurfaceFor(GRContext card, SKRectI area)
    {
        var size = new SKSizeI(area.Right, area.Bottom);
        if (_surface is null || _surface.Canvas.Context != card || _surface.Canvas.DeviceClipBounds.Size != size)
        {
            Release();

            // As the screen's own target, so that the programs built for one serve the other.
            var pixels = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(card, true, pixels, 0, GRSurfaceOrigin.BottomLeft);
            _height = Math.Max(1, area.Height / MostBands);
        }

        return _surface;
    }

    private void Release()
    {
        _surface?.Dispose();
        (_surface, _branch) = (null, null);
    }
}
