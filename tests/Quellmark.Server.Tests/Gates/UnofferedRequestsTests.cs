using Quellmark.Server.Gates;

namespace Quellmark.Server.Tests.Gates;

/// <summary>
/// Claims and sales that no screen of the game sends are refused, and pay or sell nothing, even to a player who meets their
/// terms and can pay.
/// </summary>
public sealed class UnofferedRequestsTests : IDisposable
{
    private readonly TestBackend _backend = new(seed: 1);

    public void Dispose() => _backend.Dispose();

    public static TheoryData<string> Requests => ["act chest", "daily quest", "old man's store", "old man's piece", "boost"];

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_that_no_screen_sends_is_refused_with_its_reason_and_changes_nothing(string request)
    {
        var (player, endpoint, fields, reason) = request switch
        {
            // A whole act of stars, which would open both of its chests.
            "act chest" => (_backend.Prepare(Prepared.EndOfActOne), "reclaim_act_product_chest.php", (object)new { act_id = 1, num_order = 1 }, UnofferedRequests.Reason),
            // The quest board's second daily quest, finished and waiting for its claim.
            "daily quest" => (Played(), "reclaim_daily_quest.php", new { id_daily_quest = 2 }, UnofferedRequests.Reason),
            // The stall's refresh is paid, its first listing free; neither is served.
            "old man's store" => (Rich(), "GetOldmanStoreIE.php", new { reset = 1 }, UnofferedRequests.SaleReason),
            "old man's piece" => (Rich(), "buy_product_equipment_oldman_store.php", new { id_equipment = 1 }, UnofferedRequests.SaleReason),
            _ => (Rich(), "buy_boost.php", new { id_boost = 1 }, UnofferedRequests.SaleReason),
        };
        var before = Holdings(player);

        Assert.Contains(reason, player.Refused(endpoint, fields));
        Assert.Equal(before, Holdings(player));
    }

    private static (long, long, int, float) Holdings(TestClient player)
    {
        var login = player.Login();
        return (player.Count(Goods.Magatamas), player.Count(Goods.Mons), login.inventory_equipment.Count, login.bonus_mons_remaining_seconds);
    }

    private TestClient Rich()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetCount(Goods.Magatamas, 100_000);
        player.SetCount(Goods.Mons, 10_000_000);
        return player;
    }

    private TestClient Played()
    {
        var player = _backend.Prepare(Prepared.Novice);
        for (var dungeon = 1; dungeon <= 3; dungeon++)
        {
            player.Play(dungeon);
        }

        return player;
    }
}
