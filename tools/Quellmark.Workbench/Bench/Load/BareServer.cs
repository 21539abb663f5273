using System.Data.Common;
using Dapper;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Npgsql;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The floor: the same web server over the same store, committing one inserted row per request.</summary>
internal sealed class BareServer : IDisposable
{
    private readonly BenchStore _store;
    private readonly DbConnection? _shared;
    private readonly Lock _turn = new();
    private readonly WebApplication _web;

    public BareServer(BenchStore store)
    {
        _store = store;
        using (var setUp = store.Connect())
        {
            setUp.Execute("CREATE TABLE commits (value INTEGER)");
        }

        // SQLite takes one writer at a time, as the game server's store does; PostgreSQL a pooled connection for each.
        _shared = store.IsPostgres ? null : store.Connect();
        _shared?.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(new ServerOptions().Urls);
        _web = builder.Build();
        _web.Run(http =>
        {
            Commit();
            return http.Response.WriteAsync("ok");
        });
        _web.StartAsync().Wait();
    }

    public string Url => _web.Urls.First();

    public void Dispose()
    {
        _web.DisposeAsync().AsTask().Wait();
        _shared?.Dispose();

        // Its connections to PostgreSQL would otherwise stay open, idle, counting against the database's limit.
        if (_store.IsPostgres)
        {
            NpgsqlConnection.ClearAllPools();
        }
    }

    private void Commit()
    {
        if (_shared is null)
        {
            using var connection = _store.Connect();
            Insert(connection);
            return;
        }

        lock (_turn)
        {
            Insert(_shared);
        }
    }

    private static void Insert(DbConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        connection.Execute("INSERT INTO commits VALUES (1)", transaction: transaction);
        transaction.Commit();
    }
}
