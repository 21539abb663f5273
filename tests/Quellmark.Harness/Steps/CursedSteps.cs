namespace Quellmark.Harness;

/// <summary>The taps that lead through the classic cursed dungeon.</summary>
public static class CursedSteps
{
    extension(GameSession game)
    {
        /// <summary>The play screen's cursed card, then the classic dungeon's floors.</summary>
        public void OpenCursedFloors()
        {
            game.Tap("Play");
            game.Tap("CursedDungeon");
            game.Tap("ClassicCursed");
            game.WaitFor("Floor1");
        }

        /// <summary>Wins the floor being played and takes the run home, sending the merchant away if he comes.</summary>
        /// <param name="merchant">Called when the merchant comes, before he is sent away.</param>
        public void TakeCursedRunHome(Action? merchant = null)
        {
            game.PlayRun(until: () => game.CanTap("Leave"));
            game.WaitFor("Leave");
            game.Wait(1);
            game.Tap("Leave");
            game.Wait(1.5f);
            if (game.CanTap("MerchantLeave"))
            {
                merchant?.Invoke();
                game.Tap("MerchantLeave");
            }
        }
    }
}
