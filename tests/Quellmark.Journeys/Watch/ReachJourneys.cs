namespace Quellmark.Journeys;

/// <summary>
/// The long play's hands: a control that something covers is passed over as a player would, and is no failure. A failure's
/// picture in the folder of a seed that passed sent its reader after a fault that never happened.
/// </summary>
public sealed class ReachJourneys
{
    [Journey("covered-control-passed-over")]
    public void A_control_under_a_popup_is_passed_over_without_a_failures_picture_and_an_uncovered_one_is_tapped()
    {
        var album = Directory.CreateTempSubdirectory("covered-control-").FullName;
        Shots.SaveInto(album);
        using var game = GameSession.InLobby(Prepared.Veteran).OpenSettings();

        Assert.False(game.TryTap("Play", seconds: 1));
        Assert.Empty(Directory.GetFiles(album));

        game.Escape();
        Assert.True(game.TryTap("Settings", seconds: 1));
        game.WaitFor("IdUserButton");
    }
}
