using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>Sells one pack of a currency for magatamas, at the price of the day's next step.</summary>
public abstract class TopUpPopup : View
{
    protected const int LastStep = 98;

    private Amount _quantity = null!;
    private PriceButton _buy = null!;
    private double _price;

    /// <summary>A purchase or a video is under way.</summary>
    protected bool once;

    protected abstract int Purchases { get; }

    /// <summary>The step of the ladder that the next purchase is priced at.</summary>
    protected virtual int StepIndex => Purchases;

    public void Close() => SetActive(false);

    protected abstract (double Price, double Quantity) Step(int index);

    /// <param name="price">The price shown, which the server takes or refuses.</param>
    protected abstract void Send(double price);

    /// <summary>
    /// A refusal paid nothing: the popup goes, so that the next opening shows the price that the player's state, read
    /// again, brings. A lost try waits for the connection popup's retry.
    /// </summary>
    protected void Refused(RequestKind kind)
    {
        if (!ServerController.instance.IsPending(kind))
        {
            once = false;
            Close();
        }
    }

    protected override void OnShow()
    {
        // A request that failed for good never reports back.
        once = false;
        (_price, var quantity) = Step(StepIndex);
        _quantity.Of((long)quantity);
        _buy.Costing((long)_price, CoinType.Magatama.Covers(_price)).Interactable = Purchases <= LastStep;
    }

    protected void EndBuyAction()
    {
        once = false;
        if (Lobby.Exists())
        {
            Lobby.FillLobbyText();
        }

        Close();
    }

    protected Column PaidPack(string picture, string currency) =>
        Pack(picture, _quantity = new Amount(currency, Styles.Title), _buy = Kit.PriceButton(Currency.Magatamas, Buy).Named("Buy"));

    protected static Column Pack(string picture, Amount quantity, TextButton button) =>
        new Column(12, new Widget(Sunburst.Of(360), new Picture(picture).Size(280)).Size(320, 290), quantity, button.Wide(310))
            .Skinned(Skins.Indigo).Padded(34, 36);

    protected Widget Frame(string titleKey, params ReadOnlySpan<Widget> content) =>
        Kit.Popup(titleKey, Close, content).OnLayer(Layers.Rewards + 2);

    private void Buy()
    {
        if (once)
        {
            return;
        }

        if (CoinType.Magatama.CoversOrWarn(_price))
        {
            Send(_price);
        }
        else
        {
            Close();
        }
    }
}
