using System.Globalization;

namespace Quellmark.Game.Testbed;

/// <summary>
/// The developers' plain text log of fights, one line per step, in a file of the profile folder named after the time it
/// opened. It exists only when a developer turns it on; every writing site tests <see cref="AppController.WriteLog"/>
/// before it builds a line, so that a player's fight never builds one.
/// </summary>
public sealed class TextLog
{
    private const string NamePrefix = "gameLog";
    private const string NameTimeFormat = "HH_mm_ss";
    private const string NameSuffix = ".txt";

    private bool _failed;

    private TextLog(string path) => this.path = path;

    /// <summary>The file that every line of this run of the game goes to.</summary>
    public string path { get; }

    /// <summary>The player's normal blocks since the last end of a dungeon.</summary>
    public int NBlocks { get; private set; }

    /// <summary>The run's log, or null when the switch is off or the game keeps no files.</summary>
    public static TextLog? instance => World.OptionalService<TextLog>();

    /// <summary>Whether a writing site should build its line. Test it first: when it is off, no text is built.</summary>
    public static bool On => AppController.instance is { WriteLog: true };

    /// <summary>Writes one line to the run's log.</summary>
    public static void Write(string line) => instance?.WriteToLog(line);

    /// <summary>The file name for a log opened at <paramref name="localTime"/>: "gameLog14_05_09.txt".</summary>
    public static string FileName(DateTime localTime) =>
        NamePrefix + localTime.ToString(NameTimeFormat, CultureInfo.InvariantCulture) + NameSuffix;

    /// <summary>A log in <paramref name="directory"/>, named after the local time of <paramref name="clock"/>.</summary>
    public static TextLog Open(string directory, TimeProvider clock) =>
        new(Path.Combine(directory, FileName(clock.GetLocalNow().DateTime)));

    /// <summary>The time stamp that ends most lines: the current UTC date and time.</summary>
    public static string Time => DataManager.UtcNow.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes one line at the end of the file, making it first if need be. A file that cannot be written is given up
    /// for the rest of the run, once, in the game's log: the fight goes on without it.
    /// </summary>
    public void WriteToLog(string input)
    {
        if (_failed)
        {
            return;
        }

        try
        {
            File.AppendAllText(path, input + Environment.NewLine);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Warning($"The combat log cannot be written to {path}: {error.Message}");
        }
    }

    public void ResetCounters() => NBlocks = 0;

    public void IncreaseBlock() => NBlocks++;

    public void PrintBlocks() => WriteToLog("NBlocks total: " + NBlocks.ToString(CultureInfo.InvariantCulture));
}
