/*
 * Opens locked slots in two ways, each with its own popup and its own guard against a second tap.
 * A single slot goes from OpenPopUpUnlock through BuyUnlockSlot to the server, and OnSlotBought
 * redraws and closes the popup. The rest go from OpenPopUpPurchase through BuyUnlockPurchase to
 * the store, and SetDataListener redraws the screen when that purchase succeeds.
 */
namespace Quellmark.Game.LiveOps;

// Unlocking slots: one for magatamas, or all that are left through the store.
public sealed partial class ContractController
{
    private const int WarnPriority = 1, MagatamaWarning = 0;

    /// <summary>The slots' price as the server lists it, until the store writes its own.</summary>
    private const string ListPrice = "Shop_ListPriceTight";

    /// <summary>
    /// A slot without a row in the price list gives 0, and a fraction is cut off.
    /// </summary>
    public static int PriceOf(int slot) => (int)(gwmm.unlock_price_list.Find(row => row.slot_num == slot)?.price ?? 0);

    public void OpenPopUpUnlock(int slot)
    {
        _slot_selected_temp = slot;
        _price_unlock.Costing(PriceOf(slot), Data.loginModel.magatamas >= PriceOf(slot));
        _popup_unlock_go.SetActive(true);
    }

    public void ClosePopUpUnlock() => _popup_unlock_go.SetActive(false);

    public void BuyUnlockSlot()
    {
        // The balance is read again here, as it may have changed since the popup opened. When it
        // falls short, the popup stays open.
        if (Data.loginModel.magatamas < PriceOf(_slot_selected_temp))
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarnPriority, MagatamaWarning);
            return;
        }

        if (!OnceServer)
        {
            OnceServer = true;
            Guard(() => OnceServer = false);
            ShownPriceCheck.Send(PriceOf(_slot_selected_temp), CoinType.Magatama, ServerController.instance.BuyWorkersMissionSlot);
        }
    }

    private void OnSlotBought()
    {
        if (Root.ActiveInHierarchy)
        {
            // Draws the cards only: SetDataListener would also scroll back to the top and restart
            // the header.
            SetDataSlots();
            CheckSlots();
        }

        FillLobby();
        _popup_unlock_go.SetActive(false);
    }

    public void OpenPopUpPurchase() => OpenPopUpPurchase(GetTypeByNumberSlots());

    public void OpenPopUpPurchase(int product)
    {
        // With 2 of the five slots open, GetTypeByNumberSlots picks product 3 and the label reads
        // 5 - 2 = 3. A product missing from the list is shown at a price of 0, and
        // BuyUnlockPurchase then does nothing.
        idproductpurchaseunlock = product;
        var row = SlotProduct(product);
        _slots_numbers.Text = $"{WorkerRules.Slots - gwmm.workers_mission_slot_unlocked}";
        _price_unlock_purchase.Caption.Text = row is null
            ? Loc.Format(ListPrice, 0f)
            : Purchases.PriceOr(row.product_id, row.price, ListPrice);
        _pop_up_unlock.SetActive(true);
    }

    public void ClosePopupPurchaseUnlock() => _pop_up_unlock.SetActive(false);

    public void BuyUnlockPurchase()
    {
        if (OncePurchase || SlotProduct(idproductpurchaseunlock) is not { } row)
        {
            return;
        }

        OncePurchase = true;
        Guard(() => OncePurchase = false);
        _pop_up_unlock.SetActive(false);
        Purchases.Buy(row.product_id, row.name, row.price);
    }

    private static ProductAllWorkersMissionSlotModel? SlotProduct(int id) =>
        Data.loginModel.in_app_purchase_list.product_all_workers_mission_slot_list.Find(row => row.id == id);
}
