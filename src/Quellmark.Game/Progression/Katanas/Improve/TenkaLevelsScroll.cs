namespace Quellmark.Game.Progression;

/// <summary>
/// One row of a level track: the level, a background that tells reached, next or not yet, a connector to the next row,
/// the improve mark on the next level and, on awakening and passive rows, the ability's icon. The selected row grows.
/// </summary>
public sealed class TenkaLevelsScroll : View
{
    public const float Height = 180;
    private const float Grown = 1.2f, GrowSeconds = 0.1f, ShrinkSeconds = 0.025f;

    private readonly ImproveTenkaSankenController? _screen;
    private readonly bool _compact;
    private Picture _bg = null!, _icon_ability = null!, _bar = null!;
    private Label _level = null!;
    private Widget _improve = null!, _plaque = null!;

    /// <param name="screen">The improve screen told of a selection; none for the rows of the branch panel.</param>
    /// <param name="compact">The narrow rows of the branch panel, four columns side by side.</param>
    public TenkaLevelsScroll(ImproveTenkaSankenController? screen, bool compact = false) => (_screen, _compact) = (screen, compact);

    public TenkaSankenImproveType _type { get; private set; }

    public ushort _level_temp { get; private set; }

    /// <summary>The row belongs to the branch panel, where rows never grow or select.</summary>
    public bool ChangeBranch => _screen is null;

    public bool IsSelected { get; private set; }

    public void SetData(TenkaSankenImproveType type, int katana, int level, int current, bool last, int cap, int branch = 0)
    {
        _ = Root;
        (_type, _level_temp) = (type, (ushort)level);
        var look = LevelRowLook.Of(type, level, current, last, cap);
        var icons = Database.instance._SOC._icons;
        _bg.Source = icons.GetTenkaSankenIcons(look.Background);
        _level.Text = Loc.Text("Tenka_Sanken_LV") + level;
        _level.Color = look.GreyText ? Rgba.Grey : Rgba.White;
        _icon_ability.SetActive(type != TenkaSankenImproveType.AFILADO);
        _icon_ability.Source = icons.GetTenkaSankenIcons(type == TenkaSankenImproveType.DESPERTAR
            ? $"Tenka_{KatanaTracks.IconName(katana)}_Awakening_Icon"
            : $"Tenka_{KatanaTracks.IconName(katana)}_Passive_Icon_{branch}");
        _icon_ability.Color = look.GreyIcon ? Rgba.Grey : Rgba.White;
        _improve.SetActive(look.ImproveMark);
        _bar.Color = look.GreyBar ? Rgba.Grey : Theme.Gold;
        _bar.Alpha = look.HideBar ? 0 : 1;
        Root.Named($"Level{level}");
        if (look.Selects)
        {
            SelectThis();
        }
    }

    public void SelectThis()
    {
        if (ChangeBranch)
        {
            return;
        }

        IsSelected = true;
        _plaque.KillTweens();
        _plaque.ScaleTo(Grown, GrowSeconds);
        _screen!.SelectElementFromScroll(this, _level_temp);
    }

    public void GoToNormality()
    {
        if (!ChangeBranch)
        {
            IsSelected = false;
            _plaque.KillTweens();
            _plaque.ScaleTo(1, ShrinkSeconds);
        }
    }

    protected override Widget Build()
    {
        var (width, plaque, icon) = _compact ? (240f, 96f, 70f) : (330f, 132f, 96f);
        var height = _compact ? 124 : Height;
        _plaque = new Widget(
            _bg = new Picture().Fill(),
            new Row(12, _icon_ability = new Picture().Size(icon), _level = new Label(_compact ? Styles.Figure : Styles.Heading)),
            _improve = new Picture("kit/arrow-up").Size(icon * 0.55f).Float(Anchor.Right, -10).Named("ImproveMark").Hidden())
            .Size(width - 30, plaque);
        return new Button(SelectThis,
            _bar = new Picture("katanas/connector").Size(20, height - plaque).Float(Anchor.Bottom, y: -(height - plaque) / 2),
            _plaque)
        .Size(width, height);
    }
}
