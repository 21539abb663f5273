using System.Collections.Concurrent;
using System.Reflection;

namespace Quellmark.Engine;

public partial class Widget
{
    /// <summary>How far outside a clip a widget may lie and still be drawn, for the badges and glows that stick out of it.</summary>
    private const float CullMargin = 120;

    /// <summary>A view's root and the frame in it, for a screen that a view holds.</summary>
    private const int CoverDepth = 2;

    private static readonly ConcurrentDictionary<Type, (bool Paint, bool Children)> Plainness = new();

    private bool _isLayer;
    private GrowingLook? _growing;

    /// <summary>
    /// In a window, while it is drawn smaller than its own size, or a little larger as it overshoots, it is drawn from one
    /// picture of itself at its own size, made while it waited at nothing or when it first shrank: for something that grows
    /// or springs into place, as a popup's sheet does, whose text and outlines would otherwise be rasterised again at every
    /// size. What changes in it meanwhile shows once it is at its own
    /// size again.
    /// </summary>
    public bool GrowsFromPicture
    {
        get => _growing is not null;
        set => _growing = Switched(_growing, value, () => new GrowingLook(this));
    }

    internal void Draw(Painter painter)
    {
        if (Alpha <= 0 || IsDoomed)
        {
            return;
        }

        if (LocalScale.X == 0 || LocalScale.Y == 0)
        {
            DrawAheadOfGrowing(painter);
            return;
        }

        var around = _growing is null ? default : painter.Canvas.TotalMatrix;
        var outer = painter.Push(ToSkia(ToParent), Alpha, Greyed, MathF.Abs(LocalScale.Y));
        if (!outer.Clipped || !painter.Canvas.QuickReject(SKRect.Inflate(LocalRect, CullMargin, CullMargin)))
        {
            if (_growing?.Draw(painter, around) is not true
                && _retained?.Draw(painter) is not true)
            {
                DrawOwnLook(painter);
            }
        }

        painter.Pop(outer);
    }

    /// <summary>While it waits at nothing to grow, its picture at its own size is made ahead of the grow.</summary>
    private void DrawAheadOfGrowing(Painter painter)
    {
        if (_growing is not null)
        {
            var outer = painter.Push(ToSkia(ToParentAtOwnSize), Alpha, Greyed, 1);
            _growing.DrawAhead(painter, SKRect.Inflate(LocalRect, CullMargin, CullMargin));
            painter.Pop(outer);
        }
    }

    /// <summary>
    /// Lets what it covers be drawn all the same: a loading screen hides the next scene while it is made, so that its first
    /// pictures put its bitmaps on the graphics card unseen.
    /// </summary>
    public bool DrawsWhatItCovers { get; set; }

    /// <summary>
    /// Whether, drawn now, it would paint over every pixel that the clip lets through, so that nothing drawn before it shows:
    /// a whole screen on an opaque ground, over the screen it was opened from, or a screen's view whose frame is one.
    /// </summary>
    internal bool HidesWhatIsBeneath(Painter painter) => Hides(painter, SKMatrix.Identity, CoverDepth);

    /// <param name="outer">Where its parent stands, from where the painter stands.</param>
    /// <param name="depth">How many levels further down a child that hides it all may be looked for.</param>
    private bool Hides(Painter painter, SKMatrix outer, int depth)
    {
        if (DrawsWhatItCovers || Alpha < 1 || IsDoomed || LocalScale.X == 0 || LocalScale.Y == 0)
        {
            return false;
        }

        var placed = outer.PreConcat(ToSkia(ToParent));
        if (!painter.Covers(placed, LocalRect))
        {
            return false;
        }

        var plain = Plainness.GetOrAdd(GetType(), PlainnessOf);
        if (Background is { IsOpaque: true } && Color.A >= 1 && plain.Paint)
        {
            return true;
        }

        if (depth == 0 || !plain.Children || (Clips && ClipRadius > 0))
        {
            return false;
        }

        for (var index = Children.Count - 1; index >= 0; index--)
        {
            if (Children[index] is Widget { ActiveSelf: true, Layer: null } child && child.Hides(painter, placed, depth - 1))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The first child whose drawing may show: children that a later one hides wholly are left undrawn, for a screen
    /// opened over another costs no more than itself.
    /// </summary>
    private int FirstSeenChild(Painter painter)
    {
        for (var index = Children.Count - 1; index > 0; index--)
        {
            if (Children[index] is Widget { ActiveSelf: true, Layer: null } child && child.HidesWhatIsBeneath(painter))
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>
    /// A widget that paints its own look in place of its skin may leave some of it uncovered, and one that draws its
    /// children its own way, as a scrolled list does, may not draw them where they stand.
    /// </summary>
    private static (bool Paint, bool Children) PlainnessOf(Type type)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.NonPublic;
        return (type.GetMethod(nameof(Paint), own)!.DeclaringType == typeof(Widget),
            type.GetMethod(nameof(DrawChildren), own)!.DeclaringType == typeof(Widget));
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
        var seen = FirstSeenChild(painter);
        if (seen > 0)
        {
            // Drawn every frame by every widget: the walk takes what it needs as an argument, and makes no object.
            painter.KeepInUse((Owner: this, End: seen), static (hidden, walk) => walk.Owner.DrawChildrenBetween(hidden, 0, walk.End));
        }

        var (banded, band) = BandingChild(painter, seen);
        if (banded > seen)
        {
            DrawChildrenBeside(painter, seen, banded, band);
        }

        DrawChildrenBetween(painter, Math.Max(seen, banded), Children.Count);
    }

    /// <summary>
    /// The last child from <paramref name="first"/> on whose opaque ground spans the clip's width, as a screen between
    /// the lobby's bars does, with the band that it covers: what is drawn before it shows only above and below it.
    /// </summary>
    private (int Index, SKRect Band) BandingChild(Painter painter, int first)
    {
        for (var index = Children.Count - 1; index > first; index--)
        {
            if (Children[index] is Widget { ActiveSelf: true, Layer: null } child && child.CoveredBand(painter) is { IsEmpty: false } band)
            {
                return (index, band);
            }
        }

        return (first, SKRect.Empty);
    }

    /// <summary>The band, where this widget stands, that its own opaque ground covers from the clip's left edge to its right.</summary>
    private SKRect CoveredBand(Painter painter)
    {
        if (DrawsWhatItCovers || Alpha < 1 || IsDoomed || LocalScale.X == 0 || LocalScale.Y == 0
            || Background is not { IsOpaque: true } || Color.A < 1 || !Plainness.GetOrAdd(GetType(), PlainnessOf).Paint)
        {
            return SKRect.Empty;
        }

        return painter.CoveredBand(ToSkia(ToParent), LocalRect);
    }

    /// <summary>
    /// Draws the children in the clip above and below a band that a later child covers, and only walks what lies in the
    /// band, as for what a whole screen covers: a screen between the bars costs no more than itself and what the bars show.
    /// </summary>
    private void DrawChildrenBeside(Painter painter, int first, int end, SKRect band)
    {
        var clip = painter.Canvas.LocalClipBounds;
        painter.LookAhead(band, (Owner: this, First: first, End: end), static (hidden, walk) => walk.Owner.DrawChildrenBetween(hidden, walk.First, walk.End));
        foreach (var beside in (ReadOnlySpan<SKRect>)[new SKRect(clip.Left, clip.Top, clip.Right, band.Top), new SKRect(clip.Left, band.Bottom, clip.Right, clip.Bottom)])
        {
            if (beside.Height > 0)
            {
                var outer = painter.Push(SKMatrix.Identity, 1, false, 1);
                painter.Clip(beside, 0);
                DrawChildrenBetween(painter, first, end);
                painter.Pop(outer);
            }
        }
    }

    private void DrawChildrenBetween(Painter painter, int first, int end)
    {
        for (var index = first; index < end; index++)
        {
            if (Children[index] is Widget { ActiveSelf: true, Layer: null } child)
            {
                child.Draw(painter);
            }
        }
    }
}
