/*
 * Shows one chest as a row of the store's list and hands the buy action an order for one chest or
 * for ten. Build lays the row out; OnStep then redraws the countdown and the single price, since
 * the free pull can fall due while the row is on screen.
 */
namespace Quellmark.Game.Economy;

/// <summary>A chest in the store's list, with its two prices and the wait for its free pull.</summary>
internal sealed class ButtonDemoStore(ProductChestList chest, double arrivedAt, Action<ChestOrder> buy) : View
{
    private readonly ChestOrder _one = new(chest, 1);
    private PriceButton _buyOne = null!;
    private Label _timer = null!;

    protected override Widget Build() =>
        Kit.ListRow(
            new Widget(new Picture(_one.Picture).Size(330, 300), _timer = Kit.Tag().At(Anchor.Bottom).Named("FreePull")),
            new Column(8,
                new Label(Styles.InkTitle).Saying(_one.Title),
                new Label(Styles.InkHeading.In(Theme.Crimson)).Saying(chest.name),
                new Label(Styles.InkCaption).Saying(chest.description),
                new Row(20,
                    new Column(4, new Label(Styles.InkFigure).Saying("X1"), _buyOne = PriceOf(_one)),
                    new Column(4, new Label(Styles.InkFigure).Saying("X10"), PriceOf(new ChestOrder(chest, 10))))).Grow());

    protected override void OnShow() => OnStep();

    protected override void OnStep()
    {
        // The seconds count from arrivedAt, so the time since is taken off: 90 left on arrival,
        // read 30 seconds later, gives 60. With no entry the wait is 0.
        var wait = TimeSpan.FromSeconds(
            chest.current_free_attemp is [var next, ..] ? next.remaining_seconds - (Time.RealNow - arrivedAt) : 0);
        // An empty list is what lets ChestOrder.IsFree turn true, so the tag hides and the price
        // reads as free in this same step.
        if (_one.HasFreePullLeft && wait < TimeSpan.Zero)
        {
            chest.current_free_attemp.Clear();
        }

        _timer.SetActive(_one.HasFreePullLeft ? !_one.IsFree : wait.Days > 0);
        _timer.Text = DataManager.instance.ReturnTimeinString(wait);
        _buyOne.Caption.Text = _one.PriceText;
    }

    private PriceButton PriceOf(ChestOrder order) =>
        Kit.PriceButton(order.Coin, () => buy(order)).Wide(270).Named($"Chest{chest.id}x{order.Quantity}")
            .Set(button => button.Caption.Text = order.PriceText);
}
