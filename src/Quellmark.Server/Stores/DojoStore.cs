using Quellmark.Server.Armory;

namespace Quellmark.Server.Stores;

/// <summary>The dojo's store: its season's armour and general goods for the coins that dojo fights pay.</summary>
[Document("dojo-store")]
public sealed class DojoStore : StorePurchases
{
    private static ModeStoreRow Table => ModeStoreTable.Shared.Dojo;

    private static readonly (Goods, Goods) Coins = (Goods.MinorPvpCoin, Goods.MajorPvpCoin);

    [Endpoint("get_dojo_store")]
    private static GetDojoStoreModel List(Account account) => new()
    {
        product_pvp_store_list = Products(account),
        dojo_equipment_set_temporal_list = ModeStoreShelf.Sets(Table, (set, pieces) =>
            new DojoEquipmentSetTemporal { id_equipment_set = set, preview_equipment_base_list = pieces }),
    };

    [Endpoint("buy_product_PVP_store")]
    private static BuyProductPVPStoreModel Buy(Account account, int id_product_pvp_store)
    {
        ModeStoreShelf.Sell<DojoStore>(account, Table, id_product_pvp_store, Coins);
        return account.WithHoldings(new BuyProductPVPStoreModel
        {
            product_pvp_store_list = Products(account),
            inventory_color_ink = account.DyeRows(),
            inventory_tenka_sanken_material_list = Katanas.KatanaRows.Materials(account),
        });
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        state.minor_pvp_coin = (int)account.Count(Goods.MinorPvpCoin);
        state.major_pvp_coin = (int)account.Count(Goods.MajorPvpCoin);
    }

    // The season is the dojo's own; until its fights come, the store's table keeps the calendar.
    [Describes]
    private static void Describe(Account account, LoginModel login) =>
        login.current_dojo_season = ModeStoreShelf.Season<DojoSeasonModel>(Table, account.Now);

    private static List<ProductPVPStoreModel> Products(Account account) => ModeStoreShelf.Rows<ProductPVPStoreModel, DojoStore>(account, Table);
}
