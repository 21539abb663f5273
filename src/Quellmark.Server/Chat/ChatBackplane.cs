using System.Globalization;
using System.Text.Json;
using System.Threading.Channels;
using StackExchange.Redis;

namespace Quellmark.Server;

/// <summary>
/// Carries each message to the members connected to the other server processes, through Redis, one at a time in the
/// order kept. Members on this process hear a message at once, whatever Redis does; while Redis is away the messages
/// for the others wait here, and go out in their order once it returns. Those that wait longer than a history holds
/// are left to the history that a member receives on joining again, and that each process sends its members once it
/// hears the line again (<see cref="Regained"/>).
/// </summary>
/// <remarks>
/// The processes meet on one line of their own, which each hears as its connection to Redis stands, apart from the
/// members' connections: a connection to the hub once subscribed to Redis as it was made, so that while Redis was away,
/// or slow to answer on a loaded machine, a member who came was turned away with a fault, his own process's members and
/// his guild's history unheard.
/// </remarks>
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

    /// <summary>The processes' line, under the store's own beginning.</summary>
    private static readonly RedisChannel Line = RedisChannel.Literal("chat");

    private readonly Channel<Outgoing> _waiting = Channel.CreateBounded<Outgoing>(
        new BoundedChannelOptions(MostWaiting) { FullMode = BoundedChannelFullMode.DropOldest, SingleReader = true });

    private readonly CancellationTokenSource _closing = new();
    private readonly RedisChannel _channelPrefix;
    private readonly string _address;

    /// <summary>This process on the line, so that it does not hear again what it sent.</summary>
    private readonly string _process = Guid.NewGuid().ToString("N");

    private Task _sending = Task.CompletedTask;
    private IConnectionMultiplexer? _redis;
    private volatile bool _listening;

    /// <summary>1 while a return of Redis waits to be told, so that the returns of its several connections are told once.</summary>
    private int _returning;

    /// <summary>
    /// A backplane for the servers of the store that <paramref name="storeMark"/> names, through the Redis at
    /// <paramref name="address"/>. Guilds of another store are numbered as these are, so the line of a server on another
    /// store that shares the Redis begins otherwise: its guild 12 hears nothing said in this store's guild 12.
    /// </summary>
    public ChatBackplane(long storeMark, string address)
    {
        _channelPrefix = RedisChannel.Literal(storeMark.ToString("x", CultureInfo.InvariantCulture) + ":");
        _address = address;
    }

    /// <summary>
    /// What the other processes sent: the method, the group it is for, the connections it skips, its texts, and the kept
    /// message's number (0 for what is none).
    /// </summary>
    public event Action<string, string, IReadOnlyList<string>, string[], long>? Heard;

    /// <summary>
    /// This process hears the line again after it could not: whatever the other processes sent meanwhile went out while it
    /// did not listen, and reached none of its members. Also once the line is first heard, if Redis was away at the start.
    /// </summary>
    public event Action? Regained;

    /// <summary>Whether this process hears the line and can send on it now; false before it ever could.</summary>
    public bool IsUp => _listening && _redis is { IsConnected: true };

    /// <summary>
    /// Connects to Redis and starts handing the waiting messages over, in the background: it does not give up on a Redis
    /// that is away at the start, and tries again on its own after a loss.
    /// </summary>
    public void Start() => _sending = Task.Run(async () =>
    {
        try
        {
            var waited = await ListenAsync().ConfigureAwait(false);

            // Found at last, Redis is found by the other processes too, as after a loss.
            await Task.Delay(Settle, _closing.Token).ConfigureAwait(false);
            if (waited)
            {
                Regained?.Invoke();
            }

            await SendAllAsync().ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // The server stops; what still waits is in the guild's history.
        }
    });

    /// <summary>
    /// Leaves a message for the members of the channel whose connections are not among <paramref name="here"/>: each
    /// group of <paramref name="texts"/> hears its own text of it, in the order given.
    /// </summary>
    public void Send(string channel, IReadOnlyList<string> here, IReadOnlyList<(string Group, string Text)> texts, long kept)
    {
        foreach (var (group, text) in texts)
        {
            _waiting.Writer.TryWrite(new Outgoing(_process, ClanChat.Message, group, here, [channel, text]) { Kept = kept });
        }
    }

    /// <summary>Tells the members of the channel whose connections are not among <paramref name="here"/> that their guild changed.</summary>
    public void SendChanged(string channel, IReadOnlyList<string> here) =>
        _waiting.Writer.TryWrite(new Outgoing(_process, ClanChat.Changed, channel, here, [channel]));

    public async ValueTask DisposeAsync()
    {
        _waiting.Writer.TryComplete();
        await _closing.CancelAsync().ConfigureAwait(false);
        await _sending.ConfigureAwait(false);
        _closing.Dispose();
        if (_redis is not null)
        {
            await _redis.DisposeAsync().ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Hears the line once Redis first answers. Redis keeps the subscription through a loss and makes it again as the
    /// connection comes back, and its messages are heard one at a time, in the order sent.
    /// </summary>
    /// <returns>Whether Redis was away at first, so that the members who came meanwhile missed the other processes.</returns>
    private async Task<bool> ListenAsync()
    {
        var waited = false;
        var options = ConfigurationOptions.Parse(_address);
        options.AbortOnConnectFail = false;
        options.ChannelPrefix = _channelPrefix;

        // Every process looks for a Redis that came back as often as the others do, so that they all hear the line again
        // within the moment that a process waits before it hands over what waited; backing off, one came back seconds after
        // another had handed over, and what waited reached none of its members.
        options.ReconnectRetryPolicy = new LinearRetry((int)Retry.TotalMilliseconds);
        _redis = await ConnectionMultiplexer.ConnectAsync(options).WaitAsync(_closing.Token).ConfigureAwait(false);
        _redis.ConnectionRestored += (_, _) => TellRegainedOnceSettled();
        var subscriber = _redis.GetSubscriber();
        while (true)
        {
            while (!_redis.IsConnected)
            {
                waited = true;
                await Task.Delay(Retry, _closing.Token).ConfigureAwait(false);
            }

            try
            {
                var queue = await subscriber.SubscribeAsync(Line).WaitAsync(Patience, _closing.Token).ConfigureAwait(false);
                queue.OnMessage(Hear);
                _listening = true;
                return waited;
            }
            catch (Exception fault) when (fault is RedisException or TimeoutException)
            {
                // Lost again before it answered: nothing half-made is left to hear twice.
                waited = true;
                await subscriber.UnsubscribeAllAsync(CommandFlags.FireAndForget).ConfigureAwait(false);
            }
        }
    }

    /// <summary>
    /// Tells of a return once Redis has made the subscription again, which it does on its own as the connection comes back,
    /// and the other processes that lost it too hear the line again.
    /// </summary>
    private void TellRegainedOnceSettled()
    {
        if (!_listening || Interlocked.Exchange(ref _returning, 1) == 1)
        {
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                await Task.Delay(Settle, _closing.Token).ConfigureAwait(false);
                Volatile.Write(ref _returning, 0);
                Regained?.Invoke();
            }
            catch (Exception fault) when (fault is OperationCanceledException or ObjectDisposedException)
            {
                // The server stops.
            }
        });
    }

    private void Hear(ChannelMessage message)
    {
        Outgoing? heard;
        try
        {
            heard = JsonSerializer.Deserialize<Outgoing>((string?)message.Message ?? "");
        }
        catch (JsonException)
        {
            // Not one of ours: something else that shares the Redis wrote on the line.
            return;
        }

        if (heard is { From: { } from, Method: { } method, Group: { } group, Here: { } here, Arguments: { } arguments } && from != _process)
        {
            Heard?.Invoke(method, group, here, arguments, heard.Kept);
        }
    }

    private async Task SendAllAsync()
    {
        await foreach (var message in _waiting.Reader.ReadAllAsync(_closing.Token).ConfigureAwait(false))
        {
            while (!await TrySendAsync(message).ConfigureAwait(false))
            {
                while (!IsUp)
                {
                    await Task.Delay(Retry, _closing.Token).ConfigureAwait(false);
                }

                await Task.Delay(Settle, _closing.Token).ConfigureAwait(false);
            }
        }
    }

    private async Task<bool> TrySendAsync(Outgoing message)
    {
        if (!IsUp)
        {
            return false;
        }

        try
        {
            await _redis!.GetSubscriber().PublishAsync(Line, JsonSerializer.Serialize(message))
                .WaitAsync(Patience, _closing.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception fault) when (fault is RedisException or TimeoutException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>A message on the line: which process sent it, and what the members of one group hear of it.</summary>
    private sealed record Outgoing(string From, string Method, string Group, IReadOnlyList<string> Here, string[] Arguments)
    {
        /// <summary>The kept message's number among its guild's, 0 for a change.</summary>
        public long Kept { get; init; }
    }
}
