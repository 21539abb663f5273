using System.Data.Common;

namespace Quellmark.Server;

/// <summary>Where the server keeps everything: SQLite in a folder by default, or PostgreSQL for a shared server.</summary>
internal abstract class Database : IDisposable
{
    public static Database Open(ServerOptions options) => options.Postgres is { Length: > 0 } connection
        ? PostgresDatabase.Open(connection, options.Clock)
        : new SqliteDatabase(DatabaseFile.Open(options.DataDirectory, options.Clock));

    /// <summary>Runs the work in a transaction of its own and commits it, or rolls it back if the work throws.</summary>
    public abstract T Transact<T>(Func<Store, T> work);

    public abstract void Dispose();
}

/// <summary>One connection, and one transaction at a time: SQLite lets only one writer in.</summary>
internal sealed class SqliteDatabase(DatabaseFile file) : Database
{
    private readonly Lock _turn = new();
    private readonly Statements _compiled = new(file.Connection);

    public override T Transact<T>(Func<Store, T> work)
    {
        lock (_turn)
        {
            using var transaction = file.Connection.BeginTransaction();
            var store = new Store(file.Connection, transaction, Dialect.Sqlite, _compiled);
            var result = work(store);
            store.Flush();
            transaction.Commit();
            file.Committed();
            return result;
        }
    }

    public override void Dispose()
    {
        lock (_turn)
        {
            _compiled.Dispose();
            file.Dispose();
        }
    }
}
