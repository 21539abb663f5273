namespace Quellmark.Protocol;

/// <summary>
/// The elements by the ids that the game and the server share, which of them beats which, and what a blow at an element
/// that its target is weak to deals.
/// </summary>
public static class ElementWheel
{
    public const int None = 0, Fire = 1, Water = 2, Wind = 3, Earth = 4, Void = 5;

    /// <summary>A blow of an element deals this many times as much to a foe of the element that it beats.</summary>
    public const float StrongElement = 1.5f;

    /// <summary>A rift week's favoured element deals half again, in percent of a blow's own.</summary>
    public const float RiftFavouredPercent = 150;

    /// <summary>Whether a fighter of the first element strikes a fighter of the second at its weakness.</summary>
    public static bool Beats(int own, int other) => (own, other) is
        (Water, Fire) or (Fire, Earth) or (Earth, Wind) or (Wind, Water) or (Void, Void);

    /// <summary>Whether any of the elements that a samurai can strike with beats any of the foes' elements.</summary>
    public static bool AnyBeats(IEnumerable<int> own, IReadOnlyCollection<int> foes) => own.Any(mine => foes.Any(foe => Beats(mine, foe)));
}

/// <summary>
/// A stunned foe, struck by a samurai whose weapon's full counter stuns and whose demon improves it, takes more of each of
/// his blows; nowhere else does a stun add to a blow.
/// </summary>
public static class StunBlows
{
    /// <summary>The full counter of the weapon that stuns: its id as a piece names it.</summary>
    public const int StunCounter = 7;

    /// <summary>The demon's passive that improves the stun: its id as a demon names it.</summary>
    public const int ImprovingPassive = 8;

    /// <summary>The improved stun multiplies a blow on a stunned foe by this.</summary>
    public const float ImprovedStunMultiplier = 2.5f;

    /// <summary>
    /// On the raid's island of the stun the improved stun adds this much more to a blow's physical part, and to its
    /// elemental part the second.
    /// </summary>
    public const float StunIslandPhysical = 1.6f, StunIslandElemental = 1.5f;

    /// <summary>
    /// The most that the improved stun multiplies a blow by, in any mode: on the stun island, where it is largest; a demon
    /// boss season that favours the stun boosts it by less (1.25).
    /// </summary>
    public const float MostStunned = ImprovedStunMultiplier * StunIslandPhysical;
}

/// <summary>What a guild's standing and a raid's flag add to every blow of its samurai.</summary>
public static class GuildBoosts
{
    /// <summary>The first three guilds of the last raid's hall of fame strike this much harder in every mode, by their place.</summary>
    public static readonly IReadOnlyList<float> HallOfFame = [1.06f, 1.04f, 1.02f];

    /// <summary>In a raid, the demon flag of the last raid's winner, and of its guild, adds this much to every blow.</summary>
    public const float WinnerFlag = 1.1f, GuildFlag = 1.05f;

    /// <summary>The most that a guild's standing adds to a blow in any mode: the server does not read his guild's place.</summary>
    public static float MostHallOfFame => HallOfFame[0];

    /// <summary>The boost of a guild by its place in the hall of fame, from 1; none beyond the third.</summary>
    public static float OfPlace(int place) => place >= 1 && place <= HallOfFame.Count ? HallOfFame[place - 1] : 1;
}
