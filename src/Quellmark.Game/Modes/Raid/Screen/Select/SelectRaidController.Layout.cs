/*
 * Lays out the raid selection: the cleansing panel, a row of mines, a row of caves and the buttons
 * below. The class's other part clears it in OnShow, asks for the raid list and fills it when the
 * reply comes.
 */
namespace Quellmark.Game.Modes;

partial class SelectRaidController
{
    /// <summary>Tiles in each group.</summary>
    private const int SlotsPerGroup = 3;

    private readonly Picture _backdrop = new Picture(fit: PictureFit.Cover).Fill();
    /// <summary>
    /// Emptied through the list of tiles rather than by the rows' children, so a tile added here
    /// must also go into that list or it outlives a redraw.
    /// </summary>
    private readonly Row _mines = new(20), _caves = new(20);
    /// <summary>
    /// The figure in _resist is the island's corruption, mines first, such as "12-7", not the
    /// player's resistance; that is only compared with it to show the warning.
    /// </summary>
    private readonly Label _resist = new(Styles.Figure), _barText = new(Styles.Caption);
    private readonly Bar _cleansing = new(BarLook.Experience, 40);
    /// <summary>
    /// Assigned in Build, which must come before OnShow sets their visibility.
    /// </summary>
    private Widget _danger = null!, _closeIsland = null!, _backToGameplay = null!;

    protected override Widget Build() => new Widget(
        _backdrop,
        new Column(
            24,
            Kit.Panel(
                Skins.Slate,
                new Row(12, new Label(Styles.Section, "RaidBoss_Select_Cleansing"), _barText),
                _cleansing.FillWidth(),
                new Row(
                    12,
                    new Picture("buffs/corruption").Size(48),
                    new Label(Styles.Caption, "RaidBoss_Select_Corruption"),
                    _resist,
                    _danger = new Picture("kit/warning").Size(52).Named("RaidDanger").Hidden(),
                    Kit.InfoButton(OpenInfoResisted))).FillWidth(),
            Group("RaidBoss_Select_Mines", "raid/mine", _mines),
            Group("RaidBoss_Select_Caves", "raid/cave", _caves),
            new Row(
                16,
                Kit.Button("RaidBoss_Select_Islands", BackToIslands, ButtonLook.Secondary).Small(260).Named("RaidToIslands"),
                _backToGameplay = Kit.Button("RaidBoss_Select_BackToRaid", BackToGameplay).Small(260).Named("RaidBackToMap").Hidden(),
                _closeIsland = Kit.Button("RaidBoss_Select_CloseIsland", CloseIsland, ButtonLook.Secondary).Small(260).Named("RaidCloseIsland").Hidden()))
            .Margins(left: 32, right: 32, top: 12).FillWidth())
        .Fill().Named("RaidSelect");

    /// <summary>
    /// The fixed height keeps the group's place while its tiles are gone and the reply is awaited.
    /// </summary>
    private static Widget Group(string key, string icon, Row slots) => new Column(
        10,
        new Row(10, new Picture(icon).Size(56), new Label(Styles.Section, key)),
        slots.Tall(330)).FillWidth();
}
