namespace Quellmark.Engine;

public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Paste,
    Space,
    W,
    A,
    S,
    D,
    R,
}

/// <summary>
/// Keys and typed text. The host queues them; each frame takes one key, or the text typed before it, in their order among
/// the mouse's presses and releases: a tap on a form's button never goes ahead of the last letters typed into it.
/// </summary>
public sealed class Keyboard
{
    private readonly Queue<(Key Key, string Text, long Order)> _events = new();
    private readonly InputOrder _order;
    private bool _taken;

    public Keyboard()
        : this(new InputOrder())
    {
    }

    internal Keyboard(InputOrder order) => _order = order;

    public Key Pressed { get; private set; }

    public string Typed { get; private set; } = "";

    /// <summary>Reads the system's clipboard.</summary>
    public Func<string> ReadClipboard { get; set; } = () => "";

    public Action<string> WriteClipboard { get; set; } = _ => { };

    public void Press(Key key) => _events.Enqueue((key, "", _order.Next()));

    /// <summary>Takes the key pressed in this frame for one reader alone: those that ask after it see no key.</summary>
    public bool Take(Key key)
    {
        if (Pressed != key)
        {
            return false;
        }

        Pressed = Key.None;
        return true;
    }

    public void Type(string text) => _events.Enqueue((Key.None, text, _order.Next()));

    /// <summary>The place in the host's order of the next event that waits; none waits, the last place.</summary>
    internal long NextInOrder => _events.TryPeek(out var next) ? next.Order : long.MaxValue;

    /// <summary>This frame has its key or its text.</summary>
    internal bool HasTaken => _taken;

    internal void BeginFrame() => (Pressed, Typed, _taken) = (Key.None, "", false);

    /// <summary>Takes the next event into this frame, unless the frame has one already.</summary>
    internal bool TakeNext()
    {
        if (_taken || !_events.TryDequeue(out var next))
        {
            return false;
        }

        (Pressed, Typed, _taken) = (next.Key, next.Text, true);
        return true;
    }
}
