using Quellmark.Protocol.Rules;
using Quellmark.Server.Boards;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Dojo;

/// <summary>
/// The dojo's week, which starts on Wednesday at 05:00 UTC with the raids'. The fights of one week owe a reward by the
/// division they left, claimed once in the next.
/// </summary>
public static class DojoWeek
{
    public const int Days = 7;

    public static DateTime Start(DateTime now) => RaidWeeks.WeekStart(now);

    [Endpoint("reclaim_weekly_dojo_reward")]
    private static ReclaimWeeklyDojoRewardModel Reclaim(Account account)
    {
        FeatureGate.Dojo.Require(account);
        var standing = account.Get<DojoStanding>();
        standing.Settle(account.Now);
        Refusal.Unless(standing.OwedAt(account.Now) is not null, DojoRefusals.Week.NothingOwed);
        var division = Array.Find(DojoTable.Shared.Divisions, row => row.Id == standing.OwedDivision) ?? DojoTable.Shared.Divisions[0];
        DojoPurse.Pay(account, division.Weekly[0], division.Weekly[1]);
        account.Grant(new Reward { Magatamas = division.Weekly[2] });
        standing.WeekClaimed = standing.OwedWeek;
        return new ReclaimWeeklyDojoRewardModel
        {
            RewardMinor = division.Weekly[0],
            RewardMajor = division.Weekly[1],
            RewardMagatamas = division.Weekly[2],
        };
    }
}

/// <summary>The dojo's two coins.</summary>
internal static class DojoPurse
{
    public static void Pay(Account account, int minor, int major)
    {
        Refusal.Unless(minor >= 0 && major >= 0, DojoRefusals.Week.Negative);
        account.Get<Purse>().Change(Goods.MinorPvpCoin, 0, minor);
        account.Get<Purse>().Change(Goods.MajorPvpCoin, 0, major);
    }
}
