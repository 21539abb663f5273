/*
 * Shows damage numbers for a hit, with separate calls for enemies, and carries the damage type,
 * effects and source along.
 */
namespace Quellmark.Game.Combat;

public partial class PaintDamageController : Component
{
    public void SetDamageElement(float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, SourceDamage sourcedmg) => Unbuilt.Hook("damage numbers");
    public void SetDamageElementEnemy(float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, SourceDamage typeattack) => Unbuilt.Hook("damage numbers");
    /// <summary>
    /// ShowOnBar comes before typeattack; leaving it out selects the overload above.
    /// </summary>
    public void SetDamageElementEnemy(float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, bool ShowOnBar, SourceDamage typeattack) => Unbuilt.Hook("damage numbers");
}
