/*
 * Sets six offer lists on the catalogue model that the caller passes in, each taken from its own
 * offer class's Rows for the account, and returns that same instance, changed in place.
 */
namespace Quellmark.Server.Offers;

/// <summary>The offers' share of the catalogue that the login and every purchase bring.</summary>
public static class OfferCatalogue
{
    public static InAppPurchaseListModel Fill(Account account, InAppPurchaseListModel catalogue)
    {
        catalogue.product_iap_temporal_list = TimedOffers.Rows(account);
        catalogue.product_customizable_bundle_iap_list = Bundles.Rows(account);
        catalogue.act_iap_list = ActPack.Rows(account);
        catalogue.product_zarurered_iap_list = KeyOffers.Rows(account);
        catalogue.product_altar_oni_iap_list = AltarPacks.Rows(account);
        catalogue.product_special_pack_list = SpecialPacks.Rows(account);
        return catalogue;
    }
}
