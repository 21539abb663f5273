using System.Globalization;

namespace Quellmark.Server;

/// <summary>
/// The boards whose places are counted in <c>board_tallies</c> rather than by counting the rows ahead, which would read
/// as many index entries as there are players or guilds ahead.
/// </summary>
internal enum TalliedBoard
{
    /// <summary>The cursed dungeon's deepest floors.</summary>
    CursedFloors = 1,

    /// <summary>The guilds' points of the raid week.</summary>
    RaidWeek = 2,

    /// <summary>The points of the samurai who stand on the dojo's board.</summary>
    DojoBoard = 3,

    /// <summary>The rift's points of each week.</summary>
    RiftWeeks = 4,

    /// <summary>The rift's best of each season: the level, then the quicker run.</summary>
    RiftSeasons = 5,

    /// <summary>The points held in each running of a ranked festivity.</summary>
    Festivities = 6,

    /// <summary>The points of the levels that each player's katanas have gained.</summary>
    Katanas = 7,

    /// <summary>The damage that each hunter dealt to the demon bosses found in each season.</summary>
    DemonBossDamage = 8,

    /// <summary>The demon slayer points of each hunter's feats in each season.</summary>
    DemonSlayers = 9,
}

/// <summary>
/// How many entries of a board stand ahead of a key, in a few dozen reads whatever the number of entries. Each entry has
/// a key, greater the further ahead it stands. At each level <c>k</c> the tally counts the entries by their key shifted
/// right by <c>k</c>, for the counts whose number is odd. An entry ahead of a key differs from it first at some bit
/// <c>k</c>, where the entry has a 1 and the key a 0: so the entries ahead are, for each bit of the key that is 0, those
/// counted at that level under the key shifted by it with its last bit set, and no entry is counted twice.
/// </summary>
internal static class BoardTally
{
    /// <summary>Keys are never negative, so they have this many bits.</summary>
    public const int Levels = 63;

    /// <summary>The counts that tell how many entries have a key greater than this one.</summary>
    public static IEnumerable<(int Level, long Bucket)> Ahead(long key) =>
        Enumerable.Range(0, Levels).Where(level => ((key >> level) & 1) == 0).Select(level => (level, (key >> level) | 1));

    /// <summary>The counts that hold an entry of this key.</summary>
    public static IEnumerable<(int Level, long Bucket)> Holding(long key) =>
        Enumerable.Range(0, Levels).Where(level => ((key >> level) & 1) == 1).Select(level => (level, key >> level));

    /// <summary>What an entry's move from one key to another (null for none) changes in the counts, in one order for every move.</summary>
    public static List<(int Level, long Bucket, int Change)> Move(long? from, long? to) => Moves((from, to));

    /// <summary>
    /// What the moves of several entries change in the counts, together in the one order of every move, so that two
    /// requests that change the same counts wait for each other rather than each hold some that the other needs.
    /// </summary>
    public static List<(int Level, long Bucket, int Change)> Moves(params (long? From, long? To)[] moves)
    {
        var changes = new Dictionary<(int Level, long Bucket), int>();
        foreach (var count in moves.SelectMany(move => move.From is { } old ? Holding(old) : []))
        {
            changes[count] = changes.GetValueOrDefault(count) - 1;
        }

        foreach (var count in moves.SelectMany(move => move.To is { } next ? Holding(next) : []))
        {
            changes[count] = changes.GetValueOrDefault(count) + 1;
        }

        return [.. changes.Where(change => change.Value != 0).OrderBy(change => change.Key)
            .Select(change => (change.Key.Level, change.Key.Bucket, change.Value))];
    }

    /// <summary>The numbers from 0 to before <see cref="Levels"/>, as the column <c>k</c> of <c>levels</c>, to begin a statement with.</summary>
    public const string LevelsTable = "WITH RECURSIVE levels (k) AS (SELECT 0 UNION ALL SELECT k + 1 FROM levels WHERE k < 62)";

    /// <summary>
    /// The statement that moves entries by the changes that SQL makes (<c>key</c> and <c>change</c> of
    /// <paramref name="changes"/>, named after <see cref="LevelsTable"/>), for a store that keeps a board's rows in SQL.
    /// </summary>
    /// <remarks>
    /// A count that the move leaves empty goes: each move away from a key left its counts behind at 0, and keys that hold
    /// a moment, or a period that ends, are never met again, so the tally grew with every move, read by nothing.
    /// </remarks>
    public static string MoveBy(TalliedBoard board, string changes) =>
        $"""
        {LevelsTable}, changes (key, change) AS ({changes})
        INSERT INTO board_tallies (board, level, bucket, entries)
        SELECT {(int)board}, k, key >> k, sum(change) FROM changes, levels WHERE ((key >> k) & 1) = 1
        GROUP BY k, key >> k HAVING sum(change) <> 0 ORDER BY k, key >> k
        ON CONFLICT (board, level, bucket) DO UPDATE SET entries = board_tallies.entries + excluded.entries;
        {LevelsTable}, changes (key, change) AS ({changes})
        DELETE FROM board_tallies WHERE board = {(int)board} AND entries = 0 AND (level, bucket) IN (
            SELECT k, key >> k FROM changes, levels WHERE change < 0 AND ((key >> k) & 1) = 1)
        """;

    /// <summary>The SQL of how many entries of the board have a key greater than <paramref name="key"/>, after <see cref="LevelsTable"/>.</summary>
    public static string AheadOf(TalliedBoard board, string key) =>
        $"""
        CAST(coalesce((SELECT sum(t.entries) FROM levels l JOIN board_tallies t
            ON t.board = {(int)board} AND t.level = l.k AND t.bucket = (({key}) >> l.k) | 1 WHERE ((({key}) >> l.k) & 1) = 0), 0) AS BIGINT)
        """;

    /// <summary>
    /// The statement that counts every entry of a board afresh, from its rows' keys as SQL makes them (<c>key</c> of
    /// <paramref name="entries"/>), after the board's rows changed all at once.
    /// </summary>
    public static string Recount(TalliedBoard board, string entries) =>
        $"""
        DELETE FROM board_tallies WHERE board = {(int)board};
        {LevelsTable}
        INSERT INTO board_tallies SELECT {(int)board}, k, key >> k, count(*) FROM ({entries}) e, levels
            WHERE ((key >> k) & 1) = 1 GROUP BY k, key >> k;
        """;

    /// <summary>Numbers written into a statement, since the engines take a list of pairs as parameters differently.</summary>
    public static string Written(params long[] numbers) =>
        string.Join(", ", numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));
}

/// <summary>The boards' tallies as a whole.</summary>
public static class BoardTallies
{
    /// <summary>Counts every board's entries afresh: for a store whose rows were written all at once, not one by one.</summary>
    public static string Recount => FirstBoards + ScoredBoardsRecount;

    /// <summary>Counts the scored boards' entries afresh.</summary>
    internal static string ScoredBoardsRecount =>
        string.Concat(Quellmark.Server.Boards.ScoredBoards.All.Select(board => BoardTally.Recount(board, ScoreKey.Keys(board))));

    /// <summary>The boards that were tallied first, as the step that began the tallies counted them.</summary>
    internal static string FirstBoards => BoardTally.Recount(TalliedBoard.CursedFloors, DepthRow.Keys) + RaidWeekBoard
        + BoardTally.Recount(TalliedBoard.DojoBoard, "SELECT points AS key FROM dojo_board WHERE stands");

    /// <summary>Every guild of the raid weeks' tally, counted afresh.</summary>
    internal static string RaidWeekBoard => BoardTally.Recount(TalliedBoard.RaidWeek, RaidGuildRow.Keys);
}

/// <summary>The statements of the boards' tallies.</summary>
internal sealed partial class Store
{
    /// <summary>How many entries of the board have a key greater than this one.</summary>
    public int TallyAhead(TalliedBoard board, long key)
    {
        var counts = string.Join(", ", BoardTally.Ahead(key).Select(count => $"({BoardTally.Written(count.Level, count.Bucket)})"));
        return One<int>(
            $"""
            SELECT CAST(coalesce(sum(t.entries), 0) AS INTEGER) FROM (VALUES {counts}) AS c
                JOIN board_tallies t ON t.board = @board AND t.level = c.column1 AND t.bucket = c.column2
            """,
            new { board = (int)board });
    }

    /// <summary>
    /// How many entries of the board have a key greater than <paramref name="above"/> and no greater than
    /// <paramref name="upTo"/>: those ahead of the one less those ahead of the other, in one read, so that an entry moved
    /// meanwhile on another process is counted in both or in neither.
    /// </summary>
    public int TallyBetween(TalliedBoard board, long above, long upTo)
    {
        var counts = string.Join(", ", BoardTally.Ahead(above).Select(count => (count, 1)).Concat(BoardTally.Ahead(upTo).Select(count => (count, -1)))
            .Select(count => $"({BoardTally.Written(count.count.Level, count.count.Bucket, count.Item2)})"));
        return One<int>(
            $"""
            SELECT CAST(coalesce(sum(t.entries * c.column3), 0) AS INTEGER) FROM (VALUES {counts}) AS c
                JOIN board_tallies t ON t.board = @board AND t.level = c.column1 AND t.bucket = c.column2
            """,
            new { board = (int)board });
    }

    /// <summary>Moves an entry of the board from one key to another; null for an entry that comes or goes.</summary>
    public void TallyMove(TalliedBoard board, long? from, long? to) => TallyChange(board, BoardTally.Move(from, to));

    /// <summary>Moves several entries of the board at once (see <see cref="BoardTally.Moves"/>).</summary>
    public void TallyMoves(TalliedBoard board, params (long? From, long? To)[] moves) => TallyChange(board, BoardTally.Moves(moves));

    /// <summary>Changes the board's counts, in the order given, and lets go of those that it leaves empty (see <see cref="BoardTally.MoveBy"/>).</summary>
    private void TallyChange(TalliedBoard board, List<(int Level, long Bucket, int Change)> changes)
    {
        if (changes.Count == 0)
        {
            return;
        }

        var rows = changes.Select(change => $"({BoardTally.Written((int)board, change.Level, change.Bucket, change.Change)})");
        var fewer = changes.Where(change => change.Change < 0).Select(change => $"({BoardTally.Written(change.Level, change.Bucket)})").ToList();
        Later(
            $"""
            INSERT INTO board_tallies VALUES {string.Join(", ", rows)}
            ON CONFLICT (board, level, bucket) DO UPDATE SET entries = board_tallies.entries + excluded.entries
            {(fewer.Count == 0 ? "" : $";\nDELETE FROM board_tallies WHERE board = @board AND entries = 0 AND (level, bucket) IN (VALUES {string.Join(", ", fewer)})")}
            """,
            new { board = (int)board });
    }
}
