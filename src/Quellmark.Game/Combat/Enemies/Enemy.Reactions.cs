namespace Quellmark.Game.Combat;

// Flinching from hits, and standing still for the player's combos and ultimates.
public partial class Enemy
{
    private const float FrozenSpeed = 0.05f;

    public bool isinCombo { get; set; }

    /// <summary>The player's ultimate or awakening is playing: no countdown, and altered states stand still.</summary>
    public bool isMakingUltiPlayer { get; set; }

    protected static bool HeroIsCountering => Hero.Stats.Countering;

    /// <summary>Reacts to a hit that got through.</summary>
    public virtual void ActiveHit() => Flinch(IsSet("isAttacking"));

    public virtual void EndHit() => ClearFlags("isHit");

    /// <summary>Whether a quake may break what it is doing.</summary>
    public virtual bool CanInterrupt() => CanInterruptUnless();

    public virtual void InitComboEffect()
    {
        if (isinCombo)
        {
            return;
        }

        isinCombo = true;
        EndAttack();
        StopUpdate = true;
        After(0.05f, Relentitzar);
    }

    public virtual void EndComboEffect()
    {
        Cancel(Relentitzar);
        StartAnimation();
        SetFlag("isHit");
        After(0.5f, cooldownStop);
    }

    /// <summary>Reels for a moment under a full counter.</summary>
    public void FCLowSpeed()
    {
        Animator.Speed = 0.3f;
        After(0.75f, StartAnimation);
    }

    public void StopAnimation() => Animator.Speed = 0.25f;

    public void StartAnimation() => Animator.Speed = 1;

    public void Stop() => After(1.25f, () => StopUpdate = true);

    public void InitUlti()
    {
        isMakingUltiPlayer = true;
        SetSpeedUnlessSlowed(FrozenSpeed);
    }

    /// <summary>Drops whatever it was doing, just before an ultimate, a katana or a bomb strikes it.</summary>
    public void PreHit()
    {
        ResetStateEnemy();
        SpecialCase();
        ResetProj();
        SetSpeedUnlessSlowed(1);
    }

    public virtual void EndUlti()
    {
        Stats._currAttackCd *= 0.25f;
        isMakingUltiPlayer = false;
        StopUpdate = false;
        continueAnimState();
    }

    public virtual void continueAnimState()
    {
        if (IsStunned)
        {
            SetFlag("isStun");
        }
    }

    public virtual void ResetStateEnemy() => EndCombat();

    /// <summary>A kind undoes its special move here.</summary>
    public virtual void SpecialCase()
    {
    }

    public virtual void ResetProj() => EventManager.TriggerEvent(GameEvents.DestroyAllProjectiles);

    public void EndCombat()
    {
        AbandonMove();
        ResetAnimator();
    }

    /// <summary>Forgets the attack in hand and waits to be released.</summary>
    protected void AbandonMove()
    {
        CanCancelAction = false;
        Stats._isAttacking = false;
        Stats.resetCDAttack();
        StopUpdate = true;
    }

    /// <summary>The usual reaction: a move it is committed to goes on unless its cancel window is open.</summary>
    /// <returns>Whether it flinched.</returns>
    protected bool Flinch(bool committed, params ReadOnlySpan<string> moves) =>
        !CanCancelBlocked && !DeathBool && GivesWay(committed) && ShowHit(moves);

    protected bool GivesWay(bool committed)
    {
        if (!CanCancelAction)
        {
            return !committed;
        }

        BreakOff();
        return true;
    }

    protected bool ShowHit(params ReadOnlySpan<string> moves)
    {
        if (isinCombo)
        {
            return false;
        }

        ClearFlags("isAttacking");
        ClearFlags(moves);
        SetFlag("isHit");
        return true;
    }

    /// <summary>Loses its attack to a well-timed hit. It cannot lose another before it has landed one.</summary>
    protected void BreakOff()
    {
        CanCancelBlocked = true;
        CanCancelAction = false;
        Stats._isAttacking = false;
        EndMove();
        if (!HeroIsCountering && !Fight.BombLaunched && !_AS.IsASEStateActive("Quake"))
        {
            Effects.ExecuteParticleEnemy("CounterEnemy");
        }
    }

    protected bool CanInterruptUnless(params ReadOnlySpan<string> moves) =>
        _target is null || !(Hero.GetIsMakingUlti() || HeroIsCountering || IsSet(moves));

    protected void StunSelf(float seconds = 5) => _AS.ActiveState("Stun", seconds, false);

    private void Relentitzar() => Animator.Speed = FrozenSpeed;

    private void cooldownStop()
    {
        isinCombo = false;
        StopUpdate = false;
    }

    private void SetSpeedUnlessSlowed(float speed)
    {
        if (!_AS.isinSlowAnim)
        {
            Animator.Speed = speed;
        }
    }
}
