namespace Quellmark.Journeys.Lobby;

/// <summary>The settings that the top bar's portrait opens over any tab.</summary>
public sealed class HeaderSettingsJourneys
{
    /// <summary>
    /// Opened over a tab other than home, the settings stayed up once another tab was chosen: the armory drew its pieces
    /// and stats over them, and the market, the demons and the forge lay beneath them.
    /// </summary>
    [Journey("settings-from-the-top-bar-close-with-their-tab")]
    public void SettingsOpenedFromThePortraitGoWhenAnotherTabIsChosen()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        foreach (var (from, to) in new[] { ("Demons", "Armory"), ("Market", "Demons"), ("Forge", "Market"), ("Demons", "Forge") })
        {
            game.TapAndSettle($"Footer > {from}");
            game.Tap("HeaderRefs > Portrait");
            game.WaitFor("IdUserButton");
            game.TapAndSettle($"Footer > {to}");
            Assert.False(game.Sees("IdUserButton"), $"The settings opened over {from} stayed up over {to}.");
        }
    }
}
