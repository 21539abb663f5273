namespace Quellmark.Workbench;

/// <summary>The offers' popups as the queue shows them, and the shop's page of timed offers.</summary>
public static class OffersGallery
{
    [Gallery("offers/popups")]
    public static void Popups(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OfferSamples.Hold(OfferSamples.Starter(), OfferSamples.Timed(31, 3, Loc.Text("TemporalIAP_Temporal")));
        var queue = PopUpController.instance;
        queue.ActivateTemporalOffer(31, (int)TypePurchaseTemporalMetric.Lobby);
        Shoot(game, page, "BuyTimedOffer", "timed");
        queue.CloseOfferTemporalIAP();
        queue.ActivateTemporalOffer(31, (int)TypePurchaseTemporalMetric.Dojo_NoButton_10);
        Shoot(game, page, "BuyTimedOffer", "timed-flash");
        game.Tap("Close");
        queue.OpenFirstP();
        Shoot(game, page, "GoToShop", "first-purchase");
        game.Tap("Close");
        queue.OpenOniOffer();
        Shoot(game, page, "GoToDemons", "featured-demon");
        game.Tap("Close");
        queue.OpenFestivityOffer();
        Shoot(game, page, "GoToFestivity", "festivity");
        game.Tap("Close");
    }

    [Gallery("offers/starter")]
    public static void Starter(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.loginModel.register_date = OfferSamples.Stamp(TimeSpan.FromHours(-53));
        OfferSamples.Hold(OfferSamples.Starter());
        PopUpController.instance.OpenInitialOffer();
        Shoot(game, page, "BuyStarter", "popup");
    }

    [Gallery("offers/special-offers")]
    public static void SpecialOffers(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OfferSamples.Hold(
            OfferSamples.Timed(31, 3, Loc.Text("TemporalIAP_Temporal")), OfferSamples.Timed(32, 6, Loc.Text("TemporalIAP_Flash"), bought: 3),
            OfferSamples.Timed(33, 12, Loc.Text("SpecialOffer_Value")));
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_1");
        game.WaitFor("Price");
        game.Wait(2);
        page.Screen(game, "cards");
        game.Tap("Price");
        game.WaitFor("ConfirmPurchase");
        game.Wait(1);
        page.Screen(game, "confirm");
    }

    private static void Shoot(GameSession game, Page page, string waitFor, string title)
    {
        game.WaitFor(waitFor);
        game.Wait(1);
        page.Screen(game, title);
    }
}
