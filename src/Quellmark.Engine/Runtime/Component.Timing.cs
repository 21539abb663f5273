namespace Quellmark.Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>Runs a routine up to its first wait, and on from there in later frames. On a hidden object it does not run.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            Log.Warning($"{GetType().Name} is hidden and cannot run {steps.GetType().Name}");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static each => !each.IsRunning);
        _routines.Add(routine);
        World.Current.Scheduler.Start(routine);
        return routine;
    }

    public static void Stop(Routine? routine) => routine?.Stop();

    public void StopRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    /// <summary>Calls back after so much game time, also while hidden. A delay of zero runs later, never inline.</summary>
    public void After(float seconds, Action callback) => Schedule(new TimedCall(this, callback, seconds));

    public void AfterRealTime(float seconds, Action callback) => Schedule(new TimedCall(this, callback, seconds, realTime: true));

    /// <summary>Calls back after <paramref name="first"/> seconds of game time, and then at every interval.</summary>
    public void Every(float interval, Action callback, float? first = null) =>
        Schedule(new TimedCall(this, callback, first ?? interval, interval));

    /// <summary>Cancels every timed call of this method on this component.</summary>
    public void Cancel(Action callback) => World.Current.Scheduler.Cancel(this, callback);

    public void CancelTimedCalls() => World.Current.Scheduler.Cancel(this, null);

    public bool IsPending(Action callback) => World.Current.Scheduler.IsPending(this, callback);

    private static void Schedule(TimedCall call) => World.Current.Scheduler.Add(call);
}
