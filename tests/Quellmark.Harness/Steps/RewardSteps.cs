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
    }
}
