/*
 * Alternates a low sweep, flagged isLow, with a stunning blow started by StunStart. EnemyAttack
 * chooses by roll, and ApplyDmg adds the stun when the isAttacking flag is up. The charge effect
 * shows from the cancel window until the blow lands or is interrupted.
 */
namespace Quellmark.Game.Combat;

/// <summary>The one-eyed monk: a low sweep, or a blow from above that stuns through any plain block.</summary>
public sealed class Mehitotsubo : Enemy
{
    private const int LowOdds = 50;

    private int probabilityAttack = LowOdds;
    private bool FirstAttack = true;

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        Stats._isAttacking = true;
        var wantsToStun = Roll() > probabilityAttack;
        // The first roll for a stun is turned into a sweep and clears FirstAttack; sweeps rolled
        // before it leave the flag up.
        if (wantsToStun && !FirstAttack)
        {
            StunStart();
            return;
        }

        FirstAttack &= !wantsToStun;
        SetFlag("isLow");
    }

    [ClipEvent]
    public void EndLow()
    {
        ClearFlags("isLow");
        EndAttack();
    }

    [ClipEvent]
    public void EndStun() => EndAttack();

    public override void ApplyDmg()
    {
        base.ApplyDmg();
        ShowPart("charge", false);
        if (IsSet("isAttacking"))
        {
            After(0.095f, () => StunHero(4));
        }
    }

    public override void ActiveCanCancelTrue()
    {
        // The OR can open the cancel window but does not close one that is already open.
        CanCancelAction |= !CanCancelBlocked;
        ShowPart("charge", IsSet("isAttacking"));
    }

    public override void ActiveHit()
    {
        if (!DeathBool && GivesWay(Stats._isAttacking))
        {
            ShowPart("charge", false);
            ShowHit("isLow");
        }
    }

    protected override void Think() => CanCancelBlocked = false;

    private void StunStart()
    {
        // Raising the threshold from 50 to 100 for ten seconds holds back another stunning blow.
        probabilityAttack = 100;
        After(10, () => probabilityAttack = LowOdds);
        StartMelee();
    }
}
