using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Npgsql;
using Quellmark.Server.Boards;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// The raid week's close on two server processes that share one PostgreSQL database: every guild's members sign in to
/// the new week at once through both processes, while its leader looks at the ranking and one member leaves, each of
/// which closes the guild's week. Each guild closes once, in the place that its points earned, and each of its members,
/// the one who left among them, is paid that place once.
/// </summary>
public sealed class SharedRaidWeekTests : ServedStore
{
    private const int Guilds = 6, Members = 4;

    /// <summary>The number under which the tallies count the raid week's board.</summary>
    private const int RaidWeekBoard = 2;

    /// <summary>
    /// Points far above any that the server's own guilds raid in a week, so that the guilds here take the first places,
    /// and below the most that the week's board tells apart.
    /// </summary>
    private const long Points = 4_000_000;

    /// <summary>How long the requests that wait on the guilds' rows are let come, and how long none more must come.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30), Steady = TimeSpan.FromSeconds(1);

    private readonly Process[] _servers = new Process[2];
    private readonly string[] _urls = new string[2];
    private int _requests;

    [PostgresFact]
    public async Task Closes_raced_through_two_processes_place_each_guild_once_and_pay_each_member_once()
    {
        var (ids, guilds) = PrepareWeek();
        try
        {
            for (var index = 0; index < _servers.Length; index++)
            {
                _servers[index] = StartProcess();
                _urls[index] = (await _servers[index].StandardOutput.ReadLineAsync())!.Split(' ')[^1];
            }

            // Each guild at once: its members sign in through both processes, while its leader reads the ranking through one
            // and its last member leaves through the other.
            var requests = guilds.SelectMany((members, guild) => members.Select((member, index) => index switch
            {
                0 => Post(_urls[guild % 2], member, "get_raid_boss_ranking.php"),
                Members - 1 => Post(_urls[(guild + 1) % 2], member, "exit_clan.php"),
                _ => SignIn(_urls[(guild + index) % 2], member),
            }));
            await HeldRows(ids, requests);

            // Each guild in the place that its points earned, the last prepared first: each of its members, the one who left
            // among them, is paid it once, however often he signs in.
            for (var guild = 0; guild < Guilds; guild++)
            {
                var place = string.Format(CultureInfo.InvariantCulture, RaidWeeks.PlaceText, Guilds - guild);
                foreach (var member in guilds[guild])
                {
                    await SignIn(_urls[guild % 2], member);
                    await SignIn(_urls[(guild + 1) % 2], member);
                    var letters = Wire.Read<GetPersonalMailModel>(await Post(_urls[guild % 2], member, "get_personal_mail.php"))
                        .personal_mail_box_list.Where(letter => letter.title == RaidWeeks.Title).Select(letter => letter.description);
                    Assert.Equal([place], letters);
                }
            }

            // The week's board counts each guild's entry of its running week, and of the week before as each closed, once.
            Assert.Equal(Expected(), Read($"SELECT {Counted} FROM board_tallies WHERE board = {RaidWeekBoard} AND entries <> 0"));
        }
        finally
        {
            foreach (var server in _servers)
            {
                server?.Kill();
                server?.Dispose();
            }
        }
    }

    /// <summary>
    /// Guilds founded in the week before this one, each with its members and the points it raided then, a guild more
    /// for each: the servers that race their closes keep real time, so the week prepared here is over for them.
    /// </summary>
    private (List<long> Ids, List<List<Member>> Members) PrepareWeek()
    {
        var lastWeek = new FakeTimeProvider(TimeProvider.System.GetUtcNow().AddDays(-7));
        using var server = new GameServer(Options with { Clock = lastWeek });
        List<List<Member>> guilds = [];
        List<long> ids = [];
        for (var guild = 0; guild < Guilds; guild++)
        {
            var members = Enumerable.Range(0, Members).Select(index => Player(server, $"week-{guild}-{index}")).ToList();
            server.WithAccount(members[0].Id, account =>
            {
                account.Grant(new Reward { Magatamas = GuildRules.CreatePrice });
                return true;
            });
            var terms = Quellmark.Server.Tests.Raid.RaidGuild.Terms($"Week Riders {guild}", "Together");
            var founded = Wire.Read<CreateClanModel>(Handle(server, members[0], "create_clan.php", terms));
            Assert.Equal(1, founded.code);
            var id = (long)founded.clan_lobby_info.clan_id;
            foreach (var member in members.Skip(1))
            {
                Assert.Equal(1, Wire.Read<ApplyToClanModel>(Handle(server, member, "apply_to_clan.php", new { id_clan = id })).code);
            }

            server.WithAccount(members[0].Id, account =>
            {
                RaidBoard.Score(account, id, Points + guild);
                return true;
            });
            (ids, guilds) = ([.. ids, id], [.. guilds, members]);
        }

        return (ids, guilds);
    }

    private static Member Player(GameServer server, string device)
    {
        var login = Wire.Read<LoginModel>(server.Handle("", "loginguest.php", $"email={device}").Text);
        server.WithAccount((long)login.id_user, account =>
        {
            account.Reach(FeatureGate.Guilds.Level, Math.Max(1, FeatureGate.Guilds.Act));
            return true;
        });
        return new Member((long)login.id_user, login.token, device);
    }

    private string Handle(GameServer server, Member member, string endpoint, object fields) =>
        server.Handle("", endpoint, Form(member, fields)).Text;

    private static Task<string> SignIn(string url, Member member) => Post(url + "loginguest.php", $"email={member.Device}");

    private Task<string> Post(string url, Member member, string endpoint) => Post(url + endpoint, Form(member, new { }));

    private string Form(Member member, object fields) => TestClient.Form(fields) is { Length: > 0 } form
        ? $"{form}&{Signed(member)}"
        : Signed(member);

    private string Signed(Member member) =>
        $"id_user={member.Id}&token={member.Token}&id_request=week-{Interlocked.Increment(ref _requests)}";

    /// <summary>
    /// Sends the requests while the guilds' rows are held, until those that came to close a week wait on them, one guild's
    /// beside another's and beside its own, and no more come: each has read its guild's week as it ended. The others wait
    /// their turn at a hold that every sign-in takes, and close after them.
    /// </summary>
    private async Task HeldRows(List<long> ids, IEnumerable<Task<string>> requests)
    {
        await using var connection = new NpgsqlConnection(Options.Postgres);
        await connection.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        await using (var held = new NpgsqlCommand($"SELECT count(*) FROM (SELECT 1 FROM guilds WHERE id IN ({string.Join(", ", ids)}) FOR UPDATE) held", connection, transaction))
        {
            await held.ExecuteScalarAsync();
        }

        var sent = requests.ToArray();
        await using var waiting = new NpgsqlCommand(
            "SELECT count(DISTINCT pid) FROM pg_locks WHERE NOT granted AND locktype IN ('transactionid', 'tuple')", connection, transaction);
        var (since, seen, steady) = (DateTime.UtcNow, 0L, DateTime.UtcNow);
        while (seen < Guilds || DateTime.UtcNow - steady < Steady)
        {
            Assert.True(DateTime.UtcNow - since < Patience, "the requests never came to close the weeks");
            Assert.DoesNotContain(sent, task => task.IsCompleted);
            var now = (long)(await waiting.ExecuteScalarAsync())!;
            (seen, steady) = now == seen ? (seen, steady) : (now, DateTime.UtcNow);
            await Task.Delay(10);
        }

        await transaction.RollbackAsync();
        await Task.WhenAll(sent);
    }

    /// <summary>The counts of a tally, level by level, as a text.</summary>
    private const string Counted = "coalesce(string_agg(level || ':' || bucket || '=' || entries, ' ' ORDER BY level, bucket), '')";

    /// <summary>
    /// The counts of the entries that the guilds' rows name, as the board keeps them: each guild's running week, as its
    /// points and its id make its key, the entry of its week before, kept while that week's places are read, and those of
    /// guilds disbanded since. At each level, the keys whose bit of that level is set, counted by their bits above it.
    /// </summary>
    private string Expected() => Read(
        $"""
        WITH RECURSIVE levels (k) AS (SELECT 0 UNION ALL SELECT k + 1 FROM levels WHERE k < 62),
        named (key) AS (
            SELECT ((raid_week / {RaidGuildRow.WeekMilliseconds}) << 50) | (least(raid_points, {(1L << 22) - 1}) << 28) | ({(1L << 28) - 1} - id) FROM guilds
            UNION ALL SELECT raid_kept FROM guilds WHERE raid_kept IS NOT NULL
            UNION ALL SELECT key FROM raid_week_gone)
        SELECT {Counted} FROM (SELECT k AS level, key >> k AS bucket, count(*) AS entries FROM named, levels
            WHERE ((key >> k) & 1) = 1 GROUP BY k, key >> k) counts
        """);

    private string Read(string sql)
    {
        using var connection = new NpgsqlConnection(Options.Postgres);
        connection.Open();
        using var read = new NpgsqlCommand(sql, connection);
        return (string)read.ExecuteScalar()!;
    }

    private sealed record Member(long Id, string Token, string Device);
}
