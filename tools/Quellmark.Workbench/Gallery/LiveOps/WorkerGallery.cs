/*
 * Walks a game session through the worker mission screens and takes a picture after the taps. Both
 * pages hand Board to the session, so the slots, missions and remaining times they meet are the
 * ones it writes into the account. Contracts is one continuous route: a Show starts from the
 * screen that the step before it left open, so moving a step breaks the ones after it.
 */
using Quellmark.Server;
using Quellmark.Server.Workers;

namespace Quellmark.Workbench;

/// <summary>The worker missions: the slots in every state, the list, the assignment and the popups.</summary>
public static class WorkerGallery
{
    [Gallery("workers/contracts")]
    public static void Contracts(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, Board);
        game.Tap("Footer > Demons");
        game.WaitFor("Oni_Tab_Contracts");
        Show(page, game, "slots", "Oni_Tab_Contracts");
        Show(page, game, "skip", "Slot1");
        Show(page, game, "rewards", "MissionRewards");
        Show(page, game, "rewards-best", "Workers_PReward_Tab2");
        // The rewards were opened from Slot1's popup, so two closes are needed to get back to the
        // slots.
        game.Tap("Close");
        game.Tap("Close");
        Show(page, game, "unlock", "Slot3");
        game.Tap("Close");
        Show(page, game, "unlock-all", "UnlockAllSlots");
        game.Tap("Close");
        Show(page, game, "claimed", "Slot2");
        game.Tap("CloseReward");
        // Slot2 answers differently now: the first tap claimed its finished run, and this one
        // finds it empty and opens the mission list.
        Show(page, game, "list", "Slot2");
        Show(page, game, "assign", "Assign");
        Show(page, game, "suggested", "SuggestSquad");
        Show(page, game, "busy-hidden", "BusyDemons");
        Show(page, game, "dispatched", "Dispatch");
    }

    [Gallery("workers/toast")]
    public static void Toast(Page page)
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, Board, timedMissionPercent: 100);
        // Energy is set before Start, so the lobby loads with it.
        game.Account.SetEnergy(50);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Dungeon1");
        game.Tap("AutoOnce");
        game.WaitFor("MissionAppears", seconds: 10);
        game.Wait(1.5f);
        page.Screen(game, "shown");
    }

    /// <summary>Two slots, one running and one finished, six missions and two timed ones on offer.</summary>
    public static void Board(Account account)
    {
        var board = WorkerBoard.Of(account);
        board.Offered.Clear();
        board.Offered.AddRange([1, 2, 3, 4, 6, 10]);
        board.Timed.Add(new TimedOffer { Mission = 101, Ends = account.Now.AddHours(6) });
        board.Timed.Add(new TimedOffer { Mission = 102, Ends = account.Now.AddHours(3) });
        // Times count from account.Now: run 91 is 10 minutes into 45, while run 92 ended 5 minutes
        // ago and can be claimed.
        board.Runs.Add(new WorkerRun { Id = 91, Mission = 7, Slot = 1, Start = account.Now.AddMinutes(-10), End = account.Now.AddMinutes(35), Squad = [1, 2] });
        board.Runs.Add(new WorkerRun { Id = 92, Mission = 5, Slot = 2, Start = account.Now.AddHours(-4), End = account.Now.AddMinutes(-5), Squad = [201, 203] });
        account.Get<DemonRoster>().Demon(201).Level = 3;
    }

    private static void Show(Page page, GameSession game, string title, string tap)
    {
        game.Tap(tap);
        game.Wait(1);
        page.Screen(game, title);
    }
}
