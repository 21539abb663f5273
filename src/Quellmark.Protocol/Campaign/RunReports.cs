namespace Quellmark.Protocol;

/// <summary>JSON body of "dungeonfinished.php", the report of a finished normal campaign run.</summary>
[KeyOrder(
    nameof(id_request), nameof(id_user), nameof(token), nameof(id_dungeon), nameof(id_status), nameof(enemies_killed),
    nameof(reward_mons), nameof(reward_essence), nameof(reward_experience), nameof(reward_raid_ticket),
    nameof(reward_equipment_list), nameof(reward_usable_item_list), nameof(reward_gems_list), nameof(version),
    nameof(usable_item_used_list), nameof(dungeon_chest_type_id_list), nameof(reward_dungeon_chest_equipment_rarity),
    nameof(is_tutorial), nameof(has_auto_gameplay), nameof(enemy_killed_list), nameof(ultimate_quantity),
    nameof(awakening_charged_percentage_to_set))]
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
[KeyOrder(
    nameof(id_request), nameof(id_user), nameof(token), nameof(id_dungeon_hard), nameof(id_status), nameof(enemies_killed),
    nameof(reward_mons), nameof(reward_essence), nameof(reward_experience), nameof(reward_raid_ticket),
    nameof(reward_usable_item_list), nameof(version), nameof(usable_item_used_list), nameof(dungeon_chest_type_id_list),
    nameof(enemy_killed_list), nameof(ultimate_quantity), nameof(awakening_charged_percentage_to_set))]
public class DungeonHardFinishedPostModel : CampaignRunReport
{
    public int id_dungeon_hard;
}
