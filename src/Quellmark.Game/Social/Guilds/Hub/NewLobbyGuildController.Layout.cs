/*
 * Builds the guild hub's widgets once and leaves their content to the update methods. Build puts
 * two faces in one screen, one for a player without a guild and one for a member, and stacks the
 * panels above it. Both faces start hidden: CheckLobbyNoData picks one by guild membership, and
 * CheckLobbyData fills it when the lobby reply arrives. The buttons only call the hub's Open
 * methods, which activate panels that already exist. TopPlayerBox is the small card that the
 * member face uses for its top donor and top scorer.
 */
namespace Quellmark.Game.Social;

public sealed partial class NewLobbyGuildController
{
    private readonly ClanProfileController _profile_clan_go = new();
    private readonly CreateGuildController _create_clan_go = new();
    private readonly InboxController _inbox_go = new();
    private readonly ListClansController _list_clans = new();
    private readonly MemberProfileController _profile_member_go = new();
    private readonly RankingMembersGuild _ranking_lists_go = new();
    private readonly NotificationClanController _notifications_go = new();
    private readonly ChatGuildController _chat = new();
    private readonly SocialScreenController _social = new();
    /// <summary>
    /// Each face's inbox button has its own dot as a child, so there are two; CheckLobbyData sets
    /// both from the same unread result.
    /// </summary>
    private readonly Widget _notification_inbox = Kit.RedDot();
    private readonly Widget _notification_inbox_no_clan = Kit.RedDot();
    private readonly Widget _chat_dot = Kit.RedDot();
    private readonly Label _guild_name = new Label(Styles.Heading.Left) { Literal = true }.FillWidth();
    private readonly Label _description = new Label(Styles.Body.Sized(30).Left) { Literal = true }.FillWidth();
    private readonly Label _number_member = new(Styles.Figure.In(Theme.PaleGold));
    private readonly Label _provisions = new(Styles.Figure.In(Theme.PaleGold));
    private readonly IconGuild _emblem = new(190);
    /// <summary>
    /// Emptied by CheckLobbyNoData and refilled by InitNotification, so old notifications don't
    /// stand while a reply is awaited.
    /// </summary>
    private readonly Column _strip = new Column(10).FillWidth();
    private readonly TopPlayerBox _top_player_provisions_go = new("Guild_TopDonor");
    private readonly TopPlayerBox _top_player_demon_boss_go = new("Guild_TopScorer");
    /// <summary>
    /// These four are assigned while Build runs, the faces and the edit button inside the face
    /// methods, so nothing may read them earlier.
    /// </summary>
    private Widget _lobby_no_clan = null!;
    private Widget _lobby_clan = null!;
    private Widget _chat_go = null!;
    private Widget _edit = null!;

    /// <summary>
    /// What CheckLobbyNoData closes, except the one it is told to keep. It is a property, not a
    /// field, because _chat_go has no value until Build. _social is not listed, so that reset
    /// leaves it as it is.
    /// </summary>
    private IEnumerable<Widget> Panels =>
        [_profile_clan_go, _create_clan_go, _inbox_go, _list_clans, _profile_member_go, _ranking_lists_go, _notifications_go, _chat_go];

    protected override Widget Build()
    {
        // The close action reads _chat_go when pressed, not here, so it may be written before the
        // next line assigns it.
        var chatScreen = Kit.Screen("Guild_Chat_Title", () => _chat_go!.SetActive(false), _chat).BetweenBars();
        _chat_go = chatScreen.With(new ChatKeyboardDetector(chatScreen.Header, _chat.Root, _chat.InputArea)).Named("GuildChat").Hidden();
        var screen = Kit.Screen("Guild_Title", CloseButton, NoGuildFace(), GuildFace()).BetweenBars();
        screen.Header.AddChild(Kit.InfoButton(() => _social.SetActive(true)).At(Anchor.Right));
        // Later panels lie over earlier ones: a profile opens over the list, a member's over the guild's.
        return new Widget(screen, _list_clans, _create_clan_go, _inbox_go, _notifications_go, _ranking_lists_go, _chat_go,
                _profile_clan_go, _profile_member_go, _social)
            .Fill();
    }

    /// <summary>
    /// The sample emblem uses base 1 and icon 1, since SetIcon hides a picture whose id is 0. Both
    /// take palette entry 2, the third colour, #eab748.
    /// </summary>
    private Widget NoGuildFace() => _lobby_no_clan = new Column(28,
            Kit.Panel(Skins.Washi,
                new IconGuild(220).Set(emblem => emblem.SetIcon(1, 1, EmblemParts.ListColorsIcons[EmblemParts.DefaultColor],
                    EmblemParts.ListColorsIcons[EmblemParts.DefaultColor])),
                new Label(Styles.InkHeading, "Guild_NoGuild_Title"),
                new Label(Styles.InkBody, "Guild_NoGuild_Text").FillWidth()),
            Kit.Button("Guild_Find", OpenListClan).Wide(620).Named("Guild_Find"),
            Kit.Button("Guild_Found", OpenCreateClan, ButtonLook.Gold).Wide(620).Named("Guild_Found"),
            Kit.Button("Guild_Inbox", OpenInbox, ButtonLook.Secondary).Wide(620).Named("Guild_InboxNoGuild")
                .Set(button => button.AddChild(_notification_inbox_no_clan)))
        .FillWidth().Hidden();

    /// <summary>
    /// The edit button opens the same panel as founding a guild; ClanRules.MayEdit decides from the
    /// player's rank whether it shows.
    /// </summary>
    private Widget GuildFace() => _lobby_clan = new Column(20,
            Kit.Panel(Skins.Indigo,
                new Row(24, _emblem, new Column(8, _guild_name, _description, new Row(12, new Picture("kit/banner").Size(44), _number_member)).Grow())
                    .FillWidth()),
            new Row(16, _top_player_provisions_go, _top_player_demon_boss_go).FillWidth(),
            _strip,
            new Row(16, HubButton("Guild_Profile", OpenProfile), HubButton("Guild_Members", OpenRankingList)).FillWidth(),
            new Row(16,
                HubButton("Guild_Chat", OpenChat).Set(button => button.AddChild(_chat_dot)),
                HubButton("Guild_Inbox", OpenInbox).Set(button => button.AddChild(_notification_inbox))).FillWidth(),
            new Row(16, HubButton("Guild_Notifications", OpenNotificationScroll), HubButton("Guild_Provisions", OpenProvisions)).FillWidth(),
            _edit = Kit.Button("Guild_Edit", OpenCreateClan, ButtonLook.Gold).Wide(620).Named("Guild_Edit"))
        .FillWidth().Hidden();

    /// <summary>
    /// The key serves as both the button's text key and its widget name, so changing it changes
    /// both.
    /// </summary>
    private static Widget HubButton(string key, Action onPress) =>
        Kit.Button(key, onPress, ButtonLook.Secondary).Grow().Named(key);
}

/// <summary>The guild's best at something: a portrait and a name, or nothing while nobody has scored.</summary>
public sealed class TopPlayerBox : Widget
{
    private readonly PortraitElement _portrait = new(96);
    private readonly Label _name = new Label(Styles.InkFigure.Sized(28).Left) { Literal = true }.FillWidth();
    private readonly Widget _who;
    private readonly Widget _nobody = new Label(Styles.InkCaption, "Guild_TopNobody");

    public TopPlayerBox(string titleKey)
    {
        this.Grow().Tall(150).Padded(20, 12).Skinned(Skins.Washi);
        _who = new Row(12, _portrait, _name).FillWidth();
        AddChild(new Column(6, new Label(Styles.InkFigure.Sized(28).Left, titleKey).FillWidth(), _who, _nobody).Fill());
        // Hidden until the first Show, so the card doesn't claim that nobody scored before the
        // member list is known.
        this.Hidden();
    }

    /// <summary>
    /// Null means that nobody qualifies: FillTopPlayers passes it for an empty list or a best value
    /// of 0. With donations of 0 and 40 the second member is shown; with 0 and 0, the "nobody"
    /// text.
    /// </summary>
    public void Show(ClanMembersModel? member)
    {
        this.SetActive(true);
        _who.SetActive(member is not null);
        _nobody.SetActive(member is null);
        // For null the previous name and portrait stay in the hidden row, and the next member
        // shown overwrites them.
        if (member is not null)
        {
            _name.Text = member.user_name;
            _portrait.SetPortrait(member.id_base_user_logo, member.id_icon_user_logo);
        }
    }
}
