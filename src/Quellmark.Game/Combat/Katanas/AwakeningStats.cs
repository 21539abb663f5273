/*
 * Turns the stat rows of a katana's awakening into numbers for the fight. Each row becomes a pair
 * of stat and level, and the value is computed from that level whenever it is asked for.
 * AwakeningStats looks pairs up by stat and supplies a default where a duration or weakness
 * multiplier is absent.
 */
namespace Quellmark.Game.Combat;

/// <summary>One stat of an awakening at one level.</summary>
public readonly record struct AwakeningStatContainer(AwakeID id, int level)
{
    private const float EntryHit = 173_880;

    /// <summary>
    /// Indexed by level - 1, so levels 1 to 11 have an entry; any other level yields 0 for both
    /// damage and period.
    /// </summary>
    private static readonly (float Damage, float Period)[] HitsOverTime =
    [
        (6210, 5), (19_270, 5), (32_330, 5), (32_330, 4), (72_624, 3.5f), (128_718, 2.5f),
        (153_077, 2.5f), (210_307, 2.5f), (274_915, 2.5f), (415_125, 2.5f), (549_830, 2.5f),
    ];

    /// <summary>
    /// HitEntry gives 173,880 at level 1 and 1 * 2.75 * 173,880 = 478,170 at level 2. An id without
    /// a formula gives 0.
    /// </summary>
    public float GetFirstValue() => id switch
    {
        AwakeID.MultiplierWeakness => 1.95f + (0.05f * level),
        AwakeID.Duration => 50 + (5 * level),
        AwakeID.HitTime => HitsOverTime.ElementAtOrDefault(level - 1).Damage,
        AwakeID.HitEntry => level < 2 ? EntryHit : (level - 1) * 2.75f * EntryHit,
        AwakeID.ElementWeak => level,
        AwakeID.StopTime => 3 + (0.5f * level),
        AwakeID.DurationTsuki => 30 + (5 * level),
        AwakeID.DamageTimeStop => 0.1f + (0.05f * level),
        AwakeID.BuffMoonAttack => 3 * level,
        AwakeID.BuffMoonEl => 5 * level,
        AwakeID.BuffMoonDef => 2 * level,
        AwakeID.TimeTaiyou => 35 + (5 * level),
        AwakeID.BurnEverySecond => 1.35f * level,
        AwakeID.PoisonEverySecond => 0.0005f * level,
        AwakeID.StormHits => level + 4,
        AwakeID.PowerUp => (2 * level) + 2,
        AwakeID.CriticUp => (3 * level) + 5,
        _ => 0,
    };

    /// <summary>The seconds between the hits of <see cref="AwakeID.HitTime"/>; no other stat has a second value.</summary>
    public float GetSecondValue() => id == AwakeID.HitTime ? HitsOverTime.ElementAtOrDefault(level - 1).Period : 0;
}

/// <summary>The stats of one awakening level.</summary>
public sealed class AwakeningStats(IEnumerable<TenkaSankenAwakeningLevelStatModel> rows)
{
    private const float UsualSeconds = 50;

    /// <summary>
    /// The order matters, because a level takes that many from the front: level 2 adds Earth and
    /// Fire.
    /// </summary>
    private static readonly ElementalType[] ExtraWeaknesses =
        [ElementalType.Earth, ElementalType.Fire, ElementalType.Wind, ElementalType.Void];

    /// <summary>
    /// The row's quantity is used as the level, not as the value itself, and the cast drops any
    /// fraction.
    /// </summary>
    public IReadOnlyList<AwakeningStatContainer> Stats { get; } =
        [.. rows.Select(row => new AwakeningStatContainer((AwakeID)row.id_stat, (int)row.quantity))];

    /// <summary>The stat's first value, or null when the awakening lacks it.</summary>
    public float? ValueOf(AwakeID id) => All(id).Select(stat => (float?)stat.GetFirstValue()).FirstOrDefault();

    public IEnumerable<AwakeningStatContainer> All(AwakeID id) => Stats.Where(stat => stat.id == id);

    /// <summary>
    /// The caller names which duration stat applies; an awakening without it lasts 50 seconds.
    /// </summary>
    public float GetDuration(AwakeID durationStat) => ValueOf(durationStat) ?? UsualSeconds;

    public float GetWeaknessMultiplier() => ValueOf(AwakeID.MultiplierWeakness) ?? 1.75f;

    /// <summary>
    /// Water is present whatever the rows say. A level above 4 is filtered out, since the slice
    /// would run past the array and throw.
    /// </summary>
    public ElementalType[] GetWeakElements() =>
    [
        ElementalType.Water,
        .. All(AwakeID.ElementWeak).Where(stat => stat.level <= ExtraWeaknesses.Length)
            .SelectMany(stat => ExtraWeaknesses[..stat.level]),
    ];
}
