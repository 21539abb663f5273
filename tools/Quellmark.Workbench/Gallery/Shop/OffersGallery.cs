namespace Quellmark.Workbench;

/// <summary>The offers' popups as the queue shows them, and the shop's page of timed offers.</summary>
public static class OffersGallery
{
    [Gallery("offers/popups")]
    public static void Popups(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("InitialOfferIAP > Close");
        OfferSamples.Hold(OfferSamples.Timed(31, 3, Loc.Text("TemporalIAP_Temporal")));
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

    [Gallery("offers/bundles")]
    public static void Bundles(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OfferSamples.HoldBundles(OfferSamples.Bundle(1, 19.99f), OfferSamples.Bundle(2, 39.99f));
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_1");
        game.Tap("BundleIcon");
        game.WaitFor("Customize");
        game.Wait(2);
        page.Screen(game, "page");
        game.Tap("Customize");
        game.WaitFor("BundleContinue");
        game.Wait(2);
        page.Screen(game, "picker");
        game.Tap("BundleChoice");
        game.Wait(1);
        page.Screen(game, "picker-chosen");
        game.Tap("BundleContinue");
        game.Wait(1);
        game.Tap("BundleChoice");
        game.Tap("BundleContinue");
        game.Wait(1);
        game.Tap("BundleChoice");
        game.WaitFor("BundleConfirm");
        game.Tap("BundleConfirm");
        game.WaitFor("BuyBundle");
        game.Wait(1);
        page.Screen(game, "page-ready");
    }

    [Gallery("offers/custom-bundle")]
    public static void CustomBundle(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OfferSamples.HoldBundles(OfferSamples.Bundle(8, 9.99f, 7200), OfferSamples.Bundle(9, 29.99f, 7200), OfferSamples.Bundle(10, 79.99f, 7200));
        (DataManager.instance.loginModel.money_spent, DataManager.instance.loginModel.level) = (250, 60);
        DataManager.instance.CheckOfferCustomBundle();
        PopUpController.instance.OpenCustomBundle();
        Shoot(game, page, "CustomizeOffer", "largest");
        game.Tap("BundleChoice8");
        game.Wait(1);
        page.Screen(game, "smaller");
        game.Tap("Close");
        CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
        game.Wait(1);
        page.Screen(game, "lobby-cell");
    }

    private static void Shoot(GameSession game, Page page, string waitFor, string title)
    {
        game.WaitFor(waitFor);
        game.Wait(1);
        page.Screen(game, title);
    }
}
