using Microsoft.Data.Sqlite;

namespace Quellmark.Server.Tests.Storage;

/// <summary>The store reads a player's rows through an index, so that a request costs no more in a larger community.</summary>
public sealed class IndexedReadsTests
{
    /// <summary>What the guilds' look and a player's joining one ask of the applications that he made.</summary>
    [SqliteTheory]
    [InlineData("SELECT guild FROM guild_requests WHERE account = 1")]
    [InlineData("DELETE FROM guild_requests WHERE account = 1")]
    public void A_players_applications_are_read_without_reading_every_application(string statement)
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

            Assert.Contains(steps, step => step.Contains("guild_requests_by_account", StringComparison.Ordinal));
            Assert.DoesNotContain(steps, step => step.StartsWith("SCAN", StringComparison.Ordinal));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }
}
