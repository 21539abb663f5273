using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>A guild's settings changed by taps in one game, as another member's and another player's games show them.</summary>
public sealed class GuildSettingsJourneys
{
    private const string Closed = "Only the patient ride with us", Renamed = "Moonlit Riders", Officers = "Officers keep the watch";

    /// <summary>
    /// The leader closes his guild and gives it a new description, emblem and name by taps while a member stands on the
    /// guild's profile in his game: the member's profile and hub show each at once, as the server keeps it; a player in no
    /// guild finds it closed, and his Join becomes a request. Made an officer, the member gives it his own description,
    /// which the leader's open profile shows at once.
    /// </summary>
    [Journey("guild-settings-two-players")]
    public void Settings_saved_by_one_member_show_on_the_others_open_screens_and_to_a_player_outside()
    {
        using var leader = GuildJourneys.Founder();
        using var member = GuildJourneys.Recruit(leader);
        using var outsider = GameSession.Beside(leader, "outsider-device", Prepared.Veteran);
        GuildJourneys.Found(leader, open: true);
        GuildJourneys.Join(member);
        member.Tap("Guild_Profile");
        member.WaitFor("We ride at dusk");

        leader.Tap("Guild_Edit");
        leader.Type(Closed, "Input_Description");
        leader.Tap("Guild_Closed");
        leader.Tap("Guild_Design_Open");
        foreach (var cell in new[] { "Base5", "BaseColor2", "Icon4", "IconColor5" })
        {
            leader.Tap(cell);
        }

        leader.Tap("Guild_Design_Accept");
        leader.Tap("Guild_Save");
        leader.WaitUntil(() => Guild(leader) is { clan_description: Closed, clan_is_open: false }, what: "the settings saved");
        member.WaitFor(Closed, seconds: 5);
        Assert.Equal(Emblem(leader), Emblem(member));
        member.Shot("settings-heard");

        // Outside the guild, the list shows it closed and a join asks to be let in.
        GuildJourneys.Join(outsider, guildIsOpen: false);
        Assert.Equal(0, outsider.Account.UserData.user_clan.id);

        leader.WaitFor("Guild_Edit");
        leader.Tap("Guild_Edit");
        leader.Type(Renamed, "Input_Name");
        leader.Type(Closed, "Input_Description");
        leader.WaitFor("Guild_NameFree");
        leader.Tap("Guild_SavePrice");
        leader.WaitUntil(() => Guild(leader).clan_name == Renamed, what: "the new name saved");
        member.WaitFor(Renamed, seconds: 5);

        leader.Tap("Guild_Members");
        leader.Tap($"Member_{member.Account.Id}");
        leader.Tap("Guild_Rank");
        leader.Tap($"Rank{(int)GuildRole.Officer}");
        leader.WaitUntil(() => member.Account.UserData.user_clan.id_clan_rol == (int)GuildRole.Officer, what: "the member made an officer");
        leader.Tap("Back");
        leader.Tap("Guild_Profile");
        leader.WaitFor(Closed);

        member.Tap("Back");
        member.WaitFor("Guild_Edit", seconds: 5);
        member.Tap("Guild_Edit");
        member.Type(Officers, "Input_Description");
        member.Tap("Guild_Save");
        leader.WaitFor(Officers, seconds: 5);
        leader.Shot("officers-words-heard");
    }

    /// <summary>
    /// An officer's edit of the guild stands open in his game while the leader, in his, lowers him to recruit, or puts him
    /// out: on a line that tells his screens, the edit closes at once and says that his rank does not allow it; on one that
    /// tells them late, his Save is refused with that reason, or with the guild left, and leads back to the hub as it
    /// stands. The edit stayed open, and each Save read "That name or description cannot be used."
    /// </summary>
    [Journey("guild-edit-taken-from-an-officer")]
    public void An_officers_open_edit_closes_with_its_reason_once_the_leader_lowers_or_expels_him()
    {
        foreach (var (hears, expelled, reads) in new[]
        {
            (true, false, "Guild_Member_Error3"),
            (false, false, "Guild_Member_Error3"),
            (false, true, "Guild_Edit_NotMember"),
        })
        {
            using var leader = GuildJourneys.Founder();
            using var officer = GameSession.NextTo(leader, kind: Prepared.Veteran, prepare: account => account.Get<Profile>().Name = "Tomoe");
            officer.HearsGuildChanges = hears;
            officer.Start().WaitForScene(GameScenes.Lobby);
            GuildJourneys.Found(leader, open: true);
            GuildJourneys.Join(officer);
            Assert.Equal(1, leader.Account.Post<ChangeUserClanRolModel>("change_user_clan_rol.php", new { id_user_to_change_rol = officer.Account.Id, id_clan_rol = (int)GuildRole.Officer }).code);
            officer.Tap("Back");
            officer.Tap("GuildBox");
            officer.Tap("Guild_Edit");
            officer.Type(Officers, "Input_Description");

            if (expelled)
            {
                GuildJourneys.Expel(leader, officer.Account.Id);
            }
            else
            {
                leader.Tap("Guild_Members");
                leader.Tap($"Member_{officer.Account.Id}");
                leader.Tap("Guild_Rank");
                leader.Tap($"Rank{(int)GuildRole.Recruit}");
                leader.WaitUntil(() => officer.Account.UserData.user_clan.id_clan_rol == (int)GuildRole.Recruit, what: "the officer lowered");
            }

            officer.World.Activate();
            officer.Wait(1);
            if (!hears)
            {
                officer.Tap("Guild_Save");
            }

            officer.WaitFor(Loc.Text(reads), seconds: 5);
            Assert.False(officer.Sees(Loc.Text("Guild_Create_Error1")), "the refusal read as a name or description that cannot be used");
            officer.WaitForGone("Guild_Save");
            officer.WaitFor(expelled ? "Guild_Find" : "Guild_Members");
            Assert.False(officer.Sees("Guild_Edit"));
            Assert.NotEqual(Officers, Guild(leader).clan_description);
        }
    }

    /// <summary>
    /// An officer's edit stands open, its name and emblem shut to him, while the leader hands him the guild by taps in his
    /// own game: the edit opens them at once, and the new name he types is saved; they stayed shut until it was reopened.
    /// </summary>
    [Journey("guild-edit-handed-to-an-officer")]
    public void An_officers_open_edit_opens_the_name_and_emblem_once_the_leader_hands_him_the_guild()
    {
        using var leader = GuildJourneys.Founder();
        using var officer = GameSession.Beside(leader, kind: Prepared.Veteran, prepare: account =>
        {
            account.Get<Profile>().Name = "Tomoe";
            account.Grant(new Reward { Magatamas = 500 });
        });
        GuildJourneys.Found(leader, open: true);
        GuildJourneys.Join(officer);
        Assert.Equal(1, leader.Account.Post<ChangeUserClanRolModel>("change_user_clan_rol.php", new { id_user_to_change_rol = officer.Account.Id, id_clan_rol = (int)GuildRole.Officer }).code);
        officer.Tap("Back");
        officer.Tap("GuildBox");
        officer.Tap("Guild_Edit");
        Assert.True(officer.Sees("Blocked"));
        Assert.False(officer.CanTap("Input_Name"));

        leader.Tap("Guild_Members");
        leader.Tap($"Member_{officer.Account.Id}");
        leader.Tap("Guild_Promote");
        leader.Tap("ConfirmPromote > Guild_Confirm");
        leader.WaitUntil(() => officer.Account.UserData.user_clan.id_clan_rol == (int)GuildRole.Leader, what: "the guild handed over");

        officer.World.Activate();
        officer.WaitForGone("Blocked", seconds: 5);
        officer.Type(Renamed, "Input_Name");
        officer.Type(Officers, "Input_Description");
        officer.WaitFor("Guild_NameFree");
        officer.Tap("Guild_SavePrice");
        officer.WaitUntil(() => Guild(leader).clan_name == Renamed, what: "the new leader's name saved");
    }

    private static ClanLobbyInfoModel Guild(GameSession game) =>
        game.Account.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info;

    /// <summary>The emblem that the game's own guild screens draw, as its reply left it.</summary>
    private static (int, int, int, int) Emblem(GameSession game)
    {
        game.World.Activate();
        var guild = DataManager.instance.Info_Lobby_Guild!;
        return (guild.id_clan_base_logo, guild.id_clan_icon_logo, guild.red_base, guild.red_icon);
    }
}
