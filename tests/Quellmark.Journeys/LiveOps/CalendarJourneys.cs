using Quellmark.Server.DailyGifts;

namespace Quellmark.Journeys;

/// <summary>The login calendar when another device is ahead of it.</summary>
public sealed class CalendarJourneys
{
    /// <summary>
    /// Today's gift claimed meanwhile on another device: the claim here is refused with its reason, the calendar closes and
    /// the lobby shows the day taken, its dot out, where the calendar went on offering the day, which the server refused
    /// again at every tap, and the dot stayed lit until the next sign-in.
    /// </summary>
    [Journey("calendar-claimed-elsewhere")]
    public void A_day_claimed_elsewhere_is_refused_and_the_calendar_shows_it_taken()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Get<LoginCalendar>().DaysPaid = 2);
        game.WaitFor("Day3 > Calendar_Collect");
        game.Account.Post<UserReply>("reclaim_calendar.php");

        game.Tap("Day3");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitForGone("Calendar_Title");
        game.WaitUntil(() => !RedDots.IsLit(NotificationState.Calendar), what: "the calendar's dot out");

        game.Tap("Calendar");
        game.WaitFor("Calendar_Tomorrow");
        Assert.False(game.Sees("Calendar_Collect"));
        Assert.Equal(3, game.Account.Get<LoginCalendar>().DaysPaid);
    }
}
