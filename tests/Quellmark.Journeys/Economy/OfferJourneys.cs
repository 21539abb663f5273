using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The offers, bought by taps through the pretend store against the real server.</summary>
public sealed class OfferJourneys
{
    private const int LastDungeonOfActOne = 8;

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// A new player's login shows its greetings one at a time, the highest first, each closable; then a timed offer from
    /// the lobby is cancelled at the store (nothing charged), bought (its goods, exactly), and the starter pack bought from
    /// its button ends the starter's button, which three days would have ended anyway.
    /// </summary>
    [Journey("offers-login-and-buy")]
    public void ALoginShowsTheOffersByPriorityAndATimedOfferAndTheStarterAreBoughtOnce()
    {
        using var game = InLobbyWithItsOffers(Prepared.Novice);

        string[] queue = ["InitialOffer_Title", "TemporalIAP_Temporal", "FirstPurchase_Title", "SayaPopup_Title"];
        string[] popups = ["InitialOfferIAP", "TemporalIAPController", "FirstPurchaseController", "SayaShopPopup"];
        foreach (var (greeting, popup) in queue.Zip(popups))
        {
            game.WaitFor(greeting);
            Assert.Equal([greeting], queue.Where(game.Sees));
            game.Tap($"{popup} > Close");
            game.WaitForGone(greeting);
        }

        game.CloseOffers();
        var before = (Magatamas: game.Account.Count(Goods.Magatamas), Mons: game.Account.Count(Goods.Mons));
        game.Tap("Offer");
        game.WaitFor("Price");
        var offer = NewSpecialOfferScreen.Listed()[0];
        game.Tap("Price");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Cancel");
        game.Wait(2);
        Assert.Equal(before, (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons)));

        game.Tap("Price");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal((before.Magatamas + (int)offer.magatamas, before.Mons + (int)offer.mons),
            (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons)));
        CloseReward(game);
        game.Tap("Back");

        var starter = InitialOfferIAP.Starter();
        game.Tap("Starter");
        game.Tap("BuyStarter");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal(before.Magatamas + (int)offer.magatamas + (int)starter.magatamas, game.Account.Count(Goods.Magatamas));
        CloseReward(game);
        game.WaitUntil(() => !game.Sees("Starter"), what: "the starter's button gone");
    }

    /// <summary>
    /// The starter pack greets a new player at each login of its three days, with its button in the lobby; the first
    /// login after them, the timed offer greets first, and the button is gone.
    /// </summary>
    [Journey("offers-starter-ends")]
    public void TheStarterPackEndsAfterItsThreeDays()
    {
        using var game = InLobbyWithItsOffers(Prepared.Novice);
        game.WaitFor("InitialOffer_Title");
        game.Tap("InitialOfferIAP > Close");
        game.CloseOffers();
        game.WaitFor("Starter");

        game.RestartInLobby(TimeSpan.FromDays(3) + TimeSpan.FromMinutes(1));
        game.WaitFor("BuyTimedOffer");
        Assert.False(game.Sees("InitialOffer_Title"), "the starter pack greets after its three days");
        game.CloseOffers();
        game.Wait(1);
        Assert.False(game.Sees("InitialOffer_Title") || game.Sees("Starter"), "the starter pack offered after its three days");
    }

    /// <summary>
    /// The information button of a popup that the login queued comes over that popup, and closing it brings the popup back:
    /// asked for beneath it, it waited behind the whole queue and was dropped by the next purchase.
    /// </summary>
    [Journey("offers-information-over-its-popup")]
    public void APopupsInformationComesOverIt()
    {
        using var game = InLobbyWithItsOffers(Prepared.Veteran);
        game.WaitFor("BuyStarter");
        game.Tap("InitialOfferIAP > Info");
        game.WaitFor(Loc.Text("InitialOffer_Info"));
        Assert.False(game.Sees("BuyStarter"), "the starter pack shown with its information");
        game.Tap("Kit_Ok");
        game.WaitFor("BuyStarter");
        Assert.False(game.Sees(Loc.Text("InitialOffer_Info")), "the information left open under the starter pack");
    }

    /// <summary>
    /// The starter pack bought from the login's greeting while the server's replies are lost: at the third error popup the
    /// warning that the purchase is kept comes over the greetings still queued, the starter's own among them, and its close
    /// signs in again and delivers the pack, with the word that it came. Queued beneath them, it waited unseen behind the
    /// timed offer while the starter pack stood offered for sale again; and the pack delivered read as still on sale.
    /// </summary>
    [Journey("offers-starter-given-up-warns-over-the-greetings")]
    public void AStarterPackGivenUpWarnsOverTheGreetingsStillQueued()
    {
        using var game = InLobbyWithItsOffers(Prepared.Veteran);
        game.WaitFor("BuyStarter");
        var magatamas = game.Account.Count(Goods.Magatamas) + (long)InitialOfferIAP.Starter().magatamas;
        BuyTheStarterWithItsRepliesLostUntilTheWarning(game);
        Assert.False(game.Sees("BuyStarter") || game.Sees("BuyTimedOffer"), "a greeting shown over the warning");

        CloseTheWarningToSignInAgain(game);
        Assert.False(game.Sees(Loc.Text("Offer_RedeemedBefore")), "the starter pack, sold, read as still on sale");
        game.WaitUntil(() => (long)Player.magatamas == magatamas && !game.IsLoading, what: "the pack delivered at the sign-in");
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// The same starter pack, its replies lost until the warning, is delivered by the sign-in that the warning's close
    /// makes: the armoury marks new only what the pack brought. The delivery was answered before the lobby had taken the
    /// sign-in's pieces in, took them all for the pack's own, and every piece the player had owned for long was marked new.
    /// </summary>
    [Journey("offers-starter-delivered-at-the-sign-in-marks-only-its-own-pieces-new")]
    public void AStarterPackDeliveredAtTheSignInMarksOnlyItsOwnPiecesNew()
    {
        using var game = InLobbyWithItsOffers(Prepared.Veteran);
        game.WaitFor("BuyStarter");
        var owned = game.Account.Read(account => account.Get<Inventory>().Pieces.Select(piece => (double)piece.Id).ToHashSet());
        BuyTheStarterWithItsRepliesLostUntilTheWarning(game);
        CloseTheWarningToSignInAgain(game);
        game.WaitUntil(() =>
        {
            game.CloseOffers();
            foreach (var close in (string[])["Kit_Ok", "Close"])
            {
                if (game.CanTap(close))
                {
                    game.Tap(close);
                }
            }

            return game.CanTap("Footer > Armory");
        }, what: "the lobby after the delivery");
        Assert.True(game.Account.Read(account => account.Get<Inventory>().Pieces.Count) > owned.Count, "the pack brought no piece");

        game.OpenArmory();
        var markedNew = game.World.SceneRoot.AllInChildren<GenericMarker>()
            .Where(cell => cell.NewItem.ActiveInHierarchy && owned.Contains(cell._el.ID)).Select(cell => cell._el.ID).ToList();
        Assert.True(markedNew.Count == 0, $"The armoury marks new {markedNew.Count} pieces owned before the purchase.");
    }

    /// <summary>
    /// The timed offer that a login shows after the starter pack is bought to its limit from its popup: each purchase grants its goods, the
    /// popup counts down its purchases and closes at the last, the shop's card reads sold out, and the lobby's offer
    /// button is gone.
    /// </summary>
    [Journey("offers-timed-to-its-limit")]
    public void ATimedOfferIsBoughtToItsLimitFromItsPopup()
    {
        using var game = InLobbyWithItsOffers(Prepared.Veteran);
        game.WaitFor("BuyStarter");
        game.Tap("InitialOfferIAP > Close");
        game.WaitFor("BuyTimedOffer");
        var offer = ScrollTemporalIAPController.Running().Single();
        for (var bought = offer.current_purchase_times; bought < offer.max_purchase_times; bought++)
        {
            var magatamas = game.Account.Count(Goods.Magatamas);
            game.Tap("BuyTimedOffer");
            game.Tap("Store_Confirm");
            game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
            Assert.Equal(magatamas + (long)offer.magatamas, game.Account.Count(Goods.Magatamas));
            CloseReward(game);
        }

        game.WaitForGone("BuyTimedOffer");
        game.CloseOffers();
        if (game.CanTap("SayaShopPopup > Close"))
        {
            game.Tap("SayaShopPopup > Close");
        }

        Assert.DoesNotContain(game.Shown, widget => widget.Get<OfferScrollElement>() is { Kind: OfferScrollType.OfferTemporal });
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_1");
        game.WaitFor("SoldOut");
    }

    /// <summary>
    /// The shop's page stays open under the list of offers on sale while an offer is bought to its limit from its popup:
    /// the page's card of that offer reads sold out, and is not sent to the store again.
    /// </summary>
    [Journey("offers-timed-sold-out-under-the-page")]
    public void AnOfferBoughtOutFromTheListReadsSoldOutOnTheShopsPage()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var offer = OpenListedOffer(game);
        for (var bought = offer.current_purchase_times; bought < offer.max_purchase_times; bought++)
        {
            game.Tap("BuyTimedOffer");
            game.Tap("Store_Confirm");
            game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
            CloseReward(game);
        }

        game.WaitForGone("BuyTimedOffer");
        game.Tap("CheckPurchaseIOSController > Close");
        game.WaitFor("SoldOut");
        Assert.False(game.CanTap("Price"));
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
    }

    /// <summary>The game comes back to the shop's page after its timed offer ended: the card says it cannot be bought.</summary>
    [Journey("offers-timed-ended")]
    public void ATimedOfferThatEndedWhileTheGameWasAwayIsNotSold()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.Tap("Offer");
        game.WaitFor("Price");
        var ended = DataManager.ParseDate(NewSpecialOfferScreen.Listed()[0].end_timestamp);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(ended - DataManager.UtcNow + TimeSpan.FromMinutes(1));
        game.World.SetPaused(false);

        game.Tap("Price");
        game.Tap("ConfirmPurchase");
        game.WaitFor("NewPurchase_ConfirmPopUp_Warning");
        Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint == "buy_product_iap_temporal.php");
    }

    /// <summary>
    /// On a device whose clock runs an hour behind the server's, the shop's timed offer a minute past its end on the server:
    /// its card says it cannot be bought, and it is not sent to the store. The device's clock still held it on sale, and
    /// the store took a purchase that the server then refused.
    /// </summary>
    [Journey("offers-timed-ended-device-behind")]
    public void A_timed_offer_ended_on_the_servers_clock_is_not_sold_on_a_device_behind()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.DeviceAhead = -TimeSpan.FromHours(1);
        game.RestartInLobby();
        game.Tap("Offer");
        game.WaitFor("Price");
        var ended = DataManager.ParseDate(NewSpecialOfferScreen.Listed()[0].end_timestamp);
        game.Minimise(ended - game.Backend.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(1));

        game.Tap("Price");
        game.Tap("ConfirmPurchase");
        game.WaitFor("NewPurchase_ConfirmPopUp_Warning");
        Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint == "buy_product_iap_temporal.php");
    }

    /// <summary>
    /// A timed offer's popup left open while the game was away past the offer's end says it cannot be bought, and closes
    /// for good: its queue entry goes with it.
    /// </summary>
    [Journey("offers-timed-popup-ended")]
    public void ATimedOffersPopupLeftOpenPastItsEndDoesNotSell()
    {
        using var game = InLobbyWithItsOffers(Prepared.Veteran);
        game.Tap("InitialOfferIAP > Close");
        game.WaitFor("BuyTimedOffer");
        var ended = DataManager.ParseDate(ScrollTemporalIAPController.Running().Single().end_timestamp);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(ended - DataManager.UtcNow + TimeSpan.FromMinutes(1));
        game.World.SetPaused(false);

        game.Tap("BuyTimedOffer");
        game.WaitFor("NewPurchase_ConfirmPopUp_Warning");
        Assert.False(game.Sees("Store_Confirm") || game.Sees("BuyTimedOffer"));
        Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint == "buy_product_iap_temporal.php");

        // The popup withdrew with its queue entry: once the warning has gone it does not come back over what waits behind it.
        game.WaitForGone("NewPurchase_ConfirmPopUp_Warning");
        game.WaitFor("FirstPurchase_Title");
        Assert.False(game.Sees("BuyTimedOffer"), "the ended offer's popup back after its warning");
    }

    /// <summary>
    /// The act's claimed reward brings the two-hour bundle offer. Its bundle, bought up on another device while the player
    /// fills its slots, is refused with the reason and a way back, charging and granting nothing; the offer stays open
    /// until its two hours are over, when it closes by itself and leaves the lobby's carousel.
    /// </summary>
    [Journey("offers-bundle-after-an-act")]
    public void TheBundleOfferAfterAnActIsRefusedWhenBoughtElsewhereAndClosesByItselfAtItsEnd()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account =>
        {
            account.WearSet(set: 10, tier: 4, level: 10);
            account.WinThrough(LastDungeonOfActOne - 1);
        });
        game.ReadsOffers = true;
        game.OpenActs();
        game.Tap("Act1");
        game.Tap($"Dungeon{LastDungeonOfActOne}");
        game.Tap("Fight");
        game.PlayRun();
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
        while (!game.CanTap("RewardFinishAct > Act_Claim"))
        {
            if (game.Eventually(() => OnboardingController.instance.NDC.Conversating, seconds: 1))
            {
                game.ReadDialogue();
            }
            else if (game.CanTap("LevelUp_Continue"))
            {
                game.Tap("LevelUp_Continue");
                game.Tap("CloseReward");
            }
        }

        game.Tap("RewardFinishAct > Act_Claim");
        game.WaitFor("CustomizeOffer");
        game.Tap("CustomizeOffer");
        game.WaitFor("BundleContinue");
        while (!game.Sees("BundleConfirm"))
        {
            game.Tap("BundleChoice");
            if (!game.Sees("BundleConfirm"))
            {
                game.Tap("BundleContinue");
            }
        }

        game.Tap("BundleConfirm");
        var offer = game.Shown.Select(widget => widget.Get<CustomBundleOffer>()).OfType<CustomBundleOffer>().First();
        var order = BundleSlots.Order(offer._bundle!, offer._list_bundle_elements);
        order.purchase_token = $"{StoreProducts.PretendReceipt}{Guid.NewGuid():N}";
        game.Account.Post<BuyProductCustomizableBundleIapModel>("buy_product_customizable_bundle_iap.php", order);
        var before = (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence));
        game.Tap("BuyCustomBundle");
        game.Tap("Store_Confirm");
        game.WaitFor("RefusalBack");
        Assert.False(game.Sees("Connection_Retry") || game.Sees("CloseReward"), "a refusal shown as a lost connection or a reward");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        Assert.Equal(before, (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence)));

        // Left open, the offer closes by itself once its two hours are over, and its carousel cell goes with it.
        Assert.True(game.Sees("BuyCustomBundle"), "the offer stays open after a refusal");
        game.Tap("CustomBundleOffer > Close");
        game.WaitForGone("BuyCustomBundle");
        while (!game.CanTap("Footer > Home"))
        {
            game.TapAndSettle("Back");
        }

        game.Tap("Footer > Home");
        game.Tap("Bundle");
        game.WaitFor("CustomizeOffer");
        game.Backend.Clock.Advance(TimeSpan.FromHours(2));
        game.WaitForGone("CustomizeOffer");
        game.WaitUntil(() => !HasBundleCell(), what: "the bundle's carousel cell gone");
    }

    /// <summary>A bundle offer that a new level starts while the home page stands gets its cell there, with no trip away.</summary>
    [Journey("offers-bundle-on-the-home-page")]
    public void ABundleOfferStartedByANewLevelOnTheHomePageGetsItsCellThere()
    {
        using var game = GameSession.SignedIn(Prepared.Novice, account =>
        {
            var vitals = account.Get<Vitals>();
            (vitals.Level, vitals.Experience) = (BundleLevel - 1, account.World.Player.ExperienceFor(BundleLevel) - 1);
        });
        game.Backend.Clock.Advance(TimeSpan.FromHours(12));
        game.Start().WaitForScene(GameScenes.Lobby);
        Assert.False(HasBundleCell());

        // The idle chest's experience brings the new level, whose popup starts the offer as it closes.
        game.Tap(nameof(CheckIDLEChest));
        game.Tap("CloseCollect");
        game.Tap("LevelUp_Continue");
        game.Wait(0.6f);
        if (game.CanTap("NextStep"))
        {
            game.Tap("NextStep");
        }

        game.Tap("CloseReward");
        game.WaitFor("CustomizeOffer");
        game.Tap("CustomBundleOffer > Close");
        game.WaitForGone("CustomizeOffer");
        game.Wait(1);
        game.Shot("home-with-the-bundle");
        Assert.True(HasBundleCell(), "the bundle offer's cell on the home page it started on");
        game.Tap("Bundle");
        game.WaitFor("CustomizeOffer");
    }

    private const int BundleLevel = 10;

    /// <summary>
    /// The first-purchase offer comes due while the altar's summon plays (the sign-in's greetings and the end of the opening
    /// queue it whatever scene is up). Its button leads to the shop, which only the lobby has: it waits, and shows once the
    /// player is back in the lobby, where "to the store" opens the shop.
    /// </summary>
    [Journey("offers-first-purchase-over-the-summon")]
    public void AnOfferThatLeadsToTheShopWaitsForTheLobby()
    {
        using var game = GameSession.InLobby(Prepared.Veteran).OpenAltar();
        game.Tap("Oni_Summon_Button_1");
        game.Tap("PayMagatamas");
        game.WaitForScene(GameScenes.OniSummon).Tap("Altar");
        PopUpController.instance.OpenFirstP();
        game.Wait(1);
        Assert.False(game.Sees("FirstPurchase_Title"));

        game.LeaveSummon();
        game.WaitForScene(GameScenes.Lobby).WaitFor("FirstPurchase_Title");
        game.Tap("GoToShop");
        game.WaitUntil(() => CanvasLobbyController.instance.Canvas<NewPurchaseController>().Root.ActiveSelf);
        Assert.False(game.Sees("FirstPurchase_Title"));
    }

    private static bool HasBundleCell() =>
        CanvasLobbyController.instance.Root.Descendants().Select(widget => widget.Get<OfferScrollElement>())
            .Any(cell => cell is { Kind: OfferScrollType.CustomBundle });

    /// <summary>
    /// A timed offer's demon that the samurai already has, its ultimate at the top, comes as black essence: the reward
    /// shows that essence beside the offer's own, as the server paid it, where it showed the card's goods alone.
    /// </summary>
    [Journey("offers-timed-demon-owned")]
    public void ATimedOffersDemonAlreadyAtItsTopShowsTheEssenceItBecame()
    {
        // The lantern's ghost sells Oiwa, a five-star demon of four ultimate levels, whose duplicate beyond them is 600 black
        // essence. The harness's day is the ninth of the offers' fortnight, and the ghost runs from its fifth to its ninth.
        const int ghost = 3, oiwa = 243, topUltimate = 4, ghostsEssence = 2000, duplicateEssence = 600;
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
            account.Get<DemonRoster>().Owned[oiwa] = new OwnedDemon { UltimateLevel = topUltimate });
        game.Backend.Clock.Advance(TimeSpan.FromDays(11));
        (game.ShowsInvitations, game.ReadsOffers) = (true, true);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.CloseOffers();
        game.Tap("Offer");
        game.WaitUntil(() => GhostsBuy(game, ghost) is not null, what: "the lantern's ghost on sale");

        var before = game.Account.Count(Goods.BlackEssence);
        game.Tap(GhostsBuy(game, ghost)!);
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal(ghostsEssence + duplicateEssence, game.Account.Count(Goods.BlackEssence) - before);
        var reward = game.World.FindAll<RewardVIPController>().Single(popup => popup.IsShown);
        Assert.Equal(ghostsEssence + duplicateEssence, reward.Shown.Sum(good => good.BlackEssence));
    }

    /// <summary>The price of the shop's card that sells the offer, when a player can press it.</summary>
    /// <summary>A device signed in to a prepared account that shows the login's greetings and offers, started onto the lobby.</summary>
    private static GameSession InLobbyWithItsOffers(Prepared kind)
    {
        var game = GameSession.SignedIn(kind);
        (game.ShowsInvitations, game.ReadsOffers) = (true, true);
        game.Start().WaitForScene(GameScenes.Lobby);
        return game;
    }

    /// <summary>Buys the starter pack from its greeting with every reply of the purchase lost, until the warning that it is kept.</summary>
    private static void BuyTheStarterWithItsRepliesLostUntilTheWarning(GameSession game)
    {
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("buy_product_iap_temporal", StringComparison.Ordinal);
        game.Tap("BuyStarter");
        GiftStoreJourneys.ConfirmUntilTheWarning(game);
    }

    /// <summary>Lets the replies come again and closes the warning, whose sign-in delivers the pack with the word that it came.</summary>
    private static void CloseTheWarningToSignInAgain(GameSession game)
    {
        game.Backend.DropsReply = _ => false;
        game.Tap("Kit_Ok");
        game.WaitFor(Loc.Text("Purchase_EarlierDelivered"), seconds: 40);
    }

    private static Widget? GhostsBuy(GameSession game, uint offer) => game.Reachable.FirstOrDefault(button =>
        button.Name == "Price" && button.GetInParents<SpecialOfferElement>()?.Offer.id == offer);

    /// <summary>Opens, from the list of offers on the shop's page, the popup of the first timed offer that the page lists.</summary>
    internal static ProductIapTemporalModel OpenListedOffer(GameSession game)
    {
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_1");
        game.WaitFor("Price");
        game.Tap("OpenPurchaseList");
        var offer = ScrollTemporalIAPController.Running().First(running => NewSpecialOfferScreen.Listed().Exists(card => card.id == running.id));
        game.Tap($"PurchaseListOffer{offer.id}");
        return offer;
    }

    private static void CloseReward(GameSession game)
    {
        game.Wait(1);
        if (game.Sees("NextStep"))
        {
            game.Tap("NextStep");
            game.WaitFor("CloseReward");
            game.Wait(1);
        }

        game.Tap("CloseReward");
        game.WaitForGone("CloseReward");
    }
}
