using Quellmark.Server;
using Quellmark.Server.Saya;

namespace Quellmark.Journeys;

/// <summary>Opening Saya's chests, and wishing for what is in them.</summary>
public sealed class SayaJourneys
{
    [Journey("saya-chests")]
    public void TenChestsTakeCoinsOneTakesMagatamasAndNoneIsFree()
    {
        using var game = AtSaya(coins: 10, magatamas: 30, experience: 10);
        var pieces = AppController.instance._Inventory.Count;
        game.Tap("Buy10");
        game.Escape();
        game.RevealChest();
        game.Wait(SecondClick.Seconds);
        game.Tap("BuyMore");
        game.WaitFor("WarningBuy_Text_1");
        game.Tap("WarnBuyPopup > Close");
        Finish(game, "20/30");

        game.Tap("BuyOne");
        game.RevealChest();
        Assert.False(game.Sees("BuyMore"));
        Finish(game, "21/30");
        Assert.Equal(pieces + 11, AppController.instance._Inventory.Count);
        Assert.Equal((0, 0), (game.Account.Count(Goods.SayaCoin, 1), game.Account.Count(Goods.Magatamas)));

        game.Tap("BuyOne");
        game.WaitFor("WarningBuy_Text_1");

        // The chests' pieces are the server's, and the game finds them all again.
        game.RestartInLobby();
        Assert.Equal(pieces + 11, AppController.instance._Inventory.Count);
    }

    /// <summary>
    /// The coins were spent on another device meanwhile: the server refuses the chests, and the summon that the purchase
    /// began goes with the refusal, its connecting overlay too, back to the store as it stands.
    /// </summary>
    [Journey("saya-refused")]
    public void ARefusedPurchaseTakesItsSummonDownAndLeavesTheStore()
    {
        using var game = AtSaya(coins: 10);
        game.Account.SetCount(Goods.SayaCoin, 0, kind: 1);
        game.Tap("Buy10");
        game.Tap("RefusalBack");
        game.Wait(2);

        Assert.False(WebServiceController.instance.IsConecting(), "The connecting overlay stayed up after the chests were refused.");
        Assert.False(game.Sees(nameof(SummonSceneSayaController)), "The summon stayed up after the chests were refused.");
        Assert.True(game.CanTap("Buy10"));
        Assert.Equal(0, game.Account.Count(Goods.SayaCoin, 1));

        // The coins were spent on the other device: the store, read again, prices the chests in magatamas, which the purse
        // does not cover, and the next tap asks nothing, where it sent the same refused purchase again.
        var sent = game.Backend.Requests.Count(request => request.Endpoint.StartsWith("buy_product_chest_saya", StringComparison.Ordinal));
        game.Tap("Buy10");
        game.Wait(1);
        Assert.Equal(sent, game.Backend.Requests.Count(request => request.Endpoint.StartsWith("buy_product_chest_saya", StringComparison.Ordinal)));
    }

    /// <summary>Taps that hurry the gems on, and go on a moment after the last one opens, buy nothing more.</summary>
    [Journey("saya-hurried")]
    public void TapsThatHurryTheGemsOnDoNotBuyTenMore()
    {
        const float BetweenTaps = 0.15f, TappingOn = 1;
        using var game = AtSaya(coins: 20);
        game.Tap("Buy10");
        game.WaitFor("Saya_TapToOpen");
        game.Tap(nameof(BoxSummonElement));
        var skip = game.Reach("Saya_Skip");
        var spot = Driver.MiddleOf(skip) - new Vector2((skip.CanvasRect.Width / 2) - 30, 0);
        for (var since = 0f; since < TappingOn; since += game.Sees("Saya_Continue") ? BetweenTaps : 0)
        {
            game.TapAt(spot);
            game.Wait(BetweenTaps);
        }

        Assert.True(game.World.Ui.WidgetAt(spot)?.IsUnder(game.Reach("BuyMore")), "The taps did not fall where ten more came up.");
        Assert.Equal(10, game.Account.Count(Goods.SayaCoin, 1));
        game.Wait(SecondClick.Seconds);
        game.Tap("BuyMore");
        game.WaitUntil(() => game.Account.Count(Goods.SayaCoin, 1) == 0);
    }

    /// <summary>
    /// Ten chests opened and left a day behind, without their result: the game signs in again, and an automatic run's result
    /// then lists its own finds alone, where it listed the chests' ten, which the summon had shown, as found again.
    /// </summary>
    private const int MostPopupsOfASignIn = 6;

    [Journey("saya-left-a-day")]
    public void ChestsLeftForADayShowNoneOfTheirPiecesOnTheNextAutomaticRun()
    {
        using var game = AtSaya(coins: 10);
        game.Tap("Buy10");
        game.RevealChest();
        game.Minimise(TimeSpan.FromHours(14));

        // Away across the game day's turn, the game says so, and its restart signs in again as the long absence does.
        if (game.Eventually(() => game.CanTap("ChangeDay_Restart"), seconds: 7))
        {
            game.Tap("ChangeDay_Restart");
        }

        game.WaitForScene(GameScenes.Lobby);
        game.Account.SetEnergy(50);
        for (var popups = 0; popups < MostPopupsOfASignIn && !game.CanTap("Play"); popups++)
        {
            game.TapAndSettle("Close");
        }

        var pieces = AppController.instance._Inventory.Count;
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Dungeon1");
        game.Tap("AutoOnce");
        game.WaitFor("Reward_Continue", seconds: 10);
        game.Wait(2);
        var shown = game.Shown.OfType<LootCard>().Count(card => card.Descendants().Any(part => part.Name is "Piece" or "Bag"));
        Assert.Equal(AppController.instance._Inventory.Count - pieces, shown);
    }

    /// <summary>
    /// Ten more that the purse cannot pay leads to the shop; its act pack's Go leads to the act list through the summon's
    /// result, where the act list opened beneath the summon that still covered the lobby.
    /// </summary>
    [Journey("saya-ten-more-then-the-acts")]
    public void TheShopsWayToTheActsFromOverASummonLeadsThroughItsResult()
    {
        using var game = AtSaya(coins: 10);
        game.Tap("Buy10");
        game.RevealChest();
        game.Wait(SecondClick.Seconds);
        game.Tap("BuyMore");
        game.WaitFor("WarningBuy_Text_1");
        game.Tap("WarningBuy_Buy");
        game.TapAndSettle("NewPurchase_Footer_4");
        game.Tap("ActGo");
        game.Wait(1);
        Assert.False(game.Sees(nameof(SummonSceneSayaController)), $"The summon stayed over the lobby.\n{game.DescribeScreen()}");
        game.TapAndSettle("Reward_Continue");
        game.WaitFor("Act2");
        Assert.True(game.CanTap("Act2"), $"The act list lies beneath another screen.\n{game.DescribeScreen()}");
    }

    [Journey("saya-slow-reply")]
    public void TheGemsStaySealedUntilTheReplyAndTheTopLevelStaysQuiet()
    {
        var line = new TaskCompletionSource();
        using var game = AtSaya(coins: 1, experience: 5000, reply: line.Task);
        game.Tap("BuyOne");
        game.WaitFor("Saya_TapToOpen");
        game.Tap(nameof(BoxSummonElement));
        game.Wait(4);
        Assert.Equal((false, true), (game.Sees("Saya_Skip"), game.Sees("Connection_Connecting")));

        SlowLine.Release(line);
        game.TapAndSettle("Gem0");
        game.Tap("Saya_Continue");
        game.WaitFor("RewardScreen > 5,001/1,050");
        Assert.DoesNotContain(game.Shown, widget => widget is Picture { Source: "market/ring" });
    }

    [Journey("saya-wrong-count")]
    public void AReplyWithTheWrongCountGivesTheLobbyBack()
    {
        using var game = AtSaya(coins: 1, reply: new TaskCompletionSource().Task);
        game.Tap("BuyOne");
        EventManager.TriggerEvent(GameEvents.BuyProductChestSayaWSErrorElements);
        game.WaitFor("SayaShop_Elements_Error");
        Assert.False(game.Sees("SummonSceneSayaController") || CanvasLobbyController.instance.in_summon_chest);
    }

    [Journey("saya-wish")]
    public void AWishIsKeptPerChestAndASetCanBeViewedOnTheWay()
    {
        using var game = AtSaya(coins: 0);
        game.Tap("Saya_Wish");
        game.Tap("Dye");
        game.Tap("Wish121_2");
        game.Tap("Wished_Preview");
        game.Tap("PreviewScreen > Back");
        game.TapAndSettle("Wished_Confirm");
        game.Tap("Close");

        game.Swipe(-Vector2.UnitX, Driver.MiddleOf(game.WaitFor("Banner")));
        game.WaitFor("Bronze Weapon Chest");
        game.Tap("Saya_Wish");
        Assert.False(game.Sees("Dye"));
        game.Tap("Wish40_12");
        game.TapAndSettle("Wished_Confirm");
        Assert.Equal(
            [new PieceOrder { Base = 121, Dye = 2 }, new PieceOrder { Base = 40, Counter = 12 }],
            game.Account.Get<SayaStore>().Wishes.Values);
    }

    /// <summary>
    /// A wish refused says why with its way back, keeps no wish the server did not take, and the wish goes once asked again.
    /// </summary>
    [Journey("saya-wish-refused")]
    public void A_refused_wish_keeps_nothing_and_goes_when_asked_again() => GameSession.Refusing(
        new RefusalCase("change_user_saya_store_equipment_wished.php", () => AtSaya(coins: 0), game =>
        {
            game.Tap("Saya_Wish");
            game.Tap("Dye");
            game.Tap("Wish121_2");
        }, game => game.Tap("Wished_Confirm"))
        {
            After = game => Assert.Empty(game.Account.Get<SayaStore>().Wishes),
            Repeats = true,
        });

    /// <summary>
    /// Saya's own list refused: the refusal says why, and Saya's page, which has nothing of the server's to show, gives way
    /// to the home page, where its waiting wheel once turned for good. The next visit asks again and is served.
    /// </summary>
    [Journey("saya-refused-list")]
    public void ARefusedListGivesWayToTheHomePageAndTheNextVisitAsksAgain()
    {
        var (game, line) = GameSession.InLobbyRefusing("get_saya_store.php", kind: Prepared.EndOfActOne);
        using var session = game;
        game.TapAndSettle("Footer > Market");
        game.Wait(0.6f);
        game.TapAndSettle("SayaTab");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(CanvasLobbyController.instance.MarketPlace.ActiveInHierarchy, "Saya's page waits for good for a list refused.");

        line.IsRefusing = false;
        game.OpenMarket("Saya");
        Assert.True(game.CanTap("BuyOne"));
    }

    private static GameSession AtSaya(int coins, int magatamas = 0, int experience = 0, Task? reply = null)
    {
        var game = GameSession.SignedIn(Prepared.EndOfActOne, account => account.Get<SayaStore>().Experience = experience);
        game.Account.SetCount(Goods.SayaCoin, coins, kind: 1);
        game.Account.SetCount(Goods.Magatamas, magatamas);
        game.Network = direct => new SlowLine(direct, "buy_product_chest_saya", reply ?? Task.CompletedTask);
        game.Start().WaitForScene(GameScenes.Lobby).OpenMarket("Saya");
        return game;
    }

    private static void Finish(GameSession game, string experience)
    {
        game.Tap("Saya_Continue");
        game.WaitFor($"RewardScreen > {experience}");
        game.TapAndSettle("Reward_Continue");
    }
}
