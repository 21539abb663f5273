/*
 * Plays 240 dungeon runs from 24 concurrent clients against two server processes and kills the
 * first process once enough answers have come back. Clients resend a cut-off request under the
 * same id to the other server, so a run may be handled twice but must count once. The shared
 * counter of answers links the clients, which raise it, to the killer, which polls it. Afterwards
 * the stored runs, a sample of repeated requests and the number of refusals are checked.
 */
using System.Diagnostics;
using System.Net;

namespace Quellmark.Server.Tests.Storage;

/// <summary>Two server processes on one PostgreSQL database, played at once by many clients, one process killed mid-burst.</summary>
public sealed class SharedDatabaseTests : ServedStore
{
    private const int Players = 12;
    private const int ClientsPerPlayer = 2;
    private const int RunsPerClient = 10;

    /// <summary>Each player's omamoris pay for fewer runs than are asked, so that the last ones are refused.</summary>
    private const int RunsPaid = ClientsPerPlayer * RunsPerClient - 3;

    /// <summary>
    /// 12 players with 17 paid runs each make 204, so the kill comes after 68 of the 240 answers,
    /// while many requests are still to be sent.
    /// </summary>
    private const int AcknowledgedBeforeKill = Players * RunsPaid / 3;
    private const int Attempts = 50;

    private readonly Process[] _servers = new Process[2];
    private readonly string[] _urls = new string[2];
    private int _acknowledged;

    [PostgresFact]
    public async Task No_request_is_lost_or_granted_twice_when_one_of_two_servers_is_killed_mid_burst()
    {
        var players = Enumerable.Range(0, Players).Select(player => PreparePlayer($"device-{player}", RunsPaid)).ToList();
        try
        {
            await StartServers();
            // The query is lazy: no client starts until WhenAll enumerates it below, by which time
            // the killer is already polling.
            var clients = players.SelectMany(login => Enumerable.Range(0, ClientsPerPlayer).Select(client => Play(login, client)));
            var killer = KillFirstMidBurst();
            var answers = (await Task.WhenAll(clients)).SelectMany(answer => answer).ToList();
            // Awaiting the killer brings out its failure, such as running out of patience.
            await killer;

            foreach (var login in players)
            {
                Assert.Equal(RunsPaid, RunsStored(login));
            }

            // Asked again of the survivor, every request gets the answer it got first, whichever process gave it.
            foreach (var (login, request, answer) in answers.Where((_, index) => index % 7 == 0))
            {
                Assert.Equal(answer, await Send(_urls[1], login, request));
            }

            // Each player asks 20 runs and can pay for 17, so 3 are refused, 36 over the 12
            // players.
            Assert.Equal(Players * (ClientsPerPlayer * RunsPerClient - RunsPaid), answers.Count(answer => answer.Reply.Status != HttpStatusCode.OK));
        }
        finally
        {
            foreach (var server in _servers)
            {
                // An entry is still null if its process never started.
                server?.Kill();
                server?.Dispose();
            }
        }
    }

    private async Task StartServers()
    {
        for (var index = 0; index < _servers.Length; index++)
        {
            _servers[index] = StartProcess();
            _urls[index] = (await _servers[index].StandardOutput.ReadLineAsync())!.Split(' ')[^1];
        }
    }

    private async Task KillFirstMidBurst()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // Refusals count as answers too; if the count stalls for a minute, the cancelled delay
        // throws and fails the test.
        while (Volatile.Read(ref _acknowledged) < AcknowledgedBeforeKill)
        {
            await Task.Delay(1, patience.Token);
        }

        _servers[0].Kill();
    }

    /// <summary>One client: its runs by turns on both servers, each sent again under its id until it is answered.</summary>
    private async Task<List<(LoginModel Login, int Request, (HttpStatusCode Status, string Text) Reply)>> Play(LoginModel login, int client)
    {
        var answers = new List<(LoginModel, int, (HttpStatusCode, string))>();
        for (var run = 0; run < RunsPerClient; run++)
        {
            // Ids must not collide within an account: client 0 uses 0 to 9, client 1 uses 1000 to
            // 1009.
            var request = client * 1000 + run;
            for (var attempt = 0; ; attempt++)
            {
                try
                {
                    // Run 0 tries server 0, then server 1 if cut off, so a retry soon reaches the
                    // survivor; after 50 retries the exception escapes.
                    var reply = await Send(_urls[(run + attempt) % _urls.Length], login, request);
                    Interlocked.Increment(ref _acknowledged);
                    answers.Add((login, request, reply));
                    break;
                }
                catch (Exception fault) when (IsCutOff(fault) && attempt < Attempts)
                {
                }
            }
        }

        return answers;
    }

    private static async Task<(HttpStatusCode Status, string Text)> Send(string url, LoginModel login, int request)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var form = TestClient.Form(new { login.id_user, login.token, id_request = request, id_dungeon = 1, quantity = 1 });
        using var response = await http.PostAsync(url + "auto_dungeon.php", new StringContent(form));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
