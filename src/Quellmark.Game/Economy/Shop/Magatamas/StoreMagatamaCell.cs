/*
 * Fills one product cell in two steps: Build lays out the widgets, then InitMagatamaStore puts an
 * offer into them and starts CheckPrice. The price text comes from Purchases; while that has none,
 * CheckPrice shows the offer's own price and schedules itself again. A tap passes only the
 * product's id to the screen, which finds the offer among its cells and runs the purchase.
 */
namespace Quellmark.Game.Economy;

/// <summary>
/// A magatama product in the magatama store: its pack, name and magatamas with the league's bonus, the hot mark, and in a
/// VIP league the VIP mark that carries the total in place of the description. A tap buys it.
/// </summary>
public sealed class StoreMagatamaCell(StoreMagatamaScreen store) : View
{
    private const int LargestPackPicture = 5;
    private const float PriceRetrySeconds = 1;

    private readonly Picture _picture = new Picture().Size(200);
    private readonly Label _title = new(Styles.Heading.Cut);
    private readonly Label _description = new(Styles.Caption);
    private readonly Label _vipTotal = new(Styles.Figure.In(Theme.PaleGold).Sized(34));
    private TextButton _price = null!;
    private Widget _hot = null!, _vip = null!;

    public MagatamaOffers Offer { get; private set; } = new();

    public int IDMagatama => Offer.IDOffer;

    public string ProductId => StoreProducts.IdOf(new ProductMagatamaModel { id = IDMagatama });

    public bool ShowsVip => _vip.ActiveSelf;

    public string Description => _description.Text;

    public void InitMagatamaStore(MagatamaOffers mo, bool vipLeague)
    {
        // Build assigns _price, _hot and _vip, so the root must exist before the lines below use
        // them.
        _ = Root;
        Offer = mo;
        Root.Name = $"MagatamaProduct{mo.IDOffer}";
        _title.Text = mo.Title;
        // Ids outside the numbered pictures share the end ones: 8 takes picture 5, and 0 takes
        // picture 1.
        _picture.Source = Database.instance._SOC._icons.GetMagamataIcon($"{Math.Clamp(mo.IDOffer, 1, LargestPackPicture)}");
        _description.Text = Loc.Format("MagatamaStore_Pack", Loc.Number(mo.NumberMagatamaTotal));
        _hot.SetActive(mo.isHot);
        _vip.SetActive(vipLeague);
        // Both texts stand in the same 56-high space, so the description is emptied when the VIP
        // mark shows the total.
        if (vipLeague)
        {
            _vipTotal.Text = Loc.Number(mo.NumberMagatamaTotal);
            _description.Text = "";
        }

        CheckPrice();
    }

    public void OpenBuy() => store.OpenScreenBuy(IDMagatama);

    /// <summary>The list price in dollars until the store knows its own.</summary>
    private void CheckPrice()
    {
        // Drops a retry still waiting from an earlier fill, so one cell keeps a single chain of
        // checks.
        Cancel(CheckPrice);
        var known = Purchases.StorePrice(ProductId, Offer.Price);
        _price.Caption.Text = known.Length > 0 ? known : Loc.Format("Shop_ListPrice", Offer.Price);
        // An empty answer means no store price yet; the check repeats after one second and stops
        // at the first non-empty one.
        if (known.Length == 0)
        {
            After(PriceRetrySeconds, CheckPrice);
        }
    }

    protected override Widget Build() =>
        new Button(OpenBuy,
            new Column(6,
                new Widget(new Picture("rewards/cell-ground").Size(210).Colored(Theme.Indigo.WithAlpha(0.5f)), _picture).Tall(220),
                _title.Wide(270),
                new Widget(
                    _description.Wide(270),
                    _vip = new Row(8, new Picture(Currency.Magatamas).Size(44), _vipTotal).Hidden()).Tall(56),
                _price = Kit.Button(null, OpenBuy, ButtonLook.Buy).Small(250).Named("Price")).Padded(10, 14),
            _hot = Kit.Tag("StoreMagatama_Hot", Skins.RedTag).Float(Anchor.TopLeft, 6, 6).Hidden())
        .Skinned(Skins.Indigo).Wide(310);
}
