using Dapper;
using Microsoft.Data.Sqlite;

namespace Quellmark.Server;

/// <summary>The open database, checked, brought up to date and closed to any other copy of the game.</summary>
public sealed class DatabaseFile : IDisposable
{
    public const string FileName = "quellmark.db";

    private readonly string _path;
    private readonly FileStream? _claim;
    private Checkpoints? _checkpoints;

    private DatabaseFile(string path, FileStream? claim)
    {
        _path = path;
        _claim = claim;
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        Connection = new SqliteConnection(settings.ToString());
    }

    internal SqliteConnection Connection { get; }

    /// <summary>Hears of each commit, which it counts towards the next copy of the log into the file.</summary>
    internal void Committed() => _checkpoints?.Committed();

    /// <summary>Opens the database in that folder, or one in memory.</summary>
    internal static DatabaseFile Open(string? directory, TimeProvider clock)
    {
        var file = directory is null
            ? new DatabaseFile(":memory:", null)
            : new(Path.Combine(directory, FileName), Claim(directory));
        try
        {
            file.Connection.Open();
            file.Migrate(file.CheckedVersion(), clock.GetUtcNow());
            if (directory is not null)
            {
                file._checkpoints = new Checkpoints(file.Connection.ConnectionString);
            }

            return file;
        }
        catch (Exception fault) when (fault is SqliteException or StorageException)
        {
            file.Dispose();
            throw fault as StorageException ?? file.Damaged(fault);
        }
    }

    public void Dispose()
    {
        // The last connection to close copies the rest of the log into the file.
        _checkpoints?.Dispose();
        Connection.Dispose();
        _claim?.Dispose();
    }

    /// <summary>The system lets go of this lock when the process ends, however it ends.</summary>
    private static FileStream Claim(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            return new FileStream(
                Path.Combine(directory, "quellmark.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new StorageException(
                $"The saved game in {directory} is in use by another copy of Quellmark, or cannot be written.", fault, StorageProblem.InUse, directory);
        }
    }

    private int CheckedVersion()
    {
        var version = Connection.ExecuteScalar<int>("PRAGMA user_version");
        if (version > Schema.Version)
        {
            throw new StorageException(
                $"The saved game {_path} is from a newer version of Quellmark. It has been left as it is.", null, StorageProblem.Newer, _path);
        }

        var isForeign = version <= 0 && Connection.ExecuteScalar<int>("SELECT count(*) FROM sqlite_schema") > 0;
        return isForeign || Connection.ExecuteScalar<string>("PRAGMA quick_check(1)") != "ok" ? throw Damaged(null) : version;
    }

    private void Migrate(int version, DateTimeOffset now)
    {
        Connection.Execute(
            $"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA secure_delete = FAST; PRAGMA wal_autocheckpoint = {Checkpoints.FallBackPages}");
        Schema.Migrate(Connection, Dialect.Sqlite, version, now);
    }

    private StorageException Damaged(Exception? cause) =>
        new($"The saved game {_path} is damaged. It has been left as it is.", cause, StorageProblem.Damaged, _path);
}
