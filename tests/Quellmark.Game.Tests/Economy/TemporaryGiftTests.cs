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
        page.Root.Spawn();
        page.RefreshSpecialDaily(1);
        Assert.True(page._buy_allday_not_available);

        key.current_purchase_times = 0;
        page.RefreshSpecialDaily(1);
        page.OpenConfirmPopUpAllDay();
        game.Wait(0.5f);

        Assert.False(page._buy_allday_not_available);
        Assert.Contains(page.Root.Descendants(), widget => widget.Get<AllSpecialDayPopup>() is { } popup && popup.Root.ActiveInHierarchy);
    }
}
