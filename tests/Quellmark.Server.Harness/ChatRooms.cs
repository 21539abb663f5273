namespace Quellmark.Harness;

/// <summary>
/// The guild chat of a <see cref="TestBackend"/>, without sockets: the server's own chat rules, and each guild's
/// listeners in place of the hub's channels.
/// </summary>
public sealed class ChatRooms : IDisposable
{
    private readonly GuildChat _chat;
    private readonly Dictionary<long, List<ChatSeat>> _rooms = [];
    private readonly Dictionary<long, int> _joins = [];
    private readonly GameServer _server;

    public ChatRooms(GameServer server, TimeProvider clock)
    {
        (_server, _chat) = (server, new GuildChat(server, clock));
        server.MessagesKept += Deliver;
        server.GuildsChanged += TellChanged;
    }

    /// <summary>A listener on its guild's channel, with the history so far; null when the chat turns the player away.</summary>
    public ChatSeat? Join(long player, string token, Action<string, string> heard, Action<string>? changed = null, Action? closed = null)
    {
        if (_chat.SignIn(player, token) is not { } guild)
        {
            return null;
        }

        var seat = new ChatSeat(this, player, guild, heard) { Changed = changed, Closed = closed, Words = _chat.WordsOf(player, null) };
        lock (_rooms)
        {
            (_rooms.TryGetValue(guild, out var room) ? room : _rooms[guild] = []).Add(seat);
            _joins[player] = _joins.GetValueOrDefault(player) + 1;
        }

        seat.History = _chat.History(guild, seat.Words);
        return seat;
    }

    /// <summary>How many connections the player holds now, and has opened in all.</summary>
    public (int Open, int Opened) LinesOf(long player)
    {
        lock (_rooms)
        {
            return (_rooms.Values.Sum(room => room.Count(seat => seat.Player == player)), _joins.GetValueOrDefault(player));
        }
    }

    /// <summary>Ends every connection of the player's, as a network that drops them would; each hears that it closed.</summary>
    public void Drop(long player)
    {
        List<ChatSeat> dropped;
        lock (_rooms)
        {
            dropped = [.. _rooms.Values.SelectMany(room => room).Where(seat => seat.Player == player)];
            foreach (var room in _rooms.Values)
            {
                room.RemoveAll(seat => seat.Player == player);
            }
        }

        dropped.ForEach(seat => seat.Closed?.Invoke());
    }

    public void Dispose()
    {
        _server.MessagesKept -= Deliver;
        _server.GuildsChanged -= TellChanged;
        _chat.Dispose();
    }

    internal int Publish(ChatSeat seat, string channel, string text)
    {
        switch (channel == ClanChat.ChannelOf(seat.Guild) ? _chat.Post(seat.Player, seat.Guild, text) : null)
        {
            case ({ } message, var count, _):
                Tell(seat.Guild, message);
                return count;
            case (null, var refusal, _):
                return refusal;
            default:
                return 0;
        }
    }

    internal void Leave(ChatSeat seat)
    {
        lock (_rooms)
        {
            _rooms.GetValueOrDefault(seat.Guild)?.Remove(seat);
        }
    }

    private void Deliver(IReadOnlyList<MessageRow> said)
    {
        foreach (var row in said)
        {
            Room(row.Guild).ForEach(seat => seat.Heard(ClanChat.ChannelOf(row.Guild), GuildChat.ToWire(row, seat.Words)));
        }
    }

    private void Tell(long guild, string text) => Room(guild).ForEach(seat => seat.Heard(ClanChat.ChannelOf(guild), text));

    private void TellChanged(IReadOnlyList<long> guilds)
    {
        foreach (var guild in guilds)
        {
            Room(guild).ForEach(seat => seat.Changed?.Invoke(ClanChat.ChannelOf(guild)));
        }
    }

    private List<ChatSeat> Room(long guild)
    {
        lock (_rooms)
        {
            return [.. _rooms.GetValueOrDefault(guild) ?? []];
        }
    }
}

/// <summary>One connection's place in a guild's room.</summary>
public sealed class ChatSeat(ChatRooms rooms, long player, long guild, Action<string, string> heard)
{
    public long Player => player;

    public long Guild => guild;

    public List<string> History { get; internal set; } = [];

    internal Action<string, string> Heard => heard;

    /// <summary>Hears that the guild's members, ranks or news changed, with the channel.</summary>
    internal Action<string>? Changed { get; init; }

    /// <summary>Hears that the connection was ended from the server's side.</summary>
    internal Action? Closed { get; init; }

    /// <summary>The language that the connection hears the server's own players in.</summary>
    internal Wording Words { get; init; } = Wording.English;

    public int Publish(string channel, string text) => rooms.Publish(this, channel, text);

    public void Leave() => rooms.Leave(this);
}
