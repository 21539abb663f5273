using System.CommandLine;

namespace Quellmark.Workbench;

/// <summary>Plays the built program in a real window with a real mouse. It needs Xvfb and xdotool.</summary>
internal static class WindowCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the screenshots and logs go" };
        var command = new Command("window", "Plays the real program under Xvfb") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(string folder)
    {
        (string Name, Action<RealGame> Play)[] plays =
        [
            ("sensei", WindowPlays.Sensei), ("dungeon", WindowPlays.Dungeon), ("no-opengl", WindowPlays.WithoutOpenGl),
        ];
        var passed = plays.Count(play => Outcome.Attempt(play.Name, () =>
        {
            using var display = new VirtualDisplay();
            using var game = new RealGame(display) { Album = Path.Combine(folder, play.Name) };
            play.Play(game);
            game.Close();
            Console.WriteLine($"ok {play.Name} ({game.Age.TotalSeconds:0} s)");
        }));
        return Outcome.Report("window", passed, plays.Length - passed);
    }
}
