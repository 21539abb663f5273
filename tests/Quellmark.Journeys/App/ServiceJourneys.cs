using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The stand-ins for outside services, as a player meets them.</summary>
public sealed class ServiceJourneys
{
    private static LoginModel Player => DataManager.instance.loginModel;

    [Journey("rewarded-video")]
    public void OnlyAVideoWatchedToItsEndPays()
    {
        using var game = GameSession.InLobby();
        var before = Player.magatamas;
        game.Tap("NotificationLobby_Ads");
        game.Tap("Popup_Rewarded_Video_Button");
        game.Tap("Theatre_Skip");
        game.Tap("Popup_Rewarded_Video_Button");
        Assert.Equal(before, game.Account.Count(Goods.Magatamas));
        game.WaitFor("CloseReward");
        game.Wait(1);
        game.Tap("CloseReward");
        Assert.Equal((before + 10, before + 10), (Player.magatamas, game.Account.Count(Goods.Magatamas)));
        Assert.False(game.Sees("NotificationLobby_Ads"));

        game.RestartInLobby(TimeSpan.FromMinutes(5));
        Player.is_android_ads_enabled = Player.is_ios_ads_enabled = false;
        game.Tap("NotificationLobby_Ads");
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitForGone("Popup_Rewarded_Video_Title");
        Assert.Equal((false, before + 10), (PermanentCanvasController.instance.IsOpen<RewardVIPController>(), Player.magatamas));
    }

    /// <summary>
    /// The day's last video watched on another device while this one's popup stood: its claim is refused with its reason,
    /// and the offers of a video come down at once, where the popup stood with its old count, its button to be refused again.
    /// </summary>
    [Journey("rewarded-video-spent-elsewhere")]
    public void A_video_refused_for_the_days_videos_paid_elsewhere_takes_its_offers_down()
    {
        using var game = GameSession.InLobby(prepare: account => account.Get<Videos>().MagatamaClaims = 4);
        var before = Player.magatamas;
        game.Tap("NotificationLobby_Ads");
        game.WaitFor("4/5");
        game.Account.Edit(account => account.Get<Videos>().MagatamaClaims = 5);
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitFor("There are no videos left for today.");
        game.Shot("videos-spent-elsewhere");
        game.Tap("RefusalBack");
        Assert.False(game.Sees("Popup_Rewarded_Video_Title"));
        Assert.False(game.Sees("NotificationLobby_Ads"));
        Assert.Equal((before, before), (Player.magatamas, game.Account.Count(Goods.Magatamas)));

        game.Tap("Energy > Plus");
        game.Account.Edit(account => account.Get<Videos>().EnergyClaims = 1);
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitFor("There are no videos left for today.");
        game.Tap("RefusalBack");
        game.WaitFor("BuyEnergy_Title");
        Assert.False(game.Sees("Popup_Rewarded_Video_Button"));
    }

    /// <summary>
    /// A video watched on another device while this one's popup stood, then a video here that could not be shown: the claim
    /// of the one not shown pays nothing and shows no reward, though the count that its reply brings has risen.
    /// </summary>
    [Journey("rewarded-video-count-risen-elsewhere")]
    public void A_video_not_shown_shows_no_reward_for_a_video_watched_on_another_device()
    {
        using var game = GameSession.InLobby(prepare: account => account.Get<Videos>().MagatamaClaims = 2);
        var before = Player.magatamas;
        Player.is_android_ads_enabled = Player.is_ios_ads_enabled = false;
        game.Tap("NotificationLobby_Ads");
        game.WaitFor("2/5");
        game.Account.Edit(account => account.Get<Videos>().MagatamaClaims = 3);
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitForGone("Popup_Rewarded_Video_Title");
        game.Wait(1);
        Assert.Equal((false, before, before), (PermanentCanvasController.instance.IsOpen<RewardVIPController>(), Player.magatamas, game.Account.Count(Goods.Magatamas)));
    }

    /// <summary>
    /// The buy-energy popup's video, shown as worth 80 energy, pays 80, where it paid 20. After the day's turn it waits out the
    /// server's wait since the last video, counted on from the reply that told it: the popup offers it only once that is over.
    /// </summary>
    [Journey("rewarded-energy")]
    public void TheEnergyPopupsVideoPaysWhatItShowsOnceItsWaitIsOver()
    {
        const int waitSeconds = 120, shown = 80;
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account => account.Get<Videos>().NextEnergy = account.Now.AddSeconds(waitSeconds));
        game.Account.SetEnergy(0);
        game.Start().WaitForScene(GameScenes.Lobby).Tap("Energy > Plus");
        game.WaitFor("BuyEnergy_Title");
        Assert.False(game.Sees("Popup_Rewarded_Video_Button"));
        game.Tap("Close");
        game.Wait(waitSeconds + 1);
        game.Tap("Energy > Plus");
        game.WaitFor($"BuyEnergy > {shown}");
        game.Shot("energy-video-offered");
        var before = Player.current_energy;
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitUntil(() => Player.current_energy > before);
        Assert.Equal((before + shown, 1), (Player.current_energy, game.Account.Get<Videos>().EnergyClaims));
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// A device whose clock runs five minutes ahead of the server's, a minute after a video of the server's five-minute wait:
    /// the lobby offers no video until the server's wait is over, where its notification's claim was refused as too soon.
    /// </summary>
    [Journey("rewarded-video-device-ahead")]
    public void A_device_clock_ahead_offers_the_next_video_once_the_servers_wait_is_over()
    {
        const int waitLeftSeconds = 240;
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account =>
            (account.Get<Videos>().MagatamaClaims, account.Get<Videos>().NextMagatamas) = (1, account.Now.AddSeconds(waitLeftSeconds)));
        game.DeviceAhead = TimeSpan.FromMinutes(5);
        game.Start().WaitForScene(GameScenes.Lobby);
        var before = game.Account.Count(Goods.Magatamas);
        game.Wait(2);
        Assert.False(game.Sees("NotificationLobby_Ads"), "a video offered before the server's wait was over");

        game.RestartInLobby(TimeSpan.FromSeconds(waitLeftSeconds));
        game.Tap("NotificationLobby_Ads");
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitFor("CloseReward");
        Assert.Equal((before + 10, 2), (game.Account.Count(Goods.Magatamas), game.Account.Get<Videos>().MagatamaClaims));
    }

    /// <summary>
    /// A video watched on the other device while this one's popup stood: the claim here is refused as too soon with its
    /// reason, and the lobby's offer of a video comes down until the server's wait is over, where it stood and met the same
    /// refusal at every tap.
    /// </summary>
    [Journey("rewarded-video-paid-a-moment-ago-elsewhere")]
    public void A_video_refused_as_too_soon_after_one_paid_elsewhere_waits_for_the_servers_wait()
    {
        using var game = GameSession.InLobby();
        var before = game.Account.Count(Goods.Magatamas);
        game.Tap("NotificationLobby_Ads");
        game.WaitFor("Popup_Rewarded_Video_Button");
        game.Account.Post<ClaimRewardedVideoModel>("claim_rewarded_video.php", new { is_successful = RewardedAdsController.Watched });
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitFor(Loc.Text("Reason_Promotions_TooSoon"), seconds: 30);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(2);
        Assert.False(game.Sees("NotificationLobby_Ads"), "the video refused as too soon still offered");

        game.RestartInLobby(TimeSpan.FromMinutes(5));
        game.Tap("NotificationLobby_Ads");
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitFor("CloseReward");
        Assert.Equal((before + 20, 2), (game.Account.Count(Goods.Magatamas), game.Account.Get<Videos>().MagatamaClaims));
    }

    /// <summary>
    /// The energy video watched on the other device a moment before the day's turn: the turn gives the day's video back
    /// but not the wait, so the claim here is refused as too soon with its reason. The popup's video comes down, and comes
    /// back once the server's wait is over and pays, where the refusal left it to meet the same refusal at every tap.
    /// </summary>
    /// <summary>
    /// The energy popup's video refused for either of the server's reasons: the refusal says why with its way back, the claim
    /// goes out once, the energy stays as the server holds it, and the video, read again from the server, pays when it is
    /// watched again.
    /// </summary>
    [Journey("energy-video-refused")]
    public void An_energy_video_refused_says_why_and_the_video_read_again_pays() => GameSession.Refusing(
        new RefusalCase("claim_energy_rewarded_video.php", () =>
        {
            var game = GameSession.SignedIn(Prepared.EndOfActOne);
            game.Account.SetEnergy(0);
            game.Start().WaitForScene(GameScenes.Lobby);
            return game;
        }, game =>
        {
            game.Tap("Energy > Plus");
            game.WaitFor($"BuyEnergy > {EnergyVideo}");
        }, game => game.Tap("Popup_Rewarded_Video_Button"))
        {
            // The video's own reading goes out with nothing watched, and is not the claim.
            Marker = $"is_successful={RewardedAdsController.Watched}",
            Again = game =>
            {
                if (!game.Sees("Popup_Rewarded_Video_Button"))
                {
                    game.Tap("Energy > Plus");
                }

                game.Tap("Popup_Rewarded_Video_Button");
                game.WaitUntil(() => game.Account.Get<Videos>().EnergyClaims == 1, what: "the video paid once it is watched again");
            },
        });

    private const int EnergyVideo = 80;

    [Journey("energy-video-too-soon-across-the-days-turn")]
    public void An_energy_video_refused_as_too_soon_across_the_days_turn_waits_for_the_servers_wait_and_then_pays()
    {
        const int waitSeconds = 180, shown = 80;

        // On a mark, so that no point of energy grows back in the minutes counted before the video pays.
        using var game = GameSession.SignedIn(Prepared.EndOfActOne).OnAWhole(TimeSpan.FromMinutes(GameCalendar.MinutesPerEnergy));
        game.Account.SetEnergy(0);
        game.Start().WaitForScene(GameScenes.Lobby).Tap("Energy > Plus");
        game.WaitFor($"BuyEnergy > {shown}");
        game.Account.Edit(account => (account.Get<Videos>().EnergyClaims, account.Get<Videos>().NextEnergy) = (0, account.Now.AddSeconds(waitSeconds)));
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitFor(Loc.Text("Reason_Promotions_TooSoon"), seconds: 30);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(2);
        if (!game.Sees("BuyEnergy_Title"))
        {
            game.Tap("Energy > Plus");
            game.WaitFor("BuyEnergy_Title");
        }

        Assert.False(game.Sees("Popup_Rewarded_Video_Button"), "the video refused as too soon still offered");
        game.Tap("Close");
        game.Wait(waitSeconds);
        game.Tap("Energy > Plus");
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitUntil(() => Player.current_energy >= shown, what: "the video's energy");
        Assert.Equal((shown, 1), (game.Account.Login().current_energy, game.Account.Get<Videos>().EnergyClaims));
    }

    [Journey("rate-us")]
    public void ARatingPaysOnceAndFiveStarsOpenOnlyAWebPage()
    {
        (string Star, string Page, int Opened)[] cases =
            [("Star4", "https://localhost/game", 0), ("Star5", "https://localhost/game", 1), ("Star5", "file:///etc/passwd", 0)];
        foreach (var (star, page, opened) in cases)
        {
            using var game = GameSession.SignedIn(Prepared.Novice, account => account.Get<Gifts>().HasRated = false).Start();
            var browser = (Browser)game.World.Provide<IAddressOpener>(new Browser());
            DataManager.instance.RateUsBool = true;
            game.WaitForScene(GameScenes.Lobby);
            var before = Player.magatamas;
            WebServiceController.instance.initModel!.google_play_url = page;
            game.Tap(star);
            game.WaitForGone("RateUs_Title");
            Assert.Equal((before + 100, opened, false), (Player.magatamas, browser.Opened, DataManager.instance.GetRateUs()));
        }
    }

    /// <summary>
    /// A rating given on the other device while this one's prompt stood: its reward is refused with its reason, no magatamas
    /// fly or count that were not paid, and the prompt offers them no more.
    /// </summary>
    [Journey("rate-us-rated-elsewhere")]
    public void A_rating_refused_as_given_elsewhere_pays_nothing_and_asks_no_more()
    {
        using var game = GameSession.SignedIn(Prepared.Novice, account => account.Get<Gifts>().HasRated = false).Start();
        DataManager.instance.RateUsBool = true;
        game.WaitForScene(GameScenes.Lobby);
        var before = Player.magatamas;
        game.Account.Edit(account => account.Get<Gifts>().HasRated = true);
        game.Tap("Star4");
        game.WaitFor(Loc.Text("Reason_Claims_AlreadyClaimed"));
        game.Tap("RefusalBack");
        game.WaitForGone("RateUs_Title");
        game.Wait(2);
        Assert.Equal((before, before), (Player.magatamas, game.Account.Count(Goods.Magatamas)));
        if (game.Sees("RewardReclaim") || DataManager.instance.GetRateUs())
        {
            throw game.Failure("A rating refused as given elsewhere still showed its reward, or would be asked for again.");
        }
    }

    /// <summary>
    /// A moment worth a rating, met by an account that has rated already, asks nothing of the next account signed in on the
    /// device: the newcomer's first lobby asked for his verdict, and offered him magatamas, for the last account's summon.
    /// </summary>
    [Journey("rate-us-moment-of-the-last-account")]
    public void A_rating_moment_of_an_account_that_has_rated_is_not_asked_of_the_next()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Gifts>().HasRated = true);
        var newcomer = game.Backend.Prepare(Prepared.EndOfActOne, "second-device");
        newcomer.Edit(account => account.Get<Gifts>().HasRated = false);

        // As the reveal of a great demon leaves it, over a lobby that asks nothing of an account that has rated.
        DataManager.instance.RateUsBool = true;
        game.OpenSettings().Tap("Settings_Logout");
        game.Tap("OK");
        game.WaitForScene(GameScenes.Login);
        game.Settings[InitGame.GuestKey] = "second-device";
        game.Tap("GuestButton");
        game.WaitForScene(GameScenes.Lobby).Wait(2);
        Assert.Equal(newcomer.Id, Player.id_user);
        Assert.False(game.Sees("RateUs_Title"), "the newcomer is asked for his verdict on the last account's moment");
    }

    /// <summary>
    /// An open purchase is the account's that made it, and comes back with what it was paid for: another account of the
    /// device meets the counter afresh, and the buyer's list of open purchases holds it until it is confirmed.
    /// </summary>
    [Journey("pretend-store")]
    public void APurchaseStaysOpenUntilItIsConfirmed()
    {
        const string buyer = "7", other = "8";
        using var game = GameSession.AtTitle();
        var (store, product) = (World.Service<IStoreService>(), new StoreProduct("magatamas_1", "A handful", 0.99f));
        List<OpenPurchase?> bought = [];
        foreach (var (account, button) in new[] { (buyer, "Store_Cancel"), (buyer, "Store_Confirm"), (other, "Store_Cancel") })
        {
            store.Purchase(product, account, "paid for", () => true, bought.Add);
            game.WaitFor("$0.99");
            game.Tap(button);
        }

        store.Purchase(product, buyer, "another", () => true, bought.Add);
        Assert.Equal([bought[1]!], store.OpenPurchases(buyer));
        Assert.Empty(store.OpenPurchases(other));
        store.Confirm(product.Id, buyer);
        Assert.Empty(store.OpenPurchases(buyer));
        store.Purchase(product, buyer, "another", () => false, bought.Add);
        game.Tap("Store_Confirm");
        Assert.Equal([null, bought[1], null, bought[1], null], bought);
        Assert.Equal("paid for", bought[1]!.Order);
    }

    [Journey("start-by-link")]
    public void ALoginCarriesTheLinksCampaignAndLeavesItsRecordsOnTheDevice()
    {
        (string Link, int Organic, string Campaign)[] cases =
            [("quellmark://open?q=spring%20fair", 0, "spring fair"), ("quellmark://open?x=1", 0, ""), ("quellmark://open", 1, "")];
        foreach (var (link, organic, campaign) in cases)
        {
            using var game = GameSession.SignedIn(Prepared.Novice);
            game.Options = game.Options with { DeepLink = link };
            game.Start().WaitForScene(GameScenes.Lobby);
            var (web, analytics) = (WebServiceController.instance, new LocalAnalytics());
            Assert.Equal((organic, campaign), (web.is_organic, web.register_deeplink));
            Assert.Equal((1, 1), (analytics.CountOf("app_open"), analytics.CountOf("login")));
            Assert.Equal(["/topics/all", "/topics/all_english"], new LocalPush().Topics);
            Assert.NotEmpty(web.push_token);
        }
    }
}
