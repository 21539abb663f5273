using Quellmark.Server.Pace;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// How much of a demon boss's life a fight can have taken in the time since its start, as <see cref="FightPace"/> reckons
/// it: the boss's defence from the table, the samurai's heaviest blow at every quickest slash once the boss stands, after
/// an entrance of its own where its kind plays one. Its fight has no altar and its report goes out as the boss falls, so
/// no death is counted after it.
/// </summary>
public static class BossPace
{
    /// <summary>Whether the damage that the report would count can have been dealt since the fighter's start.</summary>
    public static bool Holds(Account account, BossFight fight, long damage)
    {
        var counted = Math.Clamp(damage, 0, fight.LifePoints);
        if (counted == 0)
        {
            FightClock.Stop(account, PacedMode.DemonBoss);
            return true;
        }

        var started = fight.InsideUntil.AddSeconds(-DemonBossTable.Shared.InsideSeconds);
        return FightClock.Judge(
            account, PacedMode.DemonBoss, account.Now - started, FightPace.Earliest(Fight(counted, fight.Level, fight.Kind), Strikers.InFight(account, demonBoss: true)));
    }

    /// <summary>
    /// The fight that dealt that damage, on auto at its fastest. The boss stands with the element of its kind's enemy row
    /// for its level, which the server takes as any of its kind's rows; the yokai that plays it for that level, whose
    /// asset the game spawns, is set up only when an entrance of its own ends where its kind plays one (Wanyudo's wheel).
    /// </summary>
    public static PacedFight Fight(long damage, int level, uint kind)
    {
        var row = DemonBossTable.Shared.Boss(kind);
        int[] elements = [.. row.Enemies.Select(enemy => enemy.Element).Distinct()];
        var ownEntrance = FightPace.BossesWithOwnEntrance.Contains(row.EnemyAt(level).Asset);
        return TimedBossPace.Fight(
            damage, DemonBossTable.Shared.Defense.At(level), FightPace.FastestTimeScale, ownEntrance, foeElements: elements);
    }
}
