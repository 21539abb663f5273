namespace Quellmark.Engine;

public enum LoopMode
{
    Restart,
    BackAndForth,
}

/// <summary>A value that changes over time. It goes on while its owner is hidden, and dies with it.</summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly float _duration;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _onComplete;
    private Ease _ease;
    private LoopMode _loopMode;
    private int _loops = 1;
    private double _elapsed;
    private bool _realTime;
    private bool _ended;

    /// <summary><paramref name="begin"/> runs as the tween starts: it reads the start value and returns what applies progress.</summary>
    internal Tween(GameObject owner, float duration, Func<Action<float>> begin)
    {
        (Owner, _duration, _begin) = (owner, Math.Max(duration, 1e-4f), begin);
        World.Current.Scheduler.Add(this);
    }

    public bool IsAlive => !_ended && !Owner.IsDestroyed;

    internal GameObject Owner { get; }

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    public Tween Looped(LoopMode mode = LoopMode.Restart, int times = Forever)
    {
        (_loopMode, _loops) = (mode, times);
        return this;
    }

    public Tween InRealTime()
    {
        _realTime = true;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops where it is, without its completion callback.</summary>
    public void Kill() => _ended = true;

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Complete()
    {
        if (IsAlive)
        {
            _ended = true;
            Show(_loopMode == LoopMode.BackAndForth && _loops % 2 == 0 ? 0 : 1);
            _onComplete?.Invoke();
        }
    }

    internal void Advance(World world)
    {
        try
        {
            if (IsAlive)
            {
                _elapsed += _realTime ? Time.RealDeltaTime : world.DeltaTime;
                ShowElapsed();
            }
        }
        catch (Exception failure)
        {
            Kill();
            world.Report(failure);
        }
    }

    private void ShowElapsed()
    {
        if (_loops != Forever && _elapsed >= (_duration * _loops) - Scheduler.Tolerance)
        {
            Complete();
        }
        else if (_elapsed >= 0)
        {
            var laps = _elapsed / _duration;
            var progress = (float)(laps % 1);
            Show(_loopMode == LoopMode.BackAndForth && (long)laps % 2 == 1 ? 1 - progress : progress);
        }
    }

    private void Show(float progress) => (_apply ??= _begin())(_ease.At(progress));
}
