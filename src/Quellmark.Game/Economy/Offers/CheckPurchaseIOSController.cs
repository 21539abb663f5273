namespace Quellmark.Game.Economy;

/// <summary>
/// The list of every timed offer that can be bought now, a cell each with its name, description and saving; a cell opens
/// the offer's popup. The list is filled once, a moment after it first shows, and again on Restart.
/// </summary>
public sealed class CheckPurchaseIOSController : View
{
    private const float SecondsToFill = 0.35f;
    private const float Gap = 16, ListPadding = 40, MostListHeight = 1100;

    private readonly Column List = new(Gap);
    private Widget _box = null!;
    private readonly List<CheckPurchaseIOSElement> ListButtons = [];
    private bool _filled;

    public IReadOnlyList<CheckPurchaseIOSElement> Cells => ListButtons;

    public void InitButtons()
    {
        Deleteicons();
        foreach (var row in ScrollTemporalIAPController.Running())
        {
            var cell = new CheckPurchaseIOSElement();
            List.AddChild(cell.Root);
            cell.SetTemporal(row);
            ListButtons.Add(cell);
        }

        FitBox(ListButtons.Count);
    }

    /// <summary>The box is as tall as its offers, up to the room for five: one offer alone stood atop an empty sheet.</summary>
    private void FitBox(int offers)
    {
        var cells = Math.Max(1, offers);
        _box.Height = Math.Min(MostListHeight, (cells * CheckPurchaseIOSElement.Height) + ((cells - 1) * Gap) + ListPadding);
    }

    public void Deleteicons()
    {
        ListButtons.ForEach(cell => cell.Root.Destroy());
        ListButtons.Clear();
    }

    public void RestartList() => InitButtons();

    public void Close() => SetActive(false);

    protected override void OnShow()
    {
        if (!_filled)
        {
            // The sheet springs open at the size its offers will take, so that it does not stand empty and tall, then shrink.
            _filled = true;
            FitBox(ScrollTemporalIAPController.Running().Count());
            After(SecondsToFill, InitButtons);
        }
    }

    protected override Widget Build() =>
        Kit.Popup("PurchaseList_Title", Close,
                _box = new Column(0, Kit.Scroll(List)).Wide(860).Tall(MostListHeight),
                Kit.Button("PurchaseList_Restart", RestartList, ButtonLook.Secondary).Named("RestartPurchases"))
            .Named("PurchaseList").OnLayer(Layers.Popups).Hidden();
}

/// <summary>A timed offer of the purchase list: a tap opens its popup, which then knows that the list led to it.</summary>
public sealed class CheckPurchaseIOSElement : View
{
    /// <summary>Every cell stands as tall as one with its pictures, so that the list knows its height before it is laid out.</summary>
    public const float Height = 220;

    private const float PictureRoom = 220;

    private readonly IconEspecialOffer Background = new(120, PictureRoom);
    private readonly Label _title = new(Styles.Heading.Cut), _description = new(Styles.Caption), _discount = new(Styles.Title.In(Theme.PaleGold));

    private Widget _pictures = null!;

    public ProductIapTemporalModel _temporal { get; private set; } = new();

    public void SetTemporal(ProductIapTemporalModel temporal)
    {
        _temporal = temporal;
        Root.Name = $"PurchaseListOffer{temporal.id}";
        _title.Text = temporal.name;
        _description.Text = temporal.description;
        _discount.Text = Loc.Format("PurchaseList_Discount", temporal.percentage_discount);
        // The offer's theme pictures stand for the background of its kind, as on the shop's cards; a kind with no theme
        // shows its first goods, as its card and its popup do.
        var goods = TimedOfferGoods.ForCard(temporal);
        Background.SetData(temporal, goods);
        _pictures.SetActive(IconEspecialOffer.PaintsTimed(temporal, goods));
    }

    public void OpenTemporal() =>
        PopUpController.instance.ActivateTemporalOffer((int)_temporal.id, (int)TypePurchaseTemporalMetric.IOSCheck);

    protected override Widget Build() =>
        new Button(OpenTemporal,
            new Row(16,
                _pictures = new Widget(Background.Root).Size(PictureRoom, 200),
                new Column(6, _title.Wide(380), _description.Wide(380)),
                _discount).Padded(16, 10).Skinned(Skins.Indigo).Wide(820).Tall(Height));
}
