using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>
/// A store for the load bench: a SQLite folder, or a schema of its own in the PostgreSQL database that
/// QUELLMARK_POSTGRES names, dropped at the end.
/// </summary>
internal sealed class BenchStore : IDisposable
{
    public const string PostgresVariable = "QUELLMARK_POSTGRES";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quellmark-load");
    private readonly string? _database;
    private readonly string? _postgres;
    private readonly string? _schema;

    private BenchStore(string name, string? postgres)
    {
        Name = name;
        _database = postgres;
        if (postgres is not null)
        {
            _schema = $"bench_{Guid.NewGuid():N}";
            _postgres = new NpgsqlConnectionStringBuilder(postgres) { SearchPath = _schema }.ToString();
            using var connection = new NpgsqlConnection(postgres);
            connection.Execute($"CREATE SCHEMA {_schema}");
        }
    }

    public string Name { get; }

    public bool IsPostgres => _postgres is not null;

    public ServerOptions Options => new() { DataDirectory = IsPostgres ? null : _folder.FullName, Postgres = _postgres };

    /// <summary>How the server program is told of this store.</summary>
    public string[] Arguments => _postgres is { } connection ? ["--postgres", connection] : ["--data", _folder.FullName];

    public static IEnumerable<BenchStore> Available()
    {
        yield return new BenchStore("SQLite", null);
        if (Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } postgres)
        {
            yield return new BenchStore("PostgreSQL", postgres);
        }
        else
        {
            Console.WriteLine($"     (PostgreSQL is measured when {PostgresVariable} names a database)");
        }
    }

    /// <summary>Another store of the same kind, empty.</summary>
    public BenchStore Another() => new(Name, _database);

    public DbConnection Connect()
    {
        DbConnection connection = _postgres is { } postgres
            ? new NpgsqlConnection(postgres)
            : new SqliteConnection($"Data Source={Path.Combine(_folder.FullName, DatabaseFile.FileName)};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Adds that many idle accounts, each with every document of <paramref name="template"/> (its gear and inventory as
    /// much as its small ones, as a real player's), a way in and a session, in one transaction.
    /// </summary>
    public void AddIdleAccounts(int count, long template)
    {
        if (count <= 0)
        {
            return;
        }

        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        var last = connection.ExecuteScalar<long>("SELECT max(id) FROM accounts", transaction: transaction);
        connection.Execute(
            IsPostgres
                ? "INSERT INTO accounts (id) SELECT nextval(pg_get_serial_sequence('accounts', 'id')) FROM generate_series(1, @count)"
                : "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @count) INSERT INTO accounts (id) SELECT NULL FROM n",
            new { count },
            transaction,
            commandTimeout: 0);
        connection.Execute(
            """
            INSERT INTO documents SELECT a.id, d.name, d.json FROM accounts a JOIN documents d ON d.account = @template
                WHERE a.id > @last;
            INSERT INTO credentials SELECT 'Guest', 'idle-' || a.id, a.id FROM accounts a WHERE a.id > @last;
            INSERT INTO sessions SELECT a.id, 'idle-' || a.id, 0 FROM accounts a WHERE a.id > @last;
            """,
            new { template, last },
            transaction,
            commandTimeout: 0);
        transaction.Commit();
    }

    /// <summary>The letters of text that the account's documents hold together.</summary>
    public long DocumentsLength(long account)
    {
        using var connection = Connect();
        return connection.ExecuteScalar<long>("SELECT coalesce(sum(length(json)), 0) FROM documents WHERE account = @account", new { account });
    }

    public void Dispose()
    {
        if (_schema is not null)
        {
            NpgsqlConnection.ClearAllPools();
            using var connection = new NpgsqlConnection(_database);
            connection.Execute($"DROP SCHEMA {_schema} CASCADE");
        }

        _folder.Delete(recursive: true);
    }
}
