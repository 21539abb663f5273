using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;

namespace Quellmark.Server;

/// <summary>
/// The guild chat's rules, apart from its connections: who may sign in, which texts are messages, and what is kept.
/// The sender of a message is always the signed-in player, in the role that player holds now.
/// </summary>
public sealed class GuildChat : IDisposable
{
    /// <summary>
    /// How often each process looks again at who its connections belong to: a member who was expelled or left stops
    /// hearing the guild within this time, on whichever process the change was made.
    /// </summary>
    public static readonly TimeSpan RollCall = TimeSpan.FromSeconds(5);

    private static readonly string[] Keys = ["id_user", "username", "message", "rol_name"];

    private readonly GameServer game;
    private readonly ChatBackplane? _backplane;
    private readonly ConcurrentDictionary<long, SemaphoreSlim> _lines = [];
    private readonly ConcurrentDictionary<string, Listener> _listeners = [];
    private readonly ITimer _rollCall;

    private volatile bool _closed;

    private IHubContext<GuildChatHub>? _hub;

    /// <param name="backplane">How messages reach the members on other processes; none for a server of one process.</param>
    public GuildChat(GameServer game, TimeProvider clock, ChatBackplane? backplane = null)
    {
        this.game = game;
        _backplane = backplane;
        game.MessagesKept += Deliver;
        game.GuildsChanged += TellChanged;
        if (backplane is not null)
        {
            backplane.Heard += HearFromAfar;
            backplane.Regained += CatchUpQuietly;
        }

        _rollCall = clock.CreateTimer(_ => CallTheRollQuietly(), null, RollCall, RollCall);
    }

    /// <summary>Where the messages of the server's own players go out, once the host is built.</summary>
    public void DeliverThrough(IHubContext<GuildChatHub> hub)
    {
        _hub = hub;
        _backplane?.Start();
    }

    public void Dispose()
    {
        _closed = true;
        game.MessagesKept -= Deliver;
        game.GuildsChanged -= TellChanged;
        if (_backplane is not null)
        {
            _backplane.Heard -= HearFromAfar;
            _backplane.Regained -= CatchUpQuietly;
        }

        _rollCall.Dispose();
    }

    /// <summary>A connection that hears a guild's channel, and whose it is.</summary>
    public Listener Listen(HubCallerContext connection, long player, long guild, Wording words) =>
        _listeners[connection.ConnectionId] = new Listener(connection, player, guild, words);

    /// <summary>
    /// The language that a connection reads the server's own words in: the one its request asks for, or else the one
    /// that the player's game is set to, which it keeps as the account's country code.
    /// </summary>
    public Wording WordsOf(long player, string? accepted) =>
        Wording.For(accepted, game.Transact(visit => visit.Open(player).Get<Profile>().Locale));

    public void StopListening(string connectionId) => _listeners.TryRemove(connectionId, out _);

    /// <summary>
    /// Lets the seeded guilds play the turns that are due, so that their talk reaches members who are only chatting,
    /// and closes every connection of this process whose player is no longer in the guild it hears.
    /// </summary>
    public void CallTheRoll()
    {
        game.Transact(visit =>
        {
            SeededWorld.CatchUp(visit);
            return 0;
        });
        foreach (var listener in _listeners.Values)
        {
            if (SignedInGuild(listener.Player) != listener.Guild)
            {
                StopListening(listener.Connection.ConnectionId);
                listener.Connection.Abort();
            }
        }
    }

    private void Deliver(IReadOnlyList<MessageRow> said)
    {
        if (_hub is null)
        {
            return;
        }

        foreach (var row in said)
        {
            _ = InLine(row.Guild, async () =>
            {
                await Broadcast(row.Guild, words => ToWire(row, words), row.Id).ConfigureAwait(false);
                return 0;
            });
        }
    }

    /// <summary>
    /// Sends a kept message to every member on the guild's channel: at once to those connected to this process, and
    /// through the backplane to the others, which never holds up those here nor the sender's answer.
    /// </summary>
    /// <param name="kept">The message's number among the guild's kept ones, so that a member told it in a history is not told it again.</param>
    public Task Broadcast(long guild, string text, long kept) => Broadcast(guild, _ => text, kept);

    /// <summary>
    /// The group of a channel's members who read the server's own words in one language, on whichever process they are
    /// connected: each process says a line of its own players in every language, and each group hears its own.
    /// </summary>
    public static string HeardIn(string channel, Wording words) => channel + "/" + words.Language;

    /// <summary>
    /// Sends a message to each member in that member's language: a line of the server's own players is said in it, and a
    /// player's own line is the same in every one. The other processes hear every message through the groups of their
    /// languages alone, so that a reader's messages come through one group, in their order.
    /// </summary>
    private async Task Broadcast(long guild, Func<Wording, string> textFor, long kept)
    {
        if (_hub is not { } hub)
        {
            return;
        }

        var channel = ClanChat.ChannelOf(guild);
        var listening = _listeners.Values.Where(listener => listener.Guild == guild).ToList();
        var here = listening.Select(listener => listener.Connection.ConnectionId).ToList();
        await Task.WhenAll(listening.Select(listener => listener.Offer(kept, () => hub.Clients.Client(listener.Connection.ConnectionId)
            .SendAsync(ClanChat.Message, channel, textFor(listener.Words)))
            .ContinueWith(_ => 0, TaskScheduler.Default))).ConfigureAwait(false);
        _backplane?.Send(channel, here, [.. Wording.Every.Select(words => (HeardIn(channel, words), textFor(words)))], kept);
    }

    /// <summary>
    /// Tells every member on a changed guild's channel, here and on the other processes, so that their open guild screens
    /// ask again for what they show.
    /// </summary>
    private void TellChanged(IReadOnlyList<long> guilds)
    {
        if (_hub is not { } hub)
        {
            return;
        }

        foreach (var guild in guilds)
        {
            var channel = ClanChat.ChannelOf(guild);
            var here = _listeners.Values.Where(listener => listener.Guild == guild).Select(listener => listener.Connection.ConnectionId).ToList();
            foreach (var connection in here)
            {
                _ = hub.Clients.Client(connection).SendAsync(ClanChat.Changed, channel).ContinueWith(_ => 0, TaskScheduler.Default);
            }

            _backplane?.SendChanged(channel, here);
        }
    }

    /// <summary>
    /// What another process sent, to the members connected here who hear it: a message to those of its group (its
    /// channel and their language), a change to those of its channel; never to the connections that it skips.
    /// </summary>
    private void HearFromAfar(string method, string group, IReadOnlyList<string> here, string[] arguments, long kept)
    {
        if (_hub is not { } hub)
        {
            return;
        }

        foreach (var listener in _listeners.Values)
        {
            var channel = ClanChat.ChannelOf(listener.Guild);
            var hears = method == ClanChat.Changed ? group == channel : group == HeardIn(channel, listener.Words);
            if (hears && !here.Contains(listener.Connection.ConnectionId))
            {
                _ = listener.Offer(kept, () => hub.Clients.Client(listener.Connection.ConnectionId).SendCoreAsync(method, arguments))
                    .ContinueWith(_ => 0, TaskScheduler.Default);
            }
        }
    }

    /// <summary>
    /// Tells every member connected here what the other processes said and changed while this one could not hear them: the
    /// guild's kept messages once more, which the game shows in place of those it held, and that the guild changed, so that
    /// an open guild screen asks again. Each guild's in its line, after the messages kept here before it.
    /// </summary>
    private void CatchUpQuietly()
    {
        if (_hub is not { } hub || _closed)
        {
            return;
        }

        foreach (var guild in _listeners.Values.Select(listener => listener.Guild).Distinct().ToList())
        {
            _ = InLine(guild, () => CatchUp(hub, guild)).ContinueWith(
                done =>
                {
                    if (!_closed && done.Exception?.InnerException is { } fault and not DatabaseAwayException)
                    {
                        Console.Error.WriteLine($"chat catch-up: {fault.Message}");
                    }
                },
                TaskScheduler.Default);
        }
    }

    private async Task<int> CatchUp(IHubContext<GuildChatHub> hub, long guild)
    {
        var channel = ClanChat.ChannelOf(guild);
        foreach (var readers in _listeners.Values.Where(listener => listener.Guild == guild).GroupBy(listener => listener.Words.Language))
        {
            var (history, newest) = HistoryAndNewest(guild, readers.First().Words);
            await Task.WhenAll(readers.Select(async reader =>
            {
                var member = hub.Clients.Client(reader.Connection.ConnectionId);
                await reader.Tell(newest, () => member.SendAsync(ClanChat.History, channel, history)).ConfigureAwait(false);
                await member.SendAsync(ClanChat.Changed, channel).ConfigureAwait(false);
            }).Select(sent => sent.ContinueWith(_ => 0, TaskScheduler.Default))).ConfigureAwait(false);
        }

        return 0;
    }

    private void CallTheRollQuietly()
    {
        try
        {
            if (!_closed)
            {
                CallTheRoll();
            }
        }
        catch (Exception fault)
        {
            // A database that is busy or away for a moment only delays the roll call to the next round, and the
            // requests already say when it is away; one that closed under it has stopped the server.
            if (!_closed && fault is not DatabaseAwayException)
            {
                Console.Error.WriteLine($"chat roll call: {fault.Message}");
            }
        }
    }

    private long? SignedInGuild(long player) => game.Transact(visit => visit.Store.FindMember(player)?.Guild);

    /// <summary>
    /// Runs one guild's publishing one message at a time, keeping and sending alike, so that every member hears the
    /// messages in the order in which they were kept.
    /// </summary>
    public async Task<T> InLine<T>(long guild, Func<Task<T>> work)
    {
        var line = _lines.GetOrAdd(guild, _ => new SemaphoreSlim(1, 1));
        await line.WaitAsync().ConfigureAwait(false);
        try
        {
            return await work().ConfigureAwait(false);
        }
        finally
        {
            line.Release();
        }
    }

    /// <summary>The player's guild, if the token is one of the player's sessions and the player is in one.</summary>
    public long? SignIn(long player, string token) => game.Transact(visit =>
        visit.Store.HasSession(player, token) && visit.Store.FindMember(player) is { } member ? member.Guild : (long?)null);

    /// <summary>
    /// The guild's kept messages, oldest first, as the wire carries them: what the server's own players said is in the
    /// reader's language, and what a player wrote stays as written.
    /// </summary>
    public List<string> History(long guild, Wording words) => HistoryAndNewest(guild, words).Texts;

    /// <summary>
    /// The history, and the number of its newest message: a guild's messages are kept one at a time, under its hold, so
    /// every message numbered up to that one is in it.
    /// </summary>
    public (List<string> Texts, long Newest) HistoryAndNewest(long guild, Wording words) => game.Transact(visit =>
    {
        var seeded = visit.Store.SeededPlayers().Values.ToHashSet();
        var rows = visit.Store.Messages(guild);
        return (rows.Select(row => seeded.Contains(row.Account) ? ToWire(row, words) : ToWire(row)).ToList(), rows.Count > 0 ? rows[^1].Id : 0);
    });

    /// <summary>
    /// Keeps a message from a member and answers its wire text and the guild's new count of messages; null for a text
    /// that is not exactly one message record, names another sender, is empty or too long, or comes from a player who
    /// is no longer in that guild; <see cref="ClanChat.TooFast"/> for a member who writes faster than <see cref="ChatPace"/>.
    /// </summary>
    public (string? Text, int Count, long Kept)? Post(long player, long guild, string? text) => Parse(text) is not { } message
        || (long)message.id_user != player || message.id_user != Math.Floor(message.id_user)
        ? null
        : game.Transact(visit => Keep(visit, player, guild, message.message));

    private static (string?, int, long)? Keep(Visit visit, long player, long guild, string text)
    {
        visit.Hold(new Held(HeldKind.Guild, guild));
        if (visit.Store.FindMember(player) is not { } member || member.Guild != guild)
        {
            // Put out, or gone on another device, before the roll call closed this connection: the game says so.
            return (null, ClanChat.NotAMember, 0);
        }

        if (!ChatPace.Allows(visit.Store, player, visit.Now))
        {
            return (null, ClanChat.TooFast, 0);
        }

        var row = new MessageRow
        {
            Guild = guild,
            Account = player,
            Username = visit.Open(player).Get<Profile>().Name,
            RolName = GuildRules.NameOf((GuildRole)member.Role),
            Message = text,
            Sent = Store.Milliseconds(visit.Now),
        };
        row.Id = visit.Store.AddMessage(row, ClanChat.HistoryLength);
        return (ToWire(row), visit.Store.CountMessages(guild), row.Id);
    }

    private static string ToWire(MessageRow row) => ToWire(row, row.Message);

    /// <summary>A line of the server's own players, which it said from the world's table, in a reader's language.</summary>
    public static string ToWire(MessageRow row, Wording words) => ToWire(row, words.Say(row.Message));

    private static string ToWire(MessageRow row, string message) => Wire.ToJson(new PhotonMessageClanModel
    {
        id_user = row.Account,
        username = row.Username,
        message = message,
        rol_name = row.RolName,
    });

    /// <summary>
    /// Exactly one object with the four keys in their order and of their types, and a message fit to show. A text that no
    /// request's field may hold is no message either, nor is one that holds half of a surrogate pair as an escape.
    /// </summary>
    /// <remarks>A hostile client may send no text at all, which is no message either.</remarks>
    private static PhotonMessageClanModel? Parse(string? text)
    {
        if (text is null || text.Length > ClanChat.MaxWireLength || !FieldRules.IsText(text))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var fields = document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.EnumerateObject().ToList() : [];
            if (!fields.Select(field => field.Name).SequenceEqual(Keys) || fields[0].Value.ValueKind != JsonValueKind.Number
                || fields.Skip(1).Any(field => field.Value.ValueKind != JsonValueKind.String))
            {
                return null;
            }

            var message = fields[2].Value.GetString()!;
            return message.Trim().Length > 0 && ClanChat.Fits(message) && GuildRules.IsPrintable(message)
                ? new PhotonMessageClanModel { id_user = fields[0].Value.GetDouble(), message = message }
                : null;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException)
        {
            // An escape of half a surrogate pair is well-formed JSON, but no text: reading it as one is refused.
            return null;
        }
    }
}

/// <summary>
/// One connection on a guild's channel, and the newest message that a history told it: a message may reach a member
/// both in a history and on its way, and the game would show it twice.
/// </summary>
public sealed class Listener(HubCallerContext connection, long player, long guild, Wording words)
{
    private readonly Lock _telling = new();
    private long _told;

    public HubCallerContext Connection => connection;

    public long Player => player;

    public long Guild => guild;

    public Wording Words => words;

    /// <summary>Sends a kept message, unless a history already told it (0 for what is no kept message).</summary>
    public Task Offer(long kept, Func<Task> send)
    {
        lock (_telling)
        {
            return kept != 0 && kept <= _told ? Task.CompletedTask : send();
        }
    }

    /// <summary>Sends a history that holds every message up to <paramref name="newest"/>.</summary>
    public Task Tell(long newest, Func<Task> send)
    {
        lock (_telling)
        {
            _told = Math.Max(_told, newest);
            return send();
        }
    }
}
