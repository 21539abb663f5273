/*
 * Checks the full counter effects that build up, wane or run out over repeated use, and that a
 * rival's passives act for the rival. The tests call the player's counter object directly and read
 * it after each call, since many of these calls advance its state. The constructor zeroes two
 * stats that would otherwise enter the figures, and a test that needs one sets it again.
 */
namespace Quellmark.Game.Tests.Combat;

public sealed class CounterNumbersTests : IDisposable
{
    private readonly Duel _duel = Duel.Start();

    public CounterNumbersTests()
    {
        Stats._EFC = 0;
        Stats._SPKDMG = 0;
        _duel.PacifyEnemy();
    }

    private CharacterStats Stats => _duel.Player.Stats;

    private CharacterStatsFullCounter Counters => Stats.CSFC;

    public void Dispose() => _duel.Dispose();

    [Fact]
    public void HealingWanesAndBleedingBuildsUp()
    {
        // Every call heals 30 less than the one before, down to 20 at the seventh. The next would
        // be -10, and 30 is given instead from there on.
        Assert.Equal(
            [200, 170, 140, 110, 80, 50, 20, 30, 30],
            Enumerable.Range(0, 9).Select(_ => MathF.Round(Counters.GetHealing(Stats))));

        // The raises shrink from 1.35 to 0.6, 0.52, 0.4 and 0.3, and the last adds only 0.08. The
        // reading carries a fixed 1.75 on top, so the first is 3.1 and the last 7.87.
        foreach (var level in new[] { 1.35f, 2.7f, 3.3f, 3.82f, 4.34f, 4.74f, 5.14f, 5.44f, 5.74f, 6.04f, 6.12f })
        {
            Counters.AddBleedingEffect();
            Assert.Equal(level + 1.75f, Counters.GetBleedingEffectPercentage(), 3);
        }
    }

    [Fact]
    public void VengeanceGrowsWithEveryBlow()
    {
        Counters.ActivateVengance();
        for (var blow = 0; blow < 3; blow++)
        {
            Counters.AccumuluateVenganceDamage(Stats, 100);
        }

        // Three blows of 100 give back 282 rather than 300. Vengeance must be over by then, though
        // nothing in this test ends it by a call of its own.
        Assert.Equal(282, Counters.GetVenganceDamage(), 2);
        Assert.False(Counters.isinVengance);
    }

    [Fact]
    public void AnImprovedChargeGrowsInTwoPhases()
    {
        (Stats._EFC, Counters.ImprovedCharge) = (1, true);
        Counters.SetChargeMultiplier(Stats, 1);

        // The waits add up: the charge gains 11 between 5.1 and 5.4 seconds and 11 more between
        // 10.3 and 10.6, then holds at 24.
        foreach (var (wait, charge) in new[] { (5.1f, 2), (0.3f, 13), (4.9f, 13), (0.3f, 24), (6, 24) })
        {
            _duel.Wait(wait);
            Assert.Equal(charge, Counters._FCM_Charge, 3);
        }
    }

    [Fact]
    public void ExtraVelocityLeavesNoSpeedBehind()
    {
        var speed = Stats.GetAtkSpeed();
        Counters.InitExtraVelocity(Stats);
        // Starting it again while it runs must not add a second 0.3, or the speed could not come
        // back to its first value after three attacks.
        Counters.InitExtraVelocity(Stats);
        for (var attack = 0; attack < 3; attack++)
        {
            Assert.Equal(speed + 0.3, Stats.GetAtkSpeed(), 5);
            Counters.ExtraVelAttacked(Stats);
        }

        Assert.Equal(speed, Stats.GetAtkSpeed(), 5);
    }

    [Fact]
    public void ThePassivesOfARivalServeTheRival()
    {
        _duel.Enemy._OniSystem.SetOniEquipped(new() { id = 1001, oni_level = 70, id_secondary_passive = (int)Passives.FieryForce });
        KatanaPassives.Table[TenkaPassiveID.FCDebuffDef].GiveTo(_duel.Enemy);
        for (var counter = 0; counter < 20; counter++)
        {
            _duel.Enemy.fullcounterEffects!(_duel.Enemy.Stats, _duel.Player, _duel.Enemy._OniSystem);
        }

        // The player's attack and the rival's defense must stay untouched. Below, a defense
        // multiplier above 1 means the player's guard is weakened, which is the gain of the
        // rival's katana.
        Assert.Equal((1f, 1f), (Stats.mulAttack, _duel.Enemy.Stats.mulDefense));
        Assert.True(Stats.mulDefense > 1 && _duel.Enemy.Stats.mulAttack > 1.1f);
    }

    [Fact]
    public void ARivalsStarfallRaisesItsOwnLife()
    {
        // Both values are read first because equipping the oni changes the maximum at once.
        var (mine, its) = (Stats.MaxLife, _duel.Enemy.Stats.MaxLife);

        _duel.Enemy._OniSystem.SetOniEquipped(
            new() { id = 1001, id_oni_rarity = 4, oni_level = 70, id_secondary_passive = (int)Passives.Starfall });

        Assert.Equal(mine, Stats.MaxLife);
        Assert.Equal(1.5, _duel.Enemy.Stats.MaxLife / (double)its, 0.001);
    }
}
