using System.Reflection;

namespace Quellmark.Server.Tests.Shop;

/// <summary>
/// Every request reads the player's every document. The purchases document once listed each receipt redeemed and the
/// magatamas it paid, so each purchase made every later request of its player dearer; the receipts are the server's rows.
/// </summary>
public sealed class ReceiptRowsTests
{
    private const string BuyMagatamas = "buy_product_magatama.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";

    private const string Buyer = "buyer";

    /// <summary>The first pack's magatamas, doubled on its first purchase.</summary>
    private const int FirstPackPaid = 160;

    private static object Magatamas(string token) =>
        new { id_product_magatama = 1, product_id = "magatamas_1", purchase_token = token };

    private static object Pack(string token) =>
        new { id_product_gift_shop = 1, product_id = "gift_shop_1", purchase_token = token, platform = "pc" };

    /// <summary>The player's purchases document as the store keeps it.</summary>
    private static string Ledger(TestBackend backend, TestClient player) =>
        backend.Server.Dump().Split('\n').Single(row => row.StartsWith($"{player.Id} purchases ", StringComparison.Ordinal));

    [Fact]
    public void The_purchases_document_stays_as_small_however_many_purchases_are_made()
    {
        using var backend = new TestBackend();
        var player = backend.Prepare(Prepared.EndOfActOne);
        player.Post<UserDataModel>(BuyMagatamas, Magatamas(Receipt));
        var once = Ledger(backend, player);
        for (var purchase = 2; purchase <= 30; purchase++)
        {
            player.Post<UserDataModel>(BuyMagatamas, Magatamas($"{Receipt}-{purchase}"));
        }

        var often = Ledger(backend, player);
        Assert.DoesNotContain(Receipt, often);
        Assert.InRange(often.Length, once.Length - 8, once.Length + 8);

        // Each receipt still pays once, and only the account that redeemed it.
        var magatamas = player.Count(Goods.Magatamas);
        player.Post<UserDataModel>(BuyMagatamas, Magatamas($"{Receipt}-7"));
        Assert.Equal(magatamas, player.Count(Goods.Magatamas));
        Assert.Contains("another account", backend.Prepare(Prepared.EndOfActOne).Refused(BuyMagatamas, Magatamas($"{Receipt}-7")));
    }

    /// <summary>
    /// A server whose documents listed their receipts moves them into its rows once: a receipt redeemed then still pays
    /// nothing again, shows the magatamas it paid, and is refused to every other account.
    /// </summary>
    [Fact]
    public void Receipts_that_documents_listed_become_rows_once()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-receipts");
        try
        {
            using (var before = new TestBackend(folder: folder.FullName))
            {
                var buyer = before.Prepare(Prepared.EndOfActOne, deviceId: Buyer);
                Assert.Equal(FirstPackPaid, buyer.Post<BuyProductGiftShopModel>("buy_product_gift_shop.php", Pack(Receipt)).paid_magatamas);
            }

            // Back to the schema before the receipts' magatamas were kept, with the receipt in the document alone.
            var steps = (string[])typeof(GameServer).Assembly.GetType("Quellmark.Server.Schema")!
                .GetField("Migrations", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
            var step = Array.FindIndex(steps, sql => sql.Contains("CREATE TABLE IF NOT EXISTS receipt_magatamas", StringComparison.Ordinal));
            var listed = $$$"""{"Tokens":["{{{Receipt}}}"],"MagatamasPaid":{"{{{Receipt}}}":{{{FirstPackPaid}}}}}""";
            const string Undone = "DROP TABLE receipt_magatamas; DELETE FROM receipts;";
            TestStores.Execute(
                folder.FullName,
                $"{Undone} UPDATE documents SET json = json_patch(json, '{listed}') WHERE name = 'purchases'; PRAGMA user_version = {step}",
                $"{Undone} UPDATE documents SET json = (json::jsonb || '{listed}'::jsonb)::text WHERE name = 'purchases'; UPDATE schema_version SET version = {step}");

            // Another account first, so that the buyer's requests are numbered apart from those that the server answered before.
            using var after = new TestBackend(folder: folder.FullName);
            var other = after.Prepare(Prepared.EndOfActOne);
            var player = after.Returning(Buyer);
            var magatamas = player.Count(Goods.Magatamas);
            var again = player.Post<BuyProductGiftShopModel>("buy_product_gift_shop.php", Pack(Receipt));
            Assert.Equal((magatamas, FirstPackPaid), (player.Count(Goods.Magatamas), again.paid_magatamas));
            Assert.DoesNotContain(Receipt, Ledger(after, player));
            Assert.Contains("another account", other.Refused(BuyMagatamas, Magatamas(Receipt)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
