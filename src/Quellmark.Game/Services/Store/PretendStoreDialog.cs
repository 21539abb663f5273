namespace Quellmark.Game.Services;

/// <summary>The pretend store's counter.</summary>
public sealed class PretendStoreDialog : StandInDialog<StoreProduct>
{
    private StoreProduct? _product;
    private Label _title = null!;
    private Label _price = null!;

    public void Offer(StoreProduct product, Action<StoreProduct?> done)
    {
        AnswerTo(done);
        (_product, _title.Text, _price.Text) = (product, product.Title, Loc.Format("Store_Price", product.Price));
    }

    protected override Widget Build() =>
        Kit.Popup("Store_Pretend_Title", Cancel,
            new Picture("kit/daruma").Size(200),
            new Row(24, _title = new Label(Styles.InkHeading.Left).Grow(), _price = new Label(Styles.InkTitle))
                .FillWidth().Padded(32, 24).Skinned(Skins.WashiWell),
            new Label(Styles.InkBody, "Store_Pretend_Text"),
            new Row(32,
                Kit.Button("Store_Cancel", Cancel, ButtonLook.Secondary),
                Kit.Button("Store_Confirm", () => Answer(_product), ButtonLook.Buy)))
        .OnLayer(Layers.Information);
}
