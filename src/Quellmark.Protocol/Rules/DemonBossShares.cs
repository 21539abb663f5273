namespace Quellmark.Protocol;

/// <summary>How a beaten demon boss's minor coins are shared out, as the server pays them and the claim shows them.</summary>
public static class DemonBossShares
{
    /// <summary>Every fighter's coins, and the place's percentage of the pool that the damage ranking shares.</summary>
    public static int RankCoins(int everyone, int pool, float percentage) => everyone + (int)MathF.Ceiling(percentage / 100 * pool);

    /// <summary>The rank's coins, with those for finding the boss and for the last hit to whoever earned them.</summary>
    public static int TotalCoins(int rank, int discovery, bool isFinder, int lastHit, bool isLastHit) =>
        rank + (isFinder ? discovery : 0) + (isLastHit ? lastHit : 0);
}
