using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Saya's older store holds only the list that the signed-in account was given, and shuts when it is refused.</summary>
public sealed class OlderChestListJourneys
{
    private const string ListEndpoint = "get_product_chest_girl_store.php", BuyEndpoint = "buy_product_chest_girl.php";

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// The store's list is refused: the refusal says why, and its Back leaves Saya's page of the market, not a store of no
    /// chest whose buttons still pressed and whose waiting sign stayed for good. The next opening asks again and is sold.
    /// </summary>
    [Journey("older-chests-refused-list-leaves-the-store")]
    public void ARefusedListLeavesTheStoreAndTheNextOpeningAsksAgain()
    {
        var (game, line) = GameSession.InLobbyRefusing(ListEndpoint);
        using var session = game;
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
        var (game, line) = GameSession.InLobbyRefusing(ListEndpoint, refusing: false);
        using var session = game;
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

    /// <summary>
    /// The magatamas spent on the other device while the old stock stood open: the chest is refused for want of them, and
    /// the purse, read again, shows what is left, so the next tap warns and asks nothing, where the header kept the old
    /// magatamas and the same purchase went out again at every tap.
    /// </summary>
    [Journey("older-chests-magatamas-spent-on-the-other-device")]
    public void Magatamas_spent_on_the_other_device_show_after_the_refusal_and_the_next_tap_asks_nothing()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("The moon-viewing chest");
        game.Account.SetCount(Goods.Magatamas, 0);
        game.Tap("BuyOneOlder");
        game.Tap("ConfirmOlderChest");
        game.Tap("RefusalBack");
        game.WaitUntil(() => DataManager.instance.loginModel.magatamas == 0, what: "the magatamas read again");
        var sent = game.Backend.Requests.Count(request => request.Endpoint.StartsWith("buy_product_chest_girl", StringComparison.Ordinal));
        game.Tap("BuyOneOlder");
        if (game.CanTap("ConfirmOlderChest"))
        {
            game.Tap("ConfirmOlderChest");
        }

        game.Wait(1);
        Assert.Equal(sent, game.Backend.Requests.Count(request => request.Endpoint.StartsWith("buy_product_chest_girl", StringComparison.Ordinal)));
        Assert.False(game.Sees("RefusalPopup"), "The same purchase was refused again.");
    }

    /// <summary>
    /// A veteran looks at the store, signs out, and a player at the end of the first act signs in on the same device, whose
    /// list is refused and then comes. Neither the refused list nor the purchase of a subscription meanwhile shows the
    /// veteran's chests to the next player: they once stayed in the game's memory, drawn and sold to an account they were
    /// never listed for.
    /// </summary>
    [Journey("older-chests-belong-to-the-account")]
    public void TheNextAccountIsNeverShownTheChestsListedForTheLastOne()
    {
        var (game, line) = GameSession.InLobbyRefusing(ListEndpoint, refusing: false);
        using var session = game;
        var newcomer = game.Backend.Prepare(Prepared.EndOfActOne, "second-device");
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("The moon-viewing chest");
        Assert.Contains("Saya's dyer's chest", Listed(game));
        game.Tap("SayaShopController > Back");

        SignInAsGuestOf(game, "second-device");
        Assert.Equal(newcomer.Id, Player.id_user);
        line.IsRefusing = true;
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.Tap("RefusalBack");
        Assert.False(game.CanTap("BuyOneOlder"), "The older store sells with its list refused.");
        BuySubscription(game);

        line.IsRefusing = false;
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("The moon-viewing chest");
        Assert.Equal(["Saya's lacquered chest", "Saya's travel chest", "The moon-viewing chest"], Listed(game));
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint.EndsWith(BuyEndpoint, StringComparison.Ordinal));
    }

    /// <summary>The names of the chests that the carousel turns through, once round.</summary>
    private static SortedSet<string> Listed(GameSession game)
    {
        SortedSet<string> names = [];
        for (var turn = 0; turn < SayaShopController.instance!.MaxChests; turn++)
        {
            var name = SayaShopController.instance.GetActualChest(SayaShopController.instance.IdSelected).name;
            game.WaitFor(name);
            names.Add(name);
            game.TapAndSettle("NextOlderChest");
        }

        return names;
    }

    private static void SignInAsGuestOf(GameSession game, string device)
    {
        game.TapAndSettle("Footer > Home");
        game.OpenSettings().Tap("Settings_Logout");
        game.Tap("OK");
        game.WaitForScene(GameScenes.Login);
        game.Settings[InitGame.GuestKey] = device;
        game.Tap("GuestButton");
        game.WaitForScene(GameScenes.Lobby);
    }

    private static void BuySubscription(GameSession game)
    {
        var magatamas = Player.magatamas;
        game.TapAndSettle("Footer > Home");
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_3");
        game.Tap("Silver");
        game.Tap("BuySubscription");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => Player.magatamas > magatamas);
        game.CloseReward();
        game.Tap("NewPurchaseController > Back");
    }
}
