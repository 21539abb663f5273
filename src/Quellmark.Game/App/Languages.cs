namespace Quellmark.Game.App;

public enum GameLanguage { English, Spanish, Russian, French, Vietnamese, Italian }

/// <summary>The languages that the game knows, by the names and numbers that settings and the server use.</summary>
public static class Languages
{
    /// <summary>In the order of the stored language code, each with its folder under <c>content/text/</c>.</summary>
    private static readonly (GameLanguage Language, string Folder, string Locale, string Shown)[] Known =
    [
        (GameLanguage.Spanish, "es", "ES", "Español"),
        (GameLanguage.English, "en", "US", "English"),
        (GameLanguage.Russian, "ru", "RU", "Pусский"),
        (GameLanguage.French, "fr", "FR", "Français"),
        (GameLanguage.Italian, "it", "IT", "Italiano"),
        (GameLanguage.Vietnamese, "vi", "VI", "Tiếng Việt"),
    ];

    /// <summary>Those that have a text table.</summary>
    public static IEnumerable<GameLanguage> Translated =>
        Known.Where(each => Loc.Languages.Contains(each.Folder)).Select(each => each.Language);

    /// <summary>English for an unknown name, and for Vietnamese unless the extra languages are on.</summary>
    public static GameLanguage Named(string name) =>
        Known.Select(each => each.Language)
            .Where(language => language != GameLanguage.Vietnamese || AppController.instance.extraLanguages)
            .FirstOrDefault(language => language.ToString() == name, GameLanguage.English);

    public static GameLanguage? FromCode(int code) => code >= 0 && code < Known.Length ? Known[code].Language : null;

    public static int CodeOf(GameLanguage language) => Array.FindIndex(Known, each => each.Language == language);

    /// <summary>The country code by which the server knows the language.</summary>
    public static string LocaleOf(GameLanguage language) => Known[CodeOf(language)].Locale;

    public static string ShownName(GameLanguage language) => Known[CodeOf(language)].Shown;

    public static void Use(GameLanguage language)
    {
        AppController.instance.lang = language;
        Loc.Language = Known[CodeOf(language)].Folder;
    }
}
