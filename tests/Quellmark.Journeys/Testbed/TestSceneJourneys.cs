/*
 * Plays the test scenes through traced strokes, keys and taps, each opened by name through Driver.
 * The first journey draws three shapes in one scene, so the chest's state carries over from stroke
 * to stroke and their order matters. The second visits two scenes, one after the other.
 */
namespace Quellmark.Journeys;

/// <summary>The developers' test scenes, played with the mouse.</summary>
public sealed class TestSceneJourneys
{
    /// <summary>
    /// The stroke ends at (240, 720), 20 short of its start, so the square is recognised without
    /// being closed exactly.
    /// </summary>
    private static readonly Vector2[] Square = [new(240, 700), new(840, 700), new(840, 1300), new(240, 1300), new(240, 720)];
    /// <summary>
    /// Both slanted sides span 300 by 500, about 583 long against a base of 600, hence isosceles;
    /// the end misses the start by 10 each way.
    /// </summary>
    private static readonly Vector2[] Triangle = [new(240, 700), new(840, 700), new(540, 1200), new(250, 710)];
    /// <summary>
    /// It rises 20 over 680, under two degrees, and must still count as horizontal.
    /// </summary>
    private static readonly Vector2[] Line = [new(200, 500), new(880, 520)];

    [Journey("testbed-strokes")]
    public void A_drawn_square_opens_the_chest_and_a_line_shuts_it_again()
    {
        using var scene = Driver.InTestScene("strokes");
        var chest = scene.World.SceneRoot.GetInChildren<Animator>()!;

        scene.Trace(Square);
        scene.WaitFor("Es un cuadrado o rectangulo");
        Assert.Equal(RecognizeFormController.OpenClip, chest.CurrentState);

        scene.Trace(Triangle);
        scene.WaitFor("Es un triangulo isosceles");
        // The square has already opened the chest, so this shows that a triangle leaves it open.
        Assert.Equal(RecognizeFormController.OpenClip, chest.CurrentState);

        scene.Trace(Line);
        scene.WaitFor("Es una linea horizontal");
        Assert.Equal(RecognizeFormController.CloseClip, chest.CurrentState);
    }

    [Journey("testbed-aids")]
    public void The_dressing_keys_put_on_and_take_off_and_the_prototype_holds_back_its_bursts_while_the_stream_plays()
    {
        // The block disposes the dressing scene before the prototype opens.
        using (var dressing = Driver.InTestScene("dressing"))
        {
            var dresser = dressing.World.SceneRoot.GetInChildren<Equipement>()!;
            dressing.Press(Key.S);
            // A frame must pass for the key to take effect before the worn cloth is read.
            dressing.Tick();
            Assert.Equal(DressingScene.SecondCloth, dresser.chestWorn);
            dressing.Press(Key.R);
            dressing.Tick();
            Assert.Null(dresser.chestWorn);
            Assert.NotNull(dressing.World.SceneRoot.GetInChildren<TexturePanner>());
        }

        using var prototype = Driver.InTestScene("prototype");
        prototype.WaitFor("EnemyKills:0");
        prototype.Tap("Emit10");
        prototype.Tap("PlayStop");
        Assert.True(prototype.World.SceneRoot.GetInChildren<ExampleCanvasController>()!.Playing);
        Assert.False(prototype.WaitFor("Emit100").Interactable);
        // The same button starts and stops the stream, so the second tap must free Emit100 again.
        prototype.Tap("PlayStop");
        Assert.True(prototype.WaitFor("Emit100").Interactable);
    }
}
