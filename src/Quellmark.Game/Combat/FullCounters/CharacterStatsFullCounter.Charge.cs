/*
 * Multiplies the owner's blows by a held charge and lets an improved charge grow while it waits.
 * SetChargeMultiplier starts it, StepCharge raises it during UpdateCooldowns, GetDMGPostCharge
 * applies it to a blow, and EndCharge puts the multiplier back to 1. That multiplier is also the
 * state the methods share: above 1 a charge is held. Working out a blow does not spend the charge,
 * so EndCharge has to run before SetChargeMultiplier can start another.
 */
namespace Quellmark.Game.Combat;

// Charge: the next blow is multiplied. An improved charge grows in two more phases while it is held.
public sealed partial class CharacterStatsFullCounter
{
    private const float LastPhaseCharge = 22;
    private const float SecondPhaseCharge = 11;
    private const float SecondsPerPhase = 5.25f;

    /// <summary>
    /// Counts from the start of the charge and is not set back between phases: the second is due at
    /// 5.25 seconds, the third at 10.5.
    /// </summary>
    private float _chargeSeconds;
    private int _chargePhase;

    /// <summary>A charged blow is on its way.</summary>
    public bool ChargedAttack { get; set; }

    /// <summary>The damage multiplier; 1 means no charge.</summary>
    public float _FCM_Charge { get; set; } = 1;

    public bool ImprovedCharge { get; set; }

    /// <summary>A held charge does not grow against a bomb or in an item room.</summary>
    private static bool ChargeMayGrow => Sides.InBattle && Sides.Enemy is { } enemy
        && (DataManager.instance.GetEventNotDungeon() || (!enemy.IsBomb() && !InItemRoom));

    /// <summary>
    /// A room id outside the list gives null, which counts as no item room.
    /// </summary>
    private static bool InItemRoom =>
        DungeonController.instance.currentDungeon is var dungeon
        && dungeon.roomList.ElementAtOrDefault(dungeon.currentRoomId)?.IsITEM() == true;

    public void SetChargeMultiplier(CharacterStats stats, float DamageFactor)
    {
        if (_FCM_Charge != 1)
        {
            return;
        }

        _FCM_Charge = FirstCharge(stats, DamageFactor);
        if (!ImprovedCharge)
        {
            return;
        }

        _chargeSeconds = 0;
        if (Player)
        {
            Sides.Particles.InitChargeParticle();
        }

        EnterChargePhase(1);
    }

    /// <summary>
    /// ChargedAttack is only ever raised here, so the season's boost also reaches a blow whose
    /// multiplier is already back at 1; the raid island bonus needs a charge still held.
    /// </summary>
    public float GetDMGPostCharge(float dmg)
    {
        var charged = _FCM_Charge > 1;
        ChargedAttack |= charged;
        return dmg * _FCM_Charge * (ChargedAttack ? FightMode.SeasonBoost(FullCounterType.Charge) : 1)
            * (charged && Player && FightMode.RaidIsland is 1 or 2 ? 1.5f : 1);
    }

    public void EndCharge(bool activateParticleHit)
    {
        _chargeSeconds = 0;
        _FCM_Charge = 1;
        if (Player)
        {
            Sides.Particles.EndChargeParticle(activateParticleHit, ImprovedCharge);
        }
        else
        {
            Sides.Rival?.EndChargeEffect(activateParticleHit);
        }
    }

    private static float PlainCharge(CharacterStats stats) => 1.7f + (0.3f * Efc(stats));

    private float FirstCharge(CharacterStats stats, float strengthToDefence)
    {
        var charge = PlainCharge(stats);
        if (Foe is not { } foe || (Player && FightMode.Is(DungeonType.DemonBoss)))
        {
            return charge;
        }

        charge *= DamageRules.WeakHitCut(strengthToDefence, foe.Stats.DamageFactorMin, nearly: 0.8f, armoured: 0.5f);
        // The cut can push the player's charge to 1 or less, which would read as no charge; 1.01
        // keeps it alive for the tests against 1.
        return Player ? (charge <= 1 ? 1.01f : charge) * (FightMode.RaidIsland == 3 ? 1.5f : 1) : charge;
    }

    private void StepCharge(CharacterStats stats)
    {
        if (!ImprovedCharge || _FCM_Charge <= 1 || !ChargeMayGrow)
        {
            return;
        }

        _chargeSeconds += Time.StepLength;
        var fullCharge = LastPhaseCharge + PlainCharge(stats);
        if (_FCM_Charge + 0.15f < fullCharge && _chargePhase is 1 or 2 && _chargeSeconds >= _chargePhase * SecondsPerPhase)
        {
            // The last phase sets the multiplier instead of adding to it, so a cut made by
            // FirstCharge is gone by then. With an EFC of 1 and no cut, the charge goes 2, 13, 24.
            _FCM_Charge = _chargePhase == 1 ? _FCM_Charge + SecondPhaseCharge : fullCharge;
            EnterChargePhase(_chargePhase + 1);
        }
    }

    private void EnterChargePhase(int phase)
    {
        _chargePhase = phase;
        Sides.Particles.CheckChargePS(ImprovedCharge, phase, Player);
    }
}
