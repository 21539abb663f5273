using System.Globalization;

namespace Quellmark.Game.Data;

/// <summary>The group that decides how fast a screen's chance of opening a timed offer grows.</summary>
public enum TypePurchaseTemporalMetric
{
    Dojo_button_5, Dojo_button_10, Dojo_Nobutton_5, Dojo_NoButton_10, Lobby, IOSCheck, Dojo_NoButton_15, Dojo_NoButton_20,
    Dojo_NoButton_25, Workers_No_10, Workers_No_20, Tabern_No_10, Tabern_No_20, DemonBoss_No_10, DemonBoss_No_20,
}

// When the offers run.
public partial class DataManager
{
    public const int InitialOfferId = 210;
    private const string BundleTypeKey = "Custom_Bundle_Offer_ID_Type";
    private const string BundleTimeKey = "Custom_Bundle_Time";
    private const string BundleUserKey = "Custom_Bundle_Offer_ID_User";

    private static readonly TimeSpan InitialOfferLength = TimeSpan.FromDays(3);
    private static readonly TimeSpan CustomBundleLength = TimeSpan.FromHours(2);

    private InAppPurchaseListModel Products => loginModel.in_app_purchase_list;

    private static (int First, int Second) SummonOfferDemons => Prefs.GetInt(SummonPackOffer.OfferTypeKey) switch
    {
        1 => (203, 213),
        2 => (201, 214),
        3 => (204, 215),
        4 => (202, 211),
        5 => (205, 212),
        _ => (201, 201),
    };

    /// <summary>Whether a timed offer runs. The new player's offer never does: it has a rule of its own.</summary>
    public bool TemporalIsAvailble(ProductIapTemporalModel temporal) =>
        temporal.id != InitialOfferId && IsWithin(temporal.start_timestamp, temporal.end_timestamp);

    public bool TemporalIsAvailble(ProductCustomizableBundleIapModel temporal) =>
        IsWithin(temporal.start_timestamp, temporal.end_timestamp);

    /// <summary>The timed offer of that id, the last row when several share it; null when the catalogue has none.</summary>
    public ProductIapTemporalModel? GetTemporalOffer(int id) => Products.product_iap_temporal_list.FindLast(offer => offer.id == id);

    /// <summary>Whether a timed offer grants anything that its popup would show.</summary>
    public static bool HasGoods(ProductIapTemporalModel offer) =>
        offer is { magatamas: > 0 } or { energy: > 0 } or { pvp_energy: > 0 } or { bonus_hours_exp: > 0 } or { bonus_hours_essence: > 0 }
            or { bonus_hours_mons: > 0 } or { black_essence: > 0 } or { vip_exp: > 0 } or { color_ink_quantity: > 0 }
            or { minor_pvp_coin: > 0 } or { major_pvp_coin: > 0 } or { saya_coin_type_reward_quantity: > 0 } or { essence: > 0 }
            or { db_energy: > 0 } or { minor_db_coin: > 0 } or { major_raid_boss_coin: > 0 } or { minor_raid_boss_coin: > 0 }
            or { major_db_coin: > 0 } or { gem_forge_quantity: > 0 } or { mons: > 0 } or { tenka_sanken_gacha_coin: > 0 }
            or { raid_ticket: > 0 } or { id_base_logo: > 0 } or { id_icon_logo: > 0 } or { raid_omamori: > 0 } or { id_oni: > 0 }
            or { usable_item_quantity: > 0 } or { altar_oni_tickets_quantity: > 0 } or { essence_consumable_list.Count: > 0 }
            or { tenka_sanken_material_list.Count: > 0 } or { id_equipment_base: not 0 };

    public DateTime GetEndInitialOffer() => ParseDate(loginModel.register_date) + InitialOfferLength;

    public bool CanOpenInitialOffer() => GetEndInitialOffer() > ServerNow
        && !Products.product_iap_temporal_list.Exists(offer => offer.id == InitialOfferId && offer.current_purchase_times != 0);

    public int GetTypeCustomBundle() => loginModel.money_spent switch
    {
        < 25 => 7,
        < 75 => 8,
        < 200 => 9,
        _ => loginModel.level < 46 ? 9 : 10,
    };

    /// <summary>Starts a custom bundle offer, unless one runs or the player is being led through a mission.</summary>
    public void CheckOfferCustomBundle()
    {
        if (IsForcedActualTutorial() || HaveCustomBundle() || Products.product_customizable_bundle_iap_list.Count == 0)
        {
            return;
        }

        Prefs.SetInt(BundleTypeKey, GetTypeCustomBundle());
        Prefs.SetString(BundleTimeKey, UtcNow.ToString("O", CultureInfo.InvariantCulture));
        Prefs.SetInt(BundleUserKey, (int)loginModel.id_user);
    }

    public bool HaveCustomBundle() =>
        Prefs.HasKey(BundleUserKey) && Prefs.GetInt(BundleUserKey) == loginModel.id_user
        && Products.product_customizable_bundle_iap_list.Count > 0 && GetEndCustomBundleOffer() > UtcNow;

    public DateTime GetEndCustomBundleOffer() => ParseDate(Prefs.GetString(BundleTimeKey)) + CustomBundleLength;

    /// <summary>The player's group for a screen: 1 the dojo, 2 the armory, 3 the worker missions, 4 the demon boss.</summary>
    public TypePurchaseTemporalMetric GetTypeMetricTemporal(int id)
    {
        var even = GetLastNumberFromIDUser() % 2 == 0;
        return id switch
        {
            1 when loginModel.id_user < 10 => TypePurchaseTemporalMetric.Dojo_Nobutton_5,
            1 when GetPenultimateNumberFromIDUser() % 2 == 0 => TypePurchaseTemporalMetric.Dojo_NoButton_10,
            1 => TypePurchaseTemporalMetric.Dojo_NoButton_15,
            2 => even ? TypePurchaseTemporalMetric.Tabern_No_10 : TypePurchaseTemporalMetric.Tabern_No_20,
            3 => even ? TypePurchaseTemporalMetric.Workers_No_10 : TypePurchaseTemporalMetric.Workers_No_20,
            4 => even ? TypePurchaseTemporalMetric.DemonBoss_No_10 : TypePurchaseTemporalMetric.DemonBoss_No_20,
            _ => TypePurchaseTemporalMetric.IOSCheck,
        };
    }

    public int GetIDDemonSummon5Star1() => SummonOfferDemons.First;

    public int GetIDDemonSummon5Star2() => SummonOfferDemons.Second;

    /// <summary>Whether the player is still to be asked for a rating.</summary>
    public bool GetRateUs() => loginModel.is_rate_us_enabled ? !loginModel.vote_us_claimed : !Prefs.HasKey(RateUsController.RatedKey);

    /// <summary>Whether a lesson leads the player now, which the rating prompt must not stand over.</summary>
    public bool IsInALesson() => IsForcedActualTutorial() || IsSemiForcedActualTutorial();

    /// <summary>A moment worth a rating: the prompt opens now, or, while a lesson leads the player, waits armed for the first lobby after the lessons.</summary>
    public void AskForARating()
    {
        if (!GetRateUs())
        {
            return;
        }

        if (IsInALesson())
        {
            RateUsBool = true;
        }
        else
        {
            PermanentCanvasController.instance.RateUsGO.SetActive(true);
        }
    }

    /// <summary>Whether the rating prompt comes without its magatama reward.</summary>
    public bool GetBlockedMagatamasRate() => !loginModel.is_rate_us_enabled;

    public bool RestartRateUsActive() => loginModel.rate_us_restart;

    /// <summary>
    /// Whether now lies within an offer's window. Changed on purpose: the rule reads the device's clock, and a device whose
    /// clock ran behind showed on sale an offer that the server had ended, and refused.
    /// </summary>
    private static bool IsWithin(string start, string end) => ParseDate(start) < ServerNow && ServerNow < ParseDate(end);
}
