namespace Quellmark.Protocol;

/// <summary>
/// The most mons or essence that a run's fights can earn, chests apart: the dungeon's reward, shared out by the kills,
/// and what a stealing katana knocks out of the enemies on top, which the game caps at the reward times its steal cap.
/// </summary>
public static class RunPay
{
    /// <summary>The full counter, by its id, that steals.</summary>
    public const int StealCounter = 13;

    /// <summary>What a stealing katana can take at most, as a share of the reward; improved by a demon, more.</summary>
    public const float StealCap = 1, ImprovedStealCap = 1.35f;

    /// <summary>The most that a run with that reward can report, for a samurai whose katana has that full counter.</summary>
    public static int Most(double reward, int weaponCounter) =>
        (int)reward + (weaponCounter == StealCounter ? (int)((int)reward * ImprovedStealCap) : 0);
}
