/*
 * Runs the player from step to step and keeps state that the handling of wounds also uses, such as
 * _isDeath, _damage_received and the target. OnStep advances the fighter, checks for death,
 * settles an idle player and then runs the cooldowns; an ulti suspends the first and last of
 * these. ChangeTarget must follow a change of Fight._currentEnemy, because Foe reads the stored
 * _target.
 */
using static Quellmark.Game.Combat.FighterFlag;

namespace Quellmark.Game.Combat;

/// <summary>
/// The samurai. His stats belong to the app, so that his life carries over from fight to fight and floor to floor.
/// </summary>
public partial class Player : Character
{
    private const float BlockRearmInterval = 0.2f;

    public bool _isDeath;

    /// <summary>
    /// Gate for SettleAtRest: it shuts when _CanBlock is restored and opens again after
    /// BlockRearmInterval.
    /// </summary>
    private bool checkblock = true;
    private bool _damage_received;
    private ushort _number_fc_done;

    /// <summary>
    /// In the test dungeon a slot beyond the list yields the default element; elsewhere the slot is
    /// indexed directly and must exist.
    /// </summary>
    private static FullCounterType KatanaCounter => CharacterStats.CounterOf(FightMode.Is(DungeonType.TestDungeon)
        ? AppController.instance._ElementsTest.ElementAtOrDefault(EquipController.WeaponSlot)
        : AppController.instance._Elements[EquipController.WeaponSlot]);

    private static bool AgainstDemonBoss => FightMode.Is(DungeonType.DemonBoss);

    private CharacterStatsFullCounter Counters => Stats.CSFC;

    /// <summary>
    /// Null without a target and also when the target is not an Enemy.
    /// </summary>
    private Enemy? Foe => _target as Enemy;

    private ElementalType OniElement => _OniSystem._oniEquipped.Type;

    /// <summary>True while nothing has hurt the player or met an ordinary block.</summary>
    public bool PerfectCombat() => !_damage_received;

    public ushort GetNumberFC() => _number_fc_done;

    public override bool FCIsEquipped(FullCounterType kind) => KatanaCounter == kind;

    public override void CheckDebuffSet(Character target) => _OniSystem.CheckDebuffSet(target);

    public void ChangeTarget() => _target = Fight._currentEnemy;

    /// <summary>Readies the first slash of a new fight.</summary>
    public void InitCombat()
    {
        Stats._currAttackCd = 0;
        Stats._CanAttack = true;
        Counters.ResetHealPercentatge();
        Hud.UpdateCooldown();
    }

    public void EnterDungeon()
    {
        SetFlag(Enter);
        ClearFlags("Leave");
    }

    public void EndEnterDungeon()
    {
        Fight.Transition = false;
        ClearFlags(Enter);
    }

    public void SlashActive(string name) => Effects.ExecuteSlash(name);

    public void Sheathe_PS() => ExecuteParticle("Shreathre");

    public override void ApplyDodge() => ExecuteParticle("Dodge");

    public override void PaintMiss() => ExecuteParticle("Miss");

    /// <summary>Shakes the camera as hard as the named move deserves.</summary>
    public void Shake(string id) => ShakeCamera(0.25f, id switch
    {
        "Up" => 0.09f,
        "Center" or "Block" or "FCHit" => 0.15f,
        "Down" => 0.2f,
        "Damage" => 0.07f,
        "FC" or "FCNormal" => 0.3f,
        _ => 0.075f,
    });

    protected override void OnStep()
    {
        if (!GetIsMakingUlti())
        {
            StepFighter();
        }

        // While Hurt is set this check waits; ShowWound makes its own at the moment of the hit.
        if (!_isDeath && !Animator.GetBool(Hurt))
        {
            CheckisDead();
        }

        if (IsIdle)
        {
            SettleAtRest();
        }

        // Asked afresh, so if StepFighter has just begun an ulti, the cooldowns already pause in
        // this step.
        if (!GetIsMakingUlti())
        {
            Counters.UpdateCooldowns(Stats);
            _AS.UpdateCooldowns();
        }
    }

    private static void Freeze(float seconds) => AppController.instance.FreezeScreen(seconds);

    /// <summary>Clears what a cut-off animation may have left set.</summary>
    private void SettleAtRest()
    {
        // Forces _CanBlock to true at most once per 0.2 s. While the gate is shut and the player
        // is not blocking, neither branch applies and only _isHitting is cleared.
        if (!Stats._isBlocking && checkblock)
        {
            Stats._CanBlock = true;
            checkblock = false;
            After(BlockRearmInterval, () => checkblock = true);
        }
        else if (Stats._isBlocking && !Fight.IsInAuto && !Animator.IsBlending && !Animator.GetBool(RaiseGuard))
        {
            // Reached only outside auto play, with no blend running and RaiseGuard clear, so a
            // guard that is still rising is not dropped.
            Stats._isBlocking = false;
            ClearFlags(GuardStruck, LowerGuard);
        }

        Stats._isHitting = false;
    }

    private void ResetAnimatorIfAlive()
    {
        if (!_isDeath)
        {
            ResetAnimator();
        }
    }

    private void WarnOfLowLife() => Hud.ActivateFadeLife(!Stats.GetGoodLife());
}
