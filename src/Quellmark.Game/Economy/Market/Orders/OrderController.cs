namespace Quellmark.Game.Economy;

/// <summary>
/// Goro's three order slots in the equipment merchant's tab: unlock one, choose a piece, wait for it on the device's
/// clock, and claim it, or have it at once for magatamas. The server decides what arrives and when.
/// </summary>
public sealed partial class OrderController : View
{
    public const int Slots = 3;
    private const float GuardSeconds = 0.5f, IconsAfter = 0.85f, WarningAfter = 0.5f;
    private const int WarnPriority = 1, MagatamaWarning = 0, WarningPriority = 5;
    private static readonly Rgba Dimmed = new(0.5f, 0.5f, 0.5f, 1), TooDear = new(1, 0, 0, 1);

    private readonly List<OrderGoroElement> _Orders = [.. Enumerable.Range(0, Slots).Select(_ => new OrderGoroElement())];
    private int positionunlock, priceunlock, positionorder, positionrevieve, positionattemptsrevieve;

    /// <summary>The slot whose arrived order is being claimed, which the slot shows again if the claim is refused.</summary>
    private int positionclaim;
    private bool CooldownUnlock, OnceOrder, ClaimOnce, Getdata;

    private static DataManager Data => DataManager.instance;

    private static List<GoroOrderSlotModel> Rows => Data.ggsm?.goro_order_slot_list ?? [];

    private bool AnyLocked => _Orders.Exists(order => order.LockedByWifi);

    /// <summary>The market hub builds the equipment merchant's tab: the slots are built afresh after a reply of this tab.</summary>
    public void CheckOrders()
    {
        if (!Getdata)
        {
            Getdata = true;
            FillOrdersServer();
        }

        SetElements();
    }

    public void OpenInformation() => PopUpController.instance.Inform(Loc.Text("GoroShop_Information"));

    protected override void OnCreate()
    {
        EventManager.StartListening(GoroOrderRequests.BuyGoroOrderSlot.Success!, OnUnlocked, this);
        EventManager.StartListening(GoroOrderRequests.StartGoroOrder.Success!, OnStarted, this);
        EventManager.StartListening(GoroOrderRequests.StartGoroOrder.Failure!, OnStartRefused, this);
        EventManager.StartListening(GoroOrderRequests.ReclaimGoroOrder.Failure!, OnClaimRefused, this);
        EventManager.StartListening(GoroOrderRequests.ReclaimGoroOrder.Success!, OnClaimed, this);
    }

    protected override void OnShow()
    {
        HideSlots();
        _wifi_icons.ForEach(icon => icon.SetActive(false));
    }

    protected override void OnFrame()
    {
        var now = DataManager.UtcNow;
        for (var slot = 0; slot < Slots; slot++)
        {
            var order = _Orders[slot];
            if (order.SecondsLeft > 0)
            {
                var left = order.TimeReference - now;
                order.SecondsLeft = (float)left.TotalSeconds;
                _times[slot].Caption.Text = Data.ReturnTimeGoro(left);
                if (order.SecondsLeft <= 0)
                {
                    order.ReadyClaim = true;
                    ArrivedWhileOffered(slot + 1);
                    SetElements();
                }
            }
            else if (order.CheckingStartWifi)
            {
                _times[slot].Caption.Text = "...";
            }
        }
    }

    /// <summary>The instant delivery of an order that has arrived would sell what is free: its popup goes, for the claim.</summary>
    private void ArrivedWhileOffered(int slot)
    {
        if (PopupRevieve.ActiveSelf && positionrevieve == slot)
        {
            PopupRevieve.SetActive(false);
        }
    }

    private void FillOrdersServer()
    {
        var now = DataManager.UtcNow;
        foreach (var (row, order) in Rows.Zip(_Orders))
        {
            order.Fill(row, now);
        }
    }

    private void SetElements()
    {
        HideSlots();
        for (var slot = 0; slot < Slots; slot++)
        {
            var order = _Orders[slot];
            if (!order.Unlock)
            {
                _locks[slot].SetActive(true);
                _unlocks[slot].SetActive(true);
                _unlocks[slot].Costing(order.PriceUnlocked);
                continue;
            }

            var isRunning = order.SecondsLeft > 0 || order.CheckingStartWifi;
            _claims[slot].SetActive(order.ReadyClaim);
            _bubbles[slot].SetActive(order.ReadyClaim);
            _times[slot].SetActive(!order.ReadyClaim && isRunning);
            _orders[slot].SetActive(!order.ReadyClaim && !isRunning);
            _tutorial_guide.SetActive(_tutorial_guide.ActiveSelf || (slot == 0 && !order.ReadyClaim && !isRunning));
            if (!order.CheckingStartWifi)
            {
                _pieces[slot].Show(order.ReadyClaim || isRunning ? order.InOrder : null);
                _pieces[slot].Shade(order.ReadyClaim ? Rgba.White : Dimmed);
            }
        }
    }

    private void HideSlots()
    {
        foreach (var part in _claims.Concat<Widget>(_unlocks).Concat(_times).Concat(_orders).Concat(_bubbles).Concat(_locks))
        {
            part.SetActive(false);
        }

        _pieces.ForEach(piece => piece.Show(null));
        _tutorial_guide.SetActive(false);
    }

    private void Guard(Action clear) => After(GuardSeconds, clear);

    /// <summary>Every slot waits for the reply; the connection icons and warning follow if it is slow.</summary>
    private void LockForReply()
    {
        _Orders.ForEach(order => order.LockedByWifi = true);
        After(IconsAfter, () =>
        {
            for (var slot = 0; slot < Slots; slot++)
            {
                _wifi_icons[slot].SetActive(_Orders[slot].LockedByWifi);
            }
        });
        After(WarningAfter, () => WifiGO.SetActive(AnyLocked));
        SetElements();
    }

    /// <summary>A reply has come: every slot is free again and the warning of a slow line goes.</summary>
    private void Unlocked()
    {
        WifiGO.SetActive(false);
        for (var slot = 0; slot < Slots; slot++)
        {
            _Orders[slot].LockedByWifi = false;
            _wifi_icons[slot].SetActive(false);
        }
    }
}
