using System.Reflection;
using System.Text.RegularExpressions;

namespace Quellmark.Game.Tests;

/// <summary>
/// Events carry only a name, so a listener of a name that nothing fires waits for ever without a word. The compiler checks
/// that each name exists; these check that each one a listener can name is also announced.
/// </summary>
public sealed partial class EventWiringTests
{
    private static readonly string GameSource = Path.Combine(Content.Root, "../src/Quellmark.Game");

    private static readonly (string Path, string Code)[] Sources =
        [.. Directory.GetFiles(GameSource, "*.cs", SearchOption.AllDirectories).Select(file => (file, Code(file)))];

    [Fact]
    public void Every_game_event_is_fired_somewhere()
    {
        var fired = Sources.SelectMany(source => FiredIn(source.Code)).ToHashSet(StringComparer.Ordinal);
        var events = typeof(GameEvents).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.Name).ToList();

        Assert.True(fired.Count > 50, $"only {fired.Count} fired names were found: the patterns went stale");
        Assert.Empty(events.Except(fired));
    }

    [Fact]
    public void Every_request_event_that_is_named_is_announced_by_its_kind()
    {
        var named = Sources.SelectMany(source => KindEvent().Matches(source.Code))
            .Select(use => (Kind: $"{use.Groups["owner"].Value}.{use.Groups["kind"].Value}", Event: use.Groups["event"].Value))
            .Distinct().ToList();

        Assert.True(named.Count > 100, $"only {named.Count} request events were found: the pattern went stale");
        Assert.Empty(named.Where(use => EventOf(use.Kind, use.Event) is not { IsNone: false }).Select(use => $"{use.Kind}.{use.Event}"));
    }

    [Fact]
    public void Names_are_made_from_text_only_in_the_list_and_in_the_rows_of_requests()
    {
        var made = Sources
            .Where(source => Path.GetFileName(source.Path) != "GameEvents.cs")
            .Select(source => (File: Path.GetFileName(source.Path), Code: File.ReadAllText(source.Path)))
            .SelectMany(source => MadeFromText().Matches(source.Code).Select(made => (source, made.Index)))
            .Where(site => !IsCommented(site.source.Code, site.Index))
            .Select(site => $"{site.source.File}: {Line(site.source.Code, site.Index)}");

        Assert.Empty(made);
    }

    [Fact]
    public void No_two_events_share_a_name()
    {
        // A listener of a name that two events share hears both, though it reads as if it heard only the one it names.
        var names = typeof(GameEvents).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.Name)
            .Concat(Sources.SelectMany(source => OwnEvent().Matches(source.Code)).Select(made => made.Groups[1].Value))
            .ToList();

        Assert.True(names.Count > 300, $"only {names.Count} event names were found: the pattern went stale");
        Assert.Empty(names.GroupBy(name => name, StringComparer.Ordinal).Where(group => group.Count() > 1).Select(group => group.Key));
    }

    /// <summary>A file's code without its comments, which may name events as examples.</summary>
    private static string Code(string file) => Comment().Replace(File.ReadAllText(file), "");

    /// <summary>The request kind's own event, or null when no kind of that name stands.</summary>
    private static EventName? EventOf(string kind, string which)
    {
        var parts = kind.Split('.');
        var owner = typeof(RequestKind).Assembly.GetTypes().FirstOrDefault(type => type.Name == parts[0]);
        var value = owner?.GetField(parts[1], BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null);
        return value is RequestKind row ? which == nameof(RequestKind.Success) ? row.Success : row.Failure : null;
    }

    /// <summary>The game events in the arguments of every trigger, those a kind announces, and those it chooses by its reply.</summary>
    private static IEnumerable<string> FiredIn(string code) =>
        Firing().Matches(code)
            .Select(start => Expression(code, start.Index + start.Length))
            .SelectMany(expression => GameEvent().Matches(expression).Select(name => name.Groups[1].Value));

    private static bool IsCommented(string code, int at)
    {
        var lineStart = code.LastIndexOf('\n', at) + 1;
        var previous = code[..Math.Max(lineStart - 1, 0)].Split('\n')[^1].Trim();
        return previous.StartsWith("//", StringComparison.Ordinal) || code[lineStart..at].Contains("//", StringComparison.Ordinal);
    }

    private static string Line(string code, int at) => code[(code.LastIndexOf('\n', at) + 1)..].Split('\n')[0].Trim();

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
            else if (!inText && (c is ')' or '}' or ']' && --depth < 0 || c is ',' or ';' && depth == 0))
            {
                return code[start..at];
            }
        }

        return code[start..];
    }

    /// <summary>
    /// A trigger, a kind's own event or its choice of event by its reply, or the return of a helper that makes that choice.
    /// </summary>
    [GeneratedRegex(@"(\bTriggerEvent|\.Fire)\(|\b(SuccessOf|Success|Failure) = |\breturn (?=[^;]*\bGameEvents\.)|\bEventName \w+\([^)]*\) => ")]
    private static partial Regex Firing();

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\bGameEvents\.(\w+)")]
    private static partial Regex GameEvent();

    /// <summary>A request kind's own event, named by a text of its own.</summary>
    [GeneratedRegex(@"\b(?:Success|Failure) = new\(""(\w+)""\)")]
    private static partial Regex OwnEvent();

    [GeneratedRegex(@"\b(?<owner>\w+Requests)\.(?<kind>\w+)\.(?<event>Success|Failure)\b")]
    private static partial Regex KindEvent();

    /// <summary>
    /// A name built from a text by hand, spelt out or as a field or method of its own that is given a <c>new(…)</c>; a
    /// request row's own <c>Success = new("…")</c> is the other way in.
    /// </summary>
    [GeneratedRegex(@"\bnew EventName\(|\bEventName\??\s+\w+(\([^)]*\))?\s*(=>|=)\s*new\(")]
    private static partial Regex MadeFromText();
}
