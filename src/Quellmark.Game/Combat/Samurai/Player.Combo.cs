using static Quellmark.Game.Combat.FighterFlag;

namespace Quellmark.Game.Combat;

// The moves of the combo that a witch-time full counter opens.
partial class Player
{
    private const string ComboStance = "isCombo";
    private const string ComboFinish = "isFinishCombo";
    private const string ComboCenter = "ComboAttackCenter";
    private const string ComboUp = "ComboAttackUp";
    private const string ComboDown = "ComboAttackDown";

    public void ActivateComboState()
    {
        Fight.ActivatePostProcessing(true);
        Stats._CanCombo = true;
        Fight.InitComboSystem(Stats.getCDCombo());
    }

    public void StartAnimCombo(SwipeDirection direction)
    {
        var (flag, state) = direction switch
        {
            SwipeDirection.UP => (ComboUp, "FullCounter.ComboAttackHigh"),
            SwipeDirection.DOWN => (ComboDown, "FullCounter.ComboAttackLow"),
            _ => (ComboCenter, "FullCounter.ComboAttackCenter"),
        };
        Animator.Speed = 1;
        if (Animator.GetBool(flag))
        {
            Animator.Play(state);
            return;
        }

        ClearFlags(ComboCenter, ComboUp, ComboDown);
        SetFlag(flag);
    }

    /// <summary>Holds the last pose of a combo step until the next one.</summary>
    public void StopAnimationCombo()
    {
        if (Fight._CanAttack)
        {
            Animator.Speed = 0;
        }
    }

    public void ExecuteParticleCombo(string name) => Hud.ExecuteParticleCanvasFC(name);

    public void EndCombo()
    {
        Fight._CanAttack = false;
        Animator.Speed = 1;
        Stats._CanCombo = false;
        ClearFlags(ComboCenter, ComboUp, ComboDown, ComboStance);
        SetFlag(ComboFinish);
    }

    public void EndFinishCombo() => Fight.CSystem.StartCooldownCombo();

    public void EndFinishAnimCombo()
    {
        CanCancelAction = false;
        ClearFlags(RaiseGuard, Attack, AttackLow, AttackHigh, ComboFinish);
        CloseAttack();
        Fight._CombatActive = true;
        EndFullCounter();
    }

    /// <summary>Starts a fresh cooldown once the combo has been paid out.</summary>
    public void ResetBoolWitch()
    {
        Stats.resetCDAttack();
        Stats._CanAttack = Stats._CanCombo = Stats._isBlocking = Stats._isAttacking = Stats.Countering = false;
        Stats._CanBlock = true;
        Stats._currBlockCd = 0;
    }

    /// <summary>What one slash would deal now, critical roll included.</summary>
    public float getDMG()
    {
        if (_target is not { } target)
        {
            return 0;
        }

        RollBlow(target);
        return Stats.getCalculateATT();
    }

    /// <summary>The combo's final blow, after its cooldown: to the combat log, the full counter's damage.</summary>
    public void ApplyDMGCombo(float total)
    {
        if (Foe is { DeathBool: false } foe)
        {
            foe.EspecialDamageRecived(total, 0, ElementalType.None);
            CombatLines.FullCounterDamage(total);
        }
    }

    private void StartCombo()
    {
        Stats._isBlocking = Stats._CanBlock = false;
        ClearFlags(HoldGuard, Hurt, LowerGuard, GuardStruck, RaiseGuard);
        SetFlag(ComboStance);
    }
}
