namespace Quellmark.Game.Modes;

/// <summary>What the classic idle exploration's popup shows: the exploration's state, read from its one row.</summary>
public enum CursedIdlePanel { PreStart, Exploring, Won, Failed, Top }

/// <summary>How a bonus floor's cell is drawn.</summary>
public enum CursedIdleCell { Plain, Completed, Next, Failed }

/// <summary>
/// Where an exploration stands among the five bonus floors. Bonus floor k is floor <see cref="Init"/> + k + 1;
/// <see cref="Completed"/> is the last one won (-1 for none) and <see cref="Next"/> the one to try or the one lost.
/// </summary>
public readonly record struct CursedIdlePositions(int Init, int Completed, int Next)
{
    public const int LastBonus = 4;

    public static CursedIdlePositions Of(UserCursedDungeonIdleSessionModel row) => new(
        row.start_id_floor_bonus - 1,
        row.id_floor_end_idle - row.start_id_floor_bonus - 1,
        Math.Min(row.id_floor_end_idle - row.start_id_floor_bonus, LastBonus));

    /// <summary>The pre-start and exploring panels' base floor: the floor before the daruma's, but at least 1.</summary>
    public static int BaseBeforeStart(int minBonusFloor) => Math.Max(minBonusFloor - 1, 1);

    /// <summary>
    /// The seconds of the walk left at the server's time now, by the end that the server wrote; never more than the row's
    /// own, which the countdown sets to 0 at its end. A row without a readable end keeps its seconds.
    /// </summary>
    public static int WalkSecondsLeft(UserCursedDungeonIdleSessionModel row, DateTime serverNow) =>
        DataManager.ParseDate(row.end_timestamp_idle) is var end && end != DateTime.MinValue
            ? Math.Min(row.idle_remaining_seconds, (int)Math.Ceiling(Math.Max(0, (end - serverNow).TotalSeconds)))
            : row.idle_remaining_seconds;

    public static CursedIdlePanel PanelOf(UserCursedDungeonIdleSessionModel? row)
    {
        if (row is null)
        {
            return CursedIdlePanel.PreStart;
        }

        var at = Of(row);
        return at.Completed == at.Next ? CursedIdlePanel.Top
            : row.idle_remaining_seconds > 0 ? CursedIdlePanel.Exploring
            : row.is_dead ? CursedIdlePanel.Failed
            : CursedIdlePanel.Won;
    }

    public CursedIdleCell CellOf(int k, CursedIdlePanel panel) =>
        panel is CursedIdlePanel.PreStart or CursedIdlePanel.Exploring ? CursedIdleCell.Plain
        : k <= Completed ? CursedIdleCell.Completed
        : k != Next ? CursedIdleCell.Plain
        : panel == CursedIdlePanel.Won ? CursedIdleCell.Next
        : CursedIdleCell.Failed;

    /// <summary>The floor that a try was made on, which the outcome's banner names.</summary>
    // The banner once wrote one less than the floor tried; it names the floor that the player pressed for.
    public int TriedFloor => Init + Next + 1;

    /// <summary>The last floor won, or the base floor when no bonus floor is won yet.</summary>
    public int ReachedFloor => Init + Completed + 1;
}
