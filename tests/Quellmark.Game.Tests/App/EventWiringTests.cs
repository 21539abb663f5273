using System.Reflection;
using System.Text.RegularExpressions;

namespace Quellmark.Game.Tests;

/// <summary>Events carry only a name, so a listener of a name that nothing fires waits for ever without a word.</summary>
public sealed partial class EventWiringTests
{
    private static readonly string[] Sources =
        Directory.GetFiles(Path.Combine(Content.Root, "../src/Quellmark.Game"), "*.cs", SearchOption.AllDirectories);

    [Fact]
    public void Every_event_that_is_listened_for_is_fired_somewhere()
    {
        var fired = RequestKindEvents().Concat(Sources.SelectMany(FiredIn)).ToHashSet(StringComparer.Ordinal);
        var listened = Sources.SelectMany(ListenedIn).Distinct().ToList();

        Assert.True(listened.Count > 50, $"only {listened.Count} listened names were found: the patterns went stale");
        Assert.Empty(listened.Where(name => !fired.Any(name.IsMatch)).Select(name => name.ToString()));
    }

    /// <summary>The success and failure events of every row of the table of requests.</summary>
    private static IEnumerable<string> RequestKindEvents() =>
        typeof(RequestKind).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field.FieldType.IsAssignableTo(typeof(RequestKind)) && !field.FieldType.ContainsGenericParameters)
            .Select(field => field.GetValue(null)).OfType<RequestKind>()
            .SelectMany(kind => new[] { kind.Success, kind.Failure }).OfType<string>();

    /// <summary>The names in the arguments of every trigger, and those that a request kind chooses by its reply.</summary>
    private static IEnumerable<string> FiredIn(string file)
    {
        var code = File.ReadAllText(file);
        return Firing().Matches(code)
            .Select(start => Expression(code, start.Index + start.Length))
            .SelectMany(expression => Quoted().Matches(expression).Select(name => name.Groups[1].Value));
    }

    /// <summary>Each listened name as a pattern: a name made with holes matches any fired name of that shape.</summary>
    private static IEnumerable<Regex> ListenedIn(string file) =>
        Listening().Matches(File.ReadAllText(file)).SelectMany(call => call.Groups["name"].Captures)
            .Select(name => new Regex($"^{Regex.Replace(Regex.Escape(name.Value), @"\\\{[^}]*}", ".+")}$"));

    /// <summary>The text from an opening to where its call or initialiser ends.</summary>
    private static string Expression(string code, int start)
    {
        var (depth, inText) = (0, false);
        for (var at = start; at < code.Length; at++)
        {
            var c = code[at];
            if (c == '"' && code[at - 1] != '\\')
            {
                inText = !inText;
            }
            else if (!inText && c is '(' or '{' or '[')
            {
                depth++;
            }
            else if (!inText && (c is ')' or '}' or ']' && --depth < 0 || c == ',' && depth == 0))
            {
                return code[start..at];
            }
        }

        return code[start..];
    }

    /// <summary>A trigger, a kind's choice of event by its reply, or the return of a helper that makes that choice.</summary>
    [GeneratedRegex(@"(\bTriggerEvent|\.Fire)\(|\bSuccessOf = |\breturn (?=""\w+WS"";)")]
    private static partial Regex Firing();

    [GeneratedRegex("""\b(StartListening\(\$?"(?<name>[^"]+)"|ListenForSignIn\("(?<name>[^"]+)", "(?<name>[^"]+)")""")]
    private static partial Regex Listening();

    [GeneratedRegex("\"(\\w+)\"")]
    private static partial Regex Quoted();
}
