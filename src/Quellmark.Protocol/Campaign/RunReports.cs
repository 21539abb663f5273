namespace Quellmark.Protocol;

/// <summary>JSON body of "dungeonfinished.php", the report of a finished normal campaign run.</summary>
public class DungeonFinishedPostModel : CampaignRunReport
{
    public int id_dungeon;
    public List<RewardEquipmentListPostModel> reward_equipment_list = [];
    public List<int> reward_gems_list = [];
    public List<int> reward_dungeon_chest_equipment_rarity = [];
    public int is_tutorial;
    public int has_auto_gameplay;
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
public class DungeonHardFinishedPostModel : CampaignRunReport
{
    public int id_dungeon_hard;
}
