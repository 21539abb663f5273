namespace Quellmark.Game.Economy;

/// <summary>The three mode stores, down a column each.</summary>
public static class ModeStoreKinds
{
    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    public static readonly ModeStoreKind DemonBoss = new()
    {
        Name = "DemonShopController",
        MinorIcon = CoinIcons.MinorDB,
        MajorIcon = CoinIcons.MajorDB,
        MinorColor = Rgba.Bytes(150, 204, 182),
        MajorColor = Rgba.Bytes(76, 219, 107),
        Products = () => Data.gdbsm.product_demon_boss_store_list,
        CurrentSet = () => Data.gdbsm.demon_boss_equipment_set_temporal_list.FirstOrDefault()?.id_equipment_set ?? 0,
        Price = product => product is ProductDemonBossStoreModel row ? (row.price_minor_db_coin, row.price_major_db_coin) : (0, 0),
        Balance = () => (Player.minor_db_coin, Player.major_db_coin),
        Reward = product => Data.GenerateListRewards((ProductDemonBossStoreModel)product),
        Type = product => (product as ProductDemonBossStoreModel)?.id_product_demon_boss_store_type ?? 0,
        Season = product => (product as ProductDemonBossStoreModel)?.id_demon_boss_store_season ?? 0,
        Tickets = product => (product as ProductDemonBossStoreModel)?.demon_boss_ticket_quantity ?? 0,
        Fetch = () => ServerController.instance.GetDemonBossStore(),
        Buy = id => ServerController.instance.BuyProductDemonBossStore(id),
        Fetched = "GetDemonBossStoreWS",
        Bought = "BuyProductDemonBossStoreWS",
        ArmourOpen = () => Data.HaveSeasonDemonBossStore(),
        FramesOnSale = () => Data.HaveSeasonDemonBossStore(),
        SellsTickets = true,
        ShowsFree = true,
        RestartsWithBossSeason = true,
        SeasonInfoKey = "DemonBoss_Info_Finish",
        IsKatanaMaterial = product => product.id_tenka_sanken_material_type != 0,
    };
}
