using Quellmark.Server.Campaign;

namespace Quellmark.Server.Banshee;

/// <summary>Checks a tower fight's report against what its floor could give.</summary>
internal static class BansheeReport
{
    private const int MostCount = 99;
    private const int MostPotionsUsed = 16;

    /// <summary>
    /// Refuses a report that claims more than the floor could give; the pieces that it may be paid, of the fight's draw.
    /// </summary>
    public static List<PieceOrder> CheckedPieces(
        BansheeLevel level, FinishBansheeTowerPostModel report, RunDrops draw, Random random)
    {
        var bases = PieceBase.AllOf(BansheeTable.Shared.Set);
        var drops = report.reward_equipment_list;
        var chestTiers = report.reward_dungeon_chest_equipment_rarity;
        Refusal.UnlessWithin(report.enemies_killed, 0, MostCount, "kills");
        Refusal.UnlessWellFormed(report.usable_item_used_list.Count <= MostPotionsUsed, "too many potions used");
        Refusal.UnlessWellFormed(report.dungeon_chest_type_id_list.Count <= level.Items[1], "too many chests");
        Refusal.UnlessWellFormed(report.dungeon_chest_type_id_list.All(id => id == (int)Container.EquipmentChest), "no such chests");
        Refusal.UnlessWellFormed(drops.Count <= 1 && drops.All(drop => bases.Contains(drop.id_equipment_base)), "no such boss drop");
        Refusal.UnlessWellFormed(chestTiers.Count <= report.dungeon_chest_type_id_list.Count, "more pieces than chests");
        Refusal.UnlessWellFormed(chestTiers.Concat(drops.Select(drop => drop.id_rarity)).All(level.Drops.ContainsKey), "no such tier");
        return
        [
            .. draw.BossPiece(drops.Count > 0, isLucky: true, bases),
            .. draw.ChestTiers(chestTiers.Count).Select(tier => new PieceOrder { Base = random.Pick(bases), Tier = tier }),
        ];
    }
}
