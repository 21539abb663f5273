/*
 * Holds the rift's settings and works out from them what a single level is. RiftLevel checks its
 * number against the table, settles on a campaign dungeon to build on, and reads its rewards off
 * the table's curves at that number. It keeps only the number and the dungeon; the rest is read
 * from the shared table at each use. The other records are plain rows without logic.
 */
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Rift;

/// <summary>rift.yaml: the rift's levels, weeks and seasons, its tickets, affixes, riders and ranking rewards.</summary>
public sealed record RiftTable
{
    public static RiftTable Shared => WorldTables.Shared.Table<RiftTable>("rift");

    public DateTime Epoch { get; init; }
    public int WeeksPerSeason { get; init; }
    public int Levels { get; init; }
    public int FirstDungeon { get; init; }
    public int DungeonStep { get; init; }
    public int Seconds { get; init; }
    public RoomRange EmptyRooms { get; init; } = new();
    public double Strength { get; init; }
    public double Defense { get; init; }
    public double Vitality { get; init; }
    public Curve Mons { get; init; } = new();
    public Curve Essence { get; init; } = new();
    public Curve Coins { get; init; } = new();
    public Curve Points { get; init; } = new();
    public MaterialChance[] Materials { get; init; } = [];
    public int TicketCap { get; init; }
    public int TicketsPerDay { get; init; }
    public int HardAffixes { get; init; }
    public int BoonAffixes { get; init; }
    public int[] Hard { get; init; } = [];
    public int[] Boons { get; init; } = [];
    public int[] ElementAffixes { get; init; } = [];
    public int[] CounterAffixes { get; init; } = [];
    public RiderRow Riders { get; init; } = new();
    public SeasonRewardRow[] SeasonRewards { get; init; } = [];
    public WeeklyRewardRow[] WeeklyRewards { get; init; } = [];
}

public sealed record RoomRange
{
    public int Min { get; init; }
    public int Max { get; init; }
}

public sealed record MaterialChance
{
    public int Kind { get; init; }
    public int FromLevel { get; init; }
    public double Percent { get; init; }
}

public sealed record RiderRow
{
    public int FromLevel { get; init; }
    public double TurnHours { get; init; }
    public double WinPercent { get; init; }
    public double InTimePercent { get; init; }
    public int[] HeadStart { get; init; } = [];
}

public sealed record SeasonRewardRow
{
    public int Min { get; init; }
    public int Max { get; init; }
    public int Frame { get; init; }
}

public sealed record WeeklyRewardRow
{
    public int Min { get; init; }
    public int Max { get; init; }
    public int Coins { get; init; }
    public int Material { get; init; }
    public int Quantity { get; init; }
}

/// <summary>One level of the rift, numbered from 1, built on a dungeon of the campaign. Its rift id is its number.</summary>
public sealed class RiftLevel
{
    public RiftLevel(int number)
    {
        // The range check comes first, so a level outside 1 to Levels is refused before a dungeon
        // is worked out for it.
        Refusal.UnlessWithin(number, 1, Table.Levels, "rift level");
        Number = number;
        // Each level stands DungeonStep dungeons further on: with a first dungeon of 10 and a step
        // of 3, level 4 is built on 10 + 3 * 3 = 19. Levels that would pass the campaign's end
        // share its last dungeon, and so its enemy level, while their rewards still follow the
        // level's own number.
        Base = new Dungeon(Math.Min(Table.FirstDungeon + (number - 1) * Table.DungeonStep, CampaignTable.Shared.LastDungeon));
    }

    public int Number { get; }

    public Dungeon Base { get; }

    public int EnemyLevel => Base.Level;

    public long Mons => Table.Mons.RoundedAt(Number);

    public long Essence => Table.Essence.RoundedAt(Number);

    public long Coins => Table.Coins.RoundedAt(Number);

    /// <summary>
    /// A late result is worth half, rounded down by the integer division: 75 points become 37.
    /// Whether the level was won is not looked at here.
    /// </summary>
    public long PointsFor(bool inTime) => Table.Points.RoundedAt(Number) / (inTime ? 1 : 2);

    /// <summary>
    /// Materials add up with the level: a row applies from its FromLevel on and does not stop at a
    /// higher one.
    /// </summary>
    public IEnumerable<MaterialChance> Materials => Table.Materials.Where(material => Number >= material.FromLevel);

    /// <summary>Where a result leaves the player: a win in time goes one up, a late win stays, a defeat goes one down.</summary>
    public int After(bool won, bool inTime) =>
        Math.Clamp(won ? (inTime ? Number + 1 : Number) : Number - 1, 1, Table.Levels);

    private static RiftTable Table => RiftTable.Shared;
}
