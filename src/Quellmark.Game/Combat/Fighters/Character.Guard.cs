/*
 * Moves the guard through its animator flags. StartBlock raises it, EndStartAnimBlock swaps
 * raising for holding, EndBlocking starts lowering it and FinishBlock ends the chain. A struck
 * guard passes through ActivateHitBlock and EndAnimHitBlock before it is lowered.
 */
using static Quellmark.Game.Combat.FighterFlag;

namespace Quellmark.Game.Combat;

// The guard's chain of animations: raised, held, struck, lowered.
partial class Character
{
    /// <summary>The last blow was blocked, so the altered state that it carries is not suffered.</summary>
    public bool MakeBlock;

    public virtual bool CanBlockFunction() => false;

    public virtual void CDBlock() { }

    public virtual void RecoveredBlock() { }

    public virtual void StartBlock()
    {
        if (!Animator.GetBool(Hurt) && Stats._CanBlock && Stats._CanAttack && !Stats._CanCombo)
        {
            // Given up until FinishBlock or an accepted attack returns it, so a second call cannot
            // raise the guard again midway.
            Stats._CanBlock = false;
            SetFlag(RaiseGuard);
        }
    }

    public void InitBlocking()
    {
        Stats._currBlockCd = (float)Stats.getTotalTimeCDBlock();
        Stats._isBlocking = true;
    }

    public void EndStartAnimBlock()
    {
        ClearFlags(RaiseGuard);
        SetFlag(HoldGuard);
    }

    public virtual void EndBlocking()
    {
        ClearFlags(RaiseGuard, GuardStruck, HoldGuard);
        SetFlag(LowerGuard);
    }

    public virtual void ActivateHitBlock()
    {
        // A fighter marked as hitting keeps its flags as they are: no struck pose, particle,
        // recovery or shake.
        if (Stats._isHitting)
        {
            return;
        }

        ClearFlags(RaiseGuard, HoldGuard, LowerGuard);
        SetFlag(GuardStruck);
        ExecuteParticle("Blocked");
        RecoveredBlock();
        ShakeCamera(0.25f, 0.055f);
    }

    public virtual void EndAnimHitBlock()
    {
        ClearFlags(RaiseGuard, HoldGuard);
        EndBlocking();
        ClearFlags(GuardStruck);
    }

    public void EndAnimBlock()
    {
        ClearFlags(GuardStruck);
        FinishBlock();
    }

    public void FinishBlock()
    {
        Stats._CanBlock = true;
        ClearFlags(LowerGuard, RaiseGuard, HoldGuard);
    }
}
