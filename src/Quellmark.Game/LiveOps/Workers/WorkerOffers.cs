/*
 * Decides on each visit whether to mark a timed offer as shown, using a chance kept in Prefs
 * between visits. CheckTemporalIAPOffers raises and stores the chance, and on a hit schedules
 * OpenIAPTemporalOffer, which marks the offer and takes 50 off the stored value.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>
/// The chance, rising with each visit to the worker missions, that a timed offer is marked as shown from there, so that a
/// later purchase of it reports the worker missions as its source.
/// </summary>
public static class WorkerOffers
{
    /// <summary>
    /// A missing key means no eligible visit yet, and that first one schedules an offer without a
    /// draw.
    /// </summary>
    public const string ChanceKey = "Percentage_Contract_Temporal";
    private const int FirstLevel = 10, WorkersSource = 54, SmallStep = 5, Step = 10, Certain = 100, Spent = 50;
    private const float OfferDelay = 0.85f;

    public static void CheckTemporalIAPOffers(Component host)
    {
        var data = DataManager.instance;
        var offers = data.loginModel.in_app_purchase_list.product_iap_temporal_list;
        if (data.loginModel.level < FirstLevel || data.IsForcedActualTutorial() || offers.Count == 0 || !offers.Exists(IsOffered))
        {
            return;
        }

        var step = data.GetTypeMetricTemporal(3) == TypePurchaseTemporalMetric.Workers_No_10 ? SmallStep : Step;
        if (!Prefs.HasKey(ChanceKey))
        {
            host.After(OfferDelay, OpenIAPTemporalOffer);
            Prefs.SetInt(ChanceKey, step);
            return;
        }

        var chance = Prefs.GetInt(ChanceKey) + step;
        if (chance >= Rng.Range(0, Certain))
        {
            host.After(OfferDelay, OpenIAPTemporalOffer);
        }

        // Stored before the delayed call lowers it: 60 with a step of 10 is stored as 70, and a
        // hit later leaves 20. At 100 the draw cannot fail and the count restarts at 0.
        Prefs.SetInt(ChanceKey, chance >= Certain ? 0 : chance);
    }

    private static bool IsOffered(ProductIapTemporalModel offer) =>
        AppController.instance.OfferAvailable(offer.id) && DataManager.instance.TemporalIsAvailble(offer)
        && offer.current_purchase_times < offer.max_purchase_times;

    private static void OpenIAPTemporalOffer()
    {
        // Looked up again because an offer may have lapsed during the delay; the last one that
        // qualifies is taken, and with none the chance is not spent.
        if (DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list.LastOrDefault(IsOffered) is not { } offer)
        {
            return;
        }

        Prefs.SetInt(LoginPopups.MetricKey, WorkersSource);
        AppController.instance._list_id_offer_show.Add(offer.id);
        Prefs.SetInt(ChanceKey, Math.Max(0, Prefs.GetInt(ChanceKey) - Spent));
    }
}
