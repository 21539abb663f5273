/*
 * Describes one limited buff by its kind and its amounts, the latter looked up by counter type or
 * element where needed.
 */
namespace Quellmark.Game.Combat;

public partial class LimitedBuff
{
    public LimitedBuffType GetTypeLimited() => Unbuilt.Hook("perks", LimitedBuffType.None);
    public float GetPercentatge() => Unbuilt.Hook("perks", 0f);
    public float GetFullCounterPercentage(FullCounterType kind) => Unbuilt.Hook("perks", 0f);
    /// <summary>
    /// Gives the hook 0f, whereas ElementalResistance gives 1f, so the two are not interchangeable.
    /// </summary>
    public float GetDamageMultiplier(ElementalType element) => Unbuilt.Hook("perks", 0f);
}

public enum LimitedBuffType { None, NoCriticDamage, CriticDamage, DamageFC, DamageLowAttack, DamageMediumAttack, DamageHighAttack, MultiplierElemental }
