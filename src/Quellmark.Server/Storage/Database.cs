using System.Data.Common;

namespace Quellmark.Server;

/// <summary>Where the server keeps everything: SQLite in a folder by default, or PostgreSQL for a shared server.</summary>
internal abstract class Database : IDisposable
{
    public static Database Open(ServerOptions options) => options.Postgres is { Length: > 0 } connection
        ? PostgresDatabase.Open(connection, options.Clock)
        : new SqliteDatabase(DatabaseFile.Open(options.DataDirectory, options.Clock), options.MeasuresStoreWork);

    /// <summary>The store's work so far, where it is measured (<see cref="ServerOptions.MeasuresStoreWork"/>); 0 elsewhere.</summary>
    public virtual long Work => 0;

    /// <summary>Runs the work in a transaction of its own and commits it, or rolls it back if the work throws.</summary>
    public abstract T Transact<T>(Func<Store, T> work);

    public abstract void Dispose();
}

/// <summary>One connection, and one transaction at a time: SQLite lets only one writer in.</summary>
internal sealed class SqliteDatabase : Database
{
    /// <summary>How many of the engine's steps make one unit of work: few enough to tell a read of a few dozen rows.</summary>
    private const int StepsAUnit = 16;

    private readonly Lock _turn = new();
    private readonly DatabaseFile _file;
    private readonly Statements _compiled;
    private long _work;

    public SqliteDatabase(DatabaseFile file, bool measured)
    {
        _file = file;
        _compiled = new(file.Connection);
        if (measured)
        {
            // Answering 0 lets the statement go on.
            SQLitePCL.raw.sqlite3_progress_handler(file.Connection.Handle, StepsAUnit, _ =>
            {
                Interlocked.Increment(ref _work);
                return 0;
            }, null);
        }
    }

    public override long Work => Interlocked.Read(ref _work);

    public override T Transact<T>(Func<Store, T> work)
    {
        lock (_turn)
        {
            using var transaction = _file.Connection.BeginTransaction();
            var store = new Store(_file.Connection, transaction, Dialect.Sqlite, _compiled);
            var result = work(store);
            store.Finish();
            transaction.Commit();
            _file.Committed();
            return result;
        }
    }

    public override void Dispose()
    {
        lock (_turn)
        {
            _compiled.Dispose();
            _file.Dispose();
        }
    }
}
