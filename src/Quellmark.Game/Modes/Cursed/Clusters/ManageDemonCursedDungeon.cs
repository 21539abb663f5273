namespace Quellmark.Game.Modes;

/// <summary>
/// Chooses the demon that fights a floor of the new cursed dungeon: for the easier clusters the one equipped for every
/// floor, for the hardest one per floor, never the same twice in a cluster.
/// </summary>
public sealed class ManageDemonCursedDungeon : View
{
    public const int PerRow = 5;
    private const float RowDelay = 0.005f;
    private const float CellWidth = 138;

    private readonly NewCursdeDungeonScreen _page;
    private readonly Column Content = new Column(12).FillWidth();
    private PopupFrame _frame = null!;
    private Widget _select_demon = null!;
    private PortraitCard _oni_portrait = null!;
    private TextButton _confirm_button = null!;

    /// <summary>
    /// The cluster and choice that every row was made for; none while they are being made or once a cell is pressed. The
    /// rows of one cluster's floors differ only by what the floors hold.
    /// </summary>
    private (uint Cluster, uint Chosen)? _rowsMadeFor;

    public ManageDemonCursedDungeon(NewCursdeDungeonScreen page) => _page = page;

    public uint _cluster { get; private set; }

    public uint _floor { get; private set; }

    public uint _id_demon_selected { get; private set; }

    /// <summary>The cell of the present choice, when the rows hold one.</summary>
    public SelectListOni? _actual_demon_button_selected { get; private set; }

    public List<int> _list_oni_can_invoke { get; private set; } = [];

    private static DataManager Data => DataManager.instance;

    private bool IsMultiDemon => _cluster >= ClusterDemons.FirstChosenCluster;

    public void SetData(uint cluster, uint floor)
    {
        Prepare(cluster, floor);
        SetActive(true);
        if (!RowsStand())
        {
            Run(FillList());
        }
    }

    /// <summary>
    /// While the popup is hidden, fills it for a floor of a cluster as opening it would, a row at each step, and then has
    /// a window paint it ahead and draw it once where nobody sees it: its first opening waited for its sheet, painted at
    /// its size, and for the cards' bitmaps. Opening it for a floor of the same cluster keeps the rows while they offer the
    /// same demons with the same choice, and fills it afresh otherwise.
    /// </summary>
    public IEnumerable<bool> FillAhead(uint cluster, uint floor)
    {
        if (!World.Service<GameSettings>().ReadsArtAhead || Root.ActiveSelf)
        {
            yield break;
        }

        Prepare(cluster, floor);
        foreach (var _ in Rows())
        {
            yield return true;
            if (Root.ActiveSelf)
            {
                yield break;
            }
        }

        World.Current.Foresee(Root);
        World.Current.Warm(Root);
    }

    /// <summary>A cell chose its demon: the cell chosen before lets go of its mark, and the choice shows.</summary>
    public void PressButton(SelectListOni cell, uint demon)
    {
        if (_actual_demon_button_selected != cell)
        {
            _actual_demon_button_selected?.SetFalse();
        }

        (_id_demon_selected, _actual_demon_button_selected, _rowsMadeFor) = (demon, cell, null);
        CheckData();
    }

    public void Confirm()
    {
        if (_id_demon_selected == 0)
        {
            return;
        }

        if (!IsMultiDemon)
        {
            DemonSlots.Send((int)_id_demon_selected, EquipOniModel.NormalSet);
            return;
        }

        Data.AddOniToSave(_cluster, _floor, _id_demon_selected);
        Data.SaveNCDSelectedPlayerPrefs();
        _page.CallBackEquip();
    }

    public void Close() => SetActive(false);

    private void Prepare(uint cluster, uint floor)
    {
        _ = Root;
        (_cluster, _floor) = (cluster, floor);
        _id_demon_selected = IsMultiDemon ? Data.GetOniIdSavedNCD(cluster, floor) : (uint)Math.Max(Data.loginModel.oni_equipped?.id ?? 0, 0);
        CheckData();
        _frame.Title.Text = IsMultiDemon ? $"{Loc.Text("NCD_Dungeon_Floor")} {floor}" : Loc.Text("NCD_Lobby_Manage_All");
    }

    private IEnumerator<Wait> FillList()
    {
        foreach (var _ in Rows())
        {
            yield return Wait.Seconds(RowDelay);
        }
    }

    /// <summary>
    /// Makes the rows afresh, one at each step: the demons that no other floor of the cluster holds, void first. The cell
    /// of the floor's present choice is remembered as the chosen one, so that choosing another takes its mark away.
    /// </summary>
    private IEnumerable<bool> Rows()
    {
        Content.DestroyChildren();
        (_actual_demon_button_selected, _rowsMadeFor) = (null, null);
        _list_oni_can_invoke = Choosable();
        foreach (var row in _list_oni_can_invoke.Chunk(PerRow))
        {
            var cells = row.Select(id => new SelectListOni(this, id, id == _id_demon_selected, CellWidth)).ToList();
            _actual_demon_button_selected ??= cells.Find(cell => cell._oni_id == _id_demon_selected);
            Content.AddChild(new Row(10, [.. cells.Select(cell => cell.Root)]) { Justify = Align.Start }.FillWidth());
            yield return true;
        }

        _rowsMadeFor = (_cluster, _id_demon_selected);
    }

    private List<int> Choosable() => Data.OrderTypeElement(Data.GetListOniCanInvokeNCD(_cluster));

    /// <summary>The rows were all made for this cluster and the floor's present choice, and offer the demons that it offers now.</summary>
    private bool RowsStand() =>
        _rowsMadeFor == (_cluster, _id_demon_selected) && _list_oni_can_invoke.SequenceEqual(Choosable());

    /// <summary>Nothing chosen shows the invitation to choose; a choice shows its card and the confirm button.</summary>
    private void CheckData()
    {
        _select_demon.SetActive(_id_demon_selected == 0);
        _oni_portrait.SetActive(_id_demon_selected != 0);
        _confirm_button.SetActive(_id_demon_selected != 0);
        if (_id_demon_selected != 0)
        {
            var demon = DemonLists.All.WithId((int)_id_demon_selected);
            _oni_portrait.ShowDemon(demon, Math.Max(demon.oni_level, 1));
        }
    }

    protected override Widget Build() =>
        _frame = Kit.Popup(null, Close,
                new Row(24,
                    new Widget(
                        _select_demon = new Picture("kit/help").Size(120),
                        _oni_portrait = new PortraitCard(170, DemonLooks.MostStars)).Size(180, 232),
                    new Column(16,
                        new Label(Styles.InkCaption, "NCD_Lobby_ChooseText").FillWidth(),
                        _confirm_button = Kit.Button("NCD_Lobby_Confirm", Confirm).Named("ConfirmDemon")).Grow()).FillWidth(),
                new ScrollView(Content.Padded(12, 20)).FillWidth().Tall(640))
            .OnLayer(Layers.Popups).Hidden();
}
