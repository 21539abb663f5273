namespace Quellmark.Server.DemonBoss;

/// <summary>
/// The feats of one demon boss fight (its full counters, full and half releases, and whether the samurai took no blow),
/// held to what the fight can have shown: each counted act takes at least one quickest slash of the time since the
/// fight's start, as the server saw it (at the automatic fight's fastest speed), and never more than the fight's hold; a fight that took less than a fifth of the
/// boss's life shows no flawless fight, as the game itself clears it.
/// </summary>
internal readonly record struct BossFeats(int FullCounters, int FullReleases, int HalfReleases, bool NoDamage)
{
    /// <summary>Below this share of the boss's life, in percent, the game never reports a fight without a blow taken.</summary>
    private const double LeastShareForNoDamage = 20;

    /// <summary>The feats of a report, each cut to what the fight can have shown, for the damage that counted.</summary>
    public static BossFeats Bounded(Account account, BossFight fight, FinishDemonBossPostModel report, long counted)
    {
        var most = MostActs(account, fight);
        return new BossFeats(
            Math.Min(report.fullcounter_count, most),
            Math.Min(report.fullrelease_count, most),
            Math.Min(report.halfrelease_count, most),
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
    /// The most acts of one kind that the fight can have shown: one at every quickest slash since its start, at the
    /// automatic fight's fastest speed.
    /// </summary>
    private static int MostActs(Account account, BossFight fight)
    {
        var hold = TimeSpan.FromSeconds(DemonBossTable.Shared.InsideSeconds);
        var fought = account.Now - (fight.InsideUntil - hold);
        var seconds = Math.Clamp(fought.TotalSeconds, 0, hold.TotalSeconds);
        return (int)Math.Floor(seconds * FightPace.FastestTimeScale / DojoDuel.QuickestSlashSeconds);
    }

    // The game sends a fight's damage rounded up from the share of life it took, so a fifth of the life rounds to its floor.
    private static bool ShowsNoDamage(BossFight fight, long counted) =>
        counted >= Math.Floor(LeastShareForNoDamage / 100 * fight.Vitality);
}
