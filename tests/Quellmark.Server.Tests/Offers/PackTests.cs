namespace Quellmark.Server.Tests.Offers;

/// <summary>The premium demon packs and the magatama store's special packs.</summary>
public sealed class PackTests : IDisposable
{
    private const string BuyDemons = "buy_product_oni_iap.php", BuySpecial = "buy_product_special_pack.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public PackTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    /// <summary>The special pack summons its four pulls from its own demons, once this month.</summary>
    [Fact]
    public void A_demon_pack_summons_its_pulls_from_its_drops_once()
    {
        var row = _player.Login().in_app_purchase_list.product_altar_oni_iap_list.Single(pack => pack.id_product_altar_oni_iap_type == 0);
        var order = new { id_product_altar_oni_iap = row.id, product_id = row.product_id, purchase_token = Receipt, id_product_altar_oni_iap_type = 0 };
        var reply = _player.Post<BuyProductOniIapModel>(BuyDemons, order);
        Assert.Equal(4, reply.original_loot.Count);
        Assert.All(reply.original_loot, loot => Assert.Contains(row.product_altar_oni_drop_list, drop => drop.id_oni == loot.id_oni));
        Assert.Equal(1, reply.in_app_purchase_list.product_altar_oni_iap_list.Single(pack => pack.id == row.id).current_purchase_times);
        Assert.Contains("no purchases left", _player.Refused(BuyDemons, order with { purchase_token = Receipt + "2" }));
    }

    /// <summary>The wanderer's chest, for act one, is sold once with its piece; the shogun's armoury waits for act five.</summary>
    [Fact]
    public void A_special_pack_is_sold_to_those_who_came_far_enough_and_a_unique_one_once()
    {
        Assert.DoesNotContain(_player.Login().in_app_purchase_list.product_special_pack_list, pack => pack.id == 3);
        var magatamas = _player.Count(Goods.Magatamas);
        var reply = _player.Post<BuyProductSpecialPackModel>(BuySpecial, Special(1));
        Assert.Equal((magatamas + 300, 161.0), (_player.Count(Goods.Magatamas), Assert.Single(reply.new_reward_equipment_loot).equipment_base_id));

        // Bought, it is offered no more: neither in the purchase's reply nor at the next sign-in.
        Assert.DoesNotContain(reply.product_special_pack_list, pack => pack.id == 1);
        Assert.DoesNotContain(_player.Login().in_app_purchase_list.product_special_pack_list, pack => pack.id == 1);
        Assert.Contains("sold once", _player.Refused(BuySpecial, Special(1, Receipt + "2")));
        Assert.Contains("not offered", _player.Refused(BuySpecial, Special(3, Receipt + "3")));
    }

    private static object Special(int id, string token = Receipt) =>
        new { id_product_special_pack = id, product_id = $"special_pack_{id}", purchase_token = token };
}
