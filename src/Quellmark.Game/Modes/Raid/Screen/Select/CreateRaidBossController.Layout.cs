/*
 * Lays out the cluster popup whose texts, rows and visibility the class's other part sets. Build
 * assigns the title, the create button and the price pill, so it must run before SetData, Refill
 * or CheckButton touch them.
 */
namespace Quellmark.Game.Modes;

partial class CreateRaidBossController
{
    private Label _title = null!;
    /// <summary>
    /// The corruption figure is the island's level for mines or caves, not a value of the cluster.
    /// </summary>
    private readonly Label _points = new(Styles.InkFigure), _size = new(Styles.InkFigure), _corruption = new(Styles.InkFigure);
    private readonly Label _priceText = new(Styles.Figure);
    private readonly SuggestedLevel _level = new();
    private readonly Picture _discover = new Picture().Size(700, 220);
    private readonly Column _raids = new Column(12).FillWidth();
    private readonly Row _rewards = new(12);
    /// <summary>
    /// Shares one fixed-height area with the scrolled list, and FillElements shows it only when the
    /// cluster has no raids.
    /// </summary>
    private readonly Label _noRaids = new(Styles.InkCaption, "RaidBoss_Cluster_NoRaids");
    private readonly Label _lineUp = new(Styles.InkCaption);
    /// <summary>
    /// Stands in for the create button: CheckButton shows exactly one of the two.
    /// </summary>
    private readonly Label _noCreate = new(Styles.InkCaption);
    private TextButton _create = null!;
    /// <summary>
    /// Shown whenever the cluster costs supplies, even while the create button is hidden.
    /// </summary>
    private Widget _price = null!;

    protected override Widget Build() => Kit.Popup(
        null, Close,
        _discover,
        new Row(24, _level, Stat("kit/star", _points), Stat("kit/mask", _size), Stat("buffs/corruption", _corruption)),
        _lineUp.Wide(760).Named("RaidClusterLineUp"),
        new Label(Styles.Section, "RaidBoss_Cluster_Rewards"),
        _rewards.Tall(120),
        new Label(Styles.Section, "RaidBoss_Cluster_Raids"),
        new Widget(Kit.Scroll(_raids).Fill().Named("RaidList"), _noRaids.Wide(700).Hidden()).FillWidth().Tall(420),
        _noCreate.Wide(760).Named("RaidNoCreate").Hidden(),
        new Row(
            16,
            _create = Kit.Button("RaidBoss_Cluster_Create", ConfirmOpenDungeonRaid).Named("RaidCreate"),
            _price = new Row(8, new Picture(CoinIcons.SuppliesRB).Size(52), _priceText).Skinned(Skins.Pill).Padded(new Edges(14, 4)).Hidden()))
        .TitledBy(out _title)
        .OnLayer(Layers.Popups).Named("RaidCluster");

    private static Widget Stat(string icon, Label figure) => new Row(6, new Picture(icon).Size(44), figure);
}
