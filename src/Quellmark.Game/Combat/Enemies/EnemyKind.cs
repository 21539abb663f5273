namespace Quellmark.Game.Combat;

/// <summary>One kind of opponent: its name in the rosters, its drawing under <c>content/puppets/yokai/</c> and its behaviour.</summary>
public sealed record EnemyKind(string Name, string Art, Func<Enemy> Behaviour)
{
    public const string Tag = "Enemy";

    public FmodSFXDungeonEmitterType Voice { get; init; } = FmodSFXDungeonEmitterType.NONE;

    public DamageType Blow { get; init; } = DamageType.Smash;

    /// <summary>The height of its chest, in world units.</summary>
    public float Chest { get; init; } = 4.2f;

    public float Scale { get; init; } = 1;

    /// <summary>How large it is drawn on a screen of its own, such as a boss's card.</summary>
    public float DisplayScale { get; init; } = 1;

    /// <summary>
    /// How a boss of its kind is fitted within the window: scaled, and moved so many canvas units to the left, so that a
    /// head or tails that reach far to the right stay on the screen.
    /// </summary>
    public (float Scale, float Left) BossFit { get; init; } = (1, 0);

    /// <summary>The demon that it stands for in the demon lists, or 0 for none of its own.</summary>
    public int DemonId { get; init; }

    public KindGrounds Grounds { get; init; } = KindGrounds.Anywhere;

    /// <summary>The text key of the title that its plate shows in every language, in place of the name that the server sends.</summary>
    public string? Title { get; init; }

    /// <summary>Each animation flag that its behaviour sets, with an event that must follow or the fight would stall.</summary>
    public IReadOnlyList<(string Flag, string Event)> Needs { get; init; } = [];

    /// <summary>It borrows the player's drawing, turned to face him.</summary>
    public bool IsSamurai { get; init; }

    public string Drawing => IsSamurai ? "samurai" : Clips;

    public string Clips => $"yokai/{Art}";

    /// <summary>What is wrong with its clips.</summary>
    public IReadOnlyList<string> Faults =>
        Content.Cached($"faults of {Name}", () => ClipSet.Load(Clips).Check(Behaviour().GetType(), [.. Needs]));

    public void ReportFaults()
    {
        foreach (var fault in Faults)
        {
            World.Current.ReportMissing("clip event", fault);
        }
    }

    /// <summary>A template, ready to be spawned into a fight.</summary>
    public GameObject Make()
    {
        ReportFaults();
        var body = new GameObject(Name) { Tag = Tag, LocalScale = new Vector3(IsSamurai ? -1 : 1, 1, 1) * Scale };
        body.Add(new Puppet(Drawing));
        body.Add(new Animator(Clips)).InsertEventBefore(nameof(Enemy.ApplyDmg), nameof(Enemy.BlockAuto), Enemy.AutoBlockLead);
        var enemy = Behaviour();
        enemy.Kind = this;
        enemy.NameEnemy = Name;
        enemy.enemyVoice = Voice;
        enemy.damageTypeMelee = Blow;
        enemy._AS = body.Add(new AlteredStates());
        body.Add(enemy);
        return body;
    }

    /// <summary>A copy that only stands and breathes, for a <see cref="Diorama"/> on a screen.</summary>
    public GameObject MakeDisplay(int difficulty = 0)
    {
        var body = Make();
        body.Tag = "";
        var enemy = body.Get<Enemy>()!;
        enemy.CanvasEnemy = true;
        enemy.Animator.FiresEvents = false;
        enemy.Animator.UsesRealTime = true;
        enemy.ChangeMaterialCanvas(Name, difficulty);
        return body;
    }
}
