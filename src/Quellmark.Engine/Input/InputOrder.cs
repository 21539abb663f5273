namespace Quellmark.Engine;

/// <summary>Numbers the keyboard's and the mouse's events as the host queues them, so that a frame takes them in that order.</summary>
internal sealed class InputOrder
{
    private long _last;

    public long Next() => Interlocked.Increment(ref _last);
}
