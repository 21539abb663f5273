namespace Quellmark.Protocol;

/// <summary>The name of a dungeon and how many rooms of each kind its map may have.</summary>
public abstract class DungeonRooms
{
    public string name = "";
    public string description = "";
    public int min_item_room;
    public int max_item_room;
    public int min_enemy_room;
    public int max_enemy_room;
    public string release_date = "";
    public string expired_date = "";
}

/// <summary>What a normal and a hard dungeon both say about a run.</summary>
public abstract class DungeonRunPlan : DungeonRooms
{
    /// <summary>
    /// As in <see cref="AccountState"/>, for the run's start: it takes the run's energy and carries no player record, so the
    /// energy that it leaves is told apart from a reply written before it that arrives late.
    /// </summary>
    public long revision;

    public int id;
    public int level;
    public int min_level;
    public int min_empty_room;
    public int max_empty_room;
    public string duration = "";
    public int energy;
    public double reward_essence;
    public double reward_mon;
    public int reward_experience;
    public double chest_reward_mon;
    public double chest_reward_essence;
    public bool is_elite;
    public bool is_grand_boss;
    public int id_dungeon_scene;
    public string dungeon_scene_name = "";
    public string dungeon_scene_asset_name = "";
    public int id_status; // 0 unexplored, 1 to 3 stars won, 4 failed
    public string status_name = "";
    public List<RewardUsableItemListRowModel> reward_usable_item_list = [];
    public List<FloorModel> floor_list = [];
}

/// <summary>Reply of "get_dungeon.php": everything a run of one campaign dungeon needs.</summary>
public class DungeonModel : DungeonRunPlan
{
    public int attempts;
    public int total_attempts;
    public List<DropEquipmentRarityPercentageModel> drop_equipment_rarity_percentage = [];
    public List<DropEquipmentRarityPercentageModel> drop_equipment_boss_rarity_percentage = [];
    public List<RewardEquipmentListRowModel> reward_equipment_list = [];
    public List<RewardGemsListRowModel> reward_gems_list = [];
    public List<DungeonChestType> dungeon_chest_type_list = [];

    /// <summary>The seed of the run's draws of pieces (<see cref="RunDraws"/>), from the server as the run starts.</summary>
    public int drop_seed;
}

/// <summary>One floor of a dungeon and its enemies.</summary>
public class FloorModel
{
    public int floor_number;
    public List<EnemyModel> enemies = [];
}

/// <summary>What every mode says about an enemy.</summary>
public abstract class EnemyColumns
{
    public string name = "";
    public string asset_name = "";
    public float child_strength;
    public float child_vitality;
    public float child_defense;
    public float range_attack_time;
    public float critic_percentage;
    public float evasion_percentage;
    public int id_difficulty;
    public string name_difficulty = "";
    public int id_elemental_type;
}

/// <summary>One enemy definition.</summary>
public class EnemyModel : EnemyColumns
{
    public int id;
    public int level;
    public bool is_boss;
    public float defense_factor;
    public float strength_factor;
}

/// <summary>One kind of chest that rooms can hold, with its drop chance.</summary>
public class DungeonChestType
{
    public int id;
    public string name = "";
    public float percentage;
    public float total_percentage; // running total up to and including this row
    public float cursed_percentage;
    public float cursed_total_percentage;
}

/// <summary>Chance of one equipment rarity.</summary>
public class DropEquipmentRarityPercentageModel
{
    public int id_rarity;
    public string name = "";
    public double percentage;
    public double dungeon_chest_percentage;
}

/// <summary>An equipment base with the range of each stat factor in its set.</summary>
public abstract class EquipmentSetPiece
{
    public int id_equipment_base;
    public string equipment_base_name = "";
    public string equipment_base_description = "";
    public int equipment_type_id;
    public string equipment_type_name = "";
    public int equipment_set_id;
    public string equipment_set_name = "";
    public float equipment_set_min_vitality_factor;
    public float equipment_set_max_vitality_factor;
    public float equipment_set_min_defense_factor;
    public float equipment_set_max_defense_factor;
    public float equipment_set_min_strength_factor;
    public float equipment_set_max_strength_factor;
    public float equipment_set_min_extra_vitality_factor;
    public float equipment_set_max_extra_vitality_factor;
    public float equipment_set_min_extra_defense_factor;
    public float equipment_set_max_extra_defense_factor;
    public float equipment_set_min_extra_strength_factor;
    public float equipment_set_max_extra_strength_factor;
    public float equipment_set_min_precision_factor;
    public float equipment_set_max_precision_factor;
    public float equipment_set_min_dexterity_factor;
    public float equipment_set_max_dexterity_factor;
    public float equipment_set_min_luck_factor;
    public float equipment_set_max_luck_factor;
    public float equipment_set_min_power_factor;
    public float equipment_set_max_power_factor;
    public float equipment_set_min_block_factor;
    public float equipment_set_max_block_factor;
}

/// <summary>One equipment base that the dungeon can drop.</summary>
public class RewardEquipmentListRowModel : EquipmentSetPiece;

/// <summary>One usable item (potion and the like) that the dungeon can drop, with its chance.</summary>
public class RewardUsableItemListRowModel
{
    public int id_usable_item;
    public string name = "";
    public string description = "";
    public double percentage;
}

/// <summary>One gem kind that the dungeon can drop, with its chance.</summary>
public class RewardGemsListRowModel
{
    public int gem_type_id;
    public string name = "";
    public double percentage;
}
