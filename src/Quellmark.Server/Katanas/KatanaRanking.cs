using Quellmark.Server.Armory;

namespace Quellmark.Server.Katanas;

/// <summary>
/// The katana ranking: every player of the server whose katanas have grown, the server's own swordsmen among them,
/// by points for the levels their katanas have gained; the top ten, and where the asking player stands.
/// </summary>
public static class KatanaRanking
{
    private const int TopCount = 10;

    private static KatanaTable Table => KatanaTable.Shared;

    [Endpoint("get_tenka_sanken_ranking")]
    private static GetTenkaSankenRankingModel Ranking(Account account)
    {
        KatanaGate.Check(account);
        var swordsmen = Swordsmen.Play(account);
        var board = Board(account, swordsmen);
        var own = board.FindIndex(entry => entry.Id == account.Id);
        return new GetTenkaSankenRankingModel
        {
            top_ten_list = [.. board.Take(TopCount).Select((entry, index) => Row(account.Visit.Open(entry.Id), entry.Points, index + 1))],
            tenka_sanken_ranking_pos = (uint)(own < 0 ? board.Count + 1 : own + 1),
            tenka_sanken_points = (uint)(own < 0 ? 0 : board[own].Points),
        };
    }

    /// <summary>What a player's katanas are worth: each level bought beyond the first, on every katana owned.</summary>
    public static long PointsOf(KatanaProgress progress) =>
        Table.Katanas.Where(katana => progress.Owns(katana.Id)).Select(progress.Peek).Sum(levels =>
            ((levels.Sharpening - KatanaProgress.StartLevel) * (long)Table.Points.Sharpening)
            + ((levels.Awakening - KatanaProgress.StartLevel) * (long)Table.Points.Awakening)
            + levels.BranchLevels.Values.Sum(level => (level - KatanaProgress.StartLevel) * (long)Table.Points.Passive));

    private sealed record Entry(long Id, long Points);

    /// <summary>
    /// Best first; equal points by who came to the server first. The stored katanas are read in one go, without opening
    /// their players; those whom this request has opened (the asking player, the swordsmen who just took their turns, some
    /// of them made just now and not stored yet) count as they stand now.
    /// </summary>
    private static List<Entry> Board(Account account, List<Account> swordsmen)
    {
        var visit = account.Visit;
        var stored = visit.Store.DocumentsOf(KatanaProgress.DocumentName)
            .Select(document => (document.Account, Progress: visit.Opened(document.Account)?.Get<KatanaProgress>() ?? Account.Stored<KatanaProgress>(document.Json)));
        var fresh = swordsmen.Select(swordsman => (Account: swordsman.Id, Progress: swordsman.Get<KatanaProgress>()));
        return
        [
            .. stored.UnionBy(fresh, player => player.Account)
                .Select(player => new Entry(player.Account, PointsOf(player.Progress)))
                .Where(entry => entry.Points > 0)
                .OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Id),
        ];
    }

    private static RankingUserModel Row(Account player, long points, int position)
    {
        var row = RankedPlayer.Row(player);
        (row.tenka_sanken_ranking_pos, row.tenka_sanken_points) = ((uint)position, (uint)points);
        row.hero_power = HeroPowers.OfMainOutfit(player);
        return row;
    }
}
