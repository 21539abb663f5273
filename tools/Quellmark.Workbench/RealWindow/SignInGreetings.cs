using Quellmark.Server;
using Quellmark.Server.Offers;

namespace Quellmark.Workbench;

/// <summary>What a login greets the plays' player with: the day's invitation alone, which each play closes and goes on from.</summary>
internal static class SignInGreetings
{
    private static readonly TimeSpan PastFirstDays = TimeSpan.FromDays(30);

    /// <summary>
    /// Past a newcomer's first days and the first purchase's demon, with the timed offers that run today bought to their
    /// limit, as the player a play signs in as has long been: the twin and the program then meet the same one invitation.
    /// </summary>
    public static void OnlyTheInvitation(TestClient player)
    {
        player.Edit(account =>
        {
            account.Get<Server.Profile>().Registered -= PastFirstDays;

            // The account speaks the device's language, as the twin's does, so that a play can be watched in any of them.
            account.Get<Server.Profile>().Locale = DeviceLanguage.Country;
            account.Get<OfferBook>().FirstPurchaseClaimed = true;
        });
        var running = player.Post<InAppPurchaseListModel>("get_in_app_purchases.php").product_iap_temporal_list
            .Where(offer => offer.is_current_enabled);
        foreach (var offer in running)
        {
            for (var bought = offer.current_purchase_times; bought < offer.max_purchase_times; bought++)
            {
                player.Post<BuyProductIapTemporalModel>(
                    "buy_product_iap_temporal.php",
                    new { id_product_iap_temporal = offer.id, offer.product_id, purchase_token = $"{StoreProducts.PretendReceipt}window-offer-{player.Id}-{offer.id}-{bought}" });
            }
        }
    }
}
