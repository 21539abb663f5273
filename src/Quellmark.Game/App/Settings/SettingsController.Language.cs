namespace Quellmark.Game.App;

// A new language is stored on the server; once it has taken it, on the device too, and the lobby is built again in it.
// Until then the game goes on in the language it speaks: a refused change leaves nothing of the pick behind.
public sealed partial class SettingsController
{
    private GameLanguage _tempLanguage;

    private static string LanguageCodeKey => $"{PlayerId}bis_lan_en";

    private static void LoadPrefLang()
    {
        if (Languages.FromCode(Prefs.GetInt(LanguageCodeKey, -1)) is { } language)
        {
            Languages.Use(language);
        }
    }

    /// <summary>Keeps the player's language on the device, for the screens before the next sign-in.</summary>
    internal static void SavePrefLan(GameLanguage language)
    {
        Prefs.SetInt(LanguageCodeKey, Languages.CodeOf(language));
        Prefs.SetString($"{PlayerId}Language", language.ToString());

        // What the program says before the game's tables are read, such as that the saved game is damaged, speaks it too.
        Prefs.SetString(Languages.LastSpokenKey, language.ToString());
        Prefs.Save();
    }

    private void CallBackLanguage()
    {
        SavePrefLan(_tempLanguage);
        Languages.Use(_tempLanguage);
        ServerController.instance.RestartIDGeneration();
        Data.RestartTempStats();
        PopUpController.instance.PopUpError.Hide();
        OnboardingController.instance.inTutorial = false;
        App.InitGame = false;
        OnboardingController.instance.PHC.SetFalseAllImage();
        Data.BackToSettings = true;
        Canvas.LoadLobbyScene();
    }

    private void ToggleLanguagePopUp()
    {
        LoadPrefLang();
        // The list opens on the language in use, not on the last pick: accepting it untouched would else switch a player
        // who never chose to English.
        ToggleLanguage(App.lang);
        LanguagePopUP.SetActive(!LanguagePopUP.ActiveSelf);
    }

    private void ToggleLanguage(GameLanguage picked)
    {
        _tempLanguage = picked;
        foreach (var (language, row) in _languageRows)
        {
            Mark(row, language == picked);
        }
    }

    private void AcceptLanguage()
    {
        LanguagePopUP.SetActive(false);
        ServerController.instance.ChangeLocaleLanguage(Languages.LocaleOf(_tempLanguage));
    }
}
