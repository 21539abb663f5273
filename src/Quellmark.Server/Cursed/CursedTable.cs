using Quellmark.Server.Campaign;

namespace Quellmark.Server.Cursed;

/// <summary>cursed.yaml: the floors of the classic cursed dungeon, its prices and its daruma chain.</summary>
public sealed record CursedTable
{
    public static CursedTable Shared => WorldTables.Shared.Table<CursedTable>("cursed");

    public int Floors { get; init; }
    public int FirstDungeon { get; init; }
    public int DungeonStep { get; init; }
    public int CheckpointEvery { get; init; }
    public double Strength { get; init; }
    public double Defense { get; init; }
    public double Pay { get; init; }
    public Curve Magatamas { get; init; } = new();
    public Curve Resurrect { get; init; } = new();
    public int BonusFloor { get; init; }
    public int ChainSteps { get; init; }

    /// <summary>The daruma's rows: the first <see cref="ChainSteps"/> are a played run's chain, all of them the bonus floors of an idle exploration.</summary>
    public BonusRow[] Bonuses { get; init; } = [];
    public IdleRow Idle { get; init; } = new();
    public ClusterIdleRow ClusterIdle { get; init; } = new();
    public DiverRow Divers { get; init; } = new();

    public int LastChainStep => Math.Min(ChainSteps, Bonuses.Length) - 1;

    /// <summary>A run may start on floor 1 and on every checkpoint up to the best floor reached.</summary>
    public bool MayStartOn(int floor, int bestFloor) =>
        floor == 1 || (floor > 0 && floor % CheckpointEvery == 0 && floor <= bestFloor && floor <= Floors);

    public BonusRow Bonus(int step) => Bonuses[Math.Clamp(step, 0, LastChainStep)];
}

public sealed record BonusRow
{
    public double Mons { get; init; }
    public double Essence { get; init; }
    public double Magatamas { get; init; }
    public int Tier { get; init; }
    public string Chest { get; init; } = "";
    public int ChestType { get; init; }

    /// <summary>The idle exploration's chance, in percent, of winning this bonus floor.</summary>
    public double Chance { get; init; }
}

/// <summary>The new cursed dungeon's idle exploration: its first fight's length, the skip and each floor's chance.</summary>
public sealed record ClusterIdleRow
{
    public int FightMinutes { get; init; }
    public int SkipPrice { get; init; }
    public double[] Chances { get; init; } = [];
}

public sealed record IdleRow
{
    public int MinLevel { get; init; }
    public int Omamoris { get; init; }
    public int FightMinutes { get; init; }
    public int SkipPrice { get; init; }
}

/// <summary>One floor of the classic cursed dungeon, numbered from 1, built on a dungeon of the campaign.</summary>
public sealed class CursedFloor
{
    public CursedFloor(int number)
    {
        Refusal.UnlessWithin(number, 1, Table.Floors, "floor");
        Number = number;
        Base = new Dungeon(Math.Min(Table.FirstDungeon + (number - 1) * Table.DungeonStep, CampaignTable.Shared.LastDungeon));
    }

    public int Number { get; }

    public Dungeon Base { get; }

    public int Level => Base.Level;

    public long Mons => (long)(Base.Mons * Table.Pay);

    public long Essence => (long)(Base.Essence * Table.Pay);

    public long Magatamas => Table.Magatamas.RoundedAt(Number);

    public double ResurrectPrice => Table.Resurrect.RoundedAt(Level);

    public static IEnumerable<CursedFloor> All => Enumerable.Range(1, Table.Floors).Select(number => new CursedFloor(number));

    private static CursedTable Table => CursedTable.Shared;
}
