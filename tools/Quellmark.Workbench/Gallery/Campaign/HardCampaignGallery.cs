/*
 * Follows the hard road in one session, from the play screen through the acts and a map to the
 * entry of a won dungeon and of the next one. The wins granted at the start decide which is which.
 */
using Quellmark.Server.Campaign;

namespace Quellmark.Workbench;

/// <summary>The hard road, from its acts to a dungeon's entry.</summary>
public static class HardCampaignGallery
{
    [Gallery("campaign/hard")]
    public static void HardRoad(Page page)
    {
        // With wins through 20, dungeon 16 shows as won and 21 is the next to fight.
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.WinHardThrough(20));
        game.Tap("Play");
        page.Screen(game, "play");
        game.Tap("HardCampaign");
        game.WaitFor(nameof(ActSelectionController));
        page.Screen(game, "acts");
        game.Swipe(Vector2.UnitY);
        game.Wait(1);
        page.Screen(game, "locked-act");
        // Swiping back undoes the swipe to the locked act, so that the second act can be tapped.
        game.Swipe(-Vector2.UnitY);
        game.Wait(1);
        game.Tap("HardAct2");
        page.Screen(game, "map");
        game.Tap("HardDungeon16");
        page.Screen(game, "entry-won");
        game.Tap("EnterDungeonScreenHard > Back");
        game.Tap("HardDungeon21");
        page.Screen(game, "entry-next");
        game.Tap("FragmentsInfo");
        page.Screen(game, "fragments");
    }
}
