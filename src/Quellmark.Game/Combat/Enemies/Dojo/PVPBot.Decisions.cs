namespace Quellmark.Game.Combat;

// What the rival chooses: its attacks, and its reaction to each swipe of the player.
partial class PVPBot
{
    private const float FastShare = 0.55f, StrongShare = 1.35f, AnswerDelay = 0.1f;

    /// <summary>Its attack countdown ran out: a fast, medium or strong attack, in a mix that answers the player's habits.</summary>
    public override void EnemyAttack()
    {
        AttackDone++;
        Stats._isAttacking = true;
        StopUpdate = true;
        Stats.mitigator = 1;
        CanCancelAction = false;
        var roll = Rng.Range(0, 100);
        Hero.NumberBlocksToCounter = 0;
        (probabilityAttackFast, probabilityAttackMedium) =
            RivalOdds.AttackMix((int)AttackDone, Store.ArenaFCDone, probabilityAttackFastBase, probabilityAttackFast, probabilityAttackMedium);
        Stats._attackMaxCd += RivalOdds.IdleSlowdown((int)AttackDone, LastTimePlayerAttacked - Clock);
        if (roll < probabilityAttackFast)
        {
            (_AttackPlayer, Stats.mitigator) = (0, FastShare);
            Quick();
        }
        else if (roll < probabilityAttackFast + probabilityAttackMedium)
        {
            _AttackPlayer = 1;
            ClearFlags("isAttackingFast", "isInitBlocking");
            SetFlag("isAttackingCenter");
        }
        else
        {
            _AttackPlayer = 2;
            ClearFlags("isAttackingFast", "isAttackingCenter", "isInitBlocking");
            Stats.mitigator = StrongShare;
            base.EnemyAttack();
        }
    }

    public override void EndAttack()
    {
        base.EndAttack();
        Stats.AddOffsetPVP();
        ClearFlags("isAttackingFast", "isAttackingCenter");
    }

    /// <summary>The player starts a swipe: the rival waits to read it, then reacts.</summary>
    public override void PlayerMakeAttack()
    {
        if (IsStunned || Stats._isAttacking || Stats._isBlocking || DeathBool || Hero._isDeath || Stats.Countering)
        {
            return;
        }

        StopUpdate = true;
        var (flag, wait) = Hero.Animator.GetBool("isAttackingLow") ? ("isAttackingLow", 0.45f)
            : Hero.Animator.GetBool("isAttacking") ? ("isAttacking", 0.25f) : ("isAttackingHigh", 0.1f);

        // The rule's reading times suit swipes slower than this samurai's: the rival reads a swipe before its blow lands,
        // or no guard it raises would ever meet the blow it read.
        var blow = Hero.Animator.Clips.Find(flag)?.TimeOf("ApplyDmg") ?? wait;
        After(Math.Min(wait, Math.Max(blow - ReadingLead, 0)), CheckTimeBlock);
    }

    /// <summary>How long before the player's blow the rival has read it at the latest.</summary>
    private const float ReadingLead = 2f / 60;

    private SlashType SwipeShown =>
        Hero.Animator.GetBool("isAttackingLow") ? SlashType.Down : Hero.Animator.GetBool("isAttacking") ? SlashType.Center : SlashType.Up;

    private void CheckTimeBlock()
    {
        var swipe = SwipeShown;
        var odds = RivalOdds.Of(swipe);
        var reaction = RivalOdds.React(odds, (float)Stats.GetFCTime(), (float)Stats.GetBLCKTime(), ExtraBlock(swipe), Store.loginModel.level);
        (percentageFC, percentageBlock, percentageMiss) = (reaction.FullCounter, reaction.Block, reaction.Miss);
        var roll = Rng.Range(0f, 100f);
        if (roll < percentageFC)
        {
            Stats.Countering = true;
            RaiseGuard();
        }
        else if (roll < percentageFC + percentageBlock)
        {
            RaiseGuard();
        }
        else if (roll < percentageFC + percentageBlock + percentageMiss)
        {
            StopUpdate = Stats._isAttacking && StopUpdate;
        }
        else
        {
            After(AnswerDelay, () =>
            {
                Stats.mitigator = FastShare;
                Quick();
            });
        }
    }

    private void Quick()
    {
        ClearFlags("isAttackingCenter", "isInitBlocking");
        SetFlag("isAttackingFast");
    }

    /// <summary>At most one guard starts every so often; it drops whatever the rival was doing.</summary>
    private void RaiseGuard()
    {
        if (CheckBetweenBlocks)
        {
            return;
        }

        CheckBetweenBlocks = true;
        After(GuardSpacing, () => CheckBetweenBlocks = false);
        Stats._isAttacking = false;
        StopUpdate = true;
        ResetAnimator();
        Stats._isBlocking = true;
        ClearFlags("EndBlocking");
        SetFlag("isInitBlocking");
        timeCDBlock = GuardLowered;
    }

    // The guard's clips call only its two ends: "isInitBlocking" itself holds the guard pose, so no clip clears it as the
    // guard goes up, and whether a guard is a full counter is settled by the reaction's roll, never by a clip.
    public void EndBlock()
    {
        (StopUpdate, Stats._isBlocking, BlockActiveTime) = (false, false, 0);
        ClearFlags("isInitBlocking", "EndBlocking", "isHitBlock");
    }

    public void EndHitBlock()
    {
        (StopUpdate, Stats._isBlocking, BlockActiveTime) = (false, false, 0);
        ClearFlags("isInitBlocking", "isHitBlock");
        SetFlag("EndBlocking");
    }

    private float ExtraBlock(SlashType swipe) => swipe switch
    {
        SlashType.Down => ExtraPercentageBlockStrong,
        SlashType.Center => ExtraPercentageBlockMedium,
        _ => ExtraPercentageBlockFast,
    };
}
