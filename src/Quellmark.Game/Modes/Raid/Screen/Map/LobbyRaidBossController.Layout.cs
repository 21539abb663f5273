/*
 * Lays out the raid map screen and holds the widgets that the controller's other methods write to.
 * Build assembles the page from top to bottom: raid heading, help notice, tool buttons, pannable
 * map, the player's own row and the members' cards. Widgets that change later are assigned to
 * fields inside the tree expression itself, so those fields are null until Build has run. Presses
 * go to the controller's methods such as RefreshButton and AskForHelp, which in turn switch these
 * widgets on and off.
 */
namespace Quellmark.Game.Modes;

partial class LobbyRaidBossController
{
    private readonly Label _guildName = new(Styles.Caption) { Literal = true }, _raidName = new(Styles.Heading), _raidLevel = new(Styles.Figure);
    private readonly Label _corruption = new(Styles.Figure), _zoomText = new(Styles.SmallFigure), _weekLeft = new(Styles.Caption);
    private readonly Label _finalBoss = new(Styles.Section), _helpText = new(Styles.Caption);
    private readonly Label _playerName = new(Styles.Heading with { Align = Align.Start, Wraps = false }), _playerLevel = new(Styles.SmallFigure);
    private readonly Bar _playerLife = new(BarLook.Life, 30);
    /// <summary>
    /// Three slots, each starting as a try still left.
    /// </summary>
    private readonly Picture[] _tries = [new Picture("raid/try-left").Size(56), new Picture("raid/try-left").Size(56), new Picture("raid/try-left").Size(56)];
    private readonly Picture[] _potions = [new Picture().Size(52), new Picture().Size(52), new Picture().Size(52), new Picture().Size(52)];
    /// <summary>
    /// The size is in map units, before scaling. With DrawnScale at 0.45, a zoom of 1 draws it 1350
    /// by 1170, and a zoom of 0.5 draws it 675 by 585.
    /// </summary>
    private readonly Widget _content = new Widget().Size(3000, 2600).Named("RaidRooms");
    private readonly Column _cardList = new Column(8).FillWidth();
    /// <summary>
    /// Build creates the wrapper _mapElement around _content first, then hands it to the PanView.
    /// Dragging shifts the wrapper's offset and SetMapSize sets its scale, so _content's own offset
    /// and scale are left alone.
    /// </summary>
    private PanView _pan = null!;
    /// <summary>
    /// All of these except _mapElement start hidden. The spinner is a sibling of the PanView, not a
    /// child of the map, so it stays put while the map is dragged or zoomed.
    /// </summary>
    private Widget _mapElement = null!, _danger = null!, _refresh = null!, _zoom = null!, _surrender = null!, _spinner = null!;
    private Widget _glowBoss = null!, _helpNotice = null!, _sendHelp = null!, _equipOni = null!;

    protected override Widget Build() => new Column(
        12,
        Kit.Panel(
            Skins.Indigo,
            new Row(12, new Column(2, _guildName, new Row(10, _raidName, _raidLevel)).Grow(),
                new Row(6, new Picture("buffs/corruption").Size(44), _corruption, _danger = new Picture("kit/warning").Size(48).Named("RaidMapDanger").Hidden()),
                Kit.InfoButton(OpenInfo)).FillWidth(),
            new Row(12, new Picture("kit/clock").Size(36), _weekLeft, new Widget().Grow(),
                _glowBoss = new Picture("kit/rays").Size(56).Hidden(), _finalBoss).FillWidth())
            .FillWidth(),
        _helpNotice = new Button(OpenRoomhelp, new Row(10, new Picture("kit/help").Size(48), new Label(Styles.Caption, "RaidBoss_Map_AskedToHelp"), _helpText))
            .Named("RaidHelpNotice").Hidden(),
        new Row(
            12,
            _refresh = Kit.IconButton("kit/refresh", RefreshButton, size: 80).Named("RaidRefresh").Hidden(),
            _zoom = new Row(4, Kit.IconButton("kit/minus", SetZoomButton, size: 80).Named("RaidZoom"), _zoomText).Hidden(),
            Kit.IconButton("kit/scroll", OpenDamageList, size: 80).Named("RaidDamageList"),
            Kit.IconButton("kit/banner", OpenGuild, size: 80).Named("RaidOpenGuild"),
            new Widget().Grow(),
            _surrender = Kit.IconButton("kit/close", SurrenderRaidBoss, size: 80, medallion: "red").Named("RaidSurrender").Hidden()).FillWidth(),
        new Widget(
            (_pan = new PanView(_mapElement = new Widget(_content))).Fill().Named("RaidMap"),
            _spinner = WaitingSign.Wheel(120).Hidden())
            .FillWidth().Grow(),
        Kit.Panel(
            Skins.Slate,
            new Row(
                12,
                _playerLevel,
                _playerName.Grow(),
                new Row(4, _tries),
                new Row(4, _potions),
                _equipOni = Kit.Button("RaidBoss_Map_EquipOni", () => PermanentCanvasController.instance.EquipEasyDemon.SetActive(true), ButtonLook.Secondary)
                    .Small(200).Named("RaidEquipOni").Hidden()).FillWidth(),
            _playerLife.FillWidth()).FillWidth(),
        new Row(
            12,
            new Label(Styles.Section, "RaidBoss_Map_Members"),
            new Widget().Grow(),
            _sendHelp = Kit.Button("RaidBoss_Map_SendHelp", AskForHelp).Small(260).Named("RaidSendHelp").Hidden()).FillWidth(),
        Kit.Scroll(_cardList).Tall(330).Named("RaidMapMembers"))
        .Fill().Margins(left: 20, right: 20).Named("RaidRoomMap");
}
