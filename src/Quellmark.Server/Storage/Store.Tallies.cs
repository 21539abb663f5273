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

/// <summary>
/// The entries of one key of a board whose ties go to who came to the server first (the dojo's points, the scored boards'
/// scores), each counted by its account in a tally of that key's own, as <see cref="BoardTally"/> counts a board by its
/// keys: a place among those as high is then a few dozen reads, where counting the tied rows read every player of that
/// score, and the scores that many share (no points yet in the dojo, a katana's first levels) are shared by more the more
/// players the server has. Each entry of such a board moves in both tallies in one statement.
/// </summary>
internal static class TieTally
{
    /// <summary>
    /// The bits of an account's id that its tie's tally counts by (ids are given in order, and no server makes a
    /// trillion accounts); at this level, under 0, every entry of the tie is counted, so a place needs one read for those.
    /// </summary>
    public const int Levels = 40;

    /// <summary>The levels that hold an entry, as SQL of <c>account</c> and <c>k</c> of <see cref="BoardTally.LevelsTable"/>.</summary>
    private static string Holds => $"k <= {Levels} AND (k = {Levels} OR ((account >> k) & 1) = 1)";

    /// <summary>The counts that hold an entry of this account: at each of its bits that is 1, and the tie's whole count.</summary>
    public static IEnumerable<(int Level, long Bucket)> Holding(long account) =>
        BoardTally.Holding(account).Where(count => count.Level < Levels).Append((Levels, 0));

    /// <summary>
    /// The counts whose sum is how many entries of a key came before that account: the tie's whole count, less at each
    /// bit of the account before it that is 0 the count of the ids past it there (see <see cref="BoardTally"/>).
    /// </summary>
    public static IEnumerable<(int Level, long Bucket, int Sign)> Before(long account) =>
        BoardTally.Ahead(account - 1).Where(count => count.Level < Levels).Select(count => (count.Level, count.Bucket, -1)).Prepend((Levels, 0, 1));

    /// <summary>
    /// The SQL of how many entries of the key <paramref name="tie"/> have an account before <paramref name="account"/>,
    /// after <see cref="BoardTally.LevelsTable"/>, as <see cref="Before"/> counts them.
    /// </summary>
    public static string BeforeOf(TalliedBoard board, string tie, string account) =>
        $"""
        CAST(coalesce({Count(board, tie, Levels.ToString(System.Globalization.CultureInfo.InvariantCulture), "0")}, 0)
        - coalesce((SELECT sum({Count(board, tie, "l.k", $"((({account}) - 1) >> l.k) | 1")}) FROM levels l
            WHERE l.k < {Levels} AND (((({account}) - 1) >> l.k) & 1) = 0), 0) AS BIGINT)
        """;

    /// <summary>
    /// The SQL of one count of a tie, looked up by its whole key: joined, an engine may read every count of the tie for
    /// each that it looks for, as many as the accounts of that score.
    /// </summary>
    public static string Count(TalliedBoard board, string tie, string level, string bucket) =>
        $"(SELECT t.entries FROM tie_tallies t WHERE t.board = {(int)board} AND t.tie = ({tie}) AND t.level = {level} AND t.bucket = {bucket})";

    /// <summary>
    /// The statement that counts every tie of a board afresh, from its rows' keys and accounts as SQL makes them
    /// (<c>key</c> and <c>account</c> of <paramref name="entries"/>).
    /// </summary>
    public static string Recount(TalliedBoard board, string entries) =>
        $"""
        DELETE FROM tie_tallies WHERE board = {(int)board};
        {BoardTally.LevelsTable}
        INSERT INTO tie_tallies SELECT {(int)board}, key, k, account >> k, count(*) FROM ({entries}) e, levels
            WHERE {Holds} GROUP BY key, k, account >> k;
        """;
}

/// <summary>The boards' tallies as a whole.</summary>
public static class BoardTallies
{
    /// <summary>Counts every board's entries afresh: for a store whose rows were written all at once, not one by one.</summary>
    public static string Recount => FirstBoards + ScoredBoardsRecount + TiesRecount;

    /// <summary>Counts afresh the ties of every board whose ties go to who came to the server first.</summary>
    internal static string TiesRecount =>
        TieTally.Recount(TalliedBoard.DojoBoard, "SELECT points AS key, account FROM dojo_board WHERE stands")
        + string.Concat(Quellmark.Server.Boards.ScoredBoards.All.Select(board => TieTally.Recount(board, ScoreKey.TiedKeys(board))));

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
    /// <summary>The changes of the boards' counts that this transaction made and has not written yet.</summary>
    private readonly Dictionary<(TalliedBoard Board, int Level, long Bucket), int> _tallied = [];

    /// <summary>The changes of the ties' counts that this transaction made and has not written yet.</summary>
    private readonly Dictionary<(TalliedBoard Board, long Tie, int Level, long Bucket), int> _tiesTallied = [];

    /// <summary>How many entries of the board have a key greater than this one.</summary>
    public int TallyAhead(TalliedBoard board, long key)
    {
        var ahead = BoardTally.Ahead(key).Select(count => (count.Level, count.Bucket, Sign: 1)).ToList();
        var counts = string.Join(", ", ahead.Select(count => $"({BoardTally.Written(count.Level, count.Bucket)})"));
        return Tallied(board, ahead) + One<int>(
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
        var between = BoardTally.Ahead(above).Select(count => (count.Level, count.Bucket, Sign: 1))
            .Concat(BoardTally.Ahead(upTo).Select(count => (count.Level, count.Bucket, Sign: -1))).ToList();
        var counts = string.Join(", ", between.Select(count => $"({BoardTally.Written(count.Level, count.Bucket, count.Sign)})"));
        return Tallied(board, between) + One<int>(
            $"""
            SELECT CAST(coalesce(sum(t.entries * c.column3), 0) AS INTEGER) FROM (VALUES {counts}) AS c
                JOIN board_tallies t ON t.board = @board AND t.level = c.column1 AND t.bucket = c.column2
            """,
            new { board = (int)board });
    }

    /// <summary>How many entries of the board's key <paramref name="tie"/> have an account before this one.</summary>
    public int TiedBefore(TalliedBoard board, long tie, long account)
    {
        var before = TieTally.Before(account).ToList();
        var counts = string.Join(", ", before.Select(count => $"({BoardTally.Written(count.Level, count.Bucket, count.Sign)})"));
        return TiesTallied(board, tie, before) + One<int>(
            $"SELECT CAST(coalesce(sum({TieTally.Count(board, "@tie", "c.column1", "c.column2")} * c.column3), 0) AS INTEGER) FROM (VALUES {counts}) AS c",
            new { tie });
    }

    /// <summary>
    /// What this transaction's moves, not yet written, add to the count of those ahead of an entry of that key and
    /// account, for a place that SQL counted from the tallies as they stand.
    /// </summary>
    private int TalliedAhead(TalliedBoard board, long key, long account) =>
        Tallied(board, [.. BoardTally.Ahead(key).Select(count => (count.Level, count.Bucket, Sign: 1))])
        + TiesTallied(board, key, [.. TieTally.Before(account)]);

    /// <summary>
    /// Moves entries of a board whose ties go to who came to the server first, by the changes that SQL reads (each row a
    /// <c>key</c>, an <c>account</c> and a <c>change</c> of 1 or -1), in the board's tally and in the tallies of their keys'
    /// ties, as the transaction ends (<see cref="TallyChange"/>).
    /// </summary>
    private void MoveTied(TalliedBoard board, string changes, object values)
    {
        var moved = Rows<(long Key, long Account, int Change)>($"SELECT key, account, change FROM ({changes}) moved", values);
        TallyChange(board, [.. moved.SelectMany(move => BoardTally.Holding(move.Key).Select(count => (count.Level, count.Bucket, move.Change)))]);
        TieChange(board, moved);
    }

    /// <summary>Moves entries, each of a key, an account and a change, in the tallies of their ties as the transaction ends.</summary>
    private void TieChange(TalliedBoard board, IEnumerable<(long Tie, long Account, int Change)> entries)
    {
        foreach (var (tie, account, change) in entries)
        {
            foreach (var (level, bucket) in TieTally.Holding(account))
            {
                var count = (board, tie, level, bucket);
                if ((_tiesTallied[count] = _tiesTallied.GetValueOrDefault(count) + change) == 0)
                {
                    _tiesTallied.Remove(count);
                }
            }
        }
    }

    /// <summary>Moves an entry of the board from one key to another; null for an entry that comes or goes.</summary>
    public void TallyMove(TalliedBoard board, long? from, long? to) => TallyChange(board, BoardTally.Move(from, to));

    /// <summary>Moves several entries of the board at once (see <see cref="BoardTally.Moves"/>).</summary>
    public void TallyMoves(TalliedBoard board, params (long? From, long? To)[] moves) => TallyChange(board, BoardTally.Moves(moves));

    /// <summary>
    /// Changes the board's counts as the transaction ends (<see cref="WriteTallies"/>); until then the reads of this
    /// transaction count them in. A board's high counts hold every entry of a week or a period, so every change of the
    /// board waits for every other: written where they were made, a guild's close held them and went on to wait for
    /// another guild's row, which a request closing that guild held as it came to write them, and the database undid one
    /// of the two; so did a hunter's season written as another waited for his row, and an account's going as it waited
    /// for the seasons of those who had struck its bosses. Written last, they are held only by a request that waits for
    /// nothing more.
    /// </summary>
    private void TallyChange(TalliedBoard board, List<(int Level, long Bucket, int Change)> changes)
    {
        foreach (var (level, bucket, change) in changes)
        {
            var count = (board, level, bucket);
            if ((_tallied[count] = _tallied.GetValueOrDefault(count) + change) == 0)
            {
                _tallied.Remove(count);
            }
        }
    }

    /// <summary>What this transaction's changes, not yet written, add to the counts, each taken with its sign.</summary>
    private int Tallied(TalliedBoard board, List<(int Level, long Bucket, int Sign)> counts) =>
        _tallied.Count == 0 ? 0 : counts.Sum(count => count.Sign * _tallied.GetValueOrDefault((board, count.Level, count.Bucket)));

    /// <summary>What this transaction's changes of a tie, not yet written, add to its counts, each taken with its sign.</summary>
    private int TiesTallied(TalliedBoard board, long tie, List<(int Level, long Bucket, int Sign)> counts) =>
        _tiesTallied.Count == 0 ? 0 : counts.Sum(count => count.Sign * _tiesTallied.GetValueOrDefault((board, tie, count.Level, count.Bucket)));

    /// <summary>
    /// Writes the changes of the boards' and the ties' counts that the transaction made, as its last statements, in the
    /// one order of every board and count, the boards' before the ties', and lets go of the counts that they leave empty:
    /// keys that hold a moment, or a period that ends, are never met again, so counts left at 0 grew with every move,
    /// read by nothing.
    /// </summary>
    private void WriteTallies()
    {
        if (_tallied.Count > 0)
        {
            var changes = _tallied.OrderBy(change => change.Key).ToList();
            _tallied.Clear();
            var rows = changes.Select(change => $"({BoardTally.Written((int)change.Key.Board, change.Key.Level, change.Key.Bucket, change.Value)})");
            var fewer = changes.Where(change => change.Value < 0)
                .Select(change => $"({BoardTally.Written((int)change.Key.Board, change.Key.Level, change.Key.Bucket)})").ToList();
            Later(
                $"""
                INSERT INTO board_tallies VALUES {string.Join(", ", rows)}
                ON CONFLICT (board, level, bucket) DO UPDATE SET entries = board_tallies.entries + excluded.entries
                {(fewer.Count == 0 ? "" : $";\nDELETE FROM board_tallies WHERE entries = 0 AND (board, level, bucket) IN (VALUES {string.Join(", ", fewer)})")}
                """,
                new { });
        }

        if (_tiesTallied.Count > 0)
        {
            var changes = _tiesTallied.OrderBy(change => change.Key).ToList();
            _tiesTallied.Clear();
            var rows = changes.Select(change => $"({BoardTally.Written((int)change.Key.Board, change.Key.Tie, change.Key.Level, change.Key.Bucket, change.Value)})");
            var fewer = changes.Where(change => change.Value < 0)
                .Select(change => $"({BoardTally.Written((int)change.Key.Board, change.Key.Tie, change.Key.Level, change.Key.Bucket)})").ToList();
            Later(
                $"""
                INSERT INTO tie_tallies VALUES {string.Join(", ", rows)}
                ON CONFLICT (board, tie, level, bucket) DO UPDATE SET entries = tie_tallies.entries + excluded.entries
                {(fewer.Count == 0 ? "" : $";\nDELETE FROM tie_tallies WHERE entries = 0 AND (board, tie, level, bucket) IN (VALUES {string.Join(", ", fewer)})")}
                """,
                new { });
        }
    }
}
