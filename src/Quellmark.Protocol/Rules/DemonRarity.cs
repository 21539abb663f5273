namespace Quellmark.Protocol;

/// <summary>A demon's rarity, as the wire and the world's tables number it: three stars to six.</summary>
public static class DemonRarity
{
    public const int ThreeStars = 1, FourStars = 2, FiveStars = 3, SixStars = 4;
}
