using Npgsql;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// Requests sent at once that surely meet: a transaction of the test's own holds what each of them must write until every
/// one waits, on it or on another that waits on it, and then lets it go.
/// </summary>
internal static class HeldAtOnce
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static T[] Send<T>(string postgres, string hold, object[] values, string what, params Func<T>[] requests) =>
        Send(postgres, hold, values, what, requests, meanwhile: () => { });

    /// <summary>As the other, and does <paramref name="meanwhile"/> once they all wait, before letting go.</summary>
    public static T[] Send<T>(string postgres, string hold, object[] values, string what, Func<T>[] requests, Action meanwhile)
    {
        using var connection = new NpgsqlConnection(postgres);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using (var held = new NpgsqlCommand(hold, connection, transaction))
        {
            held.Parameters.AddRange(values.Select(value => new NpgsqlParameter { Value = value }).ToArray());
            Assert.NotNull(held.ExecuteScalar());
        }

        var sent = requests.Select(request => Task.Run(request)).ToArray();
        WaitUntilWaiting(connection, transaction, requests.Length, $"the requests never came to write {what}", sent);

        meanwhile();
        transaction.Rollback();
        return Task.WhenAll(sent).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Waits until the request waits for this transaction itself, as a request that comes to a row the test holds does,
    /// failing with <paramref name="never"/> if it is answered first.
    /// </summary>
    public static void WaitUntilWaitedOn(NpgsqlConnection connection, NpgsqlTransaction transaction, Task<Answer> sent, string never)
    {
        using var waiting = new NpgsqlCommand(
            "SELECT count(*) FROM pg_locks WHERE NOT granted AND pg_backend_pid() = ANY(pg_blocking_pids(pid))", connection, transaction);
        var since = DateTime.UtcNow;
        while ((long)waiting.ExecuteScalar()! < 1)
        {
            Assert.True(DateTime.UtcNow - since < Patience, never);
            Assert.False(sent.IsCompleted, $"{never}, and was answered: {(sent.IsCompleted ? sent.Result : default)}");
            Thread.Sleep(5);
        }
    }

    public static void Execute(NpgsqlConnection connection, NpgsqlTransaction transaction, string sql)
    {
        using var command = new NpgsqlCommand(sql, connection, transaction);
        command.ExecuteNonQuery();
    }

    /// <summary>Waits until so many wait for this transaction, or for one that waits for it, none of <paramref name="sent"/> answered.</summary>
    public static void WaitUntilWaiting(NpgsqlConnection connection, NpgsqlTransaction transaction, int count, string never, params Task[] sent)
    {
        using var waiting = new NpgsqlCommand(
            """
            SELECT count(DISTINCT waiter.pid) FROM pg_locks waiter WHERE NOT waiter.granted
                AND (pg_backend_pid() = ANY(pg_blocking_pids(waiter.pid)) OR EXISTS (SELECT 1 FROM pg_locks held
                    WHERE NOT held.granted AND pg_backend_pid() = ANY(pg_blocking_pids(held.pid))
                    AND held.pid = ANY(pg_blocking_pids(waiter.pid))))
            """,
            connection,
            transaction);
        var since = DateTime.UtcNow;
        while ((long)waiting.ExecuteScalar()! < count)
        {
            Assert.True(DateTime.UtcNow - since < Patience, never);
            Assert.DoesNotContain(sent, task => task.IsCompleted);
            Thread.Sleep(5);
        }
    }
}
