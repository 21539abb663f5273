namespace Quellmark.Game.Economy;

/// <summary>Asks the price of a merchant's service: new stock, or one more shelf.</summary>
public sealed class ServicePopup : View
{
    private PopupFrame _frame = null!;
    private Picture _picture = null!;
    private Label _text = null!;
    private PriceButton _pay = null!;
    private Widget _moved = null!;
    private Action _confirm = () => { };

    /// <summary>
    /// The texts are <paramref name="key"/> with "Title" and with "Text". <paramref name="moved"/> says that the price has
    /// moved since the player last confirmed it.
    /// </summary>
    public void Ask(string key, string picture, CoinType coin, int price, Action paid, bool moved = false)
    {
        (_frame.Title.Key, _text.Key, _picture.Source) = ($"{key}Title", $"{key}Text", picture);
        _pay.Costing(price, coin.Covers(price)).WithIcon(coin.Icon()).Interactable = true;
        _moved.SetActive(moved);
        _confirm = () =>
        {
            if (coin.CoversOrWarn(price))
            {
                paid();
            }
        };
    }

    /// <summary>The confirmation waits for the price read again: the button holds until the question is asked anew.</summary>
    public void Hold() => _pay.Interactable = false;

    protected override Widget Build() =>
        _frame = Kit.Popup(null, () => SetActive(false),
            new Widget(new Picture("kit/medallion-indigo").Size(220), _picture = new Picture().Size(124)),
            _text = new Label(Styles.InkBody),
            _pay = Kit.PriceButton(Currency.Mons, () => _confirm()).Named("Pay"),
            _moved = ShownPriceCheck.Notice());
}
