using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Saya's older store without its list: on its way, or refused.</summary>
public sealed class OlderChestListJourneys
{
    private const string ListEndpoint = "get_product_chest_girl_store.php";

    /// <summary>
    /// The store's list is refused: the refusal says why, and its Back leaves Saya's page of the market, not a store of no
    /// chest whose buttons still pressed and whose waiting sign stayed for good. The next opening asks again and is sold.
    /// </summary>
    [Journey("older-chests-refused-list-leaves-the-store")]
    public void ARefusedListLeavesTheStoreAndTheNextOpeningAsksAgain()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, ListEndpoint);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("RefusalReason");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(game.Sees("OlderChests_Title"), "The older store stays open with no chest after its list was refused.");
        Assert.False(game.Sees("Festivity_Connecting"), "The store's waiting sign stays up after its list was refused.");
        game.WaitFor("Saya_Levels");

        line.IsRefusing = false;
        game.Tap("OlderChests");
        game.WaitFor("The moon-viewing chest");
        Assert.True(game.CanTap("BuyOneOlder"));
    }

    /// <summary>
    /// While the list is on its way there is no chest, and nothing that acts on one presses: the buttons once pressed all
    /// the same, and offered a chest of nothing for nought.
    /// </summary>
    [Journey("older-chests-waiting-presses-nothing")]
    public void NothingThatActsOnAChestPressesWhileTheListIsOnItsWay()
    {
        string[] controls = ["BuyOneOlder", "BuyFiveOlder", "OlderRates", "OlderPreview", "ChooseAct", "NextOlderChest"];
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new SlowLine(direct, ListEndpoint, line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("Festivity_Connecting");
        Assert.Equal([], controls.Where(game.CanTap));

        SlowLine.Release(line);
        game.WaitFor("The moon-viewing chest");
        Assert.Equal(controls, controls.Where(game.CanTap));
    }

    /// <summary>
    /// The list of another act is refused: the store shows again the list it had, at its own act, where it once stood empty
    /// with its waiting sign for good.
    /// </summary>
    [Journey("older-chests-refused-act-keeps-the-list")]
    public void ARefusedChangeOfActShowsTheListThatWasThere()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, ListEndpoint) { IsRefusing = false };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("The moon-viewing chest");
        var act = SayaShopController.instance!.ActSelected;

        line.IsRefusing = true;
        game.Tap("ChooseAct");
        game.Tap("OlderAct1");
        game.Tap("RefusalBack");
        game.WaitFor("The moon-viewing chest");
        Assert.Equal(act, SayaShopController.instance.ActSelected);
        Assert.False(game.Sees("Festivity_Connecting"), "The store's waiting sign stays up after a refused change of act.");
        Assert.True(game.CanTap("BuyOneOlder"));
    }
}
