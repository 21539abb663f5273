namespace Quellmark.Engine;

public partial class Widget
{
    /// <summary>How far outside a clip a widget may lie and still be drawn, for the badges and glows that stick out of it.</summary>
    private const float CullMargin = 120;

    private bool _isLayer;

    internal void Draw(Painter painter)
    {
        if (Alpha <= 0 || IsDoomed || LocalScale.X == 0 || LocalScale.Y == 0)
        {
            return;
        }

        var outer = painter.Push(ToSkia(ToParent), Alpha, Greyed, MathF.Abs(LocalScale.Y));
        if (!outer.Clipped || !painter.Canvas.QuickReject(SKRect.Inflate(LocalRect, CullMargin, CullMargin)))
        {
            if (_retained?.Draw(painter) is not true)
            {
                DrawOwnLook(painter);
            }
        }

        painter.Pop(outer);
    }

    /// <summary>Draws the widget's own look into <see cref="LocalRect"/>.</summary>
    protected virtual void Paint(Painter painter) => Background?.Draw(painter, LocalRect, Color);

    private void PaintComponents(Painter painter)
    {
        for (var index = 0; index < Components.Count; index++)
        {
            if (Components[index] is IWidgetPainter extra and Component { IsShown: true })
            {
                extra.Paint(painter.Canvas, LocalRect, painter.Alpha);
            }
        }
    }

    /// <summary>Draws the children within the clip, and then whatever else the widget wants.</summary>
    private protected virtual void DrawChildren(Painter painter)
    {
        if (Clips)
        {
            painter.Clip(LocalRect, ClipRadius);
        }

        DrawEachChild(painter);
    }

    private protected void DrawEachChild(Painter painter)
    {
        for (var index = 0; index < Children.Count; index++)
        {
            if (Children[index] is Widget { ActiveSelf: true, Layer: null } child)
            {
                child.Draw(painter);
            }
        }
    }
}
