using System.Net;
using Npgsql;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// A player who deletes his account on one device while his other device signs in to it: the sign-in found the account
/// before the deletion ended, waited for it, and then wrote into an account that was gone.
/// </summary>
public sealed class SharedDeletionTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [PostgresFact]
    public void A_sign_in_that_waited_for_its_account_to_be_deleted_finds_what_a_sign_in_a_moment_later_finds()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne, "phone");
        using var other = new GameServer(new ServerOptions { Postgres = _backend.Postgres, Clock = _backend.Clock, Seed = 2 });

        var (deleted, signedIn) = WhileDeleting(player, () => other.Handle("", "loginguest.php", "email=phone"));

        // Signed in a moment after the deletion, the device is a new guest, with an account of its own.
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, signedIn.Status));
        var fresh = Wire.Read<LoginModel>(signedIn.Text);
        Assert.NotEqual(player.Id, (long)fresh.id_user);
        Assert.Equal((long)fresh.id_user, _backend.Returning("phone").Id);
    }

    /// <summary>
    /// Sends the deletion, and holds it, with the account's hold taken, at its first write until the sign-in has found the
    /// account and waits for its hold; then lets it end.
    /// </summary>
    private (Answer Deleted, Answer SignedIn) WhileDeleting(TestClient player, Func<Answer> signIn)
    {
        using var connection = new NpgsqlConnection(_backend.Postgres);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using (var hold = new NpgsqlCommand("SELECT id FROM accounts WHERE id = $1 FOR UPDATE", connection, transaction))
        {
            hold.Parameters.Add(new NpgsqlParameter { Value = player.Id });
            hold.ExecuteNonQuery();
        }

        var deletion = Task.Run(() => player.Send("delete_account.php"));
        var sent = Task.Run(signIn);

        // The sign-in waits for the deletion, which waits for this transaction.
        using var waiting = new NpgsqlCommand(
            """
            SELECT count(DISTINCT waiter.pid) FROM pg_locks waiter WHERE NOT waiter.granted AND EXISTS (
                SELECT 1 FROM pg_locks deletion WHERE NOT deletion.granted
                    AND pg_backend_pid() = ANY(pg_blocking_pids(deletion.pid)) AND deletion.pid = ANY(pg_blocking_pids(waiter.pid)))
            """,
            connection,
            transaction);
        var since = DateTime.UtcNow;
        while ((long)waiting.ExecuteScalar()! < 1)
        {
            Assert.True(DateTime.UtcNow - since < Patience, "the sign-in never came to wait for the deletion");
            Assert.False(sent.IsCompleted || deletion.IsCompleted, "the sign-in or the deletion did not wait");
            Thread.Sleep(5);
        }

        transaction.Rollback();
        return (deletion.GetAwaiter().GetResult(), sent.GetAwaiter().GetResult());
    }
}
