using System.Globalization;

namespace Quellmark.Engine;

/// <summary>The running world's stored settings. Changes go to the disk at the end of the frame, without holding it up.</summary>
public static class Prefs
{
    private static SettingsStore Store => World.Current.Settings;

    public static bool HasKey(string key) => Store[key] is not null;

    /// <summary>The file could not be read when the game started, so it was set aside and these settings began empty.</summary>
    public static bool WereSetAside => Store.CorruptFileKeptAt is not null;

    public static string GetString(string key, string fallback = "") => Store[key] ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void DeleteKey(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Writes now, and waits until the file holds every change.</summary>
    public static void Save() => Store.Save();
}
