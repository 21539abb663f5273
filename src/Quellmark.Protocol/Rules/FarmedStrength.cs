namespace Quellmark.Protocol;

/// <summary>
/// The rift week's boon that raises the samurai's strength by the mons farmed in his division's week, as the figure that
/// the server last told the game says: two in the hundred, and two more for every whole million. The game's perk and the
/// server's bound on a rift level read it here.
/// </summary>
public static class FarmedStrength
{
    /// <summary>The boon's id among the week's affixes.</summary>
    public const int Affix = 120;

    private const float Least = 2, PerMillion = 2;

    private const double Million = 1_000_000;

    /// <summary>The percent by which the boon raises strength, for that many mons farmed.</summary>
    public static float Percent(double farmed) => Least + (PerMillion * (int)Math.Floor(farmed / Million));
}
