/*
 * Shows the quest board, the login calendar and the event in which the player picks a demon. Each
 * page writes the progress it needs into the account before the lobby loads, because the calendar
 * and the event come up by themselves on entering. The shared Show taps, waits and captures.
 */
using Quellmark.Server.DailyGifts;
using Quellmark.Server.Quests;

namespace Quellmark.Workbench;

/// <summary>The quests, the login calendar and the pick-a-demon event.</summary>
public static class QuestGallery
{
    [Gallery("quests/board")]
    public static void Board(Page page)
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account =>
        {
            // Opens today's daily log and gives it 75 points and 17 slain yokai. Step 1 is already
            // claimed, so the board shows claimed and unclaimed steps side by side.
            var today = QuestLog.Open(account, QuestGroups.Daily);
            (today.Points, today.Deeds[Deed.SlayYokai]) = (75, 17);
            today.ClaimedSteps.Add(1);
        });
        Show(page, game, "Quests", "daily");
        Show(page, game, "Quest_Weekly_Title", "weekly");
        // Tapped while the weekly tab is open, so the capture shows claiming from there.
        Show(page, game, "Quest_ClaimAll", "claim-all");
    }

    [Gallery("quests/calendar")]
    public static void Calendar(Page page)
    {
        // Nine paid days put the next gift on day 10, inside the second week of days 8 to 14.
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Get<LoginCalendar>().DaysPaid = 9);
        game.Wait(1);
        page.Screen(game, "second-week");
    }

    [Gallery("quests/pick-a-demon")]
    public static void PickADemon(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Get<DemonPick>().DaysPaid = 0);
        game.Wait(1);
        page.Screen(game, "choice");
        Show(page, game, "ChooseSuzaku", "confirm");
        Show(page, game, "PickDemon_Accept", "gift");
        // The widget to tap bears the name of its screen's class, so nameof keeps this step right
        // when the class is renamed.
        Show(page, game, nameof(PickYourDemonRewardScreen), "days");
        Show(page, game, "Close", "lobby");
        // With all days but the last paid, restarting a day later makes the last gift due.
        game.Account.Edit(account => account.Get<DemonPick>().DaysPaid = DemonPick.LastDay - 1);
        game.RestartInLobby(TimeSpan.FromDays(1)).Wait(3);
        page.Screen(game, "demon");
        Show(page, game, nameof(PickYourDemonRewardScreen), "last-day");
    }

    private static void Show(Page page, GameSession game, string tap, string title)
    {
        game.Tap(tap);
        game.Wait(2);
        page.Screen(game, title);
    }
}
