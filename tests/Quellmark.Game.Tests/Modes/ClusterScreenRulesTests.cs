/*
 * Pins the rules behind the cluster screens: the lobby's climb, idle selection and demon order,
 * the texts and boosts of revives, the list of claimed rewards, and the paging of the classic
 * reward screen. Reply builds the server's answer for the lobby tests, while the other tests pass
 * plain values or a claim model. The rules are called directly, so the expected numbers are the
 * layout and limits the screens rely on.
 */
namespace Quellmark.Game.Tests.Modes;

public sealed class ClusterScreenRulesTests
{
    private static GetCurDungeonModel Reply(uint[] cleared, uint idleCluster = 0)
    {
        var reply = new GetCurDungeonModel();
        // Cluster ids follow the position in the array from 1, so [0, 3, 5] means cluster 2 was
        // won up to floor 3.
        reply.user_cur_dungeon_status.user_cur_dungeon_cluster_list =
            [.. cleared.Select((floor, index) => new UserCurDungeonStatus { id_cur_dungeon_cluster = (uint)index + 1, last_cur_dungeon_floor = floor })];
        if (idleCluster != 0)
        {
            reply.user_cur_dungeon_idle_session = [new UserCurDungeonIdleSessionModel { id_cur_dungeon_cluster = idleCluster }];
        }

        return reply;
    }

    [Fact]
    public void A_cluster_never_played_starts_the_climb_and_a_cleared_one_ends_it()
    {
        var reply = Reply([0, 3, 5]);
        // Cluster 7 has no row and reads as 0, the same as a cluster with no floor won.
        Assert.Equal([0u, 3, 5, 0], new uint[] { 1, 2, 3, 7 }.Select(cluster => ClusterLobbyRules.LastFloorCompleted(reply, cluster)));
        Assert.Equal(["1", "1", "1", "1", "1"], Backgrounds(lastWon: 0));
        // The last floor won has its own background, 2, between the won floors below it and the
        // open ones above. After floor 5 that one turns to 3 as well, so a cleared cluster shows
        // no current floor.
        Assert.Equal(["3", "3", "2", "1", "1"], Backgrounds(lastWon: 3));
        Assert.Equal(["3", "3", "3", "3", "3"], Backgrounds(lastWon: 5));
        Assert.Equal((0f, 0f), (ClusterLobbyRules.ProgressFill(0), ClusterLobbyRules.MarkerDrop(0)));
        // Floor 1 is the bottom of the bar, so floor 3 is two of four steps, 0.5, and the marker
        // drops the same share of 752, which is 376.
        Assert.Equal((0.5f, 376f), (ClusterLobbyRules.ProgressFill(3), ClusterLobbyRules.MarkerDrop(3)));
        Assert.Equal((1f, 752f), (ClusterLobbyRules.ProgressFill(5), ClusterLobbyRules.MarkerDrop(5)));
        Assert.Equal(
            [ClusterLobbyRules.StartGlow, ClusterLobbyRules.RecordGlow, ClusterLobbyRules.ClearedGlow],
            new uint[] { 0, 4, 5 }.Select(ClusterLobbyRules.GlowOf));

        static string[] Backgrounds(uint lastWon) => [.. Enumerable.Range(1, 5).Select(floor => ClusterLobbyRules.BackgroundOf((uint)floor, lastWon))];
    }

    [Fact]
    public void An_exploration_selects_its_place_in_the_list_unless_today_is_done()
    {
        var exploring = Reply([], idleCluster: 6);
        // The selected entry is a zero-based place, so cluster 6 gives 5.
        Assert.Equal((true, 5), (ClusterLobbyRules.IsIdle(exploring, doneToday: false), ClusterLobbyRules.FirstPressed(exploring, doneToday: false)));
        Assert.Equal((false, 0), (ClusterLobbyRules.IsIdle(exploring, doneToday: true), ClusterLobbyRules.FirstPressed(exploring, doneToday: true)));
    }

    [Fact]
    public void Demons_are_offered_void_first_keeping_the_order_by_id_within_an_element()
    {
        List<OniModel> owned = [new() { id = 9, id_oni_elemental_type = 1 }, new() { id = 7, id_oni_elemental_type = 5 }, new() { id = 4, id_oni_elemental_type = 1 }, new() { id = 2, id_oni_elemental_type = 5 }];
        // The order within an element is that of the id list passed in, not of the owned list: 7
        // and 2 of element 5 come first, then 9 and 4.
        Assert.Equal([7, 2, 9, 4], ClusterLobbyRules.Offered([9, 7, 4, 2], owned));
    }

    [Theory]
    [InlineData(3, "NCD_Dungeon_Defeat_DescriptionBuff", "NCD_Dungeon_Resurrect_Warningbuff", true)]
    [InlineData(4, "NCD_Dungeon_Defeat_DescriptionNoBuff", "NCD_Dungeon_Resurrect_Warningnobuff", false)]
    public void Revives_strengthen_the_player_three_times(int bought, string description, string warning, bool boosts)
    {
        Assert.Equal((description, warning), ClusterRunRules.DefeatTexts(bought));
        Assert.Equal(boosts, ClusterRunRules.BoostsAfter(bought));
    }

    [Fact]
    public void The_claim_lists_what_was_paid_merging_coins_by_kind_and_shows_eight_at_most()
    {
        var claim = new ReclaimCurDungeonModel
        {
            cur_dungeon_session_essence = 30,
            cur_dungeon_session_mon = 500,
            cur_dungeon_session_magatamas = 12,
            saya_coin_looted = [new() { id_saya_coin_type_reward = 2, saya_coin_type_reward_quantity = 1 }, new() { id_saya_coin_type_reward = 2, saya_coin_type_reward_quantity = 2 }],
        };
        var rewards = ClusterClaim.Rewards(claim);
        Assert.Equal([(30, 0, 0, 0u, 0u), (0, 500, 0, 0, 0), (0, 0, 12, 0, 0), (0, 0, 0, 2, 3)], rewards.Select(Shape));

        claim.rift_ticket_looted = 1;
        claim.saya_coin_looted = [.. Enumerable.Range(1, 7).Select(kind => new SayaCoinLootedModel { id_saya_coin_type_reward = (byte)kind, saya_coin_type_reward_quantity = 1 })];
        rewards = ClusterClaim.Rewards(claim);
        Assert.Equal(8, rewards.Count);
        // Seven coin kinds follow essence, mons, magatamas and tickets, so four places are left
        // and kinds 5 to 7 are cut.
        Assert.Equal([0u, 0, 0, 0, 1, 2, 3, 4], rewards.Select(reward => reward.SayaCoinID));
        Assert.Equal(1u, rewards[3].RiftTickets);

        static (int, int, int, uint, uint) Shape(ElementRewardVIP reward) =>
            (reward.Essence, reward.Mons, reward.Magatamas, reward.SayaCoinID, reward.SayaCoinQuantity);
    }

    [Fact]
    public void The_classic_reward_pages_its_pieces_by_four_and_names_the_floor_reached_as_best_when_there_is_none()
    {
        // Pages round up: five pieces need two pages and none need none.
        Assert.Equal([0, 1, 2, 2], new[] { 0, 4, 5, 8 }.Select(CursedRewardRules.Pages));
        Assert.Equal((1, 0), CursedRewardRules.PlaceOf(4));
        // Piece 4 opens the second page, while piece 0 turns nothing because the first page is
        // already there.
        Assert.Equal([false, false, false, false, true, false], Enumerable.Range(0, 6).Select(CursedRewardRules.TurnsPage));
        Assert.Equal((12, 30), (CursedRewardRules.Best(accountBest: 0, floorIndex: 11), CursedRewardRules.Best(accountBest: 30, floorIndex: 11)));
    }
}
