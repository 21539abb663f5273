/*
 * Claims a profile folder for one process and gives out what lives in it. Open creates the folder,
 * takes an exclusive lock file, and only then starts the log and a background read of the
 * settings, which the Settings property waits for. File errors on the way become a LaunchException
 * worded for the player.
 */
using Quellmark.Engine;
using Quellmark.Game.App;

namespace Quellmark;

/// <summary>The folder that holds one player's settings, saves and log. One running game has it at a time.</summary>
internal sealed class Profile : IDisposable
{
    public const string LogFile = "quellmark.log";
    public const string SettingsFile = "settings.json";

    private readonly FileStream _lock;
    private readonly Task<SettingsStore> _settings;

    private Profile(string directory, FileStream held, bool verbose)
    {
        (Directory, _lock) = (directory, held);
        Log = new FileLog(Path.Combine(directory, LogFile), verbose);
        _settings = Task.Run(() => OpenSettings(Path.Combine(directory, SettingsFile)));
    }

    public static string DefaultDirectory => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quellmark");

    public string Directory { get; }

    public FileLog Log { get; }

    /// <summary>Read while the window opens, which does not need them.</summary>
    public SettingsStore Settings
    {
        get
        {
            try
            {
                // GetResult rethrows the read's own exception rather than an AggregateException,
                // which lets the filter below match it.
                return _settings.GetAwaiter().GetResult();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                throw Unusable(Directory, failure);
            }
        }
    }

    public static Profile Open(string directory, bool verbose)
    {
        try
        {
            var folder = System.IO.Directory.CreateDirectory(directory).FullName;
            // Lock runs before the constructor, so a second copy is turned away before FileLog
            // could move the running game's log aside. Its LaunchException passes the filter below
            // untouched.
            return new Profile(folder, Lock(folder), verbose);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unusable(directory, failure);
        }
    }

    public void Dispose()
    {
        // The log closes while the lock is still held, so the next game to take the folder does
        // not find it open.
        Log.Dispose();
        _lock.Dispose();
    }

    private static LaunchException Unusable(string directory, Exception failure) =>
        new($"the profile folder \"{directory}\" cannot be used. {failure.Message}", evenWithoutWindow: true)
        {
            Saying = (LaunchTexts.ProfileUnusable, [directory, failure.Message]),
        };

    private static SettingsStore OpenSettings(string path)
    {
        var settings = SettingsStore.Open(path);
        if (settings.CorruptFileKeptAt is { } keptAt)
        {
            Console.Error.WriteLine($"Quellmark: the settings file could not be read. It is kept as {keptAt}; starting with fresh settings.");
        }

        return settings;
    }

    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, "profile.lock");
        try
        {
            // The open handle is the lock, not the file's presence: the file stays behind after a
            // run, and the next run opens it again.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            // An IOException with no lock file in place goes on to Open instead, which reports the
            // folder as unusable.
            throw new LaunchException($"the game is already running on the profile in {folder}.", evenWithoutWindow: true)
            {
                Saying = (LaunchTexts.AlreadyRunning, [folder]),
            };
        }
    }
}
