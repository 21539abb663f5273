namespace Quellmark.Game.Combat;

/// <summary>A kind of projectile: its drawing under <c>content/puppets/yokai/shots/</c> and its flight.</summary>
public sealed record Shot(string Art, Func<ProjLoop> Flight)
{

    public static Shot GhostFire { get; } = new("ghost-fire", () => Homing(0.17f, DamageType.Magic));

    public static Shot SoulFlame { get; } = new("soul-flame", () => Homing(0.15f, DamageType.Magic));

    public static Shot Pebble { get; } = new("pebble", () => Homing(0.13f, DamageType.Smash));

    public static Shot Burr { get; } = new("burr", () => Homing(0.16f, DamageType.Smash));

    public static Shot WindSlash { get; } = new("wind-slash", () => Homing(0.19f, DamageType.Cut));

    /// <summary>A fox's fireball: it hangs by her until she lets it fly.</summary>
    public static Shot FoxFire { get; } = new("fox-fire", () => Homing(0.2f, DamageType.Magic));

    /// <summary>A shard of ice from the snow woman's sleeve.</summary>
    public static Shot IceShard { get; } = new("ice-shard", () => Homing(0.2f, DamageType.Water));

    /// <summary>A ball of sea water that the serpent spits.</summary>
    public static Shot WaterBall { get; } = new("water-ball", () => Homing(0.18f, DamageType.Water));

    /// <summary>The crescent of light that the moon god's feint lets fly.</summary>
    public static Shot MoonBlade { get; } = new("moon-blade", () => Homing(0.24f, DamageType.Cut));

    /// <summary>The moon god's spell, slow and heavy.</summary>
    public static Shot MoonSpell { get; } = new("moon-spell", () => Homing(0.15f, DamageType.Magic));

    /// <summary>One shot of the moon god's volley of three.</summary>
    public static Shot MoonVolley { get; } = new("moon-volley", () => Homing(0.22f, DamageType.Magic));

    /// <summary>The moon itself, thrown down: it carries no blow of its own, its landing breaks on the player.</summary>
    public static Shot Moon { get; } = new("moon", () => new ProjLoop { UltiTsukuyomi = true, speed = 0.2f, initialVel = 0.2f, decayVel = 0 });

    /// <summary>A chip of stone that one of Takara's familiars spits straight at the player.</summary>
    public static Shot StoneShard { get; } = new("stone-shard", () => new ProjLoop
    {
        GiantBoss = true,
        TakaraBoss = true,
        speed = 0.3f,
        damageType = DamageType.Smash,
    });

    /// <summary>A giant's tooth: fast out of the jaw, then slowing as it homes in.</summary>
    public static Shot Tooth { get; } = new("tooth", () => new ProjLoop
    {
        GashaBoss = true,
        speed = 0.16f,
        initialVel = 0.6f,
        decayVel = 0.03f,
        damageType = DamageType.Smash,
    });

    /// <summary>A meteorite marked with a level cut: only a level slash breaks it.</summary>
    public static Shot LevelMeteorite { get; } = new("meteorite-level", () => Meteor(0.3725f * MeteorPace));

    /// <summary>A meteorite marked with an upright cut: a rising or a falling slash breaks it.</summary>
    public static Shot FallingMeteorite { get; } = new("meteorite-falling", () => Meteor(0.425f * MeteorPace));

    /// <summary>
    /// The ogre lord's meteorites keep the ratio of their two speeds, at a pace that gives the player a second and more to
    /// read a mark: they fall from high above him, and at the speeds as given they landed in three quarters of a second.
    /// </summary>
    private const float MeteorPace = 0.6f;

    public GameObject Fire(Enemy shooter, Vector3 muzzle)
    {
        var art = $"yokai/shots/{Art}";
        var flight = Flight();
        flight._target = shooter;
        return new GameObject(Art).With(new Puppet(art) { Order = 5 }).With(new Animator(art)).With(flight).Spawn(muzzle);
    }

    /// <summary>It comes down steadily, so that the player has the time to read its mark; one that never lands breaks.</summary>
    private static ProjLoop Meteor(float speed) =>
        new() { Meteorite = true, speed = speed, initialVel = speed, Lifetime = 6, damageType = DamageType.Smash };

    /// <summary>The fighters stand at different depths, so even a plain shot has to steer.</summary>
    private static ProjLoop Homing(float speed, DamageType damage) =>
        new() { EixXyY = true, speed = speed, initialVel = speed, damageType = damage };
}
