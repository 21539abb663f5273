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
        ("Offers, bundles and gifts",
        [
            "buy_act_iap.php",
            "buy_product_customizable_bundle_iap.php",
            "buy_product_iap_temporal.php",
            "buy_product_oni_iap.php",
            "buy_product_special_pack.php",
            "buy_product_zarurered_iap.php",
            "claim_act_iap.php",
            "reclaim_first_purchase_reward.php",
        ]),
        ("The dojo",
        [
            "finish_dojo_NPC_fight.php",
            "finish_dojo_fight.php",
            "get_dojo_list.php",
            "get_dojo_ranking.php",
            "reclaim_weekly_dojo_reward.php",
            "start_dojo_NPC_fight.php",
            "start_dojo_fight.php",
        ]),
        ("Help, story and the test scenes",
        [
            "get_in_app_purchases.php",
            "reclaim_first_subscription_reward.php",
        ]),
    ];
}
