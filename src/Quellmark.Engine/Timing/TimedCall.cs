namespace Quellmark.Engine;

/// <summary>A callback that waits for its time, and ends with its owner.</summary>
internal sealed class TimedCall(IMortal owner, Action callback, float delay, float interval = 0, bool realTime = false)
{
    private double _due = Now(World.Current, realTime) + delay;
    private bool _ended;

    public bool IsPending => !_ended && !owner.IsDestroyed;

    /// <summary>How long ago it fell due; negative while it has not.</summary>
    public double Lateness(World world) => Now(world, realTime) - _due;

    public bool Matches(IMortal candidate, Action? method) =>
        IsPending && owner == candidate && (method is null || callback.Equals(method));

    public void Cancel() => _ended = true;

    public void Fire(World world)
    {
        _ended = interval <= 0;
        _due += interval;
        world.Guard(callback);
    }

    private static double Now(World world, bool realTime) => realTime ? world.RealSeconds : world.GameSeconds;
}
