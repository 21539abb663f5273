/*
 * Checks that the shop catalogue comes whole from the login, from its own endpoint and with the
 * reply to a worker slot purchase.
 */
namespace Quellmark.Server.Tests.Shop;

public sealed class CatalogueTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Every_reply_that_carries_the_catalogue_carries_all_of_it()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var login = Wire.ToJson(player.Login().in_app_purchase_list);
        // The two replies are separate objects, so their JSON text is compared to match the nested
        // lists by content.
        Assert.Equal(login, Wire.ToJson(player.Post<InAppPurchaseListModel>("get_in_app_purchases.php")));

        // The client takes a reply's catalogue whole: one that carried only the slots' product would empty the shop.
        var slots = player.Post<BuyProductAllWorkersMissionSlotModel>("buy_product_all_workers_mission_slot.php", new { id_product_all_workers_mission_slot = 3, product_id = "workers_slots_3", purchase_token = "pretend-0123456789abcdef0123456789abcdef" });
        // Gift shop packs have nothing to do with the slot bought, so finding six of them shows
        // that the list was not cut down to that product.
        Assert.Equal(6, slots.in_app_purchase_list.product_gift_shop_list.Count);
        Assert.NotEmpty(slots.in_app_purchase_list.product_all_workers_mission_slot_list);
    }
}
