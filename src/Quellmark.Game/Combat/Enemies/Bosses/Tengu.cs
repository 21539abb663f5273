/*
 * Chooses the swordmaster's attacks and moves him through his phases. EnemyAttack compares a roll
 * with the limits in _odds and raises the flag of a cut, a flying slash, the orb or the ultimate,
 * which clip events then carry on. DamageRecived offers a hit to the orb, then to the charge, and
 * then applies it; CheckFase swaps in the next phase's odds as life falls. Outside the sensei's
 * fight Begin starts him with the curse, and ResetStateEnemy does nothing until EndMaldition lifts
 * it.
 */
namespace Quellmark.Game.Combat;

/// <summary>The mountain's swordmaster: he opens with a curse, and learns a new art in each of four phases.</summary>
public sealed partial class Tengu : Enemy
{
    /// <summary>The phases after the first: the share of life that starts each, and its odds.</summary>
    private static readonly (float Life, Odds Odds)[] Phases =
        [(0.75f, new(40, 80, 100)), (0.5f, new(40, 50, 100)), (0.25f, new(40, 50, 60))];

    /// <summary>
    /// Slash at 100 takes in every roll, so the first phase has neither orb nor ultimate.
    /// </summary>
    private Odds _odds = new(50, 100, 100);

    /// <summary>In the sensei's fight he waits for a cue.</summary>
    private bool ActiveUpdate;
    private bool IsSFXMalditionActivated;

    public int Fase { get; private set; } = 1;

    protected override bool HoldsCountdown => IsSet("isMaldition") || (FightMode.InSenseiCombat && !ActiveUpdate);

    public void OnboardingAttack()
    {
        Fight.isInBattle = true;
        Stats._attackMaxCd = 0.5f;
        _odds = _odds with { Punch = 100 };
        ActiveUpdate = true;
        EndMove();
    }

    public override void EnemyAttack()
    {
        Stats._isAttacking = true;
        Hero.NumberBlocksToCounter = 0;
        var roll = Roll();
        // With the last phase's limits of 40, 50 and 60, a roll of 0 to 39 is a melee cut, 40 to
        // 49 a flying slash, 50 to 59 the orb and 60 to 99 the ultimate.
        if (roll < _odds.Slash)
        {
            Cut(melee: roll < _odds.Punch);
        }
        else if (roll >= _odds.Orb)
        {
            StartUltimate();
        }
        else if (OrbTemp is null)
        {
            SetFlag("isOrbing");
        }
        else
        {
            // The last orb is still out or cooling down, so a second roll picks one of the two
            // cuts at even odds.
            Cut(melee: Roll() < 50);
        }
    }

    [ClipEvent]
    public void PlayPSMaldition() => Burst("curse");

    [ClipEvent]
    public void CursedPoison() => Hero._AS.ActiveState("CursedPoison", 5f, true);

    [ClipEvent]
    public void EndMaldition()
    {
        ClearFlags("isMaldition");
        StopUpdate = false;
    }

    [ClipEvent]
    public void Shooting()
    {
        StopUpdate = true;
        Shoot(Shot.WindSlash);
    }

    [ClipEvent]
    public void EndShootAnim()
    {
        ClearFlags("isSlash");
        After(0.5f, CooldownFinishShoot);
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        // A hit that breaks the orb is used up by it and costs him no life.
        if (TryBreakOrb((SlashType)type))
        {
            return;
        }

        // Runs before the damage: it sets Hitted, which keeps ActiveHit from adding a flinch, and
        // picks a reaction of its own, so feedback is dropped for that hit.
        var interrupted = TryInterruptCharge();
        base.DamageRecived(dmg, mdmg, type, feedback && !interrupted, critic, fc, element);
        CheckFase();
    }

    public override void SpikeDmg(float dmg, float mdmg, ElementalType element)
    {
        base.SpikeDmg(dmg, mdmg, element);
        CheckFase();
    }

    public override void SpikeDmg(float dmg, float mdmg, bool critic, ElementalType element)
    {
        base.SpikeDmg(dmg, mdmg, critic, element);
        CheckFase();
    }

    public override void ActiveHit()
    {
        if (ActiveInactive)
        {
            return;
        }

        if (!IsSet("isMaldition") && !Hitted && Flinch(Stats._isAttacking, "isChargingUlti", "isSlash", "isOrbing"))
        {
            StopUpdate = false;
        }

        Hitted = false;
    }

    public override bool CanInterrupt() =>
        CanInterruptUnless("isMaldition", "isPerformUlti", "isChargingUlti", "isHitUlti", "isOrbing");

    public override void ResetStateEnemy()
    {
        if (!IsSet("isMaldition"))
        {
            ForgetUltimate();
            base.ResetStateEnemy();
        }
    }

    /// <summary>He wears the same colours at every difficulty.</summary>
    public override void ChangeColorDificulty()
    {
    }

    public override void Death()
    {
        Hero._AS.CureCursedPoison();
        DropOrb();
        SetCharging(false);
        // Both flags go up at once, while the base death waits 1.5 seconds, so whatever tests
        // DeathBool already counts him as dead.
        NoApplyDeath = true;
        DeathBool = true;
        if (!DeathByHimself)
        {
            ResetAnimator();
            SetFlag("isDeath");
        }

        if (FightMode.Is(DungeonType.CursedRift) && Fight.isinBoss)
        {
            Fight._combat_rift.init_timer = false;
        }

        After(1.5f, base.Death);
    }

    protected override void Begin()
    {
        Fight.isGiantBoss = true;
        base.Begin();
        if (!FightMode.InSenseiCombat)
        {
            SetFlag("isMaldition");
        }
    }

    /// <summary>A bell tolls once a second for as long as the curse lasts.</summary>
    protected override void Think()
    {
        // Equal flags mean no change since the last call, so only the start or the end of the
        // poison gets past. At the end, Cancel breaks the chain that PlayMalditionSFX keeps up by
        // scheduling itself.
        if (Hero._AS.isinCursedPoison == IsSFXMalditionActivated)
        {
            return;
        }

        IsSFXMalditionActivated = !IsSFXMalditionActivated;
        Cancel(PlayMalditionSFX);
        if (IsSFXMalditionActivated)
        {
            After(1, PlayMalditionSFX);
        }
    }

    private void PlayMalditionSFX()
    {
        Play(FmodSFXDungeonEmitterType.TenguCurseRing);
        After(1, PlayMalditionSFX);
    }

    private void Cut(bool melee) => SetFlag(melee ? "isAttacking" : "isSlash");

    private void CooldownFinishShoot() => Rest();

    private void Rest(params ReadOnlySpan<string> flags)
    {
        Stats._isAttacking = false;
        EndMove(flags);
    }

    /// <summary>One phase at most for each hit, however hard.</summary>
    private void CheckFase()
    {
        // The entry at Fase - 1 is the phase to come. A blow from 80 to 40 percent turns phase 1
        // into 2, and the next hit, with life still under 50, makes it 3. In phase 4 no entry is
        // left, and the first test ends it.
        if (Fase > Phases.Length || Stats._CRRHP > MaxLife * Phases[Fase - 1].Life)
        {
            return;
        }

        _odds = Phases[Fase - 1].Odds;
        Fase++;
        // Fase only rises, so each of these multipliers is applied once.
        if (Fase == 3)
        {
            Stats.mulAttack *= 1.25f;
        }
        else if (Fase == 4)
        {
            Stats.mulDefense /= 1.2f;
        }
    }

    /// <summary>Rising limits on a roll of 0 to 99. Whatever lies above the last is the ultimate.</summary>
    private readonly record struct Odds(int Punch, int Slash, int Orb);
}
