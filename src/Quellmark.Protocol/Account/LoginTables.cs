namespace Quellmark.Protocol;

/// <summary>A rarity tier.</summary>
public class EquipmentRarityModel
{
    public int id;
    public string name = "";
    public double factor;
    public int max_level_improve;
    public double essence_breakdown;
    public double fuse_mons_price;
    public float factor_gem_forge_price;
}

/// <summary>The price of one level.</summary>
public abstract class LevelPrice
{
    public int id;
    public int level;
    public double price;
}

/// <summary>Essence price of an improve level.</summary>
public class ImproveCostModel : LevelPrice;

/// <summary>Essence returned on breakdown for a level.</summary>
public class BrewkdownReward
{
    public int id;
    public int level;
    public double essence_breakdown;
}

/// <summary>A player level.</summary>
public class UserLevelCurveModel
{
    public int id;
    public int level;
    public int experience; // needed within the level
    public int total_experience;
}

/// <summary>League perks of a division.</summary>
public class VipModel
{
    public int id;
    public int level;
    public int daily_raid_tickets;
    public float percentage_additional_magatama;
    public float percentage_additional_dojo_damage;
    public int id_auto_bot_difficulty;
    public int id_base_user_logo;
    public int id_icon_user_logo;
    public float percentage_additional_defense;
    public int additional_daily_energy;
}

/// <summary>The n-th mons purchase of the day.</summary>
public class BuyMonsPriceModel
{
    public int id;
    public int num_attemps;
    public double price;
    public double mons;
}

/// <summary>The n-th energy purchase of the day.</summary>
public class BuyEnergyPriceModel
{
    public int id;
    public int num_attemps;
    public double price;
    public double energy;
}

/// <summary>The n-th boost purchase of the day.</summary>
public class BuyBoostPriceModel
{
    public int id;
    public int num_attemps;
    public int boost_mons_price;
    public int boost_essence_price;
    public int boost_exp_price;
}

/// <summary>Attempt reset prices for a dungeon level.</summary>
public class DungeonResetPriceModel
{
    public int id;
    public int level;
    public double elite_base_price;
    public double grand_base_price;
}

/// <summary>Price factor of the n-th reset.</summary>
public class ResetFactorPriceModel
{
    public int id;
    public int num_attemps;
    public float factor;
}

/// <summary>A stat's name and description.</summary>
public class StatsDescription
{
    public int id;
    public string name = "";
    public string description = "";
}

/// <summary>What it takes to fuse forge gems into the next rarity.</summary>
public class FuseGemRequirementsModel
{
    public int id_rarity_gem_wanted;
    public int id_rarity_gem_previous;
    public int quantity_gem_previous;
    public int price_magatamas;
}

/// <summary>A band of the essence-to-magatama conversion.</summary>
public class ImproveValueEssenceToMagatamaModel
{
    public float min_essence;
    public float value_multy;
    public bool is_else;
}
