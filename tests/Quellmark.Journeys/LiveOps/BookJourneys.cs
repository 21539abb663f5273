using Quellmark.Server.Campaign;

namespace Quellmark.Journeys;

/// <summary>The help book, every topic to its end in every language, and the story so far as the campaign goes on.</summary>
public sealed class BookJourneys
{
    [Journey("help-every-topic")]
    public void Every_help_topic_opens_and_reads_to_its_end_in_each_language()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran).ClearOfMidnight(TimeSpan.FromHours(1)).Start().WaitForScene(GameScenes.Lobby);
        foreach (var language in Languages.All.Where(language => language != GameLanguage.English).Prepend(GameLanguage.English))
        {
            if (language != GameLanguage.English)
            {
                game.OpenSettings().Tap("Language");
                game.Tap($"{language}");
                game.Tap("Settings_Accept");
                game.WaitForScene(GameScenes.Lobby).WaitFor("IdUserButton");
                game.Tap("Back");
            }

            game.Tap("Help");
            var help = PopUpRefs.instance.Get<HelpScreenController>();
            foreach (var subject in HelpContents.Subjects)
            {
                game.Tap($"Subject{subject}");
                foreach (var topic in HelpContents.Of(subject))
                {
                    game.Tap($"Topic{topic.Topic}");
                    ReadsToItsEnd(game, help, topic.Rows[^1]);
                }
            }

            game.Tap("Close");
            game.WaitUntil(() => !help.Root.ActiveSelf);
        }
    }

    /// <summary>
    /// The acts' scroll button stands from the fourth act's page on, so the story is first opened in act 4. A new act is
    /// reached in a dungeon, whose scene the lobby and its popups are made again after; the book then lists it, and
    /// choosing Campaign again after the tower keeps it.
    /// </summary>
    [Journey("story-acts-left-behind")]
    public void The_story_shows_the_acts_left_behind_and_the_next_once_it_is_reached()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account => account.WinThrough(CampaignPositions.FirstOfAct(4) - 1));
        game.OpenActs();
        game.Tap("Story");
        Assert.Equal(["ActI", "ActII", "ActIII"], Chapters(game));
        game.Tap("Close");

        game.Account.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(5) - 1));
        game.RestartInLobby();
        game.OpenActs();
        game.Tap("Story");
        Assert.Equal(["ActI", "ActII", "ActIII", "ActIV"], Chapters(game));
        game.Tap($"Story{MainSubjectScreenStoryType.Banshee}");
        Assert.Equal(["BansheeI", "BansheeII", "BansheeIII", "BansheeIV", "BansheeV"], Chapters(game));
        game.Tap($"Story{MainSubjectScreenStoryType.Campaign}");
        Assert.Equal(["ActI", "ActII", "ActIII", "ActIV"], Chapters(game));
        game.Tap("ChapterActIV");
        ReadsToItsEnd(game, PopUpRefs.instance.Get<StoryScreen>(), StoryContents.Rows(SubMainSubjectScreenStoryType.ActIV)[^1]);
    }

    /// <summary>
    /// A window makes the help book ahead while the home page stands alone, and the story so far while the acts show, so
    /// that their buttons open them without building them in that frame; each then opens as one made on the tap does,
    /// the story on the acts left behind.
    /// </summary>
    [Journey("story-made-ahead")]
    public void The_story_made_ahead_while_the_acts_show_opens_on_the_acts_left_behind()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account => account.WinThrough(CampaignPositions.FirstOfAct(4) - 1));
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Start().WaitForScene(GameScenes.Lobby);

        // The help book is made ahead too, while the home page stands alone, and opens as one made on its tap does.
        game.Wait(1);
        var help = PopUpRefs.instance.Get<HelpScreenController>();
        Assert.False(help.Root.ActiveSelf);
        Assert.Equal(HelpContents.Subjects.Count, help._list_main_subject.Count);
        game.Tap("Help");
        Assert.Equal((MainSubjectHelpType.Battle, HelpContents.Of(MainSubjectHelpType.Battle).First().Topic), (help.Subject, help.Topic));
        game.Tap("Close");
        game.OpenActs();
        game.Wait(1);
        var story = PopUpRefs.instance.Get<StoryScreen>();
        Assert.False(story.Root.ActiveSelf);
        Assert.Equal(["ActI", "ActII", "ActIII"], [.. story._list_submain_subject.Select(button => button._type_story.ToString())]);
        game.Tap("Story");
        Assert.Equal(["ActI", "ActII", "ActIII"], Chapters(game));
        game.Tap("ChapterActIII");
        ReadsToItsEnd(game, story, StoryContents.Rows(SubMainSubjectScreenStoryType.ActIII)[^1]);
    }

    [Journey("story-every-act")]
    public void At_the_last_position_all_thirteen_acts_show()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account => account.WinThrough(StoryContents.LastPosition - 1));
        game.OpenActs();
        game.Tap("Story");
        Assert.Equal(StoryContents.Acts, Chapters(game).Length);
        game.Tap("ChapterActXIII");
        ReadsToItsEnd(game, PopUpRefs.instance.Get<StoryScreen>(), StoryContents.Rows(SubMainSubjectScreenStoryType.ActXIII)[^1]);
    }

    private static string[] Chapters(GameSession game)
    {
        game.Wait(0.2f);
        var story = PopUpRefs.instance.Get<StoryScreen>();
        return [.. story._list_submain_subject.Select(button => button._type_story.ToString())];
    }

    /// <summary>
    /// The finger pushes the text column up until it is at its end, and the last row, the paragraph or picture that the
    /// contents end with, then stands wholly inside the column.
    /// </summary>
    private static void ReadsToItsEnd(GameSession game, BookScreen book, BookRow last)
    {
        const float Push = 500;
        game.Wait(0.1f);
        var column = (ScrollView)game.WaitFor("Text");
        var middle = Driver.MiddleOf(column);
        for (var push = 0; column.Range > 0 && column.Progress < 0.999f && push < 20; push++)
        {
            game.Drag(middle, middle + new Vector2(0, Push), frames: 12);
            game.Wait(0.4f);
        }

        var row = book._list_text_invoke[^1];
        Assert.Equal(last.IsImage ? $"Picture{last.Text}" : Loc.Text(last.Text), last.IsImage ? row.Name : row.Children.OfType<Label>().Single().Text);
        var (bottom, end) = (row.ToScreen(new Vector2(0.5f, 1)).Y, column.ToScreen(new Vector2(0.5f, 1)).Y);
        Assert.True(bottom >= end - 1, $"the last row ends at {bottom}, below the column's end at {end}");
    }
}
