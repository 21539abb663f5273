namespace Quellmark.Game.Services;

/// <summary>Stored settings that are written, read and deleted only together.</summary>
public sealed class StoredTexts(params string[] keys)
{
    public void Save(params string[] values)
    {
        foreach (var (key, value) in keys.Zip(values))
        {
            Prefs.SetString(key, value);
        }

        Prefs.Save();
    }

    /// <summary>Null when any of them is missing.</summary>
    public string[]? Load() => keys.All(Prefs.HasKey) ? [.. keys.Select(key => Prefs.GetString(key))] : null;

    public void Delete() => Array.ForEach(keys, Prefs.DeleteKey);
}
