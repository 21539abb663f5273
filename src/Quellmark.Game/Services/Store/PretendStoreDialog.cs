namespace Quellmark.Game.Services;

/// <summary>
/// The pretend store's counter. It sells only what still sells when the player confirms: a counter left open past the
/// sale's end, as while the game was away, charges nothing.
/// </summary>
public sealed class PretendStoreDialog : StandInDialog<StoreProduct>
{
    private StoreProduct? _product;
    private Func<bool> _sells = () => true;
    private Label _title = null!;
    private Label _price = null!;

    public void Offer(StoreProduct product, Func<bool> sells, Action<StoreProduct?> done)
    {
        AnswerTo(done);
        (_product, _sells, _title.Text, _price.Text) = (product, sells, product.Title, Loc.Format("Store_Price", product.Price));
    }

    private void Confirm() => Answer(_sells() ? _product : null);

    protected override Widget Build() =>
        Kit.Popup("Store_Pretend_Title", Cancel,
            new Picture("kit/daruma").Size(200),
            new Row(24, _title = new Label(Styles.InkHeading.Left).Grow(), _price = new Label(Styles.InkTitle))
                .FillWidth().Padded(32, 24).Skinned(Skins.WashiWell),
            new Label(Styles.InkBody, "Store_Pretend_Text"),
            new Row(32,
                Kit.Button("Store_Cancel", Cancel, ButtonLook.Secondary),
                Kit.Button("Store_Confirm", Confirm, ButtonLook.Buy)))
        .OnLayer(Layers.Information);
}
