namespace Quellmark.Protocol;

/// <summary>JSON body of "dungeonfinished.php", the report of a finished normal campaign run.</summary>
public class DungeonFinishedPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int id_dungeon;
    public int id_status; // 0 unexplored, 1 to 3 stars won, 4 failed
    public int enemies_killed;
    public double reward_mons;
    public double reward_essence;
    public int reward_experience;
    public bool reward_raid_ticket;
    public List<RewardEquipmentListPostModel> reward_equipment_list = [];
    public List<int> reward_usable_item_list = [];
    public List<int> reward_gems_list = [];
    public double version;
    public List<UsableItemUsedPostModel> usable_item_used_list = [];
    public List<int> dungeon_chest_type_id_list = [];
    public List<int> reward_dungeon_chest_equipment_rarity = [];
    public int is_tutorial;
    public int has_auto_gameplay;
    public List<EnemyKilled> enemy_killed_list = [];
    public int ultimate_quantity;
    public AwakeningChargedPercentageToSet awakening_charged_percentage_to_set = new();
}

/// <summary>One dropped equipment piece in a finish report.</summary>
public class RewardEquipmentListPostModel
{
    public int id_equipment_base;
    public int id_rarity; // counted from 1

    public RewardEquipmentListPostModel()
    {
    }

    public RewardEquipmentListPostModel(int id_equipment_base, int id_rarity)
    {
        this.id_equipment_base = id_equipment_base;
        this.id_rarity = id_rarity;
    }
}

/// <summary>One usable item and a count.</summary>
public class UsableItemUsedPostModel
{
    public int id_usable_item;
    public int quantity;
}

/// <summary>One kind of enemy killed during the fight.</summary>
public class EnemyKilled
{
    public ushort id;
    public byte quantity;
}

/// <summary>The awakening charge of the equipped tenka sanken at the end of a fight.</summary>
public class AwakeningChargedPercentageToSet
{
    public ushort id_tenka_sanken;
    public float percentage_to_set;
}

/// <summary>JSON body of "dungeon_hard_finished.php", the report of a finished hard campaign run.</summary>
public class DungeonHardFinishedPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int id_dungeon_hard;
    public int id_status; // 0 unexplored, 1 to 3 stars won, 4 failed
    public int enemies_killed;
    public double reward_mons;
    public double reward_essence;
    public int reward_experience;
    public bool reward_raid_ticket;
    public List<int> reward_usable_item_list = [];
    public double version;
    public List<UsableItemUsedPostModel> usable_item_used_list = [];
    public List<int> dungeon_chest_type_id_list = [];
    public List<EnemyKilled> enemy_killed_list = [];
    public int ultimate_quantity;
    public AwakeningChargedPercentageToSet awakening_charged_percentage_to_set = new();
}
