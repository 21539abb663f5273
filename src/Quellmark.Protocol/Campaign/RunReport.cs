namespace Quellmark.Protocol;

/// <summary>What every report of a finished run tells the server.</summary>
public abstract class RunReport
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int enemies_killed;
    public double reward_mons;
    public double reward_essence;
    public List<UsableItemUsedPostModel> usable_item_used_list = [];
    public List<int> dungeon_chest_type_id_list = [];
    public List<EnemyKilled> enemy_killed_list = [];
    public int ultimate_quantity;
    public AwakeningChargedPercentageToSet awakening_charged_percentage_to_set = new();
}

/// <summary>What the reports of the normal and the hard campaign share.</summary>
public abstract class CampaignRunReport : RunReport
{
    public int id_status; // 0 unexplored, 1 to 3 stars won, 4 failed
    public int reward_experience;
    public bool reward_raid_ticket;
    public List<int> reward_usable_item_list = [];
    public double version;
}

/// <summary>What the floor reports of the two cursed dungeons share.</summary>
public abstract class CursedFloorReport : RunReport
{
    public int is_win; // 1 won, 0 lost
    public float user_life_percentage;
    public List<int> reward_usable_item_list = [];
    public List<int> reward_dungeon_chest_equipment_rarity = [];
}
