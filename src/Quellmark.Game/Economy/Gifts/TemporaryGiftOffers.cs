namespace Quellmark.Game.Economy;

/// <summary>The temporary gifts page's tabs, which are also its cards' kinds.</summary>
public enum TemporalyGiftType { Daily, SpecialDaily, BiWeekly }

/// <summary>How the temporary gifts page reads the catalogue: gift sets by tab, key offers by the key chosen.</summary>
public static class TemporaryGiftOffers
{
    public const int DailySets = 1, BiWeeklySets = 4;
    public const int AllDayId = 2, AllDayType = 2, KeyDayType = 3;
    public const string KeyToken = "key_offer";
    private const int MostGoods = 5;

    /// <summary>The gift sets of one type as cards; one with more goods than a card shows is left out.</summary>
    public static List<GiftOffer> Sets(IEnumerable<ProductGiftSetModel> sets, int type) =>
        [.. sets.Where(set => set.id_product_gift_set_type == type).Select(OfSet).Where(offer => offer._rewards.Count <= MostGoods)];

    public static GiftOffer OfSet(ProductGiftSetModel set) => new()
    {
        _rewards = RewardColumns.Of(set).All(
            RewardKind.Magatamas, RewardKind.Energy, RewardKind.RaidTickets, RewardKind.Essence, RewardKind.ForgeGems, RewardKind.Mons,
            RewardKind.ExperienceBoost, RewardKind.MonsBoost, RewardKind.EssenceBoost, AnyAltarTickets, RewardKind.Emeralds,
            RewardKind.SayaCoins, RewardKind.BlackEssence, RewardKind.VipPoints),
        TimePurchase = set.current_purchase_times,
        MaxTimes = set.max_purchase_times,
        Price = set.price,
        ISFREE = set.price <= 0,
        ID = set.id,
        type = set.id_frontend_type,
    };

    /// <summary>The key offers with the coins of the key chosen; the all-day bundle has its own button.</summary>
    public static List<GiftOffer> Keys(List<ProductZarureredIapModel> rows, int key) =>
        [.. rows.Select((row, position) => (row, position)).Where(each => each.row.id_type != AllDayType).Select(each => OfKey(each.row, each.position, key))];

    public static GiftOffer OfKey(ProductZarureredIapModel row, int position, int key)
    {
        var coins = row.saya_coin_list.Where(coin => row.id_type != KeyDayType || coin.id_saya_coin_type_reward == key);
        List<ElementRewardVIP> goods =
            [.. coins.Select(coin => new ElementRewardVIP { SayaCoinID = coin.id_saya_coin_type_reward, SayaCoinQuantity = coin.saya_coin_type_reward_quantity })];
        if (row.altar_oni_tickets_quantity != 0)
        {
            goods.Add(new() { TicketsOni = row.altar_oni_tickets_quantity });
        }

        if (row.magatamas != 0)
        {
            goods.Add(new() { Magatamas = (int)row.magatamas });
        }

        if (row.vip_exp > 0)
        {
            goods.Add(new() { VIPPoints = row.vip_exp });
        }

        return new()
        {
            _rewards = goods,
            TimePurchase = row.current_purchase_times,
            MaxTimes = row.max_purchase_times,
            Price = row.price,
            ISFREE = row.price <= 0,
            type = (ushort)position,
            ID = (int)row.id,
            product_id = row.product_id,
        };
    }

    /// <summary>The coins of a key over every key day, as the all-day bundle grants them.</summary>
    public static uint AllDayCoins(IEnumerable<ProductZarureredIapModel> rows, int key) => (uint)rows.Where(row => row.id_type == KeyDayType)
        .SelectMany(row => row.saya_coin_list).Where(coin => coin.id_saya_coin_type_reward == key).Sum(coin => coin.saya_coin_type_reward_quantity);

    /// <summary>The id of a row's coin entry of a key, 0 when it has none.</summary>
    public static uint GetSayaCoinListId(ProductZarureredIapModel row, int key) =>
        row.saya_coin_list.FirstOrDefault(coin => coin.id_saya_coin_type_reward == key)?.id ?? 0;

    /// <summary>What the server is told of a key offer: its tickets, its magatamas and the coins of the key.</summary>
    public static BuyProductZarureredIapPostModel KeyOrder(ProductZarureredIapModel row, int key)
    {
        List<BuyProductZarureredIapRewardsSlots> slots = [];
        if (row.altar_oni_tickets_quantity != 0)
        {
            slots.Add(new() { id_product_zarurered_iap = row.id, id_type = (int)TypeRewardBundle.AltarOniTicket });
        }

        if (row.magatamas != 0)
        {
            slots.Add(new() { id_product_zarurered_iap = row.id, id_type = (int)TypeRewardBundle.Magatamas });
        }

        slots.Add(new() { id_product_zarurered_iap = row.id, id_type = (int)TypeRewardBundle.SayaCoin, value_1 = GetSayaCoinListId(row, key) });
        return new()
        {
            id_product_zarurered_iap = row.id,
            product_id = row.product_id,
            purchase_token = KeyToken,
            platform = WebServiceController.instance.platform,
            rewards_slots_list = slots,
        };
    }

    /// <summary>The all-day bundle's order: every key day's tickets and coins of the key.</summary>
    public static BuyProductZarureredIapPostModel AllDayOrder(List<ProductZarureredIapModel> rows, int key)
    {
        var bundle = rows.LastOrDefault(row => row.id_type == AllDayType) ?? new();
        return new()
        {
            id_product_zarurered_iap = bundle.id,
            product_id = bundle.product_id,
            purchase_token = KeyToken,
            platform = WebServiceController.instance.platform,
            rewards_slots_list = [.. rows.Where(row => row.id_type == KeyDayType).SelectMany(row => new BuyProductZarureredIapRewardsSlots[]
            {
                new() { id_product_zarurered_iap = row.id, id_type = (int)TypeRewardBundle.AltarOniTicket },
                new() { id_product_zarurered_iap = row.id, id_type = (int)TypeRewardBundle.SayaCoin, value_1 = GetSayaCoinListId(row, key) },
            })],
        };
    }

    // Gift sets grant their tickets whatever kind the row names.
    private static RewardKind AnyAltarTickets =>
        new(row => row.altar_oni_tickets_quantity, row => new() { TicketsOni = row.altar_oni_tickets_quantity });
}
