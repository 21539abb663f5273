namespace Quellmark.Game.Combat;

public enum SwipeDirection
{
    NONE,
    LEFT,
    RIGHT,
    UP,
    DOWN,
}

/// <summary>What counts as a swipe, and how forgiving the touch-down full counter is.</summary>
public static class Gestures
{
    /// <summary>The share of the screen that a finger must cross.</summary>
    private const float Tolerance = 0.0325f;

    /// <summary>
    /// The direction of a finger's travel (y up), or none while it is too short. A diagonal counts as horizontal.
    /// </summary>
    public static SwipeDirection Classify(Vector2 travel)
    {
        var (across, along) = (Math.Abs(travel.X), Math.Abs(travel.Y));
        if (across >= along)
        {
            return across <= Tolerance * Screen.Width ? SwipeDirection.NONE : travel.X >= 0 ? SwipeDirection.RIGHT : SwipeDirection.LEFT;
        }

        return along <= Tolerance * Screen.Height ? SwipeDirection.NONE : travel.Y >= 0 ? SwipeDirection.UP : SwipeDirection.DOWN;
    }

    /// <summary>
    /// For how many real seconds after touching down a blow is full-countered; a wounded player gets a little longer.
    /// </summary>
    public static float GetHardCodedTime(float lifeShare) => lifeShare switch
    {
        < 0.35f => 0.0775f,
        < 0.6f => 0.0725f,
        _ => 0.055f,
    };
}
