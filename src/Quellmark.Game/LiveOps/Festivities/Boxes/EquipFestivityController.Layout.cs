/*
 * Builds the fortune box screen's widgets and keeps references to those that change with the box
 * shown. Build puts together the chest panel, grand reward, points, draw buttons and reward list,
 * mostly without data. SetDataBox then writes names, pictures, prices and visibility into the kept
 * fields, and BuildRows fills Content with the reward rows. Taps go back to MoveBox, SummonOne,
 * SummonTen and UpgradeBox.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class EquipFestivityController
{
    private const float BoxSize = 380, GrandSize = 170;

    private readonly ButtonRewardVIP _grand_reward = new(GrandSize);
    private readonly Column Content = new(14);

    /// <summary>The festivity's coin beside each price and the points.</summary>
    private readonly List<Picture> _coins = [];
    /// <summary>
    /// These fields stay null until Build assigns them, so code that uses them must run after it;
    /// SetDataBox reads Root first for that reason.
    /// </summary>
    private Bar _bar_box = null!;
    private Label _actual_points_box = null!, _name_box = null!, _actual_points = null!, _price_one_pull = null!, _price_ten_pull = null!;
    private Picture _box_image = null!, _tick_box = null!, _lockpad_box = null!, _grand_drawn = null!, _grand_ready = null!;
    private Widget _warning_text = null!, _draws = null!, _arrows = null!, _grand_rewardGO = null!, _upgrade = null!;

    /// <summary>The pull scene, over the whole screen.</summary>
    public SummonEquipFestivityController _summon_screen { get; } = new();

    protected override Widget Build()
    {
        var screen = Kit.Screen("EquipFestivity_Title", CloseEquipFestivity,
            new Row(24, Chest().Grow(), new Column(20, Grand(), Points()).Wide(300)).FillWidth(),
            _warning_text = new Label(Styles.Caption.In(Theme.PaleGold), "EquipFestivity_Locked").FillWidth(),
            _draws = new Row(28, Draw("EquipFestivity_DrawOne", SummonOne, out _price_one_pull),
                Draw("EquipFestivity_DrawTen", SummonTen, out _price_ten_pull)),
            _upgrade = Kit.Button("EquipFestivity_Upgrade", UpgradeBox, ButtonLook.Secondary).Named(nameof(UpgradeBox)),
            Kit.Section("EquipFestivity_Contents"),
            Kit.Scroll(Content.FillWidth()).Named("BoxContents"))
            .BetweenBars();
        // The pull scene comes after the screen so that it lies over it, and stays hidden until
        // SetSummon activates it.
        return new Widget(screen, _summon_screen.Root.Hidden()).Fill().Named("FortuneBoxes");
    }

    /// <summary>
    /// The tick and lock start hidden: SetDataBox shows the tick on a box already passed and the
    /// lock on one still ahead. The arrows wrap around through BoxChain.Paged: left from box 1
    /// gives 0 and so leads to 5, right from box 5 gives 6 and so leads to 1. They are hidden on
    /// box 6.
    /// </summary>
    private Widget Chest() =>
        new Widget(
            new Column(10,
                _name_box = new Label(Styles.Title.In(Theme.PaleGold)).Size(560, 76),
                new Widget(
                    Sunburst.Of(BoxSize).Colored(Theme.PaleGold),
                    _box_image = new Picture().Size(BoxSize * 0.8f),
                    _tick_box = new Picture("kit/check").Size(140).At(Anchor.BottomRight, 40, 20).Hidden(),
                    _lockpad_box = new Picture("kit/lock").Size(140).Hidden()).Size(BoxSize),
                new Widget(_bar_box = new Bar(BarLook.Gold, 48), _actual_points_box = new Label(Styles.Figure)).Size(520, 52)),
            _arrows = new Widget(
                Kit.IconButton("kit/arrow-left", () => MoveBox(-1), 88).At(Anchor.Left).Named("PreviousBox"),
                Kit.IconButton("kit/arrow-right", () => MoveBox(1), 88).At(Anchor.Right).Named("NextBox")).Fill())
        .Tall(600).Padded(20).Skinned(Skins.Indigo);

    /// <summary>
    /// The check shows once the grand reward is drawn, and the arrow only if that box is also the
    /// current one. The whole panel is hidden on the last box.
    /// </summary>
    private Widget Grand() =>
        _grand_rewardGO = new Column(10,
            new Label(Styles.Heading.In(Theme.Gold), "EquipFestivity_Grand").Size(260, 48),
            new Widget(
                Kit.Glow(Theme.Gold, GrandSize * 1.6f),
                _grand_reward,
                _grand_drawn = new Picture("kit/check").Size(80).Float(Anchor.BottomRight, -6, -6).Hidden(),
                _grand_ready = new Picture("kit/arrow-up").Size(64).Float(Anchor.TopRight, -6, -6).Named("UpgradeReady").Hidden())
            .Size(GrandSize + 40))
        .Padded(18).Skinned(Skins.Crimson);

    private Widget Points() =>
        new Column(8,
            new Label(Styles.Caption, "EquipFestivity_Points").FillWidth(),
            new Row(10, Coin(56), _actual_points = new Label(Styles.Figure)))
        .Padded(18).Skinned(Skins.Pill);

    /// <summary>
    /// The button stays tappable when points or rewards run short; Summon checks both and sends
    /// nothing. At a cost of 30, a draw of ten needs 300 points and ten rewards left. The price
    /// label goes out to the caller so that WritePrice can fill and tint it.
    /// </summary>
    private Widget Draw(string key, Action draw, out Label price)
    {
        var button = Kit.Button(key, draw, ButtonLook.Primary).Named(key);
        button.Size(400, 116);
        price = new Label(Styles.Figure);
        return new Column(8, button, new Row(10, Coin(48), price).Padded(16, 4).Skinned(Skins.Pill));
    }


    /// <summary>
    /// The picture has no source yet. Adding it to _coins lets SetDataBox give it the festivity's
    /// coin, so a coin made without this method would stay blank.
    /// </summary>
    private Picture Coin(float size)
    {
        var coin = new Picture().Size(size);
        _coins.Add(coin);
        return coin;
    }
}
