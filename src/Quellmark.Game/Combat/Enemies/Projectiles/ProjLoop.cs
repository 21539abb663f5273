namespace Quellmark.Game.Combat;

/// <summary>An enemy's projectile. It deals no damage itself: reaching the player makes its shooter's blow land.</summary>
public sealed class ProjLoop : Component
{
    private const float ArcDrop = 0.05f;

    /// <summary>A homing shot must come this near in depth too, or one from a boss's long arm would land at once.</summary>
    private const float HomingDepth = 3;

    private static readonly Vector3 AimOffset = new(0, 2, -1);

    /// <summary>The player's hit volume: so far to each side of him, so high, and at any depth.</summary>
    private static readonly Vector2 Reach = new(1, 7);

    private bool _destroyed;

    /// <summary>A meteorite is over, one way or the other, and its summoner may call the next.</summary>
    public event Action? NextMeteorite;

    /// <summary>The moon has reached the player.</summary>
    public event Action? MoonLanded;

    /// <summary>The shooter.</summary>
    public Enemy? _target { get; set; }

    public DamageType damageType { get; init; } = DamageType.Magic;

    /// <summary>World units in each physics step.</summary>
    public float speed { get; set; } = 0.25f;

    /// <summary>The first step of a slowing flight, which drops by <see cref="decayVel"/> until it is <see cref="speed"/>.</summary>
    public float initialVel { get; set; } = 2.5f;

    public float decayVel { get; init; } = 2;

    /// <summary>The steps of an arc: x and z towards the player, y upwards.</summary>
    public Vector3 VelPar { get; set; }

    public bool Parabolic { get; init; }

    /// <summary>Comes down at a slant.</summary>
    public bool GiantBoss { get; init; }

    /// <summary>Homes in, slowing.</summary>
    public bool EixXyY { get; init; }

    /// <summary>Homes in, slowing.</summary>
    public bool GashaBoss { get; set; }

    /// <summary>Turns a slanting or arcing flight into a steady homing one.</summary>
    public bool TakaraBoss { get; set; }

    /// <summary>Homes in, slowing, and stuns through a block.</summary>
    public bool Meteorite { get; init; }

    /// <summary>The moon: it homes in, slowing, and carries no blow.</summary>
    public bool UltiTsukuyomi { get; init; }

    /// <summary>Seconds after which a shot still in flight breaks, or 0 for none: a wave must never wait on a lost meteorite.</summary>
    public float Lifetime { get; init; }

    /// <summary>The effect in which it ends.</summary>
    public string Explosion { get; init; } = "yokai/shot-burst";

    private static Player Hero => CombatGameController.instance._player;

    private bool TouchesHero => Object.Position - Hero.Object.Position is var gap
        && Math.Abs(gap.X) <= Reach.X && gap.Y >= 0 && gap.Y <= Reach.Y && (!Homes || gap.Z <= HomingDepth);

    private bool Homes => GashaBoss || Meteorite || UltiTsukuyomi || EixXyY;

    /// <summary>The player's damage, or its shooter's death, breaks it in flight.</summary>
    public void DestroyByDmg()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        NextMeteorite?.Invoke();
        FmodDungeonController.instance.PlayPlayerRecevingDamageSFX(FmodSFXDungeonEmitterType.PlayerRecievingSmashDamage, false);
        Explode();
    }

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.DestroyAllProjectiles, CheckDestroy, this);
        if (Lifetime > 0)
        {
            After(Lifetime, DestroyByDmg);
        }
    }

    protected override void OnStep()
    {
        if (_destroyed || Hero.GetIsMakingUlti())
        {
            return;
        }

        Object.Position += NextStep();
        if (TouchesHero)
        {
            HitActive();
        }
    }

    private Vector3 NextStep()
    {
        var way = Hero.Object.Position + AimOffset - Object.Position;
        var direction = way.Length() > 0.00001f ? Vector3.Normalize(way) : Vector3.Zero;
        if (Homes)
        {
            var step = direction * initialVel;
            initialVel = Math.Max(initialVel - decayVel, speed);
            return step;
        }

        if (!GiantBoss && !Parabolic)
        {
            return new Vector3(-speed, 0, 0);
        }

        return TakaraBoss ? direction * speed : Parabolic ? NextArcStep(direction) : new Vector3(-speed, -speed / 2, 0);
    }

    private Vector3 NextArcStep(Vector3 direction)
    {
        var step = new Vector3(direction.X * VelPar.X, VelPar.Y, direction.Z * VelPar.Z);
        VelPar -= new Vector3(0, ArcDrop, 0);
        return step;
    }

    private void HitActive()
    {
        _destroyed = true;
        if (UltiTsukuyomi)
        {
            MoonLanded?.Invoke();
        }
        else if (_target.Exists() && !_target.DeathBool)
        {
            Hero.recievingDamageType = damageType;
            _target.ApplyDmgShoot();
        }

        After(0.1f, EndAfterHit);
    }

    private void EndAfterHit()
    {
        if (Meteorite && CombatGameController.instance._currentEnemy is not null)
        {
            Enemy.StunHero(3);
            NextMeteorite?.Invoke();
        }

        Explode();
    }

    private void Explode()
    {
        Effect.Spawn(Explosion, Object.Position);
        Object.Destroy();
    }

    private void CheckDestroy()
    {
        if (Meteorite)
        {
            DestroyByDmg();
        }
        else
        {
            Object.Destroy();
        }
    }
}
