namespace Quellmark.Game.Economy;

/// <summary>
/// Whether a timed or limited good still sells, by the catalogue's row as it stands at the tap, never by the copy that a
/// popup or a card was filled with: a popup may have stood open past its offer's end, as while the game was away, or the
/// good have been bought out from another screen since. The server sells such a good no more, so it is not sent to the
/// store, where the player would pay for what the server then refuses to grant.
/// </summary>
public static class OnSale
{
    private static DataManager Data => DataManager.instance;

    private static InAppPurchaseListModel Catalogue => Data.loginModel.in_app_purchase_list;

    /// <summary>
    /// The one rule: purchases left, and now within the window that the row's start and end bound. An empty time bounds
    /// nothing, as a row without a window sells at any time. The window is the server's, so it is held to the server's
    /// clock: a device whose clock ran behind sent an offer ended on the server to the store, and the server refused it.
    /// </summary>
    public static bool Holds(int bought, int most, string start = "", string end = "")
    {
        var now = DataManager.ServerNow;
        return bought < most
            && (start.Length == 0 || DataManager.ParseDate(start) <= now)
            && (end.Length == 0 || now < DataManager.ParseDate(end));
    }

    /// <summary>
    /// Lets the purchase go on while the good sells. Otherwise the player is told why, before whatever else waits, and
    /// the popup that offered it gives way.
    /// </summary>
    public static bool Check(bool sells, Action? giveWay = null, bool dayIsOver = false)
    {
        if (sells)
        {
            return true;
        }

        SayWhy(dayIsOver);
        giveWay?.Invoke();
        return false;
    }

    /// <summary>
    /// Why a good did not sell. A day's good whose day is over was not sold out: the server sells the new day's, which the
    /// daybreak popup offers to sign in again for, where the warning would have told the player to wait for nothing.
    /// </summary>
    public static void SayWhy(bool dayIsOver)
    {
        if (dayIsOver && CanvasLobbyController.instance is { } lobby)
        {
            lobby.ChangeDayPopUp.SetActive(true);
        }
        else
        {
            PopUpController.instance.WarnOfferGone();
        }
    }

    /// <summary>A timed offer, within its window; the starter pack among them keeps its own three days.</summary>
    public static bool TimedOffer(uint id) =>
        Catalogue.product_iap_temporal_list.LastOrDefault(row => row.id == id) is { } row
        && (row.id == DataManager.InitialOfferId ? Data.CanOpenInitialOffer() : Data.TemporalIsAvailble(row))
        && Holds(row.current_purchase_times, row.max_purchase_times);

    /// <summary>A customizable bundle, of the shop's page or of the two-hour offer, which also keeps its two hours.</summary>
    public static bool Bundle(uint id) =>
        Catalogue.product_customizable_bundle_iap_list.LastOrDefault(row => row.id == id) is { } row
        && Holds(row.current_purchase_times, row.max_purchase_times, row.start_timestamp, row.end_timestamp);

    /// <summary>A pack of the demon altar.</summary>
    public static bool AltarPack(int id) =>
        Catalogue.product_altar_oni_iap_list.LastOrDefault(row => row.id == id) is { } row
        && Holds(row.current_purchase_times, row.max_purchase_times, row.start_timestamp, row.end_timestamp);

    /// <summary>A special pack: the catalogue drops one bought once for good, and each runs its month.</summary>
    public static bool SpecialPack(int id) =>
        Catalogue.product_special_pack_list.LastOrDefault(row => row.id == id) is { } row
        && Holds(0, 1, row.release_date, row.expired_date);

    /// <summary>A day's key offer of the gift store.</summary>
    public static bool KeyOffer(uint id) =>
        Catalogue.product_zarurered_iap_list.LastOrDefault(row => row.id == id) is { } row
        && Holds(row.current_purchase_times, row.max_purchase_times, row.start_timestamp, row.end_timestamp);

    /// <summary>A day's key offer, or the bundle of every day, held from a day that has ended since.</summary>
    public static bool KeyOfferDayIsOver(uint id) =>
        Catalogue.product_zarurered_iap_list.LastOrDefault(row => row.id == id) is { end_timestamp.Length: > 0 } row
        && DataManager.ParseDate(row.end_timestamp) <= DataManager.ServerNow;

    /// <summary>A gift set of the gift store, the personalised offer or the festivity's store, which ends with its festivity.</summary>
    public static bool GiftSet(int id, bool ofFestivity = false)
    {
        if (!ofFestivity)
        {
            return Catalogue.product_gift_set_list.LastOrDefault(row => row.id == id) is { } row
                && Holds(row.current_purchase_times, row.max_purchase_times);
        }

        return Data.loginModel.current_event_festivity_list.FirstOrDefault() is { } festivity
            && DataManager.ServerNow < DataManager.ParseDate(festivity.end_timestamp)
            && Catalogue.product_gift_set_event_festivity_list.LastOrDefault(row => row.id == id) is { } set
            && Holds(set.current_purchase_times, set.max_purchase_times, end: set.end_timestamp);
    }
}
