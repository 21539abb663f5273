namespace Quellmark.Server;

/// <summary>guilds.yaml: the guilds and players that the server keeps going, and how often they act.</summary>
public sealed record SeededTable
{
    public double TurnHours { get; init; }
    public int MaxTurnsAtOnce { get; init; }
    public double JoinChance { get; init; }
    public double LeaveChance { get; init; }
    public double AnswerChance { get; init; }
    public double ChatChance { get; init; }
    public SeededPlayer[] Players { get; init; } = [];

    /// <summary>The sets that seeded players wear, in turn down the list, once they reach <see cref="OutfitLevel"/>.</summary>
    public int[] Outfits { get; init; } = [];
    public int OutfitLevel { get; init; }
    public SeededGuild[] Guilds { get; init; } = [];
    public string[] Chatter { get; init; } = [];

    public TimeSpan Turn => TimeSpan.FromHours(TurnHours);
}

public sealed record SeededPlayer
{
    public string Name { get; init; } = "";
    public int Level { get; init; } = 1;
    public int Frame { get; init; } = 1;
    public int Portrait { get; init; } = 1;
}

public sealed record SeededGuild
{
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public bool Open { get; init; }
    public SeededEmblem Emblem { get; init; } = new();

    /// <summary>Names of <see cref="SeededTable.Players"/>: the leader, the officer, then the members.</summary>
    public string[] Members { get; init; } = [];
}

public sealed record SeededEmblem
{
    public int Base { get; init; } = 1;
    public int Icon { get; init; } = 1;
    public int[] IconColour { get; init; } = [255, 255, 255];
    public int[] BaseColour { get; init; } = [0, 0, 0];
}
