namespace Quellmark.Game.Economy;

// Unlocking a slot, choosing and starting an order, and claiming it when it arrives or at once.
public sealed partial class OrderController
{
    public void OpenPopUpUnlock(int pos)
    {
        (positionunlock, priceunlock) = (pos, _Orders[pos - 1].PriceUnlocked);
        _price_unlock.Costing(priceunlock, Data.loginModel.magatamas >= priceunlock);
        PopupUnlock.SetActive(true);
    }

    public void ConfirmUnlockOrder()
    {
        if (CooldownUnlock)
        {
            return;
        }

        if (Data.loginModel.magatamas < priceunlock)
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarnPriority, MagatamaWarning);
            return;
        }

        CooldownUnlock = true;
        Guard(() => CooldownUnlock = false);
        Getdata = false;
        ShownPriceCheck.Send(priceunlock, CoinType.Magatama, () => ServerController.instance.BuyGoroOrderSlot(positionunlock));
    }

    public void CloseUnlockPopUp() => PopupUnlock.SetActive(false);

    public void OpenSelectOrder(int pos)
    {
        if (AnyLocked)
        {
            return;
        }

        positionorder = pos;
        var offers = _Orders[pos - 1].attempts;
        for (var choice = 0; choice < _choices.Count; choice++)
        {
            var offer = offers.ElementAtOrDefault(choice);
            _choices[choice].Root.SetActive(offer is not null);
            _choices[choice].Show(offer, offer is null ? "" : Data.ReturnTimeGoro(TimeSpan.FromSeconds(offer.order_time)));
        }

        PopupSelectOrder.SetActive(true);
    }

    public void ConfirmSelectOrder(int pos)
    {
        if (AnyLocked || OnceOrder)
        {
            return;
        }

        // A piece bought from the shelf whose reply is still on its way has a place in the armory that the server already
        // counts: an order chosen meanwhile for the last place went out, and the server refused it as the armory full.
        var coming = ServerController.instance.IsPending(GoroStoreRequests.BuyProductGoroStoreEquipment) ? 1 : 0;
        if (!Data.CheckInventoryFull(1 + coming))
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text("MarketPlace_FullInventory"), WarningPriority);
            return;
        }

        var slot = positionorder;
        OnceOrder = true;
        Guard(() => OnceOrder = false);
        Getdata = false;
        ServerController.instance.StartGoroOrder(slot, _Orders[slot - 1].attempts[pos - 1].user_goro_order_attemps_id);
        _Orders[slot - 1].CheckingStartWifi = true;
        if (Rows.ElementAtOrDefault(slot - 1) is { } row)
        {
            row.is_in_order = true;
        }

        PopupSelectOrder.SetActive(false);
        SetElements();
        LockForReply();
    }

    public void CloseSelectOrder() => PopupSelectOrder.SetActive(false);

    public void ClaimObject(int pos)
    {
        if (AnyLocked || ClaimOnce || _Orders[pos - 1].InOrder is not { } offer)
        {
            return;
        }

        ClaimOnce = true;
        Guard(() => ClaimOnce = false);
        Getdata = false;
        positionclaim = pos;
        ServerController.instance.ReclaimGoroOrder(pos, offer.user_goro_order_attemps_id, 0);
        var order = _Orders[pos - 1];
        (order.ReadyClaim, order.SecondsLeft) = (false, 0);
        if (Rows.ElementAtOrDefault(pos - 1) is { } row)
        {
            row.is_in_order = false;
        }

        _wifi_icons[pos - 1].SetActive(true);
        _panel.Shake(0.5f, 20);
        LockForReply();
    }

    public void OpenRevieve(int pos)
    {
        if (AnyLocked)
        {
            return;
        }

        positionrevieve = pos;
        positionattemptsrevieve = OrderGoroElement.IndexInOrder(_Orders[pos - 1].attempts);
        var price = (long)(_Orders[pos - 1].attempts.ElementAtOrDefault(positionattemptsrevieve)?.insta_price ?? 0);
        _insta_price.Costing(price, price <= Data.loginModel.magatamas);
        PopupRevieve.SetActive(true);
    }

    public void ClaimObjectInsta()
    {
        if (AnyLocked || ClaimOnce || _Orders[positionrevieve - 1].attempts.ElementAtOrDefault(positionattemptsrevieve) is not { } offer)
        {
            return;
        }

        ClaimOnce = true;
        Guard(() => ClaimOnce = false);
        Getdata = false;
        if (Data.loginModel.magatamas < offer.insta_price)
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarnPriority, MagatamaWarning);
            return;
        }

        // A refusal puts the order back in the slot claimed: this one, not the slot that a claim before it emptied.
        positionclaim = positionrevieve;
        ServerController.instance.ReclaimGoroOrder(positionrevieve, offer.user_goro_order_attemps_id, 1);
    }

    public void CloseRevieve() => PopupRevieve.SetActive(false);

    private void OnUnlocked()
    {
        PopupUnlock.SetActive(false);
        CheckOrders();
        CooldownUnlock = false;
        CanvasLobbyController.instance?.FillLobbyText();
    }

    /// <summary>
    /// Changed on purpose: the start's ending hides the warning of a slow line as the claim's does, where a start whose
    /// reply took longer than half a second left it standing over a tab that works again.
    /// </summary>
    private void OnStarted()
    {
        _Orders.ForEach(order => order.CheckingStartWifi = false);
        CheckOrders();
        OnceOrder = false;
        Unlocked();
    }

    /// <summary>A lost try goes out again from the connection popup; a refused start ordered nothing, and frees the slots.</summary>
    private void OnStartRefused()
    {
        if (!ServerController.instance.IsPending(GoroOrderRequests.StartGoroOrder))
        {
            Rows.ElementAtOrDefault(positionorder - 1)?.is_in_order = false;
            Refused(OnStarted);
        }
    }

    /// <summary>
    /// A refused claim brought nothing, and frees the slots the same way; the claimed order is still the server's, so its slot
    /// shows it again, where it stood empty and open to a new order that the server refused.
    /// </summary>
    private void OnClaimRefused()
    {
        if (!ServerController.instance.IsPending(GoroOrderRequests.ReclaimGoroOrder))
        {
            Rows.ElementAtOrDefault(positionclaim - 1)?.is_in_order = true;
            Refused(OnClaimed);
        }
    }

    /// <summary>The slots drawn as they were and free again; the store, if read again for a change made elsewhere, fills them once more.</summary>
    private void Refused(Action ended)
    {
        Getdata = false;
        ended();
        Getdata = false;
    }

    private void OnClaimed()
    {
        WifiGO.SetActive(false);
        CanvasLobbyController.instance?.FillLobbyText();
        PopupRevieve.SetActive(false);
        CheckOrders();
        ClaimOnce = false;
        Unlocked();
    }
}
