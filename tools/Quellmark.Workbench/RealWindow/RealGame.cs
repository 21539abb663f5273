using System.Diagnostics;

namespace Quellmark.Workbench;

/// <summary>The built program in a process of its own, on a throwaway profile, followed through its verbose log.</summary>
internal sealed partial class RealGame(VirtualDisplay display) : IDisposable
{
    /// <summary>Only a failure ever waits this long, so it can suit the slowest machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(5);
    private static readonly string[] Complaints = ["Warning: ", "Error: ", "Critical: "];
    private const int ErrorLinesShown = 20;
    private const int TitleLooks = 50;
    private static readonly TimeSpan BetweenTitleLooks = TimeSpan.FromMilliseconds(200);

    public const string DemonBossAppear = "--demon-boss-appear";

    private readonly List<string> _log = [];
    private readonly List<string> _errors = [];
    private readonly Stopwatch _age = new();
    private Process? _process;
    private StreamReader? _logFile;
    private string _unfinishedLine = "";
    private int _shots;

    /// <summary>The program played: the one built beside the workbench, or another, such as a player's download.</summary>
    public static string Program { get; set; } = Path.Combine(AppContext.BaseDirectory, "Quellmark");

    public string Folder { get; } = Directory.CreateTempSubdirectory("quellmark-profile").FullName;

    /// <summary>Where its screenshots and its log are left.</summary>
    public string? Album { get; init; }

    public TimeSpan Age => _age.Elapsed;

    /// <summary>The processor time that the game has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process!.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>The game's process, to look into its threads by.</summary>
    public int ProcessId => _process!.Id;

    /// <summary>What it has said on its error stream, line by line.</summary>
    public List<string> Errors
    {
        get
        {
            lock (_errors)
            {
                return [.. _errors];
            }
        }
    }

    private string LogPath => Path.Combine(Folder, Profile.LogFile);

    /// <summary>The time zone that the program is started in, when not the workbench's own.</summary>
    public string? Zone { get; set; }

    /// <summary>
    /// The system locale that the program is started in, whose country chooses a new player's language: the plays' own
    /// language's, so that a fresh profile hears the sensei in it as the prepared players read their screens in it.
    /// </summary>
    private static string Locale => $"{DeviceLanguage.Folder}_{DeviceLanguage.Country}.UTF-8";

    /// <summary>Starts the program; unless the options say otherwise, no run of its local server turns up a demon boss.</summary>
    public void Start(params string[] options)
    {
        _age.Start();
        string[] appear = options.Contains(DemonBossAppear) ? [] : [DemonBossAppear, "0"];
        _process = display.Start(Program, ["--profile", Folder, "--verbose", .. appear, .. options], Zone, Locale);
        _process.ErrorDataReceived += (_, said) =>
        {
            lock (_errors)
            {
                _errors.AddRange(said.Data is { } line ? [line] : []);
            }
        };
        _process.BeginErrorReadLine();

        // Read what it prints too, so that a full pipe can never hold it up.
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
    }

    public bool HasExited => _process!.HasExited;

    /// <summary>Starts another copy of the program on the same profile and display, as a second click on its icon would.</summary>
    public Process StartAnother() => display.Start(Program, ["--profile", Folder], locale: Locale);

    /// <summary>Ends it without asking, as when it waits for an answer that no play gives; then there is nothing to close.</summary>
    public void Kill()
    {
        _process!.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _process = null;
    }

    public void WaitForError(string text) =>
        WaitUntil($"\"{text}\" on the error stream", () => Errors.Exists(line => line.Contains(text, StringComparison.Ordinal)));

    /// <summary>Waits a little for a window of that title on the display, such as a box of the system's own once it is due.</summary>
    public void WaitForWindowTitled(string title)
    {
        var titles = display.WindowTitles().ToList();
        for (var look = 0; !titles.Contains(title) && look < TitleLooks; look++)
        {
            Thread.Sleep(BetweenTitleLooks);
            titles = [.. display.WindowTitles()];
        }

        if (!titles.Contains(title))
        {
            throw new JourneyException($"No window is titled \"{title}\"; the display's windows are titled: \"{string.Join("\", \"", titles)}\"");
        }
    }

    public void ChangeSettings(Action<SettingsStore> change)
    {
        var settings = SettingsStore.Open(Path.Combine(Folder, Profile.SettingsFile));
        change(settings);
        settings.Save();
    }

    public bool HasLogged(string line) => ReadLog().Exists(entry => entry.EndsWith(line, StringComparison.Ordinal));

    /// <summary>Waits for a line of the log, making a move between looks if one is given.</summary>
    public void WaitForLog(string line, Action? move = null) => WaitUntil($"\"{line}\" in the log", () => HasLogged(line), move);

    public void Shot(string name) => display.Photograph(Path.Combine(Album!, $"{++_shots:00}-{name}.png"));

    /// <summary>Closes it as the window's button would; it must end well and have had nothing to complain of.</summary>
    public void Close()
    {
        if (_process is null)
        {
            return;
        }

        if (!_process.HasExited)
        {
            _process.Terminate();
        }

        if (!_process.WaitForExit(Patience))
        {
            throw new JourneyException($"The game did not close within {Patience.TotalMinutes} minutes.{LastErrors()}");
        }

        if (_process.ExitCode != 0)
        {
            throw new JourneyException($"The game closed with exit code {_process.ExitCode}.{LastErrors()}");
        }

        ReadLog();
    }

    private string LastErrors() =>
        Errors is { Count: > 0 } errors ? $" Its error stream ended:\n{string.Join('\n', errors.TakeLast(ErrorLinesShown))}" : "";

    public void Dispose()
    {
        if (_process is { HasExited: false } && Album is not null)
        {
            Shot("failure");
        }

        _process?.Kill();
        _process?.WaitForExit();
        _process?.Dispose();
        _logFile?.Dispose();
        if (Album is not null && File.Exists(LogPath))
        {
            File.Copy(LogPath, Path.Combine(Directory.CreateDirectory(Album).FullName, Profile.LogFile), overwrite: true);
        }

        Directory.Delete(Folder, recursive: true);
    }

    private void WaitUntil(string what, Func<bool> condition, Action? move = null)
    {
        for (var deadline = Age + Patience; !condition(); Thread.Sleep(BetweenLooks))
        {
            if (_process!.HasExited || Age > deadline)
            {
                throw new JourneyException($"Waited in vain for {what}. The log ends:\n{string.Join('\n', _log.TakeLast(8))}");
            }

            move?.Invoke();
        }
    }

    private List<string> ReadLog()
    {
        if (_logFile is null && File.Exists(LogPath))
        {
            _logFile = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        }

        var lines = (_unfinishedLine + _logFile?.ReadToEnd()).Split('\n');
        _unfinishedLine = lines[^1];
        _log.AddRange(lines[..^1]);
        return Array.Find(lines[..^1], line => Array.Exists(Complaints, line.Contains)) is { } complaint
            ? throw new JourneyException($"The game logged: {complaint}")
            : _log;
    }
}
