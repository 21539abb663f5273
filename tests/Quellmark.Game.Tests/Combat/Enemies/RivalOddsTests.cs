/*
 * Checks the functions of RivalOdds on plain numbers, without a duel. Each theory is a table of
 * inputs and expected results, with rows chosen on both sides of a threshold or at a limit, so
 * changing a constant in RivalOdds should fail the row that holds it.
 */
namespace Quellmark.Game.Tests.Combat;

/// <summary>The dojo rival's numbers: its reaction odds, its attack mix and what it learns in a fight.</summary>
public class RivalOddsTests
{
    /// <summary>
    /// Levels 9 and 10 mark the edge between two bands, and 29 is still in the second. The times
    /// and the learned 55 are high on purpose, to show that they change nothing here.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 10, 85)]
    [InlineData(10, 10, 15, 75)]
    [InlineData(29, 10, 15, 75)]
    public void A_new_samurai_meets_the_odds_of_its_level_band_whatever_the_rivals_stats(int level, float counter, float block, float miss)
    {
        var reaction = RivalOdds.React(RivalOdds.Strong, counterTime: 0.968f, blockTime: 2.5f, learned: 55, level);
        Assert.Equal(new Reaction(counter, block, miss), reaction);
    }

    /// <summary>
    /// The second and third rows agree because the times 0.968 and 2.5 already give the most. What
    /// is learned moves odds from miss to block, and the last row shows miss stopping at 0 with
    /// block at 99.
    /// </summary>
    [Theory]
    // kind, full-counter time, block time, learned: full counter, block, miss (the strong kind keeps 5 to answer)
    [InlineData(SlashType.Down, 0.034f, 0.5f, 0, 15, 25, 55)]
    [InlineData(SlashType.Down, 0.968f, 2.5f, 0, 25, 30, 40)]
    [InlineData(SlashType.Down, 2f, 9f, 0, 25, 30, 40)]
    [InlineData(SlashType.Center, 0.034f, 0.2f, 0, 10, 35, 55)]
    [InlineData(SlashType.Center, 0.034f, 0.5f, 50, 10, 85, 5)]
    [InlineData(SlashType.Up, 0.968f, 2.5f, 40, 5, 80, 15)]
    [InlineData(SlashType.Up, 0.034f, 0.5f, 80, 1, 99, 0)]
    public void At_level_thirty_the_odds_follow_the_rivals_times_and_what_it_learned(
        SlashType swipe, float counterTime, float blockTime, float learned, float counter, float block, float miss)
    {
        var reaction = RivalOdds.React(RivalOdds.Of(swipe), counterTime, blockTime, learned, playerLevel: 30);
        Assert.Equal(counter, reaction.FullCounter, 3);
        Assert.Equal(block, reaction.Block, 3);
        Assert.Equal(miss, reaction.Miss, 3);
    }

    /// <summary>
    /// Below three attacks the counters are ignored. At three, one counter lifts fast from 10 to 40
    /// and leaves medium at 60, while three fill the whole 100 and leave medium nothing.
    /// </summary>
    [Theory]
    // attacks done, player's full counters: fast, medium
    [InlineData(1, 3, 10, 60)]
    [InlineData(2, 3, 10, 60)]
    [InlineData(3, 3, 100, 0)]
    [InlineData(3, 1, 40, 60)]
    [InlineData(10, 0, 10, 60)]
    public void A_player_who_full_counters_often_meets_more_fast_attacks_from_the_third_on(int attacks, int counters, int fast, int medium) =>
        Assert.Equal((fast, medium), RivalOdds.AttackMix(attacks, counters, fastBase: 10, fast: 10, medium: 60));

    /// <summary>
    /// Two conditions must hold: after two attacks even ten idle seconds add nothing, and after
    /// three attacks 3.5 still adds nothing while 5 adds 0.5.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 0)]
    [InlineData(3, 3.5f, 0)]
    [InlineData(3, 5, 0.5f)]
    public void A_player_who_waits_meets_a_slower_rival(int attacks, float idle, float added) =>
        Assert.Equal(added, RivalOdds.IdleSlowdown(attacks, idle), 4);

    /// <summary>
    /// Null means that there is nothing to learn from yet, which differs from 0, the result when
    /// both of two swipes were blocked. With two of four blocked, the medium kind gives 25.
    /// </summary>
    [Theory]
    [InlineData(SlashType.Down, 1, 0, null)]
    [InlineData(SlashType.Down, 2, 0, 55f)]
    [InlineData(SlashType.Center, 4, 2, 25f)]
    [InlineData(SlashType.Up, 2, 2, 0f)]
    public void The_first_swipe_of_a_kind_teaches_nothing_and_later_ones_the_share_not_blocked(SlashType swipe, int received, int blocked, float? learned) =>
        Assert.Equal(learned, RivalOdds.Learned(swipe, received, blocked));

    /// <summary>
    /// The share falls in steps around the minimum of 0.75: a ratio of 0.9 keeps the whole, 0.8
    /// keeps 0.4, and 0.7, below the minimum, keeps 0.15.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.75f, 0.4f)]
    [InlineData(0.7f, 0.75f, 0.15f)]
    [InlineData(0.9f, 0.75f, 1)]
    public void A_full_counter_on_a_player_who_outguards_the_rival_deals_less(float ratio, float factorMin, float share) =>
        Assert.Equal(share, RivalOdds.Reduction(ratio, factorMin));
}
