/*
 * Lays out the island popup and keeps hold of the widgets that change. SetData fills the figures
 * and picks one of the two price rows, CheckButton decides between the open button and the
 * warning, and InitbuttonStart fills the rewards row after a delay.
 */
namespace Quellmark.Game.Modes;

partial class PopupOpenIsland
{
    /// <summary>
    /// TitledBy hands this label out during Build, so the popup must be built before SetData writes
    /// the island's name.
    /// </summary>
    private Label _title = null!;
    private readonly Label _description = new(Styles.InkBody);
    private readonly Label _priceProvisions = new(Styles.Figure);
    private readonly Label _priceCorruption = new(Styles.Figure);
    /// <summary>
    /// Provisions have a second price label because each price row holds its own; SetData writes
    /// only the one in the row it shows.
    /// </summary>
    private readonly Label _onePriceText = new(Styles.Figure);
    private readonly Label _clanResources = new(Styles.Figure);
    private readonly Label _clanCorruption = new(Styles.Figure);
    private readonly Label _resist = new(Styles.Figure);
    private readonly Label _resistMine = new(Styles.Figure);
    private readonly SuggestedLevel _minLevel = new(), _maxLevel = new();
    private readonly Bar _cleansing = new(BarLook.Experience, 40);
    private readonly Row _rewards = new(12);
    /// <summary>
    /// After SetData exactly one price row is active. The button and the warning are never active
    /// together, and both are hidden when the guild already has an island open.
    /// </summary>
    private Widget _twoPrices = null!, _onePrice = null!, _openButton = null!, _warningOpen = null!;

    protected override Widget Build() => Kit.Popup(
        null, Close,
        _description.FillWidth(),
        new Row(16, new Label(Styles.InkCaption, "RaidBoss_Island_Levels"), _minLevel, new Label(Styles.InkHeading) { Text = "-" }, _maxLevel),
        new Row(24, Resist("raid/cave", _resist), Resist("raid/mine", _resistMine)),
        new Column(6, new Label(Styles.InkCaption, "RaidBoss_Island_Cleansing"), _cleansing.FillWidth()).FillWidth(),
        new Label(Styles.Section, "RaidBoss_Island_Rewards"),
        _rewards.Tall(130),
        new Label(Styles.Section, "RaidBoss_Island_Price"),
        _twoPrices = new Row(24, Amount("rewards/provisions", _priceProvisions), Amount(CoinIcons.CorruptionRB, _priceCorruption)),
        _onePrice = Amount("rewards/provisions", _onePriceText).Hidden(),
        new Row(24, new Label(Styles.InkCaption, "RaidBoss_Island_GuildHas"), Amount("rewards/provisions", _clanResources), Amount(CoinIcons.CorruptionRB, _clanCorruption)),
        _openButton = Kit.Button("RaidBoss_Island_Open", OpenIsland).Named("RaidOpenIsland").Hidden(),
        _warningOpen = new Label(Styles.InkCaption, "RaidBoss_Island_OnlyOfficers").FillWidth().Hidden())
        .TitledBy(out _title)
        .OnLayer(Layers.Popups).Named("PopupOpenIsland");

    /// <summary>
    /// The caller keeps the label it passes in, so later text and colour changes show inside the
    /// pill.
    /// </summary>
    private static Widget Amount(string icon, Label figure) =>
        new Row(8, new Picture(icon).Size(52), figure).Skinned(Skins.Pill).Padded(new Edges(14, 4));

    private static Widget Resist(string icon, Label figure) =>
        new Row(8, new Picture(icon).Size(52), new Picture("buffs/corruption").Size(40), figure).Skinned(Skins.Pill).Padded(new Edges(14, 4));
}
