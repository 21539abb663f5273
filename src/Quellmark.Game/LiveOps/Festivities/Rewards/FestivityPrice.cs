namespace Quellmark.Game.LiveOps;

/// <summary>A festivity price is written white when the points held pay it, and pure red when they do not.</summary>
public static class FestivityPrice
{
    public static readonly Rgba Short = new(1, 0, 0);

    public static Rgba Tint(bool affordable) => affordable ? Rgba.White : Short;
}
