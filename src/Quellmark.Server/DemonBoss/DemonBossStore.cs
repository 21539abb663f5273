using Quellmark.Server.Gates;
using Quellmark.Server.Stores;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// The demon boss store: tickets, goods and the season's armour for the coins that beaten bosses pay, each limit counted
/// over the window of its product's type, as the store's cells say.
/// </summary>
[Document("demon-boss-purchases")]
public sealed class DemonBossStore : StorePurchases
{
    private const uint GiftTicket = 1;

    private static readonly (Goods, Goods) Coins = (Goods.MinorDemonBossCoin, Goods.MajorDemonBossCoin);

    private static ModeStoreRow Table => DemonBossTable.Shared.StoreShelf();

    [Endpoint("get_demon_boss_store")]
    private static GetDemonBossStoreModel List(Account account) => new()
    {
        product_demon_boss_store_list = Products(CarriedOver(account)),
        demon_boss_equipment_set_temporal_list = ModeStoreShelf.Sets(Table, (set, pieces) =>
            new DemonBossEquipmentSetTemporal { id_equipment_set = set, preview_equipment_base_list = pieces }),
    };

    [Endpoint("buy_product_demon_boss_store")]
    private static BuyProductDemonBossStoreModel Buy(Account account, int id_product_demon_boss_store)
    {
        FeatureGate.DemonBoss.Require(account);
        ModeStoreShelf.Sell<DemonBossStore>(CarriedOver(account), Table, id_product_demon_boss_store, Coins);
        var products = Products(account);
        return account.WithHoldings(new BuyProductDemonBossStoreModel
        {
            product_demon_boss_store_list = products,
            inventory_demon_boss_ticket = Hunting.Tickets(account),
            has_claimed_ticket_product_demon_boss_store = HasClaimedGift(products),
        });
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        var season = Hunting.Season(account);
        login.current_demon_boss_store_season = new DemonBossStoreSeasonModel
        {
            id = season.id,
            name = DemonBossTable.Shared.Season.StoreName,
            start_timestamp = season.start_timestamp,
            end_timestamp = season.end_timestamp,
        };
        var kept = account.Get<SeasonCounts>();
        login.has_claimed_ticket_product_demon_boss_store = HasClaimedGift(Products(account))
            || (kept.SeasonStart == season.start_timestamp && kept.Bought.ContainsKey(GiftTicket));
    }

    /// <summary>The season's gift ticket has been taken; until then the lobby says that it waits.</summary>
    private static bool HasClaimedGift(List<ProductDemonBossStoreModel> products) =>
        products.Exists(product => product.id == GiftTicket && product.current_purchase_times > 0);

    /// <summary>
    /// The counts that the store kept over the whole season, before each limit had a window of its own: those of the
    /// running season count on in the window that each product now has, once; older ones are done with.
    /// </summary>
    private static Account CarriedOver(Account account)
    {
        var kept = account.Get<SeasonCounts>();
        if (kept.Bought.Count == 0)
        {
            return account;
        }

        var purchases = account.Get<DemonBossStore>();
        foreach (var (id, count) in kept.SeasonStart == Hunting.Season(account).start_timestamp ? kept.Bought : [])
        {
            if (Array.Find(Table.Products, product => product.Id == id) is { } product && !purchases.Bought.ContainsKey(id))
            {
                purchases.Bought[id] = new Tally { Window = StoreWindows.Of(product.Type, Table.Season, account), Count = count };
            }
        }

        kept.Bought.Clear();
        return account;
    }

    private static List<ProductDemonBossStoreModel> Products(Account account) =>
        ModeStoreShelf.Rows<ProductDemonBossStoreModel, DemonBossStore>(account, Table, (row, product) =>
            (row.id_demon_boss_ticket_type, row.demon_boss_ticket_quantity) = ((byte)product.TicketType, (ushort)product.Tickets));
}

/// <summary>What the demon boss store counted per season, as it was kept before its limits had windows.</summary>
[Document("demon-boss-store")]
public sealed class SeasonCounts
{
    public string SeasonStart { get; set; } = "";

    public Dictionary<uint, int> Bought { get; init; } = [];
}
