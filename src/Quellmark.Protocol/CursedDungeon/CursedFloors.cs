namespace Quellmark.Protocol;

/// <summary>Reply of "get_cursed_dungeon.php": the floors, prices, bonuses and the player's sessions.</summary>
public class GetCursedDungeonModel : UserReply
{
    public UserCursedDungeonStatusModel user_cursed_dungeon_status = new();
    public List<CursedDungeonResurrectPriceModel> cursed_dungeon_resurrect_price_list = [];
    public List<CursedDungeonFloorModel> cursed_dungeon_floor_list = [];
    public int resurrect_attemps;
    public List<CursedDungeonBonusModel> cursed_dungeon_bonus_list = [];
    public int min_id_floor_bonus;
    public List<UserCursedDungeonIdleSessionModel> user_cursed_dungeon_idle_session = [];
}

/// <summary>One floor of the classic cursed dungeon, with its rooms, drops and enemies.</summary>
public class CursedDungeonFloorModel : SideDungeonPlan
{
    public string duration = "";
    public double reward_magatamas;
    public string cursed_dungeon_scene_name = "";
    public string cursed_dungeon_asset_name = "";
}

/// <summary>The price of a resurrection.</summary>
public class CursedDungeonResurrectPriceModel : LevelPrice;

/// <summary>One step of the session bonus.</summary>
public class CursedDungeonBonusModel
{
    public int bonus_count;
    public double multy_mons;
    public double multy_essence;
    public double multy_magatamas;
    public int add_product_chest_tier;
    public BonusProductChestModel bonus_product_chest = new();
    public float base_gacha_percentage;
}

/// <summary>The product chest granted at a bonus step.</summary>
public class BonusProductChestModel
{
    public int id;
    public string name = "";
    public string description = "";
    public int id_product_chest_tier;
    public string product_chest_tier_name = "";
    public int id_product_chest_type;
    public string product_chest_type_name = "";
    public int min_id_equipment_rarity;
    public int guaranteed_id_equipment_rarity;
}
