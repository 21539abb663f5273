using Dapper;

namespace Quellmark.Server;

/// <summary>
/// The statements of the boards: leagues and their seats, the cursed dungeon's deepest floors and the guilds' raid points.
/// Each reads a page through an index; a place is a count of the index entries ahead of it.
/// </summary>
internal sealed partial class Store
{
    private const string LeagueColumns = "id, division, period, ends, members, closed, standings";
    private const string SeatColumns = "league, account, name, mons, seeded, joined";

    /// <summary>The fullest league of the division and period that still has a free seat; null when none has.</summary>
    public LeagueRow? LeagueWithRoom(int division, long period, int seats) => Rows<LeagueRow>(
        $"""
        SELECT {LeagueColumns} FROM leagues WHERE division = @division AND period = @period AND members < @seats
        ORDER BY members DESC, id LIMIT 1
        """,
        new { division, period, seats }).FirstOrDefault();

    public long CreateLeague(int division, long period, long ends) => One<long>(
        "INSERT INTO leagues (division, period, ends) VALUES (@division, @period, @ends) RETURNING id",
        new { division, period, ends });

    public LeagueRow? FindLeague(long league) =>
        Rows<LeagueRow>($"SELECT {LeagueColumns} FROM leagues WHERE id = @league", new { league }).FirstOrDefault();

    /// <summary>
    /// Closes the league with its final standings; false when another request closed it first. The standings hold every
    /// seat from then on, so the server's players give theirs up; a member's seat stays while his book names the league.
    /// </summary>
    public bool CloseLeague(long league, string standings)
    {
        var closed = Connection.Execute(
            "UPDATE leagues SET closed = TRUE, standings = @standings WHERE id = @league AND NOT closed",
            new { league, standings }, transaction) == 1;
        if (closed)
        {
            Run("DELETE FROM league_seats WHERE league = @league AND seeded", new { league });
        }

        return closed;
    }

    /// <summary>
    /// The member's book no longer names the closed league: his seat goes, and the league with the last of them, since
    /// nobody reads its standings any more.
    /// </summary>
    public void LeaveClosedLeague(long league, long account) => Run(
        """
        DELETE FROM league_seats WHERE league = @league AND account = @account;
        DELETE FROM leagues WHERE id = @league AND closed AND NOT EXISTS (SELECT 1 FROM league_seats WHERE league = @league);
        """,
        new { league, account });

    public void AddSeat(SeatRow seat)
    {
        Run(
            "INSERT INTO league_seats VALUES (@League, @Account, @Name, @Mons, @Seeded, @Joined) ON CONFLICT (league, account) DO NOTHING",
            seat);
        Run("UPDATE leagues SET members = (SELECT count(*) FROM league_seats WHERE league = @League) WHERE id = @League", seat);
    }

    /// <summary>The league's seats, most mons first; equal mons by who sat down first.</summary>
    public List<SeatRow> Seats(long league) => Rows<SeatRow>(
        $"SELECT {SeatColumns} FROM league_seats WHERE league = @league ORDER BY mons DESC, joined, account", new { league });

    public void SetSeat(long league, long account, string name, long mons) => Run(
        "UPDATE league_seats SET name = @name, mons = @mons WHERE league = @league AND account = @account",
        new { league, account, name, mons });

    /// <summary>The seeded players that sit in some league of the division in that period.</summary>
    public HashSet<long> SeatedSeeded(int division, long period) =>
    [
        .. Rows<long>(
            """
            SELECT s.account FROM leagues l JOIN league_seats s ON s.league = l.id
            WHERE l.division = @division AND l.period = @period AND s.seeded
            """,
            new { division, period }),
    ];

    /// <summary>Keeps the player's deepest floor, when it is deeper than the one kept, and the board's tally with it.</summary>
    public void NoteCursedFloor(long account, int floor, DateTime reached)
    {
        var kept = CursedDepth(account);
        if (kept is not null && kept.Floor >= floor)
        {
            return;
        }

        var row = new DepthRow { Account = account, Floor = floor, Reached = Milliseconds(reached) };
        Run(
            """
            INSERT INTO cursed_floors VALUES (@Account, @Floor, @Reached)
            ON CONFLICT (account) DO UPDATE SET floor = @Floor, reached = @Reached
            """,
            row);
        TallyMove(TalliedBoard.CursedFloors, kept?.Key, row.Key);
    }

    public DepthRow? CursedDepth(long account) => Rows<DepthRow>(
        "SELECT account, floor, reached FROM cursed_floors WHERE account = @account", new { account }).FirstOrDefault();

    /// <summary>How many players stand ahead: deeper, or as deep and there first (in the tally), or at the same moment and older.</summary>
    public int CursedAhead(DepthRow row) => TallyAhead(TalliedBoard.CursedFloors, row.Key)
        + One<int>("SELECT count(*) FROM cursed_floors WHERE floor = @Floor AND reached = @Reached AND account < @Account", row);

    public List<DepthRow> CursedTop(int count) => Rows<DepthRow>(
        "SELECT account, floor, reached FROM cursed_floors ORDER BY floor DESC, reached, account LIMIT @count", new { count });

    /// <summary>The players just ahead of the row, nearest first.</summary>
    public List<DepthRow> CursedAbove(DepthRow row, int count) => Nearest(Rows<DepthRow>(
        """
        SELECT * FROM (SELECT account, floor, reached FROM cursed_floors
            WHERE floor = @Floor AND (reached < @Reached OR (reached = @Reached AND account < @Account))
            ORDER BY reached DESC, account DESC LIMIT @Count) same
        UNION ALL
        SELECT * FROM (SELECT account, floor, reached FROM cursed_floors WHERE floor > @Floor
            ORDER BY floor, reached DESC, account DESC LIMIT @Count) deeper
        """,
        new { row.Account, row.Floor, row.Reached, Count = count }), count, ahead: true);

    /// <summary>The players just behind the row, nearest first.</summary>
    public List<DepthRow> CursedBelow(DepthRow row, int count) => Nearest(Rows<DepthRow>(
        """
        SELECT * FROM (SELECT account, floor, reached FROM cursed_floors
            WHERE floor = @Floor AND (reached > @Reached OR (reached = @Reached AND account > @Account))
            ORDER BY reached, account LIMIT @Count) same
        UNION ALL
        SELECT * FROM (SELECT account, floor, reached FROM cursed_floors WHERE floor < @Floor
            ORDER BY floor DESC, reached, account LIMIT @Count) shallower
        """,
        new { row.Account, row.Floor, row.Reached, Count = count }), count, ahead: false);

    private static List<DepthRow> Nearest(List<DepthRow> rows, int count, bool ahead)
    {
        var ordered = rows.OrderByDescending(row => row.Floor).ThenBy(row => row.Reached).ThenBy(row => row.Account);
        return ahead ? [.. ordered.TakeLast(count)] : [.. ordered.Take(count)];
    }

    /// <summary>How many guilds stand ahead of this one by raid points: more points, or as many and founded first.</summary>
    public int GuildsAhead(long guild, long points) => TallyAhead(TalliedBoard.RaidWeek, RaidGuildRow.Key(guild, points));

    /// <summary>
    /// Keeps every guild's place in the week that ended, and each member's, by the guild he stands in now, and starts every
    /// guild's points afresh for the next. The places of the weeks before go: a member is paid the last week closed at his
    /// next sign-in, and nothing else reads them, so every week's stayed for good, a row for every guild.
    /// </summary>
    public void CloseRaidWeek(long week)
    {
        Run(
            """
            DELETE FROM raid_weeks WHERE week < @week;
            DELETE FROM raid_week_members WHERE week < @week;
            INSERT INTO raid_weeks SELECT @week, id, ROW_NUMBER() OVER (ORDER BY raid_points DESC, id) FROM guilds WHERE TRUE
            ON CONFLICT (week, guild) DO NOTHING;
            INSERT INTO raid_week_members SELECT @week, m.account, w.place FROM guild_members m
            JOIN raid_weeks w ON w.week = @week AND w.guild = m.guild WHERE TRUE
            ON CONFLICT (week, account) DO NOTHING
            """,
            new { week });
        Run("UPDATE guilds SET raid_points = 0 WHERE raid_points <> 0", new { });
        Run(RaidGuildRow.Recount, new { });
    }

    /// <summary>The place of the guild that the player stood in as that week closed; null if he stood in none.</summary>
    public int? RaidPlace(long week, long account) =>
        One<int?>("SELECT place FROM raid_week_members WHERE week = @week AND account = @account", new { week, account });

    public void AddRaidPoints(long guild, long points)
    {
        if (One<long?>("UPDATE guilds SET raid_points = raid_points + @points WHERE id = @guild RETURNING raid_points", new { guild, points })
            is { } now)
        {
            TallyMove(TalliedBoard.RaidWeek, RaidGuildRow.Key(guild, now - points), RaidGuildRow.Key(guild, now));
        }
    }

    public long RaidPoints(long guild) => One<long>("SELECT raid_points FROM guilds WHERE id = @guild", new { guild });

    public List<RaidGuildRow> RaidTop(int count) => Rows<RaidGuildRow>(
        $"SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds ORDER BY raid_points DESC, id LIMIT @count", new { count });

    public List<RaidGuildRow> RaidAbove(long guild, long points, int count) => [
        .. Rows<RaidGuildRow>(
            $"""
            SELECT * FROM (SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds WHERE raid_points = @points AND id < @guild
                ORDER BY id DESC LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds WHERE raid_points > @points
                ORDER BY raid_points, id DESC LIMIT @count) more
            """,
            new { guild, points, count })
            .OrderByDescending(row => row.RaidPoints).ThenBy(row => row.Id).TakeLast(count),
    ];

    public List<RaidGuildRow> RaidBelow(long guild, long points, int count) => [
        .. Rows<RaidGuildRow>(
            $"""
            SELECT * FROM (SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds WHERE raid_points = @points AND id > @guild
                ORDER BY id LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds WHERE raid_points < @points
                ORDER BY raid_points DESC, id LIMIT @count) fewer
            """,
            new { guild, points, count })
            .OrderByDescending(row => row.RaidPoints).ThenBy(row => row.Id).Take(count),
    ];
}

public sealed class LeagueRow
{
    public long Id { get; set; }
    public int Division { get; set; }
    public long Period { get; set; }
    public long Ends { get; set; }
    public int Members { get; set; }
    public bool Closed { get; set; }
    public string Standings { get; set; } = "";
}

public sealed class SeatRow
{
    public long League { get; set; }
    public long Account { get; set; }
    public string Name { get; set; } = "";
    public long Mons { get; set; }
    public bool Seeded { get; set; }
    public long Joined { get; set; }
}

public sealed class DepthRow
{
    /// <summary>The bits of the key below the floor, for the moment it was reached: enough milliseconds for long after 2100.</summary>
    private const int ReachedBits = 42;

    /// <summary>The latest moment that a key tells apart: a row of no floor reached then stands behind every player.</summary>
    public const long LatestReached = (1L << ReachedBits) - 1;

    /// <summary>
    /// The row's place in the board's tally: deeper floors further ahead, and on one floor those there first. Floors stay
    /// below two million, whose keys still fit.
    /// </summary>
    public static readonly string Keys = $"SELECT (CAST(floor AS BIGINT) << {ReachedBits}) | ({LatestReached} - reached) AS key FROM cursed_floors";

    public long Account { get; set; }
    public int Floor { get; set; }
    public long Reached { get; set; }

    internal long Key => ((long)Floor << ReachedBits) | (LatestReached - Reached);
}

/// <summary>A guild with the raid points of its week.</summary>
public sealed class RaidGuildRow : GuildRow
{
    /// <summary>The bits of the key below the points, for the guild's id: far more guilds than any server founds.</summary>
    private const int IdBits = 31;
    private const long LastId = (1L << IdBits) - 1;

    /// <summary>Counts every guild in the raid week's tally afresh.</summary>
    internal static readonly string Recount =
        BoardTally.Recount(TalliedBoard.RaidWeek, $"SELECT (raid_points << {IdBits}) | ({LastId} - id) AS key FROM guilds");

    public long RaidPoints { get; set; }

    /// <summary>A guild's place in the week's tally: more points further ahead, and at as many those founded first.</summary>
    internal static long Key(long guild, long points) => (points << IdBits) | (LastId - guild);
}
