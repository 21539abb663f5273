using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The guild chat's line between two real players, lost and found again while the chat stands open.</summary>
public sealed class GuildChatLineJourneys
{
    private const string Said = "Who holds the eastern gate?", Missed = "The gate fell while you were away", After = "Regroup at the shrine";

    /// <summary>
    /// Two members of one guild, each in a game of his own, in a guild that keeps as many lines as its history holds. The
    /// mate's chat stands open when the network drops his line: a line said meanwhile comes with the history that the line,
    /// opened again, brings, and so does the next. The chat told new lines by their count, which a full history never
    /// passes: neither ever came, though the founder read both.
    /// </summary>
    [Journey("guild-chat-line-dropped-with-a-full-history")]
    public void A_line_said_while_the_mates_line_was_down_comes_with_the_history_opened_again()
    {
        using var founder = GuildJourneys.Founder();
        using var mate = GuildJourneys.Recruit(founder);
        GuildJourneys.Found(founder, open: true);
        GuildJourneys.Join(mate);
        FillHistory(founder);

        mate.Tap("Guild_Chat");
        founder.World.Activate();
        founder.Tap("Guild_Chat");
        Say(founder, Said);
        mate.World.Activate();
        mate.WaitFor(Said, seconds: 5);

        mate.Backend.Chat.Drop(mate.Account.Id);
        mate.Tick();
        Say(founder, Missed);
        mate.World.Activate();
        mate.WaitFor(Missed, seconds: 10);
        mate.Shot("line-found-again");
        Say(founder, After);
        mate.World.Activate();
        mate.WaitFor(After, seconds: 5);
        Assert.Equal(1, mate.Shown.OfType<Label>().Count(label => label.PlainText == Said));
    }

    /// <summary>Lines enough to fill the guild's history, said by the founder at the pace the chat lets a member write.</summary>
    private static void FillHistory(GameSession founder)
    {
        var account = founder.Account;
        var seat = founder.Backend.Chat.Join(account.Id, account.Token, (_, _) => { })!;
        var channel = ClanChat.ChannelOf(seat.Guild);
        foreach (var line in Enumerable.Range(1, ClanChat.HistoryLength))
        {
            founder.Backend.Clock.Advance(ChatPace.Gap);
            var text = Wire.ToJson(new PhotonMessageClanModel { id_user = account.Id, username = "Musashi", message = $"Watch {line}", rol_name = "Leader" });
            Assert.True(seat.Publish(channel, text) > 0, $"line {line} of the history was not taken");
        }

        seat.Leave();
    }

    private static void Say(GameSession writer, string text)
    {
        writer.World.Activate();
        writer.Type(text, "ChatInput");
        writer.Tap("Guild_Chat_Send");
        writer.WaitFor(text);
    }
}
