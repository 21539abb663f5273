using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The guild chat's red dots between two real players: lit for a line not yet read, out for one read as it came.</summary>
public sealed class GuildChatDotJourneys
{
    private const string Called = "Drums at the north gate", Answered = "Coming with lanterns", Again = "Hold the bridge", Late = "The bridge is ours";

    /// <summary>
    /// Two members of one guild, each in a game of his own. A line said while the mate stands on his home page lights the
    /// guild box's dot there, as the box's line hears it. Read in the chat, with a second line heard while it stands open,
    /// neither lights a dot again: the hub's chat button and the home page's box stay dark once the guild is read anew,
    /// where they lit for the lines he had read as they came. His own answer, sent after hearing them, counts as the server
    /// does, and the founder, who heard it in his open chat, is not called back to it either.
    /// </summary>
    [Journey("guild-chat-dots-two-players")]
    public void A_line_lights_the_mates_dot_until_he_reads_it_and_lines_read_as_they_came_light_none()
    {
        using var founder = GuildJourneys.Founder();
        using var mate = GuildJourneys.Recruit(founder);
        MatesOnTheHomePage(founder, mate);

        founder.World.Activate();
        founder.Tap("Guild_Chat");
        Say(founder, Called);
        mate.World.Activate();
        mate.WaitUntil(() => Dot(mate, "GuildBox"), seconds: 10, what: "the guild box's dot for the founder's line");
        mate.Shot("called-on-the-home-page");

        mate.Tap("GuildBox");
        mate.Tap("Guild_Chat");
        mate.WaitFor(Called);
        Say(founder, Again);
        mate.WaitFor(Again);
        Say(mate, Answered);
        founder.WaitFor(Answered);

        foreach (var player in new[] { mate, founder })
        {
            player.World.Activate();
            player.Tap("Back");
            player.Tap("Back");
            player.WaitFor("GuildBox");
            player.Tap("GuildBox");
            player.WaitFor("Guild_Members");
            player.Wait(2);
            Assert.False(Dot(player, "Guild_Chat"), $"{player.Account.Get<Profile>().Name}'s chat button calls him back to lines he read as they came");
            player.Tap("Back");
            player.WaitFor("GuildBox");
            player.Wait(1);
            Assert.False(Dot(player, "GuildBox"), $"{player.Account.Get<Profile>().Name}'s guild box calls him back to lines he read as they came");
        }

        Assert.Equal(3, founder.Account.Post<GetClanLobbyModel>("get_clan_lobby.php").user_data.user_clan.id_last_msg);
        Assert.Equal(3, DataManagerOf(founder).loginModel.user_clan.id_last_msg);

        // The mate stands on the hub, which shares the guild's line: the founder's next line lights its chat button there.
        mate.World.Activate();
        mate.Tap("GuildBox");
        mate.WaitFor("Guild_Members");
        mate.Wait(2);
        founder.World.Activate();
        founder.Tap("GuildBox");
        founder.Tap("Guild_Chat");
        Say(founder, Late);
        mate.World.Activate();
        mate.WaitUntil(() => Dot(mate, "Guild_Chat"), seconds: 10, what: "the hub's chat button lit for the founder's line");
    }

    /// <summary>The founder's guild, open, joined by the mate, who stands on his home page with no line said yet.</summary>
    private static void MatesOnTheHomePage(GameSession founder, GameSession mate)
    {
        GuildJourneys.Found(founder, open: true);
        GuildJourneys.Join(mate);
        mate.Tap("Back");
        mate.WaitFor("GuildBox");
        mate.Wait(2);
        Assert.False(Dot(mate, "GuildBox"), "the guild box's dot before anyone spoke");
    }

    /// <summary>
    /// A line said while the mate is away from the guild's screens, his line let go, lights the home page box's dot on his
    /// way back: the box reads the guild again as it shows, and the reading brings the guild's count of lines. The dot
    /// stayed dark, the count read, until something else looked at the dots.
    /// </summary>
    [Journey("guild-chat-dot-lit-on-coming-back")]
    public void A_line_said_while_the_mate_was_away_from_the_guilds_screens_lights_his_box_on_coming_back()
    {
        using var founder = GuildJourneys.Founder();
        using var mate = GuildJourneys.Recruit(founder);
        MatesOnTheHomePage(founder, mate);
        mate.Tap("NewLobbyScreen > Play");
        mate.WaitUntil(() => PhotonChatController.instance is not { isActive: true }, seconds: 10, what: "the guild's line let go");

        founder.World.Activate();
        founder.Tap("Guild_Chat");
        Say(founder, Called);
        // The box reads the guild again as it shows, at most once in ten seconds.
        mate.World.Activate();
        mate.Wait(10);
        mate.Tap("Back");
        mate.WaitUntil(() => Dot(mate, "GuildBox"), seconds: 10, what: "the guild box's dot for the line said while he was away");
    }

    private static bool Dot(GameSession game, string what) => game.WaitFor(what).Find("RedDot") is Widget { ActiveInHierarchy: true };

    private static DataManager DataManagerOf(GameSession game)
    {
        game.World.Activate();
        return DataManager.instance;
    }

    private static void Say(GameSession writer, string text)
    {
        writer.World.Activate();
        writer.Type(text, "ChatInput");
        writer.Tap("Guild_Chat_Send");
        writer.WaitFor(text);
    }
}
