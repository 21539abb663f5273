namespace Quellmark.Game.Tests.Economy;

/// <summary>The timed offer popup and the list of them, against the real server.</summary>
public sealed class TimedOfferPopupTests
{
    /// <summary>On the day after the prepared one two timed offers run side by side.</summary>
    private static GameSession TwoOffersRunning()
    {
        var game = GameSession.SignedIn(Prepared.Veteran);
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        return game.Start().WaitForScene(GameScenes.Lobby);
    }

    private static RewardVIPController Reward() =>
        PermanentCanvasController.instance.Root.Descendants().Select(widget => widget.Get<RewardVIPController>()).OfType<RewardVIPController>().First();

    /// <summary>
    /// A cell whose purchase was cancelled at the store is not the one that bought the next: the other cell's purchase
    /// shows that cell's goods, and the cancelled cell stays as it was.
    /// </summary>
    [Fact]
    public void Of_two_cells_only_the_one_that_bought_shows_its_goods()
    {
        using var game = TwoOffersRunning();
        game.ReadsOffers = true;
        var list = CanvasLobbyController.instance.Canvas<ScrollTemporalIAPController>();
        CanvasLobbyController.instance.OpenIAPTemporalOfferWithScroll();
        game.WaitUntil(() => list.Cells.Count == 2);
        var (first, second) = (list.Cells[0], list.Cells[1]);
        var bought = TimedOfferGoods.ForPopup(first.Offer).Select(good => good._element).ToList();

        game.Tap((Widget)second.Root.Find("BuyTimedOffer")!);
        game.Tap("Store_Cancel");
        game.Tap((Widget)first.Root.Find("BuyTimedOffer")!);
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));

        Assert.Equal(bought.Select(good => (good.Magatamas, good.Mons, good.Energy, good.VIPPoints)),
            Reward().Shown.Select(good => (good.Magatamas, good.Mons, good.Energy, good.VIPPoints)));
    }

    /// <summary>An offer that the catalogue does not hold closes its queue entry, so the popup below it shows.</summary>
    [Fact]
    public void An_unknown_offer_gives_way_to_the_popup_below_it()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        PopUpController.instance.Warn("NewPurchase_Warning_BuyAll");
        PopUpController.instance.ActivateTemporalOffer(9999, (int)TypePurchaseTemporalMetric.Lobby);
        game.Wait(1);

        Assert.True(game.Sees("NewPurchase_Warning_BuyAll"));
        Assert.DoesNotContain(PopUpController.instance.PopUpList, entry => entry._Type == PopUpType.TemporalIAPOffer);
    }

    /// <summary>
    /// Every kind of timed offer that the catalogue sells shows its pictures in the popup's band, its theme's or its goods';
    /// and an offer of a kind with no theme whose only goods are a piece, which draws no picture there, closes the band up
    /// to the room of its value's pill: none leaves an empty band above its name.
    /// </summary>
    [Fact]
    public void No_timed_offer_leaves_an_empty_band()
    {
        const int PieceAlone = 9001, Generic = 13;
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        var queue = PopUpController.instance;
        queue.ForgetAll();
        var offers = DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list;
        var sold = offers.Where(offer => offer.id != DataManager.InitialOfferId).DistinctBy(offer => offer.id_product_iap_temporal_type).ToList();
        var armour = offers.First(offer => offer.id_equipment_base != 0);
        offers.Add(new ProductIapTemporalModel
        {
            id = PieceAlone,
            id_product_iap_temporal_type = Generic,
            product_id = armour.product_id,
            name = armour.name,
            price = armour.price,
            max_purchase_times = 1,
            start_timestamp = armour.start_timestamp,
            end_timestamp = armour.end_timestamp,
            id_equipment_base = armour.id_equipment_base,
            id_set = armour.id_set,
            id_equipment_type = armour.id_equipment_type,
            id_equipment_rarity = armour.id_equipment_rarity,
            id_equipment_color_type = armour.id_equipment_color_type,
        });
        Assert.False(IconEspecialOffer.PaintsTimed(offers[^1], TimedOfferGoods.ForPopup(offers[^1])));
        foreach (var offer in sold.Append(offers[^1]))
        {
            queue.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Lobby);
            game.WaitFor("BuyTimedOffer");
            game.Wait(1);
            var band = game.Shown.Single(widget => widget.Name == "OfferPictures");
            band.LayOutTree();
            var pictures = band.Descendants().OfType<Picture>().Count(picture => picture.ActiveInHierarchy && picture.Source.Length > 0);
            Assert.True(pictures > 0 || band.Bounds.Height < 100, $"offer {offer.id}: a band {band.Bounds.Height} high with no picture");
            queue.CloseOfferTemporalIAP();
            game.WaitForGone("BuyTimedOffer");
        }
    }

    /// <summary>
    /// The list of the offers on sale, opened from the shop, springs open at the height that its cells then take, where it
    /// stood empty at the room for five and shrank once they came; and each cell shows its offer's pictures, its theme's or
    /// its goods', as the offer's card does: one of a kind with no theme stood as bare words.
    /// </summary>
    [Fact]
    public void The_offers_on_sale_open_at_their_size_each_with_its_pictures()
    {
        using var game = TwoOffersRunning();
        game.ReadsOffers = true;
        var running = ScrollTemporalIAPController.Running().ToList();
        Assert.Contains(running, offer => IconEspecialOffer.TimedPictures(offer, TimedOfferGoods.ForCard(offer)).Count == 0);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_1");
        game.TapAt(Driver.MiddleOf(game.Reach("OpenPurchaseList")));
        var sheet = ((PopupFrame)game.WaitFor(nameof(CheckPurchaseIOSController), seconds: 0.2f)).Sheet;
        sheet.LayOutTree();
        var opening = sheet.Bounds.Height;
        running.ForEach(offer => game.WaitFor($"PurchaseListOffer{offer.id}"));
        sheet.LayOutTree();

        Assert.Equal(sheet.Bounds.Height, opening);
        foreach (var cell in PopUpRefs.instance.Get<CheckPurchaseIOSController>().Cells)
        {
            Assert.True(
                cell.Root.Descendants().OfType<Picture>().Any(picture => picture.ActiveInHierarchy && picture.Source.Length > 0),
                $"{cell._temporal.name} shows no picture in the list");
        }
    }

    /// <summary>
    /// A popup filled before its offer was bought out elsewhere, as from the shop's page, finds the catalogue's own row
    /// sold out when pressed: it sends nothing to the store, which would take the player's money for a refused purchase.
    /// </summary>
    [Fact]
    public void A_popup_whose_offer_sold_out_since_it_was_filled_sends_nothing_to_the_store()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        PopUpController.instance.ForgetAll();
        var offers = DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list;
        var offer = ScrollTemporalIAPController.Running().First();
        PopUpController.instance.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Lobby);
        game.WaitFor("BuyTimedOffer");
        offers[offers.IndexOf(offer)] = new ProductIapTemporalModel
        {
            id = offer.id,
            product_id = offer.product_id,
            start_timestamp = offer.start_timestamp,
            end_timestamp = offer.end_timestamp,
            max_purchase_times = offer.max_purchase_times,
            current_purchase_times = offer.max_purchase_times,
        };
        game.Wait(2);
        game.Tap("BuyTimedOffer");
        game.Wait(1);
        Assert.False(game.Sees("Store_Confirm"), "the store asked to take money for a sold-out offer");
    }
}
