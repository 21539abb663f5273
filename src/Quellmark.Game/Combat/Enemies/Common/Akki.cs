namespace Quellmark.Game.Combat;

/// <summary>A small oni that parries every slash it sees coming, except around its own attack.</summary>
public sealed class Akki : Enemy
{
    private bool OnceBlock;
    private bool CanBlocking = true;

    public override void EnemyAttack()
    {
        base.EnemyAttack();
        CanBlocking = false;
        After(2.5f, () => CanBlocking = true);
    }

    [ClipEvent]
    public void InitBlock()
    {
        Stats._isBlocking = true;
        After(1, () => Stats._isBlocking = false);
    }

    public override void EndBlocking()
    {
        Stats._isBlocking = false;
        ClearFlags("isBlocking");
        StopUpdate = false;
    }

    /// <summary>Clip event: the sensei stops time to teach the full counter.</summary>
    public void OnboardingTime()
    {
        if (FightMode.InSenseiCombat)
        {
            OnboardingController.instance.InitAttackAkki();
        }
    }

    protected override void Think()
    {
        if (!CanBlocking || OnceBlock || DeathBool || IsStunned || IsSet("isAttacking") || !Hero.Animator.GetBool("isAttacking"))
        {
            return;
        }

        OnceBlock = true;
        Stats._isBlocking = true;
        StopUpdate = true;
        SetFlag("isBlocking");
        After(1, () => OnceBlock = false);
    }

    protected override DamageLabel LabelBlockedHit(bool critic) => LabelPlainBlock(critic);
}
