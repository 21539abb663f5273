namespace Quellmark.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>The finger in one frame. Its position is in canvas units, with y up.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta);

/// <summary>
/// The mouse as the first finger. The host queues what happens; each frame takes at most one press or release, so a
/// click that falls inside one frame is still seen as two, and takes them in their order among the keyboard's events.
/// </summary>
public sealed class Pointer
{
    private readonly Queue<(TouchPhase Phase, Vector2 Position, long Order)> _events = new();
    private readonly InputOrder _order;
    private float _queuedWheel;
    private bool _down;
    private Vector2 _before;
    private TouchPhase? _transition;

    public Pointer()
        : this(new InputOrder())
    {
    }

    internal Pointer(InputOrder order) => _order = order;

    public Touch? Touch { get; private set; }

    /// <summary>Where the mouse is, pressed or not.</summary>
    public Vector2 Position { get; private set; } = new(-1, -1);

    /// <summary>Notches that the wheel turned in this frame; away from the player is positive.</summary>
    public float Wheel { get; private set; }

    public void Press(Vector2 position) => _events.Enqueue((TouchPhase.Began, position, _order.Next()));

    public void Move(Vector2 position) => _events.Enqueue((TouchPhase.Moved, position, _order.Next()));

    public void Release(Vector2 position) => _events.Enqueue((TouchPhase.Ended, position, _order.Next()));

    public void Scroll(float notches) => _queuedWheel += notches;

    /// <summary>The place in the host's order of the next event that waits; none waits, the last place.</summary>
    internal long NextInOrder => _events.TryPeek(out var next) ? next.Order : long.MaxValue;

    internal void BeginFrame()
    {
        (Wheel, _queuedWheel) = (_queuedWheel, 0);
        (_before, _transition) = (Position, null);
    }

    /// <summary>Takes the next event into this frame: moves up to a press or a release, and nothing after it.</summary>
    internal bool TakeNext()
    {
        if (_transition is not null || !_events.TryDequeue(out var next))
        {
            return false;
        }

        Position = next.Position;
        if (next.Phase == (_down ? TouchPhase.Ended : TouchPhase.Began))
        {
            _down = !_down;
            _transition = next.Phase;
        }

        return true;
    }

    internal void EndFrame()
    {
        var phase = _transition ?? (Position == _before ? TouchPhase.Stationary : TouchPhase.Moved);
        Touch = _down || _transition is not null
            ? new Touch(phase, Position, phase == TouchPhase.Began ? Vector2.Zero : Position - _before)
            : null;
    }
}
