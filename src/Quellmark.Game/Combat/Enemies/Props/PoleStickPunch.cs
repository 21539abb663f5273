namespace Quellmark.Game.Combat;

/// <summary>A wooden man that punches from behind a shield, to practise blocks and full counters on.</summary>
public sealed class PoleStickPunch : TrainingDummy
{
    private bool shieldThrown;

    /// <summary>Loses its shield, and punches a third as often.</summary>
    public void DropShield()
    {
        Stats.SetVelocityCD(3);
        Stats._isBlocking = false;
        DetachShield();
        EndAttack();
    }

    public void DestroyEnemy() => Death();

    public override void DamageBlocked(float dmg, float mdmg, bool critic, int type, bool fc, ElementalType element)
    {
        Burst("puff");
        ShakeForBlock();
    }

    public override void Death()
    {
        DeathBool = true;
        StopUpdate = true;
        ClearFlags("isAttacking");
        SetFlag("isDeath");
        DetachShield();
        SetLessonRunning(false);
        Object.Destroy(2);
    }

    protected override void Begin()
    {
        base.Begin();
        Stats._isBlocking = true;
        Effects.ActiveLowHP(false);
        After(1, CooldownInitCombat);
    }

    private void DetachShield()
    {
        if (!shieldThrown)
        {
            shieldThrown = true;
            ThrowOff("shield", "splinters");
        }
    }
}
