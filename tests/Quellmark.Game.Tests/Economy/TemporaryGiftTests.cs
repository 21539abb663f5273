using Goods = Quellmark.Server.Goods;

namespace Quellmark.Game.Tests.Economy;

/// <summary>The temporary gifts' special days as the page shows them.</summary>
public sealed class TemporaryGiftTests
{
    /// <summary>The all-day bundle is refused while a paid key offer is sold out, and sold again once the day renews it.</summary>
    [Fact]
    public void The_all_day_bundle_is_sold_again_once_the_day_renews_the_key_offers()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var rows = DataManager.instance.loginModel.in_app_purchase_list.product_zarurered_iap_list;
        rows.Clear();
        var key = new ProductZarureredIapModel
        {
            id = 5,
            id_type = TemporaryGiftOffers.KeyDayType,
            price = 1.99f,
            max_purchase_times = 1,
            current_purchase_times = 1,
        };
        rows.AddRange([key, new ProductZarureredIapModel { id = TemporaryGiftOffers.AllDayId, id_type = TemporaryGiftOffers.AllDayType, price = 9.99f }]);
        var page = new TemporalyGiftController();
        new Widget(page.Root, page.Popups).Fill().Spawn();
        page.RefreshSpecialDaily(1);
        Assert.True(page._buy_allday_not_available);

        key.current_purchase_times = 0;
        page.RefreshSpecialDaily(1);
        page.OpenConfirmPopUpAllDay();
        game.Wait(0.5f);

        Assert.False(page._buy_allday_not_available);
        Assert.Contains(page.Popups.Descendants(), widget => widget.Get<AllSpecialDayPopup>() is { } popup && popup.Root.ActiveInHierarchy);
    }

    private static RewardVIPController Reward() =>
        PermanentCanvasController.instance.Root.Descendants().Select(widget => widget.Get<RewardVIPController>()).OfType<RewardVIPController>().First();

    private static (uint Kind, uint Coins, int Tickets, int Magatamas, int Vip) Sum(IEnumerable<ElementRewardVIP> goods) =>
        (goods.Max(good => good.SayaCoinID), (uint)goods.Sum(good => good.SayaCoinQuantity), goods.Sum(good => good.TicketsOni),
            goods.Sum(good => good.Magatamas), goods.Sum(good => good.VIPPoints));

    /// <summary>
    /// The free key gives one key of the first kind whatever key is chosen, and puts out its tab's dot; the all-day bundle
    /// shows the chosen key's coins summed over the day's key offers, with the bundle's own tickets and points, and
    /// exactly what the server granted.
    /// </summary>
    [Fact]
    public void The_free_key_and_the_all_day_bundle_show_what_they_granted()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_2");
        var page = CanvasLobbyController.instance.Root.Descendants().Select(widget => widget.Get<TemporalyGiftController>()).OfType<TemporalyGiftController>().First();
        Assert.True(page.IsTabDotLit(0));
        page.RefreshSpecialDaily(3);
        game.Wait(1);

        game.Tap("GiftSet_FREE");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal((1u, 1u, 0, 0, 0), Sum(Reward().Shown));
        Assert.False(page.IsTabDotLit(0));
        game.CloseReward();

        var keys = game.Account.Count(Goods.SayaCoin, 3);
        game.Tap("AllDay");
        game.Tap("BuyAllDay");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        var shown = Sum(Reward().Shown);
        Assert.Equal((3u, 2u + 4u + 6u, 2, 0, 500), shown);
        Assert.Equal(keys + shown.Coins, game.Account.Count(Goods.SayaCoin, 3));
    }
}
