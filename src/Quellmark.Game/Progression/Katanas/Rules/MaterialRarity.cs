namespace Quellmark.Game.Progression;

/// <summary>
/// How a revealed material shines. Material ids come in families of a hundred, and within the ranks 1 to 7 of a family
/// the last digit tells the rarity: 3 glows, 4 glows brighter, 5 to 7 are the best and shake the screen.
/// </summary>
public static class MaterialRarity
{
    public enum Shine { None, Glow, Medium, Best }

    private const int Family = 100;

    public static Shine Of(uint material) => (material % Family, material / Family) switch
    {
        (_, > 2) => Shine.None,
        (3, _) => Shine.Glow,
        (4, _) => Shine.Medium,
        (>= 5 and <= 7, _) => Shine.Best,
        _ => Shine.None,
    };

    public static bool IsBest(uint material) => Of(material) == Shine.Best;
}
