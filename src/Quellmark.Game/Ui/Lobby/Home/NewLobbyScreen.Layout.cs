/*
 * Lays out the home page and keeps hold of the widgets that change after it is built. Build makes
 * the tree once, hidden, and fills the fields declared as null!, so the refresh methods, such as
 * CheckQuest and CheckAgainOffers, must run after it. Those methods then switch the kept widgets
 * on and off and refill the two columns, Content and ContentOffers, without laying out the page
 * again.
 */
namespace Quellmark.Game.Ui;

public sealed partial class NewLobbyScreen
{
    /// <summary>
    /// NotificationLobbyElement sizes its plaques from this too: a named one is 260 + 90 = 350 wide
    /// and moves 45 to the right, which keeps the column's left edge straight.
    /// </summary>
    public const float LeftColumnWidth = 260;

    private readonly GuildBox _guild = new();
    private readonly BannerOfferController _festival = new();

    public BannerOfferController FestivityBanner => _festival;
    private readonly PickYourDemonLobby _pickDemon = new();
    private readonly MissionTutorialLobbyInfo _mission = new();
    private readonly BoostController _boost = new();
    /// <summary>
    /// Starts empty; CheckNotification refills it with one plaque for each entry of
    /// LobbyNotifications.Due, in that order.
    /// </summary>
    private readonly Column Content = new(12);
    private readonly Column ContentOffers = new(14);
    private Widget _icon_discord = null!;
    private readonly BattlePassInfoLobby _passInfo = new();
    /// <summary>
    /// Kept so that CheckQuest can hide the button while the player's battle pass list is empty.
    /// </summary>
    private SideButton _battlePass = null!;
    /// <summary>
    /// Shares its row with the idle label below, and CheckQuest shows one of the two. At 30 of 120
    /// points the bar fills to 0.25; at 120 of 120, or while quests are blocked, the label stands
    /// instead. An empty points list leaves both as they were.
    /// </summary>
    private Bar _back_quest_Daily = null!;
    private Label _back_quest_No_daily = null!;

    public Widget _play_icon_gameobject { get; private set; } = null!;

    public Widget _quest_tutorial_icon { get; private set; } = null!;

    /// <summary>
    /// The demon pick and the mission start hidden because CheckInstantiateLeft shows them only
    /// when there is something to pick or a reward to list.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            new Column(16, _guild, _festival, _pickDemon.Root.Hidden(), _mission.Root.Hidden(), Content).Wide(LeftColumnWidth)
                .At(Anchor.TopLeft, 20, 290),
            RightColumn().Wide(170).At(Anchor.TopRight, 16, 300),
            new DeployHeaderController(),
            _quest_tutorial_icon = QuestBar().At(Anchor.Bottom, y: 384),
            _play_icon_gameobject = PlayButton().At(Anchor.Bottom, y: 204),
            _boost.Root.At(Anchor.BottomLeft, 24, 220),
            _icon_discord = new SideButton("Discord", "kit/banner", () => PopUpController.instance.OpenDiscord())
                .At(Anchor.BottomRight, 16, 220))
        .Fill().Hidden();

    /// <summary>
    /// Each button's first argument is both its widget name and the end of its caption's text key,
    /// as "GiftStore" gives "Lobby_GiftStore", so renaming one needs a matching text. The offers
    /// come last, so their number can change without moving the buttons above.
    /// </summary>
    private Column RightColumn() =>
        new(14,
            new CheckIDLEChest(),
            new SideButton("GiftStore", "kit/daruma", () => Lobby.OpenGiftStore(0), "jade").WithDot(NotificationState.GiftSetLobby),
            RankingButton(),
            _battlePass = PassButton(),
            new SideButton("MagatamaStore", "currency/magatamas", () => Lobby.OpenMagatamaStore(), "jade"),
            ContentOffers);

    /// <summary>The pass's medallion, with its level and points above its plaque.</summary>
    private SideButton PassButton()
    {
        var button = new SideButton("BattlePass", "kit/omamori", () => Lobby.OpenBattlePass(), "red");
        button.AddChild(_passInfo.Root);
        return button;
    }

    /// <summary>The ranking hub, with a dot when it is new, an arrow up when the player's place rose and one down when it fell.</summary>
    private static SideButton RankingButton()
    {
        var button = new SideButton("Rankings", "kit/star", () => Lobby.OpenRanking(), "gold").WithDot(NotificationState.NewRanking);
        // Both arrows stand in the same corner and start hidden; each is tied to a notification
        // state of its own.
        var up = button.AddChild(new Picture("kit/arrow-up").Size(48).Float(Anchor.TopLeft, 4, 4).Named("RankingUp").Hidden());
        var down = button.AddChild(new Picture("kit/arrow-down").Size(48).Float(Anchor.TopLeft, 4, 4).Named("RankingDown").Hidden());
        return button.With(new NotificationElement(NotificationState.RankingUp, up)).With(new NotificationElement(NotificationState.RankingDown, down));
    }

    /// <summary>The bar's right end keeps clear of the padlock that stands in its corner until the quests open.</summary>
    private const float QuestBarRightRoom = 84;

    /// <summary>
    /// Of the 780 width, the padding leaves 780 - 116 - 84 = 580 for the title and the bar. The
    /// scroll, 124 wide and hung 18 outside the left edge, reaches to 106, so the left padding of
    /// 116 keeps the title clear of it.
    /// </summary>
    private Button QuestBar() =>
        new Button(() => Lobby.OpenNewQuests(),
            new Row(20,
                new Label(Styles.InkHeading, "Lobby_Quests"),
                _back_quest_Daily = new Bar(BarLook.Danger, 40).Grow().Set(bar => bar.Caption.Color = Theme.PaleGold),
                _back_quest_No_daily = new Label(Styles.InkCaption.Right, "Lobby_Quests_Idle").Grow())
            .Fill().Padded(new Edges(116, 0, QuestBarRightRoom, 0)).Skinned(Skins.Washi),
            new Picture("kit/scroll").Size(124).Float(Anchor.Left, -18))
        .Size(780, 96).Named("Quests").WithDot(NotificationState.Quest).WithPadlock(CheckBlockType.QuestFooter);

    /// <summary>
    /// The painted picture, 720 by 220, is larger than the button's own 580 by 150 and floats, so
    /// it spills over the edges without widening the button.
    /// </summary>
    private Button PlayButton() =>
        new Button(OpenPlayScreen,
            new Picture("lobby/play-button").Size(720, 220).Float(y: 10),
            new Row(24, new Picture("kit/katanas").Size(96), new Label(Styles.Display, "Lobby_Play")).Margins(bottom: 8))
        .Size(580, 150).Named("Play").WithDot(NotificationState.CampaignReclaim).WithGuide(Guides.Play);
}
