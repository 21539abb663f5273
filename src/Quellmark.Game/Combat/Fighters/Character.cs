/*
 * Holds the state and timers of one fighter and links it to its opponent. OnStart applies the
 * rules of the mode, and each OnStep runs the block and attack cooldowns and then the rage
 * countdown, which ends in ActivateRage; GotoNormality undoes the rage and arms the countdown
 * again. Effects of gear and skills hang on the delegate fields and are invoked with the stats,
 * the opponent and the release system, provided that the opponent still exists.
 */
namespace Quellmark.Game.Combat;

/// <summary>
/// What the two fighters of a duel share: stats, states, an opponent, and the operations they call on each other.
/// </summary>
public partial class Character : Component
{
    private const float SecondsToRage = 180;

    public CharacterStats Stats = new();
    /// <summary>
    /// Null until it is assigned, whatever its type says; CheckState, AddDragonKiss and the spike
    /// damage use it without a test.
    /// </summary>
    public AlteredStates _AS = null!;

    public bool MakingUlti;
    public bool MakingAwakening;

    /// <summary>While set, the fighter cannot die.</summary>
    public bool _inmmortal;

    /// <summary>While set, the fighter does not flinch.</summary>
    public bool superArmor;

    public float secondsToRage = SecondsToRage;

    /// <summary>The rage countdown runs.</summary>
    public bool RageBool;

    /// <summary>The fighter is raging.</summary>
    public bool isRageStat;

    /// <summary>
    /// Hooks that other code adds to. A field with no subscriber is null, so the runners below
    /// invoke it with a null check.
    /// </summary>
    public CombatEffects? combatEffects;
    public ReleaseEffects? releaseEffects;
    public FullcounterEffects? fullcounterEffects;
    public DeathEffects? deathEffects;
    public DeathEffects? reviveEffects;
    public DeathEffects? extrahitEffects;

    /// <summary>
    /// A share to set against Dice.Roll; at its default of 0 a roll of zero or more never passes.
    /// </summary>
    private float _probability_duplicate_elemental;

    public delegate void CombatEffects(
        CharacterStats Stats, int _AttackPlayer, bool critic, Character _target, OniReleaseSystem _OniSystem,
        bool isApplyDMGFunction);

    public delegate void ReleaseEffects(CharacterStats Stats, Character _target, OniReleaseSystem _OniSystem);

    public delegate void FullcounterEffects(CharacterStats Stats, Character _target, OniReleaseSystem _OniSystem);

    public delegate void DeathEffects(CharacterStats Stats, Character _target, OniReleaseSystem _OniSystem);

    /// <summary>The opponent; null once it has left the scene.</summary>
    public Character? _target
    {
        // An opponent that no longer exists reads as null even though the reference is still
        // stored. Take it once into a local, as RunHooks does, rather than reading it twice.
        get => field.Exists() ? field : null;
        set;
    }

    /// <summary>
    /// Built on first use and then kept, so a fighter has a single release system for its whole
    /// life.
    /// </summary>
    public OniReleaseSystem _OniSystem => field ??= new(this);

    public Animator Animator => field ??= Object.Get<Animator>()!;

    public bool IsIdle => Animator.IsInState("IDLE");

    protected static CombatGameController Fight => CombatGameController.instance;

    protected static UICombatController Hud => Fight._UICController;

    protected static ParticleController Effects => Fight.PC;

    protected static FmodDungeonController Sound => FmodDungeonController.instance;

    public bool GetIsMakingUlti() => MakingUlti || MakingAwakening;

    public void SetSuperArmor(bool value) => superArmor = value;

    public bool GetInmortal() => _inmmortal;

    public void SetInmortal(bool value) => _inmmortal = value;

    public void SetProbabilityDuplicate(float percent) => _probability_duplicate_elemental = percent;

    /// <summary>Rolls whether an elemental hit strikes twice.</summary>
    public bool GetProbabilityDuplicate() => Dice.Roll() < _probability_duplicate_elemental;

    public void executeAbility(string name, int value) => Ability.AbilityExecute(name, this, value);

    /// <summary>Suffers the altered state that a blow carries, unless that blow was blocked.</summary>
    public void CheckState(string state)
    {
        if (!MakeBlock)
        {
            _AS.ActiveState(state);
        }

        // The block is used up by one state, whether or not it prevented it. Left set, it would
        // also cancel the state of the next, unblocked blow.
        MakeBlock = false;
    }

    public void AddDragonKiss(int num, bool boolean)
    {
        _AS.ActiveState("DragonKiss", num, boolean);
        // The death check comes 0.2 seconds after the state is applied, not in the same call.
        After(0.2f, CheckDeathKissDragon);
    }

    public void ExecuteReviveEffects() => RunHooks(reviveEffects);

    public void ExecuteExtraHitsEffect() => RunHooks(extrahitEffects);

    public void ActivateRage()
    {
        isRageStat = true;
        Effects.ExecuteParticleEnemy("Rage");
        Stats.SetStatsRage();
    }

    /// <summary>Brings rage on in one second.</summary>
    public void FastRage()
    {
        // Replaces whatever is left of the countdown; StepFighter then runs it down as usual and
        // starts the rage.
        secondsToRage = 1;
        RageBool = true;
    }

    /// <summary>Calms a raging fighter, and starts its countdown again.</summary>
    public void GotoNormality()
    {
        // Without this test, a calm fighter would have its countdown put back to 180 seconds and
        // lose stats that rage had not given it.
        if (!isRageStat)
        {
            return;
        }

        RageBool = true;
        secondsToRage = SecondsToRage;
        isRageStat = false;
        Effects.SetFalseRage();
        Stats.RageToNormality();
    }

    public void ExecuteParticle(string name) => Effects.ExecuteParticle(name);

    public virtual void PlaySFX(int sfxType) => Sound.PlaySFX((FmodSFXDungeonEmitterType)sfxType);

    public virtual void StopSFX(int sfxType) => Sound.StopSFX((FmodSFXDungeonEmitterType)sfxType);

    public virtual bool FCIsEquipped(FullCounterType kind) => false;

    public virtual void CheckDebuffSet(Character target) { }

    public virtual void CheckDebuffSet() { }

    public virtual void ActivateExecute(int _percentatge, bool _canExecute, float _dmgExecutePercentatgeDone) { }

    public virtual void DoUltimateDamage() => _OniSystem.CalculateUltimateDamage();

    public virtual void DoUltimateDamageSplit(int nHitsTotal) => _OniSystem.CalculateUltimateDamageSplit(nHitsTotal);

    protected static void ShakeCamera(float duration, float amount) => AppController.instance.ActivateShake(duration, amount, 1);

    protected override void OnStart() => StartFighter();

    protected override void OnStep() => StepFighter();

    /// <summary>
    /// Ends the event subscriptions of _TenkaStats, which could otherwise outlive the fighter.
    /// Stats without one need nothing.
    /// </summary>
    protected override void OnDestroy() => Stats._TenkaStats?.UnsuscribeEvents();

    /// <summary>The set-up that every fighter runs once its stats are known.</summary>
    protected void StartFighter()
    {
        // Event dungeons take neither rule below: no rage countdown for a boss.
        if (FightMode.Is(DungeonType.Event))
        {
            return;
        }

        // The |= can switch a flag on but not off, so a value set before the start survives.
        RageBool |= DataManager.instance._EventType != EventDungeonType.Boss && Stats.isBoss;
        _inmmortal |= FightMode.Is(DungeonType.TestDungeon);
    }

    /// <summary>One physics step of the block, attack and rage timers.</summary>
    protected void StepFighter()
    {
        CDBlock();
        CDAttack();
        // The subtraction sits behind RageBool, so time passes only while the countdown runs.
        // Clearing RageBool before the rage starts makes it fire once, until FastRage or
        // GotoNormality sets it again.
        if (RageBool && (secondsToRage -= Time.StepLength) <= 0)
        {
            RageBool = false;
            ActivateRage();
        }
    }

    protected void RunHooks(DeathEffects? hooks)
    {
        // With the opponent gone the hooks are skipped altogether, so a subscriber can rely on a
        // target that is not null.
        if (_target is { } target)
        {
            hooks?.Invoke(Stats, target, _OniSystem);
        }
    }

    protected void RunCombatEffects(int slash, bool critic)
    {
        if (_target is { } target)
        {
            combatEffects?.Invoke(Stats, slash, critic, target, _OniSystem, true);
        }
    }

    protected void SetFlag(string flag) => Animator.SetBool(flag, true);

    protected void ClearFlags(params ReadOnlySpan<string> flags)
    {
        foreach (var flag in flags)
        {
            Animator.SetBool(flag, false);
        }
    }

    /// <summary>Drops whatever the fighter was doing and stands it at rest.</summary>
    protected void ResetAnimator()
    {
        Animator.ClearBools();
        Animator.Rebind();
    }
}
