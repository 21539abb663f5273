namespace Quellmark.Game.Progression;

/// <summary>Now and then a visit to the armory singles out a timed offer. Each visit without one makes the next likelier.</summary>
public static class ArmoryOffers
{
    public const float Delay = 0.15f;

    /// <summary>The device setting that says the armory has offered its timed offer since the game started.</summary>
    public const string DoneKey = "OnlyOneTimeTabern";

    private const string ChanceKey = "Percentage_Tabern_Temporal";
    private const int LowestLevel = 10;
    private const int ChanceSpent = 50;
    private const int ArmoryMetric = 52;

    private static DataManager Data => DataManager.instance;

    private static IEnumerable<ProductIapTemporalModel> Offers =>
        Data.loginModel.in_app_purchase_list.product_iap_temporal_list.Where(offer =>
            AppController.instance.OfferAvailable(offer.id)
            && Data.TemporalIsAvailble(offer)
            && offer.current_purchase_times < offer.max_purchase_times);

    /// <summary>Rolls whether this visit is the one.</summary>
    public static bool CheckTemporalIAPOffers()
    {
        if (Prefs.GetInt(DoneKey) == 1 || Data.loginModel.level < LowestLevel || Data.IsForcedActualTutorial() || !Offers.Any())
        {
            return false;
        }

        var isFirstRoll = !Prefs.HasKey(ChanceKey);
        var chance = Prefs.GetInt(ChanceKey) + (Data.GetTypeMetricTemporal(2) == TypePurchaseTemporalMetric.Tabern_No_20 ? 20 : 10);
        Prefs.SetInt(ChanceKey, chance < 100 ? chance : 0);
        return isFirstRoll || chance >= Rng.Range(0, 100);
    }

    public static void OpenIAPTemporalOffer()
    {
        if (Offers.LastOrDefault() is { } offer)
        {
            Prefs.SetInt(LoginPopups.MetricKey, ArmoryMetric);
            AppController.instance._list_id_offer_show.Add(offer.id);
            Prefs.SetInt(ChanceKey, Math.Max(0, Prefs.GetInt(ChanceKey) - ChanceSpent));
            Prefs.SetInt(DoneKey, 1);
        }
    }
}
