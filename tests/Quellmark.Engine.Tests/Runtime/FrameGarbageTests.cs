using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>
/// What the engine itself does in every frame makes no garbage: a duel plays sixty frames a second, and every object made
/// in one of them brings the next collection nearer.
/// </summary>
[Collection(GarbageCountedAlone.Name)]
public sealed class FrameGarbageTests : IDisposable
{
    private static readonly ClipSet Beat = ClipSet.Parse("""
        clips:
          IDLE: {loop: true, length: 0.1, events: {0.05: Beat}}
        """);

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A frame reads input, runs the scene's change, fires a clip's event, shows and hides a component, and draws a
    /// backdrop and the interface: each of them once made a list, a closure or a delegate in every frame.
    /// </summary>
    [Fact]
    public void ASteadyFrameThatFiresClipEventsAndShowsAndHidesMakesNoGarbage()
    {
        new GameObject().With(new Camera()).Spawn();
        var listener = new Listener();
        new GameObject().With(new Animator(Beat)).With(listener).Spawn();
        var blinking = new GameObject().With(new Listener()).Spawn();
        new Widget(new Widget().Size(100)).Fill().Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        surface.Canvas.Scale(0.1f);
        void Frame()
        {
            blinking.SetActive(!blinking.ActiveSelf);
            _world.Tick();
            _world.Draw(surface.Canvas);
        }

        for (var warming = 0; warming < World.FramesPerSecond; warming++)
        {
            Frame();
        }

        var (beats, before) = (listener.Beats, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < World.FramesPerSecond / 2; frame++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(listener.Beats > beats);
    }

    private sealed class Listener : Component
    {
        public int Beats { get; private set; }

        public void Beat() => Beats++;
    }
}
