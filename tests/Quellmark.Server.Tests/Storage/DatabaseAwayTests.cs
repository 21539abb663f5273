/*
 * Routes a server's PostgreSQL connection through a local line that the test can cut and mend, and
 * signs guests in before, during and after the cut. The callbacks collect what the server reports,
 * so that the answers and the notices can both be checked. The final counts cover the whole
 * outage, from the cut to the first sign-in that succeeds again.
 */
using System.Net;
using Npgsql;
using Quellmark.Server.Tests.Chat;

namespace Quellmark.Server.Tests.Storage;

/// <summary>A shared database that goes away and comes back, under a server that goes on answering.</summary>
public sealed class DatabaseAwayTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [PostgresFact]
    public async Task While_the_database_is_away_every_request_is_answered_503_and_the_log_says_so_once()
    {
        using var lease = TestStores.Lease(new ServerOptions());
        var settings = new NpgsqlConnectionStringBuilder(lease.Options.Postgres);
        await using var line = new CuttableLine($"{settings.Host}:{settings.Port}");
        (settings.Host, settings.Port) = ("127.0.0.1", line.Port);
        var (notices, faults) = (new List<string>(), new List<Exception>());
        using var server = new GameServer(lease.Options with
        {
            Postgres = settings.ToString(),
            OnNotice = notice => { lock (notices) { notices.Add(notice); } },
            OnFault = (_, fault) => { lock (faults) { faults.Add(fault); } },
        });
        var guest = 0;
        // The rising number gives each sign-in a new device name, so none repeats an earlier
        // request.
        Answer SignIn() => server.Handle("http://localhost/", "loginguest.php", $"username=Musashi&email=device-{++guest}&locale_language=US");
        Assert.Equal(HttpStatusCode.OK, SignIn().Status);

        await line.CutAsync();
        var away = Enumerable.Range(0, 5).Select(_ => SignIn()).ToList();
        Assert.All(away, answer => Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.Status));
        Assert.Single(notices);

        line.Mend();
        var back = DateTime.UtcNow + Patience;
        // Refusals are accepted until the deadline while the server finds its database again, but
        // a further notice for any of them would break the count of 2 below.
        while (SignIn().Status != HttpStatusCode.OK)
        {
            Assert.True(DateTime.UtcNow < back, "the server never came back with its database");
            await Task.Delay(100);
        }

        Assert.Equal(2, notices.Count);
        Assert.Equal("the database is back", notices[^1]);
        Assert.Empty(faults);
    }
}
