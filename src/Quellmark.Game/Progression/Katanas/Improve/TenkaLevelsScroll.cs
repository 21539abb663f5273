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
    private Picture _bg = null!, _icon_ability = null!, _bar = null!;
    private Label _level = null!;
    private Widget _improve = null!, _plaque = null!;

    /// <param name="screen">The improve screen told of a selection; none for the rows of the branch panel.</param>
    public TenkaLevelsScroll(ImproveTenkaSankenController? screen) => _screen = screen;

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
        _plaque = new Widget(
            _bg = new Picture().Fill(),
            new Row(16, _icon_ability = new Picture().Size(96), _level = new Label(Styles.Heading)),
            _improve = new Picture("kit/arrow-up").Size(56).Float(Anchor.Right, -14).Named("ImproveMark").Hidden())
            .Size(300, 132);
        return new Button(SelectThis,
            _bar = new Picture("katanas/connector").Size(24, Height - 132).Float(Anchor.Bottom, y: -(Height - 132) / 2),
            _plaque)
        .Size(330, Height);
    }
}
