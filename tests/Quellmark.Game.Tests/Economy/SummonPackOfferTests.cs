using Quellmark.Game.Services;
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>The summon pack offer: the special pack wins with its four demons; without it the stored type's two.</summary>
public sealed class SummonPackOfferTests
{
    private static string Demon(int id) => DemonLooks.Catalog.GetImageDemon(id);

    /// <summary>An available special pack (type 0, id above 6) shows the four fixed demons whatever the stored type; with
    /// no stored type and no special pack, the stored type's pack shows demon 201 twice.</summary>
    [Theory]
    [InlineData(true, 3, new[] { 245, 243, 228, 256 })]
    [InlineData(false, 0, new[] { 201, 201 })]
    [InlineData(false, 1, new[] { 203, 213 })]
    [InlineData(false, 2, new[] { 201, 214 })]
    [InlineData(false, 3, new[] { 204, 215 })]
    [InlineData(false, 4, new[] { 202, 211 })]
    [InlineData(false, 5, new[] { 205, 212 })]
    public void The_offer_shows_the_special_packs_demons_or_the_stored_types(bool special, int stored, int[] demons)
    {
        using var net = new Connection();
        net.Provide<IStoreService>(new PretendStore());
        Prefs.SetInt(SummonPackOffer.OfferTypeKey, stored);
        net.Data.loginModel.in_app_purchase_list.product_altar_oni_iap_list =
        [
            new() { id = 3, id_product_altar_oni_iap_type = (byte)stored, product_id = "demon_pack_3", price = 9.99f },
            .. special ? [new ProductAltarOniIapModel { id = 7, id_product_altar_oni_iap_type = 0, product_id = "demon_pack_special", price = 19.99f }] : Array.Empty<ProductAltarOniIapModel>(),
        ];
        var offer = net.Show(new SummonPackOffer());
        offer.SetActive(true);
        net.Wait();
        Assert.Equal(special ? 7 : 3, (int)(offer._product?.id ?? 0));
        Assert.Equal(demons.Select(Demon), offer.Demons);
    }
}
