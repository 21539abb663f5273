using SkiaSharp;

namespace Quellmark.Game.LiveOps;

/// <summary>Darkens the screen but for one widget, and puts a hand and a few words beside it.</summary>
public sealed class Spotlight : Widget
{
    private const float FadeSeconds = 0.2f;
    private const float Room = 14, Radius = 28;

    /// <summary>How far the target must move before the caption looks for its place again.</summary>
    private const float Settled = 24;

    private static readonly Rgba Shade = Rgba.Hex("#0b0d24").WithAlpha(0.62f);

    private readonly Hand _hand = new Hand(clicking: true).Float(Anchor.TopLeft);
    private readonly Widget _plate;
    private SKRect _hole, _placedBeside = SKRect.Empty;

    public Spotlight()
    {
        this.Fill().Set(it => it.IgnoresInput = true).Hidden();
        _plate = AddChild(new Widget(Caption)
            .Size(CaptionPlace.Width, CaptionPlace.Height).Padded(36, 14).Skinned(Skins.Washi).Float(Anchor.TopLeft));
        AddChild(_hand);
    }

    public Label Caption { get; } = new(Styles.InkHeading.Sized(44));

    /// <summary>Call it in every frame. It fades in on its target, and is hidden without one.</summary>
    public void Frame(Widget? target)
    {
        SetActive(target is not null);
        Alpha = target is null ? 0 : Math.Min(1, Alpha + (Time.RealDeltaTime / FadeSeconds));
        if (target is null)
        {
            return;
        }

        _hole = SKRect.Inflate(Lit(target), Room, Room);

        var fromAbove = CaptionPlace.IsHandFromAbove(_hole);
        _hand.Rotation = fromAbove ? 180 : 0;
        _hand.Offset = new Vector2(_hole.MidX, -CaptionPlace.HandAt(_hole));
        if (Math.Abs(_hole.MidX - _placedBeside.MidX) + Math.Abs(_hole.MidY - _placedBeside.MidY) > Settled)
        {
            _placedBeside = _hole;
            var (top, left) = CaptionPlace.Of(_hole, TextsBeside(target));
            _plate.Offset = new Vector2(left, -top);
        }
    }

    /// <summary>The target, and the words of its own that stand outside it, such as the call above a gauge.</summary>
    private static SKRect Lit(Widget target)
    {
        var area = target.CanvasRect;
        foreach (var label in target.Descendants().OfType<Label>().Where(label => label.PlainText.Length > 0 && label.VisibleAlpha > 0.1f))
        {
            area.Union(label.CanvasRect);
        }

        return area;
    }

    /// <summary>The text that the screen shows, but the target's own and the pointer's.</summary>
    private List<SKRect> TextsBeside(Widget target) =>
    [
        .. World.Current.ActiveObjects.OfType<Label>()
            .Where(label => label.PlainText.Length > 0 && label.VisibleAlpha > 0.1f && !label.IsUnder(target) && !label.IsUnder(this))
            .Select(label => label.CanvasRect),
    ];

    protected override void Paint(Painter painter)
    {
        using var hole = new SKRoundRect(_hole, Radius);
        painter.Canvas.Save();
        painter.Canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
        painter.Canvas.DrawRect(LocalRect, painter.Fill(Shade));
        painter.Canvas.Restore();
        painter.Canvas.DrawRoundRect(hole, painter.Stroke(Theme.Ink, 14));
        painter.Canvas.DrawRoundRect(hole, painter.Stroke(Theme.PaleGold, 7 + (2 * MathF.Sin(Time.RealNow * 6))));
    }
}
