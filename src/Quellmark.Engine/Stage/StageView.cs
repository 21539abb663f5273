namespace Quellmark.Engine;

/// <summary>A widget that shows a little stage of its own. Put puppets, sprites and effects under <see cref="Stage"/>.</summary>
public class StageView : Widget
{
    /// <summary>Pixels added around what the stage draws, for the soft edges that its shapes' bounds leave out.</summary>
    private const float LayerFringe = 1;

    /// <summary>
    /// The camera looks at <paramref name="center"/>, where <paramref name="height"/> world units fill the widget.
    /// </summary>
    public StageView(Vector3 center, float height)
    {
        Stage = AddChild(new GameObject("Stage").With(new Diorama()));
        Camera = Stage.AddObject(new Camera { Clips = false });
        Camera.Frame(center, height);
    }

    public GameObject Stage { get; }

    /// <summary>It does not clip, so that a crest or a blade may stick out of the widget.</summary>
    public Camera Camera { get; }

    /// <summary>
    /// Fills every figure on the stage with one colour, keeping only its outline, as a yokai whose kind is not yet known;
    /// a tint by <see cref="Widget.Color"/> would let its brightest colours show through.
    /// </summary>
    public Rgba? Silhouette { get; set; }

    private SKPaint? _silhouette;
    private Rgba _shapeColor;

    protected override void Paint(Painter painter)
    {
        base.Paint(painter);

        // A silhouette, or a colour other than white, fills or tints the whole stage as one sheet.
        if ((Silhouette is not null || painter.NeedsLayer || Color != Rgba.White) && !painter.IsLookingAhead)
        {
            PaintInLayer(painter, Silhouette is { } shape ? Shaped(shape, painter.Alpha) : painter.Tinted(Color));
            return;
        }

        var saved = painter.Canvas.Save();
        Camera.Draw(painter.Canvas, LocalRect);
        painter.Canvas.RestoreToCount(saved);
    }

    private SKPaint Shaped(Rgba shape, float alpha)
    {
        _silhouette ??= new SKPaint();
        _silhouette.Color = Rgba.White.WithAlpha(alpha);
        if (_silhouette.ColorFilter is null || _shapeColor != shape)
        {
            _silhouette.ColorFilter?.Dispose();
            _silhouette.ColorFilter = SKColorFilter.CreateBlendMode(shape, SKBlendMode.SrcIn);
            _shapeColor = shape;
        }

        return _silhouette;
    }

    /// <summary>
    /// Tints or fades the stage as one sheet, in a layer no larger than what it draws: the stage is recorded first, for its
    /// bounds. A layer as large as the screen costs the graphics card every pixel of the screen twice in each frame.
    /// </summary>
    private void PaintInLayer(Painter painter, SKPaint sheet)
    {
        var canvas = painter.Canvas;
        using var recorder = new SKPictureRecorder();
        var stage = recorder.BeginRecording(canvas.DeviceClipBounds, useRTree: true);
        stage.SetMatrix(canvas.TotalMatrix);
        Camera.Draw(stage, LocalRect);
        using var picture = recorder.EndRecording();
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.SaveLayer(SKRect.Inflate(picture.CullRect, LayerFringe, LayerFringe), sheet);
        canvas.DrawPicture(picture);
        canvas.RestoreToCount(saved);
    }
}
