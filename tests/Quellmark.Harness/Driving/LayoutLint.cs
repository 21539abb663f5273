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

    public static IEnumerable<string> Problems(Driver driver)
    {
        var overflowing = driver.Shown.OfType<Label>().Where(label => label.Overflows);
        var outside = driver.Shown.Where(widget => widget is Label { PlainText.Length: > 0 } or { IsControl: true }).Where(StraddlesEdge);
        return overflowing.Select(label => $"text overflows in {Driver.PathOf(label)}: \"{label.PlainText}\"")
            .Concat(outside.Select(widget => $"{Driver.PathOf(widget)} {(widget as Label)?.PlainText} leaves the screen"))
            .Concat(Overlaps([.. driver.Reachable.Where(control => Area(control.CanvasRect) < GroundArea && !IsToast(control))]))
            .Concat(driver.Shown.OfType<PopupFrame>().Where(IsLaidInABox).Select(frame => $"popup {Driver.PathOf(frame)} is laid in a box, not over the screen"))
            .Concat(TextLint.Problems(driver));
    }

    private static IEnumerable<string> Overlaps(List<Widget> controls) =>
        from index in Enumerable.Range(0, controls.Count)
        from other in controls.Skip(index + 1)
        let control = controls[index]
        where !other.IsUnder(control) && Overlap(VisibleRect(control), VisibleRect(other))
        select $"{Driver.PathOf(control)} overlaps {Driver.PathOf(other)}";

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
