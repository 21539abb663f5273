namespace Quellmark.Game.Ui;

// What lies over a fight while the sensei holds time still.
public sealed partial class PermanentCanvasController
{
    public Widget FeedbackBulletTime => field ??= Root.AddChild(TouchHints.BulletTime());

    public Widget BulletTimeUlti => field ??= Root.AddChild(TouchHints.Ultimate());
}
