/*
 * Holds the string keys that effects hand to their base class as their name, as StormThorn,
 * StrawDoll and ComboHealEffect do, so that the code that starts a state and the code that looks
 * it up agree on one spelling.
 */
namespace Quellmark.Game.Combat;

/// <summary>The names by which altered states are looked up, counted and given their icon.</summary>
public static class StateNames
{
    /// <summary>
    /// Two constants with the same text would make two states share one key, so a new value must
    /// differ from the others here.
    /// </summary>
    public const string AnimationVelocityAwake = "Animation Velocity Awake";
    public const string AttackUp = "Attack Up";
    public const string AutoLife = "AutoLife";
    /// <summary>
    /// Some values differ from their constant's name, so callers must use the constant and not
    /// retype the name.
    /// </summary>
    public const string BoostRelease = "BoostReleaseDamageIH";
    public const string BuffCreateDebuff = "Buff Create Debuff";
    public const string Burn = "Burn Effect";
    public const string Charm = "Charm";
    public const string ComboHeal = "ComboHealEffect";
    public const string Corruption = "Corruption Raid";
    public const string CursePoison = "CurseFCPoison";
    public const string DebuffCreateBuff = "Debuff Create Buff";
    public const string DefenseDown = "Defense Down";
    public const string DefenseUp = "Defense Up";
    public const string ElementalDamageOneHit = "Boost Elemental Damage One Hit";
    public const string ElementalDamageUp = "Dmg Elemental Up";
    public const string ElementalResistanceDown = "Elemental Resistance Down";
    public const string ExtraVelocityStorm = "Extra Velocity Storm";
    public const string HiddenDagger = "HiddenDagger";
    public const string HitOverTimeAwake = "Hit Over Time Awake";
    public const string ImproveBuffTime = "Improve Buff Time";
    public const string LimitedBuff = "LimitedBuff";
    public const string Poison = "Poison";
    public const string ProvokeAura = "Provoke Aura";
    public const string Regen = "Regen";
    public const string StoneSkin = "Stone Skin";
    public const string StormThorn = "Storm Thorn";
    public const string StrawDoll = "Straw Doll";
    public const string SuperArmorAwake = "Super Armor Awake";
}
