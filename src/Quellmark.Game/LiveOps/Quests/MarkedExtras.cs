namespace Quellmark.Game.LiveOps;

/// <summary>
/// The day's extras that a claim on the quests page marks taken as it is sent, before its answer, so that the page stops
/// offering them at once: subscriptions' magatamas, energy windows, the league's omamoris. A claim that the server
/// refuses, or that gives up to the connection popup, has paid nothing that the game knows of, so its marks come off
/// again; a reply that has told the player's state since is the server's word, and stands. A good answer keeps them.
/// </summary>
public static class MarkedExtras
{
    /// <summary>The marks of the one claim of each kind that may be unanswered.</summary>
    private static readonly Dictionary<RequestKind, (string Identity, Marks Marks)> Waiting = [];

    /// <summary>The claims of one extra each, whose kinds take their marks back as the claim-all's does.</summary>
    public static RequestKind[] Claims => [MissionRequests.ReclaimDailyRaidTickets, PurchaseRewardRequests.ReclaimSubscription, MissionRequests.ReclaimEnergy];

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>Marks taken what the claim asks for, sends it, and keeps the marks with it until its answer.</summary>
    public static void MarkAndSend(RequestKind kind, Action send, Predicate<int> subscription, Predicate<int> window, bool raidTickets)
    {
        var daily = Player.daily_list;
        var marks = new Marks(
            [.. daily.daily_subscription_list.Where(plan => plan.is_buyed && !plan.is_reclaimed_today && subscription(plan.id)).Select(plan => plan.id)],
            [.. daily.daily_reclaim_energy_list.Where(open => !open.is_reclaimed && window(open.id)).Select(open => open.id)],
            raidTickets && !Player.has_reclaimed_daily_raid_tickets,
            Player.revision);
        marks.Set(taken: true);
        send();
        if (ServerController.instance.Latest is { } request && request.Kind == kind && !marks.IsEmpty)
        {
            Waiting[kind] = (request.Identity, marks);
        }
    }

    /// <summary>The claim was refused, or given up to the connection popup, whose retry is answered with the state anew.</summary>
    public static void TakeBack(Request request)
    {
        if (Waiting.TryGetValue(request.Kind, out var waiting) && waiting.Identity == request.Identity)
        {
            Waiting.Remove(request.Kind);
            if (Player.revision == waiting.Marks.Revision)
            {
                waiting.Marks.Set(taken: false);
            }
        }
    }

    private sealed record Marks(int[] Subscriptions, int[] Windows, bool RaidTickets, long Revision)
    {
        public bool IsEmpty => Subscriptions.Length == 0 && Windows.Length == 0 && !RaidTickets;

        public void Set(bool taken)
        {
            var daily = Player.daily_list;
            daily.daily_subscription_list.FindAll(plan => Subscriptions.Contains(plan.id)).ForEach(plan => plan.is_reclaimed_today = taken);
            daily.daily_reclaim_energy_list.FindAll(open => Windows.Contains(open.id)).ForEach(open => open.is_reclaimed = taken);
            if (RaidTickets)
            {
                Player.has_reclaimed_daily_raid_tickets = taken;
            }
        }
    }
}
