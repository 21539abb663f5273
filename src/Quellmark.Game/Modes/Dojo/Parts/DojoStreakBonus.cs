namespace Quellmark.Game.Modes;

/// <summary>How far a streak without losses fills each bonus row, and which row it stands in.</summary>
public static class DojoStreakBonus
{
    /// <summary>From this streak on every row is full and the last row is the one reached.</summary>
    public const int LongStreak = 10;

    private const int LastCell = 3;
    private const float FirstCellLength = 3;

    public static float Fill(int cell, int streak, DojoBonusWinStreakWithoutLossesModel row)
    {
        if (cell == 0)
        {
            return streak / FirstCellLength;
        }

        if (streak >= LongStreak)
        {
            return 1;
        }

        return streak < row.min_count ? 0 : (streak - row.min_count + 1) / (float)(row.max_count - row.min_count + 1);
    }

    public static string Range(int cell, DojoBonusWinStreakWithoutLossesModel row) =>
        cell > 0 && row.min_count >= LongStreak ? $"{row.min_count}+" : $"{row.min_count} - {row.max_count}";

    public static int Highlighted(int streak, IReadOnlyList<DojoBonusWinStreakWithoutLossesModel> rows)
    {
        if (streak >= LongStreak)
        {
            return LastCell;
        }

        var reached = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].min_count <= streak && streak <= rows[i].max_count)
            {
                reached = i;
            }
        }

        return reached;
    }
}
