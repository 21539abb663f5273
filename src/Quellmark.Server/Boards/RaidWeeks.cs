using System.Globalization;

namespace Quellmark.Server.Boards;

/// <summary>
/// The end of the guilds' raid week: the first sign-in after it, or the first change of a guild's members, keeps every
/// guild's place and the place of each of its members, and starts the points afresh, once, under the week's hold; each
/// player is then paid the band of the guild that he stood in as the week closed, by mail, once, at his next sign-in.
/// </summary>
public static class RaidWeeks
{
    public const string Title = "The raid week is over";
    public const string PlaceText = "Place {0} of your guild in the raid week";
    private const string Counter = "raid-week";

    /// <summary>When the raid week of that moment began: Wednesday at the raid day's start.</summary>
    public static DateTime WeekStart(DateTime now) => GameCalendar.RaidWeekStart(now);

    public static void Settle(Account account) => Pay(account, Close(account));

    /// <summary>
    /// Closes the week that has ended, if nothing has since; the start of the running week. A guild's members and points
    /// are read as it closes, so whatever changes them comes after: the endpoints that join, leave, expel or found, and
    /// every way into the raids, call this first. Read at the sign-in that paid, a player who had left the guild since its
    /// week ended, or was put out of it, was paid nothing, and one who joined meanwhile was paid a place that he had no part
    /// in; and a raid won in the new week before anyone signed in counted in the week before, and was wiped from its own.
    /// </summary>
    public static long Close(Account account)
    {
        var store = account.Visit.Store;
        var started = Store.Milliseconds(WeekStart(account.Now));
        var closedUpTo = store.ReadCounter(Counter);
        if (closedUpTo is null)
        {
            // A new server has no week behind it.
            store.SetCounter(Counter, started);
            account.NoteSharedChange();
        }
        else if (closedUpTo < started)
        {
            account.Hold(new Held(HeldKind.RaidWeek, 1));
            if (store.ReadCounter(Counter) < started)
            {
                store.CloseRaidWeek(started);
                store.SetCounter(Counter, started);
                account.NoteSharedChange();
            }
        }

        return started;
    }

    private static void Pay(Account account, long week)
    {
        var paid = account.Get<RaidPrizeBook>();
        if (paid.Week >= week)
        {
            return;
        }

        paid.Week = week;
        if (account.Visit.Store.RaidPlace(week, account.Id) is { } place
            && RaidPrizeTable.Shared.Bands.FirstOrDefault(band => band.From <= place && place <= band.To) is { } band)
        {
            Mailbox.Send(account, Title, string.Format(CultureInfo.InvariantCulture, PlaceText, place), band.Reward);
        }
    }
}

/// <summary>The last raid week that paid the player.</summary>
[Document("raid-prizes")]
public sealed class RaidPrizeBook
{
    public long Week { get; set; }
}
