using System.Collections.Concurrent;

namespace Quellmark.Game.Net;

/// <summary>What a chat connection hears: the channel's kept messages on joining, then each new one.</summary>
public abstract record ChatNews(string Channel);

public sealed record ChatHistory(string Channel, IReadOnlyList<string> Texts) : ChatNews(Channel);

public sealed record ChatMessage(string Channel, string Text) : ChatNews(Channel);

/// <summary>The guild's members, ranks or news changed: what its screens show is to be asked for again.</summary>
public sealed record ChatGuildChanged(string Channel) : ChatNews(Channel);

/// <summary>The connection ended, or never began.</summary>
public sealed record ChatClosed() : ChatNews("");

/// <summary>
/// One connection to the server's guild chat. Whatever arrives, from whichever thread, waits in <see cref="Heard"/>
/// until the game takes it on its own frame.
/// </summary>
public abstract class ChatLine : IAsyncDisposable
{
    public ConcurrentQueue<ChatNews> Heard { get; } = new();

    /// <summary>Signs in as the player with the session's token; history and messages then arrive in <see cref="Heard"/>.</summary>
    public abstract Task OpenAsync(string serverUrl, double player, string token);

    /// <summary>The guild's count of messages once the message went out, or 0 when it did not.</summary>
    public abstract Task<int> PublishAsync(string channel, string text);

    public abstract ValueTask DisposeAsync();
}

/// <summary>Makes chat connections. The program's reach the server over the network; a test may offer its own.</summary>
public class ChatLines
{
    public virtual ChatLine Open() => new SignalRChatLine();
}
