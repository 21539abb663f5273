using System.Globalization;

namespace Quellmark.Game.Modes;

/// <summary>The demon a player chose for one floor of the clusters that lend one per floor.</summary>
public sealed class SaveDemonNCD
{
    public uint cluster_id;
    public uint floor_id;
    public uint demon_id;
    public OniModel oni = new();
}

/// <summary>The demons chosen per floor in the three hardest clusters, and how they are kept between sessions.</summary>
public sealed class ClusterDemons
{
    /// <summary>Clusters from this one on fight each floor with a demon chosen for it; the others with the one equipped.</summary>
    public const uint FirstChosenCluster = 5;
    public const uint LastCluster = 7;
    public const int FloorsPerCluster = 5;

    public List<SaveDemonNCD> Saved { get; } = [];

    public static string KeyOf(uint cluster, double user) => $"NCD_Demons_Cluster{cluster}_{user.ToString("0", CultureInfo.InvariantCulture)}";

    public uint DemonOn(uint cluster, uint floor) =>
        Saved.FirstOrDefault(entry => entry.cluster_id == cluster && entry.floor_id == floor)?.demon_id ?? 0;

    public void Choose(uint cluster, uint floor, uint demon, IReadOnlyList<OniModel> owned)
    {
        if (Saved.Find(entry => entry.cluster_id == cluster && entry.floor_id == floor) is { } entry)
        {
            entry.demon_id = demon;
            return;
        }

        Saved.Add(new SaveDemonNCD
        {
            cluster_id = cluster,
            floor_id = floor,
            demon_id = demon,
            oni = owned.LastOrDefault(oni => oni.id == demon) ?? new(),
        });
    }

    public bool AllChosen(uint cluster) => Saved.Count(entry => entry.cluster_id == cluster) >= FloorsPerCluster;

    public bool Holds(uint demon, uint cluster) => Saved.Any(entry => entry.cluster_id == cluster && entry.demon_id == demon);

    /// <summary>The demons that may still be chosen in the cluster, highest id first.</summary>
    public List<int> Choosable(uint cluster, IEnumerable<OniModel> owned) =>
    [
        .. owned.Where(oni => oni.oni_level != 0 && !Holds((uint)oni.id, cluster)).OrderByDescending(oni => oni.id).Select(oni => oni.id),
    ];

    /// <summary>Each floor's demon followed by "_": demon 12 on floor 1 and 7 on floor 3 make 12_0_7_0_0_.</summary>
    public string Written(uint cluster) =>
        string.Concat(Enumerable.Range(1, FloorsPerCluster).Select(floor => $"{DemonOn(cluster, (uint)floor)}_"));

    /// <summary>Reads a kept value; a piece that is not a number ends the whole reading, keeping what came before.</summary>
    public bool Read(uint cluster, string value, IReadOnlyList<OniModel> owned)
    {
        var pieces = value.Split('_');
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] is "" or "0")
            {
                continue;
            }

            if (!uint.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out var demon))
            {
                return false;
            }

            Choose(cluster, (uint)i + 1, demon, owned);
        }

        return true;
    }
}
