namespace Quellmark.Game.Progression;

/// <summary>
/// How a revealed material shines. Material ids come in families of a hundred, and within the ranks 1 to 7 of a family
/// the last digit tells the rarity: 3 glows, 4 glows brighter, 5 to 7 are the best and shake the screen.
/// </summary>
public static class MaterialRarity
{
    public enum Shine { None, Glow, Medium, Best }

    private const int Family = 100;

    private const int Families = 3;

    public static Shine Of(uint material) => material / Family >= Families ? Shine.None : (material % Family) switch
    {
        3 => Shine.Glow,
        4 => Shine.Medium,
        >= 5 and <= 7 => Shine.Best,
        _ => Shine.None,
    };

    public static bool IsBest(uint material) => Of(material) == Shine.Best;
}
