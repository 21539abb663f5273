namespace Quellmark.Harness;

/// <summary>The taps that lead to the play screen's modes.</summary>
public static class PlaySteps
{
    extension(GameSession game)
    {
        /// <summary>From the lobby's home page, a mode's card on the play screen.</summary>
        public void OpenMode(string mode)
        {
            game.Tap("NewLobbyScreen > Play");
            game.Tap($"PlayScreenController > {mode}");
        }
    }
}
