using Quellmark.Server;
using Quellmark.Server.Market;

namespace Quellmark.Journeys;

/// <summary>Buying from the two merchants, and topping up energy and mons.</summary>
public sealed class MarketJourneys
{
    private const string LacksMagatamas = "WarningBuy_Text_1", LacksMons = "WarningBuy_Text_3";

    [Journey("market-buy")]
    public void APotionAndAPieceAreBoughtOnceAndShelvesAndStockArePaidFor()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var mons = game.Account.Count(Goods.Mons);
        game.OpenMarket();
        var potions = game.Account.Get<Apothecary>().Offers[1];
        var held = game.Account.Count(Goods.Potion, potions.Kind);
        game.BuyOffer(1);
        Assert.Equal(held + 5, game.Account.Count(Goods.Potion, potions.Kind));
        Assert.True(game.Sees("Offer1 > Market_Sold") && !game.CanTap("Offer1"));

        var (omamoris, essence) = (game.Account.Count(Goods.Omamoris), game.Account.Count(Goods.Essence));
        DoubleClickOffer(game, 3);
        game.BuyOffer(3);
        game.BuyOffer(6);
        var (login, vial) = (DataManager.instance.loginModel, game.Account.Get<Apothecary>().Offers[6]);
        Assert.Equal((omamoris + 5, essence + vial.Quantity), ((long)login.raid_tickets, (long)login.essence));

        game.SwitchMarket("Goro");
        var piece = game.Account.Get<GoroStall>().Offers[0];
        game.Tap("Offer0 > armory/scales");
        game.Tap("CompareScreen > Buy");
        game.TapAndSettle("ConfirmBuy");
        Assert.Contains(AppController.instance._Inventory, item => item.ID == piece.Piece!.Id);
        Assert.Equal(mons - potions.Price - vial.Price - piece.Price, DataManager.instance.loginModel.mons);

        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("Offer4 > UnlockButton");
        game.TapAndSettle("Pay");
        game.WaitFor("Offer5 > UnlockButton");
        game.Tap("Market_Refresh");
        game.TapAndSettle("Pay");
        game.WaitForGone("Market_Sold");
        Assert.Equal(magatamas - 50 - 20, game.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// The question of new stock left open while the other device refreshes the stall: nothing reads while it stands, so its
    /// confirmation reads the stall first, refreshes nothing at the old price, shows the new one and asks again; the server
    /// charged its own, dearer, price for the cheaper one shown.
    /// </summary>
    [Journey("market-refresh-left-open-while-the-other-device-refreshes")]
    public void ARefreshQuestionLeftOpenWhileTheOtherDeviceRefreshesAsksAgainAtTheNewPriceAndPaysIt()
    {
        using var first = GameSession.InLobby(Prepared.Veteran);
        first.OpenMarket();
        first.Tap("Market_Refresh");
        var before = RefreshPrice(first);
        first.WaitFor($"Pay > {Loc.Number(before)}");
        using (var second = GameSession.SecondDevice(first))
        {
            second.OpenMarket();
            second.Tap("Market_Refresh");
            second.TapAndSettle("Pay");
        }

        first.World.Activate();
        var (mons, price) = (first.Account.Count(Goods.Mons), RefreshPrice(first));
        Assert.True(price > before);
        first.ConfirmAtMovedPrice("Pay", Goods.Mons, mons, price);
        first.TapAndSettle("Pay");
        first.WaitForGone("Pay");
        Assert.Equal((2, mons - price), (first.Account.Get<Apothecary>().Refreshes, first.Account.Count(Goods.Mons)));
    }

    /// <summary>
    /// The other device refreshes the stall a moment before this one's refresh, confirmed at the price read again, reaches
    /// the server: the server charges its own, dearer, price, and the player is told the mons that were charged.
    /// </summary>
    [Journey("market-refresh-overtaken-on-the-way")]
    public void ARefreshOvertakenOnItsWaySaysWhatTheServerCharged()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new MeanwhileLine(direct, form => form.Contains("get_oldwoman_store") && form.Contains("reset=1"),
            () => game.Account.Edit(account => account.Get<Apothecary>().Refreshes++));
        game.Start().WaitForScene(GameScenes.Lobby).OpenMarket();
        game.Tap("Market_Refresh");
        var shown = RefreshPrice(game);
        game.WaitFor($"Pay > {Loc.Number(shown)}");
        var mons = game.Account.Count(Goods.Mons);

        game.TapAndSettle("Pay");
        var charged = mons - game.Account.Count(Goods.Mons);
        Assert.True(charged > shown, $"the server charged {charged} for {shown} shown");
        game.WaitFor(Loc.Format("Price_ChargedMons", Loc.Number(charged)));
    }

    /// <summary>
    /// The stall that the question of new stock reads again is refused: the player reads why, and the question goes with
    /// it, rather than standing behind the refusal with its button held for an answer that is not coming.
    /// </summary>
    [Journey("market-refresh-refused")]
    public void ARefreshWhoseStallIsRefusedShowsWhyAndTakesItsQuestionDown()
    {
        var (game, line) = GameSession.InLobbyRefusing("get_oldwoman_store.php", refusing: false);
        using (game)
        {
            game.OpenMarket();
            game.Tap("Market_Refresh");
            var mons = game.Account.Count(Goods.Mons);
            line.IsRefusing = true;
            game.Tap("Pay");
            game.WaitFor("RefusalBack");
            game.Tap("RefusalBack");
            game.WaitForGone("Pay");
            Assert.Equal((0, mons), (game.Account.Get<Apothecary>().Refreshes, game.Account.Count(Goods.Mons)));
        }
    }

    /// <summary>The old woman's price of the day's next refresh, as the server charges it.</summary>
    private static long RefreshPrice(GameSession game) =>
        MarketTable.Shared.Apothecary.RefreshPrice.RoundedAt(game.Account.Get<Apothecary>().Refreshes);

    [Journey("market-double-clicks")]
    public void ADoubleClickOnAPopupThatClosesOnPaymentPaysOnceAndPressesNothingUnderIt()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket();
        var (magatamas, energy) = (game.Account.Count(Goods.Magatamas), DataManager.instance.loginModel.current_energy);
        game.Tap("Market_Refresh");
        DoubleClickClosing(game, "Pay");
        game.Tap("Energy > Plus");
        DoubleClickClosing(game, "BuyEnergy > Buy");
        Assert.Equal(energy + 60, DataManager.instance.loginModel.current_energy);
        Assert.Equal((1, magatamas - 20), (game.Account.Get<Apothecary>().Refreshes, game.Account.Count(Goods.Magatamas)));
    }

    /// <summary>
    /// The popup closes as soon as the first click has paid, and the second lands where the popup was: it presses nothing
    /// there, such as the offer that lay under the button.
    /// </summary>
    private static void DoubleClickClosing(GameSession game, string button)
    {
        var spot = Driver.MiddleOf(game.Reach(button));
        game.TapAt(spot);
        game.WaitForGone(button, SecondClick.Seconds / 2);
        game.TapAt(spot);
        game.Wait(SecondClick.Seconds);
        Assert.False(game.Sees("CompareScreen") || game.Sees("ConfirmBuy"), "The second half of a double click on a popup pressed what lay under it.");
    }

    /// <summary>The question's buy button lies over the cell: a double click on the cell asks, and buys nothing yet.</summary>
    private static void DoubleClickOffer(GameSession game, int position)
    {
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.TapAt(Driver.MiddleOf(game.Reach($"Offer{position}")));
        game.TapAt(Driver.MiddleOf(game.Reach("ConfirmBuy")));
        game.Wait(SecondClick.Seconds);
        Assert.True(game.Sees("ConfirmBuy"), "A double click on an offer did not leave the question up.");
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
        game.Tap("Close");
    }

    [Journey("market-short")]
    public void EachShortageNamesItsOwnCurrencyAndMonsCanBeBoughtOnTheSpot()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Account.SetCount(Goods.Mons, 0);
        game.Account.SetCount(Goods.Magatamas, 10);
        game.Start().WaitForScene(GameScenes.Lobby).OpenMarket("Goro");
        game.BuyOffer(0);
        game.WaitFor(LacksMons);
        game.Tap("WarnBuyPopup > Close");
        game.Tap("Close");

        game.SwitchMarket("Potions");
        game.BuyOffer(3);
        game.WaitFor(LacksMagatamas);
        game.Tap("WarnBuyPopup > Close");
        game.Tap("Close");

        game.BuyOffer(0);
        game.Tap("WarningBuy_Button");
        game.TapAndSettle("BuyMons > Buy");
        game.BuyOffer(0);
        game.WaitFor("Market_Sold");
        Assert.Equal(5000 - game.Account.Get<Apothecary>().Offers[0].Price, game.Account.Count(Goods.Mons));
    }

    /// <summary>Goro's trade of a katana material that the material held cannot pay says so: the tap did nothing at all.</summary>
    [Journey("market-short-of-material")]
    public void A_trade_that_the_material_held_cannot_pay_says_so()
    {
        const int paidIn = 1, price = 20;
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Account.SetCount(Goods.KatanaMaterial, price - 1, kind: paidIn);
        game.Account.Edit(account => account.Get<GoroStall>().Offers =
            [new Server.Market.Offer { Slot = 1, Goods = Goods.KatanaMaterial, Kind = paidIn + 1, Quantity = 5, PriceKind = paidIn, Price = price }]);
        game.Start().WaitForScene(GameScenes.Lobby).OpenMarket("Goro");
        game.Tap("Offer0");
        game.Tap("ConfirmBuy");
        game.WaitFor("Market_MaterialShort");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "buy_product_goro_store_tenka_sanken.php");
    }

    [Journey("market-energy")]
    public void EnergyGetsDearerAndItsButtonOutlivesAFailedPurchase()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        game.Account.SetCount(Goods.Magatamas, 49);
        game.Start().WaitForScene(GameScenes.Lobby);
        var energy = DataManager.instance.loginModel.current_energy;
        game.Backend.DropsRequest = endpoint => endpoint.Contains("buy_energy");
        game.Tap("Energy > Plus");
        game.Tap("BuyEnergy > Buy");
        game.Tap("Connection_Exit", seconds: 90);
        game.Backend.DropsRequest = _ => false;
        game.WaitUntil(() => game.Scene == GameScenes.Login);
        game.WaitForScene(GameScenes.Lobby);

        game.Tap("Energy > Plus");
        game.TapAndSettle("BuyEnergy > Buy");
        Assert.Equal(energy + 60, DataManager.instance.loginModel.current_energy);

        game.Tap("Energy > Plus");
        game.Tap("BuyEnergy > Buy");
        game.WaitFor(LacksMagatamas);
        Assert.Equal(29, game.Account.Count(Goods.Magatamas));
    }

    [Journey("market-late-shelves")]
    public void AStoreThatAnswersLateDoesNotTurnTheWalletBack()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(direct, "get_oldwoman_store", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Footer > Market");
        game.Tap("Mons > Plus");
        game.TapAndSettle("BuyMons > Buy");
        SlowLine.Release(line);
        game.WaitFor("Offer0");
        Assert.Equal(game.Account.Count(Goods.Mons), (long)DataManager.instance.loginModel.mons);
    }

    [Journey("market-paused-night")]
    public void ShelvesLeftOpenWhileTheGameSleptThroughTheResetAreRestocked()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket("Goro");
        static double First() => DataManager.instance.ggsm!.goro_store_product.product_goro_store_list[0].equipment[0].equipment_id;
        var (before, fetches) = (First(), Fetches(game));

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.World.SetPaused(false);
        game.Tick();
        Assert.False(game.Sees("Offer0"));
        game.WaitUntil(() => Fetches(game) > fetches, seconds: 10);
        game.Wait(1);
        Assert.NotEqual(before, First());

        static int Fetches(GameSession game) => game.Backend.Requests.Count(request => request.Endpoint.EndsWith("get_goro_store.php", StringComparison.Ordinal));
    }

    /// <summary>
    /// The reset puts yesterday's offers away, and with them a comparison opened from one: its Buy, left standing, asked for
    /// a piece that the server no longer sold, and its comparison again was refused as a piece that was nobody's.
    /// </summary>
    [Journey("market-comparison-through-the-reset")]
    public void AComparisonOfYesterdaysOfferGoesWithItAtTheReset()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket("Goro");
        game.Tap("Offer0 > armory/scales");
        game.WaitFor("CompareScreen > Buy");

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.World.SetPaused(false);
        game.Tick();
        Assert.False(game.Sees("CompareScreen"), "A comparison of yesterday's offer stayed up over the restocked stall.");
    }

    /// <summary>
    /// A comparison asked for just before the reset is answered just after it, once yesterday's offers are put away: the
    /// answer opened it again over the empty shelves, and its Buy offered the piece that the server no longer sold.
    /// </summary>
    [Journey("market-comparison-answered-after-the-reset")]
    public void AComparisonAnsweredAfterTheResetStaysPutAway()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(direct, "compare_equipment", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenMarket("Goro");
        game.Tap("Offer0 > armory/scales");

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.World.SetPaused(false);
        game.Tick();
        SlowLine.Release(line);
        game.Wait(1);
        Assert.False(game.Sees("CompareScreen"), "A comparison of yesterday's offer opened over the restocked stall.");
    }

    /// <summary>
    /// The old woman's listing, asked for just before the game slept through the reset, is answered just after it, once
    /// yesterday's offers are put away: it laid them out again, and an omamori pack bought from them was refused as no
    /// longer on offer (seed 1098372). The shelves wait for the new day's listing, and what is bought from it is sold.
    /// </summary>
    [Journey("market-listing-answered-after-the-reset")]
    public void AListingAnsweredAfterTheResetLaysOutNothingOfYesterday()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(direct, "get_oldwoman_store", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.TapAndSettle("Footer > Market");

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.World.SetPaused(false);
        game.Tick();
        SlowLine.Release(line);
        game.Wait(1);
        Assert.False(game.Sees("Offer0"), "Yesterday's listing, answered after the reset, laid out its offers.");

        game.Tap("ChangeDayPopup > Close");
        game.BuyOffer(4);
        Assert.False(game.Sees("RefusalPopup"), "The offer bought was refused.");
        Assert.True(game.Account.Get<Apothecary>().Offers[4].IsSold, "The offer bought is not sold on today's stall.");
    }

    [Journey("market-seen-yesterday")]
    public void AStallLastSeenBeforeTheResetIsFetchedAgainWhenTheMarketOpensAfterIt()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket();
        game.TapAndSettle("Footer > Home");
        var fetches = Fetches(game);

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.World.SetPaused(false);

        // The player waves away the new day's offer to restart, and goes shopping.
        game.Tap("ChangeDayPopup > Close");
        game.OpenMarket();
        game.BuyOffer(4);
        Assert.Equal(fetches + 1, Fetches(game));
        Assert.True(game.Account.Get<Apothecary>().Offers[4].IsSold, "Yesterday's offer was bought from today's stall.");

        static int Fetches(GameSession game) => game.Backend.Requests.Count(request => request.Endpoint.EndsWith("get_oldwoman_store.php", StringComparison.Ordinal));
    }

    [Journey("market-left-purchase")]
    public void APurchaseAnsweredAfterTheSignInAgainIsNotOwnedTwice()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(direct, "buy_product_goro_store_equipment", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenMarket("Goro");
        game.BuyOffer(0);

        // Another request fails meanwhile, and the player signs in again before the purchase is answered.
        game.Backend.DropsRequest = endpoint => endpoint.Contains("buy_energy", StringComparison.Ordinal);
        game.Tap("Energy > Plus");
        game.Tap("BuyEnergy > Buy");
        game.Tap("Connection_Exit");
        game.Backend.DropsRequest = _ => false;
        game.WaitUntil(() => game.Scene == GameScenes.Login);
        game.WaitForScene(GameScenes.Lobby);
        SlowLine.Release(line);
        game.Wait(2);

        var held = AppController.instance._Inventory.Select(piece => (long)piece.ID).ToList();
        Assert.Equal(held.Distinct(), held);
        Assert.Equal(game.Account.Get<Inventory>().Pieces.Count, held.Count);
    }

    [Journey("market-new-day")]
    public void TheShelvesAreRestockedWhenTheCountdownEnds()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account => account.Grant(new Reward { Mons = 1000 }));
        var now = game.Backend.Clock.GetUtcNow().UtcDateTime;
        game.Backend.Clock.Advance(GameCalendar.DayStart(now).AddDays(1) - now - TimeSpan.FromSeconds(20));
        game.Start().WaitForScene(GameScenes.Lobby).OpenMarket();
        game.BuyOffer(0);
        game.WaitFor("Market_Sold");
        game.WaitUntil(() => game.Sees("Offer8") && !game.Sees("Market_Sold"), seconds: 30);
    }

    /// <summary>
    /// The day's first listing is answered after the paid one that followed it: while the player is asked about an offer,
    /// while the purchase is on its way, or after it was answered. Each time the offer bought stays sold, on the shelves and
    /// when the market opens again, as it is on the server.
    /// </summary>
    [Journey("market-late-listing")]
    public void AListingAnsweredLateLeavesTheOfferBoughtSold()
    {
        (string Tab, string Listing, string Purchase, int Position, Late Late)[] cases =
        [
            ("Potions", "get_oldwoman_store", "buy_product_raid_ticket", 4, Late.UnderTheQuestion),
            ("Potions", "get_oldwoman_store", "buy_product_raid_ticket", 4, Late.UnderThePurchase),
            ("Goro", "get_goro_store", "buy_product_goro_store_equipment", 0, Late.AfterTheAnswer),
        ];
        foreach (var (tab, endpoint, bought, position, late) in cases)
        {
            var (listing, purchase, isNextDay, held) = (new TaskCompletionSource(), new TaskCompletionSource(), false, 0);
            using var game = GameSession.SignedIn(Prepared.Veteran);
            // Only the day's first listing is held: the refresh's question reads the stall once more before it pays.
            game.Network = direct => new LateReply(
                new LateReply(direct, endpoint, listing.Task, form => isNextDay && form.Contains("reset=0", StringComparison.Ordinal) && held++ == 0),
                bought, purchase.Task);
            game.Start().WaitForScene(GameScenes.Lobby).OpenMarket(tab);
            game.TapAndSettle("Footer > Home");
            game.World.SetPaused(true);
            game.Backend.Clock.Advance(TimeSpan.FromDays(1));
            game.World.SetPaused(false);
            isNextDay = true;
            game.Tap("ChangeDayPopup > Close");

            game.TapAndSettle("Footer > Market");
            game.Wait(0.6f);
            if (tab == "Goro")
            {
                game.TapAndSettle("GoroTab");
                game.Wait(0.6f);
            }

            game.Tap("Market_Refresh");
            game.TapAndSettle("Pay");
            game.Tap($"Offer{position}");
            Release(late == Late.UnderTheQuestion, listing);
            game.TapAndSettle("ConfirmBuy");
            Release(late == Late.UnderThePurchase, listing);
            Assert.True(game.Sees($"Offer{position} > Market_Sold"), $"The shelves offer what is being bought ({tab}, listing {late}).");
            Release(true, purchase);
            Release(late == Late.AfterTheAnswer, listing);
            Assert.True(game.Sees($"Offer{position} > Market_Sold"), $"The shelves offer what was just bought ({tab}, listing {late}).");

            game.TapAndSettle("Footer > Home");
            game.OpenMarket(tab);
            Assert.True(game.Sees($"Offer{position} > Market_Sold"), $"The market opened again offers what was bought ({tab}, listing {late}).");
            Ledger.AssertClientMatchesServer(game);

            void Release(bool isDue, TaskCompletionSource line)
            {
                if (isDue)
                {
                    SlowLine.Release(line);
                    game.Wait(1);
                }
            }
        }
    }

    private enum Late { UnderTheQuestion, UnderThePurchase, AfterTheAnswer }

    /// <summary>
    /// A paid refresh answered while a purchase is on its way lays out a new stock, in which the offer of the same slot is
    /// shown sold for as long as the purchase may not have reached the server: once it is answered, the stock shows as the
    /// server holds it, for sale.
    /// </summary>
    [Journey("market-refresh-under-purchase")]
    public void ARefreshWhileAPurchaseIsOnItsWayShowsTheNewStockOnceThePurchaseIsAnswered()
    {
        var purchase = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(direct, "buy_product_raid_ticket", purchase.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenMarket();
        game.BuyOffer(4);
        game.Tap("Market_Refresh");
        game.TapAndSettle("Pay");
        SlowLine.Release(purchase);
        game.Wait(1);
        Assert.False(game.Account.Get<Apothecary>().Offers[4].IsSold);
        Assert.False(game.Sees("Offer4 > Market_Sold"), "The new stock shows sold what the server has for sale.");
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// Offers bought meanwhile on another device are refused, one of each kind of either merchant, and so is one that the
    /// mons spent there no longer pay for: the purse shows again what the server holds, and the stall, read again, shows the
    /// first sold and the last for sale.
    /// </summary>
    [Journey("market-refused")]
    public void APurchaseRefusedLeavesThePurseAndTheStallAsTheServerHoldsThem()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        foreach (var tab in (string[])["Potions", "Goro"])
        {
            game.OpenMarket(tab);
            foreach (var position in OnePerKind(game, tab))
            {
                game.Account.Edit(account => StallOf(account, tab).Offers[position].IsSold = true);
                BuyRefused(game, position);
                game.WaitFor($"Offer{position} > Market_Sold");
            }

            game.TapAndSettle("Footer > Home");
        }

        game.OpenMarket();
        game.Account.SetCount(Goods.Mons, 0);
        BuyRefused(game, 2);
        game.WaitForGone("Offer2 > Market_Sold");

        static Stall StallOf(Account account, string tab) => tab == "Goro" ? account.Get<GoroStall>() : account.Get<Apothecary>();

        static List<int> OnePerKind(GameSession game, string tab) =>
        [
            .. (tab == "Goro" ? game.Account.Get<GoroStall>() : (Stall)game.Account.Get<Apothecary>()).Offers.Index().Take(tab == "Goro" ? game.Account.Get<GoroShelves>().Open : int.MaxValue)
                .DistinctBy(each => (each.Item.Goods, each.Item.Piece is null)).Select(each => each.Index),
        ];
    }

    /// <summary>
    /// A merchant's list refused: the refusal says why, and his stall, with nothing to sell, gives way to the home page,
    /// where its waiting wheel once turned for the rest of the day, since the day's list counted as fetched. The next visit
    /// asks again and is served.
    /// </summary>
    [Journey("market-refused-list")]
    public void ARefusedListGivesWayToTheHomePageAndTheNextVisitAsksAgain()
    {
        foreach (var (tab, endpoint) in new[] { ("Potions", "get_oldwoman_store.php"), ("Goro", "get_goro_store.php") })
        {
            var (game, line) = GameSession.InLobbyRefusing(endpoint);
            using var session = game;
            game.TapAndSettle("Footer > Market");
            if (tab != "Potions")
            {
                game.Wait(0.6f);
                game.TapAndSettle($"{tab}Tab");
            }

            game.Tap("RefusalBack");
            game.Wait(1);
            Assert.False(CanvasLobbyController.instance.MarketPlace.ActiveInHierarchy, $"The {tab} stall waits for good for a list refused.");

            line.IsRefusing = false;
            game.OpenMarket(tab);
        }
    }

    private static void BuyRefused(GameSession game, int position)
    {
        game.BuyOffer(position);
        game.Tap("RefusalBack");
        game.Wait(1);
        Ledger.AssertClientMatchesServer(game);
    }
}
