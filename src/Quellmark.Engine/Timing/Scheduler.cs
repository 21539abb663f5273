/*
 * Holds a world's timed calls, routines and tweens and drives them forward. RunFrame fires due
 * calls, then resumes routines, then advances tweens, and only afterwards removes what has ended;
 * RunStep resumes just the routines that wait for a physics step. Ended entries stay listed until
 * that removal, so callbacks may add or cancel work while a pass is under way.
 */
namespace Quellmark.Engine;

/// <summary>Everything in a world that waits: timed calls, routines and tweens.</summary>
internal sealed class Scheduler
{
    /// <summary>Delays are floats and the clock a double: this keeps 0.1 s at six frames, not seven.</summary>
    public const double Tolerance = 1e-5;

    private readonly List<TimedCall> _calls = [];
    private readonly List<TimedCall> _due = [];
    private readonly List<Routine> _routines = [];
    private readonly List<Tween> _tweens = [];

    public void Add(TimedCall call) => _calls.Add(call);

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Start(Routine routine)
    {
        // The routine runs to its first wait before Start returns, and joins the list even if it
        // has already ended.
        routine.Resume(World.Current, inStep: false);
        _routines.Add(routine);
    }

    public void Cancel(IMortal owner, Action? callback)
    {
        foreach (var call in _calls)
        {
            if (call.Matches(owner, callback))
            {
                call.Cancel();
            }
        }
    }

    public bool IsPending(IMortal owner, Action callback) => _calls.Exists(call => call.Matches(owner, callback));

    public List<Tween> TweensOf(GameObject owner) => _tweens.FindAll(tween => tween.Owner == owner && tween.IsAlive);

    public void RunStep(World world) => ResumeRoutines(world, inStep: true);

    public void RunFrame(World world)
    {
        FireDueCalls(world);
        ResumeRoutines(world, inStep: false);
        // The count is taken first, so a tween added during the loop first advances in the next
        // frame.
        for (int index = 0, count = _tweens.Count; index < count; index++)
        {
            _tweens[index].Advance(world);
        }

        _calls.RemoveAll(static call => !call.IsPending);
        _routines.RemoveAll(static routine => !routine.IsRunning);
        _tweens.RemoveAll(static tween => !tween.IsAlive);
    }

    private void ResumeRoutines(World world, bool inStep)
    {
        for (int index = 0, count = _routines.Count; index < count; index++)
        {
            _routines[index].Resume(world, inStep);
        }
    }

    /// <summary>Fires the calls that have fallen due, the earliest first, and equal ones in the order they were made.</summary>
    private void FireDueCalls(World world)
    {
        _due.Clear();
        foreach (var call in _calls)
        {
            var lateness = call.Lateness(world);
            if (lateness >= -Tolerance)
            {
                var place = _due.Count;
                // Only a strictly smaller lateness is passed: 0.1, 0.3 and 0.1 end as 0.3, 0.1,
                // 0.1, with the equal ones still in list order.
                while (place > 0 && _due[place - 1].Lateness(world) < lateness)
                {
                    place--;
                }

                _due.Insert(place, call);
            }
        }

        foreach (var call in _due)
        {
            // A callback fired earlier in this loop may have cancelled this call or destroyed its
            // owner.
            if (call.IsPending)
            {
                call.Fire(world);
            }
        }
    }
}
