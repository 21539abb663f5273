/*
 * Checks the raid's weekly quests and the season picker of its logbook on plain models.
 * RaidQuestOrder sorts the quests, picks the one reward a row shows and lists what a claim gives,
 * while RaidOmamoriPurse says how many omamoris still fit. The two meet in the reward test, where
 * omamoris held at the cap drop out of the claim.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Tests.Modes;

public class RaidQuestTests
{
    private static WeeklyQuestModel Quest(uint id, bool finished, bool claimed) => new() { id = id, is_finished = finished, is_reclaimed = claimed };

    [Fact]
    public void Quests_to_claim_come_first_then_those_under_way_then_those_claimed_each_in_the_servers_order()
    {
        // Each group has its quests mixed in with the others', so 3 before 5 and 2 before 4 show
        // that the sort keeps the given order within a group.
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

    /// <summary>
    /// The row shows the first reward present in the order mons, magatamas, omamoris. Experience is
    /// listed in the claim but not shown on the row, so a quest with experience alone shows
    /// nothing. The omamoris held do not change the row.
    /// </summary>
    [Theory]
    [InlineData(300u, 20u, 1u, 50u, 0, "Mons", "Mons Magatamas OmamorisRaid EXP")]
    [InlineData(0u, 20u, 1u, 0u, 4, "Magatamas", "Magatamas OmamorisRaid")]
    [InlineData(0u, 0u, 2u, 10u, 0, "OmamorisRaid", "OmamorisRaid EXP")]
    [InlineData(0u, 0u, 0u, 10u, 0, "", "EXP")]
    // Omamoris held at their cap keep none of the claim's, which the claim then does not list.
    [InlineData(0u, 20u, 1u, 50u, 5, "Magatamas", "Magatamas EXP")]
    [InlineData(0u, 0u, 2u, 10u, 6, "OmamorisRaid", "EXP")]
    public void A_row_shows_one_reward_and_its_claim_lists_them_all(
        uint mons, uint magatamas, uint omamoris, uint experience, long held, string shown, string claimed)
    {
        var quest = new WeeklyClanQuestModel { reward_mons = mons, reward_magatamas = magatamas, reward_raid_omamori = omamoris, reward_experience = experience };
        Assert.Equal(shown, Kind(RaidQuestOrder.Shown(quest)));
        Assert.Equal(claimed, string.Join(" ", RaidQuestOrder.Claimed(quest, held).Select(Kind)));
    }

    /// <summary>
    /// The cap is 5: holding 4 and granted 2, one is kept. Above the cap the result is 0, not
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(4, 2, 1)]
    [InlineData(5, 1, 0)]
    [InlineData(7, 1, 0)]
    public void Only_the_raid_omamoris_that_fit_under_the_cap_are_kept(long held, long granted, long kept) =>
        Assert.Equal(kept, RaidOmamoriPurse.Kept(held, granted));

    /// <summary>
    /// Names a reward by its first amount above zero, and gives an empty string when there is none.
    /// </summary>
    private static string Kind(ElementRewardVIP reward) =>
        reward.Mons > 0 ? "Mons" : reward.Magatamas > 0 ? "Magatamas" : reward.OmamorisRaid > 0 ? "OmamorisRaid" : reward.EXP > 0 ? "EXP" : "";
}

public class RaidLogbookTests
{
    /// <summary>
    /// With season 4 current, the past ones are 1 to 3: a step on from 3 wraps to 1, and a step
    /// back from 1 to 3. With season 2 current there is just season 1, so either step stays there.
    /// </summary>
    [Theory]
    [InlineData(1, +1, 4, 2)]
    [InlineData(3, +1, 4, 1)]
    [InlineData(1, -1, 4, 3)]
    [InlineData(1, +1, 2, 1)]
    [InlineData(1, -1, 2, 1)]
    public void The_past_seasons_go_round_those_before_the_current_one(int season, int step, int current, int next) =>
        Assert.Equal(next, LastSeasonRaidController.Step(season, step, current));
}
