/*
 * Leads from the lesson's last dialogue to the lobby or to the naming. With BGW set, EndLesson
 * shows YearsLater and loads the lobby; otherwise it shows FewMonths and loads the login scene.
 * CheckRegister handles the end of both register dialogues and tells them apart by FirstRegister,
 * which InitConversation1Register clears beforehand.
 */
namespace Quellmark.Game.LiveOps;

// From the end of the lesson to the naming of the samurai.
public sealed partial class OnboardingController
{
    private const int RegisterFunnelStep = 7;

    private readonly Interlude FewMonths = new("Onboarding_FewMonths");
    private readonly Interlude YearsLater = new("Onboarding_YearsLater");

    /// <summary>The first of the two register dialogues has ended.</summary>
    private bool FirstRegister;

    public void InitConversation1Register()
    {
        // The sensei's armour was only lent.
        AppController.BlankOutfit().CopyTo(AppController.instance._Elements, 0);
        FirstRegister = false;
        Play("Conversation_Register");
    }

    public void InitConversation2Register() => Play("Conversation_Register2");

    /// <summary>The loading screen has gone.</summary>
    public void FalseFew() => FewMonths.FadeOut();

    private void EndLesson()
    {
        NDCGO.SetActive(false);
        if (BGW)
        {
            YearsLater.FadeIn();
            // Taps count only after one second, when the half-second fade is over; without a tap
            // the page moves on at three.
            After(1, () => YearsLater.Root.Tapped = PressYearsLater);
            After(3, PressYearsLater);
        }
        else
        {
            BlockInput(true);
            After(0.5f, cooldownRegister);
        }
    }

    private void cooldownRegister()
    {
        FewMonths.FadeIn();
        BlockInput(false);
        OBState = OnBoardingState.Register;
        WebServiceController.instance.CompleteTutorialFunnel(RegisterFunnelStep);
        // The wait outlasts the fade, so the page is fully opaque before the scene changes.
        After(1.75f, Canvas.LoadLoginScene);
    }

    private void PressYearsLater()
    {
        // After a tap at two seconds, the timer set for three would otherwise load the lobby
        // again.
        Cancel(PressYearsLater);
        YearsLater.SetActive(false);
        OBState = OnBoardingState.LoopDungeon;
        WebServiceController.instance.loginType = LoginType.Debug;
        FmodLobbyController.instance.ToggleMusic(false);
        Canvas.LoadLobbyScene();
    }

    private void CheckRegister()
    {
        NDCGO.SetActive(false);
        if (FirstRegister)
        {
            InitGame.instance.CanChangeScene();
            return;
        }

        FirstRegister = true;
        Prefs.SetInt(MetSenseiKey, 1);
        InitGame.instance.SetInsertRegister();
    }
}
