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
    public static int Most(double reward, int weaponCounter) => Most(reward, (int)reward, weaponCounter);

    /// <summary>The most that a run can report that earned <paramref name="earned"/> of the reward by its kills.</summary>
    public static int Most(double reward, int earned, int weaponCounter) =>
        earned + (weaponCounter == StealCounter ? (int)((int)reward * ImprovedStealCap) : 0);

    /// <summary>
    /// The enemy rooms and the boss share the reward evenly, each as it falls: <paramref name="defeated"/> counts the boss
    /// if it fell.
    /// </summary>
    public static int Share(int reward, int defeated, int enemyRooms) => Math.Min(Math.Max(defeated, 0) * (reward / (enemyRooms + 1)), reward);

    /// <summary>
    /// What a run's kills earned of the reward: their share, and the whole reward once every enemy room is won, the boss
    /// fallen or not.
    /// </summary>
    public static int Earned(int reward, int roomKills, bool bossFell, int enemyRooms) =>
        enemyRooms > 0 && roomKills >= enemyRooms ? reward : Share(reward, roomKills + (bossFell ? 1 : 0), enemyRooms);
}
