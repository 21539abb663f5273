namespace Quellmark.Protocol;

/// <summary>Reply of "preview_improve.php": the stats a piece would have at each further level.</summary>
public class PreviewImproveModel
{
    public List<PreviewEquipmentImproveModel> preview_equipment_improve_list = [];
    public PreviewEquipmentImproveMaxLevelModel preview_equipment_improve_max_level_list = new();
    public MaxStatModel max_stat = new();
}

/// <summary>The piece's stats at one level.</summary>
public class PreviewEquipmentImproveModel
{
    public int level;
    public double equipment_strength;
    public double child_strength;
    public double equipment_vitality;
    public double child_vitality;
    public double equipment_defense;
    public double child_defense;
    public List<MagicMainStatsModel> magic_main_stats = [];
}

/// <summary>A piece as it would be at each rarity.</summary>
public abstract class RarityPreview
{
    public List<PreviewEquipmentFuseModel> preview_equipment_fuse_list = [];
}

/// <summary>The piece at its highest level.</summary>
public class PreviewEquipmentImproveMaxLevelModel : RarityPreview;

/// <summary>The piece as it would be at one rarity.</summary>
public class PreviewEquipmentFuseModel
{
    public int rarity_id;
    public string rarity_name = "";
    public double rarity_factor;
    public int rarity_max_level_improve;
    public double rarity_essence_breakdown;
    public int level;
    public double equipment_strength;
    public double child_strength;
    public double equipment_vitality;
    public double child_vitality;
    public double equipment_defense;
    public double child_defense;
    public List<MagicMainStatsModel> magic_main_stats = [];
    public List<MagicSecondaryModel> magic_secondary_stats = [];
}

/// <summary>The greatest values of the main stats, which the stat bars of the upgrade.</summary>
public class MaxStatModel
{
    public float strength;
    public float defense;
    public float magic_stat;
    public float vitality;
    public float extra_vitality;
    public float extra_strength;
    public float extra_defense;
}

/// <summary>Reply of "improve.php" (levelling a piece with mons or magatamas).</summary>
public class ImproveModel : UserReply
{
    public EquipmentModel equipment = new();
    public List<EquipmentMaxLevelModel> equipment_max_level_list = [];
}

/// <summary>JSON body of "improve_with_sacrifice_equipment.php".</summary>
public class ImproveWithSacrificeEquipmentPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public double id_equipment_to_improve;
    public List<double> id_equipment_list = [];
    public List<IWSEPostEssenceConsumableModel> essence_consumable_list = [];
}

/// <summary>One essence consumable and the amount to feed.</summary>
public class IWSEPostEssenceConsumableModel
{
    public ushort id_essence_consumable;
    public ushort quantity;
}

/// <summary>Reply of "improve_with_sacrifice_equipment.php".</summary>
public class ImproveWithSacrificeEquipmentModel : UserReply
{
    public EquipmentModel equipment = new();
    public List<double> deleted_equipment_id_list = [];
    public List<EquipmentMaxLevelModel> equipment_max_level_list = [];
    public List<InventoryEssenceConsumableModel> inventory_essence_consumable = [];
}
