namespace Quellmark.Protocol;

/// <summary>One passive tree of a sword.</summary>
public class TenkaSankenPassiveTreeModel
{
    public ushort id;
    public byte id_tenka_sanken;
    public string name = "";
    public ushort user_level;
    public List<TenkaSankenPassiveTreeLevelModel> tenka_sanken_passive_tree_level_list = [];
}

/// <summary>One level of a passive tree with its price and its stats.</summary>
public class TenkaSankenPassiveTreeLevelModel
{
    public uint id;
    public byte id_tenka_sanken;
    public ushort id_tenka_sanken_passive_tree;
    public byte tree_pos;
    public ushort level;
    public uint tenka_sanken_improve_cost;
    public List<MaterialImprovePassiveTreeModel> material_improve_passive_tree_list = [];
    public List<TenkaSankenPassiveLevelStatModel> tenka_sanken_passive_level_stat_list = [];
}

/// <summary>One stat granted by a passive tree level.</summary>
public class TenkaSankenPassiveLevelStatModel
{
    public uint id;
    public uint id_tenka_sanken_passive_level;
    public ushort id_stat;
    public ushort id_extra;
    public float quantity;
}

/// <summary>One material needed for a passive tree level.</summary>
public class MaterialImprovePassiveTreeModel : KatanaMaterialCost
{
    public ushort id_tenka_sanken_passive_tree;
}

/// <summary>One awakening level of a sword with its price and stats.</summary>
public class TenkaSankenAwakeningLevelModel
{
    public uint id;
    public byte id_tenka_sanken;
    public ushort level;
    public uint tenka_sanken_improve_cost;
    public List<MaterialImproveAwakeningModel> material_improve_awakening_list = [];
    public List<TenkaSankenAwakeningLevelStatModel> tenka_sanken_awakening_level_stat_list = [];
}

/// <summary>One stat granted by an awakening level.</summary>
public class TenkaSankenAwakeningLevelStatModel
{
    public uint id;
    public uint id_tenka_sanken_awakening_level;
    public ushort id_stat;
    public ushort id_extra;
    public float quantity;
}

/// <summary>A material that a katana level needs.</summary>
public abstract class KatanaMaterialCost
{
    public uint id;
    public byte id_tenka_sanken;
    public ushort id_tenka_sanken_material_type;
    public ushort level;
    public uint quantity;
}

/// <summary>One material needed for an awakening level.</summary>
public class MaterialImproveAwakeningModel : KatanaMaterialCost;

/// <summary>One sharpening level of a sword: what it needs and the caps it lifts.</summary>
public class TenkaSankenSharpeningLevelModel
{
    public uint id;
    public byte id_tenka_sanken;
    public ushort level;
    public byte min_player_level;
    public ushort max_passive_level;
    public ushort max_awakening_level;
    public uint tenka_sanken_improve_cost;
    public List<MaterialImproveSharpeningModel> material_improve_sharpening_list = [];
}

/// <summary>One material needed for a sharpening level.</summary>
public class MaterialImproveSharpeningModel : KatanaMaterialCost;
