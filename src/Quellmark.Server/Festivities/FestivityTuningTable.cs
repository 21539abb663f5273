using Quellmark.Server.Pace;

namespace Quellmark.Server.Festivities;

/// <summary>
/// festivity-tuning.yaml, the table by which the game scales each festivity dungeon's foes: the server reads the same file
/// to time a festivity's report by the life that its own dungeon gives its boss and its yokai.
/// </summary>
public sealed record FestivityTuningTable
{
    public static FestivityTuningTable Shared => WorldTables.Shared.Table<FestivityTuningTable>("festivity-tuning");

    public Dictionary<string, FestivityTuningKind> Kinds { get; init; } = [];

    public Dictionary<int, FestivityTuningRow> Dungeons { get; init; } = [];

    /// <summary>
    /// The dungeon's factors on its boss's life (its own) and on its other yokai's (its kind's), as the game applies them;
    /// 1 and 1 for a dungeon that the table does not name.
    /// </summary>
    public (double Boss, double Yokai) LifeOf(int dungeon) =>
        Dungeons.TryGetValue(dungeon, out var row) ? (row.Life, Kinds[row.Kind].Others.Life) : (1, 1);

    /// <summary>The least life of the dungeon's foes in its fight, by its own row.</summary>
    public LeastLife Least(int dungeon)
    {
        var (boss, yokai) = LifeOf(dungeon);
        return RunPace.Festivity(boss, yokai);
    }
}

/// <summary>A kind of festivity dungeon: the factors on its boss and on its other yokai.</summary>
public sealed record FestivityTuningKind
{
    public FestivityFactors Boss { get; init; } = new();

    public FestivityFactors Others { get; init; } = new();
}

/// <summary>Factors on a foe's life and on the damage that it deals and takes; one that is left out is 1.</summary>
public sealed record FestivityFactors
{
    public double Life { get; init; } = 1;

    public double Dealt { get; init; } = 1;

    public double Taken { get; init; } = 1;
}

/// <summary>One dungeon: its kind, its boss's life factor, and the damage that its foes deal where it differs from the kind's.</summary>
public sealed record FestivityTuningRow
{
    public string Kind { get; init; } = "";

    public double Life { get; init; } = 1;

    public double? Boss { get; init; }

    public double? Others { get; init; }
}
