namespace Quellmark.Game.Economy;

/// <summary>
/// The offer made away from the lobby when a purchase costs more magatamas than the player holds (rising again in a cursed
/// run, a duel's energy on the dojo's result): the first of the five smallest magatama products that covers the price, with
/// the league's bonus, or the fifth when none does. Its title and text, the keys <c>{texts}_Title</c> and <c>{texts}_Text</c>,
/// say what the price is for.
/// </summary>
public sealed class MagatamaStoreDungeon(Action bought, Func<double> price, string texts = "MagatamaDungeon", int layer = Layers.Popups) : View
{
    private const int Candidates = 5;
    private const float Percent = 100;

    private readonly Label MagatamaReward = new(Styles.InkFigure.Sized(44));
    private readonly Picture IconOffer = new Picture().Size(200);
    private TextButton PriceOffer = null!;

    public MagatamaOffers MagatamaOffer { get; private set; } = new();

    private static DataManager Data => DataManager.instance;

    private static List<ProductMagatamaModel> Products => Data.loginModel.in_app_purchase_list.product_magatama_list;

    private static float LeagueBonus => Data.GetVipModel(Data.GetDivisionLogin(Data.loginModel.id_division_type)).percentage_additional_magatama;

    private static double Factor => LeagueBonus / Percent + 1;

    public static int GetPositionOfferByPrice(double price, double factor, IReadOnlyList<ProductMagatamaModel> products)
    {
        var last = Math.Min(Candidates, products.Count) - 1;
        for (var index = 0; index < last; index++)
        {
            if (Math.Floor(factor * products[index].total_quantity) > price)
            {
                return index;
            }
        }

        return Math.Max(last, 0);
    }

    public void GenerateOffer()
    {
        if (Products.Count == 0)
        {
            return;
        }

        var product = Products[GetPositionOfferByPrice(price(), Factor, Products)];
        MagatamaOffer = Corruption.Offers([product], LeagueBonus)[0];
    }

    /// <summary>The pack's own sprite, whichever pack of the catalogue covers the price: every pack has one.</summary>
    public static string PictureOf(int idOffer) => new ScriptableIconController().GetMagamataIcon($"{idOffer}");

    public void FillPopUpOffer()
    {
        IconOffer.Source = PictureOf(MagatamaOffer.IDOffer);
        MagatamaReward.Text = Loc.Number(MagatamaOffer.NumberMagatamaTotal);
        PriceOffer.Caption.Text = Loc.Format("Shop_ListPrice", MagatamaOffer.Price);
        if (Purchases.StorePrice(ProductId, MagatamaOffer.Price) is { Length: > 0 } text)
        {
            PriceOffer.Caption.Text = text;
        }
    }

    public void BuyMagatama() => Purchases.Buy(ProductId, MagatamaOffer.Title, MagatamaOffer.Price);

    public void Close() => SetActive(false);

    private string ProductId => StoreProducts.IdOf(new ProductMagatamaModel { id = MagatamaOffer.IDOffer });

    private void EndMagatamaListener()
    {
        if (Root.ActiveSelf)
        {
            bought();
            Close();
        }
    }

    protected override void OnCreate() => EventManager.StartListening(PackRequests.BuyMagatama.Success, EndMagatamaListener, this);

    protected override void OnShow()
    {
        GenerateOffer();
        FillPopUpOffer();
    }

    protected override Widget Build() =>
        Kit.Popup($"{texts}_Title", Close,
            IconOffer,
            new Row(8, new Picture(Currency.Magatamas).Size(56), MagatamaReward),
            new Label(Styles.InkBody, $"{texts}_Text").FillWidth(),
            PriceOffer = Kit.Button(null, BuyMagatama, ButtonLook.Buy).Named("BuyDungeonMagatamas"))
        .OnLayer(layer).Hidden();
}
