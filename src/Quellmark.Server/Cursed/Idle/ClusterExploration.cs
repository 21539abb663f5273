using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Server.Cursed;

/// <summary>The new cursed dungeon's idle exploration of a cleared cluster, kept apart from its played runs.</summary>
[Document("cur-dungeon-idle")]
public sealed class ClusterExplorations
{
    public ClusterExploration? Idle { get; set; }
}

/// <summary>
/// An exploration of one cluster, floor by floor. The first floor's fight takes its time and is decided when it starts;
/// its outcome shows once the fight is over. Every later floor is one roll at its chance.
/// </summary>
public sealed class ClusterExploration
{
    public long Id { get; set; }
    public int Cluster { get; set; }
    public DateTime Started { get; set; }
    public DateTime FightEnds { get; set; }

    /// <summary>The game day whose run the exploration takes.</summary>
    public DateOnly Day { get; set; }

    /// <summary>The last floor won, 0 to 5.</summary>
    public int Won { get; set; }
    public bool IsDead { get; set; }
    public int Resurrections { get; set; }
    public int Tries { get; set; }
    public double Mons { get; set; }
    public double Essence { get; set; }
    public double Magatamas { get; set; }
    public List<PieceOrder> Pieces { get; init; } = [];

    public bool IsFighting(DateTime now) => FightEnds > now;

    public bool IsAtTop => Won >= ClusterTable.Shared.Floors;

    public int RemainingSeconds(DateTime now) => (int)Math.Ceiling(Math.Max((FightEnds - now).TotalSeconds, 0));

    /// <summary>One try of the next floor at its chance: a win pays the floor and one piece of its act.</summary>
    public void Try(Random random)
    {
        Tries++;
        var floor = new ClusterFloor(Cluster, Won + 1);
        if (!random.Chance(ClusterIdleEndpoints.ChanceOf(floor.Number)))
        {
            IsDead = true;
            return;
        }

        (Mons, Essence, Magatamas) = (Mons + floor.Mons, Essence + floor.Essence, Magatamas + floor.Magatamas);
        Pieces.Add(Haul.AnyPiece(floor.Base, floor.Base.Act.RollTier(random), random));
        Won++;
    }
}
