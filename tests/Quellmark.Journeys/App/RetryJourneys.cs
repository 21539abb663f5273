using System.Net;
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>What the error popup's Retry sends, however long the popup has stood.</summary>
public sealed class RetryJourneys
{
    /// <summary>Long enough for a purchase sent again to be answered, or for the way to the title to begin.</summary>
    private const float SettleSeconds = 3;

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

            RetryAfter(game, away, signsInAgain);
            if (!signsInAgain)
            {
                game.WaitFor("RewardScreen > Continue");
            }

            Assert.All(game.Backend.Requests, request => Assert.Equal(HttpStatusCode.OK, request.Answer.Status));
            Assert.Equal(paid, DataManager.instance.loginModel.mons);
        }
    }

    /// <summary>
    /// A purchase of energy whose replies were lost, retried a day later: on a new day the server sold the energy again
    /// under the same identity, and charged the magatamas twice for the one press.
    /// </summary>
    [Journey("purchase-retried-a-day-later")]
    public void An_energy_purchase_retried_after_the_server_let_its_answer_go_is_charged_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Backend.DropsReply = endpoint => endpoint == "buy_energy.php";
        game.Tap("Energy > Plus");
        game.Tap("BuyEnergy > Buy");
        game.WaitFor("Connection_Retry", seconds: 60);
        game.Backend.DropsReply = _ => false;
        var charged = game.Account.Count(Goods.Magatamas);
        Assert.True(charged < magatamas, "the server had not sold the energy");

        game.Backend.Clock.Advance(Repeats.Answered + TimeSpan.FromMinutes(1));
        game.Tap("Connection_Retry");
        game.Wait(SettleSeconds);
        Assert.Equal(charged, game.Account.Count(Goods.Magatamas));
        game.WaitUntil(() => game.Scene == GameScenes.Lobby && !game.IsLoading);
        Assert.Equal((double)charged, DataManager.instance.loginModel.magatamas);
    }

    private static void RetryAfter(GameSession game, TimeSpan away, bool signsInAgain)
    {
        game.Backend.Clock.Advance(away);
        var signIns = SignIns(game);
        game.Tap("Connection_Retry");
        if (signsInAgain)
        {
            game.WaitUntil(() => SignIns(game) > signIns && game.Scene == GameScenes.Lobby && !game.IsLoading, what: "a sign-in");
            game.Shot("signed-in-again");
        }
    }

    private static int SignIns(GameSession game) => game.Backend.Requests.Count(request => request.Endpoint.StartsWith("login", StringComparison.Ordinal));
}
