using System.Diagnostics;

namespace Quellmark.Engine;

/// <summary>
/// Keeps a window from painting the bitmaps of what has just come into view on the frame's thread. When something comes
/// into view, the picture is walked ahead, and the bitmaps that it still lacks are painted side by side in the background
/// and put on the graphics card as they come. Until all are there, for a short while at most, the window leaves its last
/// picture on the screen while the world goes on playing, and then shows the new one whole. A headless world paints on
/// the spot and never waits; neither does the first picture, which has nothing before it.
/// </summary>
internal sealed class ShowGate
{
    /// <summary>The longest that a new sight leaves the picture before it on the screen; then it is drawn as it can be.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(150);

    /// <summary>How long a frame that waits may spend putting bitmaps on the card.</summary>
    private static readonly TimeSpan UploadPerFrame = TimeSpan.FromMilliseconds(6);

    private long _heldSince;
    private bool _isWalkDue;
    private bool _hasShown;

    /// <summary>Something has come into view.</summary>
    public void NoteShown() => _isWalkDue = true;

    /// <summary>A picture has been drawn.</summary>
    public void NoteDrawn() => _hasShown = true;

    /// <summary>Whether the world can be drawn as it is now without painting new bitmaps on this thread, or has waited long enough.</summary>
    public bool IsReady(UiSystem ui, float pixelsPerUnit)
    {
        var cache = RasterCache.Current;
        if (!cache.WorksInBackground || !_hasShown)
        {
            return true;
        }

        if (_isWalkDue)
        {
            _isWalkDue = false;
            Gather(ui, cache, pixelsPerUnit);
        }

        var isPatient = _heldSince != 0 && Stopwatch.GetElapsedTime(_heldSince) <= Patience;
        if (!isPatient || cache.TakeAwaited(UploadPerFrame) == 0)
        {
            cache.StopAwaiting();
            _heldSince = 0;
            return true;
        }

        return false;
    }

    private void Gather(UiSystem ui, RasterCache cache, float pixelsPerUnit)
    {
        cache.BeginGathering();
        try
        {
            ui.LookAhead(pixelsPerUnit);
        }
        finally
        {
            cache.EndGathering();
        }

        if (_heldSince == 0)
        {
            _heldSince = Stopwatch.GetTimestamp();
        }
    }
}
