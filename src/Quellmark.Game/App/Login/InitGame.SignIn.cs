/*
 * Turns a press on a sign-in button, or the kind of sign-in stored last time, into an entry to the
 * lobby. Outside accounts go through SignInOutside, which raises bIsLoading and starts the
 * service's login; the events bound in ListenForSignIn then lead to EnterLobby or
 * ReportSignInFailure, and both lower the flag. Guests go through LoginWithGuest, which asks no
 * outside service. ChooseLoginType records the kind before the lobby loads, so that the next start
 * can repeat it.
 */
namespace Quellmark.Game.App;

public sealed partial class InitGame
{
    public void InitWithGuest()
    {
        if (bIsLoading)
        {
            return;
        }

        // Also true when only a login kind is stored: LoginWithGuest then stores Device.Id as the
        // guest's id, and no name is asked.
        if (HasAccount)
        {
            LoginWithGuest();
        }
        else
        {
            SetPopUpInsertUsername(Loc.Text("InsertText_Title_UsernamePopup"));
        }
    }

    public void InitWithFacebook()
    {
        if (FacebookController.instance.isInit)
        {
            SignInOutside(LoginType.Facebook, FacebookController.instance.Login);
        }
    }

    public void InitWithGooglePlayGames() => SignInOutside(LoginType.GooglePlayGames, GPSController.instance.Login);

    public void InitWithGC()
    {
        if (GameCenterController.instance is { } gameCenter)
        {
            SignInOutside(LoginType.GameCenter, gameCenter.Login);
        }
    }

    /// <summary>Enters an account by its name alone, so it exists in test builds only.</summary>
    public void InitWithDebug()
    {
        var web = WebServiceController.instance;
        if (!bIsLoading && !web.bIs_release_version)
        {
            ChooseLoginType(LoginType.Debug);
            web.UserLoginDebug = EnterName.Text.Length > 0 ? EnterName.Text : web.UserLoginDebug;
            web.Enemy = Enemy.Text.Trim();
            Canvas.LoadLobbyScene();
        }
    }

    private static void ChooseLoginType(LoginType type)
    {
        WebServiceController.instance.loginType = type;
        Prefs.SetInt(LoginKind.TypeKey, (int)type);
    }

    /// <summary>
    /// A stored kind with no arm here, such as Debug, only lifts the loading screen and leaves the
    /// player at the title's buttons.
    /// </summary>
    private void SignInAsLastTime()
    {
        Action signIn = StoredLoginType switch
        {
            LoginType.ERROR => ReportLastFailure,
            LoginType.Facebook => AutoLoginFacebook,
            LoginType.GooglePlayGames => InitWithGooglePlayGames,
            LoginType.Guest => LoginWithGuest,
            LoginType.GameCenter => AutoLoginGC,
            _ => Canvas.EndLoadingScreen,
        };
        signIn();
    }

    private void ReportLastFailure()
    {
        ReportSignInFailure("PopUP_Info_Text_1");
        // Without this the next start would read ERROR again and repeat the popup.
        Prefs.DeleteKey(LoginKind.TypeKey);
    }

    private void AutoLoginFacebook()
    {
        var facebook = FacebookController.instance;
        ResumeOrAsk(LoginType.Facebook, facebook.HasFBDataPref(), () => facebook.LoadFBDataPref(), InitWithFacebook);
    }

    private void AutoLoginGC()
    {
        var gameCenter = GameCenterController.instance;
        ResumeOrAsk(LoginType.GameCenter, gameCenter.HasGCDataPref(), () => gameCenter.LoadGCDataPref(), InitWithGC);
    }

    /// <summary>
    /// With remembered data the lobby loads at once, without the service's login. Otherwise ask
    /// goes through SignInOutside, which chooses the type itself.
    /// </summary>
    private void ResumeOrAsk(LoginType type, bool remembered, Action recall, Action ask)
    {
        if (!remembered)
        {
            ask();
            return;
        }

        ChooseLoginType(type);
        recall();
        EnterLobby();
    }

    private void SignInOutside(LoginType type, Action login)
    {
        if (!bIsLoading)
        {
            bIsLoading = true;
            ChooseLoginType(type);

            // The service may ask the player something, or be cancelled: neither must happen behind the loading screen.
            Canvas.EndLoadingScreen();
            login();
        }
    }

    private void ListenForSignIn(EventName success, EventName failure, string failureKey)
    {
        EventManager.StartListening(success, EnterLobby);
        // The lambda captures failureKey, so its delegate's target is a closure and not this
        // scene, which is therefore passed along.
        EventManager.StartListening(failure, () => ReportSignInFailure(failureKey), this);
    }

    private void EnterLobby()
    {
        bIsLoading = false;
        Canvas.LoadLobbyScene();
    }

    private void ReportSignInFailure(string textKey)
    {
        bIsLoading = false;
        Canvas.EndLoadingScreen();
        SetPopUpInfo(Loc.Text("PopUP_Info_Title"), Loc.Text(textKey));
    }

    private void LoginWithGuest()
    {
        bIsLoading = false;
        if (!Prefs.HasKey(GuestKey))
        {
            Prefs.SetString(GuestKey, Device.Id);
        }

        WebServiceController.instance.GuestUser = Prefs.GetString(GuestKey);
        ChooseLoginType(LoginType.Guest);
        // During registration the lobby must wait for the account: InitGameAfterCreate or
        // CanChangeScene loads it, whichever comes last.
        if (DataManager.instance.IsInCreateAccount)
        {
            ServerController.instance.Login();
        }
        else
        {
            Canvas.LoadLobbyScene();
        }
    }
}
