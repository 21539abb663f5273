/*
 * Supplies the raid's table, coin pair and row types to the shelf that the mode stores share. Buy
 * passes them to ModeStoreShelf.Sell, which checks, charges, grants and then counts the purchase
 * in the account's IslandStore. The season comes from the raid table, not from account.Now.
 */
using Quellmark.Server.Armory;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Stores;

/// <summary>The raid's island store: the island season's armour and general goods for the coins that raids pay.</summary>
[Document("island-store")]
public sealed class IslandStore : StorePurchases
{
    /// <summary>The store sells over the raid's own island season.</summary>
    private static ModeStoreRow Table => ModeStoreTable.Shared.Raid with { Season = Raid.RaidTable.Shared.Season };

    private static readonly (Goods, Goods) Coins = (Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin);

    [Endpoint("get_raid_boss_island_store")]
    private static GetRaidBossIslandStoreModel List(Account account) => new()
    {
        product_raid_boss_island_store_list = Products(account),
        raid_boss_island_equipment_set_temporal_list = ModeStoreShelf.Sets(Table, (set, pieces) =>
            new DemonBossEquipmentSetTemporal { id_equipment_set = set, preview_equipment_base_list = pieces }),
    };

    [Endpoint("buy_product_raid_boss_island_store")]
    private static BuyProductRaidBossIslandStoreModel Buy(Account account, int id_product_raid_boss_island_store)
    {
        FeatureGate.Raid.Require(account);
        // With a season id of 0, Sell refuses armour pieces and frames, while its season checks
        // let other goods through. Armour also needs the account to have reached the table's
        // ArmourLevel and a free inventory slot.
        ModeStoreShelf.Sell<IslandStore>(account, Table, id_product_raid_boss_island_store, Coins);
        return account.WithHoldings(new BuyProductRaidBossIslandStoreModel
        {
            product_raid_boss_island_store_list = Products(account),
            inventory_color_ink = account.DyeRows(),
            inventory_tenka_sanken_material_list = Katanas.KatanaRows.Materials(account),
        });
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        state.minor_raid_boss_coin = (uint)account.Count(Goods.MinorRaidBossCoin);
        state.major_raid_boss_coin = (uint)account.Count(Goods.MajorRaidBossCoin);
    }

    /// <summary>
    /// The type argument picks whose counts fill the rows; it must match the one given to Sell, or
    /// purchases would not show here.
    /// </summary>
    private static List<ProductRaidBossIslandStoreModel> Products(Account account) => ModeStoreShelf.Rows<ProductRaidBossIslandStoreModel, IslandStore>(account, Table);
}
