namespace Quellmark.Journeys;

/// <summary>A screen whose first reading is refused as it opens.</summary>
internal static class RefusedOpeningSteps
{
    extension(GameSession game)
    {
        /// <summary>
        /// Starts the game with every request to <paramref name="endpoint"/> turned down, opens the screen with a tap on
        /// <paramref name="opener"/> and leaves the refusal: the reading was asked once, the screen does not stand blank and
        /// the lobby takes taps. The endpoint answers again afterwards.
        /// </summary>
        /// <param name="screen">The screen that its reading fills.</param>
        /// <param name="blank">The failure's message for a screen left standing blank.</param>
        public void OpenWithItsReadingRefused(string endpoint, string opener, string screen, string blank)
        {
            var line = default(RefusingLine)!;
            game.Network = direct => line = new RefusingLine(direct, endpoint);
            game.Start().WaitForScene(GameScenes.Lobby);
            game.Tap(opener);
            game.Tap("RefusalBack");
            game.Wait(1);
            Assert.Equal(1, line.Refused);
            Assert.False(game.Sees(screen), blank);
            Assert.True(game.CanTap("Play"));

            line.IsRefusing = false;
        }
    }
}
