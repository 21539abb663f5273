/*
 * Tests the help book and the story book at two levels. The screen tests open a real screen
 * through Shown, press its subject buttons, and read back the topic, the marked buttons and the
 * rows that Rows turns into strings. The others go straight to BookSequence, HelpContents and
 * StoryContents, which decide the rows without a screen. Language and the player's act are shared
 * state that a test sets before it reads anything from them.
 */
namespace Quellmark.Game.Tests;

/// <summary>The help book and the story so far: what each choice shows, and how tall a paragraph's row is.</summary>
public sealed class BookRuleTests : PlayerDataTest
{
    /// <summary>
    /// The screen is attached to the scene root and the world then runs for a tenth of a second, so
    /// a test reads the book after it has opened and not just after its constructor.
    /// </summary>
    private T Shown<T>() where T : BookScreen, new()
    {
        var screen = new T();
        World.SceneRoot.AddChild(screen.Root);
        World.Run(0.1f);
        return screen;
    }

    /// <summary>
    /// A row with a label gives its text, and one without gives its widget's name, which is how a
    /// picture comes out as "Picture3". SingleOrDefault throws if a row ever holds two labels
    /// directly, so a row must keep to one.
    /// </summary>
    private static string[] Rows(BookScreen book) =>
        [.. book._list_text_invoke.Select(row => row.Children.OfType<Label>().SingleOrDefault()?.Text ?? row.Name)];

    [Fact]
    public void HelpOpensOnBattleAttackingWithItsThreeParagraphs()
    {
        var help = Shown<HelpScreenController>();

        Assert.Equal((MainSubjectHelpType.Battle, SubMainSubjectHelpType.BattleAttack), (help.Subject, help.Topic));
        Assert.Equal([Loc.Text("HelpText_Battle_Attack_1"), Loc.Text("HelpText_Battle_Attack_2"), Loc.Text("HelpText_Battle_Attack_3")], Rows(help));
        // One flag per main subject, in button order: exactly one of the seven is marked, and the
        // topic list beside it belongs to that subject alone.
        Assert.Equal([true, false, false, false, false, false, false], help._list_main_subject.Select(button => button.Marked));
        Assert.Equal(18, help._list_submain_subject.Count);
        Assert.True(help._list_submain_subject[0].Marked);
    }

    [Fact]
    public void EquipmentOpensOnGeneralWithItsPicturesBetweenParagraphs()
    {
        var help = Shown<HelpScreenController>();

        help._list_main_subject[1].PressActivate();

        Assert.Equal(SubMainSubjectHelpType.EquipmentGeneral, help.Topic);
        // The second argument of Range is a count, so Range(3, 7) gives paragraphs 3 to 9. The
        // page is therefore paragraphs 1 and 2, picture 3, paragraphs 3 to 9, picture 4.
        string[] general = [.. new[] { 1, 2 }.Select(Paragraph), "Picture3", .. Enumerable.Range(3, 7).Select(Paragraph), "Picture4"];
        Assert.Equal(general, Rows(help));
        Assert.Equal([false, true, false, false, false, false, false], help._list_main_subject.Select(button => button.Marked));

        static string Paragraph(int n) => Loc.Text($"HelpText_Equipment_General_{n}");
    }

    /// <summary>Sequences as the contents write them, worked out by hand.</summary>
    [Theory]
    [InlineData("1-3, img 1", "P1 P2 P3 #1")]
    [InlineData("1-6, img 6, 7, 8", "P1 P2 P3 P4 P5 P6 #6 P7 P8")]
    [InlineData("1-10, img 8, 11-16, img 9, 17-21, img 10", "P1 P2 P3 P4 P5 P6 P7 P8 P9 P10 #8 P11 P12 P13 P14 P15 P16 #9 P17 P18 P19 P20 P21 #10")]
    [InlineData("2", "P1 P2")]
    public void ASequenceListsParagraphsAndPicturesInOrder(string sequence, string rows) =>
        Assert.Equal(rows, string.Join(' ', BookSequence.Rows("P", sequence).Select(row => row.IsImage ? $"#{row.Text}" : row.Text)));

    [Fact]
    public void TheBookHoldsItsSevenSubjectsSixtyThreeTopicsAndEveryText()
    {
        Assert.Equal(63, HelpContents.Topics.Select(topic => topic.Topic).Distinct().Count());
        var paragraphs = HelpContents.Topics.SelectMany(topic => topic.Rows).Where(row => !row.IsImage).ToList();
        // Repeats are kept here on purpose of the comparison below: a picture used by two topics
        // would make the list longer than ten and fail it.
        var pictures = HelpContents.Topics.SelectMany(topic => topic.Rows).Where(row => row.IsImage).Select(row => row.Text);
        var story = Enum.GetValues<SubMainSubjectScreenStoryType>().SelectMany(StoryContents.Rows).ToList();

        Assert.Equal((373, 81), (paragraphs.Count, story.Count));
        // Ordinal order alone puts "10" before "2". The second sort, by length, is stable, so it
        // moves "10" to the end and leaves "1" to "9" as they were.
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"{n}"), pictures.Order(StringComparer.Ordinal).OrderBy(name => name.Length));
        // The key is passed as the failure message, so a text missing from the language table is
        // named outright.
        Assert.All(paragraphs.Concat(story), row => Assert.True(Loc.Has(row.Text), row.Text));
        Assert.All(pictures, picture => Assert.True(Content.Exists($"art/help/{picture}.svg"), picture));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("it")]
    [InlineData("ru")]
    [InlineData("vi")]
    public void TenkaSankenReadsTheSameInEveryLanguage(string language)
    {
        // Loc.Language is static and outlives the test, which is why the last line sets it back to
        // English.
        Loc.Language = language;
        Assert.Equal("Tenka Sanken", Store.GetNameFromMainSubjectType(MainSubjectHelpType.TenkaSanken));
        // Without this, a lookup that gave the same name for any subject would pass.
        Assert.NotEqual("Tenka Sanken", Store.GetNameFromMainSubjectType(MainSubjectHelpType.Battle));
        Loc.Language = Loc.English;
    }

    [Fact]
    public void AShortParagraphStillGetsARowSixtyUnitsHighAndALongOneItsOwnHeight()
    {
        // The fixed width of 500 is what makes the long text wrap. It is 257 characters, six
        // sentences of 42 and five spaces, while "Go." needs one line and so falls back on the
        // minimum height.
        var column = World.SceneRoot.AddChild(new Column(0).Wide(500));
        var (short_, long_) = (new TextHelpElement(), new TextHelpElement());
        column.AddChild(short_.Root);
        column.AddChild(long_.Root);
        short_.SetText("Go.");
        long_.SetText(string.Join(' ', Enumerable.Repeat("A paragraph that wraps over several lines.", 6)));

        // Heights are read only after this run, once both texts are set and the column has been
        // laid out.
        World.Run(0.1f);

        Assert.Equal(60, short_.Root.Height);
        Assert.True(long_.Root.Height > 3 * 60, $"{long_.Root.Height}");
    }

    /// <summary>An act shows once the player has left it behind; the last position shows every act.</summary>
    [Theory]
    [InlineData(17, 3, "ActI ActII")]
    [InlineData(17, 1, "ActI")]
    [InlineData(300, 8, "ActI ActII ActIII ActIV ActV ActVI ActVII")]
    [InlineData(503, 13, "ActI ActII ActIII ActIV ActV ActVI ActVII ActVIII ActIX ActX ActXI ActXII")]
    [InlineData(504, 13, "ActI ActII ActIII ActIV ActV ActVI ActVII ActVIII ActIX ActX ActXI ActXII ActXIII")]
    public void TheStoryShowsTheActsLeftBehind(int position, int act, string acts) =>
        Assert.Equal(acts, string.Join(' ', StoryContents.ActsShown(StoryContents.LastAct(position, act))));

    [Fact]
    public void AnActReachedMeanwhileShowsWhenCampaignIsChosenAgain()
    {
        Store.IDActModel = 3;
        var story = Shown<StoryScreen>();
        Assert.Equal(2, story._list_submain_subject.Count);

        // The act changes while the screen is open. Act 3 listed two chapters, so act 4 must list
        // three, but the test expects that only after leaving the campaign for the other subject,
        // with its five chapters, and choosing it again. Coming back also returns to the first
        // chapter and its four rows.
        Store.IDActModel = 4;
        story._list_main_subject[1].PressActivate();
        Assert.Equal(5, story._list_submain_subject.Count);
        story._list_main_subject[0].PressActivate();

        Assert.Equal(3, story._list_submain_subject.Count);
        Assert.Equal(SubMainSubjectScreenStoryType.ActI, story.Chapter);
        Assert.Equal(4, story._list_text_invoke.Count);
    }
}
