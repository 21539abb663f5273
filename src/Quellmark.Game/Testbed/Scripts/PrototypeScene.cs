/*
 * Builds a tree of widgets and then attaches to its root the components that drive them, since
 * most take their widgets through the constructor. After that the components run from their own
 * start and frame events. The properties expose four of them and hold null until Build has run.
 */
namespace Quellmark.Game.Testbed;

/// <summary>
/// The prototype aids' scene: the fight counter, the combo circle, the tween tests with both flags raised, the web build's
/// check, and the overlay particles' demo with its three buttons.
/// </summary>
public sealed class PrototypeScene : View
{
    public ExampleCanvasController Particles { get; private set; } = null!;

    public testdotween Tweens { get; private set; } = null!;

    public SphereGameController Sphere { get; private set; } = null!;

    public GameController Counter { get; private set; } = null!;

    protected override Widget Build()
    {
        var kills = new Label(Styles.Heading) { Literal = true }.Named("Kills");
        var sample = new Label(Styles.Heading).Named("TweenText");
        var few = new Picture("kit/dot").Size(120).Named("Few");
        var sphere = new Picture("kit/dot").Size(240).Hidden().Named("Sphere");
        var header = new Widget().Size(10).At(Anchor.TopRight, 60, 60);
        // Stays a sibling of the header under the root, because testdotween hands LocalPosition
        // values of both to one ReclaimCoin, and they compare only when measured from the same
        // parent.
        var spawn = new Widget().Size(10).At(Anchor.Center);
        Button Action(string name, string text)
        {
            var button = new TextButton(null, null, ButtonLook.Secondary).Small(200).Named(name);
            (button.Caption.Literal, button.Caption.Text) = (true, text);
            return button;
        }

        var (emit10, emit100, toggle) = (Action("Emit10", "Emit 10"), Action("Emit100", "Emit 100"), Action("PlayStop", "Play / stop"));
        var root = new Widget(
                new Column(40, kills, sample, few, new Row(24, emit10, emit100, toggle)).At(Anchor.Top, 0, 240),
                sphere.At(Anchor.Bottom, 0, 420), header, spawn)
            .Fill().Skinned(Skins.Night).Named("Prototype");
        Counter = root.Add(new GameController(kills));
        Sphere = root.Add(new SphereGameController(sphere));
        // With both flags raised, the first frame writes the sample text and at once starts fading
        // it and the picture to 0 over half a second.
        Tweens = root.Add(new testdotween(sample, few, spawn, header) { AnimationTest = true, AnimationTest2 = true });
        root.Add(new testGzipWebGL());
        Particles = root.Add(new ExampleCanvasController(emit10, emit100, toggle));
        return root;
    }
}
