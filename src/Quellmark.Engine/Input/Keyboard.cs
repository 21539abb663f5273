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

/// <summary>Keys and typed text. The host queues them; each frame takes one key, or the text typed before it.</summary>
public sealed class Keyboard
{
    private readonly Queue<(Key Key, string Text)> _events = new();

    public Key Pressed { get; private set; }

    public string Typed { get; private set; } = "";

    /// <summary>Reads the system's clipboard.</summary>
    public Func<string> ReadClipboard { get; set; } = () => "";

    public Action<string> WriteClipboard { get; set; } = _ => { };

    public void Press(Key key) => _events.Enqueue((key, ""));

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

    public void Type(string text) => _events.Enqueue((Key.None, text));

    internal void NextFrame() => (Pressed, Typed) = _events.TryDequeue(out var next) ? next : (Key.None, "");
}
