/*
 * Carries the guild chat over one SignalR connection. OpenAsync registers the handlers and then
 * connects; what the server sends is queued in Heard. A failed start is told as ChatClosed, and a
 * failed publish as 0.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quellmark.Game.Net;

/// <summary>The guild chat over a SignalR connection to the server's chat beside its endpoints.</summary>
public sealed class SignalRChatLine : ChatLine
{
    private HubConnection? _connection;

    public override async Task OpenAsync(string serverUrl, double player, string token)
    {
        // The player and the token travel as one access token, joined by a colon.
        var signIn = $"{Wire.ToText(player)}:{token}";
        var connection = new HubConnectionBuilder()
            .WithUrl(serverUrl + ClanChat.Path, options => options.AccessTokenProvider = () => Task.FromResult<string?>(signIn))
            .Build();
        // The handlers stand before StartAsync, since a history arriving with no handler
        // registered would be lost.
        connection.On<string, List<string>>(ClanChat.History, (channel, texts) => Heard.Enqueue(new ChatHistory(channel, texts)));
        connection.On<string, string>(ClanChat.Message, (channel, text) => Heard.Enqueue(new ChatMessage(channel, text)));
        connection.On<string>(ClanChat.Changed, channel => Heard.Enqueue(new ChatGuildChanged(channel)));
        // No automatic reconnect is set up, so a dropped connection ends here. A failed start does
        // not raise Closed, so the catch below queues its own ChatClosed.
        connection.Closed += _ =>
        {
            Heard.Enqueue(new ChatClosed());
            return Task.CompletedTask;
        };
        _connection = connection;
        try
        {
            await connection.StartAsync().ConfigureAwait(false);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // Whatever kept the connection from opening, the screens must hear that it is closed, or they wait on it.
            Log.Warning($"chat: {fault.Message}");
            Heard.Enqueue(new ChatClosed());
        }
    }

    public override async Task<int> PublishAsync(string channel, string text)
    {
        // Before opening, while connecting or after disposal, this answers 0 without a call; a
        // drop after this check lands in the catch.
        if (_connection is not { State: HubConnectionState.Connected } connection)
        {
            return 0;
        }

        try
        {
            return await connection.InvokeAsync<int>(ClanChat.Publish, channel, text).ConfigureAwait(false);
        }
        catch (Exception fault) when (fault is HubException or IOException or InvalidOperationException or OperationCanceledException)
        {
            Log.Warning($"chat: {fault.Message}");
            return 0;
        }
    }

    public override async ValueTask DisposeAsync()
    {
        if (_connection is { } connection)
        {
            // Cleared before the await, so a second call does nothing and a publish meanwhile
            // answers 0.
            _connection = null;
            await connection.DisposeAsync().ConfigureAwait(false);
        }
    }
}
