using Quellmark.Server.Armory;
using Quellmark.Server.Boards;

namespace Quellmark.Server.Katanas;

/// <summary>
/// The katana ranking: every player of the server whose katanas have grown, the server's own swordsmen among them,
/// by points for the levels their katanas have gained; the top ten, and where the asking player stands.
/// </summary>
public static class KatanaRanking
{
    /// <summary>The ranking has one period, which never ends.</summary>
    public const int Period = 0;

    private const int TopCount = 10;

    private static KatanaTable Table => KatanaTable.Shared;

    [Endpoint("get_tenka_sanken_ranking")]
    private static GetTenkaSankenRankingModel Ranking(Account account)
    {
        KatanaGate.Check(account);
        // The swordsmen who just took their turns, and the player, as they stand now, some of them not stored yet.
        foreach (var player in Swordsmen.Play(account).Append(account))
        {
            ScoredBoards.Keep(player, player.Get<KatanaProgress>());
        }

        var own = ScoredBoards.PlaceOf(account, TalliedBoard.Katanas, Period);
        return new GetTenkaSankenRankingModel
        {
            top_ten_list = [.. ScoredBoards.Top(account, TalliedBoard.Katanas, Period, TopCount).Select((id, index) =>
                Row(account.Visit.Open(id), index + 1))],
            tenka_sanken_ranking_pos = (uint)(own == 0 ? ScoredBoards.Count(account, TalliedBoard.Katanas, Period) + 1 : own),
            tenka_sanken_points = (uint)(own == 0 ? 0 : PointsOf(account.Get<KatanaProgress>())),
        };
    }

    /// <summary>What a player's katanas are worth: each level bought beyond the first, on every katana owned.</summary>
    public static long PointsOf(KatanaProgress progress) =>
        Table.Katanas.Where(katana => progress.Owns(katana.Id)).Select(progress.Peek).Sum(levels =>
            ((levels.Sharpening - KatanaProgress.StartLevel) * (long)Table.Points.Sharpening)
            + ((levels.Awakening - KatanaProgress.StartLevel) * (long)Table.Points.Awakening)
            + levels.BranchLevels.Values.Sum(level => (level - KatanaProgress.StartLevel) * (long)Table.Points.Passive));

    private static RankingUserModel Row(Account player, int position)
    {
        var points = PointsOf(player.Get<KatanaProgress>());
        var row = RankedPlayer.Row(player);
        (row.tenka_sanken_ranking_pos, row.tenka_sanken_points) = ((uint)position, (uint)points);
        row.hero_power = HeroPowers.OfMainOutfit(player);
        return row;
    }
}
