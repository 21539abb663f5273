namespace Quellmark.Journeys.App;

/// <summary>A request lost and another refused, one after the other: their popups come in turn, the first to come first.</summary>
public sealed class TakingTurnsJourneys
{
    private const string PotionPurchase = "buy_product_usable_item_oldwoman_store.php", Acts = "get_act_list.php";

    /// <summary>
    /// The acts' reading refused, and then a potion's purchase lost: the refusal is read to its end before the connection
    /// popup comes, and that popup's Leave signs in afresh to a lobby with nothing of the last sitting over it. The
    /// connection popup came over the refusal and hid it, one popup over another.
    /// </summary>
    [Journey("lobby-refusal-then-a-request-lost")]
    public void A_request_lost_while_a_refusal_stands_waits_for_it_to_be_read()
    {
        var line = new TaskCompletionSource();
        using var game = PurchaseThenActs(line, direct => direct, out _);
        game.WaitFor(nameof(RefusalPopup));

        game.LoseBehindTheRefusal(line);
        Assert.False(game.Sees(nameof(RefusalPopup)));

        game.Tap("Connection_Exit");
        game.WaitUntil(() => game.Scene == GameScenes.Login);
        game.WaitForScene(GameScenes.Lobby);
        game.Wait(2);
        Assert.False(game.Sees(nameof(RefusalPopup)) || game.Sees("Connection_Text"), "a popup of the last sitting stands over the new one");
    }

    /// <summary>
    /// A potion's purchase lost, and then the acts' reading refused behind its connection popup: the popup is left first,
    /// and its Retry brings the refusal after it. Left instead, the popup takes the refusal with it, which came up over the
    /// next sitting's lobby, or after the next retry there.
    /// </summary>
    [Journey("lobby-request-lost-then-a-refusal")]
    public void A_refusal_met_behind_the_connection_popup_comes_once_the_popup_is_left()
    {
        foreach (var leave in new[] { false, true })
        {
            var purchase = new TaskCompletionSource();
            var acts = new TaskCompletionSource();
            using var game = PurchaseThenActs(purchase, direct => new LateReply(direct, Acts, acts.Task), out var lost);
            SlowLine.Release(purchase);
            game.WaitFor("Connection_Text");

            SlowLine.Release(acts);
            game.Wait(2);
            Assert.True(game.CanTap("Connection_Retry"), $"{(leave ? "left" : "retried")}: the refusal hides the connection popup that came before it");
            Assert.False(game.Sees(nameof(RefusalPopup)));
            if (leave)
            {
                game.Tap("Connection_Exit");
                game.WaitUntil(() => game.Scene == GameScenes.Login);
                game.WaitForScene(GameScenes.Lobby);
                game.Wait(2);
                Assert.False(game.Sees(nameof(RefusalPopup)), "the refusal of the sitting left stands over the next one");

                // Nor does it wait for the next connection popup of the new sitting to be left.
                game.Backend.DropsRequest = endpoint => endpoint == PotionPurchase;
                game.OpenMarket();
                game.BuyOffer(1);
                game.WaitFor("Connection_Text");
                game.Backend.DropsRequest = _ => false;
                game.Tap("Connection_Retry");
                game.Wait(2);
                Assert.False(game.Sees(nameof(RefusalPopup)), "the refusal of the sitting left comes after a retry in the next one");
                continue;
            }

            lost.IsOn = false;
            game.Tap("Connection_Retry");
            game.WaitFor(nameof(RefusalPopup));
            game.Tap("RefusalBack");
            game.Wait(2);
            Assert.False(game.Sees("Connection_Text") || game.Sees(nameof(RefusalPopup)));
            Assert.True(game.CanTap("Footer > Market"));
            Ledger.AssertClientMatchesServer(game);
        }
    }

    /// <summary>
    /// A veteran in the lobby buys a potion on a line that is lost once <paramref name="purchase"/> is released, then asks
    /// for the acts, which the server refuses.
    /// </summary>
    private static GameSession PurchaseThenActs(
        TaskCompletionSource purchase, Func<HttpMessageHandler, HttpMessageHandler> around, out LostLater lost)
    {
        var game = GameSession.SignedIn(Prepared.Veteran);
        LostLater? line = null;
        game.Network = direct => around(line = new LostLater(direct, PotionPurchase, purchase.Task));
        game.Start().WaitForScene(GameScenes.Lobby);
        lost = line!;
        game.OpenMarket();
        lost.IsOn = true;
        game.BuyOffer(1);
        game.TapAndSettle("Footer > Home");
        game.Refuse(Acts);
        game.Tap("Play");
        game.Tap("Campaign");
        return game;
    }

    /// <summary>
    /// The back key over the refusal leaves it as its Back does, on the market that asked; over the connection popup it
    /// does nothing, and the market waits under it. The lobby took the key too: it went home beneath the popups, and the
    /// market that the refusal was to leave the player on closed with it.
    /// </summary>
    [Journey("back-key-over-the-connection-and-refusal-popups")]
    public void The_back_key_over_the_connection_and_refusal_popups_is_theirs_alone()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket();
        var refusing = game.Refuse(PotionPurchase);
        game.BuyOffer(1);
        game.WaitFor(nameof(RefusalPopup));
        game.Escape();
        Assert.False(game.Sees(nameof(RefusalPopup)));
        Assert.True(game.CanTap("Offer0"), "the back key over the refusal took the player away from the market that asked");

        refusing.IsRefusing = false;
        game.Backend.DropsRequest = endpoint => endpoint == PotionPurchase;
        game.BuyOffer(1);
        game.WaitFor("Connection_Text");
        game.Escape();
        game.Backend.DropsRequest = _ => false;
        game.Tap("Connection_Retry");
        game.Wait(2);
        Assert.True(game.CanTap("Offer0"), "the back key over the connection popup took the player away from the market beneath it");
        Ledger.AssertClientMatchesServer(game);
    }
}
