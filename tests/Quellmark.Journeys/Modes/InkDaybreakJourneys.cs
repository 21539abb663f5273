using Quellmark.Server;

namespace Quellmark.Journeys.Modes;

/// <summary>The ink dungeons' potions before a run, met by the day's turn.</summary>
public sealed class InkDaybreakJourneys
{
    /// <summary>Longer than the game's wait between two looks at the day.</summary>
    private const float DayCheckSeconds = 6;

    /// <summary>
    /// The potions before an ink run stand while the game is minimised overnight: taken up on the barrels' day, they are gone
    /// with the ink's screen, and nothing starts the run of the day before.
    /// </summary>
    [Journey("ink-potions-over-the-night")]
    public void The_potions_before_an_ink_run_left_open_overnight_go_with_the_day()
    {
        // The backend's clock starts on a Wednesday, the ink's day; Thursday is the barrels'.
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DailyEvent");
        game.Tap("InkSet0");
        game.Tap("InkColour1");
        game.Tap("InkFight");
        game.WaitFor("EnterDungeon_Play");
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow + TimeSpan.FromHours(2));
        game.World.SetPaused(false);

        // The day's popup comes within seconds; the player closes it and taps whatever still offers a run.
        game.WaitFor("ChangeDay_Title", seconds: DayCheckSeconds);
        game.Tap("ChangeDayPopup > Close");
        if (game.CanTap("EnterDungeon_Play"))
        {
            game.Tap("EnterDungeon_Play");
        }

        Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint.StartsWith("start_event_dungeon_ink", StringComparison.Ordinal));
        Assert.False(game.IsLoading);
    }
}
