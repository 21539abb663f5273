namespace Quellmark.Game.Testbed;

/// <summary>
/// The stroke-shape prototype's scene: draw a square, a triangle or a line with the mouse, and the chest opens for a
/// closed shape and shuts for a line.
/// </summary>
public sealed class StrokesScene : View
{
    /// <summary>The world units that the stage shows from top to bottom, which the chest fills by half.</summary>
    private const float ChestHeight = 6;

    public RecognizeFormController Recognizer { get; private set; } = null!;

    protected override Widget Build()
    {
        var marker = new Picture("kit/dot").Size(40).Float().Hidden().Named("spriteTest");
        var text = new Label(Styles.Title) { Literal = true }.Named("Text");
        var stage = new StageView(new Vector3(0, 1.6f, 0), ChestHeight).Size(800).At(Anchor.Top, 0, 300);
        var chest = stage.Stage.AddChild(new GameObject("Chest"));
        chest.Add(new Puppet("dungeon/chest"));
        // The chest of this scene has no loot to burst out of it.
        var clips = chest.Add(new Animator("dungeon/chest") { FiresEvents = false });
        var trail = new StrokeTrail().Fill();
        Recognizer = new RecognizeFormController(marker, text, clips);
        var root = new Widget(stage, text.At(Anchor.Bottom, 0, 260), trail, marker).Fill().Skinned(Skins.Night).Named("Strokes");
        root.Add(Recognizer);
        root.Add(new DrawingController(trail, Recognizer));
        return root;
    }
}
