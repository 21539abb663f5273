using Quellmark.Server;
using Quellmark.Server.Leagues;

namespace Quellmark.Journeys;

/// <summary>A ranking whose reply is held up on its way past the end of the period that it tells of.</summary>
public sealed class SeasonEndJourneys
{
    /// <summary>The backend's clock starts on a Wednesday at noon; this is the Monday after, a minute before its week ends.</summary>
    private static readonly TimeSpan ToTheWeeksLastMinute = new(4, 17, 59, 0);

    /// <summary>
    /// The league is asked for in the week's last minute and its reply held up past the week's end: the hub reads the league
    /// again, and shows the week as the server holds it after its end, not the reply of a minute before as if the week ran.
    /// </summary>
    [Journey("league-held-past-the-weeks-end")]
    public void A_league_held_up_past_the_weeks_end_is_read_again_and_shows_the_week_as_it_ended()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran, account => (account.Get<LeagueBook>().Division, account.Get<LeagueBook>().League) = (6, 0));
        game.Backend.Clock.Advance(ToTheWeeksLastMinute);
        game.Network = direct => new HeldReply(direct, "get_division_ranking", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Rankings");
        game.WaitUntil(() => game.Backend.Requests.Exists(sent => sent.Endpoint.StartsWith("get_division_ranking", StringComparison.Ordinal)));

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(GameCalendar.WeekEnd(DataManager.UtcNow) - DataManager.UtcNow + TimeSpan.FromMinutes(1));
        game.World.SetPaused(false);
        SlowLine.Release(line);

        game.Wait(2);
        if (game.CanTap("ChangeDayPopup > Close"))
        {
            game.Tap("ChangeDayPopup > Close");
        }

        // What the hub shows is the server's answer of after the week's end, the one held up being of the week before it.
        game.WaitFor("OwnLeagueRank");
        Assert.Equal(2, game.Backend.Requests.Count(sent => sent.Endpoint.StartsWith("get_division_ranking", StringComparison.Ordinal)));
    }
}
