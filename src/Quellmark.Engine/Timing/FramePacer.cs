namespace Quellmark.Engine;

/// <summary>
/// Decides how many logic frames run before the next picture. A machine that is slow all the time runs several, and the
/// game keeps its speed. A lone stall is not made up for: the blow that was about to fall must still be seen coming.
/// </summary>
public sealed class FramePacer
{
    public static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / World.FramesPerSecond);

    private const int MostFramesPerPicture = 5;

    private int _lastRun = 1;

    public TimeSpan NextFrame { get; private set; }

    public int TakeDueFrames(TimeSpan now)
    {
        if (now < NextFrame)
        {
            return 0;
        }

        var owed = 1 + (int)((now - NextFrame) / FrameLength);
        _lastRun = Math.Min(owed, Math.Min(_lastRun + 1, MostFramesPerPicture));
        NextFrame = _lastRun == owed ? NextFrame + (owed * FrameLength) : now + FrameLength;
        return _lastRun;
    }
}
