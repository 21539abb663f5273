/*
 * Holds one order while the player decides, then sends it to the server. Open fills the popup from
 * the order and shows it; ConfirmBuy checks the balance again and either warns of the shortage or
 * requests the chest. The values left in DataManager tell DemoStoreController which crate to show
 * and why.
 */
namespace Quellmark.Game.Economy;

/// <summary>Asks before a chest is bought, and buys it.</summary>
internal sealed class ConfirmChestBuy : View
{
    private PopupFrame _frame = null!;
    private Picture _picture = null!;
    private Label _name = null!, _quantity = null!;
    private PriceButton _buy = null!;
    private ChestOrder _order = null!;

    public void Open(ChestOrder order)
    {
        _order = order;
        // DemoStoreController picks the crate's picture by this value for a bought chest.
        DataManager.instance.TypeChestBuyed = order.Chest.id_product_chest_type;
        (_frame.Title.Text, _picture.Source, _name.Text) = (order.Title, order.Picture, order.Chest.name);
        _quantity.Text = order.Quantity == 1 ? "" : "X10";
        _buy.Costing(0, order.IsAffordable);
        (_buy.Icon.Source, _buy.Caption.Text) = (order.Coin, order.PriceText);
        SetActive(true);
    }

    protected override Widget Build() =>
        _frame = Kit.Popup(null, () => SetActive(false),
            new Widget(_picture = new Picture().Size(400, 354), _quantity = new Label(Styles.Display).At(Anchor.BottomRight)),
            _name = new Label(Styles.InkHeading),
            _buy = Kit.PriceButton(Currency.Mons, ConfirmBuy).Named("ConfirmChest"))
        .OnLayer(Layers.Popups).Hidden();

    /// <summary>It closes at once, so a second press cannot buy twice.</summary>
    private void ConfirmBuy()
    {
        SetActive(false);
        var chest = _order.Chest;
        // Checked at the press too, because the balance or the free pull may have changed since
        // Open.
        if (!_order.IsAffordable)
        {
            PopUpController.instance.WarnShortOf(chest.is_with_magatama ? Shortage.Magatamas : Shortage.Mons);
            return;
        }

        (DataManager.instance._chest_type, DataManager.instance.FromSaya, DataManager.instance.BackToOlderChests) = (ChestTypeReclaim.Normal, false, false);
        // Raised before the request goes out; DemoStoreController.OnStart lowers it again.
        PermanentCanvasController.instance.BlockScreen.SetActive(true);
        ServerController.instance.GetDropBuyChest(chest.id, _order.Quantity, _order.IsFree, chest.is_with_magatama);
    }
}
