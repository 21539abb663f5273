using Quellmark.Server;

namespace Quellmark.Journeys.Modes;

/// <summary>What a day's mode left open, met by the day's turn while the game is minimised.</summary>
public sealed class DaybreakJourneys
{
    /// <summary>Longer than the game's wait between two looks at the day.</summary>
    private const float DayCheckSeconds = 6;

    /// <summary>The backend's clock starts on a Wednesday; six days on is a Tuesday, a gem day, and Thursday after it is none.</summary>
    private static readonly TimeSpan ToTuesday = TimeSpan.FromDays(6);

    /// <summary>
    /// The gem dungeons' slots stand while the game is minimised for two nights: taken up on a day without gem dungeons,
    /// whose server no longer settles a run of the gem day, they are gone with their screen, and no run starts that would
    /// be refused at its end.
    /// </summary>
    [Journey("gem-slots-over-two-nights")]
    public void The_gem_slots_left_open_for_two_nights_go_with_the_day()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToTuesday);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Gems");
        game.WaitFor("GemEnter2");
        SleepPastTheDay(game, nights: 2, thenTap: "GemEnter2");

        Assert.Equal(GameScenes.Lobby, Scenes.ActiveName);
        Assert.False(game.IsLoading);
    }

    /// <summary>
    /// The potions before an ink run stand while the game is minimised overnight: taken up on the barrels' day, they are gone
    /// with the ink's screen, and nothing starts the run of the day before.
    /// </summary>
    [Journey("ink-potions-over-the-night")]
    public void The_potions_before_an_ink_run_left_open_overnight_go_with_the_day()
    {
        // The backend's clock starts on a Wednesday, the ink's day; Thursday is the barrels'.
        using var game = GameSession.InLobby(Prepared.Veteran);
        InkPick.ToPotions(game, set: 0, colour: 1);
        game.WaitFor("EnterDungeon_Play");
        SleepPastTheDay(game, nights: 1, thenTap: "EnterDungeon_Play");

        Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint.StartsWith("start_event_dungeon_ink", StringComparison.Ordinal));
        Assert.False(game.IsLoading);
    }

    /// <summary>
    /// Minimised until two hours into the day so many nights on; the day's popup comes within seconds, the player closes it
    /// and taps whatever still offers a run.
    /// </summary>
    private static void SleepPastTheDay(GameSession game, int nights, string thenTap)
    {
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(nights) - DataManager.UtcNow + TimeSpan.FromHours(2));
        game.World.SetPaused(false);

        game.WaitFor("ChangeDay_Title", seconds: DayCheckSeconds);
        game.Tap("ChangeDayPopup > Close");
        if (game.CanTap(thenTap))
        {
            game.Tap(thenTap);
        }
    }
}
