namespace Quellmark.Game.Tests;

/// <summary>Two players in one process, each with the essence of his own pour on its way to the server.</summary>
public sealed class EssencePourTwoPlayersTests
{
    private const double Poured = 400;

    [Fact]
    public void A_refused_pour_gives_back_only_what_its_own_player_poured()
    {
        using var pouring = GameSession.InLobby(Prepared.Veteran);
        using var other = GameSession.Beside(pouring, kind: Prepared.Veteran);
        pouring.World.Activate();
        EssencePour.Unanswered = Poured;

        other.World.Activate();
        var essence = DataManager.instance.loginModel.black_essence;
        EssencePour.GiveBack();
        Assert.Equal(essence, DataManager.instance.loginModel.black_essence);

        pouring.World.Activate();
        essence = DataManager.instance.loginModel.black_essence;
        EssencePour.GiveBack();
        Assert.Equal(essence + Poured, DataManager.instance.loginModel.black_essence);
    }
}
