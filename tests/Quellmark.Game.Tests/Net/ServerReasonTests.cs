using System.Reflection;
using System.Text.RegularExpressions;
using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Tests.Net;

/// <summary>
/// Every reason that the server refuses a real game with reads in the player's language, whatever request it answers:
/// each shared reason has its own text in every language, the server names no reason outside them but in its guards
/// against junk, and a reason that only junk meets reads as the one general text, never as the server's English.
/// </summary>
public sealed partial class ServerReasonTests : PlayerDataTest
{
    private static readonly string ServerSource = Path.Combine(Content.Root, "../src/Quellmark.Server");

    private static IEnumerable<(string Name, string Reason)> Reasons() =>
        typeof(ServerReasons).GetNestedTypes().Where(group => group != typeof(ServerReasons.Stems))
            .SelectMany(group => group.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(constant => constant.IsLiteral)
                .Select(constant => ($"{group.Name}.{constant.Name}", (string)constant.GetRawConstantValue()!)));

    [Fact]
    public void Every_shared_reason_reads_as_its_own_text_in_every_language()
    {
        var faults = new List<string>();
        foreach (var (name, reason) in Reasons())
        {
            var key = RefusalTexts.KeyOf(reason);
            if (key != $"Reason_{name.Replace('.', '_')}")
            {
                faults.Add($"{name} (\"{reason}\") reads as {key}");
            }

            faults.AddRange(Loc.Languages.Where(language => TextIn(language, key) is not { } text || text == reason)
                .Select(language => $"{name} has no text of its own in {language}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A shortfall of any of the purse's goods, and a skip that the magatamas do not pay for, carry a name or a price.</summary>
    [Fact]
    public void A_reason_that_carries_a_name_or_a_price_reads_as_its_stems_text()
    {
        Assert.All(Enum.GetValues<Quellmark.Server.Goods>(), goods =>
            Assert.NotEqual(RefusalTexts.General, RefusalTexts.KeyOf(StoreRefusals.NotEnough(goods.ToString()))));
        Assert.Equal("Reason_Holdings_NotEnoughMagatamas", RefusalTexts.KeyOf(StoreRefusals.NotEnough("Magatamas")));
        Assert.Equal("Reason_Stems_SkipCosts", RefusalTexts.KeyOf(ServerReasons.Workers.SkipCosts(1234)));
    }

    /// <summary>A kind's own table comes first; a guard against junk reads as the general text, in the player's language.</summary>
    [Theory]
    [InlineData("ru")]
    [InlineData("vi")]
    public void A_junk_reason_reads_as_the_general_text_and_a_kinds_own_table_comes_first(string language)
    {
        Loc.Language = language;
        Assert.Equal(TextIn(language, RefusalTexts.General), RefusalTexts.Of("id_request is missing"));
        Assert.NotEqual("id_request is missing", RefusalTexts.Of("id_request is missing"));
        Assert.Equal(
            TextIn(language, "StoreRefusal_InventoryFull"),
            RefusalTexts.Of(StoreRefusals.OlderChests.InventoryFull, StoreRefusalTables.OlderChests));
        Assert.Equal(TextIn(language, "Reason_Holdings_InventoryFull"), RefusalTexts.Of(ServerReasons.Holdings.InventoryFull));
    }

    /// <summary>
    /// A feature asked for before its padlock opens, as from a screen of the last account that outlived the change to a new
    /// one, reads as the padlock's own words: the rift's refusal once read as the general text of a request not in order.
    /// </summary>
    [Theory]
    [InlineData("the rift opens at act 12", "Opens in Act 12")]
    [InlineData("the dojo opens at level 22", "Opens at level 22")]
    [InlineData("the demon boss opens with mission 21", "Follow your missions to unlock this")]
    public void A_padlocks_refusal_reads_as_the_padlock_says_it_in_every_language(string reason, string english)
    {
        Loc.Language = "en";
        Assert.Equal(english, RefusalTexts.Of(reason));
        foreach (var language in Loc.Languages)
        {
            Loc.Language = language;
            var text = RefusalTexts.Of(reason);
            Assert.NotEqual(TextIn(language, RefusalTexts.General), text);
            Assert.DoesNotContain("{0}", text, StringComparison.Ordinal);
            Assert.True(PadlockReason.Read(reason) is (PadlockReason.Opening.Mission, _) || text.Contains(reason[^2..], StringComparison.Ordinal), $"{language}: {text}");
        }
    }

    /// <summary>
    /// The server refuses with a shared reason, or with a guard that says it is one against what no real game sends: a
    /// literal reason in a plain refusal is one that a player would read in English.
    /// </summary>
    [Fact]
    public void The_server_names_no_reason_outside_the_shared_ones_but_in_its_guards_against_junk()
    {
        var files = Directory.GetFiles(ServerSource, "*.cs", SearchOption.AllDirectories);
        var faults = files.SelectMany(file => LiteralReasons(file).Select(found => $"{Path.GetRelativePath(ServerSource, file)}: {found}")).ToList();
        Assert.True(files.Length > 100, "the server's source was not found");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static readonly Dictionary<string, Dictionary<string, string>> Tables = Loc.Languages.ToDictionary(
        language => language,
        language => Content.Files($"text/{language}", "*.yaml").SelectMany(Loc.ReadFile)
            .DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text));

    private static string? TextIn(string language, string key) => Tables[language].GetValueOrDefault(key);

    /// <summary>The reasons of the plain refusals in a file that are written out in it: the last argument of an unless, the first of a refusal made.</summary>
    private static IEnumerable<string> LiteralReasons(string file)
    {
        var text = File.ReadAllText(file);
        foreach (Match call in PlainRefusal().Matches(text))
        {
            var arguments = ArgumentsAt(text, call.Index + call.Length - 1);
            var reason = call.Value.StartsWith("new", StringComparison.Ordinal) ? arguments[0] : arguments[^1];
            if (reason.Contains('"', StringComparison.Ordinal))
            {
                yield return reason.Trim();
            }
        }
    }

    /// <summary>The top-level arguments of the call whose opening parenthesis is at <paramref name="open"/>.</summary>
    private static List<string> ArgumentsAt(string text, int open)
    {
        var (arguments, depth, start, quoted) = (new List<string>(), 0, open + 1, false);
        for (var at = open; at < text.Length; at++)
        {
            var letter = text[at];
            if (quoted)
            {
                quoted = letter != '"' || text[at - 1] == '\\';
            }
            else if (letter == '"')
            {
                quoted = true;
            }
            else if (letter is '(' or '[' or '{')
            {
                depth++;
            }
            else if (letter is ')' or ']' or '}')
            {
                depth--;
                if (depth == 0)
                {
                    arguments.Add(text[start..at]);
                    break;
                }
            }
            else if (letter == ',' && depth == 1)
            {
                arguments.Add(text[start..at]);
                start = at + 1;
            }
        }

        return arguments;
    }

    [GeneratedRegex(@"\bRefusal\.Unless\(|\bnew Refusal\(")]
    private static partial Regex PlainRefusal();
}
