namespace Quellmark.Server.DemonBoss;

/// <summary>
/// The server's hunters fight the bosses shared with them on the server's clock. Nothing runs in the background: each
/// time a boss is looked at, the rounds that fell due since the last look are played, in order.
/// </summary>
internal static class SeededPlay
{
    public static void CatchUp(Account viewer, BossFight fight)
    {
        var table = DemonBossTable.Shared.Seeded;
        var step = TimeSpan.FromMinutes(table.FightEveryMinutes);
        var until = viewer.Now < fight.End ? viewer.Now : fight.End;
        if (fight.SeededUntil == default || fight.IsBeaten)
        {
            return;
        }

        var hunters = fight.Invited.Where(id => Hunters.IsSeeded(viewer, id)).ToList();
        for (var round = fight.SeededUntil + step; round <= until && !fight.IsBeaten; round += step)
        {
            fight.SeededUntil = round;
            foreach (var hunter in hunters.Where(hunter => MayFight(fight, hunter, round)))
            {
                if (viewer.Random.Chance(table.ChancePercent))
                {
                    var share = viewer.Random.Between(table.DamagePercent[0], table.DamagePercent[1]);
                    fight.Hit(hunter, (long)(fight.Vitality * share / 100));
                }
            }
        }
    }

    /// <summary>Starts the seeded hunters' clock on a boss that has just been shared with them.</summary>
    public static void Begin(Account creator, BossFight fight) => fight.SeededUntil = creator.Now;

    private static bool MayFight(BossFight fight, long hunter, DateTime round) =>
        !fight.IsBeaten && fight.InsideAt(round) == 0 && (fight.DamageOf(hunter) is not null || !fight.IsFull);
}
