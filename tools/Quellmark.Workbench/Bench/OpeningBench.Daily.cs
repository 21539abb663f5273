/*
 * Times the first opening of the missions screen, then of its daily tab. RunDaily signs in a
 * player whose mission log stands at one chosen mission, and TakeDailyTour drives that session,
 * yielding a figure after each timed step.
 */
using Quellmark.Server.Missions;

namespace Quellmark.Workbench;

// The daily quests and missions screen, which the mission to look at the quests leads to once its pointer has been seen.
internal sealed partial class OpeningBench
{
    private const int LookAtQuests = 13;

    public static IEnumerable<Figure> RunDaily()
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account =>
        {
            var log = account.Get<MissionLog>();
            // Missions 1 to 12 count as claimed and 12 as the last finished, with no deed counted,
            // which leaves 13 next in line.
            log.Claimed.UnionWith(Enumerable.Range(1, LookAtQuests - 1));
            (log.LastFinished, log.Deed) = (LookAtQuests - 1, 0);
        });
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Network = direct => new InBackground(direct);
        foreach (var figure in new OpeningBench(window, game).TakeDailyTour())
        {
            yield return figure;
        }
    }

    private IEnumerable<Figure> TakeDailyTour()
    {
        game.RunFrame = PlayInRealTime;
        game.Start().WaitForScene(GameScenes.Lobby).WaitFor("Pointer");
        // The first start only brings up the pointer; the tour goes on from this second lobby, and
        // neither is timed.
        game.RestartInLobby().Wait(LobbySettles);
        Press("Missions");
        yield return Time("daily missions", () =>
        {
            Press("Missions_Go");
            game.WaitFor("Mission101");
            game.Wait(1);
        });
        yield return Time("daily quests", () => Press("DailyQuests_Tab_Daily"));
    }
}
