/*
 * Lists and sells the dojo store's goods, leaving limits, prices and refusals to ModeStoreShelf.
 * Both endpoints build the table for account.Now, so the season on sale follows the account's
 * clock. The class is also the account's purchase record: Sell writes counts into it and Products
 * reads them back.
 */
using Quellmark.Server.Armory;
using Quellmark.Server.Dojo;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Stores;

/// <summary>The dojo's store: its season's armour and general goods for the coins that dojo fights pay.</summary>
[Document("dojo-store")]
public sealed class DojoStore : StorePurchases
{
    /// <summary>The store's goods, in the dojo's own season.</summary>
    private static ModeStoreRow Table(DateTime now) => ModeStoreTable.Shared.Dojo with { Season = DojoCalendar.StoreSeason(now) };

    /// <summary>
    /// Minor comes first: Sell charges MinorPrice in the first coin and MajorPrice in the second,
    /// so swapping them would swap the prices.
    /// </summary>
    private static readonly (Goods, Goods) Coins = (Goods.MinorPvpCoin, Goods.MajorPvpCoin);

    [Endpoint("get_dojo_store")]
    private static GetDojoStoreModel List(Account account) => new()
    {
        product_pvp_store_list = Products(account),
        dojo_equipment_set_temporal_list = ModeStoreShelf.Sets(Table(account.Now), (set, pieces) =>
            new DojoEquipmentSetTemporal { id_equipment_set = set, preview_equipment_base_list = pieces }),
    };

    [Endpoint("buy_product_PVP_store")]
    private static BuyProductPVPStoreModel Buy(Account account, int id_product_pvp_store)
    {
        FeatureGate.Dojo.Require(account);
        ModeStoreShelf.Sell<DojoStore>(account, Table(account.Now), id_product_pvp_store, Coins);
        // Built after the sale, so the rows include it: with a limit of 3 and 2 bought in this
        // window, the reply shows 3 and the next Sell refuses.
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

    /// <summary>
    /// A season id of 0 gives the client a blank model, without name or timestamps.
    /// </summary>
    [Describes]
    private static void Describe(Account account, LoginModel login) =>
        login.current_dojo_season = ModeStoreShelf.Season<DojoSeasonModel>(Table(account.Now), account.Now);

    private static List<ProductPVPStoreModel> Products(Account account) => ModeStoreShelf.Rows<ProductPVPStoreModel, DojoStore>(account, Table(account.Now));
}
