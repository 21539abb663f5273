using Quellmark.Server;
using Quellmark.Server.Workers;

namespace Quellmark.Journeys;

/// <summary>Worker missions by taps: a squad sent, the game closed while it works, the claim, skips and slots.</summary>
public sealed class WorkerJourneys
{
    // Mission 1 asks for 25 damage, 70 for 200 %, for 30 minutes; mission 10 asks for one demon of five stars for 26 hours.
    private const ushort Plain = 1, Vigil = 10;

    [Journey("workers-full")]
    public void A_squad_sent_by_hand_comes_back_while_the_game_is_closed_and_pays_what_its_card_showed_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Offer(account, Plain, Vigil));
        OpenContracts(game);
        game.Tap("Slot1");
        game.WaitFor("Mission10 > 26h");
        game.Tap("Mission1 > Assign");
        game.Tap("Demon5");
        game.Tap("Demon6");
        game.WaitFor("MissionContractElement > 30/70");
        game.Tap("Dispatch");
        game.WaitFor("Slot1 > Carry the rice tax");
        var run = Assert.Single(game.Account.Get<WorkerBoard>().Runs);
        Assert.Equal([5, 6], run.Squad);

        game.Tap("Slot2");
        game.Tap("Mission10 > Suggest");
        game.Tap("Mission10 > Dispatch");
        game.WaitFor("Slot2 > Sit the long vigil");

        var mons = game.Account.Count(Goods.Mons);
        game.RestartInLobby(TimeSpan.FromMinutes(31));
        OpenContracts(game);
        game.WaitFor("Slot1 > Workers_Slot_Completed");
        game.Tap("Slot1");
        // 900 fixed; 30 damage of 25 to 70 is 1.11 success, and 600 x 1.11 rounded up is 667.
        game.WaitFor("RewardVIPController > 667");
        Assert.Equal(mons + 900 + 667, game.Account.Count(Goods.Mons));
        game.Tap("CloseReward");
        game.WaitFor("Slot1 > Workers_Slot_Available");
        Assert.Equal(mons + 900 + 667, game.Account.Count(Goods.Mons));
        Assert.Single(game.Account.Get<WorkerBoard>().Runs);

        // A slot that cannot be bought yet says which one opens first.
        game.Tap("Slot4");
        game.WaitFor("Workers_Slot_OpenInOrder");
    }

    /// <summary>A grey Send says what keeps the squad at home: a condition unmet, or too little success. It said nothing.</summary>
    [Journey("workers-grey-send")]
    public void A_grey_send_says_what_the_squad_lacks()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Offer(account, Plain, Vigil));
        OpenContracts(game);
        game.Tap("Slot1");
        game.Tap("Mission10 > Dispatch");
        game.WaitFor("Workers_Dispatch_Unmet");
        game.Wait(3);
        game.Tap("Mission1 > Dispatch");
        game.WaitFor("Workers_Dispatch_Weak");
        Assert.Empty(game.Account.Get<WorkerBoard>().Runs);
    }

    [Journey("workers-skip")]
    public void A_skip_too_dear_warns_and_sends_nothing_and_one_afforded_is_charged_its_price_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            Offer(account);
            WorkerBoard.Of(account).Runs.Add(new WorkerRun { Id = 7, Mission = Vigil, Slot = 1, Start = account.Now, End = account.Now.AddHours(26), Squad = [201] });
        });
        game.Account.SetCount(Goods.Magatamas, 10);
        game.RestartInLobby();
        OpenContracts(game);
        game.Tap("Slot1");
        game.WaitFor("PaySkip > 780");
        game.Tap("PaySkip");
        game.WaitFor("WarnBuyPopup");
        Assert.Equal(10, game.Account.Count(Goods.Magatamas));
        Assert.Single(game.Account.Get<WorkerBoard>().Runs);
        game.Tap("WarnBuyPopup > Close");
        game.Tap("Close");

        game.Account.SetCount(Goods.Magatamas, 1000);
        game.RestartInLobby(TimeSpan.FromHours(25));
        OpenContracts(game);
        game.Tap("Slot1");
        game.WaitFor("PaySkip > 30");
        game.Tap("PaySkip");
        game.WaitFor("RewardVIPController");
        // The skip's 30, and the mission's own 20 back.
        Assert.Equal(1000 - 30 + 20, game.Account.Count(Goods.Magatamas));
        Assert.Empty(game.Account.Get<WorkerBoard>().Runs);
    }

    /// <summary>
    /// The shop opened from over a mission's skip, by the header's magatamas or by the warning that the skip is short of
    /// them, stands uncovered and takes taps, and its back lands on the skip as it stood. The skip stayed over the shop,
    /// the shop's packs under its sheet and its pay button in reach.
    /// </summary>
    [Journey("workers-skip-gives-way-to-the-shop")]
    public void The_shop_opened_from_over_a_missions_skip_stands_uncovered()
    {
        foreach (var road in new[] { new[] { "Magatama > Plus" }, ["PaySkip", "WarningBuy_Buy"] })
        {
            using var game = GameSession.InLobby(Prepared.Veteran, account =>
            {
                Offer(account);
                WorkerBoard.Of(account).Runs.Add(new WorkerRun { Id = 7, Mission = Vigil, Slot = 1, Start = account.Now, End = account.Now.AddHours(26), Squad = [201] });
                account.Spend(Goods.Magatamas, account.Count(Goods.Magatamas));
            });
            OpenContracts(game);
            game.Tap("Slot1");
            game.WaitFor("PaySkip");
            Array.ForEach(road, step => game.Tap(step));
            game.WaitFor("Pack1 > Price");
            game.Wait(1);
            Assert.True(game.CanTap("Pack1 > Price"), $"{road[^1]}: the skip stands over the shop");
            Assert.False(game.CanTap("PaySkip"), $"{road[^1]}: the skip's pay button is in reach over the shop");
            game.Tap("NewPurchaseController > Back");
            game.WaitFor("PaySkip");
            Assert.True(game.CanTap("PaySkip"), $"{road[^1]}: the shop's back does not land on the skip");
        }
    }

    /// <summary>
    /// A device whose clock runs ahead shows a mission finished that the server still counts as running: the claim is
    /// refused with its reason and a way back to a usable screen, and never taken for a skip, even from a player who could
    /// pay one.
    /// </summary>
    [Journey("workers-device-ahead")]
    public void A_claim_from_a_device_clock_ahead_is_refused_with_its_reason_charges_nothing_and_leaves_the_slots_usable()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            Offer(account, Plain);
            WorkerBoard.Of(account).Runs.Add(new WorkerRun { Id = 7, Mission = Vigil, Slot = 1, Start = account.Now, End = account.Now.AddHours(26), Squad = [201] });
        });
        game.Account.SetCount(Goods.Magatamas, 10);
        game.DeviceAhead = TimeSpan.FromHours(27);
        game.RestartInLobby();
        OpenContracts(game);
        game.WaitFor("Slot1 > Workers_Slot_Completed");
        foreach (var magatamas in new[] { 10, 1000 })
        {
            game.Account.SetCount(Goods.Magatamas, magatamas);
            game.Tap("Slot1");
            game.WaitFor("RefusalPopup");
            game.Tap("RefusalBack");
            game.WaitForGone("RefusalPopup");
            Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
            Assert.Single(game.Account.Get<WorkerBoard>().Runs);
        }

        game.Tap("Slot2");
        game.WaitFor("Mission1");
    }

    /// <summary>A claim whose reply is lost on the way back has paid once, and the game opened again shows the slot free.</summary>
    [Journey("workers-lost-claim")]
    public void A_claim_whose_reply_is_lost_pays_once_and_the_slot_is_free_when_the_game_comes_back()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            Offer(account, Plain);
            WorkerBoard.Of(account).Runs.Add(new WorkerRun { Id = 7, Mission = Vigil, Slot = 1, Start = account.Now.AddHours(-27), End = account.Now.AddHours(-1), Squad = [201] });
        });
        game.Network = direct => new LostReply(direct, "claim_workers_mission");
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenContracts(game);
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("Slot1");
        game.Wait(2);
        Assert.Empty(game.Account.Get<WorkerBoard>().Runs);
        var paid = game.Account.Count(Goods.Magatamas);
        Assert.Equal(magatamas + 20, paid);

        game.RestartInLobby();
        OpenContracts(game);
        game.WaitFor("Slot1 > Workers_Slot_Available");
        Assert.Equal(paid, game.Account.Count(Goods.Magatamas));
    }

    [Journey("workers-slots")]
    public void One_slot_is_bought_for_magatamas_and_the_other_two_through_the_store()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Offer(account, Plain));
        var magatamas = game.Account.Count(Goods.Magatamas);
        OpenContracts(game);
        game.Tap("Slot3");
        game.Tap("PayUnlock");
        game.WaitFor("Slot3 > Workers_Slot_Available");
        Assert.Equal(magatamas - 120, game.Account.Count(Goods.Magatamas));

        game.Tap("UnlockAllSlots");
        game.WaitFor("Workers_UnlockAll_Slots");
        // The store's own price, in its writing, as every other product of the store shows it.
        Assert.True(game.Sees("$3.49"));
        game.Tap("Purchase");
        game.Tap("Store_Confirm");
        game.WaitFor("Slot5 > Workers_Slot_Available");
        Assert.Equal(5, game.Account.Get<WorkerBoard>().Unlocked);
        Assert.False(game.CanTap("UnlockAllSlots"));
    }

    [Journey("workers-reset")]
    public void Across_the_reset_the_offer_changes_and_the_running_mission_stays()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Offer(account, Plain, Vigil));
        OpenContracts(game);
        game.Tap("Slot1");
        game.Tap("Mission10 > Suggest");
        game.Tap("Mission10 > Dispatch");
        game.WaitFor("Slot1 > Sit the long vigil");
        HeaderSlidesAsideForTheList(game);
        game.WaitFor("Mission1");

        game.RestartInLobby(TimeSpan.FromHours(18.5));
        OpenContracts(game);
        game.WaitFor("Slot1 > Sit the long vigil");
        game.Tap("Slot2");
        game.WaitFor("Workers_List_Title");
        game.Wait(1);
        var offered = game.Account.Get<WorkerBoard>().Offered;
        Assert.Equal(WorkerTable.Shared.Offered, offered.Count);
        Assert.DoesNotContain(Vigil, offered);
        Assert.All(offered, id => Assert.True(game.Sees($"Mission{id}")));
    }

    /// <summary>
    /// The game asleep on the worker missions past the daily reset: with a squad put together from the day's list, or with
    /// the list's reply held up on its way until the game woke. Yesterday's missions are taken away, and the day's are read
    /// again before one can be sent.
    /// </summary>
    [Journey("workers-slept-past-reset")]
    public void A_list_kept_while_the_game_slept_through_the_reset_is_read_again_before_a_mission_can_be_sent()
    {
        foreach (var isReplyHeld in new[] { false, true })
        {
            var line = new TaskCompletionSource();
            using var game = GameSession.SignedIn(Prepared.Veteran, account => Offer(account, Plain, Vigil));
            game.Network = direct => isReplyHeld ? new LateReply(direct, "get_workers_mission", line.Task) : direct;
            game.Start().WaitForScene(GameScenes.Lobby);
            game.Tap("Footer > Demons");
            game.Tap("Oni_Tab_Contracts");
            if (!isReplyHeld)
            {
                game.Tap("Slot1");
                game.Tap("Mission1 > Assign");
                game.Tap("Demon5");
                game.Tap("Demon6");
                game.WaitFor("Dispatch");
            }

            var fetches = Fetches(game);
            game.World.SetPaused(true);
            game.Backend.Clock.Advance(TimeSpan.FromHours(19.5));
            game.World.SetPaused(false);
            game.Tick();
            Assert.False(game.CanTap("Dispatch"), "Yesterday's mission could still be sent.");
            SlowLine.Release(line);
            game.WaitUntil(() => Fetches(game) > fetches, seconds: 10);
            if (game.Sees("ChangeDayPopup"))
            {
                game.Tap("ChangeDayPopup > Close");
            }

            game.WaitFor("Slot1 > Workers_Slot_Available");
            game.Tap("Slot1");
            game.WaitFor("Workers_List_Title");
            game.Wait(1);
            var offered = game.Account.Get<WorkerBoard>().Offered;
            Assert.All(offered, id => Assert.True(game.Sees($"Mission{id}")));
            Assert.All(new[] { Plain, Vigil }.Except(offered), gone => Assert.False(game.Sees($"Mission{gone}")));
        }
    }

    /// <summary>
    /// The missions asked for just before the game goes to sleep past the reset, their reply held up on its way until the
    /// game, awake again, gives the try up for lost and sends it again. The server answers the repeat as it answered the
    /// first: that was the day's first look, which dealt the missions, so its answer is kept for repeats. Yesterday's
    /// missions are taken away, and the day's are read again before one can be sent.
    /// </summary>
    [Journey("workers-slept-held-list")]
    public void A_list_asked_for_before_the_reset_and_answered_again_after_it_is_read_again()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account => Offer(account, Plain, Vigil));
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, "get_workers_mission");
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Account.Edit(account => account.Get<WorkerBoard>().Day = default);
        line.IsHolding = true;
        game.Tap("Footer > Demons");
        game.Tap("Oni_Tab_Contracts");
        game.WaitUntil(() => line.Held == 1);
        var yesterdays = game.Account.Get<WorkerBoard>().Offered.ToList();

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromHours(19.5));
        game.World.SetPaused(false);
        line.IsHolding = false;
        game.WaitUntil(() => Fetches(game) > 1, seconds: 20);
        game.Wait(1);
        CloseChangeDay(game);
        game.WaitFor("Slot1 > Workers_Slot_Available");
        game.Tap("Slot1");
        game.WaitFor("Workers_List_Title");
        game.Wait(1);

        // The day's missions, as the server deals them at its next look if it has not yet.
        game.Account.Edit(account => WorkerBoard.Of(account));
        var offered = game.Account.Get<WorkerBoard>().Offered;
        Assert.NotEqual(yesterdays.Order(), offered.Order());
        Assert.All(offered, id => Assert.True(game.Sees($"Mission{id}")));
        Assert.All(yesterdays.Except(offered), gone => Assert.False(game.Sees($"Mission{gone}"), "yesterday's mission is offered"));
        line.LetGo(newest: false);
    }

    /// <summary>
    /// The server has taken a mission off the list while its card was open (the reset came between the device's clock and
    /// the server's): the start is refused in the player's words, which say that the list was read again, and it is.
    /// </summary>
    [Journey("workers-gone-from-offer")]
    public void A_start_refused_because_the_mission_is_gone_says_so_and_reads_the_list_again()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Offer(account, Plain, Vigil));
        OpenContracts(game);
        game.Tap("Slot1");
        game.Tap("Mission1 > Assign");
        game.Tap("Demon5");
        game.Tap("Demon6");
        game.WaitFor("Dispatch");
        game.Account.Edit(account => Offer(account, Vigil));
        var fetches = Fetches(game);

        game.Tap("Dispatch");
        game.WaitFor("WorkerRefusal_NotOnOffer");
        game.WaitUntil(() => Fetches(game) > fetches, seconds: 10);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalPopup");
        Assert.Empty(game.Account.Get<WorkerBoard>().Runs);
        game.WaitFor("Slot1 > Workers_Slot_Available");
        game.Tap("Slot1");
        game.WaitFor($"Mission{Vigil}");
        game.Wait(1);
        Assert.False(game.Sees($"Mission{Plain}"));
    }

    [Journey("workers-timed")]
    public void A_timed_mission_that_an_automatic_run_turns_up_brings_the_toast_which_leads_to_it_until_it_expires()
    {
        const ushort earlier = 103;
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            Offer(account, Plain);
            WorkerBoard.Of(account).Timed.Add(new TimedOffer { Mission = earlier, Ends = account.Now.AddHours(2) });
        }, timedMissionPercent: 100);
        game.Account.SetEnergy(50);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Dungeon1");
        game.Tap("AutoOnce");
        game.WaitFor("MissionAppears", seconds: 10);
        game.Tap("MissionAppears");
        game.WaitFor("Workers_Main_Reset");
        var dropped = game.Account.Get<WorkerBoard>().Timed.Single(offer => offer.Mission != earlier);
        game.WaitFor($"MissionContractElement > {Name(earlier)}");
        Assert.True(game.CanTap("NextTimed"));
        game.WaitFor($"MissionContractElement > {Name(dropped.Mission)}", seconds: 8);

        // Shown on its own once the earlier one is gone, it leaves the header two minutes before its end.
        game.Restart(TimeSpan.FromHours(WorkerTable.Shared.TimedHours) - TimeSpan.FromSeconds(150)).WaitForScene(GameScenes.Lobby);
        OpenContracts(game);
        game.WaitFor($"MissionContractElement > {Name(dropped.Mission)}");
        Assert.False(game.CanTap("NextTimed"));
        game.WaitFor("Workers_Main_NoTemporal", seconds: 45);
    }

    /// <summary>The second slot's list slides the header bar up out of the tab, and only then takes its room.</summary>
    private static void HeaderSlidesAsideForTheList(GameSession game)
    {
        var header = game.WaitFor("ContractsHeader");
        game.TapAt(Driver.MiddleOf(game.Reach("Slot2")));
        game.Wait(0.25f);
        Assert.True(header.ActiveInHierarchy);
        Assert.InRange(header.Offset.Y, 1, 174);
        game.WaitForGone("ContractsHeader", seconds: 1);
        Assert.Equal(175, header.Offset.Y, precision: 1);
    }

    private static void CloseChangeDay(GameSession game)
    {
        if (game.Sees("ChangeDayPopup"))
        {
            game.Tap("ChangeDayPopup > Close");
        }
    }

    private static int Fetches(GameSession game) =>
        game.Backend.Requests.Count(request => request.Endpoint.EndsWith("get_workers_mission.php", StringComparison.Ordinal));

    private static string Name(ushort mission) => WorkerTable.Shared.Mission(mission)!.Name;

    /// <summary>
    /// Each step of a mission refused, a squad sent, a finished one claimed and a slot bought: the refusal says why with its
    /// way back and is sent once, and the slots take taps again with the purse and the board as the server holds them:
    /// nothing paid for a slot not bought, no squad shown away that never left, no reward for a claim not made.
    /// </summary>
    [Journey("workers-refused")]
    public void Each_refused_step_of_a_mission_leaves_the_slots_as_the_server_holds_them() => GameSession.Refusing(
        new("start_worker_mission.php", () => GameSession.InLobby(Prepared.Veteran, account => Offer(account, Plain, Vigil)), game =>
        {
            OpenContracts(game);
            game.Tap("Slot1");
            game.Tap("Mission10 > Suggest");
        }, game => game.Tap("Mission10 > Dispatch"))
        {
            After = game => Assert.False(game.Sees("Slot1 > Sit the long vigil"), "A squad refused is shown away on its mission."),
            Repeats = true,
        },
        new("claim_workers_mission.php", () => GameSession.InLobby(Prepared.Veteran, account =>
        {
            Offer(account, Plain);
            WorkerBoard.Of(account).Runs.Add(new WorkerRun { Id = 7, Mission = Vigil, Slot = 1, Start = account.Now.AddHours(-27), End = account.Now.AddHours(-1), Squad = [201] });
        }), game =>
        {
            OpenContracts(game);
            game.WaitFor("Slot1 > Workers_Slot_Completed");
        }, game => game.Tap("Slot1"))
        {
            After = game => Assert.False(game.Sees(nameof(RewardVIPController)), "Rewards shown for a claim refused."),
            Repeats = true,
        },
        new("buy_workers_mission_slot.php", () => GameSession.InLobby(Prepared.Veteran, account => Offer(account, Plain)), game =>
        {
            OpenContracts(game);
            game.Tap("Slot3");
        }, game => game.Tap("PayUnlock"))
        {
            After = game => Assert.False(game.Sees("Slot3 > Workers_Slot_Available"), "A slot refused is shown bought."),
            Repeats = true,
        });

    /// <summary>
    /// A finished mission claimed meanwhile on the other device: the claim here is refused with its reason, and the contracts
    /// read again show its slot claimed, where it stood finished, offering the same claim to the same refusal at every tap.
    /// </summary>
    [Journey("workers-claimed-on-the-other-device")]
    public void A_mission_claimed_on_the_other_device_is_refused_here_and_its_slot_shows_it_claimed()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            Offer(account, Plain);
            WorkerBoard.Of(account).Runs.Add(new WorkerRun { Id = 7, Mission = Vigil, Slot = 1, Start = account.Now.AddHours(-27), End = account.Now.AddHours(-1), Squad = [201] });
        });
        OpenContracts(game);
        game.WaitFor("Slot1 > Workers_Slot_Completed");
        game.Account.Post<ClaimWorkersMissionModel>("claim_workers_mission.php", new { id_workers_mission = (int)Vigil, is_skip_cooldown = 0 });
        game.Tap("Slot1");
        Assert.Equal(Loc.Text("Reason_Workers_NotRunning"), ((Label)game.WaitFor("RefusalReason")).PlainText);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(2);
        Assert.False(game.Sees("Slot1 > Workers_Slot_Completed"), "the mission claimed on the other device offered to claim again");
        Assert.False(game.IsLoading);
    }

    private static void OpenContracts(GameSession game)
    {
        game.Tap("Footer > Demons");
        game.Tap("Oni_Tab_Contracts");
        game.WaitFor("Slot1");
        game.Wait(0.5f);
    }

    private static void Offer(Account account, params ushort[] missions)
    {
        var board = WorkerBoard.Of(account);
        board.Offered.Clear();
        board.Offered.AddRange(missions);
    }

    /// <summary>Hands an endpoint's requests to the server and drops their replies, as a line cut on the way back.</summary>
    private sealed class LostReply(HttpMessageHandler server, string endpoint) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            return request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal)
                ? throw new HttpRequestException("The connection was dropped.")
                : response;
        }
    }
}
