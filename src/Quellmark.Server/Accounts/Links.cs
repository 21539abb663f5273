namespace Quellmark.Server;

/// <summary>A way into an account: a provider, and the secret that the player shows through it.</summary>
internal sealed record Credential(Provider Provider, string Secret)
{
    private const string GuestPrefix = "guest_";

    public static Credential Of(Provider provider, params string[] parts)
    {
        Refusal.UnlessWellFormed(!parts.Any(string.IsNullOrWhiteSpace), "empty credential");
        return new Credential(provider, string.Join('\n', parts));
    }

    /// <summary>The login sends a device's bare id, unlinking sends it with a prefix; both mean the same guest.</summary>
    public static Credential Guest(string device) =>
        Of(Provider.Guest, device.StartsWith(GuestPrefix, StringComparison.Ordinal) ? device[GuestPrefix.Length..] : device);

    public long? OwnerIn(Visit visit) => visit.Store.FindAccount(Provider, Secret);

    public void AttachTo(Account account)
    {
        account.Visit.Store.SetCredential(account.Id, Provider, Secret);
        account.Get<Profile>().Providers.Add(Provider);
    }
}

/// <summary>Tying an account to an outside sign-in, and turning it back into a guest.</summary>
internal static class Links
{
    [Endpoint("link_with_facebook")]
    private static LinkWithFacebookModel Facebook(Account account, string fb_id, string fb_token) =>
        new() { code = Link(account, Credential.Of(Provider.Facebook, fb_id, fb_token)) };

    [Endpoint("link_with_googleplaygames")]
    private static LinkWithGooglePlayGamesModel Google(Account account, string id_token) =>
        new() { code = Link(account, Credential.Of(Provider.Google, id_token)) };

    [Endpoint("link_with_gamecenter")]
    private static LinkWithGameCenterModel GameCenter(Account account, string gamecenter_id) =>
        new() { code = Link(account, Credential.Of(Provider.GameCenter, gamecenter_id)) };

    [Endpoint("unlink_account")]
    private static UserReply Unlink(Account account, string email)
    {
        // Taking the device over would leave the guest who has it now with no way in: the reply declines with no player.
        var guest = Credential.Guest(email);
        if ((guest.OwnerIn(account.Visit) ?? account.Id) != account.Id)
        {
            return new UserReply { user_data = null! };
        }

        foreach (var provider in Enum.GetValues<Provider>())
        {
            Detach(account, provider);
        }

        guest.AttachTo(account);
        return new UserReply();
    }

    private static int Link(Account account, Credential credential)
    {
        if (account.Get<Profile>().Providers.Contains(credential.Provider))
        {
            return LinkCodes.AlreadyLinked;
        }

        if (credential.OwnerIn(account.Visit) is not null)
        {
            return LinkCodes.BelongsToAnother;
        }

        credential.AttachTo(account);
        LinkedGuests.LetGo(account);
        return LinkCodes.Linked;
    }

    private static void Detach(Account account, Provider provider)
    {
        account.Visit.Store.DeleteCredential(account.Id, provider);
        account.Get<Profile>().Providers.Remove(provider);
    }
}
