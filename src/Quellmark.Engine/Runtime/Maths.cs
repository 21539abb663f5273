/*
 * Limits values to 0 through 1, and steps numbers or points towards a target, landing exactly on
 * it once within maxStep.
 */
namespace Quellmark.Engine;

/// <summary>Small sums that motion keeps needing.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + (MathF.Sign(to - from) * maxStep);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        // With a negative maxStep, equal points fail the first test; the zero test spares them a
        // division that gives NaN.
        return distance <= maxStep || distance == 0 ? to : from + ((to - from) * (maxStep / distance));
    }
}
