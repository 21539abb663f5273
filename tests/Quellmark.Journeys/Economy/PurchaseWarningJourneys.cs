using Quellmark.Server;
using Quellmark.Server.DailyGifts;

namespace Quellmark.Journeys;

/// <summary>The warning that a purchase could not be delivered yet keeps its promise whatever the player does meanwhile.</summary>
public sealed class PurchaseWarningJourneys
{
    private const string BuySet = GiftStoreJourneys.BuySet, QuietRead = "get_personal_mail.php";

    /// <summary>A rank above the warning's, which comes over every greeting of a sign-in.</summary>
    private const int AboveTheWarning = 22;

    /// <summary>The day's second set.</summary>
    private const int SetMagatamas = 60;

    /// <summary>
    /// A set paid for at the store whose redemption never reached the server is redeemed by the next sign-in, whose replies,
    /// and the quiet read of the player behind them, are lost until the error popup gives up; the warning that the
    /// purchase is kept waits behind a popup of a higher rank, the pick-a-demon greeting here, and the player goes from the
    /// greeting into its demon's preview. Back in the lobby after that fight, the warning shows, and its close signs in again, so the purse reads what
    /// the server paid: the fight's load closed every popup, the warning with it, and the purse showed the magatamas of
    /// before until the next sign-in.
    /// </summary>
    [Journey("purchase-warning-outlasts-a-fight")]
    public void The_warning_of_a_purchase_given_up_outlasts_a_fight_and_its_close_reads_the_purse()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var magatamas = game.Account.Count(Goods.Magatamas);
        GiftStoreJourneys.OpenDaily(game);
        game.Backend.DropsRequest = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal);
        game.Tap("GiftSet2 > Price");
        game.Tap("Store_Confirm");
        game.WaitFor("Connection_Retry", seconds: 40);

        game.Backend.DropsRequest = _ => false;
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal) || endpoint.StartsWith(QuietRead, StringComparison.Ordinal);
        game.Account.Edit(account => account.Get<DemonPick>().DaysPaid = 0);
        game.Restart();

        // The warning comes over every greeting of a sign-in: here the greeting stands above it, as a popup of a higher
        // rank than the warning's would.
        game.WaitFor("PickDemon_Preview", seconds: 40);
        PopUpController.instance.ActivatePopUp(PopUpType.Kidnapping, AboveTheWarning);

        // The error popup of the first sitting counts among the three.
        game.Tap("Connection_Retry", seconds: 40);
        game.WaitUntil(() => PopUpController.instance.PopUpList.Exists(entry => entry._Type == PopUpType.PurchaseWarning), seconds: 40,
            what: "the purchase's warning queued");
        game.Wait(2);
        Assert.False(game.Sees(Loc.Text("PurchaseWarning_Text")));
        Assert.Equal(magatamas + SetMagatamas, game.Account.Count(Goods.Magatamas));
        Assert.Equal(magatamas, (long)DataManager.instance.loginModel.magatamas);

        game.Backend.DropsReply = _ => false;
        game.Tap("PickDemon_Preview");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitForScene(GameScenes.Lobby, seconds: 40);
        game.WaitFor(Loc.Text("PurchaseWarning_Text"));
        game.Shot("warning-after-the-fight");
        game.Tap("Kit_Ok");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitUntil(() => (long)DataManager.instance.loginModel.magatamas == magatamas + SetMagatamas, what: "the purse as the server paid it");
        Ledger.AssertClientMatchesServer(game);
    }
}
