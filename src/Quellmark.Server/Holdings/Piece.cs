namespace Quellmark.Server;

/// <summary>Where a piece is worn. Numbers and names are those of the wire.</summary>
public enum PieceSlot { Helmet = 1, Breastplate, Trousers, Legs, Forearm, Weapon }

/// <summary>A base id names one slot of one set: ten times the set, plus the slot's number, or plus 0 for the weapon.</summary>
public static class PieceBase
{
    public const int Slots = 6;

    public static int Of(int set, PieceSlot slot) => set * 10 + (int)slot % Slots;

    public static int[] AllOf(int set) => [.. Enum.GetValues<PieceSlot>().Select(slot => Of(set, slot))];

    public static SetRow SetOf(int baseId) => WorldTables.Shared.Sets[baseId / 10];

    public static PieceSlot SlotOf(int baseId) => baseId % 10 == 0 ? PieceSlot.Weapon : (PieceSlot)(baseId % 10);

    public static string NameOf(int baseId) => SlotOf(baseId) switch
    {
        PieceSlot.Weapon => SetOf(baseId).Weapon,
        PieceSlot.Legs => $"{SetOf(baseId).Name} Greaves",
        PieceSlot.Forearm => $"{SetOf(baseId).Name} Bracers",
        var slot => $"{SetOf(baseId).Name} {slot}",
    };
}

/// <summary>One piece of equipment. Its stats are not stored: they follow from its factors, tier and level.</summary>
public sealed record Piece
{
    public long Id { get; init; }
    public int Base { get; init; }
    public int Tier { get; set; } = 1;
    public int Level { get; set; } = 1;

    /// <summary>Essence poured towards the next level.</summary>
    public long Experience { get; set; }
    public int Dye { get; set; }

    /// <summary>A weapon's full counter; 0 for armour.</summary>
    public int Counter { get; init; }

    /// <summary>The factor of a weapon's strength or of armour's defence.</summary>
    public double MainFactor { get; set; }
    public double LifeFactor { get; set; }
    public MagicRoll[] Magic { get; init; } = [];

    /// <summary>The stat slot that rerolls are held to once one was kept, or 0.</summary>
    public byte Reforged { get; set; }

    /// <summary>How many rerolls were paid for; each raises the next one's price.</summary>
    public int Reforges { get; set; }

    /// <summary>The id of the gem set in it, or 0.</summary>
    public long Gem { get; set; }
    public bool IsLocked { get; set; }

    public SetRow Set => PieceBase.SetOf(Base);

    public PieceSlot Slot => PieceBase.SlotOf(Base);

    public bool IsWeapon => Slot == PieceSlot.Weapon;

    public int Strength => IsWeapon ? (int)(EquipmentStats.WeaponStrength * MainFactor * Growth) : 0;

    public int Defense => (int)(EquipmentStats.SetDefense * ShareOfArmour * MainFactor * Growth);

    public int Life => (int)(EquipmentStats.SetLife * ShareOfArmour * LifeFactor * Growth);

    /// <summary>The mean factor: a weapon's strength and magic stats, or armour's defence, life and magic stats.</summary>
    public int Potential => EquipmentStats.Potential([.. BaseFactors, .. Magic.Select(it => it.Factor)]);

    public double[] BaseFactors => IsWeapon ? [MainFactor] : [MainFactor, LifeFactor];

    private double TierFactor => WorldTables.Shared.Items.Tier(Tier).Factor;

    private double Growth => TierFactor * EquipmentStats.LevelFactor(Level);

    private double ShareOfArmour => Slot switch
    {
        PieceSlot.Breastplate => 0.3,
        PieceSlot.Helmet => 0.22,
        PieceSlot.Trousers => 0.2,
        PieceSlot.Legs => 0.16,
        PieceSlot.Forearm => 0.12,
        _ => 0,
    };

    public double ValueOf(MagicRoll roll) => EquipmentStats.Magic(roll.Stat, roll.Factor, Tier, TierFactor, Level);
}

/// <summary>One of a piece's two magic stats.</summary>
public sealed record MagicRoll(int Stat, double Factor);

/// <summary>Says which piece to make. A dye or a full counter left at 0 is rolled, as the factors always are.</summary>
public sealed record PieceOrder
{
    public int Base { get; init; }
    public int Tier { get; init; } = 1;
    public int Dye { get; init; }
    public int Counter { get; init; }

    public Piece Roll(long id, Random random)
    {
        var set = PieceBase.SetOf(Base);
        var stats = Enumerable.Range(1, EquipmentStats.Count).ToList();
        return new Piece
        {
            Id = id,
            Base = Base,
            Tier = Tier,
            Dye = Dye != 0 ? Dye : 1 + random.Next(WorldTables.Shared.Items.Dyes.Length),
            Counter = PieceBase.SlotOf(Base) != PieceSlot.Weapon ? 0 : Counter != 0 ? Counter : random.Pick(set.Counters),
            MainFactor = RollFactor(random, set.Id),
            LifeFactor = RollFactor(random, set.Id),
            Magic = [RollMagic(random, set.Id, stats), RollMagic(random, set.Id, stats)],
        };
    }

    /// <summary>A factor of a base stat, within the set's range.</summary>
    public static double RollFactor(Random random, int set)
    {
        var (min, max) = EquipmentStats.FactorRange(set);
        return Math.Round(random.Between(min, max), 3);
    }

    /// <summary>
    /// A magic stat out of <paramref name="stats"/>, which loses it, so that a piece's two differ. A stat that the set
    /// favours comes three times as often and never in the lower half of its range.
    /// </summary>
    public static MagicRoll RollMagic(Random random, int set, List<int> stats)
    {
        var favoured = EquipmentSets.GoldStatsOf(set);
        var stat = random.Pick(stats, candidate => favoured.Contains(candidate) ? 3 : 1);
        stats.Remove(stat);
        var (low, max) = MagicRange(set, stat);
        return new MagicRoll(stat, Math.Round(random.Between(low, max), 3));
    }

    /// <summary>The range of a magic stat's factor on the set's pieces.</summary>
    public static (double Min, double Max) MagicRange(int set, int stat)
    {
        var (min, max) = EquipmentStats.FactorRange(set);
        return EquipmentSets.GoldStatsOf(set).Contains(stat) ? ((min + max) / 2, max) : (min, max);
    }
}
