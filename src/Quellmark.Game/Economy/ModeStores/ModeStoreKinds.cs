/*
 * Describes the three mode stores as data: each ModeStoreKind gathers the delegates, texts, icons,
 * events and flags by which one store differs from the others. Code that takes a kind, such as
 * ModeStoreShelves.Of, asks these members instead of testing which store it serves. The lambdas
 * run at each call and read the live singletons, so sets, balances and seasons follow the data of
 * that moment. Plain values, such as the Fetched and Purchase events, are read once, when the
 * static fields are initialised.
 */
namespace Quellmark.Game.Economy;

/// <summary>The three mode stores, down a column each.</summary>
public static class ModeStoreKinds
{
    /// <summary>The dojo's seasons from this one on change what its katanas do.</summary>
    public const int FirstKatanaWarningSeason = 5;

    /// <summary>The island season whose corruption the raid store's header tells of; any other tells of the one before.</summary>
    public const int LatestIslandSeason = 5;

    /// <summary>
    /// Shared by the demon boss and dojo stores; the raid store sets no OpenModeDelay and keeps the
    /// default of ModeStoreKind.
    /// </summary>
    private const float ModeScreenDelay = 0.25f;

    /// <summary>
    /// A property rather than a stored field, so the lambdas below look the instance up when
    /// called. Caching it here would tie every kind to whatever existed when this class was first
    /// used.
    /// </summary>
    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    private static HeaderRefs Headers => HeaderRefs.instance;

    /// <summary>
    /// The kind that sells tickets: Tickets makes ModeStoreShelves.Of list ticket products first on
    /// tab 0 and keep them out of the rest of that tab and the essence tabs. Tickets gives 0 for a
    /// product of another type, while Reward casts outright and throws on one, so pass Reward this
    /// store's products. With no current set listed, CurrentSet is 0 and PreviewPieces is empty.
    /// One season check opens both the armour and the frames.
    /// </summary>
    public static readonly ModeStoreKind DemonBoss = new()
    {
        Name = "DemonShopController",
        TitleKey = "ModeStore_Title",
        MinorIcon = CoinIcons.MinorDB,
        MajorIcon = CoinIcons.MajorDB,
        MinorColor = Rgba.Bytes(150, 204, 182),
        MajorColor = Rgba.Bytes(76, 219, 107),
        Backdrop = "demon-boss/backdrop",
        Products = () => Data.gdbsm.product_demon_boss_store_list,
        CurrentSet = () => Data.gdbsm.demon_boss_equipment_set_temporal_list.FirstOrDefault()?.id_equipment_set ?? 0,
        PreviewPieces = () => Data.gdbsm.demon_boss_equipment_set_temporal_list.FirstOrDefault()?.preview_equipment_base_list ?? [],
        Balance = () => (Player.minor_db_coin, Player.major_db_coin),
        Reward = product => Data.GenerateListRewards((ProductDemonBossStoreModel)product),
        Tickets = product => (product as ProductDemonBossStoreModel)?.demon_boss_ticket_quantity ?? 0,
        Fetch = () => ServerController.instance.GetDemonBossStore(),
        Buy = id => ServerController.instance.BuyProductDemonBossStore(id),
        Fetched = DemonBossStandingRequests.GetDemonBossStore.Success,
        Purchase = DemonBossStandingRequests.BuyProductDemonBossStore,
        HeaderSeason = () => Player.current_demon_boss_store_season,
        ArmourOpen = () => Data.HaveSeasonDemonBossStore(),
        FramesOnSale = () => Data.HaveSeasonDemonBossStore(),
        Header = () => Headers.HeaderDemonBoss,
        ArmourScreen = TypeScreenActual.Marketplace_DemonBoss_Armor,
        GeneralScreen = TypeScreenActual.Marketplace_DemonBoss_General,
        ClosedScreen = TypeScreenActual.Marketplace_DemonBoss,
        GoToModeKey = "ModeStore_GoDemonBoss",
        OpenMode = () => Lobby.OpenDemonBossScreen(),
        OpenModeDelay = ModeScreenDelay,
        OpenPreview = pieces => Lobby.OpenPreviewDemonBoss(pieces),
        SellsTickets = true,
        ShowsFree = true,
        RestartsWithBossSeason = true,
        SeasonInfoKey = "DemonBoss_Info_Finish",
        IsKatanaMaterial = product => product.id_tenka_sanken_material_type != 0,
        MarksSeasons = true,
    };

    /// <summary>
    /// Armour needs both a season and a lifted DojoArmor block, and LevelLocked reports the block
    /// alone, which tells the two causes apart: season id 0 without the block gives ArmourOpen
    /// false and LevelLocked false, while season 4 with it gives false and true. FramesOnSale
    /// ignores the block, so frames can sell while armour is locked. GatesFragments is off, so a
    /// gem fragment of rarity 7 is listed at level 10, where a gated store waits for level 45.
    /// </summary>
    public static readonly ModeStoreKind Dojo = new()
    {
        Name = "DojoStoreController",
        TitleKey = "ModeStore_Title_Dojo",
        MinorIcon = CoinIcons.MinorPVP,
        MajorIcon = CoinIcons.MajorPVP,
        MinorColor = Rgba.Bytes(156, 188, 203),
        MajorColor = Rgba.Bytes(191, 147, 78),
        Backdrop = "market/dojo-store",
        Products = () => Data.gdsm.product_pvp_store_list,
        CurrentSet = () => Data.gdsm.dojo_equipment_set_temporal_list.FirstOrDefault()?.id_equipment_set ?? 0,
        PreviewPieces = () => Data.gdsm.dojo_equipment_set_temporal_list.FirstOrDefault()?.preview_equipment_base_list ?? [],
        Balance = () => (Player.minor_pvp_coin, Player.major_pvp_coin),
        Reward = product => Data.GenerateListRewards((ProductPVPStoreModel)product),
        Fetch = () => ServerController.instance.GetDojoStore(),
        Buy = id => ServerController.instance.BuyProductPVPStore(id),
        Fetched = DojoStandingRequests.GetDojoStore.Success,
        Purchase = DojoStandingRequests.BuyProductPVPStore,
        HeaderSeason = () => Player.current_dojo_season,
        NamesSeasonAtFirstRun = false,
        ArmourOpen = () => Player.current_dojo_season.id != 0 && !Data.CheckisBlocked(CheckBlockType.DojoArmor),
        LevelLocked = () => Data.CheckisBlocked(CheckBlockType.DojoArmor),
        FramesOnSale = () => Data.HaveSeasonDojo(),
        Header = () => Headers.HeaderDojo,
        GoToModeKey = "ModeStore_GoDojo",
        OpenMode = () => Lobby.OpenDojoPreview(),
        OpenModeDelay = ModeScreenDelay,
        OpenPreview = pieces => Lobby.OpenPreviewDojo(pieces),
        GatesFragments = false,
        RewardsInTutorial = true,
        IsKatanaMaterial = product => product.tenka_sanken_material_type_quantity != 0,
        ShowsDojoBonus = true,
    };

    /// <summary>
    /// Katana goods are recognised by a material quantity other than 0, as in the dojo, where the
    /// demon boss store looks at the material type id. The general tab of ModeStoreShelves.Of
    /// leaves products out by that type id, so a raid material needs both values set to appear on
    /// the katana tab alone. HidesEnergy is switched off here, and no Tickets delegate is given
    /// because SellsTickets is not set either.
    /// </summary>
    public static readonly ModeStoreKind RaidBoss = new()
    {
        Name = "RaidBossShopController",
        TitleKey = "ModeStore_Title_Raid",
        MinorIcon = CoinIcons.MinorRB,
        MajorIcon = CoinIcons.MajorRB,
        MinorColor = Rgba.Bytes(255, 143, 131),
        MajorColor = Rgba.Bytes(255, 102, 117),
        Backdrop = "market/raid-store",
        Products = () => Data.grbism.product_raid_boss_island_store_list,
        CurrentSet = () => Data.grbism.raid_boss_island_equipment_set_temporal_list.FirstOrDefault()?.id_equipment_set ?? 0,
        PreviewPieces = () => Data.grbism.raid_boss_island_equipment_set_temporal_list.FirstOrDefault()?.preview_equipment_base_list ?? [],
        Balance = () => (Player.minor_raid_boss_coin, Player.major_raid_boss_coin),
        Reward = product => Data.GenerateListRewards((ProductRaidBossIslandStoreModel)product),
        Fetch = () => ServerController.instance.GetRaidBossIslandStore(),
        Buy = id => ServerController.instance.BuyProductRaidBossIslandStore(id),
        Fetched = IslandRequests.GetRaidBossIslandStore.Success,
        Purchase = IslandRequests.BuyProductRaidBossIslandStore,
        HeaderSeason = () => Player.current_raid_boss_island_season,
        ArmourOpen = () => Data.HaveSeasonRaidBoss(),
        FramesOnSale = () => Data.HaveSeasonRaidBoss(),
        Header = () => Headers.HeaderShopRB,
        HidesEnergy = false,
        ArmourScreen = TypeScreenActual.Marketplace_DemonBoss_Armor,
        GoToModeKey = "ModeStore_GoRaid",
        OpenMode = () => Lobby.OpenRaidBoss(),
        OpenPreview = pieces => Lobby.OpenPreviewRaidBoss(pieces),
        RestartsWithBossSeason = true,
        SeasonInfoKey = "RaidBoss_Shop_Info_Season",
        IsKatanaMaterial = product => product.tenka_sanken_material_type_quantity != 0,
        ShowsCorruption = true,
        NamesRaidMaterials = true,
    };
}
