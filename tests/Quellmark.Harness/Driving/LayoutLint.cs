using SkiaSharp;

namespace Quellmark.Harness;

/// <summary>Finds what is plainly wrong with a screen: text that overflows, and controls that overlap or leave the screen.</summary>
public static class LayoutLint
{
    /// <summary>Badges and shadows may touch; a control that hides this much of another is in its way.</summary>
    private const float ToleratedOverlap = 0.2f;

    /// <summary>A control this big is a tap-anywhere ground, which others are meant to lie on.</summary>
    private const float GroundArea = Screen.Width * Screen.Height * 0.15f;
    private const float ToleratedOverhang = 12;

    /// <summary>What two cards of one row may differ in height before the row looks ragged.</summary>
    private const float UnevenCards = 4;

    /// <summary>A skinned widget this much of the screen is a screen's own ground, over which pages slide in and out.</summary>
    private const float PanelShare = 0.5f;

    public static IEnumerable<string> Problems(Driver driver)
    {
        var overflowing = driver.Shown.OfType<Label>().Where(label => label.Overflows);
        var outside = driver.Shown.Where(widget => widget is Label { PlainText.Length: > 0 } or { IsControl: true }).Where(StraddlesEdge);
        return overflowing.Select(label => $"text overflows in {Driver.PathOf(label)}: \"{label.PlainText}\"")
            .Concat(outside.Select(widget => $"{Driver.PathOf(widget)} {(widget as Label)?.PlainText} leaves the screen"))
            .Concat(Overlaps([.. driver.Reachable.Where(control => Area(control.CanvasRect) < GroundArea && !IsToast(control))]))
            .Concat(OutOfPanels(driver))
            .Concat(UnevenRows(driver))
            .Concat(driver.Shown.OfType<PopupFrame>().Where(IsLaidInABox).Select(frame => $"popup {Driver.PathOf(frame)} is laid in a box, not over the screen"))
            .Concat(TextLint.Problems(driver));
    }

    /// <summary>
    /// What a panel lays out stays on it: a row or grid wider than its panel spills its ends over the frame and onto its
    /// neighbours. Only the outermost piece that spills is named. What floats, a badge set outside its card, may stand out,
    /// and so may a control, a button hung on a card's edge.
    /// </summary>
    private static IEnumerable<string> OutOfPanels(Driver driver) =>
        from widget in driver.Shown
        where !IsAControl(widget)
        let panel = PanelOf(widget)
        where panel is not null && Spills(widget, panel) && (widget.ParentWidget == panel || !Spills(widget.ParentWidget!, panel))
        select $"{Driver.PathOf(widget)} {(widget as Label)?.PlainText} stands out of its panel {Driver.PathOf(panel)}";

    /// <summary>
    /// Cards side by side in a grid stand at one height: a free good whose card had no price line stood shorter than the
    /// priced ones beside it, and the row's middles lined up while its tops and buttons did not. Buttons are left out: the
    /// chosen one of a row of tabs stands out on purpose.
    /// </summary>
    private static IEnumerable<string> UnevenRows(Driver driver) =>
        from grid in driver.Shown.OfType<Grid>()
        from row in grid.Children.OfType<Widget>().Where(cell => cell.ActiveSelf).Select((cell, index) => (cell, index))
            .GroupBy(entry => entry.index / Math.Max(grid.Columns, 1), entry => entry.cell)
        let cards = row.Select(CardOf).Where(card => card is { IsControl: false }).Select(card => card!).ToList()
        where cards.Count > 1 && cards.Max(card => card.CanvasRect.Height) - cards.Min(card => card.CanvasRect.Height) > UnevenCards
        select $"the cards of a row of {Driver.PathOf(grid)} stand at different heights: {string.Join(", ", cards.Select(card => card.CanvasRect.Height.ToString("0", System.Globalization.CultureInfo.InvariantCulture)))}";

    /// <summary>A grid's cell as it shows: its own ground, or the one child that lays a ground for it.</summary>
    private static Widget? CardOf(Widget cell) =>
        cell.Background is not null ? cell
        : cell.Children.OfType<Widget>().Where(child => child.ActiveSelf).ToList() is [var only] ? CardOf(only)
        : null;

    /// <summary>A control, or a frame around one control and nothing else, as a price button's place on a card.</summary>
    private static bool IsAControl(Widget widget) =>
        widget.IsControl
        || (widget.Children.OfType<Widget>().Where(child => child.ActiveSelf).ToList() is [var only] && IsAControl(only));

    /// <summary>The nearest skinned widget that lays this one out, through no floating or clipping widget between.</summary>
    private static Widget? PanelOf(Widget widget)
    {
        for (var inner = widget; !inner.Floats && inner.ParentWidget is { } parent; inner = parent)
        {
            if (parent.Background is not null)
            {
                return Area(parent.CanvasRect) < Screen.Width * Screen.Height * PanelShare ? parent : null;
            }

            if (parent.Clips)
            {
                return null;
            }
        }

        return null;
    }

    private static bool Spills(Widget widget, Widget panel) =>
        VisibleRect(widget) is var rect
        && Area(rect) > 0
        && !SKRect.Inflate(panel.CanvasRect, ToleratedOverhang, ToleratedOverhang).Contains(rect);

    private static IEnumerable<string> Overlaps(List<Widget> controls) =>
        from index in Enumerable.Range(0, controls.Count)
        from other in controls.Skip(index + 1)
        let control = controls[index]
        where !other.IsUnder(control) && !IsLeftOpenBy(control, other) && !IsLeftOpenBy(other, control)
            && Overlap(VisibleRect(control), VisibleRect(other))
        select $"{Driver.PathOf(control)} overlaps {Driver.PathOf(other)}";

    /// <summary>A padlock covers the whole of its locked feature, as its ground, but for a way of its own that it leaves open on top.</summary>
    private static bool IsLeftOpenBy(Widget open, Widget padlock) =>
        padlock.Name == "PadLock" && open.ParentWidget == padlock.ParentWidget;

    /// <summary>A toast lies over whatever is under it for a moment, and lets taps beside it through: it is in nobody's way.</summary>
    private static bool IsToast(Widget control)
    {
        for (var widget = control; widget is not null; widget = widget.ParentWidget)
        {
            if (widget.Get<View>() is WarningToast)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A popup's scrim spans the screen, or at least the screen's room between its bars, with the sheet inside it. One laid in
    /// the box of the panel that opens it is squeezed to the box, or stretches the box and pushes aside what lies below.
    /// </summary>
    private static bool IsLaidInABox(PopupFrame frame) =>
        !frame.IsCovered && !SKRect.Inflate(frame.CanvasRect, 1, 1).Contains(Screen.Bounds)
        && !SKRect.Inflate(frame.CanvasRect, -1, -1).Contains(frame.Sheet.CanvasRect);

    private static bool Overlap(SKRect first, SKRect second) =>
        Area(SKRect.Intersect(first, second)) > ToleratedOverlap * Math.Min(Area(first), Area(second));

    /// <summary>What lies wholly outside is parked there, waiting to slide in.</summary>
    private static bool StraddlesEdge(Widget widget) =>
        VisibleRect(widget) is var rect
        && Area(rect) is > 0 and < GroundArea
        && Screen.Bounds.IntersectsWith(rect)
        && !SKRect.Inflate(Screen.Bounds, ToleratedOverhang, ToleratedOverhang).Contains(rect);

    private static SKRect VisibleRect(Widget widget)
    {
        var rect = widget.CanvasRect;
        for (var parent = widget.ParentWidget; parent is not null; parent = parent.ParentWidget)
        {
            rect = parent.Clips ? SKRect.Intersect(rect, parent.CanvasRect) : rect;
        }

        return rect;
    }

    private static float Area(SKRect rect) => rect.Width * rect.Height;
}
