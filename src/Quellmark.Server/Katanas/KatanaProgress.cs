namespace Quellmark.Server.Katanas;

/// <summary>A player's katanas: which are owned and worn, each one's levels, and the passive resets made.</summary>
[Document(DocumentName)]
public sealed class KatanaProgress : Boards.IScoredDocument
{
    public const string DocumentName = "katanas";

    /// <summary>Arashi is every player's from the moment the katanas wake.</summary>
    public const int Arashi = 2;

    public const int StartLevel = 1;

    /// <summary>The katanas owned besides Arashi.</summary>
    public SortedSet<int> Found { get; init; } = [];

    /// <summary>The katana worn; 0 for none.</summary>
    public int Equipped { get; set; }

    public SortedDictionary<int, KatanaLevels> Levels { get; init; } = [];

    public int Resets { get; set; }

    public bool Owns(int katana) => katana == Arashi || Found.Contains(katana);

    /// <summary>What the katanas are worth, which the katana ranking ranks.</summary>
    IEnumerable<Score> Boards.IScoredDocument.Scores() => [new(TalliedBoard.Katanas, KatanaRanking.Period, KatanaRanking.PointsOf(this))];

    /// <summary>The levels of a katana, made at their start the first time they are asked for.</summary>
    public KatanaLevels Of(KatanaRow katana)
    {
        if (!Levels.TryGetValue(katana.Id, out var levels))
        {
            levels = new KatanaLevels { Branch = katana.Branches[0].Id };
            Levels[katana.Id] = levels;
        }

        return levels;
    }

    /// <summary>Read without making anything, for describing.</summary>
    public KatanaLevels Peek(KatanaRow katana) => Levels.GetValueOrDefault(katana.Id) ?? new KatanaLevels { Branch = katana.Branches[0].Id };
}

/// <summary>How far one katana has come along its three tracks.</summary>
public sealed class KatanaLevels
{
    public int Sharpening { get; set; } = KatanaProgress.StartLevel;
    public int Awakening { get; set; } = KatanaProgress.StartLevel;

    /// <summary>How far the awakening is charged, in percent, as the last fight left it.</summary>
    public float Charge { get; set; }

    /// <summary>The passive branch chosen.</summary>
    public int Branch { get; set; }

    /// <summary>Every branch keeps its own level, chosen or not; those never raised are absent.</summary>
    public SortedDictionary<int, int> BranchLevels { get; init; } = [];

    public int LevelOf(int branch) => BranchLevels.GetValueOrDefault(branch, KatanaProgress.StartLevel);
}
