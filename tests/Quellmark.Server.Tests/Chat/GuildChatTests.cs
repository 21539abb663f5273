/*
 * Tests the guild chat with SignalR clients against real servers: who may join and speak, message
 * order, history, pace, and what crosses between processes through Redis. Each test first writes
 * its players and guild into the temporary folder with a short-lived TestBackend, in Found or
 * JoinSeededGuild, then starts servers on the leased store. Connect returns once the channel's
 * history has arrived, so later messages reach the message handler. WaitFor polls for what must
 * come, and a short fixed delay afterwards gives what must not come time to show up. Tests about
 * pace, turns or roll calls move a fake clock.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Time.Testing;
using Quellmark.Server.Gates;
using Quellmark.Server.Tests.Storage;

namespace Quellmark.Server.Tests.Chat;

/// <summary>The guild chat over real connections on loopback, to a server on a folder that outlives it.</summary>
public sealed class GuildChatTests : IDisposable
{
    /// <summary>
    /// The longest wait for something that should happen. Waits end as soon as it does, so the
    /// length costs a passing test nothing, while a lost message fails the test instead of hanging
    /// it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("guild-chat");
    /// <summary>
    /// The servers of a test take their options from this lease, so two of them started on it share
    /// one set of accounts and guilds.
    /// </summary>
    private readonly Lease _store;
    private readonly List<TestClient> _members = [];
    private TestClient _outsider = null!;
    /// <summary>
    /// The second number stays 0 unless Found is told to let the outsider found a guild.
    /// </summary>
    private double _guild, _outsiderGuild;

    public GuildChatTests() => _store = TestStores.Lease(new ServerOptions { DataDirectory = _folder.FullName });

    /// <summary>
    /// The lease is given up before the folder it was made for is deleted.
    /// </summary>
    public void Dispose()
    {
        _store.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Fifty_members_each_hear_every_message_once_and_in_one_order()
    {
        // 50 members with 2 messages each make 100, the count that each member has to hear.
        const int Members = 50, EachSends = 2, Sent = Members * EachSends;
        Found(Members);
        await using var server = await LocalServer.StartAsync(_store.Options);
        // One queue for each member, written from that member's own connection callback while
        // other callbacks count it, which is why the queues are concurrent.
        var heard = _members.Select(_ => new ConcurrentQueue<string>()).ToArray();
        var everyone = new TaskCompletionSource();
        var connections = await Task.WhenAll(_members.Select((member, index) => Connect(server, member, onMessage: text =>
        {
            heard[index].Enqueue(text);
            // Each callback checks after adding its own message, so whichever comes last finds all
            // queues full. Several may find that at once, hence TrySetResult.
            if (heard.All(queue => queue.Count >= Sent))
            {
                everyone.TrySetResult();
            }
        })));

        // The members publish side by side, but each waits for an answer before the next message.
        // A member's own order is thereby fixed while the mix between members is left open.
        var counts = await Task.WhenAll(connections.Select(async (connection, index) =>
        {
            var published = new List<int>();
            for (var round = 0; round < EachSends; round++)
            {
                published.Add(await connection.InvokeAsync<int>(ClanChat.Publish, ClanChat.ChannelOf(_guild), Message(_members[index], $"{index}/{round}")));
            }

            return published;
        }));
        await everyone.Task.WaitAsync(Patience);
        // The signal above fires at 100 messages each; a message delivered twice would come after
        // it, and this pause lets it land before the queues are compared.
        await Task.Delay(200);

        // A publish is answered with the message's number in the guild. All answers together,
        // sorted, must be 1 to 100, with no number missing or given twice.
        Assert.Equal(Enumerable.Range(1, Sent), counts.SelectMany(count => count).Order());
        var order = heard[0].ToList();
        // The first queue has 100 different texts and every queue equals it, which proves once
        // each and one order together.
        Assert.Equal(Sent, order.Distinct().Count());
        Assert.All(heard, queue => Assert.Equal(order, queue));
        var bySender = order.Select(Wire.FromJson<PhotonMessageClanModel>).GroupBy(message => message.id_user);
        // The text is sender/round with a one-digit round, so sorting as text gives the order of
        // sending, as in 7/0 before 7/1. Ten or more rounds would break this check.
        Assert.All(bySender, sent => Assert.Equal(sent.Select(message => message.message), sent.Select(message => message.message).Order()));
        await Task.WhenAll(connections.Select(connection => connection.DisposeAsync().AsTask()));
    }

    [Fact]
    public async Task The_chat_signs_in_members_only_and_keeps_to_what_each_player_may_say()
    {
        Found(2);
        var (author, reader) = (_members[0], _members[1]);
        var channel = ClanChat.ChannelOf(_guild);
        await using (var server = await LocalServer.StartAsync(_store.Options))
        {
            // The three sign-ins that must fail: a wrong token, an empty one, and a valid one of a
            // player without a guild. Any exception type will do, because Connect can fail in the
            // start itself or through a close that follows it.
            await Assert.ThrowsAnyAsync<Exception>(() => Connect(server, author, token: "not-the-token"));
            await Assert.ThrowsAnyAsync<Exception>(() => Connect(server, author, token: ""));
            await Assert.ThrowsAnyAsync<Exception>(() => Connect(server, _outsider));

            var heard = new ConcurrentQueue<string>();
            await using var writer = await Connect(server, author);
            await using var listener = await Connect(server, reader, onMessage: heard.Enqueue);
            // The text is a well-formed record, but it carries the reader's id on the author's
            // connection.
            var impostor = Wire.ToJson(new PhotonMessageClanModel { id_user = reader.Id, username = "Leader", message = "give me gold" });
            // Each text departs from a valid record in one way. The Replace calls rely on the
            // exact JSON spelling that Wire writes: if that changed, the text would stay valid, be
            // answered with a number, and fail the loop below. The doubled backslashes leave the
            // escape in the JSON itself, for the server to decode.
            var refused = new[]
            {
                impostor, "not json", "{}", "[" + Message(author, "two") + "]", Message(author, "one") + Message(author, "two"),
                Message(author, new string('x', ClanChat.MaxMessageLength + 1)), Message(author, "   "), Message(author, "bell\u0007"),
                Message(author, "x").Replace("\"rol_name\"", "\"extra\":1,\"rol_name\"", StringComparison.Ordinal),
                Message(author, "x").Replace("\"message\":\"x\"", "\"message\":5", StringComparison.Ordinal),

                // The four fields under other names, or in another order, are not a message record.
                Message(author, "x").Replace("\"username\"", "\"user_name\"", StringComparison.Ordinal),
                $"{{\"id_user\":{author.Id},\"message\":\"x\",\"username\":\"Musashi\",\"rol_name\":\"Recruit\"}}",

                // An escape of half a surrogate pair is no letter, alone or at either end.
                Message(author, "x").Replace("\"message\":\"x\"", "\"message\":\"\\udfff\"", StringComparison.Ordinal),
                Message(author, "x").Replace("\"message\":\"x\"", "\"message\":\"blade \\ud800\"", StringComparison.Ordinal),
                Message(author, "x").Replace("\"message\":\"x\"", "\"message\":\"\\udc7a\\ud83d\"", StringComparison.Ordinal),
            };
            foreach (var text in refused)
            {
                // A refused record is answered with 0, which is no message number since these
                // start at 1.
                Assert.Equal(0, await writer.InvokeAsync<int>(ClanChat.Publish, channel, text));
            }

            // No text at all, as a hostile client can send one, is no message either.
            Assert.Equal(0, await writer.InvokeAsync<int>(ClanChat.Publish, channel, null));

            // A valid record sent to a channel other than the member's own is refused too.
            Assert.Equal(0, await writer.InvokeAsync<int>(ClanChat.Publish, channel + "0", Message(author, "elsewhere")));
            var forged = Message(author, "<color=red>hello</color> {\"id_user\":1}", username: "Admin", role: "Leader");
            // The answer is 1 after all those refusals, so a refused text uses up no number.
            Assert.Equal(1, await writer.InvokeAsync<int>(ClanChat.Publish, channel, forged));
            await WaitFor(() => !heard.IsEmpty);

            // Exactly one message was heard, so none of the refused ones went out to the other
            // member.
            var kept = Wire.FromJson<PhotonMessageClanModel>(Assert.Single(heard));
            // The record claimed the name Admin, but Musashi is delivered: the name does not come
            // from the sender's text. The role is Leader because the author did found the guild.
            // The message passes through unchanged, colour tag and quoted JSON included.
            Assert.Equal((author.Id, "Musashi", "<color=red>hello</color> {\"id_user\":1}", "Leader"),
                ((long)kept.id_user, kept.username, kept.message, kept.rol_name));
        }

        // The first server is gone by now, and this one starts on the same store, so what it knows
        // of the chat was kept there.
        await using (var restarted = await LocalServer.StartAsync(_store.Options))
        {
            using var http = new HttpClient();
            using var lobby = await http.PostAsync(restarted.Url + "get_clan_lobby.php", Form(author.Body()));
            // The lobby's last message number is 1 as well: it survived the restart and counts
            // only what was accepted.
            Assert.Equal(1, Wire.Read<GetClanLobbyModel>(await lobby.Content.ReadAsStringAsync()).user_data.user_clan.id_last_msg);

            var history = new TaskCompletionSource<List<string>>();
            await using var again = await Connect(restarted, reader, onHistory: texts => history.TrySetResult(texts));
            // The history holds just the one accepted message, with its text as it was sent.
            var message = Wire.FromJson<PhotonMessageClanModel>(Assert.Single(await history.Task.WaitAsync(Patience)));
            Assert.Equal("<color=red>hello</color> {\"id_user\":1}", message.message);
        }
    }

    [Fact]
    public async Task A_member_who_leaves_stops_hearing_the_guild_at_the_next_roll_call()
    {
        Found(2);
        // The roll call is due by this clock, so it happens when the test advances it and not by
        // chance in between.
        var clock = new FakeTimeProvider(TestBackend.DefaultStart);
        await using var server = await LocalServer.StartAsync(_store.Options with { Clock = clock });
        var (leader, leaving) = (_members[0], _members[1]);
        await using var staying = await Connect(server, leader);
        await using var gone = await Connect(server, leaving);
        var closed = new TaskCompletionSource();
        // The handler is set before the member leaves, so the close cannot slip past it.
        gone.Closed += _ => Task.FromResult(closed.TrySetResult());

        using var http = new HttpClient();
        using var exit = await http.PostAsync(server.Url + "exit_clan.php", Form(leaving.Body()));
        Assert.Equal(1, Wire.Read<ExitClanModel>(await exit.Content.ReadAsStringAsync()).code);
        // Leaving alone is not what this test waits on: one roll call's time has to pass before
        // the connection is expected to close.
        clock.Advance(GuildChat.RollCall);

        await closed.Task.WaitAsync(Patience);
        // The roll call must single out the one who left: the other connection stays open, and the
        // leaver cannot sign in again.
        Assert.Equal(HubConnectionState.Connected, staying.State);
        await Assert.ThrowsAnyAsync<Exception>(() => Connect(server, leaving));
    }

    /// <summary>
    /// A member who has gone over to another guild is not heard on the old one's channel, not even on a connection that
    /// the roll call has not closed yet.
    /// </summary>
    [Fact]
    public async Task A_member_gone_to_another_guild_is_not_heard_on_the_old_channel_before_the_roll_call()
    {
        Found(2, outsiderFounds: "Paper Cranes");
        var other = _outsiderGuild;
        // This clock is never advanced, so no roll call comes due and the old connection stays
        // open for the publish below.
        var clock = new FakeTimeProvider(TestBackend.DefaultStart);
        await using var server = await LocalServer.StartAsync(_store.Options with { Clock = clock });
        var (staying, leaving) = (_members[0], _members[1]);
        var heard = new ConcurrentQueue<string>();
        await using var listener = await Connect(server, staying, onMessage: heard.Enqueue);
        await using var old = await Connect(server, leaving);

        using var http = new HttpClient();
        using var exit = await http.PostAsync(server.Url + "exit_clan.php", Form(leaving.Body()));
        Assert.Equal(1, Wire.Read<ExitClanModel>(await exit.Content.ReadAsStringAsync()).code);
        // The leaver joins the second guild, so he is a guild member again when he publishes, only
        // not of the guild whose channel he names.
        using var apply = await http.PostAsync(server.Url + "apply_to_clan.php", Form(leaving.Body(new { id_clan = other })));
        Assert.Equal(1, Wire.Read<ApplyToClanModel>(await apply.Content.ReadAsStringAsync()).code);

        // The answer is NotAMember and not the 0 of a bad record, although the text itself is well
        // formed.
        Assert.Equal(ClanChat.NotAMember, await old.InvokeAsync<int>(ClanChat.Publish, ClanChat.ChannelOf(_guild), Message(leaving, "still here?")));
        // Leaves time for a message that was wrongly passed on to reach the member who stayed,
        // before the queue is found empty.
        await Task.Delay(200);
        Assert.Empty(heard);
    }

    /// <summary>A leave tells every member who stays, on this process and through Redis on another, that the guild changed.</summary>
    [Fact]
    public Task A_leave_tells_the_members_on_this_process_that_the_guild_changed() => LeaveIsTold(acrossProcesses: false);

    [RedisFact]
    public Task A_leave_tells_the_members_on_another_process_that_the_guild_changed() => LeaveIsTold(acrossProcesses: true);

    [Fact]
    public async Task A_member_who_comes_back_is_told_the_newest_hundred_messages_and_no_older_one()
    {
        // Five more than the history holds, so the messages 0 to 4 must have dropped out and 5 is
        // the oldest one told.
        const int Over = 5, Sent = ClanChat.HistoryLength + Over;
        Found(1);
        var clock = new FakeTimeProvider(TestBackend.DefaultStart);
        await using var server = await LocalServer.StartAsync(_store.Options with { Clock = clock });
        await using (var writer = await Connect(server, _members[0]))
        {
            for (var sent = 0; sent < Sent; sent++)
            {
                // At the pace that the chat allows one member.
                clock.Advance(ChatPace.Gap);
                // The numbers go on past the history's length: the answer counts all messages ever
                // taken, not those still kept.
                Assert.Equal(sent + 1, await writer.InvokeAsync<int>(ClanChat.Publish, ClanChat.ChannelOf(_guild), Message(_members[0], $"{sent}")));
            }
        }

        List<string> told = [];
        // Connect returns only after the history handler has run, so the list is filled by the
        // time it is read.
        await using var back = await Connect(server, _members[0], onHistory: texts => told = texts);

        // The comparison is in order, so the history has to come oldest first.
        Assert.Equal(
            Enumerable.Range(Over, ClanChat.HistoryLength).Select(sent => $"{sent}"),
            told.Select(text => Wire.FromJson<PhotonMessageClanModel>(text).message));
    }

    [RedisFact]
    public async Task A_message_sent_through_one_server_reaches_a_member_connected_to_another()
    {
        Found(2);
        // Both servers get the same store and the same Redis, and writer and reader sit on
        // different ones, so the text has to cross between processes.
        var shared = _store.Options with { Redis = RedisFactAttribute.Address };
        await using var first = await LocalServer.StartAsync(shared);
        await using var second = await LocalServer.StartAsync(shared);
        var heard = new TaskCompletionSource<string>();
        await using var writer = await Connect(first, _members[0]);
        await using var reader = await Connect(second, _members[1], onMessage: text => heard.TrySetResult(text));

        Assert.Equal(1, await writer.InvokeAsync<int>(ClanChat.Publish, ClanChat.ChannelOf(_guild), Message(_members[0], "across")));

        Assert.Equal("across", Wire.FromJson<PhotonMessageClanModel>(await heard.Task.WaitAsync(Patience)).message);
    }

    /// <summary>
    /// Two servers of different databases on one Redis: their guilds are numbered alike, and a member of the other's guild
    /// of the same number hears nothing of this one's, while this one's members on its other process hear it all.
    /// </summary>
    [RedisFact]
    public async Task A_guild_of_another_database_on_the_same_Redis_hears_nothing_of_a_guild_of_its_number()
    {
        Found(2);
        var elsewhere = Directory.CreateTempSubdirectory("guild-chat-elsewhere");
        using var otherStore = TestStores.Lease(new ServerOptions { DataDirectory = elsewhere.FullName });
        double otherGuild;
        TestClient stranger;
        // This backend lives just long enough to found the other guild, and is disposed before a
        // server starts on its folder.
        using (var otherBackend = new TestBackend(folder: elsewhere.FullName))
        {
            stranger = otherBackend.Prepare().Reaching(FeatureGate.Guilds);
            otherGuild = stranger.FoundGuild("Paper Cranes").clan_lobby_info.clan_id;
        }

        // The test means nothing unless both guilds have the same number, so that is checked
        // before any server starts.
        Assert.Equal(_guild, otherGuild);
        var shared = _store.Options with { Redis = RedisFactAttribute.Address };
        await using var first = await LocalServer.StartAsync(shared);
        await using var second = await LocalServer.StartAsync(shared);
        // The same Redis as the first two servers but another store; only the database tells the
        // two guilds apart.
        await using var other = await LocalServer.StartAsync(otherStore.Options with { Redis = RedisFactAttribute.Address });
        var (across, strangers) = (new ConcurrentQueue<string>(), new ConcurrentQueue<string>());
        await using var writer = await Connect(first, _members[0]);
        await using var member = await Connect(second, _members[1], onMessage: across.Enqueue);
        await using var outside = await Connect(other, stranger, onMessage: strangers.Enqueue);

        Assert.Equal(1, await writer.InvokeAsync<int>(ClanChat.Publish, ClanChat.ChannelOf(_guild), Message(_members[0], "ours")));
        // Once the message has crossed Redis to the second server, the stranger's server has had
        // its chance at it too. The pause after it covers a slower delivery.
        await WaitFor(() => !across.IsEmpty);
        await Task.Delay(300);

        Assert.Empty(strangers);
        await Task.WhenAll(writer.StopAsync(), member.StopAsync(), outside.StopAsync());
        elsewhere.Delete(recursive: true);
    }

    /// <summary>
    /// The server's own members talk on the process that plays their turn; a reader on another process hears each line
    /// in the language of his game, as a reader on the same process does, where it came through Redis in English.
    /// </summary>
    [RedisFact]
    public async Task A_seeded_members_line_kept_on_one_process_reaches_each_reader_on_another_in_his_language()
    {
        // Three locales, so that translated lines and plain English ones are both covered.
        string[] locales = ["ES", "RU", "US"];
        var readers = JoinSeededGuild(locales);
        var shared = _store.Options with { Redis = RedisFactAttribute.Address };
        // The playing server's clock stands two days ahead, so the guild's own members have turns
        // due there, while the other server stays at the start. That way the lines are said on one
        // process and heard on the other.
        var turnsDue = new FakeTimeProvider(TestBackend.DefaultStart + TimeSpan.FromDays(2));
        await using var playing = await LocalServer.StartAsync(shared with { Clock = turnsDue });
        await using var other = await LocalServer.StartAsync(shared with { Clock = new FakeTimeProvider(TestBackend.DefaultStart) });
        var heard = readers.Select(_ => new ConcurrentQueue<string>()).ToArray();
        // The length of the history that the readers are told when they connect, before the turn
        // is played.
        var kept = 0;
        var connections = await Task.WhenAll(readers.Select((reader, index) =>
            Connect(other, reader, onMessage: heard[index].Enqueue, onHistory: texts => kept = texts.Count)));

        // The roll call has kept every line it said by the end of its turn; each reader is owed them all, however long
        // the other process takes to hear them on a busy machine. A line heard twice would come in the wait after.
        turnsDue.Advance(GuildChat.RollCall);
        // Asked over a new connection once the clock has moved, this is the history's length with
        // the turn's lines in it.
        var history = await HistoryLength(other, readers[0]);
        // Above the earlier count, so at least one line was said; below the limit, so none was
        // dropped, which would make the difference too small. With 3 kept before and 7 after, for
        // example, each reader is owed 4.
        Assert.InRange(history, kept + 1, ClanChat.HistoryLength - 1);
        var owed = history - kept;
        await WaitFor(() => heard.All(queue => queue.Count >= owed));
        await Task.Delay(300);

        var english = SeededWorld.Table.Chatter.ToHashSet();
        foreach (var (locale, lines) in locales.Zip(heard))
        {
            var language = Wording.LanguageOfLocale(locale);
            // Every line that the seeded members can say, worded in this reader's language;
            // whatever he hears must be among them.
            var said = SeededWorld.Table.Chatter.Select(Wording.Of(language).Say).ToHashSet();
            var texts = lines.Select(text => Wire.FromJson<PhotonMessageClanModel>(text).message).ToList();
            Assert.All(texts, text => Assert.Contains(text, said));
            // Readers of other languages must not hear a line as it stands in the English table.
            // The English reader is let off, because for him those are the right words.
            Assert.True(language == "en" || !texts.Any(english.Contains), $"{language} heard {string.Join(" | ", texts)}");
            // An exact count, so a line that came both ways, or twice, fails here.
            Assert.Equal(owed, texts.Count);
        }

        await Task.WhenAll(connections.Select(connection => connection.DisposeAsync().AsTask()));
    }

    [RedisFact]
    public async Task While_Redis_is_away_a_message_reaches_its_own_process_at_once_and_the_others_once_it_returns()
    {
        Found(3);
        // Both servers reach Redis through this one line, so cutting it takes Redis from both
        // while they and their store go on running.
        await using var line = new CuttableLine(RedisFactAttribute.Address!);
        await using var split = await SplitGuild.StartAsync(_store.Options with { Redis = line.Address }, _members);
        var (writer, beside, across) = (split.Writer, split.Beside, split.Across);
        var channel = ClanChat.ChannelOf(_guild);
        Assert.Equal(1, await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "before")));
        // The first message has to arrive before the cut; otherwise it could be the one held back,
        // and the test would no longer tell the two cases apart.
        await WaitFor(() => across.Count == 1);

        await line.CutAsync();
        var answered = System.Diagnostics.Stopwatch.StartNew();
        // The message is still numbered 2 without Redis, so numbering does not depend on it.
        Assert.Equal(2, await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "while away")));
        await WaitFor(() => beside.Count == 2);
        // The time runs from the cut until the neighbour on the same server has heard the message.
        // It must stay within a second, which waiting for Redis to time out would exceed.
        Assert.InRange(answered.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));

        line.Mend();
        // Waits for two or more and then a little longer: with an exact count a repeated message
        // could leave the wait hanging, whereas here the comparison below shows it.
        await WaitFor(() => across.Count >= 2);
        await Task.Delay(500);
        Assert.Equal(["before", "while away"], across.Messages);
        Assert.Equal(["before", "while away"], beside.Messages);
        // A new connection to the second server is told both messages, the one published during
        // the cut included.
        var history = new TaskCompletionSource<List<string>>();
        await using var again = await Connect(split.Second, _members[1], onHistory: texts => history.TrySetResult(texts));
        Assert.Equal(2, (await history.Task.WaitAsync(Patience)).Count);
    }

    /// <summary>
    /// One process alone loses Redis for a while, as a network or a loaded machine drops one connection: what the others
    /// said meanwhile went out on the line while it did not listen, and its members, still connected to it, must not miss
    /// it for good. The game shows a channel's history as the kept messages it was sent last, and new ones after them.
    /// </summary>
    [RedisFact]
    public async Task A_process_that_lost_Redis_alone_tells_its_members_what_the_others_said_meanwhile()
    {
        Found(3);
        // Each server has a line of its own, so that the second can lose Redis while the first
        // keeps it. This one is not cut.
        await using var steady = new CuttableLine(RedisFactAttribute.Address!);
        await using var lost = new CuttableLine(RedisFactAttribute.Address!);
        await using var first = await LocalServer.StartAsync(_store.Options with { Redis = steady.Address });
        await using var second = await LocalServer.StartAsync(_store.Options with { Redis = lost.Address });
        var shown = new ShownChat();
        await using var writer = await Connect(first, _members[0]);
        // A history sent again replaces what is shown instead of adding to it, as in the game, so
        // the second server may catch its member up that way without showing anything twice.
        await using var across = await Connect(second, _members[2], onMessage: shown.Add, onHistory: shown.Replace);
        var channel = ClanChat.ChannelOf(_guild);
        Assert.Equal(1, await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "before")));
        await WaitFor(() => shown.Count == 1);

        await lost.CutAsync();
        Assert.Equal(2, await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "while away")));
        // Leaves the first server time to send the message through Redis while the second is still
        // cut off from it.
        await Task.Delay(TimeSpan.FromSeconds(1));
        lost.Mend();

        using var patience = new CancellationTokenSource(Patience);
        // This loop ends quietly when patience runs out, unlike WaitFor, so the comparison below
        // reports which messages were shown rather than a cancelled wait.
        while (shown.Count < 2 && !patience.IsCancellationRequested)
        {
            await Task.Delay(20);
        }

        await Task.Delay(500);
        Assert.Equal(["before", "while away"], shown.Messages);
    }

    /// <summary>
    /// Redis away as the servers start, or slow to answer as a loaded machine's is: a member who connects meanwhile
    /// hears his guild's history and the members of his own process at once, and those of the other once it is back.
    /// </summary>
    [RedisFact]
    public async Task A_member_who_connects_while_Redis_is_away_hears_his_own_process_and_the_others_once_it_returns()
    {
        Found(3);
        await using var line = new CuttableLine(RedisFactAttribute.Address!);
        // Cut before the servers start, so they come up without Redis. Connect waits for a
        // history, so the set-up below already proves that signing in works without it.
        await line.CutAsync();
        await using var split = await SplitGuild.StartAsync(_store.Options with { Redis = line.Address }, _members);
        var (writer, beside, across) = (split.Writer, split.Beside, split.Across);
        var channel = ClanChat.ChannelOf(_guild);
        Assert.Equal(1, await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "while away")));
        await WaitFor(() => beside.Count == 1);

        // What waited may reach the other process before it listens again; what is said once both are back reaches it.
        line.Mend();
        using var patience = new CancellationTokenSource(Patience);
        // It is not known when the second server listens again, so the same text is sent until one
        // copy arrives. The Gap between tries keeps the writer within the pace, and the token ends
        // the loop with an exception once patience runs out.
        while (!across.Messages.Contains("back"))
        {
            await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "back"), patience.Token);
            await Task.Delay(ChatPace.Gap, patience.Token);
        }
    }

    [Fact]
    public async Task A_member_who_floods_the_chat_is_refused_until_the_pace_allows_one_more()
    {
        Found(1);
        // Time stands still while the burst goes out, so no allowance comes back in the middle of
        // it, however slow the machine is.
        var clock = new FakeTimeProvider(TestBackend.DefaultStart);
        await using var server = await LocalServer.StartAsync(_store.Options with { Clock = clock });
        var heard = new ConcurrentQueue<string>();
        await using var writer = await Connect(server, _members[0], onMessage: heard.Enqueue);
        var channel = ClanChat.ChannelOf(_guild);
        var answers = new List<int>();
        for (var sent = 0; sent < ChatPace.Burst + 3; sent++)
        {
            answers.Add(await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], $"flood {sent}")));
        }

        // The first messages up to Burst are taken and numbered from 1, and the three beyond are
        // answered TooFast.
        Assert.Equal([.. Enumerable.Range(1, ChatPace.Burst), ClanChat.TooFast, ClanChat.TooFast, ClanChat.TooFast], answers);
        clock.Advance(ChatPace.Gap);
        // One Gap earns exactly one message. Its number follows directly on the burst, so the
        // refused ones took none, and the next message at once is too fast again.
        Assert.Equal(ChatPace.Burst + 1, await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "after a pause")));
        Assert.Equal(ClanChat.TooFast, await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "and at once")));
        // The writer hears his own messages as well, and only the accepted ones count.
        await WaitFor(() => heard.Count == ChatPace.Burst + 1);
    }

    /// <summary>
    /// A publish whose arguments are no texts, as only a hostile client sends one (half of a surrogate pair escaped in the
    /// channel or the message itself, a number or a list for the message, too few or too many), is refused as every other
    /// bad record is: answered 0, nothing kept, nothing gone out and no fault, where it met the hub's own binding error.
    /// </summary>
    [Fact]
    public async Task A_publish_whose_arguments_are_not_its_two_texts_is_answered_as_a_bad_record()
    {
        Found(2);
        var faults = new ConcurrentQueue<string>();
        // Faults that the server reports are collected, so the test can tell an ordinary refusal
        // from an error that merely ends in the same answer.
        await using var server = await LocalServer.StartAsync(_store.Options with { OnFault = (endpoint, fault) => faults.Enqueue($"{endpoint}: {fault}") });
        var heard = new ConcurrentQueue<string>();
        await using var listener = await Connect(server, _members[1], onMessage: heard.Enqueue);
        // Both values are turned into JSON strings here, since they are pasted into a hand-written
        // argument list below.
        var (channel, message) = (JsonSerializer.Serialize(ClanChat.ChannelOf(_guild)), JsonSerializer.Serialize(Message(_members[0], "steel")));
        // Written raw because the typed client would serialize its arguments properly and could
        // not send these.
        using var writer = await RawChat.Open(server, _members[0]);
        // In turn: a broken text as message, as channel and at a text's end; a number, a list and
        // an object as message; then one argument, three, and none.
        string[] refused =
        [
            $"[{channel},\"\\ud800\"]", $"[\"\\udfff\",{message}]", $"[{channel},\"blade \\udc7a\"]",
            $"[{channel},5]", $"[{channel},[{message}]]", $"[{channel},{{}}]", $"[{channel}]", $"[{channel},{message},{message}]", "[]",
        ];
        foreach (var arguments in refused)
        {
            Assert.Equal("0", await writer.Publish(arguments));
        }

        // The same connection still works after all the refusals, and the first good message gets
        // number 1.
        Assert.Equal("1", await writer.Publish($"[{channel},{message}]"));
        await WaitFor(() => !heard.IsEmpty);
        await Task.Delay(200);
        Assert.Equal("steel", Wire.FromJson<PhotonMessageClanModel>(Assert.Single(heard)).message);
        Assert.Empty(faults);
    }

    /// <summary>
    /// A member connected to two processes of a shared server writes at one pace: the allowance is the store's, so the
    /// messages that one process took count on the other. Each process once counted its own connections alone, and a
    /// member on two wrote twice as fast.
    /// </summary>
    [PostgresFact]
    public async Task A_member_connected_to_two_processes_writes_no_faster_than_on_one()
    {
        Found(1);
        var clock = new FakeTimeProvider(TestBackend.DefaultStart);
        // Both servers share the store and the clock but are given no Redis here, so a common
        // allowance can only come from the store.
        await using var first = await LocalServer.StartAsync(_store.Options with { Clock = clock });
        await using var second = await LocalServer.StartAsync(_store.Options with { Clock = clock });
        await using var here = await Connect(first, _members[0]);
        await using var there = await Connect(second, _members[0]);
        var channel = ClanChat.ChannelOf(_guild);
        var answers = new List<int>();
        for (var sent = 0; sent < ChatPace.Burst; sent++)
        {
            answers.Add(await here.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], $"here {sent}")));
        }

        // The first message on this connection is already too fast, because the burst was spent on
        // the other server.
        answers.Add(await there.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "there")));
        Assert.Equal([.. Enumerable.Range(1, ChatPace.Burst), ClanChat.TooFast], answers);

        clock.Advance(ChatPace.Gap);
        // The one message that the Gap earned is used up on the second server, so the first has to
        // refuse the next.
        Assert.Equal(ChatPace.Burst + 1, await there.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "after a pause")));
        Assert.Equal(ClanChat.TooFast, await here.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], "and at once")));
    }

    /// <summary>
    /// The samples include letters that take more than one char: e with a combining accent is two,
    /// and the mask is a surrogate pair. A limit counted in chars would refuse those texts at about
    /// half or two thirds of the allowed length.
    /// </summary>
    [Theory]
    [InlineData("Путь воина ")]
    [InlineData("Đường kiếm sĩ ")]
    [InlineData("武士の道 ")]
    [InlineData("e\u0301")]
    [InlineData("👺 ")]
    public async Task Two_hundred_letters_go_out_in_every_language_and_one_more_does_not(string letters)
    {
        Found(1);
        await using var server = await LocalServer.StartAsync(_store.Options);
        await using var writer = await Connect(server, _members[0]);
        var channel = ClanChat.ChannelOf(_guild);
        // Each sample holds at least one text element, so repeating it MaxMessageLength times
        // always gives enough to cut from.
        var elements = System.Globalization.StringInfo.GetTextElementEnumerator(string.Concat(Enumerable.Repeat(letters, ClanChat.MaxMessageLength)));
        var text = new System.Text.StringBuilder();
        // Takes whole text elements up to the limit, so no letter is split. For the accented e
        // this makes a string of twice MaxMessageLength chars that still has to be accepted.
        for (var count = 0; count < ClanChat.MaxMessageLength && elements.MoveNext(); count++)
        {
            text.Append(elements.GetTextElement());
        }

        Assert.Equal(1, await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], text.ToString())));
        // One more plain letter takes the text one element over the limit, and the answer turns
        // from 1 to 0.
        var longer = text + "x";
        Assert.Equal(0, await writer.InvokeAsync<int>(ClanChat.Publish, channel, Message(_members[0], longer)));
    }

    /// <summary>
    /// A guild whose founder and members are the first of <see cref="_members"/>, and one player outside it, who may found
    /// a guild of his own.
    /// </summary>
    private void Found(int members, string? outsiderFounds = null)
    {
        // The backend is disposed when this method returns, before the test starts a server on the
        // same folder. The returned clients remain useful for their ids, tokens and request
        // bodies.
        using var backend = new TestBackend(folder: _folder.FullName);
        var leader = backend.Prepare().Reaching(FeatureGate.Guilds);
        _guild = leader.FoundGuild("Lantern Watch").clan_lobby_info.clan_id;
        // The founder is added first, and tests count on it: index 0 is the leader, the others
        // joined after.
        _members.Add(leader);
        for (var joined = 1; joined < members; joined++)
        {
            var member = backend.Prepare().Reaching(FeatureGate.Guilds);
            // Joining is checked at once, so a failed set-up shows here and not as a puzzling
            // refusal in the chat.
            Assert.Equal(1, member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = _guild }).code);
            _members.Add(member);
        }

        // The outsider has reached the guild feature too, so what keeps him out of the chat is
        // having no guild there.
        _outsider = backend.Prepare().Reaching(FeatureGate.Guilds);
        if (outsiderFounds is not null)
        {
            _outsiderGuild = _outsider.FoundGuild(outsiderFounds).clan_lobby_info.clan_id;
        }
    }

    /// <summary>Players whose games are set to these country codes, each a member of a guild that the server plays.</summary>
    private List<TestClient> JoinSeededGuild(string[] locales)
    {
        using var backend = new TestBackend(folder: _folder.FullName);
        var readers = locales.Select(locale =>
        {
            var reader = backend.Prepare().Reaching(FeatureGate.Guilds);
            // The locale is stored in the account before any server starts, so the chat finds it
            // there when the reader connects.
            reader.Post<UserReply>("change_locale_language.php", new { locale_language = locale });
            return reader;
        }).ToList();
        // An empty search name lists the guilds, and the one taken must be open so that applying
        // makes the readers members at once. It shares its name with the guild of Found but is not
        // made by it.
        var seeded = readers[0].Post<GetClanListModel>("get_clan_list.php", new { clan_name = "" }).clan_list
            .First(guild => guild.clan_is_open && guild.clan_name == "Lantern Watch");
        Assert.All(readers, reader => Assert.Equal(1, reader.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = seeded.clan_id }).code));
        return readers;
    }

    private static StringContent Form(string body) => new(body, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");

    /// <summary>
    /// Name and role are only what the record claims; the defaults give a well-formed record, and
    /// the tests change single parts of it.
    /// </summary>
    private static string Message(TestClient sender, string text, string username = "Musashi", string role = "Recruit") =>
        Wire.ToJson(new PhotonMessageClanModel { id_user = sender.Id, username = username, message = text, rol_name = role });

    /// <summary>
    /// The member leaves through the first server. The one who stays listens on the second if there
    /// is one, so the same steps cover one process and two.
    /// </summary>
    private async Task LeaveIsTold(bool acrossProcesses)
    {
        Found(2);
        var options = acrossProcesses ? _store.Options with { Redis = RedisFactAttribute.Address } : _store.Options;
        await using var first = await LocalServer.StartAsync(options);
        // Null when one process is enough; await using accepts null and then disposes nothing.
        await using var second = acrossProcesses ? await LocalServer.StartAsync(options) : null;
        var (staying, leaving) = (_members[0], _members[1]);
        await using var listening = await Connect(second ?? first, staying);
        var told = new TaskCompletionSource<string>();
        // Registered before the exit is posted, so the notice cannot arrive unheard.
        listening.On<string>(ClanChat.Changed, channel => told.TrySetResult(channel));

        using var http = new HttpClient();
        using var exit = await http.PostAsync(first.Url + "exit_clan.php", Form(leaving.Body()));
        Assert.Equal(1, Wire.Read<ExitClanModel>(await exit.Content.ReadAsStringAsync()).code);

        Assert.Equal(ClanChat.ChannelOf(_guild), await told.Task.WaitAsync(Patience));
    }

    /// <summary>
    /// Opens a signed-in chat connection, or throws if the server turns the player away. The caller
    /// owns the result and has to dispose it. A token given here replaces the player's own, which
    /// is how the tests try bad ones.
    /// </summary>
    internal static async Task<HubConnection> Connect(
        LocalServer server, TestClient player, string? token = null, Action<string>? onMessage = null,
        Action<List<string>>? onHistory = null)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(server.Url + ClanChat.Path, options => options.AccessTokenProvider = () => Task.FromResult<string?>($"{player.Id}:{token ?? player.Token}"))
            .Build();
        // Starting the connection does not yet prove membership, since the server may close it
        // afterwards. This completes with the first history or fails with the close, whichever
        // comes first.
        var signedIn = new TaskCompletionSource();
        connection.On<string, List<string>>(ClanChat.History, (_, texts) =>
        {
            // Runs before the sign-in completes, so whatever the callback stores is in place when
            // Connect returns.
            onHistory?.Invoke(texts);
            signedIn.TrySetResult();
        });
        connection.On<string, string>(ClanChat.Message, (_, text) => onMessage?.Invoke(text));
        connection.Closed += fault =>
        {
            // Counts only for a close before the history; later the task is already complete and
            // the call does nothing. The fault can be null on a close without an error, hence the
            // substitute.
            signedIn.TrySetException(fault ?? new InvalidOperationException("the chat closed the connection"));
            return Task.CompletedTask;
        };
        try
        {
            await connection.StartAsync();
            await signedIn.Task.WaitAsync(Patience);
            return connection;
        }
        catch
        {
            // On failure the caller gets no connection to dispose, so it is done here before the
            // exception goes on.
            await connection.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Reads the length from the history sent to a new connection, which is closed again on return.
    /// </summary>
    private static async Task<int> HistoryLength(LocalServer server, TestClient reader)
    {
        var length = 0;
        await using var connection = await Connect(server, reader, onHistory: texts => length = texts.Count);
        return length;
    }

    private static async Task WaitFor(Func<bool> condition)
    {
        // When patience runs out the token cancels the delay, so the wait ends in an exception and
        // the test fails. The condition is checked before the first delay, so one that already
        // holds costs nothing.
        using var patience = new CancellationTokenSource(Patience);
        while (!condition())
        {
            await Task.Delay(20, patience.Token);
        }
    }

    /// <summary>
    /// A channel as a member's game shows it: a history in place of what it held, and each message after it.
    /// </summary>
    internal sealed class ShownChat
    {
        /// <summary>
        /// Written by the connection's callbacks and read by the test at the same time, so the list
        /// is also the lock for each access.
        /// </summary>
        private readonly List<string> _texts = [];

        public int Count
        {
            get
            {
                lock (_texts)
                {
                    return _texts.Count;
                }
            }
        }

        public string[] Messages
        {
            get
            {
                lock (_texts)
                {
                    // Makes a copy under the lock, so the caller compares a fixed list even if
                    // messages still come in.
                    return [.. _texts.Select(text => Wire.FromJson<PhotonMessageClanModel>(text).message)];
                }
            }
        }

        public void Add(string text)
        {
            lock (_texts)
            {
                _texts.Add(text);
            }
        }

        public void Replace(List<string> history)
        {
            lock (_texts)
            {
                // Clearing and filling happen under one lock, so a reader never sees the channel
                // empty or half filled in between.
                _texts.Clear();
                _texts.AddRange(history);
            }
        }
    }

    /// <summary>
    /// Two servers on one Redis: the first member writes on the first, the second listens beside him there, and the third
    /// listens across on the second server.
    /// </summary>
    private sealed class SplitGuild : IAsyncDisposable
    {
        /// <summary>
        /// A stack, so parts are disposed in the reverse order of their start: the connections
        /// first, then the servers they lead to.
        /// </summary>
        private readonly Stack<IAsyncDisposable> _held = new();

        public LocalServer Second { get; private set; } = null!;

        public HubConnection Writer { get; private set; } = null!;

        public ShownChat Beside { get; } = new();

        public ShownChat Across { get; } = new();

        /// <summary>
        /// Needs at least three members. It either returns with all five parts running or disposes
        /// those already started and throws.
        /// </summary>
        public static async Task<SplitGuild> StartAsync(ServerOptions shared, IReadOnlyList<TestClient> members)
        {
            var split = new SplitGuild();
            try
            {
                // The first server is held for disposal but not exposed; tests reach it through
                // the writer and through what the listener beside him hears.
                var first = split.Hold(await LocalServer.StartAsync(shared));
                split.Second = split.Hold(await LocalServer.StartAsync(shared));
                split.Writer = split.Hold(await Connect(first, members[0]));
                // This connection is kept only for disposal; what it hears is read from Beside.
                split.Hold(await Connect(first, members[1], onMessage: split.Beside.Add, onHistory: split.Beside.Replace));
                split.Hold(await Connect(split.Second, members[2], onMessage: split.Across.Add, onHistory: split.Across.Replace));
                return split;
            }
            catch
            {
                await split.DisposeAsync();
                throw;
            }
        }

        public async ValueTask DisposeAsync()
        {
            // Each part is popped before it is disposed, so a second call finds the stack empty
            // and does nothing.
            while (_held.TryPop(out var part))
            {
                await part.DisposeAsync();
            }
        }

        /// <summary>
        /// Hands back the part it stores, so each one is registered in the very expression that
        /// starts it and a later failure still disposes it.
        /// </summary>
        private T Hold<T>(T part)
            where T : IAsyncDisposable
        {
            _held.Push(part);
            return part;
        }
    }
}
