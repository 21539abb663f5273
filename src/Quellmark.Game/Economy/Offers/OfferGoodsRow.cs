namespace Quellmark.Game.Economy;

/// <summary>
/// A row of reward cells, as many as an offer's layouts hold. Where a row has room for fewer than it holds, the goods past
/// the row's room go on a second row of smaller cells.
/// </summary>
public sealed class OfferGoodsRow(int most, float cellSize = GenericMarker.StandardSize, int perRow = 0, float twoRowSize = 0) : View
{
    private const float Gap = 10;

    private readonly Column _rows = new(Gap);

    public int Count { get; private set; }

    public void Show(IEnumerable<ElementRewardVIP> goods)
    {
        var kept = goods.Take(most).ToList();
        Count = kept.Count;
        var wraps = perRow > 0 && kept.Count > perRow;
        var cells = kept.Select(good => ButtonRewardVIP.Of(good, wraps ? twoRowSize : cellSize).Root).ToList();
        _rows.Refill(wraps ? cells.Chunk(perRow).Select(row => (Widget)new Row(Gap, row)) : [new Row(Gap, [.. cells])]);
    }

    protected override Widget Build() => _rows;
}
