/*
 * Steps an iterator through a world's frames and physics steps. Resume asks IsDue whether the last
 * yielded wait is over, then has Advance run the code to its next yield and note when that wait
 * began and falls due. A routine that finishes, is stopped or throws is not advanced again.
 */
namespace Quellmark.Engine;

/// <summary>A method that runs over several frames. It ends when its object is hidden.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private long _since;
    private double _due;
    private bool _begun;

    internal Routine(IEnumerator<Wait> steps) => _steps = steps;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Resume(World world, bool inStep)
    {
        try
        {
            if (IsRunning && IsDue(world, inStep))
            {
                Advance(world);
            }
        }
        catch (Exception failure)
        {
            Stop();
            world.Report(failure);
        }
    }

    private bool IsDue(World world, bool inStep)
    {
        if (!_begun)
        {
            return true;
        }

        // Step waits end only in a step pass and all others only in a frame pass, so a step pass
        // never evaluates a condition.
        if (inStep || _wait.Kind == WaitKind.Step)
        {
            return inStep && _wait.Kind == WaitKind.Step;
        }

        // The frame must have moved on, so even Seconds(0) waits for the next one.
        return world.Frame > _since && _wait.Kind switch
        {
            WaitKind.GameTime => world.GameSeconds >= _due - Scheduler.Tolerance,
            WaitKind.RealTime => world.RealSeconds >= _due - Scheduler.Tolerance,
            WaitKind.Condition => _wait.Condition!(),
            _ => true,
        };
    }

    private void Advance(World world)
    {
        _begun = true;
        if (!_steps.MoveNext())
        {
            Stop();
            return;
        }

        _wait = _steps.Current;
        _since = world.Frame;
        _due = (_wait.Kind == WaitKind.RealTime ? world.RealSeconds : world.GameSeconds) + _wait.Duration;
    }
}
