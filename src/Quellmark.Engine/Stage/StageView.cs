namespace Quellmark.Engine;

/// <summary>A widget that shows a little stage of its own. Put puppets, sprites and effects under <see cref="Stage"/>.</summary>
public class StageView : Widget
{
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
        var saved = painter.NeedsLayer || Color != Rgba.White ? painter.Canvas.SaveLayer(painter.Tinted(Color)) : painter.Canvas.Save();
        Camera.Draw(painter.Canvas, LocalRect);
        painter.Canvas.RestoreToCount(saved);
    }
}
