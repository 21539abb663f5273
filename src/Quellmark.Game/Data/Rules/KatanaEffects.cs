/*
 * Gives names to the numbers of katana passives and awakening effects. No member has a written
 * value, so each one's number is its place in the list, counted from 0. Inserting, removing or
 * reordering a member therefore shifts the number of every later one, while appending at the end
 * leaves the existing numbers alone.
 */
namespace Quellmark.Game.Data;

/// <summary>The passives of the katanas' passive trees.</summary>
public enum TenkaPassiveID
{
    /// <summary>
    /// Digits in a name are not its value: STR is 0, CritUp7 is 10, Provoke is 14 and Provoke2 is
    /// 16.
    /// </summary>
    STR, DEF, VIT, DEX, SPI, LCK, PW, THRN, CritAddsEle, CritHealsOnCombo, CritUp7, FCRandomDebuffed, EnemieDebuffDMGUP,
    RenewsDebuffs, Provoke, AttLowerEleRes, Provoke2, RubiesUP, InitialRelease80, CorruptionResUp, CritAddSTR,
    AddBaseElementalDamage, FinishDebAttack, AddDamageperDebuff, ReductionElDuplicate, Provoke3, ExtraDefRaid, FCReduceDEF,
    FCSTRUp, FCDmgMagical, FCDamageElBase, RandomBuff, FCRandomBuff, AttackRandomBuff, BaseBoostDefense, BuffBoostDamage,
    CritDefDown, CritDefUp, AnimationSpeed, FCBoostDex, ExtraRelease, MinorUp, EmeraldUp, PercentageDBUp, StoneSkinFC,
    DebuffDmgUp, BuffPoison, BuffDebuffBoost, HitBuff, ReleaseDmgUp, ReleaseDamageBoost, ComboUp, FCChargeRate, FCReleaseDmg,
    PowerUp, HitsEverySeconds, ReleaseHits, FCHits, FCPower, DeathRegen, DeathBuffRandom, DefUp, EmeraldRift, DeathBuffDef,
    FCAddCritic, CriticAddEl, FCDebuffDef, HitRandomDebuff, FCImproveDmg, FCImproveFCDmg, ExtraSTRRaid, CriticFCdmgEl,
    FCAddElDmg, FCRandomDefBuff, ReleaseDmgBuffUp, DexUp, CritUpDXDef, ReleaseUPDB, FCUpBuff, FCUpDebuff, ReleaseUpBaseElem,
    HitRandomUpDmgRelease, HitCreateAnother, CriticCreateHit, MaterialsExtra, CriticUpFCDmg, DmgElementalAfterInit,
    After10Hits, CreateDebuffBurn, FCThorn, Provoke4, DmgEleInit, ReleaseFCDmgEl,
}

/// <summary>The effects of a katana's awakening.</summary>
public enum AwakeID
{
    /// <summary>
    /// Numbered apart from the passives, so a number means nothing without its enum: PowerUp is 21
    /// here but 54 in TenkaPassiveID. Unlock is 0, and so also what an unset AwakeID reads as.
    /// </summary>
    Unlock, MultiplierWeakness, Duration, HitTime, HitEntry, SuperArmor, AnimationVelocity, ElementWeak, ExtraSTR, ExtraDEF,
    UnlockTsuki, StopTime, DurationTsuki, DamageTimeStop, BuffMoonAttack, BuffMoonEl, BuffMoonDef, TimeTaiyou,
    BurnEverySecond, PoisonEverySecond, StormHits, PowerUp, CriticUp,
}
