using Microsoft.Data.Sqlite;

namespace Quellmark.Server;

/// <summary>
/// Copies what the write-ahead log holds into the database file on a thread of its own, so that no request waits for it.
/// SQLite would otherwise do it inside the commit that fills the log past its mark, about one request in a hundred,
/// writing and syncing hundreds of pages while that player and every player behind waited. Each commit stays durable as
/// it is: the log is synced at every commit, and whatever it holds that the file does not yet is read from the log, and
/// taken up again after a kill.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    /// <summary>Commits between copies: each copy then writes a few dozen pages.</summary>
    private const int CommitsEach = 32;

    /// <summary>
    /// Pages in the log past which a commit copies the rest itself, as SQLite does by default at 1,000. The log starts
    /// again from its beginning only once everything in it has been copied before the next write, which under a steady
    /// stream of commits is seldom: so it grows to this mark (16 MB), where a commit copies the few pages that this
    /// thread has not yet, and it starts over.
    /// </summary>
    public const int FallBackPages = 4_000;

    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _due = new(0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private int _commits;

    public Checkpoints(string connectionString)
    {
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        _thread = new Thread(Run) { IsBackground = true, Name = "Quellmark checkpoints" };
        _thread.Start();
    }

    /// <summary>Counts a commit; every so many, the copying thread is woken.</summary>
    public void Committed()
    {
        if (Interlocked.Increment(ref _commits) % CommitsEach == 0)
        {
            _due.Release();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        _connection.Dispose();
        _due.Dispose();
        _stop.Dispose();
    }

    private void Run()
    {
        using var command = _connection.CreateCommand();

        // Passive: it never waits for the writer, nor makes it wait; what is being written now is copied the next time.
        command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        try
        {
            while (true)
            {
                _due.Wait(_stop.Token);
                Copy(command);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>A copy that fails leaves the log as it was, for the next copy, or a commit past the fall-back mark, to take up.</summary>
    private static void Copy(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
        }
    }
}
