using System.Net;
using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>
/// The device's guest that an account lets go when it is linked to an outside sign-in. The device that linked forgets its
/// guest, but another device of the player may still hold it, its settings brought over from the first: that device's next
/// sign-in as the guest would have made a new account, and left the player on it with no word of where his own had gone.
/// It is told instead which sign-in the account went to, until the player asks there for a new guest by giving it a name.
/// </summary>
internal static class LinkedGuests
{
    private static readonly (Provider Provider, string Reason)[] Services =
    [
        (Provider.Facebook, ServerReasons.Accounts.GuestLinkedToFacebook),
        (Provider.Google, ServerReasons.Accounts.GuestLinkedToGoogle),
        (Provider.GameCenter, ServerReasons.Accounts.GuestLinkedToGameCenter),
    ];

    /// <summary>The account's guest is no longer a way in, but is remembered as the one that it let go.</summary>
    public static void LetGo(Account account)
    {
        var store = account.Visit.Store;
        store.MoveCredential(account.Id, Provider.Guest, Provider.LinkedGuest);
        account.Get<Profile>().Providers.Remove(Provider.Guest);
    }

    /// <summary>
    /// The credential, which opens no account, once it may make one: a guest that an account let go is refused, naming the
    /// sign-in that the account went to, unless the player asked for a new guest, which forgets the one let go.
    /// </summary>
    public static Credential Free(Visit visit, Credential credential, bool isNewGuest)
    {
        if (credential.Provider != Provider.Guest || visit.Store.FindAccount(Provider.LinkedGuest, credential.Secret) is not { } linked)
        {
            return credential;
        }

        visit.Hold(Held.Account(linked));
        if (!isNewGuest)
        {
            var providers = visit.Open(linked).Get<Profile>().Providers;
            var (_, reason) = Array.Find(Services, service => providers.Contains(service.Provider));
            throw new Refusal(reason ?? ServerReasons.Accounts.GuestLinkedToFacebook, HttpStatusCode.Forbidden);
        }

        visit.Store.DeleteCredential(linked, Provider.LinkedGuest);
        return credential;
    }
}
