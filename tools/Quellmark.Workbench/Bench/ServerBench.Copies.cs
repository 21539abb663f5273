/*
 * Grows a server's database file to a large town with SQL alone, which spares a sign-up through
 * the server for each account. Add walks the model accounts in a circle and, within one
 * transaction, gives each new account its model's documents and a league seat. The models must
 * already be stored in the file, so Town calls it after its preparing backend is disposed and
 * before its listening server starts.
 */
using Microsoft.Data.Sqlite;

namespace Quellmark.Workbench;

internal static partial class ServerBench
{
    /// <summary>
    /// Adds accounts straight to the file, each a copy of a prepared one: its documents, and a seat in a league of twenty
    /// copies like the one its model sits in. Copies have no sign-in of their own; only the prepared players play.
    /// </summary>
    private static class Copies
    {
        private const int LeagueSeats = 20;

        /// <summary>
        /// Needs lastModel to be at least firstModel, or the remainder below divides by zero.
        /// </summary>
        public static void Add(string file, long firstModel, long lastModel, int count)
        {
            using var database = new SqliteConnection($"Data Source={file};Pooling=False");
            database.Open();
            using var transaction = database.BeginTransaction();
            long league = 0;
            for (var made = 0; made < count; made++)
            {
                // With models 11 to 10000, copy 0 takes 11, copy 9989 takes 10000 and copy 9990
                // starts again at 11.
                var model = firstModel + (made % (lastModel - firstModel + 1));
                var id = (long)Command(database, transaction, "INSERT INTO accounts DEFAULT VALUES RETURNING id").ExecuteScalar()!;
                Command(database, transaction, "INSERT INTO documents (account, name, json) SELECT $1, name, json FROM documents WHERE account = $2", id, model)
                    .ExecuteNonQuery();
                // Copies 0, 20, 40 and so on open a league like their own model's. If that model
                // has no seat, nothing is inserted, league becomes 0 and these twenty copies go
                // without seats.
                if (made % LeagueSeats == 0)
                {
                    league = Command(
                            database,
                            transaction,
                            """
                            INSERT INTO leagues (division, period, ends, members)
                            SELECT division, period, ends, 0 FROM leagues WHERE id = (SELECT league FROM league_seats WHERE account = $1)
                            RETURNING id
                            """,
                            model)
                        .ExecuteScalar() is long copied ? copied : 0;
                }

                if (league != 0)
                {
                    Command(
                            database,
                            transaction,
                            "INSERT INTO league_seats SELECT $1, $2, name, mons, seeded, joined FROM league_seats WHERE account = $3",
                            league, id, model)
                        .ExecuteNonQuery();
                    // The league was inserted with 0 members, so the count grows with its copies;
                    // a last group of five ends at 5.
                    Command(database, transaction, "UPDATE leagues SET members = members + 1 WHERE id = $1", league).ExecuteNonQuery();
                }
            }

            transaction.Commit();
        }

        private static SqliteCommand Command(SqliteConnection database, SqliteTransaction transaction, string sql, params object[] values)
        {
            var command = new SqliteCommand(sql, database, transaction);
            for (var value = 0; value < values.Length; value++)
            {
                // Parameters count from $1, so the order of the values must follow the numbers in
                // the SQL.
                command.Parameters.AddWithValue($"${value + 1}", values[value]);
            }

            return command;
        }
    }
}
