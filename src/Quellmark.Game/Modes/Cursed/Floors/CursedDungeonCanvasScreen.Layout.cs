/*
 * Builds the widget tree for the pauses between floors and holds the widgets that the class's
 * other half fills. Under one hidden root lie the stay, victory and defeat panels, the
 * confirmations their buttons lead to, and the magatama store. Each panel and confirmation also
 * starts hidden: SetScreens and SetDefeated show the root, hide what was open and then turn on the
 * panel that fits, while a pause can open the leave confirmation with no panel behind it. Labels,
 * pictures and grids exist from construction, but the panels, popups and price buttons are null
 * until Build has run.
 */
namespace Quellmark.Game.Modes;

public sealed partial class CursedDungeonCanvasScreen
{
    /// <summary>
    /// Also the size the reward cells are made with when a grid is refilled, so the widths and
    /// heights worked out from it here match what the grids hold.
    /// </summary>
    private const float CellSize = 132;
    private const float CellGap = 10;

    /// <summary>Two loot panels stand side by side, so each holds three cells a row; a confirmation has room for four.</summary>
    private const int LootColumns = 3, ConfirmColumns = 4;
    private const float ChestSize = 200;

    /// <summary>
    /// Stay, victory and defeat each own their title, chest and grid, because all three panels
    /// stand in the tree at once and are filled separately.
    /// </summary>
    private readonly Label _number_floor_stay = new(Styles.Display.Sized(80)), _dificulty_stay = new(Styles.Heading);
    private readonly Label _number_floor_victory = new(Styles.Display.Sized(80)), _dificulty_victory = new(Styles.Heading);
    private readonly Label _number_floor_defeated = new(Styles.Display.Sized(80)), _dificulty_defeated = new(Styles.Heading);
    private readonly Picture _current_chest_stay = Chest(), _next_chest_stay = Chest(), _current_chest_victory = Chest(), _current_chest_defeated = Chest();
    private readonly Picture _chest_confirm_gohome = Chest(), _chest_confirm_godeeper = Chest(), _chest_confirm_leave = Chest();
    private readonly Grid _list_current_stay = Cells(LootColumns), _list_next_stay = Cells(LootColumns);
    private readonly Grid _list_current_victory = Cells(LootColumns), _list_current_defeated = Cells(LootColumns);
    private readonly Grid _list_current_confirm_gohome = Cells(ConfirmColumns), _list_current_confirm_godeeper = Cells(ConfirmColumns);
    private readonly Grid _list_current_confirm_leave = Cells(ConfirmColumns);
    /// <summary>
    /// Indexed by inventory slot: ShowPotions shows an icon only where that slot still holds a
    /// potion, so gaps between icons are possible.
    /// </summary>
    private readonly Picture[] _potions = [.. Enumerable.Range(0, AppController.PotionSlots).Select(_ => new Picture().Size(84).Hidden())];
    /// <summary>
    /// Takes a share from 0 to 1: OpenStay empties it, then fills it to the life percentage over
    /// 100, so 75 percent runs up to 0.75.
    /// </summary>
    private readonly Bar _bar_green = new(BarLook.Life, 48);
    private readonly Amount _magatamas_text = new(Currency.Magatamas);
    private readonly MagatamaStoreDungeon _store;
    private readonly Label _description_resurrect = new(Styles.Body), _warning_resurrect = new(Styles.Caption);
    private Widget _stay_leave_go = null!, _victory_go = null!, _defeat_go = null!;
    private Widget _confirm_gohome = null!, _confirm_godeeper = null!, _confirm_leave = null!, _confirm_resurrect = null!;
    /// <summary>
    /// ShowPurse writes the same price and colour to both, so the defeat panel and its confirmation
    /// agree, also after magatamas are bought in the store.
    /// </summary>
    private PriceButton _price_resurrect = null!, _price_resurrect_confirm = null!;

    /// <summary>
    /// The defeat panel passes an empty widget as its loot button, since its choices stand in the
    /// row below. The revive popup is built apart from Confirm because it shows no chest or loot,
    /// only a price.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            _stay_leave_go = Panel(
                _number_floor_stay, _dificulty_stay,
                new Row(16, [.. _potions.Select(icon => (Widget)icon)]).Tall(90),
                _bar_green.Wide(640),
                new Row(28,
                    Loot("NCD_Stay_Current", _current_chest_stay, _list_current_stay,
                        Kit.Button("NCD_Stay_GoHome", OpenConfirmGoHome, ButtonLook.Secondary).Small(300).Named("GoHomeNCD")),
                    Loot("NCD_Stay_Next", _next_chest_stay, _list_next_stay,
                        Kit.Button("NCD_Stay_GoDeeper", OpenConfirmGoDeeper).Small(300).Named("GoDeeperNCD"))))
                .Named("StayNCD"),
            _victory_go = Panel(
                new Label(Styles.Display, "NCD_Victory_Title"), _number_floor_victory, _dificulty_victory,
                Loot("NCD_Victory_Loot", _current_chest_victory, _list_current_victory, Kit.Button("NCD_Victory_Claim", ConfirmVictory).Named("ClaimNCD")))
                .Named("VictoryNCD"),
            _defeat_go = Panel(
                new Label(Styles.Display, "NCD_Defeat_Title"), _number_floor_defeated, _dificulty_defeated,
                Loot("NCD_Defeat_Loot", _current_chest_defeated, _list_current_defeated, new Widget()),
                _description_resurrect.Wide(860),
                _warning_resurrect.Wide(860),
                new Row(12, new Label(Styles.Caption, "NCD_Defeat_Held"), _magatamas_text),
                new Row(32,
                    Kit.Button("NCD_Defeat_Leave", OpenLeavePopUP, ButtonLook.Secondary).Named("LeaveNCD"),
                    _price_resurrect = Kit.PriceButton(Currency.Magatamas, OpenConfirmResurrect).Named("ResurrectNCD")))
                .Named("DefeatNCD"),
            _confirm_gohome = Confirm("NCD_GoHome_Title", "NCD_GoHome_Text", _chest_confirm_gohome, _list_current_confirm_gohome,
                Kit.Button("NCD_GoHome_Confirm", GoHome).Named("ConfirmGoHome"), CloseConfirmGoHome),
            _confirm_godeeper = Confirm("NCD_GoDeeper_Title", "NCD_GoDeeper_Text", _chest_confirm_godeeper, _list_current_confirm_godeeper,
                Kit.Button("NCD_GoDeeper_Confirm", Stay).Named("ConfirmGoDeeper"), CloseConfirmGoDeeper),
            _confirm_leave = Confirm("NCD_Leave_Title", "NCD_Leave_Text", _chest_confirm_leave, _list_current_confirm_leave,
                Kit.Button("NCD_Leave_Confirm", Leave, ButtonLook.Secondary).Named("ConfirmLeaveNCD"), CloseLeave),
            _confirm_resurrect = Kit.Popup("NCD_Resurrect_Title", CloseResurrect,
                    new Label(Styles.InkBody, "NCD_Resurrect_Text").Wide(760),
                    _price_resurrect_confirm = Kit.PriceButton(Currency.Magatamas, Resurrect).Named("ConfirmResurrect"))
                .OnLayer(Layers.Popups).Named("ResurrectNCDConfirm").Hidden(),
            _store)
        .Fill().OnLayer(Layers.Popups).Named("CursedRunScreen").Hidden();

    private static Picture Chest() => new Picture().Size(ChestSize, ChestSize * 0.88f);

    private static Grid Cells(int columns) => new(columns, CellGap) { LastRow = Align.Center };

    /// <summary>
    /// Gaps lie only between cells, one fewer than the columns: three give 3 × 132 + 2 × 10 = 416,
    /// which fits the 480 of a loot panel, and four give 558.
    /// </summary>
    private static float GridWidth(int columns) => (columns * CellSize) + ((columns - 1) * CellGap);

    private static Widget Panel(params ReadOnlySpan<Widget> content) =>
        new Column(24, content).Fill().Padded(40, 200).Blocking().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.9f))).Hidden();

    /// <summary>
    /// The grid is held at two rows, 2 × 132 + 10 = 274, so the buttons of the two panels side by
    /// side stay level when one holds less loot.
    /// </summary>
    private static Column Loot(string title, Picture chest, Grid cells, Widget button) =>
        Kit.Panel(Skins.Indigo, new Label(Styles.Heading, title), chest, cells.Wide(GridWidth(LootColumns)).Tall((CellSize * 2) + CellGap), button).Wide(480);

    /// <summary>
    /// Cancel and the popup's own close share one callback, so both run the same cleanup; for
    /// leaving, that is CloseLeave, which also resumes a paused fight.
    /// </summary>
    private static PopupFrame Confirm(string title, string text, Picture chest, Grid cells, Widget confirm, Action close) =>
        Kit.Popup(title, close,
                new Label(Styles.InkCaption, text).Wide(760),
                chest,
                cells.Wide(GridWidth(ConfirmColumns)),
                new Row(32, Kit.Button("NCD_Cancel", close, ButtonLook.Secondary).Named("CancelNCD"), confirm))
            .OnLayer(Layers.Popups).Hidden();
}
