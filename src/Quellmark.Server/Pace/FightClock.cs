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

    // Fights that a hold of their own also times: the duel's open fight, the demon boss's and the raid room's holds, the
    // rift's open level.
    Dojo,
    DemonBoss,
    RaidRoom,
    Rift,
}

/// <summary>
/// When each mode's open fight began, as the server saw its start. A start replaces the mode's instant, as it replaces the
/// run that it opens; a report that is taken clears it. One samurai fights one fight at a time, whatever its mode, so a
/// fight of another mode taken while one is open took its time out of that one's too (<see cref="Fought"/>): a duel, a
/// demon boss, a raid room and a rift level as well as every run of rooms, though those are timed by holds of their own
/// (<see cref="Judge"/>).
/// </summary>
[Document("fight-clock")]
public sealed class FightClock
{
    public Dictionary<PacedMode, DateTime> Started { get; init; } = [];

    /// <summary>For each open fight, the least time that the fights of other modes taken since its start took of it.</summary>
    public Dictionary<PacedMode, TimeSpan> Spent { get; init; } = [];

    /// <summary>The fight of that mode begins now.</summary>
    public static void Start(Account account, PacedMode mode)
    {
        var clock = account.Get<FightClock>();
        clock.Started[mode] = account.Now;
        clock.Spent.Remove(mode);
    }

    /// <summary>How long the mode's fight has run, or null when no start of it was seen.</summary>
    public static TimeSpan? Elapsed(Account account, PacedMode mode) =>
        account.Get<FightClock>().Started.TryGetValue(mode, out var started) ? account.Now - started : null;

    /// <summary>
    /// How long the samurai can have fought the mode's fight: the time since its start, less what the other fights taken
    /// meanwhile took at the least. Held to its own start alone, a campaign run, a hard road run and a festivity run
    /// started together were each taken at its own bound, three runs in the time of one.
    /// </summary>
    public static TimeSpan? Fought(Account account, PacedMode mode) =>
        Elapsed(account, mode) is { } elapsed ? elapsed - account.Get<FightClock>().Spent.GetValueOrDefault(mode) : null;

    /// <summary>
    /// The mode's fight was taken, having taken at least <paramref name="least"/>: every other open fight lost that much of
    /// its time, as far as it had run beside this one.
    /// </summary>
    public static void Taken(Account account, PacedMode mode, TimeSpan least)
    {
        var clock = account.Get<FightClock>();
        var began = clock.Started.GetValueOrDefault(mode, account.Now);
        foreach (var (other, started) in clock.Started.Where(pair => pair.Key != mode && pair.Value < account.Now).ToList())
        {
            var beside = account.Now - (started > began ? started : began);
            clock.Spent[other] = clock.Spent.GetValueOrDefault(other) + (least < beside ? least : beside);
        }
    }

    /// <summary>
    /// Judges a report of a fight that a hold of its own times, <paramref name="sinceStart"/> being how long that hold has
    /// run: the least times of the fights of other modes taken meanwhile are counted out of it, and a fight that is taken
    /// takes its least time out of every other open fight in turn. Held to its own hold alone, a duel, a demon boss and a
    /// raid room fought beside a dungeon run were each taken at its own bound, two fights in the time of one.
    /// </summary>
    public static bool Judge(Account account, PacedMode mode, TimeSpan sinceStart, TimeSpan soonest)
    {
        var clock = account.Get<FightClock>();
        var spent = clock.Started.ContainsKey(mode) ? clock.Spent.GetValueOrDefault(mode) : TimeSpan.Zero;
        if (!PaceJudgment.Judge(account, $"{mode}", sinceStart - spent, soonest))
        {
            return false;
        }

        Taken(account, mode, soonest);
        Stop(account, mode);
        return true;
    }

    public static void Stop(Account account, PacedMode mode)
    {
        var clock = account.Get<FightClock>();
        clock.Started.Remove(mode);
        clock.Spent.Remove(mode);
    }
}
