namespace Quellmark.Game.Tests;

/// <summary>The gallery's eye for English left on a screen of another language.</summary>
public sealed class LanguageLintTests : IDisposable
{
    private readonly Driver _driver = Driver.Empty();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void EnglishThatTheLanguageWritesOtherwiseAndEnglishUnitsAndLevelMarksAreFoundAndItsOwnWordsAndNamesAreNot()
    {
        Loc.Language = "ru";
        string[] shown =
        [
            "Common", "Обычный", "Путь: The Whispering Grove", "Musashi", "Tenka Sankenz", "OK", Loc.Text("Kit_Ok"),
            "Через 17h 59m", "Через 17 ч 59 мин", "x2 d'énergie", "Подняться до Lv.15", "LV.12", "Ур. 12",
        ];
        // What a player wrote is held only to the game's own texts: a player may well be called after a demon.
        string[] typed = ["Wrath", "Officer", "Lv 5 Ronin"];
        new Column(0, [.. shown.Select(text => new Label(Styles.Body).Saying(text)), .. typed.Select(text => new Label(Styles.Body) { Literal = true, Text = text })])
            .Spawn();
        _driver.Tick();
        Assert.Equal(
            ["Common", "Путь: The Whispering Grove", "Через 17h 59m", "Подняться до Lv.15", "LV.12", "Officer"],
            LanguageLint.Problems(_driver).Select(problem => problem.Split('"')[1]));

        Loc.Language = Loc.English;
        Assert.Empty(LanguageLint.Problems(_driver));
    }
}
