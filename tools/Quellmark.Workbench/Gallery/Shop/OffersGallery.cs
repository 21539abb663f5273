namespace Quellmark.Workbench;

/// <summary>The offers' popups as the queue shows them, the shop's offer pages and the lobby's offer buttons, on the
/// server's own catalogue.</summary>
public static class OffersGallery
{
    [Gallery("offers/popups")]
    public static void Popups(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        var queue = PopUpController.instance;
        queue.CloseAll();
        var offer = ScrollTemporalIAPController.Running().First();
        queue.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Lobby);
        Shoot(game, page, "BuyTimedOffer", "timed");
        queue.CloseOfferTemporalIAP();
        queue.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Dojo_NoButton_10);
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
        queue.OpenSpecialPackOffer();
        Shoot(game, page, "SpecialPackPopupBanner", "special-pack");
        game.Tap("Close");
        queue.OpenInitialOffer();
        Shoot(game, page, "BuyStarter", "starter");
        game.Tap("Close");
        CanvasLobbyController.instance.OpenIAPTemporalOfferWithScroll();
        Shoot(game, page, "BuyTimedOffer", "timed-list");
    }

    [Gallery("offers/special-offers")]
    public static void SpecialOffers(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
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
        game.Tap("BundleConfirm");
        game.WaitFor("BuyBundle");
        game.Wait(1);
        page.Screen(game, "page-ready");
    }

    [Gallery("offers/custom-bundle")]
    public static void CustomBundle(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        (DataManager.instance.loginModel.money_spent, DataManager.instance.loginModel.level) = (250, 60);
        DataManager.instance.CheckOfferCustomBundle();
        PopUpController.instance.OpenCustomBundle();
        Shoot(game, page, "CustomizeOffer", "largest");
        game.Tap("BundleChoice8");
        game.Wait(1);
        page.Screen(game, "smaller");
        game.Tap("Close");
    }

    [Gallery("offers/gifts")]
    public static void Gifts(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_2");
        game.Wait(2);
        page.Screen(game, "keys");
        game.Tap("ChooseKey");
        game.WaitFor("ConfirmKey");
        game.Tap("Key3");
        game.Wait(1);
        page.Screen(game, "key-chooser");
        game.Tap("ConfirmKey");
        game.Tap("AllDay");
        game.WaitFor("BuyAllDay");
        game.Wait(1);
        page.Screen(game, "all-day");
        game.Tap("Close");
        game.Tap("GiftTab1");
        game.Wait(2);
        page.Screen(game, "daily");
        game.Tap("GiftTab2");
        game.Wait(2);
        page.Screen(game, "bi-weekly");
    }

    [Gallery("offers/act-pack")]
    public static void ActPack(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_4");
        game.WaitFor("BuyActPack");
        game.Wait(2);
        page.Screen(game, "page");
        game.Tap("BuyActPack");
        game.WaitFor("ConfirmActPack");
        game.Wait(1);
        page.Screen(game, "confirm");
    }

    /// <summary>The lobby's offer buttons as they stand, and all six kinds side by side.</summary>
    [Gallery("offers/carousel")]
    public static void Carousel(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Wait(1);
        page.Screen(game, "lobby");
        DataManager.instance.CheckOfferCustomBundle();
        CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
        game.Wait(1);
        page.Screen(game, "with-bundle");
    }

    [Gallery("offers/demon-search")]
    public static void DemonSearch(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        PopUpRefs.instance.Get<SearchDemonController>().SetPurchase(2);
        Shoot(game, page, "GoToAltar", "popup");
    }

    /// <summary>The magatama store from the lobby's store: its products under the special packs' carousel, and the
    /// corruption levels.</summary>
    [Gallery("offers/magatama-store")]
    public static void MagatamaStore(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("MagatamaStore");
        game.Tap("OpenStoreMagatama");
        Shoot(game, page, "MagatamaProduct5", "store");
        game.Tap("OpenBenefits");
        Shoot(game, page, "Corruption_Title", "benefits");
    }

    /// <summary>The summon pack offer, which no screen opens yet: the special pack with its four demons, and its rates.</summary>
    [Gallery("offers/summon-pack")]
    public static void SummonPack(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        PopUpRefs.instance.Open<SummonPackOffer>();
        Shoot(game, page, "BuySummonPack", "offer");
        game.Tap("SummonRates");
        Shoot(game, page, "SummonOffer_HideRates", "rates");
    }

    /// <summary>The list of the timed offers on sale, which no screen opens yet, and the popup that a cell of it opens.</summary>
    [Gallery("offers/purchase-list")]
    public static void PurchaseList(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        PopUpRefs.instance.Open<CheckPurchaseIOSController>();
        var offer = ScrollTemporalIAPController.Running().First();
        Shoot(game, page, $"PurchaseListOffer{offer.id}", "list");
        game.Tap($"PurchaseListOffer{offer.id}");
        Shoot(game, page, "BuyTimedOffer", "offer");
    }

    /// <summary>The showcase of made-up offers, which no screen opens: the first gear offer and the last festival one.</summary>
    [Gallery("offers/showcase")]
    public static void Showcase(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        PopUpRefs.instance.Open<SpecialOfferScreen>();
        Shoot(game, page, "OfferAfter", "gear");
        game.Tap("OfferGroup2");
        for (var step = 0; step < 4; step++)
        {
            game.Tap("OfferAfter");
        }

        Shoot(game, page, "OfferAfter", "festival");
    }

    private static void Shoot(GameSession game, Page page, string waitFor, string title)
    {
        game.WaitFor(waitFor);
        game.Wait(1);
        page.Screen(game, title);
    }
}
