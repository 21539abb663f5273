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

    private const int Rounds = 3;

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

    private static List<Figure> Measure(BenchStore town)
    {
        var players = Prepare(town, Town);
        var figures = MeasureOne(town, players);

        // SQLite's file is one process's alone.
        if (town.IsPostgres)
        {
            figures.Add(MeasureTwo(town, players));
        }

        return figures;
    }

    /// <summary>One process beside the bare server, and with a hundred thousand accounts beside a hundred.</summary>
    private static List<Figure> MeasureOne(BenchStore town, List<Player> players)
    {
        using var city = town.Another();
        var citizens = Prepare(city, City);
        var figures = new List<Figure>();
        using var bare = new BareServer(town);
        using var one = new ServerProcesses(town, 1);
        using var crowded = new ServerProcesses(city, 1);
        Load.Settle(Players, Finishing(players, one.Urls));
        Load.Settle(Players, Finishing(citizens, crowded.Urls));
        foreach (var clients in Clients)
        {
            var (floor, game) = ByTurns(
                () => Load.Drive(clients, (http, _, _) => Load.Post(http, bare.Url, "commit")),
                () => Load.Drive(clients, Finishing(players, one.Urls)));
            figures.Add(Figure.AtLeast($"{town.Name}, {clients} clients: requests", game.PerSecond, floor.PerSecond, ThroughputShare, "/s"));
            figures.Add(Figure.AgainstFloor($"{town.Name}, {clients} clients: p50", game.P50, floor.P50, LatencyTimes));
            figures.Add(Figure.AgainstFloor($"{town.Name}, {clients} clients: p99", game.P99, floor.P99, LatencyTimes));
        }

        var (few, many) = ByTurns(
            () => Load.Drive(CityClients, Finishing(players, one.Urls)), () => Load.Drive(CityClients, Finishing(citizens, crowded.Urls)));
        figures.Add(Figure.AgainstFloor($"{town.Name}, {City} accounts to {Town}: each", many.MillisecondsEach, few.MillisecondsEach, 1.5));
        return figures;
    }

    /// <summary>
    /// Two processes beside one, once the others have let go of their connections to the database. On one machine, a
    /// second process can add only what the first cannot use of it: one process that answers on every core leaves the
    /// second nothing. So, as on machines of their own, each process of this comparison has cores of its own, as many
    /// alone as in the pair, and PostgreSQL and the clients have the other half of the machine.
    /// </summary>
    private static Figure MeasureTwo(BenchStore town, List<Player> players)
    {
        var coresEach = ServerProcesses.ShareOfCores(2);
        using var alone = new ServerProcesses(town, 1, coresEach);
        using var two = new ServerProcesses(town, 2, coresEach);
        Load.Settle(Players, Finishing(players, alone.Urls));
        Load.Settle(Players, Finishing(players, two.Urls));
        var (single, both) = ByTurns(
            () => Load.Drive(Players, Finishing(players, alone.Urls)), () => Load.Drive(Players, Finishing(players, two.Urls)));
        return Figure.AtLeast($"{town.Name}, {Players} clients: two processes of {coresEach} cores", both.PerSecond, single.PerSecond, 1.6, "/s");
    }

    /// <summary>Measures the two by turns, so that a machine that grows busier or quieter meanwhile weighs on both alike.</summary>
    private static (LoadFigures First, LoadFigures Second) ByTurns(Func<LoadFigures> first, Func<LoadFigures> second)
    {
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (First: first(), Second: second())).ToList();
        return (Median(rounds.Select(round => round.First)), Median(rounds.Select(round => round.Second)));
    }

    private static LoadFigures Median(IEnumerable<LoadFigures> rounds)
    {
        var all = rounds.ToList();
        return new LoadFigures(
            all.Select(round => round.PerSecond).Median(), all.Select(round => round.P50).Median(), all.Select(round => round.P99).Median());
    }

    /// <summary>A run started and reported, by turns; each client plays an account of its own, on the servers by turns.</summary>
    private static Load.Request Finishing(List<Player> players, List<string> urls) => (http, client, number) =>
    {
        var (player, url) = (players[client], urls[client % urls.Count]);
        return number % 2 == 0
            ? Load.Post(http, url + "get_dungeon.php", player.Start())
            : Load.Post(http, url + "dungeonfinished.php", player.Report());
    };

    /// <summary>The players, at the end of the first act with energy to spare, among so many idle accounts.</summary>
    private static List<Player> Prepare(BenchStore store, int accounts)
    {
        using var server = new GameServer(store.Options with { Clock = TimeProvider.System });
        var logins = Enumerable.Range(0, Town).Select(index =>
            Wire.Read<LoginModel>(server.Handle("", "loginguest.php", $"email=load-{index}").Text)).ToList();
        var players = logins.Take(Players).Select(login =>
        {
            server.WithAccount((long)login.id_user, account =>
            {
                PreparedAccounts.Shape(account, Prepared.EndOfActOne);
                (account.Get<Vitals>().Energy, account.Get<Vitals>().EnergyCountedAt) = (1_000_000, account.Now);
                return 0;
            });
            return new Player((long)login.id_user, login.token);
        }).ToList();
        store.AddIdleAccounts(accounts - Town, (long)logins[^1].id_user);
        return players;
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
