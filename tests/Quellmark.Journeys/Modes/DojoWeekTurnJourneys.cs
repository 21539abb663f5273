using Quellmark.Server.Dojo;

namespace Quellmark.Journeys.Modes;

/// <summary>The dojo week's turn met with the game open: what the sign-in said of the week's reward no longer holds.</summary>
public sealed class DojoWeekTurnJourneys
{
    /// <summary>
    /// Signed in while last week's fights owe their reward, the player puts the game away past the next week's start and,
    /// back, closes the daybreak's popup and opens the dojo: that reward has lapsed, so nothing is claimed, where the game
    /// claimed it on the sign-in's word and met the server's refusal.
    /// </summary>
    [Journey("dojo-week-turned-since-the-sign-in")]
    public void A_week_that_turned_since_the_sign_in_claims_no_lapsed_reward()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            var standing = account.Get<DojoStanding>();
            (standing.FoughtWeek, standing.FoughtDivision) = (DojoWeek.Start(account.Now).AddDays(-DojoWeek.Days), DojoTable.Shared.Divisions[^1].Id);
        });
        Assert.False(DataManager.instance.loginModel.has_reclaimed_weekly_dojo_reward);

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromDays(DojoWeek.Days));
        game.World.SetPaused(false);
        game.WaitFor("ChangeDay_Restart", seconds: 30);
        game.Tap("ChangeDayPopup > Close");

        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.WaitFor("DojoRival0");
        game.Wait(2);
        game.Shot("dojo-week-turned");

        Assert.False(game.Sees("RefusalPopup"));
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "reclaim_weekly_dojo_reward.php");
    }
}
