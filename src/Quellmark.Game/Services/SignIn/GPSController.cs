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
        service.SignIn(identity => EventManager.TriggerEvent(TakeToken(identity) ? "LinkLoginGPS" : "ErrorLinkLoginGPS"));

    public void Logout() => service.SignOut();

    protected override void OnCreate() => ClaimInstance();

    private void FinishLogin(OutsideIdentity? identity)
    {
        if (TakeToken(identity))
        {
            EventManager.TriggerEvent("LoginGPS");
            return;
        }

        EventManager.TriggerEvent("ErrorLoginGPS");
        OutsideAccount.AbandonLogin();
    }

    private bool TakeToken(OutsideIdentity? identity)
    {
        gps_token = identity?.Token ?? gps_token;
        return identity is { Token.Length: > 0 };
    }
}
