using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Quellmark.Harness;

namespace Quellmark.Workbench;

/// <summary>
/// The boards' replies on a server of many accounts: a league, the cursed dungeon's deepest floors and the guilds' raid
/// week, each a page read through an index; and the sign-in that closes a league at the daily reset.
/// </summary>
internal static partial class ServerBench
{
    private const int BoardRounds = 40;
    private const int BoardTarget = 50;
    private const int GuildSize = 20, LeagueSeats = 20, DeepestFloor = 300;

    public static IEnumerable<Figure> RunBoards()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-boards");
        try
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            List<Figure> figures = [];
            foreach (var accounts in new[] { ManyAccounts, ManyAccounts * 10 })
            {
                figures.AddRange(Boards(http, Path.Combine(folder.FullName, $"{accounts}"), accounts));
            }

            return figures;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static IEnumerable<Figure> Boards(HttpClient http, string folder, int accounts)
    {
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        TestClient player;
        using (var backend = new TestBackend(clock: clock, folder: folder))
        {
            player = backend.Prepare(Prepared.EndOfActOne);
        }

        Populate(Path.Combine(folder, "quellmark.db"), player.Id, accounts, clock.GetUtcNow().UtcDateTime);
        using var server = new ListeningServer(folder, clock);
        double Median(string endpoint) =>
            Enumerable.Range(0, BoardRounds).Select(_ => Post(http, server.Url + endpoint, player.Body())).Skip(BoardRounds / 4).Median();

        var login = TestClient.Form(new { username = "Musashi", email = player.DeviceId, locale_language = "US" });
        yield return Figure.AtMost($"League board, {accounts} accounts", Median("get_division_ranking.php"), BoardTarget, "ms");
        yield return Figure.AtMost($"Cursed board, {accounts} accounts", Median("get_cursed_dungeon_ranking.php"), BoardTarget, "ms");
        yield return Figure.AtMost($"Guild board, {accounts} accounts", Median("get_raid_boss_ranking.php"), BoardTarget, "ms");
        var plain = Enumerable.Range(0, 10).Select(_ => Post(http, server.Url + "loginguest.php", login)).Median();
        clock.Advance(TimeSpan.FromDays(1));
        var closing = Post(http, server.Url + "loginguest.php", login);
        yield return Figure.AtMost($"Sign-in that closes its league, {accounts} accounts (a plain one {plain:0.0} ms)", closing, BoardTarget * 2, "ms");
    }

    /// <summary>Adds the accounts straight to the file: each with a deepest floor and a league seat, in guilds of twenty.</summary>
    private static void Populate(string file, long player, int accounts, DateTime now)
    {
        using var database = new SqliteConnection($"Data Source={file};Pooling=False");
        database.Open();
        using var transaction = database.BeginTransaction();
        var dice = new Random(7);
        var period = new DateTimeOffset(Quellmark.Protocol.GameCalendar.DayStart(now), TimeSpan.Zero).ToUnixTimeMilliseconds();
        var ends = period + (long)TimeSpan.FromDays(1).TotalMilliseconds;
        long guild = 0, league = 0;
        for (var made = 0; made < accounts; made++)
        {
            var id = Scalar("INSERT INTO accounts DEFAULT VALUES RETURNING id");
            Run("INSERT INTO cursed_floors VALUES ($1, $2, $3)", id, dice.Next(1, DeepestFloor), period + made);
            if (made % GuildSize == 0)
            {
                guild = Scalar(
                    """
                    INSERT INTO guilds (name, folded, description, is_open, base_logo, icon_logo, red_icon, green_icon, blue_icon,
                        red_base, green_base, blue_base, founded, raid_points)
                    VALUES ($1, $1, '', TRUE, 1, 1, 0, 0, 0, 0, 0, 0, 0, $2) RETURNING id
                    """,
                    $"guild {made}", dice.Next(0, 1_000_000));
            }

            Run("INSERT INTO guild_members VALUES ($1, $2, 2, 0)", id, guild);
            if (made % LeagueSeats == 0)
            {
                league = Scalar("INSERT INTO leagues (division, period, ends, members) VALUES (1000, $1, $2, 20) RETURNING id", period, ends);
            }

            Run("INSERT INTO league_seats VALUES ($1, $2, 'Ronin', $3, FALSE, 0)", league, id, dice.Next(0, 50_000));
        }

        Run("INSERT INTO guild_members VALUES ($1, $2, 2, 0)", player, guild / 2);
        Run("INSERT INTO cursed_floors VALUES ($1, $2, $3)", player, DeepestFloor / 2, period);
        transaction.Commit();

        long Scalar(string sql, params object[] values) => (long)Command(sql, values).ExecuteScalar()!;

        void Run(string sql, params object[] values) => Command(sql, values).ExecuteNonQuery();

        SqliteCommand Command(string sql, object[] values)
        {
            var command = new SqliteCommand(sql, database, transaction);
            for (var value = 0; value < values.Length; value++)
            {
                command.Parameters.AddWithValue($"${value + 1}", values[value]);
            }

            return command;
        }
    }
}
