using Quellmark.Server.Saya;

namespace Quellmark.Server.Tests.Market;

public sealed class MarketTests : IDisposable
{
    private const string BuyChest = "buy_product_chest_saya.php", Wish = "change_user_saya_store_equipment_wished.php";
    private const string BuyEssence = "buy_product_essence_oldwoman_store.php", BuyPiece = "buy_product_goro_store_equipment.php";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public MarketTests()
    {
        _player = _backend.Prepare(Prepared.EndOfActOne);
        _player.Grant(new Reward { Mons = 100_000, Magatamas = 1000 });
    }

    public void Dispose() => _backend.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 5000)]
    [InlineData(3, 200)]
    [InlineData(5, 700)]
    public void Chests_hold_each_rarity_as_often_as_the_store_says(int chest, int experience)
    {
        const int Draws = 40_000;
        _player.Edit(account => account.Get<SayaStore>().Experience = experience);
        var shown = _player.Post<GetSayaStoreModel>("get_saya_store.php").product_chest_saya_list[chest - 1].product_chest_saya_drop_list;
        var (store, random) = (_player.Get<SayaStore>(), new Random(chest));
        var drawn = Enumerable.Range(0, Draws).Select(_ => store.Draw(SayaTable.Shared.Chest(chest), random)).ToLookup(piece => piece.Tier);

        Assert.Equal(100, shown.Sum(drop => drop.percentage), precision: 6);
        Assert.All(shown.GroupBy(drop => drop.id_equipment_rarity), tier =>
        {
            var expected = Draws * tier.Sum(drop => drop.percentage) / 100;
            Assert.Equal(expected, drawn[tier.Key].Count(), tolerance: 4 * Math.Sqrt(expected));
        });
    }

    [Fact]
    public void A_wish_comes_true_about_once_in_fifty_chests()
    {
        _player.Post<UserReply>(Wish, WishFor(chest: 2, piece: 40, counter: 12));
        var (store, random) = (_player.Get<SayaStore>(), new Random(1));
        var wished = new PieceOrder { Base = 40, Counter = 12, Tier = 4 };
        Assert.InRange(Enumerable.Range(0, 10_000).Count(_ => store.Draw(SayaTable.Shared.Chest(2), random) == wished), 150, 250);
    }

    [Fact]
    public void What_is_not_for_sale_is_refused()
    {
        _player.Post<OldwomanStoreModel>("get_oldwoman_store.php", new { reset = 0 });
        _player.Post<UserReply>(BuyEssence, new { id_product_essence = 1, slot = 7 });
        var closed = Goro().Last(row => row.equipment.Count > 0).equipment[0];
        _player.SetEnergy(999);

        (string Endpoint, object Fields, string Reason)[] cases =
        [
            (BuyEssence, new { id_product_essence = 1, slot = 7 }, "sold already"),
            (BuyEssence, new { id_product_essence = 3, slot = 8 }, "not on offer"),
            (BuyPiece, new { id_equipment = closed.equipment_id }, "not on offer"),
            (BuyChest, new { id_product_chest_saya = 3, is_x10 = 0, is_with_magatamas = 1 }, "level is too low"),
            (BuyChest, new { id_product_chest_saya = 2, is_x10 = 0, is_with_magatamas = 0 }, "not enough"),
            (Wish, WishFor(chest: 1, piece: 40, counter: 12), "not in the chest"),
            (Wish, WishFor(chest: 2, piece: 40, counter: 22), "full counters"),
            (Wish, WishFor(chest: 1, piece: 41, counter: 0), "dye"),
            ("buy_energy.php", new { }, "too much energy"),
        ];
        Assert.All(cases, each => Assert.Contains(each.Reason, _player.Refused(each.Endpoint, each.Fields)));
    }

    [Fact]
    public void A_full_inventory_buys_no_piece()
    {
        var full = _backend.Prepare(Prepared.FullInventory);
        var piece = full.Post<GetGoroStoreModel>("get_goro_store.php", new { reset = 0 }).goro_store_product.product_goro_store_list[0].equipment[0];
        Assert.Contains("full", full.Refused(BuyPiece, new { id_equipment = piece.equipment_id }));
        Assert.Contains("full", full.Refused(BuyChest, new { id_product_chest_saya = 1, is_x10 = 0, is_with_magatamas = 1 }));
    }

    [Fact]
    public void A_new_day_resets_stock_and_prices_but_not_shelves()
    {
        var first = Goro()[0].equipment[0].equipment_id;
        Assert.Equal(first, Goro()[0].equipment[0].equipment_id);
        _player.Post<UserReply>("buy_product_goro_slot.php");
        Assert.Equal(1, _player.Post<UserDataModel>("buy_mons.php").buy_mons_num_attemps);
        var refreshed = _player.Post<GetGoroStoreModel>("get_goro_store.php", new { reset = 1 }).goro_store_product;

        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var next = _player.Post<GetGoroStoreModel>("get_goro_store.php", new { reset = 0 });

        Assert.Equal((30, 20, 5), (refreshed.next_reset_price, next.goro_store_product.next_reset_price, next.goro_store_product.slot_unlocked));
        Assert.Equal(0, next.user_data.buy_mons_num_attemps);
    }

    private static object WishFor(int chest, int piece, int counter) => new
    {
        id_product_chest_saya = chest,
        id_equipment_base = piece,
        id_equipment_color_type = 100,
        id_equipment_fullcounter_type = counter,
    };

    private List<RowGoroStoreProductModel> Goro() =>
        _player.Post<GetGoroStoreModel>("get_goro_store.php", new { reset = 0 }).goro_store_product.product_goro_store_list;
}
