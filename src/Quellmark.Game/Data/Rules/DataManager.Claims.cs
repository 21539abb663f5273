namespace Quellmark.Game.Data;

// What waits to be claimed; the lobby's badges ask these.
public partial class DataManager
{
    /// <summary>The second energy window of the day is listed, but takes no part in the badges.</summary>
    private const int UnbadgedEnergyWindow = 1;

    private List<DailyReclaimEnergyList> EnergyWindows => loginModel.daily_list.daily_reclaim_energy_list;

    public DailyListModel GetAllCompleteDaily() => new()
    {
        daily_subscription_list =
            loginModel.daily_list.daily_subscription_list.FindAll(daily => daily.is_buyed && !daily.is_reclaimed_today),
        daily_reclaim_energy_list = EnergyWindows.FindAll(IsClaimable),
    };

    public IEnumerable<DailyReclaimEnergyList> GetOpenEnergyWindows() =>
        EnergyWindows.Where((window, index) => index != UnbadgedEnergyWindow && IsClaimable(window));

    public bool GetDailyEnergy() => GetOpenEnergyWindows().Any();

    public bool GetFirstEnergy() => EnergyWindows is [var first, ..] && IsClaimable(first);

    public bool GetSecondEnergy() => false;

    public bool GetThirdEnergy() => EnergyWindows is [_, _, .., var last] && IsClaimable(last);

    /// <summary>Whether free energy, the league's raid tickets or a quest reward waits.</summary>
    public bool GetDailyTrue() => GetDailyEnergy()
        || (GetVipModel(GetDivisionLogin(loginModel.id_division_type)).level >= 1 && !loginModel.has_reclaimed_daily_raid_tickets)
        || loginModel.has_to_claim_quest_system;

    public bool GetAnyQuest() => GetDailyTrue();

    public bool GetPermanentTrue() => loginModel.has_quest_unreclaimed;

    public bool HastUnreclaimedChapterChest() => loginModel.chapter_with_chest_unreclaimed_list.Count > 0;

    private static bool IsClaimable(DailyReclaimEnergyList window)
    {
        static int Hour(string time) => NumberOr(time.Split(':')[0], 0);

        return !window.is_reclaimed && LocalNow.Hour >= Hour(window.min_hour) && LocalNow.Hour < Hour(window.max_hour);
    }
}
