/*
 * Tests the dojo's and the raid boss island's stores, mostly over the wire as a client would use
 * them. A test sets the purse of a prepared veteran to exact counts, buys by product id, and then
 * checks the reply or reads the account back. The counts are chosen so that the price, the limit
 * or the room in the purse is the one thing that decides the outcome. The last test leaves the
 * endpoints out and hands a store row of its own to the shelf's Sell.
 */
namespace Quellmark.Server.Tests.Stores;

public sealed class ModeStoreTests : IDisposable
{
    private const string Dojo = "get_dojo_store.php", BuyDojo = "buy_product_PVP_store.php";
    private const string Island = "get_raid_boss_island_store.php", BuyIsland = "buy_product_raid_boss_island_store.php";

    /// <summary>
    /// xUnit builds the class anew for each test case, so coins, purchases and a moved clock never
    /// carry over from one to the next.
    /// </summary>
    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public ModeStoreTests() => _player = _backend.Prepare(Prepared.Veteran);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_dojo_sells_its_armour_from_level_65_once_a_season_for_major_coins()
    {
        // The coins are there from the start, so the refusal below comes from the level alone.
        _player.SetCount(Goods.MajorPvpCoin, 100);
        var helmet = new { id_product_pvp_store = 101 };
        Assert.Contains("closed", _player.Refused(BuyDojo, helmet));

        // Grants just the experience that is missing, which puts the account on the threshold of
        // level 65 whatever the veteran starts with.
        _player.Edit(account => account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(65) - account.Get<Vitals>().Experience }));
        var pieces = _player.Read(account => account.Get<Inventory>().Pieces.Count);
        var bought = _player.Post<BuyProductPVPStoreModel>(BuyDojo, helmet);

        // The helmet costs 60 of the 100 coins.
        Assert.Equal(40, bought.user_data.major_pvp_coin);
        Assert.Equal(pieces + 1, _player.Read(account => account.Get<Inventory>().Pieces.Count));
        var row = bought.product_pvp_store_list.Single(product => product.id == 101);
        Assert.Equal((1, 1, 205u, (byte)1), ((int)row.current_purchase_times, (int)row.max_purchase_times, row.id_set, row.id_equipment_type));
        // The 40 coins left would not pay for a second helmet either; that the reason is still
        // "sold out" shows that the limit is judged before the price.
        Assert.Contains("sold out", _player.Refused(BuyDojo, helmet));

        var store = _player.Post<GetDojoStoreModel>(Dojo);
        Assert.Equal([205, 204], store.dojo_equipment_set_temporal_list.Select(set => set.id_equipment_set));
        Assert.Equal(6, store.dojo_equipment_set_temporal_list[0].preview_equipment_base_list.Count);
    }

    [Fact]
    public void A_purchase_short_of_either_coin_is_refused_and_changes_nothing()
    {
        // Product 107 costs 500 minor and 25 major coins: there are minor coins for two, but the
        // major ones are a single coin short.
        _player.SetCount(Goods.MinorRaidBossCoin, 1000);
        _player.SetCount(Goods.MajorRaidBossCoin, 24);

        _player.Refused(BuyIsland, new { id_product_raid_boss_island_store = 107 });
        // An id that the store does not sell is refused too.
        _player.Refused(BuyIsland, new { id_product_raid_boss_island_store = 999 });

        _player.SetCount(Goods.MajorRaidBossCoin, 25);
        var bought = _player.Post<BuyProductRaidBossIslandStoreModel>(BuyIsland, new { id_product_raid_boss_island_store = 107 });
        // Also proves that the refusals took nothing: had one of them kept its 500 minor coins,
        // this purchase would leave 0 and not 500.
        Assert.Equal((500u, 0u), (bought.user_data.minor_raid_boss_coin, bought.user_data.major_raid_boss_coin));
    }

    [Fact]
    public void A_daily_limit_starts_again_with_the_next_game_day()
    {
        // Six purchases at 50 coins: five fill the day's limit, and the sixth is kept for the next
        // day.
        _player.SetCount(Goods.MinorPvpCoin, 50 * 6);
        var mons = new { id_product_pvp_store = 2 };
        for (var i = 0; i < 5; i++)
        {
            _player.Post<BuyProductPVPStoreModel>(BuyDojo, mons);
        }

        // 50 coins are still in the purse, so it is the limit that refuses this one.
        _player.Refused(BuyDojo, mons);
        // A whole day crosses exactly one change of the game day, whatever hour the clock starts
        // at.
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var again = _player.Post<GetDojoStoreModel>(Dojo).product_pvp_store_list.Single(product => product.id == 2);
        // Read before anything is bought on the new day: the count is already back at 0 without a
        // purchase to reset it.
        Assert.Equal((0, 5), (again.current_purchase_times, again.max_purchase_times));
        Assert.Equal(0, _player.Post<BuyProductPVPStoreModel>(BuyDojo, mons).user_data.minor_pvp_coin);
    }

    [Fact]
    public void The_island_store_names_its_season_and_sells_frames_and_katana_materials()
    {
        var login = _player.Login();
        Assert.Equal((ushort)5, login.current_raid_boss_island_season.id);
        // The dojo's store runs in the dojo's own seasons.
        Assert.Equal((ushort)Server.Dojo.DojoCalendar.SeasonOf(_backend.Clock.GetUtcNow().UtcDateTime), login.current_dojo_season.id);

        // Enough for both goods; neither purchase may fail for want of coins.
        _player.SetCount(Goods.MajorRaidBossCoin, 80);
        _player.Post<BuyProductRaidBossIslandStoreModel>(BuyIsland, new { id_product_raid_boss_island_store = 1 });
        var bought = _player.Post<BuyProductRaidBossIslandStoreModel>(BuyIsland, new { id_product_raid_boss_island_store = 12 });

        // The frame is looked up in the account's profile, while the material is checked both in
        // the account and in the list that the reply carries.
        Assert.Contains(108, _player.Read(account => account.Get<Profile>().Frames));
        Assert.Equal(2L, _player.Count(Goods.KatanaMaterial, kind: 206));
        Assert.Contains(bought.inventory_tenka_sanken_material_list, material => material.id_tenka_sanken_material_type == 206);
        Assert.Equal(2, _player.Post<GetRaidBossIslandStoreModel>(Island).raid_boss_island_equipment_set_temporal_list.Count);
    }

    /// <summary>
    /// A good of raid omamoris is sold only into a purse with room for all of them, since the cap keeps none past it: at
    /// 5 of 5 and at 4 of 5 two are turned down and cost nothing; at 3 of 5 they are sold, to a full purse.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void Raid_omamoris_are_sold_only_where_all_of_them_fit(int held, bool sold)
    {
        // A store made for this test, whose one good gives two omamoris for 15 minor coins, so
        // that the outcome does not hang on the real store's rows.
        var store = new Server.Stores.ModeStoreRow { Products = [new() { Id = 50, Type = 3, Reward = new Reward { RaidOmamoris = 2 }, MinorPrice = 15 }] };
        _player.SetCount(Goods.RaidOmamori, held);
        _player.SetCount(Goods.MinorRaidBossCoin, 100);
        string? refused = null;
        // The refusal is caught inside the edit, which therefore ends normally: the unchanged
        // counts show that Sell itself refuses before it takes or gives anything.
        _player.Edit(account =>
        {
            try
            {
                Server.Stores.ModeStoreShelf.Sell<Server.Stores.IslandStore>(account, store, 50, (Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin));
            }
            catch (Refusal refusal)
            {
                refused = refusal.Message;
            }
        });

        Assert.Equal(sold ? null : Quellmark.Protocol.Rules.RaidOmamoriPurse.Full, refused);
        // Sold from 3: 3 + 2 = 5 omamoris and 100 - 15 = 85 coins. Refused, both counts stay as
        // they were set.
        Assert.Equal(sold ? (5L, 85L) : (held, 100L), (_player.Count(Goods.RaidOmamori), _player.Count(Goods.MinorRaidBossCoin)));
    }
}
