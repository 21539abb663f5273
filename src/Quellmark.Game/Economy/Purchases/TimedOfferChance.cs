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

    /// <summary>
    /// The dojo's roll: its step by the player's dojo group, only over the offers of the kinds that it puts forward, and
    /// only once the week's dojo reward has been claimed, though the chance grows all the same.
    /// </summary>
    public static readonly TimedOfferChance Dojo = new("Percentage_Dojo_Temporal", 1, default, 0, 0, 53)
    {
        RollKinds = [1, 2, 5, 6],
        StepOfGroup = group => group switch
        {
            TypePurchaseTemporalMetric.Dojo_button_10 or TypePurchaseTemporalMetric.Dojo_NoButton_10 => 10,
            TypePurchaseTemporalMetric.Dojo_NoButton_15 => 15,
            TypePurchaseTemporalMetric.Dojo_NoButton_20 => 20,
            TypePurchaseTemporalMetric.Dojo_NoButton_25 => 25,
            _ => 5,
        },
        MayOpen = () => Data.loginModel.has_reclaimed_weekly_dojo_reward,
    };

    /// <summary>The offer kinds whose presence lets a visit roll at all; any offer that runs when none are named.</summary>
    public IReadOnlyList<int>? RollKinds { get; init; }

    /// <summary>A step for each group, where a screen has more than two.</summary>
    public Func<TypePurchaseTemporalMetric, int>? StepOfGroup { get; init; }

    /// <summary>Whether a roll that comes up may single an offer out.</summary>
    public Func<bool> MayOpen { get; init; } = () => true;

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
        if ((DoneKey is not null && Prefs.GetInt(DoneKey) == 1) || Data.loginModel.level < LowestLevel || Data.IsForcedActualTutorial() || !MayRoll())
        {
            return false;
        }

        var isFirstRoll = !Prefs.HasKey(ChanceKey);
        var chance = Prefs.GetInt(ChanceKey) + StepOf(Data.GetTypeMetricTemporal(MetricGroup));
        Prefs.SetInt(ChanceKey, chance < Certain ? chance : 0);
        return (isFirstRoll || chance >= Rng.Range(0, Certain)) && MayOpen();
    }

    private int StepOf(TypePurchaseTemporalMetric group) => StepOfGroup?.Invoke(group) ?? (group == LargerStepGroup ? LargerStep : Step);

    private bool MayRoll() => RollKinds is null
        ? Offers.Any()
        : Data.loginModel.in_app_purchase_list.product_iap_temporal_list.Any(offer =>
            RollKinds.Contains(offer.id_product_iap_temporal_type)
            && Data.TemporalIsAvailble(offer)
            && offer.current_purchase_times < offer.max_purchase_times);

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
    public void Try(Component screen, float delay = Delay)
    {
        if (CheckTemporalIAPOffers())
        {
            screen.After(delay, OpenIAPTemporalOffer);
        }
    }
}
