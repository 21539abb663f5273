namespace Quellmark.Engine;

/// <summary>What rows and columns share: a gap, and where the spare room goes when no child grows.</summary>
public abstract class Line(float gap, Align justify, ReadOnlySpan<Widget> children) : Widget(children)
{
    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>Stretch spreads the spare room between the children.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); } = justify;

    protected float Gaps => Gap * Math.Max(0, Flow.Count - 1);

    protected float TotalWeight
    {
        get
        {
            var total = 0f;
            foreach (var child in Flow)
            {
                total += child.Weight;
            }

            return total;
        }
    }

    /// <summary>Where the first child starts, and the distance between children.</summary>
    protected (float Start, float Gap) Spread(float spare) =>
        TotalWeight > 0 ? (0, Gap)
        : Justify == Align.Stretch && Flow.Count > 1 ? (0, Gap + (spare / (Flow.Count - 1)))
        : (spare * Justify.Share(), Gap);
}

/// <summary>Children from the top down, each centred across unless its anchor says otherwise.</summary>
public class Column(float gap, params ReadOnlySpan<Widget> children) : Line(gap, Align.Start, children)
{
    protected override SKSize MeasureContent(float availableWidth)
    {
        var size = new SKSize(0, Gaps);
        foreach (var child in Flow)
        {
            var wanted = child.Measure(availableWidth);
            size = new SKSize(Math.Max(size.Width, wanted.Width), size.Height + wanted.Height);
        }

        return size;
    }

    protected override void ArrangeContent(SKRect area)
    {
        var spare = area.Height - Gaps;
        foreach (var child in Flow)
        {
            spare -= child.Weight > 0 ? 0 : child.Measure(area.Width).Height;
        }

        var perWeight = Math.Max(0, spare) / TotalWeight;
        var (y, gap) = Spread(spare);
        foreach (var child in Flow)
        {
            var height = child.Weight > 0 ? perWeight * child.Weight : child.Measure(area.Width).Height;
            child.PlaceIn(SKRect.Create(area.Left, area.Top + y, area.Width, height), stretchY: child.Weight > 0);
            y += height + gap;
        }
    }
}
