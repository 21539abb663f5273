using System.Net;
using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>
/// Anyone may make an account, as a guest or by an outside sign-in, but one address only so many in an hour, on every
/// process of the server: an outside sign-in's token is not checked with its service, so it limits nobody by itself.
/// </summary>
internal static class GuestLimit
{
    /// <summary>The bytes of an IPv6 address that name its network: one home or host is given a whole /64.</summary>
    private const int NetworkBytes = 8;

    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    public static void Check(Visit visit)
    {
        if (visit.Options.NewGuestsPerHour is not { } limit || visit.Address is not { } seen)
        {
            return;
        }

        var address = Sender(seen);
        visit.Hold(Held.Named(HeldKind.Address, address));
        if (visit.Store.CountGuests(address, visit.Now - Window) >= limit)
        {
            throw new Refusal(ServerReasons.Accounts.TooManyGuests, HttpStatusCode.TooManyRequests);
        }

        visit.Store.NoteGuest(address, visit.Now);
    }

    /// <summary>
    /// Who an address stands for: an IPv6 sender by its network, since one host may take any of its /64's addresses for
    /// each request, and counted one by one it made as many accounts an hour as it liked; an IPv4 sender that reached a
    /// dual-stack socket by its IPv4 address, as it is counted when it reaches an IPv4 one.
    /// </summary>
    internal static string Sender(string address)
    {
        if (!IPAddress.TryParse(address, out var parsed))
        {
            return address;
        }

        if (parsed.IsIPv4MappedToIPv6)
        {
            return parsed.MapToIPv4().ToString();
        }

        if (parsed.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
        {
            return parsed.ToString();
        }

        var bytes = parsed.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return $"{new IPAddress(bytes)}/{NetworkBytes * 8}";
    }
}
