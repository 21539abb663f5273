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

    protected override void Paint(Painter painter)
    {
        base.Paint(painter);

        // A colour other than white tints the whole stage, as a dark figure whose kind is not yet known.
        if ((painter.NeedsLayer || Color != Rgba.White) && !painter.IsLookingAhead)
        {
            PaintInLayer(painter);
            return;
        }

        var saved = painter.Canvas.Save();
        Camera.Draw(painter.Canvas, LocalRect);
        painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Tints or fades the stage as one sheet, in a layer no larger than what it draws: the stage is recorded first, for its
    /// bounds. A layer as large as the screen costs the graphics card every pixel of the screen twice in each frame.
    /// </summary>
    private void PaintInLayer(Painter painter)
    {
        var canvas = painter.Canvas;
        using var recorder = new SKPictureRecorder();
        var stage = recorder.BeginRecording(canvas.DeviceClipBounds, useRTree: true);
        stage.SetMatrix(canvas.TotalMatrix);
        Camera.Draw(stage, LocalRect);
        using var picture = recorder.EndRecording();
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.SaveLayer(SKRect.Inflate(picture.CullRect, LayerFringe, LayerFringe), painter.Tinted(Color));
        canvas.DrawPicture(picture);
        canvas.RestoreToCount(saved);
    }
}
