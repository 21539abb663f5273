namespace Quellmark.Journeys;

/// <summary>A fight that others wait for, paused: its menu says that the clock runs on, and the clock does.</summary>
internal static class PausedFights
{
    private const float Glance = 5;

    /// <summary>Pauses for a while, and takes the fight up again if the menu still stands after it.</summary>
    public static void PauseFor(GameSession game, TimeSpan paused, string note)
    {
        game.Tap("Pause");
        Assert.Equal(Loc.Text(note), ((Label)game.WaitFor("PauseClockNote")).PlainText);
        var clock = (Label)game.WaitFor("PauseClock");
        var before = clock.PlainText;
        game.Wait(Glance);
        Assert.NotEqual(before, clock.PlainText);
        game.Shot("paused");
        game.Wait((float)paused.TotalSeconds - Glance);
        if (game.CanTap("Run_Resume"))
        {
            game.Tap("Run_Resume");
        }
    }
}
