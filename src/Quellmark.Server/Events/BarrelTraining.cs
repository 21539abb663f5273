using Quellmark.Server.Pace;

namespace Quellmark.Server.Events;

/// <summary>
/// The barrel training: twenty seconds of cutting barrels, each cut paying essence. Only the game sees the cuts, so the
/// report's count is believed up to the barrels that the training can have thrown by the time it comes
/// (<see cref="BarrelThrows"/>): never more than one training throws, and none sooner than it is thrown.
/// </summary>
internal static class BarrelTraining
{
    [Endpoint("start_event_barrel")]
    private static StartEventBarrelModel Start(Account account)
    {
        EventCalendar.RequireOpen(account, !EventCalendar.IsInkDay(account.Today));
        var day = account.Get<EventDay>();
        day.Barrels.Start(EventsTable.Shared.Barrels, account.UserData().id_iap_vip, account.Now);
        FightClock.Start(account, PacedMode.BarrelTraining);
        return new StartEventBarrelModel { event_daily_user_info = DailyInfo(account, day) };
    }

    [Endpoint("finish_event_barrel")]
    private static FinishEvenBarrelModel Finish(Account account, int barrel_quantity)
    {
        var rules = EventsTable.Shared.Barrels;
        Refusal.UnlessWithin(barrel_quantity, 0, BarrelThrows.Most, "barrels");
        var day = account.Get<EventDay>();
        day.Barrels.Finish(rules, account.Now);
        RunPace.Require(account, PacedMode.BarrelTraining, () => BarrelThrows.SoonestCut(barrel_quantity));
        var essence = (long)(EventRows.BarrelEssence(account) * barrel_quantity);
        account.Grant(new Reward { Essence = essence });
        return new FinishEvenBarrelModel { event_barrel = EventRows.Barrels(account), total_reward_essence = essence };
    }

    public static EventDailyUserInfoModel DailyInfo(Account account, EventDay day)
    {
        var info = new EventDailyUserInfoModel();
        day.Barrels.CopyTo(info.event_barrel, account.Now);
        day.Ink.CopyTo(info.event_dungeon_ink, account.Now);
        return info;
    }
}
