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
            var log = account.Get<MissionLog>();
            log.Claimed.UnionWith(Enumerable.Range(1, 12));
            (log.LastFinished, log.Deed) = (12, 0);
        });
        game.WaitFor("Pointer");
        game.RestartInLobby();
        game.TapAndSettle("Missions");
        game.Wait(1);
        game.TapAndSettle("Missions_Go");
        game.WaitFor("Mission101");
        game.Wait(1);
        page.Screen(game, "missions");
        game.Tap("DailyQuests_Tab_Daily");
        game.Wait(1);
        page.Screen(game, "daily");
        game.Tap("DailyClaimAll");
        game.Wait(1);
        page.Screen(game, "claimed");
        game.Tap("CloseReward");
        game.Wait(1);
        page.Screen(game, "after");
    }
}
