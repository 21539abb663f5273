namespace Quellmark.Game.Progression;

/// <summary>One stat of a piece, for a dark panel: its icon, and a bar with its name and value.</summary>
public sealed class StatBar : Row
{
    public static readonly BarLook Plain = new(Theme.Paper, Rgba.Hex("#8f9cc8"));
    public static readonly BarLook Magic = BarLook.Essence;
    private static readonly BarLook Predicted = new(Theme.Blue, Theme.Indigo);

    /// <summary>The reforge's colours of a favoured and of any other magic stat.</summary>
    public static readonly Rgba GoldTint = new(245 / 255f, 180 / 255f, 45 / 255f), PurpleTint = new(160 / 255f, 94 / 255f, 173 / 255f);

    private const float FillSeconds = 0.25f;

    private readonly Picture _icon = new Picture().Size(52);
    private readonly Label _name = new Label(Styles.SmallFigure.Left).Grow();
    private readonly Label _value = new(Styles.SmallFigure.Sized(30));
    private readonly Picture _goldMark = new Picture("kit/star").Size(32).Hidden();
    private readonly Picture _reforgedMark = new Picture("kit/refresh").Size(32).Hidden();
    private readonly Bar _bar = new Bar(Plain, height: 24) { TrailLook = Predicted }.FillWidth();

    public StatBar()
        : base(10)
    {
        this.FillWidth();
        AddChild(_icon);
        AddChild(new Column(0, new Row(6, _name, _reforgedMark, _goldMark, _value).FillWidth(), _bar).Grow());
    }

    public Bar Bar => _bar;

    /// <summary>The text key of a stat's name, by its <see cref="TypeMagicMain"/> number.</summary>
    public static string NameKey(int stat) => (TypeMagicMain)stat switch
    {
        TypeMagicMain.STR => "TavernStats_1",
        TypeMagicMain.VIT => "TavernStats_5",
        TypeMagicMain.PR => "TavernStats_3",
        TypeMagicMain.PW => "TavernStats_4",
        TypeMagicMain.DEF => "TavernStats_2",
        TypeMagicMain.DX => "TavernStats_6",
        TypeMagicMain.LCK => "TavernStats_7",
        _ => "TavernStats_8",
    };

    // A magic stat's icon is not tinted purple (159, 103, 168), nor a golden one gold (245, 180, 45): the icons are drawn
    // in colours of their own, so the bar, the value and the star carry the purple and the gold.
    /// <summary>
    /// Shows a reading. <paramref name="predicted"/> is the share that a dim stretch reaches beyond the filling; a
    /// gliding bar fills from where it stands.
    /// </summary>
    public void Show(StatReading reading, float predicted = 0, bool glide = false)
    {
        SetActive(true);
        _icon.Source = reading.IsLocked ? "kit/lock" : ItemArt.Stat(reading.Stat);
        if (reading.Label is { } label)
        {
            _name.Text = label;
        }
        else
        {
            _name.Key = reading is { IsMagic: true, Stat: <= (int)TypeMagicMain.STR } ? $"Armory_Extra{reading.Stat}" : NameKey(reading.Stat);
        }

        _value.Text = reading.Text;
        _value.Color = reading.IsLocked ? Theme.Mist : reading.IsGold ? Theme.Gold : Theme.Paper;
        if (reading is { IsTinted: true, IsMagic: true })
        {
            _value.Color = reading.IsGold ? GoldTint : PurpleTint;
        }

        _goldMark.SetActive(reading.IsGold);
        _reforgedMark.SetActive(reading.IsReforged);
        _bar.Look = reading.IsGold ? BarLook.Gold : reading.IsMagic ? Magic : Plain;
        _bar.TrailAmount = predicted;
        _bar.KillTweens();
        if (glide)
        {
            _bar.FillTo(reading.Fill, FillSeconds);
        }
        else
        {
            _bar.FillAmount = reading.Fill;
        }
    }
}
