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

    [Journey("rewarded-energy")]
    public void TheEnergyPopupsVideoPaysEnergy()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        game.Account.SetEnergy(0);
        game.Start().WaitForScene(GameScenes.Lobby).Tap("Energy > Plus");
        game.Tap("Popup_Rewarded_Video_Button");
        game.WaitUntil(() => Player.current_energy >= 20);
        Assert.Equal(1, game.Account.Get<Videos>().EnergyClaims);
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
