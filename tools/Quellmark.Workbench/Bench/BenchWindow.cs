using System.Diagnostics;
using Quellmark.Window;
using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>The program's own window, showing a world that a driver plays.</summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly GameWindow _window = GameWindow.Open(useOpenGl: true);
    private readonly SKImage _bitmap = Shots.Paint(Screen.Width / 2, Screen.Height / 2, _ => { });

    /// <summary>The least that any frame costs: one full-screen bitmap and a swap.</summary>
    public double Floor() => Samples.Milliseconds(() => _window.Show(canvas => canvas.DrawImage(_bitmap, Screen.Bounds, Drawing.Smooth)));

    /// <summary>Runs one frame and shows it.</summary>
    public Cost Play(World world)
    {
        Action<SKCanvas> draw = world.Draw;
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        world.Tick();

        // As the program's window does: it leaves its last picture up while a new sight's bitmaps are painted.
        var isShown = world.IsPictureReady(_window.PixelsPerUnit);
        if (isShown)
        {
            _window.Show(draw);
        }

        return new Cost(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated, !isShown);
    }

    public void Dispose() => _window.Dispose();

    /// <param name="IsHeld">The window left its last picture up, while what came into view was painted.</param>
    public readonly record struct Cost(double Milliseconds, long Bytes, bool IsHeld)
    {
        /// <summary>What the frame costs a player: one that left the last picture up is a whole frame without a new one.</summary>
        public double Seen => IsHeld ? FramePacer.FrameLength.TotalMilliseconds : Milliseconds;
    }
}
