using static Quellmark.Game.Combat.FighterFlag;

namespace Quellmark.Game.Combat;

// Raising, holding and lowering the guard.
partial class Player
{
    private const float LateTapDelay = 0.075f;

    /// <summary>The guard's animation has gone far enough for a new block.</summary>
    private bool _blockRecovered;

    private bool _tooLateOnce;

    /// <summary>A tap now comes just after the blow that it was meant for.</summary>
    private bool IsTapLate => Damaged && !_tooLateOnce;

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
            CutRecoveryShort();
            StartBlockAuto();
        }
    }

    public override bool CanBlockFunction() =>
        FightMode.Allows("Block") && !_AS.Stuned && !Animator.GetBool(Enter) && !IsTapLate && CanRaiseGuard();

    public void StartBlockAuto()
    {
        _blockRecovered = _recovering = false;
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

        Stats._currBlockCd -= Time.StepLength;
        if (Stats._currBlockCd <= 0 && !_AS.Stuned)
        {
            Stats.OnceBlock = false;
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

    public override void RecoveredBlock() => _blockRecovered = true;

    public override void SetFalseRecoveredCharacter() => _blockRecovered = false;

    public void ResetBool()
    {
        Stats._CanBlock = true;
        Stats._isBlocking = Stats._isAttacking = Stats.Countering = false;
        ClearFlags(LowerGuard);
    }

    private bool CanRaiseGuard() => !Stats.Countering && (!Stats._isBlocking || _blockRecovered) && CanBlock();

    /// <summary>Whether the animation under way may give way to a guard.</summary>
    private bool CanBlock()
    {
        var hurt = Animator.GetBool(Hurt);
        if (_isDeath)
        {
            return false;
        }

        if (_recovering && !hurt)
        {
            return true;
        }

        if (IsSlashing)
        {
            return false;
        }

        if (_blockRecovered && !Animator.GetBool(GuardStruck))
        {
            return true;
        }

        _blockRecovered = false;
        return !hurt;
    }

    private void Guard()
    {
        Stats._CanBlock = false;
        InitBlocking();
        ClearFlags(GuardStruck, LowerGuard, HoldGuard);
        SetFlag(RaiseGuard);
        Stats.OnceBlock = true;
    }

    private void CutRecoveryShort()
    {
        if (_recovering)
        {
            _recovering = false;
            StartCooldown();
            _recovered = true;
            After(0.5f, () => _recovered = false);
        }
    }

    private void AnswerLateTap()
    {
        _tooLateOnce = true;
        After(0.35f, () => _tooLateOnce = false);
        Fight.TapRenderBlock(BlockFeedback.TooLate);
        if (!IsSlashing && !Animator.GetBool(Hurt))
        {
            After(LateTapDelay, CheckBoolsAfterLateBlock);
        }
    }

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
