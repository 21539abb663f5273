using static Quellmark.Game.Data.RewardKind;

namespace Quellmark.Game.Social;

/// <summary>One row of the festivity ranking: another player, the player's own place, or the line after the top ten.</summary>
public sealed record FestivityRankRow(EventFestivityRankingUserModel? Player, int OwnPosition, bool IsTopZone)
{
    public bool IsOwn => OwnPosition > 0;
}

/// <summary>
/// The festivity ranking as the panel lists it: the top ten, a line when places are skipped, the players just above, the
/// player, and those just below. Reward bands are ranges of places, and a place takes the last band that covers it.
/// </summary>
public static class FestivityStanding
{
    public const int TopCount = 10;

    /// <summary>The rows, and how many of them come down to and include the player's own.</summary>
    public static (List<FestivityRankRow> Rows, int UpToOwn) Rows(GetEventFestivityRankingModel reply)
    {
        var own = reply.user_event_festivity_pos;
        List<FestivityRankRow> rows = [];
        var upToOwn = 0;
        foreach (var row in reply.top_ten_user_list)
        {
            rows.Add(row.event_festivity_ranking_pos == own ? Own(own) : new(row, 0, false));
            if (row.event_festivity_ranking_pos == own)
            {
                upToOwn = rows.Count;
            }
        }

        if (reply.above_user_list is [{ event_festivity_ranking_pos: > TopCount + 1 }, ..])
        {
            rows.Add(new(null, 0, true));
        }

        rows.AddRange(reply.above_user_list.Where(Past).Select(row => new FestivityRankRow(row, 0, false)));
        if (own > TopCount)
        {
            upToOwn = rows.Count;
            rows.Add(Own(own));
        }

        foreach (var row in reply.below_user_list.Where(Past))
        {
            rows.Add(new(row, 0, false));
            if (row.event_festivity_ranking_pos == own)
            {
                upToOwn = rows.Count;
            }
        }

        return (rows, upToOwn);

        static bool Past(EventFestivityRankingUserModel row) => row.event_festivity_ranking_pos > TopCount;

        static FestivityRankRow Own(int position) => new(null, position, false);
    }

    /// <summary>The index of the band that pays a place, or -1.</summary>
    public static int BandOf(List<EventFestivityRankingRewardsModel> bands, int position) =>
        bands.FindLastIndex(band => band.min_ranking_pos <= position && position <= band.max_ranking_pos);

    /// <summary>The medal picture of a band.</summary>
    public static string MedalOf(int band) => $"festivity/medals/{band + 1}";

    /// <summary>The bands for the popup: by their first place, those that start alike in the reply's order.</summary>
    public static List<EventFestivityRankingRewardsModel> Sorted(List<EventFestivityRankingRewardsModel> bands) =>
        [.. bands.OrderBy(band => band.min_ranking_pos)];

    /// <summary>What a band pays, one record a kind. The katana improve coins that a band may hold are not shown.</summary>
    public static List<ElementRewardVIP> GenerateListRewards(EventFestivityRankingRewardsModel band) =>
    [
        .. RewardColumns.Of(band).All(
            Magatamas, BlackEssence, Energy, Essence, ForgeGems, Mons, Emeralds, MaterialById, RaidTickets, Frame, Portrait, Demon),
        .. band.equipment_list.SelectMany(piece => RewardColumns.Of(piece).All(PieceBySet)),
    ];
}
