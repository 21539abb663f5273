/*
 * Builds offer models with fixed goods and prices, and appends them to the catalogue lists in the
 * signed-in player's login model. Timed and Bundle make the models, and Starter is a Timed offer
 * with some fields replaced. Stamp gives each its dates relative to the game's own clock, so an
 * offer is already running when it is made. Hold and HoldBundles need a login model that is
 * already loaded.
 */
using System.Globalization;

namespace Quellmark.Workbench;

/// <summary>Offers as the catalogue would hold them, written into a signed-in player's catalogue for the gallery's pages.</summary>
public static class OfferSamples
{
    /// <summary>
    /// The invariant culture keeps the separators and calendar the same on every machine. A
    /// negative span gives a past time; 26.1 hours gives one 26 hours and 6 minutes ahead.
    /// </summary>
    public static string Stamp(TimeSpan fromNow) =>
        (DataManager.UtcNow + fromNow).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The id also makes the product id, so 210 gives "timed_offer_210", and two offers with one id
    /// would share both. By default none of the three allowed purchases is used.
    /// </summary>
    public static ProductIapTemporalModel Timed(uint id, byte type, string name, ushort bought = 0, ushort limit = 3) => new()
    {
        id = id,
        id_product_iap_temporal_type = type,
        product_id = $"timed_offer_{id}",
        name = name,
        description = Loc.Text("FestivityOffer_Text"),
        magatamas = 600,
        essence = 250_000,
        mons = 80_000,
        vip_exp = 120,
        energy = 60,
        price = 9.99f,
        percentage_discount = 300,
        max_purchase_times = limit,
        current_purchase_times = bought,
        start_timestamp = Stamp(TimeSpan.FromDays(-1)),
        end_timestamp = Stamp(TimeSpan.FromHours(26.1)),
    };

    public static ProductIapTemporalModel Starter()
    {
        // Whatever is not replaced below stays as Timed set it, such as the 600 magatamas; the
        // price drops from 9.99 to 4.99.
        var pack = Timed(210, 13, Loc.Text("InitialOffer_Title"), limit: 1);
        (pack.id_altar_oni_tickets_type, pack.altar_oni_tickets_quantity, pack.black_essence, pack.price) = (1, 5, 300, 4.99f);
        return pack;
    }

    /// <summary>A bundle of three choice slots with something for each, and a piece and a demon to choose from.</summary>
    public static ProductCustomizableBundleIapModel Bundle(uint id, float price, uint timer = 0) => new()
    {
        id = id,
        product_id = $"bundle_{id}",
        max_selected_slots = 4,
        magatamas = 500 + 100 * id,
        mons = 120_000,
        essence = 400_000,
        energy = 90,
        raid_ticket = 5,
        db_energy = 6,
        tenka_sanken_improve_coin = 40,
        gem_forge_id_rarity = 7,
        gem_forge_quantity = 3,
        major_pvp_coin = 25,
        price = price,
        max_purchase_times = 2,
        temporal_timer = timer,
        start_timestamp = Stamp(TimeSpan.FromDays(-1)),
        end_timestamp = Stamp(TimeSpan.FromDays(4.2)),
        oni_list = [new() { id = 1, id_oni = 203, oni = new() { id = 203, name = DemonLooks.Catalog.GetName(203), description = Loc.Text("OniOffer_Text") } }],
        tenka_sanken_material_list = [new() { id = 2, id_tenka_sanken_material_type = 3, tenka_sanken_material_type_quantity = 4 }],
    };

    /// <summary>
    /// Bundles are added after those already held, with no check for a repeated id, so holding one
    /// twice lists it twice.
    /// </summary>
    public static void HoldBundles(params ProductCustomizableBundleIapModel[] bundles) =>
        DataManager.instance.loginModel.in_app_purchase_list.product_customizable_bundle_iap_list.AddRange(bundles);

    /// <summary>Writes offers into the catalogue the game holds now.</summary>
    public static void Hold(params ProductIapTemporalModel[] offers) =>
        DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list.AddRange(offers);
}
