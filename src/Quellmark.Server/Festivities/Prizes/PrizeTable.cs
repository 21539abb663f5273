namespace Quellmark.Server.Festivities;

/// <summary>festivity-prizes.yaml: what festivities pay for points, from their fortune boxes and for their ranking.</summary>
public sealed record PrizeTable
{
    public static PrizeTable Shared => WorldTables.Shared.Table<PrizeTable>("festivity-prizes");

    /// <summary>The points rewards of a festivity of the event screen, by rising threshold.</summary>
    public PointsPrize[] Bars { get; init; } = [];

    /// <summary>The reward tree of a festivity of the map: one root, then rows of three.</summary>
    public PointsPrize[] Tree { get; init; } = [];

    public BoxesRow Boxes { get; init; } = new();

    public RankingRow Ranking { get; init; } = new();

    public PointsPrize[] PointsOf(int festivity) => FestivityKinds.IsCampaign(festivity) ? Tree : Bars;
}

/// <summary>A points reward: reached at its points on a bar, bought for them in the tree.</summary>
public sealed record PointsPrize
{
    public int Id { get; init; }
    public int Points { get; init; }
    public int Row { get; init; }
    public int Column { get; init; }

    /// <summary>The node of the tree that this one hangs from; 0 for the root and for bars.</summary>
    public int Parent { get; init; }
    public Reward Reward { get; init; } = new();
}

public sealed record BoxesRow
{
    /// <summary>Box points for one draw.</summary>
    public int Cost { get; init; }

    public BoxRow[] Chain { get; init; } = [];

    public BoxRow Box(int order) => Array.Find(Chain, box => box.Order == order) ?? throw Refusal.IllFormed("no such box");
}

/// <summary>One box of the chain and what it holds; its best reward is the grand one.</summary>
public sealed record BoxRow
{
    public int Order { get; init; }
    public BoxPrize[] Rewards { get; init; } = [];
}

public sealed record BoxPrize
{
    public int Id { get; init; }
    public bool Best { get; init; }
    public Reward Reward { get; init; } = new();
}

public sealed record RankingRow
{
    public BandRow[] Bands { get; init; } = [];
    public RevellersRow Revellers { get; init; } = new();
}

/// <summary>The places from <see cref="From"/> to <see cref="To"/>, and what they are paid when the festivity ends.</summary>
public sealed record BandRow
{
    public int From { get; init; }
    public int To { get; init; }
    public Reward Reward { get; init; } = new();
}

/// <summary>How the server's own players gather festivity points: a turn every few hours, each with a chance of a run.</summary>
public sealed record RevellersRow
{
    public double TurnHours { get; init; } = 3;
    public int ChancePercent { get; init; } = 50;
    public int[] Points { get; init; } = [10, 60];
}
