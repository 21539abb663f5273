/*
 * Damage multiplier lookup by element, giving Unbuilt.Hook 1f, which leaves a product unchanged.
 */
namespace Quellmark.Game.Combat;

public partial struct ElementalResistance
{
    public float GetElementResistanceMultiplier(ElementalType element) => Unbuilt.Hook("resistances", 1f);
}
