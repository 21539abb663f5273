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
public sealed class ClusterExploration : Exploration
{
    public int Cluster { get; set; }

    /// <summary>The last floor won, 0 to 5.</summary>
    public int Won { get; set; }
    public int Tries { get; set; }

    public bool IsAtTop => Won >= ClusterTable.Shared.Floors;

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
