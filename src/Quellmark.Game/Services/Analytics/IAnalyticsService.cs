namespace Quellmark.Game.Services;

/// <summary>Where the game's few events go.</summary>
public interface IAnalyticsService
{
    bool IsAvailable { get; }

    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
}

/// <summary>Counts each event on the device and sends nothing.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    private readonly DeviceRecord<Dictionary<string, int>> _counts = new("analytics");

    public bool IsAvailable => true;

    public int CountOf(string name) => _counts.Read().GetValueOrDefault(name);

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null) =>
        _counts.Change(counts => counts[name] = counts.GetValueOrDefault(name) + 1);
}
