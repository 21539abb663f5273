namespace Quellmark.Game.Tests.Modes;

public class RaidQuestTests
{
    private static WeeklyQuestModel Quest(uint id, bool finished, bool claimed) => new() { id = id, is_finished = finished, is_reclaimed = claimed };

    [Fact]
    public void Quests_to_claim_come_first_then_those_under_way_then_those_claimed_each_in_the_servers_order()
    {
        List<WeeklyQuestModel> quests =
        [
            Quest(1, finished: true, claimed: true),
            Quest(2, finished: false, claimed: false),
            Quest(3, finished: true, claimed: false),
            Quest(4, finished: false, claimed: false),
            Quest(5, finished: true, claimed: false),
        ];
        Assert.Equal([3u, 5u, 2u, 4u, 1u], RaidQuestOrder.Listed(quests).Select(quest => quest.id));
    }

    [Theory]
    [InlineData(300u, 20u, 1u, 50u, "Mons", "Mons Magatamas OmamorisRaid EXP")]
    [InlineData(0u, 20u, 1u, 0u, "Magatamas", "Magatamas OmamorisRaid")]
    [InlineData(0u, 0u, 2u, 10u, "OmamorisRaid", "OmamorisRaid EXP")]
    [InlineData(0u, 0u, 0u, 10u, "", "EXP")]
    public void A_row_shows_one_reward_and_its_claim_lists_them_all(uint mons, uint magatamas, uint omamoris, uint experience, string shown, string claimed)
    {
        var quest = new WeeklyClanQuestModel { reward_mons = mons, reward_magatamas = magatamas, reward_raid_omamori = omamoris, reward_experience = experience };
        Assert.Equal(shown, Kind(RaidQuestOrder.Shown(quest)));
        Assert.Equal(claimed, string.Join(" ", RaidQuestOrder.Claimed(quest).Select(Kind)));
    }

    private static string Kind(ElementRewardVIP reward) =>
        reward.Mons > 0 ? "Mons" : reward.Magatamas > 0 ? "Magatamas" : reward.OmamorisRaid > 0 ? "OmamorisRaid" : reward.EXP > 0 ? "EXP" : "";
}

public class RaidLogbookTests
{
    [Theory]
    [InlineData(1, +1, 4, 2)]
    [InlineData(3, +1, 4, 1)]
    [InlineData(1, -1, 4, 3)]
    [InlineData(1, +1, 2, 1)]
    [InlineData(1, -1, 2, 1)]
    public void The_past_seasons_go_round_those_before_the_current_one(int season, int step, int current, int next) =>
        Assert.Equal(next, LastSeasonRaidController.Step(season, step, current));
}
