using Quellmark.Server;
using Quellmark.Server.Shop;

namespace Quellmark.Journeys;

/// <summary>The gift store's sets and the festival's store, bought and claimed by taps.</summary>
public sealed class GiftStoreJourneys
{
    internal const string BuySet = "buy_product_gift_set.php";

    private const string BuyFestivitySet = "buy_product_gift_set_event_festivity.php";

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// A free set claimed; a paid one whose reply is lost and the game closed, delivered once by the sign-in after the
    /// restart, which says so; the rest of its limit bought, then a tap that sends nothing; and the next game day selling it again.
    /// </summary>
    [Journey("gift-sets")]
    public void GiftSetsAreClaimedBoughtOnceThroughALostReplyToTheirLimitAndSoldAgainNextDay()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (mons, magatamas) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas));
        OpenDaily(game);
        game.Tap("GiftSet1 > Price");
        game.CloseReward();
        Assert.Equal(mons + 5000, game.Account.Count(Goods.Mons));

        game.Backend.DropsReply = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal);
        game.Tap("GiftSet2 > Price");
        game.Tap("Store_Confirm");
        game.WaitFor("Connection_Retry", seconds: 40);
        game.Backend.DropsReply = _ => false;
        game.RestartInLobby();
        game.CloseReward();
        game.WaitFor(Loc.Text("Purchase_EarlierDelivered"));
        game.Tap("Kit_Ok");
        Assert.Equal(magatamas + 60, game.Account.Count(Goods.Magatamas));

        OpenDaily(game);
        game.Tap("GiftSet2 > Price");
        game.Tap("Store_Confirm");
        game.CloseReward();
        game.WaitUntil(() => game.Shown.OfType<Label>().Any(label => label.PlainText == "Can be bought 1 more time"));
        game.Tap("GiftSet2 > Price");
        game.Tap("Store_Confirm");
        game.CloseReward();
        Assert.Equal((magatamas + 180, 3), (game.Account.Count(Goods.Magatamas), game.Account.Get<GiftSetSales>().Counts[2].Times));
        game.WaitUntil(() => game.Sees("GiftSet2 > Sold out"));
        game.Shot("gift-set-sold-out");
        var sent = game.Backend.Requests.Count(request => request.Endpoint.StartsWith(BuySet, StringComparison.Ordinal));
        game.Tap("GiftSet2 > Price");
        game.Wait(1);
        Assert.Equal(sent, game.Backend.Requests.Count(request => request.Endpoint.StartsWith(BuySet, StringComparison.Ordinal)));

        game.RestartInLobby(TimeSpan.FromDays(1));
        OpenDaily(game);
        Assert.True(game.Sees("Can be bought 3 more times"));
        Assert.Equal(magatamas + 180, Player.magatamas);
    }

    /// <summary>
    /// The festival's free set, claimed by its own request; a level reached and its collection stopped in a full armoury,
    /// which says why, asks the server nothing and leaves the level to collect.
    /// </summary>
    [Journey("festival-store")]
    public void TheFestivalsFreeSetIsClaimedAndARefusedCollectionLeavesTheLevelToCollect()
    {
        using var game = GameSession.InLobby(Prepared.FullInventory, account => FestivityGiftSales.Of(account).VipExp = 150);
        game.Tap("GiftStore");
        game.TapAndSettle("GiftStore_Tab_Event");
        game.Tap("GiftSet1 > Price");
        game.CloseReward();
        Assert.Equal(1, game.Account.Get<FestivityGiftSales>().Bought[1]);

        game.Tap("ReclaimFestivityVip");
        game.WaitFor("MarketPlace_FullInventory");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "reclaim_iap_vip_event_festivity_rewards.php");
        Assert.False(Player.iap_vip_event_festivity_list[0].is_iap_vip_rewards_reclaimed);
        Assert.True(game.Sees("ReclaimFestivityVip"));

        // With room made in the armoury, the level's rewards are collected, once.
        game.Account.Edit(account =>
        {
            var inventory = account.Get<Inventory>();
            inventory.Pieces.RemoveAll(piece => !inventory.IsWorn(piece));
        });
        game.RestartInLobby();
        game.Tap("GiftStore");
        game.TapAndSettle("GiftStore_Tab_Event");
        game.Tap("ReclaimFestivityVip");
        game.CloseReward();
        Assert.True(Player.iap_vip_event_festivity_list[0].is_iap_vip_rewards_reclaimed);
        Assert.Single(game.Account.Get<FestivityGiftSales>().Reclaimed);
        Assert.False(game.CanTap("ReclaimFestivityVip"));
    }

    /// <summary>
    /// A level's collection refused says why with its way back, shows no rewards and no level collected, and the level is
    /// there to collect again.
    /// </summary>
    [Journey("festival-store-collection-refused")]
    public void ARefusedCollectionShowsNothingPaidAndLeavesTheLevelToCollect() => GameSession.Refusing(
        new RefusalCase("reclaim_iap_vip_event_festivity_rewards.php", () => GameSession.InLobby(Prepared.Veteran, account =>
            FestivityGiftSales.Of(account).VipExp = 150), game =>
        {
            game.Tap("GiftStore");
            game.TapAndSettle("GiftStore_Tab_Event");
        }, game => game.Tap("ReclaimFestivityVip"))
        {
            After = game =>
            {
                Assert.False(game.Sees(nameof(RewardVIPController)), "rewards shown for a collection refused");
                Assert.False(Player.iap_vip_event_festivity_list[0].is_iap_vip_rewards_reclaimed);
            },
            Repeats = true,
        });

    /// <summary>
    /// The game comes back to the festival's store after the festival ended: its clock stops at nought, its sets are not
    /// sold, and a level that its points reached is not collected but leads to the daybreak's new sign-in.
    /// </summary>
    [Journey("festival-store-ended")]
    public void AFestivalThatEndedWhileTheGameWasAwaySellsNoMore()
    {
        using var game = GameSession.InLobby(Prepared.FullInventory, account => FestivityGiftSales.Of(account).VipExp = 150);
        game.Tap("GiftStore");
        game.TapAndSettle("GiftStore_Tab_Event");
        var ended = DataManager.ParseDate(Player.current_event_festivity_list[0].end_timestamp);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(ended - DataManager.UtcNow + TimeSpan.FromMinutes(1));
        game.World.SetPaused(false);

        game.Tap("GiftSet1 > Price");
        game.WaitFor("NewPurchase_ConfirmPopUp_Warning");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "buy_product_gift_set_event_festivity.php");
        Assert.DoesNotContain(game.Shown.OfType<Label>(), label => label.Text.StartsWith('-'));

        game.Tap("Close");
        game.Tap("ReclaimFestivityVip");
        game.WaitFor(nameof(ChangeDayPopup));
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "reclaim_iap_vip_event_festivity_rewards.php");
    }

    /// <summary>
    /// A set paid for while the server is away: two error popups offer the retry, the third says that the purchase is kept,
    /// and nothing is granted; the next sign-in delivers it, once, and says so.
    /// </summary>
    [Journey("gift-set-kept-while-the-server-is-away")]
    public void ASetPaidForWhileTheServerIsAwayIsDeliveredAtTheNextSignIn()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var magatamas = game.Account.Count(Goods.Magatamas);
        OpenDaily(game);
        game.Backend.DropsRequest = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal);
        BuyUntilTheWarning(game);
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));

        game.Backend.DropsRequest = _ => false;
        game.RestartInLobby();
        game.CloseReward();
        game.WaitFor(Loc.Text("Purchase_EarlierDelivered"));
        game.Tap("Kit_Ok");
        Assert.Equal(magatamas + 60, game.Account.Count(Goods.Magatamas));
        game.RestartInLobby();
        game.Wait(2);
        Assert.Equal(magatamas + 60, game.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// A set paid for whose replies are lost on their way back: the server paid it at the first try, and once the game has
    /// stopped asking it reads the player again, and shows what the server holds, where it showed the magatamas of before.
    /// That read's own first reply lost too, it is tried again as every read is, where the purse stayed as before.
    /// </summary>
    [Journey("gift-set-paid-while-its-replies-are-lost")]
    public void ASetWhoseRepliesAreLostShowsThePurseAsTheServerPaidIt()
    {
        foreach (var readLost in new[] { false, true })
        {
            using var game = GameSession.InLobby(Prepared.Veteran);
            var (magatamas, reads) = (game.Account.Count(Goods.Magatamas), 0);
            OpenDaily(game);
            game.Backend.DropsReply = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal)
                || (readLost && endpoint.StartsWith("get_personal_mail", StringComparison.Ordinal) && reads++ == 0);
            BuyUntilTheWarning(game);
            game.Wait(2);
            Assert.Equal(readLost, reads > 0);
            Assert.Equal(magatamas + 60, game.Account.Count(Goods.Magatamas));
            Assert.Equal((readLost, magatamas + 60), (readLost, (long)DataManager.instance.loginModel.magatamas));
        }
    }

    /// <summary>
    /// The same, closing the warning, whether the read of the player behind it comes, is turned down by the server or is lost
    /// at every try: the read brings the purse at most, so the close signs in again, as the warning promises, and the sign-in
    /// delivers the set, and says so, where the purse showed the magatamas of before.
    /// </summary>
    [Journey("gift-set-paid-while-its-replies-are-lost-delivered-at-the-warnings-close")]
    public void ASetWhoseRepliesAreLostIsDeliveredByTheSignInAtTheWarningsClose()
    {
        foreach (var read in new[] { "refused", "lost", "read" })
        {
            var line = default(RefusingLine)!;
            using var game = GameSession.SignedIn(Prepared.Veteran);
            game.Network = direct => line = new RefusingLine(direct, "get_personal_mail.php") { IsRefusing = false };
            game.Start().WaitForScene(GameScenes.Lobby);
            var (magatamas, reads) = (game.Account.Count(Goods.Magatamas), 0);
            OpenDaily(game);
            game.Backend.DropsReply = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal)
                || (read == "lost" && endpoint.StartsWith("get_personal_mail", StringComparison.Ordinal) && ++reads > 0);
            line.IsRefusing = read == "refused";
            BuyUntilTheWarning(game);
            game.Wait(2);
            Assert.Equal((read, read == "refused" ? 1 : 0), (read, line.Refused));

            (game.Backend.DropsReply, line.IsRefusing) = (_ => false, false);
            game.Tap("Kit_Ok");
            game.CloseReward();
            game.WaitFor(Loc.Text("Purchase_EarlierDelivered"), seconds: 40);
            Assert.Equal(magatamas + 60, game.Account.Count(Goods.Magatamas));
            Assert.Equal((read, magatamas + 60), (read, (long)DataManager.instance.loginModel.magatamas));
            Ledger.AssertClientMatchesServer(game);
        }
    }

    /// <summary>Buys the day's second set and tries again at two error popups, until the third says the purchase is kept.</summary>
    internal static void BuyUntilTheWarning(GameSession game)
    {
        game.Tap("GiftSet2 > Price");
        ConfirmUntilTheWarning(game);
    }

    /// <summary>Confirms the purchase on show and tries again at two error popups, until the third says the purchase is kept.</summary>
    internal static void ConfirmUntilTheWarning(GameSession game)
    {
        game.Tap("Store_Confirm");
        for (var popup = 1; popup < 3; popup++)
        {
            game.WaitFor("Connection_Retry", seconds: 40);
            game.Tap("Connection_Retry");
        }

        game.WaitFor(Loc.Text("PurchaseWarning_Text"), seconds: 40);
    }

    /// <summary>
    /// A set paid for at the store whose redemption never reached the server, and the device signed in to another account
    /// before it came back to the first: the sign-in delivers the set to its own account, and its popup shows what the
    /// server paid that account, though the game showed the other one until then.
    /// </summary>
    [Journey("gift-set-delivered-after-another-account")]
    public void ASetLeftUnredeemedUnderAnotherAccountIsDeliveredToItsOwn()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (first, magatamas) = (game.Settings[InitGame.GuestKey]!, game.Account.Count(Goods.Magatamas));
        var other = game.Backend.Prepare(Prepared.Veteran, "second-device");
        OpenDaily(game);
        game.Backend.DropsRequest = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal);
        game.Tap("GiftSet2 > Price");
        game.Tap("Store_Confirm");
        game.WaitFor("Connection_Retry", seconds: 40);

        game.Settings[InitGame.GuestKey] = "second-device";
        game.RestartInLobby();
        Assert.Equal(other.Id, DataManager.instance.loginModel.id_user);
        game.Backend.DropsRequest = _ => false;
        game.SignInAsGuestOf(first);
        game.CloseReward();
        game.WaitFor(Loc.Text("Purchase_EarlierDelivered"));
        Assert.Equal(magatamas + 60, game.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// The festival's store counter left open past the festival's end (the game was away) sells nothing and says why; a set
    /// paid for while the festival ran, whose redemption waited for the server past the end, is granted all the same.
    /// </summary>
    [Journey("festival-set-past-its-end")]
    public void AFestivalSetIsSoldOnlyWhileItsFestivalRunsAndGrantedOncePaidFor()
    {
        using (var game = OpenFestivalStore())
        {
            var sent = game.Backend.Requests.Count(request => request.Endpoint.StartsWith(BuyFestivitySet, StringComparison.Ordinal));
            game.Tap("GiftSet2 > Price");
            game.WaitFor("Store_Confirm");
            PassFestivalEnd(game);
            game.Tap("Store_Confirm");
            game.WaitFor("NewPurchase_ConfirmPopUp_Warning");
            Assert.Equal(sent, game.Backend.Requests.Count(request => request.Endpoint.StartsWith(BuyFestivitySet, StringComparison.Ordinal)));
        }

        using (var game = OpenFestivalStore())
        {
            var magatamas = game.Account.Count(Goods.Magatamas);
            game.Backend.DropsRequest = endpoint => endpoint.StartsWith(BuyFestivitySet, StringComparison.Ordinal);
            game.Tap("GiftSet2 > Price");
            game.Tap("Store_Confirm");
            game.WaitFor("Connection_Retry", seconds: 40);
            PassFestivalEnd(game);
            game.Backend.DropsRequest = _ => false;
            game.Tap("Connection_Retry");
            game.CloseReward();
            Assert.True(game.Account.Count(Goods.Magatamas) > magatamas, "the set paid for while the festival ran is granted");
        }
    }

    private static GameSession OpenFestivalStore()
    {
        var game = GameSession.InLobby(Prepared.FullInventory);
        game.Tap("GiftStore");
        game.TapAndSettle("GiftStore_Tab_Event");
        return game;
    }

    /// <summary>The game is away, its screens as they stood, until a minute after the festival has ended.</summary>
    private static void PassFestivalEnd(GameSession game)
    {
        var end = DataManager.ParseDate(Player.current_event_festivity_list[0].end_timestamp);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(end - DataManager.UtcNow + TimeSpan.FromMinutes(1));
        game.World.SetPaused(false);
    }

    /// <summary>
    /// Sets taken to their limit on the other device while this one's store stood open, the day's free set and a paid one
    /// of the gift store and the festival's own: each is refused here as sold out, and the store, its catalogue read again,
    /// shows none left, where it went on offering them and met the same refusal at every tap.
    /// </summary>
    [Journey("gift-set-claimed-on-the-other-device")]
    public void Sets_taken_to_their_limit_on_the_other_device_show_none_left_after_the_refusal()
    {
        foreach (var (open, sets) in new (Action<GameSession> Open, (string Set, int Limit, bool Paid)[] Sets)[]
        {
            (OpenDaily, [("GiftSet1", 1, false), ("GiftSet2", 3, true)]),
            (OpenFestival, [("GiftSet1", 1, false), ("GiftSet3", 3, true)]),
        })
        {
            using var first = GameSession.InLobby(Prepared.Veteran);
            open(first);
            foreach (var (set, limit, paid) in sets)
            {
                first.WaitFor($"{set} > Price");
                using (var second = GameSession.SecondDevice(first))
                {
                    open(second);
                    for (var bought = 0; bought < limit; bought++)
                    {
                        TakeSet(second, set, paid);
                        second.CloseReward();
                    }
                }

                first.World.Activate();
                var (mons, magatamas) = (first.Account.Count(Goods.Mons), first.Account.Count(Goods.Magatamas));
                var sent = first.Backend.Requests.Count;
                TakeSet(first, set, paid);
                first.WaitFor(Loc.Text("PurchaseRefusal_SetSoldOut"));
                first.Tap("RefusalBack");
                first.WaitFor($"{set} > Sold out");
                sent = first.Backend.Requests.Count;
                first.Tap($"{set} > Price");
                first.Wait(1);
                Assert.DoesNotContain(first.Backend.Requests.Skip(sent), request => request.Endpoint.StartsWith("buy_product_gift_set", StringComparison.Ordinal));
                Assert.Equal((mons, magatamas), (first.Account.Count(Goods.Mons), first.Account.Count(Goods.Magatamas)));
            }
        }

        static void TakeSet(GameSession game, string set, bool paid)
        {
            game.Tap($"{set} > Price");
            if (paid)
            {
                game.Tap("Store_Confirm");
            }
        }

        static void OpenFestival(GameSession game)
        {
            game.Tap("GiftStore");
            game.TapAndSettle("GiftStore_Tab_Event");
        }
    }

    internal static void OpenDaily(GameSession game)
    {
        game.Tap("GiftStore");
        game.TapAndSettle("GiftStore_Tab_Gifts");
        game.TapAndSettle("GiftTab1");
    }
}
