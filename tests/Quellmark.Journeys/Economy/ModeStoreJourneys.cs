using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Buying in the mode stores, with what the server holds checked after each purchase.</summary>
public sealed class ModeStoreJourneys
{
    private const string Dojo = "DojoStoreController", Raid = "RaidBossShopController", Demon = "DemonShopController";
    private const string GiftNotice = "NotificationLobby_NotificationTicket";
    private const uint GiftTicket = 1;
    private const string BuyIsland = "buy_product_raid_boss_island_store";
    private const long Minor = 5000, Major = 400;

    /// <summary>
    /// The settings opened by the header's portrait from over a mode store's confirmation stand uncovered and take taps, and
    /// their back lands on the confirmation as it stood. The confirmation stayed over the settings, its buy in reach.
    /// </summary>
    [Journey("mode-store-confirmation-gives-way-to-the-settings")]
    public void The_settings_opened_from_over_a_stores_confirmation_stand_uncovered()
    {
        using var game = AskingToBuyInTheDojoStore();
        game.WaitFor("ConfirmBuy");
        game.Tap("HeaderRefs > Portrait");
        game.WaitFor("Settings_Redeem");
        game.Wait(1);
        Assert.True(game.CanTap("Settings_Redeem"), "the store's confirmation stands over the settings");
        Assert.False(game.CanTap("ConfirmBuy"), "the store's buy is in reach over the settings");
        game.Tap("SettingsController > Back");
        game.WaitFor("ConfirmBuy");
        Assert.True(game.CanTap("ConfirmBuy"), "the settings' back does not land on the store's confirmation");
    }

    /// <summary>
    /// A store's confirmation left open for another of the market's tabs is gone when the player comes back to the store,
    /// where it stood again over the page, a popup that he had left behind.
    /// </summary>
    [Journey("mode-store-confirmation-stays-with-its-tab")]
    public void A_stores_confirmation_left_for_another_tab_is_gone_on_return()
    {
        using var game = AskingToBuyInTheDojoStore();
        game.TapAndSettle("RaidTab");
        game.TapAndSettle("DojoTab");
        game.WaitFor("GeneralStore");
        game.Wait(1);
        Assert.False(game.Sees("ConfirmBuy"), "the dojo store's confirmation stood again on its return");
    }

    /// <summary>A veteran in the dojo's store, its second piece's confirmation open.</summary>
    private static GameSession AskingToBuyInTheDojoStore()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => Prepare(account, Goods.MinorPvpCoin, Goods.MajorPvpCoin));
        game.OpenModeStore("Dojo");
        game.TapAndSettle("GeneralStore");
        game.AskToBuy(Dojo, 2);
        return game;
    }

    [Journey("dojo-store-buy")]
    public void TheDojoSellsGoodsAndArmourForItsCoinsAndASoldOutPieceIsNotBoughtAgain()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Prepare(account, Goods.MinorPvpCoin, Goods.MajorPvpCoin));
        var mons = game.Account.Count(Goods.Mons);
        game.OpenModeStore("Dojo");
        game.TapAndSettle("GeneralStore");
        Buy(game, Dojo, 2);
        Assert.Equal((Minor - 50, mons + 20_000), (game.Account.Count(Goods.MinorPvpCoin), game.Account.Count(Goods.Mons)));
        Assert.Equal(Minor - 50, DataManager.instance.loginModel.minor_pvp_coin);
        Assert.True(game.Sees("ConfirmBuy"), "A limited good with purchases left closed its confirmation.");
        game.Tap("Close");

        game.Tap($"{Dojo} > Back");
        game.TapAndSettle("ArmourStore");
        var pieces = AppController.instance._Inventory.Count;
        Buy(game, Dojo, 101);
        Assert.Equal(Major - 60, game.Account.Count(Goods.MajorPvpCoin));
        Assert.Equal(pieces + 1, AppController.instance._Inventory.Count);
        Assert.Contains(game.Account.Read(account => account.Get<Inventory>().Pieces), piece => piece.Base == 2051);

        // A sold-out piece keeps its buy button; its confirmation buys nothing more.
        game.AskToBuy(Dojo, 101);
        var sent = game.Backend.Requests.Count;
        game.Tap("ConfirmBuy");
        game.Wait(1);
        Assert.Equal(sent, game.Backend.Requests.Count);
        Assert.False(game.Sees("CloseReward"));
        Assert.Equal(Major - 60, DataManager.instance.loginModel.major_pvp_coin);
    }

    /// <summary>
    /// A mode store's list refused: the refusal says why, and the store's page, with nothing to sell, gives way to the home
    /// page, where its waiting sign once stood for good. The next visit asks again and is served.
    /// </summary>
    [Journey("mode-store-refused-list")]
    public void A_refused_list_gives_way_to_the_home_page_and_the_next_visit_asks_again()
    {
        foreach (var (tab, endpoint) in new[] { ("Dojo", "get_dojo_store.php"), ("Demon", "get_demon_boss_store.php"), ("Raid", "get_raid_boss_island_store.php") })
        {
            var (game, line) = GameSession.InLobbyRefusing(endpoint);
            using var session = game;
            game.TapAndSettle("Footer > Market");
            game.Wait(0.6f);
            game.TapAndSettle($"{tab}Tab");
            game.Tap("RefusalBack");
            game.Wait(1);
            Assert.False(CanvasLobbyController.instance.MarketPlace.ActiveInHierarchy, $"The {tab} store waits for good for a list refused.");

            line.IsRefusing = false;
            game.OpenModeStore(tab);
        }
    }

    /// <summary>
    /// A mode opened from its store's page in the market goes back there: the dojo's and the raid's Back went to the play
    /// screen, the demon boss's to the lobby, wherever the player had come from.
    /// </summary>
    [Journey("mode-store-back-to-its-store")]
    public void A_mode_opened_from_its_store_goes_back_to_the_store()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        foreach (var (tab, mode) in new[] { ("Dojo", nameof(NewDojoPVPScreen)), ("Raid", nameof(RaidBossController)), ("Demon", nameof(NewDemonBossScreen)) })
        {
            game.OpenModeStore(tab);
            game.Tap("GoToMode");
            game.WaitFor($"{mode} > Back");
            game.Tap($"{mode} > Back");
            game.WaitFor("GeneralStore");
            Assert.True(game.Sees("GoToMode"), $"back from the {tab} mode, its store is not shown");
            game.TapAndSettle("Footer > Home");
        }
    }

    /// <summary>
    /// A store's way to its mode, pressed at once after the market opened on it, leads to the mode on the home tab: the
    /// footer, still ignoring presses, stayed on the market under the mode, a home tab's screen.
    /// </summary>
    [Journey("mode-store-to-its-mode-at-once")]
    public void A_stores_way_to_its_mode_pressed_at_once_leaves_the_market_for_the_home_tab()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenModeStore("Demon");
        game.Tap("GoToMode");

        // Back to the store, and at once on to the mode again, as a quick hand does.
        game.TapAt(Driver.MiddleOf(game.WaitFor($"{nameof(NewDemonBossScreen)} > Back")));
        game.TapAt(Driver.MiddleOf(game.WaitFor("GoToMode")));
        game.WaitFor($"{nameof(NewDemonBossScreen)} > Back");
        Assert.True(FooterController.instance.LastPos == FooterController.HomeTab, "The footer showed the market under the demon bosses.");
    }

    /// <summary>A store's page that came back from the set's preview still leads to its mode and back to itself.</summary>
    [Journey("mode-store-back-after-the-preview")]
    public void A_mode_opened_from_its_store_after_the_preview_goes_back_to_the_store()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenModeStore("Demon");
        game.Tap("SetPreview");
        game.WaitFor("ChangeColor");
        game.Tap("PreviewScreen > Back");
        game.WaitFor("GoToMode");
        game.Tap("GoToMode");
        game.WaitFor($"{nameof(NewDemonBossScreen)} > Back");
        game.Tap($"{nameof(NewDemonBossScreen)} > Back");
        game.WaitFor("GeneralStore");
        Assert.True(game.Sees("GoToMode"), "back from the demon boss after the preview, its store is not shown");
    }

    [Journey("raid-store-buy")]
    public void TheIslandStoreChargesOnceThroughALostReplyAndAPurchaseThatNeverArrivedCostsNothing()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Prepare(account, Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin));
        game.OpenModeStore("Raid");
        game.TapAndSettle("GeneralStore");
        game.Tap("ModeStore_General3");

        game.Backend.DropsReply = endpoint => endpoint.StartsWith(BuyIsland, StringComparison.Ordinal);
        game.AskToBuy(Raid, 12);
        game.Tap("ConfirmBuy");
        game.WaitFor("Connection_Retry", seconds: 40);
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor("CloseReward");
        game.Tap("CloseReward");
        Assert.Equal((Major - 35, 2L), (game.Account.Count(Goods.MajorRaidBossCoin), game.Account.Count(Goods.KatanaMaterial, kind: 206)));
        Assert.Equal((uint)(Major - 35), DataManager.instance.loginModel.major_raid_boss_coin);
        game.Tap("Close");

        game.Backend.DropsRequest = endpoint => endpoint.StartsWith(BuyIsland, StringComparison.Ordinal);
        game.AskToBuy(Raid, 10);
        game.Tap("ConfirmBuy");
        game.WaitFor("Connection_Exit", seconds: 40);
        game.Backend.DropsRequest = _ => false;
        game.Tap("Connection_Exit");
        game.WaitUntil(() => game.Scene == GameScenes.Login);
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal((Major - 35, 0L), (game.Account.Count(Goods.MajorRaidBossCoin), game.Account.Count(Goods.KatanaGachaCoin)));

        game.OpenModeStore("Raid");
        game.TapAndSettle("GeneralStore");
        game.Tap("ModeStore_General3");
        Buy(game, Raid, 10);
        Assert.Equal((Major - 35 - 18, 25L), (game.Account.Count(Goods.MajorRaidBossCoin), game.Account.Count(Goods.KatanaGachaCoin)));
    }

    /// <summary>
    /// Raid coins spent on the other device after this one had opened the raid's store: the store keeps its list for the
    /// visit, but reads the coins again at each opening, so its counters show what is left.
    /// </summary>
    [Journey("mode-store-coins-read-at-opening")]
    public void Coins_spent_on_the_other_device_show_when_the_store_opens_again()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, account => Prepare(account, Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin));
        first.OpenModeStore("Raid");
        first.WaitFor($"HeaderShopRB > {Major}");
        first.TapAndSettle("Footer > Home");
        using (var second = GameSession.SecondDevice(first))
        {
            second.OpenModeStore("Raid");
            second.TapAndSettle("GeneralStore");
            second.Tap("ModeStore_General3");
            Buy(second, Raid, 10);
        }

        first.World.Activate();
        var left = first.Account.Count(Goods.MajorRaidBossCoin);
        Assert.True(left < Major, "The other device spent no raid coins.");
        first.OpenModeStore("Raid");
        first.WaitFor($"HeaderShopRB > {left}");
    }

    /// <summary>
    /// The dojo's one-of-a-kind piece bought on the other device while this one's armour store stood open: the server
    /// turns the purchase down as sold out, and the store, read again, shows none left and closes the confirmation, where
    /// it went on offering the piece and met the same refusal at every tap.
    /// </summary>
    [Journey("mode-store-sold-out-on-the-other-device")]
    public void A_piece_sold_out_on_the_other_device_shows_sold_out_after_the_refusal()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, account => Prepare(account, Goods.MinorPvpCoin, Goods.MajorPvpCoin));
        first.OpenModeStore("Dojo");
        first.TapAndSettle("ArmourStore");
        first.WaitFor($"{Dojo} > Product101 > BuyProduct");
        using (var second = GameSession.SecondDevice(first))
        {
            second.OpenModeStore("Dojo");
            second.TapAndSettle("ArmourStore");
            Buy(second, Dojo, 101);
        }

        first.World.Activate();
        var spent = first.Account.Count(Goods.MajorPvpCoin);
        first.AskToBuy(Dojo, 101);
        first.Tap("ConfirmBuy");
        first.WaitFor("RefusalPopup");
        first.Tap("RefusalBack");
        first.WaitFor($"{Dojo} > Product101 > {Loc.Text("Dojo_Store_Button_Text1")} 0/1");
        Assert.False(first.Sees("ConfirmBuy"), "The confirmation of a piece sold out stayed open.");
        Assert.Equal(spent, first.Account.Count(Goods.MajorPvpCoin));
        var row = DataManager.instance.gdsm.product_pvp_store_list.Single(product => product.id == 101);
        Assert.Equal(row.max_purchase_times, row.current_purchase_times);
    }

    [Journey("demon-boss-gift-ticket")]
    public void TheSeasonsGiftTicketWaitsOnTheHomePageUntilItIsTakenAndComesBackWithTheNextSeason()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Spend(Goods.MinorDemonBossCoin, account.Count(Goods.MinorDemonBossCoin)));
        game.Tap(GiftNotice);
        game.TapAndSettle("GeneralStore");
        Buy(game, Demon, GiftTicket);
        Assert.Equal(1, game.Account.Count(Goods.DemonBossTicket, kind: 1));

        // A good that the coins do not cover is priced in red, and its Buy says where the coins are won.
        var sent = game.Backend.Requests.Count;
        game.AskToBuy(Demon, 2);
        game.Tap("ConfirmBuy");
        game.WaitFor("They are won in the mode of this store");
        Assert.DoesNotContain(game.Backend.Requests.Skip(sent), request => request.Endpoint.StartsWith("buy_product_demon", StringComparison.Ordinal));
        game.WaitForGone("They are won in the mode of this store");
        game.Tap($"{Demon} > Close");
        Assert.True(DataManager.instance.loginModel.has_claimed_ticket_product_demon_boss_store);
        game.Tap($"{Demon} > Back");
        game.Tap("Footer > Home");
        game.Wait(1);
        Assert.False(game.Sees(GiftNotice));

        game.RestartInLobby(TimeSpan.FromDays(Server.DemonBoss.DemonBossTable.Shared.Season.Days));
        game.WaitFor(GiftNotice);
    }

    /// <summary>
    /// A piece of each mode store's armour, bought with a full armoury, is stopped by the market's warning before anything
    /// is announced or sent; in room, a piece's reward waits for the server, and a purchase that it turns down shows none
    /// and is not counted.
    /// </summary>
    [Journey("mode-store-full-armoury")]
    public void A_mode_stores_piece_waits_for_room_and_for_the_server_before_its_reward_shows()
    {
        using (var full = GameSession.InLobby(Prepared.FullInventory, PrepareAll))
        {
            foreach (var (tab, store, minor, major) in new[]
            {
                ("Dojo", Dojo, Goods.MinorPvpCoin, Goods.MajorPvpCoin),
                ("Demon", Demon, Goods.MinorDemonBossCoin, Goods.MajorDemonBossCoin),
                ("Raid", Raid, Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin),
            })
            {
                full.OpenModeStore(tab);
                full.TapAndSettle("ArmourStore");
                full.AskToBuy(store, 101);
                var sent = full.Backend.Requests.Count;
                full.Tap("ConfirmBuy");
                full.WaitFor("MarketPlace_FullInventory");
                Assert.False(RewardShows(full), $"the {tab} store announced a piece that has no room");
                Assert.DoesNotContain(full.Backend.Requests.Skip(sent), request => request.Endpoint.StartsWith("buy_product", StringComparison.Ordinal));
                Assert.Equal((Minor, Major), (full.Account.Count(minor), full.Account.Count(major)));
                full.Shot($"{tab}-full-armoury");
                full.WaitForGone("MarketPlace_FullInventory");
                full.Tap("Close");
                full.Tap($"{store} > Back");
                full.TapAndSettle("Footer > Home");
            }
        }

        using var game = GameSession.InLobby(Prepared.Veteran, account => Prepare(account, Goods.MinorPvpCoin, Goods.MajorPvpCoin));
        game.OpenModeStore("Dojo");
        game.TapAndSettle("ArmourStore");
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("buy_product_PVP_store", StringComparison.Ordinal);
        game.AskToBuy(Dojo, 101);
        game.Tap("ConfirmBuy");
        game.WaitFor("Connection_Retry", seconds: 40);
        Assert.False(RewardShows(game), "the reward showed before the server granted it");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor("CloseReward");
        game.Tap("CloseReward");
        Assert.Equal(Major - 60, game.Account.Count(Goods.MajorPvpCoin));

        // The coins spent elsewhere: the server turns the next piece down, and nothing of it is shown.
        game.Account.Edit(account => account.Spend(Goods.MajorPvpCoin, account.Count(Goods.MajorPvpCoin)));
        game.AskToBuy(Dojo, 107);
        game.Tap("ConfirmBuy");
        game.WaitFor("RefusalPopup");
        Assert.False(RewardShows(game), "a refused purchase showed its reward");
        var row = DataManager.instance.gdsm.product_pvp_store_list.Single(product => product.id == 107);
        Assert.Equal(0, row.current_purchase_times);
    }

    /// <summary>The reward popup is up, whatever stands over it.</summary>
    private static bool RewardShows(GameSession game) => game.World.FindAll<RewardVIPController>().Any(popup => popup.IsShown);

    private static void PrepareAll(Server.Account account)
    {
        Prepare(account, Goods.MinorPvpCoin, Goods.MajorPvpCoin);
        Prepare(account, Goods.MinorDemonBossCoin, Goods.MajorDemonBossCoin);
        Prepare(account, Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin);
    }

    /// <summary>Level 65, and coins enough for every good.</summary>
    private static void Prepare(Server.Account account, Goods minor, Goods major)
    {
        account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(65) - account.Get<Vitals>().Experience });
        var counts = account.Get<Purse>().Counts;
        counts[minor] = new() { [0] = Minor };
        counts[major] = new() { [0] = Major };
    }

    private static void Buy(GameSession game, string store, uint product)
    {
        game.AskToBuy(store, product);
        game.Tap("ConfirmBuy");
        game.WaitFor("CloseReward");
        game.Tap("CloseReward");
        game.Wait(1);
    }
}
