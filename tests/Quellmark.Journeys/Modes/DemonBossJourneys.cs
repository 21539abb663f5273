using System.Web;
using Quellmark.Server;
using Quellmark.Server.DemonBoss;

namespace Quellmark.Journeys.Modes;

/// <summary>Demon bosses through the lobby, by taps alone, against the real server and a second real player.</summary>
public sealed class DemonBossJourneys
{
    private const string List = "get_demon_boss.php", Start = "start_demon_boss.php", Finish = "finish_demon_boss.php";
    /// <summary>Seconds within which a fight that nobody ends has ended by its clock and shows its result.</summary>
    private const float FightLongest = 200;

    private const float ToughLife = 10_000_000;

    private static readonly Vector2 Ground = new(Screen.Width / 2, Screen.Height / 2);

    [Journey("demon-boss-hunt")]
    public void A_ticket_finds_a_boss_that_falls_in_a_fight_and_is_claimed_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        OpenScreen(game);
        game.WaitFor("DemonBoss_Main_NoDemon");
        game.Shot("empty");

        game.Tap("DiscoverDemonBoss");
        game.Shot("discover");
        Assert.Equal(ButtonLook.Primary, ((TextButton)game.WaitFor("ConfirmDiscover")).Look);
        game.Tap("ConfirmDiscover");
        AtTheFirstLevel(game);
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Ready");
        game.Shot("start");
        Assert.Equal(0, game.Account.Count(Goods.DemonBossTicket, kind: 1));

        var window = Fight(game, "DemonBoss_Result_Victory");
        var row = Row(game.Account);
        Assert.Equal(0, row.enemy_life_percentage);
        Assert.Equal(window.yourdamage, Assert.Single(row.user_total_damage_done_list).total_damage_done, tolerance: 1);
        game.Tap("ContinueDemonBoss");

        // Back in the lobby, the game returns to the demon bosses, where the beaten boss waits to be claimed.
        game.WaitForScene(GameScenes.Lobby);
        var coins = game.Account.Count(Goods.MinorDemonBossCoin);
        game.Tap("ClaimDemonBoss");
        game.WaitFor("DemonBoss_Claim_Title");
        game.Shot("claim");
        game.Tap("ClaimClose");
        Assert.True(game.Account.Count(Goods.MinorDemonBossCoin) > coins);
        game.WaitFor("DemonBoss_Main_NoDemon");
        Assert.False(game.CanTap("ClaimDemonBoss"));

        // With no ticket left, spending one looks spent, and its tap says where tickets come from.
        game.Tap("CloseReward");
        game.Tap("DiscoverDemonBoss");
        Assert.True(((TextButton)game.WaitFor("ConfirmDiscover")).Look == ButtonLook.Grey, "\"Spend a ticket\" looks as it would spend one, with none held");
        game.Tap("ConfirmDiscover");
        game.WaitFor("DemonBoss_Discover_NoTicket");
    }

    /// <summary>
    /// A hunter the player never saw out-damages him on the boss after his list was read: the claim pays the second place's
    /// coins, and its popup and the rewards it flies in say what was paid, not what the first place would have brought.
    /// </summary>
    [Journey("demon-boss-claim-shows-what-it-paid")]
    public void A_claim_shows_the_coins_that_it_paid_when_the_ranking_moved_since_the_list_was_read()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        BeatABossAndLeaveBy(game, "ContinueDemonBoss");
        game.Account.Edit(account =>
        {
            var fight = BossVault.Read(account, account.Id, account.Get<Hunt>().Bosses.Single())!;
            fight.Damages.Add(new Damage { Player = account.Id + 1_000_000, Total = fight.Damages.Max(damage => damage.Total) * 2, Fights = 1 });
            BossVault.Write(account, new BossVault.Kept(account.Id, fight));
        });

        var coins = game.Account.Count(Goods.MinorDemonBossCoin);
        game.Tap("ClaimDemonBoss");
        game.WaitFor("DemonBoss_Claim_Title");
        var paid = game.Account.Count(Goods.MinorDemonBossCoin) - coins;
        Assert.True(game.Sees($"ClaimDemonBossController > {paid}"), $"the claim's total is not the {paid} coins it paid");
        game.Tap("ClaimClose");
        game.WaitFor(nameof(RewardVIPController));
        Assert.True(game.Sees($"RewardVIPController > {paid}"), $"the rewards fly in without the {paid} coins paid");
    }

    /// <summary>
    /// Another hunter's fight takes all but a sliver of the boss while the player fights it: the blow that fells it counts
    /// only the sliver, the result says so, and the list the player goes back to holds the boss fallen, waiting to be claimed.
    /// </summary>
    [Journey("demon-boss-worn-meanwhile")]
    public void A_boss_worn_down_during_the_fight_falls_to_the_damage_that_counted_and_waits_to_be_claimed()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        OpenScreen(game);
        game.Tap("DiscoverDemonBoss");
        game.Tap("ConfirmDiscover");
        AtTheFirstLevel(game);
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Ready");
        EnterFight(game);
        game.Account.Edit(account =>
        {
            var fight = BossVault.Read(account, account.Id, account.Get<Hunt>().Bosses.Single())!;
            fight.Life = 0.01f;
            BossVault.Write(account, new BossVault.Kept(account.Id, fight));
        });

        game.Swipe(Vector2.UnitX, Ground);
        game.WaitFor("DemonBoss_Result_Victory", seconds: 20);
        game.Wait(3);
        game.Shot("worn-result");
        var window = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
        var counted = Assert.Single(Row(game.Account).user_total_damage_done_list).total_damage_done;
        Assert.True(CombatGameController.instance!._DBCC._finishdemonboss.damage_done > counted, "the blow took more than the sliver");
        Assert.Equal((long)counted, window.yourdamage);

        game.Tap("OpenDemonBoss");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("ClaimDemonBoss");
        game.Shot("worn-list");
    }

    /// <summary>
    /// A boss found while a reload of the list is held up on its way: the reload's answer, older than the finding's, does
    /// not take the found boss off the list.
    /// </summary>
    [Journey("demon-boss-found-behind-reload")]
    public void A_boss_found_while_a_reload_is_on_its_way_stays_listed()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account => GiveTicket(account, 1));
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, List);
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenScreen(game);
        game.WaitFor("DemonBoss_Main_NoDemon");

        line.IsHolding = true;
        game.Tap("RefreshDemonBoss");
        game.WaitUntil(() => line.Held == 1);
        game.Tap("DiscoverDemonBoss");
        game.Tap("ConfirmDiscover");
        game.WaitFor("DemonBossRow");
        line.IsHolding = false;
        line.LetGo(newest: false);
        game.Wait(1);
        Assert.True(game.CanTap("DemonBossRow"), "the found boss is gone from the list");
    }

    [Journey("demon-boss-won-to-screen")]
    public void The_demon_bosses_button_of_a_won_fight_leads_back_to_the_demon_bosses()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        BeatABossAndLeaveBy(game, "OpenDemonBoss");
    }

    [Journey("demon-boss-run")]
    public void A_boss_that_a_won_run_turns_up_is_announced_hunted_beaten_and_claimed()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, demonBossAppearPercent: 100);
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Dungeon1");
        game.Tap("Fight");
        game.PlayRun();
        game.Tap("RewardScreen > Continue", seconds: 40);
        game.WaitForScene(GameScenes.Lobby);

        // Back in the lobby the boss that the run turned up is announced, and the hunt is one tap away.
        game.WaitFor("DemonBoss_Appear_Title", seconds: 10);
        game.Wait(3);
        game.Shot("appear");
        var found = Row(game.Account);
        Assert.Equal((100f, found.id_user_demon_boss), (found.enemy_life_percentage, DataManager.instance._demonboss_tofight!.id_user_demon_boss));
        game.Tap("HuntDemonBoss");
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Ready");

        var window = Fight(game, "DemonBoss_Result_Victory");
        Assert.Equal(0, Row(game.Account).enemy_life_percentage);
        game.Tap("ContinueDemonBoss");
        game.WaitForScene(GameScenes.Lobby);
        var coins = game.Account.Count(Goods.MinorDemonBossCoin);
        game.Tap("ClaimDemonBoss");
        game.WaitFor("DemonBoss_Claim_Title");
        game.Tap("ClaimClose");
        Assert.True(game.Account.Count(Goods.MinorDemonBossCoin) > coins);
        Assert.False(window.Root.ActiveInHierarchy || game.CanTap("ClaimDemonBoss"));
    }

    [Journey("demon-boss-run-auto")]
    public void An_auto_resolved_run_announces_its_boss_at_once_and_later_it_waits_in_the_list()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, demonBossAppearPercent: 100);
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Dungeon1");
        game.Tap("AutoOnce");
        game.WaitFor("DemonBoss_Appear_Title", seconds: 10);
        game.Wait(3);
        game.Shot("appear");
        game.Tap("LaterDemonBoss");
        game.Tap("RewardScreen > Continue");
        Assert.Equal(1, Prefs.GetInt(DemonBossAppearedController.AppearLiteKey));

        // The next ordinary boss slides in as a small banner; the demon boss screen brings the full window back.
        game.Tap("AutoOnce");
        game.WaitUntil(() => PermanentCanvasController.instance.Dialog<DemonBossAppearedController>()._state == StateAppearDemonBoss.AppearLite, seconds: 10);
        game.Tap("RewardScreen > Continue");
        game.Escape();
        game.Escape();
        OpenScreen(game);
        game.WaitFor("DemonBossRow");
        Assert.Equal(0, Prefs.GetInt(DemonBossAppearedController.AppearLiteKey));
        Assert.Equal(2, game.Account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list.Sum(kind => kind.progress_list.Count));
    }

    [Journey("demon-boss-refused")]
    public void Without_a_ticket_nothing_is_found_and_without_energy_the_fight_waits_for_a_refill()
    {
        using var game = OnTheHour(_ => { });
        OpenScreen(game);
        game.Tap("DiscoverDemonBoss");
        game.Tap("ConfirmDiscover");
        game.Wait(1);
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "invoke_demon_boss.php");
        game.Tap("PopUpDiscoverDemonBoss > Close");
        Assert.True(game.Sees("DemonBoss_Main_NoDemon"));

        // A boss found, and the energy spent elsewhere: the fight asks for a refill first, and the refill lets it start.
        game.Account.Edit(account => GiveTicket(account, 1));
        game.Account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 });
        game.Account.Edit(account => (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (0, account.Now));
        game.RestartInLobby();
        OpenScreen(game);
        game.Tap("DemonBossRow");
        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        game.WaitFor("DemonBoss_Energy_Title");
        game.Shot("no-energy");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == Start);
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("BuyDemonBossEnergy");
        game.WaitUntil(() => DataManager.instance.loginModel.db_energy == 10);
        Assert.Equal(magatamas - DemonBossTable.Shared.Energy.RefillPrice, game.Account.Count(Goods.Magatamas));
        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(9, game.Account.Login().db_energy);
    }

    /// <summary>
    /// The energy spent a minute before the hour: at the hour the header gives a point back, and the fight that it offers
    /// starts. The server gave the point back an hour after the spending, and turned that fight down for want of energy.
    /// </summary>
    [Journey("demon-boss-energy-back-at-the-hour")]
    public void A_point_of_energy_that_the_header_gives_back_at_the_hour_starts_a_fight()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        OpenScreen(game);
        game.Tap("DiscoverDemonBoss");
        game.Tap("ConfirmDiscover");
        game.WaitFor("DemonBossRow");
        // To a minute before the next hour; in an hour's last minute, to a minute before the one after.
        var beforeTheHour = TimeSpan.FromSeconds(GameCalendar.SecondsToMark(game.Backend.Clock.GetUtcNow().UtcDateTime, 60)) - TimeSpan.FromMinutes(1);
        game.Backend.Clock.Advance(beforeTheHour >= TimeSpan.Zero ? beforeTheHour : beforeTheHour + TimeSpan.FromHours(1));
        game.Account.Edit(account => (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (0, account.Now));
        game.RestartInLobby();
        OpenScreen(game);
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Ready");
        Assert.Equal(0, DataManager.instance.loginModel.db_energy);

        game.WaitUntil(() => DataManager.instance.loginModel.db_energy == 1, seconds: 90, what: "the hour's point on the header");
        EnterFight(game);
        Assert.Equal(0, game.Account.Login().db_energy);
    }

    /// <summary>
    /// Energy bought after the hours have filled it on the server, as from a result left open while the game was away:
    /// the game's count, read before, still showed one short and offered the refill, which the server refused as full.
    /// It costs nothing now and the game shows the full count.
    /// </summary>
    [Journey("demon-boss-energy-filled-meanwhile")]
    public void Energy_bought_once_the_hours_have_filled_it_costs_nothing_and_shows_it_full()
    {
        var cap = DemonBossTable.Shared.Energy.Cap;
        using var game = OnTheHour(account => (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (cap - 1, account.Now));
        OpenScreen(game);
        game.WaitFor("DemonBoss_Main_NoDemon");
        game.Account.Edit(account => account.Get<Hunt>().Energy = cap);
        var magatamas = game.Account.Count(Goods.Magatamas);

        game.Tap("HeaderDemonBoss > Plus");
        game.Tap("BuyDemonBossEnergy");
        game.WaitUntil(() => DataManager.instance.loginModel.db_energy == cap, what: "the full count");
        Assert.False(game.Sees("RefusalPopup"));
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
        Assert.True(game.Sees("DemonBoss_Main_NoDemon"));
    }

    /// <summary>
    /// A fight's result with the energy spent and too few magatamas for its refill: the refill's buy offers the magatamas
    /// that cover it. The lobby's warning cannot stand over the fight, and was let go: the tap did nothing at all.
    /// </summary>
    [Journey("demon-boss-result-short-of-magatamas")]
    public void A_refill_over_a_fights_result_that_the_purse_cannot_pay_offers_the_magatamas()
    {
        using var game = OnTheHour(account => GiveTicket(account, 1));
        LeaveAFight(game);
        game.Account.Edit(account =>
        {
            (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (0, account.Now);
            account.Spend(Goods.Magatamas, account.Count(Goods.Magatamas));
        });
        (DataManager.instance.loginModel.db_energy, DataManager.instance.loginModel.magatamas) = (0, 0);

        game.Tap("ReplayDemonBoss");
        game.Tap("BuyDemonBossEnergy");
        game.WaitFor("MagatamaDemonBoss_Title");
        game.Shot("short");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == List && sent.Body.Contains("buy_db_energy=1", StringComparison.Ordinal));
    }

    /// <summary>
    /// A fight's result whose refill the server refuses, the magatamas spent meanwhile on the other device: once the refusal
    /// is read, the popup shows its price short as the purse now stands, and its buy offers the magatamas that cover it. It
    /// went on showing the price as paid for.
    /// </summary>
    [Journey("demon-boss-result-refill-refused-short")]
    public void A_refill_refused_for_a_purse_spent_elsewhere_shows_its_price_short_and_offers_the_magatamas()
    {
        using var game = OnTheHour(account => GiveTicket(account, 1));
        LeaveAFight(game);
        game.Account.Edit(account =>
        {
            (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (0, account.Now);
            account.Spend(Goods.Magatamas, account.Count(Goods.Magatamas));
        });
        DataManager.instance.loginModel.db_energy = 0;

        game.Tap("ReplayDemonBoss");
        game.Tap("BuyDemonBossEnergy");
        game.Tap("RefusalBack");
        game.WaitUntil(() => DataManager.instance.loginModel.magatamas == 0, what: "the purse read again");
        game.Wait(1);
        var buy = (PriceButton)game.WaitFor("BuyDemonBossEnergy");
        Assert.True(buy.Caption.Color == PriceButton.Tint(affordable: false), "the refill's price shows as paid for by a purse that is short");
        game.Tap("BuyDemonBossEnergy");
        game.WaitFor("MagatamaDemonBoss_Title");
    }

    /// <summary>
    /// Over a fight's result, a replay refused and then the energy's refill lost: the refusal is read first, its Back leads
    /// out of the fight, and the connection popup comes after it in the lobby, where its Retry buys the refill. The
    /// connection popup came over the refusal and hid it.
    /// </summary>
    [Journey("demon-boss-result-refused-then-a-refill-lost")]
    public void A_refill_lost_while_a_replays_refusal_stands_over_the_result_waits_for_it()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran, account => GiveTicket(account, 1));
        LostLater? lost = null;
        game.Network = direct => lost = new LostLater(direct, List, line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        LeaveAFight(game);
        var energy = DataManager.instance.loginModel.db_energy;
        DataManager.instance.loginModel.db_energy = 0;
        game.Tap("ReplayDemonBoss");
        lost!.IsOn = true;
        game.Tap("BuyDemonBossEnergy");
        game.Tap("DemonBossEnergyPopup > Close");
        DataManager.instance.loginModel.db_energy = energy;
        game.Refuse(Start);
        game.Tap("ReplayDemonBoss");
        game.WaitFor(nameof(RefusalPopup));

        game.LoseBehindTheRefusal(line);
        lost.IsOn = false;
        game.WaitForScene(GameScenes.Lobby);
        game.Tap("Connection_Retry");
        game.WaitUntil(() => DataManager.instance.loginModel.db_energy == DemonBossTable.Shared.Energy.Cap);
        Assert.False(game.Sees(nameof(RefusalPopup)) || game.Sees("Connection_Text"));
    }

    /// <summary>
    /// Over a fight's result, the energy's refill refused behind the connection popup of a replay lost: the popup is left
    /// first, its Retry sends the replay's start again and opens its fight, and the refusal, read while the start is on its
    /// way, under the loading screen or in the fight, closes over it, and the fight is played. Read in the fight it led out
    /// of it, which was not the one it was met in; read before the start's answer it led out of the result that the start
    /// was leaving, to the lobby, and the energy spent on the fight was spent for nothing.
    /// </summary>
    [Journey("demon-boss-replay-lost-then-a-refill-refused")]
    public void A_refusal_read_on_the_way_to_the_fight_that_a_retry_opened_closes_over_it()
    {
        foreach (var read in new[] { "before the start's answer", "under the loading screen", "in the fight" })
        {
            var (line, started) = (new TaskCompletionSource(), new TaskCompletionSource());
            var holdsStart = false;
            using var game = GameSession.SignedIn(Prepared.Veteran, account => GiveTicket(account, 1));
            game.Network = direct => new LateReply(
                new LateReply(direct, Start, started.Task, _ => holdsStart),
                List, line.Task, form => form.Contains("buy_db_energy=1", StringComparison.Ordinal));
            game.Start().WaitForScene(GameScenes.Lobby);
            LeaveAFight(game);
            var energy = DataManager.instance.loginModel.db_energy;
            DataManager.instance.loginModel.db_energy = 0;
            game.Tap("ReplayDemonBoss");
            game.Refuse(List, "buy_db_energy=1");
            game.Tap("BuyDemonBossEnergy");
            game.Tap("DemonBossEnergyPopup > Close");
            DataManager.instance.loginModel.db_energy = energy;
            game.Backend.DropsRequest = endpoint => endpoint == Start;
            game.Tap("ReplayDemonBoss");
            game.WaitFor("Connection_Text");

            SlowLine.Release(line);
            game.Wait(2);
            (game.Backend.DropsRequest, holdsStart) = (_ => false, read == "before the start's answer");
            game.Tap("Connection_Retry");
            var fighting = () => CombatGameController.instance is { isInBattle: true } && !game.IsLoading;
            game.WaitUntil(read switch { "under the loading screen" => () => game.IsLoading, "in the fight" => fighting, _ => () => true }, seconds: 30);
            game.Tap("RefusalBack");
            SlowLine.Release(started);
            game.WaitUntil(() => fighting() || game.Scene == GameScenes.Lobby, seconds: 30, what: "the fight or the lobby");
            game.Wait(3);
            Assert.True(game.Scene == GameScenes.Dungeon && fighting(), $"read {read}, the refusal led out of the fight that the retry opened");
        }
    }

    /// <summary>
    /// Over a fight's result, the fight again refused: the refusal's way back leads out of the fight to the lobby, and the
    /// result goes with the fight. It stood over the lobby, and its fight again, taken by the server there, opened no fight.
    /// </summary>
    [Journey("demon-boss-replay-refused-leaves-no-result-over-the-lobby")]
    public void A_replay_refused_over_a_result_leads_to_a_lobby_without_it() => GameSession.Refusing(
        new RefusalCase(Start, () => GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1)), LeaveAFight,
            game => game.Tap("ReplayDemonBoss"))
        {
            After = game => Assert.False(game.Sees("ReplayDemonBoss"), "The fight's result stands over the lobby and offers the fight again."),
        });

    /// <summary>
    /// Over a fight's result, the energy's refill refused: the refusal says why and closes over the result, which still
    /// offers the fight again and the way out. Its way back led out of the result to the lobby, as the fight's own start
    /// or report does, though the refill is no part of the fight.
    /// </summary>
    [Journey("demon-boss-refill-refused-over-a-result")]
    public void A_refill_refused_over_a_result_leaves_the_player_on_it() => GameSession.Refusing(
        new RefusalCase(List, () => OnTheHour(account => GiveTicket(account, 1)), game =>
        {
            LeaveAFight(game);
            game.Account.Edit(account => (account.Get<Hunt>().Energy, account.Get<Hunt>().EnergySince) = (0, account.Now));
            DataManager.instance.loginModel.db_energy = 0;
            game.Tap("ReplayDemonBoss");
        }, game => game.Tap("BuyDemonBossEnergy"))
        {
            Marker = "buy_db_energy=1",
            Stays = true,
            After = game =>
            {
                game.Tap("DemonBossEnergyPopup > Close");
                Assert.True(game.CanTap("ReplayDemonBoss"), "The result offers no fight again after its refill was refused.");
            },
        });

    /// <summary>
    /// Over a fight's result, another hunter has entered the boss since it was drawn: the automatic fight is refused with
    /// that reason, as the result's own check would have given it, where it told the player that he may not fight the demon.
    /// </summary>
    [Journey("demon-boss-auto-refused-with-a-hunter-inside")]
    public void An_automatic_fight_refused_while_another_hunter_is_inside_says_so()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        LeaveAFight(game);
        var found = (long)Row(game.Account).id_user_demon_boss;
        game.Account.Edit(account =>
        {
            var fight = BossVault.Read(account, account.Id, found)!;
            (fight.Inside, fight.InsideUntil) = (account.Id + 1, account.Now.AddSeconds(DemonBossTable.Shared.InsideSeconds));
            BossVault.Write(account, new BossVault.Kept(account.Id, fight));
        });

        game.Tap("AutoDemonBoss");
        game.WaitFor(Loc.Text("DemonBoss_Warning_Inside"));
        game.Shot("auto-refused-inside");
    }

    [Journey("demon-boss-lost-answers")]
    public void An_answer_lost_at_any_step_is_retried_and_spends_and_pays_once()
    {
        using var game = OnTheHour(account => GiveTicket(account, 1));
        OpenScreen(game);
        game.WaitFor("DemonBoss_Main_NoDemon");
        Lose(game, "invoke_demon_boss.php", () =>
        {
            game.Tap("DiscoverDemonBoss");
            game.Tap("ConfirmDiscover");
        });
        AtTheFirstLevel(game);
        game.Tap("DemonBossRow");
        Assert.Equal((0, 1), (game.Account.Count(Goods.DemonBossTicket, kind: 1), Own(game.Account).progress_list.Count));

        var energy = game.Account.Login().db_energy;
        Lose(game, Start, () =>
        {
            game.Tap("StartDemonBoss");
            game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        });
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(energy - 1, game.Account.Login().db_energy);

        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _DBCC.CanMakeEvent: true }, seconds: 30);
        Lose(game, Finish, () => game.Swipe(Vector2.UnitX, Ground));
        game.WaitFor("DemonBoss_Result_Victory", seconds: 20);
        var window = PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
        Assert.Equal(window.yourdamage, Assert.Single(Row(game.Account).user_total_damage_done_list).total_damage_done, tolerance: 1);
        game.Tap("ContinueDemonBoss");

        game.WaitForScene(GameScenes.Lobby);
        var coins = game.Account.Count(Goods.MinorDemonBossCoin);
        Lose(game, "claim_demon_boss_reward.php", () => game.Tap("ClaimDemonBoss"));
        game.WaitFor("DemonBoss_Claim_Title");
        var paid = game.Account.Count(Goods.MinorDemonBossCoin) - coins;
        game.Tap("ClaimClose");
        Assert.True(paid > 0);
        Assert.Equal(coins + paid, game.Account.Count(Goods.MinorDemonBossCoin));
        Assert.Single(game.Backend.Requests.Where(sent => sent.Endpoint == "claim_demon_boss_reward.php")
            .Select(sent => HttpUtility.ParseQueryString(sent.Body)["id_request"]).Distinct());
    }

    [Journey("demon-boss-restart")]
    public void A_restart_in_the_fight_returns_to_the_lobby_with_the_boss_as_the_server_holds_it()
    {
        using var game = OnTheHour(account => GiveTicket(account, 1));
        FoundAndShared(game.Account);
        OpenScreen(game);
        game.Tap("DemonBossRow");
        EnterFight(game);
        var energy = game.Account.Login().db_energy;

        game.RestartInLobby(TimeSpan.FromSeconds(30));
        OpenScreen(game);
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Fights");
        game.Shot("after-restart");
        Assert.True(game.Sees("8,320 / 10,400"));
        Assert.Equal(80, Row(game.Account).enemy_life_percentage, precision: 3);

        // The fight that never reported is entered again for the energy it took.
        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(energy, game.Account.Login().db_energy);
    }

    [Journey("demon-boss-shared")]
    public void Hunters_wear_a_shared_boss_down_while_its_finder_is_away_and_he_claims_its_fall_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        var (boss, fight) = FoundAndShared(game.Account);
        game.Backend.Clock.Advance(TimeSpan.FromHours(2));
        OpenScreen(game);
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Fights");
        game.Shot("hunters");
        var seen = Row(game.Account);
        Assert.True(seen.user_total_damage_done_list.Count > 1);
        Assert.True(seen.enemy_life_percentage < 80);
        Assert.Equal((boss, fight), (Own(game.Account).id, seen.id_user_demon_boss));

        // A day later, the game started again, the hunters have brought it down, and its finder claims his share, once.
        game.Backend.Clock.Advance(TimeSpan.FromHours(22));
        game.RestartInLobby();
        OpenScreen(game);
        var coins = game.Account.Count(Goods.MinorDemonBossCoin);
        game.Tap("ClaimDemonBoss");
        game.WaitFor("DemonBoss_Claim_Title");
        game.Tap("ClaimClose");
        var paid = game.Account.Count(Goods.MinorDemonBossCoin) - coins;
        Assert.True(paid > 0);

        // The rewards claimed list the coins paid: the finder's and the rank's, but not the last hit, which a hunter dealt.
        game.WaitFor(nameof(RewardVIPController));
        var listed = PermanentCanvasController.instance.Dialog<RewardVIPController>().Root.Descendants().OfType<Label>();
        Assert.Contains(listed, label => label.ActiveInHierarchy && label.PlainText == $"{paid}");
        game.WaitFor("DemonBoss_Main_NoDemon");
        Assert.False(game.CanTap("ClaimDemonBoss"));
        game.Account.Refused("claim_demon_boss_reward.php", new { id_demon_boss = boss, id_user_demon_boss = fight });
        Assert.Equal(coins + paid, game.Account.Count(Goods.MinorDemonBossCoin));
    }

    /// <summary>A guild-mate's share, which calls the finder's guild.</summary>
    [Journey("demon-boss-shared-with-me")]
    public void A_boss_that_another_player_shares_names_its_finder_and_can_be_fought_but_not_shared_again()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        game.Account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 });
        var finder = game.Backend.Prepare(Prepared.Veteran);
        finder.Edit(account =>
        {
            account.Get<Profile>().Name = "Tomoe";
            GiveTicket(account, 1);
        });
        game.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = finder.FoundGuild("Night Hunters").clan_lobby_info.clan_id });
        var (boss, fight) = FoundAndShared(finder);
        Assert.Contains(game.Account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_invited_list, shared => shared.id == boss);

        // The shared boss comes after the player's own, and names who found it.
        OpenScreen(game);
        game.WaitFor("Tomoe");
        game.Shot("shared");
        game.Tap("Tomoe");
        game.WaitFor("DemonBoss_Start_Ready");
        Assert.True(game.Sees("Tomoe"));
        Assert.False(game.CanTap("ShareDemonBoss"));

        // Its start view reads the life that the finder's blow left it, and the fight brings it in with that life.
        var row = game.Account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_invited_list.Single(shared => shared.id == boss)
            .progress_list.Single();
        Assert.InRange(row.enemy_life_percentage, 1, 99);
        var full = (long)Math.Round(row.enemy_child_vitality);
        game.WaitFor($"{Loc.Number((long)Math.Round(row.enemy_child_vitality * row.enemy_life_percentage / 100))} / {Loc.Number(full)}");
        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(fight, DataManager.instance._demonboss_tofight!.id_user_demon_boss);
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _DBCC.CanMakeEvent: true }, seconds: 30);
        var foe = CombatGameController.instance._currentEnemy!.Stats;
        Assert.Equal(row.enemy_life_percentage, foe._CRRHP / foe.MaxLife * 100, tolerance: 0.5f);
    }

    /// <summary>
    /// Two players of one guild, each in a game of his own: the finder shares the boss he fought by a tap, his guild-mate meets it
    /// among his bosses under the finder's name and fells it, and the finder, opening his bosses again, finds it slain
    /// with his own share of its life to claim.
    /// </summary>
    [Journey("demon-boss-two-players")]
    public void A_boss_shared_by_a_tap_is_felled_by_a_guild_mate_and_its_finder_finds_it_slain()
    {
        using var finder = Finder();
        using var mate = MateOf(finder);

        FoundAndFought(finder.Account);
        OpenScreen(finder);
        finder.Tap("DemonBossRow");
        finder.Tap("ShareDemonBoss");
        finder.Tap("ConfirmShare");
        finder.WaitUntil(() => Row(finder.Account).id_user_invited_list.Contains(mate.Account.Id));
        finder.Tap("Home");

        OpenScreen(mate);
        mate.Tap("Tomoe");
        mate.WaitFor("DemonBoss_Start_Ready");
        Fight(mate, "DemonBoss_Result_Damage");
        mate.Tap("ContinueDemonBoss");
        mate.WaitForScene(GameScenes.Lobby);
        var felled = Row(finder.Account);
        Assert.Equal((0f, mate.Account.Id), (felled.enemy_life_percentage, (long)felled.id_user_last_hit));

        // The guild-mate's blow felled it: the finder's row reads it slain, and its claim gives him the fifth he took.
        OpenScreen(finder);
        finder.WaitFor("DemonBossRow > 0 / 10,400");
        finder.Tap("DemonBossRow");
        finder.WaitFor("ClaimDemonBossController > 20%");
        finder.Shot("felled-by-the-mate");
    }

    /// <summary>
    /// Two players of one guild, each in a game of his own: the finder's home page tells of his own boss while it stands;
    /// shared by his tap, it is told on his guild-mate's home page by the finder's name, the notice opens the mate's bosses,
    /// and the play screen's card shows it with its level and the time it has left. Felled by the mate, it leaves his home
    /// page, and the finder's tells of its spoils. The server sent neither boss, so a call was seen only by a player who
    /// opened his bosses.
    /// </summary>
    [Journey("demon-boss-shared-told-on-the-lobby")]
    public void A_boss_shared_by_a_tap_is_told_on_the_mates_home_page_and_play_card_until_it_falls()
    {
        using var finder = Finder();
        using var mate = MateOf(finder);
        FoundAndFought(finder.Account);
        finder.RestartInLobby();
        finder.WaitFor(Loc.Text("NotificationLobby_DemonBoss"));
        OpenScreen(finder);
        finder.Tap("DemonBossRow");
        finder.Tap("ShareDemonBoss");
        finder.Tap("ConfirmShare");
        finder.WaitUntil(() => Row(finder.Account).id_user_invited_list.Contains(mate.Account.Id));

        var called = "NotificationLobbyElement > Tomoe";
        mate.World.Activate();
        mate.RestartInLobby();
        mate.WaitFor(called);
        mate.Shot("called-on-the-home-page");
        var boss = Row(finder.Account);
        mate.Tap("NewLobbyScreen > Play");
        mate.WaitFor("PlayScreenController > DemonBoss");
        mate.WaitFor($"PlayScreenController > {Loc.Format("Header_Level", boss.demon_boss_level)}  {TimeTexts.Short(TimeTexts.Until(boss.end_timestamp))}");
        var kind = mate.Account.UserData.last_demon_boss_invitation.enemy_asset_name;
        Assert.NotEmpty(kind);
        mate.WaitFor($"PlayScreenController > DemonBoss > Boss_{kind}");
        mate.Shot("called-on-the-play-card");
        mate.Tap("Home");
        mate.Tap(called);
        mate.Tap("Tomoe");
        mate.WaitFor("DemonBoss_Start_Ready");
        Fight(mate, "DemonBoss_Result_Damage");
        mate.Tap("ContinueDemonBoss");
        mate.WaitForScene(GameScenes.Lobby);
        Assert.Equal(0f, Row(finder.Account).enemy_life_percentage);

        mate.Tap("Home");
        mate.Wait(1);
        Assert.False(mate.Sees(called), "the felled boss still called the mate on his home page");
        finder.World.Activate();
        finder.Tap("Home");
        finder.RestartInLobby();
        finder.WaitFor(Loc.Text("NotificationLobby_DemonBossClaim"));
        Assert.False(finder.Sees(Loc.Text("NotificationLobby_DemonBoss")));
    }

    /// <summary>
    /// A boss felled on the player's other device while this one's view of it stood open: its Fight is refused with the
    /// reason, and the view gives way to the list read again, which holds the boss slain and waiting to be claimed, where
    /// the view still showed it whole and each Fight met the same refusal.
    /// </summary>
    [Journey("demon-boss-felled-on-the-other-device")]
    public void A_boss_felled_on_the_other_device_is_refused_here_and_the_list_shows_it_slain()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        var ids = FoundAndFought(game.Account);
        OpenScreen(game);
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Ready");

        Assert.Equal(1, game.Account.Post<StartDemonBossModel>(Start, ids).error_code);
        game.Account.PlayFight(TestClient.FightLength);
        var (boss, fight) = ((uint)Own(game.Account).id, Row(game.Account).id_user_demon_boss);
        var felled = new FinishDemonBossPostModel { id_demon_boss = boss, id_user_demon_boss = fight, damage_done = 20_000 };
        Assert.Equal(1, game.Account.Post<FinishDemonBossModel>(Finish, felled).error_code);
        Assert.Equal(0f, Row(game.Account).enemy_life_percentage);

        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        game.WaitFor("This demon has already fallen.");
        game.WaitFor("ClaimDemonBoss");
        Assert.False(game.Sees("DemonBoss_Start_Ready"));
        Assert.Equal(GameScenes.Lobby, game.Scene);
    }

    /// <summary>
    /// A boss felled on the player's other device while he fights it here, a potion drunk: the fight's report is refused,
    /// the boss being dead, as its reason says, and the lobby it leads to shows the potion as the server holds it, which
    /// took none of this fight's.
    /// </summary>
    [Journey("demon-boss-felled-elsewhere-during-a-fight")]
    public void A_fight_refused_for_a_boss_felled_elsewhere_keeps_its_potions()
    {
        using var game = AtTheFirstLevelFound();
        var potion = AppController.instance.InventoryPotions.First(potion => potion._TotalObjects > 0);
        var kind = (int)potion.IDObject;
        OpenScreen(game);
        game.Tap("DemonBossRow");
        game.Tap("StartDemonBoss");
        Database.instance.EquippedPotion(kind, 0);
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _DBCC.CanMakeEvent: true } && CombatGameController.instance.CanUseObject(), seconds: 30);
        game.TapAt(Driver.MiddleOf(game.Reach("Potion0")));
        Assert.Single(CombatGameController.instance.usable_item_used_list);

        var (boss, fight) = ((uint)Own(game.Account).id, Row(game.Account).id_user_demon_boss);
        var felled = new FinishDemonBossPostModel { id_demon_boss = boss, id_user_demon_boss = fight, damage_done = 20_000 };
        Assert.Equal(1, game.Account.Post<StartDemonBossModel>(Start, new { id_demon_boss = boss, id_user_demon_boss = fight }).error_code);
        game.Account.PlayFight(TestClient.FightLength);
        Assert.Equal(1, game.Account.Post<FinishDemonBossModel>(Finish, felled).error_code);

        // The refusal names the boss fallen: it named another hunter inside, where nobody was.
        game.Swipe(Vector2.UnitX, Ground);
        game.WaitFor(Loc.Text("DemonBoss_Finish_Error5_BossDeath"), seconds: 30);
        game.WaitForScene(GameScenes.Lobby, seconds: 30);
        game.WaitUntil(() => !game.IsLoading);
        game.Shot("felled-elsewhere-during-a-fight");
        Assert.Equal(
            game.Account.Count(Goods.Potion, kind),
            (long)AppController.instance.InventoryPotions.Single(potion => potion.IDObject == kind)._TotalObjects);
    }

    /// <summary>
    /// The finder's fight of a shared boss, his game put away past his hold on the boss, while his guild-mate enters it and
    /// fights it out: the finder's report is refused, since another hunter took the boss, and the refusal says that his
    /// hold ran out and another hunter took it, where it said that another hunter was fighting it, and none was; the lobby
    /// that it leads to takes taps.
    /// </summary>
    [Journey("demon-boss-taken-by-a-mate-while-away")]
    public void A_fight_whose_hold_ran_out_while_a_mate_took_the_boss_is_refused_for_its_reason()
    {
        using var finder = Finder();
        using var mate = MateOf(finder);
        var (boss, fight) = FoundAndShared(finder.Account);
        finder.World.Activate();
        finder.RestartInLobby();
        OpenScreen(finder);
        finder.Tap("DemonBossRow");
        EnterFight(finder);

        finder.World.SetPaused(true);
        finder.Backend.Clock.Advance(TimeSpan.FromSeconds(DemonBossTable.Shared.InsideSeconds + 1));
        var ids = new { id_demon_boss = boss, id_user_demon_boss = fight };
        Assert.Equal(1, mate.Account.Post<StartDemonBossModel>(Start, ids).error_code);
        mate.Account.PlayFight(TestClient.ShortFight);
        var blow = new FinishDemonBossPostModel { id_demon_boss = boss, id_user_demon_boss = fight, damage_done = 100 };
        Assert.Equal(1, mate.Account.Post<FinishDemonBossModel>(Finish, blow).error_code);
        finder.World.SetPaused(false);

        finder.WaitFor("Your hold on this demon ran out and another hunter took it, so this fight was not counted.", seconds: 30);
        finder.Shot("taken-by-a-mate-while-away");
        finder.WaitForScene(GameScenes.Lobby, seconds: 30);
        finder.WaitUntil(() => !finder.IsLoading);
        RefusedReportJourneys.AssertLobbyFree(finder);
    }

    /// <summary>
    /// A slain boss claimed on the player's other device while this one's list offered its claim: the claim is refused
    /// with the reason, and the list, read again, no longer offers it, where it stood to be refused at every tap.
    /// </summary>
    [Journey("demon-boss-claimed-on-the-other-device")]
    public void A_boss_claimed_on_the_other_device_is_refused_here_and_leaves_the_list()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        var ids = FoundAndFought(game.Account);
        Assert.Equal(1, game.Account.Post<StartDemonBossModel>(Start, ids).error_code);
        game.Account.PlayFight(TestClient.FightLength);
        var (boss, fight) = ((uint)Own(game.Account).id, Row(game.Account).id_user_demon_boss);
        Assert.Equal(1, game.Account.Post<FinishDemonBossModel>(Finish, new FinishDemonBossPostModel
        {
            id_demon_boss = boss,
            id_user_demon_boss = fight,
            damage_done = 20_000,
        }).error_code);
        OpenScreen(game);
        game.WaitFor("ClaimDemonBoss");

        game.Account.Post<ClaimDemonBossRewardModel>("claim_demon_boss_reward.php", ids);
        game.Tap("ClaimDemonBoss");
        game.WaitFor("This has been claimed already.");
        game.Tap("RefusalBack");
        game.WaitFor("DemonBoss_Main_NoDemon");
        Assert.False(game.CanTap("ClaimDemonBoss"));
    }

    [Journey("demon-boss-inside")]
    public void A_boss_with_a_hunter_inside_is_asked_for_again_when_its_countdown_ends_but_only_while_its_view_is_open()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        var ids = FoundAndFought(game.Account);
        Assert.Equal(1, game.Account.Post<StartDemonBossModel>(Start, ids).error_code);
        OpenScreen(game);
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Inside");
        game.Shot("inside");

        // The countdown's end asks for the boss afresh and shows it again.
        var reloads = game.Backend.Requests.Count(sent => sent.Endpoint == List);
        game.Wait(125);
        Assert.Equal(reloads + 1, game.Backend.Requests.Count(sent => sent.Endpoint == List));
        Assert.True(game.Sees("DemonBoss_Start_Fights"));

        // Left for another tab, the view asks for nothing and does not come back over the tab.
        game.Tap("DemonBoss_Tab_Ranking");
        reloads = game.Backend.Requests.Count(sent => sent.Endpoint == List);
        game.Wait(125);
        game.Shot("ranking");
        Assert.Equal(reloads, game.Backend.Requests.Count(sent => sent.Endpoint == List));
        Assert.False(game.Sees("DemonBoss_Start_Fights"));
    }

    [Journey("demon-boss-escape")]
    public void Bosses_left_standing_escape_from_the_open_screen_which_reloads_once_and_they_pay_nothing()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 2));
        var escapeIn = TimeSpan.FromHours(DemonBossTable.Shared.LifetimeHours) - TimeSpan.FromSeconds(20);

        // Its finder comes back twenty seconds before it escapes, and looks at it until it is gone: the list that the view
        // goes back to leaves it out without asking the server again.
        var first = FoundAndFought(game.Account);
        game.RestartInLobby(escapeIn);
        OpenScreen(game);
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Ready");
        game.Shot("escaping");
        var reloads = game.Backend.Requests.Count(sent => sent.Endpoint == List);
        game.Wait(30);
        game.WaitFor("DemonBoss_Main_NoDemon");
        Assert.False(game.Sees("DemonBoss_Start_Ready"));
        Assert.Equal(reloads, game.Backend.Requests.Count(sent => sent.Endpoint == List));

        // A boss escapes while its row is up: the list is asked for once, and is empty.
        var second = FoundAndFought(game.Account);
        game.RestartInLobby(escapeIn);
        OpenScreen(game);
        game.WaitFor("DemonBossRow");
        reloads = game.Backend.Requests.Count(sent => sent.Endpoint == List);
        game.Wait(30);
        game.WaitFor("DemonBoss_Main_NoDemon");
        game.Shot("escaped");
        Assert.Equal(reloads + 1, game.Backend.Requests.Count(sent => sent.Endpoint == List));
        Assert.Empty(game.Account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list);

        // Nothing is paid for them, nor can a fight be started in them: they have left their finder's list.
        var coins = game.Account.Count(Goods.MinorDemonBossCoin);
        foreach (var ids in new[] { first, second })
        {
            game.Account.Refused("claim_demon_boss_reward.php", ids);
            Assert.Equal(4, game.Account.Post<StartDemonBossModel>(Start, ids).error_code);
        }

        Assert.Equal(coins, game.Account.Count(Goods.MinorDemonBossCoin));
    }

    /// <summary>
    /// A boss sought with a ticket, shared with the guild, fought again automatically, the bosses' list, a fight's report,
    /// the claim of a fallen boss, and the hunter's level reset or held, each refused: the refusal says why with its way back and is sent once, and the
    /// hunt's screen, or the lobby that a fight's refusal leads to, takes taps again with the ticket, the energy and the
    /// boss as the server holds them: no boss shown found, no share marked, no damage counted and nothing paid for a
    /// request that was not taken.
    /// </summary>
    [Journey("demon-boss-acts-refused")]
    public void Each_refused_act_of_the_hunt_leaves_its_screen_as_the_server_holds_it() => GameSession.Refusing(
        new("invoke_demon_boss.php", () => GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1)), game =>
        {
            OpenScreen(game);
            game.WaitFor("DemonBoss_Main_NoDemon");
            game.Tap("DiscoverDemonBoss");
        }, game => game.Tap("ConfirmDiscover"))
        {
            After = game => Assert.False(game.Sees("DemonBossRow"), "A boss shown found for a search refused."),
            Repeats = true,
        },
        new("invite_demon_boss.php", InAGuildWithABoss, game =>
        {
            OpenScreen(game);
            game.Tap("DemonBossRow");
            game.Tap("ShareDemonBoss");
        }, game => game.Tap("ConfirmShare"))
        {
            Again = game =>
            {
                game.Tap("ShareDemonBoss");
                game.Tap("ConfirmShare");
            },
        },
        new("auto_demon_boss_dungeon.php", InAGuildWithABoss, RunOutAFight, game => game.Tap("AutoDemonBoss"))
        {
            // The refusal leads out of the fight, and its result goes with it: the next result offers the fight again.
            After = game => Assert.False(game.Sees("AutoDemonBoss"), "The fight's result stands over the lobby."),
            Again = game =>
            {
                RunOutAFight(game);
                game.Tap("AutoDemonBoss");
            },
        },
        new(List, AtTheFirstLevelFound, game => game.Tap("NewLobbyScreen > Play"), game => game.Tap("PlayScreenController > DemonBoss"))
        {
            After = game => Assert.False(game.Sees("DemonBoss_Main_NoDemon"), "The hunts show no boss for a list refused, though one is hunted."),
            Again = game => game.Tap("RefreshDemonBoss"),
        },
        new(Finish, AtTheFirstLevelFound, game =>
        {
            OpenScreen(game);
            game.Tap("DemonBossRow");
            game.Tap("StartDemonBoss");
            game.Tap("EnterDungeonScreen > EnterDungeon_Play");
            game.WaitForScene(GameScenes.Dungeon);
            game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _DBCC.CanMakeEvent: true }, seconds: 30);
        }, game => game.Swipe(Vector2.UnitX, Ground)),
        new("claim_demon_boss_reward.php", AtTheFirstLevelFound, game =>
        {
            OpenScreen(game);
            game.Tap("DemonBossRow");
            Fight(game, "DemonBoss_Result_Victory");
            game.Tap("ContinueDemonBoss");
            game.WaitForScene(GameScenes.Lobby);
        }, game => game.Tap("ClaimDemonBoss"))
        {
            After = game => Assert.False(game.Sees("DemonBoss_Claim_Title"), "The boss's rewards shown for a claim refused."),
            Repeats = true,
        },
        new("reset_demon_boss_level.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenScreen(game);
            game.Tap("ResetDemonBoss");
        }, game => game.Tap("ConfirmReset"))
        { Repeats = true },
        new("set_is_demon_boss_level_up_locked.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenScreen(game);
            game.Tap("LockDemonBossLevel");
        }, game => game.Tap("ConfirmLock"))
        { Repeats = true });

    /// <summary>
    /// A reload of the hunts refused takes its wheel down over the bosses that the list held, the server's last word on
    /// them, where it left the list blank, with neither a boss nor the notice that none is hunted, until it was shown again.
    /// </summary>
    [Journey("demon-boss-reload-refused")]
    public void A_reload_of_the_hunts_refused_leaves_the_hunted_boss_listed() => GameSession.Refusing(
        new RefusalCase(List, AtTheFirstLevelFound, game =>
        {
            OpenScreen(game);
            game.WaitFor("DemonBossRow");
        }, game => game.Tap("RefreshDemonBoss"))
        {
            After = game => Assert.True(game.CanTap("DemonBossRow"), "The hunts show no boss after a reload refused, though one is hunted."),
        });

    /// <summary>
    /// The next account signed in on the device, its first reading of the hunts refused, is shown none of the bosses that
    /// the last account's list held: what a refused reload draws again is this sitting's.
    /// </summary>
    [Journey("demon-boss-list-refused-to-the-next-account")]
    public void The_next_accounts_refused_hunts_show_none_of_the_last_ones_bosses()
    {
        using var game = AtTheFirstLevelFound();
        game.Backend.Prepare(Prepared.Veteran, "second-device");
        OpenScreen(game);
        game.WaitFor("DemonBossRow");
        game.BackHome();
        game.SignInAsGuestOf("second-device");
        game.CloseOffers();
        var line = game.Refuse(List);
        OpenScreen(game);
        game.MeetRefusal(line, List);
        Assert.False(game.Sees("DemonBossRow"), "The last account's boss is shown on the next one's hunts.");
    }

    /// <summary>A boss found with a ticket on the server's side, brought down to the first level, where one blow fells it.</summary>
    private static GameSession AtTheFirstLevelFound()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        game.Account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 });
        AtTheFirstLevel(game);
        return game.RestartInLobby();
    }

    /// <summary>A finder in a guild of his own, with a boss found and worn to 80 % on the server's side.</summary>
    private static GameSession InAGuildWithABoss()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => GiveTicket(account, 1));
        game.Account.FoundGuild("Night Hunters");
        FoundAndFought(game.Account);
        return game.RestartInLobby();
    }

    /// <summary>
    /// The finder's list of bosses stands open while his guild-mate fells the boss he shared: the finder's tap on its row
    /// reads the bosses afresh and leads back to the list, which holds it slain with his share to claim, where the view
    /// opened on the list's old reading and showed it whole, waiting for a fight.
    /// </summary>
    [Journey("demon-boss-felled-by-a-mate-while-the-list-stood")]
    public void A_boss_felled_by_a_guild_mate_while_the_finders_list_stood_opens_slain()
    {
        using var finder = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.Get<Profile>().Name = "Tomoe";
            GiveTicket(account, 1);
        });
        using var mate = GameSession.Beside(finder, kind: Prepared.Veteran);
        var guild = finder.Account.FoundGuild("Night Hunters").clan_lobby_info.clan_id;
        Assert.Equal(1, mate.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        FoundAndShared(finder.Account);
        OpenScreen(finder);
        finder.WaitFor("DemonBossRow > 8,320 / 10,400");

        OpenScreen(mate);
        mate.Tap("Tomoe");
        Fight(mate, "DemonBoss_Result_Damage");
        mate.Tap("ContinueDemonBoss");
        mate.WaitForScene(GameScenes.Lobby);
        Assert.Equal(0f, Row(finder.Account).enemy_life_percentage);

        finder.Tap("DemonBossRow");
        finder.WaitFor("DemonBossRow > 0 / 10,400");
        Assert.False(finder.Sees("DemonBoss_Start_Ready"), "the felled boss's view, waiting for a fight");
        finder.Shot("felled-while-the-list-stood");
        finder.Tap("DemonBossRow");
        finder.WaitFor("ClaimDemonBossController > 20%");
    }

    /// <summary>
    /// The finder stands on the view of the boss he shared while his guild-mate fights it, and taps nothing: the view comes
    /// to show the life and the mate's share that the server counted, as the guild's other open screens follow a mate; the
    /// list that it leads back to shows the same. They stood at what they had read before the fight, the boss waiting at
    /// 80 % with no hunter but the finder, until the player went away and back.
    /// </summary>
    [Journey("demon-boss-view-follows-a-mates-fight")]
    public void The_finders_open_view_of_a_shared_boss_follows_his_mates_fight_as_the_server_counts_it()
    {
        using var finder = Finder();
        using var mate = MateOf(finder);
        FoundAndShared(finder.Account);

        // A boss of so much life that the mate's fight only wounds it.
        finder.Account.Edit(account =>
        {
            var fight = BossVault.Read(account, account.Id, account.Get<Hunt>().Bosses.Single())!;
            fight.Vitality = ToughLife;
            BossVault.Write(account, new BossVault.Kept(account.Id, fight));
        });
        finder.RestartInLobby();
        OpenScreen(finder);
        finder.Tap("DemonBossRow");
        finder.WaitFor("DemonBossStartBlock > 8,000,000 / 10,000,000");
        Assert.False(finder.Sees("NewDemonBossScreen > Hayate"), "the mate's share before his fight");

        mate.World.Activate();
        OpenScreen(mate);
        mate.Tap("Tomoe");
        EnterFight(mate);
        mate.Swipe(Vector2.UnitX, Ground);
        mate.Tap("Pause");
        mate.Tap("Run_Leave");
        mate.WaitFor("DemonBoss_Result_Damage", seconds: 20);
        var row = Row(finder.Account);
        Assert.InRange(row.enemy_life_percentage, 1, 79.99f);
        var life = $"{Loc.Number(DemonBossPlate.LifeLeft(row, row.enemy_life_percentage))} / 10,000,000";

        finder.World.Activate();
        finder.WaitFor($"DemonBossStartBlock > {life}", seconds: 5);
        finder.WaitFor("NewDemonBossScreen > Hayate");
        finder.Shot("mates-fight-followed");
        finder.Tap("Back");
        finder.WaitFor($"DemonBossRow > {life}");
    }

    /// <summary>
    /// The finder stands on the view of the boss he shared as his guild-mate enters it, and taps nothing: the view comes to
    /// say that the mate is fighting it now, as the guild's line tells of the fight's start. It said that the demon waited
    /// for him until his own tap on Fight was refused.
    /// </summary>
    [Journey("demon-boss-view-tells-of-a-mate-inside")]
    public void The_finders_open_view_of_a_shared_boss_tells_of_the_mate_who_entered_it()
    {
        using var finder = Finder();
        using var mate = MateOf(finder);
        FoundAndShared(finder.Account);
        finder.RestartInLobby();
        OpenScreen(finder);
        finder.Tap("DemonBossRow");
        finder.WaitFor("DemonBoss_Start_Ready");

        mate.World.Activate();
        OpenScreen(mate);
        mate.Tap("Tomoe");
        EnterFight(mate);

        finder.World.Activate();
        finder.WaitFor("DemonBoss_Start_Inside", seconds: 5);
        Assert.True(finder.Sees("NewDemonBossScreen > Hayate"), "the view names no mate inside");
        Assert.False(finder.Sees("DemonBoss_Start_Ready"), "the view says the demon waits for the finder");
    }

    /// <summary>
    /// The finder shares his boss while his guild-mate stands on his home page, and again while the mate's demon bosses'
    /// list stands open: the call comes without a tap, as the guild's line tells the mates of the share. The home page
    /// said nothing of it, and the list showed no boss, until a reading that had nothing to do with the hunt.
    /// </summary>
    [Journey("demon-boss-share-heard-by-a-mate")]
    public void A_boss_shared_by_the_finder_calls_his_mate_on_the_home_page_and_on_the_open_list()
    {
        foreach (var (where, called) in new[] { ("home", "NewLobbyScreen > Tomoe"), ("list", "DemonBossRow > Tomoe") })
        {
            using var finder = Finder();
            using var mate = MateOf(finder);
            var ids = FoundAndFought(finder.Account);
            mate.RestartInLobby();
            if (where == "list")
            {
                OpenScreen(mate);
                mate.WaitFor("DemonBoss_Main_NoDemon");
            }

            mate.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the mate's guild line open");
            mate.Wait(2);
            Assert.False(mate.Sees(called), $"a call on the {where} before the share");
            Assert.Equal(1, finder.Account.Post<InviteDemonBossModel>("invite_demon_boss.php", ids).error_code);

            mate.World.Activate();
            mate.WaitFor(called, seconds: 10);
            mate.Shot($"called-{where}");
        }
    }

    /// <summary>A veteran named Tomoe, with a ticket to find a boss, standing in the lobby.</summary>
    internal static GameSession Finder() => GameSession.InLobby(Prepared.Veteran, account =>
    {
        account.Get<Profile>().Name = "Tomoe";
        GiveTicket(account, 1);
    });

    /// <summary>Another veteran on the finder's server, Hayate, who joins the guild that the finder founds, standing in the lobby.</summary>
    internal static GameSession MateOf(GameSession finder)
    {
        var mate = GameSession.Beside(finder, kind: Prepared.Veteran, prepare: account => account.Get<Profile>().Name = "Hayate");
        try
        {
            var guild = finder.Account.FoundGuild("Night Hunters").clan_lobby_info.clan_id;
            Assert.Equal(1, mate.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
            return mate;
        }
        catch
        {
            mate.Dispose();
            throw;
        }
    }

    /// <summary>A veteran in the lobby from the hour's turn, so that no point of energy comes back while his fights count it.</summary>
    private static GameSession OnTheHour(Action<Account> prepare)
    {
        var game = GameSession.SignedIn(Prepared.Veteran).OnAWhole(TimeSpan.FromHours(1));
        game.Account.Edit(prepare);
        return game.Start().WaitForScene(GameScenes.Lobby);
    }

    internal static void OpenScreen(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
    }

    /// <summary>Found with a ticket and worn to 80 % by its finder, on the server's side; the ids that name its copy.</summary>
    private static object FoundAndFought(TestClient account)
    {
        var found = account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 }).demon_boss_list.Single();
        var ids = new { id_demon_boss = found.id, id_user_demon_boss = found.progress_list[0].id_user_demon_boss };
        Assert.Equal(1, account.Post<StartDemonBossModel>(Start, ids).error_code);
        var blow = new FinishDemonBossPostModel { id_demon_boss = ids.id_demon_boss, id_user_demon_boss = ids.id_user_demon_boss, damage_done = 2080 };
        account.PlayFight(TestClient.ShortFight);
        Assert.Equal(1, account.Post<FinishDemonBossModel>(Finish, blow).error_code);
        return ids;
    }

    /// <summary>Found with the ticket, worn to 80 % by its finder and shared, all on the server's side.</summary>
    internal static (uint Boss, double Fight) FoundAndShared(TestClient account)
    {
        var found = account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 }).demon_boss_list.Single();
        var ids = new { id_demon_boss = found.id, id_user_demon_boss = found.progress_list[0].id_user_demon_boss };
        Assert.Equal(1, account.Post<StartDemonBossModel>(Start, ids).error_code);
        var blow = new FinishDemonBossPostModel { id_demon_boss = ids.id_demon_boss, id_user_demon_boss = ids.id_user_demon_boss, damage_done = 2080 };
        account.PlayFight(TestClient.ShortFight);
        Assert.Equal(1, account.Post<FinishDemonBossModel>(Finish, blow).error_code);
        Assert.Equal(1, account.Post<InviteDemonBossModel>("invite_demon_boss.php", ids).error_code);
        return (ids.id_demon_boss, ids.id_user_demon_boss);
    }

    /// <summary>Finds a boss with the ticket given and leaves its fight from the pause menu, for the result that offers a replay.</summary>
    private static void LeaveAFight(GameSession game)
    {
        OpenScreen(game);
        game.Tap("DiscoverDemonBoss");
        game.Tap("ConfirmDiscover");
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Ready");
        EnterFight(game);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("ReplayDemonBoss", seconds: 20);
    }

    /// <summary>
    /// A fight whose clock runs out, rather than one left from the pause menu, offers to be fought again automatically. The
    /// lobby that a fight's refusal leads to opens on the hunts.
    /// </summary>
    private static void RunOutAFight(GameSession game)
    {
        if (!game.CanTap("DemonBossRow"))
        {
            OpenScreen(game);
        }

        game.Tap("DemonBossRow");
        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitFor("AutoDemonBoss", seconds: FightLongest);
    }

    /// <summary>Starts the boss's fight from its start screen and waits until the boss can be struck.</summary>
    private static void EnterFight(GameSession game)
    {
        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _DBCC.CanMakeEvent: true }, seconds: 30);
    }

    /// <summary>Slashes once, leaves from the pause menu if the boss still stands, and waits for the result.</summary>
    internal static DemonBossAppearedController Fight(GameSession game, string outcome)
    {
        EnterFight(game);
        game.Shot("fight");
        game.Swipe(Vector2.UnitX, Ground);
        game.Wait(1);
        if (game.CanTap("Pause"))
        {
            game.Tap("Pause");
            game.Tap("Run_Leave");
        }

        game.WaitFor(outcome, seconds: 20);
        game.Wait(3);
        game.Shot("result");
        return PermanentCanvasController.instance.Dialog<DemonBossAppearedController>();
    }

    /// <summary>Does what sends the request, loses its answer once, and retries from the error popup.</summary>
    private static void Lose(GameSession game, string endpoint, Action send)
    {
        game.Backend.DropsReply = sent => sent == endpoint;
        send();
        game.WaitFor("Connection_Text", seconds: 20);
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
    }

    private static DemonBossModel Own(TestClient account) =>
        account.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list.Single();

    private static DemonBossProgressModel Row(TestClient account) => Own(account).progress_list.Single();

    /// <summary>
    /// Brings the player's own bosses down to the first level, so that one blow fells them: a ticket may find a great
    /// demon, which fights at the top level.
    /// </summary>
    private static void AtTheFirstLevel(GameSession game) => game.Account.Edit(account =>
    {
        foreach (var id in account.Get<Hunt>().Bosses)
        {
            if (BossVault.Read(account, account.Id, id) is { } fight)
            {
                (fight.Level, fight.Vitality) = (1, (float)DemonBossTable.Shared.Life.RoundedAt(1));
                BossVault.Write(account, new BossVault.Kept(account.Id, fight));
            }
        }
    });

    internal static void GiveTicket(Account account, int count)
    {
        var counts = account.Get<Purse>().Counts;
        counts.TryAdd(Goods.DemonBossTicket, []);
        counts[Goods.DemonBossTicket][1] = count;
    }

    /// <summary>Finds a boss with the ticket given, at the first level, and wins its fight.</summary>
    private static void FindAndBeatABoss(GameSession game)
    {
        OpenScreen(game);
        game.Tap("DiscoverDemonBoss");
        game.Tap("ConfirmDiscover");
        AtTheFirstLevel(game);
        game.Tap("DemonBossRow");
        game.WaitFor("DemonBoss_Start_Ready");
        Fight(game, "DemonBoss_Result_Victory");
    }

    /// <summary>Wins a found boss's fight and leaves its result by that button, for the lobby's list, where it waits to be claimed.</summary>
    private static void BeatABossAndLeaveBy(GameSession game, string button)
    {
        FindAndBeatABoss(game);
        game.Tap(button);
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("ClaimDemonBoss");
    }
}
