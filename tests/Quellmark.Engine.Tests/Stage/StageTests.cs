/*
 * Builds small scenes in a world made for the test and checks what cameras, stage views, puppets,
 * effects and thrown bodies make of them. A test spawns objects, moves time on with Tick or Run,
 * may draw onto an offscreen Skia surface, and compares names, pixels, positions or allocated
 * bytes. Pictures taken with no step between them differ only by what the test changed. Where a
 * window's cache is provided, its bitmaps are painted in the background, so tests that judge
 * pixels or garbage first repeat frames until the count of makeshifts stands still.
 */
using SkiaSharp;

namespace Quellmark.Engine.Tests;

public sealed class StageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no object or provided cache
    /// carries over. Field initialisers run before the test body, so the world is there when
    /// objects spawn, though Spawn is not handed it.
    /// </summary>
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, 0, 10, 540, 960)]
    [InlineData(5, 5, 10, 1020, 1440)]
    [InlineData(5, -5, 20, 780, 720)]
    public void FartherPointsLieNearerTheMiddleOfTheScreen(float x, float y, float z, float screenX, float screenY)
    {
        // At 90 degrees half the view's height equals the depth, tan 45° being 1, so a unit spans
        // 960 / z pixels: 96 at depth 10, 48 at depth 20. The third case gives 540 + 5 * 48 = 780
        // and 960 - 5 * 48 = 720; screen y thus grows upwards, as the world's does.
        var camera = new GameObject().Spawn().Add(new Camera { FieldOfView = 90 });
        Assert.True(Vector2.Distance(new Vector2(screenX, screenY), camera.WorldToScreen(new Vector3(x, y, z))) < 0.1f);
    }

    [Fact]
    public void ACameraPaintsItsOwnStageFromFarToNear()
    {
        var painted = new List<string>();
        GameObject Card(string name, float z, int order = 0) =>
            new GameObject(name) { LocalPosition = new Vector3(0, 0, z) }.With(new Probe(painted) { Order = order });
        new GameObject().With(new Camera()).Spawn();
        // The cards spawn in another order than they must be painted in. Far at 20 comes before
        // near at 5, yet over, the farthest at 30, comes after both, as its order of 1 outranks
        // depth. The card behind the camera and the hidden one must leave no name at all.
        GameObject[] cards =
            [Card("over", 30, 1), Card("near", 5), Card("far", 20), Card("behind", -5), Card("hidden", 9).Hidden()];
        Array.ForEach(cards, card => card.Spawn());
        var view = new StageView(Vector3.Zero, 5).Size(300).Spawn();
        // This card belongs to the view's stage, not the world's. If the main camera painted it
        // too, its name would be in the list twice.
        view.Stage.AddChild(Card("in a screen", 10));

        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        surface.Canvas.Scale(0.1f);
        _world.Tick();
        _world.Draw(surface.Canvas);
        Assert.Equal(["far", "near", "over", "in a screen"], painted);
    }

    [Fact]
    public void ASilhouetteLeavesOnlyTheFiguresOutlineInItsOneColour()
    {
        var shade = Rgba.Hex("#16111f");
        var view = new StageView(new Vector3(0, 3, 0), 8).Fill().Spawn();
        view.Stage.AddChild(new GameObject().With(new Puppet("samurai")).With(new Animator("samurai")));
        HashSet<SKColor> Colours()
        {
            // Unpremultiplied BGRA is laid out as SKColor is, so the span below reads pixels as
            // colours without converting them.
            using var surface = SKSurface.Create(new SKImageInfo(216, 384, SKColorType.Bgra8888, SKAlphaType.Unpremul));
            surface.Canvas.Scale(0.2f);
            _world.Tick();
            _world.Draw(surface.Canvas);
            using var pixels = surface.Snapshot().PeekPixels();
            // Soft edges and empty ground are not fully opaque; counted, they would add colours to
            // the silhouette's one.
            return [.. pixels.GetPixelSpan<SKColor>().ToArray().Where(pixel => pixel.Alpha == 255)];
        }

        // A dark tint alone keeps the figure's many colours, which show through; the silhouette keeps one.
        view.Color = shade;
        Assert.True(Colours().Count > 10);
        view.Silhouette = shade;
        Assert.Equal([(SKColor)shade], Colours());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void LimbsReachTheirMarkersWhicheverWayThePuppetFaces(float facing)
    {
        // A single key at 0 holds the guard pose for the whole clip, so the joints do not depend
        // on the time.
        var clips = ClipSet.Parse("{extends: samurai/poses, scale: 1, clips: {IDLE: {length: 1, keys: {0: guard}}}}");
        var figure =
            new GameObject { LocalScale = new Vector3(facing, 1, 1) }.With(new Animator(clips)).Spawn(new Vector3(10, 0, 3));
        // Neither Tick nor Run is called in this test, so the joints must be right as soon as the
        // puppet joins its animator.
        var puppet = figure.Add(new Puppet("samurai"));

        // The marker is mirrored about the figure's own x: 10 + 1.3 = 11.3 facing one way, 10 -
        // 1.3 = 8.7 the other.
        Assert.True(Vector3.Distance(new Vector3(10 + (1.3f * facing), 0.39f, 3), puppet.Joint("foot-back")) < 0.01f);
        Assert.True(Vector3.Distance(puppet.Joint("grip-off"), puppet.Joint("hand-back")) < 0.01f);
    }

    /// <summary>An awakened figure must read as lit, not faintly tinted, and its light must move as the offset does.</summary>
    [Fact]
    public void ASheenLightsTheFigureInABandThatDriftsWithItsOffsetAndMakesNoGarbage()
    {
        var camera = new GameObject().Spawn(new Vector3(0, 3, -12)).Add(new Camera());
        var figure = new GameObject().With(new Puppet("samurai")).With(new Animator("samurai")).Spawn();
        var puppet = figure.Get<Puppet>()!;
        using var surface = SKSurface.Create(new SKImageInfo(216, 384));
        byte[] Picture()
        {
            surface.Canvas.Clear();
            camera.Draw(surface.Canvas, SKRect.Create(216, 384));
            using var pixels = surface.Snapshot().PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }

        // Bytes widen to int before the subtraction, so a darker pixel gives a negative number and
        // does not wrap. The result is the largest rise of any one channel anywhere in the
        // picture.
        static int Brightened(byte[] from, byte[] to) => from.Zip(to, (a, b) => b - a).Max();
        _world.Run(0.5f);
        var plain = Picture();
        puppet.Sheen = Rgba.Hex("#ffd98a");
        var lit = Picture();
        puppet.SheenOffset = new Vector2(0.5f, 0);
        var drifted = Picture();

        Assert.InRange(Brightened(plain, lit), 120, 255);
        // Only the offset changed since the lit picture, so a rise of 80 means light has reached a
        // place that had less of it.
        Assert.InRange(Brightened(lit, drifted), 80, 255);
        // The counter only grows, and for this thread alone, hence the difference. The camera is
        // called directly because Picture allocates its own array and snapshot; its three calls
        // have already warmed the drawing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        camera.Draw(surface.Canvas, SKRect.Create(216, 384));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void DrawingAPuppetAndAnEffectMakesNoGarbage()
    {
        // Bounds a loop with an empty body, whose condition does the measuring: it stops at the
        // first round without garbage, or after five with some.
        const int WarmingRoundsAtMost = 5;
        var camera = new GameObject().Spawn(new Vector3(0, 3, -12)).Add(new Camera());
        new GameObject().With(new Puppet("samurai") { Tint = Rgba.Grey }).With(new Animator("samurai"))
            .With(new Effect("basics/aura")).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        long Garbage()
        {
            _world.Run(0.9f);
            // Read after the world has run, so that only the drawing is counted, not the updates.
            var before = GC.GetAllocatedBytesForCurrentThread();
            camera.Draw(surface.Canvas, SKRect.Create(108, 192));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Each size of each particle makes its mask when first drawn, so the warming lasts some rounds of the effect.
        for (var frame = 0; frame < 3 * World.FramesPerSecond; frame++)
        {
            _world.Tick();
            camera.Draw(surface.Canvas, SKRect.Create(108, 192));
        }

        // On a loaded machine a mask was still first made in a measured round (8,080 bytes once): what is held is that
        // drawing goes on making none, so a round that makes some is let pass a few times, and then three make none.
        for (var round = 0; round < WarmingRoundsAtMost && Garbage() != 0; round++)
        {
        }

        // The rounds lie 0.9 seconds apart, so the effect is measured at three different ages.
        Assert.Equal([0, 0, 0], new[] { Garbage(), Garbage(), Garbage() });
    }

    [Fact]
    public void ASteadilyTintedPropInAWindowMakesNoGarbage()
    {
        var cache = RasterCache.ForWindow();
        _world.Provide(cache);
        var camera = new GameObject().Spawn(new Vector3(0, 3, -12)).Add(new Camera());
        new GameObject().With(new Sprite("scenery/props/bough") { Tint = Rgba.Grey }).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        long Garbage()
        {
            _world.Tick();
            var before = GC.GetAllocatedBytesForCurrentThread();
            camera.Draw(surface.Canvas, SKRect.Create(108, 192));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Once the tint has held, the bitmap that carries it is ordered, and until it is made the tint is drawn live. A
        // frame that found every bitmap ready and made no garbage is warm: on a busy machine that can take a while.
        Garbage();
        _world.Run(1);
        // Passing the deadline fails nothing by itself; the three measured frames at the end
        // decide.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        for (var isWarm = false; !isWarm && DateTime.UtcNow < deadline; Thread.Sleep(10))
        {
            var makeshifts = cache.Makeshifts;
            // The operands run from left to right, so the count is read again only after Garbage
            // has drawn its frame. Both are needed: a frame may allocate nothing and still use a
            // makeshift.
            isWarm = Garbage() == 0 && makeshifts == cache.Makeshifts;
        }

        Assert.Equal([0, 0, 0], new[] { Garbage(), Garbage(), Garbage() });
    }

    /// <summary>
    /// A dungeon's room is dressed only on the tap that walks into it, and its first frame waited for its props' bitmaps:
    /// a branch that the camera walks ahead has them ordered, so the picture that shows it orders none itself.
    /// </summary>
    [Fact]
    public void ABranchTheCameraForesawFindsItsBitmapsOrderedWhenItComesIntoView()
    {
        var cache = RasterCache.ForWindow();
        _world.Provide(cache);
        var camera = new GameObject().Spawn(new Vector3(0, 3, -12)).Add(new Camera());
        var room = new GameObject("Room").Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        surface.Canvas.Scale(0.1f);
        _world.Tick();
        _world.Draw(surface.Canvas);

        var prop = new GameObject("Prop").With(new Sprite("scenery/props/bough"));
        camera.Foresee(prop, room);
        // Read after Foresee and before the prop joins the room, so any rise comes from the frame
        // that first shows it.
        var late = cache.LateOrders;
        room.AddChild(prop);
        _world.Tick();
        camera.Draw(surface.Canvas, Screen.Bounds);

        Assert.Equal(late, cache.LateOrders);
        cache.Release();
    }

    [Fact]
    public void AWindowDrawsAnOpaqueBackdropOverWhatLiesBehindItAsAHeadlessWorldDoes()
    {
        var camera = new GameObject().Spawn(new Vector3(0, 3, -12)).Add(new Camera());
        new GameObject().With(new Sprite("scenery/3/sky") { Width = 30 }).Spawn(new Vector3(0, 3, 10));
        new GameObject().With(new Sprite("scenery/props/bough")).Spawn();
        byte[] Drawn()
        {
            using var surface = SKSurface.Create(new SKImageInfo(108, 192));
            // Teal marks whatever the scene leaves uncovered, so a gap shows up in the comparison
            // too.
            surface.Canvas.Clear(SKColors.Teal);
            _world.Tick();
            camera.Draw(surface.Canvas, SKRect.Create(108, 192));
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }

        // Must be drawn before Provide, while the world still has no window's cache.
        var headless = Drawn();
        var cache = RasterCache.ForWindow();
        _world.Provide(cache);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // No count is -1, so at least one frame is drawn. The loop then ends once a whole frame
        // has left the count unchanged, or after ten seconds.
        var makeshifts = -1L;
        while (makeshifts != cache.Makeshifts && DateTime.UtcNow < deadline)
        {
            makeshifts = cache.Makeshifts;
            _ = Drawn();
            Thread.Sleep(20);
        }

        Assert.Equal(headless, Drawn());
    }

    [Fact]
    public void AnEffectEndsWithItsLastParticleAndALoopOnlyOnceStopped()
    {
        var (burst, aura) = (Effect.Spawn("basics/burst", Vector3.Zero), Effect.Spawn("basics/aura", Vector3.Zero));
        // At half speed the burst has played only 0.45 seconds of its own time after 0.9, and is
        // still going.
        burst.Speed = 0.5f;
        _world.Run(0.9f);
        Assert.True(burst.IsPlaying);
        _world.Run(5);
        Assert.Equal((false, true), (burst.Exists(), aura.Exists()));

        // Stopping does not have to remove the loop at once: its last particles get 2.1 seconds to
        // die out.
        aura.Stop();
        _world.Run(2.1f);
        Assert.False(aura.Exists());
    }

    [Fact]
    public void AThrownBodyMeetsATriggerOnceAndComesToRestOnItsFloor()
    {
        var met = new List<string>();
        var (body, trigger) = (new Body { Floor = 0 }, new Trigger());
        trigger.Entered += other => met.Add(other.Object.Name);
        var thrown = new GameObject().With(body).With(trigger).Spawn();
        // Both triggers stand at x = 5, one at the height of the path and one on the floor below,
        // so meeting only the first shows that height counts. A trigger reported in every frame of
        // contact would repeat its name.
        new GameObject("in the arc").With(new Trigger()).Spawn(new Vector3(5, 4.9f, 0));
        new GameObject("under the arc").With(new Trigger()).Spawn(new Vector3(5, 0, 0));

        body.AddForce(new Vector3(300, 589, 0));
        _world.Run(10);
        Assert.Equal(["in the arc"], met);
        Assert.Equal(0, thrown.Position.Y);
        Assert.True(body.Velocity.Length() < 0.01f);
    }

    private sealed class Probe(List<string> painted) : Renderer
    {
        /// <summary>
        /// Draws nothing and notes its object's name, so the shared list holds the order of
        /// painting, and a renderer passed over leaves no entry.
        /// </summary>
        protected internal override void Paint(SKCanvas canvas, float density) => painted.Add(Object.Name);
    }
}
