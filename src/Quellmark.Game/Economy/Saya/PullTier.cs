/*
 * Maps a rarity number to one of five tiers, whose values set the colours, pace and shake of a
 * reveal.
 */
namespace Quellmark.Game.Economy;

/// <summary>One of the five rarities that chests are drawn in, and how its gem opens: the rarer, the slower and louder.</summary>
public sealed record PullTier(int Rarity, string TitleKey, Rgba TitleColor, float Speed, Rgba Burst, Rgba Glow, float ShakeSeconds = 0, float Shake = 0)
{
    private const int HighestRarity = 18;

    /// <summary>
    /// Has to stay in rising order of rarity, because Of takes the last match and falls back on the
    /// first entry.
    /// </summary>
    public static readonly PullTier[] All =
    [
        new(2, "Saya_Rarity1", Rgba.Bytes(120, 217, 89), 1.5f, Rgba.Bytes(208, 255, 129), Rgba.Bytes(100, 198, 33)),
        new(4, "Saya_Rarity2", Rgba.Bytes(116, 176, 235), 1.2f, Rgba.Bytes(136, 180, 255), Rgba.Bytes(24, 114, 200)),
        new(7, "Saya_Rarity3", Rgba.Bytes(247, 194, 101), 0.9f, Rgba.Bytes(255, 207, 136), Rgba.Bytes(255, 123, 0)),
        new(11, "Saya_Rarity4", Rgba.Bytes(217, 147, 238), 0.55f, Rgba.Bytes(209, 136, 255), Rgba.Bytes(177, 76, 255), 0.25f, 20),
        new(14, "Saya_Rarity5", Rgba.Bytes(159, 213, 227), 0.35f, Rgba.Bytes(184, 255, 247), Rgba.Bytes(168, 255, 247), 0.35f, 35),
    ];

    public bool IsGrand => Shake > 0;

    /// <summary>
    /// Rarity 9 gives the tier of 7, and 18 gives that of 14. Below 2 or above 18 nothing matches,
    /// so the lowest tier is returned.
    /// </summary>
    public static PullTier Of(int rarity) => Array.FindLast(All, tier => tier.Rarity <= rarity && rarity <= HighestRarity) ?? All[0];
}
