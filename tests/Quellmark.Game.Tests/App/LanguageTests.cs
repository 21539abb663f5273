using System.Text.RegularExpressions;

namespace Quellmark.Game.Tests;

public sealed class LanguageTests : PlayerDataTest
{
    /// <summary>The level tags that the tables hold: the kit's, the header's, the demons', the dojo's, the guilds', the armoury's.</summary>
    private const int LevelTags = 10;

    [Theory]
    [InlineData(GameLanguage.English, 1, "English", "US")]
    [InlineData(GameLanguage.Spanish, 0, "Español", "ES")]
    [InlineData(GameLanguage.Russian, 2, "Pусский", "RU")]
    [InlineData(GameLanguage.French, 3, "Français", "FR")]
    [InlineData(GameLanguage.Vietnamese, 5, "Tiếng Việt", "VI")]
    [InlineData(GameLanguage.Italian, 4, "Italiano", "IT")]
    public void EachLanguageHasItsCodeNameAndLocale(GameLanguage language, int code, string shown, string locale)
    {
        Assert.Equal((code, shown, locale), (Languages.CodeOf(language), Languages.ShownName(language), Languages.LocaleOf(language)));
        Assert.Equal(language, Languages.FromCode(code));
        Assert.Equal(language, Languages.Named(language.ToString()));
        Assert.Equal(language, Languages.Named(Store.GetLanguage(locale)));
    }

    [Fact]
    public void RussiansShownNameBeginsWithALatinP() => Assert.Equal('P', Languages.ShownName(GameLanguage.Russian)[0]);

    [Fact]
    public void VietnameseFallsBackToEnglishOnlyWithoutTheExtraLanguages()
    {
        App.extraLanguages = false;
        Assert.Equal((GameLanguage.English, GameLanguage.Italian), (Languages.Named("Vietnamese"), Languages.Named("Italian")));
        Assert.Null(Languages.FromCode(6));
    }

    [Theory]
    [InlineData(GameLanguage.English, "1,234,567", "3d 4h 5m", "12m", "2 Days")]
    [InlineData(GameLanguage.Spanish, "1.234.567", "3 d 4 h 5 min", "12 min", "2 d")]
    [InlineData(GameLanguage.Russian, "1\u00a0234\u00a0567", "3 д 4 ч 5 мин", "12 мин", "2 дн.")]
    [InlineData(GameLanguage.French, "1\u00a0234\u00a0567", "3 j 4 h 5 min", "12 min", "2 j")]
    [InlineData(GameLanguage.Vietnamese, "1.234.567", "3 ngày 4 giờ 5 phút", "12 phút", "2 ngày")]
    [InlineData(GameLanguage.Italian, "1.234.567", "3 g 4 h 5 min", "12 min", "2 g")]
    public void NumbersAndTimesAreWrittenInTheLanguagesForms(GameLanguage language, string number, string days, string minutes, string whole)
    {
        Languages.Use(language);
        var span = new TimeSpan(3, 4, 5, 6);
        Assert.Equal(
            (number, days, minutes, whole),
            (Loc.Number(1234567), TimeTexts.Notification(span), TimeTexts.Short(TimeSpan.FromMinutes(12.5)), Store.ReturnTimeinString(TimeSpan.FromDays(2))));
        Assert.Equal("1234567.5", Wire.ToText(1234567.5));
    }

    /// <summary>The league's countdown and the whole days of a wait say one day as one: "Ends in 1 days" stood over the board.</summary>
    [Theory]
    [InlineData(GameLanguage.English, "Ends in 1 day 05:00:00", "Ends in 2 days 05:00:00", "1 Day")]
    [InlineData(GameLanguage.Russian, "Конец через 1 день 05:00:00", "Конец через 5 дней 05:00:00", "1 дн.")]
    [InlineData(GameLanguage.French, "Se termine dans 1 jour 05:00:00", "Se termine dans 5 jours 05:00:00", "1 j")]
    public void OneDayIsSaidAsOne(GameLanguage language, string one, string more, string wholeDay)
    {
        Languages.Use(language);
        var moreDays = language == GameLanguage.English ? 2 : 5;
        Assert.Equal(
            (one, more, wholeDay),
            (RankingController.Countdown24(false, 1, 5 * 3600), RankingController.Countdown24(false, moreDays, 5 * 3600), Store.ReturnTimeinString(TimeSpan.FromDays(1))));
    }

    /// <summary>
    /// A text's places write whole numbers with the thousands mark, as the figures beside them are: the fight's result
    /// read "+ 1430 EXP" over coins of "+2,089". A place that gives its own format keeps it, and a code goes in as text.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, "+ 1,430 EXP", "+ 12,345 EXP", "+ 2.5 EXP", "4.99 $", "Code 1001")]
    [InlineData(GameLanguage.Russian, "+ 1\u00a0430 опыта", "+ 12\u00a0345 опыта", "+ 2,5 опыта", "4,99 $", "Код 1001")]
    public void TextsWriteTheirFiguresAsTheLanguageDoes(GameLanguage language, string whole, string wide, string part, string price, string code)
    {
        Languages.Use(language);
        Assert.Equal(
            (whole, wide, part, price, code),
            (Loc.Format("Reward_ExperienceGain", 1430), Loc.Format("Reward_ExperienceGain", 12345.0), Loc.Format("Reward_ExperienceGain", 2.5),
                Loc.Format("Shop_ListPrice", 4.99), Loc.Format("Refusal_Code", "1001")));
    }

    /// <summary>
    /// A level's tag is written one way across every screen, in the language's own mark: English showed "Lv 60" on one
    /// screen, "Lv. 60" and "Lv.60" on others.
    /// </summary>
    [Theory]
    [InlineData("en", "Lv. ", "Lvl|Lv")]
    [InlineData("es", "Nv. ", "Nv")]
    [InlineData("fr", "Niv. ", "Niv")]
    [InlineData("it", "Liv. ", "Liv")]
    [InlineData("ru", "Ур. ", "Ур")]
    [InlineData("vi", "Cấp ", "Cấp")]
    public void EveryLevelTagIsWrittenInTheLanguagesOneForm(string language, string form, string marks)
    {
        var tag = new Regex($@"(?<!\p{{L}})(?:{marks})\.?\s*(?=\{{\d\}})", RegexOptions.IgnoreCase);
        var tagged = Content.Files($"text/{language}", "*.yaml").SelectMany(Loc.ReadFile).Where(entry => tag.IsMatch(entry.Text)).ToList();
        Assert.True(tagged.Count >= LevelTags, $"only {tagged.Count} level tags in {language}");
        Assert.Empty(tagged.Where(entry => tag.Matches(entry.Text).Any(found => !found.Value.Equals(form, StringComparison.OrdinalIgnoreCase)))
            .Select(entry => $"{entry.Key}: {entry.Text}"));
    }
}
