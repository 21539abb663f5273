using Quellmark.Server;

namespace Quellmark.Journeys.Modes;

/// <summary>The gem dungeons' slots, met by the day's turn.</summary>
public sealed class GemDaybreakJourneys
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
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(2) - DataManager.UtcNow + TimeSpan.FromHours(2));
        game.World.SetPaused(false);

        // The day's popup comes within seconds; the player closes it and taps whatever still offers a run.
        game.WaitFor("ChangeDay_Title", seconds: DayCheckSeconds);
        game.Tap("ChangeDayPopup > Close");
        if (game.CanTap("GemEnter2"))
        {
            game.Tap("GemEnter2");
        }

        Assert.Equal(GameScenes.Lobby, Scenes.ActiveName);
        Assert.False(game.IsLoading);
    }
}
