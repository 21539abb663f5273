using SkiaSharp;

namespace Quellmark.Game.Ui;

/// <summary>A leaning progress bar with a caption, and a pale stretch for what was just lost or is about to be gained.</summary>
public sealed class Bar : Widget, IFillable
{
    private const float Rim = 4;

    public Bar(BarLook look, float height = 44)
    {
        (Look, Height, Background) = (look, height, new TroughSkin());
        Caption = AddChild(new Label(Styles.Figure.Sized(Math.Clamp(height * 0.75f, 24, 36))).Float());
    }

    public BarLook Look { get; set; }

    public float FillAmount { get; set; }

    /// <summary>How far the pale stretch behind the filling reaches.</summary>
    public float TrailAmount { get; set; }

    public BarLook TrailLook { get; set; } = BarLook.Pale;

    public Label Caption { get; }

    /// <summary>Fills the bar and writes "value / maximum" on it.</summary>
    public Bar Showing(long value, long maximum)
    {
        FillAmount = maximum > 0 ? (float)value / maximum : 0;
        Caption.Text = $"{Loc.Number(value)} / {Loc.Number(maximum)}";
        return this;
    }

    protected override void Paint(Painter painter)
    {
        base.Paint(painter);
        var lean = LocalRect.Height * TroughSkin.Lean;
        var upright = new SKRect(lean + Rim, Rim, LocalRect.Right - Rim, LocalRect.Bottom - Rim);
        PaintShare(painter, upright, TrailLook, TrailAmount);
        PaintShare(painter, upright, Look, FillAmount);
    }

    protected override void DescribeLook(LookRecord look)
    {
        look.Add(Look);
        look.Add(FillAmount);
        look.Add(TrailLook);
        look.Add(TrailAmount);
    }

    private void PaintShare(Painter painter, SKRect upright, BarLook look, float amount)
    {
        if (amount > 0)
        {
            painter.Canvas.Save();
            painter.Canvas.Skew(-TroughSkin.Lean, 0);

            // Only the filled part is drawn, as a leaning box of its own: a smoothed leaning clip over the whole bitmap
            // made each of its pixels cost twice a plain smoothed picture's.
            var filled = upright with { Right = upright.Left + (upright.Width * Math.Min(amount, 1)) };
            look.DrawPart(painter, upright, filled, Color);
            painter.Canvas.Restore();
        }
    }
}
