using System.Data.Common;
using System.Text.Json.Nodes;
using Dapper;

namespace Quellmark.Server.Shop;

/// <summary>
/// The receipts that the players' purchases documents once listed, with the magatamas that each paid, moved into the
/// server's receipts once: every request reads the whole document, so a player who bought often paid for it on each.
/// </summary>
internal static class LedgerReceipts
{
    private const string Tokens = "Tokens", MagatamasPaid = "MagatamasPaid";

    public static void Fill(DbConnection connection, DbTransaction transaction)
    {
        var documents = connection.Query<(long Account, string Json)>(
            "SELECT account, json FROM documents WHERE name = @name", new { name = PurchaseLedger.DocumentName }, transaction);
        foreach (var (account, json) in documents)
        {
            if (JsonNode.Parse(json) is not JsonObject ledger || !ledger.ContainsKey(Tokens))
            {
                continue;
            }

            var paid = ledger[MagatamasPaid] as JsonObject;
            foreach (var token in (ledger[Tokens] as JsonArray ?? []).Select(token => token?.GetValue<string>()).OfType<string>())
            {
                var magatamas = paid?[token]?.GetValue<int>() ?? 0;
                connection.Execute(
                    "INSERT INTO receipts VALUES (@token, @account) ON CONFLICT (token) DO NOTHING; "
                    + "INSERT INTO receipt_magatamas SELECT token, @magatamas FROM receipts WHERE token = @token AND account = @account "
                    + "ON CONFLICT (token) DO NOTHING",
                    new { token, account, magatamas }, transaction);
            }

            ledger.Remove(Tokens);
            ledger.Remove(MagatamasPaid);
            connection.Execute(
                "UPDATE documents SET json = @json WHERE account = @account AND name = @name",
                new { json = ledger.ToJsonString(), account, name = PurchaseLedger.DocumentName }, transaction);
        }
    }
}
