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
            "Через 17h 59m", "Через 17 ч 59 мин", "x2 d'énergie", "Подняться до Lv.15", "LV.12", "Ур. 12", "MONS", "МОНЫ",
        ];
        // What a player wrote is held only to the game's own texts: a player may well be called after a demon.
        string[] typed = ["Wrath", "Officer", "Lv 5 Ronin"];
        new Column(0, [.. shown.Select(text => new Label(Styles.Body).Saying(text)), .. typed.Select(text => new Label(Styles.Body) { Literal = true, Text = text })])
            .Spawn();
        _driver.Tick();
        Assert.Equal(
            ["Common", "Путь: The Whispering Grove", "Через 17h 59m", "Подняться до Lv.15", "LV.12", "MONS", "Officer"],
            LanguageLint.Problems(_driver).Select(problem => problem.Split('"')[1]));

        Loc.Language = Loc.English;
        Assert.Empty(LanguageLint.Problems(_driver));
    }

    public static TheoryData<string, string[], string[]> Decimals => new()
    {
        // Where the point groups thousands, a group of three is a figure of thousands and any other a decimal.
        { "es", ["17.60%", "Probabilidad: 0.5", "x1.5", "1.5x"], ["17,60 %", "1.234", "20.710", "1.234,5", "1.234.567", "Nv. 62", "v1.2", "12:30.5"] },
        // Where it does not, every point is English's decimal, but a date's or a version's.
        { "ru", ["17.60%", "1.234", "+0.25 %"], ["17,60 %", "03.01.2027", "1.2.3", "A1.5", "12 345,5"] },
        { "en", [], ["17.60%", "1,234.5"] },
    };

    [Theory]
    [MemberData(nameof(Decimals))]
    public void ADecimalWrittenWithEnglishsPointIsFoundWhereTheLanguageMarksItOtherwise(string language, string[] english, string[] own)
    {
        Loc.Language = language;
        new Column(0, [.. english.Concat(own).Select(text => new Label(Styles.Body).Saying(text)), new Label(Styles.Body) { Literal = true, Text = "Ronin 2.5" }])
            .Spawn();
        _driver.Tick();
        Assert.Equal(english, LanguageLint.Problems(_driver).Select(problem => problem.Split('"')[1]));
    }
}
