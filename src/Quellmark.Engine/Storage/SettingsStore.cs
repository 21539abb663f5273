using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quellmark.Engine;

/// <summary>The settings stored on the device, as texts by key. Made with no file, it keeps them in memory.</summary>
public sealed class SettingsStore
{
    /// <summary>Guards what waits to be written, and is pulsed when nothing does.</summary>
    private readonly object _writing = new();
    private SortedDictionary<string, string> _values = new(StringComparer.Ordinal);
    private string? _path;
    private bool _changed;
    private string? _unwritten;
    private bool _isWriting;
    private Exception? _failure;

    /// <summary>Where an unreadable file was moved to when the store was opened, if that happened.</summary>
    public string? CorruptFileKeptAt { get; private set; }

    public string? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            _changed |= this[key] != value;
            if (value is null)
            {
                _values.Remove(key);
            }
            else
            {
                _values[key] = value;
            }
        }
    }

    /// <summary>Every key held, in order.</summary>
    public IEnumerable<string> Keys => _values.Keys;

    public static SettingsStore Open(string path)
    {
        var store = new SettingsStore { _path = path };
        try
        {
            if (File.Exists(path))
            {
                var stored = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsFormat.Default.DictionaryStringString);
                store._values = new(stored ?? throw new JsonException(), StringComparer.Ordinal);
            }
        }
        catch (JsonException)
        {
            store.CorruptFileKeptAt = Enumerable.Range(1, int.MaxValue - 1)
                .Select(number => $"{path}.corrupt-{number}")
                .First(candidate => !File.Exists(candidate));
            File.Move(path, store.CorruptFileKeptAt);
        }

        return store;
    }

    /// <summary>
    /// The file as it stands, held in memory and never written: another copy of the game may own it, so a file that
    /// cannot be read is left where it is, and reads as empty.
    /// </summary>
    public static SettingsStore Peek(string path)
    {
        try
        {
            var stored = File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), SettingsFormat.Default.DictionaryStringString) : null;
            return new SettingsStore { _values = new(stored ?? [], StringComparer.Ordinal) };
        }
        catch (Exception unreadable) when (unreadable is JsonException or IOException or UnauthorizedAccessException)
        {
            return new SettingsStore();
        }
    }

    public void Clear()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>
    /// Writes the file if anything changed, on another thread, so that a frame never waits for the disk. The world does so
    /// at the end of every frame: while a slider is dragged, the changes that come during one write go into the next.
    /// </summary>
    public void SaveSoon()
    {
        ReportFailure();
        if (!_changed || _path is null)
        {
            return;
        }

        _changed = false;
        var contents = JsonSerializer.Serialize(_values, SettingsFormat.Default.SortedDictionaryStringString);
        lock (_writing)
        {
            _unwritten = contents;
            if (_isWriting)
            {
                return;
            }

            _isWriting = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(_ => WriteAll(), null);
    }

    /// <summary>Writes what changed and waits until the file holds it, as before the game closes or sleeps.</summary>
    public void Save()
    {
        SaveSoon();
        lock (_writing)
        {
            while (_isWriting)
            {
                Monitor.Wait(_writing);
            }
        }

        ReportFailure();
    }

    /// <summary>Writes the latest contents until none are waiting; only one thread does so at a time.</summary>
    private void WriteAll()
    {
        while (true)
        {
            string contents;
            lock (_writing)
            {
                if (_unwritten is null)
                {
                    _isWriting = false;
                    Monitor.PulseAll(_writing);
                    return;
                }

                (contents, _unwritten) = (_unwritten, null);
            }

            try
            {
                AtomicFile.Write(_path!, contents);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Interlocked.Exchange(ref _failure, failure);
            }
        }
    }

    /// <summary>A write that failed on the other thread is logged on the world's own.</summary>
    private void ReportFailure()
    {
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
        {
            Log.Error("The settings could not be saved", failure);
        }
    }
}

/// <summary>Made when the game is built: the first picture waits for the settings, and so would not wait for reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(SortedDictionary<string, string>))]
internal sealed partial class SettingsFormat : JsonSerializerContext;
