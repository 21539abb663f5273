/*
 * Turns the pages of the help book and of the story, one picture a page. The pages come from the
 * same contents that the game lists, HelpContents and StoryContents, so a topic or chapter added
 * there is pictured without a change here. Both methods open their book once and then only tap
 * within it.
 */
namespace Quellmark.Workbench;

/// <summary>The help book, every topic of it, and the story so far, every chapter that a veteran has reached.</summary>
public static class BooksGallery
{
    [Gallery("books/help")]
    public static void Help(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Wait(1);
        game.Tap("Help");
        game.Wait(0.5f);
        foreach (var subject in HelpContents.Subjects)
        {
            game.Tap($"Subject{subject}");
            foreach (var topic in HelpContents.Of(subject))
            {
                game.Tap($"Topic{topic.Topic}");
                game.Wait(0.2f);
                // The subject's number and the topic make the title, so topic 3 of subject 2 is
                // saved as 2-3.
                page.Screen(game, $"{(int)subject}-{topic.Topic}");
            }
        }
    }

    [Gallery("books/story")]
    public static void Story(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Wait(1);
        game.OpenActs();
        game.Tap("Story");
        game.Wait(0.5f);
        // The last act is read from the running game, so the veteran's progress decides how many
        // chapters there are.
        foreach (var chapter in StoryContents.ActsShown(StoryScreen.GetLastAct()))
        {
            game.Tap($"Chapter{chapter}");
            game.Wait(0.2f);
            page.Screen(game, $"{chapter}");
        }

        // The tower's tab must be opened first, because its parts use buttons named Chapter as
        // well.
        game.Tap($"Story{MainSubjectScreenStoryType.Banshee}");
        foreach (var part in StoryContents.TowerParts)
        {
            game.Tap($"Chapter{part}");
            game.Wait(0.2f);
            page.Screen(game, $"{part}");
        }
    }
}
