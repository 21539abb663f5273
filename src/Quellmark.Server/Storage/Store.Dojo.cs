using System.Globalization;

namespace Quellmark.Server;

/// <summary>
/// The statements of the dojo's board: who stands in it with what points, and each season's points. A page of it is
/// read through the index of points; a place is a count of the index entries ahead of it.
/// </summary>
internal sealed partial class Store
{
    private const string DojoColumns = "account, points, level";

    public void KeepDojoStanding(long account, long points, int level) => Later(
        """
        INSERT INTO dojo_board VALUES (@account, @points, @level, EXISTS (SELECT 1 FROM seeded_players WHERE account = @account))
        ON CONFLICT (account) DO UPDATE SET points = @points, level = @level, seeded = excluded.seeded
        """,
        new { account, points, level });

    /// <summary>A new level, for a samurai who stands in the dojo; nothing for one who does not.</summary>
    public void KeepDojoLevel(long account, int level) =>
        Later("UPDATE dojo_board SET level = @level WHERE account = @account AND level <> @level", new { account, level });

    public void KeepDojoSeason(long account, int season, long points) => Later(
        "INSERT INTO dojo_seasons VALUES (@season, @account, @points) ON CONFLICT (season, account) DO UPDATE SET points = @points",
        new { season, account, points });

    /// <summary>How many stand ahead of a samurai with those points: more of them, or as many and on the server first.</summary>
    public int DojoAhead(DojoEntry entry, long account, long points) => One<int>(
        $"""
        SELECT (SELECT count(*) FROM dojo_board b WHERE b.points > @points AND b.account <> @account AND {Stands("b")})
            + (SELECT count(*) FROM dojo_board b WHERE b.points = @points AND b.account < @account AND {Stands("b")})
        """,
        new { entry.Asking, entry.Level, entry.SeededLevel, account, points });

    /// <summary>How many stand on the board with at least those points.</summary>
    public int DojoAtLeast(DojoEntry entry, long points) => One<int>(
        $"SELECT count(*) FROM dojo_board b WHERE b.points >= @points AND {Stands("b")}",
        new { entry.Asking, entry.Level, entry.SeededLevel, points });

    /// <summary>Those of the samurai who stand in the dojo, each with the count of those ahead of them.</summary>
    public List<DojoRow> DojoPlaces(DojoEntry entry, IEnumerable<long> accounts) => Rows<DojoRow>(
        $"""
        SELECT {DojoColumns},
            (SELECT count(*) FROM dojo_board b WHERE b.points > a.points AND {Stands("b")})
                + (SELECT count(*) FROM dojo_board b WHERE b.points = a.points AND b.account < a.account AND {Stands("b")}) AS Ahead
        FROM dojo_board a WHERE a.account IN ({Listed(accounts)}) AND {Stands("a")}
        """,
        new { entry.Asking, entry.Level, entry.SeededLevel });

    /// <summary>The first of those with points from <paramref name="low"/> to before <paramref name="high"/>, most points first.</summary>
    public List<DojoRow> DojoTop(DojoEntry entry, long low, long high, int count) => Rows<DojoRow>(
        $"""
        SELECT {DojoColumns} FROM dojo_board a WHERE a.points >= @low AND a.points < @high AND {Stands("a")}
        ORDER BY a.points DESC, a.account LIMIT @count
        """,
        new { entry.Asking, entry.Level, entry.SeededLevel, low, high, count });

    /// <summary>Those just ahead of the samurai, below <paramref name="high"/> points, in the board's order.</summary>
    public List<DojoRow> DojoAbove(DojoEntry entry, long account, long points, long high, int count) => [
        .. Rows<DojoRow>(
            $"""
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points = @points AND a.account < @account AND {Stands("a")} ORDER BY a.account DESC LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points > @points AND a.points < @high AND a.account <> @account AND {Stands("a")}
                ORDER BY a.points, a.account DESC LIMIT @count) more
            """,
            new { entry.Asking, entry.Level, entry.SeededLevel, account, points, high, count })
            .OrderByDescending(row => row.Points).ThenBy(row => row.Account).TakeLast(count),
    ];

    /// <summary>Those just behind the samurai, from <paramref name="low"/> points, in the board's order.</summary>
    public List<DojoRow> DojoBelow(DojoEntry entry, long account, long points, long low, int count) => [
        .. Rows<DojoRow>(
            $"""
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points = @points AND a.account > @account AND {Stands("a")} ORDER BY a.account LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points < @points AND a.points >= @low AND a.account <> @account AND {Stands("a")}
                ORDER BY a.points DESC, a.account LIMIT @count) fewer
            """,
            new { entry.Asking, entry.Level, entry.SeededLevel, account, points, low, count })
            .OrderByDescending(row => row.Points).ThenBy(row => row.Account).Take(count),
    ];

    /// <summary>The samurai nearest to those points, but for one, nearest first; as near by who came to the server first.</summary>
    public List<DojoRow> DojoNearest(DojoEntry entry, long account, long points, int count) => [
        .. Rows<DojoRow>(
            $"""
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points >= @points AND a.account <> @account AND {Stands("a")} ORDER BY a.points, a.account LIMIT @count) more
            UNION ALL
            SELECT * FROM (SELECT {DojoColumns} FROM dojo_board a
                WHERE a.points < @points AND a.account <> @account AND {Stands("a")} ORDER BY a.points DESC, a.account LIMIT @count) fewer
            """,
            new { entry.Asking, entry.Level, entry.SeededLevel, account, points, count })
            .OrderBy(row => Math.Abs(row.Points - points)).ThenBy(row => row.Account).Take(count),
    ];

    /// <summary>The seeded players who stand in the dojo, by id.</summary>
    public List<DojoRow> DojoSeeded(DojoEntry entry) => Rows<DojoRow>(
        $"SELECT {DojoColumns} FROM dojo_board a WHERE a.seeded AND a.level >= @SeededLevel ORDER BY a.account", new { entry.SeededLevel });

    /// <summary>The seeded players that the dojo has not seen yet.</summary>
    public List<long> SeededOutsideDojo() => Rows<long>(
        "SELECT s.account FROM seeded_players s WHERE NOT EXISTS (SELECT 1 FROM dojo_board b WHERE b.account = s.account) ORDER BY s.account",
        null);

    /// <summary>The best of a season among those who stand in the dojo, by the points they took in it.</summary>
    public List<DojoRow> DojoSeasonTop(DojoEntry entry, int season, int count) => Rows<DojoRow>(
        $"""
        SELECT s.account, s.points, a.level FROM dojo_seasons s JOIN dojo_board a ON a.account = s.account
        WHERE s.season = @season AND s.points > 0 AND NOT a.seeded AND {Stands("a")} ORDER BY s.points DESC, s.account LIMIT @count
        """,
        new { entry.Asking, entry.Level, entry.SeededLevel, season, count });

    /// <summary>The best of a season among all who scored in it.</summary>
    public List<DojoRow> DojoSeasonBest(int season, int count) => Rows<DojoRow>(
        """
        SELECT account, points, 0 AS level FROM dojo_seasons WHERE season = @season AND points > 0
        ORDER BY points DESC, account LIMIT @count
        """,
        new { season, count });

    /// <summary>Ids written into the statement, since the engines take a list as a parameter differently; an id is a number alone.</summary>
    private static string Listed(IEnumerable<long> ids) =>
        ids.Distinct().Select(id => id.ToString(CultureInfo.InvariantCulture)).DefaultIfEmpty("NULL").Aggregate((a, b) => $"{a}, {b}");

    /// <summary>
    /// Who stands in the dojo: the asking samurai, and those of the entry's level; the server's seeded players from a level
    /// of their own.
    /// </summary>
    private static string Stands(string row) =>
        $"({row}.account = @Asking OR (NOT {row}.seeded AND {row}.level >= @Level) OR ({row}.seeded AND {row}.level >= @SeededLevel))";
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
}
