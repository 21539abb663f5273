/*
 * Proves that each unique katana passive changes what it should and leaves the rest of the fight
 * alone. A table maps a label of the trial to the passives that must move it; PassiveTrial plays a
 * duel with the passive and checks that label. Passives that depend on a mode, on a second passive
 * or on chance have their own tests further down, which start duels themselves. All of them build
 * their katana through Carrying, except the rival's, where the passive is given straight to the
 * enemy.
 */
using static Quellmark.Game.Data.TenkaPassiveID;

namespace Quellmark.Game.Tests.Combat;

public class KatanaPassiveTests
{
    /// <summary>
    /// Each key must match a label of PassiveTrial exactly. "my" marks a state on the player and
    /// "its" one on the enemy. Only the first entry that holds a passive is used, so listing one
    /// twice would leave its second promise unchecked.
    /// </summary>
    private static readonly Dictionary<string, TenkaPassiveID[]> Promises = new()
    {
        ["critical"] = [CritUp7, FCAddCritic],
        ["defense"] = [BaseBoostDefense, DefUp, DeathBuffDef],
        ["power"] = [PowerUp, FCPower],
        ["dexterity"] = [DexUp, FCBoostDex, CritUpDXDef],
        ["element"] = [AddBaseElementalDamage, CriticAddEl, FCAddElDmg, ReleaseUpBaseElem],
        ["counter damage"] = [FCDamageElBase, FCImproveDmg, CriticFCdmgEl, FCImproveFCDmg],
        ["corruption"] = [CorruptionResUp],
        ["per buff"] = [BuffBoostDamage, BuffDebuffBoost, FCUpBuff, ReleaseDmgBuffUp],
        ["per debuff"] = [EnemieDebuffDMGUP, AddDamageperDebuff, FCUpDebuff],
        ["release damage"] = [ReleaseDamageBoost, ExtraRelease, Provoke3, HitRandomUpDmgRelease, FCReleaseDmg],
        ["charge rate"] = [FCChargeRate],
        ["combo"] = [ComboUp],
        ["speed"] = [AnimationSpeed],
        ["its renewal"] = [RenewsDebuffs],
        ["its temper"] = [Provoke],
        ["its life"] = [HitsEverySeconds, HitCreateAnother, CriticCreateHit, FCHits, ReleaseHits],
        ["any state"] = [RandomBuff, AttackRandomBuff, HitBuff, HitRandomDebuff, FCRandomBuff, DeathBuffRandom],
        ["my Attack Up"] = [CritAddSTR, FCSTRUp, ReleaseDmgUp],
        ["my Defense Up"] = [CritDefUp, FCRandomDefBuff],
        ["my Dmg Elemental Up"] = [FCDmgMagical],
        ["my Boost Elemental Damage One Hit"] = [CritAddsEle],
        ["my ComboHealEffect"] = [CritHealsOnCombo],
        ["my Stone Skin"] = [StoneSkinFC],
        ["my Regen"] = [DeathRegen],
        ["my Debuff Create Buff"] = [DebuffDmgUp],
        ["my Buff Create Debuff"] = [BuffPoison],
        ["its Poison"] = [FCRandomDebuffed],
        ["its Defense Down"] = [CritDefDown, FCReduceDEF, FCDebuffDef],
        ["its Elemental Resistance Down"] = [AttLowerEleRes],
    };

    /// <summary>Those that need another mode or another passive promise nothing here, but must still leave the fight whole.</summary>
    public static TheoryData<TenkaPassiveID> Uniques => [.. KatanaPassives.Table.Keys];

    /// <summary>
    /// The cases come from the passive table itself, so a new passive is run at once. Without an
    /// entry in Promises the lookup yields a null key, which becomes the empty label and means that
    /// no change is expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(Uniques))]
    public void AUniquePassiveChangesWhatItPromises(TenkaPassiveID id) =>
        PassiveTrial.AssertChanges(Carrying(id), Promises.FirstOrDefault(promise => promise.Value.Contains(id)).Key ?? "");

    /// <summary>
    /// Provoke alone promises only "its temper"; the second passive needs the first beside it to
    /// have its effect.
    /// </summary>
    [Fact]
    public void ADeeperProvocationAlsoOpensTheEnemysGuard() => PassiveTrial.AssertChanges(Carrying(Provoke, Provoke2), "its guard");

    /// <summary>
    /// Each row gives the expected charge, strength and defense at the opening. InitialRelease80,
    /// for example, opens a raid with a charge of 60 but a campaign with 0, and its strength and
    /// defense stay at 100 in both.
    /// </summary>
    [Theory]
    [InlineData(InitialRelease80, DungeonType.RaidBoss, 60, 100, 100)]
    [InlineData(ReleaseUPDB, DungeonType.DemonBoss, 50, 100, 100)]
    [InlineData(ExtraSTRRaid, DungeonType.RaidBoss, 0, 105, 100)]
    [InlineData(ExtraDefRaid, DungeonType.RaidBoss, 0, 100, 105)]
    public void APassiveOfOneModeActsOnlyThere(TenkaPassiveID id, DungeonType mode, float charge, float strength, float defense)
    {
        var (elsewhere, there) = (OpeningIn(DungeonType.Campaign), OpeningIn(mode));

        Assert.Equal((0, 100, 100), elsewhere);
        Assert.Equal(charge, there.Charge);
        Assert.Equal(strength, there.Strength, 1f);
        Assert.Equal(defense, there.Defense, 1f);

        (float Charge, float Strength, float Defense) OpeningIn(DungeonType played)
        {
            // The values are read before the duel is disposed, and the first duel is gone before
            // the second starts, so the two modes never overlap. No enemy is needed, as only the
            // opening counts.
            using var duel = Duel.Start((Carrying(id) with { Enemy = null }).In(played));
            return (duel.Player._OniSystem._currentReleaseCharge, duel.Player.Stats._STRB, duel.Player.Stats._DEFB);
        }
    }

    [Fact]
    public void FifteenResistanceLossesInAHundredAreDoubled()
    {
        using var duel = Duel.Start(Carrying(ReductionElDuplicate));

        // 15 % of 4000 is 600, and the range allows 60 either way, or 13.5 to 16.5 %.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => duel.Player.GetProbabilityDuplicate()), 540, 660);
    }

    [Fact]
    public void ADebuffThatEndsMayStrikeAndOpenTheGuard()
    {
        using var duel = Duel.Start(Carrying(FinishDebAttack));
        duel.PacifyEnemy();
        var life = duel.EnemyLife;

        for (var debuff = 0; debuff < 20; debuff++)
        {
            // These poisons do no damage and end after a second, so a loss of more than 100 life
            // can only come from what their end sets off. Twenty of them give the chance enough
            // tries.
            duel.Enemy.Poison(0, 1);
        }

        duel.WaitUntil(() => duel.Enemy._AS.IsASEStateActive(StateNames.DefenseDown) && duel.EnemyLife < life - 100);
    }

    [Theory]
    [InlineData(FCRandomDebuffed, StateNames.Poison)]
    [InlineData(FCReduceDEF, StateNames.DefenseDown)]
    [InlineData(HitRandomDebuff, StateNames.Poison)]
    [InlineData(HitRandomDebuff, StateNames.DefenseDown)]
    public void ARivalsKatanaAfflictsThePlayer(TenkaPassiveID id, string state)
    {
        using var duel = Duel.Start(PassiveTrial.Setup);
        var (player, rival) = (duel.Player, duel.Enemy);
        duel.PacifyEnemy();
        KatanaPassives.Table[id].GiveTo(rival);

        // The effects are invoked by hand, as a counter and a hit of the rival, and a passive that
        // hooks only one of them leaves the other null. HitRandomDebuff picks its state by chance,
        // so the rounds go on until the wanted one appears.
        for (var round = 0; round < 500 && player._AS.GetNumberAS(state) == 0; round++)
        {
            rival.fullcounterEffects?.Invoke(rival.Stats, player, rival._OniSystem);
            rival.combatEffects?.Invoke(rival.Stats, 0, false, player, rival._OniSystem, true);
        }

        // A poison sized by the rival's millions would kill at its first tick.
        duel.WaitUntil(() => state == StateNames.Poison ? duel.PlayerLife < 2000 : player.Stats.mulDefense > 1);
        Assert.InRange(duel.PlayerLife, 1500, 2000);
        // The rival must carry no debuff of its own, which would show that the effect had struck
        // its owner.
        Assert.Equal((0, 1f), (rival._AS.GetNumberDebuffs(), rival.Stats.mulDefense));
    }

    /// <summary>
    /// Unique passives take no level, so each is paired with 0.
    /// </summary>
    private static DuelSetup Carrying(params TenkaPassiveID[] passives) =>
        PassiveTrial.Setup.WithOni().WithKatana(Katanas.Owned(2, passives: [.. passives.Select(id => (id, 0f))]));
}
