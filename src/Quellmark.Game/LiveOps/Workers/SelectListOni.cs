namespace Quellmark.Game.LiveOps;

/// <summary>
/// A demon of the assignment grid: marked while it is in the squad, dimmed with its countdown while it is busy. The
/// cursed dungeon's demon picker uses the same cell in a mode of its own, where a tap chooses the demon of a floor.
/// </summary>
public sealed class SelectListOni : View
{
    private const float GridWidth = 176;
    private static readonly Rgba Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    private readonly ContractController? _screen;
    private readonly ManageDemonCursedDungeon? _picker;
    private readonly float _width;
    private readonly PortraitOniElement _oni;
    private readonly Label _elemental_damage = new(Styles.SmallFigure.In(Theme.Vermilion));
    private readonly Label _timer_not_available = new(Styles.Caption.In(Theme.PaleGold));
    private readonly Picture OniSelected = new Picture("kit/check").Size(64).Float(Anchor.TopRight, -4, -4);
    private readonly Picture _sand_clock = new Picture("kit/clock").Size(56).Float(Anchor.TopLeft, 4, 4);
    private Widget _background_Oni = null!;

    public SelectListOni(ContractController screen, int oni, int idworkers)
        : this(GridWidth)
    {
        _screen = screen;
        _ = Root;
        SetData(oni, idworkers);
    }

    /// <summary>A cell of the cursed dungeon's picker, marked when it holds the floor's present choice.</summary>
    public SelectListOni(ManageDemonCursedDungeon picker, int oni, bool isdemonselected, float width)
        : this(width)
    {
        _picker = picker;
        _ = Root;
        SetDataCursed(oni, isdemonselected);
    }

    private SelectListOni(float width)
    {
        _width = width;
        _oni = new(width: width);
    }

    public int _oni_id { get; private set; }

    public int _idworkers { get; private set; }

    public bool Selected { get; private set; }

    public bool IsNotAvailable { get; private set; }

    public bool IsCursed => _picker is not null;

    public string end_timestamp { get; private set; } = "";

    public void SetData(int oni, int idworkers)
    {
        _timer_not_available.Text = "";
        (_oni_id, _idworkers) = (oni, idworkers);
        OniSelected.SetActive(false);
        ShowDemon(oni);
        Selected = ContractController._list_manage_oni.LastOrDefault(squad => squad.id == idworkers)?._list_oni.Contains(oni) ?? false;
        OniSelected.SetActive(Selected);
        _sand_clock.SetActive(false);
        if (ContractController.IsInOtherMissionDemon(oni))
        {
            IsNotAvailable = true;
            end_timestamp = ContractController.GetTimeOtherDemon(oni);
            _sand_clock.SetActive(true);
            _background_Oni.Color = Dimmed;
            OniSelected.SetActive(false);
            Selected = false;
        }

        _elemental_damage.Text = Loc.Number(DataManager.instance.GetElementalDamage(oni));
    }

    /// <summary>The picker's cell: never busy, marked when asked; its selected state is left as it was.</summary>
    public void SetDataCursed(int oni, bool isdemonselected)
    {
        _timer_not_available.Text = "";
        _oni_id = oni;
        OniSelected.SetActive(isdemonselected);
        ShowDemon(oni);
        _elemental_damage.Text = Loc.Number(DataManager.instance.GetElementalDamage(oni));
        _sand_clock.SetActive(false);
    }

    /// <summary>The picker has chosen another demon: this one is no longer marked.</summary>
    public void SetFalse()
    {
        OniSelected.SetActive(false);
        Selected = false;
    }

    protected override void OnFrame()
    {
        if (!IsNotAvailable)
        {
            return;
        }

        var left = DataManager.ParseDate(end_timestamp) - DataManager.UtcNow;
        if (left > TimeSpan.Zero)
        {
            _timer_not_available.Text = WorkerTexts.Countdown(left);
        }
        else
        {
            _timer_not_available.Key = "Workers_List_NotAvailable";
        }
    }

    private void ShowDemon(int oni)
    {
        _oni.SetPortraitOni(oni);
        _oni.Clicable = false;
        Root.Name = $"Demon{oni}";
    }

    private void Press()
    {
        if (_picker is not null)
        {
            PressCursed(_picker);
        }
        else if (IsNotAvailable)
        {
            return;
        }
        else if (Selected)
        {
            Selected = false;
            OniSelected.SetActive(false);
            _screen!.RemoveOni(_oni_id, _idworkers);
        }
        else if (_screen!.AddOniInList(_oni_id, _idworkers))
        {
            Selected = true;
            OniSelected.SetActive(true);
        }
    }

    private void PressCursed(ManageDemonCursedDungeon picker)
    {
        if (Selected)
        {
            return;
        }

        OniSelected.SetActive(true);
        Selected = true;
        picker.PressButton(this, (uint)_oni_id);
    }

    /// <summary>Kept as one picture while it stands still: a popup of these cells drew every portrait and text of them in each frame.</summary>
    protected override Widget Build() =>
        new Button(Press,
            new Column(4,
                _background_Oni = new Widget(new Widget(_oni.Root) { IgnoresInput = true }, OniSelected, _sand_clock).Size(_width, _width * 1.3f),
                _elemental_damage,
                _timer_not_available).Wide(_width)).Retained();
}
