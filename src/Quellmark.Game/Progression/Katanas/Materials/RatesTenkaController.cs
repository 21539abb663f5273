/*
 * Lists the drop rates of one summon product in a popup. SetData turns each material and each coin
 * pack of the product into a RateTenkaElement row and hands every row the product's material
 * share, from which GachaPrices makes the percentage text. A row is one widget with two faces,
 * material cell or coin picture, and the SetData overload called decides which one shows.
 */
namespace Quellmark.Game.Progression;

/// <summary>What a bag of the material summon can hold, and how often: every material, then every pack of coins.</summary>
public sealed class RatesTenkaController : View
{
    private Column _list = null!;

    public void SetData(ProductGachaTenkaSankenModel product)
    {
        // Using Root first makes Build run, which assigns _list.
        _ = Root;
        var share = product.drop_material_percentage;
        // The list is refilled as a whole, so a second call shows the new product alone; the last
        // widget only leaves room at the end of the scroll.
        _list.Refill([
            .. product.product_gacha_tenka_sanken_material_list.Select(entry => new RateTenkaElement().SetData(entry, share).Root),
            .. product.product_gacha_improve_coin_pack_list.Select(pack => new RateTenkaElement().SetData(pack, share).Root),
            new Widget().Tall(10),
        ]);
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("Tenka_Gacha_Rates", Close,
            new ScrollView(_list = new Column(8).Wide(780)).Wide(800).Tall(1100))
        .OnLayer(Layers.Popups).Named("MaterialRates");
}

/// <summary>One line of the drop rates: a material or a pack of improve coins, its name and its share of all finds.</summary>
public sealed class RateTenkaElement : View
{
    private const float CellSize = 96;

    private readonly MaterialTenkaSankenElement _tenka_material = new(size: CellSize);
    private Picture _element_coin = null!;
    private Label _name_element = null!, _percentage = null!;

    /// <summary>
    /// Returns the row itself so that the caller can build, fill and take Root in one expression.
    /// </summary>
    public RateTenkaElement SetData(ProductGachaTenkaSankenMaterialModel material, double drop_material_percentage)
    {
        _ = Root;
        _element_coin.SetActive(false);
        _tenka_material.Root.SetActive(true);
        _tenka_material.SetData(material.id_tenka_sanken_material_type);
        _name_element.Text = DataManager.instance.GetNameTenkaSankenMaterial(material.id_tenka_sanken_material_type);
        _percentage.Text = GachaPrices.MaterialRate(drop_material_percentage, material.percentage);
        return this;
    }

    /// <summary>
    /// The same share is passed as for a material, but PackRate works out the text, so the two
    /// kinds must not swap methods.
    /// </summary>
    public RateTenkaElement SetData(ProductGachaImproveCoinPackModel pack, double drop_material_percentage)
    {
        _ = Root;
        _tenka_material.Root.SetActive(false);
        _element_coin.SetActive(true);
        // The icon is looked up by the pack's id: pack 2 asks for TenkaSanken_Improve_Coin_Pack_2.
        _element_coin.Source = Database.instance._SOC._icons.GetTenkaSankenIcons($"TenkaSanken_Improve_Coin_Pack_{pack.id}");
        _name_element.Text = GetNamePack(pack.id, pack.quantity);
        _percentage.Text = GachaPrices.PackRate(drop_material_percentage, pack.percentage);
        return this;
    }

    public static string GetNamePack(byte id, uint quantity) => $"{Loc.Text("Tenka_Sanken_Gacha_Pack")} ({Loc.Number(quantity)})";

    /// <summary>
    /// Both faces sit in one square of CellSize, so names start at the same place whichever shows.
    /// </summary>
    protected override Widget Build() =>
        new Row(18,
            new Widget(_tenka_material.Root, _element_coin = new Picture().Size(CellSize).Hidden()).Size(CellSize),
            _name_element = new Label(Styles.InkBody.Left).Grow(),
            _percentage = new Label(Styles.InkFigure))
        .FillWidth().Padded(14, 6).Skinned(Skins.WashiWell);
}
