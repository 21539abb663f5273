namespace Quellmark.Journeys;

/// <summary>The set that a chest of Saya's older store holds, seen on the samurai, and the way back to the store.</summary>
public sealed class OlderChestPreviewJourneys
{
    /// <summary>
    /// Back from a chest's preview leads to the older store again, on its chest, and the store's own back to where it was
    /// opened. Opened from the lobby's timed chest cell, the preview's back showed an empty market (its tabs and no page)
    /// with the footer on home; opened from Saya's page, it dropped the store for the market's page.
    /// </summary>
    [Journey("older-chests-preview-back-to-the-store")]
    public void BackFromAChestsPreviewLeadsToTheStoreAndOnToWhereItWasOpened()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("NewLobbyScreen > ChestOffer");
        PreviewAndComeBack(game, "from the lobby's chest cell");
        Assert.True(game.CanTap("NewLobbyScreen > Play"), "The older store's back did not lead to the home page that it was opened over.");

        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        PreviewAndComeBack(game, "from Saya's page");
        Assert.True(game.CanTap("OlderChests"), "The older store's back did not lead to Saya's page that it was opened from.");
    }

    private static void PreviewAndComeBack(GameSession game, string from)
    {
        game.WaitFor("CentralChest");
        game.Wait(1);
        game.TapAndSettle("NextOlderChest");
        var chest = game.Shown.OfType<Label>().First(label => label.Name == "OlderChestName").PlainText;
        game.Tap("OlderPreview");
        game.Tap("PreviewScreen > Back");
        game.Wait(1);
        Assert.True(game.CanTap("OlderPreview"), $"Back from the preview opened {from} did not lead to the older store.");
        Assert.Equal(chest, game.Shown.OfType<Label>().First(label => label.Name == "OlderChestName").PlainText);
        game.Tap("SayaShopController > Back");
        game.Wait(1);
    }
}
