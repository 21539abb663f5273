namespace Quellmark.Game.Social;

/// <summary>How a demon slayer's season points break down, feat by feat.</summary>
public readonly record struct SlayerBreakdown(uint FullCounters, uint FullReleases, uint HalfReleases, uint Damage, uint Perfect)
{
    /// <summary>
    /// The points of each feat from the season's counts. The damage counts in whole steps of 100,000; its quotient is
    /// taken in double precision and narrowed to single before it is rounded down, and the counts multiply as unsigned
    /// 32-bit numbers, as the season's totals are kept.
    /// </summary>
    public static SlayerBreakdown Of(double damage, uint fullCounters, uint fullReleases, uint halfReleases, uint noDamageFights) => unchecked(new(
        fullCounters * (uint)DemonSlayerPoints.PerFullCounter,
        fullReleases * (uint)DemonSlayerPoints.PerFullRelease,
        halfReleases * (uint)DemonSlayerPoints.PerHalfRelease,
        (uint)MathF.Floor((float)(damage / DemonSlayerPoints.DamageStep)) * (uint)DemonSlayerPoints.PerDamageStep,
        noDamageFights * (uint)DemonSlayerPoints.PerNoDamageFight));

    public static SlayerBreakdown Of(RankingUserModel row) => Of(row.total_damage_done, row.total_fullcounter_count,
        row.total_fullrelease_count, row.total_halfrelease_count, row.total_is_no_damage_received_count);

    public static SlayerBreakdown Of(UserDemonBossSlayerRankingInfo own) => Of(own.total_damage_done, own.total_fullcounter_count,
        own.total_fullrelease_count, own.total_halfrelease_count, own.total_is_no_damage_received_count);
}
