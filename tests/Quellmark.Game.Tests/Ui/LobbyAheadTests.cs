namespace Quellmark.Game.Tests;

/// <summary>
/// The screens and waiting popups that the lobby makes ahead are made behind the loading screen of a sign-in, once the
/// account is whole: made over the home page instead, a part every other frame, they held up its first second.
/// </summary>
public sealed class LobbyAheadTests
{
    [Fact]
    public void TheScreensMadeAheadStandReadyWhenTheLoadingScreenLifts()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Start();
        game.WaitUntil(() => game.Scene == GameScenes.Lobby && !game.IsLoading);

        var lobby = CanvasLobbyController.instance;
        Assert.NotNull(lobby.ScreenIfMade<TavernScreen>());
        Assert.NotNull(lobby.ScreenIfMade<OniCanvasController>());

        // The dojo comes near the end of the chain.
        Assert.NotNull(lobby.ScreenIfMade<NewDojoPVPScreen>());
        Assert.False(lobby.ScreenIfMade<NewDojoPVPScreen>()!.Root.ActiveSelf);

        // The greeting that waits behind the starter pack's is made too, for the tap that closes the first.
        var popups = PopUpController.instance.Root;
        Assert.True(popups.GetInChildren<InitialOfferIAP>() is { Root.ActiveSelf: true });
        Assert.True(popups.GetInChildren<TemporalIAPController>(includeHidden: true) is { Root.ActiveSelf: false });
        game.Tap("InitialOfferIAP > Close");
        Assert.True(game.CanTap("TemporalIAPController > Close"));
    }
}
