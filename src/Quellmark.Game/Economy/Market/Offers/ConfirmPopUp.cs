using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>Shows one offer in full before it is bought.</summary>
public sealed class ConfirmPopUp : View
{
    private ElementMarket _market = new();
    private int position;
    private Widget _goods = null!, _compare = null!, WifiIcon = null!;
    private PriceButton _buy = null!;

    /// <summary>The buy button lies over the cell whose tap opened the popup, and must not buy unasked.</summary>
    private SecondClick _asked = new();

    public void InitConfirmPopUp(ElementMarket m, int pos)
    {
        (_market, position) = (m, pos);
        _asked.Arrive();
        var look = OfferLook.Of(m);
        _goods.Refill(
        [
            new Label(Styles.InkTitle).Saying(look.Title).Wide(760),
            OfferLook.Picture(m, 250),
            m is { Kind: OfferKind.Equipment, _Element: { } piece } ? Quality(piece) : new Label(Styles.InkBody).Saying(look.Description),
        ]);
        _compare.SetActive(m.Kind == OfferKind.Equipment);
        _buy.WithIcon(OfferLook.PriceOf(m).Icon);
        OnFrame();
    }

    /// <summary>Goes on showing the offer as a listing that arrived meanwhile holds it, without asking afresh.</summary>
    public void Follow(ElementMarket m) => _market = m;

    /// <summary>The balance can change under the open popup, through the mons popup.</summary>
    protected override void OnFrame()
    {
        WifiIcon.SetActive(_market.LockedByWifi);
        _buy.Caption.Text = OfferLook.PriceOf(_market).Figure;
        _buy.Caption.Color = PriceButton.Tint(_market.IsAffordable);
    }

    protected override Widget Build() =>
        Kit.Popup("Market_ConfirmTitle", () => SetActive(false),
            _goods = new Column(28),
            WifiIcon = new SpinnerController(withCaption: false),
            new Row(32,
                _compare = Kit.Button("Armory_Compare", () => Marketplace.CompareElement(_market, position), ButtonLook.Secondary),
                _buy = Kit.PriceButton(Currency.Mons, Buy).Named("ConfirmBuy")));

    private void Buy()
    {
        if (!_asked.IsTooSoon)
        {
            Lobby._market.ConfirmBuy();
        }
    }

    private static Row Quality(Element piece)
    {
        Label Line(string text) => new Label(Styles.Heading).Saying(text).Set(it => DataManager.instance.ChangeColorText(it, piece.RarityID));
        return new Row(48,
            Line(RarityName.Shown(piece._Rarity, piece._RarityLV)),
            Line($"{Loc.Text("Text_Potential")} {Loc.Number(piece.Potential)}")).Padded(44, 14).Skinned(Skins.InkTag);
    }
}
