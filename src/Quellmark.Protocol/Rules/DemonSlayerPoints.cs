namespace Quellmark.Protocol;

/// <summary>The demon slayer points of a season's feats, as the ranking counts them and the breakdown shows them.</summary>
public static class DemonSlayerPoints
{
    public const int PerFullCounter = 100, PerFullRelease = 800, PerHalfRelease = 350, PerNoDamageFight = 1000;
    public const int PerDamageStep = 3, DamageStep = 100_000;

    public static long Of(double damage, long fullCounters, long fullReleases, long halfReleases, long noDamageFights) =>
        fullCounters * PerFullCounter + fullReleases * PerFullRelease + halfReleases * PerHalfRelease
        + (long)Math.Floor(damage / DamageStep) * PerDamageStep + noDamageFights * PerNoDamageFight;
}
