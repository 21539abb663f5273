/*
 * Decides what becomes of a player whose life has run out. CheckisDead tries auto life first, then
 * the trade with a boss, and only then calls Die; all three end running effects through
 * DropEverything. Die raises _isDeath, which turns later checks away until Revive lowers it.
 */
using static Quellmark.Game.Combat.FighterFlag;

namespace Quellmark.Game.Combat;

partial class Player
{
    private const float DeathScreenDelay = 1.5f;
    private const string Revived = "Alive";

    /// <summary>A player who falls together with a boss has won, and keeps one point of life.</summary>
    private bool HasTradedWithBoss =>
        _target is { } target ? target.Stats is { isBoss: true, _CRRHP: <= 0 } : FightMode.Is(DungeonType.RaidBoss);

    public void CheckisDead()
    {
        if (Stats._CRRHP > 0 || _isDeath)
        {
            return;
        }

        if (_AS.GetIsAutoLife())
        {
            // An auto life of 30 percent with a MaxLife of 2000 gives back 600 points.
            Stats._CRRHP = _AS.GetPercentageAutoLife() / 100f * Stats.MaxLife;
            DropEverything();
            Fight._AGC.changeToNormalSpeed();
            _AS.FinishAutoLife();
        }
        else if (HasTradedWithBoss)
        {
            Stats._CRRHP = 1;
            DropEverything();
            // Returns early, so the stone skin is not finished as it is after auto life or death.
            return;
        }
        else
        {
            Die();
        }

        _AS.FinishStoneSkin();
    }

    /// <summary>Stands up again, after the caller has refilled his life.</summary>
    public void Revive()
    {
        Stats._isBlocking = Stats._isAttacking = Stats._isHitting = false;
        Stats._CanAttack = Stats._CanBlock = true;
        Fight.UpdateUI();
        _isDeath = false;
        ClearFlags(Dead);
        SetFlag(Revived);
        ExecuteParticle("Potion");
        Hud.ActivateFadeLife(false);
        // Combat stays off for the first half second after standing up.
        After(0.5f, () =>
        {
            Fight._CombatActive = true;
            ClearFlags(Revived);
        });
    }

    public void DeathFalse() => ClearFlags(Dead);

    /// <summary>Runs the hooks that wait for a kill.</summary>
    public void ExecuteDeathEffects() => RunHooks(deathEffects);

    private void DropEverything()
    {
        if (Fight.IsInAuto)
        {
            Fight._AGC.ActivateAuto();
        }

        ClearFlags(Hurt);
        Counters.resetVengance();
        Counters.ResetAgony();
        Stop(AgonyExplosion);
    }

    private void Die()
    {
        DropEverything();
        _isDeath = true;
        // Must run before Dead is set, or it would wipe that flag too.
        Animator.ClearBools();
        _AS.StopSlowAnim();
        AnalyticsController.instance.analyticsData.is_player_killed = true;
        SetFlag(Dead);
        Fight._CombatActive = false;
        Sound.PlayDie();
        // In a sensei combat the onboarding takes over and no death screen is scheduled; elsewhere
        // the dungeon's state changes after 1.5 seconds.
        if (FightMode.InSenseiCombat)
        {
            OnboardingController.instance.CheckDeathPlayer();
        }
        else
        {
            After(DeathScreenDelay, ActiveScreendDead);
        }

        Counters.EndCharge(false);
        Counters.DeactivateAllCurseBalls();
        _AS.StopExtraVelocityStorm();
    }

    private void ActiveScreendDead() =>
        Fight.SetStateDungeon(FightMode.Is(DungeonType.TestDungeon) ? DungeonState.Leave : DungeonState.Dead);
}
