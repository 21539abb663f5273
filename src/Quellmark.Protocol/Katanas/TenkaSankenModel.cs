namespace Quellmark.Protocol;

/// <summary>Reply of "get_tenka_sanken.php": every sword with its trees and level tables.</summary>
public class GetTenkaSankenModel : UserReply
{
    public uint user_reset_tenka_sanken_passive_tree_count;
    public List<TenkaSankenModel> tenka_sanken_list = [];

    /// <summary>
    /// The materials held, in the shape that the improvement's reply gives them: the rule's reading has none, and left the
    /// katanas' screen on counts that the player's other device had spent. Null from a server that sends none.
    /// </summary>
    public List<InventoryTenkaSankenMaterialModel>? inventory_tenka_sanken_material_list;
}

/// <summary>One tenka sanken (sword).</summary>
public class TenkaSankenModel
{
    public byte id;
    public string name = "";
    public string description = "";
    public bool has_it;
    public ushort id_tenka_sanken_passive_tree;
    public ushort awakening_level;
    public ushort sharpening_level;
    public float awakening_charged_percentage;
    public bool is_equipped;
    public List<TenkaSankenPassiveTreeModel> tenka_sanken_passive_tree = [];
    public List<TenkaSankenAwakeningLevelModel> tenka_sanken_awakening_level_list = [];
    public List<TenkaSankenSharpeningLevelModel> tenka_sanken_sharpening_level_list = [];
}

/// <summary>Reply of "equip_tenka_sanken.php".</summary>
public class EquipTenkaSankenModel : UserReply
{
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>Reply of "improve_tenka_sanken.php" (raise a passive, awakening or sharpening level).</summary>
public class ImproveTenkaSankenModel : UserReply
{
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
}

/// <summary>Reply of "change_tenka_sanken_passive_tree.php" (select another passive tree of a sword).</summary>
public class ChangeTenkaSankenPassiveTreeModel : UserReply
{
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>Reply of "reset_tenka_sanken_passive_tree.php".</summary>
public class ResetTenkaSankenPassiveTreeModel : UserReply
{
    public List<TenkaSankenMaterialImprovePassiveCollapsed> tenka_sanken_material_improve_passive_list_to_add_collapsed = [];
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
    public uint user_reset_tenka_sanken_passive_tree_count;
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
    public uint sum_tenka_sanken_improve_cost_to_add;
}

/// <summary>Materials returned by a reset, summed per sword, tree and material kind.</summary>
public class TenkaSankenMaterialImprovePassiveCollapsed
{
    public byte id_tenka_sanken;
    public ushort id_tenka_sanken_passive_tree;
    public uint id_tenka_sanken_material_type;
    public uint quantity;
}

/// <summary>Reply of "get_tenka_sanken_ranking.php".</summary>
public class GetTenkaSankenRankingModel : UserReply
{
    public List<RankingUserModel> top_ten_list = [];
    public uint tenka_sanken_ranking_pos;
    public uint tenka_sanken_points;
}
