namespace Quellmark.Game.Ui;

/// <summary>The home page's way to the guild, with its name, its medal from the last raid and who is online.</summary>
public sealed class GuildBox : View
{
    private static readonly Rgba[] Medals = [Theme.Gold, Theme.Mist, Theme.Bronze];

    private Label _guild_name = null!;
    private Label _users_online = null!;
    private Widget _medal = null!;

    private static DataManager Data => DataManager.instance;

    public static string UsersOnline => Data.loginModel.clan_users_online_count is var count and > 0
        ? $"{count} <color=#FFFFFF> {Loc.Text("Lobby_Text_Users_Online")}"
        : "";

    public void SetDataGuild()
    {
        var clan = Data.loginModel.user_clan;

        // Outside a guild the box says so, where the guild's empty name would leave a blank line under its title.
        (_guild_name.Text, _users_online.Text) = (clan.id == 0 ? Loc.Text("Lobby_Guild_None") : clan.name, UsersOnline);
        _users_online.SetActive(_users_online.Text.Length > 0);
        var place = Data.CheckisBlocked(CheckBlockType.Guild) ? 0 : Data.GetLastPositionBoostGuild();
        _medal.SetActive(place > 0 && place <= Medals.Length);
        _medal.Color = Medals.ElementAtOrDefault(place - 1);
    }

    protected override Widget Build() =>
        new Button(() => CanvasLobbyController.instance.InitSocial(),
            new Row(4,
                new Picture("kit/banner").Size(84),
                new Column(0,
                    new Label(Styles.Section.Sized(26), "Lobby_Guild").FillWidth(),
                    _guild_name = new Label(Styles.SmallFigure.Left.Cut) { Literal = true }.FillWidth(),
                    _users_online = new Label(Styles.SmallFigure.Sized(24).Left.In(Theme.Gain)).FillWidth()).Grow())
            .Fill().Padded(16, 8).Skinned(Skins.Indigo),
            _medal = new Picture("kit/spark").Size(52).Float(Anchor.BottomLeft, 4, 4))
        .Size(NewLobbyScreen.LeftColumnWidth, 124).WithDot(NotificationState.Guild).WithPadlock(CheckBlockType.Guild);
}
