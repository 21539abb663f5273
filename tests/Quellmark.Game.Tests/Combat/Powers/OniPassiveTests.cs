/*
 * Puts an oni's passive into a duel and checks what it changes. The two theories hand a setup and
 * a list of reading names to PassiveTrial.AssertChanges, which exercises the samurai's hooks and
 * compares him with one who has no passive. The facts cover effects tied to one moment, a kill or
 * an ultimate, so each starts its own Duel, prepares the life figures where they matter, triggers
 * that moment and reads the fighters afterwards.
 */
namespace Quellmark.Game.Tests.Combat;

public class OniPassiveTests
{
    /// <summary>
    /// The text lists readings by their keys in PassiveTrial, parted by exactly a comma and a
    /// space. "my" and "its" stand before a state held by the samurai or by the enemy, and the rest
    /// of such a key must equal the state's name. The list is a lower bound: a further reading may
    /// change without failing the row, but a misspelt name fails it, since no such key can be among
    /// the changed ones.
    /// </summary>
    [Theory]
    [InlineData(Passives.ElementalAttack, "element")]
    [InlineData(Passives.SmotheringLove, "element")]
    [InlineData(Passives.CriticalPercentatge7, "critical")]
    [InlineData(Passives.CriticalPercentatge15, "critical")]
    [InlineData(Passives.Critical20, "critical")]
    [InlineData(Passives.MultiImproveFortune, "critical")]
    [InlineData(Passives.ImproveCharge, "improved counter")]
    [InlineData(Passives.ImproveSteal, "improved counter")]
    [InlineData(Passives.ImproveStun, "improved counter")]
    [InlineData(Passives.ImproveExtraAttack, "improved counter")]
    [InlineData(Passives.ImproveUltraBlock, "improved counter")]
    [InlineData(Passives.ImproveExtraVelocity, "improved counter")]
    [InlineData(Passives.ImproveCounterattackofLife, "improved counter")]
    [InlineData(Passives.MultiImproveCounterAttackofLife, "improved counter")]
    [InlineData(Passives.MultiImproveEV, "improved counter")]
    [InlineData(Passives.MultiImproveSteal, "improved counter")]
    [InlineData(Passives.MultiImproveVengeance, "improved counter")]
    [InlineData(Passives.ImproveHealing, "improved counter, release damage")]
    [InlineData(Passives.MultiImproveHealing, "improved counter, release damage")]
    [InlineData(Passives.ThrillDanger, "oni flag")]
    [InlineData(Passives.Guts, "oni flag")]
    [InlineData(Passives.Tsunami, "oni flag")]
    [InlineData(Passives.FocusedDetermination, "first charge, charge rate")]
    [InlineData(Passives.MultiImproveClaws, "dexterity, charge rate")]
    [InlineData(Passives.FullComboEnhanceStrong, "its life")]
    [InlineData(Passives.Concentration, "its life")]
    [InlineData(Passives.StormThorn, "its life")]
    [InlineData(Passives.CorruptedBlessing, "any state")]
    [InlineData(Passives.NoxiousSoil, "any state")]
    [InlineData(Passives.DeathVoid, "any state")]
    [InlineData(Passives.Charm, "its Charm")]
    [InlineData(Passives.MultiImproveCharm, "its Charm, its life, first charge")]
    [InlineData(Passives.InfernalBurn, "its Elemental Resistance Down")]
    [InlineData(Passives.HellBeat, "its Defense Down, my Attack Up, its Elemental Resistance Down, my Defense Up, my Dmg Elemental Up")]
    [InlineData(Passives.DarkMist, "its life")]
    [InlineData(Passives.AncientPower, "critical, power, its life")]
    [InlineData(Passives.FlowerTension, "element, my Attack Up")]
    [InlineData(Passives.GreenGreed, "life, my Regen")]
    [InlineData(Passives.RedGreed, "life, my Regen")]
    [InlineData(Passives.PurpleGreed, "life, my Regen")]
    [InlineData(Passives.YellowGreed, "life, my Regen")]
    [InlineData(Passives.BlueGreed, "life, my Regen")]
    [InlineData(Passives.FieryForce, "attack, its Burn Effect")]
    [InlineData(Passives.CursedTempo, "charge rate, its Poison, its Defense Down")]
    [InlineData(Passives.HiddenDagger, "its HiddenDagger, its life")]
    [InlineData(Passives.LightningAura, "my AutoLife, its Poison, its Defense Down")]
    public void AFiveStarsPassiveChangesWhatItPromises(Passives passive, string changes) =>
        PassiveTrial.AssertChanges(PassiveTrial.Setup.WithOni(292, rarity: 3, passive, level: 60), changes);

    /// <summary>
    /// These rows run with oni 1001 at rarity 4 and level 70, yet they are compared with the same
    /// passive-free reading as the rows above.
    /// </summary>
    [Theory]
    [InlineData(Passives.DivineThunder, "strength, attack, its Defense Down")]
    [InlineData(Passives.RebirthFlames, "my AutoLife, its Burn Effect, defense")]
    [InlineData(Passives.Starfall, "life, defense, its Poison")]
    [InlineData(Passives.DeadlyBites, "element, strength, its life")]
    [InlineData(Passives.StrawDoll, "strength, my Straw Doll, its life")]
    public void AGodsPassiveChangesWhatItPromises(Passives passive, string changes) =>
        PassiveTrial.AssertChanges(PassiveTrial.Setup.WithOni(1001, rarity: 4, passive, level: 70), changes);

    /// <summary>
    /// A ghost of greed's kill multiplies vitality and life: a samurai at full life whose maximum holds more than its base
    /// part stays at his maximum, where his life rose above it and the floor's report of it was refused.
    /// </summary>
    [Fact]
    public void AGhostOfGreedsKillLeavesAFullLifeAtItsMaximum()
    {
        using var duel = Duel.Start(PassiveTrial.Setup.WithOni(passive: Passives.GreenGreed, level: 4));
        var stats = duel.Player.Stats;
        // A tenth of _VTB goes into _VTPlus before MaxLife is read, so that the maximum taken on
        // the next step already holds this extra part.
        stats._VTPlus = stats._VTB / 10;
        // Life and the remembered maximum take the same value, so the samurai enters the kill at
        // exactly full life.
        var maximum = stats._CRRHP = stats.MaxLife;

        duel.SlayEnemy();

        // Without this check the next one could pass for nothing: had the kill left the maximum as
        // it was, a full life would simply have stayed full.
        Assert.True(stats.MaxLife > maximum, "The kill raised no vitality.");
        // The upper bound of 100 catches a life that outgrew its maximum; the lower one leaves a
        // tenth of a percent for rounding.
        Assert.InRange(duel.Fight.GetPlayerPercentatge(), 99.9f, 100);
    }

    [Fact]
    public void ExecuteFollowsAnUltimateThatLeavesTheEnemyLow()
    {
        using var duel = Duel.Start(PassiveTrial.Setup.WithOni(passive: Passives.Execute));
        // The enemy is brought down to 4 % of its vitality before the release, so the ultimate
        // ends with it low.
        duel.Enemy.Stats._CRRHP = 0.04f * duel.Enemy.Stats.getVTGameplay();

        duel.ReleaseOni();

        // The wait is the test's only check: the death may come a moment after the release, but
        // must come within the second.
        duel.WaitUntil(() => duel.Enemy.DeathBool, seconds: 1);
    }

    [Fact]
    public void RockyForceStrikesFromItsUltimate()
    {
        using var duel = Duel.Start(PassiveTrial.Setup.WithOni(244, rarity: 3, Passives.RockyForce, level: 60));

        duel.ReleaseOni();

        // The last argument is a number of decimals, so the critical chance is compared after
        // rounding to four places.
        Assert.Equal(0.04, duel.Player.Stats._CRTPer, 4);
        Assert.True(duel.Enemy._AS.IsASEStateActive(StateNames.ElementalResistanceDown));
    }
}
