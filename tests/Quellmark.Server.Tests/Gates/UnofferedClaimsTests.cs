using Quellmark.Server.Gates;

namespace Quellmark.Server.Tests.Gates;

/// <summary>Claims that no screen of the game sends are refused, and pay nothing, even to a player who meets their terms.</summary>
public sealed class UnofferedClaimsTests : IDisposable
{
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";

    private readonly TestBackend _backend = new(seed: 1);

    public void Dispose() => _backend.Dispose();

    public static TheoryData<string> Claims => ["act chest", "first subscription", "daily quest"];

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_that_no_screen_offers_is_refused_with_its_reason(string claim)
    {
        var (player, endpoint, fields) = claim switch
        {
            // A whole act of stars, which would open both of its chests.
            "act chest" => (_backend.Prepare(Prepared.EndOfActOne), "reclaim_act_product_chest.php", (object)new { act_id = 1, num_order = 1 }),
            "first subscription" => (Subscribed(), "reclaim_first_subscription_reward.php", new { }),
            // The quest board's second daily quest, finished and waiting for its claim.
            _ => (Played(), "reclaim_daily_quest.php", new { id_daily_quest = 2 }),
        };

        Assert.Contains(UnofferedClaims.Reason, player.Refused(endpoint, fields));
    }

    private TestClient Subscribed()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<BuyProductSubscriptionModel>(
            "buy_product_subscription.php", new { id_product_subscription = 1, product_id = "subscription_1", purchase_token = Receipt, platform = "pc" });
        return player;
    }

    private TestClient Played()
    {
        var player = _backend.Prepare(Prepared.Novice);
        for (var dungeon = 1; dungeon <= 3; dungeon++)
        {
            player.Play(dungeon);
        }

        return player;
    }
}
