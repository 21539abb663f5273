namespace Quellmark.Game.Modes;

/// <summary>What a death, a chest or a barrel asks to have dropped.</summary>
public enum DropElementType { EQUIPMENT, COINS_AND_POTION, COINS_AND_EQUIPMENT, GEMS, COINS, COINSONLY, ESSENCEONLY, EQUIPMENTCHEST }

/// <summary>Finds of the run, as its report lists them.</summary>
public sealed class TotalDrop
{
    public readonly List<RewardEquipmentListPostModel> DropedEquipment = [];
    public readonly List<int> UsableItem = [];
    public readonly List<int> Gems = [];
}

/// <summary>The potions and pieces that a dungeon can drop; their tiers are the run's draws (<see cref="RunDraws"/>).</summary>
public sealed class DropTable
{
    private static readonly int[] PotionPowers = [301, 454, 746, 1235, 2652, 4586, 10534, 19184, 33168, 57702, 76924];

    public DropTable(DungeonModel dungeon, bool withEquipment = true)
    {
        Potions = dungeon.reward_usable_item_list.ConvertAll(row => row.id_usable_item);
        Equipment = withEquipment ? dungeon.reward_equipment_list.ConvertAll(row => row.id_equipment_base) : [];
    }

    public IReadOnlyList<int> Potions { get; }

    /// <summary>The base ids of the pieces that the boss can drop.</summary>
    public IReadOnlyList<int> Equipment { get; }

    /// <summary>How much a potion heals when it has been found in the run.</summary>
    public static int GetQuantityByID(int id) => PotionPowers.ElementAtOrDefault(id - 1);
}
