namespace Quellmark.Game.App;

public enum GameLanguage { English, Spanish, Russian, French, Vietnamese, Italian }

/// <summary>The languages that the game speaks, by the names and numbers that settings, the server and the screen use.</summary>
public static class Languages
{
    /// <summary>The settings' key of the language that the game last spoke on the device, whoever played.</summary>
    public const string LastSpokenKey = "LastLanguage";

    /// <summary>
    /// In the order of the stored language code, each with its folder under <c>content/text/</c> and its row in the settings'
    /// list of languages, which marks the row picked.
    /// </summary>
    private static readonly LanguageRow[] Known =
    [
        new(GameLanguage.Spanish, "es", "ES", "Español", PopupRow: 2),
        new(GameLanguage.English, "en", "US", "English", PopupRow: 1),
        new(GameLanguage.Russian, "ru", "RU", "Pусский", PopupRow: 3),
        new(GameLanguage.French, "fr", "FR", "Français", PopupRow: 4),
        new(GameLanguage.Italian, "it", "IT", "Italiano", PopupRow: 5),
        // The list's rule gives Vietnamese no mark, which left a player who picked it with no row marked: it has a row of its own.
        new(GameLanguage.Vietnamese, "vi", "VI", "Tiếng Việt", PopupRow: 6),
    ];

    /// <summary>Every language, in the order of <see cref="GameLanguage"/>.</summary>
    public static IEnumerable<GameLanguage> All => Enum.GetValues<GameLanguage>();

    /// <summary>The languages in the order of the settings' list, Vietnamese last.</summary>
    public static IEnumerable<GameLanguage> InListOrder => Known.OrderBy(each => each.PopupRow).Select(each => each.Language);

    /// <summary>The language of a stored name, or English for an unknown name, and for Vietnamese unless it may be chosen.</summary>
    public static GameLanguage Named(string name) =>
        All.Where(language => language != GameLanguage.Vietnamese || AppController.instance.extraLanguages)
            .FirstOrDefault(language => language.ToString() == name, GameLanguage.English);

    /// <summary>The language of a stored code; codes 4 and 5 are Italian and Vietnamese, the other way round from the enumeration.</summary>
    public static GameLanguage? FromCode(int code) => code >= 0 && code < Known.Length ? Known[code].Language : null;

    public static int CodeOf(GameLanguage language) => Array.FindIndex(Known, each => each.Language == language);

    /// <summary>The code by which the server knows the language.</summary>
    public static string LocaleOf(GameLanguage language) => Row(language).Locale;

    /// <summary>The language's name in itself. Russian's begins with a Latin capital P, as it always has.</summary>
    public static string ShownName(GameLanguage language) => Row(language).Shown;

    public static string FolderOf(GameLanguage language) => Row(language).Folder;

    /// <summary>The language whose table is in that folder, if any.</summary>
    public static GameLanguage? InFolder(string folder) => Known.FirstOrDefault(each => each.Folder == folder)?.Language;

    public static void Use(GameLanguage language)
    {
        AppController.instance.lang = language;
        Loc.Language = Row(language).Folder;
    }

    private static LanguageRow Row(GameLanguage language) => Known[CodeOf(language)];

    private sealed record LanguageRow(GameLanguage Language, string Folder, string Locale, string Shown, int PopupRow);
}
