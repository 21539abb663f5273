namespace Quellmark.Protocol;

/// <summary>JSON body of "breakdown.php": break the listed pieces down for essence.</summary>
public class BreakdownPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public List<double> id_equipment_list = [];
}

/// <summary>Reply of "breakdown.php".</summary>
public class BreakdownModel : UserReply
{
    public List<double> deleted_equipment_id_list = [];
}

/// <summary>JSON body of "break_forge.php": break the listed pieces down into forge gems.</summary>
public class BreakForgePostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public List<double> id_equipment_list = [];
}

/// <summary>Reply of "break_forge.php".</summary>
public class BreakForgeModel : UserReply
{
    public List<double> deleted_equipment_id_list = [];
    public List<InventoryGemForge> inventory_gem_forge = [];
}

/// <summary>Reply of "fuse_gem_forge.php" (fuse forge gems into a higher rarity).</summary>
public class FuseGemForgeModel : UserReply
{
    public List<InventoryGemForge> inventory_gem_forge = [];
}

/// <summary>Reply of "add_gem.php" (set a gem into a piece).</summary>
public class AddGemModel : UserReply
{
    public List<double> gem_id_added_list = [];
    public EquipmentModel equipment = new();
    public bool has_quest_unreclaimed;
}

/// <summary>Reply of "engrave.php".</summary>
public class EngraveModel : UserReply
{
    public EquipmentModel equipment = new();
}
