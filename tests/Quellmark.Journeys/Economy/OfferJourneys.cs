using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The offers, bought by taps through the pretend store against the real server.</summary>
public sealed class OfferJourneys
{
    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// A new player's login shows its greetings one at a time, the highest first, each closable; then a timed offer from
    /// the lobby is cancelled at the store (nothing charged), bought (its goods, exactly), and the starter pack bought from
    /// its button ends the starter's button, which three days would have ended anyway.
    /// </summary>
    [Journey("offers-login-and-buy")]
    public void ALoginShowsTheOffersByPriorityAndATimedOfferAndTheStarterAreBoughtOnce()
    {
        using var game = GameSession.SignedIn(Prepared.Novice);
        (game.ShowsInvitations, game.ReadsOffers) = (true, true);
        game.Start().WaitForScene(GameScenes.Lobby);

        string[] queue = ["InitialOffer_Title", "TemporalIAP_Temporal", "FirstPurchase_Title", "SayaPopup_Title"];
        string[] popups = ["InitialOfferIAP", "TemporalIAPController", "FirstPurchaseController", "SayaShopPopup"];
        foreach (var (greeting, popup) in queue.Zip(popups))
        {
            game.WaitFor(greeting);
            Assert.Equal([greeting], queue.Where(game.Sees));
            game.Tap($"{popup} > Close");
            game.WaitForGone(greeting);
        }

        game.CloseOffers();
        var before = (Magatamas: game.Account.Count(Goods.Magatamas), Mons: game.Account.Count(Goods.Mons));
        game.Tap("Offer");
        game.WaitFor("Price");
        var offer = NewSpecialOfferScreen.Listed()[0];
        game.Tap("Price");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Cancel");
        game.Wait(2);
        Assert.Equal(before, (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons)));

        game.Tap("Price");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal((before.Magatamas + (int)offer.magatamas, before.Mons + (int)offer.mons),
            (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons)));
        CloseReward(game);
        game.Tap("Back");

        var starter = InitialOfferIAP.Starter();
        game.Tap("Starter");
        game.Tap("BuyStarter");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal(before.Magatamas + (int)offer.magatamas + (int)starter.magatamas, game.Account.Count(Goods.Magatamas));
        CloseReward(game);
        game.WaitUntil(() => !game.Sees("Starter"), what: "the starter's button gone");
    }

    /// <summary>
    /// The timed offer that a login shows after the starter pack is bought to its limit from its popup: each purchase grants its goods, the
    /// popup counts down its purchases and closes at the last, the shop's card reads sold out, and the lobby's offer
    /// button is gone.
    /// </summary>
    [Journey("offers-timed-to-its-limit")]
    public void ATimedOfferIsBoughtToItsLimitFromItsPopup()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        (game.ShowsInvitations, game.ReadsOffers) = (true, true);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.WaitFor("BuyStarter");
        game.Tap("InitialOfferIAP > Close");
        game.WaitFor("BuyTimedOffer");
        var offer = ScrollTemporalIAPController.Running().Single();
        for (var bought = offer.current_purchase_times; bought < offer.max_purchase_times; bought++)
        {
            var magatamas = game.Account.Count(Goods.Magatamas);
            game.Tap("BuyTimedOffer");
            game.Tap("Store_Confirm");
            game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
            Assert.Equal(magatamas + (long)offer.magatamas, game.Account.Count(Goods.Magatamas));
            CloseReward(game);
        }

        game.WaitForGone("BuyTimedOffer");
        game.CloseOffers();
        if (game.CanTap("SayaShopPopup > Close"))
        {
            game.Tap("SayaShopPopup > Close");
        }

        Assert.DoesNotContain(game.Shown, widget => widget.Get<OfferScrollElement>() is { Kind: OfferScrollType.OfferTemporal });
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_1");
        game.WaitFor("SoldOut");
    }

    /// <summary>
    /// The shop's page stays open under the list of offers on sale while an offer is bought to its limit from its popup:
    /// the page's card of that offer reads sold out, and is not sent to the store again.
    /// </summary>
    [Journey("offers-timed-sold-out-under-the-page")]
    public void AnOfferBoughtOutFromTheListReadsSoldOutOnTheShopsPage()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_1");
        game.WaitFor("Price");
        game.Tap("OpenPurchaseList");
        var offer = ScrollTemporalIAPController.Running().First(running => NewSpecialOfferScreen.Listed().Exists(card => card.id == running.id));
        game.Tap($"PurchaseListOffer{offer.id}");
        for (var bought = offer.current_purchase_times; bought < offer.max_purchase_times; bought++)
        {
            game.Tap("BuyTimedOffer");
            game.Tap("Store_Confirm");
            game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
            CloseReward(game);
        }

        game.WaitForGone("BuyTimedOffer");
        game.Tap("CheckPurchaseIOSController > Close");
        game.WaitFor("SoldOut");
        Assert.False(game.CanTap("Price"));
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
    }

    /// <summary>The game comes back to the shop's page after its timed offer ended: the card says it cannot be bought.</summary>
    [Journey("offers-timed-ended")]
    public void ATimedOfferThatEndedWhileTheGameWasAwayIsNotSold()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.Tap("Offer");
        game.WaitFor("Price");
        var ended = DataManager.ParseDate(NewSpecialOfferScreen.Listed()[0].end_timestamp);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(ended - DataManager.UtcNow + TimeSpan.FromMinutes(1));
        game.World.SetPaused(false);

        game.Tap("Price");
        game.Tap("ConfirmPurchase");
        game.WaitFor("NewPurchase_ConfirmPopUp_Warning");
        Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint == "buy_product_iap_temporal.php");
    }

    private static void CloseReward(GameSession game)
    {
        game.Wait(1);
        if (game.Sees("NextStep"))
        {
            game.Tap("NextStep");
            game.WaitFor("CloseReward");
            game.Wait(1);
        }

        game.Tap("CloseReward");
        game.WaitForGone("CloseReward");
    }
}
