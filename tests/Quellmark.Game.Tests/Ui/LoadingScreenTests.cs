namespace Quellmark.Game.Tests;

/// <summary>
/// The loading screen closes once asked and its tip has been read, unless it is shown again meanwhile: a request given
/// up took it down and its retry raised it again within that time, and it then closed by itself under the lobby that was
/// opening, which was seen before the player's armoury had been filled.
/// </summary>
public sealed class LoadingScreenTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_close_is_called_off_by_a_showing_before_the_tip_has_been_read(bool showsAgain, bool stays)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var loading = PermanentCanvasController.instance.LoadingScreen;
        loading.Show();
        game.Wait(0.1f);

        loading.Close();
        if (showsAgain)
        {
            loading.Show();
        }

        game.Wait(2);
        Assert.Equal(stays, loading.IsShown);
    }
}
