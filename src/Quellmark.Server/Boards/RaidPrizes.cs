namespace Quellmark.Server.Boards;

/// <summary>raid-ranking.yaml: what each band of guild places earns its members at the end of the raid week.</summary>
public sealed record RaidPrizeTable
{
    public RaidPrizeBand[] Bands { get; init; } = [];

    public static RaidPrizeTable Shared => WorldTables.Shared.Table<RaidPrizeTable>("raid-ranking");
}

public sealed record RaidPrizeBand
{
    public int From { get; init; }
    public int To { get; init; }
    public Reward Reward { get; init; } = new();
}

internal static class RaidPrizes
{
    public static IEnumerable<RaidBossRankingRewardsModel> Rows(Account account) =>
        RaidPrizeTable.Shared.Bands.Select((band, index) => Festivities.PrizeColumns.Into(band.Reward, new RaidBossRankingRewardsModel
        {
            id = index + 1,
            min_ranking_pos = band.From,
            max_ranking_pos = band.To,
        }, account));
}
