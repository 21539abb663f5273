/*
 * Builds the page for drawing and selling katana materials: the offer on top, the sale panel below
 * it and a back button at the foot. Build puts the page over a full background, with Offer and
 * SellPanel each making one panel and keeping the widgets that change later in fields. The buttons
 * only pass control to the class's handlers, such as BuyProductGacha, Sell and CancelSell. Parts
 * that depend on the state, namely the coins, the no-offer text and the sale buttons, start
 * hidden.
 */
namespace Quellmark.Game.Progression;

public sealed partial class GachaTenkaController
{
    private const float GuaranteedSize = 120, BagSize = 300;

    /// <summary>
    /// Made with the controller rather than in Build, so these cells and the labels below exist
    /// before the page is built.
    /// </summary>
    private readonly MaterialTenkaSankenElement[] _guaranteed = [new(size: GuaranteedSize), new(size: GuaranteedSize), new(size: GuaranteedSize)];
    private readonly Label _name = new(Styles.InkHeading.Left), _description = new(Styles.InkBody.Left);
    private readonly Label _price = new(Styles.Figure), _price_to_sell = new(Styles.Figure);
    private readonly Picture _coin_tenka = new Picture(Economy.CoinIcons.Tenka_Gacha).Size(64).Hidden();
    private readonly Picture _coin_magatama = new Picture(Currency.Magatamas).Size(64).Hidden();
    private readonly Row _materials = new(6);

    /// <summary>
    /// These stay null until Build has run, so code that touches them needs the view built first.
    /// </summary>
    private ScrollView _materials_scroll = null!;
    private Widget _page = null!, _offer = null!, _no_offer = null!, _buttons_sell = null!;

    /// <summary>
    /// Run by the back button; whoever creates the controller decides where it leads.
    /// </summary>
    private readonly Action _back;

    public GachaTenkaController(Action back) => _back = back;

    protected override Widget Build()
    {
        // The empty growing widget takes up the spare height and so pushes the back button to the
        // bottom, while the margins keep the page clear of the top bar and footer.
        _page = new Column(20, Offer(), SellPanel(), new Widget().Grow(), new Row(0, Kit.BackButton(_back)).FillWidth())
            .Fill().Padded(28, 18).Margins(top: ScreenFrame.TopBarHeight, bottom: ScreenFrame.FooterHeight);
        return new Widget(
            new Picture(Database.instance._SOC._icons.GetTenkaSankenImproveImage("TenkaSanken_Gacha_BG")).Fill().Blocking(),
            _page)
        .Fill().Named("KatanaMaterials");
    }

    /// <summary>
    /// The offer and the no-offer text share one panel, so showing one goes with hiding the other.
    /// </summary>
    private Widget Offer()
    {
        _no_offer = new Label(Styles.InkBody, "Tenka_Gacha_No_Offer").Wide(800).Hidden();
        _offer = new Column(18,
            new Row(24,
                new Widget(Kit.Glow(Theme.Gold.WithAlpha(0.5f), BagSize + 60),
                    new Picture(Database.instance._SOC._icons.GetTenkaSankenImproveImage("TenkaSanken_Gacha_Bag")).Size(BagSize)).Size(BagSize),
                new Column(10,
                    _name.FillWidth(),
                    _description.FillWidth(),
                    new Label(Styles.InkCaption.Left, "Tenka_Gacha_Guaranteed").FillWidth(),
                    new Row(12, [.. _guaranteed.Select(cell => cell.Root)])).Grow()).FillWidth(),
            new Row(20,
                Kit.InfoButton(OpenInfoGacha).Named("InfoGacha"),
                Kit.Button("Tenka_Gacha_Rates", OpenAppearence, ButtonLook.Secondary).Size(300, 110).Named("DropRates"),
                PullButton()));
        return new Widget(_offer, _no_offer).FillWidth().Padded(30, 26).Skinned(Skins.Washi);
    }

    private Button PullButton()
    {
        // Both coins lie in the same 64-wide place before the price, so only the one that the
        // price is in should be active.
        var face = new Column(0,
            new Label(Styles.Button, "Tenka_Gacha_Summon"),
            new Row(8, new Widget(_coin_tenka, _coin_magatama).Size(64), _price));
        return new Button(BuyProductGacha, face) { Background = Skins.Button(ButtonLook.Primary) }.Size(380, 150).Named("SummonMaterials");
    }

    private Widget SellPanel()
    {
        _materials_scroll = new ScrollView(_materials, horizontal: true).FillWidth().Tall(200);
        // Hidden until there is a sale to confirm or cancel. Its holder below keeps a height of
        // 120, so the panel does not jump when the buttons appear.
        _buttons_sell = new Row(18,
            new Picture(Economy.CoinIcons.Tenka_Improve_Coin).Size(70),
            _price_to_sell.Named("SaleTotal"),
            Kit.Button("Tenka_Gacha_Sell", Sell, ButtonLook.Buy).Size(280, 110).Named("SellMaterials"),
            Kit.Button("Tenka_Gacha_Cancel", CancelSell, ButtonLook.Secondary).Size(240, 110).Named("CancelSale")).Hidden();
        return new Column(14,
            new Row(16, new Label(Styles.Section.Left, "Tenka_Gacha_Sell_Title").Grow(), Kit.InfoButton(OpenInfoSell).Named("InfoSell")).FillWidth(),
            new Label(Styles.Caption.Left, "Tenka_Gacha_Sell_Hint").FillWidth(),
            _materials_scroll,
            new Widget(_buttons_sell).FillWidth().Tall(120))
        .FillWidth().Padded(26, 20).Skinned(Skins.Slate);
    }

    /// <summary>
    /// A blank as tall as 186, which fits within the 200 of the materials' scroll.
    /// </summary>
    private static Widget EmptyCell() => new Widget().Size(40, 186);
}
