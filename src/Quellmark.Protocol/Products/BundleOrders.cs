namespace Quellmark.Protocol;

/// <summary>The redemption of a bundle with its slots in screen order.</summary>
public class BuyProductCustomizableBundleIapPostModel
{
    public double id_user;
    public string token = "";
    public string id_request = "";
    public uint id_product_customizable_bundle_iap;
    public string product_id = "";
    public string purchase_token = "";
    public string platform = "";
    public List<BuyProductCustomizableBundleIapRewardsSlots> rewards_slots_list = [];
}

/// <summary>A bundle's slot: a <see cref="TypeRewardBundle"/> and the option chosen for it.</summary>
public class BuyProductCustomizableBundleIapRewardsSlots
{
    public int id_type;
    public double value_1;
}

/// <summary>The redemption of a daily offer, bought or free.</summary>
public class BuyProductZarureredIapPostModel
{
    public double id_user;
    public string token = "";
    public string id_request = "";
    public uint id_product_zarurered_iap;
    public string product_id = "";
    public string purchase_token = "";
    public string platform = "";
    public List<BuyProductZarureredIapRewardsSlots> rewards_slots_list = [];
}

/// <summary>A daily offer's slot: a <see cref="TypeRewardBundle"/> and, for Saya coins, their kind.</summary>
public class BuyProductZarureredIapRewardsSlots
{
    public uint id_product_zarurered_iap;
    public int id_type;
    public double value_1;
}

/// <summary>What a bundle's slot holds.</summary>
public enum TypeRewardBundle
{
    None = 0,
    Mons = 1,
    Essence = 2,
    BlackEssence = 3,
    Magatamas = 4,
    Energy = 5,
    PVPEnergy = 6,
    Omamori = 7,
    RaidOmamori = 8,
    FragmentGem = 9,
    BonusMons = 10,
    BonusEssence = 11,
    BonusExp = 12,
    UsableItem = 13,
    BaseLogo = 14,
    IconLogo = 15,
    AltarOniTicket = 16,
    EssenceConsumable = 17,
    ColorInk = 18,
    MinorPVP = 19,
    MajorPVP = 20,
    DBEnergy = 21,
    MinorDB = 22,
    MajorDB = 23,
    MinorRaid = 24,
    MajorRaid = 25,
    TenkaSankenImprove = 26,
    TenkaSankenGacha = 27,
    SayaCoin = 28,
    Equipment = 29,
    Oni = 30,
    MaterialTenka = 31,
}
