namespace Quellmark.Game.Combat;

/// <summary>The zone that a blow strikes; <see cref="Hit"/> is damage without a zone.</summary>
public enum SlashType
{
    Up,
    Center,
    Down,
    Hit,
}

/// <summary>What a blow is dealt with; it picks the sound of the wound.</summary>
public enum DamageType
{
    None,
    Smash,
    Cut,
    Magic,
    Water,
}

/// <summary>Where a damage number comes from.</summary>
public enum SourceDamage
{
    Fullcounter,
    Thorn,
    FCThorn,
    Release,
    Poison,
    Normal,
}

/// <summary>The style of a damage number.</summary>
public enum DamageTypeCanvas
{
    Normal,
    Health,
    Self,
    Block,
    Broken,
    Weak,
    Resist,
    Armored,
    Thorn,
    Poison,
    TrueDMG,
}

/// <summary>A marker word beside a damage number.</summary>
public enum EffectDamageType
{
    Critical,
    Weak,
    Resist,
    Armored,
    Broken,
    Block,
    Thorn,
    Poison,
}
