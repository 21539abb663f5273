namespace Quellmark.Game.App;

/// <summary>The languages that the game knows, by the names and numbers that settings and the server use.</summary>
public static class Languages
{
    /// <summary>In the order of the stored language code, each with its folder under <c>content/text/</c>.</summary>
    private static readonly (GameLanguage Language, string Folder)[] Known =
    [
        (GameLanguage.Spanish, "es"),
        (GameLanguage.English, "en"),
        (GameLanguage.Russian, "ru"),
        (GameLanguage.French, "fr"),
        (GameLanguage.Italian, "it"),
        (GameLanguage.Vietnamese, "vi"),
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

    public static void Use(GameLanguage language)
    {
        AppController.instance.lang = language;
        Loc.Language = Known[CodeOf(language)].Folder;
    }
}
