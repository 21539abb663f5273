namespace Quellmark.Engine;

/// <summary>A component that draws under all of the interface while it is shown, such as a camera.</summary>
public interface IBackdrop
{
    /// <summary>Lower ones are drawn first.</summary>
    int Order => 0;

    /// <summary>Draws into <paramref name="area"/>, in canvas units with y down.</summary>
    void Draw(SKCanvas canvas, SKRect area);
}

/// <summary>A component on a widget that draws over the widget's own look and under its children.</summary>
public interface IWidgetPainter
{
    /// <summary><paramref name="area"/> is the widget's rectangle, in its own units with y down.</summary>
    void Paint(SKCanvas canvas, SKRect area, float alpha);
}
