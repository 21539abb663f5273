namespace Quellmark.Game.Ui;

/// <summary>Remembers on the device the day of the year on which something was last shown.</summary>
public static class DayMarks
{
    public static bool IsToday(string key) => Prefs.GetInt(key) == DataManager.UtcNow.DayOfYear;

    public static void Mark(string key) => Prefs.SetInt(key, DataManager.UtcNow.DayOfYear);
}
