namespace Quellmark.Game.Testbed;

/// <summary>One straight segment of a stroke, in screen units.</summary>
public sealed class Line(Vector2 startPoint)
{
    public Vector2 startPoint { get; set; } = startPoint;

    public Vector2 endPoint { get; set; } = startPoint;

    public Vector2 GetVector() => endPoint - startPoint;
}

public static class MathUtils
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>
    /// The angle between two vectors, from 0 to 180 degrees. The cosine is held within -1 and 1 first, since rounding
    /// can carry it just past them for two vectors that point the same way, and its arc cosine would be no number.
    /// </summary>
    public static float GetAngleBetween2Vectors2D(Vector2 u, Vector2 v)
    {
        var cosine = Math.Clamp(Vector2.Dot(u, v) / (u.Length() * v.Length()), -1f, 1f);
        return MathF.Acos(cosine) * DegreesPerRadian;
    }
}
