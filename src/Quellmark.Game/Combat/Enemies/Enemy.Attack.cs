namespace Quellmark.Game.Combat;

// Starting attacks and landing their blows on the player.
public partial class Enemy
{
    /// <summary>How long before a blow the auto driver raises the guard.</summary>
    public const float AutoBlockLead = 0.125f;

    private const float ShotDelay = 0.05f;

    /// <summary>The next blow lands even while the animation blends.</summary>
    public bool IsinTransition { get; set; }

    /// <summary>The next blow comes from a projectile, so the animation has no say in it.</summary>
    public bool ShootDmg { get; set; }

    /// <summary>What the rolled attack is worth on the player.</summary>
    protected virtual float BlowDamage(float attack) => attack * Stats.m_multAttack / CampaignDungeonId switch
    {
        1 => 2.25f,
        2 => 1.75f,
        3 => 1.35f,
        _ => 1,
    };

    /// <summary>The magic damage that its blow carries.</summary>
    protected virtual float BlowMagic => Stats._MATT;

    /// <summary>One of its blows has landed as a critical hit.</summary>
    protected virtual void LandedCritical()
    {
    }

    public virtual void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        StartMelee();
    }

    public override void SetAttack(bool state)
    {
        Stats._isAttacking = state;
        if (state)
        {
            SetFlag("isAttacking");
        }
    }

    public override void EndAttack()
    {
        Stats._isAttacking = false;
        CanCancelAction = false;
        EndMove("isHit", "isAttacking");
    }

    public override void ResetBoolAttacks()
    {
        CanCancelBlocked = false;
        Stats.resetCDAttack();
        ClearFlags("isAttacking");
    }

    /// <summary>Clip event: from here to the blow, a hit breaks the attack off.</summary>
    public virtual void ActiveCanCancelTrue()
    {
        if (!FightMode.InSenseiCombat && !CanCancelBlocked)
        {
            CanCancelAction = true;
        }
    }

    /// <summary>Clip event, just before a blow.</summary>
    public void BlockAuto() => Fight._AGC.MakeBlock();

    /// <summary>Clip event: the sensei stops time to teach the block.</summary>
    public void AttackOnboarding()
    {
        if (FightMode.InSenseiCombat)
        {
            OnboardingController.instance.InitAttackSurippa();
        }
    }

    public override void ApplyDodge() => Effects.ExecuteParticleEnemy("DodgeEnemy");

    public override void ApplyDmg() => LandBlow(Strike, shotCounts: true);

    /// <summary>A blow that pierces the guard. Only a thrown blow is spared the blending test, and this one is never thrown.</summary>
    public override void ApplyDmgPenetration() => LandBlow(Pierce, shotCounts: false);

    /// <summary>One of its projectiles has reached the player.</summary>
    public virtual void ApplyDmgShoot()
    {
        BlockAuto();
        After(Fight._AGC.IsInAuto ? AutoBlockLead : ShotDelay, CDApplyDmgShoot);
    }

    public virtual void ApplyAS()
    {
        if (Roll() < ProbabilityState)
        {
            Hero.CheckState(ASName);
        }
    }

    protected void StartMelee()
    {
        if (damageTypeMelee != DamageType.None)
        {
            Hero.recievingDamageType = damageTypeMelee;
        }

        if (!DeathBool)
        {
            AddAttack();
        }
    }

    /// <summary>Lowers the move's flags and starts a fresh countdown.</summary>
    protected void EndMove(params ReadOnlySpan<string> flags)
    {
        ClearFlags(flags);
        Stats.resetCDAttack();
        StopUpdate = false;
    }

    /// <summary>Stuns the player through the guard. Only a full counter or an ultimate escapes it.</summary>
    /// <returns>Whether the stun took.</returns>
    public static bool StunHero(float seconds)
    {
        var hero = Hero;
        if (hero.GetIsMakingUlti() || hero.Stats.Countering || hero._AS.Stuned)
        {
            return false;
        }

        hero._AS.ActiveState("Stun", seconds, true);
        if (hero.Stats._isBlocking)
        {
            Effects.ExecuteParticle("BreakBlock");
        }

        return true;
    }

    private void CDApplyDmgShoot()
    {
        ShootDmg = true;
        ApplyDmg();
    }

    /// <summary>No blow is dodged: evasion is a stat on paper only, and its test always answers no.</summary>
    private void LandBlow(Action<bool> deal, bool shotCounts)
    {
        if (DeathBool)
        {
            return;
        }

        SetCancel();
        var thrown = shotCounts && ShootDmg;
        var blending = !IsinTransition && !thrown && Animator.IsBlending;
        IsinTransition = false;
        ShootDmg &= !shotCounts;
        if (!Fight.isinDmgCombo && !blending)
        {
            CanCancelBlocked = false;
            var critic = Stats.setCalculateATT(Hero.Stats.getDEFGameplay());
            Hero.PlayRecievingDamageSFX();
            deal(critic);
            if (critic)
            {
                LandedCritical();
            }

            ApplyAS();
        }

        Hero.recievingDamageType = damageTypeMelee;
    }

    private void Strike(bool critic)
    {
        var damage = BlowDamage(Stats.getCalculateATT());
        if (Hero._AS.isStrawDoll())
        {
            damage = Hero._AS.CheckStrawDoll(damage);
        }

        var charmed = _AS.isCharmed() && !isRageStat;
        Hero.CheckAttackRecived(charmed ? 0 : damage, charmed ? 0 : BlowMagic, 0, true, critic, true, true, Stats.EleType);
    }

    private void Pierce(bool critic)
    {
        if (Hero.CheckAttackRecivedPenetration(Stats.getCalculateATT(), Stats._MATT, 0, true, critic, true, Stats.EleType)
            && critic)
        {
            Hero.ExecuteParticle("CriticalPlayer");
        }
    }
}
