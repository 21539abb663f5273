/*
 * Carries the purchase VIP levels and their festivity counterparts as plain data, with no logic of
 * its own. A level holds its rewards in child lists, whose rows point back to it through
 * id_iap_vip. Both kinds of level use the same equipment row, so a change to that row reaches
 * both, while perks and forge gems hang only on the purchase level.
 */
namespace Quellmark.Protocol;

/// <summary>A purchase VIP level.</summary>
public class IAPVipModel
{
    public int id;
    public string name = "";
    public int level;
    public int min_vip_exp;
    public uint id_tenka_sanken_material_type;
    public uint tenka_sanken_material_type_quantity;
    public uint id_oni;
    /// <summary>
    /// Starts as an empty object, so its presence does not show that the level gives an oni; id_oni
    /// has to tell that.
    /// </summary>
    public OniModel oni = new();
    public uint id_base_logo;
    public uint id_icon_logo;
    public uint tenka_sanken_gacha_coin;
    public List<IapVipPerkModel> iap_vip_perk_list = [];
    public List<IapVipGemForgeRewardsModel> iap_vip_gem_forge_rewards_list = [];
    public List<IapVipEquipmentRewardsModel> iap_vip_equipment_rewards_list = [];
    /// <summary>
    /// One flag stands for the level's rewards as a whole; the gem and equipment rows have no
    /// claimed state of their own.
    /// </summary>
    public bool is_iap_vip_rewards_reclaimed;
}

/// <summary>A perk of a VIP level.</summary>
public class IapVipPerkModel
{
    public int id;
    public int id_iap_vip;
    public int id_iap_vip_perk_type;
    public string iap_vip_perk_type_name = "";
    public string description = "";
    public float value;
    public bool is_enable;
}

/// <summary>Forge gems granted by a VIP level: rarity and quantity.</summary>
public class IapVipGemForgeRewardsModel
{
    public int id;
    public int id_iap_vip;
    public int id_rarity;
    public int quantity;
}

/// <summary>An equipment piece granted by a VIP level.</summary>
public class IapVipEquipmentRewardsModel
{
    public int id;
    public int id_iap_vip;
    public int id_equipment_base;
    public int id_set;
    public int id_rarity;
    public int id_color_type;
    public int id_fullcounter_type;
    public string fullcounter_type_name = "";
    public int id_equipment_type;
}

/// <summary>A VIP level of the festivity event.</summary>
public class IAPVipEventFestivityModel
{
    public int id;
    public int id_event_festivity_type;
    public string name_event_festivity_type = "";
    public string name = "";
    public int level;
    public int min_vip_exp;
    public int id_oni;
    public OniModel oni = new();
    public int id_base_logo;
    public int id_icon_logo;
    /// <summary>
    /// Here the id_iap_vip of the rows has to be read against festivity levels, since the row type
    /// does not say which kind of level owns it.
    /// </summary>
    public List<IapVipEquipmentRewardsModel> iap_vip_equipment_rewards_list = [];
    public bool is_iap_vip_rewards_reclaimed;
}
