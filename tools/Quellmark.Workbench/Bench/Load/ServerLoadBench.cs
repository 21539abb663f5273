using System.Text.Json.Nodes;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>
/// The server program under a bounded load on loopback, on each store: throughput and latency for a few numbers of
/// clients beside a bare server on the same store, two processes beside one, and a hundred thousand accounts beside a
/// hundred.
/// </summary>
internal static class ServerLoadBench
{
    private const int Players = 64;
    private const int Town = 100;
    private const int City = 100_000;
    private const int CityClients = 16;
    private const int Dungeon = 5;
    private const int Workers = 256;

    /// <summary>A game request reads and writes a dozen documents where the bare server writes one row.</summary>
    private const double ThroughputShare = 0.1;
    private const double LatencyTimes = 10;

    private static readonly int[] Clients = [1, 16, 64];

    public static IEnumerable<Figure> Run()
    {
        ThreadPool.SetMinThreads(Workers, Workers);
        var figures = new List<Figure>();
        foreach (var store in BenchStore.Available())
        {
            using (store)
            {
                figures.AddRange(Measure(store));
            }
        }

        return figures;
    }

    private static List<Figure> Measure(BenchStore store)
    {
        var (players, idle) = Prepare(store);
        var figures = new List<Figure>();
        var alone = new Dictionary<int, LoadFigures>();
        using (var bare = new BareServer(store))
        using (var one = new ServerProcesses(store, 1))
        {
            // A fresh process compiles as it goes: a first load, not counted, lets it settle.
            Load.Drive(Players, Finishing(players, one.Urls));
            foreach (var clients in Clients)
            {
                var floor = Load.Drive(clients, (http, _, _) => Load.Post(http, bare.Url, "commit"));
                var game = alone[clients] = Load.Drive(clients, Finishing(players, one.Urls));
                figures.Add(Figure.AtLeast($"{store.Name}, {clients} clients: requests", game.PerSecond, floor.PerSecond, ThroughputShare, "/s"));
                figures.Add(Figure.AgainstFloor($"{store.Name}, {clients} clients: p50", game.P50, floor.P50, LatencyTimes));
                figures.Add(Figure.AgainstFloor($"{store.Name}, {clients} clients: p99", game.P99, floor.P99, LatencyTimes));
            }
        }

        if (store.IsPostgres)
        {
            using var two = new ServerProcesses(store, 2);
            Load.Drive(Players, Finishing(players, two.Urls));
            var both = Load.Drive(Players, Finishing(players, two.Urls));
            figures.Add(Figure.AtLeast($"{store.Name}, {Players} clients: two processes", both.PerSecond, alone[Players].PerSecond, 1.6, "/s"));
        }

        store.AddIdleAccounts(City - Town, idle);
        using (var city = new ServerProcesses(store, 1))
        {
            Load.Drive(CityClients, Finishing(players, city.Urls));
            var crowded = Load.Drive(CityClients, Finishing(players, city.Urls));
            figures.Add(Figure.AgainstFloor(
                $"{store.Name}, {City} accounts to {Town}: each", crowded.MillisecondsEach, alone[CityClients].MillisecondsEach, 1.5));
        }

        return figures;
    }

    /// <summary>A run started and reported, by turns; each client plays an account of its own, on the servers by turns.</summary>
    private static Load.Request Finishing(List<Player> players, List<string> urls) => (http, client, number) =>
    {
        var (player, url) = (players[client], urls[client % urls.Count]);
        return number % 2 == 0
            ? Load.Post(http, url + "get_dungeon.php", player.Start())
            : Load.Post(http, url + "dungeonfinished.php", player.Report());
    };

    /// <summary>The players, at the end of the first act with energy to spare, and the rest of a town of idle accounts.</summary>
    private static (List<Player> Players, long Idle) Prepare(BenchStore store)
    {
        using var server = new GameServer(store.Options with { Clock = TimeProvider.System });
        var accounts = Enumerable.Range(0, Town).Select(index =>
            Wire.Read<LoginModel>(server.Handle("", "loginguest.php", $"email=load-{index}").Text)).ToList();
        var players = accounts.Take(Players).Select(login =>
        {
            server.WithAccount((long)login.id_user, account =>
            {
                PreparedAccounts.Shape(account, Prepared.EndOfActOne);
                (account.Get<Vitals>().Energy, account.Get<Vitals>().EnergyCountedAt) = (1_000_000, account.Now);
                return 0;
            });
            return new Player((long)login.id_user, login.token);
        }).ToList();
        return (players, (long)accounts[^1].id_user);
    }

    /// <summary>A signed-in account whose requests are numbered as the game numbers them.</summary>
    private sealed class Player(long id, string token)
    {
        private static readonly DungeonFinishedPostModel Finished =
            new() { id_dungeon = Dungeon, id_status = 3, enemies_killed = 3, reward_mons = 10 };

        private long _requests;

        public string Start() =>
            TestClient.Form(new { id_user = id, token, id_request = NextRequest(), id_dungeon = Dungeon });

        public string Report()
        {
            var json = JsonNode.Parse(Wire.ToJson(Finished))!;
            (json["id_user"], json["token"], json["id_request"]) = (id, token, NextRequest());
            return json.ToJsonString();
        }

        private string NextRequest() => $"load-{Interlocked.Increment(ref _requests)}";
    }
}
