namespace Quellmark.Game.Net;

/// <summary>
/// The five ways to sign in. A sign-in through the push service ("loginfirebase.php", with an e-mail and its id token)
/// is not among them: no login type names it, so it could be neither stored for the next start nor offered on a screen.
/// </summary>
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
    /// <summary>
    /// Signs in the way that <see cref="WebServiceController.loginType"/> names. The login keeps no arguments: every try,
    /// and the retry button's, reads what it sends afresh.
    /// </summary>
    public void Login()
    {
        if (KindOf(WebServiceController.instance.loginType) is { } kind)
        {
            Begin(new LoginRequest(kind, () => LoginForm(kind.LoginType)));
        }
    }

    private static LoginKind? KindOf(LoginType type) => type switch
    {
        LoginType.Guest => LoginRequests.Guest,
        LoginType.Debug => LoginRequests.Debug,
        LoginType.Facebook => LoginRequests.Facebook,
        LoginType.GooglePlayGames => LoginRequests.GooglePlayGames,
        LoginType.GameCenter => LoginRequests.GameCenter,
        _ => null,
    };

    /// <summary>Asks the server whether the device's guest has an account, which it then does not make.</summary>
    public void FindReturningGuest() =>
        Begin(new FormRequest(LoginRequests.ReturningGuest, new { email = Device.Id, is_returning = 1 }, ClientForm()));

    private static (object Credentials, object Client) LoginForm(LoginType type) =>
        (Credentials(type, WebServiceController.instance.UsernameRegister), ClientForm());

    private static object ClientForm()
    {
        var web = WebServiceController.instance;
        DataManager.instance.LoadPlayedTime();
        return new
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
    }

    private static object Credentials(LoginType type, string username)
    {
        var web = WebServiceController.instance;
        var fb = FacebookController.instance?.fBData ?? default;
        var gc = GameCenterController.instance?.gcData ?? default;
        return type switch
        {
            // A guest the player asked for says so: the device's guest that a linked account let go is then let go for good.
            LoginType.Guest when web.IsNewGuest => new { username, email = web.GuestUser, is_new = 1 },
            LoginType.Guest => new { username, email = web.GuestUser },
            LoginType.Debug => new { username, email = web.UserLoginDebug },
            LoginType.Facebook =>
                new { username, fb_token = FacebookController.instance?.fbToken, fb_id = fb.id, fb.email, fb.name, fb.last_name },
            LoginType.GooglePlayGames => new { username, id_token = GPSController.instance?.gps_token },
            _ => new { gc.username, gc.old_gamecenter_id, gc.gamecenter_id },
        };
    }
}
