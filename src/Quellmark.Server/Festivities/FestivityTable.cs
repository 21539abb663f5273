namespace Quellmark.Server.Festivities;

/// <summary>festivities.yaml: every festivity the server can run, and the order in which its calendar runs them.</summary>
public sealed record FestivityTable
{
    public static FestivityTable Shared => WorldTables.Shared.Table<FestivityTable>("festivities");

    /// <summary>The calendar's first day. From it the rotation runs over and over, one festivity after another.</summary>
    public DateOnly Start { get; init; }

    public int[] Rotation { get; init; } = [];

    public FestivityRow[] Festivities { get; init; } = [];

    /// <summary>The page that a player may share for a reward once each running of a festivity; empty for none.</summary>
    public string ShareUrl { get; init; } = "";

    public int ShareMagatamas { get; init; }

    /// <summary>The level from which a player may play festivities.</summary>
    public int MinLevel { get; init; }

    public FestivityRow Festivity(int id) =>
        Array.Find(Festivities, row => row.Id == id) ?? throw Refusal.IllFormed("no such festivity");
}

/// <summary>One festivity. Its dungeons take the ids from <see cref="FirstDungeon"/> on, one after another.</summary>
public sealed record FestivityRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int Days { get; init; }
    public int FirstDungeon { get; init; }
    public int Dungeons { get; init; }

    /// <summary>The levels of its first and last dungeons; enemies and pay follow the campaign's dungeon of that level.</summary>
    public int[] Levels { get; init; } = [];

    /// <summary>Festivity points of one won run in its first and last dungeons.</summary>
    public int[] Points { get; init; } = [];

    /// <summary>Magatamas for the first win of each dungeon.</summary>
    public int Magatamas { get; init; }

    /// <summary>Whether it carries a chain of fortune boxes.</summary>
    public bool HasBox { get; init; }

    public int LastDungeon => FirstDungeon + Dungeons - 1;

    public bool Holds(int dungeon) => dungeon >= FirstDungeon && dungeon <= LastDungeon;
}
