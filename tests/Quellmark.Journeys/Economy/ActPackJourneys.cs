using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The act pack's rows, claimed once the pack is bought and the act reached.</summary>
public sealed class ActPackJourneys
{
    /// <summary>
    /// A row's claim refused: the refusal says why with its way back, no reward is shown for magatamas the server did not
    /// pay, and the row still offers its claim, which then pays.
    /// </summary>
    [Journey("act-pack-claim-refused")]
    public void ARefusedRowClaimPaysNothingAndClaimsAgain() => GameSession.Refusing(
        new RefusalCase("claim_act_iap.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.Tap("Magatama > Plus");
            game.TapAndSettle("NewPurchase_Footer_4");
            game.Tap("BuyActPack");
            game.Tap("ConfirmActPack");
            game.Tap("Store_Confirm");
            game.WaitFor("ActClaim");
            game.Wait(2);
            while (game.Sees("CloseReward") || game.Sees("NextStep"))
            {
                game.Tap(game.Sees("NextStep") ? "NextStep" : "CloseReward");
                game.Wait(1);
            }
        }, game => game.Tap("ActClaim"))
        {
            After = game => Assert.False(game.Sees("CloseReward") || game.Sees("NextStep"), "a reward shown for a refused claim"),
            Again = game =>
            {
                var magatamas = game.Account.Count(Goods.Magatamas);
                game.Tap("ActClaim");
                game.WaitUntil(() => game.Account.Count(Goods.Magatamas) > magatamas, what: "the row's magatamas paid");
            },
        });
}
