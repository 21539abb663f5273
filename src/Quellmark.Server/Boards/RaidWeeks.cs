using System.Globalization;

namespace Quellmark.Server.Boards;

/// <summary>
/// The end of the guilds' raid week. Each guild's week closes by itself (<see cref="Store.CloseRaidWeek"/>) as it is next
/// seen: a member's sign-in, a change of its members, a look at its raids or at the ranking, its points. The close keeps
/// its place and that of each of its members; each player is then paid the band of the guild that he stood in as its week
/// closed, by mail, once, at his next sign-in.
/// </summary>
public static class RaidWeeks
{
    public const string Title = "The raid week is over";
    public const string PlaceText = "Place {0} of your guild in the raid week";

    /// <summary>When the raid week of that moment began: Wednesday at the raid day's start.</summary>
    public static DateTime WeekStart(DateTime now) => GameCalendar.RaidWeekStart(now);

    /// <summary>The running raid week, as the guilds' rows name it.</summary>
    public static long Running(Account account) => Store.Milliseconds(WeekStart(account.Now));

    public static void Settle(Account account)
    {
        if (account.Visit.Store.FindMember(account.Id) is { } member)
        {
            Close(account, member.Guild);
        }

        Pay(account, Running(account));
    }

    /// <summary>
    /// Closes the guild's week if it has ended: whatever the guild wins from now on counts in the week that it is won in.
    /// Read at the sign-in that paid, a player who had left the guild since its week ended, or was put out of it, was paid
    /// nothing, and one who joined meanwhile was paid a place that he had no part in; and a raid won in the new week
    /// before anyone signed in counted in the week before, and was wiped from its own.
    /// </summary>
    public static void Close(Account account, long guild) => account.Visit.Store.CloseRaidWeek(guild, account.Now);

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
