using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Purchases that the store holds open for a product that the catalogue no longer lists.</summary>
public sealed class UnlistedPurchaseJourneys
{
    private const string Pack = "special_pack_1";

    /// <summary>
    /// A pack sold once, whose goods the server granted while its reply was lost: the catalogue lists it no more, and the
    /// store still holds its purchase open. The sign-in sends it all the same, says that it was delivered, and the store
    /// closes it. Looked for in the catalogue alone, it was never sent, and stayed open at the store for good.
    /// </summary>
    [Journey("purchase-of-a-pack-no-longer-listed")]
    public void A_pack_sold_once_whose_reply_was_lost_is_settled_at_the_next_sign_in()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var token = StoreProducts.Receipt(game.Backend.Clock.GetUtcNow().UtcDateTime, Keychain.NewSecret());
        game.Account.Post<BuyProductSpecialPackModel>("buy_product_special_pack.php", new { id_product_special_pack = 1, product_id = Pack, purchase_token = token });
        var key = $"purchase/{game.Account.Id}/{Pack}";
        game.Options.Credentials[key] = token;
        var magatamas = game.Account.Count(Goods.Magatamas);

        game.Start().WaitForScene(GameScenes.Lobby);
        game.WaitFor(Loc.Text("Purchase_EarlierDelivered"), seconds: 40);
        Assert.Null(game.Options.Credentials[key]);
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
    }
}
