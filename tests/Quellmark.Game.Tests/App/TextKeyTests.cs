using System.Text;
using System.Text.RegularExpressions;

namespace Quellmark.Game.Tests;

/// <summary>
/// Every text key that the game's code names as it stands, as a quoted word given where a key is taken, is in the English
/// table; the languages' tests hold the other five to English. A key that no test reaches would otherwise show raw.
/// </summary>
public sealed partial class TextKeyTests : PlayerDataTest
{
    private static readonly string Source = Path.Combine(Content.Root, "../src");

    [Fact]
    public void Every_key_that_the_code_names_is_in_the_English_table()
    {
        var code = new[] { "Quellmark.Engine", "Quellmark.Game" }
            .SelectMany(project => Directory.GetFiles(Path.Combine(Source, project), "*.cs", SearchOption.AllDirectories))
            .Select(file => (File: Path.GetRelativePath(Source, file), Code: WithoutComments(File.ReadAllText(file))))
            .ToList();
        var named = KeysNamed(code).ToList();
        Assert.True(named.Count > 1000, $"only {named.Count} keys were found in the code");

        var missing = named.Where(use => !Loc.Has(use.Key)).Select(use => $"{use.Key} ({use.File})").Distinct().ToList();
        Assert.True(missing.Count == 0, $"Not in the English table: {string.Join(", ", missing)}");
    }

    [Fact]
    public void A_key_is_found_wherever_a_key_is_taken_and_nowhere_else()
    {
        const string Planted = """
            class Kit { public static Button Button(string? key, Action press) => new Button(Loc.Text(key), press); }
            class Prefs { public static void SetInt(string key, int value) => Store[key] = value; }
            class Content { public static string Text(string path) => ""; }
            class Loc { public static string Text(string key) => ""; public static string Format(string key, params object[] values) => ""; }
            class Screen(string titleKey, int size) { public Label Title { get; } = new Label(Styles.Title) { Key = titleKey }; }
            class View
            {
                void Make()
                {
                    Kit.Button("Planted_Button", () => Go(1, "not a key"));
                    var text = Loc.Format("Planted_Format", Loc.Text("Planted_Inner"), "not a key");
                    var file = Content.Text("text/en/kit.yaml");
                    Prefs.SetInt("Seen_Once", 1);
                    var screen = new Screen("Planted_Title", 3);
                    var shown = Loc.Text($"Planted_{text}");
                    // Loc.Text("Commented_Out")
                }
            }
            """;
        var found = KeysNamed([("planted.cs", WithoutComments(Planted))]).Select(use => use.Key);
        Assert.Equal(["Planted_Button", "Planted_Format", "Planted_Inner", "Planted_Title"], found.Order());
    }

    /// <summary>
    /// The quoted words given where a method or constructor takes a text key: a string parameter named <c>key</c> or
    /// ending in <c>Key</c> that its body hands on to the language table, itself or through another such parameter (a
    /// settings key or a cache key is named alike, and goes elsewhere). A name that some type declares with a text key and
    /// another without is followed only where the call names a type that takes a text key there, or is made from inside one.
    /// </summary>
    private static IEnumerable<(string Key, string File)> KeysNamed(IReadOnlyList<(string File, string Code)> code)
    {
        var declared = code.SelectMany(file => Declarations(file.Code)).ToList();
        var texts = TextKeyed(declared);
        var keyed = declared.Where(texts.Contains).Select(each => (each.Name, each.Index)).ToHashSet();
        foreach (var (file, text) in code)
        {
            foreach (var (owner, name, index, argument) in Calls(text))
            {
                if (!keyed.Contains((name, index)) || Literal(argument) is not { } key)
                {
                    continue;
                }

                var there = declared.Where(each => each.Name == name && each.Index == index).ToList();
                var ofOwner = there.Where(each => each.Type == owner).ToList();
                if (ofOwner.Count > 0 ? ofOwner.Any(texts.Contains) : there.All(texts.Contains))
                {
                    yield return (key, file);
                }
            }
        }
    }

    /// <summary>The parameters that reach the language table, from its own methods outwards.</summary>
    private static HashSet<Declaration> TextKeyed(List<Declaration> declared)
    {
        string[] table = ["Text", "Format", "Count"];
        var texts = declared.Where(each => each.Type == nameof(Loc) && each.Index == 0 && table.Contains(each.Name)).ToHashSet();
        var candidates = declared.Where(each => each.IsKeyNamed).Except(texts).ToList();
        for (var grew = true; grew;)
        {
            var reaching = texts.Select(each => (each.Name, each.Index)).ToHashSet();
            var found = candidates.Where(each => Regex.IsMatch(each.Body, $@"\bKey\s*=\s*{each.Parameter}\b")
                || Calls(each.Body).Any(call => call.Argument.Trim() == each.Parameter && reaching.Contains((call.Name, call.Index)))).ToList();
            grew = found.Count > 0;
            texts.UnionWith(found);
            candidates.RemoveAll(found.Contains);
        }

        return texts;
    }

    /// <summary>Every call's arguments, each with its place, and the type that the call names or is made from inside.</summary>
    private static IEnumerable<(string Owner, string Name, int Index, string Argument)> Calls(string code)
    {
        foreach (Match call in Call().Matches(code))
        {
            var owner = call.Groups["owner"].Success ? call.Groups["owner"].Value : TypeAt(code, call.Index);
            var arguments = Arguments(code, call.Index + call.Length);
            for (var index = 0; index < arguments.Count; index++)
            {
                yield return (owner, call.Groups["name"].Value, index, arguments[index]);
            }
        }
    }

    private sealed record Declaration(string Type, string Name, int Index, string Parameter, bool IsKeyNamed, string Body);

    private static IEnumerable<Declaration> Declarations(string code)
    {
        foreach (Match declaration in Declared().Matches(code))
        {
            var parameters = Split(declaration.Groups["parameters"].Value);
            var type = TypeAt(code, declaration.Index + declaration.Groups["name"].Length);
            // A target-typed new makes what the method returns.
            var body = TargetTyped().Replace(Body(code, declaration.Index + declaration.Length), $"new {declaration.Groups["returns"].Value}(");
            for (var index = 0; index < parameters.Count; index++)
            {
                if (StringParameter().Match(parameters[index]) is { Success: true } parameter)
                {
                    var name = parameter.Groups["name"].Value;
                    var isKeyNamed = name == "key" || name.EndsWith("Key", StringComparison.Ordinal);
                    yield return new Declaration(type, declaration.Groups["name"].Value, index, name, isKeyNamed, isKeyNamed ? body : "");
                }
            }
        }
    }

    /// <summary>What follows a declaration's parameters up to the end of its body: a block, or an expression to its end.</summary>
    private static string Body(string code, int start)
    {
        var depth = 0;
        for (var at = start; at < code.Length; at++)
        {
            if (code[at] == '"' || (code[at] is '$' or '@' && at + 1 < code.Length && code[at + 1] == '"'))
            {
                at = EndOfString(code, at) - 1;
            }
            else if (code[at] is '{' or '(' or '[')
            {
                depth++;
            }
            else if (code[at] is '}' or ')' or ']' && --depth <= 0 && code[at] == '}')
            {
                return code[start..(at + 1)];
            }
            else if (code[at] == ';' && depth == 0)
            {
                return code[start..at];
            }
        }

        return code[start..];
    }

    /// <summary>The type whose body holds a place, or whose primary constructor it is: the last one named before it.</summary>
    private static string TypeAt(string code, int at) =>
        TypeName().Matches(code[..Math.Min(at + 1, code.Length)]).LastOrDefault()?.Groups["type"].Value ?? "";

    /// <summary>The arguments of a call whose opening bracket is just before <paramref name="start"/>, at its own depth.</summary>
    private static List<string> Arguments(string code, int start)
    {
        var (arguments, current, depth) = (new List<string>(), new StringBuilder(), 0);
        for (var at = start; at < code.Length; at++)
        {
            var letter = code[at];
            if (letter == '"' || (letter is '$' or '@' && at + 1 < code.Length && code[at + 1] == '"'))
            {
                var end = EndOfString(code, at);
                current.Append(code, at, end - at);
                at = end - 1;
                continue;
            }

            if (letter is '(' or '[' or '{')
            {
                depth++;
            }
            else if (letter is ')' or ']' or '}' && depth-- == 0)
            {
                arguments.Add(current.ToString());
                return arguments;
            }
            else if (letter == ',' && depth == 0)
            {
                arguments.Add(current.ToString());
                current.Clear();
                continue;
            }

            current.Append(letter);
        }

        return arguments;
    }

    private static List<string> Split(string parameters)
    {
        var (parts, depth, from) = (new List<string>(), 0, 0);
        for (var at = 0; at < parameters.Length; at++)
        {
            depth += parameters[at] switch { '<' or '[' or '(' => 1, '>' or ']' or ')' => -1, _ => 0 };
            if (parameters[at] == ',' && depth == 0)
            {
                parts.Add(parameters[from..at]);
                from = at + 1;
            }
        }

        parts.Add(parameters[from..]);
        return parts;
    }

    /// <summary>A plain quoted word, the whole of an argument; an interpolated or joined text is not one key.</summary>
    private static string? Literal(string argument) =>
        PlainLiteral().Match(argument.Trim()) is { Success: true } literal ? literal.Groups["text"].Value : null;

    /// <summary>The code with its comments blanked out, its strings kept.</summary>
    private static string WithoutComments(string code)
    {
        var kept = new StringBuilder(code.Length);
        for (var at = 0; at < code.Length; at++)
        {
            if (code[at] == '"' || (code[at] is '$' or '@' && at + 1 < code.Length && code[at + 1] == '"'))
            {
                var end = EndOfString(code, at);
                kept.Append(code, at, end - at);
                at = end - 1;
            }
            else if (code[at] == '\'' && at + 2 < code.Length)
            {
                var end = code.IndexOf('\'', at + (code[at + 1] == '\\' ? 3 : 2)) + 1;
                kept.Append(code, at, end - at);
                at = end - 1;
            }
            else if (code.AsSpan(at).StartsWith("//"))
            {
                at = code.IndexOf('\n', at) is var line and >= 0 ? line - 1 : code.Length;
            }
            else if (code.AsSpan(at).StartsWith("/*"))
            {
                at = code.IndexOf("*/", at + 2, StringComparison.Ordinal) + 1;
            }
            else
            {
                kept.Append(code[at]);
            }
        }

        return kept.ToString();
    }

    /// <summary>Where the string that starts at <paramref name="at"/> ends: plain, verbatim, interpolated or raw.</summary>
    private static int EndOfString(string code, int at)
    {
        var prefix = 0;
        while (code[at + prefix] is '$' or '@')
        {
            prefix++;
        }

        var verbatim = code.AsSpan(at, prefix).Contains('@');
        var quotes = 0;
        while (at + prefix + quotes < code.Length && code[at + prefix + quotes] == '"')
        {
            quotes++;
        }

        if (quotes >= 3)
        {
            var close = code.IndexOf(new string('"', quotes), at + prefix + quotes, StringComparison.Ordinal);
            return close + quotes;
        }

        if (quotes == 2)
        {
            return at + prefix + 2;
        }

        var braces = 0;
        for (var end = at + prefix + 1; end < code.Length; end++)
        {
            var letter = code[end];
            if (!verbatim && letter == '\\')
            {
                end++;
            }
            else if (verbatim && letter == '"' && end + 1 < code.Length && code[end + 1] == '"')
            {
                end++;
            }
            else if (prefix > 0 && letter == '{')
            {
                braces++;
            }
            else if (prefix > 0 && letter == '}')
            {
                braces--;
            }
            else if (letter == '"' && braces <= 0)
            {
                return end + 1;
            }
            else if (letter == '"')
            {
                end = EndOfString(code, end) - 1;
            }
        }

        return code.Length;
    }

    [GeneratedRegex(@"(?:\b(?<owner>[A-Z]\w*)\s*\.\s*)?\b(?<name>[A-Z]\w*)\s*(?:<[\w\s,<>?]*>)?\s*\(")]
    private static partial Regex Call();

    [GeneratedRegex(@"(?:\b(?<returns>\w+)\??\s+)?\b(?<name>[A-Z]\w*)\s*(?:<[\w\s,<>?]*>)?\s*\((?<parameters>[^()]*\bstring\??\s+\w+[^()]*)\)")]
    private static partial Regex Declared();

    [GeneratedRegex(@"\bnew\s*\(")]
    private static partial Regex TargetTyped();

    [GeneratedRegex(@"^\s*(?:\[[^\]]*\]\s*)*(?:this\s+|params\s+|in\s+)?string\??\s+(?<name>\w+)\s*(?:=.*)?$", RegexOptions.Singleline)]
    private static partial Regex StringParameter();

    [GeneratedRegex(@"\b(?:class|struct|record|interface)\s+(?<type>\w+)")]
    private static partial Regex TypeName();

    [GeneratedRegex(@"^""(?<text>[^""\\{}]*)""$")]
    private static partial Regex PlainLiteral();
}
