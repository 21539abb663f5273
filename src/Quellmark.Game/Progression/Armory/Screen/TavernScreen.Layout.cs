/*
 * Builds the widgets of the armory screen and keeps those that the rest of the class fills, shows
 * or moves. Build puts the worn slots and the header above a lower panel, and adds the piece card,
 * the upgrade tabs and the overlays. Its helper methods assign fields while they create widgets,
 * so those fields hold null or an empty array until Build has run. In the lower panel the outfit
 * panel and the list take turns: ShowListPanel shows one and hides the other.
 */
namespace Quellmark.Game.Progression;

// The samurai stands on a stage behind this screen, so its upper half is left open.
public sealed partial class TavernScreen
{
    /// <summary>Tall enough that the buttons under a cell of the lower row stay clear of the footer's raised tab.</summary>
    private const float ListHeight = 672;
    /// <summary>
    /// Also the step by which MoveScroll counts: it glides to ColumnWidth * position - ColumnLead,
    /// so column 3 gives 690 - 120 = 570. A gap between columns, or another width in NewColumn,
    /// would bring the list to rest in the wrong place.
    /// </summary>
    private const float ColumnWidth = 230;

    private readonly Label _LVLPlayer = Kit.Tag().Set(tag => tag.Style = Styles.Figure).Padded(36, 12);
    private readonly Amount _essence = new Amount(Currency.Essence).Padded(20, 6).Skinned(Skins.Pill).Named("Essence");
    private readonly BonusPVPIcon _bonus_pvp_image = new();
    private readonly SetEffectBadge _setEffect = new();
    private readonly DemonTavernSelector _oni_equipped = new();
    /// <summary>
    /// Filled by AddColumn with up to two cells a column, and emptied by ClearElements, which
    /// destroys whatever is in it.
    /// </summary>
    private readonly Row _columns = new(0) { Justify = Align.Start };
    private readonly Label InventoryText = new Label(Styles.Figure.Left).Grow();
    private readonly Label _description = new Label(Styles.InkBody).FillWidth();

    private HeroStatsPanel _heroStats = null!;
    private Widget _outfitPanel = null!, _slots_go = null!, _go_back_dojo = null!, _deploy_slots_go = null!;
    private Widget _button_modify_name = null!, _button_save_slot = null!;
    private Widget EquipElements = null!, PopUpScroll = null!, DeployRarityGO = null!, PopUpInfoStats = null!, _closeButton = null!;
    private TextButton _main_slot = null!, OrderButtonGO = null!, ButtonDeployGO = null!;
    /// <summary>
    /// Index 0 holds preset number 1.
    /// </summary>
    private TextButton[] _list_slots = [];
    private ScrollView ScrollObjects = null!;

    /// <summary>The six worn slots, by <see cref="EquipType"/>.</summary>
    public WornSlotButton[] ElementsButtons { get; private set; } = [];

    public ItemPopup EquipPopUp { get; private set; } = null!;

    /// <summary>The improve, fuse and gem tabs.</summary>
    public UpgradeController UC { get; } = new();

    protected override Widget Build()
    {
        // The panel hands back the index of a stat's row, which OpenPopUpDescription uses to look
        // up the text for the bubble.
        _heroStats = new HeroStatsPanel(OpenPopUpDescription);
        _heroStats.Root.Retained();
        var lower = new Column(0, Kit.Rule(), _heroStats, _outfitPanel = OutfitPanel(), PopUpScroll = ListPanel())
            .FillWidth().Padded(new Edges(0, 0, 0, ScreenFrame.FooterHeight)).Skinned(Skins.Night).Blocking().At(Anchor.Bottom);
        return new Widget(
                EquipElements = WornSlots(),
                Header(),
                lower,
                PopUpInfo = PieceCard(),
                UC,
                _deploy_slots_go = PresetDrawer(),
                DeployRarityGO = new Drawer("Armory_FilterTitle", CloseDeploy, [.. Enum.GetValues<RarityLook>().Select(RarityChoice)]),
                PopUpInfoStats = DescriptionBubble())
            .Fill();
    }

    private static Column NewColumn() => new Column(96).Wide(ColumnWidth).FillHeight();

    private Widget Header() =>
        new Widget(
                new Label(Styles.Title, "Armory_Title").Size(420, 92).Skinned(Skins.Stroke),
                _LVLPlayer.At(Anchor.Left),
                _essence.At(Anchor.Right))
            .FillWidth().Tall(120).Padded(28, 0).At(Anchor.Top, y: 4).Retained();

    private Widget WornSlots()
    {
        // A button's index is its slot number. Side casts an EquipType to that index and
        // ShowWornSlots reads App._Elements with it, so the three orders must agree.
        ElementsButtons = [.. Enumerable.Range(0, AppController.WornSlots).Select(slot => new WornSlotButton(slot, () => ShowEquipStats(slot)))];
        Column Side(params EquipType[] slots) => new(76, [.. slots.Select(slot => ElementsButtons[(int)slot])]);

        // A press here lets the samurai be turned; ShowEquipStats takes that away again when a
        // list opens.
        var turntable = new Widget { PointerDown = () => Model.CanRotate = true }.Size(520, 680).Named("Samurai");
        return new Widget(
                turntable,
                Side(EquipType.Helmet, EquipType.Breastplate, EquipType.Trousers).At(Anchor.TopLeft),
                Side(EquipType.Weapon, EquipType.Forearm, EquipType.Legs).At(Anchor.TopRight),
                _bonus_pvp_image.Root.At(Anchor.Top, y: -80).Hidden())
            .FillWidth().Padded(48, 0).At(Anchor.Top, y: 220).Retained();
    }

    private Widget OutfitPanel()
    {
        _main_slot = Kit.Button(null, OpenSlotsDeploy).WithIcon("kit/breastplate").Named("Presets").Grow();
        _button_modify_name = Kit.IconButton("kit/edit", ModifyNamebutton, size: 96).Named("RenamePreset");
        _button_save_slot = Kit.IconButton("kit/check", ApplyModify, size: 96, medallion: "red").Named("SavePreset");
        // This row and the one after it share one place: Fill shows the way back for dojo gear and
        // the presets otherwise.
        _slots_go = new Row(14, _main_slot, _button_modify_name, _button_save_slot).FillWidth();
        _go_back_dojo = new Row(14,
            Kit.Button("Armory_MainGear", PressDojoChangeType, ButtonLook.Secondary),
            Kit.Button("Armory_BackToDojo", ReturnToDojo));

        return new Row(28,
                new Column(14, Kit.Section("Armory_Demon"), _oni_equipped).Wide(260).FillHeight(),
                new Column(14, Kit.Section("Armory_SetEffect"), _setEffect, Kit.Section("Armory_Presets"), _slots_go, _go_back_dojo).Grow())
            .FillWidth().Padded(new Edges(32, 4, 32, 44));
    }

    private Widget ListPanel()
    {
        EquipPopUp = new ItemPopup(EquipEspecific, Unequip, () => PermanentCanvasController.instance.Compare((int)CompareType.Tavern));
        // The popup lies beside the columns in the scrolled content, so it moves along with the
        // cell it is placed at. Inside _columns it would be destroyed each time the list is
        // cleared.
        ScrollObjects = new ScrollView(new Widget(_columns.Fill(), EquipPopUp).FillWidth().Padded(new Edges(24, 32, 24, 0)), horizontal: true);
        // The close button is shown and hidden by itself while its 84-wide holder stays, so the
        // order and filter buttons keep their places. The order button has no caption until
        // CheckOrder sets one from the saved order.
        var tools = new Row(14,
            InventoryText,
            OrderButtonGO = Kit.Button(null, SetOrder, ButtonLook.Secondary).Small(290).WithIcon("armory/order").Named("Order"),
            ButtonDeployGO = Kit.Button("Armory_Filter", DeployRarity, ButtonLook.Secondary).Small(220).WithIcon("armory/filter"),
            new Widget(_closeButton = Kit.IconButton("kit/close", CloseButton, size: 84, medallion: "red").Named("CloseList").Hidden()).Size(84));

        // Hidden until ShowListPanel; PopUP then slides it up from ListHeight below its place. The
        // scroll view has a holder of its own, so PerformanceTavern can hide the cells and leave
        // the tools standing.
        return new Column(0,
                tools.FillWidth().Tall(100).Padded(28, 0).Skinned(Skins.Band).Retained(),
                new Widget(ScrollObjects.Fill()).FillWidth().Grow())
            .FillWidth().Tall(ListHeight).Hidden();
    }

    private Widget PresetDrawer()
    {
        // Presets count from 1, so the button at index 0 passes 1 to PressSlotButton.
        _list_slots =
        [
            .. Enumerable.Range(1, GearPreset.Count).Select(number => Kit.Button(null, () => PressSlotButton(number)).Wide(440).Named($"Preset{number}")),
        ];
        var rows = _list_slots.Select((button, index) => new Row(24, new Label(Styles.Title.In(Theme.Gold)).Saying($"{index + 1}"), button));
        return new Drawer("Armory_Presets", CheckListSlots, [new Label(Styles.Caption, "Armory_PresetsHint"), .. rows]);
    }

    /// <summary>
    /// A tap only toggles the family in RarityType: the first adds it, the second removes it. The
    /// list is built again once, in CloseDeploy, and not at each tap.
    /// </summary>
    private Widget RarityChoice(RarityLook family) => FilterChoice.Rarity(family, () => AddRarity((int)family), out _);

    /// <summary>
    /// Covers the whole screen so that a tap anywhere closes it: Describe(null) empties the text,
    /// and an empty text hides the bubble. A stat without a description therefore opens nothing.
    /// </summary>
    private Widget DescriptionBubble() =>
        new Widget(new Widget(_description).Wide(860).Padded(44).Skinned(Skins.Washi).At(Anchor.Bottom, y: 1100))
        {
            Tapped = () => Describe(null),
        }.Fill().OnLayer(Layers.FullScreens).Named("Description").Hidden();
}
