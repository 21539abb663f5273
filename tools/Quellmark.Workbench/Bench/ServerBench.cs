using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>
/// Reporting a won run to the real server over loopback HTTP, one request at a time, by turns with the floor. The town of
/// many accounts has ten thousand, or as many as QUELLMARK_BENCH_ACCOUNTS says: those past the ten thousand made through
/// the server are copies of them, each with its documents and its seat in a league of its own copies.
/// </summary>
internal static partial class ServerBench
{
    public const string AccountsVariable = "QUELLMARK_BENCH_ACCOUNTS";
    private const int FewAccounts = 10;
    private const int TownAccounts = 100;
    private const int ManyAccounts = 10_000;

    /// <summary>Accounts made through the server one by one; past them, copies of their stored rows make up the town.</summary>
    private const int PreparedAtMost = 10_000;
    private const int WarmUp = 150;
    private const int Rounds = 150;
    private const int Dungeon = 5;

    public static IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-bench");
        try
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            using var bare = new BareServer(folder.FullName);
            var accounts = int.TryParse(Environment.GetEnvironmentVariable(AccountsVariable), out var asked) && asked > TownAccounts ? asked : ManyAccounts;
            using var few = new Town(Path.Combine(folder.FullName, "few"), TownAccounts);
            using var many = new Town(Path.Combine(folder.FullName, "many"), accounts);
            var rounds = Enumerable.Range(0, WarmUp + Rounds)
                .Select(round => (Floor: Post(http, bare.Url, "commit"), Few: few.Finish(http, round), Many: many.Finish(http, round)))
                .ToList()[WarmUp..];
            var (floor, finish) = (rounds.Select(round => round.Floor).Median(), rounds.Select(round => round.Few).Median());
            return
            [
                Figure.AgainstFloor("Server, finishing a run", finish, floor, 5),
                Figure.AgainstFloor($"With {accounts} accounts, to {TownAccounts}", rounds.Select(round => round.Many).Median(), finish, 1.5),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double Post(HttpClient http, string url, string body) => Samples.Milliseconds(() =>
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new StringContent(body) };
        using var response = http.Send(request).EnsureSuccessStatusCode();
    });

    /// <summary>A server with so many accounts, ten of which take turns to play.</summary>
    private sealed class Town : IDisposable
    {
        private readonly List<TestClient> _players;
        private readonly ListeningServer _server;

        public Town(string folder, int accounts)
        {
            var prepared = Math.Min(accounts, PreparedAtMost);
            using (var backend = new TestBackend(clock: new FakeTimeProvider(DateTimeOffset.UtcNow), folder: folder))
            {
                _players = [.. Enumerable.Range(0, FewAccounts).Select(_ => backend.Prepare(Prepared.EndOfActOne))];
                _players.ForEach(player => player.SetEnergy(900));
                for (var count = FewAccounts; count < prepared; count++)
                {
                    SignUp(backend, count);
                }
            }

            if (accounts > prepared)
            {
                Copies.Add(Path.Combine(folder, "quellmark.db"), FewAccounts + 1, prepared, accounts - prepared);
            }

            _server = new ListeningServer(folder);
        }

        public double Finish(HttpClient http, int round)
        {
            var player = _players[round % _players.Count];
            var report = new DungeonFinishedPostModel { id_dungeon = Dungeon, id_status = 3, enemies_killed = 3, reward_mons = 10 };
            Post(http, _server.Url + "get_dungeon.php", player.Body(new { id_dungeon = Dungeon }));
            return Post(http, _server.Url + "dungeonfinished.php", player.Body(report));
        }

        public void Dispose() => _server.Dispose();

        /// <summary>A new guest's first sign-in, which makes an account as a prepared one is made, its long answer unread.</summary>
        private static void SignUp(TestBackend backend, int number)
        {
            var form = TestClient.Form(new { username = "Musashi", email = $"town-{number}", locale_language = "US" });
            if (backend.Send("loginguest.php", form) is { Status: not HttpStatusCode.OK } refused)
            {
                throw new InvalidOperationException($"A guest's sign-in was refused: {refused.Text}");
            }
        }
    }

    /// <summary>The floor: the same web server and the same durability, for one inserted row.</summary>
    private sealed class BareServer : IDisposable
    {
        private readonly SqliteConnection _database;
        private readonly WebApplication _web;

        public BareServer(string folder)
        {
            _database = new SqliteConnection($"Data Source={Path.Combine(folder, "bare.db")};Pooling=False");
            _database.Open();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE commits (value INTEGER)");
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
            builder.WebHost.UseKestrelCore().UseUrls(new ServerOptions().Urls);
            _web = builder.Build();
            _web.Run(http =>
            {
                Execute("INSERT INTO commits VALUES (1)");
                return http.Response.WriteAsync("ok");
            });
            _web.StartAsync().Wait();
        }

        public string Url => _web.Urls.First();

        public void Dispose()
        {
            _web.DisposeAsync().AsTask().Wait();
            _database.Dispose();
        }

        private void Execute(string sql)
        {
            using var command = new SqliteCommand(sql, _database);
            command.ExecuteNonQuery();
        }
    }
}
