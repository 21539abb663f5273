/*
 * Signs players in through a popup and keeps the result in the keychain, under keys that start
 * with the account's name so that services stay apart. SignIn stores the chosen profile, and
 * Current rebuilds the identity from it.
 */
namespace Quellmark.Game.Services;

/// <summary>Stands in for an account service with profiles kept on this device. A profile's token never changes.</summary>
public sealed class LocalSignIn(OutsideAccount account) : ISignInService
{
    private string CurrentKey => $"{account.Name}/current";

    /// <summary>
    /// Outlives SignOut, so the next dialog can suggest the same profile.
    /// </summary>
    private string LastKey => $"{account.Name}/last";

    public OutsideIdentity? Current => Keychain.Read(CurrentKey) is { } profile ? IdentityOf(profile) : null;

    public void SignIn(Action<OutsideIdentity?> done) =>
        PermanentCanvasController.instance.Open<LocalSignInDialog>().Ask(account, Keychain.Read(LastKey), profile =>
        {
            if (profile is not null)
            {
                Keychain.Write(CurrentKey, profile);
                Keychain.Write(LastKey, profile);
            }

            done(profile is null ? null : IdentityOf(profile));
        });

    public void SignOut() => Keychain.Write(CurrentKey, null);

    public void Share(string link, Action<bool> done) =>
        PermanentCanvasController.instance.Open<LocalShareDialog>().Ask(account, link, shared => done(shared is not null));

    /// <summary>
    /// Ids ignore case: Aya and AYA both become aya and share one token. The first use creates and
    /// stores the secret; later ones read it back.
    /// </summary>
    private OutsideIdentity IdentityOf(string profile)
    {
        var id = profile.ToLowerInvariant();
        var key = $"{account.Name}/token/{id}";
        var token = Keychain.Read(key) ?? Keychain.NewSecret();
        Keychain.Write(key, token);
        return new OutsideIdentity(id, profile, $"{id}@localhost", token);
    }
}
