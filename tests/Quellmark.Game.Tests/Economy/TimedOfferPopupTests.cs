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
    /// Every kind of timed offer that the catalogue sells shows its pictures in the popup's band, or closes the band up
    /// to the room of its value's pill: none leaves an empty band above its name.
    /// </summary>
    [Fact]
    public void No_kind_of_timed_offer_leaves_an_empty_band()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        var queue = PopUpController.instance;
        queue.CloseAll();
        var kinds = DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list
            .Where(offer => offer.id != DataManager.InitialOfferId).DistinctBy(offer => offer.id_product_iap_temporal_type).ToList();
        Assert.Contains(kinds, offer => !IconEspecialOffer.PaintsTimed(offer, TimedOfferGoods.ForPopup(offer)));
        foreach (var offer in kinds)
        {
            queue.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Lobby);
            game.WaitFor("BuyTimedOffer");
            var band = game.Shown.Single(widget => widget.Name == "OfferPictures");
            var pictures = band.Descendants().OfType<Picture>().Count(picture => picture.ActiveInHierarchy && picture.Source.Length > 0);
            Assert.True(pictures > 0 || band.Bounds.Height < 100, $"kind {offer.id_product_iap_temporal_type}: a band {band.Bounds.Height} high with no picture");
            queue.CloseOfferTemporalIAP();
            game.WaitForGone("BuyTimedOffer");
        }
    }
}
