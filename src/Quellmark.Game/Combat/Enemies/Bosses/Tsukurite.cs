namespace Quellmark.Game.Combat;

/// <summary>The puppet-maker. It is open only while it attacks or is stunned, and once in every fight it plays dead.</summary>
public sealed partial class Tsukurite : Enemy
{
    private const int ChargedOdds = 35;
    private const float TimeStun = 4;

    private int probabilityAttack = ChargedOdds;
    private bool AttackCharged;

    /// <summary>In the stun that it gives itself when a hit gets through.</summary>
    private bool Stuned;

    /// <summary>A stun takes a moment to set in, and is not to be questioned before this time.</summary>
    private float _retestStunAt;

    protected override int Experience => 40;

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        AttackCharged = Roll() < probabilityAttack;
        if (!AttackCharged)
        {
            SetFlag("FastAttack");
            return;
        }

        probabilityAttack = Hero._AS.Stuned ? probabilityAttack : ChargedOdds;
        SetAttack(true);
    }

    /// <summary>Clip event: its guard drops.</summary>
    public void ActiveCanCancel() => SetWindow(true);

    /// <summary>Clip event: its guard is back.</summary>
    public void FalseCanCancel() => SetWindow(false);

    [ClipEvent]
    public void GoToIDLEStun()
    {
        AttackCharged = false;
        Stats._isBlocking = false;
        ClearFlags("isHit");
        SetFlag("isStun");
    }

    public override void EndAttack()
    {
        CanCancelAction = false;
        EndMove("isHit", "isAttacking", "FastAttack");
    }

    public override void ApplyDmg()
    {
        base.ApplyDmg();
        After(0.095f, CheckStun);
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        var exposed = Hero.MakingUlti || Stuned || CanCancelAction || isinCombo || isinIDLEFakeDeath;
        if (DeathBool || (!exposed && !IsStunned))
        {
            return;
        }

        if (!exposed)
        {
            Stuned = true;
            ClearFlags("SpecialAttack");
        }

        base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
    }

    public override void DamageRecivedHeavy(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool imblockeable, bool chargeAllowed,
        ElementalType element) =>
        base.DamageRecivedHeavy(dmg, mdmg, type, false, critic, fc, imblockeable, false, element);

    public override void ActiveHit()
    {
        if (FlinchInFalseDeath() || CanCancelBlocked || DeathBool || isinCombo)
        {
            return;
        }

        CanCancelAction = false;
        AttackCharged = false;
        if (!Stuned)
        {
            ShowHit("FastAttack");
            ShowGuard(broke: true);
            Collapse(graceSeconds: 0.1f);
        }

        Stats.resetCDAttack();
        Stats._isAttacking = false;
    }

    public override void InitComboEffect()
    {
        ClearFlags("FastAttack");
        base.InitComboEffect();
    }

    public override void EndComboEffect()
    {
        StartAnimation();
        GoToIDLEStun();
        isinCombo = false;
        Collapse(graceSeconds: 2);
    }

    public override bool CanInterrupt() => CanInterruptUnless("FakeIDLEDeath");

    /// <summary>Not even an ultimate makes it drop what it is doing.</summary>
    public override void ResetStateEnemy()
    {
    }

    public override void Death()
    {
        ShowPart("glow", false);
        base.Death();
    }

    protected override void Begin()
    {
        base.Begin();
        Stats._isBlocking = true;
        Stats.SetVelocityCD(1.75f);
        _AS.SpecialStun = true;
        StopUpdate |= FightMode.InSenseiCombat;
    }

    protected override void Think()
    {
        if (Stuned && Time.Now >= _retestStunAt)
        {
            RetestStun();
        }

        PlayDead();
    }

    protected override DamageLabel LabelBlockedHit(bool critic) => LabelPlainBlock(critic);

    private void SetWindow(bool open)
    {
        ShowPart("glow", open);
        CanCancelAction = open;
        Stats._isBlocking = !open;
    }

    private void Collapse(float graceSeconds)
    {
        ShowPart("glow", false);
        Play(FmodSFXDungeonEmitterType.TsukuriteStun);
        _retestStunAt = Time.Now + graceSeconds;
        StunSelf(TimeStun);
        Stuned = true;
        StopUpdate = true;
    }

    private void RetestStun()
    {
        // Its own stun ends with the real one, except in the false death, which cuts it short.
        if (IsStunned != isinIDLEFakeDeath)
        {
            return;
        }

        Stuned = false;
        ClearFlags("isStun");
        if (!isinIDLEFakeDeath)
        {
            StopUpdate = false;
            Stats._isBlocking = true;
        }
    }

    /// <summary>A charged blow that stuns the player opens a flurry of fast ones.</summary>
    private void CheckStun()
    {
        if (!AttackCharged || !StunHero(5))
        {
            return;
        }

        probabilityAttack = 0;
        After(9, () => probabilityAttack = 100);
        Stats.SetVelocityCD(0.1f);
        After(5, () => Stats.SetVelocityCD(10));
    }
}
