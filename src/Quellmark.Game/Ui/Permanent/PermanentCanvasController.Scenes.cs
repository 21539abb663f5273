namespace Quellmark.Game.Ui;

// Every scene change shows the loading screen, which stays until the new scene calls EndLoadingScreen.
public sealed partial class PermanentCanvasController
{
    /// <summary>Time for the loading screen to cover the scene that is being left.</summary>
    private const float CoverSeconds = 0.5f;

    /// <summary>
    /// Each change of scene is numbered, and one that waits for its cover goes ahead only if none was asked for since: a
    /// sign-out in the second before a dungeon opened once let the dungeon open over the sign-in, with nobody's run in it.
    /// </summary>
    private int _sceneChange;

    /// <summary>The change of scene that waits for its cover, if any.</summary>
    private int _dueChange = -1;

    /// <summary>Whether a scene waits for the loading screen to cover this one, to open next.</summary>
    public bool LoadsAScene => _dueChange == _sceneChange;

    private static PopUpController Popups => PopUpController.instance;

    /// <summary>
    /// Keeps the popup queue, so that a level gained in a run is shown in the lobby. A demon boss fight's result goes with
    /// its fight: left standing by a refusal's way out of the fight, it offered the fight again over the lobby, and the
    /// start that the server took there opened no fight. A boss that a run uncovered is still announced in the lobby.
    /// </summary>
    public void LoadLobbyScene()
    {
        (_dialogs.GetValueOrDefault(typeof(DemonBossAppearedController)) as DemonBossAppearedController)?.LeaveWithTheFight();
        DataManager.instance.AutomaticCursedDungeon = false;
        Time.Scale = 1;
        FmodDungeonController.instance?.StopAllSFX();
        CheckUnload();
        CoverAndLoad(GameScenes.Lobby);
    }

    /// <summary>The training dojo, behind the loading screen.</summary>
    public void LoadTrainingDojo()
    {
        AppController.instance._DInf.EnterRun(DataManager.instance._DungeonType);
        Popups.CloseAll();
        OpenScreenforDungeon();
        AfterRealTime(CoverSeconds, CheckUnload);
        LoadAfter(2 * CoverSeconds, () => Scenes.Load(GameScenes.Dojo));
    }

    /// <summary>The fight opens at the clock's pace, whatever the last one ran at: its speed is chosen in it.</summary>
    public void LoadDungeonScene()
    {
        Time.Scale = 1;
        Popups.CloseAll();
        DataManager.instance.RestartInfoServices();
        AppController.instance._DInf.EnterRun(DataManager.instance._DungeonType);
        OpenScreenforDungeon();
        AfterRealTime(CoverSeconds, CheckUnload);
        LoadAfter(FightPace.SceneCoverSeconds, EnterDungeon);
    }

    /// <summary>None of the dialogs of the session that is left stays open over the sign-in.</summary>
    public void LoadLoginScene()
    {
        CloseDialogs();
        Popups.ForgetAll();

        // The sign-in would otherwise open paused after a paused fight, and fast after an automatic one.
        Time.Scale = 1;
        CoverAndLoad(GameScenes.Login);
    }

    public void LoadDemoStoreScene()
    {
        AssetBundleController.instance.UnLoadLobbyNoIcons();
        LoadStore();
    }

    public void LoadDemoStoreSceneLoader()
    {
        AssetBundleController.instance.LoadIcons();
        LoadStore();
    }

    public void LoadOniSummon()
    {
        CheckUnload();
        CoverAndLoad(GameScenes.OniSummon);
    }

    public void LoadSceneLoader(SceneLoaderType _scene)
    {
        if (_scene != SceneLoaderType.None)
        {
            CombatGameController.instance.PC.DestroyAllParticle();
        }

        DataManager.instance._load_type = _scene;
        LoadingScreen.Show();
        _sceneChange++;
        Scenes.Load(GameScenes.SceneLoader);
    }

    /// <summary>Shows the loading screen for the short time, while the server is asked for a dungeon.</summary>
    public void OpenScreenforDungeon()
    {
        LoadingScreen.SetLowTime();
        LoadingScreen.Show();
    }

    public void EndLoadingScreen()
    {
        Popups.CheckListPopUP();
        if (LoadingScreen.IsShown)
        {
            LoadingScreen.Close();
        }
    }

    /// <summary>Forgets the player's session and leaves for the login scene.</summary>
    public void Exit() => ResetAndLeave(staysSignedIn: false);

    /// <summary>
    /// As <see cref="Exit"/>, after a long pause or on a new day. A Google Play Games player stays signed in, and the next
    /// lobby opens on the state that the game holds, unless a request is not over: given up to the error popup or still on
    /// its way, the server may have carried it out, and that lobby showed the purse from before it. So too a redemption
    /// given up to the warning that promises the next sign-in.
    /// </summary>
    public void ExitSleep()
    {
        ResetAndLeave(
            staysSignedIn: WebServiceController.instance.loginType == LoginType.GooglePlayGames && !ServerController.instance.Outstanding.Any()
                && !Redemptions.instance.OwesASignIn);
        AppController.instance.KeptAcrossAbsence = AppController.instance.InitGame;
    }

    /// <summary>The error popup's retry: what it holds goes out again, unless the server would take it for a new action.</summary>
    public void Resend()
    {
        if (ServerController.instance.CanReSend)
        {
            ServerController.instance.ReSend();
        }
        else
        {
            Exit();
        }
    }

    private static void CheckUnload()
    {
        if (Scenes.ActiveName == GameScenes.Lobby)
        {
            AssetBundleController.instance.UnloadLobby();
        }
    }

    private static void EnterDungeon()
    {
        CombatGameController.instance?.UIDectector.EnableInput = false;
        Scenes.Load(GameScenes.Dungeon);
    }

    private void LoadStore()
    {
        Popups.CloseAll();
        LoadingScreen.SetLowTime();
        CoverAndLoad(GameScenes.Store);
    }

    // Every device loads the lobby the same way, in one step at the end of a frame: there is no slower road to spare a weak one.
    private void CoverAndLoad(string scene)
    {
        LoadingScreen.Show();
        LoadAfter(CoverSeconds, () => Scenes.Load(scene));
    }

    // The cover's wait is the screen's, not the fight's: a paused run holds the fight's time at nought while it is left.
    private void LoadAfter(float seconds, Action load)
    {
        var change = _dueChange = ++_sceneChange;
        AfterRealTime(seconds, () =>
        {
            if (change == _sceneChange)
            {
                _dueChange = -1;
                load();
            }
        });
    }

    private void ResetAndLeave(bool staysSignedIn)
    {
        _sceneChange++;
        ServerController.instance.RestartIDGeneration();
        ClosePopUpPotions();
        DataManager.instance.RestartTempStats();
        DataManager.instance.gom?.oni_list.Clear();
        Popups.ForgetAll();
        Popups.CloseAllPopUP();

        var onboarding = OnboardingController.instance;
        onboarding.inTutorial = false;
        AppController.instance.InitGame &= staysSignedIn;
        if (!AppController.instance.InitGame)
        {
            // The next lobby signs in afresh: until then nothing goes out with the token of this sitting, and the next to
            // sign in may be another account, as after a sign-out.
            ServerController.instance.SignOut();
            SettingsController.ForgetSession();
        }

        onboarding.OBState = OnBoardingState.SenseiCombat;
        onboarding.PHC.SetFalseAllImage();

        ServerController.instance.Exit();
        WebServiceController.instance.ConectingFalse();
        Popups.ForgetAll();
        CloseDialogs();
    }

    // A dialog of the session that is ending must not hang over the next one.
    private void CloseDialogs()
    {
        foreach (var dialog in _dialogs.Values.ToList())
        {
            dialog.SetActive(false);
        }
    }
}
