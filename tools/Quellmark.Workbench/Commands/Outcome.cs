using System.Reflection;

namespace Quellmark.Workbench;

/// <summary>How every command ends: its failures, then its result on the last line.</summary>
internal static class Outcome
{
    public static int Report(string command, int passed, int failed)
    {
        Console.WriteLine($"{command}: {passed} passed, {failed} failed");
        return failed == 0 && passed > 0 ? 0 : 1;
    }

    /// <summary>Runs one named job and prints why, if it fails.</summary>
    public static bool Attempt(string name, Action job)
    {
        try
        {
            job();
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"FAILED {name}: {Explain(failure)}");
            return false;
        }
    }

    private static string Explain(Exception failure) => failure switch
    {
        TargetInvocationException { InnerException: { } cause } => Explain(cause),
        AggregateException several => string.Join("\n  ", several.InnerExceptions.Select(Explain).Distinct()),
        MissingContentException => failure.Message,
        _ => string.Join("\n", failure.ToString().Split('\n').Where(line => !line.StartsWith("   at System.", StringComparison.Ordinal))),
    };
}
