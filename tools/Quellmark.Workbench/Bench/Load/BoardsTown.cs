using Dapper;
using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;
using Quellmark.Server.Campaign;
using Quellmark.Server.Dojo;
using Quellmark.Server.Katanas;
using Quellmark.Server.Raid;
using Quellmark.Server.Rift;

namespace Quellmark.Workbench;

/// <summary>
/// A server for the boards bench, on a store of its own: a few veterans of the dojo's middle league, and one who came
/// last and has not won yet, among so many accounts
/// made as the load bench makes them, each with every document of a veteran (gear and inventory) and a demon boss struck, a deepest floor, a seat in a league of
/// the players' division, a place on the dojo's board (with the template's card) and in its season, and a guild; and so
/// many guilds that have raided, the players in the first of them.
/// </summary>
internal sealed class BoardsTown : IDisposable
{
    /// <summary>The players who ask, enough for four rankings at once.</summary>
    public const int Players = 4;

    /// <summary>
    /// The players' dojo points, in the middle league; the other accounts spread over every league, but one in
    /// <see cref="NotWonYet"/>, who stands at none, as the samurai of a server who have not won a duel yet.
    /// </summary>
    public const long PlayerPoints = 1200;
    private const int NotWonYet = 3;
    private const long PointsSpread = 3000, SeasonSpread = 2000, MonsSpread = 50_000, CorruptionSpread = 100_000;
    private const int LeagueSeats = 20, DeepestFloor = 300, RaidsAtOnce = 500, RiftLevels = 40, RiftRunTime = 600, KatanaLevel = 8;
    private const long BossDamage = 5000;

    private readonly LocalServer _server;
    private readonly FakeTimeProvider _clock;

    public BoardsTown(BenchStore store, int accounts, int guilds, FakeTimeProvider clock)
    {
        (Accounts, Guilds, _clock) = (accounts, guilds, clock);
        var options = store.Options with { Clock = clock, DemonBossAppearPercent = 0 };
        long template;
        using (var server = new GameServer(options))
        {
            PlayersHere = [.. Enumerable.Range(0, Players).Select(index => Prepare(server, $"boards-{index}", PlayerPoints - index))];
            template = Prepare(server, "boards-template", 1).Id;
        }

        DocumentsKilobytes = store.DocumentsLength(template) / 1024.0;
        store.AddIdleAccounts(accounts - Players - 2, template);
        Populate(store, template, clock.GetUtcNow().UtcDateTime);
        using (var server = new GameServer(options))
        {
            Raided(server, store, template);
            Newcomer = Prepare(server, "boards-newcomer", 0);

            // Signed in again at his level, he stands on the dojo's board, at no points.
            Newcomer.Token = Wire.Read<LoginModel>(server.Handle("", "loginguest.php", Newcomer.SignIn).Text).token;
        }

        _server = LocalServer.StartAsync(options).Result;
    }

    public int Accounts { get; }

    public int Guilds { get; }

    /// <summary>How much each account's documents hold, the template's that every idle account copied.</summary>
    public double DocumentsKilobytes { get; }

    public string Url => _server.Url;

    public List<BoardsPlayer> PlayersHere { get; }

    /// <summary>A veteran who came to the dojo after every other account, and has not won in it yet.</summary>
    public BoardsPlayer Newcomer { get; }

    public void Dispose() => _server.DisposeAsync().AsTask().Wait();

    /// <summary>A veteran of the dojo with points and magatamas to spare, signed in.</summary>
    private static BoardsPlayer Prepare(GameServer server, string device, long points)
    {
        var login = Wire.Read<LoginModel>(server.Handle("", "loginguest.php", $"username=Musashi&email={device}&locale_language=US").Text);
        server.WithAccount((long)login.id_user, account =>
        {
            PreparedAccounts.Shape(account, Prepared.Veteran);
            Rode(account, points);
            Hunted(account, points);
            account.Get<DojoStanding>().Points = points;
            account.Grant(new Reward { Magatamas = 1_000_000 });
            return 0;
        });
        // A look at the league board gives the player a seat in a league of his division, among which the others sit.
        var player = new BoardsPlayer((long)login.id_user, login.token, device);
        server.Handle("", "get_division_ranking.php", player.Body());
        return player;
    }

    /// <summary>A rider of the rift this week and season, and a swordsman whose katana has grown, as a veteran who plays them is.</summary>
    private static void Rode(Account account, long points)
    {
        account.WinThrough(CampaignTable.Shared.Act(KatanaTable.Shared.UnlockAct).FirstDungeon - 1);
        account.Get<KatanaProgress>().Of(KatanaTable.Shared.Katana(KatanaProgress.Arashi)).Awakening = KatanaLevel;
        var progress = account.Get<RiftProgress>();
        var week = RiftCalendar.WeekOf(account.Now);
        progress.CatchUp(RiftCalendar.SeasonOf(week), week, account.Today);
        progress.WeeklyPoints = points;
        progress.NoteWin(level: RiftLevels, runTime: RiftRunTime);
    }

    /// <summary>A hunter of a boss of his own this season, with damage and full counters that grow with the points.</summary>
    private static void Hunted(Account account, long points)
    {
        var fight = Quellmark.Server.DemonBoss.Hunting.Find(account, Quellmark.Server.DemonBoss.DemonBossTable.Shared.Bosses.First(boss => !boss.Great));
        fight.Hit(account.Id, BossDamage + points);
        fight.DamageOf(account.Id)!.FullCounters += (int)points;
        Quellmark.Server.DemonBoss.BossVault.Write(account, new(account.Id, fight));
    }

    /// <summary>
    /// Gives the idle accounts, which copied the template's documents, their rows: points on the dojo's board and in its
    /// season (written into their dojo documents too), scores around the template's (the rift's week and season, the katanas,
    /// the demon boss's season, with the template's share of his boss), a deepest floor, a seat in a league of the players' division and
    /// period, and a place in one of the guilds.
    /// </summary>
    private void Populate(BenchStore store, long template, DateTime now)
    {
        using var connection = store.Connect();
        using var transaction = connection.BeginTransaction();
        var (first, last) = connection.QuerySingle<(long, long)>(
            "SELECT min(id), max(id) FROM accounts WHERE id > @template", new { template }, transaction);
        var (level, stands, card) = connection.QuerySingle<(int, bool, string)>(
            "SELECT level, stands, card FROM dojo_board WHERE account = @template", new { template }, transaction);
        var seat = connection.QueryFirst<(long Division, long Period, long Ends)>(
            """
            SELECT CAST(l.division AS BIGINT), l.period, l.ends FROM league_seats s JOIN leagues l ON l.id = s.league
            WHERE s.account = @player ORDER BY l.period DESC, l.id DESC
            """,
            new { player = PlayersHere[0].Id }, transaction);
        var season = DojoCalendar.SeasonOf(now);
        string Points(string id) => $"(CASE WHEN {id} % {NotWonYet} = 0 THEN 0 ELSE ({id} * 7919) % {PointsSpread} END)";
        var points = Points("a.id");
        var values = new
        {
            template,
            first,
            last,
            level,
            stands,
            card,
            season,
            seat.Division,
            seat.Period,
            seat.Ends,
            Guilds,
            seats = LeagueSeats,
            leagues = ((last - first) / LeagueSeats) + 1,
            copied = """{"Points":1,""",
            written = """{"Points":""",
        };
        connection.Execute(
            $"""
            UPDATE documents SET json = replace(json, @copied, @written || CAST({Points("account")} AS TEXT) || ',')
                WHERE name = 'dojo' AND account BETWEEN @first AND @last;
            INSERT INTO dojo_board SELECT a.id, {points}, @level, FALSE, @stands, @card FROM accounts a WHERE a.id BETWEEN @first AND @last;
            DELETE FROM dojo_points;
            INSERT INTO dojo_points SELECT points, count(*) FROM dojo_board WHERE stands GROUP BY points;
            INSERT INTO dojo_seasons SELECT @season, a.id, (a.id * 104729) % {SeasonSpread} FROM accounts a WHERE a.id BETWEEN @first AND @last;
            INSERT INTO scores SELECT t.board, t.period, a.id, t.score + ((a.id * 7919) % {RiftRunTime}) FROM scores t, accounts a
                WHERE t.account = @template AND a.id BETWEEN @first AND @last;
            INSERT INTO boss_shares SELECT a.id, t.fight, a.id, t.season, t.damage, t.full_counters, t.full_releases, t.half_releases,
                t.no_damage_fights FROM boss_shares t, accounts a WHERE t.account = @template AND a.id BETWEEN @first AND @last;
            INSERT INTO boss_seasons SELECT a.id, t.season, t.damage, t.full_counters, t.full_releases, t.half_releases,
                t.no_damage_fights FROM boss_seasons t, accounts a WHERE t.account = @template AND a.id BETWEEN @first AND @last;
            INSERT INTO cursed_floors SELECT a.id, 1 + ((a.id * 31) % {DeepestFloor - 1}), @Period + a.id FROM accounts a
                WHERE a.id BETWEEN @first AND @last;
            """,
            values,
            transaction,
            commandTimeout: 0);

        var leagues = connection.ExecuteScalar<long>("SELECT coalesce(max(id), 0) FROM leagues", transaction: transaction);
        connection.Execute(
            $"""
            INSERT INTO leagues (division, period, ends, members) SELECT @Division, @Period, @Ends, @seats FROM ({Series(store, "@leagues")}) n;
            INSERT INTO league_seats SELECT @before + 1 + ((a.id - @first) / @seats), a.id, 'Ronin', (a.id * 7) % {MonsSpread}, FALSE, 0
                FROM accounts a WHERE a.id BETWEEN @first AND @last;
            """,
            new { values.Division, values.Period, values.Ends, values.seats, values.leagues, before = leagues, first, last },
            transaction,
            commandTimeout: 0);

        var guilds = connection.ExecuteScalar<long>("SELECT coalesce(max(id), 0) FROM guilds", transaction: transaction);
        connection.Execute(
            $"""
            INSERT INTO guilds (name, folded, description, is_open, base_logo, icon_logo, red_icon, green_icon, blue_icon,
                red_base, green_base, blue_base, founded, raid_points, raid_week)
            SELECT 'Clan ' || CAST(n.i AS TEXT), 'CLAN ' || CAST(n.i AS TEXT), '', TRUE, 1, 1, 0, 0, 0, 0, 0, 0, 0, (n.i * 7919) % 1000000, @week
                FROM ({Series(store, "@Guilds")}) n;
            INSERT INTO guild_members SELECT a.id, @before + 1 + (a.id % @Guilds), 2, 0 FROM accounts a WHERE a.id BETWEEN @first AND @last;
            INSERT INTO guild_members SELECT a.id, @before + 1, 2, 0 FROM accounts a WHERE a.id IN ({string.Join(", ", PlayersHere.Select(player => player.Id))});
            UPDATE guilds SET members = (SELECT count(*) FROM guild_members m WHERE m.guild = guilds.id) WHERE id > @before;
            {GuildNameRuns.Of("g.id > @before")};
            """,
            new { Guilds, before = guilds, first, last, week = new DateTimeOffset(GameCalendar.RaidWeekStart(_clock.GetUtcNow().UtcDateTime), TimeSpan.Zero).ToUnixTimeMilliseconds() },
            transaction,
            commandTimeout: 0);
        connection.Execute(BoardTallies.Recount, transaction: transaction, commandTimeout: 0);
        transaction.Commit();
        GuildIds = [.. Enumerable.Range(1, Guilds).Select(index => guilds + index)];
    }

    private List<long> GuildIds { get; set; } = [];

    /// <summary>Every guild of the town has cleansed corruption this season, written as a raid writes it, and the last.</summary>
    private void Raided(GameServer server, BenchStore store, long template)
    {
        foreach (var chunk in GuildIds.Chunk(RaidsAtOnce))
        {
            server.WithAccount(template, account =>
            {
                foreach (var guild in chunk)
                {
                    var held = RaidVault.Open(account, guild);
                    held.Raids.Corruption = 1 + (guild * 7919 % CorruptionSpread);
                    RaidVault.Save(account, held);
                }

                return 0;
            });
        }

        // Last season's corruption, which the season's raids wrote into rows of their own while it ran.
        using var connection = store.Connect();
        var season = RaidVault.SeasonStart(_clock.GetUtcNow().UtcDateTime).AddDays(-Math.Max(RaidTable.Shared.Season.Days, 1));
        connection.Execute(
            $"INSERT INTO raid_seasons SELECT @season, id, 1 + ((id * 104729) % {CorruptionSpread}) FROM guilds WHERE id >= @first",
            new { season = new DateTimeOffset(season, TimeSpan.Zero).ToUnixTimeMilliseconds(), first = GuildIds[0] });

        // The planner of a database just filled counts its rows again, as it would on its own soon after, and what the
        // filling wrote goes to disk now, not in the background while the rounds are measured (where the user may).
        if (store.IsPostgres)
        {
            connection.Execute("VACUUM ANALYZE", commandTimeout: 0);
            try
            {
                connection.Execute("CHECKPOINT", commandTimeout: 0, commandType: System.Data.CommandType.Text);
            }
            catch (Npgsql.PostgresException refused) when (refused.SqlState == Npgsql.PostgresErrorCodes.InsufficientPrivilege)
            {
            }
        }
    }

    /// <summary>The numbers from 1 to the parameter's value, as the column <c>i</c>.</summary>
    private static string Series(BenchStore store, string count) => store.IsPostgres
        ? $"SELECT generate_series(1, {count}) AS i"
        : $"WITH RECURSIVE s(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM s WHERE i < {count}) SELECT i FROM s";
}

/// <summary>A signed-in player of the boards bench, whose requests are numbered as the game numbers them.</summary>
internal sealed class BoardsPlayer(long id, string token, string device)
{
    private long _requests;

    public long Id => id;

    public string Token { get; set; } = token;

    public string SignIn => TestClient.Form(new { username = "Musashi", email = device, locale_language = "US" });

    public string Body(object? fields = null)
    {
        var sender = new Dictionary<string, object?>
        {
            ["id_user"] = id,
            ["token"] = Token,
            ["id_request"] = $"boards-{Interlocked.Increment(ref _requests)}",
        };
        foreach (var property in fields?.GetType().GetProperties() ?? [])
        {
            sender[property.Name] = property.GetValue(fields);
        }

        return TestClient.Form(sender);
    }
}
