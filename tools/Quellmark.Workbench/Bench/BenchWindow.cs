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

    /// <summary>The least that any frame costs: one full-screen bitmap and a swap.</summary>
    public double Floor() => Samples.Milliseconds(() => _window.Show(canvas => canvas.DrawImage(_bitmap, Screen.Bounds, Drawing.Smooth)));

    /// <summary>Runs one frame and shows it.</summary>
    public Cost Play(World world)
    {
        Action<SKCanvas> draw = world.Draw;
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        world.Tick();
        _scenes.Look(world);
        _window.Show(draw);
        return new Cost(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    public void Dispose() => _window.Dispose();

    public readonly record struct Cost(double Milliseconds, long Bytes);
}
