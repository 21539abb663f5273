namespace Quellmark.Game.Economy;

/// <summary>A row of reward cells, as many as an offer's layouts hold.</summary>
public sealed class OfferGoodsRow(int most, float cellSize = GenericMarker.StandardSize) : View
{
    private readonly Row _cells = new(10);

    public int Count { get; private set; }

    public void Show(IEnumerable<ElementRewardVIP> goods)
    {
        var shown = goods.Take(most).Select(good => ButtonRewardVIP.Of(good, cellSize).Root).ToList();
        Count = shown.Count;
        _cells.Refill(shown);
    }

    protected override Widget Build() => _cells;
}
