namespace Quellmark.Engine;

public sealed partial class World
{
    private readonly List<IBackdrop> _backdrops = [];

    public UiSystem Ui { get; } = new();

    /// <summary>Draws the world onto a canvas that is scaled to the screen's units.</summary>
    public void Draw(SKCanvas canvas)
    {
        Activate();
        RasterCache.Current.BeginPicture(canvas);
        foreach (var backdrop in _backdrops)
        {
            var saved = canvas.Save();
            try
            {
                backdrop.Draw(canvas, Screen.Bounds);
            }
            catch (Exception failure)
            {
                Report(failure);
            }

            canvas.RestoreToCount(saved);
        }

        Guard((Ui, canvas), static drawn => drawn.Ui.Draw(drawn.canvas));
        RasterCache.Current.EndPicture();
        ThrowFailures();
    }

    /// <summary>
    /// Walks the picture that <see cref="Draw"/> would show at this many pixels per unit, without showing it: a window's
    /// bitmaps for it are then made in the background, and its text is laid out, while the window cannot draw yet.
    /// </summary>
    public void LookAhead(float pixelsPerUnit)
    {
        Activate();
        Guard(() => Ui.LookAhead(pixelsPerUnit));
    }

    /// <summary>
    /// Walks a hidden branch as it would be drawn if it were shown now, so that a window paints its bitmaps in the background
    /// and puts them on the graphics card in the frames before it is shown. A headless world has nothing to do.
    /// </summary>
    public void Foresee(Widget hidden)
    {
        Activate();
        Guard(() => Ui.Foresee(hidden));
    }

    /// <summary>
    /// Has a window that draws on a graphics card draw a hidden branch that it has foreseen once, onto a surface that is never
    /// shown, a band of the screen a frame, as the branch stands then: so that the picture that first shows it finds the
    /// card's driver ready for its draws and its glyphs on the card. A headless world has nothing to do.
    /// </summary>
    public void Warm(Widget hidden)
    {
        Activate();
        Guard(() => Ui.Warm(hidden));
    }

    internal void SetBackdropShown(IBackdrop backdrop, bool shown)
    {
        _backdrops.Remove(backdrop);
        if (shown)
        {
            _backdrops.Insert(_backdrops.FindLastIndex(other => other.Order <= backdrop.Order) + 1, backdrop);
        }
    }
}
