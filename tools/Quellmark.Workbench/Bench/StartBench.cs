/*
 * Measures how long the built program takes to start, beside a process that only opens a window
 * and draws nothing in it. Run launches the two by turns on one virtual display and compares their
 * medians. The empty window is this same executable, started again with the hidden command that
 * EmptyWindow builds and BenchCommand registers.
 */
using System.CommandLine;
using Quellmark.Window;

namespace Quellmark.Workbench;

/// <summary>From starting the built program to its first picture, and to the moment that its server lets the player sign in.</summary>
internal static class StartBench
{
    private const int Starts = 7;
    private const string EmptyWindowCommand = "empty-window";

    public static Command EmptyWindow()
    {
        var command = new Command(EmptyWindowCommand, "The floor of the start: shows one empty picture") { Hidden = true };
        command.SetAction(_ =>
        {
            using var window = GameWindow.Open(useOpenGl: true);
            window.Show(_ => { });
            // StartEmpty stops its clock at this line, so it must come after the picture is shown.
            Console.WriteLine("shown");
        });
        return command;
    }

    public static IEnumerable<Figure> Run()
    {
        using var display = new VirtualDisplay();
        // The list runs each start once; left lazy, every median below would launch the programs
        // again.
        var starts = Enumerable.Range(0, Starts).Select(_ => (Floor: StartEmpty(display), Game: StartGame(display))).ToList();
        var floor = starts.Select(start => start.Floor).Median();
        yield return Figure.AgainstFloor("Start to the first picture", starts.Select(start => start.Game.Shown).Median(), floor, 2, "s");
        yield return Figure.AtMost("Start to a usable login screen", starts.Select(start => start.Game.Usable).Median(), 2, "s");
    }

    private static double StartEmpty(VirtualDisplay display)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        using var process = display.Start(Environment.ProcessPath!, ["bench", EmptyWindowCommand]);
        // ReadLine gives null when the process ends without writing, which fails the bench instead
        // of timing a window that never opened.
        _ = process.StandardOutput.ReadLine() ?? throw new IOException("The empty window did not open.");
        // Taken before the wait for exit, so that closing the window does not count.
        var shown = watch.Elapsed.TotalSeconds;
        process.WaitForExit();
        return shown;
    }

    /// <summary>A profile that knows the sensei but no account stays at the sign-in buttons.</summary>
    private static (double Shown, double Usable) StartGame(VirtualDisplay display)
    {
        using var game = new RealGame(display);
        game.ChangeSettings(settings => settings[InitGame.WipedKey] = settings[OnboardingController.MetSenseiKey] = "1");
        game.Start();
        game.WaitForLog("the first picture");
        // Both times run from the same start, so the usable time includes this one.
        var shown = game.Age.TotalSeconds;
        game.WaitForLog("Answered: init.php");
        return (shown, game.Age.TotalSeconds);
    }
}
