/*
 * Times only the world's ticks through about ten minutes of a duel's game time, then compares that
 * game time with the time spent.
 */
namespace Quellmark.Workbench;

/// <summary>The game's logic with nothing drawn.</summary>
internal static class LogicBench
{
    private const int Frames = 10 * 60 * World.FramesPerSecond;
    private const double LeastTimesFaster = 100;

    public static IEnumerable<Figure> Run()
    {
        using var duel = BusyDuel.Start();
        var (frames, spent) = (0, 0.0);
        // The loop below ends only because this hook counts the frames that each exchange runs.
        duel.RunFrame = world => (frames, spent) = (frames + 1, spent + Samples.Milliseconds(world.Tick));
        while (frames < Frames)
        {
            BusyDuel.Exchange(duel);
        }

        // Uses the frames really run, as the last exchange may overshoot; 600 s ticked in 6 s
        // gives 100, which just passes.
        var times = frames * FramePacer.FrameLength.TotalMilliseconds / spent;
        yield return new Figure("Game logic alone", $"{times:0} x real time", $"at least {LeastTimesFaster} x", times >= LeastTimesFaster);
    }
}
