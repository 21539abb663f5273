/*
 * Pictures the campaign from its list of acts down to a dungeon's entry, with the story's
 * dialogue, the act's chest, the ending and the chest store. Most methods tap their way through
 * one session, and the account they start with decides what is locked, veiled or won. The ending
 * and the dungeon's story lines are called up directly in the game's controllers, which spares
 * playing up to them.
 */
namespace Quellmark.Workbench;

/// <summary>The way into a dungeon, the story and the chests.</summary>
public static class CampaignGallery
{
    /// <summary>The story's portraits, each under the name of its picture.</summary>
    [Gallery("campaign/portraits")]
    public static void Portraits(Page page) =>
        page.Screen(() => new Widget(new Grid(5, 4, [.. Enum.GetValues<PortraitType>()
            .Where(who => who is not (PortraitType.Narrator or PortraitType.None))
            .Select(who => new Column(0, new Picture(Story.PictureOf(who)).Size(200, 253), new Label(Styles.SmallFigure).Saying(Path.GetFileName(Story.PictureOf(who))).Size(200, 52)))]))
            .Fill().Skinned(Skins.Night));

    [Gallery("campaign/way-in")]
    public static void WayIn(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenActs();
        page.Screen(game, "acts");
        game.Swipe(Vector2.UnitY);
        game.Wait(1);
        page.Screen(game, "locked-act");
        game.Tap("Act9");
        page.Screen(game, "map");
        game.Tap("Dungeon296");
        page.Screen(game, "entry");
        game.Tap("Stars");
        page.Screen(game, "stars");
        game.Tap("Close");
        game.Tap("AutoResolveManager > Back");
        // Dungeon 296 could be entered, while 300 lies beyond the veteran's progress and shows the
        // locked entry.
        game.Tap("Dungeon300");
        page.Screen(game, "entry-locked");
        game.Tap("AutoResolveManager > Back");
        game.Tap("Potions");
        game.Tap("Potions_Sell");
        // Selling is turned on first, so the hold falls on a potion in the selling view. The
        // button is named after its type, so renaming the type carries over to this line.
        game.Hold(nameof(ButtonPotion), seconds: 1);
        page.Screen(game, "potions");
    }

    [Gallery("campaign/act-end")]
    public static void EndOfAnAct(Page page)
    {
        using var game = GameSession.InLobby();
        game.OpenActs();
        page.Screen(game, "veiled");
        game.Tap("Act2");
        // Three seconds give the act's opening time to reach its dialogue. This isn't settled by a
        // condition, so a longer opening needs a longer wait.
        game.Wait(3);
        page.Screen(game, "dialogue");
        game.Tap("Dialogue");
        game.Wait(2);
        page.Screen(game, "answer");
        // The story has to be skipped before Back can be tapped, and the first act is then entered
        // for its chest.
        game.Tap("Story_Skip");
        game.Tap("CampaingController > Back");
        game.Tap("Act1");
        page.Screen(game, "map");
        game.Tap("ChapterChest");
        // The chest opens in another scene, so the scene is waited for before the fixed second
        // that lets it appear.
        game.WaitForScene(GameScenes.Store).Wait(1);
        page.Screen(game, "crate");
        game.Tap("Crate");
        // The crate takes its time to open, and the gem can be tapped only after that.
        game.Wait(3.5f);
        game.Tap("Gem");
        page.Screen(game, "gems");
    }

    [Gallery("campaign/ending")]
    public static void Ending(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        // The reward screen is told nothing when it is opened, so the dungeon has to be set
        // beforehand for it to be the last one.
        DataManager.instance.DungeonID = CampaignRules.LastDungeon;
        PermanentCanvasController.instance.OpenRewardAct();
        game.Wait(1);
        page.Screen(game);
    }

    [Gallery("campaign/story")]
    public static void StoryInADungeon(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Novice).EnterDungeon(1);
        foreach (var (title, line) in new[] { ("narrator", 0), ("stranger", 1), ("sensei", 2), ("pupil", 3) })
        {
            // One line of the conversation is played at a time, by its index, so the conversation
            // needs at least four lines and their order decides which speaker each title gets.
            OnboardingController.instance.NDC.Play([Story.Dialogue("Conversation5_Sensei")[line]]);
            game.Wait(5);
            page.Screen(game, title);
        }
    }

    [Gallery("campaign/chest-store")]
    public static void ChestStore(Page page)
    {
        using var game = GameSession.InLobby();
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("PedlarChests");
        game.Wait(1);
        page.Screen(game);
        game.Tap("Chest2x1");
        page.Screen(game, "confirm");
    }
}
