namespace Quellmark.Game.Combat;

/// <summary>
/// A wooden man that punches from behind a shield, to practise blocks and full counters on. It keeps the shield until it
/// falls: no clip of it drops the shield, since the lesson ends with its fall.
/// </summary>
public sealed class PoleStickPunch : TrainingDummy
{
    private bool shieldThrown;

    public void DestroyEnemy() => Death();

    /// <summary>Its blow arrives: while the lesson counts blocks, it asks whether the guard was up.</summary>
    public override void ApplyDmg()
    {
        if (DojoController.instance is { PoleDead: false } dojo)
        {
            dojo.CheckIsBlocked();
        }

        base.ApplyDmg();
    }

    public override void MakeFC(int IDFC) => DojoController.instance?.CheckFC();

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
