using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>A festivity's screen opened after the game day turned under a player who stayed in the lobby.</summary>
public sealed class FestivityDaybreakJourneys
{
    /// <summary>The harness's clock stands on the second day of the list festivity 1; the map festivity 13 follows it.</summary>
    private static readonly TimeSpan ToMapFestivity = TimeSpan.FromDays(2);

    [Journey("festivity-past-daybreak")]
    public void TheListScreenOpenedOnTheMapFestivitysDayGivesWayToTheDaybreakPopupAndASignInOpensTheMap()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Backend.Clock.Advance(ToMapFestivity);
        game.Account.SetFestivityPoints(700);
        game.WaitFor("ChangeDay_Restart", seconds: 120);
        game.Tap("ChangeDayPopup > Close");

        // The lobby still holds festivity 1, a list, and opens its screen; the server answers with the map festivity,
        // whose tree's rewards hang one from another and cost their points: no bar may offer them.
        game.Tap("Play");
        game.Tap("Festivity");
        game.WaitFor("ChangeDay_Restart");
        Assert.False(game.Sees("ClaimPoints"));
        game.Shot("daybreak");

        // Signed in again, the lobby holds the new day's festivity and opens its map.
        game.RestartInLobby();
        game.Tap("Play");
        game.Tap("Festivity");
        game.WaitFor("FestivityMarker70");
    }
}
