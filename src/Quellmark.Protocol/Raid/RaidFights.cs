namespace Quellmark.Protocol;

/// <summary>Reply of "start_fight_clan_raid_boss_room.php" (enter a room).</summary>
public class StartFightClanRaidBossRoomModel : UserReply
{
    public RaidBossModel raid_boss = new();
    public ClanRaidBossModel clan_raid_boss = new();
    public byte error_code;
    public LoginRaidBossInfoModel login_raid_boss_info = new();
    public List<RaidBossIslandModel> raid_boss_island_list = [];
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
    public RaidBossIslandSeasonModel current_raid_boss_island_season = new();
    public bool is_mine;
}

/// <summary>JSON body of "finish_fight_clan_raid_boss_room.php", the report of one room fight.</summary>
public class FinishFightClanRaidBossRoomPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int id_raid_boss;
    public double id_clan_raid_boss_room;
    public float user_life_percentage;
    public float boss_hp;
    public float damage_done;
    public byte usable_item_used_count;
    public List<EnemyKilled> enemy_killed_list = [];
    public int ultimate_quantity;
    public AwakeningChargedPercentageToSet awakening_charged_percentage_to_set = new();
}

/// <summary>Reply of "finish_fight_clan_raid_boss_room.php".</summary>
public class FinishFightClanRaidBossRoomModel : UserReply
{
    public RaidBossModel raid_boss = new();
    public ClanRaidBossModel clan_raid_boss = new();
    public bool has_ask_for_help_clan_raid_boss;
    public byte error_code;
    public LoginRaidBossInfoModel login_raid_boss_info = new();
    public List<RaidBossIslandModel> raid_boss_island_list = [];
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
    public RaidBossIslandSeasonModel current_raid_boss_island_season = new();
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>JSON body of "ask_for_help_clan_raid_boss_room.php".</summary>
public class AskForHelpClanRaidBossRoomPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int id_raid_boss;
    public double id_clan_raid_boss_room;
    public List<double> id_user_list = [];
}

/// <summary>Reply of "ask_for_help_clan_raid_boss_room.php".</summary>
public class AskForHelpClanRaidBossRoomModel : UserReply
{
    public RaidBossModel raid_boss = new();
    public ClanRaidBossModel clan_raid_boss = new();
    public byte error_code;
    public LoginRaidBossInfoModel login_raid_boss_info = new();
}

/// <summary>Reply of "surrender_clan_raid_boss.php".</summary>
public class SurrenderClanRaidBossModel : UserReply
{
    public RaidBossModel raid_boss = new();
    public ClanRaidBossModel clan_raid_boss = new();
    public byte error_code;
}

/// <summary>Reply of "reclaim_raid_boss_rewards.php": the rewards of an ended raid.</summary>
public class ReclaimRaidBossRewardsModel : UserReply
{
    public RaidBossModel raid_boss = new();
    public List<InventoryGemForge> inventory_gem_forge = [];
    public byte error_code;
    public bool has_reward_claimed;

    // What this claim paid, so that the results show it: nothing for a claim refused or paid before. The katana material
    // comes by the cluster's chance; its inventory beside it, as the forge gems come.
    public uint reward_minor_raid_boss_coin;
    public uint reward_major_raid_boss_coin;
    public byte reward_gem_forge_id_rarity;
    public int reward_gem_forge_quantity;
    public ushort reward_id_tenka_sanken_material_type;
    public ushort reward_tenka_sanken_material_type_quantity;
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
}

/// <summary>Reply of "get_raid_boss_status.php": the participants of the player's raid, shown in the lobby.</summary>
public class GetRaidBossStatusModel : UserReply
{
    public List<UserRaidBossList> user_raid_boss_list = [];
    public byte error_code;
    public LoginRaidBossInfoModel login_raid_boss_info = new();
}
