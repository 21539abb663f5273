namespace Quellmark.Journeys;

/// <summary>A player's place in a guild changed elsewhere, on his other device or by a leader's answer, as his game meets it.</summary>
public sealed class GuildElsewhereJourneys
{
    /// <summary>
    /// Each act of the guild refused because the other device did it first, on a device whose line tells it nothing: the
    /// refusal says why, and the hub turns to where the player now stands, the guild that the other device founded or
    /// joined, or none once it left, where it stood on the form, the profile or the list with the old standing under it.
    /// </summary>
    [Journey("guild-changed-on-the-other-device")]
    public void A_found_a_leave_and_a_join_done_first_on_the_other_device_turn_the_hub_to_where_the_player_stands()
    {
        using var first = GameSession.SignedIn(Prepared.Veteran);
        first.HearsGuildChanges = false;
        first.Start().WaitForScene(GameScenes.Lobby);
        using var second = GameSession.SecondDevice(first);
        var other = first.Backend.Prepare(Prepared.Veteran);
        other.FoundGuild("Paper Cranes", "We fold at noon");

        first.Tap("GuildBox");
        first.Tap("Guild_Found");
        GuildJourneys.Found(second, open: true);
        FillForm(first, "Tide Lanterns");
        first.Tap("Guild_Create");
        first.WaitFor("You are already in a guild.");
        first.WaitFor("Guild_Chat");
        first.WaitFor($"NewLobbyGuildController > {GuildJourneys.GuildName}");
        Assert.False(first.Sees("Guild_Create"));
        first.Shot("found-refused");

        first.Tap("Guild_Profile");
        first.WaitFor("Guild_Leave");
        // The guild, founded on the other device, is disbanded there.
        LeaveByTaps(second);
        first.Tap("Guild_Leave");
        first.Tap("ConfirmDisband > Guild_Confirm");
        first.WaitFor("You are not in a guild.");
        first.WaitFor("Guild_Find");
        Assert.False(first.Sees("Guild_Chat"));

        first.Tap("Guild_Find");
        first.Type("paper");
        first.Tap("Guild_Search");
        first.Tap("Paper Cranes");
        first.WaitFor("Guild_Join");
        GuildJourneys.Join(second, name: "Paper Cranes");
        first.Tap("Guild_Join");
        first.WaitFor("You are already in a guild.");
        first.WaitFor("NewLobbyGuildController > Paper Cranes");
        first.WaitFor("Guild_Chat");
        Assert.False(first.Sees("Guild_Join"));
    }

    /// <summary>
    /// An application that the leader accepts by taps while the applicant is back on his home page: the applicant's hub,
    /// opened again, shows the guild he is now in, where it stood on no guild until some other request happened to bring it.
    /// </summary>
    [Journey("guild-application-accepted-while-away")]
    public void An_application_accepted_while_the_applicant_is_away_shows_his_guild_at_the_hubs_next_opening()
    {
        using var founder = GuildJourneys.Founder();
        using var applicant = GuildJourneys.Recruit(founder);
        GuildJourneys.Found(founder);
        GuildJourneys.Join(applicant, guildIsOpen: false);
        for (var back = 0; back < 3 && !applicant.CanTap("GuildBox"); back++)
        {
            applicant.Tap("Back");
        }

        founder.Tap("Guild_Inbox");
        founder.Tap($"Request_{applicant.Account.Id} > Accept");
        founder.WaitFor("2/50");

        applicant.Tap("GuildBox");
        applicant.WaitFor($"NewLobbyGuildController > {GuildJourneys.GuildName}");
        applicant.WaitFor("Guild_Chat");
        Assert.False(applicant.Sees("Guild_Find"));
        applicant.Tap("Back");
        applicant.WaitFor($"GuildBox > {GuildJourneys.GuildName}");
    }

    private static void FillForm(GameSession game, string name)
    {
        game.Tap("Guild_Design_Open");
        foreach (var cell in new[] { "Base3", "BaseColor6", "Icon2", "IconColor2" })
        {
            game.Tap(cell);
        }

        game.Tap("Guild_Design_Accept");
        game.Type(name, "Input_Name");
        game.Type("We row out at dawn", "Input_Description");
        game.Tap("Guild_Open");
    }

    private static void LeaveByTaps(GameSession game)
    {
        game.Tap("Guild_Profile");
        game.Tap("Guild_Leave");
        game.Tap("ConfirmDisband > Guild_Confirm");
        game.WaitFor("GuildBox > Lobby_Guild_None");
    }
}
