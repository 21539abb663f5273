/*
 * Checks the oni's ultimate from the charge that feeds it to the events that frame it. Two tests
 * play whole releases or single slashes in a duel and follow the charge and the enemy's life.
 * Another calls Release directly, to compare what one, two and three bars give. The last drives
 * InitUlti and EndUlti by hand while listeners note the player's state at the moment each event is
 * raised.
 */
namespace Quellmark.Game.Tests.Combat;

public class ReleaseTests
{
    /// <summary>One oni for every clip, and for every set of effects that a clip may play.</summary>
    public static TheoryData<int> Performers =>
    [
        1, 101, 106, 201, 206, 207, 209, 211, 218, 220, 226, 228, 229, 230, 231, 236, 244, 245, 251, 256, 262, 272, 275, 276, 277, 281,
        282, 287, 292, 293, 1001, 1002, 1003, 1004,
    ];

    [Theory]
    [MemberData(nameof(Performers))]
    public void EveryUltimateSpendsTheChargeOnItsWholeDamage(int oni)
    {
        // The rarity follows from the id's range: 1 gives 1, 106 gives 2, 244 gives 3 and 1001
        // gives 4.
        using var duel = Duel.Start(new DuelSetup().WithOni(oni, oni switch { < 100 => 1, < 200 => 2, < 1000 => 3, _ => 4 }));
        var life = duel.EnemyLife;

        duel.ReleaseOni(charge: 150);

        Assert.InRange(life - duel.EnemyLife, 100 * 4, 2500);
        // One bar of 100 out of 150 is spent, which leaves 50; the range allows up to 10 more.
        Assert.InRange(duel.Player._OniSystem._currentReleaseCharge, 50, 60);
        duel.SlayEnemy();
    }

    [Fact]
    public void SlashesChargeFasterAlongAComboThatABlowBreaks()
    {
        using var duel = Duel.Start(new DuelSetup { BeforeScene = data => data._DungeonType = DungeonType.CampaignHard }.WithOni());
        var oni = duel.Player._OniSystem;

        // A centre slash is worth 2 × 1.2 × 0.4 × 1.2 × 2 = 2.304, times 1, 1.5, 2, 2.5, 3, 3.5 and 3.5.
        foreach (var charge in new[] { 2, 5, 9, 14, 20, 28, 36 })
        {
            // The charge drops its fraction at each slash, so the totals are not those of the
            // plain sum: 2.304 is kept as 2, 2 + 3.456 as 5, and 5 + 4.608 as 9, where the
            // unrounded sum would have reached 10.
            oni.UpdateCurrentReleaseChargeAttack((int)SlashType.Center, critic: false, isFC: false);
            Assert.Equal(charge, oni._currentReleaseCharge);
        }

        // The combo stands at 5, where the multiplier stops at 3.5. A blow taken in the shield
        // leaves it there; one taken outside sets it back to 0.
        oni.UpdateCurrentReleaseChargeDefense(isInShield: true);
        Assert.Equal(5, oni.NCombo);
        oni.UpdateCurrentReleaseChargeDefense(isInShield: false);
        Assert.Equal(0, oni.NCombo);
    }

    /// <summary>
    /// Only whole bars of 100 are spent: 250 uses two and keeps 50, while 99 releases nothing and
    /// keeps all of it.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 99)]
    [InlineData(150, 1, 50)]
    [InlineData(250, 2.25, 50)]
    [InlineData(300, 3.6, 0)]
    public void EachFurtherBarMultipliesTheRelease(int charge, float factor, int left)
    {
        using var duel = Duel.Start(new DuelSetup().WithOni());
        var oni = duel.Player._OniSystem;
        oni.SetCharge(100);
        var oneBar = oni.Release();

        oni.SetCharge(charge);

        // The tolerance is 6 % of the factor, 0.135 for 2.25. For a factor of 0 it is 0 too, so
        // less than a bar must release exactly nothing.
        Assert.Equal(factor, oni.Release() / oneBar, factor * 0.06);
        Assert.Equal(left, oni._currentReleaseCharge);
    }

    [Fact]
    public void TheUltimateIsToldBeforeTheSamuraiIsStilledAndItsEndBeforeHisCooldownIsFilled()
    {
        using var duel = Duel.Start(new DuelSetup().WithOni());
        duel.PacifyEnemy();
        var player = duel.Player;
        var heard = new List<string>();
        EventManager.StartListening(GameEvents.StartUlti, () => heard.Add($"start, slowing paused {player._AS.isSlowDownPaused}"));
        EventManager.StartListening(
            GameEvents.EndUlti, () => heard.Add($"end, in the ultimate {player.MakingUlti}, cooldown {player.Stats._currAttackCd}"));
        // The slowing starts before the ultimate and is long enough to outlast it, so the start
        // listener can see it not yet paused and the last assertion can see it still there.
        player._AS.StartSlowAnim(600, 0.5f);

        player.InitUlti();
        // Set between the two calls, so that the end listener can tell a cooldown not yet touched,
        // 0.75, from the 0 that EndUlti leaves behind.
        player.Stats._currAttackCd = 0.75f;
        player.EndUlti();

        Assert.Equal(["start, slowing paused False", "end, in the ultimate True, cooldown 0.75"], heard);
        Assert.Equal((false, 0f, true), (player.MakingUlti, player.Stats._currAttackCd, player._AS.isinSlowAnim));
    }
}
