using System.Globalization;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using StackExchange.Redis;

namespace Quellmark.Server;

/// <summary>
/// Carries each message to the members connected to the other server processes, through Redis, one at a time in the
/// order kept. Members on this process hear a message at once, whatever Redis does; while Redis is away the messages
/// for the others wait here, and go out in their order once it returns. Those that wait longer than a history holds
/// are left to the history that a member receives on joining again.
/// </summary>
public sealed class ChatBackplane : IAsyncDisposable
{
    /// <summary>How long one hand-over to Redis may take before Redis counts as away.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>How often a process that lost Redis looks for it again.</summary>
    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// How long a process that found Redis again waits before it hands over what waited: the other processes find it
    /// again on their own, and a message handed over before they listen once more would reach none of their members.
    /// </summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>Room for the texts of some two hundred messages in each language, more than a history holds.</summary>
    private const int MostWaiting = 1200;

    private readonly Channel<Outgoing> _waiting = Channel.CreateBounded<Outgoing>(
        new BoundedChannelOptions(MostWaiting) { FullMode = BoundedChannelFullMode.DropOldest, SingleReader = true });

    private readonly CancellationTokenSource _closing = new();
    private readonly RedisChannel _channelPrefix;
    private Task _sending = Task.CompletedTask;
    private IConnectionMultiplexer? _redis;

    /// <summary>
    /// A backplane for the servers of the store that <paramref name="storeMark"/> names. Guilds of another store are
    /// numbered as these are, so the channels of a server on another store that shares the Redis begin otherwise: its
    /// guild 12 hears nothing said in this store's guild 12.
    /// </summary>
    public ChatBackplane(long storeMark) =>
        _channelPrefix = RedisChannel.Literal(storeMark.ToString("x", CultureInfo.InvariantCulture) + ":");

    /// <summary>Whether the connection to Redis stands now; false before it was ever made.</summary>
    public bool IsUp => _redis is { IsConnected: true };

    /// <summary>
    /// Makes the connection to Redis as SignalR asks for it. It does not give up on a Redis that is away at the start,
    /// and tries again on its own after a loss.
    /// </summary>
    public async Task<IConnectionMultiplexer> ConnectAsync(string address, TextWriter log)
    {
        var options = ConfigurationOptions.Parse(address);
        options.AbortOnConnectFail = false;
        options.ChannelPrefix = _channelPrefix;
        _redis = await ConnectionMultiplexer.ConnectAsync(options, log).ConfigureAwait(false);
        return _redis;
    }

    /// <summary>Starts handing the waiting messages over, through the hub.</summary>
    public void Start(IHubContext<GuildChatHub> hub) => _sending = Task.Run(() => SendAllAsync(hub));

    /// <summary>
    /// Leaves a message for the members of the channel whose connections are not among <paramref name="here"/>: each
    /// group of <paramref name="texts"/> hears its own text of it, in the order given.
    /// </summary>
    public void Send(string channel, IReadOnlyList<string> here, IReadOnlyList<(string Group, string Text)> texts)
    {
        foreach (var (group, text) in texts)
        {
            _waiting.Writer.TryWrite(new Outgoing(ClanChat.Message, group, here, [channel, text]));
        }
    }

    /// <summary>Tells the members of the channel whose connections are not among <paramref name="here"/> that their guild changed.</summary>
    public void SendChanged(string channel, IReadOnlyList<string> here) =>
        _waiting.Writer.TryWrite(new Outgoing(ClanChat.Changed, channel, here, [channel]));

    public async ValueTask DisposeAsync()
    {
        _waiting.Writer.TryComplete();
        await _closing.CancelAsync().ConfigureAwait(false);
        await _sending.ConfigureAwait(false);
        _closing.Dispose();
    }

    private async Task SendAllAsync(IHubContext<GuildChatHub> hub)
    {
        try
        {
            await foreach (var message in _waiting.Reader.ReadAllAsync(_closing.Token).ConfigureAwait(false))
            {
                while (!await TrySendAsync(hub, message).ConfigureAwait(false))
                {
                    while (!IsUp)
                    {
                        await Task.Delay(Retry, _closing.Token).ConfigureAwait(false);
                    }

                    await Task.Delay(Settle, _closing.Token).ConfigureAwait(false);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The server stops; what still waits is in the guild's history.
        }
    }

    private async Task<bool> TrySendAsync(IHubContext<GuildChatHub> hub, Outgoing message)
    {
        if (!IsUp)
        {
            return false;
        }

        try
        {
            await hub.Clients.GroupExcept(message.Group, message.Here).SendCoreAsync(message.Method, message.Arguments, _closing.Token)
                .WaitAsync(Patience, _closing.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception fault) when (fault is RedisException or TimeoutException or ObjectDisposedException)
        {
            return false;
        }
    }

    private sealed record Outgoing(string Method, string Group, IReadOnlyList<string> Here, object?[] Arguments);
}
