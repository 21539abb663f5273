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
        ("The raid",
        [
            "apply_clan_raid_boss_to_pending.php",
            "ask_for_help_clan_raid_boss_room.php",
            "buy_clan_raid_boss_island_provisions.php",
            "close_clan_raid_boss_island.php",
            "disband_clan_raid_boss_pending.php",
            "finish_fight_clan_raid_boss_room.php",
            "get_pending_clan_raid_boss.php",
            "get_raid_boss.php",
            "get_raid_boss_island_list.php",
            "get_raid_boss_island_season_story.php",
            "get_raid_boss_list.php",
            "get_raid_boss_status.php",
            "get_ranking_raid_boss_total_corruption_cleaned.php",
            "open_clan_raid_boss_island.php",
            "reclaim_raid_boss_rewards.php",
            "start_clan_raid_boss_to_pending.php",
            "start_fight_clan_raid_boss_room.php",
            "start_raid_boss.php",
            "surrender_clan_raid_boss.php",
        ]),
        ("Worker missions, daily missions and Goro's orders",
        [
            "claim_weekly_clan_quest.php",
            "claim_weekly_quest.php",
            "get_weekly_quest.php",
        ]),
        ("Help, story and the test scenes",
        [
            "get_in_app_purchases.php",
            "reclaim_first_subscription_reward.php",
        ]),
    ];
}
