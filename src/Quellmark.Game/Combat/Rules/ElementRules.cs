namespace Quellmark.Game.Combat;

/// <summary>Which element beats which, and what a resistance is worth.</summary>
public static class ElementRules
{
    public static bool Beats(this ElementalType own, ElementalType other) => ElementWheel.Beats((int)own, (int)other);

    public static float Relation(ElementalType own, ElementalType foe, float strong, float weak) =>
        own.Beats(foe) ? strong : foe.Beats(own) ? weak : 1;

    /// <summary>
    /// The share of elemental damage taken; high resistances yield less and less, and never make a fighter immune.
    /// </summary>
    public static float ResistanceMultiplier(float resistance) => resistance switch
    {
        < 0 => 1 - 0.5f * resistance,
        < 0.75f => 1 - resistance,
        _ => 1 / (1 + 4 * resistance),
    };
}
