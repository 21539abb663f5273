namespace Quellmark.Engine;

public partial class Widget
{
    private bool _needsArranging = true;
    private float _measuredFor = float.NaN;
    private SKSize _measured;

    /// <summary>Null takes the width of the content.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    /// <summary>Null takes the height of the content.</summary>
    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>Where the height is the content's, the least it may be: a box that grows for a text of two lines.</summary>
    public float LeastHeight { get; set => SetLayout(ref field, value); }

    public Anchor Anchor { get; set => SetLayout(ref field, value); }

    public Edges Margin { get; set => SetLayout(ref field, value); }

    public Edges Padding { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or column, its share of the room that the others leave.</summary>
    public float Weight { get; set => SetLayout(ref field, value); }

    /// <summary>Sits at its anchor over the parent's whole rectangle, outside the flow and without sizing the parent.</summary>
    public bool Floats { get; set => SetLayout(ref field, value); }

    /// <summary>Where the layout last put it in its parent, with y down.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The size that the layout gives it now.</summary>
    public Vector2 LaidOutSize
    {
        get
        {
            LayOutTree();
            return new Vector2(Bounds.Width, Bounds.Height);
        }
    }

    /// <summary>The children that take part in the layout, as of the last measuring.</summary>
    protected List<Widget> Flow { get; } = [];

    /// <summary>Brings the layout of the whole tree that it is in up to date.</summary>
    public void LayOutTree()
    {
        if (ParentWidget is { } parent)
        {
            parent.LayOutTree();
        }
        else if (_needsArranging)
        {
            PlaceIn(Screen.Bounds);
        }
    }

    /// <summary>
    /// Lays out a hidden widget where its parent would stack it if it were shown, so that what it holds can be walked
    /// ahead; once shown, the parent lays it out again in its real place.
    /// </summary>
    internal void LayOutHidden()
    {
        if (ParentWidget is { } parent)
        {
            parent.LayOutTree();
            PlaceIn(parent.Padding.Shrink(parent.LocalRect));
        }
    }

    /// <summary>The size that it would like, margins included, within so much width.</summary>
    internal SKSize Measure(float availableWidth)
    {
        if (availableWidth != _measuredFor)
        {
            CollectFlow();
            var content = MeasureContent(Math.Max(0, (Width ?? (availableWidth - Margin.Horizontal)) - Padding.Horizontal));
            _measured = new SKSize(
                (Width ?? (content.Width + Padding.Horizontal)) + Margin.Horizontal,
                (Height ?? Math.Max(LeastHeight, content.Height + Padding.Vertical)) + Margin.Vertical);
            _measuredFor = availableWidth;
        }

        return _measured;
    }

    /// <summary>Takes its place in a slot of the parent, by its anchor unless the parent stretches it.</summary>
    internal void PlaceIn(SKRect slot, bool stretchX = false, bool stretchY = false)
    {
        var wanted = Measure(slot.Width);
        var width = stretchX || Anchor.X == Align.Stretch ? slot.Width : wanted.Width;
        var height = stretchY || Anchor.Y == Align.Stretch ? slot.Height : wanted.Height;
        Arrange(Margin.Shrink(SKRect.Create(
            slot.Left + ((slot.Width - width) * Anchor.X.Share()),
            slot.Top + ((slot.Height - height) * Anchor.Y.Share()),
            width,
            height)));
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            widget._needsArranging = true;
            widget._measuredFor = float.NaN;
        }
    }

    protected void SetLayout<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            InvalidateLayout();
        }
    }

    protected virtual SKSize MeasureContent(float availableWidth)
    {
        var size = SKSize.Empty;
        foreach (var child in Flow)
        {
            var wanted = child.Measure(availableWidth);
            size = new SKSize(Math.Max(size.Width, wanted.Width), Math.Max(size.Height, wanted.Height));
        }

        return size;
    }

    /// <summary>Places the flow inside <paramref name="area"/>, the widget's rectangle less its padding.</summary>
    protected virtual void ArrangeContent(SKRect area)
    {
        foreach (var child in Flow)
        {
            child.PlaceIn(area);
        }
    }

    private void Arrange(SKRect bounds)
    {
        var unchanged = !_needsArranging && bounds.Size == Bounds.Size;
        Bounds = bounds;
        if (unchanged)
        {
            return;
        }

        _needsArranging = false;
        ArrangeContent(Padding.Shrink(LocalRect));
        for (var index = 0; index < Children.Count; index++)
        {
            if (Children[index] is Widget { Floats: true, ActiveSelf: true } floating)
            {
                floating.PlaceIn(LocalRect);
            }
        }
    }

    private void CollectFlow()
    {
        Flow.Clear();
        for (var index = 0; index < Children.Count; index++)
        {
            if (Children[index] is Widget { Floats: false, ActiveSelf: true, IsDoomed: false } child)
            {
                Flow.Add(child);
            }
        }
    }
}
