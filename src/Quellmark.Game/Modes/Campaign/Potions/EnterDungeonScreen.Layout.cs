/*
 * Builds the potion panel's widgets: the slots, the list that serves both choosing and selling,
 * the ready button and the raid gear warning. Build fills the widget fields that the other methods
 * show, hide and write to, so it must have run before them. The panel, its list and the warning
 * popup start hidden.
 */
namespace Quellmark.Game.Modes;

public sealed partial class EnterDungeonScreen
{
    /// <summary>
    /// One picture for each active inventory entry, in the same order; InitInventory pairs the two
    /// by position, so neither may be reordered alone.
    /// </summary>
    private readonly Picture[] ImageSlots = [.. App._InventoryActive.Select(_ => new Picture().Size(116))];
    private readonly Amount TextTotal = new Amount("kit/potion", Styles.InkFigure).Named("PotionsSpare");
    private readonly Amount _total_mons_numbers = new(Currency.Mons, Styles.InkFigure);

    private Label TextStartFloor = null!, _listTitle = null!;
    private Widget PopUp = null!, Content = null!, ReadyGO = null!, CursedWarning = null!;
    private Widget _warning_raidset = null!, _warning_demon_boss = null!;
    private Widget _header_sell = null!, _sell_button_go = null!, _sell_confirm_button_go = null!;

    /// <summary>
    /// Going on from the raid gear popup calls OpenEnterDungeon directly; through CheckOpenDungeon
    /// the same warning would only show again.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            Kit.Popup("Potions_Title", Close,
                new Label(Styles.InkBody, "Potions_Hint"),
                new Row(24, [.. ImageSlots.Select(Slot)]),
                new Row(16, new Label(Styles.InkCaption, "Potions_Spare"), TextTotal),
                PopUp = PotionList().Hidden(),
                _warning_demon_boss = new Label(Styles.InkCaption.In(Theme.Crimson), "Potions_RaidGear"),
                _sell_button_go = Kit.Button("Potions_Sell", OpenSellScroll, ButtonLook.Secondary),
                ReadyGO = new Column(16,
                    CursedWarning = new Label(Styles.InkCaption.In(Theme.Crimson), "Potions_Cursed"),
                    TextStartFloor = new Label(Styles.InkHeading),
                    Kit.Button("EnterDungeon_Play", CheckOpenDungeon))),
            _warning_raidset = Kit.Popup("Potions_RaidGear_Title", () => _warning_raidset.SetActive(false),
                new Label(Styles.InkBody, "Potions_RaidGear"),
                Kit.Button("EnterDungeon_GoOn", OpenEnterDungeon)).Hidden())
        .Fill().OnLayer(Layers.Popups).Hidden();

    /// <summary>
    /// The position counts from 0, as it becomes the index into the active inventory, while the
    /// name counts from 1.
    /// </summary>
    private Button Slot(Picture image, int position) =>
        new Button(() => OpenPopUp(position), new RarityFrame(170), image).Named($"Slot{position + 1}");

    /// <summary>
    /// The grid stays empty until SlideIn starts filling it. Cancel runs InitInventory, which
    /// closes the list and redraws the panel, and the row with the total and the sell button is
    /// shown only when selling.
    /// </summary>
    private Column PotionList() =>
        Kit.Panel(Skins.WashiWell,
            _listTitle = new Label(Styles.InkHeading),
            Content = new Grid(4, 28) { LastRow = Align.Center }.Margins(top: 12, bottom: 12),
            _header_sell = new Row(24,
                Kit.Button("Potions_Cancel", InitInventory, ButtonLook.Secondary).Small(),
                _total_mons_numbers.Grow(),
                _sell_confirm_button_go = Kit.Button("Potions_Sell", ConfirmSell, ButtonLook.Buy)
                    .Small().Named("ConfirmSell")).FillWidth());
}
