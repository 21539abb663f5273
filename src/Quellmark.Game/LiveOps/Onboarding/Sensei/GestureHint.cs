namespace Quellmark.Game.LiveOps;

/// <summary>A hand that draws its strokes over and over, or clicks if it has none, above a mouse that says how.</summary>
public sealed class GestureHint(string captionKey, Vector2[] strokes) : View
{
    private const float Length = 420;
    private const float PressSeconds = 0.25f, StrokeSeconds = 0.4f, RestSeconds = 0.4f;

    /// <summary>Room under the strokes for the glove, which hangs below its fingertip, so that it never covers the caption.</summary>
    private const float GloveRoom = 140;

    private readonly Picture _trail = new Picture("tutorial/stroke") { FillAmount = 0 }.Size(Length + 80, 150);
    private readonly Hand _hand = new(clicking: strokes.Length == 0);

    protected override Widget Build() =>
        new Column(GloveRoom,
            new Widget(_trail, _hand).Size(Length + 100),
            new Row(16, new Picture("tutorial/mouse").Size(84), new Label(Styles.Title.Sized(54).In(Theme.PaleGold), captionKey))
                .Padded(new Edges(24, 10, 44, 10)).Skinned(Skins.Pill).Named(captionKey));

    protected override void OnShow()
    {
        if (strokes.Length > 0)
        {
            Run(Demonstrate());
        }
    }

    private IEnumerator<Wait> Demonstrate()
    {
        for (var turn = 0; ; turn++)
        {
            var way = strokes[turn % strokes.Length];
            (_trail.FillAmount, _trail.Alpha, _trail.Rotation) = (0, 1, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
            _hand.Offset = -way * Length / 2;
            _hand.Click();
            yield return Wait.Seconds(PressSeconds);
            _hand.MoveTo(new Vector3(way * Length / 2, 0), StrokeSeconds);
            _trail.FillTo(1, StrokeSeconds);
            _trail.FadeTo(0, RestSeconds / 2).Delayed(StrokeSeconds + (RestSeconds / 3));
            yield return Wait.Seconds(StrokeSeconds + RestSeconds);
        }
    }
}
