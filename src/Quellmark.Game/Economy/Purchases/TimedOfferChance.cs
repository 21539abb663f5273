namespace Quellmark.Game.Economy;

/// <summary>
/// Now and then a visit to a screen singles out a timed offer. Each visit without one makes the next likelier, by a step
/// that depends on the player's group for that screen; the visit that singles one out spends half of the chance. The
/// screens that do so differ only in their row.
/// </summary>
/// <param name="ChanceKey">The device setting that holds the chance, in percent.</param>
/// <param name="MetricGroup">The screen's number for <see cref="DataManager.GetTypeMetricTemporal"/>.</param>
/// <param name="LargerStepGroup">The group whose step is the larger one.</param>
/// <param name="Metric">What a purchase of the offer says it came from.</param>
/// <param name="DoneKey">The device setting that says the screen has singled out its offer since the game started; none for a screen that may again.</param>
public sealed record TimedOfferChance(
    string ChanceKey, int MetricGroup, TypePurchaseTemporalMetric LargerStepGroup, int Step, int LargerStep, int Metric, string? DoneKey = null)
{
    public const float Delay = 0.15f;

    public static readonly TimedOfferChance Armory =
        new("Percentage_Tabern_Temporal", 2, TypePurchaseTemporalMetric.Tabern_No_20, 10, 20, 52, "OnlyOneTimeTabern");

    public static readonly TimedOfferChance DemonBoss =
        new("Percentage_DemonBoss_Temporal", 4, TypePurchaseTemporalMetric.DemonBoss_No_20, 3, 6, 56);

    private const int LowestLevel = 10;
    private const int ChanceSpent = 50;
    private const int Certain = 100;

    private static DataManager Data => DataManager.instance;

    /// <summary>Timed offers that run now, have not been singled out since the game started, and are not sold out.</summary>
    private static IEnumerable<ProductIapTemporalModel> Offers =>
        Data.loginModel.in_app_purchase_list.product_iap_temporal_list.Where(offer =>
            AppController.instance.OfferAvailable(offer.id)
            && Data.TemporalIsAvailble(offer)
            && offer.current_purchase_times < offer.max_purchase_times);

    /// <summary>Rolls whether this visit is the one. The first roll on a device always is.</summary>
    public bool CheckTemporalIAPOffers()
    {
        if ((DoneKey is not null && Prefs.GetInt(DoneKey) == 1) || Data.loginModel.level < LowestLevel || Data.IsForcedActualTutorial() || !Offers.Any())
        {
            return false;
        }

        var isFirstRoll = !Prefs.HasKey(ChanceKey);
        var chance = Prefs.GetInt(ChanceKey) + (Data.GetTypeMetricTemporal(MetricGroup) == LargerStepGroup ? LargerStep : Step);
        Prefs.SetInt(ChanceKey, chance < Certain ? chance : 0);
        return isFirstRoll || chance >= Rng.Range(0, Certain);
    }

    /// <summary>Singles out the last offer that may be; it opens nothing, but a purchase of it says where it came from.</summary>
    public void OpenIAPTemporalOffer()
    {
        if (Offers.LastOrDefault() is { } offer)
        {
            Prefs.SetInt(LoginPopups.MetricKey, Metric);
            AppController.instance._list_id_offer_show.Add(offer.id);
            Prefs.SetInt(ChanceKey, Math.Max(0, Prefs.GetInt(ChanceKey) - ChanceSpent));
            if (DoneKey is not null)
            {
                Prefs.SetInt(DoneKey, 1);
            }
        }
    }

    /// <summary>Checks now and, if this visit is the one, singles the offer out a moment later.</summary>
    public void Try(Component screen)
    {
        if (CheckTemporalIAPOffers())
        {
            screen.After(Delay, OpenIAPTemporalOffer);
        }
    }
}
