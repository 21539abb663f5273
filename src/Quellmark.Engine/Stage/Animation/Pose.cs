namespace Quellmark.Engine;

/// <summary>How one part differs from the way it is drawn.</summary>
public readonly record struct PartPose(float Turn, Vector2 Shift, Vector2 Scale, float Alpha)
{
    public static PartPose Rest => new(0, Vector2.Zero, Vector2.One, 1);

    public static PartPose Lerp(in PartPose from, in PartPose to, float t) => new(
        float.Lerp(from.Turn, to.Turn, t), Vector2.Lerp(from.Shift, to.Shift, t),
        Vector2.Lerp(from.Scale, to.Scale, t), Maths.Clamp01(float.Lerp(from.Alpha, to.Alpha, t)));
}

/// <summary>A pose at a moment of a clip, and the easing by which it is reached.</summary>
public sealed record PoseKey(float Time, IReadOnlyDictionary<string, PartPose> Parts, Func<float, float> Ease);

/// <summary>Endless motion of one part: a wave, a steady spin, or both.</summary>
public sealed record Sway(string Part, float Turn, Vector2 Shift, Vector2 Scale, float Period, float Phase, float Spin)
{
    public PartPose Apply(in PartPose pose, float time)
    {
        var wave = MathF.Sin(((time / Period) - Phase) * MathF.Tau);
        return new PartPose(
            pose.Turn + (Turn * wave) + (Spin * time % 360), pose.Shift + (Shift * wave), pose.Scale + (Scale * wave), pose.Alpha);
    }
}

/// <summary>
/// A two-piece limb that bends so that its end lies on a marker. <paramref name="Bend"/> (1 or -1) picks the side.
/// </summary>
public sealed record Reach(string Upper, string Lower, string End, string Target, float Bend);
