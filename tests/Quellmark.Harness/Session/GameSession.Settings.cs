namespace Quellmark.Harness;

public sealed partial class GameSession
{
    /// <summary>A device past the sensei and signed in to nothing, standing at the title.</summary>
    public static GameSession AtTitle()
    {
        var game = NewDevice();
        game.Settings[InitGame.WipedKey] = game.Settings[OnboardingController.MetSenseiKey] = "1";
        return game.Start().WaitForScene(GameScenes.Login);
    }

    public GameSession OpenSettings()
    {
        Tap("Settings");
        WaitFor("IdUserButton");
        return this;
    }

    /// <summary>Chooses a language in the settings, waits for the lobby rebuilt in it, and closes the settings.</summary>
    public GameSession SpeakIn(string language)
    {
        OpenSettings().Tap("Language");
        Tap(language);
        Tap("Settings_Accept");
        WaitForScene(GameScenes.Lobby).WaitFor("IdUserButton");
        Tap("Back");
        return this;
    }

    /// <summary>Types into the field that has the focus, and submits it.</summary>
    public void Answer(string text)
    {
        Type(text);
        Press(Key.Enter);
    }

    /// <summary>Waits for a notice and closes it.</summary>
    public void Dismiss(string textKey)
    {
        WaitFor(textKey);
        Tap("Kit_Ok");
        WaitForGone(textKey);
    }

    /// <summary>Presses a settings button and says yes to both of its questions.</summary>
    public void ConfirmTwice(string button)
    {
        Tap(button);
        Wait(0.5f);
        Tap("Settings_Continue");
        Tap($"{button}_Confirm");
    }
}
