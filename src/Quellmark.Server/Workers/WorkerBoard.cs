namespace Quellmark.Server.Workers;

/// <summary>
/// A player's worker missions: the day's offer, the timed missions that runs turned up, the slots bought and the
/// missions running in them. A mission leaves the offer when it starts and the board when it is claimed, so it pays once.
/// </summary>
[Document("workers")]
public sealed class WorkerBoard
{
    /// <summary>The game day whose ordinary missions are on offer.</summary>
    public DateOnly Day { get; set; }

    public List<ushort> Offered { get; init; } = [];

    public List<TimedOffer> Timed { get; init; } = [];

    public List<WorkerRun> Runs { get; init; } = [];

    public int BoughtSlots { get; set; }

    public int Unlocked => Math.Min(WorkerTable.Slots, WorkerTable.Shared.OpenSlots + BoughtSlots);

    /// <summary>The board as of now: a new day draws its missions afresh, and a timed mission past its end is gone.</summary>
    public static WorkerBoard Of(Account account)
    {
        var board = account.Get<WorkerBoard>();
        if (board.Day != account.Today)
        {
            board.Day = account.Today;
            board.Offered.Clear();
            var pool = WorkerTable.Shared.Missions.Where(row => !board.Runs.Exists(run => run.Mission == row.Id)).ToList();
            while (board.Offered.Count < WorkerTable.Shared.Offered && pool.Count > 0)
            {
                var drawn = account.Random.Pick(pool);
                pool.Remove(drawn);
                board.Offered.Add(drawn.Id);
            }
        }

        board.Timed.RemoveAll(offer => !offer.IsOpen(account.Now));
        return board;
    }

    public WorkerRun? RunIn(int slot) => Runs.Find(run => run.Slot == slot);

    public bool IsBusy(int demon) => Runs.Exists(run => run.Squad.Contains(demon));
}

/// <summary>A timed mission on offer until shortly before its end.</summary>
public sealed class TimedOffer
{
    public ushort Mission { get; init; }

    public DateTime Ends { get; init; }

    public bool IsOpen(DateTime now) => (Ends - now).TotalSeconds > WorkerRules.TimedMarginSeconds;
}

/// <summary>A mission running in a slot, or finished and waiting to be claimed.</summary>
public sealed class WorkerRun
{
    public long Id { get; init; }
    public ushort Mission { get; init; }
    public int Slot { get; init; }
    public DateTime Start { get; init; }
    public DateTime End { get; init; }
    public List<int> Squad { get; init; } = [];
}
