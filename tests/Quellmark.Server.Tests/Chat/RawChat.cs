using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Quellmark.Server.Tests.Chat;

/// <summary>
/// A chat connection that writes the hub's JSON protocol by hand, as a hostile client may: its invocations carry whatever
/// arguments it is given, as they stand, where a real client writes only what its serializer can.
/// </summary>
internal sealed class RawChat : IDisposable
{
    private const char Separator = '\u001e';
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ClientWebSocket _socket = new();
    private readonly StringBuilder _received = new();
    private int _invocations;

    private RawChat()
    {
    }

    public static async Task<RawChat> Open(LocalServer server, TestClient player)
    {
        var chat = new RawChat();
        var address = new Uri(server.Url.Replace("http://", "ws://", StringComparison.Ordinal) + ClanChat.Path + $"?access_token={player.Id}:{player.Token}");
        await chat._socket.ConnectAsync(address, CancellationToken.None).WaitAsync(Patience);
        await chat.Send("{\"protocol\":\"json\",\"version\":1}");
        Assert.Equal("{}", await chat.Next());
        return chat;
    }

    /// <summary>Publishes with these arguments, written as a JSON array; answers the result as its JSON, or throws the error.</summary>
    public async Task<string> Publish(string arguments)
    {
        var id = $"{++_invocations}";
        await Send($"{{\"type\":1,\"invocationId\":\"{id}\",\"target\":\"{ClanChat.Publish}\",\"arguments\":{arguments}}}");
        while (true)
        {
            using var frame = JsonDocument.Parse(await Next());
            var root = frame.RootElement;
            if (root.GetProperty("type").GetInt32() == 3 && root.GetProperty("invocationId").GetString() == id)
            {
                return root.TryGetProperty("error", out var error)
                    ? throw new InvalidOperationException($"{arguments}: {error.GetString()}")
                    : root.GetProperty("result").GetRawText();
            }
        }
    }

    public void Dispose() => _socket.Dispose();

    private Task Send(string text) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(text + Separator), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None).WaitAsync(Patience);

    private async Task<string> Next()
    {
        var buffer = new byte[4096];
        while (_received.ToString().IndexOf(Separator, StringComparison.Ordinal) is var end && end < 0)
        {
            var read = await _socket.ReceiveAsync(buffer, CancellationToken.None).WaitAsync(Patience);
            Assert.NotEqual(WebSocketMessageType.Close, read.MessageType);
            _received.Append(Encoding.UTF8.GetString(buffer, 0, read.Count));
        }

        var text = _received.ToString();
        var at = text.IndexOf(Separator, StringComparison.Ordinal);
        _received.Remove(0, at + 1);
        return text[..at];
    }
}
