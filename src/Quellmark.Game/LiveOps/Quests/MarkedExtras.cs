using System.Runtime.CompilerServices;

namespace Quellmark.Game.LiveOps;

/// <summary>
/// The day's extras that a claim on the quests page marks taken as it is sent, before its answer, so that the page stops
/// offering them at once: subscriptions' magatamas, energy windows, the league's omamoris. A reply answered before the
/// claim reached the server, held up on its way, tells them untaken: until its own answer the claim keeps its marks over
/// every player that replies bring, and remembers what the newest of them said. Its answer, a refusal or a give-up to the
/// connection popup puts back that word of the server's, which the claim's own reply is when it is the newest.
/// </summary>
public static class MarkedExtras
{
    /// <summary>Every claim of each game that is marked and not yet answered, with the sign-in it was sent under.</summary>
    private static readonly ConditionalWeakTable<ServerController, List<Waiting>> Games = [];

    /// <summary>The claims of one extra each, whose kinds take their marks back as the claim-all's does.</summary>
    public static RequestKind[] Claims => [MissionRequests.ReclaimDailyRaidTickets, PurchaseRewardRequests.ReclaimSubscription, MissionRequests.ReclaimEnergy];

    private static LoginModel Player => DataManager.instance.loginModel;

    private static int SignIns => ServerController.instance?.SignIns ?? 0;

    // No game signed in (a reply read outside one) has no claim on its way.
    private static List<Waiting> Unanswered => ServerController.instance is { } game ? Games.GetOrCreateValue(game) : [];

    /// <summary>Marks taken what the claim asks for, sends it, and keeps the marks with it until its answer.</summary>
    public static void MarkAndSend(RequestKind kind, Action send, Predicate<int> subscription, Predicate<int> window, bool raidTickets)
    {
        var daily = Player.daily_list;
        var marks = new Marks(
            [.. daily.daily_subscription_list.Where(plan => plan.is_buyed && !plan.is_reclaimed_today && subscription(plan.id)).Select(plan => plan.id)],
            [.. daily.daily_reclaim_energy_list.Where(open => !open.is_reclaimed && window(open.id)).Select(open => open.id)],
            raidTickets && !Player.has_reclaimed_daily_raid_tickets);
        var told = marks.Read();
        marks.Set(marks.All(taken: true));
        send();
        if (ServerController.instance.Latest is { } request && request.Kind == kind && !marks.IsEmpty)
        {
            Unanswered.Add(new Waiting(request, SignIns, marks) { Told = told });
        }
    }

    /// <summary>A player has come in a reply: the claims still on their way keep their extras taken over what it says.</summary>
    public static void KeepMarks()
    {
        Unanswered.RemoveAll(waiting => waiting.SignIns != SignIns);
        foreach (var waiting in Unanswered)
        {
            waiting.Told = waiting.Marks.Read();
            waiting.Marks.Set(waiting.Marks.All(taken: true));
        }
    }

    /// <summary>The claim was answered: its marks give way to what the newest reply says, its own or a later one.</summary>
    public static void Answered(Request request) => TakeBack(request);

    /// <summary>The claim was refused, or given up to the connection popup, whose retry is answered with the state anew.</summary>
    public static void TakeBack(Request request)
    {
        if (Unanswered.Find(waiting => waiting.Request.Identity == request.Identity && waiting.Request.Kind == request.Kind) is { } answered)
        {
            Unanswered.Remove(answered);
            if (answered.SignIns == SignIns)
            {
                answered.Marks.Set(answered.Told);
            }
        }
    }

    private sealed record Waiting(Request Request, int SignIns, Marks Marks)
    {
        /// <summary>What the newest player held of the claim's extras, before its marks went over it.</summary>
        public required Taken Told { get; set; }
    }

    /// <summary>Whether each extra of a claim is taken, in the order of its marks.</summary>
    private sealed record Taken(bool[] Subscriptions, bool[] Windows, bool RaidTickets);

    private sealed record Marks(int[] Subscriptions, int[] Windows, bool RaidTickets)
    {
        public bool IsEmpty => Subscriptions.Length == 0 && Windows.Length == 0 && !RaidTickets;

        public Taken All(bool taken) =>
            new([.. Subscriptions.Select(_ => taken)], [.. Windows.Select(_ => taken)], taken);

        public Taken Read()
        {
            var daily = Player.daily_list;
            return new(
                [.. Subscriptions.Select(id => daily.daily_subscription_list.Exists(plan => plan.id == id && plan.is_reclaimed_today))],
                [.. Windows.Select(id => daily.daily_reclaim_energy_list.Exists(open => open.id == id && open.is_reclaimed))],
                Player.has_reclaimed_daily_raid_tickets);
        }

        public void Set(Taken taken)
        {
            var daily = Player.daily_list;
            for (var each = 0; each < Subscriptions.Length; each++)
            {
                daily.daily_subscription_list.FindAll(plan => plan.id == Subscriptions[each]).ForEach(plan => plan.is_reclaimed_today = taken.Subscriptions[each]);
            }

            for (var each = 0; each < Windows.Length; each++)
            {
                daily.daily_reclaim_energy_list.FindAll(open => open.id == Windows[each]).ForEach(open => open.is_reclaimed = taken.Windows[each]);
            }

            if (RaidTickets)
            {
                Player.has_reclaimed_daily_raid_tickets = taken.RaidTickets;
            }
        }
    }
}
