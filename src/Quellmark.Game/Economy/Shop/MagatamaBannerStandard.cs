/*
 * Shows one store pack as a banner that is itself the buy button: a tap starts the purchase with
 * no question in between. FillMagatamaBanner has to run before a tap, since it sets ID, and both
 * the product asked of the store and the price looked up on buying come from ID. The banner keeps
 * no copy of the offer, only its ID and what it has drawn.
 */
namespace Quellmark.Game.Economy;

/// <summary>One pack of the lobby store: its magatamas, doubled on the first purchase, its VIP points and its price.</summary>
public sealed class MagatamaBannerStandard : View
{
    private const int ExtraMagatamasPerk = 21;
    private const float LockSeconds = 0.75f;

    private readonly Label Title = new(Styles.InkHeading.Left);
    private readonly Label TitleFirstOffer = Kit.Tag("MagatamaStore_FirstOffer", Skins.RedTag);
    private readonly Label TextFirstOffer = new(Styles.InkCaption.Left, "MagatamaStore_FirstOfferText");
    private readonly Picture IconMagatama = new Picture().Size(150);
    private readonly Label PointsVIP = new(Styles.InkFigure.Sized(28));
    private readonly Label TextPrice = new(Styles.Figure.Sized(30));
    private readonly IconVIP IconVIP = new(70);
    private readonly Label _vipBonus = new(Styles.SmallFigure.In(Theme.Gold));
    private Widget _vipBadge = null!;
    private bool Once;

    public int ID { get; private set; }

    private string ProductId => StoreProducts.IdOf(new ProductGiftShopModel { id = ID });

    public void FillMagatamaBanner(MagatamaOffers mo)
    {
        // A fraction, drawn as a percentage: 0.5 gives "+50%". At zero the badge is hidden and its
        // texts are left as they were.
        var share = DataManager.instance.GetValueVIP(ExtraMagatamasPerk);
        _vipBadge.SetActive(share > 0);
        if (share > 0)
        {
            IconVIP.SetIconVIP(DataManager.instance.GetActualVIP(DataManager.instance.loginModel.id_iap_vip).level);
            _vipBonus.Text = $"+{Loc.Number(share * 100)}%";
        }

        ID = mo.IDOffer;
        Root.Name = $"StorePack{ID}";
        // Both texts take the same number; FirstBuyed changes only the key here, and shows or
        // hides the two first-offer labels below.
        Title.Text = mo.FirstBuyed
            ? Loc.Format("MagatamaStore_Doubled", mo.NumberMagatamaTotal)
            : Loc.Format("MagatamaStore_Pack", mo.NumberMagatamaTotal);
        IconMagatama.Source = Database.instance._SOC._icons.GetMagamataIcon($"{mo.IDOffer}");
        TitleFirstOffer.SetActive(mo.FirstBuyed);
        TextFirstOffer.SetActive(mo.FirstBuyed);
        PointsVIP.Text = Loc.Number(mo.CursedPoint);
        // The list price goes in first and stays when the store's answer is empty; the store is
        // not asked again until the next fill.
        TextPrice.Text = Loc.Format("Shop_ListPriceTight", mo.Price);
        if (Purchases.StorePrice(ProductId, mo.Price) is { Length: > 0 } text)
        {
            TextPrice.Text = text;
        }
    }

    public void BuyMagatama()
    {
        if (Once)
        {
            return;
        }

        Once = true;
        After(LockSeconds, () => Once = false);
        // The price is read from the player's current pack list, not from the banner; a pack no
        // longer in that list goes through as 0.
        Purchases.Buy(ProductId, Title.Text, DataManager.instance.loginModel.in_app_purchase_list.product_gift_shop_list
            .Find(pack => pack.id == ID)?.price ?? 0);
    }

    protected override Widget Build() =>
        new Button(BuyMagatama,
            new Row(18,
                IconMagatama,
                new Column(6, TitleFirstOffer, Title.FillWidth(), TextFirstOffer.FillWidth(),
                    new Row(8, new Picture("rewards/vip").Size(40), PointsVIP)).Grow(),
                new Column(8,
                    _vipBadge = new Column(0, IconVIP.Root, _vipBonus),
                    new Widget(TextPrice).Size(180, 76).Skinned(Skins.Button(ButtonLook.Buy)))).FillWidth().Padded(20, 14))
        .FillWidth().Skinned(Skins.Washi);
}
