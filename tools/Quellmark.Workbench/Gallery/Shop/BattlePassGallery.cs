/*
 * Walks through the battle pass and takes a picture at each stop: first without premium, with its
 * level and premium popups, then with premium, and separately the offer popup that leads to it.
 * Progress is written to the account on the server's side, not to the screen, so a change made
 * during the session needs a restart of the game to show.
 */
using Quellmark.Server;
using Quellmark.Server.BattlePass;

namespace Quellmark.Workbench;

/// <summary>The battle pass: its page without and with premium, its popups and the lobby's block.</summary>
public static class BattlePassGallery
{
    [Gallery("pass/page")]
    public static void Page(Page page)
    {
        // The points and the PassLevel12 awaited below belong together: change one and the other
        // has to follow.
        using var game = GameSession.InLobby(Prepared.Veteran, account => PassProgress.Of(account).Points = 12_345);
        game.Wait(1);
        page.Screen(game, "lobby-block");
        game.Tap("BattlePass");
        game.WaitFor("PassLevel12");
        game.Wait(2);
        page.Screen(game, "free");
        game.Tap("LevelUp");
        game.Wait(1);
        page.Screen(game, "level-popup");
        // The popup opens on one level, so two taps make the three that the title names.
        game.Tap("LevelMore");
        game.Tap("LevelMore");
        game.Wait(1);
        page.Screen(game, "level-popup-three");
        game.Tap("Close");
        game.Tap("BuyPremium");
        game.Wait(1);
        page.Screen(game, "premium-popup");
        game.Account.Edit(account => PassProgress.Of(account).Premium = true);
        game.Tap("Close");
        game.Tap("Back");
        game.RestartInLobby().Tap("BattlePass");
        game.WaitFor("PremiumTick");
        game.Wait(2);
        page.Screen(game, "premium");
    }

    /// <summary>The daily offer, as the sign-in queues it when no other popup comes first.</summary>
    [Gallery("pass/offer")]
    public static void Offer(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        PopUpController.instance.ActivatePopUp(PopUpType.BattlePass, 10);
        game.WaitFor("GoBattlePass");
        game.Wait(1);
        page.Screen(game, "popup");
        game.Tap("GoBattlePass");
        game.WaitFor("PassLevel0");
    }
}
