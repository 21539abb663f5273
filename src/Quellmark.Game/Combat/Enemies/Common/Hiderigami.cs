/*
 * Chooses between a punch and a headbutt, and can chain the second onto the first. A blow
 * schedules CheckPunch, which starts the headbutt if the punch met neither a block nor a counter
 * and the difficulty is above 0. MakeHeadAfterPunch then tells EndAttack to leave the enemy held
 * until EndAttackHead closes the chain.
 */
namespace Quellmark.Game.Combat;

/// <summary>The one-armed drought spirit. It is quick, and on harder runs a punch that lands is followed by its head.</summary>
public sealed class Hiderigami : Enemy
{
    private const int PunchOdds = 50;
    private const float Softened = 0.75f;

    private bool MakingPunch;
    private bool MakeHeadAfterPunch;

    public override void EnemyAttack()
    {
        Stats.mitigator = Dificulty == 0 ? Softened : 1;
        Hero.NumberBlocksToCounter = 0;
        if (Roll() >= PunchOdds)
        {
            InitHeadBut();
            return;
        }

        MakingPunch = true;
        AddAttack();
    }

    public override void ApplyDmg()
    {
        base.ApplyDmg();
        After(0.05f, CheckPunch);
        // Cleared after the check is scheduled but before it runs, so CheckPunch can raise it
        // again for this blow, and the headbutt's own hit lowers it.
        MakeHeadAfterPunch = false;
    }

    public override void EndAttack()
    {
        ClearFlags("isHit", "isAttacking");
        Stats.resetCDAttack();
        // With a headbutt to follow, StopUpdate must stay on, or the enemy would resume between
        // the two blows.
        if (!MakeHeadAfterPunch)
        {
            CanCancelAction = false;
            StopUpdate = false;
        }
    }

    [ClipEvent]
    public void EndAttackHead()
    {
        ClearFlags("HeadHit");
        base.EndAttack();
    }

    public override void ActiveHit()
    {
        if (Flinch(IsSet("isAttacking", "HeadHit"), "HeadHit"))
        {
            StopUpdate = false;
        }
    }

    protected override void Begin()
    {
        base.Begin();
        Stats.SetVelocityCD(0.35f);
    }

    private void InitHeadBut()
    {
        if (MakeHeadAfterPunch && Dificulty == 1)
        {
            Stats.mitigator = Softened;
        }

        CanCancelAction = false;
        // Keeps the headbutt's own hit from passing CheckPunch and chaining another.
        MakingPunch = false;
        StopUpdate = true;
        SetFlag("HeadHit");
    }

    private void CheckPunch()
    {
        if (MakingPunch && !Hero.Stats._isBlocking && !HeroIsCountering && Dificulty > 0)
        {
            MakeHeadAfterPunch = true;
            InitHeadBut();
            ClearFlags("isAttacking");
        }
    }
}
