/*
 * Pins the damage curves of the advanced full counters to figures, by calling the counter object
 * of the player directly. The constructor clears the stats that would blur a curve, and each test
 * then sets the katana level and the stats its own curve depends on. Several calls change the
 * counter's state, so the order and number of calls matter; xUnit builds a new instance, and so a
 * new duel, for each case.
 */
namespace Quellmark.Game.Tests.Combat;

/// <summary>The curves of the advanced counters. A strength of 7500 makes a plain blow worth 9375, and up to 5 % more.</summary>
public sealed class CounterCurveTests : IDisposable
{
    private readonly Duel _duel =
        Duel.Start(new() { PlayerNumbers = new(7500, 100, 2000), EnemyNumbers = new(100, 7500, Life: 5_000_000) });

    public CounterCurveTests()
    {
        (Stats._EFC, Stats._DX, Stats._PR, Stats._PW, Stats.M_PW, Stats.M_DX) = (0, 0, 0, 0, 0, 0);
        _duel.PacifyEnemy();
    }

    /// <summary>
    /// This is the shared weapon entry, not a copy held by the duel, so its level must be set
    /// before a damage is asked for.
    /// </summary>
    private static Element Katana => AppController.instance._Elements[EquipController.WeaponSlot];

    private CharacterStats Stats => _duel.Player.Stats;

    private CharacterStatsFullCounter Counters => Stats.CSFC;

    public void Dispose() => _duel.Dispose();

    /// <summary>
    /// Each call moves on to the next share, and the fifth value in the first row shows that the
    /// cycle begins again. Dividing by share and factor brings all rows to one range: 9375 ×
    /// 16.6035 + 452,892 is about 608,550, and with 5 % more on the blow about 616,333.
    /// </summary>
    [Theory]
    [InlineData(80, 2000, 1, new[] { 0.33, 0.42, 0.29, 0.7, 0.33 })]
    [InlineData(80, 200, 1.15, new[] { 0.33 })]
    [InlineData(40, 2000, 0.5375 * 0.725, new[] { 0.19, 0.235, 0.17, 0.375 })]
    public void AgonyDealsItsTotalInFourShares(int katanaLevel, float life, double factor, double[] shares)
    {
        (Katana._LVL, Stats._CRRHP) = (katanaLevel, life);

        // Strength level 76: the blow times (0.17 × 76 + 3.6835), plus a flat 452,892.
        Assert.All(shares, share => Assert.InRange(Counters.GetDMGAgony(Stats) / share / factor, 608_500, 616_400));
    }

    [Fact]
    public void AgonyOnAYoungKatanaKeepsItsFractionOfAPoint()
    {
        (Katana._LVL, Stats._STRB) = (1, 100);

        // Only a part of nothing or less is replaced by a few points.
        Assert.InRange(Counters.GetDMGAgony(Stats), 0.001f, 0.999f);
    }

    /// <summary>
    /// The figures follow multiples of 1, 3, 7 and 10 for 1, 2, 3 and 5 debuffs, over a base of
    /// 1800 without dexterity and 2878 with 7500. With that dexterity a flat 786,250 joins from the
    /// second debuff on: 786,250 + 3 × 2878 = 794,884.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1800)]
    [InlineData(0, 2, 5400)]
    [InlineData(7500, 1, 2878)]
    [InlineData(7500, 2, 794_884)]
    [InlineData(7500, 3, 806_396)]
    [InlineData(7500, 5, 815_030)]
    public void ACurseBurstsForMoreTheMoreDebuffsItFinds(int dexterity, int debuffs, float burst)
    {
        Stats._DX = dexterity;
        for (var debuff = 0; debuff < debuffs; debuff++)
        {
            // A strength of 0 makes the poison harmless but still a debuff, and each call counts
            // as one more.
            _duel.Enemy.Poison(0, 10);
        }

        var life = _duel.EnemyLife;
        Counters.CurseExplosionDMG(Stats, 1000);

        Assert.Equal(burst, life - _duel.EnemyLife, 2f);
        Assert.Equal(0, _duel.Enemy._AS.GetNumberDebuffs());
    }

    [Fact]
    public void ACurseEatsAwayInSixTicksAndThenLifts()
    {
        Stats._DX = 1000;
        var life = _duel.EnemyLife;

        Assert.Equal(850, Counters.GetCurseHitOnEntryDMG(Stats, 1000), 2);
        Counters.CurseDoT(Stats);
        _duel.Wait(10.6f);

        // Dividing by six checks the number of ticks too: five ticks of about 565 would average
        // only 471 here, and seven 659.
        Assert.InRange((life - _duel.EnemyLife) / 6, 560, 571);
        Assert.False(Counters.Cursed);
    }

    [Fact]
    public void RadianceGrowsWithEveryCounterInARow()
    {
        (Katana._LVL, Stats._AtkSpeed, Stats._elementalAtt) = (40, 1.35, 200);

        // The share is read before the counter is added, so 0.65 belongs to no counter in a row.
        // It reaches 1 after five and stays there.
        foreach (var share in new[] { 0.65, 0.7, 0.8, 0.875, 0.95, 1, 1 })
        {
            Assert.Equal(share * 12_038, Counters.GetRadianceDamage(Stats, 1000, 100), 1.0);
            Counters.AddCounterFC();
        }
    }

    [Theory]
    [InlineData(0, 1.13)]
    [InlineData(14, 2.05)]
    [InlineData(29, 2.45)]
    public void ChaosFeedsOnBuffsAndDebuffs(int buffs, double factor)
    {
        (Katana._LVL, Stats._CRTPer, Stats.M_LCK) = (50, 0.5, 0);
        // Each DefenseUp is a separate buff although the kind is the same. Ten seconds is ample,
        // as no time passes before the draws.
        for (var buff = 0; buff < buffs; buff++)
        {
            _duel.Player.DefenseUp(1, 10);
        }

        // 1000 × 0.04 × 50 × 0.5, times a draw from 4 to 6.
        var draws = Enumerable.Range(0, 500).Select(_ => Counters.GetChaosHitDamage(Stats, 900, 100) / factor).ToList();
        // The draws are already fixed in a list, so both bounds judge the same 500. That many make
        // it nearly certain that one falls within 30 of each end.
        Assert.InRange(draws.Min(), 4000, 4030);
        Assert.InRange(draws.Max(), 5970, 6000);
    }

    [Fact]
    public void RazorsSerenityAndBleedingGrowWithTheKatana()
    {
        (Katana._LVL, Stats._DX, Stats._ElementalAttackMultiplier, Stats._SPKDMG) = (40, 600, 2, 0.5);

        Assert.Equal(5, Counters.GetRazorNHits(Stats));
        Assert.Equal(2228.54, Counters.GetRazorDamage(Stats, 1000, 100), 0.1);
        Assert.Equal(3347.5, Counters.GetSerenity(Stats, 1000, 100), 0.1);
        Assert.Equal(1358.5, Counters.GetBleedingHitDamage(Stats, 1000, 100), 0.1);
    }
}
