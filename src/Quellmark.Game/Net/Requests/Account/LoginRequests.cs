namespace Quellmark.Game.Net;

/// <summary>The five ways to sign in.</summary>
public static class LoginRequests
{
    public static readonly LoginKind Guest = new(LoginType.Guest, "loginguest.php");
    public static readonly LoginKind Debug = new(LoginType.Debug, "login_debug.php");
    public static readonly LoginKind Facebook = new(LoginType.Facebook, "loginfacebook.php");
    public static readonly LoginKind GooglePlayGames = new(LoginType.GooglePlayGames, "logingoogle.php");
    public static readonly LoginKind GameCenter = new(LoginType.GameCenter, "logingamecenter.php");

    /// <summary>
    /// Looks for the device's guest on the server without making one, once the settings were found unreadable. Any reply
    /// that can be read is an answer: a player record without an e-mail says that the device has no guest there.
    /// </summary>
    public static readonly RequestKind<LoginModel> ReturningGuest = new(ErrorType.Login, "loginguest.php")
    {
        IsSigned = false,
        Overlay = Overlay.None,
        IsGood = _ => true,
        MergesPlayer = false,
        Apply = (reply, _) => InitGame.instance?.TakeReturningGuest(reply),
    };
}

public sealed partial class ServerController
{
    /// <summary>Signs in the way that <see cref="WebServiceController.loginType"/> names.</summary>
    public void Login()
    {
        var web = WebServiceController.instance;
        var username = web.UsernameRegister;
        var fb = FacebookController.instance?.fBData ?? default;
        var gc = GameCenterController.instance?.gcData ?? default;
        switch (web.loginType)
        {
            case LoginType.Guest:
                SendLogin(LoginRequests.Guest, new { username, email = web.GuestUser });
                break;
            case LoginType.Debug:
                SendLogin(LoginRequests.Debug, new { username, email = web.UserLoginDebug });
                break;
            case LoginType.Facebook:
                var fb_token = FacebookController.instance?.fbToken;
                SendLogin(LoginRequests.Facebook, new { username, fb_token, fb_id = fb.id, fb.email, fb.name, fb.last_name });
                break;
            case LoginType.GooglePlayGames:
                SendLogin(LoginRequests.GooglePlayGames, new { username, id_token = GPSController.instance?.gps_token });
                break;
            case LoginType.GameCenter:
                SendLogin(LoginRequests.GameCenter, new { gc.username, gc.old_gamecenter_id, gc.gamecenter_id });
                break;
        }
    }

    /// <summary>Asks the server whether the device's guest has an account, which it then does not make.</summary>
    public void FindReturningGuest() => SendLogin(LoginRequests.ReturningGuest, new { email = Device.Id, is_returning = 1 });

    private void SendLogin(RequestKind kind, object credentials)
    {
        var web = WebServiceController.instance;
        DataManager.instance.LoadPlayedTime();
        var client = new
        {
            played_time = DataManager.instance.playedTime,
            device = Device.Model,
            os = Device.OperatingSystem,
            id_request,
            locale_language = DataManager.instance.GetLocale(),
            web.is_organic,
            web.register_deeplink,
            web.push_token,
        };
        Begin(new FormRequest(kind, credentials, client));
    }
}
