namespace Quellmark.Game.Social;

/// <summary>
/// A league as its lists show it: places in order, with a line under the promoted places and one above the relegated,
/// the promoted places with the chests of their bands; and for a closed week, the player's result.
/// </summary>
public static class LeagueStanding
{
    /// <summary>The list and the last place that is not relegated.</summary>
    public sealed record Built(List<RankingSamurai> List, int PositionDescending, TypeFinishedRanking? Result);

    /// <summary>1st 5, 2nd 4, 3rd 3, 4th to 10th 2, any other 1.</summary>
    public static int TierOf(int place) => place switch { 1 => 5, 2 => 4, 3 => 3, >= 4 and <= 10 => 2, _ => 1 };

    public static Built Running(GetDivisionRankingModel reply)
    {
        var division = reply.division_type_list.Find(row => row.id == reply.user_id_division_type) ?? new DivisionTypeModel();
        return Build(division, reply.ranking_user_list, reply.ranking_bot_user_list,
            (row, _) => row.division_ranking_pos == reply.user_division_ranking_pos, reply.division_saya_rewards_list, null);
    }

    /// <summary>
    /// The closed week. A relegated place stands unless the relegation shield (a division) reaches the division that the
    /// week was played in; the division held after the close is the one the player fell to, and says nothing of it.
    /// </summary>
    public static Built Finished(GetDivisionResultsModel results, List<DivisionTypeModel> divisions, double ownId, int shield)
    {
        var backup = results.backup_division_ranking;
        var division = divisions.Find(row => row.id == backup.user_id_division_type) ?? new DivisionTypeModel();
        var own = backup.ranking_user_list.FindIndex(row => row.id == ownId);
        return Build(division, backup.ranking_user_list, backup.ranking_bot_user_list, (_, index) => index == own, null,
            zone => zone switch
            {
                Zone.Promoted => TypeFinishedRanking.Promoted,
                Zone.Relegated when shield < backup.user_id_division_type => TypeFinishedRanking.Relegated,
                _ => TypeFinishedRanking.Keeped,
            });
    }

    private enum Zone { Promoted, Kept, Relegated }

    private static Built Build(
        DivisionTypeModel division, List<RankingUserModel> users, List<RankingBotUserModel> bots, Func<RankingUserModel, int, bool> isOwn,
        List<DivisionSayaRewardsModel>? rewards, Func<Zone, TypeFinishedRanking>? resultOf)
    {
        List<RankingSamurai> list = [];
        TypeFinishedRanking? result = null;
        var descending = users.Count + bots.Count - division.num_descended;
        bool In(Zone zone, int place) => zone switch
        {
            Zone.Promoted => place <= division.num_promoted,
            Zone.Kept => place > division.num_promoted && place <= descending,
            _ => place > descending,
        };

        void Add(Zone zone)
        {
            foreach (var (row, index) in users.Select((row, index) => (row, index)).Where(pair => In(zone, pair.row.division_ranking_pos)))
            {
                var mine = isOwn(row, index);
                list.Add(Paid(Entry(row.id, row.username, row.mons_farmed, row.division_ranking_pos, mine), zone, rewards));
                result = mine && resultOf is not null ? resultOf(zone) : result;
            }

            list.AddRange(bots.Where(row => In(zone, row.division_ranking_pos))
                .Select(row => Paid(Entry(row.id, row.username, row.mons_farmed, row.division_ranking_pos, false), zone, rewards)));
        }

        if (division.num_promoted > 0)
        {
            Add(Zone.Promoted);
            list.Add(new RankingSamurai { isPromoted = true, Position = list.Count });
        }

        Add(Zone.Kept);
        if (division.num_descended > 0)
        {
            list.Add(new RankingSamurai { isRelegation = true, Position = list.Count });
            Add(Zone.Relegated);
        }

        return new Built([.. list.OrderBy(entry => entry.Position)], descending, result);
    }

    private static RankingSamurai Entry(double id, string name, double mons, int place, bool mine) =>
        new() { ID = id, Username = name, Mons = mons, Position = place, isYourPosition = mine };

    private static RankingSamurai Paid(RankingSamurai entry, Zone zone, List<DivisionSayaRewardsModel>? rewards)
    {
        var bands = zone == Zone.Promoted && rewards is not null
            ? rewards.FindAll(band => band.min_pos <= entry.Position && entry.Position <= band.max_pos)
            : [];
        if (bands.Count > 0)
        {
            (entry.HaveChest, entry.TierReward, entry._list_rewards) = (true, TierOf(entry.Position), bands);
        }

        return entry;
    }
}
