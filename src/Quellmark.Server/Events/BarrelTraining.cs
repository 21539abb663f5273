namespace Quellmark.Server.Events;

/// <summary>The barrel training: twenty seconds of cutting barrels, each cut paying essence.</summary>
internal static class BarrelTraining
{
    [Endpoint("start_event_barrel")]
    private static StartEventBarrelModel Start(Account account)
    {
        EventCalendar.RequireOpen(account, !EventCalendar.IsInkDay(account.Today));
        var day = account.Get<EventDay>();
        day.Barrels.Start(EventsTable.Shared.Barrels, account.UserData().id_iap_vip, account.Now);
        return new StartEventBarrelModel { event_daily_user_info = DailyInfo(account, day) };
    }

    [Endpoint("finish_event_barrel")]
    private static FinishEvenBarrelModel Finish(Account account, int barrel_quantity)
    {
        var rules = EventsTable.Shared.Barrels;
        Refusal.UnlessWithin(barrel_quantity, 0, rules.MostBarrels, "barrels");
        var day = account.Get<EventDay>();
        day.Barrels.Finish(rules, account.Now);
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
