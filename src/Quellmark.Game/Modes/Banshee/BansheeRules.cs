namespace Quellmark.Game.Modes;

/// <summary>One floor of the banshee tower, as its level list shows it.</summary>
public sealed record BansheeLevel(int ID, int Level, string Name);

/// <summary>The rules behind the banshee tower's screen, as plain functions.</summary>
public static class BansheeRules
{
    /// <summary>The tower's hours until the server has said otherwise.</summary>
    public const int DefaultHourMin = 18, DefaultHourMax = 22;

    /// <summary>Open from the opening hour on, and closed at the closing hour itself.</summary>
    public static bool IsAvailable(int localHour, int hourMin, int hourMax) => localHour >= hourMin && localHour < hourMax;

    /// <summary>
    /// The next reset: the price of the tower's top floor, by the last price row of that floor (or else the first row),
    /// raised by the factor of the resets bought today.
    /// </summary>
    public static int GetPriceReset(BasnheeTowerModel tower, float factor)
    {
        var top = tower.list.Count > 0 ? tower.list[^1].banshee_tower_level : 0;
        var prices = tower.banshee_tower_price_list;
        var row = prices.FindLast(price => price.level == top) ?? prices.FirstOrDefault();
        return (int)((float)(row?.price_resets_fight ?? 0) * factor);
    }

    /// <summary>The dungeon of one floor's run, with the enemies and drops that the start of the fight brought.</summary>
    public static void FillDungeonDataBanshee(DungeonModel dungeon, StartBansheeTowerModel start)
    {
        dungeon.floor_list.Add(
            new FloorModel { floor_number = 1, enemies = start.enemies.ConvertAll(row => Columns.Copy(row, new EnemyModel())) });
        dungeon.drop_equipment_rarity_percentage = start.drop_banshee_tower_equipment_percentage;
        dungeon.drop_seed = start.drop_seed;
        dungeon.reward_equipment_list.AddRange(start.id_equipment_base_list.Select(id => new RewardEquipmentListRowModel { id_equipment_base = id }));
    }
}
