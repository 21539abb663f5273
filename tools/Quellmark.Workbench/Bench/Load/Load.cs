using System.Diagnostics;

namespace Quellmark.Workbench;

/// <summary>What a load measured: requests answered per second, and the time of one at the median and at the 99th percentile.</summary>
internal sealed record LoadFigures(double PerSecond, double P50, double P99)
{
    /// <summary>The wall time that the server spends on one request.</summary>
    public double MillisecondsEach => 1000 / PerSecond;
}

/// <summary>A bounded load: so many clients, each sending one request after another, for a short and fixed time.</summary>
internal static class Load
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(1.5);

    /// <summary>A fresh process compiles as it goes: this long a load, not counted, lets it settle.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    /// <summary>A client's request; its number counts the requests that the client sent before.</summary>
    public delegate Task Request(HttpClient http, int client, int number);

    public static LoadFigures Drive(int clients, Request request) => Drive(clients, request, Measured);

    /// <summary>Drives the servers long enough for them to compile what the load reaches, and counts nothing.</summary>
    public static void Settle(int clients, Request request) => Drive(clients, request, Settling);

    private static LoadFigures Drive(int clients, Request request, TimeSpan measured)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = clients });
        var samples = new List<double>[clients];
        var clock = Stopwatch.StartNew();
        var (start, end) = (WarmUp, WarmUp + measured);
        var runs = Enumerable.Range(0, clients).Select(client => Task.Run(async () =>
        {
            var mine = samples[client] = [];
            for (var number = 0; clock.Elapsed < end; number++)
            {
                var sent = clock.Elapsed;
                await request(http, client, number);
                if (sent >= start)
                {
                    mine.Add((clock.Elapsed - sent).TotalMilliseconds);
                }
            }
        }));
        Task.WaitAll([.. runs]);
        var all = samples.SelectMany(client => client).ToList();

        // On a machine so busy that no request was both sent and answered in the time, nothing was served.
        if (all.Count == 0)
        {
            return new LoadFigures(0, double.PositiveInfinity, double.PositiveInfinity);
        }

        return new LoadFigures(all.Count / (clock.Elapsed - start).TotalSeconds, all.Percentile(50), all.Percentile(99));
    }

    public static async Task Post(HttpClient http, string url, string body)
    {
        using var content = new StringContent(body);
        using var response = await http.PostAsync(url, content);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException($"{url}: {(int)response.StatusCode} {await response.Content.ReadAsStringAsync()} for {body}");
        }
    }
}
