/*
 * Runs an enemy that takes turns between attacking and showing a weak spot. EnemyAttack picks the
 * turn, clip events open and close Weak, and IsOpen decides whether ordinary and spike damage gets
 * through. A hit while it is open leads to Topple, which stuns it. Think compares this tick's stun
 * with the last one and calls ComeRound when it ends, which sets up the next attack.
 */
namespace Quellmark.Game.Combat;

/// <summary>A jester in a music box. Nothing hurts it while the lid is shut; one hit while it is out stuns it.</summary>
public sealed class PayaSako : Enemy
{
    private const int AttackOdds = 50;

    /// <summary>
    /// Goes from 50 to 0 after an attack, so no roll of zero or more attacks twice running. Showing
    /// the weak spot puts it back to 50, and waking from a stun sets it to 100.
    /// </summary>
    private int probabilityAttack = AttackOdds;
    private bool onceStun;

    public bool Weak { get; private set; }

    /// <summary>
    /// Wider than Weak: it also covers the cancel window, a stun, and the time when isWeak is set
    /// but the clip has not yet raised Weak.
    /// </summary>
    public bool IsOpen => Weak || CanCancelAction || IsStunned || IsSet("isWeak");

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        CanCancelAction = false;
        if (Roll() < probabilityAttack)
        {
            probabilityAttack = 0;
            AddAttack();
        }
        else
        {
            probabilityAttack = AttackOdds;
            SetFlag("isWeak");
        }
    }

    [ClipEvent]
    public void SetWeakTrue() => SetWeak(true);

    [ClipEvent]
    public void SetWeakFalse() => SetWeak(false);

    [ClipEvent]
    public void endWeak()
    {
        SetWeak(false);
        EndMove("isWeak");
    }

    public override bool CheckAttackRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element) =>
        base.CheckAttackRecived(dmg, mdmg, type, feedback, critic, fc, chargeAllowed && IsOpen, element);

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        if (!IsOpen)
        {
            ShowGuard(broke: false);
            return;
        }

        var label = new DamageLabel(critic)
            .Broken(GuardFactor < Stats.DamageFactorMin).Armored(HeroIsOutmatched).Broken(HeroOverpowers);
        TakeHit(dmg, mdmg, type, feedback, label, element);
        Topple();
    }

    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        if (!IsOpen)
        {
            ShowGuard(broke: false);
            return;
        }

        if (type == SourceDamage.Release)
        {
            Topple();
        }

        base.SpikeDmg(dmg, mdmg, type, element);
    }

    public override void TrueDMG(float dmg, ElementalType element)
    {
        if (Weak)
        {
            base.TrueDMG(dmg, element);
        }
    }

    public override void MakeFC(int IDFC)
    {
        if (IDFC != (int)FullCounterType.Stun)
        {
            // Does not ask IsOpen, so a full counter topples it even with the lid shut. Topple
            // checks again after the delay and does nothing if it is stunned or dead by then.
            After(0.75f, Topple);
        }
    }

    public override void ActiveHit()
    {
        if (!DeathBool && ShowHit())
        {
            endWeak();
        }
    }

    public override void InitComboEffect()
    {
        SetWeak(true);
        // Weak alone holds it open during the combo; the flag for the weak display is dropped.
        ClearFlags("isWeak");
        base.InitComboEffect();
    }

    public override void EndComboEffect()
    {
        endWeak();
        base.EndComboEffect();
    }

    /// <summary>
    /// Sets Weak directly, so it opens even during an ultimate, when SetWeak would keep the old
    /// value.
    /// </summary>
    public override void ResetStateEnemy() => Weak = true;

    public override void PlaySFX(int sfxType)
    {
        base.PlaySFX(sfxType);
        if (sfxType == (int)FmodSFXDungeonEmitterType.KibakoCrankEnd)
        {
            StopCrank();
        }
    }

    public override void Death()
    {
        StopCrank();
        base.Death();
    }

    /// <summary>The box shuts out every altered state but slow motion, which has to run out for a time stop to end.</summary>
    protected override void TickStates() => _AS.StepSlowAnim();

    protected override void Think()
    {
        if (DeathBool)
        {
            return;
        }

        // onceStun holds the last tick's stun: true then and false now means it has just ended, so
        // ComeRound runs once. The other branch clears an isStun flag left up without that change
        // being seen.
        if (onceStun && !IsStunned)
        {
            ComeRound();
        }
        else if (!IsStunned && IsSet("isStun"))
        {
            Recover();
        }

        onceStun = IsStunned;
    }

    private void StopCrank() => StopSFX((int)FmodSFXDungeonEmitterType.KibakoCrankLoop);

    /// <summary>
    /// During the player's ultimate the clip events cannot change Weak, so an open box stays open.
    /// </summary>
    private void SetWeak(bool weak) => Weak = Hero.MakingUlti ? Weak : weak;

    private void Topple()
    {
        if (IsStunned || DeathBool)
        {
            return;
        }

        // Read before it is cleared below: a topple inside the cancel window counts as a counter
        // and shows its effect.
        if (CanCancelAction)
        {
            Effects.ExecuteParticleEnemy("CounterEnemy");
        }

        CanCancelAction = false;
        SetWeak(false);
        StopCrank();
        StunSelf();
    }

    /// <summary>Half the time it wakes from a stun straight into an attack.</summary>
    private void ComeRound()
    {
        CanCancelAction = false;
        // Stays at 100 on both ways out, because the attack started below does not pass through
        // EnemyAttack.
        probabilityAttack = 100;
        Weak = false;
        if (Rng.Range(0, 2) == 1 || Hero.MakingUlti)
        {
            Recover();
            return;
        }

        Hero.NumberBlocksToCounter = 0;
        ClearFlags("isStun");
        SetFlag("isAttacking");
    }

    private void Recover()
    {
        ClearFlags("isStun");
        SetFlag("Recovery");
        After(1, () => ClearFlags("Recovery"));
    }
}
