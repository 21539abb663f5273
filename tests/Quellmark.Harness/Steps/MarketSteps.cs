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

        /// <summary>Opens a mode's store page, "Dojo", "Demon" or "Raid", once its goods have come.</summary>
        public void OpenModeStore(string tab)
        {
            game.TapAndSettle("Footer > Market");
            game.Wait(0.6f);
            game.TapAndSettle($"{tab}Tab");
            game.WaitFor("GeneralStore");
        }

        /// <summary>Opens the confirmation of one product of the open sub-store, by its id.</summary>
        public void AskToBuy(string store, uint product)
        {
            game.WaitFor($"{store} > Product{product} > BuyProduct");
            game.Tap($"{store} > Product{product} > BuyProduct");
            game.WaitFor("ConfirmBuy");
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
