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
/// click that falls inside one frame is still seen as two.
/// </summary>
public sealed class Pointer
{
    private readonly Queue<(TouchPhase Phase, Vector2 Position)> _events = new();
    private float _queuedWheel;
    private bool _down;

    public Touch? Touch { get; private set; }

    /// <summary>Where the mouse is, pressed or not.</summary>
    public Vector2 Position { get; private set; } = new(-1, -1);

    /// <summary>Notches that the wheel turned in this frame; away from the player is positive.</summary>
    public float Wheel { get; private set; }

    public void Press(Vector2 position) => _events.Enqueue((TouchPhase.Began, position));

    public void Move(Vector2 position) => _events.Enqueue((TouchPhase.Moved, position));

    public void Release(Vector2 position) => _events.Enqueue((TouchPhase.Ended, position));

    public void Scroll(float notches) => _queuedWheel += notches;

    internal void NextFrame()
    {
        (Wheel, _queuedWheel) = (_queuedWheel, 0);
        var before = Position;
        var transition = TakeEvents();
        var phase = transition ?? (Position == before ? TouchPhase.Stationary : TouchPhase.Moved);
        Touch = _down || transition is not null
            ? new Touch(phase, Position, phase == TouchPhase.Began ? Vector2.Zero : Position - before)
            : null;
    }

    private TouchPhase? TakeEvents()
    {
        while (_events.TryDequeue(out var next))
        {
            Position = next.Position;
            if (next.Phase == (_down ? TouchPhase.Ended : TouchPhase.Began))
            {
                _down = !_down;
                return next.Phase;
            }
        }

        return null;
    }
}
