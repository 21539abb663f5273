using System.Security.Cryptography;
using System.Text;
using Npgsql;

namespace Quellmark.Harness;

/// <summary>
/// The store that server tests run on. SQLite by default; with QUELLMARK_TEST_POSTGRES set to a connection string, every
/// server gets a schema of its own in that PostgreSQL database instead, and the same tests run there.
/// </summary>
public static class TestStores
{
    public const string Variable = "QUELLMARK_TEST_POSTGRES";

    /// <summary>The PostgreSQL database of this run, or null when the tests run on SQLite.</summary>
    public static string? Postgres => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } connection ? connection : null;

    public static bool OnPostgres => Postgres is not null;

    /// <summary>
    /// Points the options at a store of this run, checking every description: a folder stays a folder on SQLite, and on PostgreSQL it names a schema
    /// that another server given the same folder opens again. Disposing the result drops a schema that only it knew.
    /// </summary>
    public static Lease Lease(ServerOptions options)
    {
        // Every test also holds the describers to reading only.
        options = options with { CheckDescriptions = true };
        if (Postgres is not { } connection)
        {
            return new Lease(options, null);
        }

        var folder = options.DataDirectory;
        var schema = "t_" + (folder is null
            ? Guid.NewGuid().ToString("N")
            : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(folder))))[..32]);
        Execute(connection, $"CREATE SCHEMA IF NOT EXISTS {schema}");
        var settings = new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema };
        return new Lease(options with { Postgres = settings.ToString() }, folder is null ? schema : null);
    }

    /// <summary>
    /// Runs statements on the store that a folder names, as another server given that folder opens it; each engine's own
    /// statement, where they differ.
    /// </summary>
    public static void Execute(string folder, string sqlite, string postgres)
    {
        var options = Lease(new ServerOptions { DataDirectory = folder }).Options;
        if (options.Postgres is { } connection)
        {
            Execute(connection, postgres);
            return;
        }

        using var session = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, DatabaseFile.FileName)};Pooling=False");
        session.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand(sqlite, session);
        command.ExecuteNonQuery();
    }

    internal static void Execute(string connection, string sql)
    {
        using var session = new NpgsqlConnection(connection);
        session.Open();
        using var command = new NpgsqlCommand(sql, session);
        command.ExecuteNonQuery();
    }
}

/// <summary>Server options on the store of the run, and the schema to drop afterwards.</summary>
public sealed class Lease(ServerOptions options, string? schema) : IDisposable
{
    public ServerOptions Options { get; } = options;

    public void Dispose()
    {
        if (schema is not null && TestStores.Postgres is { } connection)
        {
            TestStores.Execute(connection, $"DROP SCHEMA {schema} CASCADE");
        }
    }
}
