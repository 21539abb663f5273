/*
 * Drives the demon boss store through its list and purchase endpoints, checking what a purchase
 * costs and grants and when its limit opens again. xUnit builds the class anew for each test, so
 * every test starts with its own backend and player and no purchase carries over. The tests put
 * coins straight into the account, buy by product id and move the backend's virtual clock to cross
 * a day or a season. Counts are then read from the product rows of the replies.
 */
namespace Quellmark.Server.Tests.DemonBoss;

public sealed class DemonBossStoreTests : IDisposable
{
    private const string Store = "get_demon_boss_store.php", Buy = "buy_product_demon_boss_store.php";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public DemonBossStoreTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_gift_ticket_comes_once_a_season_and_finds_a_boss()
    {
        Assert.False(_player.Login().has_claimed_ticket_product_demon_boss_store);
        var bought = _player.Post<BuyProductDemonBossStoreModel>(Buy, new { id_product_demon_boss_store = 1 });

        Assert.True(bought.has_claimed_ticket_product_demon_boss_store);
        Assert.Equal((byte)1, Assert.Single(bought.inventory_demon_boss_ticket).quantity);
        Assert.Equal(1, bought.product_demon_boss_store_list.Single(product => product.id == 1).current_purchase_times);
        // The first purchase used up the season's only one, so the same request must now be
        // refused.
        _player.Refused(Buy, new { id_product_demon_boss_store = 1 });
        Assert.True(_player.Login().has_claimed_ticket_product_demon_boss_store);
        _player.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 });

        // A full season's length lands in the next season from any moment of this one, so the test
        // needs no season boundary. The login flag and the row's count must both have reset before
        // anything is bought again.
        _backend.Clock.Advance(TimeSpan.FromDays(Server.DemonBoss.DemonBossTable.Shared.Season.Days));
        Assert.False(_player.Login().has_claimed_ticket_product_demon_boss_store);
        Assert.Equal(0, _player.Post<GetDemonBossStoreModel>(Store).product_demon_boss_store_list.Single(product => product.id == 1).current_purchase_times);
        _player.Post<BuyProductDemonBossStoreModel>(Buy, new { id_product_demon_boss_store = 1 });
    }

    [Fact]
    public void The_armour_is_the_season_set_first_and_a_piece_sells_once_a_season()
    {
        var store = _player.Post<GetDemonBossStoreModel>(Store);
        // The comparison is ordered: set 15 has to come before 14, not merely be present.
        Assert.Equal([15, 14], store.demon_boss_equipment_set_temporal_list.Select(set => set.id_equipment_set));
        Assert.Equal(6, store.demon_boss_equipment_set_temporal_list[0].preview_equipment_base_list.Count);

        _player.SetCount(Goods.MajorDemonBossCoin, 60);
        var pieces = _player.Read(account => account.Get<Inventory>().Pieces.Count);
        var bought = _player.Post<BuyProductDemonBossStoreModel>(Buy, new { id_product_demon_boss_store = 101 });

        Assert.Equal(pieces + 1, _player.Read(account => account.Get<Inventory>().Pieces.Count));
        var helmet = bought.product_demon_boss_store_list.Single(product => product.id == 101);
        Assert.Equal((151, 15u, (byte)1, 1), ((int)helmet.id_equipment_base, helmet.id_set, helmet.id_equipment_type, (int)helmet.current_purchase_times));
        // The coins are restored so that an empty purse cannot be the cause of the refusal; the
        // "sold out" text confirms that the limit is.
        _player.SetCount(Goods.MajorDemonBossCoin, 60);
        Assert.Contains("sold out", _player.Refused(Buy, new { id_product_demon_boss_store = 101 }));
    }

    [Fact]
    public void Goods_cost_their_coins_and_stop_at_their_limit()
    {
        // Tried before any coins are given, so this refusal is about the price, unlike the one
        // after the loop.
        _player.Refused(Buy, new { id_product_demon_boss_store = 2 });
        // Coins for eleven at 30 each: ten purchases take 300 of the 330, and the 30 left would
        // pay for another, so only the limit can refuse the eleventh.
        _player.SetCount(Goods.MinorDemonBossCoin, 30 * 11);

        for (var i = 0; i < 10; i++)
        {
            _player.Post<BuyProductDemonBossStoreModel>(Buy, new { id_product_demon_boss_store = 2 });
        }

        _player.Refused(Buy, new { id_product_demon_boss_store = 2 });
        Assert.Equal((30L, 10L), (_player.Count(Goods.MinorDemonBossCoin), _player.Count(Goods.DemonBossTicket, kind: 1)));
        // An id that the store does not sell is refused as well.
        _player.Refused(Buy, new { id_product_demon_boss_store = 99 });
    }

    [Fact]
    public void A_daily_good_sells_again_the_next_game_day_while_a_season_good_waits_for_the_next_season()
    {
        var (daily, seasonal) = (new { id_product_demon_boss_store = 6 }, new { id_product_demon_boss_store = 2 });
        // The 690 coins are counted out to the last: ten daily goods at 60 leave 90, the season
        // good at 30 leaves 60, and the next day's daily good takes those, hence the zero at the
        // end.
        _player.SetCount(Goods.MinorDemonBossCoin, (60 * 11) + 30);
        for (var i = 0; i < 10; i++)
        {
            _player.Post<BuyProductDemonBossStoreModel>(Buy, daily);
        }

        Assert.Contains("sold out", _player.Refused(Buy, daily));
        _player.Post<BuyProductDemonBossStoreModel>(Buy, seasonal);

        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var rows = _player.Post<GetDemonBossStoreModel>(Store).product_demon_boss_store_list;
        // One day resets the daily row to 0 but leaves the season row at 1, which also requires
        // that the day's advance did not cross into a new season.
        Assert.Equal((0, 1), (rows.Single(row => row.id == 6).current_purchase_times, rows.Single(row => row.id == 2).current_purchase_times));
        Assert.Equal(0, _player.Post<BuyProductDemonBossStoreModel>(Buy, daily).user_data.minor_db_coin);
    }

    [Fact]
    public void Counts_kept_over_the_running_season_before_limits_had_windows_still_hold()
    {
        _player.Edit(account =>
        {
            var kept = account.Get<Server.DemonBoss.SeasonCounts>();
            // Stamping the record with the running season's start makes its counts belong to this
            // season. They are keyed by product id: one of product 1, four of product 6.
            kept.SeasonStart = Server.DemonBoss.Hunting.Season(account).start_timestamp;
            (kept.Bought[1], kept.Bought[6]) = (1, 4);
        });

        var rows = _player.Post<GetDemonBossStoreModel>(Store).product_demon_boss_store_list;
        Assert.Equal((1, 4), (rows.Single(row => row.id == 1).current_purchase_times, rows.Single(row => row.id == 6).current_purchase_times));
        Assert.Contains("sold out", _player.Refused(Buy, new { id_product_demon_boss_store = 1 }));
        // The old record is empty by now, yet the next read still shows 1: the count was moved to
        // where limits are now kept, neither lost nor added twice.
        Assert.Empty(_player.Get<Server.DemonBoss.SeasonCounts>().Bought);
        Assert.Equal(1, _player.Post<GetDemonBossStoreModel>(Store).product_demon_boss_store_list.Single(row => row.id == 1).current_purchase_times);
    }
}
