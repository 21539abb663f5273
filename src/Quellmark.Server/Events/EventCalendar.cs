using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Events;

/// <summary>Which daily events run on a game day, by its weekday.</summary>
public static class EventCalendar
{
    public const int MinLevel = 7;

    /// <summary>The ids that the game reads from the list of the day's events.</summary>
    public const int BarrelsId = 1, InkId = 3, BossId = 4;

    private static EventsTable Table => EventsTable.Shared;

    public static bool IsInkDay(DateOnly day) => Table.InkDays.Contains(day.DayOfWeek);

    public static bool IsBossDay(DateOnly day) => Table.BossDays.Contains(day.DayOfWeek);

    public static bool IsGemDay(DateOnly day) => Table.GemDays.Contains(day.DayOfWeek);

    /// <summary>The day's barrel training or ink dungeons first, as the game reads the list; then the boss, on its days.</summary>
    public static List<GetEventEnabledModel> On(DateOnly day) =>
    [
        IsInkDay(day) ? new() { id = InkId, name = "Ink Dungeons" } : new() { id = BarrelsId, name = "Barrel Training" },
        .. IsBossDay(day) ? [new GetEventEnabledModel { id = BossId, name = "Event Boss" }] : Array.Empty<GetEventEnabledModel>(),
    ];

    public static void RequireOpen(Account account, bool isToday)
    {
        Refusal.Unless(account.Level >= MinLevel, RunStartRefusals.EventsNotOpen);
        Refusal.Unless(isToday, RunStartRefusals.NotToday);
    }
}
