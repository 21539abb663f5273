/*
 * Races the requests that pay a daily subscription and a daily quest across two server processes,
 * and checks the account's magatamas against a balance read beforehand. The account is set up and
 * signed in twice through a server inside the test process, which is disposed before the two
 * processes start. A first burst settles the subscription, and a second one settles the quest,
 * which the first must leave unpaid. The balance is read again after each burst, so a double
 * payment shows even if the answers look right.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quellmark.Protocol.Rules;
using Quellmark.Server.Quests;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// The day's subscription magatamas and a finished daily quest, each claimed from two devices of one account at once, one
/// on each of two server processes over one PostgreSQL database, by every request that pays them: each pays once.
/// </summary>
public sealed class SharedDailyClaimTests : ServedStore
{
    /// <summary>
    /// With a starting balance of 500, the test expects 620 after the first burst (500 + 120) and
    /// 630 after the second (620 + 10).
    /// </summary>
    private const int Silver = 3, SilverDaily = 120, ThreeDungeons = 2, ThreeDungeonsPays = 10;

    [PostgresFact]
    public async Task A_days_subscription_magatamas_and_a_daily_quest_claimed_from_two_devices_at_once_pay_once()
    {
        var devices = SubscribedWithAFinishedQuest();
        var servers = new[] { StartProcess(), StartProcess() };
        try
        {
            var urls = await Task.WhenAll(servers.Select(async server => (await server.StandardOutput.ReadLineAsync())!.Split(' ')[^1]));
            // The starting balance has to be read before any claim is sent, since both later
            // checks add to it.
            var magatamas = Magatamas(devices[0]);

            var subscription = TestClient.Form(new { id_product_subscription = Silver });
            // The four statuses are not checked, because which request gets to pay depends on
            // timing; only the sum paid is fixed.
            await Task.WhenAll(
                Send(urls[0], devices[0], "reclaim_subscription.php", subscription),
                Send(urls[1], devices[1], "reclaim_subscription.php", subscription),
                Send(urls[1], devices[1], "reclaim_all_daily_quest.php", TestClient.Form(new { energy_1 = 0, energy_2 = 0, energy_3 = 0 })),
                Send(urls[0], devices[1], "claim_quest_system_rewards.php", null, new ClaimQuestSystemRewardsPostModel { is_all = 1 }));
            // An exact match also shows that neither of the claim-all requests has paid the
            // quest's 10, which the next burst needs to be still open.
            Assert.Equal(magatamas + SilverDaily, Magatamas(devices[0]));

            var quest = new ClaimQuestSystemRewardsPostModel { id_quest_system_list = [ThreeDungeons] };
            // Here both devices name the quest itself, one on each server, so exactly one may
            // succeed.
            var claims = await Task.WhenAll(devices.Select((device, index) => Send(urls[index], device, "claim_quest_system_rewards.php", null, quest)));
            Assert.Single(claims, status => status == HttpStatusCode.OK);
            Assert.Equal(magatamas + SilverDaily + ThreeDungeonsPays, Magatamas(devices[0]));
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

    /// <summary>Two sign-ins of one account: a Silver subscription with today's magatamas unpaid, three dungeons cleared today.</summary>
    private LoginModel[] SubscribedWithAFinishedQuest()
    {
        var first = PreparePlayer("two-devices");
        using var server = new GameServer(Options);
        server.WithAccount((long)first.id_user, account =>
        {
            account.Get<Subscriptions>().Held[Silver] = new HeldSubscription { LastDay = account.Today.AddDays(10) };
            QuestLog.Open(account, QuestGroups.Daily).Deeds[Deed.WinDungeon] = 3;
            // WithAccount hands back the lambda's result; nothing is needed here, so the 0 is
            // ignored.
            return 0;
        });
        // Signing in with the same email reaches the same account and gives the second device its
        // own login answer.
        var second = Wire.Read<LoginModel>(server.Handle("", "loginguest.php", "email=two-devices").Text);
        return [first, second];
    }

    private long Magatamas(LoginModel login)
    {
        using var server = new GameServer(Options);
        return server.WithAccount((long)login.id_user, account => account.Count(Goods.Magatamas));
    }

    private static async Task<HttpStatusCode> Send(string url, LoginModel login, string endpoint, string? form, object? json = null)
    {
        // A fresh id for each call keeps the racing claims separate requests, so none can be taken
        // for a repeat of another.
        var id_request = Guid.NewGuid().ToString("N");
        string body;
        if (json is not null)
        {
            // The model has to become a JSON tree first, so that the login fields and the request
            // id can be added beside its own fields; form requests carry them as leading pairs
            // instead.
            var node = JsonNode.Parse(Wire.ToJson(json))!;
            (node["id_user"], node["token"], node["id_request"]) = (login.id_user, login.token, id_request);
            body = node.ToJsonString();
        }
        else
        {
            body = TestClient.Form(new { login.id_user, login.token, id_request }) + (form is { Length: > 0 } ? "&" + form : "");
        }

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var response = await http.PostAsync(url + endpoint, new StringContent(body));
        return response.StatusCode;
    }
}
