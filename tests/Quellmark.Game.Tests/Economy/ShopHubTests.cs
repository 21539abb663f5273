using Quellmark.Game.Services;
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

public sealed class ShopHubTests
{
    private static List<ProductGiftShopModel> Packs(bool firstBought, bool thirdBought) =>
    [
        new() { id = 1, magatamas = 80, price = 0.99f, has_purchased = firstBought },
        new() { id = 3, magatamas = 880, price = 9.99f, has_purchased = thirdBought },
    ];

    /// <summary>
    /// The lobby's store sells the shop's packs and its redemptions fire the same event. The shop's page answers only the
    /// pack that it started: a lobby purchase heard while the page waits for its own must not use up the wait, or the
    /// page's own pack, bought a moment later, keeps offering the doubling that it has just used.
    /// </summary>
    [Fact]
    public void The_shops_page_answers_only_its_own_purchase()
    {
        using var net = new Connection();
        net.Provide<IStoreService>(new PretendStore());
        net.Data.loginModel.in_app_purchase_list.product_gift_shop_list = Packs(firstBought: false, thirdBought: false);
        var hub = new NewPurchaseController();
        hub.SetMagatama(true);
        net.Show(hub);
        net.Wait(1);
        var page = hub.Root.Find(nameof(NewMagatamaShop))!.Components.OfType<NewMagatamaShop>().Single();
        page.SetOfferBuyed(1, 80);

        Redeem(net, 3, Packs(firstBought: false, thirdBought: true));
        Redeem(net, 1, Packs(firstBought: true, thirdBought: true));

        var first = hub.Root.Find("Pack1")!.Components.OfType<MagatamaShopElement>().Single();
        Assert.Equal(0, first._total_extra_magatamas);
    }

    /// <summary>A pack's extra reads as magatamas, as its magatamas do: the first purchase doubles a pack of 80.</summary>
    [Fact]
    public void A_packs_extra_reads_as_magatamas()
    {
        using var net = new Connection();
        net.Provide<IStoreService>(new PretendStore());
        net.Data.loginModel.in_app_purchase_list.product_gift_shop_list = Packs(firstBought: false, thirdBought: true);
        var hub = new NewPurchaseController();
        hub.SetMagatama(true);
        net.Show(hub);
        net.Wait(1);

        var texts = hub.Root.Find("Pack1")!.Descendants().OfType<Label>().Select(label => label.Text);
        Assert.Contains("+80 Magatamas", texts);
    }

    /// <summary>The reply of a pack's redemption, as the lobby's store or the shop's page would have sent it.</summary>
    private static void Redeem(Connection net, int pack, List<ProductGiftShopModel> after)
    {
        net.Peer.Replies(new BuyProductGiftShopModel
        {
            user_data = Connection.GoodPlayer,
            in_app_purchase_list = new() { product_gift_shop_list = after },
        });
        net.Server.BuyProductGiftShop(pack, $"gift_shop_{pack}", "pretend-0123456789abcdef0123456789");
        net.Wait(1);
    }
}
