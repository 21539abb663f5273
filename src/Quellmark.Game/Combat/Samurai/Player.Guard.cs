/*
 * Turns a tap into a raised guard and lowers it when its time is up. StartBlock sorts out late
 * taps, asks CanRaiseGuard, and goes on through StartBlockAuto to Guard, which arms CDBlock's
 * countdown. BlockRecovered and Recovering carry the state of the animation between these calls
 * and decide whether a new guard may interrupt it.
 */
using static Quellmark.Game.Combat.FighterFlag;

namespace Quellmark.Game.Combat;

// Raising, holding and lowering the guard.
partial class Player
{
    private const float LateTapDelay = 0.075f;

    /// <summary>The guard's animation has gone far enough for a new block.</summary>
    private bool BlockRecovered;

    /// <summary>
    /// Up for 0.35 seconds after a late tap, so a second tap in that time is judged as an ordinary
    /// one even while Damaged still holds.
    /// </summary>
    private bool TooLateOnce;

    /// <summary>A tap now comes just after the blow that it was meant for.</summary>
    private bool IsTapLate => Damaged && !TooLateOnce;

    public override void StartBlock()
    {
        Fight.TapRender();
        if (!FightMode.Allows("Block") || _AS.Stuned)
        {
            return;
        }

        if (IsTapLate)
        {
            AnswerLateTap();
        }
        else if (CanRaiseGuard())
        {
            ResetAnimator();
            // Has to come before StartBlockAuto, which lowers Recovering and would leave nothing
            // here to cut short.
            CutRecoveryShort();
            StartBlockAuto();
        }
    }

    /// <summary>
    /// Not a pure query: CanBlock, reached through CanRaiseGuard, may lower BlockRecovered.
    /// </summary>
    public override bool CanBlockFunction() =>
        FightMode.Allows("Block") && !_AS.Stuned && !Animator.GetBool(Enter) && !IsTapLate && CanRaiseGuard();

    public void StartBlockAuto()
    {
        BlockRecovered = Recovering = false;
        OnboardingController.instance.CheckTap();
        AnalyticsController.instance.analyticsData.block_count++;
        Sound.PlaySFX(FmodSFXDungeonEmitterType.PlayerBeginBlock);
        Guard();
    }

    public override void CDBlock()
    {
        if (!Stats._isBlocking || !Stats.OnceBlock)
        {
            return;
        }

        // Time runs on during a stun, but OnceBlock stays up, so the guard is dealt with on the
        // first step after the stun ends.
        Stats._currBlockCd -= Time.StepLength;
        if (Stats._currBlockCd <= 0 && !_AS.Stuned)
        {
            Stats.OnceBlock = false;
            // A struck guard is left to its hit animation, whose end clears _isBlocking in
            // EndAnimHitBlock.
            if (!Animator.GetBool(GuardStruck))
            {
                EndBlocking();
            }
        }
    }

    public override void EndBlocking()
    {
        if (!_isDeath)
        {
            base.EndBlocking();
        }
    }

    public override void ActivateHitBlock()
    {
        if (!_isDeath)
        {
            base.ActivateHitBlock();
        }
    }

    public override void EndAnimHitBlock()
    {
        Stats._isBlocking = false;
        base.EndAnimHitBlock();
    }

    public override void RecoveredBlock() => BlockRecovered = true;

    public override void SetFalseRecoveredCharacter() => BlockRecovered = false;

    public void ResetBool()
    {
        Stats._CanBlock = true;
        Stats._isBlocking = Stats._isAttacking = Stats.Countering = false;
        ClearFlags(LowerGuard);
    }

    private bool CanRaiseGuard() => !Stats.Countering && (!Stats._isBlocking || BlockRecovered) && CanBlock();

    /// <summary>Whether the animation under way may give way to a guard.</summary>
    private bool CanBlock()
    {
        var hurt = Animator.GetBool(Hurt);
        if (_isDeath)
        {
            return false;
        }

        // The order of these tests matters: recovery from a slash may be interrupted, so it is
        // allowed before the slash itself is refused.
        if (Recovering && !hurt)
        {
            return true;
        }

        if (IsSlashing)
        {
            return false;
        }

        if (BlockRecovered && !Animator.GetBool(GuardStruck))
        {
            return true;
        }

        // Reached when the guard has not recovered or is still being struck; a leftover recovery
        // is dropped so that it cannot permit a later block.
        BlockRecovered = false;
        return !hurt;
    }

    private void Guard()
    {
        Stats._CanBlock = false;
        InitBlocking();
        ClearFlags(GuardStruck, LowerGuard, HoldGuard);
        SetFlag(RaiseGuard);
        // Without this CDBlock would return at once and the guard would not time out.
        Stats.OnceBlock = true;
    }

    private void CutRecoveryShort()
    {
        if (Recovering)
        {
            Recovering = false;
            StartCooldown();
            Recovered = true;
            After(0.5f, () => Recovered = false);
        }
    }

    private void AnswerLateTap()
    {
        TooLateOnce = true;
        After(0.35f, () => TooLateOnce = false);
        Fight.TapRenderBlock(BlockFeedback.TooLate);
        if (!IsSlashing && !Animator.GetBool(Hurt))
        {
            After(LateTapDelay, CheckBoolsAfterLateBlock);
        }
    }

    /// <summary>
    /// Runs 0.075 seconds after the tap, so Hurt is tested again in case a blow has landed since.
    /// The state flags are cleared either way, the animator only if he is not hurt.
    /// </summary>
    private void CheckBoolsAfterLateBlock()
    {
        Stats._CanCombo = Stats._isBlocking = Stats.Countering = Stats._isAttacking = false;
        if (!Animator.GetBool(Hurt))
        {
            ResetAnimatorIfAlive();
            ActiveHit();
        }
    }
}
