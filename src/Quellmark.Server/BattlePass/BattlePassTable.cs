/*
 * Holds the pass's settings, which PassSeason turns into the running season and its rewards, and
 * PassProgress into caps and thresholds.
 */
namespace Quellmark.Server.BattlePass;

/// <summary>battle-pass.yaml: the seasons, their two tracks of rewards and the price of points.</summary>
public sealed record BattlePassTable
{
    public static BattlePassTable Shared => WorldTables.Shared.Table<BattlePassTable>("battle-pass");

    public DateTime FirstSeasonStart { get; init; }
    public int SeasonDays { get; init; }
    public int PointsPerLevel { get; init; }
    public int TopLevel { get; init; }
    /// <summary>
    /// Caps earned points only; bought ones raise Points without touching PointsWeek.
    /// </summary>
    public int MaxPointsWeek { get; init; }
    public float MagatamasPerPoint { get; init; }
    public PremiumRow PremiumPass { get; init; } = new();
    /// <summary>
    /// Seasons follow one another in this order and start over after the last, so the list must not
    /// be empty.
    /// </summary>
    public SeasonRow[] Seasons { get; init; } = [];
    /// <summary>
    /// Levels 0 and 1 both give the first entry, and a short track repeats: with 10 entries, level
    /// 11 gives the first again.
    /// </summary>
    public Reward[] FreeTrack { get; init; } = [];
    public Reward[] PremiumTrack { get; init; } = [];

    public int TopPoints => TopLevel * PointsPerLevel;

    public sealed record PremiumRow
    {
        public float Price { get; init; }
        public int VipExp { get; init; }
    }

    public sealed record SeasonRow
    {
        public int Id { get; init; }
        public string Name { get; init; } = "";
        public int Demon { get; init; }
        public int Frame { get; init; }
    }
}
