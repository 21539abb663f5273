using System.Net;
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The shop's offer pages, bought and claimed by taps through the pretend store against the real server.</summary>
public sealed class OfferPageJourneys
{
    private const int RiceCakes = 2;
    private const string BuyTimed = "buy_product_iap_temporal.php", BuySet = "buy_product_gift_set.php";

    /// <summary>
    /// The temporary gifts: the free key offer gives one key of the first kind, the day's free set and a paid set give
    /// their goods, each with one reward popup that closes for good; then the act pack is bought and its first row claimed.
    /// </summary>
    [Journey("offer-pages")]
    public void TheGiftsAndTheActPackAreClaimedAndBoughtOnceEach()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_2");
        var keys = game.Account.Count(Goods.SayaCoin, 1);
        game.Tap("GiftSet_FREE");
        CloseRewardForGood(game);
        Assert.Equal(keys + 1, game.Account.Count(Goods.SayaCoin, 1));

        game.TapAndSettle("GiftTab1");
        var (mons, magatamas) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas));
        game.Tap("GiftSet_FREE");
        CloseRewardForGood(game);
        Assert.Equal(mons + 5000, game.Account.Count(Goods.Mons));
        game.Wait(1);
        game.Tap("GiftPrice");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        CloseRewardForGood(game);
        Assert.Equal(magatamas + 60, game.Account.Count(Goods.Magatamas));

        game.TapAndSettle("NewPurchase_Footer_4");
        game.Tap("ActClaimLocked");
        game.WaitFor("Buy the pack once");
        game.WaitForGone("Buy the pack once");
        game.Tap("BuyActPack");
        game.Tap("ConfirmActPack");
        game.Tap("Store_Confirm");
        game.WaitFor("ActClaim");
        game.Wait(2);
        if (game.Sees("CloseReward") || game.Sees("NextStep"))
        {
            CloseRewardForGood(game);
        }

        magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("ActClaim");
        CloseRewardForGood(game);
        Assert.Equal(magatamas + 150, game.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// A timed offer bought up behind the game's back is refused with its reason and a way back, and grants nothing, and
    /// the sign-ins after do not ask for it again; a daily gift set whose reply is lost is granted once, by the request that
    /// was lost, and the sign-in after a restart settles it and says so; the next purchase, the day's free set, shows its
    /// own goods.
    /// </summary>
    [Journey("offers-refused-and-lost")]
    public void ARefusedTimedOfferGrantsNothingAndALostGiftSetIsGrantedOnce()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenSpecialOffers(game);
        var refused = NewSpecialOfferScreen.Listed()[0];
        for (var bought = refused.current_purchase_times; bought < refused.max_purchase_times; bought++)
        {
            game.Account.Post<BuyProductIapTemporalModel>(BuyTimed, new
            {
                id_product_iap_temporal = refused.id,
                product_id = refused.product_id,
                purchase_token = $"{StoreProducts.PretendReceipt}{Guid.NewGuid():N}",
            });
        }

        var before = (Magatamas: game.Account.Count(Goods.Magatamas), Mons: game.Account.Count(Goods.Mons));
        Buy(game, refused);
        game.WaitFor("RefusalBack");
        Assert.False(game.Sees("Connection_Retry"));
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        Assert.Equal(before, (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons)));

        game.TapAndSettle("NewPurchase_Footer_2");
        game.TapAndSettle("GiftTab1");
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal);
        var card = game.World.SceneRoot.AllInChildren<TemporalyGiftElement>().First(each => each._offer.ID == RiceCakes);
        game.Tap((Widget)card.Root.Find("GiftPrice")!);
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.WaitFor("Connection_Retry", seconds: 40);
        game.Backend.DropsReply = _ => false;
        game.RestartInLobby();
        game.CloseReward();
        game.WaitFor(Loc.Text("Purchase_EarlierDelivered"));
        game.Tap("Kit_Ok");
        Assert.Equal(before.Magatamas + 60, game.Account.Count(Goods.Magatamas));
        Assert.False(game.Sees("RefusalBack"), "the refused offer's purchase asked for again at the sign-in");

        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_2");
        game.TapAndSettle("GiftTab1");
        game.Tap("GiftSet_FREE");
        CloseRewardForGood(game);
        Assert.Equal((before.Magatamas + 60, before.Mons + 5000), (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons)));
    }

    /// <summary>
    /// A day's key offer whose question stood open past daybreak: its day is over, not its stock, so the tap offers the
    /// sign-in that brings the new day's, where it said to wait a moment; signed in again, the new day's offer sells.
    /// </summary>
    /// <summary>
    /// A page's popup stands over the whole shop: laid in the page's own room, it left the shop's tabs beside it to be tapped
    /// while it asked its question.
    /// </summary>
    [Journey("shop-popup-over-the-tabs")]
    public void A_pages_popup_keeps_the_shops_tabs_out_of_reach_until_it_is_closed()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_4");
        game.Tap("BuyActPack");
        game.WaitFor("ConfirmActPack");
        Assert.False(game.CanTap("NewPurchase_Footer_2"));

        game.Tap("ConfirmAdvancePopUp > Close");
        game.WaitForGone("ConfirmActPack");
        Assert.True(game.CanTap("NewPurchase_Footer_2"));
    }

    [Journey("offers-keys-past-daybreak")]
    public void ADaysKeyOfferLeftOpenPastDaybreakOffersTheNewDayAndASignInSellsIt()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenPaidKeyOffer(game);
        game.Backend.Clock.Advance(TimeSpan.FromSeconds(DataManager.instance.getSecondsLeft() + 5));
        game.WaitFor("ChangeDay_Restart", seconds: 120);
        game.Tap("ChangeDayPopup > Close");

        game.Tap("ConfirmPurchase");
        game.WaitFor("ChangeDay_Restart");
        game.Shot("key-offer-past-daybreak");
        Assert.False(game.Sees("NewPurchase_ConfirmPopUp_Warning"));
        Assert.False(game.Sees("Store_Confirm"));
        game.Tap("ChangeDayPopup > Close");

        game.RestartInLobby();
        OpenPaidKeyOffer(game);
        game.Tap("ConfirmPurchase");
        game.WaitFor("Store_Confirm");
    }

    /// <summary>From the lobby, the question before the first paid key offer of the temporary gifts.</summary>
    private static void OpenPaidKeyOffer(GameSession game)
    {
        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_2");
        var card = game.World.SceneRoot.AllInChildren<TemporalyGiftElement>().First(each => !each._offer.ISFREE);
        game.Tap((Widget)card.Root.Find("GiftPrice")!);
        game.WaitFor("ConfirmPurchase");
    }

    /// <summary>
    /// A day's key offer bought on a slow line, while another request is answered meanwhile: the waiting overlay stays for the
    /// day's reply, so the bundle of every day, which the server would refuse with the day counted as bought, is out of reach.
    /// </summary>
    [Journey("offers-keys-slow-line")]
    public void TheBundleOfEveryDayWaitsForTheReplyOfADayBoughtBeforeIt()
    {
        const string BuyKeys = "buy_product_zarurered_iap.php";
        const int Dawn = 3;
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = server => new SlowLine(server, BuyKeys, line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_2");
        var card = game.World.SceneRoot.AllInChildren<TemporalyGiftElement>().First(each => each._offer.ID == Dawn);
        game.Tap((Widget)card.Root.Find("GiftPrice")!);
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");

        // The league's ranking, which the lobby asks for now and then, answers first; the overlay stays for the keys.
        ServerController.instance.GetDivisionRanking();
        game.Wait(2);
        Assert.True(game.Sees("Connecting"));
        Assert.False(game.CanTap("AllDay"));
        SlowLine.Release(line);
        game.Wait(2);
        Assert.All(game.Backend.Requests.Where(sent => sent.Endpoint == BuyKeys), sent => Assert.Equal(HttpStatusCode.OK, sent.Answer.Status));
    }

    /// <summary>
    /// Each offer is bought up on another device of the same account between the game's list and the player's tap: the
    /// personalised set that the anvil offers a player out of essence, the starter pack, the act pack, a daily gift set, and
    /// the first purchase's demon claimed. Each is refused with its reason and a way back, nothing is charged or granted
    /// and nothing is sent again; the timed offer bought between them shows its own goods and grants exactly them.
    /// </summary>
    [Journey("offers-refused-elsewhere")]
    public void OffersBoughtUpElsewhereAreRefusedAndThePurchaseBetweenShowsItsOwnGoods()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Spend(Goods.Essence, account.Count(Goods.Essence)));
        game.OpenSmithy();
        game.Hold("Pour", 1);
        game.WaitFor("BuyPersonalized");
        BuyUp(game, game.Shown.Select(widget => widget.Get<PersonalizableOfferController>()).OfType<PersonalizableOfferController>().First().Chosen!);
        var before = Holdings(game);
        game.Tap("BuyPersonalized");
        game.Tap("Store_Confirm");
        RefusedWithAWayBack(game, before);
        game.Tap("PersonalizableOfferController > Close");
        while (!game.CanTap("Footer > Home"))
        {
            game.TapAndSettle("Back");
        }

        game.Tap("Footer > Home");
        var starter = InitialOfferIAP.Starter();
        game.Tap("Starter");
        game.WaitFor("BuyStarter");
        Elsewhere(game).Post<BuyProductIapTemporalModel>(BuyTimed, new { id_product_iap_temporal = starter.id, starter.product_id, purchase_token = Receipt() });
        before = Holdings(game);
        game.Tap("BuyStarter");
        game.Tap("Store_Confirm");
        RefusedWithAWayBack(game, before);
        game.Tap("InitialOfferIAP > Close");
        game.WaitForGone("BuyStarter");

        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_4");
        var pack = AdvanceOfferController.Pack!;
        Elsewhere(game).Post<BuyActIapModel>("buy_act_iap.php", new { id_act_iap = pack.id, pack.product_id, purchase_token = Receipt() });
        before = Holdings(game);
        game.Tap("BuyActPack");
        game.Tap("ConfirmActPack");
        game.Tap("Store_Confirm");
        RefusedWithAWayBack(game, before);
        game.Tap("ConfirmAdvancePopUp > Close");

        game.TapAndSettle("NewPurchase_Footer_2");
        game.TapAndSettle("GiftTab1");
        var card = game.World.SceneRoot.AllInChildren<TemporalyGiftElement>().First(each => each._offer.ID == RiceCakes);
        BuyUp(game, DataManager.instance.loginModel.in_app_purchase_list.product_gift_set_list.Single(set => set.id == RiceCakes));
        before = Holdings(game);
        game.Tap((Widget)card.Root.Find("GiftPrice")!);
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        RefusedWithAWayBack(game, before);

        // Between the refusals, a timed offer of the shop's page shows its own goods, and grants exactly them.
        game.TapAndSettle("NewPurchase_Footer_1");
        game.WaitFor("Price");
        game.Wait(1);
        var offer = NewSpecialOfferScreen.Listed()[0];
        Buy(game, offer);
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal((int)offer.magatamas, Reward().Shown.Sum(good => good.Magatamas));
        Assert.Equal(before.Magatamas + offer.magatamas, game.Account.Count(Goods.Magatamas));
        CloseRewardForGood(game);
        while (!game.CanTap("Footer > Home"))
        {
            game.TapAndSettle("Back");
        }

        game.Tap("Footer > Home");
        game.Tap("FirstPurchase");
        game.WaitFor("ClaimFirstPurchase");
        Elsewhere(game).Post<ReclaimFirstPurchaseRewardModel>("reclaim_first_purchase_reward.php");
        before = Holdings(game);
        game.Tap("ClaimFirstPurchase");
        RefusedWithAWayBack(game, before);
        game.Tap("FirstPurchaseController > Close");
        game.WaitForGone("ClaimFirstPurchase");

        // The demon claimed elsewhere is no longer offered: the lobby's tray lets its chest go.
        game.WaitForGone("FirstPurchase");
        Assert.True(DataManager.instance.loginModel.first_purchase_reward_reclaimed);
    }

    /// <summary>The same account on another device, which the game does not hear from.</summary>
    private static TestClient Elsewhere(GameSession game) => game.Account;

    private static string Receipt() => $"{StoreProducts.PretendReceipt}{Guid.NewGuid():N}";

    /// <summary>Buys a gift set on the other device until it has no purchases left.</summary>
    private static void BuyUp(GameSession game, ProductGiftSetModel set)
    {
        for (var bought = set.current_purchase_times; bought < set.max_purchase_times; bought++)
        {
            Elsewhere(game).Post<BuyProductGiftSetModel>(BuySet, new { id_product_gift_set = set.id, product_id = StoreProducts.IdOf(set), purchase_token = Receipt() });
        }
    }

    /// <summary>
    /// Every card of the shop's page shows each good that its purchase grants, up to the seven its layouts hold: the
    /// provisions' card named four of its five goods, its VIP points always cut. Bought, it grants what the card showed.
    /// </summary>
    [Journey("offer-cards-show-every-good")]
    public void Each_offer_card_shows_every_good_its_purchase_grants()
    {
        const uint Provisions = 4;
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenSpecialOffers(game);
        var cards = game.World.SceneRoot.AllInChildren<SpecialOfferElement>().Where(card => card.Root.ActiveInHierarchy).ToList();
        Assert.NotEmpty(cards);
        foreach (var each in cards)
        {
            Assert.Equal(Math.Min(each.Goods.Count, TimedOfferGoods.MostShown), Cells(each).Count);
        }

        var card = cards.Single(each => each.Offer.id == Provisions);
        var shown = Cells(card);
        Assert.Equal(5, shown.Count);
        Assert.Equal(500, shown[^1].VIPPoints);
        game.Shot("provisions");

        Buy(game, card.Offer);
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal(shown.Count(good => good.VIPPoints == 0), Reward().Shown.Count(good => good.VIPPoints == 0));
        CloseRewardForGood(game);
    }

    private static List<ElementRewardVIP> Cells(SpecialOfferElement card) =>
        [.. card.Root.AllInChildren<ButtonRewardVIP>().Where(cell => cell.Root.ActiveInHierarchy && cell._element is not null).Select(cell => cell._element!)];

    private static (long Magatamas, long Mons, long Essence, long Omamoris, int Demons) Holdings(GameSession game) =>
        (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence),
            game.Account.Count(Goods.Omamoris), game.Account.Read(account => account.AllDemonRows().Count));

    /// <summary>The server's refusal shows its reason with a way back, never a lost connection, and nothing is charged or granted.</summary>
    private static void RefusedWithAWayBack(GameSession game, (long, long, long, long, int) before)
    {
        game.WaitFor("RefusalBack");
        Assert.False(game.Sees("Connection_Retry"), "a refusal shown as a lost connection");
        Assert.False(game.Sees("CloseReward") || game.Sees("NextStep"), "a reward popup for a refused purchase");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        Assert.Equal(before, Holdings(game));
    }

    private static RewardVIPController Reward() =>
        PermanentCanvasController.instance.Root.Descendants().Select(widget => widget.Get<RewardVIPController>()).OfType<RewardVIPController>().First();

    /// <summary>Buys a timed offer from its own card of the shop's page, through the pretend store.</summary>
    private static void Buy(GameSession game, ProductIapTemporalModel offer)
    {
        var card = game.World.SceneRoot.AllInChildren<SpecialOfferElement>().First(each => each.Offer.id == offer.id);
        game.Tap((Widget)card.Root.Find("Price")!);
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
    }

    private static void OpenSpecialOffers(GameSession game)
    {
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_1");
        game.WaitFor("Price");
        game.Wait(1);
    }

    /// <summary>Closes the reward popup, and sees that no second one follows it.</summary>
    private static void CloseRewardForGood(GameSession game)
    {
        game.CloseReward();
        game.Wait(1);
        Assert.False(game.Sees("CloseReward") || game.Sees("NextStep"), "a second reward popup");
    }
}
