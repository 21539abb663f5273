using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Quellmark.Server;

/// <summary>
/// The chat's wire, as the hub's JSON protocol reads and writes it, but for a publish whose arguments the hub cannot take
/// as its texts: half of a surrogate pair escaped in the channel or the message, a number or a list where a text goes,
/// too few or too many of them. No game sends one, and each is refused as every other bad record is, answered 0 and
/// nothing kept, where it met the hub's own binding error.
/// </summary>
public sealed class ChatProtocol(IHubProtocol json) : IHubProtocol
{
    public string Name => json.Name;

    public int Version => json.Version;

    public TransferFormat TransferFormat => json.TransferFormat;

    public bool IsVersionSupported(int version) => json.IsVersionSupported(version);

    public bool TryParseMessage(ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        if (!json.TryParseMessage(ref input, binder, out message))
        {
            return false;
        }

        // No channel and no text: a publish that the hub answers with nothing sent.
        if (message is InvocationBindingFailureMessage { InvocationId: { } id, Target: ClanChat.Publish })
        {
            message = new InvocationMessage(id, ClanChat.Publish, [null, null]);
        }

        return true;
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => json.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => json.GetMessageBytes(message);
}
