namespace Quellmark.Game.Tests;

/// <summary>The gallery's eye for English left on a screen of another language.</summary>
public sealed class LanguageLintTests : IDisposable
{
    private readonly Driver _driver = Driver.Empty();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void EnglishThatTheLanguageWritesOtherwiseIsFoundAndItsOwnWordsAndNamesAreNot()
    {
        Loc.Language = "ru";
        string[] shown =
        [
            "Common", "Обычный", "Путь: The Whispering Grove", "Musashi", "Tenka Sankenz", "OK", Loc.Text("Kit_Ok"),
        ];
        new Column(0, [.. shown.Select(text => new Label(Styles.Body) { Literal = true, Text = text })]).Spawn();
        _driver.Tick();
        Assert.Equal(
            ["Common", "Путь: The Whispering Grove"],
            LanguageLint.Problems(_driver).Select(problem => problem.Split('"')[1]));

        Loc.Language = Loc.English;
        Assert.Empty(LanguageLint.Problems(_driver));
    }
}
