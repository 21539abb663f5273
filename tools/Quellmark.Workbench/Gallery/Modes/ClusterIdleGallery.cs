/*
 * Starts one expedition through the lobby, then pictures its outcomes by rewriting the server's
 * record instead of waiting for fights. Reopen makes each change and shows it, and it needs the
 * expedition started and its window open, since it edits the existing record and taps that
 * window's Close.
 */
using Quellmark.Server;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Workbench;

/// <summary>The new cursed dungeon's expedition in each of its states.</summary>
public static class ClusterIdleGallery
{
    [Gallery("cursed/cluster-idle")]
    public static void Idle(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<ClusterRun>().Cleared[1] = 5);
        CanvasLobbyController.instance.OpenNewCursed();
        game.WaitFor("Cluster1");
        game.Tap("AutoNCD");
        game.Wait(0.5f);
        page.Screen(game, "available");
        game.Tap("NCDIdleStart");
        game.WaitFor("NCDIdleSkip");
        game.Wait(1);
        page.Screen(game, "fighting");

        Reopen(game, idle => (idle.Won, idle.IsDead) = (2, false));
        page.Screen(game, "won");
        Reopen(game, idle => (idle.Won, idle.IsDead) = (2, true));
        page.Screen(game, "failed");
        Reopen(game, idle => (idle.Won, idle.IsDead) = (5, false));
        page.Screen(game, "all-won");
        // Three floors won and still alive leaves a deeper one to try, so NCDIdleDeeper can be
        // tapped; the next call sets five won for the claim.
        Reopen(game, idle => (idle.Won, idle.IsDead) = (3, false));
        game.Tap("NCDIdleDeeper");
        game.Wait(0.4f);
        page.Screen(game, "outcome");
        Reopen(game, idle => (idle.Won, idle.IsDead) = (5, false));
        game.Tap("NCDIdleClaimAll");
        game.WaitForGone("IDLENewCursedController");
        game.Wait(1);
        page.Screen(game, "claimed");
    }

    /// <summary>Puts the server's exploration where the page needs it, its fight over, and opens the lobby again.</summary>
    private static void Reopen(GameSession game, Action<ClusterExploration> place)
    {
        game.Account.Edit(account =>
        {
            var idle = account.Get<ClusterExplorations>().Idle!;
            // Ending the fight now makes the window show the result set by place instead of a
            // fight in progress.
            idle.FightEnds = account.Now;
            place(idle);
        });
        // The record changed on the server alone, so the window is closed and the lobby opened
        // again to show it.
        game.Tap("IDLENewCursedController > Close");
        game.Wait(0.5f);
        CanvasLobbyController.instance.OpenNewCursed();
        game.WaitFor("IDLENewCursedController");
        game.Wait(1);
    }
}
