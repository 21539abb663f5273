namespace Quellmark.Engine;

/// <summary>
/// A bitmap to paint in the background, which a thread that cannot go on without it may take over while it still waits in
/// the queue. Whichever of the two claims it first paints it; the other finds it claimed and does nothing.
/// </summary>
internal sealed class BitmapJob(Func<SKImage> paint)
{
    private readonly TaskCompletionSource<SKImage> _image = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _isClaimed;

    public Task<SKImage> Image => _image.Task;

    /// <summary>Whether the caller is the one to paint it: true once, for the first who asks.</summary>
    public bool Claim() => Interlocked.Exchange(ref _isClaimed, 1) == 0;

    /// <summary>Paints it, for the one who claimed it. A failure shows where the bitmap is asked for.</summary>
    public void Paint()
    {
        try
        {
            _image.SetResult(paint());
        }
        catch (Exception failure)
        {
            _image.SetException(failure);
        }
    }

    /// <summary>The background's turn, which finds it taken over if a waiting thread painted it first.</summary>
    public void RunIfUnclaimed()
    {
        if (Claim())
        {
            Paint();
        }
    }
}
