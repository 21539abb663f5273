namespace Quellmark.Game.Ui;

public static class Tinting
{
    /// <summary>Multiplies every picture in the widget by a colour; white restores them.</summary>
    public static void TintPictures(this Widget widget, Rgba tint)
    {
        if (widget is Picture)
        {
            widget.Color = tint;
        }

        foreach (var child in widget.Children.OfType<Widget>())
        {
            child.TintPictures(tint);
        }
    }
}
