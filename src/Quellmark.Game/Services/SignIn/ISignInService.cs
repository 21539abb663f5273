namespace Quellmark.Game.Services;

/// <summary>Who an outside service says that the player is. The token is the secret that the game server goes by.</summary>
public sealed record OutsideIdentity(string Id, string Name, string Email, string Token);

/// <summary>An outside account service.</summary>
public interface ISignInService
{
    /// <summary>Whoever signed in last and has not signed out.</summary>
    OutsideIdentity? Current { get; }

    /// <summary>Asks the player; reports null if they cancel.</summary>
    void SignIn(Action<OutsideIdentity?> done);

    void SignOut();

    /// <summary>Offers the player to share a page through the service; reports whether they did.</summary>
    void Share(string link, Action<bool> done);
}
