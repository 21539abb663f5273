using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Server.Cursed;

/// <summary>The two cursed dungeons share one run a day, and only one of them can be open at a time.</summary>
internal static class CursedDay
{
    public static bool IsDone(Account account) =>
        account.Get<CursedRun>().HasRunToday(account) || account.Get<ClusterRun>().HasRunToday(account);

    public static bool IsOpen(Account account) => account.Get<CursedRun>().Open is not null || account.Get<ClusterRun>().Open is not null;

    /// <summary>An idle exploration of either dungeon is out, which takes the day's run in place of a played one.</summary>
    public static bool IsExploring(Account account) =>
        account.Get<CursedRun>().Idle is not null || account.Get<ClusterExplorations>().Idle is not null;

    /// <summary>Refuses a new run of either dungeon while one is open or today's has been played.</summary>
    public static void MayBegin(Account account)
    {
        Refusal.Unless(account.Level >= CursedEndpoints.MinLevel, RunStartRefusals.CursedNotOpen);
        ActGate.Require(account, ActGate.Cursed, "the cursed dungeon");
        Refusal.Unless(!IsOpen(account), RunStartRefusals.RunOpen);
        Refusal.Unless(!IsExploring(account), RunStartRefusals.Exploring);
        Refusal.Unless(!IsDone(account), RunStartRefusals.DayDone);
    }
}
