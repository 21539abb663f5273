using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>A question of a price that moved while it stood open.</summary>
internal static class MovedPriceSteps
{
    extension(GameSession game)
    {
        /// <summary>
        /// Confirms at the price of before: nothing is paid, the question says that its price moved and shows the new one on
        /// its button, to be confirmed again.
        /// </summary>
        /// <param name="held">What the purse holds before the confirmation.</param>
        /// <param name="shot">The name of a screenshot taken of the moved price, if one is wanted.</param>
        public void ConfirmAtMovedPrice(string button, Goods purse, long held, long price, string? shot = null)
        {
            game.Tap(button);
            game.Wait(1);
            Assert.Equal(held, game.Account.Count(purse));
            game.WaitFor("PriceMoved");
            if (shot is not null)
            {
                game.Shot(shot);
            }

            game.WaitFor($"{button} > {Loc.Number(price)}");
        }
    }
}
