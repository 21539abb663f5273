namespace Quellmark.Game.Tests;

/// <summary>
/// The endpoints that the client asks for and the server does not serve yet, one a line, grouped by the feature that will
/// serve them. A feature that serves an endpoint deletes its line; the list is empty when the last feature stands.
/// </summary>
public static class EndpointsToCome
{
    public static readonly (string Feature, string[] Endpoints)[] ByFeature =
    [
        ("Shops, the battle pass and VIP",
        [
            "buy_product_chest_girl.php",
            "buy_product_gift_set.php",
            "buy_product_gift_set_event_festivity.php",
            "get_product_chest_girl_store.php",
            "reclaim_iap_vip_event_festivity_rewards.php",
        ]),
        [
        ]),
        [
        ]),
        [
        ]),
        ("Help, story and the test scenes",
        [
            "get_in_app_purchases.php",
            "reclaim_first_subscription_reward.php",
        ]),
    ];
}
