namespace Quellmark.Journeys;

/// <summary>The home page's guild box counts the guild's members online as the server does, between two real players.</summary>
public sealed class GuildOnlineJourneys
{
    private static readonly TimeSpan LongerThanOnline = TimeSpan.FromMinutes(20);

    /// <summary>
    /// Two members of one guild, each in a game of his own. The founder's home page counts them both online, and goes on
    /// doing so after his game's later words with the server, whose replies count no one; with no word from the mate for
    /// twenty minutes it counts the founder alone, and once the mate is back, both again, as the members' list has them.
    /// </summary>
    [Journey("guild-box-counts-members-online")]
    public void The_home_pages_guild_box_counts_the_members_online_as_the_server_does()
    {
        using var founder = GuildJourneys.Founder();
        using var mate = GuildJourneys.Recruit(founder);
        var guild = founder.Account.FoundGuild(GuildJourneys.GuildName).clan_lobby_info.clan_id;
        mate.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });

        founder.RestartInLobby();
        ReadsOnline(founder, 2);

        // A look at the raid, whose replies count no one, and home again too soon for the box to read the guild again.
        RaidJourneys.OpenRaid(founder);
        founder.WaitFor("RaidIsland1");
        founder.Tap("Back");
        founder.Tap("Home");
        ReadsOnline(founder, 2);
        founder.Shot("both-online");

        // The mate has said nothing for twenty minutes: the founder's next sign-in counts himself alone.
        founder.RestartInLobby(LongerThanOnline);
        ReadsOnline(founder, 1);

        // The mate plays again; the founder's box, read again as the home page shows, counts him back.
        mate.World.Activate();
        mate.RestartInLobby();
        founder.World.Activate();
        founder.Tap("Demons");
        founder.Wait(11);
        founder.Tap("Home");
        ReadsOnline(founder, 2);
    }

    /// <summary>
    /// The founder's device runs twenty minutes ahead of the server. His mate has just signed in: the members' list and the
    /// mate's profile call him online, as the home page's box counts him, where they read "seen today" by the device's clock.
    /// </summary>
    [Journey("guild-members-online-by-the-servers-clock")]
    public void The_members_list_tells_who_is_online_by_the_servers_clock()
    {
        using var founder = GuildJourneys.Founder();
        using var mate = GuildJourneys.Recruit(founder);
        var guild = founder.Account.FoundGuild(GuildJourneys.GuildName).clan_lobby_info.clan_id;
        mate.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });

        founder.DeviceAhead = LongerThanOnline;
        founder.RestartInLobby();
        ReadsOnline(founder, 2);
        founder.Tap("GuildBox");
        founder.Tap("Guild_Members");
        var row = $"Member_{mate.Account.Id}";
        var online = Loc.Text("LastConnection_Online");
        founder.WaitFor($"{row} > {online}");
        founder.Shot("members-online");
        founder.Tap(row);
        founder.WaitFor($"MemberProfileController > {online}");
    }

    /// <summary>The box reads the count from the moment the home page shows, through its own reading of the guild and after.</summary>
    private static void ReadsOnline(GameSession game, int count)
    {
        var wanted = $"{Loc.Number(count)} {Loc.Text("Lobby_Text_Users_Online")}";
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            Assert.True(game.Sees($"GuildBox > {wanted}"), $"The guild box did not read \"{wanted}\", as the server counts the guild's members online.");
            game.Tick();
        }
    }
}
