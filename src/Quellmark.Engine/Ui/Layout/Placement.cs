namespace Quellmark.Engine;

/// <summary>Where something sits along one axis: Start is left or top.</summary>
public enum Align
{
    Center,
    Start,
    End,
    Stretch,
}

/// <summary>A corner, side or the middle of the parent.</summary>
public readonly record struct Anchor(Align X, Align Y)
{
    public static Anchor TopLeft => new(Align.Start, Align.Start);

    public static Anchor Top => new(Align.Center, Align.Start);

    public static Anchor TopRight => new(Align.End, Align.Start);

    public static Anchor Left => new(Align.Start, Align.Center);

    public static Anchor Center => default;

    public static Anchor Right => new(Align.End, Align.Center);

    public static Anchor BottomLeft => new(Align.Start, Align.End);

    public static Anchor Bottom => new(Align.Center, Align.End);

    public static Anchor BottomRight => new(Align.End, Align.End);
}

/// <summary>A distance for each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Edges(float all) => new(all, all);

    public SKRect Shrink(SKRect rect) => new(rect.Left + Left, rect.Top + Top, rect.Right - Right, rect.Bottom - Bottom);
}

internal static class AlignExtensions
{
    /// <summary>How much of the spare room goes before the thing aligned.</summary>
    public static float Share(this Align align) => align switch
    {
        Align.Center => 0.5f,
        Align.End => 1,
        _ => 0,
    };
}
