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

    /// <summary>Every seat of the player, through the index of his seats.</summary>
    public void RenameSeats(long account, string name) =>
        Run("UPDATE league_seats SET name = @name WHERE account = @account", new { account, name });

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

    private const int GoneForgottenAtOnce = 4;

    /// <summary>How many guilds stand ahead of this one in its raid week: more points, or as many and founded first.</summary>
    public int GuildsAhead(long guild, long week, long points) =>
        TallyAhead(TalliedBoard.RaidWeek, RaidGuildRow.Key(week, guild, points));

    /// <summary>
    /// Closes the guild's raid week if a later one has begun, once whichever process gets there first, and keeps the place
    /// it ended in for each of its members, by the guild they stand in now (a change of its members closes it first). Only
    /// the guild's own row, its members and a few dozen counts are read: every guild's week closed in one request once,
    /// the first after the week's end, a row for every guild and every member. Its place is read from the week's entries
    /// on the tally, which every guild leaves there until its next close; a guild not seen all of the last week stood on
    /// none, and ends behind every guild that did.
    /// </summary>
    public void CloseRaidWeek(long guild, DateTime now)
    {
        var week = Milliseconds(GameCalendar.RaidWeekStart(now));
        RaidWeekRow? ran;
        do
        {
            ran = Rows<RaidWeekRow>("SELECT raid_week AS Week, raid_points AS Points, raid_kept AS Kept FROM guilds WHERE id = @guild", new { guild })
                .FirstOrDefault();
            if (ran is null || ran.Week >= week)
            {
                return;
            }
        }
        while (!ClosedAsRead(guild, week, ran));

        var last = week - RaidGuildRow.WeekMilliseconds;
        var ranKey = RaidGuildRow.Key(ran.Week, guild, ran.Points);
        var kept = ran.Week == last ? ranKey : (long?)null;
        var place = 1 + (kept is { } key
            ? TallyBetween(TalliedBoard.RaidWeek, key, RaidGuildRow.LastKey(last))
            : TallyBetween(TalliedBoard.RaidWeek, RaidGuildRow.FirstKey(last) - 1, RaidGuildRow.LastKey(last)));
        Run("UPDATE guilds SET raid_kept = @kept WHERE id = @guild", new { guild, kept });
        TallyMoves(TalliedBoard.RaidWeek,
            [(ran.Kept, null), (kept is null ? ranKey : null, RaidGuildRow.Key(week, guild, 0)), .. ForgetGoneGuilds(last)]);
        Run(
            """
            INSERT INTO raid_week_places SELECT account, @week, @place FROM guild_members WHERE guild = @guild
            ON CONFLICT (account) DO UPDATE SET week = excluded.week, place = excluded.place
            """,
            new { guild, week, place });
    }

    /// <summary>
    /// Starts the guild's new week if its row still holds the week and the points as read: the row is read before it is
    /// waited for, and a raid of the week that ended may land its points meanwhile, which the close then read again. Closed
    /// with the points it had read, the week's entry stood behind the guild's own on the tally, and its members were paid
    /// a place behind the one that the guild had earned. A close that meets another's reads the new week and stops.
    /// </summary>
    private bool ClosedAsRead(long guild, long week, RaidWeekRow ran) => One<long?>(
        "UPDATE guilds SET raid_week = @week, raid_points = 0 WHERE id = @guild AND raid_week = @ran AND raid_points = @points RETURNING id",
        new { guild, week, ran = ran.Week, points = ran.Points }) is not null;

    /// <summary>
    /// Lets go of a few entries of the guilds disbanded in a week before the last, whose places nothing reads any more; a
    /// few at each close outrun the guilds that disband, and two closes at once take different ones.
    /// </summary>
    private IEnumerable<(long? From, long? To)> ForgetGoneGuilds(long last)
    {
        var gone = Rows<(long Week, long Guild, long Key)>(
            $"SELECT week, guild, key FROM raid_week_gone WHERE week < @last ORDER BY week, guild LIMIT {GoneForgottenAtOnce}{dialect.PassingLocked}",
            new { last });
        foreach (var (week, guild, _) in gone)
        {
            Later("DELETE FROM raid_week_gone WHERE week = @week AND guild = @guild", new { week, guild });
        }

        return gone.Select(row => ((long?)row.Key, (long?)null));
    }

    /// <summary>The place of the guild that the player stood in as that week closed; null if he stood in none.</summary>
    public int? RaidPlace(long week, long account) =>
        One<int?>("SELECT place FROM raid_week_places WHERE account = @account AND week = @week", new { week, account });

    /// <summary>Adds to the points of the guild's raid week, which has been closed if it was over.</summary>
    public void AddRaidPoints(long guild, long points)
    {
        if (Rows<RaidWeekRow>(
                "UPDATE guilds SET raid_points = raid_points + @points WHERE id = @guild RETURNING raid_week AS Week, raid_points AS Points",
                new { guild, points }).FirstOrDefault() is { } now)
        {
            TallyMove(TalliedBoard.RaidWeek, RaidGuildRow.Key(now.Week, guild, now.Points - points), RaidGuildRow.Key(now.Week, guild, now.Points));
        }
    }

    /// <summary>The guild's points in that raid week: none if it has not been seen in it yet.</summary>
    public long RaidPoints(long guild, long week) =>
        One<long>("SELECT CASE WHEN raid_week = @week THEN raid_points ELSE 0 END FROM guilds WHERE id = @guild", new { guild, week });

    public List<RaidGuildRow> RaidTop(long week, int count) => Rows<RaidGuildRow>(
        $"SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds WHERE raid_week = @week ORDER BY raid_points DESC, id LIMIT @count",
        new { week, count });

    public List<RaidGuildRow> RaidAbove(long guild, long week, long points, int count) => [
        .. Rows<RaidGuildRow>(
            $"""
            SELECT * FROM (SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds WHERE raid_week = @week AND raid_points = @points AND id < @guild
                ORDER BY id DESC LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds WHERE raid_week = @week AND raid_points > @points
                ORDER BY raid_points, id DESC LIMIT @count) more
            """,
            new { guild, week, points, count })
            .OrderByDescending(row => row.RaidPoints).ThenBy(row => row.Id).TakeLast(count),
    ];

    public List<RaidGuildRow> RaidBelow(long guild, long week, long points, int count) => [
        .. Rows<RaidGuildRow>(
            $"""
            SELECT * FROM (SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds WHERE raid_week = @week AND raid_points = @points AND id > @guild
                ORDER BY id LIMIT @count) same
            UNION ALL
            SELECT * FROM (SELECT {GuildColumns}, raid_points AS RaidPoints FROM guilds WHERE raid_week = @week AND raid_points < @points
                ORDER BY raid_points DESC, id LIMIT @count) fewer
            """,
            new { guild, week, points, count })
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
    public const long WeekMilliseconds = 7 * 24 * 60 * 60 * 1000L;

    /// <summary>
    /// The bits of the key below the week, and below the points, for the guild's id: far more guilds than any server
    /// founds, more points than a guild can raid in a week, and weeks counted from 1970 until long after 2100.
    /// </summary>
    private const int IdBits = 28, PointsBits = 22;
    private const long LastId = (1L << IdBits) - 1, MostPoints = (1L << PointsBits) - 1;

    /// <summary>Every guild's entry in the raid weeks' tally, as SQL makes it from its row.</summary>
    internal static readonly string Keys =
        $"""
        SELECT ((raid_week / {WeekMilliseconds}) << {IdBits + PointsBits})
            | ((CASE WHEN raid_points > {MostPoints} THEN {MostPoints} ELSE raid_points END) << {IdBits}) | ({LastId} - id) AS key FROM guilds
        """;

    public long RaidPoints { get; set; }

    /// <summary>
    /// A guild's place in the raid weeks' tally: a later week further ahead, and in one week more points, and at as many
    /// those founded first. So those ahead of a guild in its own week are those ahead of it less those of the weeks after.
    /// </summary>
    internal static long Key(long week, long guild, long points) =>
        FirstKey(week) | (Math.Min(points, MostPoints) << IdBits) | (LastId - guild);

    /// <summary>The least key of a week, that of no guild.</summary>
    internal static long FirstKey(long week) => week / WeekMilliseconds << (IdBits + PointsBits);

    /// <summary>The greatest key of a week.</summary>
    internal static long LastKey(long week) => FirstKey(week + WeekMilliseconds) - 1;
}

/// <summary>A guild's raid week as its row holds it: when it began, its points, and the entry kept of the week before.</summary>
public sealed class RaidWeekRow
{
    public long Week { get; set; }
    public long Points { get; set; }
    public long? Kept { get; set; }
}
