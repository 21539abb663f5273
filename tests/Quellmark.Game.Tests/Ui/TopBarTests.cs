namespace Quellmark.Game.Tests;

/// <summary>The top bar's balances, frame by frame.</summary>
public sealed class TopBarTests
{
    /// <summary>
    /// The energy of a timed offer shows on the frame that the offer's reply is taken in, as the other balances do: replies
    /// land after the frame calls, and the bar drew its energy in the lobby's, one frame behind what the purse held.
    /// </summary>
    [Fact]
    public void The_energy_of_a_timed_offer_shows_on_the_frame_that_it_is_paid()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.ReadsOffers = true;
        PopUpController.instance.ForgetAll();
        var player = DataManager.instance.loginModel;
        var offer = ScrollTemporalIAPController.Running().First(running => running.energy > 0);
        PopUpController.instance.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Lobby);
        game.Tap("BuyTimedOffer");
        var before = player.current_energy;
        game.TapAt(Driver.MiddleOf(game.Reach("Store_Confirm")));
        game.WaitUntil(() => player.current_energy != before, what: "the offer paid");
        Assert.Equal($"{player.current_energy}/{player.max_energy}", HeaderRefs.instance.Energy.Figure.Text);
    }
}
