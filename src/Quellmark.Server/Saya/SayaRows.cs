/*
 * Turns Saya's table and a player's standing into the rows that the client reads. Coins, levels,
 * extra rewards and sets are built from the account or the table alone, while the extension
 * methods on SayaStore add the player's level and wishes. SayaStore calls them after its changes
 * are made, so a reply shows the new state. Nothing here changes anything.
 */
namespace Quellmark.Server.Saya;

/// <summary>Saya's store as the client reads it.</summary>
internal static class SayaRows
{
    private static SayaTable Table => SayaTable.Shared;

    /// <summary>
    /// Lists the coins by kind. A kind is the id of the chest that it pays for, which is how the
    /// client can match the two.
    /// </summary>
    public static List<InventorySayaCoinModel> Coins(Account account) =>
    [
        .. account.Get<Purse>().Kinds(Goods.SayaCoin)
            .Select(coins => new InventorySayaCoinModel { id_saya_coin_type = (byte)coins.Kind, quantity = (uint)coins.Count }),
    ];

    public static List<SayaStoreLevelModel> Levels() =>
    [
        .. Table.Levels.Select(level => new SayaStoreLevelModel
        {
            id = (byte)level.Id,
            min_total_current_experience = level.Experience,
            id_equipment_rarity_whised = level.WishTier,
        }),
    ];

    /// <summary>
    /// The amounts are those of a single extra reward at each level; a purchase multiplies them by
    /// the number of extras won.
    /// </summary>
    public static List<ProductChestSayaExtraRewardModel> ExtraRewards() =>
    [
        .. Table.Levels.Select(level => new ProductChestSayaExtraRewardModel
        {
            id = (uint)level.Id,
            saya_store_level = (byte)level.Id,
            mons = (uint)level.Extra.Mons,
            essence = (uint)level.Extra.Essence,
            black_essence = (uint)level.Extra.BlackEssence,
        }),
    ];

    /// <summary>
    /// Chests may share a set, so repeats are removed and each set is described once.
    /// </summary>
    public static List<PreviewEquipmentSetModel> Sets() =>
    [
        .. Table.Chests.SelectMany(chest => chest.Sets).Distinct().Select(set =>
            new PreviewEquipmentSetModel { id_equipment_set = set, preview_equipment_base_list = WorldTables.Shared.Sets[set].BaseRows() }),
    ];

    public static UserSayaStoreLevelModel LevelRow(this SayaStore store) => new()
    {
        saya_store_level = (byte)store.Level.Id,
        id_equipment_rarity_whised = (byte)store.Level.WishTier,
        total_current_experience = (uint)store.Experience,
    };

    /// <summary>
    /// A wish with a full counter is a weapon and holds no dye of its own, so the fixed weapon dye
    /// is sent in its place; armour sends the dye that was wished for.
    /// </summary>
    public static List<UserSayaStoreEquipmentWishedModel> WishRows(this SayaStore store) =>
    [
        .. store.Wishes.Select(wish => new UserSayaStoreEquipmentWishedModel
        {
            id_product_chest_saya = (uint)wish.Key,
            id_equipment_base = wish.Value.Base,
            id_equipment_color_type = wish.Value.Counter > 0 ? SayaChests.WeaponDye : wish.Value.Dye,
            id_equipment_fullcounter_type = wish.Value.Counter,
        }),
    ];

    /// <summary>
    /// Chests above the player's level are listed too, with the level they need; the purchase is
    /// what refuses them. The coin prices match what it spends: one coin of the chest's own kind
    /// for each chest. The drop rates depend on the player's wish tier, which is added if the odds
    /// lack it. With a wish share of 10 percent, odds of 20 for that tier and two sets, the tier
    /// comes to 20 * 0.9 + 10 = 28, shown as 14 for each set.
    /// </summary>
    public static List<ProductChestSayaModel> ChestRows(this SayaStore store) =>
    [
        .. Table.Chests.Select(chest => new ProductChestSayaModel
        {
            id = (uint)chest.Id,
            name = chest.Name,
            description = chest.Description,
            id_saya_coin_type_price = (byte)chest.Id,
            saya_coin_price = 1,
            saya_coin_price_x10 = SayaChests.Tenfold,
            magatamas_price = (uint)chest.Price,
            magatamas_price_x10 = (uint)chest.TenfoldPrice,
            min_saya_store_level = (ushort)chest.Level,
            is_enabled = true,
            product_chest_saya_drop_list = [.. Drops(chest, store.Level.WishTier)],
        }),
    ];

    /// <summary>The chance of each set in each tier, with the wish's share counted in.</summary>
    private static IEnumerable<ProductChestSayaDrop> Drops(SayaChestRow chest, int wishTier) =>
        from set in chest.Sets
        from tier in chest.Odds.Keys.Union([wishTier])
        let percent = chest.Odds.GetValueOrDefault(tier) * (1 - Table.WishPercent / 100) + (tier == wishTier ? Table.WishPercent : 0)
        select new ProductChestSayaDrop { id_equipment_set = set, id_equipment_rarity = (byte)tier, percentage = percent / chest.Sets.Length };
}
