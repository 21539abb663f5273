using System.Text.Json.Nodes;
using Quellmark.Protocol.Rules;

namespace Quellmark.Journeys.Modes;

/// <summary>Refusals that come where the screen that asked no longer stands, or behind another refusal.</summary>
public sealed class RefusedElsewhereJourneys
{
    private const string PotionPurchase = "buy_product_usable_item_oldwoman_store.php", Stall = "get_oldwoman_store.php";

    /// <summary>
    /// A potion bought at the old woman's stall, whose refusal is answered only once the campaign's fight has opened: the
    /// refusal says why, and its Back closes it over the fight, which goes on. It led to the lobby, as a fight's own
    /// refusal does, and the run that had nothing to do with the purchase was left unfought.
    /// </summary>
    [Journey("lobby-purchase-refused-during-a-fight")]
    public void A_lobby_purchase_refused_once_a_fight_has_opened_leaves_the_fight_going()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(direct, PotionPurchase, line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenMarket();
        var refusing = game.Refuse(PotionPurchase);
        game.BuyOffer(1);
        game.TapAndSettle("Footer > Home");
        game.EnterNextDungeon();
        game.WaitForScene(GameScenes.Dungeon).Wait(2);

        SlowLine.Release(line);
        Assert.True(game.Eventually(() => game.Sees(nameof(RefusalPopup))), $"the purchase refused ({refusing.Refused}) shows no refusal");
        game.Tap("RefusalBack");
        game.Wait(3);
        Assert.Equal(GameScenes.Dungeon, game.Scene);
        Assert.False(game.IsLoading, "the refusal's way back puts a loading screen over the fight");
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// A potion's purchase refused, and the stall's reading that the refusal sends refused too: each says its own reason, the
    /// purchase's first, one popup at a time, and the lobby takes taps once both are left. The reading's reason took the
    /// place of the purchase's, which the player never read.
    /// </summary>
    [Journey("purchase-refused-then-its-stall-refused")]
    public void A_purchase_and_the_reading_that_its_refusal_sends_both_refused_each_say_why()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        ReasonLine? reading = null;
        game.Network = direct => reading = new ReasonLine(direct, Stall, ServerReasons.Market.NotOnOffer);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenMarket();
        game.Refuse(PotionPurchase);
        reading!.IsOn = true;
        game.BuyOffer(1);

        var reasons = new List<string>();
        while (game.Eventually(() => game.Sees(nameof(RefusalPopup)), seconds: 2))
        {
            reasons.Add(((Label)game.WaitFor("RefusalReason")).PlainText);
            game.Tap("RefusalBack");
            game.Wait(1);
        }

        var purchase = JsonNode.Parse(ServerRefusals.Refuse(PotionPurchase, new Random(1)).Text)!["error"]!.GetValue<string>();
        Assert.Equal(
            [RefusalTexts.Of(purchase, MerchantRequests.BuyPotion.Refusals), RefusalTexts.Of(ServerReasons.Market.NotOnOffer, MerchantRequests.GetOldWoman.Refusals)],
            reasons);
        Assert.Equal((null, true), (game.WaitingSignShown(), game.CanTap("Footer > Market")));
    }
}
