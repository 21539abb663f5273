namespace Quellmark.Game.App;

/// <summary>
/// The login scene, where the game starts and every exit returns. It checks the version, sends a new player to the sensei
/// and through registration, and signs a returning one in the way they came last time.
/// </summary>
public sealed partial class InitGame : View
{
    /// <summary>The device settings that mark an account being made, and keep the guest account's id.</summary>
    public const string RegisterTimeKey = "RegisterTime", GuestKey = "guest_user";

    /// <summary>The device settings that say the settings were cleared once, and that the device has known an account.</summary>
    public const string WipedKey = "NewRestartGame", NotFirstTimeKey = "IsNotFirstTime";

    private bool bIsLoading;

    public static InitGame instance => World.Instance<InitGame>();

    private static LoginType StoredLoginType => (LoginType)Prefs.GetInt(LoginKind.TypeKey);

    private static bool HasAccount => Prefs.HasKey(GuestKey) || StoredLoginType != LoginType.NONE;

    private static OnboardingController Onboarding => OnboardingController.instance;

    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    public void TurnOffIsLoading() => bIsLoading = false;

    public void ToggleButtons(bool on)
    {
        var offersOutsideAccounts = on && !Prefs.HasKey(GuestKey);
        TitleText.SetActive(on);
        GuestButton.SetActive(on);
        _haveAccountButton.SetActive(on && !HasAccount && !Prefs.HasKey(NotFirstTimeKey));
        FacebookButton.SetActive(offersOutsideAccounts);
        GPSButton.SetActive(offersOutsideAccounts);

        // Changed on purpose: the title offers Game Center beside the other two, where it never did. The settings link an
        // account to it and let the device's guest go, so a Game Center sign-in forgotten after a refused, lost or garbled
        // answer left that account with no way in on this device but a new guest.
        GCButton.SetActive(offersOutsideAccounts);
        PrivacyButton.SetActive(on && WebLinks.IsSet(WebLinks.Privacy));
        TermsButton.SetActive(on && WebLinks.IsSet(WebLinks.Terms));
        _developerSignIn.SetActive(on && !WebServiceController.instance.bIs_release_version);
    }

    /// <summary>A device that has never signed in may ask whether its player already has an account elsewhere.</summary>
    public void EnableDoYouHaveAccount()
    {
        if (!Prefs.HasKey(NotFirstTimeKey))
        {
            Canvas.ShowOkCancelPopupScreen(OkCancelPopupType.DO_YOU_HAVE_ACCOUNT);
        }
    }

    protected override void OnCreate() => ClaimInstance();

    protected override void OnStart()
    {
        WipeSettingsOnce();
        ToggleButtons(false);
        SwitchAudio(allowed: false);
        Listen();
        CheckLanguage();
        if (Prefs.HasKey(RegisterTimeKey))
        {
            Onboarding.OBState = OnBoardingState.Register;
        }

        if (!CheckServerRegister())
        {
            InitCheckServer();
        }
    }

    private static void WipeSettingsOnce()
    {
        if (!Prefs.HasKey(WipedKey))
        {
            Prefs.DeleteAll();
            Prefs.SetInt(WipedKey, 1);
        }
    }

    private static void SwitchAudio(bool allowed)
    {
        var audio = FmodLobbyController.instance;
        audio.ToggleSFX(allowed && audio.LoadPrefSFX());
        audio.ToggleMusic(allowed && audio.LoadPrefMusic());
    }

    private static void CheckLanguage()
    {
        var data = DataManager.instance;
        var key = $"{data.loginModel.id_user}Language";
        if (!Prefs.HasKey(key))
        {
            Prefs.SetString(key, data.GetLanguage(data.GetLocale()));
        }

        Languages.Use(Languages.Named(Prefs.GetString(key)));
    }

    /// <summary>A device that has fought the sensei, or has signed in before, does not fight him again.</summary>
    private static void SkipSenseiIfKnown()
    {
        if (Prefs.HasKey(OnboardingController.MetSenseiKey) || Prefs.HasKey(OnboardingController.FinishedSenseiKey))
        {
            Onboarding.OBState = OnBoardingState.None;
        }
        else if (StoredLoginType != LoginType.NONE)
        {
            Onboarding.OBState = OnBoardingState.None;
            Prefs.SetInt(NotFirstTimeKey, 1);
        }
    }

    private void Listen()
    {
        EventManager.StartListening(GameEvents.InitCheckServerWS, InitCheckServerCallBack);
        EventManager.StartListening(GameEvents.ErrorInitCheckServerWS, ErrorInitCheckServerCallBack);
        EventManager.StartListening(GameEvents.CreateLoginWS, InitGameAfterCreate);
        ListenForSignIn(GameEvents.LoginFacebook, GameEvents.ErrorLoginFacebook, "PopUP_Info_Text_2");
        ListenForSignIn(GameEvents.LoginGPS, GameEvents.ErrorLoginGPS, "PopUP_Info_Text_3");
        ListenForSignIn(GameEvents.LoginGC, GameEvents.ErrorLoginGC, "PopUP_Info_Text_4");
    }

    private void InitCheckServer()
    {
        bIsLoading = true;
        WebServiceController.instance.Init();
    }

    private void InitCheckServerCallBack()
    {
        bIsLoading = false;
        if (Onboarding.OBState == OnBoardingState.SenseiCombat)
        {
            SkipSenseiIfKnown();
        }

        switch (WebServiceController.instance.initModel!.status)
        {
            case 0:
                Canvas.EndLoadingScreen();
                AskForANewerGame();
                break;
            case 1 or 2:
                if (!LooksForReturningGuest())
                {
                    CheckAutoLogin();
                }

                break;
            default:
                RefuseEntry("PopUP_Maintenance");
                break;
        }
    }

    /// <summary>
    /// The rule's update popup offers only the store's page. A server that names no page the game may open, as a server of
    /// our own names none, leaves its quit as the way on, as when the server cannot be reached: its Update did nothing, and
    /// the player stood before a popup whose only button led nowhere.
    /// </summary>
    private void AskForANewerGame()
    {
        var (title, message) = (Loc.Text("OldVersion_Title"), Loc.Text("OldVersion_Text"));
        if (WebLinks.CanOpen(WebServiceController.instance.initModel!.google_play_url))
        {
            SetPopUpUpdateVersion(title, message);
        }
        else
        {
            SetPopUpExitGame(title, message);
        }
    }

    private void ErrorInitCheckServerCallBack() => RefuseEntry("PopUP_CheckConnection");

    private void RefuseEntry(string reasonKey)
    {
        bIsLoading = false;
        Canvas.EndLoadingScreen();
        SetPopUpExitGame(Loc.Text("PopUP_Info_Title"), Loc.Text(reasonKey));
    }

    private void CheckAutoLogin()
    {
        CheckIsNewUser();
        if (Onboarding.OBState == OnBoardingState.SenseiCombat)
        {
            Onboarding.InitSenseiDungeon();
            return;
        }

        SwitchAudio(allowed: true);
        if (Onboarding.OBState != OnBoardingState.Register)
        {
            ToggleButtons(true);
        }

        SignInAsLastTime();
    }

    private void CheckIsNewUser() => GuestButton.Caption.Text =
        HasAccount ? $"{Loc.Text("GuestUser_1")} {Prefs.GetString(LoginKind.UsernameKey)}" : Loc.Text("NewGuestUser");
}
