using Quellmark.Server;
using Quellmark.Server.Market;

namespace Quellmark.Journeys;

/// <summary>What a refused purchase says in a game that does not speak English.</summary>
public sealed class RefusalLanguageJourneys
{
    /// <summary>
    /// In a Russian game, an offer of Granny Ume's stall that was bought meanwhile on another device, and one that the mons
    /// spent there no longer pay for: each refusal reads in Russian, never in the server's English, and its Back lands on
    /// the stall.
    /// </summary>
    [Journey("market-refused-in-russian")]
    public void ARefusedPurchaseReadsInThePlayersLanguage()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenSettings().Tap("Language");
        game.Tap("Russian");
        game.Tap("Settings_Accept");
        game.WaitForScene(GameScenes.Lobby).WaitFor("IdUserButton");
        game.Tap("Back");
        game.OpenMarket();

        game.Account.Edit(account => account.Get<Apothecary>().Offers[0].IsSold = true);
        Assert.Equal("Это уже продано.", ReasonOfRefused(game, 0));

        game.Account.SetCount(Goods.Mons, 0);
        Assert.Equal("Для этого не хватает монов.", ReasonOfRefused(game, 2));
        game.WaitFor("Offer2");
    }

    private static string ReasonOfRefused(GameSession game, int position)
    {
        game.BuyOffer(position);
        var reason = ((Label)game.WaitFor("RefusalReason", seconds: 30)).Text;
        game.Tap("RefusalBack");
        game.Wait(1);
        return reason;
    }
}
