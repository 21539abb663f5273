namespace Quellmark.Game.Combat;

/// <summary>The kinds of standing perk of the cursed modes.</summary>
public enum LimitedBuffType
{
    None,
    NoPoison,
    NoCriticDamage,
    CriticDamage,
    DamageRelease,
    DamageFC,
    DamageLowAttack,
    DamageMediumAttack,
    DamageHighAttack,
    NoCharm,
    NoAwake,
    NoBuff,
    MultiplierElemental,
    NoDebuff,
    NoCombo,
}

/// <summary>A perk that stands for the whole fight and that the rules ask about.</summary>
public class LimitedBuff(string name, EffectTiming timing, LimitedBuffType type) : AlteredStateEffect(name, timing)
{
    /// <summary>The damage formulas read this perk from the holder's stat block.</summary>
    public bool ChangesDamage => type is LimitedBuffType.NoCriticDamage or LimitedBuffType.CriticDamage
        or (>= LimitedBuffType.DamageFC and <= LimitedBuffType.DamageHighAttack) or LimitedBuffType.MultiplierElemental;

    public LimitedBuffType GetTypeLimited() => type;

    public virtual float GetFullCounterPercentage(FullCounterType kind) => 1;

    public virtual float GetDamageMultiplier(ElementalType element) => 1;
}

/// <summary>Scales the damage of one kind of full counter.</summary>
public sealed class LimitedDamageFullcounter(EffectTiming timing, FullCounterType scaled)
    : LimitedBuff("LimitedDamageFC", timing, LimitedBuffType.DamageFC)
{
    public override float GetFullCounterPercentage(FullCounterType kind) => kind == scaled ? Percentatge / 100 : 1;
}

/// <summary>Scales the damage of one element; every other element deals none.</summary>
public sealed class LimitedMultiplierElemental(EffectTiming timing, ElementalType scaled)
    : LimitedBuff("LimitedMultiply", timing, LimitedBuffType.MultiplierElemental)
{
    public override float GetDamageMultiplier(ElementalType element) => element == scaled ? Percentatge / 100 : 0;
}
