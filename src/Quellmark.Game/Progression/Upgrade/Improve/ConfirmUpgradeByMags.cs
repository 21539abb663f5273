namespace Quellmark.Game.Progression;

/// <summary>Asks before magatamas take a piece to its level cap.</summary>
public sealed class ConfirmUpgradeByMags : View
{
    private readonly TierBadge _tier = new();

    private PriceButton _confirm = null!;
    private Widget _moved = null!;
    private Func<bool> _send = () => false;

    /// <summary>
    /// The popup closes when <paramref name="send"/> says that it is done with; <paramref name="moved"/> tells that the price
    /// confirmed last had moved on the server, and this one is asked about again.
    /// </summary>
    public void Show(Element piece, int price, Func<bool> send, bool moved = false)
    {
        _moved.SetActive(moved);
        var data = DataManager.instance;
        _send = send;
        _tier.Show(piece, data.GetActTier(piece._RarityLV, piece._Rarity));
        _confirm.Costing(price, affordable: price <= data.loginModel.magatamas);
    }

    protected override Widget Build() =>
        Kit.Popup("Upgrade_Improve", () => SetActive(false),
                new Label(Styles.InkBody, "Upgrade_ConfirmMagatamas"),
                _tier.Padded(48, 28).Skinned(Skins.Indigo),
                _moved = new Label(Styles.InkCaption, "Upgrade_PriceMoved").Wide(760).Named("PriceMoved").Hidden(),
                _confirm = Kit.PriceButton(Currency.Magatamas, () => SetActive(!_send())).Named("ConfirmMagatamas"))
            .OnLayer(Layers.Popups).Hidden();
}
