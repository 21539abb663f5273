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
}
