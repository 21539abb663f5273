namespace Quellmark.Game.Tests;

/// <summary>The counters of the modes that have an energy of their own, as the player taps them on the mode's screen.</summary>
public sealed class ModeHeaderTests
{
    /// <summary>Each coin of the mode's header says what it is in a bubble, which the next touch puts away.</summary>
    [Theory]
    [InlineData("Dojo", "HeaderDojoElement", "Info_MinorPVP_Title", "Info_MajorPVP_Title")]
    [InlineData("DemonBoss", "HeaderDemonBoss", "Info_MinorDB_Title", "Info_MajorDB_Title")]
    public void A_modes_coin_tells_what_it_is_when_tapped(string mode, string header, string minor, string major)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        DataManager.instance.loginModel.has_reclaimed_weekly_dojo_reward = true;
        game.Tap("NewLobbyScreen > Play");
        game.Tap($"PlayScreenController > {mode}");
        game.Wait(0.5f);

        game.Tap($"{header} > MinorCoins");
        game.WaitFor("PopUpInformation");
        Assert.True(game.Sees(minor));
        game.Tap($"{header} > MajorCoins");
        game.WaitFor(major);
        Assert.False(game.Sees(minor));
    }
}
