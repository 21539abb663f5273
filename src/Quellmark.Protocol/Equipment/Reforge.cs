namespace Quellmark.Protocol;

/// <summary>Reply of "get_reforge.php": everything the reforge screen needs.</summary>
public class GetReforgeModel : UserReply
{
    public List<EquipmentSetFactorModel> equipment_set_factor_list = [];
    public List<EquipmentModel> inventory_equipment = [];
    public List<EquipmentReforgedStatModel> equipment_reforged_stat_list = [];
    public List<EquipmentInventoryFactorModel> equipment_inventory_factor_list = [];
    public List<ReforgeEquipmentPriceModel> reforge_equipment_price_list = [];
    public LastEquipmentUnfinishedReforgedModel last_equipment_unfinished_reforged = new();
    public List<EquipmentReforgedStatPossibilityModel> last_equipment_unfinished_reforged_stat_possibility_list = [];

    /// <summary>
    /// The forge gems' fragments held, as the fuse's reply gives them: the rule's listing has none, and a fuse read with it
    /// went out with a gem that the player's other device had spent. Null from a server that sends none.
    /// </summary>
    public List<InventoryGemForge>? inventory_gem_forge;

    /// <summary>
    /// Every gem held, loose or set, as the sign-in gives them: the smithy's gem tab reads them at its opening, since the
    /// player's other device may have set one. Null from a server that sends none.
    /// </summary>
    public List<GemModel>? inventory_gem;
}

/// <summary>The least and greatest factor of each stat for one equipment set.</summary>
public class EquipmentSetFactorModel
{
    public int id;
    public double min_vitality_factor;
    public double max_vitality_factor;
    public double min_defense_factor;
    public double max_defense_factor;
    public double min_strength_factor;
    public double max_strength_factor;
    public double min_extra_vitality_factor;
    public double max_extra_vitality_factor;
    public double min_extra_defense_factor;
    public double max_extra_defense_factor;
    public double min_extra_strength_factor;
    public double max_extra_strength_factor;
    public double min_precision_factor;
    public double max_precision_factor;
    public double min_dexterity_factor;
    public double max_dexterity_factor;
    public double min_luck_factor;
    public double max_luck_factor;
    public double min_power_factor;
    public double max_power_factor;
    public double min_block_factor;
    public double max_block_factor;
}

/// <summary>The current stat factors of one piece of the inventory.</summary>
public class EquipmentInventoryFactorModel
{
    public double id;
    public float vitality_factor;
    public float defense_factor;
    public float strength_factor;
    public float extra_vitality_factor;
    public float extra_defense_factor;
    public float extra_strength_factor;
    public float precision_factor;
    public float dexterity_factor;
    public float luck_factor;
    public float power_factor;
    public float block_factor;
    public float child_vitality;
    public float child_defense;
    public float child_strength;
    public float child_extra_vitality;
    public float child_extra_defense;
    public float child_extra_strength;
}

/// <summary>Which stat slot of a piece has been reforged and how often.</summary>
public class EquipmentReforgedStatModel
{
    public double id;
    public double id_equipment;
    public byte id_slot;
    public int num_attempts;
}

/// <summary>A reforge that was started and not yet finished.</summary>
public class LastEquipmentUnfinishedReforgedModel
{
    public double id_equipment;
    public byte reforged_id_slot;
}

/// <summary>One option offered by a reforge roll.</summary>
public class EquipmentReforgedStatPossibilityModel
{
    public byte id_stat;
    public float factor;
    public double quantity;
    public int preview_potential;
    public byte possibility_slot;
}

/// <summary>The price of the next reforge of a piece.</summary>
public class ReforgeEquipmentPriceModel
{
    public double id_equipment;
    public int mons_price;
    public int magatamas_price;
}

/// <summary>Reply of "start_reforge_equipment.php" (roll new options for one stat slot).</summary>
public class StartReforgeEquipmentModel : UserReply
{
    public EquipmentReforgedStatModel equipment_reforged_stat = new();
    public List<EquipmentReforgedStatPossibilityModel> equipment_reforged_stat_possibility_list = [];
    public ReforgeEquipmentPriceModel reforge_equipment_price = new();
}

/// <summary>Reply of "finish_reforge_equipment.php" (keep one option).</summary>
public class FinishReforgeEquipmentModel : UserReply
{
    public EquipmentModel equipment = new();
    public List<EquipmentReforgedStatModel> equipment_reforged_stat_list = [];
    public List<EquipmentInventoryFactorModel> equipment_inventory_factor_list = [];
}
