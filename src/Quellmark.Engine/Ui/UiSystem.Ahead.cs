namespace Quellmark.Engine;

// What a window paints before it shows it: the first picture while the window opens, what has just come into view while
// the frame that shows it is drawn, and a screen made ahead while it is still hidden.
public sealed partial class UiSystem
{
    private readonly CardWarmer _warmer = new(DrawHidden);
    private bool _hasNewSight;

    private float _pixelsPerUnit;

    /// <summary>Pixels per unit of the last picture drawn; none before the first.</summary>
    internal float PixelsPerUnit => _pixelsPerUnit;

    /// <summary>Something has come into view since the last picture.</summary>
    internal void NoteShown() => _hasNewSight = true;

    /// <summary>
    /// Walks what <see cref="Draw"/> would show at this many pixels per unit without showing it, so that a window makes its
    /// bitmaps in the background and lays out its text before it can draw.
    /// </summary>
    internal void LookAhead(float pixelsPerUnit)
    {
        SortLayers();
        using var screen = new SKNoDrawCanvas(1, 1);
        screen.Scale(pixelsPerUnit);
        _painter.Begin(screen);
        _painter.LookAhead(Screen.Bounds, DrawLayers);
    }

    /// <summary>
    /// Walks a hidden branch as the last picture would have drawn it if it were shown, laid out where its parent would put
    /// it, so that a window paints its bitmaps in the background and puts them on the graphics card in the frames before it
    /// is shown, and lays out its text now. What it shows only once it is shown is left to the picture that shows it.
    /// </summary>
    internal void Foresee(Widget hidden)
    {
        var cache = RasterCache.Current;
        if (_pixelsPerUnit <= 0 || !cache.WorksInBackground || hidden.ActiveInHierarchy || hidden.ParentWidget is not { ActiveInHierarchy: true })
        {
            return;
        }

        using var screen = new SKNoDrawCanvas(1, 1);
        screen.Scale(_pixelsPerUnit);
        _painter.Begin(screen);
        cache.IsPuttingOnCardAhead = true;
        try
        {
            _painter.LookAhead(Screen.Bounds, painter => DrawHidden(painter, hidden));
        }
        finally
        {
            cache.IsPuttingOnCardAhead = false;
        }
    }

    /// <summary>
    /// Has the pictures that follow draw a hidden branch, once its bitmaps are on the graphics card, onto a surface of the
    /// card that is never shown, a band at a time (<see cref="CardWarmer"/>), as it stands then.
    /// </summary>
    internal void Warm(Widget hidden)
    {
        if (RasterCache.Current.WorksInBackground && !hidden.ActiveInHierarchy)
        {
            _warmer.Add(hidden);
        }
    }

    /// <summary>Draws a hidden branch where its parent would lay it out and draw it if it were shown.</summary>
    private static void DrawHidden(Painter painter, Widget hidden)
    {
        hidden.LayOutHidden();
        var parent = hidden.ParentWidget!;
        var outer = painter.Push(Widget.ToSkia(parent.ToCanvas), parent.VisibleAlpha, false, 1);
        hidden.Draw(painter);
        painter.Pop(outer);
    }

    /// <summary>
    /// Walks a picture that shows something new before drawing it, so that the bitmaps it lacks are painted side by side
    /// in the background while it is drawn, instead of one after another on this thread as the drawing reaches each.
    /// </summary>
    private void OrderNewSight()
    {
        var cache = RasterCache.Current;
        cache.IsOrderingForNow = true;
        try
        {
            _painter.LookAhead(Screen.Bounds, DrawLayers);
        }
        finally
        {
            cache.IsOrderingForNow = false;
        }
    }
}
