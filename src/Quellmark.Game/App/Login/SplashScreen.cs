namespace Quellmark.Game.App;

/// <summary>Runs on every entry into the lobby: signs in if need be, fills the client's data and starts the lobby.</summary>
public sealed partial class SplashScreen : Component
{
    private const float LoadSeconds = 1.25f;
    private const string LastNewsKey = "last_id_server_news";

    /// <summary>This entry made a fresh login, so the day's popups are still to be queued.</summary>
    private bool PopUpInit;

    private static DataManager Data => DataManager.instance;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    private static PermanentCanvasController Permanent => PermanentCanvasController.instance;

    private static OnboardingController Onboarding => OnboardingController.instance;

    /// <summary>Asks the server for a dungeon; its scene is loaded when the reply comes.</summary>
    public void LoadDungeon(int idDungeon)
    {
        Data.LastIdDungeon = idDungeon;
        Database.instance.dungeonModel = null;
        ServerController.instance.Dungeon(idDungeon);
    }

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.LoginWS, Login);
        EventManager.StartListening(GameEvents.LoginGPS, Login);
        EventManager.StartListening(CampaignRequests.Dungeon.Success, FinishLoadDungeon);
        var app = AppController.instance;

        // A lobby that opens while no account is signed in signs in, whatever the flag says: a lobby left for the title
        // just as it opened may have set it again behind the leaving, and every request of this one would be dropped.
        if (app.InitGame && !ServerController.instance.IsSignedOut)
        {
            app._DropedElements.Clear();
            app._DropedElementsCursed.Clear();
            Database.instance.FillDataPlayer();
            Permanent.LoadingScreen.Show();
            Precheck();
            ReadAfterAbsence(app);
        }
        else
        {
            app.KeptAcrossAbsence = false;
            Prefs.SetInt("AppearLite", 0);
            PopUpInit = true;
            ServerController.instance.Login();
        }
    }

    /// <summary>
    /// Changed on purpose: a lobby entered with the sitting kept sends no sign-in, but one kept across a long absence reads
    /// the player again, quietly. On the state held from before, it drew a demon boss season that had ended meanwhile.
    /// </summary>
    private static void ReadAfterAbsence(AppController app)
    {
        if (app.KeptAcrossAbsence)
        {
            app.KeptAcrossAbsence = false;
            ServerController.instance.ReadOwnStateQuietly();
        }
    }

    /// <summary>One item at each login, the first that the player has not seen.</summary>
    private static void News()
    {
        if (!Onboarding.BGW && Data.loginModel.server_news.Find(news => news.id > Prefs.GetInt(LastNewsKey)) is { } item)
        {
            PopUpController.instance.ActivatePopUp(PopUpType.InfoPopUp, item.title, item.description, 3);
            Prefs.SetInt(LastNewsKey, (int)item.id);
        }
    }

    private static void UseServerLanguage()
    {
        SpeakServerLanguage();
        Permanent.LoadingScreen.InitTips();
    }

    private static void SpeakServerLanguage()
    {
        var language = Languages.Named(Data.GetLanguage(Data.loginModel.locale_language));

        // The device keeps the server's word over its own last pick, which the other device may have changed since.
        SettingsController.SavePrefLan(language);
        Languages.Use(language);
    }

    private void Login()
    {
        // The account's language before anything that the sign-in puts up: a text made in the device's would stay in it.
        SpeakServerLanguage();
        EventManager.TriggerEvent(GameEvents.CheckNotification);
        Prefs.DeleteKey(InitGame.RegisterTimeKey);
        News();
        CutRunNotice.Tell();
        Precheck();
        AppController.instance.LoadSlotsData();
        Lobby.PostLogin();
    }

    private void FinishLoadDungeon()
    {
        PopUpController.instance.PopUpError.Hide();
        Permanent.LoadDungeonScene();
    }

    private void Precheck()
    {
        AssetBundleController.instance.LoadLobbyCoroutines();
        After(LoadSeconds, FinishGetActList);
    }

    private void FinishGetActList()
    {
        // The account was left while the lobby opened: the next lobby signs in afresh, and this one is on its way out.
        if (ServerController.instance.IsSignedOut)
        {
            return;
        }

        if (PopUpInit)
        {
            PopUpInit = false;
            PopUpController.instance.CheckPopUpsInLogin();
        }

        AppController.instance.InitGame = true;
        UseServerLanguage();
        Data.loginModel.has_user_need_to_see_division_results &= Data.loginModel.level > 1;
        Database.instance.FillDataServer();
        AssetBundleController.instance.LoadLobby();
        if (!Onboarding.BGW)
        {
            ConvertStateBackEndToFrontEnd();
        }

        // The moment worth a rating waits out a forced lesson, as the login's prompts do: met at the demon lesson's summon, the
        // prompt stood under the sensei's next words. It stays armed for a lobby after the lessons.
        if (Data.RateUsBool && Data.GetRateUs() && !Data.IsInALesson())
        {
            Permanent.RateUsGO.SetActive(true);
        }

        Lobby.Init();
        RouteToPendingMode();
        RouteToPendingScreen();
        Permanent.CheckHaveMissionAppearsAvailable();
        CheckDemonBossTicket();
    }
}
