/*
 * Plays the Banshee tower from its listing through a started fight to the report that pays its
 * pieces. A start uses up the day's fight and opens it, a finish closes it and pays, and a bought
 * reset or the turn of the day gives a new one. Won builds the reports, which the tests bend to
 * show what is refused, and the backend's clock is moved on by hand to change the day.
 */
using Quellmark.Server.Banshee;

namespace Quellmark.Server.Tests.Banshee;

public sealed class BansheeTowerTests : IDisposable
{
    /// <summary>Enough fights across the turn of the day that a draw of another seed would pay other tiers.</summary>
    private const int DaysTurned = 8;

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_tower_lists_its_floors_hours_and_the_top_floors_price()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var tower = player.Post<GetBansheeTowerModel>("get_banshee_tower.php", new { reset = 0 }).banshee_tower;

        Assert.Equal([30, 45, 60, 75, 90], tower.list.Select(level => level.banshee_tower_level));
        Assert.All(tower.list, level => Assert.Equal(102, level.equipment_set_id));
        Assert.Equal((0, 0), (tower.user_banshee_tower_resets.fight_count, tower.user_banshee_tower_resets.resets_fight_count));
        // The price belongs to the floor of level 90, the last of the five listed above.
        Assert.Equal(100, tower.banshee_tower_price_list.Single(row => row.level == 90).price_resets_fight);
        var hours = Assert.Single(player.Login().event_limited_list);
        Assert.Equal((18, 22), (hours.daily_start_hour, hours.daily_end_hour));
    }

    [Fact]
    public void One_fight_a_day_pays_its_pieces_once_and_comes_back_for_magatamas_or_at_six()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        Assert.True(player.Login().has_banshee_tower_fight_available);
        var start = player.Post<StartBansheeTowerModel>("start_banshee_tower.php", new { banshee_tower_id = 3 });
        Assert.Equal((1, true), (start.user_banshee_tower_resets.fight_count, start.user_banshee_tower_resets.is_in_combat));
        Assert.False(start.user_data.has_banshee_tower_fight_available);
        // Six enemies come in a fixed order, with the boss last.
        Assert.Equal([false, false, false, false, false, true], start.enemies.Select(enemy => enemy.is_boss));
        Assert.Equal([1021, 1022, 1023, 1024, 1025, 1020], start.id_equipment_base_list);
        // The day's one fight is taken, so another floor cannot be started either.
        player.Refused("start_banshee_tower.php", new { banshee_tower_id = 1 });

        var pieces = player.Get<Inventory>().Pieces.Count;
        // One drop and one chest make the two pieces expected below.
        var won = Won(3, drop: new(1021, 8), chestTiers: [7]);
        player.PlayFight();
        var reply = player.Post<FinishBansheeTowerModel>("finish_banshee_tower.php", won);
        Assert.Equal(2, reply.new_reward_equipment_loot.Count);
        Assert.Equal(pieces + 2, player.Get<Inventory>().Pieces.Count);
        Assert.False(reply.user_banshee_tower_resets.is_in_combat);
        // A fight is played before this second report too, so that the refusal is due to the
        // closed fight and not to a report sent too early.
        player.PlayFight();
        player.Refused("finish_banshee_tower.php", won);

        var magatamas = player.Count(Goods.Magatamas);
        // Read before the purchase, because the price goes up with each reset bought, as checked
        // below.
        var price = player.Get<BansheeDay>().ResetPrice();
        var bought = player.Post<GetBansheeTowerModel>("get_banshee_tower.php", new { reset = 1 });
        var reset = bought.banshee_tower.user_banshee_tower_resets;
        Assert.Equal((0, 1, magatamas - price), (reset.fight_count, reset.resets_fight_count, player.Count(Goods.Magatamas)));
        Assert.True(bought.user_data.has_banshee_tower_fight_available);
        // The fight just bought has not been used, so there is nothing to reset.
        player.Refused("get_banshee_tower.php", new { reset = 1 });
        Assert.True(player.Get<BansheeDay>().ResetPrice() > price);

        // The bought fight is started and left open; the new day must still bring a fight and set
        // both counts to 0.
        player.Post<StartBansheeTowerModel>("start_banshee_tower.php", new { banshee_tower_id = 5 });
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(player.UserData.has_banshee_tower_fight_available);
        var tomorrow = player.Post<GetBansheeTowerModel>("get_banshee_tower.php", new { reset = 0 }).banshee_tower.user_banshee_tower_resets;
        Assert.Equal((0, 0), (tomorrow.fight_count, tomorrow.resets_fight_count));
    }

    [Fact]
    public void A_fight_under_way_as_the_day_turns_pays_its_own_draws_once_and_leaves_the_new_days_fight()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        foreach (var _ in Enumerable.Range(0, DaysTurned))
        {
            var start = player.Post<StartBansheeTowerModel>("start_banshee_tower.php", new { banshee_tower_id = 3 });
            // Kept from the start's reply, because the finish comes a day later and must still pay
            // by the draws of the day the fight began.
            var (seed, odds) = (start.drop_seed, start.drop_banshee_tower_equipment_percentage);
            _backend.Clock.Advance(TimeSpan.FromDays(1));

            var won = Won(3, drop: new(1021, 8), chestTiers: [7]);
            var reply = player.Post<FinishBansheeTowerModel>("finish_banshee_tower.php", won);
            // The report claims tiers 8 and 7, but the tiers paid are worked out from the seed and
            // odds. Both sides are sorted, as the order of the pieces does not matter.
            Assert.Equal(
                new[] { RunDraws.BossTier(seed, odds), RunDraws.ChestTier(seed, odds, 0) }.Order(),
                reply.new_reward_equipment_loot.Select(piece => piece.equipment_rarity_id).Order());
            // The late finish closes the old fight without counting against the new day.
            Assert.Equal((0, false), (reply.user_banshee_tower_resets.fight_count, reply.user_banshee_tower_resets.is_in_combat));
            player.Refused("finish_banshee_tower.php", won);
            Assert.True(player.UserData.has_banshee_tower_fight_available);
        }
    }

    [Fact]
    public void A_lost_fight_pays_nothing_and_cheats_are_refused()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<StartBansheeTowerModel>("start_banshee_tower.php", new { banshee_tower_id = 1 });
        player.PlayFight();
        // Four reports that differ from an honest one in a single point follow: too high a tier, a
        // base that is not among the tower's pieces, a floor other than the one started, and too
        // many chests. Each refusal must leave the fight open, or the lost report at the end could
        // not be accepted.
        player.Refused("finish_banshee_tower.php", Won(1, drop: new(1021, 14)));
        player.PlayFight();
        player.Refused("finish_banshee_tower.php", Won(1, drop: new(101, 4)));
        player.PlayFight();
        player.Refused("finish_banshee_tower.php", Won(2, drop: new(1021, 4)));
        player.PlayFight();
        player.Refused("finish_banshee_tower.php", Won(1, drop: new(1021, 4), chestTiers: [4, 4, 4]));

        var lost = Won(1, drop: new(1021, 4));
        // The drop stays in the report, so the empty loot shows that a loss pays nothing even when
        // pieces are claimed.
        lost.is_win = 0;
        player.PlayFight();
        Assert.Empty(player.Post<FinishBansheeTowerModel>("finish_banshee_tower.php", lost).new_reward_equipment_loot);
    }

    [Fact]
    public void A_full_inventory_or_a_reset_without_magatamas_keeps_the_player_out()
    {
        _backend.Prepare(Prepared.FullInventory).Refused("start_banshee_tower.php", new { banshee_tower_id = 1 });
        var player = _backend.Prepare(Prepared.Veteran);
        // No fight has been started yet, so there is nothing to reset.
        player.Refused("get_banshee_tower.php", new { reset = 1 });
        player.Post<StartBansheeTowerModel>("start_banshee_tower.php", new { banshee_tower_id = 1 });
        // With the fight now used, a reset would be allowed, and 10 magatamas are too few to pay
        // for it.
        player.SetCount(Goods.Magatamas, 10);
        player.Refused("get_banshee_tower.php", new { reset = 1 });
        player.Refused("start_banshee_tower.php", new { banshee_tower_id = 9 });
    }

    /// <summary>
    /// Makes a winning report with one drop. Each chest tier adds one chest of type 4, so the two
    /// chest lists have equal length; without tiers both are empty.
    /// </summary>
    private static FinishBansheeTowerPostModel Won(int floor, RewardEquipmentListPostModel drop, List<int>? chestTiers = null) => new()
    {
        is_win = 1,
        banshee_tower_id = floor,
        enemies_killed = 1,
        reward_equipment_list = [drop],
        dungeon_chest_type_id_list = [.. (chestTiers ?? []).Select(_ => 4)],
        reward_dungeon_chest_equipment_rarity = chestTiers ?? [],
    };
}
