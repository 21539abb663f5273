namespace Quellmark.Game.App;

// A settings file that could not be read is set aside, and with it all that the device knew of its player: that the
// opening was played, and how they signed in. Before the opening plays again, the device's guest is looked for on the
// server. A player whose account has passed the opening goes straight back in, and is told once what happened.
public sealed partial class InitGame
{
    /// <summary>The device setting that says the player has been told that the settings were reset.</summary>
    public const string ResetToldKey = "SettingsResetTold";

    /// <summary>The funnel step that an account stands on once its samurai has a name: the opening lies behind it.</summary>
    private const int OpeningPassedStep = 8;

    private static bool IsResetUntold => Prefs.WereSetAside && !Prefs.HasKey(ResetToldKey);

    /// <summary>Called with the server's answer: an account whose player record has no e-mail does not exist.</summary>
    internal void TakeReturningGuest(LoginModel guest)
    {
        bIsLoading = false;
        Prefs.SetInt(ResetToldKey, 1);
        var hasPassedOpening = guest.email.Length > 0 && guest.last_tutorial_funnel.id >= OpeningPassedStep;
        if (hasPassedOpening)
        {
            RememberReturningGuest(guest.username);
        }

        Canvas.EndLoadingScreen();
        var text = hasPassedOpening ? $"{Loc.Text("SettingsReset_Text")} {Loc.Text("SettingsReset_Kept")}" : Loc.Text("SettingsReset_Text");
        Kit.Notice("SettingsReset_Title", text, dismissed: CheckAutoLogin).Named("SettingsReset").Spawn();
    }

    /// <summary>Looks for the device's guest when the settings were reset and the opening would start again.</summary>
    private bool LooksForReturningGuest()
    {
        if (Onboarding.OBState != OnBoardingState.SenseiCombat || !IsResetUntold)
        {
            return false;
        }

        bIsLoading = true;
        ServerController.instance.FindReturningGuest();
        return true;
    }

    /// <summary>Stores what the device would have known had its settings stayed whole, so that it signs in as before.</summary>
    private static void RememberReturningGuest(string username)
    {
        Onboarding.OBState = OnBoardingState.None;
        Prefs.SetInt(OnboardingController.MetSenseiKey, 1);
        Prefs.SetInt(OnboardingController.FinishedSenseiKey, 1);
        Prefs.SetInt(NotFirstTimeKey, 1);
        Prefs.SetString(GuestKey, Device.Id);
        Prefs.SetString(LoginKind.UsernameKey, username);
        Prefs.SetInt(LoginKind.TypeKey, (int)LoginType.Guest);
        Prefs.Save();
    }
}
