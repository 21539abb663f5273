/*
 * Fills one floor cell and leads from it to the page's chest popup and demon choice. The page
 * calls SetData again whenever a cluster is pressed, so one cell serves all clusters in turn and
 * must not keep anything of the last. The buttons read the floor and cluster that SetData stored,
 * so they follow the cluster on show. Clusters from FirstChosenCluster up use a demon saved per
 * floor, the others the equipped one.
 */
namespace Quellmark.Game.Modes;

/// <summary>One floor of the chosen cluster: its chest, its level, how far the last run got, and its demon.</summary>
public sealed class LevelNCDElement : View
{
    /// <summary>
    /// The 16 is the gap between cells in the page's column, so cell and gap, 172 + 16, make one
    /// FloorStep of 188 and the progress points stay level with the floors.
    /// </summary>
    public const float CellHeight = ClusterLobbyRules.FloorStep - 16;
    private const float DemonSize = 132;

    private readonly NewCursdeDungeonScreen _page;
    private readonly int _slot;
    private Picture _background = null!, _chest = null!, _correct_element = null!;
    private Label _floorTitle = null!, _dificulty = null!;
    private readonly SuggestedLevel _level = new(withDanger: true);
    private readonly PortraitCard _demon = new(DemonSize, DemonLooks.MostStars);
    private Widget _demon_portrait = null!;
    private Button _select_demon = null!;

    public LevelNCDElement(NewCursdeDungeonScreen page, int slot) => (_page, _slot) = (page, slot);

    public LevelCursedDungeon _level_data { get; private set; } = new();

    public uint _id_demon_saved { get; private set; }

    private uint Cluster => _level_data._dificulty.id;

    private bool IsMultiDemon => Cluster >= ClusterDemons.FirstChosenCluster;

    public void SetData(LevelCursedDungeon floor, uint savedDemon, uint lastWon)
    {
        // The picture and label fields are null until Root is read and Build has run.
        _ = Root;
        (_level_data, _id_demon_saved) = (floor, savedDemon);
        _floorTitle.Text = $"{Loc.Text("NCD_Dungeon_Floor")} {Loc.Number(floor.floor_number)}";
        _dificulty.Text = floor._dificulty.name;
        _dificulty.Color = DataManager.GetColorNameByIdDificulty(Cluster);
        _chest.Source = Icons.GetNCDChest($"{floor.floor_number}");
        _level.SetData(floor._level_data.level);
        // Both are hidden first because the cell is reused: at most one is shown below, and
        // neither in a cluster that uses the equipped demon.
        _demon_portrait.SetActive(false);
        _select_demon.SetActive(false);
        if (IsMultiDemon && savedDemon != 0)
        {
            var demon = DemonLists.All.WithId((int)savedDemon);
            // A demon whose level is 0 is shown at level 1.
            _demon.ShowDemon(demon, Math.Max(demon.oni_level, 1));
            _demon_portrait.SetActive(true);
        }
        else if (IsMultiDemon)
        {
            _select_demon.SetActive(true);
        }

        // The pattern fails on null as well as on id 0, so with no demon the mark is hidden.
        _correct_element.SetActive(SuitedDemon() is { id: not 0, id_oni_elemental_type: ClusterLobbyRules.SuitedElement });
        // With floor 2 won last, floor 1 gets "3", floor 2 "2" and floor 3 "1".
        _background.Source = Icons.GetNCDBackground(ClusterLobbyRules.BackgroundOf(floor.floor_number, lastWon));
    }

    public void OpenChest() => _page.OpenNCDChestPopup((int)_level_data.floor_number, Cluster);

    public void OpenSelectDemon() => _page.OpenSelectDemon(Cluster, _level_data.floor_number);

    private OniModel? SuitedDemon() => IsMultiDemon
        ? DemonLists.All.Find(oni => oni.id == _id_demon_saved)
        : DataManager.instance.loginModel.oni_equipped;

    private static ScriptableIconController Icons => Database.instance._SOC._icons;

    protected override Widget Build() =>
        new Widget(
            _background = new Picture(fit: PictureFit.Stretch).Fill(),
            new Row(20,
                new Button(OpenChest, _chest = new Picture().Size(150, 132)).Named($"Chest{_slot}"),
                new Column(4,
                    _floorTitle = new Label(Styles.Heading with { Align = Align.Start }).FillWidth(),
                    _dificulty = new Label(Styles.Figure.Sized(30) with { Align = Align.Start }).FillWidth()).Grow(),
                _level,
                new Widget(
                    _demon_portrait = new Button(OpenSelectDemon, _demon).Named($"FloorDemon{_slot}"),
                    _select_demon = Kit.IconButton("kit/plus", OpenSelectDemon, size: 112, medallion: "red").Named($"SelectDemon{_slot}"),
                    _correct_element = new Picture("element/void").Size(48).Float(Anchor.TopRight, -4, -4).Named("Suited"))
                    .Size(DemonSize + 8, DemonSize + 8))
                .Fill().Padded(36, 12))
            .FillWidth().Tall(CellHeight).Named($"Floor{_slot}");
}
