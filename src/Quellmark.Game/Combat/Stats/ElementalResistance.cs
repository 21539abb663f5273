/*
 * Keeps one additive number per element and hands the one that counts to ElementRules to become a
 * multiplier; being a struct, it is copied on assignment, so a change must be made on the stored
 * value and not on a copy.
 */
namespace Quellmark.Game.Combat;

/// <summary>A fighter's resistance to each element: 0 is neutral, less is a weakness.</summary>
public struct ElementalResistance
{
    public float VoidResistance;
    public float FireResistance;
    public float WaterResistance;
    public float WindResistance;
    public float EarthResistance;

    /// <summary>
    /// Read only while the katana is awake, and then capped at 0: values of 0.2, 0.1, -0.3, 0 and
    /// 0.4 give -0.3, while five positive ones give 0.
    /// </summary>
    private readonly float Lowest =>
        Math.Min(Math.Min(VoidResistance, FireResistance), Math.Min(WaterResistance, Math.Min(WindResistance, EarthResistance)));

    public void SetStartElementalResistance() => this = default;

    /// <summary>An awakened katana ignores resistances, and finds the worst weakness whatever the element.</summary>
    public readonly float GetElementResistance(ElementalType element) => CombatGameController.IsKatanaAwake
        ? Math.Min(Lowest, 0)
        : element switch
        {
            ElementalType.Fire => FireResistance,
            ElementalType.Water => WaterResistance,
            ElementalType.Wind => WindResistance,
            ElementalType.Earth => EarthResistance,
            ElementalType.Void => VoidResistance,
            _ => 0,
        };

    public readonly float GetElementResistanceMultiplier(ElementalType element) =>
        ElementRules.ResistanceMultiplier(GetElementResistance(element));

    /// <summary>
    /// Adds to the present value, so effects stack and a negative amount takes one away; an element
    /// outside the five changes nothing.
    /// </summary>
    public void ModifyElementResistance(ElementalType element, float _valueToAdd)
    {
        FireResistance += element == ElementalType.Fire ? _valueToAdd : 0;
        WaterResistance += element == ElementalType.Water ? _valueToAdd : 0;
        WindResistance += element == ElementalType.Wind ? _valueToAdd : 0;
        EarthResistance += element == ElementalType.Earth ? _valueToAdd : 0;
        VoidResistance += element == ElementalType.Void ? _valueToAdd : 0;
    }
}
