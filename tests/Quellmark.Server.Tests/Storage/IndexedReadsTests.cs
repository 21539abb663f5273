using Microsoft.Data.Sqlite;

namespace Quellmark.Server.Tests.Storage;

/// <summary>The store reads a player's rows through an index, so that a request costs no more in a larger community.</summary>
public sealed class IndexedReadsTests
{
    /// <summary>
    /// What the guilds' look and a player's joining one ask of the applications that he made, what a guest's making asks of
    /// the guests made before him, what a player's deletion asks of the demon bosses that he called others to, and what a
    /// new name asks of his seats in the leagues.
    /// </summary>
    [SqliteTheory]
    [InlineData("SELECT guild FROM guild_requests WHERE account = 1", "guild_requests_by_account")]
    [InlineData("DELETE FROM guild_requests WHERE account = 1", "guild_requests_by_account")]
    [InlineData("DELETE FROM guests WHERE made <= 5", "guests_by_time")]
    [InlineData("DELETE FROM boss_invitations WHERE creator = 1", "boss_invitations_by_creator")]
    [InlineData("UPDATE league_seats SET name = 'Hotaru' WHERE account = 1", "league_seats_by_account")]
    public void A_request_reads_only_the_rows_it_asks_for_through_an_index(string statement, string index)
    {
        var folder = Directory.CreateTempSubdirectory("indexed-reads-");
        try
        {
            using (new TestBackend(folder: folder.FullName))
            {
            }

            using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, DatabaseFile.FileName)};Pooling=False");
            connection.Open();
            using var explain = new SqliteCommand($"EXPLAIN QUERY PLAN {statement}", connection);
            using var plan = explain.ExecuteReader();
            var steps = new List<string>();
            while (plan.Read())
            {
                steps.Add(plan.GetString(plan.GetOrdinal("detail")));
            }

            Assert.Contains(steps, step => step.Contains(index, StringComparison.Ordinal));
            Assert.DoesNotContain(steps, step => step.StartsWith("SCAN", StringComparison.Ordinal));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }
}
