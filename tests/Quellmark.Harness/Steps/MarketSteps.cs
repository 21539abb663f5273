namespace Quellmark.Harness;

/// <summary>The taps that lead through the market.</summary>
public static class MarketSteps
{
    extension(GameSession game)
    {
        /// <summary>The tab is "Potions", "Goro" or "Saya".</summary>
        public void OpenMarket(string tab = "Potions")
        {
            game.TapAndSettle("Footer > Market");
            game.SwitchMarket(tab);
        }

        public void SwitchMarket(string tab)
        {
            game.Wait(0.6f);
            game.TapAndSettle($"{tab}Tab");
            game.WaitFor(tab == "Saya" ? "BuyOne" : "Offer0");
        }

        public void BuyOffer(int position)
        {
            game.Tap($"Offer{position}");
            game.TapAndSettle("ConfirmBuy");
        }

        /// <summary>Opens the chest that is falling, and every gem in it.</summary>
        public void RevealChest()
        {
            game.WaitFor("Saya_TapToOpen");
            game.Tap(nameof(BoxSummonElement));
            game.Tap("Saya_Skip");
            game.WaitFor("Saya_Continue");
        }
    }
}
