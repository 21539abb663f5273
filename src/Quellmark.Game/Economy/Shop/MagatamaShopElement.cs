/*
 * Shows one pack of the shop and carries its purchase from the tap to the store. SetData works out
 * the extra and total magatamas and starts CheckPrice, which goes on asking until the store's
 * price is known. A tap opens the page's confirmation with that total and the price as drawn; its
 * buy button comes back to BuyButton here, whose answer says whether a purchase was started.
 * SetData therefore has to come before a tap.
 */
namespace Quellmark.Game.Economy;

/// <summary>One magatama pack of the shop: its magatamas, what its first purchase and the VIP bonus add, and its price.</summary>
public sealed class MagatamaShopElement(NewMagatamaShop page) : View
{
    private const int MagatamaBonusPerk = 21;
    private const int HighPack = 6;
    private const float PriceRetrySeconds = 1, PurchaseLockSeconds = 1;

    private readonly Picture _icon = new Picture().Size(220);
    private readonly Label _magatama_text = new(Styles.Heading);
    private readonly Label _magatama_extra = new(Styles.Figure.In(Theme.Jade).Sized(30));
    private readonly Widget _bonus_mags = Kit.Tag("GiftShop_FirstPurchase", Skins.RedTag).Float(Anchor.TopLeft, 6, 6);
    private TextButton _price = null!;
    private bool _once;
    private ProductGiftShopModel _giftshop = new();

    public int _total_extra_magatamas { get; private set; }

    public int _total_magatamas { get; private set; }

    public ProductGiftShopModel Pack => _giftshop;

    public static string ProductOf(ProductGiftShopModel pack) => StoreProducts.IdOf(pack);

    public void SetData(ProductGiftShopModel giftshop)
    {
        _giftshop = giftshop;
        var (m, v) = (giftshop.magatamas, DataManager.instance.GetValueVIP(MagatamaBonusPerk));
        _magatama_text.Text = Loc.Format("GiftShop_Magatamas", m);
        _bonus_mags.SetActive(!giftshop.has_purchased);
        // The extra depends on the same flag as the tag above. The total adds it to the pack's
        // own: 500 with an extra of 100 gives 600.
        _total_extra_magatamas = MagatamaPacks.Extra(m, v, firstPurchase: !giftshop.has_purchased);
        _total_magatamas = m + _total_extra_magatamas;
        _magatama_extra.Text = _total_extra_magatamas >= 1 ? Loc.Format("GiftShop_Extra", _total_extra_magatamas) : "";
        _icon.Source = Database.instance._SOC._icons.GetMagamataIcon($"{giftshop.id}");
        // Both sizes are set, so a cell refilled with another pack does not keep the larger icon.
        _icon.Size(giftshop.id == HighPack ? 250 : 220);
        Root.Name = $"Pack{giftshop.id}";
        CheckPrice();
    }

    /// <summary>The list price until the store knows its own, asked for again each second.</summary>
    public void CheckPrice()
    {
        // Drops a retry still waiting, so that a refill does not leave two chains of retries
        // running at once.
        Cancel(CheckPrice);
        var known = Purchases.StorePrice(ProductOf(_giftshop), _giftshop.price);
        _price.Caption.Text = known.Length > 0 ? known : Loc.Format("Shop_ListPrice", _giftshop.price);
        if (known.Length == 0)
        {
            After(PriceRetrySeconds, CheckPrice);
        }
    }

    public void OpenConfirmMagatama()
    {
        List<ElementRewardVIP> rewards = [new() { Magatamas = _total_magatamas }, new() { VIPPoints = _giftshop.vip_exp }];
        page.Confirmation.SetActive(true);
        // The caption is copied as it stands: if the store has not answered yet, the question
        // shows the list price and keeps it.
        page.Confirmation.SetData(TypeConfirmPurchase.Magatama, rewards, _price.Caption.Text, BuyButton);
    }

    /// <summary>Starts the purchase; false while the last one is a second old or less.</summary>
    public bool BuyButton()
    {
        if (_once)
        {
            return false;
        }

        // The page is told the pack and its extra before the purchase starts, so the news reaches
        // it first however soon the purchase ends.
        page.SetOfferBuyed(_giftshop.id, _total_extra_magatamas);
        Purchases.Buy(ProductOf(_giftshop), _giftshop.name, _giftshop.price);
        _once = true;
        After(PurchaseLockSeconds, () => _once = false);
        return true;
    }

    protected override Widget Build() =>
        new Button(OpenConfirmMagatama,
            new Column(6,
                new Widget(new Picture("rewards/cell-ground").Size(240).Colored(Theme.Indigo.WithAlpha(0.5f)), _icon).Tall(250),
                _magatama_text,
                _magatama_extra,
                _price = Kit.Button(null, OpenConfirmMagatama, ButtonLook.Buy).Small(260).Named("Price")).Padded(10, 14),
            _bonus_mags)
        .Skinned(Skins.Indigo).Wide(310);
}
