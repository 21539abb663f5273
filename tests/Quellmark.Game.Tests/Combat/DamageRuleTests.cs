/*
 * Pins the damage and block formulas to worked figures, calling the rule classes directly without
 * starting a duel. The inputs are mostly a ratio of strength and defence and the result is the
 * share of a blow that gets through, which can exceed 1. Normal rooms, boss rooms and the dojo
 * have tables of their own, since the same ratio gives another share in each. The last tests cover
 * softened blows, criticals and elements.
 */
namespace Quellmark.Game.Tests.Combat;

public class DamageRuleTests
{
    private const float Tolerance = 0.002f;

    /// <summary>
    /// Strength is given in thousandths of the defence: 659 becomes 0.659 and yields 0.159, while
    /// 660 already jumps to 0.1866.
    /// </summary>
    [Theory]
    [InlineData(500, false, 0)]
    [InlineData(659, false, 0.159)]
    [InlineData(660, false, 0.1866)] // on the edge: the band above, not the broken one
    [InlineData(700, false, 0.3361)]
    [InlineData(1000, false, 1)]
    [InlineData(1460, false, 1.4848)]
    [InlineData(1600, false, 2.8186)]
    [InlineData(1660, false, 3.76)]
    [InlineData(1700, false, 3.8)]
    [InlineData(360, true, 0.0752)]
    [InlineData(600, true, 0.6)]
    [InlineData(1900, true, 3.3267)]
    [InlineData(2000, true, 4.1)]
    public void A_blow_follows_the_band_of_strength_over_defence(int strength, bool bossRoom, float share) =>
        Assert.Equal(share, DamageRules.Taken(strength / 1000f, bossRoom ? DamageRange.Boss : DamageRange.Normal), Tolerance);

    /// <summary>
    /// A small lead counts for more here: a ratio of 1.2 yields 3.3, where a normal room gives only
    /// 1.4848 at 1.46.
    /// </summary>
    [Theory]
    [InlineData(0.7, 0.14)]
    [InlineData(0.8, 0.28)]
    [InlineData(0.85, 0.57375)]
    [InlineData(1, 1)]
    [InlineData(1.15, 2.2)]
    [InlineData(1.2, 3.3)]
    public void The_dojo_has_narrower_bands(float ratio, float share) =>
        Assert.Equal(share, DamageRules.TakenInArena(ratio, DamageRange.Arena), Tolerance);

    /// <summary>
    /// At a ratio of 5 the share follows the level, from 1 at level 50 to 2.7 at level 90, and a
    /// great boss takes 1.5 at level 50.
    /// </summary>
    [Theory]
    [InlineData(5, 50, false, 1)]
    [InlineData(5, 90, false, 2.7)]
    [InlineData(5, 50, true, 1.5)]
    [InlineData(2, 90, true, 2.54)]
    [InlineData(5, 95, true, 4.75)]
    public void A_demon_boss_is_capped_by_its_level(float ratio, int level, bool great, float share) =>
        Assert.Equal(share, DamageRules.TakenFromDemonBoss(ratio, level, great), Tolerance);

    /// <summary>
    /// A perfect block at a factor of 1 lowers the share from 0.375 to 0.275, and at 1.52 even an
    /// ordinary one lets nothing through.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, 2.87)]
    [InlineData(0.5, true, 2.46)]
    [InlineData(0.65, false, 2.0449)]
    [InlineData(1, false, 0.375)]
    [InlineData(1, true, 0.275)]
    [InlineData(1.44, false, 0.2224)]
    [InlineData(1.52, false, 0)]
    public void A_block_lets_through_less_the_better_the_defence(float factor, bool perfect, float share) =>
        Assert.Equal(share, BlockRules.Through(factor, DamageRange.Normal, perfect), Tolerance);

    /// <summary>
    /// With no PVP set a factor of 3 blocks everything, but with a set of 40 even a factor of 50
    /// still lets 0.2 through.
    /// </summary>
    [Theory]
    [InlineData(0.6, 0, 0.1531)]
    [InlineData(2, 0, 0.2)]
    [InlineData(3, 0, 0)]
    [InlineData(1, 32, 0.375)] // the PVP set pushes the minimum below zero, which must not make blocks free
    [InlineData(1, 40, 0.375)]
    [InlineData(50, 40, 0.2)]
    public void Blocks_in_a_boss_room(float factor, float pvpSet, float share) =>
        Assert.Equal(share, BlockRules.Through(factor, DamageRange.ForBoss(pvpSet), perfect: false), Tolerance);

    [Theory]
    [InlineData(0.8, false, 2.5125)]
    [InlineData(0.9, false, 0.6722)]
    [InlineData(1, false, 0.5)]
    [InlineData(1, true, 0.45)]
    [InlineData(1.2, false, 0.3264)]
    [InlineData(1.3, false, 0)]
    public void Blocks_in_the_dojo(float factor, bool perfect, float share) =>
        Assert.Equal(share, BlockRules.ThroughInArena(factor, DamageRange.Arena, perfect), Tolerance);

    /// <summary>
    /// Blows are negative and life is out of 1000. A blow of 100 shrinks to 85 at 200 life and to
    /// 75 at 100. One of 600 is cut to 400 at 500 life, yet passes whole at 400.
    /// </summary>
    [Theory]
    [InlineData(500, -600, -400)]
    [InlineData(400, -600, -600)]
    [InlineData(1000, -1200, -1200)]
    [InlineData(200, -100, -85)]
    [InlineData(100, -100, -75)]
    public void Blows_are_softened_near_death_and_never_take_half_a_healthy_life(float life, float blow, float taken) =>
        Assert.Equal(taken, DamageRules.SoftHelp(blow, life, 1000), Tolerance);

    /// <summary>
    /// The bound includes the rate itself, so a rate of 0 still leaves one critical draw in a
    /// thousand and 0.25 gives 251.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.25, 251)]
    [InlineData(0.8, 801)]
    public void Criticals_per_thousand_draws(double rate, int criticals) =>
        Assert.Equal(criticals, Enumerable.Range(0, 1000).Count(draw => DamageRules.IsCritical(draw, rate)));

    /// <summary>
    /// The factors follow the enum's order, so reordering ElementalType breaks these strings. The
    /// 1.5 and 0.5 are the strong and weak factors passed in below: fire gets 0.5 against water and
    /// 1.5 against earth.
    /// </summary>
    [Theory]
    [InlineData(ElementalType.None, "1 1 1 1 1 1")]
    [InlineData(ElementalType.Fire, "1 1 0.5 1 1.5 1")]
    [InlineData(ElementalType.Water, "1 1.5 1 0.5 1 1")]
    [InlineData(ElementalType.Wind, "1 1 1.5 1 0.5 1")]
    [InlineData(ElementalType.Earth, "1 0.5 1 1.5 1 1")]
    [InlineData(ElementalType.Void, "1 1 1 1 1 1.5")]
    public void Each_element_against_none_fire_water_wind_earth_and_void(ElementalType own, string factors) =>
        Assert.Equal(factors, string.Join(' ', Enum.GetValues<ElementalType>()
            .Select(foe => ElementRules.Relation(own, foe, 1.5f, 0.5f))));

    /// <summary>
    /// The share is 1 less the resistance but at least 0.2, so full resistance leaves 0.2. A
    /// resistance of -0.4 raises it to 1.2, not 1.4.
    /// </summary>
    [Theory]
    [InlineData(-0.4, 1.2)]
    [InlineData(0.5, 0.5)]
    [InlineData(0.75, 0.25)]
    [InlineData(1, 0.2)]
    public void Resistance_never_makes_immune(float resistance, float share) =>
        Assert.Equal(share, ElementRules.ResistanceMultiplier(resistance), Tolerance);
}
