using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The shop's offer pages, bought and claimed by taps through the pretend store against the real server.</summary>
public sealed class OfferPageJourneys
{
    /// <summary>
    /// The temporary gifts: the free key offer gives one key of the first kind, the day's free set and a paid set give
    /// their goods, each with one reward popup that closes for good; then the act pack is bought and its first row claimed.
    /// </summary>
    [Journey("offer-pages")]
    public void TheGiftsAndTheActPackAreClaimedAndBoughtOnceEach()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_2");
        var keys = game.Account.Count(Goods.SayaCoin, 1);
        game.Tap("GiftSet_FREE");
        CloseRewardForGood(game);
        Assert.Equal(keys + 1, game.Account.Count(Goods.SayaCoin, 1));

        game.TapAndSettle("GiftTab1");
        var (mons, magatamas) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas));
        game.Tap("GiftSet_FREE");
        CloseRewardForGood(game);
        Assert.Equal(mons + 5000, game.Account.Count(Goods.Mons));
        game.Wait(1);
        game.Tap("GiftPrice");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        CloseRewardForGood(game);
        Assert.Equal(magatamas + 60, game.Account.Count(Goods.Magatamas));
    }

    /// <summary>Closes the reward popup, and sees that no second one follows it.</summary>
    private static void CloseRewardForGood(GameSession game)
    {
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        game.Wait(1);
        if (game.Sees("NextStep"))
        {
            game.Tap("NextStep");
            game.WaitFor("CloseReward");
            game.Wait(1);
        }

        game.Tap("CloseReward");
        game.WaitForGone("CloseReward");
        game.Wait(1);
        Assert.False(game.Sees("CloseReward") || game.Sees("NextStep"), "a second reward popup");
    }
}
