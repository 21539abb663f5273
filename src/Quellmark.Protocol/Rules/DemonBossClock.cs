namespace Quellmark.Protocol;

/// <summary>
/// A demon boss fight's clock, in the fight's own time: it stands still while the samurai's demon is released and while
/// his katana stops time, and the boss strikes only while it runs.
/// </summary>
public static class DemonBossClock
{
    /// <summary>Fights of the seasons before this one last two minutes; from it on, one.</summary>
    public const int ShortFightsFrom = 3;

    public const float LongFightSeconds = 120, ShortFightSeconds = 60;

    public static float FightSeconds(int seasonId) => seasonId >= ShortFightsFrom ? ShortFightSeconds : LongFightSeconds;
}
