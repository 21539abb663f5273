using Quellmark.Protocol.Rules;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Quests;

/// <summary>What the daily page hands out for nothing: energy in its windows, and the league's omamoris.</summary>
[Document("daily-extras")]
public sealed class DailyExtras : DailyDocument
{
    public SortedSet<int> ClaimedWindows { get; init; } = [];

    public bool HasOmamoris { get; set; }

    internal static bool TryGiveOmamoris(Account account) => GiveOmamoris(account) is not null;

    /// <summary>The league's omamoris of the day, paid once: how many, or null when they were paid already.</summary>
    private static int? GiveOmamoris(Account account)
    {
        var extras = account.Get<DailyExtras>();
        if (extras.HasOmamoris)
        {
            return null;
        }

        extras.HasOmamoris = true;
        var omamoris = account.UserData().vip.daily_raid_tickets;
        account.Grant(new Reward { Omamoris = omamoris });
        return omamoris;
    }

    [Endpoint("reclaim_daily_raid_tickets")]
    private static UserReply ClaimOmamoris(Account account)
    {
        Refusal.Unless(TryGiveOmamoris(account), ServerReasons.Claims.ClaimedToday);
        return new UserReply();
    }

    /// <summary>The windows follow the player's own clock, which is not sent: each simply pays once a day.</summary>
    [Endpoint("reclaim_energy")]
    private static GetReclaimEnergyModel ClaimEnergy(Account account, int energy_1, int energy_2, int energy_3)
    {
        Refusal.UnlessWellFormed((energy_1, energy_2, energy_3) is (1, 0, 0) or (0, 0, 1), "one open window must be named");
        Refusal.Unless(account.Get<DailyExtras>().ClaimedWindows.Add(energy_1 == 1 ? 1 : 3), ServerReasons.Claims.ClaimedToday);
        account.Grant(new Reward { Energy = EnergyWindows.Energy + account.UserData().vip.additional_daily_energy });
        QuestLog.Open(account, QuestGroups.Daily).Points += EnergyWindows.QuestPoints;
        return new GetReclaimEnergyModel
        {
            quest_system = QuestBoard.Board(account),
            quest_system_bar_rewards_points_list = QuestBoard.PointRows(account),
        };
    }

    /// <summary>
    /// The daily screen's claim-all: every row that its list holds and that waits, the league's omamoris and the day's
    /// magatamas of each subscription held. Its energy windows are claimed one by one, so all three fields must be 0.
    /// </summary>
    [Endpoint("reclaim_all_daily_quest")]
    private static ReclaimAllDailyQuestModel ClaimAll(Account account, int energy_1, int energy_2, int energy_3)
    {
        Refusal.UnlessWellFormed((energy_1, energy_2, energy_3) is (0, 0, 0), "energy is claimed by its window");
        var omamoris = GiveOmamoris(account);
        var magatamas = Subscriptions.PayToday(account);
        Refusal.Unless(omamoris is not null || magatamas > 0, ServerReasons.Claims.NothingLeftToday);
        return new ReclaimAllDailyQuestModel
        {
            reclaimed_raid_tickets = omamoris ?? 0,
            reclaimed_magatamas = magatamas,
            level_up_list = account.Granted.LevelUps,
            daily_list = account.UserData().daily_list,
            in_app_purchase_list = Catalogue.Of(account),
        };
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var extras = account.Get<DailyExtras>();
        state.has_reclaimed_daily_raid_tickets = extras.HasOmamoris;
        state.daily_list.daily_reclaim_energy_list =
        [
            .. QuestTable.Shared.EnergyWindows.Select((window, index) => new DailyReclaimEnergyList
            {
                id = index + 1,
                min_hour = $"{window.From}:00",
                max_hour = $"{window.To}:00",
                is_reclaimed = extras.ClaimedWindows.Contains(index + 1),
            }),
        ];
    }
}
