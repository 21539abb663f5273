/*
 * Runs an enemy whose Cover and ShowingCover decide whether a hit counts. EnemyAttack rolls for a
 * claw, a duck or a peep and sets an animation flag; the clip events then change the cover, the
 * guard and the attack state at the right frames. Hits come back through DamageRecived and
 * ActiveHit, while a release or a full counter can go to KnockOver. Think copies Cover to the
 * animator each time it runs.
 */
namespace Quellmark.Game.Combat;

/// <summary>The river imp. It ducks under its shell, where only a full counter, an ultimate or its own curiosity exposes it.</summary>
public sealed class Kappa : Enemy
{
    private const int AttackOdds = 50;

    private static readonly string[] Moves = ["isCovering", "isAttacking", "isAttackingCover", "ShowCover"];

    /// <summary>
    /// A roll below this claws: at 50, a 49 claws and a 50 ducks or peeps. EndCover raises it to
    /// 100, and a claw out of the shell puts it back to 50.
    /// </summary>
    private int probabilityAttack = AttackOdds;
    /// <summary>
    /// True from a claw under the shell until EndAttack or EndCover; MakeFC knocks it over just in
    /// that span.
    /// </summary>
    private bool isAttackingCovered;

    /// <summary>Hit within the last second: the shell will not close.</summary>
    private bool Hited;
    /// <summary>
    /// Set by KnockOver so that the next ordinary ActiveHit skips React, which would reset the
    /// flags KnockOver has just chosen.
    /// </summary>
    private bool DoNotDoHit;

    public bool Cover { get; private set; }

    /// <summary>Peeping out from under the shell, and open to hits.</summary>
    public bool ShowingCover { get; private set; }

    private string HitFlag => Cover ? "isHitCover" : "isHit";

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        if (Roll() < probabilityAttack)
        {
            Claw();
        }
        else if (Cover)
        {
            ShowingCover = true;
            Stats._isBlocking = false;
            SetFlag("ShowCover");
        }
        else
        {
            Stats._isAttacking = true;
            // Opens the window in which a hit can stop the duck, unless CanCancelBlocked forbids
            // it. AddCoverEffect shuts it once the shell closes.
            CanCancelAction |= !CanCancelBlocked;
            SetFlag("isCovering");
        }
    }

    [ClipEvent]
    public void AddCoverEffect()
    {
        // A hit in the cancel window set Hited, so the clip plays on but Cover and the guard stay
        // down.
        if (!Hited)
        {
            Cover = true;
            Stats._isBlocking = true;
            CanCancelAction = false;
        }
    }

    [ClipEvent]
    public void CoveringFalse()
    {
        Stats._isAttacking = false;
        EndMove("isCovering");
    }

    [ClipEvent]
    public void EndShowCover()
    {
        ShowingCover = false;
        // The guard returns only if it is still under the shell; a combo may have ended the cover
        // meanwhile.
        Stats._isBlocking = Cover;
        EndMove("ShowCover");
    }

    /// <summary>Clip event: it is out of its shell, and its next turn is an attack.</summary>
    public void EndCover()
    {
        probabilityAttack = 100;
        Cover = false;
        isAttackingCovered = false;
        Stats._isBlocking = false;
    }

    [ClipEvent]
    public void EndHitCover()
    {
        ShowingCover = false;
        Stats._isAttacking = false;
        EndMove("isHitCover");
    }

    public override void EndAttack()
    {
        isAttackingCovered = false;
        base.EndAttack();
        ClearFlags("isAttackingCover");
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        // Under a closed shell the hit is dropped whole. Otherwise fc goes on as false, so the
        // base does not treat the hit as a full counter.
        if (!Cover || ShowingCover)
        {
            base.DamageRecived(dmg, mdmg, type, feedback, critic, false, element);
        }
    }

    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        if (Cover && type == SourceDamage.Release)
        {
            KnockOver();
        }

        base.SpikeDmg(dmg, mdmg, type, element);
    }

    public override void MakeFC(int IDFC)
    {
        if (isAttackingCovered && IDFC != (int)FullCounterType.Stun)
        {
            KnockOver();
        }
    }

    public override void ActiveHit()
    {
        if (Hero.MakingUlti)
        {
            SetFlag(HitFlag);
            return;
        }

        if (!DeathBool && !DoNotDoHit)
        {
            React();
        }

        // Cleared after React, which reads it to tell whether the hit came in time to stop the
        // duck.
        CanCancelAction = false;
        DoNotDoHit = false;
    }

    public override bool CanInterrupt() => CanInterruptUnless("isCovering");

    public override void InitComboEffect()
    {
        ClearFlags(Moves);
        base.InitComboEffect();
    }

    public override void EndComboEffect()
    {
        EndCover();
        base.EndComboEffect();
    }

    public override void ResetStateEnemy()
    {
        ShowingCover = false;
        if (!Cover)
        {
            base.ResetStateEnemy();
            return;
        }

        // Under the shell just the current move is dropped; Cover and the guard survive the reset.
        AbandonMove();
        ClearFlags("isAttackingCover", "ShowCover");
    }

    protected override void Think() => Animator.SetBool("Covered", Cover);

    private void Claw()
    {
        Hero.recievingDamageType = DamageType.Cut;
        if (!Cover)
        {
            probabilityAttack = AttackOdds;
            AddAttack();
            return;
        }

        Stats._isAttacking = true;
        isAttackingCovered = true;
        SetFlag("isAttackingCover");
    }

    private void React()
    {
        if (CanCancelAction)
        {
            Hited = true;
            After(1, () => Hited = false);
        }

        if (GivesWay(Stats._isAttacking) && !isinCombo)
        {
            ClearFlags(Moves);
            SetFlag(HitFlag);
        }
    }

    private void KnockOver()
    {
        DoNotDoHit = true;
        StopUpdate = true;
        ClearFlags(Moves);
        ClearFlags("isHit");
        SetFlag("isHitCover");
        StunSelf();
    }
}
