namespace Quellmark.Game.App;

// A new player names their samurai between two dialogues. The lobby loads once the second dialogue has ended and the
// server has made the account, in whichever order those come.
public sealed partial class InitGame
{
    private bool Endconversation;
    private bool EndService;

    /// <summary>The first dialogue has ended.</summary>
    public void SetInsertRegister() => FakeInsertName.Open(Loc.Text("InsertText_Title_UsernamePopup"));

    /// <summary>The second dialogue has ended.</summary>
    public void CanChangeScene()
    {
        AppController.instance.InitGame = true;
        if (EndService)
        {
            Canvas.LoadLobbyScene();
        }
        else
        {
            Canvas.LoadingScreen.Show();
        }

        Endconversation = true;
    }

    public void SetPopUpInsertUsername(string title) => PopupInsertName.Open(title);

    private bool CheckServerRegister()
    {
        if (Onboarding.OBState != OnBoardingState.Register)
        {
            return false;
        }

        Prefs.SetInt(RegisterTimeKey, 1);
        FakeLobby.SetActive(true);
        GeneralObject.SetActive(false);
        Canvas.EndLoadingScreen();
        Onboarding.InitConversation1Register();
        SwitchAudio(allowed: true);
        return true;
    }

    private void NextStepRegister(string name)
    {
        FakeInsertName.SetActive(false);
        Onboarding.InitConversation2Register();
        AppController.instance.InitGame = true;
        DataManager.instance.IsInCreateAccount = true;
        InsertUsername(name);
    }

    private void InsertUsername(string name)
    {
        WebServiceController.instance.UsernameRegister = name;
        WebServiceController.instance.IsNewGuest = true;
        PopupInsertName.SetActive(false);
        Prefs.DeleteKey(GuestKey);
        LoginWithGuest();
    }

    private void InitGameAfterCreate()
    {
        AppController.instance.InitGame = true;
        Prefs.DeleteKey(RegisterTimeKey);
        if (Endconversation)
        {
            Canvas.LoadLobbyScene();
        }

        EndService = true;
    }
}
