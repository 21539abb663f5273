namespace Quellmark.Server.DemonBoss;

/// <summary>The demon boss store: tickets and goods for the coins that beaten bosses pay, counted per store season.</summary>
[Document("demon-boss-store")]
public sealed class DemonBossStore
{
    private const uint GiftTicket = 1;

    public ushort Season { get; set; }

    public string SeasonStart { get; set; } = "";

    public Dictionary<uint, int> Bought { get; init; } = [];

    [Endpoint("get_demon_boss_store")]
    private static GetDemonBossStoreModel List(Account account) => new()
    {
        product_demon_boss_store_list = Products(account),
        demon_boss_equipment_set_temporal_list = Stores.ModeStoreShelf.Sets(DemonBossTable.Shared.StoreSets, (set, pieces) =>
            new DemonBossEquipmentSetTemporal { id_equipment_set = set, preview_equipment_base_list = pieces }),
    };

    [Endpoint("buy_product_demon_boss_store")]
    private static BuyProductDemonBossStoreModel Buy(Account account, int id_product_demon_boss_store)
    {
        var product = Array.Find(DemonBossTable.Shared.Store, row => row.Id == id_product_demon_boss_store)
            ?? throw new Refusal("no such product");
        var store = Current(account);
        var bought = store.Bought.GetValueOrDefault(product.Id);
        Refusal.Unless(product.Limit == 0 || bought < product.Limit, "sold out");
        Refusal.Unless(product.Reward.Piece is null || account.Get<Inventory>().FreeSlots > 0, "the inventory is full");

        account.Spend(Goods.MinorDemonBossCoin, product.MinorPrice);
        account.Spend(Goods.MajorDemonBossCoin, product.MajorPrice);
        account.Grant(product.Reward);
        account.Get<Purse>().Change(Goods.DemonBossTicket, product.TicketType, product.Tickets);
        store.Bought[product.Id] = bought + 1;

        return account.WithHoldings(new BuyProductDemonBossStoreModel
        {
            product_demon_boss_store_list = Products(account),
            inventory_demon_boss_ticket = Hunting.Tickets(account),
            has_claimed_ticket_product_demon_boss_store = store.Bought.ContainsKey(GiftTicket),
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
        // Whether the gift ticket still waits is left switched off until the market shows this store.
    }

    /// <summary>The store of the running season; a new season forgets what was bought in the last.</summary>
    private static DemonBossStore Current(Account account)
    {
        var (store, season) = (account.Get<DemonBossStore>(), Hunting.Season(account));
        if (store.SeasonStart != season.start_timestamp)
        {
            (store.Season, store.SeasonStart) = (season.id, season.start_timestamp);
            store.Bought.Clear();
        }

        return store;
    }

    /// <summary>What was bought this season, read without changing anything.</summary>
    private static Dictionary<uint, int> Counted(Account account) =>
        account.Get<DemonBossStore>().SeasonStart == Hunting.Season(account).start_timestamp ? account.Get<DemonBossStore>().Bought : [];

    private static List<ProductDemonBossStoreModel> Products(Account account)
    {
        var (bought, season) = (Counted(account), Hunting.Season(account));
        return [.. DemonBossTable.Shared.Store.Select(row =>
        {
            var product = Stores.ModeStoreShelf.Fill(new ProductDemonBossStoreModel
            {
                id_demon_boss_store_season = season.id,
                id_product_demon_boss_store_type = (ushort)row.Type,
                id_demon_boss_ticket_type = (byte)row.TicketType,
                demon_boss_ticket_quantity = (ushort)row.Tickets,
                price_minor_db_coin = (uint)row.MinorPrice,
                price_major_db_coin = (uint)row.MajorPrice,
            }, row);
            product.current_purchase_times = (ushort)bought.GetValueOrDefault(row.Id);
            return product;
        })];
    }
}
