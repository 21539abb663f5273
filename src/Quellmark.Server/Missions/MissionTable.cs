namespace Quellmark.Server.Missions;

/// <summary>content/world/missions.yaml: the chains that lead a new player through the first two acts.</summary>
public sealed class MissionTable
{
    public List<ChainRow> Chains { get; init; } = [];

    public static MissionTable Shared => WorldTables.Shared.Table<MissionTable>("missions");

    public IEnumerable<MissionRow> Missions => Chains.SelectMany(chain => chain.Missions);
}

public sealed class ChainRow
{
    public ushort Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public List<MissionRow> Missions { get; init; } = [];
}

/// <summary>How firmly the client leads the player through a mission.</summary>
public enum Leading { Forced = 1, Guided, SemiForced }

public sealed class MissionRow
{
    public int Id { get; init; }
    public MissionType Type { get; init; }
    public Leading Leading { get; init; } = Leading.Guided;

    /// <summary>The dungeon to win, or the level to reach.</summary>
    public int Value { get; init; }

    /// <summary>How often it is to be done.</summary>
    public byte Count { get; init; } = 1;
    public string Text { get; init; } = "";
    public Reward Reward { get; init; } = new();
}
