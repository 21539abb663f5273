using Dapper;
using Npgsql;

namespace Quellmark.Server;

/// <summary>
/// A PostgreSQL database that several server processes share. Each transaction has a pooled connection of its own, so
/// the requests of different players run at once; the <see cref="Held">holds</see> keep one player's apart.
/// </summary>
internal sealed class PostgresDatabase : Database
{
    /// <summary>
    /// Held while the tables of a schema are brought up to date, so that servers of that schema starting together take
    /// turns. Servers of other schemas in the same database need not wait for them, and no step makes anything of the
    /// whole database: one that made an extension took this key's turn of the whole database, in which every schema's
    /// migration waited, so that a busy database's fresh schemas stood in one queue.
    /// </summary>
    private const long MigrationKey = 0x5175_656c_6c00;

    /// <summary>The turn of this key for the schema that the connection writes its tables in.</summary>
    private const string SchemaTurn = "hashtextextended(coalesce(current_schema(), ''), @MigrationKey)";

    /// <summary>A deadlock or a lost race of two transactions: PostgreSQL undid one, which can simply run again.</summary>
    private static readonly string[] Retried = [PostgresErrorCodes.DeadlockDetected, PostgresErrorCodes.SerializationFailure];

    /// <summary>
    /// The unique names that a request looks up before it takes one: a guild's folded name, and an outside sign-in or a
    /// guest's device. Two players who take one at the same moment both find it free, and the second write meets the
    /// first's; run again, the loser's request finds it taken and answers as its check does (the name taken, the sign-in
    /// linked to another account), where it would otherwise end in a fault.
    /// </summary>
    private static readonly string[] CheckedNames = ["guilds_folded_key", "credentials_pkey"];

    private const int Attempts = 3;

    /// <summary>The statements that run most are kept prepared on each connection, so they are parsed and planned once.</summary>
    private const int PreparedStatements = 64;

    private readonly NpgsqlDataSource _source;

    private PostgresDatabase(NpgsqlDataSource source) => _source = source;

    public static PostgresDatabase Open(string connection, TimeProvider clock)
    {
        var source = Connect(connection);
        try
        {
            using var session = source.OpenConnection();
            session.Execute($"SELECT pg_advisory_lock({SchemaTurn})", new { MigrationKey });
            session.Execute("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
            var version = session.ExecuteScalar<int?>("SELECT max(version) FROM schema_version") ?? 0;
            if (version > Schema.Version)
            {
                throw new StorageException("The database is from a newer version of Quellmark. It has been left as it is.");
            }

            Schema.Migrate(session, Dialect.Postgres, version, clock.GetUtcNow());
            session.Execute($"SELECT pg_advisory_unlock({SchemaTurn})", new { MigrationKey });
            return new PostgresDatabase(source);
        }
        catch (Exception fault)
        {
            source.Dispose();
            throw fault as StorageException ?? new StorageException($"The database cannot be reached: {fault.Message}", fault);
        }
    }

    private static NpgsqlDataSource Connect(string connection)
    {
        try
        {
            var settings = new NpgsqlConnectionStringBuilder(connection);
            settings.MaxAutoPrepare = settings.MaxAutoPrepare > 0 ? settings.MaxAutoPrepare : PreparedStatements;

            // A request leaves nothing behind on its connection (its holds end with its transaction), so a connection
            // goes back to the pool without the half-dozen statements that would reset it.
            settings.NoResetOnClose = true;
            return NpgsqlDataSource.Create(settings);
        }
        catch (ArgumentException fault)
        {
            throw new StorageException($"The PostgreSQL connection string cannot be read: {fault.Message}", fault);
        }
    }

    public override T Transact<T>(Func<Store, T> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                using var connection = _source.OpenConnection();
                using var transaction = connection.BeginTransaction();
                var store = new Store(connection, transaction, Dialect.Postgres);
                var result = work(store);
                store.Finish();
                transaction.Commit();
                return result;
            }
            catch (PostgresException fault) when (attempt < Attempts && (Retried.Contains(fault.SqlState) || LostName(fault)))
            {
            }
            catch (ChangedWhileWaiting) when (attempt < Attempts)
            {
            }
            catch (NpgsqlException fault) when (IsAway(fault))
            {
                throw new DatabaseAwayException(fault);
            }
        }
    }

    public override void Dispose() => _source.Dispose();

    private static bool LostName(PostgresException fault) =>
        fault.SqlState == PostgresErrorCodes.UniqueViolation && CheckedNames.Contains(fault.ConstraintName);

    /// <summary>
    /// A connection that could not be made or was lost, or a server that is shutting down or starting: nothing about the
    /// request itself, which will do once the database is back.
    /// </summary>
    private static bool IsAway(NpgsqlException fault) => fault switch
    {
        PostgresException refused => refused.SqlState.StartsWith("08", StringComparison.Ordinal) || refused.SqlState.StartsWith("57P", StringComparison.Ordinal),
        _ => fault.IsTransient,
    };
}
