namespace Quellmark.Protocol;

/// <summary>
/// The rift week's perk that leaves every foe of its levels, the boss too, with less life as it appears. The game's perk
/// and the server's bound on a rift level read it here.
/// </summary>
public static class WeakenedFoes
{
    /// <summary>The perk's id among the week's affixes.</summary>
    public const int Affix = 111;

    /// <summary>What the perk multiplies each foe's life by.</summary>
    public const float Vitality = 0.7f;
}
