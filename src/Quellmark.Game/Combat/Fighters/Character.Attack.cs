namespace Quellmark.Game.Combat;

// Accepting, buffering and refusing swipes.
partial class Character
{
    /// <summary>A swipe with at most this much cooldown left is held; with more, it is punished.</summary>
    private const float BufferWindow = 0.1f;

    /// <summary>The same margin while the fighter reels from a hit.</summary>
    private const float HurtSpamMargin = 0.03f;

    private const float BufferLife = 0.35f;
    private const float SpamPause = 0.5f;

    public readonly BufferAttack _BufferAttack = new();

    /// <summary>The <see cref="SlashType"/> of the last accepted attack.</summary>
    public int _AttackPlayer;

    /// <summary>A hit may cut the running action short.</summary>
    public bool CanCancelAction;

    public bool CanCancelBlocked;

    /// <summary>The attack cooldown is frozen after a refused swipe.</summary>
    public bool StopUpdateCD;

    /// <summary>The fighter was hurt a moment ago, and can neither attack nor block.</summary>
    public bool DamagedLimited;

    public void StartAttack(SlashType slash)
    {
        if (DamagedLimited || (_target is Enemy enemy && enemy.IsAparearing()))
        {
            return;
        }

        TryBuffer(slash);
        Fight._tip.CheckAttack((SlashType)_AttackPlayer);
        if (_AS.Stuned || !IsIdle || (_target is null && !Fight.GetIsInBarrelEvent()))
        {
            return;
        }

        var couldBeSpam = !Stats._CanAttack && !Fight.IsInAuto;
        if (Stats._isHitting)
        {
            if (couldBeSpam && Stats._currAttackCd >= HurtSpamMargin)
            {
                PunishSpam();
            }
        }
        else if (Stats.Countering)
        {
            return;
        }
        else if (Stats._CanAttack && !Stats._CanCombo && !Stats._isBlocking)
        {
            AcceptAttack(slash);
        }
        else if (FightMode.Allows("Spam") && couldBeSpam && Stats._currAttackCd > BufferWindow)
        {
            Sound.PlaySFX(FmodSFXDungeonEmitterType.CooldownNoAvailable);
            PunishSpam();
        }
    }

    public void AddAttack() => SetAttack(true);

    public void SetCancel() => CanCancelAction = false;

    public virtual void SetAttack(bool state) { }

    public virtual void CDAttack() { }

    /// <summary>The blade meets its target.</summary>
    public virtual void ApplyDmg() { }

    public virtual void ApplyDmgPenetration() { }

    /// <summary>Strikes once more at once, for that share of a full blow.</summary>
    public virtual void AddExtraHit(float percentage) { }

    public virtual void SetFalseRecoveredCharacter() { }

    public virtual void ResetBoolAttacks() => ClearFlags(FighterFlag.Attack);

    public virtual void EndAttack()
    {
        ClearFlags(FighterFlag.Attack);
        CanCancelBlocked = false;
    }

    public virtual void RestartActions()
    {
        if (CanCancelAction)
        {
            ClearFlags(FighterFlag.Attack);
        }
    }

    private void TryBuffer(SlashType slash)
    {
        if (Stats._currAttackCd > BufferWindow || _BufferAttack.Active || !_BufferAttack._CanActivate || Fight.IsInAuto)
        {
            return;
        }

        _BufferAttack._slash = slash;
        _BufferAttack.Active = true;
        _BufferAttack._CanActivate = false;
        After(BufferLife, CDBuffer);
    }

    private void CDBuffer()
    {
        _BufferAttack.Active = false;
        _BufferAttack._CanActivate = true;
    }

    private void AcceptAttack(SlashType slash)
    {
        _AttackPlayer = (int)slash;
        Stats._CanBlock = true;
        ResetAnimator();
        SetFalseRecoveredCharacter();
        _BufferAttack.Active = false;
        OnboardingController.instance.CheckSwipe();
        AnalyticsController.instance.IncrementSwipe(true, _AttackPlayer);
        CanCancelAction = true;
        Stats._CanAttack = false;
        SetAttack(true);
        ShakeCamera(0.25f, 0.065f);
        Fight.SlashRender();
        Fight._currentEnemy?.PlayerMakeAttack();
    }

    private void PunishSpam()
    {
        _BufferAttack.Active = false;
        AnalyticsController.instance.IncrementSwipe(false, _AttackPlayer);
        Stats.setCDPunishment();
        Hud.UpdateCooldown();
        Hud.Fail();
        StopUpdateCD = true;
        After(SpamPause, () => StopUpdateCD = false);
        Stats._CanAttack = false;
        Stats._isAttacking = false;
    }
}
