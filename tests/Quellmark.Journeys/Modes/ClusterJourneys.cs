using Quellmark.Server;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;
using Quellmark.Server.Katanas;
using Quellmark.Server.Pace;

namespace Quellmark.Journeys.Modes;

/// <summary>The new cursed dungeon by taps: a whole cluster taken home, and a run left, resumed, fallen, revived and given up.</summary>
public sealed class ClusterJourneys
{
    private const string Reclaim = "reclaim_cur_dungeon.php", Floor = "finish_cur_dungeon_floor.php";

    private static ClusterRun Run(GameSession game) => game.Account.Read(account => account.Get<ClusterRun>());

    private static void OpenFromPlay(GameSession game, string cluster)
    {
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap(cluster);
    }

    private static void Descend(GameSession game)
    {
        game.Tap("PlayNCD");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account => RunMaps.ClusterFloor(account.Get<ClusterRun>().Open!));
    }

    /// <summary>Walks into the next fight and lets the enemy end a samurai left with a sliver of life.</summary>
    private static void Fall(GameSession game, Func<bool> until)
    {
        game.PlayRun(new() { Fights = false }, until: () => CombatGameController.instance.isInBattle);
        CombatGameController.instance._player.Stats._CRRHP = 1;
        game.PlayRun(new() { Fights = false }, until: until);
    }

    /// <summary>Falls as <see cref="Fall"/> does; a floor that the demon wins alone leads one floor deeper, where the samurai tries again.</summary>
    private static void FallOnSomeFloor(GameSession game)
    {
        while (true)
        {
            Fall(game, until: () => game.CanTap("ResurrectNCD") || game.CanTap("GoDeeperNCD"));
            game.WaitUntil(() => game.CanTap("ResurrectNCD") || game.CanTap("GoDeeperNCD"));
            if (game.CanTap("ResurrectNCD"))
            {
                return;
            }

            game.Tap("GoDeeperNCD");
            game.Tap("ConfirmGoDeeper");
            game.WaitForScene(GameScenes.Dungeon);
        }
    }

    /// <summary>
    /// The clusters' reading refused at the screen's opening: the refusal says why and the screen, blank under its wheel,
    /// gives way to the play screen, where it once stood so for good. Opened again with the line good, the clusters come.
    /// </summary>
    [Journey("cluster-list-refused")]
    public void A_refused_reading_of_the_clusters_gives_way_to_the_play_screen()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, "get_cur_dungeon.php");
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.Equal(1, line.Refused);
        Assert.False(
            CanvasLobbyController.instance.ScreenIfMade<NewCursedLobbyController>() is { IsShown: true },
            "The clusters' screen stands blank after its reading was refused.");
        Assert.True(game.CanTap("CursedDungeon"));

        line.IsRefusing = false;
        game.Tap("CursedDungeon");
        game.WaitFor("Cluster1");
        Assert.Equal(1, line.Refused);
    }

    /// <summary>
    /// An exploration that the page learned of while the potions were open: their start sends nothing and leads to the
    /// exploration, never a start button that does nothing.
    /// </summary>
    [Journey("cluster-start-while-exploring")]
    public void A_start_while_an_exploration_runs_leads_to_the_exploration()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFromPlay(game, "Cluster1");
        game.Tap("PlayNCD");
        game.WaitFor("EnterDungeon_Play");
        DataManager.instance.gcdm.user_cur_dungeon_idle_session.Add(new() { id_cur_dungeon_cluster = 1 });
        var asked = game.Backend.Requests.Count;

        game.Tap("EnterDungeon_Play");
        game.WaitFor("IDLENewCursedController");
        Assert.False(game.Sees("EnterDungeon_Play"));
        Assert.False(game.IsLoading);
        Assert.DoesNotContain(game.Backend.Requests.Skip(asked), request => request.Endpoint.StartsWith("start_cur_dungeon", StringComparison.Ordinal));
    }

    /// <summary>Asked from the pause menu whether to leave the floor, the player stays: the run goes on to its next fight.</summary>
    [Journey("cluster-leave-cancelled")]
    public void AFloorLeftFromThePauseMenuAndStayedOnPlaysOn()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFromPlay(game, "Cluster1");
        Descend(game);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.Tap("CancelNCD");
        game.PlayRun(new() { Fights = false }, until: () => CombatGameController.instance.isInBattle);
    }

    /// <summary>Each floor draws its chests' pieces afresh from the run's seed: its bags are what the run holds.</summary>
    /// <summary>
    /// The awakening charge that a floor won leaves is where the next floor's gauge starts: the floor's finish carries the
    /// katanas, where it carried none and the next floor started from the charge that the run began with.
    /// </summary>
    [Journey("cluster-katana-charge-carried")]
    public void The_next_floors_katana_gauge_starts_where_the_floor_won_left_it()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Get<KatanaProgress>().Equipped = KatanaProgress.Arashi;
        });
        OpenFromPlay(game, "Cluster1");
        Descend(game);

        // The samurai takes the first yokai's blows for a while, which charge the katana, then wins the floor.
        game.PlayRun(new() { Fights = false }, until: () => CombatGameController.instance.isInBattle);
        game.Wait(4);
        game.PlayRun(until: () => game.CanTap("GoDeeperNCD"));
        var kept = game.Account.Get<KatanaProgress>().Peek(KatanaTable.Shared.Katana(KatanaProgress.Arashi)).Charge;
        Assert.True(kept > 0, "the charge that the floor won left");

        game.Tap("GoDeeperNCD");
        game.Tap("ConfirmGoDeeper");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading && CombatGameController.instance is { _combattenka: not null });
        Assert.Equal(kept, CombatGameController.instance._combattenka.GetActualCharge(), 0.01f);
    }

    [Journey("cluster-drawn-pieces")]
    public void The_bags_that_two_floors_chests_throw_are_the_pieces_that_the_run_takes_home()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFromPlay(game, "Cluster1");
        Descend(game);
        for (var floor = 1; floor <= 2; floor++)
        {
            Database.instance.dungeonModel!.dungeon_chest_type_list =
                [new() { id = (int)ContainerKind.EquipmentChest, total_percentage = 100, cursed_total_percentage = 100 }];
            game.PlayRun(until: () => game.CanTap("GoDeeperNCD"));
            var thrown = AppController.instance._DropedBags.Select(bag => bag.RarityID).Order().ToList();
            Assert.True(thrown.Count >= floor, $"floor {floor} threw {thrown.Count} bags");
            Assert.Equal(thrown, Run(game).Open!.Pieces.Select(piece => piece.Tier).Order());
            game.Tap("GoDeeperNCD");
            game.Tap("ConfirmGoDeeper");
            game.WaitForScene(GameScenes.Dungeon);
        }
    }

    /// <summary>
    /// A potion chest whose lid is opening as the floor is left from the pause menu drops nothing: the report that left the
    /// floor has gone without it, and the server grants nothing of a floor left. It once dropped its potion after the
    /// report, and the player held one potion that the server never gave.
    /// </summary>
    [Journey("cluster-chest-as-left")]
    public void A_chest_opening_as_the_floor_is_left_gives_no_potion()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFromPlay(game, "Cluster1");
        Descend(game);
        Database.instance.dungeonModel!.dungeon_chest_type_list =
            [new() { id = (int)ContainerKind.PotionChest, total_percentage = 100, cursed_total_percentage = 100 }];
        game.PlayRun(until: () => game.CanTap("Chest"));
        game.Tap("Chest");
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.Tap("ConfirmLeaveNCD");
        game.WaitForScene(GameScenes.Lobby);
        game.Wait(FightPace.ChestOpenSeconds + 1);

        Assert.Null(Run(game).Open);
        Assert.Equal(game.Account.Read(account => Counted(account.Get<Purse>().Kinds(Server.Goods.Potion))), Counted(
            AppController.instance.InventoryPotions.Select(potion => ((int)potion.IDObject, (long)potion._TotalObjects))));
    }

    private static string Counted(IEnumerable<(int Kind, long Count)> potions) =>
        string.Join(", ", potions.Where(held => held.Count > 0).Order().Select(held => $"{held.Count} of {held.Kind}"));

    /// <summary>
    /// A run started on the other device is offered on the clusters' screen, and given up there: the day's run is spent,
    /// and the screen's Descend goes with it. It stayed, and its start was refused, the day's run being over.
    /// </summary>
    [Journey("cluster-given-up-on-screen")]
    public void A_run_given_up_from_the_clusters_screen_takes_its_descend_away()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.Post<StartCurDungeonModel>("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 1 });
        OpenFromPlay(game, "Cluster1");
        game.Tap("PlayNCD");
        game.Tap("ResumeGiveUp");
        game.Tap("ConfirmGiveUp");
        game.WaitUntil(() => Run(game).Open is null && !game.Sees("CursedResumePopup"));
        game.Wait(1);
        Assert.True(DataManager.instance.loginModel.cursed_dungeon_has_done_today);
        Assert.False(game.CanTap("PlayNCD"), "The clusters' screen offers a descent on a day whose run is spent.");
    }

    /// <summary>
    /// A run that the clusters' screen read as open is given up on another device: the descent asks for it again, and the
    /// server's reading holds none. Nothing is offered to resume (it offered the run gone, whose Resume entered a floor the
    /// server no longer held), and the screen shows the day as it now stands, its run spent.
    /// </summary>
    [Journey("cluster-run-ended-elsewhere")]
    public void A_run_ended_on_another_device_is_not_offered_when_the_reading_holds_none()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.Post<StartCurDungeonModel>("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 1 });
        OpenFromPlay(game, "Cluster1");
        game.WaitUntil(() => CursedRuns.IsOpen, what: "the run held open to be read");
        var floor = Run(game).Open!.Playing.Id;
        game.Account.Post<FinishCurDungeonFloorModel>(Floor, new FinishCurDungeonFloorPostModel { id_cur_dungeon = (uint)floor });
        Assert.Null(Run(game).Open);

        game.Tap("PlayNCD");
        game.WaitUntil(() => !CursedRuns.IsOpen, what: "the reading of no run");
        game.Wait(1);
        Assert.False(game.Sees("CursedResumePopup"), "A run that the server's reading does not hold is offered to resume.");
        Assert.False(game.CanTap("PlayNCD"), "The clusters' screen offers a descent on a day whose run is spent.");
    }

    [Journey("cluster-run")]
    public void Five_floors_won_one_after_another_are_paid_once_even_when_the_claim_reply_is_lost()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var magatamas = game.Account.Count(Server.Goods.Magatamas);
        OpenFromPlay(game, "Cluster1");
        game.Shot("lobby");
        Descend(game);

        // The first floor's report is answered but the answer lost: sent again, it counts once.
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(Floor, StringComparison.Ordinal);
        game.PlayRun(until: () => game.Sees("Connection_Text"));
        game.WaitFor("Connection_Text");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        for (var floor = 1; floor < ClusterRunRules.LastFloor; floor++)
        {
            game.PlayRun(until: () => game.CanTap("GoDeeperNCD"));
            Assert.Equal(floor, Run(game).Open!.LastFloor);
            game.Tap("GoDeeperNCD");
            game.Tap("ConfirmGoDeeper");
            game.WaitForScene(GameScenes.Dungeon);
        }

        game.Backend.DropsReply = endpoint => endpoint.StartsWith(Reclaim, StringComparison.Ordinal);
        game.PlayRun(until: () => game.Sees("Connection_Text"));
        game.WaitFor("Connection_Text");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor("ClaimNCD");
        game.Shot("victory");
        game.Tap("ClaimNCD");
        game.WaitFor("Reward_Continue");
        game.Wait(1);
        game.Shot("reward");

        var rows = game.Account.Read(_ => ClusterFloor.Of(1).Sum(floor => floor.Magatamas));
        Assert.Equal(magatamas + rows, game.Account.Count(Server.Goods.Magatamas));
        Assert.Equal((null, 5), (Run(game).Open, Run(game).ClearedIn(1)));
        Assert.Single(game.Backend.Requests.Where(sent => sent.Endpoint.StartsWith(Reclaim, StringComparison.Ordinal)).Select(sent => sent.Body).Distinct());
        game.TapAndSettle("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby);
        Assert.True(DataManager.instance.loginModel.cursed_dungeon_has_done_today);

        // The cluster is cleared, but the day's run is spent: an expedition is not even asked for.
        OpenFromPlay(game, "Cluster1");
        game.Tap("AutoNCD");
        game.Tap("NCDIdleStart");
        Assert.Equal(PopUpType.Warning, Assert.Single(PopUpController.instance.PopUpList)._Type);
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "start_cur_dungeon_idle.php");
    }

    /// <summary>
    /// A run whose five floors were all won, its take-home refused on the way and the game then closed: the next sign-in
    /// offers it only to be taken home, never a give-up of a floor that does not exist. Taken up, it shows its victory and
    /// is claimed once, for what the server holds, never entering a sixth floor.
    /// </summary>
    [Journey("cluster-won-through-resumed")]
    public void A_run_won_through_and_left_before_its_take_home_is_taken_home_at_the_next_sign_in()
    {
        var (game, line) = GameSession.InLobbyRefusing(Reclaim, refusing: false);
        using var _ = game;
        OpenFromPlay(game, "Cluster1");
        Descend(game);
        for (var floor = 1; floor < ClusterRunRules.LastFloor; floor++)
        {
            game.PlayRun(until: () => game.CanTap("GoDeeperNCD"));
            game.Tap("GoDeeperNCD");
            game.Tap("ConfirmGoDeeper");
            game.WaitForScene(GameScenes.Dungeon);
        }

        line.IsRefusing = true;
        game.PlayRun(until: () => game.CanTap("RefusalBack"));
        game.Tap("RefusalBack");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal((1, ClusterRunRules.LastFloor), (line.Refused, Run(game).Open!.LastFloor));

        // Back in the lobby the run is offered at once; closed, it waits for the next sign-in.
        game.WaitFor("Resume");
        game.Tap("CursedResumePopup > Close");
        Assert.False(game.Sees("Resume"));
        var (magatamas, mons) = (game.Account.Count(Server.Goods.Magatamas), game.Account.Count(Server.Goods.Mons));
        var held = Run(game).Open!;

        game.RestartInLobby(TimeSpan.FromHours(1));
        var asked = game.Backend.Requests.Count;
        game.WaitFor("Resume");
        Assert.False(game.CanTap("ResumeGiveUp"), "A run with every floor won is offered a give-up, which the server refuses.");
        game.Shot("won-through-offer");
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitFor("ClaimNCD");
        game.Shot("won-through-victory");
        game.Tap("ClaimNCD");
        game.WaitFor("Reward_Continue");
        Assert.True(game.Sees(Loc.Format("NCD_Reward_Floor", ClusterRunRules.LastFloor)), "The run taken home names a floor past its last.");
        game.TapAndSettle("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby);

        var sent = game.Backend.Requests.Skip(asked).Select(request => request.Endpoint).ToList();
        Assert.DoesNotContain(Floor, sent);
        Assert.Single(sent, Reclaim);
        Assert.Null(Run(game).Open);
        var rows = game.Account.Read(_ => ClusterFloor.Of(1).Sum(floor => floor.Magatamas));
        Assert.Equal((magatamas + rows, mons + (long)held.Mons), (game.Account.Count(Server.Goods.Magatamas), game.Account.Count(Server.Goods.Mons)));
        Assert.False(game.Sees("Resume"));
    }

    /// <summary>
    /// A fall that the purse cannot buy back offers the magatamas that cover it, over the run: the tap did nothing at all,
    /// its price in red.
    /// </summary>
    [Journey("cluster-fall-short-of-magatamas")]
    public void A_fall_that_the_purse_cannot_buy_back_offers_the_magatamas()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Spend(Server.Goods.Magatamas, account.Count(Server.Goods.Magatamas)));
        OpenFromPlay(game, "Cluster1");
        Descend(game);
        FallOnSomeFloor(game);
        game.Tap("ResurrectNCD");
        game.WaitFor("MagatamaDungeon_Text");
        game.Shot("short");
        Assert.False(game.Sees("ConfirmResurrect"));
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "buy_resurrect_cur_dungeon.php");
    }

    /// <summary>
    /// A fall bought back, refused: the refusal says why and closes over the fall, whose revive and leave still stand, with
    /// nothing spent. It led to the lobby, which offered the run to resume, the death still to be met there.
    /// </summary>
    [Journey("cluster-revive-refused")]
    public void A_revive_refused_leaves_the_player_at_the_fall() => GameSession.Refusing(
        new RefusalCase("buy_resurrect_cur_dungeon.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenFromPlay(game, "Cluster1");
            Descend(game);
            FallOnSomeFloor(game);
            game.Tap("ResurrectNCD");
        }, game => game.Tap("ConfirmResurrect"))
        {
            Stays = true,
            Repeats = true,
            After = game =>
            {
                Assert.Equal(0, Run(game).Open!.Resurrections);
                game.Tap("ResurrectNCDConfirm > Close");
                Assert.True(game.CanTap("LeaveNCD") && game.CanTap("ResurrectNCD"), "the fall offers no way on after the refusal");
                game.Tap("ResurrectNCD");
            },
        });

    /// <summary>
    /// A leaving refused takes down the loading screen that the leaving raised: the refusal's way out waited for that
    /// screen to bring the next scene, which only the refused answer would have asked for, and it stood for good.
    /// </summary>
    [Journey("cluster-leave-refused")]
    public void A_leaving_refused_takes_down_its_loading_screen() => GameSession.Refusing(
        new RefusalCase(Floor, () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenFromPlay(game, "Cluster1");
            Descend(game);
            game.Tap("Pause");
            game.Tap("Run_Leave");
        }, game => game.Tap("ConfirmLeaveNCD")));

    [Journey("cluster-resume")]
    public void A_run_left_on_its_second_floor_resumes_there_and_a_fall_is_bought_back_then_given_up()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFromPlay(game, "Cluster2");
        Descend(game);
        game.PlayRun(until: () => game.CanTap("GoDeeperNCD"));
        game.Tap("GoDeeperNCD");
        game.Tap("ConfirmGoDeeper");
        game.WaitForScene(GameScenes.Dungeon);

        game.RestartInLobby(TimeSpan.FromHours(1));
        game.WaitFor("Resume");
        game.Shot("resume");
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(2, DataManager.instance._actual_floor);

        var magatamas = game.Account.Count(Server.Goods.Magatamas);
        var price = (long)DataManager.instance.GetNCDResurrectPrice();
        Fall(game, until: () => game.CanTap("ResurrectNCD"));
        game.Shot("fallen");
        game.Tap("ResurrectNCD");
        game.Tap("ConfirmResurrect");
        game.WaitUntil(() => Run(game).Open!.Resurrections == 1);
        Assert.Equal(magatamas - price, game.Account.Count(Server.Goods.Magatamas));

        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.Shot("give-up");
        game.Tap("ConfirmLeaveNCD");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Null(Run(game).Open);
        Assert.Equal(1, Run(game).ClearedIn(2));
        Assert.True(DataManager.instance.loginModel.cursed_dungeon_has_done_today);
    }

    /// <summary>
    /// A run left open waits while the player summons a demon, and the game day turns over the summon. Back from it the
    /// lobby signs in afresh and reads the run, slowly, while the altar that it leads back to reads the demons, whose list
    /// comes first. The offer waits for the run's own reading, and its Resume enters the floor after the last won, where
    /// the demons' list was taken for the reading: a run of no floor was offered, and its Resume entered floor 0 against
    /// a yokai of no level, whose defeat showed a chest of nothing.
    /// </summary>
    [Journey("cluster-resume-after-a-summon")]
    public void A_demons_list_answered_before_the_runs_reading_leaves_the_offer_to_the_reading()
    {
        var (reading, held) = (new TaskCompletionSource(), false);
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Account.Post<StartCurDungeonModel>("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 1 });
        game.Network = direct => new LateReply(direct, "get_cur_dungeon", reading.Task, _ => held);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.WaitFor("Resume");
        game.Tap("CursedResumePopup > Close");

        game.OpenAltar();
        game.Tap("Oni_Summon_Button_1");
        game.Tap("PayMagatamas");
        game.WaitForScene(GameScenes.OniSummon).Tap("Altar");
        game.WaitFor("Card");
        game.Minimise(TimeSpan.FromHours(20));
        game.Wait(6);
        held = true;
        game.LeaveSummon();
        game.WaitForScene(GameScenes.Lobby).WaitFor("Oni_Summon_Button_10");
        game.Wait(1);
        Assert.False(game.Sees("CursedResumePopup"), "The run is offered before its reading has come.");

        SlowLine.Release(reading);
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(Run(game).Open!.LastFloor + 1, DataManager.instance._actual_floor);
    }

    [Journey("cluster-lost-replies")]
    public void A_start_a_revive_and_a_fall_whose_answers_are_lost_are_sent_again_and_count_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFromPlay(game, "Cluster2");
        game.Tap("PlayNCD");
        LoseNextAnswer(game, "start_cur_dungeon.php");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal((0, 1), (Run(game).Open!.LastFloor, DataManager.instance._actual_floor));

        FallOnSomeFloor(game);

        var (magatamas, price) = (game.Account.Count(Server.Goods.Magatamas), (long)DataManager.instance.GetNCDResurrectPrice());
        var floor = Run(game).Open!.LastFloor;
        game.Tap("ResurrectNCD");
        LoseNextAnswer(game, "buy_resurrect_cur_dungeon.php");
        game.Tap("ConfirmResurrect");
        game.WaitUntil(() => !game.CanTap("ConfirmResurrect") && Run(game).Open!.Resurrections == 1);
        game.Wait(1);
        Assert.Equal((1, magatamas - price), (DataManager.instance.resurrect_attemps_ncd, game.Account.Count(Server.Goods.Magatamas)));

        var mons = game.Account.Count(Server.Goods.Mons);
        Fall(game, until: () => game.CanTap("LeaveNCD"));
        game.Tap("LeaveNCD");
        LoseNextAnswer(game, Floor);
        game.Tap("ConfirmLeaveNCD");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Null(Run(game).Open);
        Assert.Equal((floor, mons), (Run(game).ClearedIn(2), game.Account.Count(Server.Goods.Mons)));
        string[] steps = ["start_cur_dungeon.php", "buy_resurrect_cur_dungeon.php", Floor];
        var sentTwice = game.Backend.Requests.Where(sent => steps.Contains(sent.Endpoint)).GroupBy(sent => (sent.Endpoint, sent.Body));
        Assert.Equal(steps, sentTwice.Where(sends => sends.Count() > 1).Select(sends => sends.Key.Endpoint));
    }

    /// <summary>The server does what the next such request asks, but its answer never reaches the game.</summary>
    private static void LoseNextAnswer(GameSession game, string endpoint)
    {
        var lost = false;
        game.Backend.DropsReply = sent => sent == endpoint && !lost && (lost = true);
    }

    /// <summary>
    /// A floor's chest, opened from its cell or from the exploration's floor, stands over the exploration, and the shop
    /// opened over it by the header's magatamas stands uncovered and takes taps; its back lands on the chest as it stood.
    /// The chest stayed over the shop, the shop's packs under its sheet and its close in reach.
    /// </summary>
    [Journey("cluster-chest-gives-way-to-the-shop")]
    public void The_shop_opened_from_over_a_floors_chest_stands_uncovered()
    {
        static void Exploring(Server.Account account)
        {
            CursedSteps.FallenInCluster(account);
            var idle = account.Get<ClusterExplorations>().Idle!;
            (idle.IsDead, idle.FightEnds) = (false, account.Now.AddMinutes(30));
        }

        var roads = new (Action<Server.Account> Prepare, Action<GameSession> Open, string Chest)[]
        {
            (_ => { }, game => OpenFromPlay(game, "Cluster1"), "Chest3"),
            (Exploring, game => game.OpenCursedDungeon(), "IdleClusterFloor3"),
        };
        foreach (var (prepare, open, chest) in roads)
        {
            using var game = GameSession.InLobby(Prepared.Veteran, prepare);
            open(game);
            game.Tap(chest);
            game.WaitFor("PopupChestNCD > Close");
            game.Wait(1);
            Assert.True(game.CanTap("PopupChestNCD > Close"), $"{chest}: the chest stands under the exploration");
            game.Tap("Magatama > Plus");
            game.WaitFor("Pack1 > Price");
            game.Wait(1);
            Assert.True(game.CanTap("Pack1 > Price"), $"{chest}: the floor's chest stands over the shop");
            Assert.False(game.CanTap("PopupChestNCD > Close"), $"{chest}: the chest's close is in reach over the shop");
            game.Tap("NewPurchaseController > Back");
            game.WaitFor("PopupChestNCD > Close");
            Assert.True(game.CanTap("PopupChestNCD > Close"), $"{chest}: the shop's back does not land on the chest");
            game.Tap("PopupChestNCD > Close");
        }
    }

    /// <summary>
    /// The demon chosen for a cluster of one demon is refused its equip: the refusal puts back the demon worn before, where
    /// it put back none and the next fight went without a demon while the server still had him worn.
    /// </summary>
    [Journey("cluster-demon-equip-refused")]
    public void A_refused_equip_of_a_clusters_demon_leaves_the_demon_worn_before()
    {
        const int Suzaku = 203, Mizuchi = 201;
        var (game, _) = GameSession.InLobbyRefusing(
            "equip_oni.php", prepare: account => account.Get<DemonRoster>().Equipped = Suzaku);
        using (game)
        {
            OpenFromPlay(game, "Cluster1");
            game.Tap("EquippedDemon");
            game.WaitFor("ManageDemonCursedDungeon");
            game.Tap($"Demon{Mizuchi}");
            game.Tap("ConfirmDemon");
            game.Tap("RefusalBack");
            game.Wait(1);
            Assert.Equal(Suzaku, game.Account.Get<DemonRoster>().Equipped);
            Assert.Equal(Suzaku, DataManager.instance.loginModel.oni_equipped.id);
        }
    }

    [Journey("cluster-demons")]
    public void A_cluster_that_asks_a_demon_for_each_floor_starts_once_each_has_its_own_and_keeps_them_after_a_restart()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFromPlay(game, "Cluster6");
        game.Tap("PlayNCD");
        Assert.Equal(PopUpType.Warning, Assert.Single(PopUpController.instance.PopUpList)._Type);
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "start_cur_dungeon.php");
        game.WaitUntil(() => PopUpController.instance.PopUpList.Count == 0);

        var chosen = new List<uint>();
        for (var floor = 1; floor <= ClusterRunRules.LastFloor; floor++)
        {
            game.Tap($"SelectDemon{floor}");
            game.WaitFor("ManageDemonCursedDungeon");
            var demon = DataManager.instance.GetListOniCanInvokeNCD(6).Select(id => (uint)id).First(id => game.CanTap($"Demon{id}"));
            game.Tap($"Demon{demon}");
            game.Tap("ConfirmDemon");
            game.WaitFor($"FloorDemon{floor}");
            chosen.Add(demon);
        }

        Assert.Equal(chosen.Count, chosen.Distinct().Count());
        game.Tap("Chest3");
        game.WaitFor("PopupChestNCD");
        game.Shot("chest");
        game.Tap("PopupChestNCD > Close");

        game.RestartInLobby(TimeSpan.FromMinutes(5));
        OpenFromPlay(game, "Cluster6");
        game.WaitFor("FloorDemon5");
        Descend(game);
        Assert.Equal(chosen[0], (uint)DataManager.instance.GetActualOniModel().id);
    }

    [Journey("cluster-demons-ahead")]
    public void A_demon_choice_painted_ahead_opens_on_its_own_floor_with_each_demon_on_offer_once()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenFromPlay(game, "Cluster6");

        // Each time filled ahead first, the second time for a list that the first choice has since left. The first time
        // the rows filled ahead, for the cluster's first floor, are the ones that the second opens on, not made again.
        for (var floor = 2; floor <= 3; floor++)
        {
            game.Wait(1);
            var filledAhead = FirstDemonCell(game);
            game.Tap($"SelectDemon{floor}");
            var popup = game.WaitFor("ManageDemonCursedDungeon");
            if (floor == 2)
            {
                Assert.NotNull(filledAhead);
                Assert.Same(filledAhead, FirstDemonCell(game));
            }

            game.Wait(1);
            var offered = DataManager.instance.GetListOniCanInvokeNCD(6);
            var cells = popup.Descendants().Select(found => found.Name).Where(name => name.StartsWith("Demon", StringComparison.Ordinal) && name != "Demon");
            Assert.Equal(offered.Select(id => $"Demon{id}").Order(), cells.Order());
            Assert.True(game.Sees($"{Loc.Text("NCD_Dungeon_Floor")} {floor}"));
            game.Tap($"Demon{offered[0]}");
            game.Tap("ConfirmDemon");
            game.WaitFor($"FloorDemon{floor}");
            Assert.Equal((uint)offered[0], DataManager.instance.GetOniIdSavedNCD(6, (uint)floor));
        }
    }

    private static GameObject? FirstDemonCell(GameSession game) =>
        game.World.SceneRoot.Find("ManageDemonCursedDungeon")?.Descendants(includeHidden: true)
            .FirstOrDefault(found => found.Name.StartsWith("Demon", StringComparison.Ordinal) && found.Name != "Demon");

    [Journey("cluster-boss-strikes")]
    public void The_first_boss_of_the_easiest_cluster_wounds_a_samurai_who_has_just_opened_the_mode_and_stands_still()
    {
        // Act 4 won, in gear of its own: the least a player brings who may enter.
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account =>
        {
            account.WinThrough(CampaignPositions.FirstOfAct(5) - 1);
            account.WearSet(set: 3, tier: 7, level: 25);
            var inventory = account.Get<Inventory>();
            inventory.Pieces.RemoveAll(piece => !inventory.IsWorn(piece));
        });
        OpenFromPlay(game, "Cluster1");
        Descend(game);
        game.PlayRun(new() { Explores = false }, until: () => CombatGameController.instance is { isinBoss: true, isInBattle: true });
        var samurai = CombatGameController.instance._player.Stats;
        var life = samurai._CRRHP;
        game.Wait(10);
        Assert.True(samurai._CRRHP < life, $"the boss left the samurai at {samurai._CRRHP} of {life}");
    }

    [Journey("cluster-rift-tab-closed")]
    public void The_rift_tab_stays_locked_before_act_twelve_as_the_play_card_does()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("NCD_Tab_Rift > PadLock");
        Assert.Equal(PopUpType.Warning, Assert.Single(PopUpController.instance.PopUpList)._Type);
        Assert.False(game.Sees(nameof(CursedRiftController)));
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint.StartsWith("get_rift.php", StringComparison.Ordinal));
    }
}
