using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>What a player does to his guild, each turned down by the server as it turns it down.</summary>
public sealed class RefusedGuildJourneys
{
    /// <summary>
    /// A guild search refused keeps what the player typed, to search again once the refusal is read; the search answered
    /// empties the field. The field was emptied as the search went out, and a refused one left nothing to search again.
    /// </summary>
    [Journey("guild-search-refused")]
    public void A_refused_guild_search_keeps_what_the_player_typed()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("GuildBox");
        game.Tap("Guild_Find");
        game.Type("lantern", "Guild_SearchField");
        var refusing = game.Refuse("get_clan_list.php");
        game.Tap("Guild_Search");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalPopup");
        Assert.Equal("lantern", ((TextInput)game.WaitFor("Guild_SearchField")).Text);

        refusing.IsRefusing = false;
        game.Tap("Guild_Search");
        var field = (TextInput)game.WaitFor("Guild_SearchField");
        Assert.True(game.Eventually(() => field.Text.Length == 0), "the search answered keeps its text in the field");
    }

    /// <summary>
    /// A guildless player's inbox, its reading refused as it opens: the refusal says why, and the inbox, told nothing by the
    /// server, gives way to the hub behind it; opened again, it asks again. It said "Nothing in the inbox." where the
    /// server had said nothing of the kind.
    /// </summary>
    [Journey("guild-inbox-refused-without-a-guild")]
    public void A_guildless_players_refused_inbox_gives_way_to_the_hub_and_asks_again() => GameSession.Refusing(
        new RefusalCase("get_clan_lobby.php", () => GameSession.InLobby(Prepared.Veteran), game => game.Tap("GuildBox"), game => game.Tap("Guild_InboxNoGuild"))
        {
            After = game =>
            {
                Assert.False(game.Sees("Guild_Inbox_Empty"), "The refused inbox says that nothing is in it.");
                Assert.True(game.CanTap("Guild_InboxNoGuild"), "The hub is not there to open the inbox again.");
            },
            Again = game =>
            {
                game.Tap("Guild_InboxNoGuild");
                game.WaitFor("Guild_Inbox_Empty");
            },
        });

    /// <summary>
    /// The founding is turned down for too few magatamas, spent on another device: the founding screen's own figure shows the
    /// purse that the server holds, as the top bar does. It kept the figure it opened with, enough to found.
    /// </summary>
    [Journey("guild-founding-short-of-magatamas")]
    public void A_founding_refused_for_too_few_magatamas_shows_the_purse_the_server_holds()
    {
        const long Left = 10;
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("GuildBox");
        game.Tap("Guild_Found");
        game.Type("Moonlit Ronin", "Input_Name");
        game.Type("We ride at dusk", "Input_Description");
        game.Account.SetCount(Goods.Magatamas, Left);
        game.Tap("Guild_Create");
        game.Wait(1);
        Assert.Equal(Left, (long)DataManager.instance.loginModel.magatamas);
        Assert.Equal(Loc.Number(Left), ((Label)game.WaitFor("Guild_Magatamas")).PlainText);
    }

    /// <summary>
    /// Founding, joining, editing and leaving a guild, and a leader's answer to another player's application, his kick and his
    /// change of a member's rank, and the claim of the guild's weekly quest, each refused: the refusal says why with its way
    /// back and is sent once, and the screen takes taps again with the purse and the guild as the server holds them:
    /// nothing paid for a guild that was not founded or a quest not claimed, no member shown taken in, turned out or ranked
    /// anew, and the claim there to press again.
    /// </summary>
    [Journey("guild-acts-refused")]
    public void Each_refused_act_on_a_guild_leaves_the_hub_free_and_the_purse_as_the_server_holds_it()
    {
        // The other player of the guild made for the case, whose row the leader taps.
        long member = 0;
        GameSession.Refusing(
            new("create_clan.php", () => GameSession.InLobby(Prepared.Veteran), game =>
            {
                game.Tap("GuildBox");
                game.Tap("Guild_Found");
                game.Type("Moonlit Ronin", "Input_Name");
                game.Type("We ride at dusk", "Input_Description");
                game.Tap("Guild_Open");
            }, game => game.Tap("Guild_Create"))
            {
                Repeats = true,
                After = game => Assert.True(game.CanTap("Guild_Create") || game.CanTap("Guild_Found"), "The founding is left with no way to try again."),
            },
            new("change_clan_settings.php", Leader, game =>
            {
                game.Tap("GuildBox");
                game.Tap("Guild_Edit");
                game.Type("Officers keep the watch", "Input_Description");
            }, game => game.Tap("Guild_Save"))
            { Repeats = true },
            new("exit_clan.php", Leader, game =>
            {
                game.Tap("GuildBox");
                game.Tap("Guild_Profile");
                game.Tap("Guild_Leave");
            }, game => game.Tap("ConfirmDisband > Guild_Confirm"))
            {
                After = game => Assert.True(game.Sees("Guild_Leave") || game.Sees("Guild_Edit"), "The guild's hub is gone for a leave refused."),
            },
            new("apply_to_clan.php", () => GameSession.InLobby(Prepared.Veteran), game =>
            {
                game.Tap("GuildBox");
                game.Tap("Guild_Find");
                game.Tap("Lantern Watch");
            }, game => game.Tap("Guild_Join"))
            {
                After = game => Assert.Equal(0, DataManager.instance.loginModel.user_clan.id),
                Repeats = true,
            },
            new("review_clan_apply.php", () => WithApplicant(out member), game => game.Tap("Guild_Inbox"), game => game.Tap("Accept"))
            {
                After = game => Assert.True(game.CanTap("Accept"), "An application refused is gone from the inbox that the server keeps it in."),
                Repeats = true,
            },
            new("kick_user_clan.php", () => WithMember(out member), game =>
            {
                game.Tap("Guild_Members");
                game.Tap($"Member_{member}");
                game.Tap("Guild_Kick");
            }, game => game.Tap("ConfirmKick > Guild_Confirm"))
            {
                After = game => Assert.True(game.Sees($"Member_{member}"), "A member whose kick was refused is gone from the list."),
            },
            new("change_user_clan_rol.php", () => WithMember(out member), game =>
            {
                game.Tap("Guild_Members");
                game.Tap($"Member_{member}");
                game.Tap("Guild_Rank");
            }, game => game.Tap("Rank4"))
            {
                After = game => Assert.False(
                    game.Sees($"Member_{member} > Officer") || Ticked(game, "Rank4"), "A rank refused is shown given."),
                Again = game => game.Tap("Rank4"),
            },
            new("claim_weekly_clan_quest.php", MarchedThisWeek, game =>
            {
                game.Tap("NewLobbyScreen > Play");
                game.Tap("PlayScreenController > Festivity");
                game.Tap("TournamentQuests");
                game.Tap("RaidQuest_Tab_Guild");
            }, game => game.Tap($"GuildQuest{OnTheMarch} > RaidQuestClaim"))
            {
                After = game => Assert.False(game.Sees(nameof(RewardVIPController)), "The guild quest's rewards shown for a claim refused."),
                Repeats = true,
            });
    }

    /// <summary>
    /// The founding screen's check of a new name refused, or its answer lost: the mark beside the field speaks of no name
    /// the server did not judge, where the tick of the free name before stood beside a guild's name that is taken.
    /// </summary>
    [Journey("guild-name-check-unanswered")]
    public void A_name_check_refused_or_lost_leaves_no_mark_of_the_name_before()
    {
        const string Check = "is_available_clan_name.php";
        RefusingLine? line = null;
        (Action<GameSession> Unanswered, Action<GameSession> Answered)[] cases =
        [
            (game => line = game.Refuse(Check), _ => line!.IsRefusing = false),
            (game => game.Backend.DropsReply = endpoint => endpoint == Check, game => game.Backend.DropsReply = _ => false),
        ];
        foreach (var (unanswered, answered) in cases)
        {
            using var game = GameSession.InLobby(Prepared.Veteran);
            game.Tap("GuildBox");
            game.Tap("Guild_Found");
            game.Type("Moonlit Ronin", "Input_Name");
            game.Type("We ride at dusk", "Input_Description");
            game.WaitFor("Guild_NameFree");

            unanswered(game);
            game.Type("Lantern Watch", "Input_Name");
            game.Type("We ride at dawn", "Input_Description");
            game.Wait(3);
            Assert.False(game.Sees("Guild_NameFree"), "A taken name is marked free by the check of the name before.");

            // Asked again on a good line, the name has its own mark.
            answered(game);
            game.Type("Lantern Watch", "Input_Name");
            game.Type("We ride at dusk", "Input_Description");
            game.WaitFor("Guild_NameTaken");
        }
    }

    /// <summary>The guild's weekly quest of fights in raid rooms, and the fights that finish it.</summary>
    private const int OnTheMarch = 101, MarchingFights = 40;

    /// <summary>The harness's clock stands on the second day of the festivals' rotation; the first guilds' festival begins on its 28th.</summary>
    private static readonly TimeSpan ToGuildFestival = TimeSpan.FromDays(26);

    /// <summary>A leader in the guilds' festival, whose guild has fought enough this week to finish its quest of fights.</summary>
    private static GameSession MarchedThisWeek()
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToGuildFestival);
        var guild = game.Account.FoundGuild("Tide Lanterns", "We row out at dawn").clan_lobby_info.clan_id;
        game.Account.Edit(account =>
        {
            var held = Server.Raid.RaidVault.Open(account, (long)guild);
            held.Raids.QuestCounts[1] = MarchingFights;
            Server.Raid.RaidVault.Save(account, held);
        });
        return game.RestartInLobby();
    }

    /// <summary>Whether the rank picker's entry stands ticked as the member's rank.</summary>
    private static bool Ticked(GameSession game, string entry) =>
        game.Shown.Any(widget => widget.Name == entry && widget.Descendants().OfType<Picture>().Any(tick => tick.Source == "kit/check" && tick.ActiveInHierarchy));

    /// <summary>A leader in his closed guild's hub, to whom another player has applied by taps in his own game.</summary>
    private static GameSession WithApplicant(out long applicant)
    {
        var leader = GuildJourneys.Founder();
        using var other = GuildJourneys.Recruit(leader);
        GuildJourneys.Found(leader);
        GuildJourneys.Join(other, guildIsOpen: false);
        applicant = other.Account.Id;
        return leader;
    }

    /// <summary>A leader in his open guild's hub, which another player has joined by taps in his own game.</summary>
    private static GameSession WithMember(out long member)
    {
        var leader = GuildJourneys.Founder();
        using var other = GuildJourneys.Recruit(leader);
        GuildJourneys.Found(leader, open: true);
        GuildJourneys.Join(other);
        leader.WaitFor("2/50");
        member = other.Account.Id;
        return leader;
    }

    private static GameSession Leader()
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.FoundGuild("Tide Lanterns", "We row out at dawn");
        return game.RestartInLobby();
    }
}
