namespace Quellmark.Protocol;

/// <summary>The part of the account that both the login reply and every <c>user_data</c> carry.</summary>
public abstract class AccountState
{
    /// <summary>Grows with every request served, so that a reply which arrives late can be told from a newer one.</summary>
    public long revision;

    /// <summary>
    /// The server's time when it described the account, in milliseconds since 1970 as decimal text: the energies that grow
    /// back by the server's clock are counted from it, so a reply that crossed a mark on its way is not a point short.
    /// </summary>
    public string server_date_milliseconds = "";

    // Identity and account
    public double id_user;
    public string email = ""; // empty in a refusal
    public string username = "";
    public string name = "";
    public string lastname = "";
    public string locale = "";
    public string locale_language = "";
    public string token = "";
    public string register_date = "";
    public string last_session = "";
    public bool has_facebook_login_linked;
    public bool has_googleplaygames_login_linked;
    public bool has_gamecenter_login_linked;
    public int id_base_user_logo;
    public int id_icon_user_logo;
    public float money_spent;

    // Level, currencies and energies
    public int level;
    public double total_experience_earned;
    public double mons;
    public double magatamas;
    public double essence;
    public double black_essence;
    public int current_energy;
    public int max_energy;
    public int raid_tickets;
    public int max_inventory_raid_tickets;
    public uint raid_boss_omamori;
    public byte pvp_energy;
    public ushort db_energy;
    public int minor_pvp_coin;
    public int major_pvp_coin;
    public int minor_db_coin;
    public int major_db_coin;
    public uint minor_raid_boss_coin;
    public uint major_raid_boss_coin;
    public uint tenka_sanken_improve_coin;
    public uint tenka_sanken_gacha_coin;
    public byte rift_tickets;
    public int buy_mons_num_attemps;
    public int buy_energy_num_attemps;
    public float bonus_mons_remaining_seconds;
    public float bonus_essence_remaining_seconds;
    public float bonus_exp_remaining_seconds;

    // League and purchase VIP
    public VipModel vip = new(); // the perks of the player's league
    public int id_iap_vip;
    public int iap_vip_exp;
    public bool first_purchase_reward_reclaimed;
    public bool first_subscription_reward_reclaimed; // the gift of the first subscription was claimed

    // Inventories and equipment
    public int max_inventory_equipment;
    public int max_inventory_gem;
    public int max_inventory_usable_item;

    // Progress, tutorials and onboarding
    public int dungeon_finished_count;
    public int last_chapter_pos;
    public int last_dungeon_pos;
    public int last_chapter_hard_pos;
    public int last_dungeon_hard_pos;
    public List<ChapterWithChestUnreclaimedListModel> chapter_with_chest_unreclaimed_list = [];
    public TutorialFunnelModel last_tutorial_funnel = new();
    public List<TutorialFunnelNoLinealModel> tutorial_funnel_no_lineal_list = [];
    public List<OnboardingQuestChainModel> only_current_onboarding_quest_chain_list = [];
    public bool has_to_claim_quest_system;

    // Daily state, mail and claims
    public DailyListModel daily_list = new();
    public bool has_quest_unreclaimed;
    public bool has_daily_unreclaimed;
    public bool has_free_chest_unreclaimed;
    public int last_id_calendar;
    public bool has_reclaimed_calendar_today;
    public string last_reclaim_idle_chest_timestamp = "";
    public List<MailBoxModel> mail_box_list = [];
    public bool has_personal_mail_unreclaimed;
    public bool has_unclaimed_weekly_quest;
    public bool has_unclaimed_weekly_clan_quest;
    public bool has_unclaimed_workers;
    public bool workers_mission_temporal_available;
    public bool has_goro_order_to_claim;
    public bool vote_us_claimed;

    // Events
    public List<GetEventEnabledModel> get_enabled_event_list = [];
    public List<GetEventEnabledModel> get_enabled_event_tomorrow_list = [];
    public List<EventLimitedModel> event_limited_list = [];
    public bool has_event_barrel_fight_available;
    public bool has_event_dungeon_ink_fight_available;

    /// <summary>Today's banshee tower fight is still there, for a player whom the tower lets in; its hours are the game's to know.</summary>
    public bool has_banshee_tower_fight_available;

    // Cursed dungeon and gem dungeon
    public bool cursed_dungeon_has_done_today;
    public bool has_cursed_dungeon_session;
    public bool is_available_today_gem_dungeon;
    public ushort last_cursed_dungeon_floor;

    /// <summary>When the rift level that is still open was started; empty while none is.</summary>
    public string rift_session_start_timestamp = "";

    // Dojo and divisions
    public double dojo_ranking_pos;
    public double record_dojo_ranking_pos;
    public int id_division_type;
    public int current_division_cluster_pos;
    public double division_mons_farmed;
    public bool is_in_tutorial_division;
    public bool has_user_need_to_see_division_results;
    public List<DivisionSayaRewardsModel> current_user_division_saya_rewards_list = [];
    public uint elo;
    public LastPlayerDojoAttackerModel last_player_dojo_attacker = new();

    // Clan, demon boss and raid boss
    public UserClanModel user_clan = new();
    public byte clan_users_online_count;
    public List<CurrentUserDemonFlagModel> current_user_demon_flag_list = [];
    public bool has_demon_boss_to_claim;
    public DemonBossSeasonModel current_demon_boss_season = new();
    public byte current_demon_boss_level;
    public DemonBossAsCreatorAvailableModel demon_boss_as_creator_available = new();
    public LastDemonBossInvitationModel last_demon_boss_invitation = new();
    public bool has_reclaimed_daily_raid_tickets;
    public bool raid_boss_participated_available;
    public ushort id_raid_boss_that_is_inside;

    // Server switches and processing flags
    public bool is_processing_everyday;
    public bool is_processing_check_all_division;
    public bool is_processing_check_all_tutorial_division;
    public bool is_processing_raid_boss;
    public bool is_processing_end_demon_boss_season;
    public bool is_processing_end_raid_boss_island_season;
}
