using System.Globalization;
using Quellmark.Server;

namespace Quellmark.Journeys.Modes;

/// <summary>The turn of the game day met in the lobby, awake: what it takes down, and where it leaves the player.</summary>
public sealed class DayTurnJourneys
{
    /// <summary>Longer than the wait of the daily events' screens between the day's end and their close.</summary>
    private const float PastTheirClose = 4;

    /// <summary>Longer than the game's wait between two looks at the day, which brings the day's popup.</summary>
    private const float DayCheckSeconds = 6;

    /// <summary>From a second before the day's turn to a moment after it.</summary>
    private const float JustPastTheTurn = 1.5f;

    /// <summary>
    /// Each day's screen: its button on the play screen, a mark of its own, and the days from the backend's start (a
    /// Wednesday, the ink's day) to one that it runs.
    /// </summary>
    /// <summary>The festivity that the backend's clock starts in, which ends with the day after.</summary>
    private static readonly (string Mode, string Mark, int Days) EndingFestivity = ("Festivity", "FestivityPoints", 1);

    private static readonly (string Mode, string Mark, int Days)[] DaysScreens =
        [("DailyEvent", "InkSet0", 0), ("DailyEvent", "BarrelFight", 1), ("EventBoss", "EventBoss10", 1), ("Gems", "GemEnter2", 6)];

    /// <summary>
    /// A day's screen, closed before the day turns, stays closed: the player, gone on to the market, is still
    /// there when the day's popup is closed, with no home page put up under it.
    /// </summary>
    [Journey("days-screen-closed-before-the-day-turns")]
    public void A_days_screen_closed_before_the_day_turns_leaves_the_player_where_he_went()
    {
        foreach (var (mode, mark, days) in DaysScreens)
        {
            using var game = InLobbyOn(days);
            OpenTheDays(game, mode, mark);
            game.Tap("Back");
            game.TapAndSettle("Footer > Market");

            TurnTheDay(game);
            AssertOnTheMarket(game, mark);
        }
    }

    /// <summary>
    /// A day's screen shown as the day turns closes at once and the player lands on the home page; going on to the
    /// market before the screen's own countdown has run out, he stays there.
    /// </summary>
    [Journey("days-screen-shown-as-the-day-turns")]
    public void A_days_screen_shown_as_the_day_turns_lands_on_the_home_page_and_its_countdown_closes_nothing_else()
    {
        foreach (var (mode, mark, days) in DaysScreens)
        {
            using var game = InLobbyOn(days);
            OpenTheDays(game, mode, mark);

            // Straight on to the market, within the moments that the screen's own countdown still runs.
            ToTheDaysTurn(game);
            game.Wait(JustPastTheTurn);
            CloseTheDaysPopup(game);
            Assert.False(game.Sees(mark), $"{mark} stood over the day's turn.");
            Assert.True(game.CanTap("NewLobbyScreen > Play"), game.DescribeScreen());
            game.Tap("Footer > Market");
            game.Wait(DayCheckSeconds);
            CloseTheDaysPopup(game);
            AssertOnTheMarket(game, mark);
        }
    }

    /// <summary>
    /// A day's screen, or a festivity's that ends with the day, under the settings opened from the header over it, goes with
    /// the day's turn: the player stays in the settings, and their Back lands on the home page that the screen's own Back
    /// leads to, not on an empty lobby; the festivity's end took the settings down with it.
    /// </summary>
    [Journey("days-screen-under-the-settings-as-the-day-turns")]
    public void A_days_screen_under_the_settings_as_the_day_turns_goes_and_leaves_the_home_page_beneath()
    {
        foreach (var (mode, mark, days) in DaysScreens.Append(EndingFestivity))
        {
            using var game = InLobbyOn(days);
            OpenTheDays(game, mode, mark);
            game.Tap("Portrait");
            game.WaitFor("Settings_Logout");

            TurnTheDay(game);
            game.Wait(PastTheirClose);
            Assert.True(game.CanTap("Settings_Logout"), $"After {mark}, the settings went.\n{game.DescribeScreen()}");
            game.Tap("Back");
            game.WaitFor("NewLobbyScreen > Play");
            Assert.False(game.Sees(mark), $"{mark} stood over the day's turn.");
        }
    }

    /// <summary>
    /// The barrels' screen opened in the last second of Thursday, which Friday's turn closes, and opened once more in the
    /// same visit of the lobby, on Friday, the barrels' day again: its clock counts down to the new day's end, where it
    /// stood frozen on the ended day's.
    /// </summary>
    [Journey("days-screen-opened-again-after-its-day-ended")]
    public void A_days_screen_opened_again_after_its_day_ended_counts_to_the_new_days_end()
    {
        using var game = InLobbyOn(1);
        game.Tap("NewLobbyScreen > Play");
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow - TimeSpan.FromSeconds(2));
        game.Tap("PlayScreenController > DailyEvent");
        game.WaitFor("BarrelFight");
        game.WaitForGone("BarrelFight", seconds: 2 + PastTheirClose);
        game.Wait(DayCheckSeconds);
        CloseTheDaysPopup(game);

        OpenTheDays(game, "DailyEvent", "BarrelFight");
        game.Wait(1);
        AssertCountsToTheDaysEnd(game);
    }

    /// <summary>
    /// The barrels' screen opened in the first second of Friday belongs to Friday: the day's countdown, which reads
    /// Thursday's end in that second, leaves it up and counts down to Friday's end, where it closed the screen 3 s later.
    /// </summary>
    [Journey("days-screen-opened-in-the-first-second-of-a-day")]
    public void A_days_screen_opened_in_the_first_second_of_a_day_stays_and_counts_to_its_end()
    {
        using var game = InLobbyOn(1);
        game.Tap("NewLobbyScreen > Play");
        game.Reach("PlayScreenController > DailyEvent");
        var turn = GameCalendar.DayStart(DataManager.UtcNow).AddDays(1);
        game.Backend.Clock.Advance(turn - DataManager.UtcNow - TimeSpan.FromSeconds(0.1));
        game.Wait(0.2f);
        game.Tap("PlayScreenController > DailyEvent");
        Assert.InRange(DataManager.UtcNow - turn, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        game.WaitFor("BarrelFight");

        game.Wait(PastTheirClose);
        CloseTheDaysPopup(game);
        Assert.True(game.CanTap("BarrelFight"), $"The barrels' screen opened after the turn went with the day before.\n{game.DescribeScreen()}");
        AssertCountsToTheDaysEnd(game);
    }

    /// <summary>
    /// The potions before an ink run stand as the day turns: they go with the ink's screen, where they stood over the home
    /// page and their Play started nothing.
    /// </summary>
    [Journey("ink-potions-as-the-day-turns")]
    public void The_potions_before_an_ink_run_go_with_the_day()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        InkPick.ToPotions(game, set: 0, colour: 1);
        game.WaitFor("EnterDungeon_Play");

        TurnTheDay(game);
        Assert.False(game.Sees("EnterDungeon_Play"), $"The ink's potions stood over the day's turn.\n{game.DescribeScreen()}");
        Assert.True(game.CanTap("NewLobbyScreen > Play"), game.DescribeScreen());
    }

    /// <summary>
    /// The day turns in the moment between one look at the day and the next, which the game takes a step later: the day's
    /// popup still comes.
    /// </summary>
    [Journey("day-turning-between-two-looks")]
    public void The_days_popup_comes_for_a_day_that_turns_between_two_looks_at_the_day()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var app = AppController.instance;
        game.WaitUntil(() => app.ChangeDay);
        game.WaitUntil(() => !app.ChangeDay, seconds: DayCheckSeconds);
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow - TimeSpan.FromMilliseconds(1));

        game.WaitFor("ChangeDay_Title", seconds: DayCheckSeconds);
    }

    private static GameSession InLobbyOn(int days)
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        if (days > 0)
        {
            game.RestartInLobby(TimeSpan.FromDays(days));
        }

        return game;
    }

    private static void OpenTheDays(GameSession game, string mode, string mark)
    {
        game.OpenMode(mode);
        game.WaitFor(mark);
    }

    /// <summary>Awake over the day's turn; the day's popup comes, and is closed.</summary>
    private static void TurnTheDay(GameSession game)
    {
        ToTheDaysTurn(game);
        game.WaitFor("ChangeDay_Title", seconds: DayCheckSeconds + 1);
        CloseTheDaysPopup(game);
    }

    /// <summary>A second before the day turns.</summary>
    private static void ToTheDaysTurn(GameSession game) =>
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow - TimeSpan.FromSeconds(1));

    private static void CloseTheDaysPopup(GameSession game)
    {
        if (game.CanTap("ChangeDayPopup > Close"))
        {
            game.Tap("ChangeDayPopup > Close");
        }
    }

    /// <summary>The day's countdown on a daily event's screen stands, within its rounding, on the time left in the game day.</summary>
    private static void AssertCountsToTheDaysEnd(GameSession game)
    {
        var shown = ((Label)game.WaitFor("EventDayLeft")).PlainText;
        var left = GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow;
        Assert.True(TimeSpan.TryParse(shown, CultureInfo.InvariantCulture, out var counted), shown);
        Assert.InRange((left - counted).Duration().TotalSeconds, 0, 2);
    }

    private static void AssertOnTheMarket(GameSession game, string mark)
    {
        game.Wait(PastTheirClose);
        game.Shot($"market-after-{mark}");
        var lobby = CanvasLobbyController.instance;
        Assert.True(lobby.MarketPlace.ActiveInHierarchy, game.DescribeScreen());
        Assert.False(lobby.LobbyScreen.ActiveInHierarchy, $"After {mark}, the home page came up under the market.\n{game.DescribeScreen()}");
    }
}
