/*
 * Poses a glove and a ripple from one progress value, 0 to 1, which the real-time clock feeds in
 * every frame if the hand clicks by itself, and which Click runs through once.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>A gloved hand whose fingertip is at the widget's middle.</summary>
public sealed class Hand : Widget
{
    private const float ClickSeconds = 0.9f;

    private static readonly Vector2 GloveSize = new(160, 208), Fingertip = new(0.33f, 0.06f);

    private readonly Widget _ripple =
        new Widget { Alpha = 0 }.Size(150).Skinned(new FlatSkin(default, 75, Theme.PaleGold, 10)).Float();
    /// <summary>
    /// Pivoting on the fingertip keeps it in place while the glove tilts and shrinks.
    /// </summary>
    private readonly Picture _glove = new Picture("tutorial/hand") { Pivot = Fingertip, Rotation = 18 }
        .Size(GloveSize.X, GloveSize.Y).Float(Anchor.TopLeft, -Fingertip.X * GloveSize.X, -Fingertip.Y * GloveSize.Y);

    /// <param name="clicking">It clicks by itself, for ever.</param>
    public Hand(bool clicking)
    {
        (Width, Height, IgnoresInput) = (2, 2, true);
        AddChild(_ripple);
        AddChild(_glove);
        if (clicking)
        {
            Add(new EveryFrame(() => Pose(Time.RealNow / ClickSeconds % 1)));
        }
    }

    public void Click() => this.Animate(ClickSeconds / 2, Pose).InRealTime();

    private void Pose(float progress)
    {
        _glove.Scale = 0.84f + (0.16f * Ease.InOutSine.At(MathF.Abs((2 * progress) - 1)));
        // The ripple stays hidden until 0.4, near the glove's smallest size at 0.5; at 0.7 spread
        // is 0.5, giving scale 0.7 and alpha 0.5.
        var spread = Maths.Clamp01((progress - 0.4f) / 0.6f);
        (_ripple.Scale, _ripple.Alpha) = (0.2f + spread, spread > 0 ? 1 - spread : 0);
    }
}
