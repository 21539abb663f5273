/*
 * Finds the public methods marked with JourneyAttribute, picks those whose name fits the pattern
 * and plays them one after another. Each journey gets a new instance of its class, and
 * Outcome.Attempt turns an exception into a failed line, so that the next journey still runs.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using Quellmark.Journeys;

namespace Quellmark.Workbench;

/// <summary>Plays a journey by name, and keeps its pictures if asked.</summary>
internal static class JourneyCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("NAME") { Description = "A journey's name; a final * runs all that start so" };
        var shots = new Option<string?>("--shots") { Description = "A folder for the journey's pictures", HelpName = "DIR" };
        var command = new Command("journey", "Plays a journey headless") { name, shots };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(name), parsed.GetValue(shots)));
        return command;
    }

    private static int Run(string wanted, string? shots)
    {
        var all = typeof(JourneyAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods())
            .SelectMany(method => method.GetCustomAttributes<JourneyAttribute>().Select(journey => (journey.Name, Method: method)))
            .OrderBy(journey => journey.Name, StringComparer.Ordinal)
            .ToList();
        // The match ignores case, and besides * it takes ? for any single character.
        var chosen = all.FindAll(journey => System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(wanted, journey.Name));
        // There is no early return: with nothing chosen, Report gets 0 passed and 0 failed, and
        // gives 1 because a success needs at least one pass.
        if (chosen.Count == 0)
        {
            Console.WriteLine($"No journey is called {wanted}. There are: {string.Join(", ", all.Select(journey => journey.Name))}");
        }

        var passed = chosen.Count(journey => Outcome.Attempt(journey.Name, () => Play(journey.Name, journey.Method, shots)));
        return Outcome.Report("journey", passed, chosen.Count - passed);
    }

    private static void Play(string name, MethodInfo journey, string? shots)
    {
        if (shots is not null)
        {
            Shots.SaveInto(Path.Combine(shots, name));
        }

        var watch = Stopwatch.StartNew();
        // ReflectedType is the class that the search went through, so a journey inherited from a
        // base class runs on the derived one.
        var fixture = Activator.CreateInstance(journey.ReflectedType!);
        using (fixture as IDisposable)
        {
            (journey.Invoke(fixture, null) as Task)?.GetAwaiter().GetResult();
        }

        // Printed after the fixture is disposed, so a failure in the clean-up also fails the
        // journey, and the time includes it.
        Console.WriteLine($"ok {name} ({watch.Elapsed.TotalSeconds:0.0} s)");
    }
}
