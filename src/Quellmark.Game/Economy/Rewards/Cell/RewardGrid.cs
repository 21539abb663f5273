namespace Quellmark.Game.Economy;

/// <summary>Reward cells four to a row, popping in one after another. It grows to so many rows, and then scrolls.</summary>
public sealed class RewardGrid(int mostRows) : ScrollView(new Grid(Columns, Gap) { LastRow = Align.Center }.Padded(Gap))
{
    private const int Columns = 4;
    private const float Gap = 28;
    private const float PopSeconds = 0.25f;
    private const float SecondsApart = 0.05f;

    public void Show(IEnumerable<ElementRewardVIP> rewards)
    {
        // A cell of whole gems leaves out the fragments over them: 250 fragments showed as two gems.
        var cells = rewards.SelectMany(RewardLook.Piles).Select(reward => ButtonRewardVIP.Of(reward).Root).ToList();
        var rows = Math.Min((cells.Count + Columns - 1) / Columns, mostRows);
        this.FillWidth().Tall((rows * (GenericMarker.StandardSize + Gap)) + Gap);
        Content.Refill(cells);
        Distance = 0;
        foreach (var (index, cell) in cells.Take(Columns * mostRows).Index())
        {
            cell.Scale = 0;
            cell.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Delayed(index * SecondsApart).InRealTime();
        }
    }
}
