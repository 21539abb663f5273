/*
 * Opens the game's offer popups and shop pages and takes a picture of each. Most methods start a
 * session in the lobby and give Walk a list of steps, where a step can name a control to tap, an
 * action to run, a control to wait for, a settling time and a picture's title. The steps depend on
 * their order, since each starts from the screen that the one before it left open. Where a popup
 * has no convenient button, the step calls the popup queue or the popup itself. Offers are mostly
 * read from the loaded catalogue, so ids and titles follow its contents.
 */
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
        // Popups that the lobby may already have opened are closed first, so that the walk starts
        // with none in front of it.
        queue.CloseAll();
        // First throws when no timed offer is running, so the page needs at least one in the
        // server's catalogue.
        var offer = ScrollTemporalIAPController.Running().First();
        // The same offer is opened twice, with a different metric each time, which gives the
        // "timed" and "timed-flash" pictures. From then on each step taps Close on the previous
        // popup before it opens its own.
        page.Walk(game,
        [
            new(Do: () => queue.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Lobby), Await: "BuyTimedOffer", Title: "timed"),
            new(Do: () => queue.CloseOfferTemporalIAP()),
            new(Do: () => queue.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Dojo_NoButton_10), Await: "BuyTimedOffer", Title: "timed-flash"),
            new("Close", Do: () => queue.OpenFirstP(), Await: "GoToShop", Title: "first-purchase"),
            new("Close", Do: () => queue.OpenOniOffer(), Await: "GoToDemons", Title: "featured-demon"),
            new("Close", Do: () => queue.OpenFestivityOffer(), Await: "GoToFestivity", Title: "festivity"),
            new("Close", Do: () => queue.OpenSpecialPackOffer(), Await: "SpecialPackPopupBanner", Title: "special-pack"),
            new("Close", Do: () => queue.OpenInitialOffer(), Await: "BuyStarter", Title: "starter"),
            new("Close", Do: () => CanvasLobbyController.instance.OpenIAPTemporalOfferWithScroll(), Await: "BuyTimedOffer", Title: "timed-list"),
        ]);
    }

    /// <summary>The timed offer's popup for each offer that the catalogue sells, titled by its kind: each shows its
    /// goods' pictures, or closes up their band.</summary>
    [Gallery("offers/timed-kinds")]
    public static void TimedKinds(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        var queue = PopUpController.instance;
        queue.CloseAll();
        // DistinctBy keeps the first offer of each type, so the titles below stay unique: of two
        // offers of type 3, only the first is shown, as "kind-3". The initial offer is left out by
        // its id.
        var offers = DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list
            .Where(offer => offer.id != DataManager.InitialOfferId).DistinctBy(offer => offer.id_product_iap_temporal_type);
        // Each offer becomes two steps, open and close. The spread reads the query in full while
        // the list is built, before any popup opens, so later changes to the catalogue do not
        // alter the walk.
        page.Walk(game,
        [
            .. offers.SelectMany(offer => new Step[]
            {
                new(Do: () => queue.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Lobby), Await: "BuyTimedOffer",
                    Title: $"kind-{offer.id_product_iap_temporal_type}"),
                new(Do: () => queue.CloseOfferTemporalIAP()),
            }),
        ]);
    }

    [Gallery("offers/special-offers")]
    public static void SpecialOffers(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // The first wait is for Price because the next step taps it. The walk ends at the
        // confirmation, so nothing is bought.
        page.Walk(game,
        [
            new("Magatama > Plus"),
            new("NewPurchase_Footer_1", "cards", 2, Await: "Price"),
            new("Price", "confirm", Await: "ConfirmPurchase"),
        ]);
    }

    /// <summary>The gift set chosen for the player, as the sign-in's greeting offers it.</summary>
    [Gallery("offers/chosen-for-you")]
    public static void ChosenForYou(Page page)
    {
        // The session is only signed in here; the settings below have to be written before Start,
        // because the greeting popups come up as the lobby loads.
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.ShowsInvitations = true;
        // The day of the year comes from the server's clock, not the machine's, so it matches the
        // day the game sees. The first of February gives "32".
        var today = $"{game.Backend.Clock.GetUtcNow().DayOfYear}";
        // Marking each of these popups with today's number makes it count as already shown, which
        // leaves the way clear for the personal offer. The keys mix "Popup" and "PopUp", so keep
        // their spelling exactly.
        foreach (var key in new[] { "PopupSayaShop", "PopupBattlePass", "PopupFirstPurchase", "PopUpOfferFestivity", "PopUpDiscordDay", "PopUpOfferDemon" })
        {
            game.Settings[key] = today;
        }

        game.Start().WaitForScene(GameScenes.Lobby);
        // Closes whatever else is queued, at most one popup a turn, until the personal offer is
        // seen. After eight turns it gives up, so a missing offer cannot keep it here for ever.
        for (var shown = 0; shown < 8 && !game.Sees("BuyPersonalized"); shown++)
        {
            game.Wait(1);
            // The offer is looked for again because it may have appeared during the wait; without
            // this check its own Close would be tapped.
            if (!game.Sees("BuyPersonalized") && game.Sees("Close"))
            {
                game.Tap("Close");
            }
        }

        // The step taps nothing. Its wait also covers the case where the loop ran out of turns
        // before the offer came up.
        page.Walk(game, [new(Title: "popup", Await: "BuyPersonalized")]);
    }

    [Gallery("offers/bundles")]
    public static void Bundles(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // BundleChoice fills a slot in the picker, and only after BundleConfirm is BuyBundle
        // awaited, so the last picture shows the bundle ready to buy but not bought.
        page.Walk(game,
        [
            new("Magatama > Plus"),
            new("NewPurchase_Footer_1"),
            new("BundleIcon", "page", 2, Await: "Customize"),
            new("Customize", "picker", 2, Await: "BundleContinue"),
            new("BundleChoice", "picker-chosen"),
            new("BundleConfirm", "page-ready", Await: "BuyBundle"),
        ]);
    }

    [Gallery("offers/custom-bundle")]
    public static void CustomBundle(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        (DataManager.instance.loginModel.money_spent, DataManager.instance.loginModel.level) = (250, 60);
        // Spending and level are set first, so that this check for a custom bundle works with them
        // and not with the prepared account's own values.
        DataManager.instance.CheckOfferCustomBundle();
        // The popup opens on the largest bundle; choices 9 and 8 then lead to the middle and the
        // smaller one, so the titles depend on this order.
        page.Walk(game,
        [
            new(Do: () => PopUpController.instance.OpenCustomBundle(), Await: "CustomizeOffer", Title: "largest"),
            new("BundleChoice9", "middle"),
            new("BundleChoice8", "smaller"),
            new("Close"),
        ]);
    }

    [Gallery("offers/gifts")]
    public static void Gifts(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // The wait for ConfirmKey shows that the chooser is up before Key3 is tapped. ConfirmKey
        // is then tapped without a picture, to be done with the chooser before AllDay is opened.
        page.Walk(game,
        [
            new("Magatama > Plus"),
            new("NewPurchase_Footer_2", "keys", 2),
            new("ChooseKey", Await: "ConfirmKey"),
            new("Key3", "key-chooser"),
            new("ConfirmKey"),
            new("AllDay", "all-day", Await: "BuyAllDay"),
            new("Close"),
            new("GiftTab1", "daily", 2),
            new("GiftTab2", "bi-weekly", 2),
        ]);
    }

    /// <summary>The day's keys once each paid one was bought on the other device and the catalogue read again: each card and
    /// the bundle of every day read sold out.</summary>
    [Gallery("offers/gifts-sold-out")]
    public static void GiftsSoldOut(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // The purchases are posted through the account and not through the game's own store, so
        // the game's loaded catalogue does not learn of them until it is read again.
        foreach (var day in DataManager.instance.loginModel.in_app_purchase_list.product_zarurered_iap_list.Where(row => row.id_type == TemporaryGiftOffers.KeyDayType))
        {
            var order = TemporaryGiftOffers.KeyOrder(day, 1);
            // A new Guid gives each order a token of its own, so that no two purchases carry the
            // same receipt.
            order.purchase_token = $"{StoreProducts.PretendReceipt}{Guid.NewGuid():N}";
            game.Account.Post<BuyProductZarureredIapModel>("buy_product_zarurered_iap.php", order);
        }

        // The store page is opened on the old catalogue first and the new one is requested while
        // it is up. The wait for the sold-out mark holds the picture back until the answer has
        // reached the cards.
        page.Walk(game,
        [
            new("Magatama > Plus"),
            new("NewPurchase_Footer_2", Settle: 1),
            new(Do: () => ServerController.instance.GetInAppPurchases(), Await: "SpecialOffer_SoldOut", Title: "keys", Settle: 2),
        ]);
    }

    [Gallery("offers/act-pack")]
    public static void ActPack(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // BuyActPack is awaited in one step and tapped in the next. The walk stops once
        // ConfirmActPack is there, so the pack is not bought.
        page.Walk(game,
        [
            new("Magatama > Plus"),
            new("NewPurchase_Footer_4", "page", 2, Await: "BuyActPack"),
            new("BuyActPack", "confirm", Await: "ConfirmActPack"),
        ]);
    }

    /// <summary>The lobby's offer buttons as they stand, and all six kinds side by side.</summary>
    [Gallery("offers/carousel")]
    public static void Carousel(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        page.Walk(game,
        [
            new(Title: "lobby"),
            new(Do: () =>
            {
                // The check comes before the refresh: CheckAgainOffers then rebuilds the buttons
                // with the custom bundle's outcome already known.
                DataManager.instance.CheckOfferCustomBundle();
                CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
            }, Title: "with-bundle"),
        ]);
    }

    [Gallery("offers/demon-search")]
    public static void DemonSearch(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // The popup is fetched by its type and set up directly, with no tap in the lobby, and
        // GoToAltar is the sign that it is up.
        page.Walk(game, [new(Do: () => PopUpRefs.instance.Get<SearchDemonController>().SetPurchase(2), Await: "GoToAltar", Title: "popup")]);
    }

    /// <summary>The magatama store from the lobby's store: its products under the special packs' carousel, and the
    /// corruption levels.</summary>
    [Gallery("offers/magatama-store")]
    public static void MagatamaStore(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        page.Walk(game,
        [
            new(Tap: "MagatamaStore"),
            new(Tap: "OpenStoreMagatama", Await: "MagatamaProduct5", Title: "store"),
            new(Tap: "OpenBenefits", Await: "Corruption_Title", Title: "benefits"),
        ]);
    }

    /// <summary>The summon pack offer from the altar: the special pack with its four demons, and its rates.</summary>
    [Gallery("offers/summon-pack")]
    public static void SummonPack(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        // Each wait names something on the screen just opened; the first two steps chain, as
        // Oni_PackOffer is awaited at the altar and then tapped.
        page.Walk(game,
        [
            new(Tap: "Footer > Demons", Await: "Oni_PackOffer", Title: "altar"),
            new(Tap: "Oni_PackOffer", Await: "BuySummonPack", Title: "offer"),
            new(Tap: "SummonRates", Await: "SummonOffer_HideRates", Title: "rates"),
        ]);
    }

    /// <summary>The list of the timed offers on sale from the shop's special offers, and the popup that a cell of it opens.</summary>
    [Gallery("offers/purchase-list")]
    public static void PurchaseList(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        // The offer is picked before the walk because its id is part of the cell's name: id 12
        // would be tapped as "PurchaseListOffer12". With none running, First throws.
        var offer = ScrollTemporalIAPController.Running().First();
        page.Walk(game,
        [
            new(Tap: "Magatama > Plus"),
            new(Tap: "NewPurchase_Footer_1", Await: "OpenPurchaseList"),
            new(Tap: "OpenPurchaseList", Await: $"PurchaseListOffer{offer.id}", Title: "list"),
            new(Tap: $"PurchaseListOffer{offer.id}", Await: "BuyTimedOffer", Title: "offer"),
        ]);
    }

    /// <summary>The showcase of made-up offers, which no screen opens: the first gear offer and the last festival one.</summary>
    [Gallery("offers/showcase")]
    public static void Showcase(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        page.Walk(game,
        [
            new(Do: () => PopUpRefs.instance.Open<SpecialOfferScreen>(), Await: "OfferAfter", Title: "gear"),
            new(Do: () =>
            {
                // A drag is begun and moved by -160 but not ended here, so the picture after half
                // a second shows the gear while it is still held.
                var turn = PopUpRefs.instance.Get<SpecialOfferScreen>().Turn;
                turn.Began(0);
                turn.Moved(-160);
            }, Settle: 0.5f, Title: "gear-turning"),
            new(Tap: "OfferGroup2"),
            .. Enumerable.Repeat(new Step(Tap: "OfferAfter"), 4),
            new(Await: "OfferAfter", Title: "festival"),
        ]);
    }
}
