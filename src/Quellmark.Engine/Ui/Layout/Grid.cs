namespace Quellmark.Engine;

/// <summary>Children in equal cells, row by row. A cell is as big as the biggest child, or shares the width if the grid is given one.</summary>
public class Grid(int columns, float gap, params ReadOnlySpan<Widget> children) : Widget(children)
{
    public int Columns { get; set => SetLayout(ref field, value); } = columns;

    /// <summary>Where a last row that is not full sits.</summary>
    public Align LastRow { get; set => SetLayout(ref field, value); } = Align.Start;

    private int Rows => (Flow.Count + Columns - 1) / Columns;

    protected override SKSize MeasureContent(float availableWidth)
    {
        var cell = base.MeasureContent(CellWidth(availableWidth));
        return new SKSize(((cell.Width + gap) * Columns) - gap, Math.Max(0, ((cell.Height + gap) * Rows) - gap));
    }

    protected override void ArrangeContent(SKRect area)
    {
        var width = CellWidth(area.Width);
        var height = base.MeasureContent(width).Height;
        for (var index = 0; index < Flow.Count; index++)
        {
            var (row, column) = Math.DivRem(index, Columns);
            var indent = row == Rows - 1 ? ((Rows * Columns) - Flow.Count) * LastRow.Share() : 0;
            Flow[index].PlaceIn(
                SKRect.Create(area.Left + ((column + indent) * (width + gap)), area.Top + (row * (height + gap)), width, height));
        }
    }

    private float CellWidth(float width) => ((width + gap) / Columns) - gap;
}
