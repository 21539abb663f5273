using System.Text.Json;

namespace Quellmark.Game.Services;

/// <summary>What a local stand-in keeps on the device in place of an outside service. It outlasts a wipe of the settings.</summary>
public sealed class DeviceRecord<T>(string key) where T : new()
{
    private static SettingsStore Store => World.Service<GameSettings>().ServiceRecords;

    /// <summary>A record that cannot be read starts afresh.</summary>
    public T Read()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Store[key] ?? "null") ?? new T();
        }
        catch (JsonException)
        {
            return new T();
        }
    }

    public void Change(Action<T> change)
    {
        var record = Read();
        change(record);
        var text = JsonSerializer.Serialize(record);
        if (text != Store[key])
        {
            Store[key] = text;
            Store.Save();
        }
    }
}
