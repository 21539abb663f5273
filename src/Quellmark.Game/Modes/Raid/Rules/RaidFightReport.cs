namespace Quellmark.Game.Modes;

/// <summary>What a raid room fight reports of itself, and what its result panel shows of the tries.</summary>
public static class RaidFightReport
{
    public const int Lost = 0, Won = 1, TimeUp = 2;

    /// <summary>Three tries for the whole raid.</summary>
    public const int Tries = 3;

    /// <summary>The length of a room fight, in seconds.</summary>
    public const float FightLength = 90;

    /// <summary>A fighter's life as a share of his maximum, 0 to 100; 100 when there is no fighter to measure.</summary>
    public static float LifeShare(float? life, float maximum) =>
        life is { } left && maximum > 0 ? Math.Clamp(left / maximum * 100, 0, 100) : 100;

    /// <summary>
    /// How many try icons show as lost and as still left once the server has taken the fight. A fall loses every try
    /// left with the player's life; a win or a timeout spends one.
    /// </summary>
    public static (int Lost, int Left) TryMarks(int state, int triesBefore) => state == Lost
        ? (Math.Clamp(triesBefore, 0, Tries), 0)
        : (0, Math.Clamp(triesBefore - 1, 0, Tries));
}
