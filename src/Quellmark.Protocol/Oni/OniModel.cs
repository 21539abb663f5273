namespace Quellmark.Protocol;

/// <summary>One oni with its ultimate, element, passives, levels and rarity caps.</summary>
public class OniModel
{
    public int id;
    public string name = "";
    public string description = "";
    public int id_oni_ultimate;
    public string name_oni_ultimate = "";
    public string description_oni_ultimate = "";
    public int id_oni_elemental_type;
    public string name_oni_elemental_type = "";
    public int id_main_passive;
    public string name_main_passive = "";
    public float base_elemental_damage;
    public float slope_elemental_damage;
    public int id_secondary_passive;
    public string name_secondary_passive = "";
    public int oni_level;
    public int ulti_level;
    public int id_oni_rarity;
    public string name_oni_rarity = "";
    public int max_oni_level_oni_rarity;
    public int max_ulti_level_oni_rarity;
    public int black_essence_price_oni_rarity;
    public double current_experience;
    public List<FactorUltimateModel> factor_ultimate_list = [];
}

/// <summary>The factor of an oni's ultimate at one ultimate level.</summary>
public class FactorUltimateModel
{
    public int id_oni;
    public int level;
    public float factor;
}

/// <summary>Reply of "get_oni.php": the player's oni, the level-up price table and the summon altar.</summary>
public class GetOniModel
{
    public List<OniModel> oni_list = [];
    public List<OniImproveCostListModel> oni_improve_cost_list = [];
    public List<ProductAltarOniModel> product_altar_oni_list = [];
}

/// <summary>The price of one oni level.</summary>
public class OniImproveCostListModel : LevelPrice;

/// <summary>Reply of "equip_oni.php".</summary>
public class EquipOniModel : UserReply
{
    /// <summary>The <c>id_oni</c> that leaves the slot empty.</summary>
    public const int NoDemon = -1;

    /// <summary>The <c>type</c> of slot: beside the normal gear, or beside the dojo's.</summary>
    public const byte NormalSet = 1, DojoSet = 2;

    public OniModel oni_equipped = new();
    public OniModel dojo_oni_equipped = new();
}

/// <summary>Reply of "improve_oni.php" (level an oni with black essence).</summary>
public class ImproveOniModel : UserReply
{
    public OniModel oni = new();
}
