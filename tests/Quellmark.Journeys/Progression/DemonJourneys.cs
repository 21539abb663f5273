using System.Globalization;
using System.Net;
using Quellmark.Protocol.Rules;
using Quellmark.Server;
using Quellmark.Server.Armory;
using Quellmark.Server.Demons;

namespace Quellmark.Journeys;

/// <summary>Summoning, improving and equipping companion demons.</summary>
public sealed class DemonJourneys
{
    private const int DailyBanner = 5, Suzaku = 203, Mizuchi = 201;

    /// <summary>
    /// The demons' list refused at the altar's opening: the refusal says why and the altar, blank under its wheel, gives way
    /// to the home page, where it once stood so for good. Opened again with the line good, the altar comes.
    /// </summary>
    [Journey("demons-list-refused")]
    public void A_refused_list_of_demons_gives_way_to_the_home_page()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        game.OpenWithItsReadingRefused("get_oni.php", "Footer > Demons", nameof(OniCanvasController), "The altar stands blank after the demons' list was refused.");
        game.OpenAltar();
    }

    /// <summary>
    /// The demons' list refused where another screen asked for it on its way, an armoury preset pressed and the clusters'
    /// screen opened: the refusal says why and leaves nothing waiting, and the altar's next reading is the altar's. The route
    /// raised for the refused list stayed up and took that reading, so the altar stood blank, and the clusters' screen
    /// stood under its wheel. The armoury's quick equip list, which asked for it, closes, where it stood open and empty.
    /// </summary>
    [Journey("demons-list-refused-elsewhere")]
    public void A_list_refused_to_another_screen_leaves_the_altars_next_reading_its_own() => GameSession.Refusing(
        new RefusalCase("get_oni.php", WithTwoPresets, game =>
        {
            game.OpenArmory();
            game.Tap("Presets");
        }, game => game.Tap("Preset1"))
        {
            Again = game =>
            {
                game.Tap("Close");
                game.OpenAltar();
            },
        },
        new RefusalCase("get_oni.php", () => GameSession.InLobby(Prepared.Veteran), game => game.Tap("Play"), game => game.Tap("CursedDungeon"))
        {
            Again = game => game.OpenAltar(),
        },
        new RefusalCase("get_oni.php", () => GameSession.InLobby(Prepared.EndOfActOne), game => game.OpenArmory(), game => game.Tap("DemonSlot"))
        {
            After = game => Assert.False(
                game.World.FindAll<EquipDemonEasyController>().Any(list => list.IsShown), "The quick equip list stands empty after the demons' list was refused."),
            Again = game => game.Tap("DemonSlot"),
        });

    /// <summary>A samurai with two presets kept, in a game started afresh, which holds no demons' list yet.</summary>
    private static GameSession WithTwoPresets()
    {
        var game = GameSession.InLobby(Prepared.EndOfActOne);
        game.OpenArmory();
        game.SavePreset(1, "Plain");
        game.SavePreset(2, "Spare");
        return game.RestartInLobby();
    }

    [Journey("demons-free-pull")]
    public void TheFreePullComesOnceADayAndThePoorAreWarned()
    {
        using var game = GameSession.InLobby(prepare: account => account.Spend(Goods.Magatamas, account.Count(Goods.Magatamas))).OpenAltar();
        game.Tap("Oni_Summon_Button_1");
        game.Tap("FREE");
        game.WatchSummon();
        game.WaitFor("1/100");

        game.Tap("Oni_Summon_Button_1");
        Assert.False(game.Sees("FREE"));
        game.Tap("PayTickets");
        game.WaitFor("Oni_Summon_NoTickets");
        game.Tap("Oni_Summon_Button_1");
        game.Tap("PayMagatamas");
        game.WaitFor("WarningBuy_Text_1");
        Assert.Equal(1, game.Account.Get<Altar>().Points[DailyBanner]);

        game.RestartInLobby(TimeSpan.FromDays(1)).OpenAltar().Tap("Oni_Summon_Button_1");
        game.WaitFor("FREE");
    }

    /// <summary>
    /// The day's free pull taken on the player's other device while this one's pull popup offered it: the pull is refused
    /// with the reason, and the popup then asks the price, where it still said FREE and met the same refusal at every tap.
    /// </summary>
    [Journey("demons-free-pull-taken-on-the-other-device")]
    public void The_free_pull_taken_on_the_other_device_is_refused_here_and_the_pull_asks_its_price()
    {
        using var game = GameSession.InLobby(Prepared.Veteran).OpenAltar();
        game.Tap("Oni_Summon_Button_1");
        game.WaitFor("FREE");
        using (var second = GameSession.SecondDevice(game).OpenAltar())
        {
            second.Tap("Oni_Summon_Button_1");
            second.Tap("FREE");
            second.WaitForScene(GameScenes.OniSummon);
        }

        game.World.Activate();
        game.Tap("FREE");
        game.WaitFor("There is no free pull left to take today.");
        game.Tap("RefusalBack");
        game.WaitFor("PayMagatamas");
        Assert.False(game.Sees("FREE"));
        Assert.Equal(1, game.Account.Get<Altar>().Points[DailyBanner]);
    }

    /// <summary>
    /// Ten paid pulls refused for a reason that belongs to the free pull say nothing of the free pull: the altar still offers
    /// it, as the server holds it. Taken as the other device's pull, the day's free pull was shown gone until the next day.
    /// </summary>
    [Journey("demons-paid-pull-refused-keeps-the-free-pull")]
    public void A_paid_pull_refused_leaves_the_days_free_pull_on_offer()
    {
        var (game, line) = GameSession.InLobbyRefusing("buy_product_oni.php");
        using (game)
        {
            (line.Reason, line.Refuses) = (StoreRefusals.Altar.NoFreePull, body => body.Contains("is_daily_free=0", StringComparison.Ordinal));
            game.OpenAltar();
            game.Tap("Oni_Summon_Button_10");
            game.Tap("PayMagatamas");
            game.WaitFor("RefusalBack");
            game.Tap("RefusalBack");
            game.Tap("Close");
            game.Tap("Oni_Summon_Button_1");
            game.WaitFor("PayMagatamas");
            Assert.False(game.Account.Read(account => account.Get<AltarDay>().Claimed));
            Assert.True(game.Sees("FREE"), "the day's free pull is shown taken after a paid pull's refusal");
            Assert.Equal(1, line.Refused);
        }
    }

    /// <summary>
    /// A quick player asks for ten pulls with too few tickets, whose toast goes up, and again for ten that are too dear: the
    /// shortage answers at once in the toast's place, over the altar. Closed, he pulls once instead, and no shortage follows
    /// him over the summon. Queued behind the toast, the shortage waited while the altar beneath was still live.
    /// </summary>
    [Journey("demons-shortage-left-behind")]
    public void AShortageAnswersAtOnceOverAToastAndDoesNotFollowTheSummon()
    {
        using var game = GameSession.InLobby(prepare: account => account.Spend(Goods.Magatamas, account.Count(Goods.Magatamas) - 100)).OpenAltar();
        var quickly = (string what) => game.TapAt(Driver.MiddleOf(game.Reach(what)));
        quickly("Oni_Summon_Button_10");
        quickly("PayTickets");
        game.WaitFor("WarningToast");
        quickly("Oni_Summon_Button_10");
        quickly("PayMagatamas");
        game.Wait(0.2f);
        Assert.True(game.Sees("WarningBuy_Text_1"), game.DescribeScreen());
        Assert.False(game.Sees("WarningToast"));
        Assert.False(game.CanTap("OniCanvasController > Close"), "The altar beneath the shortage could still be left.");
        game.Tap("WarnBuyPopup > Close");
        game.Tap("Close");
        game.Tap("Oni_Summon_Button_1");
        game.Tap("PayMagatamas");
        game.WaitForScene(GameScenes.OniSummon);
        game.Wait(3);
        Assert.False(game.Sees("WarningBuy_Text_1"), "a shortage of the altar shows over the summon, where its shop is out of reach");
        game.WatchSummon();
        Assert.False(game.Sees("WarningBuy_Text_1"));
    }

    [Journey("demons-rates")]
    public void ManySeededPullsComeAtTheRatesThatTheScreenShows()
    {
        const int tens = 1000, pulls = 10 * tens;
        using var game = GameSession.InLobby(Prepared.Veteran).OpenAltar();
        game.Tap("Oni_Rates");
        game.WaitFor("Oni_Rates_Rest");
        var shown = game.Shown.OfType<Row>()
            .Select(row => row.Children.OfType<Label>().Select(label => label.Text).ToList())
            .Where(texts => texts is [_, var rate] && rate.EndsWith('%'))
            .ToDictionary(texts => texts[0], texts => double.Parse(texts[1].TrimEnd('%'), CultureInfo.InvariantCulture) / 100);
        Assert.NotEmpty(shown);

        game.Account.SetCount(Goods.Magatamas, 270L * tens);
        var names = DemonLists.All.ToDictionary(oni => oni.id, oni => oni.name);
        var drawn = Enumerable.Range(0, tens)
            .SelectMany(_ => game.Account.Post<BuyProductOniModel>(
                "buy_product_oni.php", new { is_x_10 = 1, id_product_altar_oni = DailyBanner, is_with_points = 0, is_daily_free = 0 }).original_loot)
            .Where(loot => loot.id_oni > 0)
            .CountBy(loot => names[loot.id_oni]).ToDictionary();
        Assert.Empty(drawn.Keys.Except(shown.Keys));
        Assert.All(shown, rate =>
        {
            var expected = pulls * rate.Value;
            Assert.InRange(drawn.GetValueOrDefault(rate.Key), expected - 4.5 * Math.Sqrt(expected), expected + 4.5 * Math.Sqrt(expected));
        });
    }

    [Journey("demons-ten-and-pity")]
    public void TenPullsCountTheirDuplicatesAndFillThePityBar()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.Get<Altar>().Points[DailyBanner] = 90;
            foreach (var id in account.DemonsOfRarity(1))
            {
                account.Get<DemonRoster>().Owned[id] = new OwnedDemon { UltimateLevel = 3 + id % 2 };
            }
        }).OpenAltar();
        var (magatamas, essence) = (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.BlackEssence));
        Assert.False(game.Sees("Oni_Pity_Claim"));
        game.Tap("Oni_Summon_Button_10");
        game.Tap("PayMagatamas");
        game.WaitForScene(GameScenes.OniSummon).Tap("Altar");

        // Leave comes up where Turn all was, under the taps of a player who hurries the cards on.
        var turnAll = Driver.MiddleOf(game.Reach("OniSummon_Skip"));
        for (var tap = 0; tap < 5; tap++)
        {
            game.TapAt(turnAll);
            game.Wait(0.15f);
        }

        Assert.True(game.Scene == GameScenes.OniSummon && game.Sees("OniSummon_Leave"), "Taps that hurried the cards on left before they showed.");
        game.Wait(1);

        // What the cards say is what the server gave.
        var shown = game.Shown.OfType<Label>().Where(label => label.Text.StartsWith('+')).Sum(label => long.Parse(label.Text, null));
        Assert.Equal((magatamas - 270, essence + shown), (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.BlackEssence)));
        Assert.Equal(DemonLists.All.Select(oni => oni.ulti_level), DataManager.instance.oni_list_original.Select(oni => oni.ulti_level));
        Assert.Contains(DataManager.instance.bpom.original_loot, loot => loot.id_oni is > 0 and <= 10);
        game.Tap("OniSummon_Leave");

        var before = game.Account.Get<DemonRoster>().Demon(Suzaku).UltimateLevel;
        game.WaitForScene(GameScenes.Lobby).Tap("Oni_Pity_Claim");
        game.Tap("PayPoints");
        game.WatchSummon();
        game.WaitFor("0/100");
        Assert.Equal(before + 1, game.Account.Get<DemonRoster>().Demon(Suzaku).UltimateLevel);
    }

    [Journey("demons-improve-and-equip")]
    public void ADemonDrinksAllTheEssenceIsEquippedAndIsReleasedInAFight()
    {
        using var game = GameSession.InLobby(prepare: account =>
        {
            account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
            account.Grant(new Reward { Demon = Suzaku, BlackEssence = 100 });
        }).OpenAltar();
        game.Tap("Oni_Tab_List");
        game.Tap("Suzaku");
        game.Hold("Improve", 0.5f);
        game.Wait(0.3f);
        game.Hold("Improve", 3);

        // Levels 2, 3 and 4 cost 18, 28 and 40.
        var demon = game.Account.Get<DemonRoster>().Demon(Suzaku);
        Assert.Equal((4, 14, 0), (demon.Level, demon.Experience, game.Account.Count(Goods.BlackEssence)));
        Assert.Single(game.Backend.Requests, request => request.Endpoint.EndsWith("improve_oni.php", StringComparison.Ordinal));
        game.WaitFor("Lv. 4/60");
        game.Tap("Improve");
        game.WaitFor("WarningBuy_Text_6");
        game.Tap("Close");
        game.Tap("Back");

        game.Tap("Oni_Tab_Equip");
        game.Tap("ChooseDemon");
        game.Tap("Suzaku");
        game.WaitFor("UPElemental > +67");
        game.Tap("ButtonEquip");
        game.WaitUntil(() => game.Account.Get<DemonRoster>().Equipped == Suzaku);
        game.Tap("Oni_Remove");
        game.WaitUntil(() => game.Account.Get<DemonRoster>().Equipped == 0);

        game.Tap("Footer > Armory");
        game.Tap("DemonSlot");
        game.Tap("Suzaku");
        game.Tap("EquipButton");
        game.WaitUntil(() => game.Account.Get<DemonRoster>().Equipped == Suzaku);
        game.Tap("Close");
        game.WaitFor("DemonSlot > Suzaku");

        // The demon's levels and its place in the blade are the server's, and come back with the game.
        game.RestartInLobby();
        game.Tap("Footer > Armory");
        game.WaitFor("DemonSlot > Suzaku");
        Assert.Equal((Suzaku, 4), (DataManager.instance.loginModel.oni_equipped.id, DataManager.instance.loginModel.oni_equipped.oni_level));

        // Sturdy, feeble enemies: an early dungeon's own fall before the gauge is full.
        game.EnterDungeon(9, plan => plan.floor_list.SelectMany(floor => floor.enemies).ToList()
            .ForEach(enemy => (enemy.child_vitality, enemy.child_strength) = (100_000, 1)));
        game.PlayRun(until: () => CombatGameController.instance is { _Ultimate.CanActive: true, _currentEnemy.DeathBool: false });
        game.WaitUntil(() => CombatGameController.instance is { _player.IsIdle: true } fight && fight.CanMakeUlti());
        game.Tap("Ultimate");
        game.WaitFor("Vermilion Dance");
        game.Shot("release");
    }

    [Journey("demons-tutorial-top-bar")]
    public void ARefreshOfTheTopBarLeavesTheDemonTutorialOnTheCompanionTab()
    {
        const uint afterEquipping = 3;
        using var game = GameSession.NewDevice().Start();
        SenseiJourneys.TakeLesson(game);
        SenseiJourneys.Register(game, "Kagemaru");
        var refreshed = false;
        new Newcomer(game).PlayUpTo(afterEquipping, beforeMove: () =>
        {
            if (!refreshed && OnboardingController.instance.PHC.Step is Point { CaptionKey: "Pointer_DemonSlot" })
            {
                // A reward claimed on the way, such as the rate-us prompt's, redraws the top bar.
                refreshed = true;
                CanvasLobbyController.instance.FillLobbyText();
                game.Tick();
                Assert.True(game.Sees("SelectedIcon > ChooseDemon"));
            }
        });
        Assert.True(refreshed);
    }

    [Journey("demons-garbled-improve")]
    public void AnUnreadableReplyDoesNotLockImproving()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = server => new GarbledImprove(server);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        game.Hold("Improve", 0.2f);
        game.WaitFor("Error 107");
        Assert.False(PermanentCanvasController.instance.OniInfo.Sending);
    }

    [Journey("demons-improve-retried")]
    public void APourWhoseTryIsLostKeepsTheButtonBusyUntilItsRetryIsAnswered()
    {
        var retry = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = server => new LostThenHeld(server, "improve_oni.php", retry.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        var improve = Driver.MiddleOf(game.Reach("Improve"));
        game.HoldAt(improve, 0.2f);

        // The first try is lost and the second is on its way: a second pour now would overtake it.
        game.Wait(2);
        game.HoldAt(improve, 0.5f);
        game.Wait(2);
        SlowLine.Release(retry);
        game.Wait(1);

        var improvements = game.Backend.Requests.Where(request => request.Endpoint.EndsWith("improve_oni.php", StringComparison.Ordinal)).ToList();
        Assert.All(improvements, request => Assert.Equal(HttpStatusCode.OK, request.Answer.Status));
        Assert.Single(improvements);
        Assert.False(game.Sees("RefusalPopup"));
        Assert.False(PermanentCanvasController.instance.OniInfo.Sending);

        game.HoldAt(improve, 0.2f);
        game.Wait(2);
        Assert.Equal(2, game.Backend.Requests.Count(request => request.Endpoint.EndsWith("improve_oni.php", StringComparison.Ordinal)));
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// A pour whose answers are all lost is given up to the connection popup, though the server took it; the purse goes on
    /// showing it spent, and the retry's answer, kept from the first, leaves the game and the server agreeing.
    /// </summary>
    [Journey("demons-improve-given-up")]
    public void APourGivenUpToTheConnectionPopupIsNotGivenBackWhenTheServerTookIt()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("improve_oni", StringComparison.Ordinal);
        game.Hold("Improve", 0.2f);
        game.WaitFor("Connection_Retry", seconds: 40);
        Assert.Equal(game.Account.Count(Goods.BlackEssence), (long)DataManager.instance.loginModel.black_essence);
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.Wait(2);
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// A pour given up to the connection popup, which is left without a retry for a new sign-in, then a pour refused: the
    /// purse and the demon stay as the server holds them, whether the server took the first pour (its answer lost) or never
    /// heard of it. The pour given up outlived the sign-in, and the refusal stood the demon back at its record from before
    /// the first pour, which the server had taken: Mizuchi shown at the level that the essence paid had left.
    /// </summary>
    [Journey("demons-improve-given-up-and-left")]
    public void APourGivenUpAndLeftShowsWhatTheServerHolds()
    {
        LeaveAPourGivenUp(serverTookIt: true);
        LeaveAPourGivenUp(serverTookIt: false);
    }

    private static void LeaveAPourGivenUp(bool serverTookIt)
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        Predicate<string> lost = endpoint => endpoint.StartsWith("improve_oni", StringComparison.Ordinal), none = _ => false;
        (game.Backend.DropsReply, game.Backend.DropsRequest) = serverTookIt ? (lost, none) : (none, lost);
        game.Hold("Improve", 0.2f);
        game.WaitFor("Connection_Retry", seconds: 40);
        (game.Backend.DropsReply, game.Backend.DropsRequest) = (none, none);
        game.Tap("Connection_Exit");
        game.WaitUntil(() => game.Scene == GameScenes.Login);
        game.WaitForScene(GameScenes.Lobby);
        Ledger.AssertClientMatchesServer(game);

        game.OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        game.Refuse("improve_oni.php");
        game.Hold("Improve", 0.2f);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalPopup");
        var held = game.Account.Get<DemonRoster>().Demon(Mizuchi);
        var shown = DemonLists.All.WithId(Mizuchi);
        Assert.Equal((held.Level, held.Experience), (shown.oni_level, (int)shown.current_experience));
        Assert.Equal(game.Account.Count(Goods.BlackEssence), (long)DataManager.instance.loginModel.black_essence);
    }

    /// <summary>
    /// A pour turned down, whose refusal comes after a read of the player that told the purse as the server holds it: the
    /// purse shows what the server holds. The refusal gave the pour back a second time, over the purse that the read had
    /// already given it back to.
    /// </summary>
    [Journey("demons-improve-refused-after-a-read")]
    public void APourRefusedAfterAReadOfThePlayerIsGivenBackOnce()
    {
        var refusal = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = server => new HeldReply(new RefusingLine(server, "improve_oni.php"), "improve_oni.php", refusal.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        var held = game.Account.Count(Goods.BlackEssence);
        game.Hold("Improve", 0.2f);
        game.WaitUntil(() => PermanentCanvasController.instance.OniInfo.Sending, what: "the pour sent");
        Assert.True(DataManager.instance.loginModel.black_essence < held, "the pour shown spent");

        ServerController.instance.ReadOwnStateQuietly();
        game.Wait(1);
        SlowLine.Release(refusal);
        game.WaitFor("RefusalBack");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.Equal(held, game.Account.Count(Goods.BlackEssence));
        Assert.Equal(held, (long)DataManager.instance.loginModel.black_essence);
    }

    /// <summary>
    /// A read of the player answered while the finger still pours tells the purse without what was poured so far; the pour
    /// goes on, is sent and turned down. The purse shows what the server holds: the refusal gave back the whole pour on top
    /// of a purse that the read had already given its first part back to.
    /// </summary>
    [Journey("demons-improve-refused-after-a-read-while-pouring")]
    public void APourReadAcrossBeforeItIsSentIsGivenBackOnce()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        var held = game.Account.Count(Goods.BlackEssence);
        game.Refuse("improve_oni.php");
        var improve = Driver.MiddleOf(game.Reach("Improve"));
        game.World.Pointer.Press(improve);
        game.Wait(0.3f);
        ServerController.instance.ReadOwnStateQuietly();
        game.Wait(0.5f);
        game.World.Pointer.Release(improve);
        game.WaitFor("RefusalBack");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.Equal(held, game.Account.Count(Goods.BlackEssence));
        Assert.Equal(held, (long)DataManager.instance.loginModel.black_essence);
    }

    /// <summary>
    /// An equip answered late brings the demon's record of before a pour that was answered meanwhile: the next pour starts
    /// from what the server holds, not from that older record, which it would ask the server to take the demon back to.
    /// </summary>
    [Journey("demons-improve-after-late-equip")]
    public void AnEquipAnsweredAfterAPourDoesNotTakeThePourBack()
    {
        var equipped = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.Get<DemonRoster>().Equipped = Suzaku);
        game.Network = server => new HeldReply(server, "equip_oni.php", equipped.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_Equip");
        game.Tap("ChooseDemon");
        game.Tap("Mizuchi");
        game.Tap("ButtonEquip");
        game.WaitUntil(() => game.Account.Get<DemonRoster>().Equipped == Mizuchi);

        game.Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        var improve = Driver.MiddleOf(game.Reach("Improve"));
        game.HoldAt(improve, 0.5f);
        game.Wait(2);
        SlowLine.Release(equipped);
        game.Wait(1);
        game.HoldAt(improve, 0.2f);
        game.Wait(2);

        var improvements = game.Backend.Requests.Where(request => request.Endpoint.EndsWith("improve_oni.php", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, improvements.Count);
        Assert.All(improvements, request => Assert.Equal(HttpStatusCode.OK, request.Answer.Status));
        Assert.False(game.Sees("RefusalPopup"));
        var held = game.Account.Get<DemonRoster>().Demon(Mizuchi);
        Assert.Equal((held.Level, (double)held.Experience), (DemonLists.All.WithId(Mizuchi).oni_level, DemonLists.All.WithId(Mizuchi).current_experience));
    }

    /// <summary>
    /// Two demons equipped quickly, on the demons' screen and then in the armoury, each reply held up on the way: the later
    /// equip's answer comes first, the earlier's after it. The armoury shows, and the next fight takes, the demon that the
    /// server wears, where the late answer put the demon taken off back in the blade.
    /// </summary>
    [Journey("demons-equips-answered-out-of-turn")]
    public void TwoEquipsAnsweredOutOfTurnLeaveTheLaterDemonWorn()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.Get<DemonRoster>().Equipped = Suzaku);
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, "equip_oni.php") { IsHolding = true };
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_Equip");
        game.Tap("ChooseDemon");
        game.Tap("Mizuchi");
        game.Tap("ButtonEquip");
        game.WaitUntil(() => line.Held == 1);

        game.Tap("Footer > Armory");
        game.Tap("DemonSlot");
        game.Tap("Suzaku");
        game.Tap("EquipButton");
        game.WaitUntil(() => line.Held == 2);
        Assert.Equal(Suzaku, game.Account.Get<DemonRoster>().Equipped);
        line.IsHolding = false;
        line.LetGo(newest: true);
        game.Wait(1);
        line.LetGo(newest: false);
        game.Wait(1);
        game.Tap("Close");

        game.WaitFor("DemonSlot > Suzaku");
        Assert.Equal(Suzaku, DataManager.instance.loginModel.oni_equipped.id);
    }

    /// <summary>
    /// The demon beside the normal gear taken off on the demons' screen: the dojo's outfit keeps its own demon, where the
    /// answer named none for the dojo and the duel's armoury showed its slot empty until the next sign-in.
    /// </summary>
    [Journey("demons-unequip-keeps-the-dojo-demon")]
    public void TakingTheNormalDemonOffLeavesTheDojosDemonWorn()
    {
        using var game = WearingSuzakuWithMizuchiInTheDojo();
        game.OpenAltar().Tap("Oni_Tab_Equip");
        game.Tap("Oni_Remove");
        game.WaitUntil(() => game.Account.Get<DemonRoster>().Equipped == 0);
        game.Wait(1);

        game.Tap("Footer > Home");
        SeeMizuchiInTheDojo(game);
    }

    /// <summary>
    /// An armoury preset put on changes the normal gear and its demon: the dojo's outfit keeps its own demon, where the
    /// preset's answer named none for the dojo and the duel's armoury showed its slot empty until the next sign-in (long
    /// play, the whole account held to the server's).
    /// </summary>
    [Journey("armory-preset-keeps-the-dojo-demon")]
    public void PuttingAPresetOnLeavesTheDojosDemonWorn()
    {
        using var game = WearingSuzakuWithMizuchiInTheDojo();
        game.OpenArmory();
        game.SavePreset(1, "Plain");
        game.SavePreset(2, "Spare");
        var worn = game.Account.Get<Inventory>().Worn.Keys.First(slot => slot != PieceSlot.Weapon);
        game.Account.Edit(account => account.Get<Inventory>().Worn.Remove(worn));
        game.RestartInLobby().OpenArmory();
        game.Tap("Presets");
        game.Tap("Preset1");
        game.TapAndSettle("Armory_Discard");
        game.WaitUntil(() => game.Account.Get<Inventory>().Worn.ContainsKey(worn));
        game.Wait(1);

        game.Tap("Footer > Home");
        SeeMizuchiInTheDojo(game);
    }

    /// <summary>
    /// Essence poured into the demon worn in the dojo's outfit: the outfit wears him as he has grown, where the pour's
    /// answer changed him only in the list and as the normal gear's demon, and the dojo's duels and the outfit's look went
    /// on with the demon of before until the next sign-in (long play, the whole account held to the server's).
    /// </summary>
    [Journey("demons-improve-the-dojo-demon")]
    public void A_pour_into_the_dojos_demon_grows_him_in_the_dojo_too()
    {
        using var game = WearingSuzakuWithMizuchiInTheDojo(essence: 100);
        game.OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        game.Hold("Improve", 3);
        var grown = game.Account.Get<DemonRoster>().Demon(Mizuchi);
        game.WaitFor($"Lv. {grown.Level}/60");
        game.Tap("Back");

        game.Tap("Footer > Home");
        SeeMizuchiInTheDojo(game);
        var worn = DataManager.instance.loginModel.dojo_oni_equipped;
        Assert.Equal((grown.Level, grown.Experience), (worn.oni_level, (long)worn.current_experience));
    }

    /// <summary>A veteran at the dojo, wearing Suzaku, with Mizuchi in the dojo's outfit.</summary>
    /// <param name="essence">The black essence he holds, if not his own.</param>
    private static GameSession WearingSuzakuWithMizuchiInTheDojo(long? essence = null) => GameSession.InLobby(Prepared.Veteran, account =>
    {
        Modes.DojoJourneys.Ahead(account);
        (account.Get<DemonRoster>().Equipped, account.Get<DojoOutfit>().Demon) = (Suzaku, Mizuchi);
        if (essence is { } held)
        {
            account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
            account.Grant(new Reward { BlackEssence = held });
        }
    });

    /// <summary>Opens the dojo's outfit from the home page and sees Mizuchi worn there, as the game holds him too.</summary>
    private static void SeeMizuchiInTheDojo(GameSession game)
    {
        Modes.DojoJourneys.OpenDojo(game);
        game.Tap("DojoOutfit");
        game.WaitUntil(() => CanvasLobbyController.instance.Canvas<TavernScreen>().IsShown);
        game.WaitFor("DemonSlot > Mizuchi");
        Assert.Equal(Mizuchi, DataManager.instance.loginModel.dojo_oni_equipped.id);
    }

    [Journey("demons-preview")]
    public void APlayerWithNoDemonWatchesTheBannersUltimate()
    {
        using var game = GameSession.InLobby(prepare: account => account.Get<DemonRoster>().Equipped = 0).OpenAltar();
        game.Tap("Oni_Preview");
        game.WaitUntil(() => game.Scene == GameScenes.Dungeon);
        game.Wait(1.6f);
        game.Shot("cut-in");
        Assert.Equal(Suzaku, DataManager.instance.loginModel.oni_equipped.id);
        game.Wait(1.5f);
        game.Shot("ultimate");
        game.WaitForScene(GameScenes.Lobby).WaitFor("Oni_Summon_Button_10");
        Assert.Equal(0, DataManager.instance.loginModel.oni_equipped.id);
    }

    /// <summary>
    /// A pour into the worn demon whose answer comes while a banner's ultimate is shown: the preview wears the banner's
    /// demon for its length, and then the worn one again as the answer left it. It put back the record from before the
    /// pour, and the armoury and every fight went on with the demon a level down until the next sign-in.
    /// </summary>
    [Journey("demons-improve-answered-during-a-preview")]
    public void A_pour_answered_while_an_ultimate_is_shown_leaves_the_worn_demon_grown()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account =>
        {
            account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
            account.Grant(new Reward { Demon = Mizuchi, BlackEssence = 100 });
            account.Get<DemonRoster>().Equipped = Mizuchi;
        });
        PourDuringAPreview(game, "Mizuchi");

        var held = game.Account.Get<DemonRoster>().Demon(Mizuchi);
        Assert.Equal(2, held.Level);
        game.Tap("Footer > Armory");
        game.WaitFor("DemonSlot > Lv. 2");
        var worn = DataManager.instance.loginModel.oni_equipped;
        Assert.Equal((Mizuchi, held.Level, (double)held.Experience), (worn.id, worn.oni_level, worn.current_experience));
    }

    /// <summary>
    /// A pour into the worn demon, then another demon worn in its place whose equip the server refuses, the pour answered
    /// between the two: the refusal puts the worn demon back as the pour's answer left it, where it put back the record
    /// from before the pour, a level down.
    /// </summary>
    [Journey("demons-equip-refused-after-a-pour-answered")]
    public void An_equip_refused_after_a_pour_was_answered_puts_the_worn_demon_back_grown()
    {
        var (pour, equip) = (new TaskCompletionSource(), new TaskCompletionSource());
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account =>
        {
            account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
            account.Grant(new Reward { Demon = Mizuchi, BlackEssence = 100 });
            account.Grant(new Reward { Demon = Suzaku });
            account.Get<DemonRoster>().Equipped = Mizuchi;
        });
        game.Network = server => new LateReply(new LateReply(server, "improve_oni.php", pour.Task), "equip_oni.php", equip.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_List");
        game.Tap("Mizuchi");
        game.Hold("Improve", 0.5f);
        game.WaitUntil(() => game.Backend.Requests.Any(request => request.Endpoint.EndsWith("improve_oni.php", StringComparison.Ordinal)));
        game.Tap("Back");

        var line = game.Refuse("equip_oni.php");
        line.Reason = ServerReasons.Holdings.NotYourDemon;
        game.Tap("Oni_Tab_Equip");
        game.Tap("ChooseDemon");
        game.Tap("Suzaku");
        game.Tap("ButtonEquip");
        game.WaitUntil(() => line.Refused == 1);
        SlowLine.Release(pour);
        game.Wait(1);
        SlowLine.Release(equip);
        game.WaitFor("RefusalBack");
        game.Tap("RefusalBack");

        game.TapAndSettle("Footer > Armory");
        game.WaitFor("DemonSlot > Lv. 2");
        Assert.Equal(2, DataManager.instance.loginModel.oni_equipped.oni_level);
    }

    /// <summary>
    /// A pour into the banner's own demon, owned but not worn, whose answer comes while that demon's ultimate is shown: the
    /// answer grows the demon's record, the very one the showing lent, and the lobby came back wearing the banner's demon,
    /// which the server never lent, in the armoury and every fight until the next sign-in.
    /// </summary>
    [Journey("demons-improve-the-shown-demon-during-its-preview")]
    public void A_pour_into_the_shown_demon_answered_during_its_preview_leaves_the_worn_demon_worn()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account =>
        {
            account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
            account.Grant(new Reward { Demon = Mizuchi });
            account.Grant(new Reward { Demon = Suzaku, BlackEssence = 100 });
            account.Get<DemonRoster>().Equipped = Mizuchi;
        });
        PourDuringAPreview(game, "Suzaku");

        Assert.Equal(2, game.Account.Get<DemonRoster>().Demon(Suzaku).Level);
        game.Tap("Footer > Armory");
        game.WaitFor("DemonSlot > Mizuchi");
        Assert.Equal(Mizuchi, DataManager.instance.loginModel.oni_equipped.id);
    }

    /// <summary>
    /// A pour into the demon, its answer held until the altar's banner has its ultimate shown, and let through during the
    /// showing: the game back in the lobby once the showing ends.
    /// </summary>
    private static void PourDuringAPreview(GameSession game, string demon)
    {
        var answer = new TaskCompletionSource();
        game.Network = server => new LateReply(server, "improve_oni.php", answer.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar().Tap("Oni_Tab_List");
        game.Tap(demon);
        game.Hold("Improve", 0.5f);
        game.WaitUntil(() => game.Backend.Requests.Any(request => request.Endpoint.EndsWith("improve_oni.php", StringComparison.Ordinal)));
        game.Tap("Back");
        game.Tap("Oni_Tab_Altar");
        game.Tap("Oni_Preview");
        game.WaitUntil(() => game.Scene == GameScenes.Dungeon);
        game.Wait(1);
        SlowLine.Release(answer);
        game.WaitForScene(GameScenes.Lobby).WaitFor("Oni_Summon_Button_10");
    }

    [Journey("demons-routing")]
    public void ALinkToTheListAndAStalePositionLastOneVisit()
    {
        using var game = GameSession.InLobby();
        (CanvasLobbyController.instance.Canvas<OniCanvasController>().FromList, DataManager.instance.ActualPositionOni) = (true, 9);
        game.Tap("Footer > Demons");
        game.WaitFor("Kawauso");
        game.Escape();
        game.OpenAltar().WaitFor("Descent of the Gods");
        Assert.False(game.Sees("Oni_Pity"));
        game.Swipe(new Vector2(-1, 0));
        game.WaitFor("Night Parade");
    }

    /// <summary>Drops the first request to an endpoint before the server sees it, and holds the next until released.</summary>
    private sealed class LostThenHeld(HttpMessageHandler server, string endpoint, Task released) : DelegatingHandler(server)
    {
        private int _seen;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.AbsolutePath.EndsWith(endpoint, StringComparison.Ordinal) && _seen++ < 2)
            {
                if (_seen == 1)
                {
                    throw new HttpRequestException("The connection was dropped.");
                }

                await released.ConfigureAwait(false);
            }

            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }

    private sealed class GarbledImprove(HttpMessageHandler server) : DelegatingHandler(server)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri!.AbsolutePath.EndsWith("improve_oni.php", StringComparison.Ordinal)
                ? Task.FromResult(new HttpResponseMessage { Content = new StringContent("<html>") })
                : base.SendAsync(request, cancellationToken);
    }
}
