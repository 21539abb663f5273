namespace Quellmark.Game.Combat;

/// <summary>The tuning of each festivity dungeon: one of a few kinds, and a life factor of its own for the boss.</summary>
public sealed class FestivityTuning
{
    public Dictionary<string, Kind> Kinds { get; set; } = [];

    public Dictionary<int, Row> Dungeons { get; set; } = [];

    public static Factors For(int dungeonId, bool isBoss)
    {
        var table = Content.Yaml<FestivityTuning>("catalogs/festivity-tuning.yaml");
        if (!table.Dungeons.TryGetValue(dungeonId, out var row))
        {
            return new Factors();
        }

        var kind = table.Kinds[row.Kind];
        return isBoss
            ? kind.Boss with { Life = row.Life, Dealt = row.Boss ?? kind.Boss.Dealt }
            : kind.Others with { Dealt = row.Others ?? kind.Others.Dealt };
    }

    /// <summary>Factors on an enemy's life and on the damage that it deals and takes.</summary>
    public sealed record Factors
    {
        public float Life { get; set; } = 1;

        public float Dealt { get; set; } = 1;

        public float Taken { get; set; } = 1;
    }

    public sealed class Kind
    {
        public Factors Boss { get; set; } = new();

        public Factors Others { get; set; } = new();
    }

    public sealed class Row
    {
        public string Kind { get; set; } = "";

        public float Life { get; set; } = 1;

        /// <summary>The damage that the boss deals, where it differs from its kind's.</summary>
        public float? Boss { get; set; }

        /// <summary>The damage that the other enemies deal, where it differs from their kind's.</summary>
        public float? Others { get; set; }
    }
}
