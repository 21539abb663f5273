namespace Quellmark.Game.Modes;

/// <summary>
/// A demon boss at a glance: its portrait in the frame of its tier, name, level, element, title and life. The list's
/// rows, the start view and the result screen all show a boss this way.
/// </summary>
public sealed class DemonBossPlate : View
{
    private readonly DemonBossFigure _portrait = new();
    private readonly Widget _frame = new Widget().Size(250);
    private readonly Label _name = new Label(Styles.Heading).FillWidth();
    private readonly Label _level = new(Styles.Figure.Sized(40));
    private readonly Picture _element = new Picture().Size(72);
    private readonly Label _title = Kit.Tag(skin: Skins.RedTag);
    private readonly Bar _life = new(BarLook.Life, 40);

    public DemonBossPlate() => _life.Caption.Named("BossLifeFigure");

    /// <summary>Shows the boss at a share of its life, from 0 to 100.</summary>
    public void Show(DemonBossModel boss, DemonBossProgressModel row, float percentage)
    {
        var enemy = DataManager.instance.GetDemonBossEnemyModelFunction(boss, row);
        var tier = BossTier.Of(boss, row);
        // The boss stands as itself rather than as a demon of the catalog, which holds no picture for most boss kinds.
        _portrait.Show(enemy.enemy_asset_name, Math.Max(0, enemy.enemy_id_difficulty - 1));
        _portrait.Darken(false);
        _frame.Skinned(new FlatSkin(Theme.Night, 24, tier.Trim, 6));
        _name.Text = enemy.demon_boss_name;
        _level.Text = DemonBossBoard.LevelText(boss, row);
        _level.Color = tier.LevelColor;
        _element.Source = ElementLook.Of((ElementalType)enemy.enemy_id_elemental_type).Icon;
        _element.SetActive(enemy.enemy_id_elemental_type != 0);
        _title.SetActive(tier.TitleKey is not null);
        if (tier.TitleKey is { } title)
        {
            _title.Key = title;
        }

        var full = (long)Math.Round(row.enemy_child_vitality);
        _life.Showing(LifeLeft(row, percentage), full);
        _life.FillAmount = percentage / 100;
        _life.SetActive(true);
    }

    /// <summary>The boss's life at a share of it, as a whole figure: the server counts whole damage off a whole life.</summary>
    public static long LifeLeft(DemonBossProgressModel row, float percentage) => (long)Math.Round(row.enemy_child_vitality * percentage / 100);

    /// <summary>A boss whose identity stays hidden: a black silhouette of level "?", without its life.</summary>
    /// <param name="nameless">
    /// Hides its name as well: where no row beside it names its kind, the name would give the boss away as surely as its face.
    /// </param>
    public void Conceal(bool nameless = false)
    {
        _portrait.Darken(true);
        if (nameless)
        {
            _name.Key = "DemonBoss_Unknown";
        }

        _level.Text = "?";
        _level.Color = Theme.Paper;
        _element.SetActive(false);
        _title.SetActive(false);
        _life.SetActive(false);
    }

    protected override Widget Build() => new Row(
        28,
        new Widget(_frame, _portrait.Size(230),
            new Widget(new Picture("kit/medallion-red").Size(104), _level.Wide(76)).Size(104).Float(Anchor.BottomLeft, -16, -16),
            _element.Float(Anchor.TopRight, -12, -12)),
        new Column(14, _title.At(Anchor.Left), _name, _life.FillWidth()).Grow())
        .FillWidth();
}
