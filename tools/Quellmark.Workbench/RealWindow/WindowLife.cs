using System.Diagnostics;
using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>What the window does besides being played: it refuses in one line, rests while hidden, and follows its size.</summary>
internal static class WindowLife
{
    /// <summary>Hidden, it may wake for the server or a signal, but it must not spin: a twentieth of a core at most.</summary>
    private const double RestingShare = 0.05;

    private const int DenseWidth = 1080, DenseHeight = 1920;
    private const string Torn = "{ \"MusicVolume\": 0.5, ";

    /// <summary>How many looks of <see cref="Measured"/> a hidden game has to come to rest in.</summary>
    private const int HiddenLooks = 8;

    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Redrawn = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>The art that a start reads ahead is done by then; a first start's recording of its pictures may not be.</summary>
    private static readonly TimeSpan StartingWork = TimeSpan.FromSeconds(8);

    /// <summary>
    /// A bad option and a missing display are each one line on the error stream, and a failure. Once the profile is open,
    /// its log keeps the reason too.
    /// </summary>
    public static void Refusals(RealGame game)
    {
        (string[] Options, bool HasDisplay, string Says)[] cases =
        [
            (["--no-such-option"], true, "Unrecognized command or argument '--no-such-option'"),
            (["--server", "ftp://elsewhere"], true, "--server needs an http or https address"),
            (["--profile", game.Folder], false, "there is no display to open a window on."),
        ];
        foreach (var (options, hasDisplay, says) in cases)
        {
            var start = new ProcessStartInfo(RealGame.Program, options) { RedirectStandardError = true, RedirectStandardOutput = true };
            if (!hasDisplay)
            {
                (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = ("", "");
            }

            using var program = Process.Start(start)!;
            var said = program.StandardError.ReadToEnd().TrimEnd().Split('\n');
            program.WaitForExit();
            if (program.ExitCode == 0 || said is not [var line] || !line.StartsWith("Quellmark: ", StringComparison.Ordinal) || !line.Contains(says))
            {
                throw new JourneyException($"Started with {string.Join(' ', options)}, it ended with {program.ExitCode} and said:\n{string.Join('\n', said)}");
            }
        }

        var log = Path.Combine(game.Folder, Profile.LogFile);
        if (!File.Exists(log) || !File.ReadAllText(log).Contains(cases[^1].Says, StringComparison.Ordinal))
        {
            throw new JourneyException($"The profile's log at {log} does not say why the game did not start.");
        }
    }

    /// <summary>A settings file that cannot be read is kept as it was, said so once, and the game starts afresh.</summary>
    public static void CorruptSettings(RealGame game)
    {
        var settings = Path.Combine(game.Folder, Profile.SettingsFile);
        File.WriteAllText(settings, Torn);
        game.Start();
        game.WaitForLog("the first picture");
        game.Settle();
        game.Shot("fresh");
        game.Close();
        var keptAt = settings + ".corrupt-1";
        if (game.Errors is not [var line] || !line.Contains(keptAt) || File.ReadAllText(keptAt) != Torn)
        {
            throw new JourneyException($"The torn settings were not kept aside at {keptAt}. It said:\n{string.Join('\n', game.Errors)}");
        }
    }

    /// <summary>
    /// A damaged save stops the game once its window is up, and a box says why until the player has read it, in the
    /// language that the game last spoke on the device, though no text table of the game's was read.
    /// </summary>
    public static void DamagedSave(RealGame game)
    {
        const string Spoken = "ru";
        game.ChangeSettings(settings =>
        {
            // A device that has played: a first start clears the settings.
            settings[InitGame.WipedKey] = "1";
            settings[Languages.LastSpokenKey] = nameof(GameLanguage.Russian);
        });
        File.WriteAllText(Path.Combine(game.Folder, Quellmark.Server.DatabaseFile.FileName), Torn);
        game.Start();
        game.WaitForError("is damaged");
        var title = LaunchTexts.Text(Spoken, LaunchTexts.Title);
        game.WaitForWindowTitled(title);
        Thread.Sleep(Redrawn);
        game.Shot("reason");
        if (game.HasExited)
        {
            throw new JourneyException("The game closed its window with no word of why.");
        }

        // The box leaves out every letter that its character set lacks, and a line of such letters alone takes no room.
        var says = LaunchTexts.Text(Spoken, LaunchTexts.SaveDamaged, Path.Combine(game.Folder, Quellmark.Server.DatabaseFile.FileName));
        var lines = Quellmark.Window.FailureBox.Wrapped(says).Split('\n').Length;
        if (game.LinesInBox(title) is var drawn && drawn < lines)
        {
            throw new JourneyException($"The box drew {drawn} of the {lines} lines of \"{says}\": its letters beyond ASCII were left out.");
        }

        game.Kill();
    }

    /// <summary>
    /// A second copy on the same profile leaves the first alone and says why in a box, since a copy started from a desktop
    /// has no terminal; the box waits for the player.
    /// </summary>
    public static void SecondCopy(RealGame game)
    {
        game.Start();
        game.WaitForLog("the first picture");
        using var second = game.StartAnother();
        var said = second.StandardError.ReadLineAsync();
        if (!said.Wait(Patience) || said.Result?.Contains("already running", StringComparison.Ordinal) != true)
        {
            throw new JourneyException($"The second copy said: {(said.IsCompleted ? said.Result : "nothing")}");
        }

        Thread.Sleep(Redrawn);
        game.Shot("second-copy");
        var waited = !second.HasExited;
        second.Kill();
        second.WaitForExit();
        if (!waited || game.HasExited)
        {
            throw new JourneyException(waited ? "The first copy closed." : "The second copy went without a word in a box.");
        }

        game.Settle();
    }

    /// <summary>
    /// Hidden, the game uses next to no processor; shown again, it answers the mouse. Work that was under way when it was
    /// hidden may end while it is hidden: a first start on a new profile records its ~800 pictures on the thread pool for
    /// ten seconds or more, longer on a slow machine. The game must come to rest within a few looks, and each look that it
    /// does not says which threads were busy.
    /// </summary>
    public static void Hidden(RealGame game)
    {
        game.Start();
        game.Settle();
        Thread.Sleep(StartingWork);
        var busy = ShareOfACore(game);
        game.ActOnWindow("windowunmap --sync");
        var looks = new List<string>();
        var resting = double.MaxValue;
        while (resting > RestingShare && looks.Count < HiddenLooks)
        {
            var threads = ThreadTimes.Of(game.ProcessId);
            resting = ShareOfACore(game);
            looks.Add($"{resting:P1}{(resting > RestingShare ? $" ({ThreadTimes.Busiest(threads, ThreadTimes.Of(game.ProcessId))})" : "")}");
        }

        game.ActOnWindow("windowmap --sync");
        game.Settle();
        game.Shot("shown-again");
        Console.WriteLine($"  shown it used {busy:P0} of a core, hidden {string.Join(", then ", looks)}");
        if (resting > RestingShare)
        {
            throw new JourneyException($"Hidden, it used {string.Join(", then ", looks)} of a core; shown, {busy:P0}.");
        }
    }

    /// <summary>Wide and narrow, the canvas is letterboxed and drawn at the window's pixels; back at its size, it still answers.</summary>
    public static void Resized(RealGame game)
    {
        game.Start();
        game.Settle();
        game.Shot("standard");
        foreach (var (name, width, height) in new[] { ("wide", 540, 640), ("narrow", 300, 1000), ("standard-again", 540, 960) })
        {
            game.ActOnWindow("windowsize", $"{width} {height}");
            Thread.Sleep(Redrawn);
            game.Shot(name);
        }

        game.Settle();
    }

    /// <summary>On a screen of twice the density the window opens twice as large, and the picture is as sharp.</summary>
    public static void Dense(RealGame game)
    {
        game.Start();
        game.Settle();
        game.Shot("dense");
        var size = game.WindowSize();
        if (size != new SKSizeI(DenseWidth, DenseHeight))
        {
            throw new JourneyException($"On a screen of twice the density the window opened at {size}.");
        }
    }

    private static double ShareOfACore(RealGame game)
    {
        var (before, watch) = (game.ProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Measured);
        return (game.ProcessorTime - before) / watch.Elapsed;
    }
}
