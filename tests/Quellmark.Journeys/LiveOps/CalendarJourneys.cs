using Quellmark.Server.DailyGifts;

namespace Quellmark.Journeys;

/// <summary>The login calendar when another device is ahead of it, and on a line that is slow to answer.</summary>
public sealed class CalendarJourneys
{
    private const string Claim = "reclaim_calendar.php";

    /// <summary>The days of the first week that pay a balance of the top bar: its counter, and the purse as it writes it.</summary>
    private static readonly (int DaysPaid, string Day, string Counter, Func<LoginModel, string> Purse)[] BalanceDays =
    [
        (0, "Day1", "Mons", player => DataManager.instance.GetMoneyByK(player.mons)),
        (2, "Day3", "Energy", player => $"{player.current_energy}/{player.max_energy}"),
        (4, "Day5", "Magatama", player => $"{player.magatamas}"),
    ];

    /// <summary>
    /// A claim whose reply comes late, as on a poor line: the frame that the reply pays the day, the top bar shows the
    /// balance paid. It read the purse before the frame's replies came in, and showed the sum of before on that frame, which
    /// the long play's ledger caught whenever it looked on the very frame that a held reply came in.
    /// </summary>
    [Journey("calendar-top-bar")]
    public void The_top_bar_shows_a_days_gift_on_the_frame_that_pays_it()
    {
        foreach (var (daysPaid, day, counter, purse) in BalanceDays)
        {
            var reply = new TaskCompletionSource();
            using var game = GameSession.SignedIn(Prepared.Novice, account => account.Get<LoginCalendar>().DaysPaid = daysPaid);
            game.Network = server => new LateReply(server, Claim, reply.Task);
            game.Start().WaitForScene(GameScenes.Lobby);
            game.WaitFor($"{day} > Calendar_Collect");
            var shown = ((CurrencyCounter)game.WaitFor($"HeaderRefs > {counter}")).Figure;
            var before = purse(DataManager.instance.loginModel);

            game.Tap(day);
            game.Wait(1);
            Assert.Equal(before, shown.Text);
            SlowLine.Release(reply);
            game.WaitUntil(() => purse(DataManager.instance.loginModel) != before, what: $"the {day} claim paid");
            Assert.Equal((counter, purse(DataManager.instance.loginModel)), (counter, shown.Text));
        }
    }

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
