namespace Quellmark.Game.Combat;

/// <summary>The current enemy's name, level, element and life, across the top of the screen.</summary>
public sealed class EnemyPlate : View
{
    private readonly LifeGauge _life = LifeGauge.ForEnemy();
    private readonly Label _name = new(Styles.Title.Sized(50));
    private readonly Label _level = new(Styles.Title.Sized(46));
    private readonly Picture _element = new();
    private (Enemy? Enemy, long Life) _shown;
    private bool _settled;

    /// <summary>Shows the current enemy afresh.</summary>
    public void Introduce()
    {
        _shown = Current();
        _settled = false;
        SetActive(_shown.Life > 0);
        if (_shown.Enemy is not { Stats: var stats } enemy)
        {
            return;
        }

        _name.Text = enemy is PVPBot ? DataManager.instance.NameRivalPVPDojo
            : enemy.Kind?.Title is { } title ? Loc.Text(title)
            : enemy.Model?.name is { Length: > 0 } name ? name : enemy.NameEnemy;
        _level.Text = $"{(enemy is PVPBot ? DataManager.instance.LevelRivalPVPDojo : stats._LVL)}";
        _element.Source = stats.EleType == ElementalType.None ? "hud/crest" : ElementLook.Of(stats.EleType).Icon;
        _life.Reset(stats);
    }

    /// <summary>Follows a change of the enemy's life that no blow painted; once a frame, so that it shows while time stands still too.</summary>
    public void Keep()
    {
        if (_shown.Enemy is { } enemy && Current() == _shown && !_settled)
        {
            _life.Keep(enemy.Stats);
        }
    }

    public void Follow(float life)
    {
        if (Sides.Enemy is { } enemy)
        {
            _life.Follow(enemy.Stats, life);
        }
    }

    /// <summary>
    /// Shows the life that the fight was counted at, once it is over, and keeps it: the result standing over the fight
    /// names that figure, where the fight's own reckoning, a fraction above it, rounded up to one more.
    /// </summary>
    public void Settle(float life)
    {
        Follow(life);
        _settled = true;
    }

    /// <summary>One physics step. It notices a new enemy, and one whose stats have been built again.</summary>
    public void Step()
    {
        if (Current() != _shown)
        {
            Introduce();
        }

        _life.Step();
    }

    protected override Widget Build() => new Widget(
        new Widget(_name.Wide(500)).Skinned(Skins.Stroke).Size(580, 76).At(Anchor.Top, 0, 30).Retained(),
        _life.Size(712, 50).At(Anchor.TopLeft, 212, 124).Named("EnemyLife"),
        new Widget(
            new Picture("kit/medallion-red").Size(128),
            new Label(Styles.SmallFigure.Sized(24).In(Theme.PaleGold), "Hud_Level").At(Anchor.Top, 0, 20),
            _level.Wide(84).At(Anchor.Top, 0, 44).Named("EnemyLevel")).Size(128).At(Anchor.TopLeft, 104, 88).Retained(),
        _element.Size(92).At(Anchor.TopLeft, 884, 104)).Fill().Hidden();

    private static (Enemy?, long) Current() => (Sides.TrueEnemy, Sides.TrueEnemy?.Stats.getVTGameplay() ?? 0);
}
