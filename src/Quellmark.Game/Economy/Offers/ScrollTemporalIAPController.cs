/*
 * Builds its cells anew from the login model instead of editing them. OnShow starts CheckOffers,
 * which adds them one at a time, and a purchase event goes through ConfirmBuy to CDConfirm, which
 * starts the listing over. _listing keeps the current run so that it can be stopped. Hiding
 * destroys the cells and, unless StandAside caused it, reports the close to PopUpController.
 */
namespace Quellmark.Game.Economy;

/// <summary>The timed offers that run and are not sold out, one popup of each in a list; it closes once none is left.</summary>
public sealed class ScrollTemporalIAPController : View
{
    private const float FirstCellSeconds = 0.05f, CellSeconds = 0.2f, RebuildSeconds = 0.1f;

    private readonly Column Content = new(24);
    private readonly List<TemporalIAPController> ListButtons = [];
    private Routine? _listing;
    private bool _standingAside;

    public IReadOnlyList<TemporalIAPController> Cells => ListButtons;

    public static IEnumerable<ProductIapTemporalModel> Running() =>
        DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list.Where(row =>
            DataManager.instance.TemporalIsAvailble(row) && row.current_purchase_times < row.max_purchase_times);

    public void Close() => SetActive(false);

    /// <summary>Hides the list for a popup that the queue shows before it, keeping its turn in the queue.</summary>
    public void StandAside()
    {
        // OnHide reads this flag as SetActive hides the list, so it must be set before that call
        // and cleared after it.
        _standingAside = true;
        SetActive(false);
        _standingAside = false;
    }

    public void ConfirmBuy() => After(RebuildSeconds, CDConfirm);

    protected override void OnShow()
    {
        EventManager.StartListening(GameEvents.BuyProductIapTemporal, ConfirmBuy, this);
        After(FirstCellSeconds, () => _listing = Run(CheckOffers()));
    }

    protected override void OnHide()
    {
        EventManager.StopListening(GameEvents.BuyProductIapTemporal, ConfirmBuy);
        ClearElements();
        if (!_standingAside)
        {
            PopUpController.instance?.CloseTemporalOffers();
        }
    }

    private void CDConfirm()
    {
        // Two listings running together would each add cells and show offers twice, so the old one
        // stops first.
        Stop(_listing);
        _listing = Run(CheckOffers());
        if (ListButtons.Count == 0)
        {
            Close();
        }

        CanvasLobbyController.instance?._new_lobby.CheckAgainOffers();
    }

    private IEnumerator<Wait> CheckOffers()
    {
        ClearElements();
        // ToList takes a snapshot, since the model's list may change during the waits. With five
        // offers, the last cell comes about 0.8 seconds after the first.
        foreach (var row in Running().ToList())
        {
            AddOffer(row.id);
            yield return Wait.Seconds(CellSeconds);
        }
    }

    private void AddOffer(uint id)
    {
        var cell = new TemporalIAPController(inList: true);
        Content.AddChild(cell.Root);
        cell.SetData((int)id, 0);
        ListButtons.Add(cell);
    }

    private void ClearElements()
    {
        ListButtons.ForEach(cell => cell.Root.Destroy());
        ListButtons.Clear();
    }

    protected override Widget Build() =>
        Kit.Popup("TemporalIAP_List_Title", Close, new Column(0, Kit.Scroll(Content)).Wide(860).Tall(1300)).Named("TimedOffers").OnLayer(Layers.Popups);
}
