using System.Net;

namespace Quellmark.Journeys;

/// <summary>What the error popup's Retry sends, however long the popup has stood.</summary>
public sealed class RetryJourneys
{
    /// <summary>
    /// A run's report whose replies were lost, retried from the error popup a day after it first went out: the server had
    /// paid the run and let its answer go, so the repeat came to it as a new report of a run long closed, and the refusal
    /// said that nothing had changed over the run that it had paid. Too late to be asked again, the report is not sent:
    /// the game signs in again, and the lobby shows what the server paid. Sooner, the repeat brings the run's result.
    /// </summary>
    [Journey("report-retried-a-day-later")]
    public void A_report_retried_after_the_server_let_its_answer_go_signs_in_again_and_shows_what_the_run_paid()
    {
        (TimeSpan Away, bool SignsInAgain)[] cases = [(Repeats.Answered + TimeSpan.FromMinutes(1), true), (TimeSpan.FromHours(20), false)];
        foreach (var (away, signsInAgain) in cases)
        {
            using var game = GameSession.InLobby();
            var before = game.Account.UserData.mons;
            game.EnterDungeon(5);
            game.Backend.DropsReply = endpoint => endpoint.StartsWith("dungeonfinished", StringComparison.Ordinal);
            game.PlayRun(until: () => game.CanTap("Connection_Retry"));
            game.WaitFor("Connection_Retry", seconds: 60);
            game.Backend.DropsReply = _ => false;
            var paid = game.Account.UserData.mons;
            Assert.True(paid > before, "the server had not paid the run");

            game.Backend.Clock.Advance(away);
            var signIns = SignIns(game);
            game.Tap("Connection_Retry");
            if (signsInAgain)
            {
                game.WaitUntil(() => SignIns(game) > signIns && game.Scene == GameScenes.Lobby && !game.IsLoading, what: "a sign-in");
                game.Shot("signed-in-again");
            }
            else
            {
                game.WaitFor("RewardScreen > Continue");
            }

            Assert.All(game.Backend.Requests, request => Assert.Equal(HttpStatusCode.OK, request.Answer.Status));
            Assert.Equal(paid, DataManager.instance.loginModel.mons);
        }
    }

    private static int SignIns(GameSession game) => game.Backend.Requests.Count(request => request.Endpoint.StartsWith("login", StringComparison.Ordinal));
}
