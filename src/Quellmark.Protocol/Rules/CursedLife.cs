namespace Quellmark.Protocol;

/// <summary>
/// How much life the cursed dungeons give their yokai over their rows, as the game scales them and the server times their
/// floors: the classic dungeon's boss by how far above the daruma's floor its run began, a cluster's foes by the cluster.
/// </summary>
public static class CursedLife
{
    /// <summary>
    /// The classic boss's curses, one on the other: the first on every floor, the second for a run begun more than
    /// <see cref="FirstOverflow"/> floors above the daruma's, the third more than <see cref="SecondOverflow"/>.
    /// </summary>
    public static readonly IReadOnlyList<float> BossCurses = [8, 9.5f, 10.5f];

    public const int FirstOverflow = 5, SecondOverflow = 8;

    /// <summary>A cluster's boss stands with this many times its life, before its cluster's factor.</summary>
    public const float ClusterBoss = 10;

    /// <summary>The yokai of a cluster, and of the rift, stand with this many times their life, before a cluster's factor.</summary>
    public const float Yokai = 1.6f;

    /// <summary>How many curses beyond the first a classic run's bosses bear: 0, 1 or 2.</summary>
    public static int Overflow(int startFloor, int chainStart) => (startFloor - chainStart) switch
    {
        > SecondOverflow => 2,
        > FirstOverflow => 1,
        _ => 0,
    };

    /// <summary>All the life factors that a classic boss's curses put on its row.</summary>
    public static double Boss(int overflow) => BossCurses.Take(Curses(overflow)).Aggregate(1.0, (life, curse) => life * curse);

    /// <summary>
    /// A classic boss's whole life as the game's scaling gives it: its row as a boss, then each of its curses, each cut to a
    /// whole number in single precision, as the game cuts it. The first cut, under the curses' 798 of a run begun far
    /// above the daruma, takes more than any slack for the cuts would leave.
    /// </summary>
    public static long BossLife(float vitality, int overflow)
    {
        var life = (long)(vitality * Rules.RaidLife.AsBoss);
        foreach (var curse in BossCurses.Take(Curses(overflow)))
        {
            life = (long)(life * curse);
        }

        return life;
    }

    private static int Curses(int overflow) => Math.Clamp(overflow, 0, BossCurses.Count - 1) + 1;

    /// <summary>What a cluster's scaling multiplies every foe's life by, after the boss's and the yokai's own.</summary>
    public static float Cluster(int cluster) => cluster switch
    {
        3 or 4 => 1.1f,
        5 => 0.9f,
        6 => 0.8f,
        _ => 1,
    };
}
