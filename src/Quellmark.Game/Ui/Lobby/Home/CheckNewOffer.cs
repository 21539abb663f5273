namespace Quellmark.Game.Ui;

/// <summary>
/// The tag on a timed offer's cell that says it is new: it slides in while an offer runs that the player has not yet seen
/// from the lobby, stays 8 s, hides 6 s, and so on. The custom bundle's cell runs it always.
/// </summary>
public sealed class CheckNewOffer(bool custombundle = false) : View
{
    public const string SeenKey = "Offers_Temporal_Available";
    private const float OutX = 300, SnapSeconds = 0.01f, SlideSeconds = 0.75f;
    private const float FirstSeconds = 2, ShownSeconds = 8, HiddenSeconds = 6;

    private Widget _go_moved_newoffer = null!;

    /// <summary>The running offers' ids as the device remembers them, each followed by "_".</summary>
    public static string AvailableIds() =>
        string.Concat(DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list
            .Where(DataManager.instance.TemporalIsAvailble).Select(offer => $"{offer.id}_"));

    /// <summary>Whether a running offer is not among those seen.</summary>
    public static bool CheckHasNewOffer()
    {
        var seen = Prefs.GetString(SeenKey).Split('_');
        return AvailableIds().Split('_').Any(id => CheckOfferinArray(seen, id));
    }

    public static bool CheckOfferinArray(string[] array, string id) => !array.Contains(id);

    public static void SetOpenOffers() => Prefs.SetString(SeenKey, AvailableIds());

    public bool IsRunning => IsPending(CDActivateMoving) || IsPending(SetFalse);

    protected override void OnShow()
    {
        _go_moved_newoffer.SetActive(false);
        if (custombundle || CheckHasNewOffer())
        {
            ActivateMoving();
        }
    }

    private void ActivateMoving()
    {
        _go_moved_newoffer.MoveTo(OutX, 0, SnapSeconds);
        After(FirstSeconds, CDActivateMoving);
    }

    private void CDActivateMoving()
    {
        _go_moved_newoffer.SetActive(true);
        _go_moved_newoffer.MoveTo(0, 0, SlideSeconds);
        After(ShownSeconds, SetFalse);
    }

    private void SetFalse()
    {
        _go_moved_newoffer.SetActive(false);
        _go_moved_newoffer.MoveTo(OutX, 0, SnapSeconds);
        After(HiddenSeconds, CDActivateMoving);
    }

    protected override Widget Build() =>
        // The tag slides in from its right, shown only inside its own place, never past the screen's edge.
        new Widget(_go_moved_newoffer = Kit.Tag("Lobby_NewOffer", Skins.RedTag).Named("NewOfferTag").Hidden()) { Clips = true };
}
