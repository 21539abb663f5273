/*
 * Covers buying magatamas and gift shop packs: first-purchase doubling, the VIP bonus, and the
 * rules for receipts. A receipt pays once, to one account, whichever of the tested endpoints it is
 * sent to; the same account sending it again gets a normal answer without goods, while another
 * account is refused. Pack builds the pack bodies, and a new token suffix stands for a new
 * purchase. Balances are compared with a count taken before the posts, so the tests do not depend
 * on what the prepared player owns.
 */
using Quellmark.Server.Shop;

namespace Quellmark.Server.Tests.Shop;

public sealed class MagatamaPackTests : IDisposable
{
    private const string BuyPack = "buy_product_gift_shop.php", BuyMagatamas = "buy_product_magatama.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public MagatamaPackTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Leaving product null gives the name that matches the id; passing another one makes a receipt
    /// for the wrong product.
    /// </summary>
    private static object Pack(int id, string token = Receipt, string? product = null) =>
        new { id_product_gift_shop = id, product_id = product ?? $"gift_shop_{id}", purchase_token = token, platform = "pc" };

    /// <summary>80 magatamas and 60 points: doubled once, VIP 1's 1 % of 80 is cut to nothing, and VIP 20's 20 %, in
    /// single precision just under 0.2, to 15, as the pack's cell shows it.</summary>
    [Fact]
    public void A_pack_is_doubled_on_its_first_purchase_and_its_points_raise_the_vip_level()
    {
        var magatamas = _player.Count(Goods.Magatamas);
        var first = _player.Post<BuyProductGiftShopModel>(BuyPack, Pack(1));
        // The first purchase pays 2 × 80 = 160. Its 60 points are not enough for VIP 1, so neither
        // the level nor the level-up flag moves.
        Assert.Equal((magatamas + 160, 60, 0, false), (_player.Count(Goods.Magatamas), first.user_data.iap_vip_exp, first.user_data.id_iap_vip, first.is_iap_vip_up));
        Assert.True(first.in_app_purchase_list.product_gift_shop_list.Single(pack => pack.id == 1).has_purchased);

        var second = _player.Post<BuyProductGiftShopModel>(BuyPack, Pack(1, Receipt + "2"));
        // The second pays a plain 80, for 240 in total, and its points make 120, which reaches VIP
        // 1 and sets the flag.
        Assert.Equal((magatamas + 240, 120, 1, true), (_player.Count(Goods.Magatamas), second.user_data.iap_vip_exp, second.user_data.id_iap_vip, second.is_iap_vip_up));
        Assert.Equal((2u, 1.98f), (second.in_app_purchase_list.iap_whale_count, second.user_data.money_spent));

        // Points are written straight into the ledger to reach VIP 20 without buying. The third
        // purchase then pays 80 plus 20 % just under 16, cut to 15.
        _player.Edit(account => account.Get<PurchaseLedger>().VipExp = 25_000);
        _player.Post<BuyProductGiftShopModel>(BuyPack, Pack(1, Receipt + "3"));
        Assert.Equal(magatamas + 240 + 80 + 15, _player.Count(Goods.Magatamas));
    }

    [Fact]
    public void A_token_redeemed_once_grants_nothing_more_and_answers_as_granted()
    {
        var before = _player.Count(Goods.Magatamas);
        var first = _player.Post<BuyProductGiftShopModel>(BuyPack, Pack(2));
        var (magatamas, points) = (_player.Count(Goods.Magatamas), _player.UserData.iap_vip_exp);
        var again = _player.Post<BuyProductGiftShopModel>(BuyPack, Pack(2));
        // The same receipt goes to another endpoint under another product, and the balance checked
        // below must not move: a spent token is spent for both endpoints.
        _player.Post<UserDataModel>(BuyMagatamas, new { id_product_magatama = 1, product_id = "magatamas_1", purchase_token = Receipt });
        Assert.Equal((magatamas, points), (_player.Count(Goods.Magatamas), again.user_data.iap_vip_exp));
        Assert.Equal(1u, again.in_app_purchase_list.iap_whale_count);

        // The reward of a receipt that comes again shows what it paid the first time, doubled as its first purchase was.
        Assert.Equal((magatamas - before, magatamas - before), (first.paid_magatamas, again.paid_magatamas));
    }

    /// <summary>
    /// Every purchase brings the catalogue back, counting itself among the high spender's purchases, whose page showed the
    /// count of before until the next sign-in after magatamas, the premium track or a special pack.
    /// </summary>
    [Theory]
    [InlineData(BuyMagatamas, "magatamas_1")]
    [InlineData("buy_battle_pass_iap.php", StoreProducts.BattlePass)]
    [InlineData("buy_product_special_pack.php", "special_pack_1")]
    public void A_purchase_brings_the_catalogue_that_counts_it(string endpoint, string product)
    {
        // One body carries the ids for the different endpoints, so the three cases can share it;
        // product_id tells which purchase is meant.
        var reply = _player.Post<CatalogueCarried>(endpoint, new { id_product_magatama = 1, id_product_special_pack = 1, product_id = product, purchase_token = Receipt });
        Assert.Equal(1u, reply.in_app_purchase_list.iap_whale_count);
    }

    /// <summary>
    /// Holds the one field that the three different replies have in common, so a single type can
    /// read them.
    /// </summary>
    private sealed class CatalogueCarried
    {
        public InAppPurchaseListModel in_app_purchase_list = new();
    }

    /// <summary>A purchase pays the account that made it: its receipt sent from another account, even one since deleted, pays nothing.</summary>
    [Fact]
    public void A_receipt_that_one_account_redeemed_is_refused_to_every_other()
    {
        _player.Post<BuyProductGiftShopModel>(BuyPack, Pack(2));
        var other = _backend.Prepare(Prepared.EndOfActOne);
        Assert.Contains("another account", other.Refused(BuyPack, Pack(2)));
        // Changing the endpoint and the product does not help a second account: the receipt stays
        // tied to the first.
        Assert.Contains("another account", other.Refused(BuyMagatamas, new { id_product_magatama = 1, product_id = "magatamas_1", purchase_token = Receipt }));

        // Deleting the buyer must not free the receipt, or one payment could be granted again to
        // another account.
        Assert.Equal(System.Net.HttpStatusCode.OK, _player.Send("delete_account.php").Status);
        Assert.Contains("another account", other.Refused(BuyPack, Pack(2)));
    }

    /// <summary>
    /// These rows fail for different reasons: a token that is no receipt, a receipt sent with
    /// another pack's product name, and a pack id outside the 1 to 6 that the login lists.
    /// </summary>
    [Theory]
    [InlineData(1, "abcdef", null, "no receipt")]
    [InlineData(1, "", null, "no receipt")]
    [InlineData(1, Receipt, "gift_shop_2", "another product")]
    [InlineData(9, Receipt, "gift_shop_9", "no such pack")]
    public void A_pack_without_its_receipt_is_refused(int pack, string token, string? product, string reason) =>
        Assert.Contains(reason, _player.Refused(BuyPack, Pack(pack, token, product)));

    [Fact]
    public void A_magatama_product_grants_its_total_and_counts_its_points()
    {
        var magatamas = _player.Count(Goods.Magatamas);
        var reply = _player.Post<UserDataModel>(BuyMagatamas, new { id_product_magatama = 2, product_id = "magatamas_2", purchase_token = Receipt });
        // Product 2 pays 360 magatamas on its first purchase and 180 VIP points; the reply is the
        // user data itself, so the points are read from it directly.
        Assert.Equal((magatamas + 360, 180), (_player.Count(Goods.Magatamas), reply.iap_vip_exp));
    }

    [Fact]
    public void The_login_lists_every_pack_and_product_unbought()
    {
        var catalogue = _player.Login().in_app_purchase_list;
        Assert.Equal([1, 2, 3, 4, 5, 6], catalogue.product_gift_shop_list.Select(pack => pack.id));
        Assert.All(catalogue.product_gift_shop_list, pack => Assert.False(pack.has_purchased));
        Assert.Equal(5, catalogue.product_magatama_list.Count);
    }
}
