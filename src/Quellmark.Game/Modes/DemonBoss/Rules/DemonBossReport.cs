namespace Quellmark.Game.Modes;

/// <summary>What a demon boss fight reports of itself, worked out from the boss's life before and after.</summary>
public static class DemonBossReport
{
    public const int Lost = 0, Won = 1, TimeUp = 2;

    /// <summary>A fight that took less than this share of the boss's life earns no no-damage mark.</summary>
    private const float NoDamageLeastTaken = 20;

    public static float FightLength(int seasonId) => DemonBossClock.FightSeconds(seasonId);

    /// <summary>The boss's life left in percent, 0 to 100; 0 without a boss.</summary>
    public static float BossHp(double? life, double vitality) =>
        life is { } left && vitality > 0 ? (float)Math.Clamp(left / vitality, 0, 1) * 100 : 0;

    /// <summary>
    /// The damage dealt, from the share of life taken. A boss that ends above the share it started at has taken
    /// nothing, rather than a negative figure that the unsigned report would turn huge.
    /// </summary>
    public static uint DamageDone(float startPercent, float bossHp, double vitality, float serverLife)
    {
        var taken = startPercent - bossHp;
        var damage = (long)Math.Ceiling(taken / 100 * vitality);
        if (damage == 0)
        {
            damage = (long)Math.Ceiling(serverLife * taken / 100);
        }

        return (uint)Math.Clamp(damage, 0, uint.MaxValue);
    }

    /// <summary>A fight won or timed out without a hit taken counts only when it took at least a fifth of the boss.</summary>
    public static bool NoDamage(bool perfect, int state, float startPercent, float bossHp) =>
        perfect && state != Lost && startPercent - bossHp >= NoDamageLeastTaken;

    /// <summary>
    /// An automatic fight repeats the last damage, but never more than the life left: then the counts shrink in the
    /// same ratio, and a ratio below a fifth loses the no-damage mark.
    /// </summary>
    public static FinishDemonBossPostModel Automatic(FinishDemonBossPostModel last, long lastDamage, float lifePercent, float vitality)
    {
        var cap = (int)Math.Ceiling(lifePercent / 100 * vitality);
        if (lastDamage <= cap)
        {
            return last;
        }

        var ratio = Math.Clamp((double)cap / lastDamage, 0, 1);
        return new FinishDemonBossPostModel
        {
            damage_done = (uint)Math.Max(0, cap),
            fullcounter_count = (ushort)Math.Floor(ratio * last.fullcounter_count),
            fullrelease_count = (ushort)Math.Floor(ratio * last.fullrelease_count),
            halfrelease_count = (ushort)Math.Floor(ratio * last.halfrelease_count),
            is_no_damage_received = last.is_no_damage_received && ratio >= 0.2,
        };
    }
}
