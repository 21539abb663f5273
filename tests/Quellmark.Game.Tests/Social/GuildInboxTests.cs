namespace Quellmark.Game.Tests;

/// <summary>The guild inbox as it lists what a player may answer.</summary>
public sealed class GuildInboxTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(12, true)]
    public void Only_a_player_in_a_guild_is_listed_its_join_requests_though_an_old_reply_still_holds_them(double guild, bool listed)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var data = DataManager.instance;
        Prefs.DeleteAll();
        data.Info_Lobby_Guild = new ClanLobbyInfoModel { user_clan_request_list = [new UserClanRequestModel { id = 4, id_user = 77, username = "Tomoe" }] };
        data.loginModel.mail_box_list = [new MailBoxModel { id = 5 }];
        data.loginModel.user_clan.id = guild;

        var inbox = new InboxController();
        inbox.Root.Spawn();
        inbox.SetActive(true);
        game.Wait(1);

        var rows = game.Shown.Select(widget => widget.Name).Where(name => name.StartsWith("Request_", StringComparison.Ordinal) || name.StartsWith("Mail_", StringComparison.Ordinal));
        // A player in no guild has the inbox asked for, whose reply brings the server's guild mail: none, for this player.
        Assert.Equal(listed ? ["Request_77", "Mail_5"] : [], rows.Distinct());
        Assert.Equal(listed, Prefs.HasKey(ClanRules.MailKey(4)));
    }
}
