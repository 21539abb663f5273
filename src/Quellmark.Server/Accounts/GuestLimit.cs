using System.Net;
using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>
/// Anyone may make an account, as a guest or by an outside sign-in, but one address only so many in an hour, on every
/// process of the server: an outside sign-in's token is not checked with its service, so it limits nobody by itself.
/// </summary>
internal static class GuestLimit
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    public static void Check(Visit visit)
    {
        if (visit.Options.NewGuestsPerHour is not { } limit || visit.Address is not { } address)
        {
            return;
        }

        visit.Hold(Held.Named(HeldKind.Address, address));
        if (visit.Store.CountGuests(address, visit.Now - Window) >= limit)
        {
            throw new Refusal(ServerReasons.Accounts.TooManyGuests, HttpStatusCode.TooManyRequests);
        }

        visit.Store.NoteGuest(address, visit.Now);
    }
}
