using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Guilds between real players on one server, and a player alone among the server's own guilds.</summary>
public sealed class GuildJourneys
{
    internal const string GuildName = "Moonlit Ronin";

    /// <summary>The server's turns that a look at the guilds may play before one of its samurai joins a player's open guild.</summary>
    private const int SeededTurns = 120;

    /// <summary>
    /// A player opens his guild's members and signs out, and another of another guild signs in on the same device, whose
    /// guild's reading is refused: the members' panel shows nothing of the last account's guild, which once stayed in the
    /// game's memory and was drawn for the next player; once the line is good, his own guild's members come.
    /// </summary>
    [Journey("guild-refused-after-another-account")]
    public void A_refused_guild_reading_shows_nothing_of_the_last_accounts_guild()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, "get_clan_lobby.php") { IsRefusing = false };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Account.FoundGuild("Tide Lanterns", "We row out at dawn");
        var other = game.Backend.Prepare(Prepared.Veteran, "second-device");
        other.FoundGuild("Paper Cranes", "We fold at noon");
        game.RestartInLobby();
        game.Tap("GuildBox");
        game.Tap("Guild_Members");
        game.WaitFor($"Member_{game.Account.Id}");
        game.Tap("Back");
        game.Tap("Back");

        game.WaitFor("Settings");
        game.OpenSettings().Tap("Settings_Logout");
        game.Tap("OK");
        game.WaitForScene(GameScenes.Login);
        game.Settings[InitGame.GuestKey] = "second-device";
        line.IsRefusing = true;
        game.Tap("GuestButton");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(other.Id, DataManager.instance.loginModel.id_user);

        // The home page's guild box reads the guild too, and is refused as the hub is.
        game.Wait(1);
        while (game.Sees("RefusalBack"))
        {
            game.Tap("RefusalBack");
            game.Wait(1);
        }

        game.Tap("GuildBox");
        game.Tap("RefusalBack");
        game.Tap("Guild_Members");
        game.Wait(1);
        Assert.False(game.Sees($"Member_{game.Account.Id}"), "The last account's guild is drawn for the next one.");
        game.Tap("Back");
        game.Tap("Back");

        line.IsRefusing = false;
        game.Tap("GuildBox");
        game.Tap("Guild_Members");
        game.WaitFor($"Member_{other.Id}");
    }

    [Journey("guild-two-players")]
    public void TwoPlayersFoundJoinChatRankAndPartAndTheChatOutlivesARestart()
    {
        using var founder = Founder();
        using var joiner = Recruit(founder);
        var joinerName = joiner.Account.Get<Profile>().Name;

        Found(founder);

        // Back another time, the edit opens on the guild's own description, and its empty name field shows the name that a
        // save keeps.
        founder.RestartInLobby();
        founder.Tap("GuildBox");
        founder.Tap("Guild_Edit");
        Assert.Equal("We ride at dusk", ((TextInput)founder.WaitFor("Input_Description")).Text);
        Assert.True(founder.Sees($"Input_Name > {GuildName}"));
        Assert.True(founder.CanTap("Guild_Save"));
        founder.Tap("Back");
        Join(joiner, guildIsOpen: false);

        Reopen(founder);
        founder.Tap("Guild_Inbox");
        founder.Tap($"Request_{joiner.Account.Id} > Accept");
        founder.WaitFor("2/50");

        // The list's refresh is the joiner's next word with the server, whose reply tells of the new guild.
        joiner.Tap("Back");
        joiner.Tap("kit/refresh");
        joiner.Wait(1);
        joiner.Tap("Back");
        Reopen(joiner);
        joiner.WaitFor("Guild_Chat");
        founder.Tap("Guild_Chat");
        joiner.Tap("Guild_Chat");
        Say(founder, "Welcome aboard <b>friend</b>", joiner);
        Say(joiner, "Glad to be here {\"ok\"}", founder);
        joiner.Tap("Back");
        founder.Tap("Back");
        founder.Tap("Guild_Members");
        founder.Tap($"Member_{joiner.Account.Id}");
        founder.Tap("Guild_Rank");
        founder.Tap("Rank4");
        founder.WaitUntil(() => joiner.Account.UserData.user_clan.id_clan_rol == 4);
        founder.WaitFor("Officer");

        Reopen(joiner);
        joiner.Tap("Guild_Edit");
        Assert.True(joiner.Sees("Blocked"));
        Assert.False(joiner.CanTap("Input_Name"));
        joiner.Type("Officers keep the watch", "Input_Description");
        joiner.Tap("Guild_Save");
        joiner.WaitUntil(() => founder.Account.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_description == "Officers keep the watch");
        joiner.Tap("Guild_Profile");
        joiner.Tap($"Member_{founder.Account.Id}");
        Assert.False(joiner.CanTap("Guild_Kick"));
        Assert.False(joiner.CanTap("Guild_Promote"));
        joiner.Tap("Back");
        joiner.Tap("Guild_Leave");
        joiner.Tap("ConfirmLeave > Guild_Confirm");
        joiner.WaitUntil(() => joiner.Account.UserData.user_clan.id == 0);

        joiner.Tap("GuildBox");
        joiner.Tap("Guild_InboxNoGuild");
        joiner.WaitFor($"Welcome to {GuildName}");
        joiner.WaitFor($"A new rank in {GuildName}");
        founder.Tap("Back");
        Reopen(founder);
        founder.Tap("Guild_Notifications");
        founder.WaitFor("left the guild");
        founder.WaitFor("now holds the rank");

        founder.RestartInLobby();
        joiner.RestartInLobby();
        founder.Tap("GuildBox");
        founder.Tap("Guild_Chat");
        founder.WaitFor("Glad to be here **ok**");
        founder.WaitFor("Welcome aboard <b>friend</b>");
        Assert.True(founder.Sees(joinerName));
    }

    /// <summary>Screens left open follow what another member does: a join, a hand-over and its new ranks, with no trip to the lobby.</summary>
    [Journey("guild-open-screens-follow")]
    public void OpenGuildScreensFollowAJoinAndAHandOverByAnotherMember()
    {
        using var founder = Founder();
        using var member = Recruit(founder);
        Found(founder, open: true);
        founder.WaitFor("1/50");
        Join(member);
        founder.WaitFor("2/50");

        member.Tap("Guild_Members");
        member.WaitFor($"Member_{founder.Account.Id}");
        Assert.False(member.CanTap("Guild_Edit"));
        founder.Tap("Guild_Members");
        founder.Tap($"Member_{member.Account.Id}");
        founder.Tap("Guild_Promote");
        founder.Tap("ConfirmPromote > Guild_Confirm");
        founder.WaitUntil(() => member.Account.UserData.user_clan.id_clan_rol == 1);

        member.Tap($"Member_{founder.Account.Id}");
        member.WaitFor("Guild_Kick");
        member.Tap("Back");
        member.Tap("Back");
        member.WaitFor("Guild_Edit");
    }

    /// <summary>
    /// Hours on, another player's look at the guilds plays the server's turns, in which samurai of its own join the
    /// founder's open guild: his hub, standing open meanwhile, counts them as the server does, where it stood at the
    /// founder alone until it was opened again.
    /// </summary>
    [Journey("guild-seeded-joiners-heard")]
    public void The_servers_own_samurai_who_join_at_another_players_look_are_counted_on_the_founders_open_hub()
    {
        using var founder = Founder();
        var other = founder.Backend.Prepare(Prepared.Veteran, "other-device");
        Found(founder, open: true);
        founder.WaitFor("1/50");

        // The server's own guilds take in most of its wanderers, so the other player looks turn by turn until one joins.
        var members = 1;
        for (var turn = 0; turn < SeededTurns && members == 1; turn++)
        {
            founder.Backend.Clock.Advance(SeededWorld.Table.Turn);
            other.Post<GetClanListModel>("get_clan_list.php");
            members = founder.Account.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_members_list.Count;

            // The founder's hub stands open through it all, a new day's word closed as it comes.
            founder.Wait(1);
            if (founder.CanTap("ChangeDayPopup > Close"))
            {
                founder.Tap("ChangeDayPopup > Close");
            }
        }

        Assert.True(members > 1, $"no samurai of the server's joined the founder's open guild in {SeededTurns} turns");
        founder.WaitFor($"{members}/50", seconds: 5);
    }

    /// <summary>
    /// An application sent by taps in one game comes into the leader's inbox while it stands open in his, and turned down
    /// there, it leaves the applicant a letter that says so.
    /// </summary>
    [Journey("guild-application-heard")]
    public void An_application_comes_into_the_leaders_open_inbox_and_its_refusal_reaches_the_applicant()
    {
        using var founder = Founder();
        using var applicant = Recruit(founder);
        Found(founder);
        founder.Tap("Guild_Inbox");
        founder.WaitFor("Guild_Inbox_Empty");

        Join(applicant, guildIsOpen: false);
        founder.WaitFor($"Request_{applicant.Account.Id}", seconds: 5);
        founder.Tap($"Request_{applicant.Account.Id} > Reject");
        founder.WaitForGone($"Request_{applicant.Account.Id}");

        applicant.Tap("Back");
        applicant.Tap("Back");
        applicant.Tap("Guild_InboxNoGuild");
        applicant.WaitFor(GuildName);
    }

    /// <summary>
    /// An applicant who waits in the hub, on the closed guild's profile that says his application is sent, sending nothing,
    /// sees the guild's hub once the leader has taken him in: it said "Application sent" until he left the hub.
    /// </summary>
    [Journey("guild-application-accepted-while-waiting-in-the-hub")]
    public void An_applicant_waiting_in_the_hub_is_shown_his_guild_once_accepted()
    {
        using var founder = Founder();
        using var joiner = Recruit(founder);
        Found(founder, open: false);
        Join(joiner, guildIsOpen: false);

        Reopen(founder);
        founder.Tap("Guild_Inbox");
        founder.Tap($"Request_{joiner.Account.Id} > Accept");
        founder.WaitFor("2/50");

        joiner.World.Activate();
        joiner.WaitFor("Guild_Chat", seconds: 40);
        Assert.False(joiner.Sees("Guild_Requested"), "the application still stood sent over the guild that took him in");
    }

    /// <summary>
    /// The leader expels a member by taps in his own game while the member stands in the guild's hub in his: the leader's
    /// list lets the member go, the member's hub turns to a player's without a guild while it stands, and his inbox holds
    /// the letter that says so.
    /// </summary>
    [Journey("guild-kick-two-players")]
    public void A_member_expelled_by_the_leaders_taps_is_out_of_the_guild_on_his_open_hub_and_has_the_letter()
    {
        using var founder = Founder();
        using var member = Recruit(founder);
        Found(founder, open: true);
        Join(member);
        founder.WaitFor("2/50");

        founder.Tap("Guild_Members");
        founder.Tap($"Member_{member.Account.Id}");
        founder.Tap("Guild_Kick");
        founder.Tap("ConfirmKick > Guild_Confirm");
        founder.WaitForGone($"Member_{member.Account.Id}");

        member.WaitFor("Guild_Find");
        Assert.False(member.Sees("Guild_Chat"));
        member.Tap("Guild_InboxNoGuild");
        member.WaitFor($"Expelled from {GuildName}");
        founder.Tap("Back");
        founder.WaitFor("1/50");
    }

    /// <summary>
    /// A Spanish member expelled by the leader reads the guild's letter in Spanish, and the guild's name as its leader
    /// wrote it, though that name is also a demon's, which Spanish calls otherwise.
    /// </summary>
    [Journey("guild-kick-spanish-letter")]
    public void An_expelled_spanish_member_reads_the_letter_in_spanish_with_the_guilds_own_name()
    {
        const string Named = "Wrath";
        using var founder = Founder();
        using var member = GameSession.Beside(founder, kind: Prepared.Veteran, prepare: account => account.Get<Profile>().Locale = "ES");
        Found(founder, open: true, name: Named);
        Join(member, name: Named);
        founder.WaitFor("2/50");

        founder.Tap("Guild_Members");
        founder.Tap($"Member_{member.Account.Id}");
        founder.Tap("Guild_Kick");
        founder.Tap("ConfirmKick > Guild_Confirm");
        founder.WaitForGone($"Member_{member.Account.Id}");

        member.WaitFor("Guild_Find");
        member.Tap("Guild_InboxNoGuild");
        member.WaitFor($"Expulsión de {Named}");
        member.WaitFor("Te han quitado de la lista del clan.");
    }

    /// <summary>
    /// The home page's guild box follows what the guild's leader does on another device: a guild renamed while the member
    /// was on the play screen shows its new name on coming back, and a member turned out is told so while the page stands.
    /// </summary>
    [Journey("guild-box-follows")]
    public void TheHomePagesGuildBoxFollowsTheLeadersActsOnComingBackAndWhileItStands()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var leader = game.Backend.Prepare(Prepared.Veteran);
        var guild = leader.FoundGuild("Kagaribi").clan_lobby_info.clan_id;
        game.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        game.RestartInLobby();
        game.WaitFor("GuildBox > Kagaribi");

        game.Tap("NewLobbyScreen > Play");
        leader.ChangeGuild(description: "", isOpen: true, name: "Hotaru");
        game.Wait(11);
        game.Tap("Back");
        game.WaitFor("GuildBox > Hotaru");
        game.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");

        leader.Post<KickUserClanModel>("kick_user_clan.php", new { id_user_to_kick = game.Account.Id });
        game.WaitFor("GuildBox > Lobby_Guild_None", seconds: 10);
    }

    /// <summary>
    /// A new name that the leader gives the guild on another device is heard on the guild's line by every screen of a
    /// member's that shows it, while it stands: the home page's box, the guild's own page and the raid's header, which
    /// draws it as typed.
    /// </summary>
    [Journey("guild-rename-heard")]
    public void ANewGuildNameIsHeardByTheMembersOpenScreensWhileTheyStand()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var leader = game.Backend.Prepare(Prepared.Veteran);
        leader.SetCount(Goods.Magatamas, 1000);
        var guild = leader.FoundGuild("Kagaribi").clan_lobby_info.clan_id;
        game.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        game.RestartInLobby();
        foreach (var (open, name, shows) in new (Action Open, string Name, string Shows)[]
        {
            (() => { }, "Hotaru", "GuildBox > Hotaru"),
            (() => game.Tap("GuildBox"), "Tsukimi", "NewLobbyGuildController > Tsukimi"),
            (() => { game.Tap("Back"); game.Tap("NewLobbyScreen > Play"); game.Tap("PlayScreenController > RaidBoss"); }, "<b>Yobai</b>", "RaidHeader > <b>Yobai</b>"),
        })
        {
            open();
            game.Wait(1);
            game.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");
            Rename(leader, name);
            game.WaitFor(shows, seconds: 5);
        }

        game.Shot("raid-renamed");
    }

    /// <summary>
    /// The guild's screens share one line to the chat: a member who walks from the home page to the guild, its chat and on
    /// to the raid keeps the line that the home page opened, and hears the other member's words and new name on the way;
    /// away from the guild's screens the line is let go.
    /// </summary>
    [Journey("guild-line-shared")]
    public void TheGuildsScreensShareOneLineThatHearsThroughoutAndIsLetGoAwayFromThem()
    {
        using var leader = Founder();
        using var member = Recruit(leader);
        var guild = leader.Account.FoundGuild("Kagaribi").clan_lobby_info.clan_id;
        member.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        member.RestartInLobby();
        member.WaitFor("GuildBox > Kagaribi");
        member.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");
        (int Open, int Opened) Lines() => member.Backend.Chat.LinesOf(member.Account.Id);
        Assert.Equal((1, 1), Lines());

        member.Tap("GuildBox");
        member.Tap("Guild_Chat");
        leader.RestartInLobby();
        leader.Tap("GuildBox");
        leader.Tap("Guild_Chat");
        Say(leader, "Lanterns at the gate", member);
        member.Tap("Back");
        member.Tap("Back");
        member.Tap("NewLobbyScreen > Play");
        member.Tap("PlayScreenController > RaidBoss");
        member.WaitFor("RaidIsland1");
        Rename(leader.Account, "Hotaru");
        member.WaitFor("RaidHeader > Hotaru", seconds: 5);
        Assert.Equal((1, 1), Lines());

        member.Tap("Back");
        member.Wait(PhotonChatController.ReleaseSeconds + 1);
        Assert.Equal(0, Lines().Open);
    }

    private static void Rename(TestClient leader, string name) => Assert.Equal(1, leader.Post<ChangeClanSettingsModel>("change_clan_settings.php", new
    {
        description = "",
        is_open = 1,
        name,
        id_clan_base_logo = 2,
        id_clan_icon_logo = 5,
        red_icon = 250,
        green_icon = 220,
        blue_icon = 120,
        red_base = 150,
        green_base = 30,
        blue_base = 40,
    }).code);

    /// <summary>
    /// A guild founded on the way from the raid's card: the guild's Back leads back to the raid, now the guild's, and the
    /// raid's to the play screen, which shows the guild at once, with no trip away and back.
    /// </summary>
    [Journey("guild-founded-from-the-raid")]
    public void AGuildFoundedFromTheRaidsCardLeadsBackToTheRaidAndIsOnThePlayScreenAtOnce()
    {
        using var game = Founder();
        game.Tap("NewLobbyScreen > Play");
        game.WaitFor("PlayScreen_Raid_NoClan");
        game.Tap("PlayScreenController > RaidBoss");
        game.Tap("RaidJoinGuild");
        FoundInHub(game, open: true);
        game.Tap("Back");
        game.WaitFor("RaidIsland1");
        Assert.False(game.Sees("RaidJoinGuild"));
        game.Tap("Back");
        game.WaitFor("PlayScreenController > RaidBoss");
        game.Wait(1);
        game.Shot("play-in-a-guild");
        Assert.False(game.Sees("PlayScreen_Raid_NoClan"));
        Assert.Contains(game.Shown.OfType<Label>(), label => label.PlainText.StartsWith(GuildName, StringComparison.Ordinal));
    }

    /// <summary>
    /// A member put out while he writes, on a line that does not tell his screens of it: the message is not counted and
    /// keeps its text, the chat says why, and the hub under it reads where he stands.
    /// </summary>
    [Journey("guild-refused-message")]
    public void AMessageThatDidNotGoOutKeepsItsTextAndIsNotCounted()
    {
        using var founder = Founder();
        using var member = GameSession.NextTo(founder, kind: Prepared.Veteran, prepare: account => account.Get<Profile>().Name = "Tomoe");
        member.HearsGuildChanges = false;
        member.Start().WaitForScene(GameScenes.Lobby);
        Found(founder, open: true);
        Join(member);
        member.Tap("Guild_Chat");
        var counted = DataManagerOf(member).loginModel.user_clan.id_last_msg;

        Reopen(founder);
        founder.Tap("Guild_Members");
        founder.Tap($"Member_{member.Account.Id}");
        founder.Tap("Guild_Kick");
        founder.Tap("ConfirmKick > Guild_Confirm");
        founder.WaitUntil(() => member.Account.UserData.user_clan.id == 0);

        // Put out, the member reads why the message did not go out, not a call to try again, and the hub under the chat
        // reads where he stands: Back leads to a hub without a guild.
        member.Type("Is anyone there?", "ChatInput");
        member.Tap("Guild_Chat_Send");
        member.WaitFor("You are no longer in this guild, so the message did not go out.");
        Assert.True(member.Sees("Is anyone there?"));
        Assert.Equal(counted, DataManagerOf(member).loginModel.user_clan.id_last_msg);
        member.Tap("Back");
        member.WaitFor("Guild_Find");
    }

    /// <summary>200 letters is the limit in every language, as the field counts them down, and each goes out whole.</summary>
    [Journey("guild-chat-letters")]
    public void TwoHundredLettersGoOutWholeInEveryLanguageAndTheFieldSaysHowManyAreLeft()
    {
        using var founder = Founder();
        using var member = Recruit(founder);
        Found(founder, open: true);
        Join(member);
        member.Tap("Guild_Chat");
        Reopen(founder);
        founder.Tap("Guild_Chat");

        foreach (var letters in new[] { "Путь воина ", "Đường kiếm sĩ ", "Il sentiero ", "The way of the blade " })
        {
            var text = string.Concat(Enumerable.Repeat(letters, 40))[..(ClanChat.MaxMessageLength - 1)] + "!";
            member.Type(text + "xyz", "ChatInput");
            Assert.Equal(text, ((TextInput)member.Reach("ChatInput")).Text);
            member.WaitFor("0 letters left");
            member.Tap("Guild_Chat_Send");
            founder.WaitUntil(() => founder.Shown.OfType<Label>().Any(label => label.PlainText == text));
        }
    }

    [Journey("guild-alone")]
    public void APlayerAloneJoinsASeededGuildWhoseMembersComeGoAndTalkOverDays()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("GuildBox");
        game.Tap("Guild_Find");
        game.Tap("Lantern Watch");
        game.Tap("Guild_Join");
        game.WaitFor("joined the guild");

        for (var day = 0; day < 3; day++)
        {
            game.Tap("Back");
            game.Backend.Clock.Advance(TimeSpan.FromHours(8));
            game.RestartInLobby();
            game.Tap("GuildBox");
        }

        game.Tap("Guild_Notifications");
        Assert.True(game.Sees("left the guild") || game.Sees("joined the guild"));
        game.Tap("Back");
        game.Tap("Guild_Chat");
        game.WaitUntil(() => game.Shown.OfType<Label>().Any(label => SeededWorld.Table.Chatter.Contains(label.PlainText)));

        // A member's gear opens over the guild, and closing it leads back to the same panels.
        game.Tap("Back");
        game.Tap("Guild_Profile");
        game.Tap("Hoshino Ren");
        game.Tap("Guild_Inspect");
        game.WaitFor(nameof(PreviewScreen));
        game.Tap("Back");
        game.WaitFor("Guild_Inspect");
    }

    /// <summary>
    /// The talk of the server's own members reaches a Spanish player in Spanish, live and in the history that the chat
    /// brings on opening, while the members' names stay as they are.
    /// </summary>
    [Journey("guild-alone-spanish")]
    public void The_seeded_members_talk_reaches_a_spanish_player_in_spanish()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Profile>().Locale = "ES");
        game.Tap("GuildBox");
        game.Tap("Guild_Find");
        game.Tap("Lantern Watch");
        game.Tap("Guild_Join");
        game.WaitFor("se unió al clan");
        game.Tap("Back");
        game.Backend.Clock.Advance(TimeSpan.FromDays(2));
        game.RestartInLobby();
        game.Tap("GuildBox");
        game.Tap("Guild_Chat");

        var spanish = SeededWorld.Table.Chatter.Select(Wording.Of("es").Say).ToHashSet();
        game.WaitUntil(() => game.Shown.OfType<Label>().Any(label => spanish.Contains(label.PlainText)), what: "a seeded member's line in Spanish");
        Assert.DoesNotContain(game.Shown.OfType<Label>(), label => SeededWorld.Table.Chatter.Contains(label.PlainText));
    }

    private static DataManager DataManagerOf(GameSession game)
    {
        game.World.Activate();
        return DataManager.instance;
    }

    /// <summary>A guild disbanded on another device while the player looks at it: the join says why, and the list lets it go.</summary>
    [Journey("guild-gone")]
    public void A_join_of_a_guild_disbanded_elsewhere_says_so_and_the_list_lets_it_go()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var leader = game.Backend.Prepare(Prepared.Veteran);
        leader.FoundGuild(GuildName);
        game.Tap("GuildBox");
        game.Tap("Guild_Find");
        game.Type("moonlit");
        game.Tap("Guild_Search");
        game.Tap(GuildName);
        game.WaitFor("Guild_Join");

        leader.Post<ExitClanModel>("exit_clan.php");
        game.Tap("Guild_Join");
        game.WaitFor("Guild_Join_Gone");
        game.Shot("gone");
        Assert.False(game.Sees("Guild_Join_Warning_1"));
        game.WaitForGone("Guild_Join_Gone", seconds: 10);
        Assert.False(game.Sees(GuildName));
        Assert.True(game.Sees("Guild_List_Empty"));
    }

    /// <summary>
    /// An application that the leader's inbox still lists, withdrawn meanwhile by its player's join of another guild: the
    /// answer says that it was already answered, and the inbox lets it go, where its buttons stood to be refused again.
    /// </summary>
    [Journey("guild-inbox-answered-elsewhere")]
    public void An_application_gone_elsewhere_is_refused_with_its_reason_and_leaves_the_inbox()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran);
        var guild = leader.Account.FoundGuild(GuildName).clan_lobby_info.clan_id;
        Assert.Equal(1, leader.Account.Post<ChangeClanSettingsModel>("change_clan_settings.php", new
        {
            description = "",
            is_open = 0,
            name = GuildName,
            id_clan_base_logo = 2,
            id_clan_icon_logo = 5,
            red_icon = 250,
            green_icon = 220,
            blue_icon = 120,
            red_base = 150,
            green_base = 30,
            blue_base = 40,
        }).code);
        var other = leader.Backend.Prepare(Prepared.Veteran).FoundGuild("Hotaru").clan_lobby_info.clan_id;
        var applicant = leader.Backend.Prepare(Prepared.Veteran);
        Assert.Equal(2, applicant.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);

        leader.RestartInLobby();
        leader.Tap("GuildBox");
        leader.Tap("Guild_Inbox");
        leader.WaitFor($"Request_{applicant.Id}");
        Assert.Equal(1, applicant.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = other }).code);

        leader.Tap($"Request_{applicant.Id} > Accept");
        leader.WaitFor("This application was already answered.");
        leader.Shot("answered-elsewhere");
        leader.WaitForGone($"Request_{applicant.Id}", seconds: 5);
        leader.WaitFor("Guild_Inbox_Empty");
    }

    /// <summary>
    /// A kick and a change of rank that another officer's act made void, on a line that tells the leader's screens late:
    /// each refusal shows the guild as its reply brought it at once, the member gone from the list or holding the rank
    /// that the other officer gave, where the profile and its row stood as they were until the line told of them.
    /// </summary>
    [Journey("guild-refusals-show-the-guild")]
    public void A_kick_and_a_rank_refused_for_another_officers_act_show_the_guild_as_the_server_holds_it()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran);
        var guild = leader.Account.FoundGuild(GuildName).clan_lobby_info.clan_id;
        var (officer, kicked, ranked) = (leader.Backend.Prepare(Prepared.Veteran), leader.Backend.Prepare(Prepared.Veteran), leader.Backend.Prepare(Prepared.Veteran));
        foreach (var member in new[] { officer, kicked, ranked })
        {
            Assert.Equal(1, member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        }

        Assert.Equal(1, ChangeRank(leader.Account, officer, GuildRole.Officer));
        leader.HearsGuildChanges = false;
        leader.RestartInLobby();
        leader.Tap("GuildBox");
        leader.Tap("Guild_Members");

        leader.Tap($"Member_{kicked.Id}");
        leader.Tap("Guild_Kick");
        Assert.Equal(1, officer.Post<KickUserClanModel>("kick_user_clan.php", new { id_user_to_kick = kicked.Id }).code);
        leader.Tap("ConfirmKick > Guild_Confirm");
        leader.WaitFor("That player is no longer in the guild.");
        Assert.False(leader.Sees($"Member_{kicked.Id}"));
        Assert.False(leader.Sees("Guild_Kick"));

        leader.Tap($"Member_{ranked.Id}");
        leader.Tap("Guild_Rank");
        Assert.Equal(1, ChangeRank(officer, ranked, GuildRole.Veteran));
        leader.Tap($"Rank{(int)GuildRole.Veteran}");
        leader.WaitFor("That rank cannot be given.");
        leader.Shot("rank-given-elsewhere");
        Assert.True(leader.Sees($"Member_{ranked.Id} > Veteran"));
        Assert.False(leader.Sees($"Rank{(int)GuildRole.Veteran}"));
        Assert.True(leader.Sees("MemberProfileController > Veteran"));
    }

    private static int ChangeRank(TestClient by, TestClient member, GuildRole role) =>
        by.Post<ChangeUserClanRolModel>("change_user_clan_rol.php", new { id_user_to_change_rol = member.Id, id_clan_rol = (int)role }).code;

    /// <summary>The leader puts a member out by taps on the guild's members, from the hub, and sees him gone from the list.</summary>
    internal static void Expel(GameSession leader, long member)
    {
        leader.Tap("Guild_Members");
        leader.Tap($"Member_{member}");
        leader.Tap("Guild_Kick");
        leader.Tap("ConfirmKick > Guild_Confirm");
        leader.WaitForGone($"Member_{member}");
    }

    internal static GameSession Founder() => GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));

    /// <summary>A second veteran on the founder's server, who is to join the guild.</summary>
    internal static GameSession Recruit(GameSession founder) =>
        GameSession.Beside(founder, kind: Prepared.Veteran, prepare: account => account.Get<Profile>().Name = "Tomoe");

    /// <summary>Finds the guild by a part of its name and joins it: an open guild takes the player in, a closed one keeps the request.</summary>
    internal static void Join(GameSession player, bool guildIsOpen = true, string name = GuildName)
    {
        player.Tap("GuildBox");
        player.Tap("Guild_Find");
        player.Type(name.Split(' ')[0].ToLowerInvariant());
        player.Tap("Guild_Search");
        player.Tap(name);
        player.Tap("Guild_Join");
        player.WaitFor(guildIsOpen ? "Guild_Chat" : "Guild_Requested");
    }

    internal static void Found(GameSession game, bool open = false, string name = GuildName)
    {
        game.Tap("GuildBox");
        FoundInHub(game, open, name);
    }

    /// <summary>Founds the guild from the hub of a player in none.</summary>
    private static void FoundInHub(GameSession game, bool open, string name = GuildName)
    {
        game.Tap("Guild_Found");
        game.Tap("Guild_Design_Open");
        foreach (var cell in new[] { "Base3", "BaseColor6", "Icon2", "IconColor2" })
        {
            game.Tap(cell);
        }

        game.Tap("Guild_Design_Accept");
        game.Type(name, "Input_Name");
        game.Type("We ride at dusk", "Input_Description");
        game.Tap(open ? "Guild_Open" : "Guild_Closed");
        game.Tap("Guild_Create");
        game.WaitFor("Guild_Edit");
    }

    /// <summary>Out to the lobby and back into the hub, which asks the server for the guild's state again.</summary>
    private static void Reopen(GameSession game)
    {
        game.Tap("Back");
        game.Tap("GuildBox");
        game.Wait(1);
    }

    /// <summary>Both hear it live; braces and quotes go out as stars, and tags stand as typed.</summary>
    private static void Say(GameSession writer, string text, GameSession reader)
    {
        writer.Type(text, "ChatInput");
        writer.Tap("Guild_Chat_Send");
        var sent = text.Replace('{', '*').Replace('}', '*').Replace('"', '*');
        writer.WaitFor(sent);
        reader.WaitFor(sent);
    }
}
