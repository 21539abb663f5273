namespace Quellmark.Game.Economy;

/// <summary>One gift set as its cell shows it.</summary>
public sealed class GiftOffer
{
    public List<ElementRewardVIP> _rewards = [];
    public float Price;
    public int TimePurchase, MaxTimes, ID;
    public bool ISFREE, IsRare;
    public ushort type;
    public string product_id = "";

    public int PurchasesLeft => MaxTimes - TimePurchase;
}

/// <summary>How the gift stores turn the catalogue's sets into cells.</summary>
public static class GiftOffers
{
    /// <summary>A gift store's cell has room for this many rewards; a set with more is not listed.</summary>
    public const int MostRewards = 5;

    /// <summary>The gift store's sets of one sub-tab: 1 daily, 2 weekly, 3 monthly (any type but 1 and 2).</summary>
    public static List<GiftOffer> OfTab(IEnumerable<ProductGiftSetModel> sets, int tab) =>
    [
        .. sets.Where(set => TabOf(set.id_product_gift_set_type) == tab)
            .Select(set => Offer(set, Rewards(set)))
            .Where(offer => offer._rewards.Count <= MostRewards),
    ];

    public static int TabOf(int type) => type is 1 or 2 ? type : 3;

    /// <summary>The festivity's sets, every one listed, its points first.</summary>
    public static List<GiftOffer> OfFestivity(IEnumerable<ProductGiftSetEventFestivityModel> sets, int festivity) =>
    [
        .. sets.Select(set =>
        {
            List<ElementRewardVIP> points = set.points > 0 ? [new() { CurrencyEvent = set.points, CurrencyType = festivity }] : [];
            var offer = Offer(set, [.. points, .. Rewards(set)]);
            offer.IsRare = set.is_rare;
            if (set.vip_exp > 0)
            {
                offer._rewards.RemoveAll(reward => reward.VIPPoints > 0);
                offer._rewards.Add(new() { VIPPointsEvent = set.vip_exp });
            }

            return offer;
        }),
    ];

    /// <summary>One reward for each content above zero, in the cells' order.</summary>
    public static List<ElementRewardVIP> Rewards(GiftSet set) =>
    [
        .. new ElementRewardVIP?[]
        {
            set.magatamas > 0 ? new() { Magatamas = set.magatamas } : null,
            set.energy > 0 ? new() { Energy = set.energy } : null,
            set.raid_ticket > 0 ? new() { Omamoris = set.raid_ticket } : null,
            set.essence > 0 ? new() { Essence = set.essence } : null,
            set.gem_forge_quantity > 0 ? new() { GemQuantity = set.gem_forge_quantity, RarityGem = set.gem_forge_id_rarity } : null,
            set.mons > 0 ? new() { Mons = set.mons } : null,
            set.bonus_hours_exp > 0 ? new() { BoostXP = set.bonus_hours_exp } : null,
            set.bonus_hours_mons > 0 ? new() { BoostMons = set.bonus_hours_mons } : null,
            set.bonus_hours_essence > 0 ? new() { BoostEssence = set.bonus_hours_essence } : null,
            set.black_essence > 0 ? new() { BlackEssence = set.black_essence } : null,
            set.vip_exp > 0 ? new() { VIPPoints = set.vip_exp } : null,
        }.OfType<ElementRewardVIP>(),
    ];

    private static GiftOffer Offer(GiftSet set, List<ElementRewardVIP> rewards) => new()
    {
        _rewards = rewards,
        TimePurchase = set.current_purchase_times,
        MaxTimes = set.max_purchase_times,
        Price = set.price,
        ISFREE = set.price <= 0,
        ID = set.id,
    };
}
