namespace Quellmark.Game.Ui;

/// <summary>The home page's way to the guild, with its name, its medal from the last raid and who is online.</summary>
public sealed class GuildBox : View
{
    private static readonly Rgba[] Medals = [Theme.Gold, Theme.Mist, Theme.Bronze];

    private Label _guild_name = null!;
    private Label _users_online = null!;
    private Widget _medal = null!;

    /// <summary>The least time between two askings on the page's showings, so that a player going to and fro asks once.</summary>
    private const float AskAgainSeconds = 10;

    private float _askedAt = float.NegativeInfinity;

    /// <summary>
    /// The box's height for a name of one line. A longer name, such as a Russian one of twenty letters, takes a second line
    /// and the box grows for it, where it was cut short with an ellipsis.
    /// </summary>
    private const float OneLineHeight = 124;

    /// <summary>Above and below the lines, as much as a name of one line has in a box of that height.</summary>
    private const float Air = 15;

    /// <summary>Two lines of the name at its own size.</summary>
    private const float TwoLinesTall = 68;

    private static readonly TextStyle OneLine = Styles.SmallFigure.Left.Cut, TwoLines = OneLine.Wrapped;

    /// <summary>The heading keeps clear of the padlock that stands in the box's corner until guilds open.</summary>
    private const float PadlockRoom = 56;

    private LineAsking _asking = null!;

    private static DataManager Data => DataManager.instance;

    private static bool Follows => ClanRules.InGuild(Data.loginModel) && !Data.CheckisBlocked(CheckBlockType.Guild);

    public static string UsersOnline => Data.loginModel.clan_users_online_count is var count and > 0
        ? $"{Loc.Number(count)}<color=#FFFFFF> {Loc.Text("Lobby_Text_Users_Online")}"
        : "";

    public void SetDataGuild()
    {
        var clan = Data.loginModel.user_clan;

        // Outside a guild the box says so, where the guild's empty name would leave a blank line under its title.
        (_guild_name.Text, _users_online.Text) = (clan.id == 0 ? Loc.Text("Lobby_Guild_None") : clan.name, UsersOnline);

        // A name keeps to one line while it fits there, shrinking a little as it may, and takes two only where one would cut it:
        // two lines at most, shrinking to keep to them, as a third would stand the box over the column below.
        (_guild_name.Style, _guild_name.Height) = (OneLine, null);
        var wraps = _guild_name.IsCutShort;
        (_guild_name.Style, _guild_name.Height) = wraps ? (TwoLines, TwoLinesTall) : (OneLine, (float?)null);
        _users_online.SetActive(_users_online.Text.Length > 0);
        var place = Data.CheckisBlocked(CheckBlockType.Guild) ? 0 : Data.GetLastPositionBoostGuild();
        _medal.SetActive(place > 0 && place <= Medals.Length);
        _medal.Color = Medals.ElementAtOrDefault(place - 1);
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.GuildChanged, AskAgain, this);
        EventManager.StartListening(ClanRequests.GetClanLobby.Success, Refill, this);
        _asking = new LineAsking(ClanRequests.GetClanLobby, Ask, this);
    }

    /// <summary>
    /// The box of a member follows the guild as the server has it: asked again each time the page shows, as another member
    /// may have turned the player out or renamed the guild meanwhile, and while the page stands by the guild's line.
    /// </summary>
    protected override void OnShow()
    {
        if (Follows && Time.RealNow - _askedAt >= AskAgainSeconds)
        {
            Ask();
        }
    }

    protected override void OnFrame()
    {
        if (Follows)
        {
            PhotonChatController.instance?.HoldGuildLine();
        }
    }

    private void AskAgain()
    {
        if (Root.ActiveInHierarchy && Follows)
        {
            _asking.Ask();
        }
    }

    private void Ask()
    {
        _askedAt = Time.RealNow;
        ServerController.instance.GetClanLobby();
    }

    private void Refill()
    {
        if (Root.ActiveInHierarchy)
        {
            SetDataGuild();
        }
    }

    protected override Widget Build() =>
        new Button(() => CanvasLobbyController.instance.InitSocial(),
            new Row(4,
                new Picture("kit/banner").Size(84),
                new Column(0,
                    new Label(Styles.Section.Sized(26), "Lobby_Guild").FillWidth().Padded(new Edges(0, 0, PadlockRoom, 0)),
                    _guild_name = new Label(OneLine) { Literal = true }.FillWidth(),
                    _users_online = new Label(Styles.SmallFigure.Sized(24).Left.In(Theme.Gain)).FillWidth()).Grow())
            .Fill().Padded(16, Air).Skinned(Skins.Indigo),
            _medal = new Picture("kit/spark").Size(52).Float(Anchor.BottomLeft, 4, 4))
        .Wide(NewLobbyScreen.LeftColumnWidth).AtLeastTall(OneLineHeight).WithDot(NotificationState.Guild).WithPadlock(CheckBlockType.Guild);
}
