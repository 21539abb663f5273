namespace Quellmark.Game.Ui;

// The longer rules. Those that compare with what the player last saw keep that on the device.
public static partial class RedDots
{
    private const int DailyGiftSet = 1;
    private const int BiweeklyGiftSet = 4;
    private const int OffersLevel = 15;
    private const int LastUndaifuReward = 3;
    private const int LowestRankingPosition = 100;
    private const string MessageKey = "LastMessage";

    /// <summary>Where the ranking hub keeps the division and place that the badges compare with.</summary>
    public const string PositionKey = "RankingPosition", DivisionKey = "DivisionPosition";

    private static InAppPurchaseListModel Products => Player.in_app_purchase_list;

    private static bool IsInSeenDivision => Prefs.GetInt(DivisionKey) == Player.id_division_type;

    private static bool CheckNotificationGuild()
    {
        var clan = Player.user_clan;
        if (!Prefs.HasKey(MessageKey))
        {
            // Changed on purpose: the rule keeps 1 for a player with no guild, where the count is of lines seen, so the first
            // line of a guild that he then founds or joins lit no dot.
            Prefs.SetInt(MessageKey, clan.id == 0 ? 0 : (int)clan.id_last_msg);
            Prefs.Save();
        }

        return clan.id != 0 && Prefs.GetInt(MessageKey) < clan.id_last_msg;
    }

    private static bool GetRankingUp()
    {
        var isKnown = Prefs.HasKey(PositionKey);
        if (isKnown && IsInSeenDivision)
        {
            return Player.current_division_cluster_pos < Prefs.GetInt(PositionKey);
        }

        Prefs.SetInt(DivisionKey, isKnown ? Player.id_division_type : 1);
        Prefs.SetInt(PositionKey, isKnown ? Player.current_division_cluster_pos : LowestRankingPosition);
        Prefs.Save();
        return true;
    }

    private static bool GetRankingDown() =>
        Prefs.HasKey(PositionKey) && IsInSeenDivision && Prefs.GetInt(PositionKey) < Player.current_division_cluster_pos;

    /// <summary>True once for each new set of special packs.</summary>
    private static bool GetNewoffer()
    {
        const string key = "OffersID";
        var packs = string.Concat(Products.product_special_pack_list.Select(pack => $"{pack.id}_"));
        if (Player.level < OffersLevel || (Prefs.HasKey(key) && Prefs.GetString(key) == packs))
        {
            return false;
        }

        Prefs.SetString(key, packs);
        Prefs.Save();
        return true;
    }

    // Beyond the tower's hours, the dot asks what the tower's screen does: that its card is open to the player and that
    // today's fight is not used yet, so that it is lit exactly while there is a fight to go to.
    private static bool GetBansheeTower() =>
        Player.event_limited_list is [var tower, ..]
        && BansheeRules.IsAvailable(Data.GetLocalHour(), tower.daily_start_hour, tower.daily_end_hour)
        && IsOpen(CheckBlockType.Event) && Player.has_banshee_tower_fight_available;

    // The festivity's card waits behind its own padlock, which the rule of the dot does not ask about: no dot on a padlock.
    private static bool GetIsFestivity() => Player.current_event_festivity_list switch
    {
        [] => false,
        _ when !IsOpen(CheckBlockType.EventFestivity) => false,
        [{ id: 5 or 6 }, ..] => AnyOf(NotificationState.FestivityClan, NotificationState.FestivityIndividual),
        _ => Player.current_energy > PlentyOfEnergy,
    };

    private static bool HaveConversationToReadRB() =>
        Prefs.GetInt($"RB_Conversation_TotalReaded_{Player.current_raid_boss_island_season.id}", -1)
        < Player.raid_boss_island_conversation_for_login.raid_boss_island_conversation_unlock_count;

    private static bool HasFreeGiftSet(int? type) => Products.product_gift_set_list.Exists(set =>
        set is { price: <= 0, current_purchase_times: 0 } && (type is null || set.id_product_gift_set_type == type));

    private static bool CheckStoreMagatamaVIP() => Player.iap_vip_list.Exists(vip =>
        vip.level <= Data.GetActualVIP(Player.id_iap_vip).level
        && vip.iap_vip_equipment_rewards_list.Count + vip.iap_vip_gem_forge_rewards_list.Count > 0
        && !vip.is_iap_vip_rewards_reclaimed);

    private static bool GetAdvanceOffer()
    {
        var actsPassed = Data.GetActualAct() - (Data.GetPositionDungeon() == CampaignRules.LastDungeon ? 0 : 1);
        return Products.act_iap_list is [var offer, ..]
            && offer.rewards_list.Exists(reward => !reward.is_claimed && reward.min_act <= actsPassed)
            && !DayMarks.IsToday("AdvanceOffer_Notification");
    }

    private static bool GetUndaifuOffer() =>
        Products.iap_whale_rewards_list.Count(reward => reward.is_claimed) is var claimed and <= LastUndaifuReward
        && claimed < Products.iap_whale_count;
}
