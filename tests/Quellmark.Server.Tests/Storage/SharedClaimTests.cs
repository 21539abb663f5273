/*
 * Starts two server processes on one store and races requests between them, then judges the result
 * by status codes and by the purchases stored. The first race sends one receipt from eight
 * accounts, the second sends one account's calendar claim to both servers. Players are prepared
 * before the processes start, and the finally block kills the processes even when an assertion
 * fails.
 */
using System.Net;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Tests.Storage;

/// <summary>Claims and purchases sent at once to two server processes on one PostgreSQL database pay once.</summary>
public sealed class SharedClaimTests : ServedStore
{
    private const int Players = 8;
    private const string Receipt = "pretend-shared-0123456789abcdef0123456789";

    [PostgresFact]
    public async Task One_receipt_sent_by_many_accounts_at_once_pays_one_of_them_and_a_claim_sent_twice_at_once_pays_once()
    {
        var players = Enumerable.Range(0, Players).Select(player => PreparePlayer($"buyer-{player}")).ToList();
        var servers = new[] { StartProcess(), StartProcess() };
        try
        {
            var urls = await Task.WhenAll(servers.Select(async server => (await server.StandardOutput.ReadLineAsync())!.Split(' ')[^1]));
            // Odd and even players go to different servers, and each purchase has its own request
            // id, so only the receipt ties the eight together.
            var purchases = await Task.WhenAll(players.Select((login, index) => Send(urls[index % 2], login, "buy_product_gift_shop.php", $"buy-{index}",
                new { id_product_gift_shop = 1, product_id = "gift_shop_1", purchase_token = Receipt, platform = "pc" })));
            Assert.Single(purchases, status => status == HttpStatusCode.OK);
            Assert.Equal(1, players.Count(login => Ledger(login).Count == 1));

            var claimer = players[0];
            // The ids differ, calendar-0 and calendar-1, so the second claim is a new request and
            // not a resend of the first.
            var claims = await Task.WhenAll(urls.Select((url, index) => Send(url, claimer, "reclaim_calendar.php", $"calendar-{index}", new { })));
            Assert.Single(claims, status => status == HttpStatusCode.OK);
        }
        finally
        {
            foreach (var server in servers)
            {
                server.Kill();
                server.Dispose();
            }
        }
    }

    private PurchaseLedger Ledger(LoginModel login)
    {
        // A server opened inside the test process reads the account, so the count does not rest on
        // what the two processes answered.
        using var server = new GameServer(Options);
        return server.WithAccount((long)login.id_user, account => account.Get<PurchaseLedger>());
    }

    private static async Task<HttpStatusCode> Send(string url, LoginModel login, string endpoint, string request, object fields)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var form = TestClient.Form(fields) is { Length: > 0 } given ? "&" + given : "";
        var sender = TestClient.Form(new { login.id_user, login.token, id_request = request });
        using var response = await http.PostAsync(url + endpoint, new StringContent(sender + form));
        return response.StatusCode;
    }
}
