namespace Quellmark.Game.Tests;

/// <summary>What the program says before the game's tables are read speaks the device's language, or the system's.</summary>
public sealed class LaunchTextsTests
{
    [Theory]
    [InlineData("Italian", "", "ru_RU.UTF-8", "it")]
    [InlineData("", "", "ru_RU.UTF-8", "ru")]
    [InlineData("", "fr_FR.UTF-8", "ru_RU.UTF-8", "fr")]
    [InlineData("", "", "vi_VN", "vi")]
    [InlineData("", "", "es_MX.UTF-8@euro", "es")]
    [InlineData("", "", "C.UTF-8", "en")]
    [InlineData("", "", "de_DE.UTF-8", "en")]
    [InlineData("", "", "", "en")]
    [InlineData("Klingon", "", "it_IT.UTF-8", "it")]
    [InlineData("7", "", "it_IT.UTF-8", "it")]
    public void TheLanguageIsTheDevicesLastOrElseTheSystems(string lastSpoken, string all, string lang, string expected)
    {
        var settings = new SettingsStore { [Languages.LastSpokenKey] = lastSpoken.Length > 0 ? lastSpoken : null };
        var environment = new Dictionary<string, string> { ["LC_ALL"] = all, ["LANG"] = lang };
        Assert.Equal(expected, LaunchTexts.LanguageOf(settings, environment.GetValueOrDefault));
    }

    /// <summary>Every language says that the save is damaged in its own words, and names the file.</summary>
    [Fact]
    public void EachLanguageSaysTheSaveIsDamagedInItsOwnWords()
    {
        const string Save = "/home/akane/.local/share/Quellmark/quellmark.db";
        var said = Languages.All.Select(Languages.FolderOf).Select(language => LaunchTexts.Text(language, LaunchTexts.SaveDamaged, Save)).ToList();
        Assert.All(said, text => Assert.Contains(Save, text, StringComparison.Ordinal));
        Assert.Equal(said.Count, said.Distinct().Count());
    }
}
