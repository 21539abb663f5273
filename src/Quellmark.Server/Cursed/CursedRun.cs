using Quellmark.Server.Campaign;

namespace Quellmark.Server.Cursed;

/// <summary>The player's classic cursed dungeon: the best floor ever, the run of today and the run being played.</summary>
[Document("cursed-dungeon")]
public sealed class CursedRun
{
    public int BestFloor { get; set; }

    /// <summary>The game day of the last run taken home or lost; one run a day.</summary>
    public DateOnly LastRunDay { get; set; }

    public OpenCursedRun? Open { get; set; }

    /// <summary>The idle exploration under way, which takes the day's run in place of a played one.</summary>
    public CursedExploration? Idle { get; set; }

    public bool HasRunToday(Account account) => LastRunDay == account.Today;
}

/// <summary>A run being played: its floors so far, what it has gathered, and its revives.</summary>
public sealed class OpenCursedRun
{
    public long Id { get; set; }
    public string Started { get; set; } = "";
    public int StartFloor { get; set; }

    /// <summary>The seed of the run's draws of pieces.</summary>
    public int Seed { get; set; }

    /// <summary>Floors won in the run: the floor being played is the next one.</summary>
    public int LastFloor { get; set; }
    public float Life { get; set; } = 100;
    public double Mons { get; set; }
    public double Essence { get; set; }
    public double Magatamas { get; set; }
    public int Resurrections { get; set; }

    /// <summary>The run started at or below the daruma's floor, so its chain starts after floor <see cref="ChainStart"/>.</summary>
    public bool Chained { get; set; }
    public int ChainStart { get; set; }
    public List<PieceOrder> Pieces { get; init; } = [];

    public bool HasChain => Chained && LastFloor >= ChainStart;

    /// <summary>Floors won since the chain started, as a step of the chain.</summary>
    public int ChainStep => HasChain ? LastFloor - ChainStart : 0;

    public CursedFloor Playing => new(Math.Min(LastFloor + 1, CursedTable.Shared.Floors));
}
