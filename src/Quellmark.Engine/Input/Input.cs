namespace Quellmark.Engine;

/// <summary>The running world's input in this frame.</summary>
public static class Input
{
    /// <summary>The first finger, while it is down and in the frame that it lifts.</summary>
    public static Touch? Touch => World.Current.Pointer.Touch;

    /// <summary>The finger came down on a button, a blocker or another widget that takes input.</summary>
    public static bool TouchIsOnUi => World.Current.Ui.TouchIsOnUi;

    public static bool KeyDown(Key key) => World.Current.Keyboard.Pressed == key;

    /// <summary>Whether the key went down in this frame, taken for the caller alone.</summary>
    public static bool TakeKey(Key key) => World.Current.Keyboard.Take(key);
}

/// <summary>The canvas that every screen is laid out on, in units.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Aspect = (float)Width / Height;

    public static SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>Turns a point with y up, as the game has it, into one with y down, as drawing has it.</summary>
    public static SKPoint ToDrawing(Vector2 point) => new(point.X, Height - point.Y);

    public static Vector2 FromDrawing(SKPoint point) => new(point.X, Height - point.Y);
}
