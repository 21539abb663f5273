namespace Quellmark.Journeys;

/// <summary>A new language that the server turns down.</summary>
public sealed class RefusedLanguageJourneys
{
    private const string Endpoint = "change_locale_language.php";

    /// <summary>
    /// The refusal says why, and the language in use stays what the server holds: on the settings' button, at their next
    /// opening and after a restart. The pick was kept on the device before the answer came, so the button named it at once
    /// and the next opening of the settings switched the lobby to it, beside the server's names in the old one.
    /// </summary>
    [Journey("settings-language-refused")]
    public void A_refused_language_is_named_nowhere_and_kept_nowhere()
    {
        var (game, line) = GameSession.InLobbyRefusing(Endpoint);
        using (game)
        {
            game.OpenSettings().Tap("Language");
            game.Tap(nameof(GameLanguage.French));
            game.Tap("Settings_Accept");
            game.WaitFor("RefusalPopup");
            game.Tap("RefusalBack");
            game.WaitForGone("RefusalPopup");
            Assert.Equal(1, line.Refused);
            SpeaksEnglish(game, "after the refusal");

            game.Escape();
            game.OpenSettings();
            SpeaksEnglish(game, "at the settings' next opening");

            game.Escape();
            game.RestartInLobby().OpenSettings();
            SpeaksEnglish(game, "after a restart");
            Assert.Equal("US", game.Account.UserData.locale_language);
        }
    }

    private static void SpeaksEnglish(GameSession game, string when)
    {
        var button = game.Shown.OfType<TextButton>().Single(button => button.Name == "Language").Caption.Text;
        Assert.True((GameLanguage.English, Languages.ShownName(GameLanguage.English)) == (AppController.instance.lang, button),
            $"{when} the game speaks {AppController.instance.lang} and its settings name {button}");
    }
}
