/*
 * Checks what remains in the store after repeated, simultaneous, killed, terminated and stalled
 * requests, and how a start on an unusable or occupied store fails. The grant tests prepare a
 * player, send dungeon runs over HTTP to a server in this process or in one of its own, and count
 * the stored runs afterwards. That count opens a server on the same store, so the one under test
 * must have stopped first.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Tests.Storage;

/// <summary>The server on a real socket and a real store: a file, or the PostgreSQL database of the run.</summary>
public sealed class DurabilityTests : ServedStore
{
    private string DatabasePath => Path.Combine(Profile.FullName, DatabaseFile.FileName);

    [Fact]
    public async Task The_same_request_from_many_connections_at_once_grants_once()
    {
        var login = PreparePlayer();
        await using (var server = await LocalServer.StartAsync(Options))
        {
            Assert.Equal(server.Url, Wire.Read<InitModel>(await Post(server.Url + "init.php", "version=2.563")).server_url);
            // All eight carry request id 1, so one run is granted and the other connections must
            // get the very same reply.
            var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => AutoResolve(server.Url, login, request: 1)));
            Assert.Single(replies.Distinct());
        }

        Assert.Equal(1, RunsStored(login));
    }

    [Fact]
    public async Task A_killed_server_keeps_every_acknowledged_grant_and_no_half_of_another()
    {
        var login = PreparePlayer();
        var acknowledged = 0;
        // The count of acknowledged runs carries over between rounds: if the first ends at 5, the
        // second aims for 17.
        foreach (var runsBeforeKill in new[] { 5, 12, 20 })
        {
            using var process = StartProcess();
            try
            {
                // The address is the last word of the first line that the server prints; reading
                // it also waits until the server has got that far.
                var url = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
                var target = acknowledged + runsBeforeKill;

                // The kill races the next request, which the next round then sends again under the same id.
                await Assert.ThrowsAnyAsync<Exception>(async () =>
                {
                    for (; ; acknowledged++)
                    {
                        // The kill is started but not awaited, so it falls a few milliseconds
                        // later among requests still being sent. The count equals the target in
                        // one pass only, so one kill is scheduled.
                        _ = acknowledged == target ? Task.Delay(runsBeforeKill).ContinueWith(_ => process.Kill()) : null;
                        // The count rises only after a reply has arrived, so on failure it is
                        // still the id of the unanswered request.
                        await AutoResolve(url, login, acknowledged);
                    }
                });
                Assert.True(acknowledged >= target);
            }
            finally
            {
                process.Kill();
                await process.WaitForExitAsync();
            }

            // The last request may have been stored without its reply getting through, so 5
            // acknowledged runs allow 5 or 6 stored. Sending it again under its id must not add
            // another.
            Assert.InRange(RunsStored(login), acknowledged, acknowledged + 1);
        }
    }

    [Fact]
    public async Task Requests_of_one_player_at_once_are_each_granted_in_full()
    {
        const int Requests = 16;
        var login = PreparePlayer();
        await using (var server = await LocalServer.StartAsync(Options))
        {
            // Ids 1 to 16 make these separate requests, so each must have a reply of its own and a
            // run in the store.
            var replies = await Task.WhenAll(Enumerable.Range(1, Requests).Select(request => AutoResolve(server.Url, login, request)));
            Assert.Equal(Requests, replies.Distinct().Count());
        }

        Assert.Equal(Requests, RunsStored(login));
    }

    [Fact]
    public async Task A_terminated_server_finishes_the_requests_under_way_and_refuses_new_ones()
    {
        const int Clients = 8, RunsBeforeStop = 40;
        var login = PreparePlayer();
        using var process = StartProcess();
        var url = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
        var (sent, acknowledged) = (0, 0);

        async Task Play()
        {
            try
            {
                // The increment runs only after a reply, whereas the id below is taken before
                // sending, so the two counts part when a request is cut off.
                for (; ; Interlocked.Increment(ref acknowledged))
                {
                    await AutoResolve(url, login, Interlocked.Increment(ref sent));
                }
            }
            catch (Exception fault) when (IsCutOff(fault))
            {
            }
        }

        var clients = Enumerable.Range(0, Clients).Select(_ => Task.Run(Play)).ToList();
        // Stopping only after 40 replies makes the signal arrive while the clients are busy.
        while (Volatile.Read(ref acknowledged) < RunsBeforeStop)
        {
            await Task.Delay(5);
        }

        // Process.Kill would end the server at once; TERM lets it finish its work and exit with
        // code 0.
        using (var terminate = Process.Start("kill", ["-s", "TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            await terminate.WaitForExitAsync();
        }

        await Task.WhenAll(clients);
        await process.WaitForExitAsync();
        Assert.Equal(0, process.ExitCode);
        // An exact match is required here, unlike after a kill: a run stored without its reply
        // would make the store's count higher.
        Assert.Equal(acknowledged, RunsStored(login));
    }

    [Fact]
    public async Task A_silent_client_is_let_go_and_holds_up_nobody()
    {
        await using var server = await LocalServer.StartAsync(Options);
        var address = new Uri(server.Url);
        using var silent = new TcpClient();
        await silent.ConnectAsync(address.Host, address.Port);
        var stream = silent.GetStream();
        // The header promises 100 bytes but only the 8 of "version=" follow, so the server is left
        // waiting for the rest.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"POST /init.php HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Length: 100\r\n\r\nversion="));

        Assert.Contains("server_url", await Post(server.Url + "init.php", "version=2.563"));
        var waited = Stopwatch.StartNew();
        var buffer = new byte[1024];
        // If the server never lets go, the read is cancelled after twice the timeout and the test
        // fails instead of hanging.
        using var patience = new CancellationTokenSource(LocalServer.RequestTimeout * 2);
        while (await ReadOrReset(stream, buffer, patience.Token) > 0)
        {
        }

        Assert.InRange(waited.Elapsed, TimeSpan.Zero, LocalServer.RequestTimeout * 1.5);
    }

    /// <summary>
    /// A reset connection counts as closed, like a read of 0 bytes; a cancelled read is not caught
    /// and fails the test.
    /// </summary>
    private static async Task<int> ReadOrReset(NetworkStream stream, byte[] buffer, CancellationToken patience)
    {
        try
        {
            return await stream.ReadAsync(buffer, patience);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    [SqliteTheory]
    [InlineData("overwritten", "damaged")]
    [InlineData("torn", "damaged")]
    [InlineData("newer", "newer version")]
    public async Task A_database_that_cannot_be_used_is_reported_and_left_alone(string fault, string message)
    {
        // Opening a server for the player creates the database file that is then spoilt.
        PreparePlayer();
        Spoil(fault);
        var before = File.ReadAllBytes(DatabasePath);

        var error = await Assert.ThrowsAsync<StorageException>(() => LocalServer.StartAsync(Options));
        Assert.Contains(message, error.Message);
        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
    }

    [SqliteFact]
    public async Task A_second_copy_is_turned_away_while_the_first_plays_on()
    {
        var login = PreparePlayer();
        await using var first = await LocalServer.StartAsync(Options);
        using var second = StartProcess();

        Assert.Contains("in use by another copy", await second.StandardError.ReadLineAsync());
        await AutoResolve(first.Url, login, request: 1);
    }

    private void Spoil(string fault)
    {
        if (fault == "newer")
        {
            // Without pooling, disposing the connection closes the file, so no handle lingers when
            // the test reads it and starts the server.
            using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
            connection.Open();
            using var command = new SqliteCommand("PRAGMA user_version = 999", connection);
            command.ExecuteNonQuery();
            return;
        }

        var bytes = File.ReadAllBytes(DatabasePath);
        // A torn file keeps its first half, so in one of 8192 bytes the filling starts at 4096; an
        // overwritten file is filled from the start. The length stays the same.
        bytes.AsSpan(fault == "torn" ? bytes.Length / 2 : 0).Fill(0x5A);
        File.WriteAllBytes(DatabasePath, bytes);
    }
}
