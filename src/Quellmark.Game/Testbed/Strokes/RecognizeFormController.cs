namespace Quellmark.Game.Testbed;

/// <summary>
/// Reads the stroke as it is drawn, marks where its current segment started, and once it ends writes what it was into
/// the "Text" label and opens or closes the chest.
/// </summary>
public sealed class RecognizeFormController(Widget spriteTest, Label text, Animator chest) : Component
{
    /// <summary>The chest's clips that the prototype's "open", "close" and "idle" name.</summary>
    public const string OpenClip = "Open", CloseClip = "Close", IdleClip = "IDLE";

    public StrokeRecognizer Recognizer { get; } = new();

    public StrokeShape? LastShape { get; private set; }

    protected override void OnFrame()
    {
        if (Recognizer.pointList.Count == 0)
        {
            return;
        }

        Recognizer.Step();
        if (Recognizer.currentLine is { } line)
        {
            spriteTest.Position = new Vector3(line.startPoint, 0);
            spriteTest.SetActive(true);
        }
    }

    /// <summary>Ends the stroke and shows what it was read as; nothing happens for an empty one.</summary>
    public void Final()
    {
        if (Recognizer.Final() is not { } shape)
        {
            return;
        }

        LastShape = shape;
        text.Text = StrokeRecognizer.Texts[shape];
        spriteTest.SetActive(false);
        switch (shape)
        {
            case StrokeShape.Square or StrokeShape.Triangle when chest.IsInState(CloseClip) || chest.IsInState(IdleClip):
                chest.Play(OpenClip);
                break;
            case StrokeShape.HorizontalLine or StrokeShape.VerticalLine when chest.IsInState(OpenClip):
                chest.Play(CloseClip);
                break;
        }
    }
}

/// <summary>The mouse as the first finger: each frame its point goes to the recogniser, and the trail follows it.</summary>
public sealed class DrawingController(StrokeTrail drawingTrail, RecognizeFormController recognizeFormController) : Component
{
    protected override void OnFrame()
    {
        CheckTouch();
        DrawTouch();
    }

    private static bool IsDrawing(Touch touch) => touch.Phase is TouchPhase.Began or TouchPhase.Moved;

    private void CheckTouch()
    {
        if (Input.Touch is { } touch && IsDrawing(touch))
        {
            recognizeFormController.Recognizer.AddPoint(touch.Position);
        }
    }

    private void DrawTouch()
    {
        switch (Input.Touch)
        {
            case { } touch when IsDrawing(touch):
                drawingTrail.Add(touch.Position);
                return;
            case { Phase: not TouchPhase.Ended }:
                return;
            default:
                drawingTrail.Clear();
                recognizeFormController.Final();
                return;
        }
    }
}

/// <summary>The line that the finger leaves behind while it draws.</summary>
public sealed class StrokeTrail : Widget
{
    private const float LineWidth = 14;

    private readonly List<Vector2> _points = [];

    public void Add(Vector2 point) => _points.Add(point);

    public void Clear() => _points.Clear();

    protected override void Paint(Painter painter)
    {
        if (_points.Count < 2)
        {
            return;
        }

        using var builder = new SkiaSharp.SKPathBuilder();
        builder.MoveTo(Local(_points[0]));
        foreach (var point in _points.Skip(1))
        {
            builder.LineTo(Local(point));
        }

        using var path = builder.Detach();

        painter.Canvas.DrawPath(path, painter.Stroke(Theme.Ink, LineWidth + 6));
        painter.Canvas.DrawPath(path, painter.Stroke(Theme.Gold, LineWidth));
    }

    private SkiaSharp.SKPoint Local(Vector2 point) => FromScreen(point) is var local ? new(local.X, local.Y) : default;
}
