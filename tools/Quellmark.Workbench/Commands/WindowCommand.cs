using System.CommandLine;

namespace Quellmark.Workbench;

/// <summary>Plays the built program in a real window with a real mouse. It needs Xvfb and xdotool.</summary>
internal static class WindowCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the screenshots and logs go" };
        var filter = new Argument<string>("FILTER") { Description = "Only plays whose name holds this", DefaultValueFactory = _ => "" };
        var command = new Command("window", "Plays the real program under Xvfb") { folder, filter };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(filter)));
        return command;
    }

    private static int Run(string folder, string filter)
    {
        (string Name, Action<RealGame> Play, int Density)[] plays =
        [
            ("sensei", WindowPlays.Sensei, 1), ("dungeon", WindowPlays.Dungeon, 1), ("no-opengl", WindowPlays.WithoutOpenGl, 1),
            ("held-while-hidden", WindowPlays.HeldWhileHidden, 1), ("guild-chat", WindowGuilds.GuildChat, 1),
            ("reforge", WindowPlays.Reforge, 1), ("katanas", WindowPlays.Katanas, 1),
            ("refusals", WindowLife.Refusals, 1), ("corrupt-settings", WindowLife.CorruptSettings, 1),
            ("damaged-save", WindowLife.DamagedSave, 1), ("second-copy", WindowLife.SecondCopy, 1), ("hidden", WindowLife.Hidden, 1),
            ("resized", WindowLife.Resized, 1), ("dense", WindowLife.Dense, 2), ("rift-won", WindowRift.Won, 1),
            ("rift-late", WindowRift.Late, 1), .. WindowBosses.Plays(),
        ];

        // A duel against a great boss costs half a minute: the whole run meets one of them, a filter any that it names. A
        // rift level costs minutes, and plays only when named.
        plays = Array.FindAll(plays, play => filter.Length > 0
            ? play.Name.Contains(filter, StringComparison.Ordinal)
            : (!WindowBosses.IsBossPlay(play.Name) || play.Name == WindowBosses.InEveryRun) && !WindowRift.IsRiftPlay(play.Name));
        var passed = plays.Count(play => Outcome.Attempt(play.Name, () =>
        {
            using var display = new VirtualDisplay(play.Density);
            using var game = new RealGame(display) { Album = Path.Combine(folder, play.Name) };
            play.Play(game);
            game.Close();
            Console.WriteLine($"ok {play.Name} ({game.Age.TotalSeconds:0} s)");
        }));
        return Outcome.Report("window", passed, plays.Length - passed);
    }
}
