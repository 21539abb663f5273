/*
 * Shows the refund that the improve screen's ResetSoul worked out, and sends the reset when the
 * player confirms. SetData must come before Continue, because it stores the katana id, the branch
 * id and the free flag that Continue uses. Sending does not close the popup; that is left to Close
 * or to the improve screen's CallBackReset.
 */
namespace Quellmark.Game.Progression;

/// <summary>Asks before a passive branch goes back to its first level, with what the player should get back.</summary>
public sealed class ConfirmResetSoul : View
{
    private const float OnceSeconds = 0.5f;

    private Row _list = null!;
    private Label _mystic_coins_text = null!;
    private Widget _free_text = null!, _price_text = null!;
    private bool _is_free_reset, _once;
    private byte _id_tenka;
    private ushort _id_passive;

    public void SetData(List<MaterialTenkaSanken> materials, double mystic_coins, bool have_free, byte id_tenka, ushort id_passive)
    {
        // The list and labels exist only once Root is built. Clearing _once below lets a newly
        // filled popup take its first tap.
        _ = Root;
        (_once, _id_tenka, _id_passive, _is_free_reset) = (false, id_tenka, id_passive, have_free);
        _list.Refill(materials.Select(material =>
        {
            var cell = new MaterialTenkaSankenElement(size: 110);
            cell.SetData(material._id, material._quantity);
            return cell.Root;
        }));
        // Math.Round takes halves to the even neighbour, so 12.5 shows as 12 and 13.5 as 14.
        _mystic_coins_text.Text = Loc.Number(Math.Round(mystic_coins));
        _free_text.SetActive(have_free);
        _price_text.SetActive(!have_free);
    }

    public void Continue()
    {
        if (_once)
        {
            return;
        }

        // A reset that the purse cannot pay says so and leads to the magatamas, where the tap did nothing at all.
        if (!PassiveRefund.CanConfirm(_is_free_reset, DataManager.instance.loginModel.magatamas))
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
            return;
        }

        // Set only after the purse check, so a refused tap does not start the pause. The pause
        // runs from the sending, not from the server's answer.
        _once = true;
        ServerController.instance.ResetTenkaSankenPassiveTree(_id_tenka, _id_passive);
        After(OnceSeconds, () => _once = false);
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("Tenka_Sanken_Reset_Title", Close,
            new Label(Styles.InkBody, "Tenka_Sanken_Reset_Text").Wide(760),
            new ScrollView(_list = new Row(10), horizontal: true).Wide(760).Tall(120),
            new Row(12, new Picture(Economy.CoinIcons.Tenka_Improve_Coin).Size(70), _mystic_coins_text = new Label(Styles.InkFigure)),
            _free_text = Kit.Tag("Tenka_Sanken_Reset_Free"),
            _price_text = new Row(10, new Label(Styles.InkBody, "Tenka_Sanken_Reset_Price"), new Picture(Currency.Magatamas).Size(56)),
            Kit.Button("Tenka_Sanken_Reset", Continue).Named("ConfirmReset"))
        .OnLayer(Layers.Popups).Named("ResetBranchPopup");
}
