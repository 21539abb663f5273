/*
 * Checks how a start reply becomes an ordered list of levels and how the rewards of those levels
 * are totalled. ClusterLevels.Build picks one cluster's floors, and ClusterRewards then sums a
 * single floor, all floors up to one, or what a running session holds. Show turns the entries into
 * short text, so each expectation covers both the amounts and their order.
 */
namespace Quellmark.Game.Tests.Modes;

public sealed class ClusterRewardTests
{
    /// <summary>
    /// Essence is set to twice the mons, so a total of 15 mons must come with 30 essence.
    /// </summary>
    private static CurDungeonFloorRewardsModel Pay(uint mons = 0, uint coin = 0, uint coins = 0, uint tickets = 0) =>
        new() { mons = mons, essence = 2 * mons, id_saya_coin_type_reward = coin, saya_coin_type_reward_quantity = coins, rift_ticket = tickets };

    private static StartCurDungeonModel Reply(params (int Id, uint Cluster, uint Floor, CurDungeonFloorRewardsModel[] Pays)[] rows) => new()
    {
        cur_dungeon_cluster_list = [new() { id = 2, name = "Nightmare" }],
        cur_dungeon_floor_list = [.. rows.Select(row => new CurDungeonFloorModel
        {
            id = row.Id, id_cur_dungeon_cluster = row.Cluster, floor_number = row.Floor, level = 40 + (int)row.Floor, rewards_list = [.. row.Pays],
        })],
        cur_dungeon_resurrect_price_list = [new() { level = 41, price = 80 }],
    };

    /// <summary>
    /// The first kind with an amount names the entry, and an entry with no amount at all falls
    /// through to magatamas0.
    /// </summary>
    private static string Show(IEnumerable<ElementRewardVIP> entries) => string.Join(" ", entries.Select(entry =>
        entry.SayaCoinQuantity > 0 || entry.SayaCoinID > 0 ? $"coin{entry.SayaCoinID}x{entry.SayaCoinQuantity}"
        : entry.RiftTickets > 0 ? $"tickets{entry.RiftTickets}"
        : entry.Essence > 0 ? $"essence{entry.Essence}"
        : entry.Mons > 0 ? $"mons{entry.Mons}"
        : $"magatamas{entry.Magatamas}"));

    [Fact]
    public void A_clusters_floors_are_numbered_by_their_own_number_whatever_the_reply_order()
    {
        // Row 99 belongs to cluster 1 and must be left out although its floor number is also 1.
        var reply = Reply((13, 2, 3, []), (11, 2, 1, []), (99, 1, 1, []), (12, 2, 2, []));
        var levels = ClusterLevels.Build(reply, 2, keepsIds: true);

        Assert.Equal([(1u, 11), (2u, 12), (3u, 13)], levels.Select(level => (level.floor_number, level._level_data.id)));
        Assert.Equal("Nightmare", levels[0]._dificulty.name);
        // Floor n has level 40 + n: level 41 finds its price of 80, while level 42 has no row and
        // costs 500.
        Assert.Equal([80f, 500f], levels.Take(2).Select(ClusterLevels.ResurrectPrice));
        Assert.Empty(ClusterLevels.Build(reply, 7, keepsIds: true));
    }

    [Fact]
    public void A_summary_merges_coins_by_kind_and_always_names_essence_mons_and_magatamas()
    {
        var levels = ClusterLevels.Build(
            Reply((1, 2, 1, [Pay(10, coin: 3, coins: 1), Pay(5, coin: 3, coins: 2)]), (2, 2, 2, [Pay(0, coin: 4, coins: 1, tickets: 2)])),
            2, keepsIds: true);

        Assert.Equal("coin3x3 essence30 mons15 magatamas0", Show(ClusterRewards.OnlyFloor(levels, 1)));
        // Floor 2 pays no mons, so essence and mons stay at floor 1's totals while its coin kind
        // and tickets are added.
        Assert.Equal("coin3x3 coin4x1 essence30 mons15 magatamas0 tickets2", Show(ClusterRewards.UpTo(levels, 2)));
        var nothing = ClusterRewards.OnlyFloor(ClusterLevels.Build(Reply((5, 2, 1, [Pay()])), 2, keepsIds: true), 1);
        Assert.Equal(4, nothing.Count);
        Assert.All(nothing, entry => Assert.Equal((0, 0, 0, 0u, 0u), (entry.Essence, entry.Mons, entry.Magatamas, entry.RiftTickets, entry.SayaCoinQuantity)));

        var held = ClusterRewards.Held(new CurCurrentSessionModel { magatamas = 4, id_last_floor = 2 }, levels);
        Assert.Equal("magatamas4 coin3x3 coin4x1 tickets2", Show(held));
    }

    [Theory]
    [InlineData("tickets", "mons20 tickets14 coin3x2 essence10")]
    [InlineData("none", "mons20 coin3x2 essence10 tickets3")]
    public void The_next_floor_adds_to_what_the_run_holds_and_appends_kinds_it_has_none_of(string held, string expected)
    {
        List<ElementRewardVIP> run = held == "tickets" ? [new() { Mons = 12 }, new() { RiftTickets = 2 }] : [new() { Mons = 12 }];
        // Held tickets grow in their own place, 2 + 3 + 9 = 14. With none held, the first ticket
        // entry is appended as 3 and the 9 is not added to it.
        List<ElementRewardVIP> next = [new() { SayaCoinID = 3, SayaCoinQuantity = 2 }, new() { Essence = 10 }, new() { Mons = 8 }, new() { RiftTickets = 3 }, new() { RiftTickets = 9 }];

        var sum = ClusterRewards.Sum(run, next);

        Assert.Equal(expected, Show(sum));
    }
}
