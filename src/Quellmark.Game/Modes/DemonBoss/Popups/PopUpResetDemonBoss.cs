/*
 * Works out the price each time the popup shows, from the number of resets in the demon boss
 * lists, and draws it on the button. A tap then weighs the player's magatamas against that stored
 * price: too few raise a warning and send nothing, otherwise the reset goes out through
 * ShownPriceCheck.
 */
namespace Quellmark.Game.Modes;

/// <summary>Resets the player's demon boss level: free the first time, for magatamas after.</summary>
public sealed class PopUpResetDemonBoss : View
{
    private PriceButton _price_reset = null!;

    /// <summary>Magatamas that the reset costs now; 0 when it is free.</summary>
    public ushort price { get; private set; }

    private static GetDemonBossModel Lists => DataManager.instance.gdbm ?? new();

    public void Reset()
    {
        if (DataManager.instance.loginModel.magatamas < price)
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, 1, 0);
            return;
        }

        // Hands over the price drawn when the popup opened, not one read again at the tap.
        ShownPriceCheck.Send(price, CoinType.Magatama, ServerController.instance.ResetDemonBoss);
    }

    public void Close() => SetActive(false);

    protected override void OnShow()
    {
        price = Lists.db_level_reset_count == 0 ? (ushort)0 : Lists.demon_boss_reset_price;
        _price_reset.Costing(price, affordable: DataManager.instance.loginModel.magatamas >= price);
        // Comes after Costing, so that the word for free is the last caption written to the
        // button.
        if (price == 0)
        {
            _price_reset.Caption.Key = "Market_FREE";
        }
    }

    protected override Widget Build() => Kit.Popup(
        "DemonBoss_Reset_Title", Close,
        new Label(Styles.InkBody, "DemonBoss_Reset_Text"),
        _price_reset = Kit.PriceButton(Currency.Magatamas, Reset).Named("ConfirmReset")).OnLayer(Layers.Popups);
}
