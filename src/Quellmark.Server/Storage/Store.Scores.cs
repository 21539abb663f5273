namespace Quellmark.Server;

/// <summary>
/// The statements of the boards whose rows are each player's score in a period (<c>scores</c>): the rift's weeks and
/// seasons, each festivity's running and the katanas, kept as the documents that they come from are written. A page is
/// read through the index of scores and a place counted in the boards' tally, so neither grows with the players.
/// </summary>
internal sealed partial class Store
{
    private const string ScoreColumns = "account, score";

    /// <summary>
    /// Writes the player's score of the period, higher further ahead, and moves the player's entry in the tally where it
    /// changed; a score of 0 stands on no board, and takes the player off it.
    /// </summary>
    public void KeepScore(TalliedBoard board, int period, long account, long score)
    {
        var values = new { board = (int)board, period = ScoreKey.Period(period), account, score = ScoreKey.Score(score) };
        MoveTied(
            board,
            $"""
            SELECT {ScoreKey.Of("period", "score")} AS key, account, -1 AS change FROM scores
                WHERE board = @board AND period = @period AND account = @account AND score <> @score
            UNION ALL
            SELECT {ScoreKey.Of("@period", "@score")}, @account, 1 WHERE @score > 0 AND NOT EXISTS (SELECT 1 FROM scores
                WHERE board = @board AND period = @period AND account = @account AND score = @score)
            """,
            values);
        Later(
            values.score > 0
                ? """
                  INSERT INTO scores VALUES (@board, @period, @account, @score)
                  ON CONFLICT (board, period, account) DO UPDATE SET score = excluded.score WHERE scores.score <> excluded.score
                  """
                : "DELETE FROM scores WHERE board = @board AND period = @period AND account = @account",
            values);
    }

    /// <summary>The player's score of the period; null for one who stands on none of its board.</summary>
    public long? ScoreOf(TalliedBoard board, int period, long account) => One<long?>(
        "SELECT score FROM scores WHERE board = @board AND period = @period AND account = @account",
        new { board = (int)board, period = ScoreKey.Period(period), account });

    /// <summary>
    /// How many stand ahead of that score in the period: a higher one (the tally's entries past it, less those of the
    /// periods after), or as high and on the server first (the tally of that score's ties).
    /// </summary>
    public int ScoresAhead(TalliedBoard board, int period, long account, long score)
    {
        var (at, kept) = (ScoreKey.Period(period), ScoreKey.Score(score));
        return ScoresPast(board, at, kept) + TiedBefore(board, ScoreKey.Of(at, kept), account);
    }

    /// <summary>How many stand on the period's board.</summary>
    public int ScoresIn(TalliedBoard board, int period) => ScoresPast(board, ScoreKey.Period(period), 0);

    /// <summary>The first of the period's board, best first; as good by who came to the server first.</summary>
    public List<ScoreRow> ScoresTop(TalliedBoard board, int period, int count) => Rows<ScoreRow>(
        $"""
        SELECT {ScoreColumns} FROM scores WHERE board = @board AND period = @period
        ORDER BY score DESC, account LIMIT @count
        """,
        new { board = (int)board, period = ScoreKey.Period(period), count });

    /// <summary>Those just ahead of the player's score in the period, in the board's order.</summary>
    public List<ScoreRow> ScoresAbove(TalliedBoard board, int period, long account, long score, int count) => [
        .. Rows<ScoreRow>(
            $"""
            SELECT * FROM (SELECT {ScoreColumns} FROM scores WHERE board = @board AND period = @period
                AND score = @score AND account < @account ORDER BY account DESC LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {ScoreColumns} FROM scores WHERE board = @board AND period = @period
                AND score > @score ORDER BY score, account DESC LIMIT @count) higher
            """,
            new { board = (int)board, period = ScoreKey.Period(period), account, score = ScoreKey.Score(score), count })
            .OrderByDescending(row => row.Score).ThenBy(row => row.Account).TakeLast(count),
    ];

    /// <summary>Those just behind the player's score in the period, in the board's order.</summary>
    public List<ScoreRow> ScoresBelow(TalliedBoard board, int period, long account, long score, int count) => [
        .. Rows<ScoreRow>(
            $"""
            SELECT * FROM (SELECT {ScoreColumns} FROM scores WHERE board = @board AND period = @period
                AND score = @score AND account > @account ORDER BY account LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {ScoreColumns} FROM scores WHERE board = @board AND period = @period
                AND score < @score ORDER BY score DESC, account LIMIT @count) lower
            """,
            new { board = (int)board, period = ScoreKey.Period(period), account, score = ScoreKey.Score(score), count })
            .OrderByDescending(row => row.Score).ThenBy(row => row.Account).Take(count),
    ];

    /// <summary>
    /// Lets go of a few of the board's scores of the periods before that one, which nothing reads any more, with their
    /// entries in the tally. A few at each call keep its cost the same and outrun
    /// the scores that a period adds; two calls at once take different ones, neither waiting for the other.
    /// </summary>
    public void ForgetScoresBefore(TalliedBoard board, int period)
    {
        var gone = Rows<(int Period, long Account, long Score)>(
            $"""
            SELECT period, account, score FROM scores WHERE board = @board AND period < @period
            ORDER BY period, account LIMIT {ForgottenAtOnce}{dialect.PassingLocked}
            """,
            new { board = (int)board, period = ScoreKey.Period(period) });
        if (gone.Count == 0)
        {
            return;
        }

        var rows = string.Join(", ", gone.Select(row => $"({BoardTally.Written(row.Period, row.Account)})"));
        Later($"DELETE FROM scores WHERE board = @board AND (period, account) IN (VALUES {rows})", new { board = (int)board });
        TallyChange(board, [.. gone.SelectMany(row => BoardTally.Holding(ScoreKey.Of(row.Period, row.Score)))
            .GroupBy(count => count).OrderBy(count => count.Key).Select(count => (count.Key.Level, count.Key.Bucket, -count.Count()))]);
        TieChange(board, gone.Select(row => (ScoreKey.Of(row.Period, row.Score), row.Account, -1)));
    }

    /// <summary>Writes scores all at once, as the documents before the boards hold them, for a recount afterwards.</summary>
    public static void WriteScores(System.Data.Common.DbConnection connection, System.Data.Common.DbTransaction transaction, IEnumerable<(TalliedBoard Board, int Period, long Account, long Score)> scores)
    {
        foreach (var chunk in scores.Where(score => score.Score > 0).Chunk(ScoresAtOnce))
        {
            Dapper.SqlMapper.Execute(
                connection,
                "INSERT INTO scores VALUES (@board, @period, @account, @score) ON CONFLICT (board, period, account) DO NOTHING",
                chunk.Select(score => new { board = (int)score.Board, period = ScoreKey.Period(score.Period), account = score.Account, score = ScoreKey.Score(score.Score) }),
                transaction);
        }
    }

    private const int ScoresAtOnce = 500;

    /// <summary>How many of the period's entries stand past that score: the tally's count past it, less the later periods'.</summary>
    private int ScoresPast(TalliedBoard board, int period, long score) =>
        TallyAhead(board, ScoreKey.Of(period, score)) - TallyAhead(board, ScoreKey.Of(period, ScoreKey.HighestScore));
}

/// <summary>A player on one of the scored boards, with the score of its period.</summary>
internal sealed class ScoreRow
{
    public long Account { get; set; }
    public long Score { get; set; }
}

/// <summary>One score of a player on a scored board: which board, its period, and how far ahead the player stands.</summary>
internal readonly record struct Score(TalliedBoard Board, int Period, long Value);

/// <summary>
/// How an entry of a scored board is keyed in the tally: the period above the score, so that one tally holds every period
/// of a board, and the entries of a period are those between its lowest key and its highest.
/// </summary>
internal static class ScoreKey
{
    /// <summary>The bits of the key below the period, for the score.</summary>
    public const int ScoreBits = 44;

    public const long HighestScore = (1L << ScoreBits) - 1;

    /// <summary>A key's period is never negative and stays within the bits above the score.</summary>
    public static int Period(int period) => Math.Clamp(period, 0, (1 << (BoardTally.Levels - ScoreBits)) - 1);

    public static long Score(long score) => Math.Clamp(score, 0, HighestScore);

    public static long Of(int period, long score) => ((long)period << ScoreBits) | score;

    /// <summary>The same key in SQL, of two columns or parameters.</summary>
    public static string Of(string period, string score) => $"((CAST({period} AS BIGINT) << {ScoreBits}) | {score})";

    /// <summary>
    /// The changes that take an account's entries off a board, for <see cref="Store.MoveTied"/>: those of the periods
    /// from <c>@settled</c> on, whose places can still move.
    /// </summary>
    public static string Leaving(TalliedBoard board) =>
        $"SELECT {Of("period", "score")} AS key, account, -1 AS change FROM scores WHERE board = {(int)board} AND account = @account AND period >= @settled";

    /// <summary>Every entry's key of a board, for a recount.</summary>
    public static string Keys(TalliedBoard board) => $"SELECT {Of("period", "score")} AS key FROM scores WHERE board = {(int)board}";

    /// <summary>Every entry's key of a board with its account, for a recount of its ties.</summary>
    public static string TiedKeys(TalliedBoard board) =>
        $"SELECT {Of("period", "score")} AS key, account FROM scores WHERE board = {(int)board}";
}
