using System.Collections.Concurrent;
using System.CommandLine;

namespace Quellmark.Workbench;

/// <summary>Plays the built program in a real window with a real mouse. It needs Xvfb and xdotool.</summary>
internal static class WindowCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the screenshots and logs go" };
        var filter = new Argument<string>("FILTER") { Description = "Only plays whose name holds this", DefaultValueFactory = _ => "" };
        var together = new Option<int>("--together") { Description = "How many plays run at once, each on a display of its own", DefaultValueFactory = _ => 1 };
        var program = new Option<string?>("--program") { Description = "Plays this program, such as a published build, in place of the one built here", HelpName = "PATH" };
        var processorPlays = new Option<ProcessorPlays>("--processor-plays")
        {
            Description = "The plays that weigh the game's use of the processor: alone after the others (after), left out (skip), or they alone (only)",
            DefaultValueFactory = _ => ProcessorPlays.After,
        };
        var command = new Command("window", "Plays the real program under Xvfb") { folder, filter, together, program, processorPlays };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(program) is { } path)
            {
                RealGame.Program = Path.GetFullPath(path);
            }

            return Run(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(filter), parsed.GetValue(together), parsed.GetValue(processorPlays));
        });
        return command;
    }

    private static readonly string[] MeasuresTheProcessor = ["hidden", "held-while-hidden"];

    /// <summary>Whether the plays that weigh the processor come after the others, or are left out, or play alone.</summary>
    private enum ProcessorPlays
    {
        After,
        Skip,
        Only,
    }

    private static int Run(string folder, string filter, int together, ProcessorPlays processorPlays)
    {
        // The longest plays come first, so that none of them is left to run alone at the end.
        (string Name, Action<RealGame> Play, int Density)[] plays =
        [
            ("raid-two-players", WindowRaid.TwoPlayers, 1), .. WindowCursed.Plays(), .. WindowBosses.Plays(), .. WindowEvents.Plays(),
            ("dojo-two-players", WindowDojo.TwoPlayers, 1), ("demon-boss-appear", WindowPlays.DemonBossAppear, 1),
            ("demon-boss-great", WindowDemonBoss.GreatYokai, 1),
            ("dungeon", WindowPlays.Dungeon, 1), ("reforge", WindowPlays.Reforge, 1), ("katanas", WindowPlays.Katanas, 1),
            ("guild-chat", WindowGuilds.GuildChat, 1), ("dojo-store", WindowStores.DojoStore, 1), ("halls", WindowHalls.Halls, 1),
            ("sensei", WindowPlays.Sensei, 1), ("no-opengl", WindowPlays.WithoutOpenGl, 1),
            ("held-while-hidden", WindowPlays.HeldWhileHidden, 1), ("refusals", WindowLife.Refusals, 1),
            ("corrupt-settings", WindowLife.CorruptSettings, 1), ("damaged-save", WindowLife.DamagedSave, 1),
            ("second-copy", WindowLife.SecondCopy, 1), ("hidden", WindowLife.Hidden, 1), ("resized", WindowLife.Resized, 1),
            ("dense", WindowLife.Dense, 2), ("rift-won", WindowRift.Won, 1), ("rift-late", WindowRift.Late, 1),
        ];

        // A duel against a great boss costs half a minute: the whole run meets one of them, a filter any that it names. A
        // rift level costs minutes, and plays only when named.
        plays = Array.FindAll(plays, play => filter.Length > 0
            ? play.Name.Contains(filter, StringComparison.Ordinal)
            : (!WindowBosses.IsBossPlay(play.Name) || play.Name == WindowBosses.InEveryRun) && !WindowRift.IsRiftPlay(play.Name));

        // The plays that weigh the game's use of the processor run by themselves, after the others.
        var passed = 0;
        void Attempt((string Name, Action<RealGame> Play, int Density) play)
        {
            if (Outcome.Attempt(play.Name, () => Play(folder, play.Name, play.Play, play.Density)))
            {
                Interlocked.Increment(ref passed);
            }
        }

        var shared = processorPlays == ProcessorPlays.Only ? [] : Array.FindAll(plays, play => !MeasuresTheProcessor.Contains(play.Name));
        var alone = processorPlays == ProcessorPlays.Skip ? [] : Array.FindAll(plays, play => MeasuresTheProcessor.Contains(play.Name));
        plays = [.. shared, .. alone];
        Parallel.ForEach(Partitioner.Create(shared, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, together) }, Attempt);
        Array.ForEach(alone, Attempt);
        return Outcome.Report("window", passed, plays.Length - passed);
    }

    private static void Play(string folder, string name, Action<RealGame> play, int density)
    {
        using var display = new VirtualDisplay(density);
        using var game = new RealGame(display) { Album = Path.Combine(folder, name) };
        play(game);
        game.Close();
        Console.WriteLine($"ok {name} ({game.Age.TotalSeconds:0} s)");
    }
}
