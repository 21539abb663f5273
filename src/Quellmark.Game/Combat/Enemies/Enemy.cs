namespace Quellmark.Game.Combat;

/// <summary>An opponent of the duel: a countdown starts an attack clip, whose events land the blow and restart it.</summary>
public partial class Enemy : Character
{
    private const float BossScale = 1.5f;

    /// <summary>The attack countdown is on hold. An enemy is born waiting for its spawner to release it.</summary>
    public bool StopUpdate { get; set; } = true;

    /// <summary>It has fallen, and from then on counts as no foe; the moment on the clock is kept for its death's length.</summary>
    public bool DeathBool
    {
        get;
        set
        {
            FellAt = value && !field ? Time.RealNow : FellAt;
            field = value;
        }
    }

    /// <summary>A display copy on a screen: it idles and takes no part in any fight.</summary>
    public bool CanvasEnemy { get; set; }

    public string NameEnemy { get; set; } = "";

    public int IDEnemy { get; set; }

    /// <summary>0 to 3: picks the colours, and for some kinds the odds and phases.</summary>
    public int Dificulty { get; set; }

    /// <summary>The altered state that a landed blow gives the player, <see cref="ProbabilityState"/> times in 100.</summary>
    public string ASName { get; set; } = "";

    public int ProbabilityState { get; set; }

    public DamageType damageTypeMelee { get; set; }

    public FmodSFXDungeonEmitterType enemyVoice { get; set; } = FmodSFXDungeonEmitterType.NONE;

    protected static Player Hero => Fight._player;

    /// <summary>The id of the campaign dungeon being played, or 0 in any other mode.</summary>
    protected static int CampaignDungeonId =>
        FightMode.Is(DungeonType.Campaign) && Fight.DCC.DebugDungeon ? Database.instance.dungeonModel?.id ?? 0 : 0;

    public EnemyModel? Model => Database.instance.GetEnemyModel(NameEnemy, Fight.isinBoss);

    protected float MaxLife => Stats.getVTGameplay();

    protected bool IsStunned => _AS.Stuned;

    /// <summary>A kind holds its countdown here while a move of its own must play out.</summary>
    protected virtual bool HoldsCountdown => false;

    private bool IsOnShow => CanvasEnemy || FightMode.Is(DungeonType.ShowUltimate);

    public virtual bool IsBomb() => false;

    public virtual bool IsBarrel() => false;

    /// <summary>Its entrance is playing: the player cannot attack it yet.</summary>
    public virtual bool IsAparearing() => false;

    /// <summary>Its strongest attack is playing: the player cannot answer with an ultimate.</summary>
    public virtual bool MakingBestAttack() => false;

    public virtual bool CanStun() => true;

    /// <summary>A mode has set its stats and life from its own tables.</summary>
    public virtual void CheckAfterStats()
    {
    }

    public virtual void ActivateBoss() => Object.LocalScale *= BossScale;

    /// <summary>Makes it the room's boss, where it stands, and fits it within the window as its kind asks.</summary>
    public void TakeBossPlace()
    {
        ActivateBoss();
        var fit = Kind.BossFit;
        Object.LocalScale *= fit.Scale;
        Object.Position += DuelStage.BossSpotMovedLeft(fit.Left) - DuelStage.BossSpot;
    }

    /// <summary>The player has started a full counter of this <see cref="FullCounterType"/>.</summary>
    public virtual void MakeFC(int IDFC)
    {
    }

    /// <summary>An effect of the player's full counter has landed.</summary>
    public virtual void CheckFCEffect()
    {
    }

    /// <summary>The player has landed a critical hit.</summary>
    public virtual void MakeCritical()
    {
    }

    /// <summary>The player has started a slash.</summary>
    public virtual void PlayerMakeAttack()
    {
    }

    public override void CheckDebuffSet()
    {
        if (!IsBomb() && !IsBarrel())
        {
            Hero.CheckDebuffSet(this);
        }
    }

    public override void PlaySFX(int sfxType)
    {
        if (!CanvasEnemy)
        {
            base.PlaySFX(sfxType);
        }
    }

    public virtual void CooldownStart()
    {
        InitStats();
        ChangeColorDificulty();
        FaceHero();
    }

    public virtual void InitStats()
    {
        var model = Model;
        var spread = model?.range_attack_time ?? 0;
        Stats.RangeAttackDefault = Rng.Range(-spread, spread);
        Stats.InitStats(model);
        if (model is not null)
        {
            Dificulty = model.id_difficulty - 1;
            RecordLastEnemy(model.id, model.level, Fight.isinBoss, canKill: true);
        }
    }

    public void CooldownInitCombat() => StopUpdate = false;

    protected sealed override void OnStart()
    {
        if (!IsOnShow)
        {
            FadeIN();
            Begin();
        }
    }

    protected sealed override void OnFrame()
    {
        if (!IsOnShow)
        {
            CountDown();
            Think();
        }
    }

    protected sealed override void OnStep()
    {
        if (IsOnShow || IsBomb() || IsBarrel())
        {
            return;
        }

        if (!isMakingUltiPlayer)
        {
            TickStates();
        }

        StepFighter();
    }

    /// <summary>Joins the fight. A kind adds its own set-up after this.</summary>
    protected virtual void Begin()
    {
        Fight._tip.InitCombat(true);
        if (FightMode.InSenseiCombat)
        {
            Stats.OnboardingStatsEnemy(1);
            Stats.StartLevelEnemy(100);
            StopUpdate = false;
            FaceHero();
        }
        else
        {
            IDEnemy = FightMode.Is(DungeonType.Arena) ? IDEnemy : Model?.id ?? 0;
            StopUpdate = true;
            CooldownStart();
        }

        Stats.CSFC.Player = false;
        _AS.player = false;
        GrantFestivityRegeneration();
    }

    /// <summary>What a kind watches for in every frame of a fight.</summary>
    protected virtual void Think()
    {
    }

    protected virtual void TickStates() => _AS.UpdateCooldowns();

    /// <summary>After a boss's own entrance: the set-up of the mode that it fights in.</summary>
    /// <param name="beforeEventBoss">What the kind does first when it is the boss of an event dungeon.</param>
    protected static void StartModeFight(Action? beforeEventBoss = null)
    {
        if (FightMode.Is(DungeonType.DemonBoss))
        {
            Fight._DBCC.InitBossCombatEnemy();
        }
        else if (FightMode.Is(DungeonType.RaidBoss))
        {
            Fight._RBCC.InitBossCombatEnemy();
        }
        else if (FightMode.IsEvent(EventDungeonType.Boss))
        {
            beforeEventBoss?.Invoke();
            Fight._EDM.InitBossCombat();
        }
        else
        {
            DungeonController.instance.CheckCooldownAttackBar(true, true);
        }
    }

    protected static int Roll() => Dice.Roll();

    protected static void RecordLastEnemy(int id, int level, bool isBoss, bool canKill)
    {
        var record = AnalyticsController.instance.analyticsData;
        record.id_last_enemy = id;
        record.level_last_enemy = level;
        record.is_boss_last_enemy = isBoss;
        record.is_killed_by_enemy = canKill;
    }

    private void FaceHero()
    {
        _target = Fight._player;
        StartFighter();
    }

    private void CountDown()
    {
        if (StopUpdate || HoldsCountdown || !Fight._CombatActive || IsStunned || isMakingUltiPlayer)
        {
            return;
        }

        // One step per frame, and frames come 60 a real second: speeding the game up does not hurry the enemy.
        Stats._currAttackCd -= Time.StepLength;
        if (Stats._currAttackCd <= 0)
        {
            StopUpdate = true;
            EnemyAttack();
        }
    }

    private void GrantFestivityRegeneration()
    {
        if (FightMode.IsAfflictedFestivity && Fight.ASD == AlteredStateDungeon.RegenEnemies)
        {
            _AS.Regen((Model?.level ?? 0) * -0.000065f + 0.009f, false, true, 0, 3);
        }
    }
}
