namespace Quellmark.Harness;

/// <summary>The taps that put away what a purchase or a claim has granted.</summary>
public static class RewardSteps
{
    extension(GameSession game)
    {
        /// <summary>Closes the rewards popup once it shows, through its page before the rewards where it has one.</summary>
        public void CloseReward()
        {
            game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
            game.Wait(1);
            if (game.Sees("NextStep"))
            {
                game.Tap("NextStep");
                game.WaitFor("CloseReward");
                game.Wait(1);
            }

            game.Tap("CloseReward");
            game.WaitForGone("CloseReward");
        }

        /// <summary>
        /// Taps a control and watches, frame by frame until the condition holds, whether claimed icons fly to the header:
        /// a flight lasts less than a player's pause after a tap, so looking once afterwards would miss it.
        /// </summary>
        public bool FliesUntil(string control, Func<bool> until)
        {
            var flew = false;
            game.TapAt(Driver.MiddleOf(game.Reach(control)));
            game.WaitUntil(() =>
            {
                flew |= game.Sees("ClaimedIcon");
                return until();
            });
            return flew;
        }
    }
}
