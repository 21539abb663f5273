using Npgsql;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// Servers of one schema bring its tables up to date by turns; a server of another schema in the same database does not
/// wait for them. It once did: every server of the database took one turn, so the servers of a busy database of many
/// schemas stood in one queue, and those at its end gave up before their turn came.
/// </summary>
public sealed class MigrationTurnTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The key of the servers' migration turns, which a step that made something of the whole database took alone.</summary>
    private const long WholeDatabasesTurn = 0x5175_656c_6c00;

    [PostgresFact]
    public async Task A_server_of_another_schema_opens_while_one_stands_still_in_its_turn()
    {
        using var standing = TestStores.Lease(new ServerOptions());
        using var other = TestStores.Lease(new ServerOptions());
        new GameServer(standing.Options).Dispose();

        // A reader of the first schema's version, which its next server's turn then waits behind.
        await using var reader = new NpgsqlConnection(standing.Options.Postgres);
        await reader.OpenAsync();
        var held = await reader.BeginTransactionAsync();
        await using (var lockTable = new NpgsqlCommand("LOCK TABLE schema_version IN ACCESS EXCLUSIVE MODE", reader, held))
        {
            await lockTable.ExecuteNonQueryAsync();
        }

        var inItsTurn = Task.Run(() => new GameServer(standing.Options));
        try
        {
            await WaitForAWaiter(reader);
            var opening = Task.Run(() => new GameServer(other.Options));
            Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(Patience)));
            (await opening).Dispose();
            Assert.False(inItsTurn.IsCompleted, "the first schema's server went on while its version was held");
        }
        finally
        {
            await held.RollbackAsync();
            (await inItsTurn).Dispose();
        }
    }

    /// <summary>
    /// A fresh schema's migration takes no turn of the whole database, so that the fresh schemas of a busy database do not
    /// stand in one queue. A step that made the names' trigram extension took one in every schema, and on a loaded machine
    /// the schemas at the queue's end gave up before their turn came.
    /// </summary>
    [PostgresFact]
    public async Task A_fresh_schema_opens_while_another_session_holds_the_whole_databases_turn()
    {
        using var fresh = TestStores.Lease(new ServerOptions());
        await using var holder = new NpgsqlConnection(TestStores.Postgres);
        await holder.OpenAsync();
        await using (var hold = new NpgsqlCommand($"SELECT pg_advisory_lock({WholeDatabasesTurn})", holder))
        {
            await hold.ExecuteNonQueryAsync();
        }

        var opening = Task.Run(() => new GameServer(fresh.Options));
        try
        {
            Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(Patience)));
        }
        finally
        {
            await using (var letGo = new NpgsqlCommand($"SELECT pg_advisory_unlock({WholeDatabasesTurn})", holder))
            {
                await letGo.ExecuteNonQueryAsync();
            }

            (await opening).Dispose();
        }
    }

    /// <summary>Until another session waits for the table that the reader holds.</summary>
    private static async Task WaitForAWaiter(NpgsqlConnection reader)
    {
        await using var waiting = new NpgsqlCommand(
            "SELECT count(*) FROM pg_locks WHERE NOT granted AND relation = 'schema_version'::regclass", reader);
        using var patience = new CancellationTokenSource(Patience);
        while ((long)(await waiting.ExecuteScalarAsync(patience.Token))! == 0)
        {
            await Task.Delay(TimeSpan.FromMilliseconds(50), patience.Token);
        }
    }
}
