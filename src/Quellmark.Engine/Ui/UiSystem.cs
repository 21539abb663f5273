using System.Diagnostics;

namespace Quellmark.Engine;

/// <summary>A world's interface: its layers in drawing order, and the pointer's way to a widget.</summary>
public sealed partial class UiSystem
{
    private readonly List<Widget> _layers = [];
    private readonly Painter _painter = new();

    /// <summary>The shown roots and lifted widgets, from the bottom up.</summary>
    public IReadOnlyList<Widget> Layers
    {
        get
        {
            SortLayers();
            return _layers;
        }
    }

    /// <summary>The topmost widget that takes input at a point of the screen, with y up.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        SortLayers();
        for (var index = _layers.Count - 1; index >= 0; index--)
        {
            var layer = _layers[index];
            layer.LayOutTree();
            if (layer.HitTest(layer.ParentWidget?.FromScreen(point) ?? point with { Y = Screen.Height - point.Y }) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal void SetLayerShown(Widget layer, bool shown)
    {
        _layers.Remove(layer);
        if (shown)
        {
            _layers.Add(layer);
        }
    }

    internal void Draw(SKCanvas canvas)
    {
        var (start, matrix) = (Stopwatch.GetTimestamp(), canvas.TotalMatrix);
        SortLayers();
        _painter.Begin(canvas);

        // The first picture is walked ahead while the window opens, if at all.
        var isFirst = _pixelsPerUnit <= 0;
        _pixelsPerUnit = canvas.TotalMatrix.ScaleX;
        if (_hasNewSight)
        {
            _hasNewSight = false;
            if (!isFirst)
            {
                OrderNewSight();
            }
        }

        DrawLayers(_painter);
        if (_warmer.Due > 0)
        {
            _warmer.Draw(_painter, canvas, matrix, Stopwatch.GetElapsedTime(start));
        }
    }

    private void DrawLayers(Painter painter)
    {
        var seen = FirstSeenLayer(painter);
        if (seen > 0)
        {
            painter.KeepInUse((Ui: this, End: seen), static (hidden, walk) => walk.Ui.DrawLayersBetween(hidden, 0, walk.End));
        }

        DrawLayersBetween(painter, seen, _layers.Count);
    }

    /// <summary>The lowest layer whose drawing may show: a whole screen on an opaque ground hides every layer beneath it.</summary>
    private int FirstSeenLayer(Painter painter)
    {
        for (var index = _layers.Count - 1; index > 0; index--)
        {
            var layer = _layers[index];
            layer.LayOutTree();
            var outer = PushParentOf(painter, layer);
            var hides = layer.HidesWhatIsBeneath(painter);
            painter.Pop(outer);
            if (hides)
            {
                return index;
            }
        }

        return 0;
    }

    private static Painter.State PushParentOf(Painter painter, Widget layer) =>
        painter.Push(Widget.ToSkia(layer.ParentWidget?.ToCanvas ?? Matrix3x2.Identity), layer.ParentWidget?.VisibleAlpha ?? 1, false, 1);

    private void DrawLayersBetween(Painter painter, int first, int end)
    {
        for (var index = first; index < end; index++)
        {
            var layer = _layers[index];
            layer.LayOutTree();
            var outer = PushParentOf(painter, layer);
            layer.Draw(painter);
            painter.Pop(outer);
        }
    }

    private static bool IsAbove(Widget first, Widget second) =>
        (first.Layer ?? 0) != (second.Layer ?? 0) ? (first.Layer ?? 0) > (second.Layer ?? 0) : ComesLater(first, second);

    /// <summary>Tree order, with the survivors after the scene.</summary>
    private static bool ComesLater(GameObject first, GameObject second)
    {
        if (first.IsUnder(second) || second.IsUnder(first))
        {
            return first.IsUnder(second);
        }

        while (first.Parent is { } parent && !second.IsUnder(parent))
        {
            first = parent;
        }

        while (second.Parent is { } parent && parent != first.Parent)
        {
            second = parent;
        }

        return first.Parent is null ? first == World.Current.Survivors : first.SiblingIndex > second.SiblingIndex;
    }

    /// <summary>An insertion sort: the list is short, and nearly always in order already.</summary>
    private void SortLayers()
    {
        for (var next = 1; next < _layers.Count; next++)
        {
            for (var at = next; at > 0 && IsAbove(_layers[at - 1], _layers[at]); at--)
            {
                (_layers[at - 1], _layers[at]) = (_layers[at], _layers[at - 1]);
            }
        }
    }
}
