/*
 * Lands blows on the player through one shared path, which drops them once this enemy is dead and
 * sets the melee damage type again afterwards. An extra hit goes another way: it is registered as
 * a combat effect and the effects are run straight after. Its strength waits in a field until the
 * handler deals it.
 */
namespace Quellmark.Game.Combat;

// Blows measured in percent of the player's maximum life, and the extra hits that altered states add.
public partial class Enemy
{
    /// <summary>
    /// A multiplier, not a percent: 0.5 deals half of the attack.
    /// </summary>
    private float _percentageHit;

    private float Magic => (float)Stats.ElementalAttackDamage();

    public void ApplyDmgBoss(float percentatge) =>
        LandBossBlow(hero => hero.CheckAttackRecived(Share(percentatge), Magic, 1, true, false, true, true, Stats.EleType));

    /// <summary>Takes the player down to that share of life, whatever the guard.</summary>
    public void ApplyDmgBossPercentage(float percentatge) =>
        LandBossBlow(hero => hero.CheckAttackRecivedPenetrationImblockableNoSoft(
            Math.Max(0, hero.Stats._CRRHP - Share(percentatge)), Magic, 1, true, false, true, Stats.EleType));

    public void ApplyDmgBossFixed(float damage) => LandBossBlow(hero => hero.CheckDamageFixed(damage));

    public override void AddExtraHit(float PercentageHit)
    {
        _percentageHit = PercentageHit;
        // Removing it first keeps a single subscription when an earlier extra hit is still
        // waiting.
        combatEffects -= ExecuteExtraHit;
        combatEffects += ExecuteExtraHit;
        ExecuteCombatEffectsHits();
    }

    public void ExecuteCombatEffectsHits() => RunCombatEffects(NoZone, critic: false);

    /// <summary>
    /// With 400 maximum life, 25 percent gives 100.
    /// </summary>
    private static float Share(float percent) => percent / 100 * Hero.Stats.getVTGameplay();

    private void LandBossBlow(Action<Player> deal)
    {
        if (DeathBool)
        {
            return;
        }

        Hero.PlayRecievingDamageSFX();
        deal(Hero);
        Hero.recievingDamageType = damageTypeMelee;
    }

    private void ExecuteExtraHit(
        CharacterStats stats, int slash, bool wasCritic, Character target, OniReleaseSystem oni, bool isApplyDMGFunction)
    {
        // A run that deals no damage leaves the hit registered for a later one.
        if (!isApplyDMGFunction)
        {
            return;
        }

        // It unsubscribes before striking, so each registration deals one hit.
        combatEffects -= ExecuteExtraHit;
        var critic = stats.setCalculateATT(target.Stats.getDEFGameplay());
        target.CheckAttackRecivedPenetrationImblockable(
            stats._ATT * _percentageHit, stats._MATT * _percentageHit, slash, true, critic, true, false, stats.EleType);
    }
}
