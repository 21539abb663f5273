namespace Quellmark.Protocol;

/// <summary>
/// The kiss of the dragon: a full counter that gives its foe one kiss each time, and fells it outright, whatever its life,
/// once the kisses number what the first one fixed (six less two fifths of the full counters' power, rounded up). Every
/// bound on a fight's pace takes it at its soonest for a samurai who owns such a weapon.
/// </summary>
public static class DragonKiss
{
    /// <summary>The full counter's id, as a weapon names it.</summary>
    public const int Counter = 11;

    /// <summary>
    /// The fewest kisses that fell a foe: with power enough the count falls to one or below, and the first kiss is then
    /// enough. The server does not take the samurai's power at its most, so each kiss owner is held to this.
    /// </summary>
    public const int FewestKisses = 1;

    /// <summary>
    /// A kiss is given at its clip's effect, this long into the clip (the samurai's animator runs no faster than its
    /// clips); a new full counter cuts the last one's clip, so no two kisses come closer than this.
    /// </summary>
    public const float KissIntoClipSeconds = 0.25f;

    /// <summary>The foe is asked whether its kisses fell it this long after each kiss.</summary>
    public const float DeathCheckSeconds = 0.2f;

    /// <summary>
    /// The soonest, in the fight's own time from the moment the foe can be struck, that the kisses fell it. Each kiss answers
    /// a blow of the foe's met with the guard, whose coming is left as room.
    /// </summary>
    public const float FellingSeconds = (FewestKisses * KissIntoClipSeconds) + DeathCheckSeconds;

    /// <summary>Whether any of these full counters is the kiss.</summary>
    public static bool AmongCounters(IEnumerable<int> counters) => counters.Contains(Counter);
}
