/*
 * Builds the client's katana models from two sources: the shared KatanaTable for names, prices and
 * stats, and the account's KatanaProgress for what the player has reached. All gives full rows
 * with complete tracks, Passives gives slim rows with one branch at one level, and both are empty
 * until KatanaGate opens. Levels are read through Peek, so building rows leaves the progress
 * unchanged and describers can call it. Child rows point to their parents by numbers from RowId,
 * so parent and child must get theirs from the same computation.
 */
namespace Quellmark.Server.Katanas;

/// <summary>The katanas as the client reads them: each with the player's levels and the full tables of its tracks.</summary>
internal static class KatanaRows
{
    private static KatanaTable Table => KatanaTable.Shared;

    /// <summary>All three, owned or not; before the katanas wake, none.</summary>
    public static List<TenkaSankenModel> All(Account account) =>
        KatanaGate.IsOpen(account) ? [.. Table.Katanas.Select(katana => RowOf(account.Get<KatanaProgress>(), katana))] : [];

    /// <summary>
    /// The katanas as rating a samurai reads them: each one's chosen tree at the level it has reached, in the rows of
    /// <see cref="All"/> but without the rest of the tables.
    /// </summary>
    public static List<TenkaSankenModel> Passives(Account account)
    {
        if (!KatanaGate.IsOpen(account))
        {
            return [];
        }

        var progress = account.Get<KatanaProgress>();
        // Katanas the player does not own are in the list too, at their starting levels; has_it is
        // what tells them apart.
        return [.. Table.Katanas.Select(katana => PassivesOf(progress, katana))];
    }

    /// <summary>
    /// Reads the purse without asking the gate. A material that has no entry in the price table is
    /// listed with a selling price of 0.
    /// </summary>
    public static List<InventoryTenkaSankenMaterialModel> Materials(Account account) =>
    [
        .. account.Get<Purse>().Kinds(Goods.KatanaMaterial).Select(material => new InventoryTenkaSankenMaterialModel
        {
            id_tenka_sanken_material_type = (ushort)material.Kind,
            quantity = (uint)material.Count,
            sell_to_tenka_sanken_improve_coin_price = (uint)Table.SellPrices.GetValueOrDefault(material.Kind),
        }),
    ];

    private static TenkaSankenModel RowOf(KatanaProgress progress, KatanaRow katana)
    {
        // A katana never raised has no stored levels; Peek then gives level 1 on the tracks and
        // the katana's first branch.
        var levels = progress.Peek(katana);
        var id = (byte)katana.Id;
        return new TenkaSankenModel
        {
            id = id,
            name = katana.Name,
            description = katana.Description,
            has_it = progress.Owns(katana.Id),
            is_equipped = progress.Equipped == katana.Id,
            sharpening_level = (ushort)levels.Sharpening,
            awakening_level = (ushort)levels.Awakening,
            awakening_charged_percentage = levels.Charge,
            id_tenka_sanken_passive_tree = (ushort)levels.Branch,
            tenka_sanken_sharpening_level_list = [.. Table.Sharpening.Select(row => SharpeningOf(id, row))],
            tenka_sanken_awakening_level_list = [.. Table.Awakening.Select(row => AwakeningOf(katana, row))],
            tenka_sanken_passive_tree = [.. katana.Branches.Select(branch => BranchOf(id, branch, levels.LevelOf(branch.Id)))],
        };
    }

    /// <summary>
    /// Fills only the id, ownership and the chosen branch. Name, worn flag, charge and the other
    /// two tracks stay at their defaults, so these rows cannot stand in for those of All.
    /// </summary>
    private static TenkaSankenModel PassivesOf(KatanaProgress progress, KatanaRow katana)
    {
        var levels = progress.Peek(katana);
        var id = (byte)katana.Id;
        // Positions are numbered before the filter, so the one level kept has the same tree_pos as
        // in the full list; numbered after it, the position would be 0 at every level.
        return new TenkaSankenModel
        {
            id = id,
            has_it = progress.Owns(katana.Id),
            id_tenka_sanken_passive_tree = (ushort)levels.Branch,
            tenka_sanken_passive_tree =
            [
                .. katana.Branches.Where(branch => branch.Id == levels.Branch).Select(branch => new TenkaSankenPassiveTreeModel
                {
                    id = (ushort)branch.Id,
                    id_tenka_sanken = id,
                    user_level = (ushort)levels.LevelOf(branch.Id),
                    tenka_sanken_passive_tree_level_list =
                    [
                        .. Table.Passive.Select((row, position) => (row, position))
                            .Where(level => level.row.Level == levels.LevelOf(branch.Id))
                            .Select(level => BranchLevelOf(id, branch, level.row, level.position)),
                    ],
                }),
            ],
        };
    }

    /// <summary>
    /// The caps in a row apply once its level is reached, and the cost is the price of reaching it.
    /// </summary>
    private static TenkaSankenSharpeningLevelModel SharpeningOf(byte katana, SharpeningRow row) => new()
    {
        id = RowId(katana, row.Level),
        id_tenka_sanken = katana,
        level = (ushort)row.Level,
        min_player_level = (byte)row.MinPlayerLevel,
        max_awakening_level = (ushort)row.MaxAwakening,
        max_passive_level = (ushort)row.MaxPassive,
        tenka_sanken_improve_cost = (uint)row.Coins,
        material_improve_sharpening_list = Costs<MaterialImproveSharpeningModel>(katana, row),
    };

    private static TenkaSankenAwakeningLevelModel AwakeningOf(KatanaRow katana, PriceRow row)
    {
        // Computed once for the level row and its stat rows, which refer back to it. Effects whose
        // level is not above 0 at this awakening are left out.
        var id = RowId((byte)katana.Id, row.Level);
        return new()
        {
            id = id,
            id_tenka_sanken = (byte)katana.Id,
            level = (ushort)row.Level,
            tenka_sanken_improve_cost = (uint)row.Coins,
            material_improve_awakening_list = Costs<MaterialImproveAwakeningModel>((byte)katana.Id, row),
            tenka_sanken_awakening_level_stat_list =
            [
                .. from effect in katana.Awakens
                   let level = effect.LevelAt(row.Level)
                   where level > 0
                   select new TenkaSankenAwakeningLevelStatModel
                   {
                       // The quantity sent is the effect's level, not an amount of the stat.
                       id_tenka_sanken_awakening_level = id, id_stat = (ushort)effect.Stat, quantity = level,
                   },
            ],
        };
    }

    /// <summary>
    /// The level given is the player's and goes only into user_level; the list still holds every
    /// level of the track. All branches share the prices of Table.Passive and differ in their
    /// stats.
    /// </summary>
    private static TenkaSankenPassiveTreeModel BranchOf(byte katana, BranchRow branch, int level) => new()
    {
        id = (ushort)branch.Id,
        id_tenka_sanken = katana,
        name = branch.Name,
        user_level = (ushort)level,
        tenka_sanken_passive_tree_level_list = [.. Table.Passive.Select((row, pos) => BranchLevelOf(katana, branch, row, pos))],
    };

    /// <summary>Each level lists everything the branch gives at that level, not what it adds to the one before.</summary>
    private static TenkaSankenPassiveTreeLevelModel BranchLevelOf(byte katana, BranchRow branch, PriceRow row, int position)
    {
        // The branch goes into the number because every branch has the same levels: katana 2,
        // branch 3, level 4 gives 20304. This holds the rows apart while levels stay below 100 and
        // branch ids below 100.
        var id = RowId(katana, (branch.Id * 100) + row.Level);
        // A stat grows in proportion to the level: 1.5 a level gives 6 at level 4. The unique stat
        // joins from its From level on, with quantity 0, as its presence alone counts in the row;
        // a From of 0 means that the branch has none.
        List<TenkaSankenPassiveLevelStatModel> stats =
        [
            .. branch.Stats.Select(stat => StatRow(id, stat.Key, stat.Value * row.Level)),
            .. row.Level >= branch.Unique.From && branch.Unique.From > 0 ? [StatRow(id, branch.Unique.Stat, 0)] : Array.Empty<TenkaSankenPassiveLevelStatModel>(),
        ];
        return new()
        {
            id = id,
            id_tenka_sanken = katana,
            id_tenka_sanken_passive_tree = (ushort)branch.Id,
            tree_pos = (byte)position,
            level = (ushort)row.Level,
            tenka_sanken_improve_cost = (uint)row.Coins,
            material_improve_passive_tree_list =
            [
                .. Costs<MaterialImprovePassiveTreeModel>(katana, row).Select(cost =>
                {
                    // Costs knows nothing of branches, so the branch is added here. The rows were
                    // newly made for this call, so changing them touches no other list.
                    cost.id_tenka_sanken_passive_tree = (ushort)branch.Id;
                    return cost;
                }),
            ],
            tenka_sanken_passive_level_stat_list = stats,
        };
    }

    /// <summary>
    /// The level here is the number of the level row from RowId, such as 20304, not the level
    /// itself.
    /// </summary>
    private static TenkaSankenPassiveLevelStatModel StatRow(uint level, int stat, float quantity) =>
        new() { id_tenka_sanken_passive_level = level, id_stat = (ushort)stat, quantity = quantity };

    /// <summary>
    /// Makes one row for each material, in the model that the track needs; the shared base class
    /// lets one method serve all three. A level without materials gives an empty list.
    /// </summary>
    private static List<T> Costs<T>(byte katana, PriceRow row) where T : KatanaMaterialCost, new() =>
    [
        .. row.Materials.Select(material => new T
        {
            id_tenka_sanken = katana,
            level = (ushort)row.Level,
            id_tenka_sanken_material_type = (ushort)material.Key,
            quantity = (uint)material.Value,
        }),
    ];

    /// <summary>
    /// Katana 2 at level 5 gives 20005. A level part of 10,000 or more would run into the next
    /// katana's numbers. Sharpening and awakening rows of one level get the same number, so it
    /// identifies a row only among its own kind.
    /// </summary>
    private static uint RowId(byte katana, int level) => (uint)((katana * 10_000) + level);
}
