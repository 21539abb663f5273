namespace Quellmark.Game.Combat;

/// <summary>
/// One of the stones that sit round Takara. Asleep it shows its weathered back; woken, it flips to show its eye and shoots
/// at the player every four or five seconds, for a twentieth of a blow, until it is put back to sleep.
/// </summary>
public sealed class Familiar : Enemy
{
    private const float FlipSeconds = 0.5f, AimSeconds = 0.23f, RecoverSeconds = 0.47f;
    private const float Weak = 0.05f;

    private Tween? tween;
    private Routine? _shooting;

    /// <summary>Awake.</summary>
    public bool _activeSate { get; private set; }

    /// <summary>Held still while the player performs an ultimate or an awakening.</summary>
    public bool _isPaused { get; private set; }

    public bool isActive() => _activeSate;

    public void Activate()
    {
        if (_activeSate)
        {
            return;
        }

        _activeSate = true;
        Awaken(true);
        StopMoving();
        tween = Object.RotateTo(new Vector3(0, 0, 180), FlipSeconds).OnComplete(() => StopUpdate = _isPaused);
    }

    public void Deactivate()
    {
        if (!_activeSate)
        {
            return;
        }

        _activeSate = false;
        Awaken(false);
        _isPaused = false;
        StopUpdate = true;
        StopMoving();
        tween = Object.RotateTo(Vector3.Zero, FlipSeconds);
    }

    /// <summary>It falls with its mistress, tumbling.</summary>
    public void Fall()
    {
        Deactivate();
        StopMoving();
        Animator.Enabled = false;
        Object.Add(new Body { Mass = Rng.Range(0.02f, 0.2f) });
        var turn = new Vector3(Rng.Range(876, 1752), Rng.Range(1080, 2160), Rng.Range(720, 1440));
        var seconds = Rng.Range(1f, 3f);
        Object.RotateTo(turn, seconds);
        After(seconds, Object.Destroy);
    }

    public override void EnemyAttack()
    {
        Stats._isAttacking = true;
        StopUpdate = true;
        _shooting = Run(Shoot());
    }

    /// <summary>Its blow comes only from its shot, so no clip may swallow it.</summary>
    public override void ApplyDmg()
    {
        IsinTransition = true;
        base.ApplyDmg();
    }

    public override void ActiveHit()
    {
    }

    /// <summary>Its blow is a share of its mistress's, and no dungeon of the story softens it.</summary>
    protected override float BlowDamage(float attack) => attack * Stats.m_multAttack;

    /// <summary>It takes its mistress's numbers, as it has no row of its own in the tables, and rages as a boss does.</summary>
    protected override void Begin()
    {
        EventManager.StartListening(GameEvents.PauseFamiliarTakara, Pause, this);
        InitStats();
        _target = Hero;
        StartFighter();
        Stats._attackMaxCd = Rng.Range(4f, 5f);
        Stats._currAttackCd = Stats._attackMaxCd / 2;
        Stats.m_multAttack = FightMode.Is(DungeonType.DemonBoss) ? Weak * Stats.m_multAttack : Weak;
        StopUpdate = true;
    }

    protected override void FadeIN()
    {
    }

    private IEnumerator<Wait> Shoot()
    {
        Burst("stone-glint", "eye");
        yield return Wait.Seconds(AimSeconds);
        Play(FmodSFXDungeonEmitterType.StoneShot);
        Shoot(Shot.StoneShard, "eye");
        yield return Wait.Seconds(RecoverSeconds);
        StopUpdate = false;
        Stats.resetCDAttack();
        Stats._isAttacking = false;
    }

    private void Pause()
    {
        if (!_activeSate)
        {
            return;
        }

        _isPaused = !_isPaused;
        StopUpdate = _isPaused;
        if (_isPaused)
        {
            _shooting?.Stop();
            Stats._isAttacking = false;
        }
    }

    /// <summary>Its eye opens and glows while it is awake.</summary>
    private void Awaken(bool awake)
    {
        ShowPart("eye-open", awake);
        ShowPart("glow", awake);
        Play(awake ? FmodSFXDungeonEmitterType.StoneWake : FmodSFXDungeonEmitterType.StoneHit);
    }

    private void StopMoving()
    {
        tween?.Kill();
        _shooting?.Stop();
        Stats._isAttacking = false;
    }
}
