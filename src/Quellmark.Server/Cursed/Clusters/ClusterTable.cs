using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Cursed.Clusters;

/// <summary>cursed-clusters.yaml: the clusters of the new cursed dungeon, their five floors and their prices.</summary>
public sealed record ClusterTable
{
    public static ClusterTable Shared => WorldTables.Shared.Table<ClusterTable>("cursed-clusters");

    public int Floors { get; init; }
    public int FirstDungeon { get; init; }
    public int ClusterStep { get; init; }
    public int FloorStep { get; init; }
    public double Strength { get; init; }
    public double Defense { get; init; }
    public double Pay { get; init; }
    public Curve Magatamas { get; init; } = new();
    public Curve Resurrect { get; init; } = new();
    public int[] CoinFloors { get; init; } = [];
    public int[] RiftTicketFloors { get; init; } = [];
    public ClusterRow[] Clusters { get; init; } = [];

    /// <summary>Clusters are numbered from 1 in the table's order.</summary>
    public ClusterRow Cluster(int id)
    {
        Refusal.Unless(id >= 1 && id <= Clusters.Length, RunStartRefusals.Clusters.NoSuchCluster);
        return Clusters[id - 1];
    }
}

public sealed record ClusterRow
{
    public string Name { get; init; } = "";
    public double Worth { get; init; }
}

/// <summary>Floor <see cref="Number"/> of a cluster, built on a dungeon of the campaign.</summary>
public sealed class ClusterFloor
{
    public ClusterFloor(int cluster, int number)
    {
        Refusal.UnlessWithin(number, 1, Table.Floors, "floor");
        Cluster = cluster;
        Row = Table.Cluster(cluster);
        Number = number;
        var position = Table.FirstDungeon + (cluster - 1) * Table.ClusterStep + (number - 1) * Table.FloorStep;
        Base = new Dungeon(Math.Min(position, CampaignTable.Shared.LastDungeon));
    }

    public int Cluster { get; }

    public ClusterRow Row { get; }

    public int Number { get; }

    public Dungeon Base { get; }

    /// <summary>Floor rows are numbered across the clusters: cluster 2's first floor is row 6.</summary>
    public int Id => (Cluster - 1) * Table.Floors + Number;

    public int Level => Base.Level;

    public long Mons => (long)(Base.Mons * Table.Pay);

    public long Essence => (long)(Base.Essence * Table.Pay);

    public long Magatamas => (long)Math.Round(Table.Magatamas.At(Number) * Row.Worth);

    /// <summary>The act's saya coin on the floors that pay one; the cluster's last floor pays two.</summary>
    public (byte Kind, int Count) Coins =>
        Table.CoinFloors.Contains(Number) ? (Base.Act.SayaCoin, Number == Table.Floors ? 2 : 1) : ((byte)0, 0);

    public int RiftTickets => Table.RiftTicketFloors.Count(floor => floor == Number);

    public uint ResurrectPrice => (uint)Table.Resurrect.RoundedAt(Level);

    public static IEnumerable<ClusterFloor> Of(int cluster) =>
        Enumerable.Range(1, Table.Floors).Select(number => new ClusterFloor(cluster, number));

    public static IEnumerable<ClusterFloor> All =>
        Enumerable.Range(1, Table.Clusters.Length).SelectMany(Of);

    private static ClusterTable Table => ClusterTable.Shared;
}
