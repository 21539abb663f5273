namespace Quellmark.Game.Combat;

/// <summary>The hundred-sided die that states and passives roll.</summary>
public static class Dice
{
    /// <summary>A whole number from 0 to 99.</summary>
    public static int Roll() => Rng.Range(0, 100);

    public static bool Chance(int percent) => Roll() < percent;
}
