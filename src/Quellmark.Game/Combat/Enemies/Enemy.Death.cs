namespace Quellmark.Game.Combat;

// Dying, and what a death gives the run.
public partial class Enemy
{
    private const float VanishSeconds = 0.75f;

    private bool AddedEnemy;
    private bool OnceDefeated;

    /// <summary>A humanoid: it falls where it stands, without a yokai's burst of smoke.</summary>
    public bool PlayerBot { get; set; }

    /// <summary>The kind plays a death of its own, which the common one must not cut short.</summary>
    public bool NoApplyDeath { get; set; }

    /// <summary>The experience it is worth to a player of its own level.</summary>
    protected virtual int Experience => 30;

    /// <summary>The clock's seconds still to run before its death has lasted the least that any death does.</summary>
    protected float RestOfLeastDeath => Math.Max(FightPace.LeastDeathSeconds - (Time.RealNow - FellAt), 0);

    /// <summary>When it fell, in real seconds.</summary>
    private float FellAt { get; set; }

    public override void CheckDeath()
    {
        if (DeathBool || Stats._CRRHP > 0)
        {
            return;
        }

        if (_AS.GetIsAutoLife())
        {
            Stats._CRRHP = _AS.GetPercentageAutoLife() / 100 * MaxLife;
            _AS.FinishAutoLife();
        }
        else if (!GetInmortal())
        {
            Death();
        }
    }

    public override void CheckDeathKissDragon()
    {
        if (!DeathBool && _AS.GetDeathKissDragon())
        {
            Death();
        }
    }

    public virtual void Death()
    {
        CountDefeat();
        Fight._tip.InitCombat(false);
        DeathBool = true;
        ClearEffects();
        if (!NoApplyDeath)
        {
            ResetAnimator();
        }

        SetFlag("isDeath");
        Fight._UICController.SetStars();
        ReleaseHeroCounters();
        Fight._combat_rift.CheckPerksAfterDeathEnemy();
        if (FightMode.Is(DungeonType.RaidBoss))
        {
            Fight.isInBattle = false;
        }

        Run(CooldownDeath());
        GiveRewards();
        if (_AS.isinSlowAnim)
        {
            _AS.StopSlowAnim();
        }
    }

    public void AddEXP() => Fight.AddEXP((int)(((AppController.instance.PlayerStats._LVL - Stats._LVL) / -10f + 1) * Experience));

    /// <summary>From the last blow to an empty room. It takes as long at any game speed: the server counts it so.</summary>
    protected virtual IEnumerator<Wait> CooldownDeath()
    {
        var waits = FightPace.DeathWaits;
        StartAnimation();
        yield return Wait.RealSeconds(waits[0]);
        StopAnimation();
        yield return Wait.RealSeconds(waits[1]);
        ScaleDeath();
        yield return Wait.RealSeconds(waits[2]);
        DeathParticles();
        yield return Wait.RealSeconds(waits[3]);
        Leave();
    }

    /// <summary>
    /// A death that its own clip times, in the game's time, bursts and leaves once it has lasted the least of any death:
    /// at the automatic fight's speeds the clip alone would be over sooner than the common death, which the server counts.
    /// </summary>
    protected IEnumerator<Wait> LeaveAfterLeastDeath()
    {
        if (RestOfLeastDeath > 0)
        {
            yield return Wait.RealSeconds(RestOfLeastDeath);
        }

        DeathParticles();
        Leave();
    }

    /// <summary>Whirls up and shrinks to nothing.</summary>
    protected virtual void ScaleDeath()
    {
        Object.ScaleTo(0, VanishSeconds);
        Object.MoveTo(Object.LocalPosition + new Vector3(0, 2.5f, 0), VanishSeconds);
        Object.RotateTo(new Vector3(438, 540, 360), VanishSeconds);
    }

    protected virtual void DeathParticles()
    {
        if (!PlayerBot)
        {
            Effects.ExecuteParticleEnemy(Fight.isinBoss ? "EnemyDead" : "EnemyDeadNormal");
        }

        if (Fight.isinBoss)
        {
            ShakeCamera(0.25f, 0.15f);
            Play(FmodSFXDungeonEmitterType.BossDeath);
            Sound.PlayOutro();
            return;
        }

        Play(FmodSFXDungeonEmitterType.EnemyDeath);
        if (!FightMode.Is(DungeonType.Event))
        {
            Play(FmodSFXDungeonEmitterType.GenericExplodeCoins);
        }
    }

    protected void Drop(DropElementType loot) => Fight.DCC._CC.DropElements(Object.Position, loot);

    private void CountDefeat()
    {
        if (!AddedEnemy)
        {
            AddedEnemy = true;
            Fight.AddEnemyDefeated(IDEnemy);
            Hero.ExecuteDeathEffects();
        }

        if (Fight.isinBoss)
        {
            Fight.BossDead = true;
            Fight.BossDefeated = true;
        }

        if (OnceDefeated)
        {
            return;
        }

        Fight.AddEnemieDefeateadBoss();
        if (!Fight.isinBoss)
        {
            Fight.AddEnemieDefetead();
            OnceDefeated = true;
        }
    }

    private static void ClearEffects()
    {
        Effects.StopRage();
        Effects.ExecuteParticleEnemyAlteredStates("Stun", false);
        Effects.StopCharm();
        Effects.CheckDestroyAgonyAfterDeath();
        Effects.ActiveLowHP(false);
        Effects.ResetParticlesEnemy();
    }

    private static void ReleaseHeroCounters()
    {
        var counters = Hero.Stats.CSFC;
        counters.resetVengance();
        counters.ResetBleedingEffect();
        counters.ResetTotalAccumVengeance();
        counters.ResetAgony();
        Effects.DeactivateAllCurseBalls();
    }

    private void GiveRewards()
    {
        if (!FightMode.Is(DungeonType.CursedRift))
        {
            Fight.DCC.AddMoney();
        }

        Sound.PlayExplore();
        var inArena = DataManager.instance.GetEventNotDungeon();
        if (!inArena)
        {
            Fight.EnemyBarLife.SetActive(false);
        }

        if (FightMode.InSenseiCombat)
        {
            OnboardingController.instance.EnemyDeath();
        }
        else if (!Fight.isinBoss)
        {
            Drop(DropElementType.COINS_AND_EQUIPMENT);
        }
        else if (inArena)
        {
            Fight.CheckIsRoomBoss();
        }
        else
        {
            Drop(DropElementType.EQUIPMENT);
            Fight.DCC.Altar?.Get<TrapDoor>()?.Activate();
        }
    }

    protected void Leave()
    {
        if (Fight.isinBoss && Stats.isBoss)
        {
            Fight._ConversationSystem.CheckConversationFinish(DataManager.instance.CurrentDungeonID);
        }

        Effects.ResetParticlesEnemy();
        Effects.DeactivateAllCurseBalls();
        Hero._OniSystem.Resetcombo();
        Fight._ui_buff.RestartAllBuffsEnemy();
        Object.Destroy();
        CombatLines.EnemyDead();
    }
}
