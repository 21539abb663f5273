using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Festivities;

/// <summary>
/// One dungeon of a festivity. Its enemies, rooms, energy and pay are those of the campaign's dungeon of the same level,
/// so that a festivity is as hard as the campaign a player of that level is playing.
/// </summary>
public sealed class FestivityDungeonPlan
{
    private const int Elements = 5;

    private static readonly Lazy<Dungeon[]> CampaignByLevel = new(() =>
        [.. Enumerable.Range(1, CampaignTable.Shared.LastDungeon).Select(id => new Dungeon(id))]);

    /// <summary>Any id that the festivity does not hold refuses the request.</summary>
    public FestivityDungeonPlan(FestivityRow festivity, int id)
    {
        Refusal.Unless(festivity.Holds(id), RunStartRefusals.Festivity.NoSuchDungeon);
        Festivity = festivity;
        Id = id;
        Position = id - festivity.FirstDungeon;
        Level = (int)Math.Round(double.Lerp(festivity.Levels[0], festivity.Levels[1], Progress));
        Base = Array.Find(CampaignByLevel.Value, dungeon => dungeon.Level >= Level) ?? CampaignByLevel.Value[^1];
    }

    public FestivityRow Festivity { get; }

    public int Id { get; }

    /// <summary>Its place in the festivity's chain, from 0.</summary>
    public int Position { get; }

    public int Level { get; }

    /// <summary>The campaign dungeon whose enemies and pay it borrows.</summary>
    public Dungeon Base { get; }

    public Affinity Element => (Affinity)(1 + Id % Elements);

    public int Energy => Base.Energy;

    public int Points => (int)Math.Round(double.Lerp(Festivity.Points[0], Festivity.Points[1], Progress));

    public bool IsCorrupted => FestivityPaths.IsCorrupted(Id);

    private double Progress => Festivity.Dungeons > 1 ? (double)Position / (Festivity.Dungeons - 1) : 0;

    public static IEnumerable<FestivityDungeonPlan> AllOf(FestivityRow festivity) =>
        Enumerable.Range(festivity.FirstDungeon, festivity.Dungeons).Select(id => new FestivityDungeonPlan(festivity, id));

    /// <summary>Open when it is the first, was won, or follows one that was won.</summary>
    public bool IsOpenTo(FestivityPage page) => Position == 0 || page.HasCompleted(Id) || page.HasCompleted(Id - 1);

    public List<EnemiesEventFestivityDungeonModel> Enemies() =>
    [
        .. Base.Enemies().Select(enemy =>
        {
            var row = enemy.As<EnemiesEventFestivityDungeonModel>();
            (row.level, row.id_elemental_type) = (Level, (int)Element);
            return row;
        }),
    ];
}
