using System.Globalization;
using Dapper;

namespace Quellmark.Server;

/// <summary>
/// The statements of the dojo's board: who stands in it with what points, and each season's points. A page of it is
/// read through the index of the points of those who stand on it; a place is a count of the tallies ahead of it.
/// </summary>
internal sealed partial class Store
{
    private const string DojoColumns = "account, points, level, card";

    /// <summary>
    /// Writes the samurai's row of the board, and moves him between the counts of those who stand at each number of points
    /// where his points, or whether he stands, changed: those at fewer points first, so that two samurai who pass each other
    /// wait for the counts in one order.
    /// </summary>
    public void KeepDojoStanding(DojoEntry entry, long account, long points, int level)
    {
        var values = new { rivalsFrom = entry.Level, seededFrom = entry.SeededLevel, account, points, level };
        MoveTied(
            TalliedBoard.DojoBoard,
            $"""
            SELECT b.points AS key, b.account AS account, -1 AS change FROM dojo_board b
                WHERE b.account = @account AND b.stands AND (b.points <> @points OR NOT {NewlyStands})
            UNION ALL
            SELECT @points, @account, 1 WHERE {NewlyStands}
                AND NOT EXISTS (SELECT 1 FROM dojo_board b WHERE b.account = @account AND b.stands AND b.points = @points)
            """,
            values);
        Later(
            $"""
            INSERT INTO dojo_board (account, points, level, seeded, stands) VALUES (@account, @points, @level, {IsSeeded}, {NewlyStands})
            ON CONFLICT (account) DO UPDATE SET points = excluded.points, level = excluded.level, seeded = excluded.seeded, stands = excluded.stands
                WHERE dojo_board.points <> excluded.points OR dojo_board.level <> excluded.level OR dojo_board.stands <> excluded.stands
            """,
            values);
    }

    /// <summary>A new level, for a samurai who stands in the dojo; nothing for one who does not.</summary>
    public void KeepDojoLevel(DojoEntry entry, long account, int level)
    {
        if (One<long?>("SELECT points FROM dojo_board WHERE account = @account", new { account }) is { } points)
        {
            KeepDojoStanding(entry, account, points, level);
        }
    }

    /// <summary>What the samurai's ranking rows show of him, for a samurai who has a row on the board.</summary>
    public void KeepDojoCard(long account, string card) =>
        Later("UPDATE dojo_board SET card = @card WHERE account = @account AND card <> @card", new { account, card });

    public void KeepDojoSeason(long account, int season, long points) => Later(
        "INSERT INTO dojo_seasons VALUES (@season, @account, @points) ON CONFLICT (season, account) DO UPDATE SET points = @points",
        new { season, account, points });

    /// <summary>
    /// How many stand ahead of a samurai with those points: more of them (in the board's tally), or as many and on the
    /// server first (in the tally of those points' ties).
    /// </summary>
    public int DojoAhead(long account, long points) =>
        TallyAhead(TalliedBoard.DojoBoard, Math.Max(points, 0)) + TiedBefore(TalliedBoard.DojoBoard, Math.Max(points, 0), account);

    /// <summary>How many stand on the board with at least those points, more than none.</summary>
    public int DojoAtLeast(long points) => TallyAhead(TalliedBoard.DojoBoard, Math.Max(points - 1, 0));

    /// <summary>
    /// Those of the samurai who stand in the dojo, each with the count of those ahead of them, this request's moves of the
    /// board counted in.
    /// </summary>
    public List<DojoRow> DojoPlaces(DojoEntry entry, IEnumerable<long> accounts)
    {
        var rows = Rows<DojoRow>(
            $"""
            {BoardTally.LevelsTable}
            SELECT {DojoColumns}, {BoardTally.AheadOf(TalliedBoard.DojoBoard, "a.points")}
                    + {TieTally.BeforeOf(TalliedBoard.DojoBoard, "a.points", "a.account")} AS Ahead
            FROM dojo_board a WHERE a.account IN ({Listed(accounts)}) AND {Stands("a")}
            """,
            new { entry.Asking });
        foreach (var row in rows)
        {
            row.Ahead += TalliedAhead(TalliedBoard.DojoBoard, row.Points, row.Account);
        }

        return rows;
    }

    /// <summary>
    /// The first of those with points from <paramref name="low"/> to before <paramref name="high"/>, most points first: those
    /// who stand, through the index of those alone, and the samurai who asks, whose row is read by its key.
    /// </summary>
    public List<DojoRow> DojoTop(DojoEntry entry, long low, long high, int count) => Rows<DojoRow>(
        $"""
        SELECT * FROM (
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a WHERE a.points >= @low AND a.points < @high AND a.stands
                ORDER BY a.points DESC, a.account LIMIT @count) standing
            UNION ALL
            SELECT {DojoColumns} FROM dojo_board a WHERE a.account = @Asking AND NOT a.stands AND a.points >= @low AND a.points < @high) page
        ORDER BY points DESC, account LIMIT @count
        """,
        new { entry.Asking, low, high, count });

    /// <summary>
    /// Those just ahead of the samurai, below <paramref name="high"/> points, in the board's order: others, so those who
    /// stand as everyone sees them, read through the index of those alone.
    /// </summary>
    public List<DojoRow> DojoAbove(long account, long points, long high, int count) => [
        .. Rows<DojoRow>(
            $"""
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points = @points AND a.account < @account AND a.stands ORDER BY a.account DESC LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points > @points AND a.points < @high AND a.account <> @account AND a.stands
                ORDER BY a.points, a.account DESC LIMIT @count) more
            """,
            new { account, points, high, count })
            .OrderByDescending(row => row.Points).ThenBy(row => row.Account).TakeLast(count),
    ];

    /// <summary>Those just behind the samurai, from <paramref name="low"/> points, in the board's order (others, as ahead).</summary>
    public List<DojoRow> DojoBelow(long account, long points, long low, int count) => [
        .. Rows<DojoRow>(
            $"""
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points = @points AND a.account > @account AND a.stands ORDER BY a.account LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points < @points AND a.points >= @low AND a.account <> @account AND a.stands
                ORDER BY a.points DESC, a.account LIMIT @count) fewer
            """,
            new { account, points, low, count })
            .OrderByDescending(row => row.Points).ThenBy(row => row.Account).Take(count),
    ];

    /// <summary>The samurai who stand nearest to those points, but for one, nearest first; as near by who came to the server first.</summary>
    public List<DojoRow> DojoNearest(long account, long points, int count) => [
        .. Rows<DojoRow>(
            $"""
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points >= @points AND a.account <> @account AND a.stands ORDER BY a.points, a.account LIMIT @count) more
            UNION ALL
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points < @points AND a.account <> @account AND a.stands ORDER BY a.points DESC, a.account LIMIT @count) fewer
            """,
            new { account, points, count })
            .OrderBy(row => Math.Abs(row.Points - points)).ThenBy(row => row.Account).Take(count),
    ];

    /// <summary>Which of those samurai are the server's seeded players.</summary>
    public HashSet<long> DojoSeededAmong(IEnumerable<long> accounts) =>
        [.. Rows<long>($"SELECT account FROM dojo_board WHERE seeded AND account IN ({Listed(accounts)})", null)];

    /// <summary>Those of the accounts that are still kept: a deleted one is gone with everything of his own.</summary>
    public HashSet<long> ExistingAccounts(IEnumerable<long> accounts) =>
        [.. Rows<long>($"SELECT id FROM accounts WHERE id IN ({Listed(accounts)})", null)];

    /// <summary>The seeded players who stand in the dojo, by id.</summary>
    public List<DojoRow> DojoSeeded() =>
        Rows<DojoRow>($"SELECT {DojoColumns} FROM dojo_board a WHERE a.seeded AND a.stands ORDER BY a.account", null);

    /// <summary>The seeded players that the dojo has not seen yet.</summary>
    public List<long> SeededOutsideDojo() => Rows<long>(
        "SELECT s.account FROM seeded_players s WHERE NOT EXISTS (SELECT 1 FROM dojo_board b WHERE b.account = s.account) ORDER BY s.account",
        null);

    /// <summary>The best of a season among those who stand in the dojo, by the points they took in it.</summary>
    public List<DojoRow> DojoSeasonTop(DojoEntry entry, int season, int count) => Rows<DojoRow>(
        $"""
        SELECT s.account, s.points, a.level, a.card, a.points AS Standing FROM dojo_seasons s JOIN dojo_board a ON a.account = s.account
        WHERE s.season = @season AND s.points > 0 AND NOT a.seeded AND {Stands("a")} ORDER BY s.points DESC, s.account LIMIT @count
        """,
        new { entry.Asking, season, count });

    /// <summary>The best of a season among all who scored in it.</summary>
    public List<DojoRow> DojoSeasonBest(int season, int count) => Rows<DojoRow>(
        """
        SELECT account, points, 0 AS level FROM dojo_seasons WHERE season = @season AND points > 0
        ORDER BY points DESC, account LIMIT @count
        """,
        new { season, count });

    /// <summary>
    /// Every document of those accounts, or only those of the names given, by account; an account without documents is
    /// absent.
    /// </summary>
    public Dictionary<long, Dictionary<string, string>> ReadDocumentsOf(IEnumerable<long> accounts, IReadOnlyCollection<string>? names = null)
    {
        var documents = Rows<(long Account, string Name, string Json)>(
            $"SELECT account, name, json FROM documents WHERE account IN ({Listed(accounts)}){(names is null ? "" : $" AND name IN ({Named(names)})")}",
            null);
        DocumentsRead += documents.Count;
        return documents.GroupBy(document => document.Account)
            .ToDictionary(account => account.Key, account => account.ToDictionary(document => document.Name, document => document.Json));
    }

    /// <summary>The guild of each of those accounts that is in one.</summary>
    public Dictionary<long, GuildRow> GuildsOf(IEnumerable<long> accounts) => Connection.Query<long, GuildRow, (long, GuildRow)>(
            $"""
            SELECT m.account, {GuildColumns}
            FROM guild_members m JOIN guilds g ON g.id = m.guild WHERE m.account IN ({Listed(accounts)})
            """,
            (account, guild) => (account, guild), transaction: transaction, splitOn: "id")
        .ToDictionary(row => row.Item1, row => row.Item2);

    /// <summary>Ids written into the statement, since the engines take a list as a parameter differently; an id is a number alone.</summary>
    private static string Listed(IEnumerable<long> ids) =>
        ids.Distinct().Select(id => id.ToString(CultureInfo.InvariantCulture)).DefaultIfEmpty("NULL").Aggregate((a, b) => $"{a}, {b}");

    /// <summary>
    /// Documents' names written into the statement, as the engines take a list parameter differently; a name is the
    /// server's own, never a player's, and is quoted as SQL quotes text all the same.
    /// </summary>
    private static string Named(IEnumerable<string> names) => string.Join(", ", names.Select(name => $"'{name.Replace("'", "''", StringComparison.Ordinal)}'"));

    /// <summary>Whether the samurai of <c>@account</c> is one of the server's seeded players.</summary>
    private const string IsSeeded = "EXISTS (SELECT 1 FROM seeded_players WHERE account = @account)";

    /// <summary>Whether a samurai of <c>@level</c> stands on the board as others see it: from the rivals' level, or the seeded players' own.</summary>
    private const string NewlyStands = $"(CASE WHEN {IsSeeded} THEN @level >= @seededFrom ELSE @level >= @rivalsFrom END)";

    /// <summary>Who stands in the dojo as a samurai sees it: those who stand as everyone sees them, and the samurai himself.</summary>
    private static string Stands(string row) => $"({row}.stands OR {row}.account = @Asking)";
}

/// <summary>Who stands on the dojo's board as one samurai asks for it.</summary>
internal readonly record struct DojoEntry(long Asking, int Level, int SeededLevel);

/// <summary>A samurai on the dojo's board, and for a place how many stand ahead.</summary>
internal sealed class DojoRow
{
    public long Account { get; set; }
    public long Points { get; set; }
    public int Level { get; set; }
    public long Ahead { get; set; }

    /// <summary>What the ranking's rows show of the samurai (<see cref="Dojo.DojoCard"/>); empty until it is first kept.</summary>
    public string Card { get; set; } = "";

    /// <summary>In a season's list, the samurai's points on the board, beside the season's.</summary>
    public long Standing { get; set; }
}
