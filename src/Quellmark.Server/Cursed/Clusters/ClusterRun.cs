using Quellmark.Server.Campaign;

namespace Quellmark.Server.Cursed.Clusters;

/// <summary>
/// The player's new cursed dungeon: how far each cluster has been cleared, the day of the last run and the run being
/// played. Whatever else reads the mode (its idle exploration) reads it here.
/// </summary>
[Document("cur-dungeon")]
public sealed class ClusterRun
{
    /// <summary>The deepest floor won in each cluster played, by cluster id.</summary>
    public Dictionary<int, int> Cleared { get; init; } = [];

    /// <summary>The game day of the last run taken home or lost.</summary>
    public DateOnly LastRunDay { get; set; }

    public OpenClusterRun? Open { get; set; }

    public int ClearedIn(int cluster) => Cleared.GetValueOrDefault(cluster);

    public bool HasRunToday(Account account) => LastRunDay == account.Today;
}

/// <summary>A run being played in one cluster: its floors so far, what it has gathered, and its revives.</summary>
public sealed class OpenClusterRun
{
    public long Id { get; set; }
    public int Cluster { get; set; }
    public string Started { get; set; } = "";

    /// <summary>The seed of the run's draws of pieces.</summary>
    public int Seed { get; set; }

    /// <summary>Floors won in the run: the floor being played is the next one.</summary>
    public int LastFloor { get; set; }
    public float Life { get; set; } = 100;
    public double Mons { get; set; }
    public double Essence { get; set; }
    public double Magatamas { get; set; }
    public int Resurrections { get; set; }
    public List<PieceOrder> Pieces { get; init; } = [];

    /// <summary>After the last floor is won the run stays open until it is taken home.</summary>
    public ClusterFloor Playing => new(Cluster, Math.Min(LastFloor + 1, ClusterTable.Shared.Floors));

    public bool IsOver => LastFloor >= ClusterTable.Shared.Floors;
}
