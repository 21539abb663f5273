using static Quellmark.Game.Data.TenkaPassiveID;

namespace Quellmark.Game.Tests.Combat;

public class KatanaPassiveTests
{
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

    [Theory]
    [MemberData(nameof(Uniques))]
    public void AUniquePassiveChangesWhatItPromises(TenkaPassiveID id) =>
        PassiveTrial.AssertChanges(Carrying(id), Promises.FirstOrDefault(promise => promise.Value.Contains(id)).Key ?? "");

    [Fact]
    public void ADeeperProvocationAlsoOpensTheEnemysGuard() => PassiveTrial.AssertChanges(Carrying(Provoke, Provoke2), "its guard");

    private static DuelSetup Carrying(params TenkaPassiveID[] passives) =>
        PassiveTrial.Setup.WithOni().WithKatana(Katanas.Owned(2, passives: [.. passives.Select(id => (id, 0f))]));
}
