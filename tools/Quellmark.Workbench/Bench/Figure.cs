namespace Quellmark.Workbench;

/// <summary>One line of the benchmark: a measurement, what it is held against, and whether it meets its target; and, if asked for, the lines that explain it.</summary>
internal sealed record Figure(string What, string Measured, string Target, bool IsMet, IReadOnlyList<string>? Details = null)
{
    public static Figure AgainstFloor(string what, double value, double floor, double mostTimes, string unit = "ms") => new(
        what, $"{value:0.00} {unit} = {value / floor:0.00} x {floor:0.00} {unit}", $"at most {mostTimes} x", value <= floor * mostTimes);

    /// <summary>A figure where more is better, such as requests answered in a second.</summary>
    public static Figure AtLeast(string what, double value, double floor, double leastTimes, string unit) => new(
        what, $"{value:0} {unit} = {value / floor:0.00} x {floor:0} {unit}", $"at least {leastTimes} x", value >= floor * leastTimes);

    public static Figure AtMost(string what, double value, double most, string unit) =>
        new(what, $"{value:0.##} {unit}", $"at most {most}", value <= most);

    public override string ToString() =>
        string.Join(Environment.NewLine, [$"{(IsMet ? "ok  " : "MISS")} {What,-44} {Measured,-40} {Target}", .. Details ?? []]);
}

internal static class Samples
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }

    public static double Milliseconds(Action work)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        work();
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
