/*
 * Checks the player's own fight numbers in a duel started with no enemy, so that no foe's blow
 * disturbs them. Each test starts a fresh duel, sets the stats it needs by hand and calls the
 * reckoning directly.
 */
namespace Quellmark.Game.Tests.Combat;

public class FighterStatsTests
{
    private static readonly DuelSetup EmptyRoom = new() { Enemy = null };

    [Fact]
    public void Extra_life_is_lost_first_and_a_resistance_softens_only_its_own_element()
    {
        using var duel = Duel.Start(EmptyRoom);
        var stats = duel.Player.Stats;
        stats._ExtraCurrentHP = 100;
        stats.ModifyElementalResistance(ElementalType.Fire, 0.5f);

        // The plain 100 counts whole and the fire 100 is halved, 150 in all: the extra life covers
        // 100, and 50 comes off the 2000.
        stats.CalculateCurrentHP(-100, -100, (int)SlashType.Hit, ElementalType.Fire);
        Assert.Equal((0, 1950), (stats._ExtraCurrentHP, stats._CRRHP));

        stats.CalculateCurrentHP(0, -100, (int)SlashType.Hit, ElementalType.Water);
        Assert.Equal(1850, stats._CRRHP);
    }

    [Fact]
    public void Poison_does_not_kill_between_fights()
    {
        using var duel = Duel.Start(EmptyRoom);

        duel.Player.PoisonDMG(5000);

        Assert.Equal(2000, duel.PlayerLife);
    }

    [Fact]
    public void A_blow_is_a_quarter_more_than_strength_and_a_critical_multiplies_it()
    {
        using var duel = Duel.Start(EmptyRoom);
        var stats = duel.Player.Stats;
        (stats._CRTPer, stats._MC) = (0.5, 2);

        // The roll in setCalculateATT must come before the damage is read. ToList keeps the 200
        // results, as a lazy query would roll afresh for each assertion.
        var blows = Enumerable.Range(0, 200).Select(_ => (Critical: stats.setCalculateATT(0), Damage: stats.getCalculateATT())).ToList();

        // Half of 200, within four deviations of a fair coin either way.
        Assert.InRange(blows.Count(blow => blow.Critical), 72, 128);
        Assert.All(blows, blow => Assert.InRange(blow.Damage / (blow.Critical ? 2 : 1), 125, 131.25));
    }

    /// <summary>
    /// With a cooldown of 1.5 a third is 0.5: 0.1 becomes 0.6, while 1.6 would reach 2.1 and is
    /// held at 1.8.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.6)]
    [InlineData(1.6, 1.8)]
    public void Spamming_adds_a_third_of_the_cooldown_up_to_a_cap(float left, float punished)
    {
        using var duel = Duel.Start(EmptyRoom);
        var stats = duel.Player.Stats;
        (stats._AtkSpeed, stats._attackMaxCd, stats._currAttackCd) = (0.5, 1.5f, left);

        stats.setCDPunishment();

        Assert.Equal(punished, stats._currAttackCd, 0.001f);
    }
}
