using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quellmark.Engine;

/// <summary>The settings stored on the device, as texts by key. Made with no file, it keeps them in memory.</summary>
public sealed class SettingsStore
{
    private SortedDictionary<string, string> _values = new(StringComparer.Ordinal);
    private string? _path;
    private bool _changed;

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

    public void Clear()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes the file if anything changed. The world does so at the end of every frame.</summary>
    public void Save()
    {
        if (!_changed || _path is null)
        {
            return;
        }

        _changed = false;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.Serialize(_values, SettingsFormat.Default.SortedDictionaryStringString));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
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
