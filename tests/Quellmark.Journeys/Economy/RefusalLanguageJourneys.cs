using Quellmark.Server;
using Quellmark.Server.Market;

namespace Quellmark.Journeys;

/// <summary>What a refused purchase says in a game that does not speak English.</summary>
public sealed class RefusalLanguageJourneys
{
    /// <summary>
    /// In a Russian game, an offer of Granny Ume's stall that was bought meanwhile on another device, one that the mons
    /// spent there no longer pay for, and a piece of Goro's for an armoury filled there: each refusal reads in Russian,
    /// never in the server's English, and its Back lands on the stall.
    /// </summary>
    [Journey("market-refused-in-russian")]
    public void ARefusedPurchaseReadsInThePlayersLanguage()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.SpeakIn("Russian");
        game.OpenMarket();

        game.Account.Edit(account => account.Get<Apothecary>().Offers[0].IsSold = true);
        Assert.Equal("Это уже продано.", ReasonOfRefused(game, 0));

        game.Account.SetCount(Goods.Mons, 0);
        Assert.Equal("Для этого не хватает монов.", ReasonOfRefused(game, 2));
        game.WaitFor("Offer2");

        game.Account.SetCount(Goods.Mons, 1_000_000);
        game.SwitchMarket("Goro");
        game.Account.Edit(FillArmoury);
        var piece = game.Account.Get<GoroStall>().Offers.Take(game.Account.Get<GoroShelves>().Open).ToList().FindIndex(offer => offer.Piece is not null);
        Assert.Equal("Инвентарь полон. Сначала освободите место в оружейной.", ReasonOfRefused(game, piece));
        game.WaitFor($"Offer{piece}");
    }

    private static void FillArmoury(Account account)
    {
        var baseId = PieceBase.AllOf(account.World.Sets.Keys.First())[0];
        while (account.Get<Inventory>().FreeSlots > 0)
        {
            account.Grant(new Reward { Piece = new PieceOrder { Base = baseId, Tier = 1 } });
        }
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
