/*
 * Holds the login reply as plain data: the player's state, in part inherited from AccountState,
 * beside the price, level and reward tables that the server sends with it. There is no logic here;
 * the groups are read together by their keys, such as a level, a rarity id or num_attemps. Lists
 * and nested models start as empty objects, so a field that the reply leaves out keeps its
 * initializer, and a missing number or flag reads the same as a sent 0 or false.
 */
namespace Quellmark.Protocol;

/// <summary>The login reply: the player's whole state and the server's tables.</summary>
public class LoginModel : AccountState
{
    // Identity and account
    public float played_time; // seconds
    /// <summary>
    /// Played time above is a float, which counts whole seconds exactly only up to 16,777,216,
    /// about 194 days; UserDataModel declares its field of that name as a double.
    /// </summary>
    public string timezone = "";
    public string server_version = "";
    public InventoryPortraitModel inventory_portrait = new();
    public int error_code;

    // Level, currencies and energies
    public List<UserLevelCurveModel> user_level_curve = [];
    public float value_conversion_essence_to_magatama;
    /// <summary>
    /// A single price with no purchase count beside it, unlike buy_energy_price_list, whose rows
    /// set a price for each num_attemps.
    /// </summary>
    public ushort buy_pvp_energy_price;
    public uint buy_db_energy_price;
    /// <summary>
    /// Each boost kind has its own counter. A BuyBoostPriceModel row holds the prices of all three
    /// kinds for one num_attemps, so the kinds can stand at different rows at the same moment.
    /// </summary>
    public int buy_boost_mons_attemps;
    public int buy_boost_essence_attemps;
    public int buy_boost_exp_attemps;

    // League and purchase VIP
    public List<VipModel> all_vip_list = [];
    public List<IAPVipModel> iap_vip_list = [];
    public List<IAPVipEventFestivityModel> iap_vip_event_festivity_list = [];
    public bool has_bought_any_subscription;

    // Inventories and equipment
    public List<CharacterModel> character_list = [];
    /// <summary>
    /// Because the rows are moved out, an empty list here does not show that the player owns no
    /// equipment.
    /// </summary>
    public List<EquipmentModel> inventory_equipment = []; // staging list: emptied once its rows are client items
    public List<EquipmentEquippedModel> equipment_equipped = [];
    public List<double> dojo_equipment_equipped = [];
    /// <summary>
    /// The ids are doubles, which keep whole numbers exact up to 2^53, so a lookup should compare
    /// them as doubles and not narrow them to int.
    /// </summary>
    public List<double> id_equipment_favorite_list = [];
    public List<GemModel> inventory_gem = [];
    public List<InventoryGemForge> inventory_gem_forge = [];
    public List<UsableItemModel> inventory_usable_item = []; // staging list, likewise
    public List<InventoryEssenceConsumableModel> inventory_essence_consumable = [];
    public List<InventoryDemonBossTicketModel> inventory_demon_boss_ticket = [];
    public List<InventoryColorInk> inventory_color_ink = [];
    public List<int> inventory_id_oni = [];
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
    public OniModel oni_equipped = new();
    public OniModel dojo_oni_equipped = new();
    public List<EquipmentMaxLevelModel> equipment_max_level_list = [];
    public List<GoroMasteryLevelModel> goro_mastery_level_list = [];

    // Server tables
    public List<EquipmentRarityModel> equipment_rarity = [];
    public List<ImproveCostModel> improve_cost = [];
    /// <summary>
    /// Rows are keyed by level, while equipment_rarity carries an essence_breakdown of its own for
    /// each rarity.
    /// </summary>
    public List<BrewkdownReward> breakdown_reward = [];
    public List<MaxStatModel> max_stat_list = [];
    public List<StatsDescription> stats_description = [];
    public List<BuyMonsPriceModel> buy_mons_price_list = [];
    public List<BuyEnergyPriceModel> buy_energy_price_list = [];
    public List<BuyBoostPriceModel> buy_boost_price_list = [];
    /// <summary>
    /// Gives the elite and grand base prices by dungeon level; reset_factor_list holds the factor
    /// for the n-th reset, so a reset price needs a row from both tables.
    /// </summary>
    public List<DungeonResetPriceModel> dungeon_reset_price_list = [];
    public List<ResetFactorPriceModel> reset_factor_list = [];
    public List<ImproveValueEssenceToMagatamaModel> improve_value_essence_to_magatama_list = [];
    public List<FuseGemRequirementsModel> all_fuse_gem_requirements_list = [];
    public List<DivisionTypeModel> division_type_list = [];

    // Products and offers
    public InAppPurchaseListModel in_app_purchase_list = new();
    public int oni_featured;
    public OniModel oni_first_purchase = new();
    public List<IapVipEquipmentRewardsModel> first_subscription_equipment_rewards_list = []; // what the first subscription's gift holds
    public EmotionalKidnappingModel emotional_kidnapping = new();
    public PreviewChestGirlTemporalModel preview_chest_girl_temporal = new();
    public bool is_chest_store_enable;

    // Progress, tutorials and onboarding
    public LastCampaignInfoModel last_campaign_info = new();
    public LastCampaignHardInfoModel last_campaign_hard_info = new();
    public List<TutorialFunnelModel> all_tutorial_funnel_list = [];
    public List<QuestSystemBarRewardsPointsModel> quest_system_bar_rewards_points_list = [];

    // Daily state, mail and claims
    public List<CalendarModel> calendar_list = [];
    public IdleChestModel idle_chest = new();
    public RewardedVideoListModel rewarded_video_list = new();
    public EnergyRewardedVideoListModel energy_rewarded_video_list = new();
    public List<GeneralMailBoxModel> general_mail_box = [];
    public bool has_claimed_free_altar_oni_today;
    public List<AltarOniPointsModel> altar_oni_points_list = [];
    public List<AltarOniTicketsModel> altar_oni_tickets_list = [];
    public List<ServerNewsModel> server_news = [];
    public List<CutRunModel> cut_run_list = [];
    public bool is_rate_us_enabled;
    public bool rate_us_restart;

    // Events
    public EventDailyUserInfoModel event_daily_user_info = new();
    public List<CurrentEventFestivityModel> current_event_festivity_list = [];
    public UserEventFestivityModel user_event_festivity = new();

    // Cursed dungeon and gem dungeon
    public bool has_cur_dungeon_session;
    /// <summary>
    /// A snapshot from the moment of the reply: nothing here counts it down, so a later reader must
    /// subtract the time passed since login.
    /// </summary>
    public float cur_dungeon_idle_remaining_seconds;
    public string endtimestamp_cur_dungeon_idle = "";

    // Dojo and divisions
    public byte id_dojo_division_type;
    public byte id_dojo_division_cluster;
    public DojoSeasonModel current_dojo_season = new();
    public bool is_dojo_season_ended_recently;
    public bool has_reclaimed_weekly_dojo_reward;

    // Clan, demon boss and raid boss
    public DemonBossStoreSeasonModel current_demon_boss_store_season = new();
    public bool has_claimed_ticket_product_demon_boss_store;
    public bool is_raid_boss_enabled;
    public bool has_ask_for_help_clan_raid_boss;
    public LoginRaidBossInfoModel login_raid_boss_info = new();
    public List<ClanRaidBossIslandModel> clan_raid_boss_island_list = [];
    public RaidBossIslandSeasonModel current_raid_boss_island_season = new();
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
    public List<RaidBossIslandForLoginModel> raid_boss_island_for_login = [];
    public RaidBossIslandConversationForLoginModel raid_boss_island_conversation_for_login = new();
    /// <summary>
    /// In these rows pos 1 is first, so a pos of 0 is an unset value and not a rank.
    /// </summary>
    public List<ClanLastRaidBossHallOfFameModel> clan_last_raid_boss_hall_of_fame_list = [];
    public List<LoginBattlePassModel> login_battle_pass_list = [];

    // Server switches and processing flags
    public bool is_critical_code_enabled;
    public bool is_android_ads_enabled;
    public bool is_ios_ads_enabled;
    public bool is_in_review;
    public bool is_in_review_ios;
    public bool is_policy_terms_cond_popup_ingame;
}
