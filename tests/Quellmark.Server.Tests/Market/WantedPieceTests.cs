using Quellmark.Server.Market;

namespace Quellmark.Server.Tests.Market;

/// <summary>The old man's wanted pieces, and Goro's trades of katana materials.</summary>
public sealed class WantedPieceTests : IDisposable
{
    private const string OldMan = "GetOldmanStoreIE.php", BuyWanted = "buy_product_equipment_oldman_store.php";
    private const string Goro = "get_goro_store.php", BuyMaterial = "buy_product_goro_store_tenka_sanken.php";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public WantedPieceTests()
    {
        _player = _backend.Prepare(Prepared.EndOfActOne);
        _player.Grant(new Reward { Mons = 100_000, Magatamas = 1000 });
    }

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_old_man_sells_each_wanted_piece_once_for_its_coin()
    {
        var stall = _player.Post<OldmanStoreModel>(OldMan, new { reset = 0 });
        Assert.Equal(4, stall.product_equipment_wanted_list.Count);
        var wanted = stall.product_equipment_wanted_list[0];
        var coin = wanted.is_with_magatama == 1 ? Goods.Magatamas : Goods.Mons;
        var before = _player.Count(coin);

        var bought = _player.Post<BuyProductOldmanStoreModel>(BuyWanted, new { id_equipment = wanted.equipment[0].equipment_id });

        Assert.Equal(before - wanted.price, _player.Count(coin));
        Assert.Equal(wanted.equipment[0].equipment_id, Assert.Single(bought.product_equipment_bought_list).equipment_id);
        Assert.True(bought.oldman_store.product_equipment_wanted_list[0].is_purchased);
        Assert.Contains("sold already", _player.Refused(BuyWanted, new { id_equipment = wanted.equipment[0].equipment_id }));
        Assert.Contains("not on offer", _player.Refused(BuyWanted, new { id_equipment = 12345678 }));
    }

    [Fact]
    public void The_old_mans_refresh_costs_magatamas_and_grows_until_the_day_is_over()
    {
        var first = _player.Post<OldmanStoreModel>(OldMan, new { reset = 0 });
        var refreshed = _player.Post<OldmanStoreModel>(OldMan, new { reset = 1 });
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = _player.Post<OldmanStoreModel>(OldMan, new { reset = 0 });

        Assert.Equal((30, 45, 1), (first.next_reset_price, refreshed.next_reset_price, refreshed.num_resets));
        Assert.Equal(first.user_magatamas - 30, refreshed.user_magatamas);
        Assert.NotEqual(first.product_equipment_wanted_list[0].equipment[0].equipment_id, refreshed.product_equipment_wanted_list[0].equipment[0].equipment_id);
        Assert.Equal((30, 0), (tomorrow.next_reset_price, tomorrow.num_resets));
        Assert.Contains("reset", _player.Refused(OldMan, new { reset = 2 }));
    }

    [Fact]
    public void A_full_inventory_takes_no_wanted_piece()
    {
        var full = _backend.Prepare(Prepared.FullInventory);
        var wanted = full.Post<OldmanStoreModel>(OldMan, new { reset = 0 }).product_equipment_wanted_list[0];
        Assert.Contains("full", full.Refused(BuyWanted, new { id_equipment = wanted.equipment[0].equipment_id }));
    }

    [Fact]
    public void Goro_trades_katana_materials_only_with_those_who_hold_some_and_takes_the_material_he_asks()
    {
        Assert.DoesNotContain(Shelves(_player), row => row.tenka_sanken_material_type_quantity > 0);

        var smith = _backend.Prepare(Prepared.Veteran);
        smith.Grant(new Reward { KatanaMaterials = [new Lot(1, 200), new Lot(2, 200), new Lot(101, 200), new Lot(201, 200)], Magatamas = 5000 });
        smith.Edit(account => account.Get<GoroShelves>().Bought = MarketTable.Shared.Goro.Shelves);
        var trade = RefreshUntilTrade(smith);
        var (sold, asked) = ((int)trade.id_tenka_sanken_material_type, (int)trade.id_tenka_sanken_material_type_price);
        var (had, paid) = (smith.Count(Goods.KatanaMaterial, sold), smith.Count(Goods.KatanaMaterial, asked));

        var reply = smith.Post<BuyProductGoroStoreTenkaSankenModel>(BuyMaterial, new { trade.slot });

        Assert.Equal(had + trade.tenka_sanken_material_type_quantity, smith.Count(Goods.KatanaMaterial, sold));
        Assert.Equal(paid - trade.tenka_sanken_material_type_quantity_price, smith.Count(Goods.KatanaMaterial, asked));
        Assert.Contains(reply.inventory_tenka_sanken_material_list, row => row.id_tenka_sanken_material_type == sold);
        Assert.Contains("sold already", smith.Refused(BuyMaterial, new { trade.slot }));
        var piece = reply.goro_store_product.product_goro_store_list.First(row => row.equipment.Count > 0);
        Assert.Contains("not on offer", smith.Refused(BuyMaterial, new { piece.slot }));
    }

    private static List<RowGoroStoreProductModel> Shelves(TestClient client, int reset = 0) =>
        client.Post<GetGoroStoreModel>(Goro, new { reset }).goro_store_product.product_goro_store_list;

    private static RowGoroStoreProductModel RefreshUntilTrade(TestClient client)
    {
        for (var reset = 0; reset < 20; reset++)
        {
            if (Shelves(client, reset == 0 ? 0 : 1).Find(row => row.tenka_sanken_material_type_quantity > 0) is { } trade)
            {
                return trade;
            }
        }

        throw new InvalidOperationException("Goro never offered a trade");
    }
}
