using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Saya's older store, by taps: the free pull, five chests, then one paid for.</summary>
public sealed class OlderChestJourneys
{
    [Journey("older-chests")]
    public void TheFreePullFiveChestsAndOneMoreAreOpenedAndChargedAsShown()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (pieces, magatamas) = (game.Account.Get<Inventory>().Pieces.Count, game.Account.Count(Goods.Magatamas));
        Buy(game, "BuyOneOlder");
        game.OpenCrate();
        BackToLobby(game);
        Assert.Equal((pieces + 3, magatamas), (game.Account.Get<Inventory>().Pieces.Count, game.Account.Count(Goods.Magatamas)));

        Buy(game, "BuyFiveOlder");
        game.Tap("Crate");
        game.Tap("Story_Skip");
        BackToLobby(game);
        Assert.Equal((pieces + 18, magatamas - 180), (game.Account.Get<Inventory>().Pieces.Count, game.Account.Count(Goods.Magatamas)));

        // The day's free pull spent, one chest is paid for, once the armoury has room again for its three pieces.
        game.Account.Edit(account =>
        {
            var inventory = account.Get<Inventory>();
            var spare = inventory.Pieces.Where(piece => !inventory.IsWorn(piece)).Take(10).ToHashSet();
            inventory.Pieces.RemoveAll(spare.Contains);
        });
        game.RestartInLobby();
        pieces = game.Account.Get<Inventory>().Pieces.Count;
        Buy(game, "BuyOneOlder");
        game.OpenCrate();
        BackToLobby(game);
        Assert.Equal((pieces + 3, magatamas - 180 - 40), (game.Account.Get<Inventory>().Pieces.Count, game.Account.Count(Goods.Magatamas)));
    }

    /// <summary>
    /// A chest's question left open while a piece came into the last free places of the armory, as Goro's does when the
    /// player goes to him and back: answered, it says the armory is full and buys nothing. It sent the purchase, which the
    /// server refused.
    /// </summary>
    [Journey("older-chests-question-outlives-the-armory")]
    public void AChestsQuestionAnsweredAfterTheArmoryFilledSaysSoAndBuysNothing()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, prepare: account =>
        {
            var inventory = account.Get<Inventory>();
            while (inventory.FreeSlots > 3)
            {
                account.Grant(new Reward { Piece = new PieceOrder { Base = 70, Tier = 1 } });
            }

            inventory.Pieces.RemoveAll(inventory.Pieces.Where(piece => !inventory.IsWorn(piece)).Take(3 - inventory.FreeSlots).ToHashSet().Contains);
        });
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("CentralChest");
        game.Wait(1);
        game.Tap("BuyOneOlder");
        game.WaitFor("ConfirmOlderChest");

        var came = game.Account.Grant(new Reward { Piece = new PieceOrder { Base = 70, Tier = 1 } }).Pieces[0];
        AppController.instance._Inventory.Add(new Element { ID = came.Id, IDObject = came.Base, RarityID = came.Tier, _LVL = came.Level });
        var pieces = game.Account.Get<Inventory>().Pieces.Count;
        game.Tap("ConfirmOlderChest");

        game.WaitFor(Loc.Text("MarketPlace_FullInventory"));
        game.Wait(2);
        Assert.Equal(pieces, game.Account.Get<Inventory>().Pieces.Count);
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
    }

    /// <summary>
    /// The day's free pull is taken, and the store's list, asked for again on the way back, is refused: the store shows the
    /// list it holds, which must know the pull taken. It offered the pull free again, which the server then refused.
    /// </summary>
    [Journey("older-chests-free-pull-taken-list-refused")]
    public void TheFreePullTakenIsNotOfferedAgainWhenTheStoresListIsRefused()
    {
        var (game, line) = GameSession.InLobbyRefusing("get_product_chest_girl_store.php", refusing: false);
        using var _ = game;
        var magatamas = game.Account.Count(Goods.Magatamas);
        Buy(game, "BuyOneOlder");
        game.OpenCrate();
        game.WaitFor("RewardScreen > Continue", seconds: 30);
        game.Wait(3);
        line.IsRefusing = true;
        game.Tap("RewardScreen > Continue");
        game.Tap("RefusalBack");
        line.IsRefusing = false;
        game.WaitFor("OlderChests_Title");
        game.Wait(1);
        if (game.Sees("The moon-viewing chest"))
        {
            game.TapAndSettle("NextOlderChest");
            game.Wait(1);
        }

        Assert.False(game.Sees("BuyOneOlder > OlderChests_Free"), "the day's free pull offered again once taken");
        game.Tap("BuyOneOlder");
        game.Tap("ConfirmOlderChest");
        game.WaitForScene(GameScenes.Store);
        Assert.Equal(magatamas - 40, game.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// Five more of a timed chest are offered as its chests open; its time runs out meanwhile, and the offer is then turned
    /// down on the spot with the reason, where it was sent and refused.
    /// </summary>
    [Journey("older-chests-timed-ends-while-opening")]
    public void FiveMoreOfATimedChestAreNotSoldOnceItsTimeHasRunOut()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("The moon-viewing chest");
        game.Wait(1);
        game.Tap("BuyFiveOlder");
        game.Tap("ConfirmOlderChest");
        game.WaitForScene(GameScenes.Store);
        game.Tap("Crate");
        game.Tap("Story_Skip");
        game.WaitFor("RewardScreen > BuyMore", seconds: 30);

        game.Backend.Clock.Advance(DataManager.instance.SayaChestEnds - DataManager.UtcNow + TimeSpan.FromMinutes(1));
        game.Wait(1);
        game.Tap("RewardScreen > BuyMore");
        game.WaitFor("SayaWarningTemporal");
        Assert.Single(game.Backend.Requests, sent => sent.Endpoint.EndsWith("buy_product_chest_girl.php", StringComparison.Ordinal));
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
    }

    /// <summary>
    /// The timed chest's countdown runs on from its list's arrival, however often it is drawn again: it once started afresh
    /// from the list's seconds at each drawing, and so never reached its end. Past it, the store turns the chest down itself.
    /// </summary>
    [Journey("older-chests-timed-countdown")]
    public void A_timed_chests_countdown_runs_on_through_the_carousel_to_its_end()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("The moon-viewing chest");
        game.Wait(1);
        var store = SayaShopController.instance!;
        var left = store.TimeCDFight;

        game.Backend.Clock.Advance(TimeSpan.FromMinutes(5));
        game.TapAndSettle("NextOlderChest");
        game.TapAndSettle("PreviousOlderChest");
        game.WaitFor("The moon-viewing chest");
        Assert.InRange(left - store.TimeCDFight, 300, 310);

        // The chest ends with the game day, whose new morning is told first.
        game.Backend.Clock.Advance(TimeSpan.FromSeconds(store.TimeCDFight + 60));
        game.Wait(1);
        if (game.Sees("ChangeDay_Restart"))
        {
            game.Tap("ChangeDayPopup > Close");
        }

        game.TapAndSettle("NextOlderChest");
        game.TapAndSettle("PreviousOlderChest");
        game.WaitFor("The moon-viewing chest");
        game.Tap("BuyOneOlder");
        game.WaitFor("SayaWarningTemporal");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint.EndsWith("buy_product_chest_girl.php", StringComparison.Ordinal));
    }

    /// <summary>
    /// A list whose reply was held up while the game slept past its timed chest's end tells the seconds left when it was
    /// asked for: counted from its coming, the chest was offered hours after its end, and turned down by the server.
    /// </summary>
    [Fact]
    public void A_list_held_up_past_its_timed_chests_end_does_not_offer_the_chest()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new HeldReply(direct, "get_product_chest_girl_store", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitUntil(() => game.Backend.Requests.Exists(sent => sent.Endpoint.EndsWith("get_product_chest_girl_store.php", StringComparison.Ordinal)));
        var asked = Wire.Read<GetProductChestGirlStoreModel>(game.Backend.Requests[^1].Answer.Text);

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromSeconds(asked.product_chest_girl_temporal_list[0].temporal_remaining_seconds + 60));
        game.World.SetPaused(false);
        SlowLine.Release(line);
        game.WaitFor("The moon-viewing chest");
        game.Wait(1);
        if (game.Sees("ChangeDay_Restart"))
        {
            game.Tap("ChangeDayPopup > Close");
        }

        game.Tap("BuyOneOlder");
        game.WaitFor("SayaWarningTemporal");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint.EndsWith("buy_product_chest_girl.php", StringComparison.Ordinal));
    }

    /// <summary>Lets the request reach the server, and holds its reply back until it is released.</summary>
    private sealed class HeldReply(HttpMessageHandler server, string endpoint, Task released) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var reply = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal))
            {
                await released.ConfigureAwait(false);
            }

            return reply;
        }
    }

    /// <summary>
    /// Five more bought from the reward screen open in the chests' scene though the first purchase's mark is gone, as the
    /// way back to Saya's stock takes it off: the long play once bought them so, and they stood unopened in an empty scene.
    /// </summary>
    [Journey("older-chests-five-more-after-the-mark")]
    public void FiveMoreBoughtAgainOpenThoughTheFirstPurchasesMarkIsGone()
    {
        using var game = FiveOpenedWithRoomForMore();

        DataManager.instance._chest_type = ChestTypeReclaim.None;
        var pieces = game.Account.Get<Inventory>().Pieces.Count;
        game.Tap("RewardScreen > BuyMore");
        game.WaitUntil(() => game.Account.Get<Inventory>().Pieces.Count > pieces, 30, "the five chests bought");
        game.Tap("Crate", seconds: 30);
        game.Tap("Story_Skip");
        game.WaitFor("RewardScreen > Continue", seconds: 30);
    }

    /// <summary>
    /// Five more that the purse cannot pay offer the magatamas that cover them, over the chests' reward screen: the tap did
    /// nothing at all, its price in red.
    /// </summary>
    [Journey("older-chests-five-more-short-of-magatamas")]
    public void FiveMoreThatThePurseCannotPayOfferTheMagatamas()
    {
        using var game = FiveOpenedWithRoomForMore();
        var price = (long)DataManager.instance.Saya_Price;
        game.Account.SetCount(Goods.Magatamas, price - 1);
        DataManager.instance.loginModel.magatamas = price - 1;
        var asked = game.Backend.Requests.Count;
        game.Tap("RewardScreen > BuyMore");
        game.WaitFor("MagatamaSaya_Text");
        Assert.True(game.CanTap("BuyDungeonMagatamas"), "The magatamas offered stand under the reward screen.");
        Assert.DoesNotContain(game.Backend.Requests.Skip(asked), sent => sent.Endpoint == "buy_product_chest_girl.php");
    }

    /// <summary>
    /// Five more are sold only where their chests open: a purchase of five more that the server turns down leads back to
    /// the lobby, and a later reward screen there offers no chests. It once did, and sold them into an empty store that
    /// nothing could leave.
    /// </summary>
    [Journey("older-chests-offer-ends-with-the-opening")]
    public void FiveMoreAreNotOfferedOnALaterRewardScreen()
    {
        using var game = FiveOpenedWithRoomForMore();

        // Spent meanwhile on another device, as far as the server knows.
        game.Account.SetCount(Goods.Magatamas, 0);
        game.Wait(1);
        game.Tap("RewardScreen > BuyMore");
        game.Tap("RefusalBack", seconds: 30);
        game.WaitForScene(GameScenes.Lobby);
        game.Tap("SayaShopController > Back");
        game.TapAndSettle("Footer > Home");

        game.Account.SetCount(Goods.Magatamas, 1000);
        game.OpenSettings().Tap("Settings_Redeem");
        game.Answer("quellmark");
        game.WaitFor("RewardScreen > Continue", seconds: 30);
        Assert.False(game.Sees("RewardScreen > BuyMore"), "A reward screen of the lobby sells five more chests.");
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
    }

    /// <summary>
    /// Five chests bought while the server's balance was spent elsewhere: the refusal says why in the player's language,
    /// and its Back lands on the store itself, uncovered, with the purse read again; the same five are bought once the
    /// magatamas are there. The loading screen that the purchase put up once stayed over the store for good.
    /// </summary>
    [Journey("older-chests-refused-lands-on-the-store")]
    public void ARefusedPurchaseLandsOnAWorkingStoreWithItsReasonInThePlayersLanguage()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.SpeakIn("Spanish");

        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("CentralChest");
        game.Wait(1);

        // Spent meanwhile on another device, as far as the server knows.
        game.Account.SetCount(Goods.Magatamas, 0);
        game.Tap("BuyFiveOlder");
        game.Tap("ConfirmOlderChest");
        var reason = (Label)game.WaitFor("RefusalReason", seconds: 30);
        Assert.Equal("No tienes bastantes magatamas para esto.", reason.Text);
        game.Tap("RefusalBack");
        game.Wait(2);
        Assert.False(PermanentCanvasController.instance.LoadingScreen.IsShown, "The loading screen stays over the store after the refusal.");
        game.WaitUntil(() => DataManager.instance.loginModel.magatamas == 0, what: "the magatamas read again");

        game.Account.SetCount(Goods.Magatamas, 1000);
        game.RestartInLobby();
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("CentralChest");
        game.Wait(1);
        game.Tap("BuyFiveOlder");
        game.Tap("ConfirmOlderChest");
        game.WaitForScene(GameScenes.Store);
        game.Tap("Crate");
        game.Tap("Story_Skip");
        BackToLobby(game);
        Assert.Equal(1000 - DataManager.instance.Saya_Price, game.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// The store's list is refused at its first opening, and the store gives way. A subscription bought afterwards redraws
    /// the store from the list it holds, which is none: it drew a chest of nothing, whose picture is missing. Once the list comes, its chest is shown.
    /// </summary>
    [Journey("older-chests-unlisted-store-after-a-subscription")]
    public void AStoreWithoutItsListDrawsNoChestWhenASubscriptionIsBought()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, "get_product_chest_girl_store.php");
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.Tap("RefusalBack");
        line.IsRefusing = false;

        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_3");
        game.Tap("Silver");
        game.Tap("BuySubscription");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => DataManager.instance.loginModel.magatamas > magatamas);
        game.CloseReward();
        Assert.Empty(game.World.Missing("picture"));

        game.Tap("NewPurchaseController > Back");
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("CentralChest");
    }

    /// <summary>
    /// A stroke straight up over the chest turns the carousel back, to the last chest, the dyer's; its rates show the
    /// finest rarity that it holds; and the colour chosen on it is still chosen after a look at its pieces.
    /// </summary>
    [Journey("older-chests-swipe-rates-and-colour")]
    public void AStrokeUpTurnsBackTheRatesShowTheFinestRarityAndAPreviewKeepsTheColour()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenOnDyersChest(game);

        game.Tap("OlderRates");
        game.WaitFor("1.00%");
        game.Tap("Close");

        var first = Colour(game);
        game.TapAndSettle("ColourUp");
        game.TapAndSettle("ColourUp");
        var chosen = Colour(game);
        Assert.NotEqual(first, chosen);
        game.Tap("OlderPreview");
        game.Tap("PreviewScreen > Back");
        game.WaitFor("Saya's dyer's chest");
        Assert.Equal(chosen, Colour(game));
    }

    /// <summary>
    /// A piece left among the dropped ones by an earlier reward that was never shown to its end, and sold since, is not
    /// opened again with a chest bought afterwards: the reward screen shows the chest's three pieces, and each of them is
    /// compared with the one worn, where the gone piece was once sent and refused as not the player's.
    /// </summary>
    [Journey("older-chests-show-only-their-own-pieces")]
    public void AChestsRewardScreenShowsAndComparesOnlyItsOwnPieces()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var app = AppController.instance;
        var gone = app._Inventory.Where(piece => !piece._Equipped).MaxBy(piece => piece.RarityID)!;
        app._DropedElements.Add(gone);
        app._Inventory.Remove(gone);
        game.Account.Edit(account => account.Get<Inventory>().Pieces.RemoveAll(piece => piece.Id == (long)gone.ID));

        Buy(game, "BuyOneOlder");
        game.OpenCrate();
        game.WaitFor("RewardScreen > Continue", seconds: 30);
        game.Wait(3);
        var cards = PermanentCanvasController.instance.Root.Descendants().OfType<LootCard>().ToList();
        Assert.Equal(3, cards.Count);
        foreach (var card in cards)
        {
            game.Tap(card);
            game.Wait(2);
            var compared = game.Backend.Requests.Last(sent => sent.Endpoint.StartsWith("compare_equipment", StringComparison.Ordinal));
            Assert.Equal(System.Net.HttpStatusCode.OK, compared.Answer.Status);
            Assert.DoesNotContain($"={gone.ID:0}&", compared.Body, StringComparison.Ordinal);
            game.Tap("CompareScreen > Close");
        }

        Assert.Equal(3, game.Backend.Requests.Count(sent => sent.Endpoint.StartsWith("compare_equipment", StringComparison.Ordinal)));
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
    }

    private static void OpenOnDyersChest(GameSession game)
    {
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        var chest = game.WaitFor("CentralChest");
        game.Wait(1);
        game.Drag(Driver.MiddleOf(chest), Driver.MiddleOf(chest) + new Vector2(0, 240), 8);
        game.Wait(1);
        game.WaitFor("Saya's dyer's chest");
    }

    private static string Colour(GameSession game) => ((Picture)game.WaitFor("OlderColour")).Source;

    /// <summary>The travel chest stands after the timed one that the harness's day sells.</summary>
    private static void Buy(GameSession game, string button)
    {
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("CentralChest");
        game.Wait(1);
        if (game.Sees("The moon-viewing chest"))
        {
            game.TapAndSettle("NextOlderChest");
            game.Wait(1);
        }

        game.Tap(button);
        game.Tap("ConfirmOlderChest");
        game.WaitForScene(GameScenes.Store);
    }

    /// <summary>Continue leads back to the old stock that sold the chests, over Saya's page of the market, not to the pedlar's.</summary>
    /// <summary>Five chests bought and opened, with room in the armoury for five more, which their reward screen offers.</summary>
    private static GameSession FiveOpenedWithRoomForMore()
    {
        var game = GameSession.InLobby(Prepared.Veteran, prepare: account =>
        {
            var inventory = account.Get<Inventory>();
            var spare = inventory.Pieces.Where(piece => !inventory.IsWorn(piece)).Take(40).ToHashSet();
            inventory.Pieces.RemoveAll(spare.Contains);
        });
        Buy(game, "BuyFiveOlder");
        game.Tap("Crate");
        game.Tap("Story_Skip");
        game.WaitFor("RewardScreen > BuyMore", seconds: 30);
        return game;
    }

    private static void BackToLobby(GameSession game)
    {
        game.WaitFor("RewardScreen > Continue", seconds: 30);
        game.Wait(3);
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("OlderChests_Title");
        Assert.False(game.Sees("ChestStore_Title"), "the pedlar's chests after chests of the old stock");
        game.Tap("SayaShopController > Back");
        game.WaitFor("Saya_Levels");
    }
}
