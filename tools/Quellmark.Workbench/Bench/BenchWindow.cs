using System.Diagnostics;
using Quellmark.Window;
using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>The program's own window, showing a world that a driver plays.</summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly GameWindow _window = GameWindow.Open(useOpenGl: true);
    private readonly SceneWatch _scenes = new();
    private readonly SKImage _bitmap = Shots.Paint(Screen.Width / 2, Screen.Height / 2, _ => { });
    private readonly Action<SKCanvas> _draw;
    private World? _world;
    private long _drawn;

    public BenchWindow() => _draw = canvas =>
    {
        _world!.Draw(canvas);
        _drawn = Stopwatch.GetTimestamp();
    };

    /// <summary>The least that any frame costs: one full-screen bitmap and a swap.</summary>
    public double Floor() => Samples.Milliseconds(() => _window.Show(canvas => canvas.DrawImage(_bitmap, Screen.Bounds, Drawing.Smooth)));

    /// <summary>Runs one frame and shows it.</summary>
    public Cost Play(World world)
    {
        _world = world;
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        world.Tick();
        var ticked = Stopwatch.GetTimestamp();
        _scenes.Look(world);
        var looked = Stopwatch.GetTimestamp();
        _drawn = looked;
        _window.Show(_draw);
        var shown = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        _world = null;
        return new Cost(Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds, bytes, Stopwatch.GetElapsedTime(start, ticked).TotalMilliseconds,
            Stopwatch.GetElapsedTime(looked, _drawn).TotalMilliseconds, Stopwatch.GetElapsedTime(_drawn, shown).TotalMilliseconds);
    }

    public void Dispose() => _window.Dispose();

    /// <summary>A frame's time and what its thread allocated, and its time split: the logic frame, the drawing, and the card's flush and swap.</summary>
    public readonly record struct Cost(double Milliseconds, long Bytes, double Tick = 0, double Draw = 0, double Present = 0);
}
