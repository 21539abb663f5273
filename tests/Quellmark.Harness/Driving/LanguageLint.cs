using System.Text.RegularExpressions;

namespace Quellmark.Harness;

/// <summary>
/// Finds English left on a screen of another language: a text shown as English writes it, where the language has its
/// own words for it, in its text tables or in the server's words; a span of time in English's units ("17h 59m"); a
/// level in English's mark ("Lv. 12"); and a decimal written with English's point where the language marks it otherwise.
/// </summary>
public static partial class LanguageLint
{
    private static readonly string[] Units = ["Forms_Days", "Forms_Hours", "Forms_Minutes", "Forms_Seconds"];

    private const string EnglishPoint = ".";

    /// <summary>The digits between two thousands marks.</summary>
    private const int GroupDigits = 3;

    public static IEnumerable<string> Problems(Driver driver)
    {
        var language = Loc.Language;
        if (language == Loc.English)
        {
            return [];
        }

        // A name that a player wrote (a literal label) may be a word of the world's, such as a demon's: it is only held to
        // the game's own texts.
        var (english, tables) = (EnglishOnly(language, withWords: true), EnglishOnly(language, withWords: false));
        var phrases = english.Where(text => text.Contains(' ', StringComparison.Ordinal)).ToList();
        return driver.Shown.OfType<Label>()
            .Select(label => (Label: label, Text: label.PlainText.ReplaceLineEndings(" ").Trim()))
            .Where(shown => (shown.Label.Literal ? tables : english).Contains(shown.Text)
                || (!shown.Label.Literal && phrases.Exists(phrase => HoldsPhrase(shown.Text, phrase)))
                || EnglishUnits(language)?.IsMatch(shown.Text) == true
                || (!shown.Label.Literal && EnglishLevel(language)?.IsMatch(shown.Text) == true)
                || (!shown.Label.Literal && HasEnglishDecimal(shown.Text)))
            .Select(shown => $"English in {Driver.PathOf(shown.Label)}: \"{shown.Text}\"");
    }

    /// <summary>
    /// A decimal written with English's point in a language that marks decimals otherwise, as a katana bag's odds read
    /// "17.60%" in Spanish: where the point also groups thousands, only a group of other than three digits is a decimal. A
    /// figure of several points is a date or a version, and one run into letters a name or a code (but a count's "x").
    /// </summary>
    private static bool HasEnglishDecimal(string text)
    {
        var numbers = Loc.Numbers;
        if (numbers.NumberDecimalSeparator == EnglishPoint)
        {
            return false;
        }

        return PointedFigure().Matches(text).Any(figure => figure.Groups["part"].Captures is [var part]
            && (numbers.NumberGroupSeparator != EnglishPoint || part.Length != GroupDigits));
    }

    /// <summary>Whether a text holds an English phrase of several words as words of its own, as a line put together does.</summary>
    private static bool HoldsPhrase(string text, string phrase)
    {
        var at = text.IndexOf(phrase, StringComparison.Ordinal);
        return at >= 0
            && (at == 0 || !char.IsLetter(text[at - 1]))
            && (at + phrase.Length == text.Length || !char.IsLetter(text[at + phrase.Length]));
    }

    /// <summary>A number followed by one of English's units of time that the language writes otherwise.</summary>
    private static Regex? EnglishUnits(string language) => Content.Cached($"english-units/{language}", () =>
    {
        var (english, translated) = (Table(Loc.English), Table(language));
        static string UnitOf(string form) => form.Replace("{0}", "", StringComparison.Ordinal).Trim();
        var units = Units.Where(key => UnitOf(english[key]) != UnitOf(translated.GetValueOrDefault(key, english[key])))
            .Select(key => Regex.Escape(UnitOf(english[key]))).ToList();
        return new Box<Regex?>(units.Count == 0 ? null : new Regex($@"(?<!\p{{L}})\d+ ?({string.Join('|', units)})(?![\p{{L}}'’])"));
    }).Value;

    /// <summary>
    /// English's mark of a level before its number ("Lv. 12", "LV.12", "Lvl 3"), where the language never writes that mark
    /// itself.
    /// </summary>
    private static Regex? EnglishLevel(string language) => Content.Cached($"english-level/{language}", () =>
    {
        var mark = Regex.Escape(Table(Loc.English)["Kit_Level"].Replace("{0}", "", StringComparison.Ordinal).Trim().TrimEnd('.'));
        var own = Table(language).Values.Any(text => Regex.IsMatch(text, $@"(?<!\p{{L}}){mark}l?(?!\p{{L}})", RegexOptions.IgnoreCase));
        return new Box<Regex?>(own ? null : new Regex($@"(?<!\p{{L}}){mark}l?\.? ?\d", RegexOptions.IgnoreCase));
    }).Value;

    /// <summary>
    /// The English texts that the language writes otherwise, and that it does not also write so itself; and each of them in
    /// capitals too, as the league's column read "MONS" in Russian, beside its own "Моны".
    /// </summary>
    private static HashSet<string> EnglishOnly(string language, bool withWords) => Content.Cached($"english-only/{language}/{withWords}", () =>
    {
        var (english, translated) = (Table(Loc.English), Table(language));
        var words = withWords ? Words(language) : [];
        var own = translated.Values.Concat(words.Values).ToHashSet();
        return english.Where(entry => translated.TryGetValue(entry.Key, out var text) && text != entry.Value)
            .Select(entry => entry.Value)
            .Concat(words.Where(word => word.Key != word.Value).Select(word => word.Key))
            .Where(text => text.Length > 0 && !text.Contains('{', StringComparison.Ordinal))
            .SelectMany(text => new[] { text, text.ToUpperInvariant() })
            .Where(text => !own.Contains(text))
            .ToHashSet();
    });

    private static Dictionary<string, string> Table(string language) => Content.Files($"text/{language}", "*.yaml")
        .SelectMany(Loc.ReadFile)
        .DistinctBy(entry => entry.Key)
        .ToDictionary(entry => entry.Key, entry => RichText.Parse(entry.Text).Plain.ReplaceLineEndings(" ").Trim());

    private static Dictionary<string, string> Words(string language) => Content.Exists($"world/words/{language}.yaml")
        ? new YamlDotNet.Serialization.Deserializer().Deserialize<Dictionary<string, string>>(Content.Text($"world/words/{language}.yaml"))
        : [];

    /// <summary>Digits with one or more points inside, each part captured, alone between what is not a letter, a digit or a mark of time.</summary>
    [GeneratedRegex(@"(?<![\d.,:/\-]|[\p{L}-[x]]|\p{L}x)\d+(?:\.(?<part>\d+))+(?![\d.:/\-]|[\p{L}-[x]]|x\p{L})")]
    private static partial Regex PointedFigure();

    private sealed record Box<T>(T Value);
}
