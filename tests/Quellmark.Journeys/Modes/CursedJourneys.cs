using Quellmark.Server.Cursed;
using Quellmark.Server.Pace;

namespace Quellmark.Journeys.Modes;

/// <summary>The classic cursed dungeon by taps: floors stayed for and left, the merchant, a death bought back and a run given up.</summary>
public sealed class CursedJourneys
{
    private static CursedRun Run(GameSession game) => game.Account.Read(account => account.Get<CursedRun>());

    private static void Enter(GameSession game)
    {
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("ClassicCursed");
        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account =>
            RunMaps.CursedFloor(new CursedFloor(account.Get<CursedRun>().Open!.LastFloor + 1), account.Get<CursedRun>().Open!.Seed));
    }

    /// <summary>The merchant comes at a roll of the dice, so the journey tries seeds until a leave meets him.</summary>
    private const int MerchantSeeds = 12;

    [Journey("cursed-run")]
    public void Floors_stayed_for_and_left_are_paid_once_and_the_merchant_takes_a_run_one_floor_further()
    {
        for (var seed = 1; seed <= MerchantSeeds; seed++)
        {
            if (StayLeaveAndMeetTheMerchant(seed))
            {
                return;
            }
        }

        Assert.Fail($"The merchant never came in {MerchantSeeds} seeds.");
    }

    /// <summary>Stays after floor 1 and leaves after floor 2; when the merchant comes, his boost takes the run to floor 3.</summary>
    private static bool StayLeaveAndMeetTheMerchant(int seed)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, seed: seed);
        var mons = game.Account.Count(Server.Goods.Mons);
        Enter(game);
        game.PlayRun(until: () => game.CanTap("Stay"));
        Descend(game, "Stay");
        game.PlayRun(until: () => game.CanTap("Leave"));
        game.WaitFor("Leave");
        game.Wait(1);
        game.Shot("choice");
        game.Tap("Leave");
        game.Wait(1.5f);
        var met = game.CanTap("MerchantAccept");
        if (met)
        {
            game.Shot("merchant");
            Descend(game, "MerchantAccept");

            // The boost is spent on the floor it was bought for.
            Assert.False(DataManager.instance.BoosActive);
            game.PlayRun(until: () => game.CanTap("Leave"));
            game.WaitFor("Leave");
            game.Wait(1);
            game.Tap("Leave");
        }

        game.WaitFor("Reward_Continue", seconds: 30);
        game.Shot("taken-home");
        Assert.Null(Run(game).Open);
        Assert.Equal(met ? 3 : 2, Run(game).BestFloor);
        var paid = game.Account.Count(Server.Goods.Mons) - mons;
        Assert.True(paid > 0);
        game.TapAndSettle("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(paid, game.Account.Count(Server.Goods.Mons) - mons);
        Assert.True(DataManager.instance.loginModel.cursed_dungeon_has_done_today);
        return met;
    }

    /// <summary>
    /// A floor's choice takes one answer: once the way home is taken, the way deeper is greyed while the chest is claimed.
    /// It stayed open, and a tap on it loaded the next floor, where the claim's reply found no fight to leave and threw.
    /// </summary>
    [Journey("cursed-choice-takes-one-answer")]
    public void Once_the_way_home_is_taken_the_way_deeper_is_shut()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, seed: 1);
        Enter(game);
        game.PlayRun(until: () => game.CanTap("Leave"));
        game.WaitFor("Leave");
        game.Wait(1);
        game.Tap("Leave");
        Assert.False(game.CanTap("MerchantAccept"), "The merchant came on this seed.");
        Assert.False(game.CanTap("Stay"), "The way deeper stayed open after the way home was taken.");
        game.WaitFor("Reward_Continue", seconds: 30);
        Assert.Null(Run(game).Open);
    }

    /// <summary>
    /// A potion picked up on a floor is the player's at once, ahead of the server's word: the floor's report refused, the
    /// server granted none of it, and the game takes it back; one drunk on the floor the server never took, and the game
    /// puts it back.
    /// </summary>
    [Journey("cursed-floor-refused")]
    public void A_potion_picked_up_or_drunk_on_a_floor_whose_report_is_refused_is_as_the_server_holds_it()
    {
        RefusedRunPotions.Hold("finish_cursed_dungeon_floor.php", (game, kind) =>
        {
            Database.instance.EquippedPotion(kind, 0);
            Enter(game);
        });
    }

    /// <summary>Enters a run and falls in it with one magatama fewer than its revive costs, then asks for the revive.</summary>
    private static void FallShortOfTheRevive(GameSession game)
    {
        Enter(game);
        Fall(game, until: () => game.CanTap("Resurrect"));
        game.WaitFor("Resurrect");
        var price = (long)DataManager.instance.GetCursedDungeonResurrectPrice();
        game.Account.SetCount(Server.Goods.Magatamas, price - 1);
        DataManager.instance.loginModel.magatamas = price - 1;
        game.Tap("Resurrect");
    }

    /// <summary>A death that the purse cannot buy back offers the magatamas that cover it: the tap did nothing at all.</summary>
    [Journey("cursed-fall-short-of-magatamas")]
    public void A_death_that_the_purse_cannot_buy_back_offers_the_magatamas()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        FallShortOfTheRevive(game);
        game.WaitFor("MagatamaDungeon_Text");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "buy_resurrect.php");
    }

    /// <summary>
    /// The magatamas bought at a fall to pay its revive, their purchase refused: the refusal says why and closes over the
    /// fall, which still offers the revive, as a refused revive does. Its way back led out of the run to the lobby, where
    /// the run's offer to resume met the player with his death again.
    /// </summary>
    [Journey("cursed-fall-magatamas-refused")]
    public void Magatamas_refused_at_a_fall_leave_the_player_at_the_fall() => GameSession.Refusing(
        new RefusalCase("buy_product_magatama.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            FallShortOfTheRevive(game);
            game.Tap("BuyDungeonMagatamas");
        }, game => game.Tap("Store_Confirm"))
        {
            Stays = true,
            After = game => Assert.True(game.CanTap("BuyDungeonMagatamas") || game.CanTap("Resurrect"), "The fall offers no way on after the purchase refused."),
        });

    [Journey("cursed-fall")]
    public void A_death_bought_back_fights_on_and_a_second_one_given_up_ends_on_the_reward_screen_with_nothing_paid()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Enter(game);
        var mons = game.Account.Count(Server.Goods.Mons);
        Fall(game, until: () => game.CanTap("Resurrect"));
        game.WaitFor("Resurrect");
        game.Shot("revive");

        // A purse of exactly the price buys the revive.
        Assert.False(DataManager.instance.IsFreeAttemptResurrect());
        var price = (long)DataManager.instance.GetCursedDungeonResurrectPrice();
        game.Account.SetCount(Server.Goods.Magatamas, price);
        DataManager.instance.loginModel.magatamas = price;
        game.Tap("Resurrect");
        game.WaitUntil(() => Run(game).Open!.Resurrections == 1);
        Assert.Equal(0, game.Account.Count(Server.Goods.Magatamas));

        Fall(game, until: () => game.CanTap("Decline"));
        game.WaitFor("Decline");
        game.Tap("Decline");
        game.WaitFor("Reward_Continue", seconds: 30);
        game.Shot("given-up");
        Assert.Null(Run(game).Open);
        Assert.Equal(mons, game.Account.Count(Server.Goods.Mons));
        game.TapAndSettle("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby);
    }

    [Journey("cursed-give-up")]
    public void A_run_given_up_from_the_pause_menu_after_a_floor_won_loses_what_it_held()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var mons = game.Account.Count(Server.Goods.Mons);
        Enter(game);
        game.PlayRun(until: () => game.CanTap("Stay"));
        Descend(game, "Stay");
        Assert.True(Run(game).Open!.Mons > 0);

        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.Tap("GiveUp");
        game.WaitFor("Reward_Continue", seconds: 30);
        Assert.Null(Run(game).Open);
        Assert.Equal(mons, game.Account.Count(Server.Goods.Mons));
        game.TapAndSettle("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby);
        Assert.True(DataManager.instance.loginModel.cursed_dungeon_has_done_today);
    }

    [Journey("cursed-resume")]
    public void A_run_left_on_its_second_floor_is_offered_again_and_goes_on_there_with_what_it_held()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Enter(game);
        game.PlayRun(until: () => game.CanTap("Stay"));
        Descend(game, "Stay");
        var held = Run(game).Open!;

        game.RestartInLobby(TimeSpan.FromHours(1));
        game.WaitFor("Resume");

        // Declined, the run waits: the lobby is free, and the next start offers the run again.
        game.Tap("Close");
        Assert.True(game.CanTap("NewLobbyScreen > Play"));
        game.RestartInLobby();
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon);
        var run = DataManager.instance._CursedInfo;
        Assert.Equal((1, 1), (AppController.instance._DInf._Floor, run._Floor));
        Assert.Equal((held.Mons, held.Essence, held.Life), (run._Mons, run._Essence, run._PlayerLife));

        game.PlayRun(until: () => game.CanTap("Stay"));
        Assert.Equal(2, Run(game).Open!.LastFloor);
    }

    /// <summary>
    /// What the run's counter shows as each floor is won is what the server holds of the run once it answers: through the
    /// daruma's chain too, whose steps multiply each floor's mons and essence. The server added the floors of the chain
    /// plain, and the counter fell back on the next floor.
    /// </summary>
    [Journey("cursed-chain-pays-what-its-counter-shows")]
    public void The_runs_counter_as_each_floor_is_won_is_what_the_server_holds_through_the_chain()
    {
        const int ThirdFloorOfTheChain = 7;
        var floors = new EachAnswerHeld("finish_cursed_dungeon_floor.php");
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => floors.Over(direct);
        game.Start().WaitForScene(GameScenes.Lobby);
        Enter(game);
        for (var floor = 1; floor <= ThirdFloorOfTheChain; floor++)
        {
            game.PlayRun(until: () => floors.IsHolding);

            // Under load the floor's report can reach the line after the game gave it up and sent it again.
            game.WaitUntil(() => floors.IsHolding, seconds: 2 * WebServiceController.TimeoutSeconds);
            var run = DungeonCombatController.instance;
            var counted = (run.GetTotalMoney(), run.GetTotalEssence());
            floors.LetOneGo();
            game.WaitFor("Stay");
            var open = Run(game).Open!;
            Assert.Equal(floor, open.LastFloor);
            Assert.True(
                counted == ((int)open.Mons, (int)open.Essence),
                $"Floor {floor} counted {counted}; the server holds {open.Mons} mons and {open.Essence} essence");
            if (floor < ThirdFloorOfTheChain)
            {
                Descend(game, "Stay");
            }
        }
    }

    /// <summary>
    /// Holds each request to one endpoint on its way to the server until it is let go. A request that the game gave up on
    /// while it was held (under load, game time can outrun the pooled thread that carries it, and the game sends it again)
    /// no longer counts as held, and goes with the next one let go: held for good, its repeat stood behind it unanswered.
    /// </summary>
    private sealed class EachAnswerHeld(string endpoint) : DelegatingHandler
    {
        private readonly Queue<(TaskCompletionSource Line, CancellationToken GivenUp)> _held = [];

        public bool IsHolding
        {
            get
            {
                lock (_held)
                {
                    return _held.Any(held => !held.GivenUp.IsCancellationRequested);
                }
            }
        }

        /// <summary>
        /// Lets the first held request that the game still waits for go, with those given up before it, and returns once
        /// it is answered: game time would outrun a pooled thread.
        /// </summary>
        public void LetOneGo()
        {
            while (true)
            {
                (TaskCompletionSource Line, CancellationToken GivenUp) next;
                lock (_held)
                {
                    next = _held.Dequeue();
                }

                SlowLine.Release(next.Line);
                if (!next.GivenUp.IsCancellationRequested)
                {
                    return;
                }
            }
        }

        public HttpMessageHandler Over(HttpMessageHandler server)
        {
            InnerHandler = server;
            return this;
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri?.AbsolutePath.EndsWith(endpoint, StringComparison.Ordinal) == true)
            {
                var held = new TaskCompletionSource();
                lock (_held)
                {
                    _held.Enqueue((held, cancellationToken));
                }

                await held.Task;
            }

            return await base.SendAsync(request, cancellationToken);
        }
    }

    [Journey("cursed-late-answer")]
    public void A_won_floor_whose_answer_is_late_waits_behind_the_connecting_overlay_and_then_asks_to_stay_or_leave()
    {
        var answer = new HeldAnswer("finish_cursed_dungeon_floor.php");
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => answer.Over(direct);
        game.Start().WaitForScene(GameScenes.Lobby);
        Enter(game);
        game.PlayRun(until: () => answer.IsHolding);

        // Past the floor's closing delay the fight is over, but without the server's word nothing is offered yet.
        game.Wait(CombatGameController.instance.CounterFinish + 1);
        Assert.True(WebServiceController.instance.IsConecting());
        Assert.False(game.CanTap("Stay"));

        answer.LetGo();
        game.WaitFor("Stay");
        Assert.False(WebServiceController.instance.IsConecting());
        Assert.Equal(1, Run(game).Open!.LastFloor);
    }

    /// <summary>Holds the first request to one endpoint on its way to the server until it is let go.</summary>
    private sealed class HeldAnswer(string endpoint)
    {
        private readonly TaskCompletionSource _letGo = new();

        private string Endpoint => endpoint;

        public bool IsHolding { get; private set; }

        public void LetGo() => _letGo.SetResult();

        public HttpMessageHandler Over(HttpMessageHandler server) => new Holder(server, this);

        private sealed class Holder(HttpMessageHandler server, HeldAnswer held) : DelegatingHandler(server)
        {
            protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
            {
                if (request.RequestUri?.AbsolutePath.EndsWith(held.Endpoint, StringComparison.Ordinal) == true && !held._letGo.Task.IsCompleted)
                {
                    held.IsHolding = true;
                    await held._letGo.Task.WaitAsync(cancellationToken);
                }

                return await base.SendAsync(request, cancellationToken);
            }
        }
    }

    /// <summary>
    /// A death bought back in the run, refused: the refusal says why with its way back and is sent once, and closes over the
    /// fall, which still offers its revive and its give-up, with the magatamas as the server holds them: none spent on a
    /// revive that was not sold. It led to the lobby, which offered the run to resume, the death still to be met there.
    /// </summary>
    [Journey("cursed-revive-refused")]
    public void A_revive_refused_in_the_run_spends_nothing_and_leaves_the_player_at_the_fall() => GameSession.Refusing(
        new RefusalCase("buy_resurrect.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            Enter(game);
            game.PlayRun(until: () => game.CanTap("Stay"));
            Descend(game, "Stay");
            Fall(game, until: () => game.CanTap("Resurrect"));
            game.WaitFor("Resurrect");
        }, game => game.Tap("Resurrect"))
        {
            Stays = true,
            Repeats = true,
            After = game => Assert.True(game.CanTap("Decline") && game.CanTap("Resurrect"), "the fall offers no way on after the refusal"),
        });

    [Journey("cursed-lost-replies")]
    public void Every_step_of_a_run_whose_answer_is_lost_is_sent_again_and_counts_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("ClassicCursed");
        game.Tap("Start1");
        LoseNextAnswer(game, "get_cursed_dungeon.php");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(1, Run(game).Open!.StartFloor);

        LoseNextAnswer(game, "finish_cursed_dungeon_floor.php");
        game.PlayRun(until: () => game.CanTap("Stay"));
        Assert.Equal(1, Run(game).Open!.LastFloor);
        Descend(game, "Stay");

        Fall(game, until: () => game.CanTap("Resurrect"));
        game.WaitFor("Resurrect");
        var price = (long)DataManager.instance.GetCursedDungeonResurrectPrice();
        var magatamas = game.Account.Count(Server.Goods.Magatamas);
        LoseNextAnswer(game, "buy_resurrect.php");
        game.Tap("Resurrect");
        game.WaitUntil(() => !game.CanTap("Resurrect") && Run(game).Open!.Resurrections > 0);
        Assert.Equal((1, magatamas - price), (Run(game).Open!.Resurrections, game.Account.Count(Server.Goods.Magatamas)));

        game.PlayRun(until: () => game.CanTap("Leave"));
        var open = Run(game).Open!;
        var mons = game.Account.Count(Server.Goods.Mons);
        LoseNextAnswer(game, "reclaim_cursed_dungeon.php");
        game.WaitFor("Leave");
        game.Wait(1);
        game.Tap("Leave");
        game.Wait(1.5f);
        if (game.CanTap("MerchantLeave"))
        {
            game.Tap("MerchantLeave");
        }

        game.WaitFor("Reward_Continue", seconds: 30);
        Assert.Null(Run(game).Open);
        Assert.Equal(mons + (long)open.Mons, game.Account.Count(Server.Goods.Mons));
        var sentTwice = game.Backend.Requests.Where(sent => Steps.Contains(sent.Endpoint)).GroupBy(sent => (sent.Endpoint, sent.Body));
        Assert.Equal(Steps, sentTwice.Where(sends => sends.Count() > 1).Select(sends => sends.Key.Endpoint));
    }

    private static readonly string[] Steps =
        ["get_cursed_dungeon.php", "finish_cursed_dungeon_floor.php", "buy_resurrect.php", "reclaim_cursed_dungeon.php"];

    /// <summary>The server does what the next such request asks, but its answer never reaches the game.</summary>
    private static void LoseNextAnswer(GameSession game, string endpoint)
    {
        var lost = false;
        game.Backend.DropsReply = sent => sent.StartsWith(endpoint, StringComparison.Ordinal) && !lost && (lost = true);
    }

    /// <summary>
    /// Goes one floor deeper with the first tap that the button takes, as a quick player would, and waits for the next
    /// floor's scene rather than the one being left.
    /// </summary>
    private static void Descend(GameSession game, string button)
    {
        game.Tap(button);
        game.WaitUntil(() => game.IsLoading);
        game.WaitForScene(GameScenes.Dungeon);
    }

    /// <summary>Walks into fights with a sliver of life until the samurai falls; a floor his demon wins alone leads on down.</summary>
    private static void Fall(GameSession game, Func<bool> until)
    {
        while (true)
        {
            game.PlayRun(new() { Fights = false }, until: () => CombatGameController.instance.isInBattle);
            CombatGameController.instance._player.Stats._CRRHP = 1;
            game.PlayRun(new() { Fights = false }, until: () => until() || game.CanTap("Stay"));
            game.WaitUntil(() => until() || game.CanTap("Stay"));
            if (until())
            {
                return;
            }

            Descend(game, "Stay");
        }
    }

    [Journey("cursed-late-day")]
    public void Late_in_the_day_each_start_warns_once_and_after_the_days_run_every_start_only_warns()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 12);

        // Half past four: the game day turns at six, so a run begun now would be cut short.
        game.RestartInLobby(game.Until(TimeSpan.FromHours(4.5)));
        game.OpenCursedFloors();
        foreach (var start in (string[])["Start1", "Start10"])
        {
            game.Tap(start);
            Assert.Equal(Loc.Text("Warning_LimitCursedTime"), Warned(game));
            Assert.False(game.CanTap("EnterDungeon_Play"));
            game.Tap(start);
            game.WaitFor("EnterDungeon_Play");
            game.Tap("EnterDungeonScreen > Close");
            game.WaitForGone("EnterDungeon_Play");
        }

        game.Tap("Start10");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(10, Run(game).Open!.StartFloor);
        game.TakeCursedRunHome();

        game.TapAndSettle("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby);
        game.OpenCursedFloors();
        Assert.False(game.CanTap("Idle"));
        foreach (var start in (string[])["Start1", "Start10", "Start1"])
        {
            game.Tap(start);
            Assert.Equal(Loc.Text("Warning_Cursed"), Warned(game));
            Assert.False(game.CanTap("EnterDungeon_Play"));
        }
    }

    /// <summary>The text of the warning just raised, which is then put away.</summary>
    private static string Warned(GameSession game)
    {
        var warning = Assert.Single(PopUpController.instance.PopUpList, popup => popup._Type == PopUpType.Warning);
        PopUpController.instance.ClosePopUp(PopUpType.Warning);
        game.Wait(0.5f);
        return warning.Text;
    }

    [Journey("cursed-first-visit")]
    public void A_first_visit_is_led_to_the_first_floor_and_its_run()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Server.Tutorials>().Pending.Add((int)DueTutorial.Cursed));
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("ClassicCursed");
        game.ReadDialogue();
        game.WaitFor("Pointer_CursedStart");
        game.Shot("pointer");
        game.Tap("Pointer");
        game.WaitFor("EnterDungeon_Play");
        Assert.Equal(OnBoardingState.None, OnboardingController.instance.OBState);
        Assert.DoesNotContain((int)DueTutorial.Cursed, game.Account.Read(account => account.Get<Server.Tutorials>().Pending));
    }
}
