using System.Text.RegularExpressions;

namespace Quellmark.Engine.Tests;

/// <summary>Every language says what English says, with the same places to fill and the same colour tags, in letters the typefaces have.</summary>
public sealed partial class LanguageTableTests
{
    public static TheoryData<string> OtherLanguages => [.. Loc.Languages.Where(language => language != Loc.English)];

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void ALanguageHasEveryKeyOfEnglishAndNoOther(string language)
    {
        var english = Tables(Loc.English);
        var tables = Tables(language);
        // A language whose translation has not landed yet has only the few tables that new features write in every
        // language; once it has most of English's, it must have all of them.
        var landed = tables.Count * 2 > english.Count;
        var faults = english.Keys.Where(file => !tables.ContainsKey(file) && landed)
            .Select(file => $"{language}/{file} is missing")
            .Concat(tables.SelectMany(table => Differences(language, table.Key, english.GetValueOrDefault(table.Key), table.Value)))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("Pay {0} for {1} <color=#fff>now</color>", "Paga {1} por {0} <color=#fff>ya</color>", true)]
    [InlineData("Pay {0}", "Paga", false)]
    [InlineData("Pay {0}", "Paga {0} {1}", false)]
    [InlineData("<color=#fff>Fire</color>", "Fuego", false)]
    [InlineData("<color=#fff>Fire</color>", "<color=#000>Fuego</color>", false)]
    [InlineData("{0:0.00} s", "{0:0.00} s", true)]
    [InlineData("{0:0.00} s", "{0} s", false)]
    public void PlacesAndTagsMustAgree(string english, string translated, bool agree) =>
        Assert.Equal(agree, Marks(english).SequenceEqual(Marks(translated)));

    [Fact]
    public void EveryTextIsInLettersThatBothTypefacesHave()
    {
        var faults = Content.Files("text", "*.yaml")
            .SelectMany(file => Loc.ReadFile(file).Select(entry => (file, entry.Key, Plain: RichText.Parse(entry.Text).Plain)))
            .SelectMany(entry => Enum.GetValues<Typeface>().SelectMany(face => Fonts.Missing(face, entry.Plain))
                .Distinct().Select(rune => $"{entry.file} {entry.Key}: U+{rune.Value:X4} '{rune}'"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void ALabelNotesALetterThatItsTypefaceLacks()
    {
        using var world = new World(new WorldOptions { Strict = false });
        _ = new Label(new TextStyle(Typeface.Body, 30, Rgba.Hex("#ffffff"))) { Text = "Привет, Việt \u0c85" };
        Assert.Equal(["U+0C85"], world.Missing("glyph").Select(name => name.Split(' ')[0]));
    }

    [Fact]
    public void ALabelShownByItsKeyFollowsAChangeOfLanguageAndAWrittenOneStays()
    {
        using var world = new World();
        var style = new TextStyle(Typeface.Body, 30, Rgba.Hex("#ffffff"));
        var (keyed, written) = (new Label(style, "Kit_Ok"), new Label(style) { Text = "Musashi" });
        var english = keyed.Text;
        Loc.Language = "es";
        Assert.Equal((Loc.Text("Kit_Ok"), "Musashi"), (keyed.Text, written.Text));
        Assert.NotEqual(english, keyed.Text);
        keyed.Text = "Tomoe";
        Loc.Language = Loc.English;
        Assert.Equal("Tomoe", keyed.Text);
    }

    /// <summary>The places and tags of a text, in order of their kind so that a translation may move them.</summary>
    private static IEnumerable<string> Marks(string text) => Mark().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    private static IEnumerable<string> Differences(
        string language, string file, Dictionary<string, string>? english, Dictionary<string, string> translated)
    {
        if (english is null)
        {
            yield return $"{language}/{file} has no English table";
            yield break;
        }

        foreach (var key in english.Keys.Except(translated.Keys))
        {
            yield return $"{language}/{file}: {key} is missing";
        }

        foreach (var key in translated.Keys.Except(english.Keys))
        {
            yield return $"{language}/{file}: {key} is not in English";
        }

        foreach (var (key, text) in translated.Where(entry => english.ContainsKey(entry.Key)))
        {
            if (!Marks(english[key]).SequenceEqual(Marks(text)))
            {
                yield return $"{language}/{file}: {key} has {string.Join(" ", Marks(text))} where English has {string.Join(" ", Marks(english[key]))}";
            }
        }
    }

    private static Dictionary<string, Dictionary<string, string>> Tables(string language) =>
        Content.Files($"text/{language}", "*.yaml").ToDictionary(
            path => Path.GetFileName(path),
            path => Loc.ReadFile(path).DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text));

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|</?color[^>]*>")]
    private static partial Regex Mark();
}
