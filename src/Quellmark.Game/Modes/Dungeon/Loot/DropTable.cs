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

/// <summary>The potions and pieces that a dungeon can drop, and the odds of each rarity.</summary>
public sealed class DropTable
{
    private const int Tiers = 18;

    private static readonly int[] PotionPowers = [301, 454, 746, 1235, 2652, 4586, 10534, 19184, 33168, 57702, 76924];

    private readonly float[] _chestOdds;
    private readonly float[] _bossOdds;

    public DropTable(DungeonModel dungeon, bool withEquipment = true)
    {
        var rarities = dungeon.drop_equipment_rarity_percentage.Take(withEquipment ? Tiers : 0).ToList();
        _chestOdds = RunningSums(rarities.Select(row => (float)row.dungeon_chest_percentage));
        _bossOdds = RunningSums(rarities.Select(row => (float)row.percentage));
        Potions = dungeon.reward_usable_item_list.ConvertAll(row => row.id_usable_item);
        Equipment = withEquipment ? dungeon.reward_equipment_list.ConvertAll(row => row.id_equipment_base) : [];
    }

    public IReadOnlyList<int> Potions { get; }

    /// <summary>The base ids of the pieces that the boss can drop.</summary>
    public IReadOnlyList<int> Equipment { get; }

    /// <summary>How much a potion heals when it has been found in the run.</summary>
    public static int GetQuantityByID(int id) => PotionPowers.ElementAtOrDefault(id - 1);

    /// <summary>The tier at a point, from 0 to 1, of the odds. A point on a boundary belongs to the lower tier.</summary>
    public RarityType ChooseRarity(float point, bool fromBoss)
    {
        var odds = fromBoss ? _bossOdds : _chestOdds;
        return (RarityType)Math.Max(Array.FindIndex(odds, sum => point * odds[^1] <= sum), 0);
    }

    private static float[] RunningSums(IEnumerable<float> weights)
    {
        var sum = 0f;
        return [.. weights.Select(weight => sum += weight)];
    }
}
