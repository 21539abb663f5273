using System.Globalization;

namespace Quellmark.Game.App;

/// <summary>
/// The few texts that the program says before any world reads its text tables: why the game cannot start or go on. They
/// have a small table of their own, in the language that the game last spoke on the device or, before it ever has, in
/// the system's; and the program keeps its English words for when the content folder itself cannot be read.
/// </summary>
public static class LaunchTexts
{
    public const string Title = "Launch_Title";
    public const string SaveDamaged = "Launch_SaveDamaged";
    public const string SaveInUse = "Launch_SaveInUse";
    public const string SaveNewer = "Launch_SaveNewer";
    public const string ServerFailed = "Launch_ServerFailed";
    public const string ProfileUnusable = "Launch_ProfileUnusable";
    public const string AlreadyRunning = "Launch_AlreadyRunning";

    private const string File = "launch.yaml";

    /// <summary>The system's language, by the variables that name it, strongest first.</summary>
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The folder of the language to speak: the one the game last spoke on this device, as its settings keep it, or else
    /// the system's ("ru_RU.UTF-8" is Russian), or English.
    /// </summary>
    public static string LanguageOf(SettingsStore? settings, Func<string, string?> environment)
    {
        if (Enum.TryParse<GameLanguage>(settings?[Languages.LastSpokenKey], out var spoken) && Enum.IsDefined(spoken))
        {
            return Languages.FolderOf(spoken);
        }

        var locale = LocaleVariables.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";
        var language = locale.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return Languages.All.Select(Languages.FolderOf).FirstOrDefault(folder => folder == language, Loc.English);
    }

    /// <summary>The text of a key in the language, its places filled; the English table's where the language lacks it.</summary>
    public static string Text(string language, string key, params object[] values)
    {
        var text = TableOf(language).GetValueOrDefault(key) ?? TableOf(Loc.English)[key];
        return string.Format(CultureInfo.InvariantCulture, text, values);
    }

    private static Dictionary<string, string> TableOf(string language) => Content.Cached($"launch/{language}", () =>
        Content.Exists($"text/{language}/{File}")
            ? Loc.ReadFile($"text/{language}/{File}").ToDictionary(entry => entry.Key, entry => entry.Text)
            : []);
}
