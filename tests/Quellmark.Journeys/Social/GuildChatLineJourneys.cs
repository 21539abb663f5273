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

    /// <summary>
    /// A member's home page stands while the network drops his guild's line, and the leader acts before it is opened
    /// again: a new name, a line said in the chat, then the member turned out. The line found again tells the page to
    /// ask, and the box shows each as the server holds it. What changed while the line was down went unheard: the box
    /// kept the guild's old name and a dark dot, and then a guild that was no longer his, until the page was shown again.
    /// </summary>
    [Journey("guild-changed-while-the-line-was-down")]
    public void What_the_leader_did_while_the_members_line_was_down_shows_once_the_line_is_back()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var leader = game.Backend.Prepare(Prepared.Veteran);
        leader.SetCount(Goods.Magatamas, 1000);
        var guild = leader.FoundGuild("Kagaribi").clan_lobby_info.clan_id;
        game.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        game.RestartInLobby();
        game.WaitFor("GuildBox > Kagaribi");
        foreach (var (act, shows, seen) in new (Action Act, string Shows, Func<bool> Seen)[]
        {
            (() => leader.ChangeGuild(description: "", isOpen: true, name: "Hotaru"), "the new name", () => game.Sees("GuildBox > Hotaru")),
            (() => SayOnTheServer(game.Backend, leader, Missed), "the line's dot", () => game.WaitFor("GuildBox").Find("RedDot") is Widget { ActiveInHierarchy: true }),
            (() => leader.Post<KickUserClanModel>("kick_user_clan.php", new { id_user_to_kick = game.Account.Id }), "no guild", () => game.Sees("GuildBox > Lobby_Guild_None")),
        })
        {
            game.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");
            game.Wait(1);
            game.Backend.Chat.Drop(game.Account.Id);
            act();
            game.WaitUntil(seen, seconds: 10, what: $"the guild box showing {shows}");
        }
    }

    /// <summary>A line said by a member whose game is not on this screen, through the server's chat.</summary>
    private static void SayOnTheServer(TestBackend backend, TestClient member, string line)
    {
        var seat = backend.Chat.Join(member.Id, member.Token, (_, _) => { })!;
        var text = Wire.ToJson(new PhotonMessageClanModel { id_user = member.Id, username = "Tomoe", message = line, rol_name = "Leader" });
        Assert.True(seat.Publish(ClanChat.ChannelOf(seat.Guild), text) > 0, "the line was not taken");
        seat.Leave();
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
