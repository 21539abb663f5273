namespace Quellmark.Engine;

/// <summary>Children from left to right, centred as a group unless one grows.</summary>
public class Row(float gap, params ReadOnlySpan<Widget> children) : Line(gap, Align.Center, children)
{
    private readonly List<float> _widths = [];

    protected override SKSize MeasureContent(float availableWidth)
    {
        ShareOut(availableWidth);
        var size = new SKSize(Gaps, 0);
        for (var index = 0; index < Flow.Count; index++)
        {
            var wanted = Flow[index].Measure(_widths[index]);
            size = new SKSize(size.Width + wanted.Width, Math.Max(size.Height, wanted.Height));
        }

        return size;
    }

    protected override void ArrangeContent(SKRect area)
    {
        var (x, gap) = Spread(ShareOut(area.Width));
        for (var index = 0; index < Flow.Count; index++)
        {
            var child = Flow[index];
            child.PlaceIn(SKRect.Create(area.Left + x, area.Top, _widths[index], area.Height), stretchX: child.Weight > 0);
            x += _widths[index] + gap;
        }
    }

    /// <summary>Gives out the width: to fixed children, then to those sized by content, then to growers. Returns what the first two leave.</summary>
    private float ShareOut(float width)
    {
        var left = width - Gaps;
        _widths.Clear();
        foreach (var child in Flow)
        {
            _widths.Add(child is { Weight: 0, Width: { } fixedWidth } ? fixedWidth + child.Margin.Horizontal : 0);
            left -= _widths[^1];
        }

        for (var index = 0; index < Flow.Count; index++)
        {
            if (Flow[index] is { Weight: 0, Width: null } child)
            {
                _widths[index] = child.Measure(Math.Max(0, left)).Width;
                left -= _widths[index];
            }
        }

        var perWeight = Math.Max(0, left) / TotalWeight;
        for (var index = 0; index < Flow.Count; index++)
        {
            _widths[index] += Flow[index].Weight > 0 ? perWeight * Flow[index].Weight : 0;
        }

        return left;
    }
}

/// <summary>Empty room that pushes its neighbours in a row or column apart.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Weight = 1;
}
