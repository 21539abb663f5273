/*
 * Builds the raid screen's widget tree and keeps the parts that the rest of the controller fills,
 * shows and hides. Build lays the framed screen first, holding the no-guild notice and the
 * sub-views, then the room panel over it. What depends on state mostly starts hidden, so OnShow,
 * ShowOnly and SetData decide what appears. The fields declared null! get their widgets only while
 * Build runs, and must not be touched before it.
 */
namespace Quellmark.Game.Modes;

partial class RaidBossController
{
    private readonly DemonBossFigure _figure = new();
    private readonly Label _titleRoom = new(Styles.InkTitle);
    private readonly Label _levelEnemy = new(Styles.InkFigure);
    private readonly Label _insideName = new(Styles.Body);
    private readonly Label _insideTime = new(Styles.Figure);
    private readonly Label _helpBy = new(Styles.Caption);
    /// <summary>
    /// SetData fills it with the enemy's life over 100 and rounds the caption up, so 0.4 left reads
    /// 1%, not 0%.
    /// </summary>
    private readonly Bar _barLife = new(BarLook.Danger, 52);
    private readonly Bar _insideTimer = new(BarLook.Gold, 28);
    private readonly ElementBadge _element = new(88);
    /// <summary>
    /// SetData destroys and remakes these rows each time it fills the panel, so hold no reference
    /// to one.
    /// </summary>
    private readonly Column _fighters = new Column(8).FillWidth();
    private Widget _header = null!, _noClan = null!, _roomPanel = null!, _normal = null!, _defeated = null!, _insidePlayer = null!;
    private Widget _thornBoss = null!, _thornElite = null!, _cancelHelp = null!, _helpMark = null!;
    /// <summary>
    /// Grey is only a look: the button still takes the tap when CanFight is false, and StartFight
    /// then warns why.
    /// </summary>
    private TextButton _buttonFight = null!;

    public IslandRaidBossController _IRC { get; } = new();

    public SelectRaidController _SRC { get; } = new();

    public LobbyRaidBossController _LRC { get; } = new();

    public RaidHeader Header { get; } = new();

    /// <summary>
    /// ShowOnly and CloseSubViews hide views through this list, so a view added to Build but not
    /// here would stay up beside the others.
    /// </summary>
    private View[] SubViews => [_IRC, _SRC, _LRC];

    protected override void OnFrame()
    {
        CloseOnTheWeeksEnd();
        // BackStart hides only the panel around this box and leaves the box's own flag on, so the
        // test takes in its parents too.
        if (_insidePlayer.ActiveInHierarchy)
        {
            _insideTimer.FillAmount = _LRC.GetFillAmountTimer();
            _insideTime.Text = Data.ReturnTimeLeftBySecond(_LRC.TimeLeft);
        }
    }

    private ScreenFrame _frame = null!;

    /// <summary>The screen's back button; the map hides it when it opened straight after the raid's start.</summary>
    public void ShowBack(bool shown) => _frame.BackButton.SetActive(shown);

    protected override Widget Build() => new Widget(
        _frame = Kit.Screen(
            "RaidBoss_Title", Back,
            _header = Header.Root,
            new Widget(
                _noClan = Kit.Panel(
                    Skins.Washi,
                    new Picture("play/raid").Size(800, 200),
                    new Label(Styles.InkBody, "RaidBoss_NoClan_Text"),
                    Kit.Button("RaidBoss_NoClan_Button", OpenGuild).Named("RaidJoinGuild"))
                    .Margins(left: 60, right: 60).Hidden(),
                _IRC.Root.Hidden(),
                _SRC.Root.Hidden(),
                _LRC.Root.Hidden()).FillWidth().Grow())
            .BetweenBars(),
        _roomPanel = RoomPanel().Hidden())
        .Fill().Named("RaidBoss");

    /// <summary>
    /// The scrim comes first and blocks taps, so the map beneath can't be pressed while the sheet
    /// is open. SetStateRoomStart shows either _defeated or _normal, and within _normal either the
    /// member inside or the fight button.
    /// </summary>
    private Widget RoomPanel() => new Widget(
        new Widget().Fill().Skinned(Skins.Scrim).Blocking(),
        new Column(
            18,
            new Row(16, _thornBoss = Kit.Tag("RaidBoss_Room_Boss", Skins.RedTag), _thornElite = Kit.Tag("RaidBoss_Room_Elite"), _titleRoom.Grow(), _levelEnemy),
            // A yokai's weapon may reach above its frame; the frame holds it, clear of the room's title.
            new Widget(_figure.Size(520), _element.Float(Anchor.TopRight, 20, 20)) { Clips = true }.FillWidth().Tall(520),
            _barLife.FillWidth(),
            Kit.Panel(Skins.Slate, new Label(Styles.Section, "RaidBoss_Room_Fighters"), Kit.Scroll(_fighters).Tall(220)).FillWidth(),
            _defeated = Kit.Panel(Skins.Indigo, new Row(12, new Picture("kit/check").Size(64), new Label(Styles.Heading, "RaidBoss_Room_Cleared"))).FillWidth(),
            _normal = new Column(
                14,
                _insidePlayer = Kit.Panel(
                    Skins.Crimson,
                    new Label(Styles.Caption, "RaidBoss_Room_Inside"),
                    _insideName,
                    new Row(12, new Picture("kit/clock").Size(44), _insideTimer.Grow(), _insideTime)).FillWidth(),
                new Row(
                    16,
                    _buttonFight = Kit.Button("RaidBoss_Room_Fight", StartFight).Named("RaidFight"),
                    _helpMark = new Row(8, new Picture("kit/help").Size(48), new Label(Styles.Caption, "RaidBoss_Room_AskedBy"), _helpBy).Hidden())).FillWidth(),
            AskHelpSection(),
            new Row(
                16,
                Kit.Button("RaidBoss_Room_Back", Back, ButtonLook.Secondary).Named("RaidRoomBack"),
                _cancelHelp = Kit.Button("RaidBoss_Room_CancelHelp", () => _LRC.CancelAskForHelp(), ButtonLook.Secondary).Named("RaidCancelHelp").Hidden()))
            .Skinned(Skins.Popup).Padded(40).Margins(left: 40, right: 40).At(Anchor.Center, 0, 0))
        .Fill().OnLayer(Layers.Popups).Named("RaidRoom");

    /// <summary>
    /// A clear outranks a death when both are set. With neither, an empty widget of the same size
    /// keeps the names equally wide.
    /// </summary>
    private static Widget RoomFighterRow(string name, bool cleared, bool died) => Kit.ListRow(
        new Label(Styles.InkBody with { Wraps = false, Align = Align.Start }) { Text = name }.Grow(),
        cleared ? new Picture("kit/check").Size(44) : died ? new Picture("raid/try-lost").Size(44) : new Widget().Size(44));
}
