using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;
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
        _player = _backend.Prepare(Prepared.EndOfActOne).Reaching(FeatureGate.Goro);
        _player.Grant(new Reward { Mons = 100_000, Magatamas = 1000 });
    }

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A top-up charges the price that the game names, and is refused, charging nothing, when that price has moved; one
    /// that names no price, as the top-up's own wire has it, pays the day's.
    /// </summary>
    [Fact]
    public void A_top_up_charges_the_price_it_names_or_is_refused_and_one_naming_none_pays_the_days()
    {
        var first = _player.Read(account => account.World.Player.MonsPack.Price.RoundedAt(0));
        var second = _player.Read(account => account.World.Player.MonsPack.Price.RoundedAt(1));
        Assert.Equal(1, _player.Post<UserDataModel>("buy_mons.php", new { price = first }).buy_mons_num_attemps);

        var magatamas = _player.Count(Goods.Magatamas);
        Assert.Contains(ServerReasons.Market.PriceChanged, _player.Refused("buy_mons.php", new { price = first }));
        Assert.Equal(magatamas, _player.Count(Goods.Magatamas));

        Assert.Equal(2, _player.Post<UserDataModel>("buy_mons.php").buy_mons_num_attemps);
        Assert.Equal(magatamas - second, _player.Count(Goods.Magatamas));
    }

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

    /// <summary>The store pages its chests by id and pairs each level with its extra reward by position.</summary>
    [Fact]
    public void The_store_numbers_its_chests_and_levels_and_a_pull_is_one_or_ten()
    {
        _player.SetCount(Goods.SayaCoin, 11, kind: 1);
        var store = _player.Post<GetSayaStoreModel>("get_saya_store.php");
        var levels = store.saya_store_level_list.Select(level => (int)level.id).ToList();

        Assert.Equal(Enumerable.Range(1, store.product_chest_saya_list.Count), store.product_chest_saya_list.Select(chest => (int)chest.id));
        Assert.Equal(Enumerable.Range(1, levels.Count), levels);
        Assert.Equal(levels, store.product_chest_saya_extra_reward_list.Select(reward => (int)reward.id));
        Assert.Equal(
            [1, 10],
            new[] { 0, 1 }.Select(ten => _player.Post<BuyProductChestSayaModel>(
                BuyChest, new { id_product_chest_saya = 1, is_x10 = ten, is_with_magatamas = 0 }).equipment_looted.Count));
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
            ("buy_energy.php", new { price = 20 }, "too much energy"),
        ];
        Assert.All(cases, each => Assert.Contains(each.Reason, _player.Refused(each.Endpoint, each.Fields)));
    }

    /// <summary>The game counts a purchase whose lists came back empty as failed.</summary>
    [Fact]
    public void The_merchants_shelves_stay_listed_after_a_purchase()
    {
        _player.Post<OldwomanStoreModel>("get_oldwoman_store.php", new { reset = 0 });
        var remedies = _player.Post<BuyProductOldwomanStoreModel>(BuyEssence, new { id_product_essence = 1, slot = 7 }).oldwoman_store;
        var piece = Goro()[0].equipment[0].equipment_id;
        var stall = _player.Post<BuyProductGoroStoreEquipmentModel>(BuyPiece, new { id_equipment = piece }).goro_store_product;

        Assert.All(
            [remedies.product_usable_items_list.Count, remedies.product_raid_ticket_list.Count, remedies.product_essence_list.Count],
            count => Assert.True(count > 0));
        Assert.InRange(stall.product_goro_store_list.Count, 1, 12);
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
        var monsPrice = _player.Read(account => account.World.Player.MonsPack.Price.RoundedAt(0));
        Assert.Equal(1, _player.Post<UserDataModel>("buy_mons.php", new { price = monsPrice }).buy_mons_num_attemps);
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
