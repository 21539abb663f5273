using SkiaSharp;

namespace Quellmark.Game.LiveOps;

/// <summary>Darkens the screen but for one widget, and puts a hand and a few words beside it.</summary>
public sealed class Spotlight : Widget
{
    private const float FadeSeconds = 0.2f;
    private const float Room = 14, Radius = 28;
    private const float CaptionWidth = 720, CaptionHeight = 130, CaptionGap = 40, HandReach = 150, ScreenMargin = 24;

    private static readonly Rgba Shade = Rgba.Hex("#0b0d24").WithAlpha(0.62f);

    private readonly Hand _hand = new Hand(clicking: true).Float(Anchor.TopLeft);
    private readonly Widget _plate;
    private SKRect _hole;

    public Spotlight()
    {
        this.Fill().Set(it => it.IgnoresInput = true).Hidden();
        _plate = AddChild(new Widget(Caption)
            .Size(CaptionWidth, CaptionHeight).Padded(36, 14).Skinned(Skins.Washi).Float(Anchor.TopLeft));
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

        _hole = SKRect.Inflate(target.CanvasRect, Room, Room);

        // Near the bottom there is no room for the hand, so it reaches down from above.
        var fromAbove = _hole.MidY > Screen.Height - (2 * HandReach);
        _hand.Rotation = fromAbove ? 180 : 0;
        _hand.Offset = new Vector2(_hole.MidX, -_hole.MidY - (fromAbove ? -Room : Room));

        var top = _hole.MidY > Screen.Height / 3f
            ? Math.Min(_hole.Top, fromAbove ? _hole.MidY - HandReach - CaptionGap : _hole.Top) - CaptionGap - CaptionHeight
            : Math.Max(_hole.Bottom, _hole.MidY + HandReach + CaptionGap) + CaptionGap;
        var left = Math.Clamp(_hole.MidX - (CaptionWidth / 2), ScreenMargin, Screen.Width - ScreenMargin - CaptionWidth);
        _plate.Offset = new Vector2(left, -top);
    }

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
