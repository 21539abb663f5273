using Quellmark.Server.Boards;

namespace Quellmark.Server.Festivities;

/// <summary>
/// A ranked festivity's board among the scored boards: each running is a period of its own, counted in days from the
/// rotation's first day to its start, since one festivity runs at a time.
/// </summary>
internal static class FestivityBoard
{
    /// <summary>Points are ranked in thousandths, so that a board of whole scores keeps the order of any fraction.</summary>
    private const double ScoreOfAPoint = 1000;

    public static int PeriodOf(RunningFestivity running) =>
        DateOnly.FromDateTime(running.Start).DayNumber - FestivityTable.Shared.Start.DayNumber;

    public static long Score(double points) => points > 0 ? (long)Math.Min(points * ScoreOfAPoint, ScoreKey.HighestScore) : 0;

    /// <summary>Writes the players' points on the board as they stand now, some of them not stored yet.</summary>
    public static void Keep(IEnumerable<Account> players)
    {
        foreach (var player in players)
        {
            ScoredBoards.Keep(player, player.Get<FestivityBook>());
        }
    }
}
