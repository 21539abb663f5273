namespace Quellmark.Game.Progression;

/// <summary>
/// The forge's list of pieces: columns of two cells built one every few milliseconds, at most 25 of them, under a bar
/// with the type and rarity filters. The filters apply when their panel closes.
/// </summary>
public sealed class SmithyList(Func<IEnumerable<Element>> order, Action<SmithyCell> tapped, int slotTypes, Action filtersClosed, int rarities = SmithyList.Rarities) : View
{
    /// <summary>The forge and the dye screen filter by the six rarities below the demon's.</summary>
    public const int Rarities = 6;

    public const float Height = 500;

    private const float StepSeconds = 0.005f;
    private const float ColumnWidth = 230;

    private readonly Row _columns = new(0) { Justify = Align.Start };
    private readonly Label _empty = new Label(Styles.Body.In(Theme.Mist), "Armory_NothingHere").Named("NothingListed").Hidden();
    private readonly List<Toggle> _rarityToggles = [], _typeToggles = [];
    private ScrollView _scroll = null!;
    private TextButton _rarityButton = null!, _typeButton = null!;
    private Routine? _build;

    public PieceFilter Filter { get; } = new();

    /// <summary>Says whether the filter buttons answer now.</summary>
    public Func<bool> CanFilter { get; set; } = () => true;

    public List<SmithyCell> Cells { get; } = [];

    /// <summary>The rarity and type panels; they lie over the whole screen, so the screen places them.</summary>
    public Drawer DeployRarityGO { get; private set; } = null!;

    public Drawer DeployTypeGO { get; private set; } = null!;

    public bool DeployedRarity => DeployRarityGO.ActiveSelf;

    public bool DeployedType => DeployTypeGO.ActiveSelf;

    public SmithyCell? CellOf(double id) => Cells.Find(cell => cell.ID == id);

    /// <summary>Destroys the columns and builds them again; an earlier build still under way ends first.</summary>
    public void Rebuild(Action<SmithyCell?>? done = null, double keep = 0)
    {
        Stop(_build);
        Clear();
        _build = Run(Build(done, keep));
    }

    public void Clear()
    {
        Stop(_build);
        Cells.Clear();
        _columns.DestroyChildren();
        _empty.SetActive(false);
    }

    // The list glides the cell's column into view, as the armory's does, rather than to a fixed offset per column:
    // its columns are laid out by the toolkit and the offset would not follow a change of their width.
    public void ScrollTo(SmithyCell cell) => _scroll.Reveal(cell, glide: true);

    public void CloseDeploy()
    {
        DeployRarityGO.SetActive(false);
        DeployTypeGO.SetActive(false);
    }

    protected override Widget Build()
    {
        DeployRarityGO = new Drawer("Smithy_FilterRarity", ClosePanels, [.. Enumerable.Range(0, rarities).Select(RarityRow)]);
        DeployTypeGO = new Drawer("Smithy_FilterType", ClosePanels, [.. Enumerable.Range(0, slotTypes).Select(SlotRow)]);
        _rarityButton = Kit.Button("Smithy_FilterRarity", DeployRarity, ButtonLook.Secondary).Small(260).WithIcon("armory/filter").Named("FilterRarity");
        _typeButton = Kit.Button("Smithy_FilterType", DeployType, ButtonLook.Secondary).Small(260).WithIcon("kit/breastplate").Named("FilterType");
        _scroll = new ScrollView(_columns.Padded(new Edges(24, 20, 24, 0)), horizontal: true);
        return new Column(0,
                new Row(14, _typeButton, _rarityButton).FillWidth().Tall(96).Padded(28, 0).Skinned(Skins.Band),
                new Widget(_scroll.Fill(), _empty).FillWidth().Grow())
            .FillWidth().Tall(Height);
    }

    private Widget RarityRow(int family)
    {
        var row = FilterChoice.Rarity((RarityLook)family, () => PieceFilter.Toggle(Filter.RarityType, family), out var toggle);
        _rarityToggles.Add(toggle);
        return row;
    }

    private Widget SlotRow(int slot)
    {
        var row = FilterChoice.Slot((EquipType)slot, () => PieceFilter.Toggle(Filter.TypeElement, (EquipType)slot), out var toggle);
        _typeToggles.Add(toggle);
        return row;
    }

    private IEnumerator<Wait> Build(Action<SmithyCell?>? done, double keep)
    {
        var pieces = order().ToList();
        var shown = Filter.Shown(pieces);
        _empty.Key = EmptyWords(pieces.Count, shown.Count);
        _empty.SetActive(shown.Count == 0);

        // Composing an icon takes longer than a frame, so the whole list is composed before its first column shows.
        Art.Prepare(shown.ConvertAll(ItemArt.Of));
        SmithyCell? kept = null;
        foreach (var pair in shown.Chunk(2))
        {
            var column = _columns.AddChild(new Column(24).Wide(ColumnWidth));
            foreach (var piece in pair)
            {
                Cells.Add(new SmithyCell(piece, tapped));
                column.AddChild(Cells[^1].Root.Named($"Piece{piece.ID:0}"));
                kept = piece.ID == keep ? Cells[^1] : kept;
            }

            yield return Wait.Seconds(StepSeconds);
        }

        done?.Invoke(kept);
    }

    /// <summary>
    /// An empty list says why: with pieces that the filters hide, that the filters hide them and where to undo them, where it
    /// said there were no pieces at all beside a full armoury.
    /// </summary>
    private static string EmptyWords(int pieces, int shown) => shown == 0 && pieces > 0 ? "Smithy_FilterHoldsNone" : "Armory_NothingHere";

    private void DeployRarity() => Deploy(DeployRarityGO, _rarityToggles, index => Filter.RarityType.Contains(index));

    private void DeployType() => Deploy(DeployTypeGO, _typeToggles, index => Filter.TypeElement.Contains((EquipType)index));

    private void Deploy(Drawer panel, List<Toggle> toggles, Func<int, bool> isOn)
    {
        if (!CanFilter())
        {
            return;
        }

        if (DeployedRarity || DeployedType)
        {
            ClosePanels();
            return;
        }

        panel.SetActive(true);
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.IsOn = isOn(index);
        }
    }

    private void ClosePanels()
    {
        CloseDeploy();
        _rarityButton.Look = Filter.RarityType.Count > 0 ? ButtonLook.Gold : ButtonLook.Secondary;
        _typeButton.Look = Filter.TypeElement.Count > 0 ? ButtonLook.Gold : ButtonLook.Secondary;
        filtersClosed();
    }
}
