namespace Quellmark.Game.Services;

/// <summary>Signs in with Google Play Games. The game holds the token in memory only.</summary>
public sealed class GPSController(ISignInService service) : Component
{
    public string gps_token = "";

    public static GPSController instance => World.Instance<GPSController>();

    /// <summary>Asks nothing of a player whom the service still knows.</summary>
    public void Login()
    {
        if (service.Current is { } known)
        {
            FinishLogin(known);
        }
        else
        {
            service.SignIn(FinishLogin);
        }
    }

    public void LinkLogin() =>
        service.SignIn(identity => EventManager.TriggerEvent(TakeToken(identity) ? GameEvents.LinkLoginGPS : GameEvents.ErrorLinkLoginGPS));

    public void Logout() => service.SignOut();

    /// <summary>Resumes the last sign-in, which ends like a login of its own: the token taken, and "LoginGPS" fired.</summary>
    protected override void OnCreate()
    {
        // With no sign-in to resume nothing is reported: a failed login would forget how a guest or another account
        // signs in at every start, and tell a player who never used Google that Google failed.
        if (ClaimInstance() && service.Current is { } known)
        {
            FinishLogin(known);
        }
    }

    private void FinishLogin(OutsideIdentity? identity)
    {
        if (TakeToken(identity))
        {
            EventManager.TriggerEvent(GameEvents.LoginGPS);
            return;
        }

        EventManager.TriggerEvent(GameEvents.ErrorLoginGPS);
        OutsideAccount.AbandonLogin();
    }

    private bool TakeToken(OutsideIdentity? identity)
    {
        gps_token = identity?.Token ?? gps_token;
        return identity is { Token.Length: > 0 };
    }
}
