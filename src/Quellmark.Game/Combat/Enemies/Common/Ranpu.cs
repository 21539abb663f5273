/*
 * Mixes a plain attack with a dazzling flash, steered by the threshold in probabilityAttack.
 * Outside the teaching dungeons the threshold starts at 100, drops to 60 after five seconds, and
 * returns to 100 for thirty seconds after each flash. In the teaching dungeons it goes from 100 to
 * 0 to force the flash, then back to 100 for good.
 */
namespace Quellmark.Game.Combat;

/// <summary>The haunted lantern, which now and then dazzles the player and strikes out of the glare.</summary>
public sealed class Ranpu : Enemy
{
    private const int Always = 100;
    private const int AttackOdds = 60;

    private int probabilityAttack = Always;

    /// <summary>In the teaching dungeons it attacks once, flashes once, and then only attacks.</summary>
    private bool doNewbieBehaviour;
    private bool onceFlash;

    public override void EnemyAttack()
    {
        CanCancelAction = false;
        if (DeathBool)
        {
            return;
        }

        if (Roll() < probabilityAttack)
        {
            // While teaching, the first attack sets the threshold to 0, so the next turn cannot
            // pass this test and must flash.
            probabilityAttack = doNewbieBehaviour ? 0 : probabilityAttack;
            SetAttack(true);
            return;
        }

        if (doNewbieBehaviour)
        {
            doNewbieBehaviour = false;
            onceFlash = true;
            probabilityAttack = Always;
        }

        SetFlag("Bright");
    }

    public void FirstActFlashBehaviour() => doNewbieBehaviour = true;

    [ClipEvent]
    public void Bright()
    {
        CanCancelAction = false;
        Burst("glare");
        probabilityAttack = Always;
        // During these thirty seconds the lantern sticks to plain attacks; ChangeProbability then
        // brings the flash back, unless the lesson is over.
        After(30, ChangeProbability);
    }

    [ClipEvent]
    public void EndBrightAnim()
    {
        ClearFlags("Bright");
        StopUpdate = false;
    }

    public override void ActiveHit() => Flinch(IsSet("isAttacking", "Bright"), "Bright");

    public override void InitComboEffect()
    {
        SetFlag("Bright");
        base.InitComboEffect();
    }

    public override void Death()
    {
        ClearBursts();
        base.Death();
    }

    protected override void Begin()
    {
        base.Begin();
        if (CampaignDungeonId is 3 or 5 or 8)
        {
            FirstActFlashBehaviour();
        }
        else
        {
            After(5, ChangeProbability);
        }
    }

    /// <summary>
    /// Once onceFlash is set, the delayed calls leave the threshold at 100, which keeps the lantern
    /// from flashing again.
    /// </summary>
    private void ChangeProbability() => probabilityAttack = onceFlash ? probabilityAttack : AttackOdds;
}
