using SkiaSharp;

namespace Quellmark.Game.LiveOps;

/// <summary>
/// Where the pointer's few words go. They stand above what is pointed at, or below it near the top of the screen, as
/// the hand leaves room; but words laid over the very text that they explain hide it, so the first place that covers no
/// text is taken, and failing one, the place that covers the least. The other places are the far side of the target,
/// then the top and the foot of the screen.
/// </summary>
public static class CaptionPlace
{
    public const float Width = 720, Height = 130, Gap = 40, HandReach = 150, Margin = 24;

    /// <summary>How far past the middle of a button the finger rests.</summary>
    private const float HandInset = 14;

    /// <summary>Clear of the header's bars at the top and of the footer at the foot.</summary>
    private const float TopBand = 290, FootBand = 300;

    /// <param name="hole">The lit area around the target.</param>
    /// <param name="texts">The areas of the text on the screen, the target's own excepted.</param>
    /// <returns>The top and the left of the caption, in the canvas's units.</returns>
    public static (float Top, float Left) Of(SKRect hole, IReadOnlyList<SKRect> texts)
    {
        var left = Math.Clamp(hole.MidX - (Width / 2), Margin, Screen.Width - Margin - Width);
        var (fromAbove, hand) = (IsHandFromAbove(hole), HandAt(hole));
        var above = Math.Min(hole.Top, fromAbove ? hand - HandReach - Gap : hole.Top) - Gap - Height;
        var below = Math.Max(hole.Bottom, fromAbove ? hole.Bottom : hand + HandReach + Gap) + Gap;
        float[] tops = hole.MidY > Screen.Height / 3f
            ? [above, below, TopBand, Screen.Height - FootBand - Height]
            : [below, above, TopBand, Screen.Height - FootBand - Height];
        var fitting = tops.Where(top => top >= Margin && top + Height <= Screen.Height - Margin)
            .Where(top => !SKRect.Create(left, top, Width, Height).IntersectsWith(hole))
            .DefaultIfEmpty(tops[0]);
        return (fitting.MinBy(top => Covered(SKRect.Create(left, top, Width, Height), texts)), left);
    }

    /// <summary>Near the foot of the screen there is no room for the hand below, so it reaches down from above.</summary>
    public static bool IsHandFromAbove(SKRect hole) => hole.MidY > Screen.Height - (2 * HandReach);

    /// <summary>
    /// The height that the hand's finger points to. It presses a button in its middle, but a card taller than the hand
    /// is pointed at from its edge, so that the hand hides none of the card's own words, such as a demon's name.
    /// </summary>
    public static float HandAt(SKRect hole) => (hole.Height > HandReach + Gap, IsHandFromAbove(hole)) switch
    {
        (true, true) => hole.Top,
        (true, false) => hole.Bottom,
        (false, true) => hole.MidY - HandInset,
        (false, false) => hole.MidY + HandInset,
    };

    private static float Covered(SKRect caption, IReadOnlyList<SKRect> texts) => texts.Sum(text =>
    {
        var shared = SKRect.Intersect(caption, text);
        return shared.IsEmpty ? 0 : shared.Width * shared.Height;
    });
}
