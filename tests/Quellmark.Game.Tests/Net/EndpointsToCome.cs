namespace Quellmark.Game.Tests;

/// <summary>
/// The endpoints that the client asks for and the server does not serve yet, one a line, grouped by the feature that will
/// serve them. A feature that serves an endpoint deletes its line; the list is empty when the last feature stands.
/// </summary>
public static class EndpointsToCome
{
    public static readonly (string Feature, string[] Endpoints)[] ByFeature =
    [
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
        ("Worker missions, daily missions and Goro's orders",
        [
            "claim_weekly_clan_quest.php",
            "claim_weekly_quest.php",
            "get_weekly_quest.php",
        ]),
    ];
}
