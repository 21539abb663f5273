namespace Quellmark.Protocol;

/// <summary>Reply of "preview_fuse.php".</summary>
public class PreviewFuseModel
{
    public PreviewEquipmentWithCurrentLevelModel preview_equipment_with_current_level = new();
    public PreviewEquipmentWithMaxRarityLevel preview_equipment_with_max_rarity_level = new();
    public MaxStatModel max_stat = new();
}

/// <summary>A piece at each rarity, at its current level.</summary>
public class PreviewEquipmentWithCurrentLevelModel : RarityPreview;

/// <summary>A piece at each rarity, at that rarity's highest level.</summary>
public class PreviewEquipmentWithMaxRarityLevel : RarityPreview;

/// <summary>Reply of "fuse.php" (raise a piece's rarity by sacrificing others).</summary>
public class FuseModel : UserReply
{
    public EquipmentModel equipment = new();
    public List<EquipmentToSacrificeModel> equipment_to_sacrifice_list = [];
    public List<InventoryGemForge> inventory_gem_forge = [];
}

/// <summary>A piece consumed by the fusion.</summary>
public class EquipmentToSacrificeModel
{
    public double id;
    public int id_rarity;
    public double id_equipment_base;
    public int id_color_type;
}

/// <summary>Reply of "compare_equipment.php".</summary>
public class CompareEquipmentModel
{
    public EquipmentComparedModel equipment_compared_1 = new();
    public EquipmentComparedModel equipment_compared_2 = new();
    public List<RarityMaxStatModel> rarity_max_stat_list = [];
}

/// <summary>One compared piece.</summary>
public class EquipmentComparedModel : RarityPreview;

/// <summary>The stat caps of one rarity.</summary>
public class RarityMaxStatModel
{
    public int rarity_id;
    public string rarity_name = "";
    public MaxStatModel max_stat = new();
}
