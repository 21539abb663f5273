namespace Quellmark.Protocol;

/// <summary>What the server answers to any finished or auto-resolved campaign run.</summary>
public abstract class RunResultReply : UserReply
{
    public List<LevelUpModel> level_up_list = [];
    public List<UsableItemModel> inventory_usable_item = [];
    public byte workers_mission_temporal_dropped_count;
    public List<DemonBossModel> demon_boss_dropped_list = [];
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>Reply of "dungeonfinished.php" and of "auto_dungeon.php" (auto-resolve).</summary>
public class DungeonFinishedModel : RunResultReply
{
    public NewItemsLootModel new_items_loot = new();
    public List<ActFinishRewardModel> act_finish_reward_list = [];
    public LastCampaignInfoModel last_campaign_info = new();
    public byte id_saya_coin_type;
    public ushort saya_coin_quantity;
    public List<ActFinishSayaRewardModel> act_finish_saya_reward_list = [];
}

/// <summary>What a run gives in either difficulty.</summary>
public abstract class RunLoot
{
    public List<UsableItemModel> new_reward_usable_items_loot = [];
    public List<NewRaidTicketModel> new_raid_ticket_loot = [];
    public double reward_mons;
    public double reward_essence;
    public double reward_experience;
    public byte raid_boss_omamori;
}

/// <summary>A normal run's loot.</summary>
public class NewItemsLootModel : RunLoot
{
    public List<EquipmentModel> new_reward_equipment_loot = [];
    public List<GemModel> new_reward_gems_loot = [];
}

/// <summary>A raid ticket granted by the run.</summary>
public class NewRaidTicketModel
{
    public int quantity;
}

/// <summary>One player level gained.</summary>
public class LevelUpModel
{
    public int level;
    public string description = "";
    public int max_energy;
    public int energy_to_add;
    public int iap_vip_exp;
    public bool is_iap_vip_up;
    public ushort reward_magatamas;
}

/// <summary>The reward for completing an act.</summary>
public class ActFinishRewardModel
{
    public UnlockedActModel unlocked_act = new();
    public UnlockedEquipmentSetModel unlocked_equipment_set = new();
    public UnlockedFullcounterModel unlocked_fullcounter = new();
    public int id_product_chest_type;
    public string name_product_chest_type = "";
    public List<EquipmentModel> equipment_looted = [];
}

/// <summary>The act that the completion unlocked.</summary>
public class UnlockedActModel
{
    public int id;
    public int pos;
    public string name = "";
    public string description = "";
    public string recommended_level = "";
    public int min_level;
    public int id_dungeon_scene;
    public string dungeon_name = "";
    public string dungeon_scene_asset_name = "";
}

/// <summary>The equipment set that the completion unlocked.</summary>
public class UnlockedEquipmentSetModel
{
    public int id;
    public string name = "";
    public string description = "";
}

/// <summary>The full counter that the completion unlocked.</summary>
public class UnlockedFullcounterModel
{
    public int id;
    public string name = "";
    public string last_name = "";
    public string description = "";
}

/// <summary>Saya coins granted with an act completion.</summary>
public class ActFinishSayaRewardModel
{
    public uint id;
    public uint id_act;
    public byte id_saya_coin_type_reward;
    public uint quantity;
}

/// <summary>Reply of "dungeon_hard_finished.php" and of "auto_dungeon_hard.php".</summary>
public class DungeonHardFinishedModel : RunResultReply
{
    public HardNewItemsLootModel new_items_loot = new();
    public List<InventoryGemForge> inventory_gem_forge = [];
    public LastCampaignHardInfoModel last_campaign_hard_info = new();
}

/// <summary>The hard run's loot.</summary>
public class HardNewItemsLootModel : RunLoot
{
    public List<RewardGemForgeLootModel> reward_gem_forge_loot = [];

    /// <summary>The first win's magatamas, which the result shows as paid now; 0 for a dungeon won before.</summary>
    public double reward_magatamas;
}

/// <summary>Forge gems of one rarity granted by a hard run.</summary>
public class RewardGemForgeLootModel
{
    public byte gem_forge_id_rarity;
    public ushort gem_forge_quantity;
}
