/*
 * Pictures the banshee tower in one session whose clock and account are changed along the way:
 * closed, open, with its floors, climbed and reset. Each state is prepared while the tower is shut
 * and seen by entering it anew through OpenTower.
 */
using Quellmark.Server.Banshee;

namespace Quellmark.Workbench;

/// <summary>The banshee tower by day, of an evening, and once climbed.</summary>
public static class BansheeTowerGallery
{
    [Gallery("banshee/tower")]
    public static void Tower(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Play");
        game.Swipe(Vector2.UnitY);
        game.Wait(1);
        page.Screen(game, "card");
        game.Tap("PlayScreenController > Back");
        OpenTower(game);
        page.Screen(game, "closed");
        game.Tap("BansheeTower > Back");
        // Seven hours on the server's clock take the tower from closed to open.
        game.Backend.Clock.Advance(TimeSpan.FromHours(7));
        OpenTower(game);
        page.Screen(game, "open");
        game.Tap("BansheeEnter");
        game.Wait(1);
        game.Tap("BansheeFloor3");
        game.Wait(0.5f);
        page.Screen(game, "floors");
        // The first Back leaves the floors and the second the tower, which ends on the play
        // screen.
        game.Tap("BansheeTower > Back");
        game.Tap("BansheeTower > Back");
        game.Account.Edit(account => account.Get<BansheeDay>().Fights = 1);
        OpenTower(game);
        page.Screen(game, "climbed");
        game.Tap("BansheeReset");
        page.Screen(game, "reset");
    }

    /// <summary>From the home page, or from the play screen that the tower's Back leads to.</summary>
    private static void OpenTower(GameSession game)
    {
        // Only the play screen's own Back tells the two starting places apart. Tapping Play when
        // already there would fail to find its button.
        if (!game.CanTap("PlayScreenController > Back"))
        {
            game.Tap("Play");
        }

        game.Tap("BansheeTower");
        game.WaitFor(nameof(BansheeTower));
        game.Wait(1);
    }
}
