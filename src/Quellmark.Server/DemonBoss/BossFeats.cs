namespace Quellmark.Server.DemonBoss;

/// <summary>
/// The feats of one demon boss fight (its full counters, full and half releases, and whether the samurai took no blow),
/// held to what the fight can have shown in the time since its start, as the server saw it (at the automatic fight's
/// fastest speed), and never past the fight's hold: a full counter answers one of the boss's blows, which it strikes only
/// while the fight's clock runs, so no more than one at every quickest slash of that clock; a release, full or half, is
/// announced by its banner and no other begins meanwhile, so no more of both than the banners that fit in the fight. A
/// fight that took less than a fifth of the boss's life shows no flawless fight, as the game itself clears it.
/// </summary>
internal readonly record struct BossFeats(int FullCounters, int FullReleases, int HalfReleases, bool NoDamage)
{
    /// <summary>Below this share of the boss's life, in percent, the game never reports a fight without a blow taken.</summary>
    private const double LeastShareForNoDamage = 20;

    /// <summary>The feats of a report, each cut to what the fight can have shown, for the damage that counted.</summary>
    public static BossFeats Bounded(Account account, BossFight fight, FinishDemonBossPostModel report, long counted)
    {
        var (counters, releases) = MostActs(account, fight);
        var full = Math.Min(report.fullrelease_count, releases);
        return new BossFeats(
            Math.Min(report.fullcounter_count, counters),
            full,
            Math.Min(report.halfrelease_count, releases - full),
            report.is_no_damage_received && ShowsNoDamage(fight, counted));
    }

    /// <summary>
    /// What an automatic fight shows: the fighter's last fight again, cut by the share of its damage that the boss's
    /// remaining life let count, as the game's automatic fight cuts it.
    /// </summary>
    public BossFeats Repeated(long lastDamage, long counted)
    {
        var ratio = lastDamage <= 0 ? 0 : Math.Clamp(counted / (double)lastDamage, 0, 1);
        return new BossFeats(
            (int)Math.Floor(ratio * FullCounters),
            (int)Math.Floor(ratio * FullReleases),
            (int)Math.Floor(ratio * HalfReleases),
            NoDamage && ratio >= LeastShareForNoDamage / 100);
    }

    /// <summary>
    /// The most full counters and releases that the fight can have shown: its time since its start at the automatic
    /// fight's fastest speed, up to its hold; the counters at one every quickest slash of the clock's part of it (the hold
    /// once bounded them, where the season's clock is two thirds of it at the clock's pace, and a fifth at the fastest),
    /// the releases at one every banner.
    /// </summary>
    private static (int Counters, int Releases) MostActs(Account account, BossFight fight)
    {
        var hold = TimeSpan.FromSeconds(DemonBossTable.Shared.InsideSeconds);
        var fought = account.Now - (fight.InsideUntil - hold);
        var seconds = Math.Clamp(fought.TotalSeconds, 0, hold.TotalSeconds) * FightPace.FastestTimeScale;
        var clock = Math.Min(seconds, DemonBossClock.FightSeconds(DemonBossTable.Shared.Season.Id));
        return ((int)Math.Floor(clock / DojoDuel.QuickestSlashSeconds), (int)Math.Floor(seconds / FightPace.ReleaseBannerSeconds));
    }

    // The game sends a fight's damage rounded up from the share of life it took, so a fifth of the life rounds to its floor.
    private static bool ShowsNoDamage(BossFight fight, long counted) =>
        counted >= Math.Floor(LeastShareForNoDamage / 100 * fight.Vitality);
}
