/*
 * Seeds the scores table from documents already stored: each kind in Kinds is read by its name,
 * parsed from JSON, and its scores are handed to Store.WriteScores, all on the caller's connection
 * and transaction.
 */
using System.Data.Common;
using Dapper;
using Quellmark.Server.Festivities;
using Quellmark.Server.Katanas;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Boards;

/// <summary>The documents that the scored boards read, for a store that kept no rows of them yet: each one's scores, written once.</summary>
internal static class ScoredDocuments
{
    private static readonly (string Name, Func<string, IScoredDocument> Read)[] Kinds =
    [
        (RiftProgress.DocumentName, Account.Stored<RiftProgress>),
        (FestivityBook.DocumentName, Account.Stored<FestivityBook>),
        (KatanaProgress.DocumentName, Account.Stored<KatanaProgress>),
    ];

    public static void Fill(DbConnection connection, DbTransaction transaction)
    {
        foreach (var (name, read) in Kinds)
        {
            var documents = connection.Query<(long Account, string Json)>(
                "SELECT account, json FROM documents WHERE name = @name", new { name }, transaction);
            // The query above is buffered, so its reader is done before this writes on the same
            // connection.
            Store.WriteScores(connection, transaction, documents.SelectMany(document =>
                read(document.Json).Scores().Select(score => (score.Board, score.Period, document.Account, score.Value))));
        }

        // Runs after the loop so that the recount sees every kind's rows.
        connection.Execute(BoardTallies.ScoredBoardsRecount, transaction: transaction);
    }
}
