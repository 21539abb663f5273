namespace Quellmark.Engine;

/// <summary>Sizing and placing, for composing a layout in one expression.</summary>
public static class WidgetExtensions
{
    public static T Size<T>(this T widget, float width, float height) where T : Widget => widget.Wide(width).Tall(height);

    public static T Size<T>(this T widget, float side) where T : Widget => widget.Size(side, side);

    public static T Wide<T>(this T widget, float width) where T : Widget => widget.Set(it => it.Width = width);

    public static T Tall<T>(this T widget, float height) where T : Widget => widget.Set(it => it.Height = height);

    /// <summary>As tall as its content, but never less than so much.</summary>
    public static T AtLeastTall<T>(this T widget, float height) where T : Widget => widget.Set(it => it.LeastHeight = height);

    /// <summary>Draws it from one picture while its look holds: see <see cref="Widget.Retains"/>.</summary>
    public static T Retained<T>(this T widget) where T : Widget => widget.Set(it => it.Retains = true);

    /// <summary>Covers its parent, less its margins.</summary>
    public static T Fill<T>(this T widget) where T : Widget => widget.FillWidth().FillHeight();

    public static T FillWidth<T>(this T widget) where T : Widget => widget.Set(it => it.Anchor = it.Anchor with { X = Align.Stretch });

    public static T FillHeight<T>(this T widget) where T : Widget => widget.Set(it => it.Anchor = it.Anchor with { Y = Align.Stretch });

    /// <summary>
    /// Sits at an anchor of its parent, <paramref name="x"/> and <paramref name="y"/> inwards from it; on a centred axis,
    /// to the right and down. An axis that fills the parent keeps doing so.
    /// </summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0) where T : Widget
    {
        var (alignX, left, right) = Pin(widget.Anchor.X, anchor.X, x, widget.Margin.Left, widget.Margin.Right);
        var (alignY, top, bottom) = Pin(widget.Anchor.Y, anchor.Y, y, widget.Margin.Top, widget.Margin.Bottom);
        widget.Anchor = new Anchor(alignX, alignY);
        widget.Margin = new Edges(left, top, right, bottom);
        return widget;
    }

    /// <summary>As <see cref="At"/>, but outside the parent's flow and padding: for badges and corner buttons.</summary>
    public static T Float<T>(this T widget, Anchor anchor = default, float x = 0, float y = 0) where T : Widget =>
        widget.At(anchor, x, y).Set(it => it.Floats = true);

    /// <summary>In a row or column, takes the room that the others leave.</summary>
    public static T Grow<T>(this T widget, float weight = 1) where T : Widget => widget.Set(it => it.Weight = weight);

    public static T Margins<T>(this T widget, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Widget =>
        widget.Set(it => it.Margin = new Edges(left, top, right, bottom));

    public static T Padded<T>(this T widget, Edges padding) where T : Widget => widget.Set(it => it.Padding = padding);

    public static T Padded<T>(this T widget, float horizontal, float vertical) where T : Widget =>
        widget.Padded(new Edges(horizontal, vertical));

    public static T Skinned<T>(this T widget, Skin skin) where T : Widget => widget.Set(it => it.Background = skin);

    public static T Colored<T>(this T widget, Rgba color) where T : Widget => widget.Set(it => it.Color = color);

    public static T Blocking<T>(this T widget) where T : Widget => widget.Set(it => it.BlocksInput = true);

    public static T OnLayer<T>(this T widget, int layer) where T : Widget => widget.Set(it => it.Layer = layer);

    /// <summary>Sets anything else without breaking the expression.</summary>
    public static T Set<T>(this T widget, Action<T> change) where T : Widget
    {
        change(widget);
        return widget;
    }

    /// <summary>Replaces the children with these.</summary>
    public static void Refill(this Widget parent, IEnumerable<Widget> children)
    {
        parent.DestroyChildren();
        foreach (var child in children)
        {
            parent.AddChild(child);
        }
    }

    public static Tween FadeTo(this Widget widget, float alpha, float duration) =>
        widget.TweenValue(() => widget.Alpha, value => widget.Alpha = value, alpha, duration);

    public static Tween ColorTo(this Widget widget, Rgba color, float duration) =>
        widget.TweenColor(() => widget.Color, value => widget.Color = value, color, duration);

    public static Tween FillTo<T>(this T widget, float amount, float duration) where T : Widget, IFillable =>
        widget.TweenValue(() => widget.FillAmount, value => widget.FillAmount = value, amount, duration);

    private static (Align Align, float Before, float After) Pin(Align current, Align wanted, float distance, float before, float after) =>
        (current, wanted) switch
        {
            (Align.Stretch, _) => (current, before, after),
            (_, Align.Start) => (wanted, distance, 0),
            (_, Align.End) => (wanted, 0, distance),
            _ => (wanted, distance, -distance),
        };
}

/// <summary>Something that shows a share of itself, from 0 to 1.</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
