using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using YamlDotNet.Serialization;

namespace Quellmark.Server;

/// <summary>
/// The world's texts in the language of a request. The tables of content/world are written in English, and
/// content/world/words/&lt;language&gt;.yaml gives each of their texts in another language, so a reply is written in
/// English and then turned into the player's language on its way out. A text with a <c>{0}</c> is a pattern for texts
/// that the server puts together, such as a set's name and a slot.
/// </summary>
public sealed class Wording
{
    /// <summary>The folder names of the languages that have words, as the client's text tables name them.</summary>
    public static readonly string[] Languages = ["es", "ru", "fr", "vi", "it"];

    /// <summary>Fields that the client reads as names of things rather than shows, or that a player wrote.</summary>
    private static readonly HashSet<string> Untouched =
        [
            "username", "email", "token", "equipment_type_name", "equipment_rarity_name", "rarity_name", "code",
            "clan_name", "clan_description", "user_name", "value_1", "value_2", "message",
        ];

    /// <summary>
    /// Of those, the fields that a table may have written too, as the seeded guilds' descriptions: a text of the tables
    /// is said in the language, word for word, and anything else stays as its player wrote it.
    /// </summary>
    private static readonly HashSet<string> OfTablesToo = ["clan_description"];

    private static readonly ConcurrentDictionary<string, Wording> Loaded = [];

    private static readonly string[] SpanishSpeaking =
        ["ES", "MX", "AR", "CO", "CL", "PE", "VE", "EC", "BO", "PY", "UY", "CR", "PA", "NI", "DO", "SV", "GT", "HN", "CU", "GQ"];

    private readonly Dictionary<string, string> _words;
    private readonly (Regex English, string Translated, bool NamedByPlayer)[] _patterns;

    private Wording(string language, Dictionary<string, string> words)
    {
        Language = language;
        _words = words;
        _patterns = [.. words.Where(word => word.Key.Contains("{0}", StringComparison.Ordinal))
            .Select(word => (new Regex($"^{Regex.Escape(word.Key).Replace(@"\{0}", "(.+)", StringComparison.Ordinal)}$"), word.Value,
                GuildMail.Titles.Contains(word.Key)))];
    }

    public static Wording English { get; } = new("en", []);

    /// <summary>Every language that a reader may read the world's texts in, English first.</summary>
    public static IEnumerable<Wording> Every => [English, .. Languages.Select(Of)];

    /// <summary>The language's folder name, "en" for English.</summary>
    public string Language { get; }

    /// <summary>
    /// The words of the language that a request asks for in its Accept-Language, or else of the account's country code, or
    /// English.
    /// </summary>
    public static Wording For(string? accepted, string? locale) =>
        Of(LanguageAccepted(accepted ?? "") ?? LanguageOfLocale(locale ?? ""));

    /// <summary>The language that a country code stands for: the codes that the game sends, and the Spanish-speaking countries.</summary>
    public static string LanguageOfLocale(string locale) => locale switch
    {
        "RU" => "ru",
        "FR" => "fr",
        "VI" or "VN" => "vi",
        "IT" => "it",
        _ when SpanishSpeaking.Contains(locale) => "es",
        _ => "en",
    };

    public static Wording Of(string language) =>
        Languages.Contains(language) ? Loaded.GetOrAdd(language, Read) : English;

    /// <summary>A text of the world's tables in this language; one that has no translation stays as it is.</summary>
    public string Say(string text)
    {
        if (_words.Count == 0 || text.Length == 0)
        {
            return text;
        }

        if (_words.TryGetValue(text, out var said))
        {
            return said;
        }

        foreach (var (english, translated, namedByPlayer) in _patterns)
        {
            if (english.Match(text) is { Success: true } match)
            {
                // A guild's name in its letters is the name its players wrote, never a text of the tables.
                var filled = namedByPlayer ? match.Groups[1].Value : Say(match.Groups[1].Value);
                return translated.Replace("{0}", filled, StringComparison.Ordinal);
            }
        }

        return text;
    }

    /// <summary>A reply's JSON with every text that it shows in this language.</summary>
    public string Translate(string json)
    {
        if (_words.Count == 0)
        {
            return json;
        }

        var tree = JsonNode.Parse(json);
        Walk(tree, "");
        return tree?.ToJsonString() ?? json;
    }

    private static Wording Read(string language)
    {
        using var stream = typeof(Wording).Assembly.GetManifestResourceStream($"words/{language}.yaml")
            ?? throw new FileNotFoundException($"There is no content/world/words/{language}.yaml.");
        using var reader = new StreamReader(stream);
        return new Wording(language, new Deserializer().Deserialize<Dictionary<string, string>>(reader) ?? []);
    }

    /// <summary>The first of the game's languages in an Accept-Language header, by its primary tag.</summary>
    private static string? LanguageAccepted(string header) =>
        header.Split(',')
            .Select(part => part.Split(';')[0].Trim().Split('-')[0].ToLowerInvariant())
            .FirstOrDefault(tag => tag == "en" || Languages.Contains(tag));

    private void Walk(JsonNode? node, string field)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record.ToList())
                {
                    if (value is JsonValue text && text.TryGetValue(out string? said) && !Untouched.Contains(key))
                    {
                        record[key] = Say(said);
                    }
                    else if (value is JsonValue table && OfTablesToo.Contains(key) && table.TryGetValue(out string? written)
                        && _words.TryGetValue(written, out var known))
                    {
                        record[key] = known;
                    }
                    else
                    {
                        Walk(value, key);
                    }
                }

                break;
            case JsonArray list:
                for (var index = 0; index < list.Count; index++)
                {
                    if (list[index] is JsonValue text && text.TryGetValue(out string? said) && !Untouched.Contains(field))
                    {
                        list[index] = Say(said);
                    }
                    else
                    {
                        Walk(list[index], field);
                    }
                }

                break;
        }
    }
}
