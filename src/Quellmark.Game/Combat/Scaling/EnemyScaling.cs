/*
 * Turns an enemy's record and its setting into final combat values, all within the constructor. It
 * copies the record, applies BossLife where due, and calls ScaleForMode, which runs at most one
 * mode's method. Those methods change the properties through the small helpers at the end, and
 * callers can only read the results.
 */
namespace Quellmark.Game.Combat;

/// <summary>An enemy's record scaled for where it is met. Every factor cuts to a whole number, so their order matters.</summary>
public sealed partial class EnemyScaling
{
    private const float BossLife = 1.73f;

    private readonly EnemyModel _enemy;
    private readonly EnemySetting _setting;

    public EnemyScaling(EnemyModel enemy, EnemySetting setting)
    {
        _enemy = enemy;
        _setting = setting;
        Strength = (int)enemy.child_strength;
        Defense = (int)enemy.child_defense;
        // A boss with vitality 1000 starts at 1730; in the demon boss mode it starts at 1000.
        Life = (long)(IsBoss && setting.Mode != DungeonType.DemonBoss ? enemy.child_vitality * BossLife : enemy.child_vitality);
        Critical = enemy.critic_percentage / 100.0;
        Evasion = enemy.evasion_percentage / 100.0;
        // Must stay last, because the mode methods multiply the values set above.
        ScaleForMode();
    }

    public int Strength { get; private set; }

    public int Defense { get; private set; }

    public long Life { get; private set; }

    public double Critical { get; private set; }

    public double Evasion { get; private set; }

    /// <summary>
    /// Keeps the enum's default value unless the mode's method sets it.
    /// </summary>
    public ElementalType Element { get; private set; }

    public float DamageDealt { get; private set; } = 1;

    public float DamageTaken { get; private set; } = 1;

    private bool IsBoss => _enemy.is_boss;

    private void ScaleForMode()
    {
        Action? scale = _setting.Mode switch
        {
            DungeonType.Campaign => ScaleForCampaign,
            DungeonType.CampaignHard => ScaleForHardCampaign,
            DungeonType.Event => ScaleForDailyEvent,
            DungeonType.Cursed => ScaleForCursedDungeon,
            DungeonType.CursedRift => ScaleForRift,
            DungeonType.NewCursed => ScaleForNewCursedDungeon,
            DungeonType.EventFestivity => ScaleForFestivity,
            DungeonType.RaidBoss => ScaleForRaid,
            DungeonType.DemonBoss => ScaleForDemonBoss,
            DungeonType.TestDungeon => TakeOwnElement,
            _ => null,
        };
        // Modes without an arm give null, so their enemies keep the constructor's values.
        scale?.Invoke();
    }

    private void TakeOwnElement() => Element = (ElementalType)_enemy.id_elemental_type;

    // A factor of 1 must change nothing, even for a life too large for a float to hold exactly.
    private void ScaleLife(float factor) => Life = factor == 1 ? Life : (long)(Life * factor);

    private void DivideLife(float divisor) => Life = divisor == 1 ? Life : (long)(Life / divisor);

    /// <summary>
    /// The casts drop the fraction at each call: 99 scaled by 1.1 and then 1.05 gives 108 and 113,
    /// where a single step by 1.155 would give 114.
    /// </summary>
    private void ScaleMight(float strength, float defense = 1) =>
        (Strength, Defense) = ((int)(Strength * strength), (int)(Defense * defense));

    /// <summary>
    /// Replaces both factors; a caller that wants to build on them must pass in their current
    /// values.
    /// </summary>
    private void SetDamage(float dealt, float taken) => (DamageDealt, DamageTaken) = (dealt, taken);
}
