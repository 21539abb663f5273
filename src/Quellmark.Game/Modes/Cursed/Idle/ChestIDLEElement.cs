/*
 * Shows one floor of the cluster as a button that reports the floor's number when pressed. Build
 * arranges the widgets and SetData fills them: it asks ClusterIdleRules.CellOf for the look, then
 * turns that look into a light, a background and a chance shown or blank.
 */
namespace Quellmark.Game.Modes;

/// <summary>One floor of the cluster that the idle exploration goes through: its chest, cluster, level and chance.</summary>
public sealed class ChestIDLEElement(int index, Action<int> openChest) : View
{
    /// <summary>
    /// Keyed by the names that ClusterIdleRules.CellOf gives as Background; a new name there needs
    /// an entry here, or the lookup in SetData throws.
    /// </summary>
    private static readonly Dictionary<string, Skin> Backgrounds = new()
    {
        ["Normal"] = Skins.Slate,
        ["Combating"] = Skins.Slate with { Trim = Theme.Gold },
        ["Completed"] = Skins.Slate with { Trim = Theme.Jade },
        ["Failed"] = Skins.Crimson,
    };

    /// <summary>
    /// None has no entry: SetData falls back to a clear colour for it.
    /// </summary>
    private static readonly Dictionary<ClusterIdleLight, Rgba> Lights = new()
    {
        [ClusterIdleLight.Green] = Theme.Jade,
        [ClusterIdleLight.Red] = Theme.Vermilion,
        [ClusterIdleLight.Orange] = Theme.Gold,
    };

    private readonly Label _floor = new(Styles.Title.Sized(44));
    private readonly Picture _chest_image = new Picture().Size(88);
    private readonly Label _dificulty = new(Styles.Heading.Left.Cut);
    private readonly Label _percentage = new(Styles.Figure);
    private readonly SuggestedLevel _level_rift = new(withDanger: true, height: 44);
    // The light keeps its place when it is off, so that every floor's number stands in one column.
    private readonly Widget _light = new Widget().Size(16, 80);
    private Widget _background = null!;

    public LevelCursedDungeon _level { get; private set; } = new();

    /// <summary>
    /// The press reads _level when it happens, so it reports the floor of the latest SetData.
    /// </summary>
    protected override Widget Build() =>
        _background = new Button(() => openChest((int)_level.floor_number),
                new Row(20,
                    _light,
                    _floor.Wide(90),
                    _chest_image,
                    new Column(4, _dificulty.FillWidth(), new Widget(_level_rift).At(Anchor.Left)).Grow(),
                    _percentage.Wide(150)).Fill().Padded(20, 0))
            .FillWidth().Tall(104).Skinned(Skins.Slate);

    public void SetData(LevelCursedDungeon floor, float chance, ConditionIDLEChest state, int won, bool dead)
    {
        _level = floor;
        // index counts from 0, while won counts floors from 1: with won = 2, index 2 is floor 3,
        // the one just after the last won.
        var n = index + 1;
        var cell = ClusterIdleRules.CellOf(state, n, won, dead);
        _floor.Text = Loc.Number(n);
        _percentage.Text = cell.ShowsChance ? IdleChances.Text(chance) : "";
        _percentage.Color = IdleChances.ColorOf(chance);
        _chest_image.Source = Database.instance._SOC._icons.GetNCDChest($"{n}");
        _dificulty.Text = floor._dificulty.name;
        _dificulty.Color = DataManager.GetColorNameByIdDificulty(floor._dificulty.id);
        _level_rift.SetData(floor._level_data.level);
        _light.Background = new FlatSkin(Lights.GetValueOrDefault(cell.Light, Rgba.Clear), 7);

        _background.Background = Backgrounds[cell.Background];
    }
}
