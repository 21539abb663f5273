/*
 * Writes log entries at or above a least level to a text file, up to a fixed count per run, after
 * moving the last run's file aside.
 */
using Microsoft.Extensions.Logging;

namespace Quellmark;

/// <summary>This run's log file. The run before it is kept beside it.</summary>
internal sealed class FileLog : ILogger, IDisposable
{
    /// <summary>A callback that throws in every frame must not fill the disk.</summary>
    private const int MostEntries = 20_000;

    private readonly TextWriter _file;
    private readonly LogLevel _least;
    private int _entries;

    public FileLog(string path, bool verbose)
    {
        _least = verbose ? LogLevel.Debug : LogLevel.Information;
        if (File.Exists(path))
        {
            // Turns quellmark.log into quellmark.previous.log, replacing an older one. It must
            // come before the writer opens, which empties the file at that path.
            File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
        }

        _file = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= _least;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // The level is tested first, so entries filtered out do not use up the count; the
        // increment is atomic because several threads may log at once.
        if (IsEnabled(logLevel) && Interlocked.Increment(ref _entries) <= MostEntries)
        {
            _file.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {logLevel}: {formatter(state, exception)} {exception}".TrimEnd());
        }
    }

    public void Dispose() => _file.Dispose();
}
