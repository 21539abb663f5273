/*
 * Shows the missions tab, then the daily tab through claiming its rewards, as one walk in a
 * restarted game.
 */
using Quellmark.Server;
using Quellmark.Server.Missions;

namespace Quellmark.Workbench;

/// <summary>The daily quests and missions screen, on both of its tabs.</summary>
public static class DailyQuestGallery
{
    [Gallery("quests/daily-screen")]
    public static void Screen(Page page)
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account =>
        {
            // Missions 1 to 12 are marked claimed and 12 is also the last finished, with the deed
            // count at 0, so the log's three values agree on where the player stands.
            var log = account.Get<MissionLog>();
            log.Claimed.UnionWith(Enumerable.Range(1, 12));
            (log.LastFinished, log.Deed) = (12, 0);
        });
        game.WaitFor("Pointer");
        game.RestartInLobby();
        game.TapAndSettle("Missions");
        game.Wait(1);
        game.TapAndSettle("Missions_Go");
        page.Walk(game,
        [
            new(Await: "Mission101", Title: "missions"),
            new("DailyQuests_Tab_Daily", "daily"),
            new("DailyClaimAll", "claimed"),
            new("CloseReward", "after"),
        ]);
    }
}
