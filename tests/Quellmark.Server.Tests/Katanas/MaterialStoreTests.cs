/*
 * Covers the store where katana materials are bought in bags and sold for improve coins. The
 * player has reached the katanas' act but is granted no materials or improve coins, so the counts
 * after a purchase or sale are exactly what it gave. One test skips the endpoint and opens
 * thousands of bags directly to measure the share of materials.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Tests.Katanas;

public sealed class MaterialStoreTests : IDisposable
{
    private const string Buy = "buy_product_gacha_tenka_sanken.php", Sell = "sell_tenka_sanken_material.php";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public MaterialStoreTests()
    {
        _player = _backend.Prepare(Prepared.Veteran);
        _player.Edit(account => account.WinThrough(CampaignTable.Shared.Act(KatanaTable.Shared.UnlockAct).FirstDungeon - 1));
    }

    public void Dispose() => _backend.Dispose();

    [Theory]
    [InlineData(1, Goods.Magatamas, 300)]
    [InlineData(2, Goods.KatanaGachaCoin, 10)]
    public void A_pull_charges_its_currency_and_grants_a_full_bag_with_the_guaranteed_materials_first(int purchase, Goods paid, long price)
    {
        // Both currencies are filled in each case, though only the one named by the purchase type
        // pays: 1000 falls to 700 magatamas, or 25 to 15 gacha coins.
        _player.SetCount(Goods.Magatamas, 1000);
        _player.SetCount(Goods.KatanaGachaCoin, 25);
        var before = _player.Count(paid);
        var reply = _player.Post<BuyProductGachaTenkaSankenModel>(Buy, new { id_product_gacha_tenka_sanken = 1, purchase_type = purchase });

        Assert.Equal(before - price, _player.Count(paid));
        Assert.Equal(5, reply.loot.Count);
        Assert.Equal([1u, 101u], reply.loot.Take(2).Select(find => find.id_tenka_sanken_material_type));
        // Finds with material id 0 are coin packs and are left out. Each other find is one unit,
        // so counting finds per id gives the quantity gained.
        var materials = reply.loot.Where(find => find.id_tenka_sanken_material_type > 0).CountBy(find => (int)find.id_tenka_sanken_material_type);
        Assert.All(materials, material => Assert.Equal(material.Value, _player.Count(Goods.KatanaMaterial, material.Key)));
        Assert.Equal(reply.loot.Sum(find => (long)find.tenka_sanken_improve_coin), _player.Count(Goods.KatanaImproveCoin));
    }

    [Fact]
    public void Bags_hold_materials_and_packs_as_often_as_the_store_shows()
    {
        var bag = KatanaTable.Shared.Bag(1);
        var random = new Random(3);
        // The first two finds are the guaranteed materials and would push the share up. The three
        // left in each bag make 12,000 finds.
        var finds = Enumerable.Range(0, 4000).SelectMany(_ => MaterialStore.Open(bag, random).Skip(2)).ToList();
        var share = finds.Count(find => find.id_tenka_sanken_material_type > 0) * 100.0 / finds.Count;
        // Over that many finds chance moves the share by less than half a point as a rule, so a
        // margin of 1.5 leaves room for it.
        Assert.InRange(share, bag.DropMaterialPercent - 1.5, bag.DropMaterialPercent + 1.5);
    }

    [Fact]
    public void A_sale_pays_each_unit_at_its_price_and_what_is_not_owned_is_refused()
    {
        _player.Grant(new Reward { KatanaMaterials = [new Lot(3, 3), new Lot(201, 1)] });
        var sale = new SellTenkaSankenPostMaterialModel
        {
            tenka_sanken_material_to_sell_list = [new() { id_tenka_sanken_material_type = 3, quantity = 3 }, new() { id_tenka_sanken_material_type = 201, quantity = 1 }],
        };
        var reply = _player.Post<SellTenkaSankenMaterialModel>(Sell, sale);
        // Three units at 40 and one at 10 make 130 coins, and the player started with none.
        Assert.Equal((3 * 40) + 10, _player.Count(Goods.KatanaImproveCoin));
        Assert.All(reply.inventory_tenka_sanken_material_list, row => Assert.Equal(0u, row.quantity));

        // The first sale used up the stock, so the same request now asks for units that are not
        // there.
        _player.Refused(Sell, sale);
        // A sale with nothing listed is refused too.
        _player.Refused(Sell, new SellTenkaSankenPostMaterialModel());
        // One magatama below the price of a bag.
        _player.SetCount(Goods.Magatamas, 299);
        _player.Refused(Buy, new { id_product_gacha_tenka_sanken = 1, purchase_type = 1 });
        _player.Refused(Buy, new { id_product_gacha_tenka_sanken = 1, purchase_type = 3 });
    }
}
