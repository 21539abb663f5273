namespace Quellmark.Server.Pace;

/// <summary>The modes whose runs the server times from their start to their report.</summary>
public enum PacedMode
{
    Campaign,
    HardRoad,
    BansheeTower,
    InkDungeon,
    Festivity,
    CursedFloor,
    ClusterFloor,
    EventBoss,
    GemDungeon,
    BarrelTraining,
}

/// <summary>
/// When each mode's open fight began, as the server saw its start. A start replaces the mode's instant, as it replaces the
/// run that it opens; a report that is taken clears it.
/// </summary>
[Document("fight-clock")]
public sealed class FightClock
{
    public Dictionary<PacedMode, DateTime> Started { get; init; } = [];

    /// <summary>The fight of that mode begins now.</summary>
    public static void Start(Account account, PacedMode mode) => account.Get<FightClock>().Started[mode] = account.Now;

    /// <summary>How long the mode's fight has run, or null when no start of it was seen.</summary>
    public static TimeSpan? Elapsed(Account account, PacedMode mode) =>
        account.Get<FightClock>().Started.TryGetValue(mode, out var started) ? account.Now - started : null;

    public static void Stop(Account account, PacedMode mode) => account.Get<FightClock>().Started.Remove(mode);
}
