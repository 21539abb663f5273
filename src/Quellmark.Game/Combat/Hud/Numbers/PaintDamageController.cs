namespace Quellmark.Game.Combat;

/// <summary>A change of life, as it is to be shown.</summary>
public sealed record DamagePaint(float Amount, DamageTypeCanvas Kind, IReadOnlyList<EffectDamageType> Markers, SourceDamage Source)
{
    /// <summary>Full counters and releases jump the queue, and are shown larger and longer.</summary>
    public bool IsMighty => Source is SourceDamage.Fullcounter or SourceDamage.Release;

    /// <summary>
    /// Whether it bears any of these markers. Plain loops, which make nothing: a number asks this several times as it is
    /// made, and queries built a set for each question, compiled in the frame of the fight's first blow.
    /// </summary>
    public bool Has(params EffectDamageType[] markers)
    {
        for (var index = 0; index < Markers.Count; index++)
        {
            if (IsAmong(Markers[index], markers))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="marker"/> is one of <paramref name="markers"/>.</summary>
    public static bool IsAmong(EffectDamageType marker, EffectDamageType[] markers)
    {
        foreach (var each in markers)
        {
            if (each == marker)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds what the elements made of the blow: <paramref name="relation"/> is Weak, Resist or null.</summary>
    public DamagePaint Judged(EffectDamageType? relation)
    {
        if (Kind == DamageTypeCanvas.TrueDMG)
        {
            return this with { Markers = [] };
        }

        if (Has(EffectDamageType.Thorn))
        {
            return this with { Kind = DamageTypeCanvas.Thorn };
        }

        if (relation is not { } marker || Kind is DamageTypeCanvas.Health or DamageTypeCanvas.Poison)
        {
            return this;
        }

        var keepsKind = Kind is DamageTypeCanvas.Block or DamageTypeCanvas.Broken or DamageTypeCanvas.Armored;
        var kind = marker == EffectDamageType.Weak ? DamageTypeCanvas.Weak : DamageTypeCanvas.Resist;
        return this with { Kind = keepsKind ? Kind : kind, Markers = [.. Markers, marker] };
    }
}

/// <summary>Places the floating numbers: the player's at once, the enemy's one after another so that each can be read.</summary>
public sealed class PaintDamageController : View
{
    private const float SecondsBetween = 0.315f;

    private readonly List<DamagePaint> _queue = [];
    private readonly Widget _playerPlace = new Widget().Size(0).At(Anchor.TopLeft, 280, 1180);
    private readonly Widget _enemyPlace = new Widget().Size(0).At(Anchor.TopLeft, 730, 880);
    private float _wait;

    public void SetDamageElement(float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, SourceDamage sourcedmg) =>
        Place(_playerPlace, new(dmg, damagetype, listtype, sourcedmg), new(Rng.Range(-100f, 100f), Rng.Range(-100f, 100f)));

    public void SetDamageElementEnemy(
        float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, SourceDamage typeattack) =>
        SetDamageElementEnemy(dmg, damagetype, listtype, true, typeattack);

    public void SetDamageElementEnemy(
        float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, bool ShowOnBar, SourceDamage typeattack)
    {
        _queue.Add(new(dmg, damagetype, [.. listtype], typeattack));
        if (damagetype != DamageTypeCanvas.Health)
        {
            DataManager.instance._finishraidboss.damage_done += Math.Abs(dmg);
        }

        if (ShowOnBar && Sides.Enemy is { } enemy)
        {
            Sides.Fight._UICController.UpdateLifeEnemy(enemy.Stats._CRRHP);
        }

        CheckDamages();
    }

    protected override void OnFrame()
    {
        _wait = Math.Max(_wait - Time.StepLength, 0);
        CheckDamages();
    }

    protected override Widget Build() => new Widget(_playerPlace, _enemyPlace) { IgnoresInput = true }.Fill();

    /// <summary>An awakened katana finds weaknesses of its own, and meets no resistance.</summary>
    private static EffectDamageType? ElementRelation()
    {
        if (Sides.Enemy is not { Stats: var foe })
        {
            return null;
        }

        var katana = CombatTenkaSankenController.instance;
        var awake = katana.GetIsInTenkaMode();
        return (awake && katana.GetWeakElements().Contains(foe.EleType) ? 1 : foe.CheckWeak(Sides.Player.Stats.EleType)) switch
        {
            1 => EffectDamageType.Weak,
            2 when !awake => EffectDamageType.Resist,
            _ => null,
        };
    }

    private void CheckDamages()
    {
        if (_wait > 0 || _queue.Count == 0)
        {
            return;
        }

        var next = Math.Max(_queue.FindIndex(paint => paint.IsMighty), 0);
        var paint = _queue[next].Judged(ElementRelation());
        Place(_enemyPlace, paint, new(Rng.Range(-110f, 160f), paint.IsMighty ? Rng.Range(-250f, -150f) : Rng.Range(-100f, 250f)));
        _queue.RemoveAt(next);
        _wait = SecondsBetween;
    }

    private void Place(Widget place, DamagePaint paint, Vector2 offset)
    {
        var number = new ElementPaintDamageCanvas(paint, _queue.Count);
        number.Root.Offset = offset;
        place.AddChild(number.Root);
    }
}
