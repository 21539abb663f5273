using Quellmark.Server;

namespace Quellmark.Journeys.Modes;

/// <summary>The turn of the game day met in the lobby, awake: what it takes down, and where it leaves the player.</summary>
public sealed class DayTurnJourneys
{
    /// <summary>Longer than the game's wait between two looks at the day, which brings the day's popup.</summary>
    private const float DayCheckSeconds = 6;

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
}
