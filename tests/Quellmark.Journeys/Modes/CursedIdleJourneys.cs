using Quellmark.Server;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Journeys.Modes;

/// <summary>The cursed dungeon's expedition, which the server walks while the game is closed.</summary>
public sealed class CursedIdleJourneys
{
    private const string Claim = "reclaim_cursed_dungeon_idle.php";

    private static GameSession Explorer()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 12);
        game.Account.SetCount(Goods.Omamoris, 5);
        return game;
    }

    /// <summary>Opens the cursed floors and sets an expedition out, its walk under way.</summary>
    private static void StartWalk(GameSession game)
    {
        game.OpenCursedFloors();
        game.Tap("Idle");
        game.Tap("IdleStart");
        game.WaitFor("IdleTimer");
    }

    [Journey("cursed-expedition")]
    public void AnExpeditionSentBeforeClosingTheGameIsBackHoursLaterAndIsPaidOnceThoughAReplyIsLost()
    {
        using var game = Explorer();
        StartWalk(game);
        Assert.Equal(0, game.Account.Count(Goods.Omamoris));
        Assert.True(game.Account.Get<CursedRun>().Idle!.IsFighting(game.Backend.Clock.GetUtcNow().UtcDateTime));

        // Hours later the walk is over: the screen opens on the expedition, which only waits to be taken home.
        game.RestartInLobby(TimeSpan.FromHours(3));
        game.OpenCursedFloors();
        game.WaitFor("IdleClaim");
        var haul = game.Account.Get<CursedRun>().Idle!;
        var (mons, essence) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence));
        var pieces = game.Account.Get<Inventory>().Pieces.Count;

        var lost = false;
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(Claim, StringComparison.Ordinal) && !lost && (lost = true);
        game.Tap("IdleClaim");
        game.WaitFor("Reward_Continue");
        Assert.True(lost);
        Assert.Equal(mons + (long)haul.Mons, game.Account.Count(Goods.Mons));
        Assert.Equal(essence + (long)haul.Essence, game.Account.Count(Goods.Essence));
        Assert.Equal(pieces + haul.Pieces.Count, game.Account.Get<Inventory>().Pieces.Count);
        Assert.Equal(game.Account.Count(Goods.Mons), (long)DataManager.instance.loginModel.mons);
        Assert.Null(game.Account.Get<CursedRun>().Idle);

        // The day's run is taken: the expedition's button is gone until the next day, at once and after a restart, and
        // nothing more was paid.
        game.TapAndSettle("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby);
        game.OpenCursedFloors();
        Assert.False(game.CanTap("Idle"));
        Assert.True(DataManager.instance.loginModel.cursed_dungeon_has_done_today);
        game.RestartInLobby(TimeSpan.FromMinutes(5));
        game.OpenCursedFloors();
        Assert.False(game.CanTap("Idle"));
        Assert.Equal(mons + (long)haul.Mons, game.Account.Count(Goods.Mons));
    }

    /// <summary>
    /// An expedition sent out one day is taken home the next, which leaves that day's run to play: the floors opened again
    /// offer a new expedition, where they offered the one just taken home, whose every button the server refused.
    /// </summary>
    [Journey("cursed-expedition-of-yesterday")]
    public void An_expedition_of_yesterday_taken_home_leaves_the_floors_offering_todays()
    {
        using var game = Explorer();
        StartWalk(game);

        game.Account.SetCount(Goods.Omamoris, 5);
        game.RestartInLobby(TimeSpan.FromDays(1));
        game.OpenCursedFloors();
        game.Tap("IdleClaim");
        game.TapAndSettle("Reward_Continue");
        Assert.Null(game.Account.Get<CursedRun>().Idle);
        Assert.False(DataManager.instance.loginModel.cursed_dungeon_has_done_today);

        game.OpenCursedFloors();
        game.Wait(1);
        Assert.False(game.Sees("IdleClaim"), "the expedition taken home is offered again");
        game.Tap("Idle");
        game.Tap("IdleStart");
        game.WaitFor("IdleTimer");
        Assert.NotNull(game.Account.Get<CursedRun>().Idle);
    }

    /// <summary>
    /// The fifty floors' expedition out holds the day's run of the clusters too: their start says so and sends nothing,
    /// where it was sent and refused.
    /// </summary>
    [Journey("cursed-expedition-holds-the-clusters")]
    public void An_expedition_of_the_fifty_floors_out_holds_the_clusters_start_and_says_why()
    {
        using var game = Explorer();
        StartWalk(game);
        game.Tap("IDLECursedController > Close");
        game.Wait(1);
        if (!game.CanTap("PlayNCD"))
        {
            game.Press(Key.Escape);
            game.Wait(1);
            game.OpenCursedDungeon();
        }

        game.Tap("PlayNCD");
        game.Tap("EnterDungeon_Play");
        game.WaitFor(Loc.Text("CursedRefusal_Exploring"));
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "start_cur_dungeon.php");
    }

    /// <summary>
    /// An expedition whose start's answer was lost, left by the connection popup's Exit: past the sign-in, and a reading of
    /// the floors refused, the floors open on the expedition. The floors of before stood behind the refusal under their
    /// notice of the floors to come, and then offered the day's run, whose start the server refused.
    /// </summary>
    [Journey("cursed-expedition-start-lost-and-left")]
    public void An_expedition_whose_start_was_lost_and_left_is_shown_past_the_sign_in()
    {
        using var game = Explorer();
        game.OpenCursedFloors();
        game.Tap("Idle");
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("start_cursed_dungeon_idle", StringComparison.Ordinal);
        game.Tap("IdleStart");
        game.WaitFor("Connection_Retry", seconds: 40);
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Exit");
        game.WaitUntil(() => game.Scene == GameScenes.Login);
        game.WaitForScene(GameScenes.Lobby);
        Assert.NotNull(game.Account.Get<CursedRun>().Idle);

        var line = game.Refuse("get_cursed_dungeon.php");
        game.OpenCursedDungeon();
        game.Tap("ClassicCursed");
        game.BackFromRefusal(Loc.Text("Cursed_Connecting"), "The cursed floors");
        line.IsRefusing = false;
        game.OpenCursedDungeon();
        game.Tap("ClassicCursed");
        game.WaitFor("IdleTimer");
        Assert.False(game.CanTap("Start1"), "the day's run is offered while its expedition is out");
    }

    /// <summary>
    /// The skip's question left open while the game was put down until the walk was over: the question goes with the
    /// walk, where its Skip stood over the haul and was sent, and the server refused it, the walk being over.
    /// </summary>
    [Journey("cursed-expedition-skip-asked-as-the-walk-ends")]
    public void The_skips_question_goes_when_the_walk_is_over()
    {
        using var game = Explorer();
        game.Account.SetCount(Goods.Magatamas, 1_000);
        StartWalk(game);
        game.Tap("IdleSkip");
        game.WaitFor("IdleSkipNow");

        // Put down into the next day, the game comes back where it was, under the day's turn, which waits to be closed.
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.World.SetPaused(false);
        game.Tap("ChangeDayPopup > Close");
        game.Wait(1);
        Assert.False(game.CanTap("IdleSkipNow"), "the skip of a walk that is over is offered");
        Assert.True(game.CanTap("IdleClaim"), "the haul of the walk that is over is not offered");
    }

    /// <summary>
    /// An expedition left for the lobby in its walk and opened again once the walk is over, the floors drawn from the reply
    /// of before: it offers the haul, where it counted the walk down afresh from the seconds that reply had left and offered
    /// its skip, which the server refused, the walk being over.
    /// </summary>
    [Journey("cursed-expedition-opened-again-after-its-walk")]
    public void An_expedition_opened_again_after_its_walk_offers_the_haul_and_no_skip()
    {
        using var game = Explorer();
        game.Account.SetCount(Goods.Magatamas, 1_000);
        StartWalk(game);
        game.Tap("IDLECursedController > Close");
        game.WaitForGone("IdleTimer");

        game.Backend.Clock.Advance(TimeSpan.FromMinutes(CursedTable.Shared.Idle.FightMinutes + 1));
        game.Wait(1);
        var readings = game.Backend.Requests.Count(sent => sent.Endpoint == "get_cursed_dungeon.php");
        game.OpenCursedFloors();
        game.Wait(1);
        Assert.Equal(readings, game.Backend.Requests.Count(sent => sent.Endpoint == "get_cursed_dungeon.php"));
        Assert.False(game.CanTap("IdleSkip"), "the skip of a walk that is over is offered");
        Assert.True(game.CanTap("IdleClaim"), "the haul of the walk that is over is not offered");
        game.TapAndSettle("IdleClaim");
        game.WaitFor("Reward_Continue");
    }

    /// <summary>
    /// The other device sent the day's expedition while this one had the floors open: the start refused says why, and the
    /// floors, read again, open on the expedition, where they stood offering the day's run to the same refusal at every tap.
    /// </summary>
    [Journey("cursed-expedition-sent-elsewhere")]
    public void A_start_refused_for_an_expedition_sent_elsewhere_opens_on_the_expedition()
    {
        using var game = Explorer();
        game.OpenCursedFloors();
        game.Account.Post<StartCursedDungeonIdleModel>("start_cursed_dungeon_idle.php", new { start = 1, id_request = "elsewhere" });
        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
        game.WaitFor(Loc.Text("CursedRefusal_Exploring"));
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(1);
        Assert.False(game.CanTap("Start1"), "the day's run is offered again to the same refusal");
        game.WaitFor("IdleTimer");
    }

    /// <summary>
    /// The shop opened from over an expedition, the classic dungeon's or a cluster's, by the header's magatamas or by the
    /// warning that the skip is short of them, stands uncovered and takes taps, and its back lands where the expedition
    /// stood: the walk, or the skip's question. The expedition stayed over the shop, the shop's packs under its sheet and
    /// its buttons still in reach.
    /// </summary>
    [Journey("cursed-expedition-gives-way-to-the-shop")]
    public void The_shop_opened_from_over_an_expedition_stands_uncovered()
    {
        static void Classic(Server.Account account) => account.Get<CursedRun>().BestFloor = 12;
        static void Cluster(Server.Account account)
        {
            CursedSteps.FallenInCluster(account);
            var idle = account.Get<ClusterExplorations>().Idle!;
            (idle.IsDead, idle.FightEnds) = (false, account.Now.AddMinutes(30));
        }

        var roads = new (Action<Server.Account> Prepare, Action<GameSession> Open, string[] Steps, string Standing)[]
        {
            (Classic, StartWalk, ["Magatama > Plus"], "IdleSkip"),
            (Classic, StartWalk, ["IdleSkip", "IdleSkipNow", "WarningBuy_Buy"], "IdleSkipNow"),
            (Cluster, game => game.OpenCursedDungeon(), ["Magatama > Plus"], "NCDIdleSkip"),
        };
        foreach (var (prepare, open, steps, standing) in roads)
        {
            using var game = GameSession.InLobby(Prepared.Veteran, account =>
            {
                prepare(account);
                account.Spend(Goods.Magatamas, account.Count(Goods.Magatamas));
            });
            game.Account.SetCount(Goods.Omamoris, 5);
            open(game);
            Array.ForEach(steps, step => game.Tap(step));
            game.WaitFor("Pack1 > Price");
            game.Wait(1);
            Assert.True(game.CanTap("Pack1 > Price"), $"{standing}, {steps[^1]}: the expedition stands over the shop");
            Assert.False(game.CanTap(standing), $"{standing}, {steps[^1]}: the expedition is in reach over the shop");
            game.Tap("NewPurchaseController > Back");
            game.WaitFor(standing);
            Assert.True(game.CanTap(standing), $"{standing}, {steps[^1]}: the shop's back does not land on the expedition");
        }
    }

    [Journey("cluster-expedition")]
    public void AClusterExploredWhileTheGameIsClosedIsTakenHomeOnceThoughItsClaimsAnswerIsLost()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<ClusterRun>().Cleared[1] = 5);
        game.OpenCursedDungeon();
        game.Tap("AutoNCD");
        game.Tap("NCDIdleStart");
        game.WaitFor("NCDIdleTimer");

        // Whatever the first fight brought, buy back every fall and push on to the fifth floor.
        game.Account.SetCount(Goods.Magatamas, 1_000_000);
        game.RestartInLobby(TimeSpan.FromHours(2));
        game.OpenCursedDungeon();
        game.WaitFor("IDLENewCursedController");
        while (!game.CanTap("NCDIdleClaimAll"))
        {
            game.Tap(game.CanTap("NCDIdleRevive") ? "NCDIdleRevive" : "NCDIdleDeeper");
            game.Wait(1.5f);
        }

        var haul = game.Account.Read(account => account.Get<ClusterExplorations>().Idle!);
        var (mons, pieces) = (game.Account.Count(Goods.Mons), game.Account.Get<Inventory>().Pieces.Count);
        var lost = false;
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("reclaim_cur_dungeon_idle", StringComparison.Ordinal) && !lost && (lost = true);
        game.Tap("NCDIdleClaimAll");
        game.WaitUntil(() => game.Account.Read(account => account.Get<ClusterExplorations>().Idle) is null && !game.Sees("IDLENewCursedController"));
        game.Wait(1);
        Assert.True(lost);
        Assert.Equal(mons + (long)haul.Mons, game.Account.Count(Goods.Mons));
        Assert.Equal(pieces + ClusterIdleRules.Floors, game.Account.Get<Inventory>().Pieces.Count);
        Assert.Equal(game.Account.Count(Goods.Mons), (long)DataManager.instance.loginModel.mons);
    }

    /// <summary>
    /// A run's take-home refused in the fight, as when the other device took the run home meanwhile and sent the day's
    /// expedition: the expedition, taken home later from the lobby, opens its reward. Its answer was once taken for the
    /// fight's own take-home, whose mark the refusal had left, and the chest's scene load looked for a fight long gone.
    /// </summary>
    [Journey("cursed-expedition-after-a-refused-take-home")]
    public void An_expedition_taken_home_after_a_refused_take_home_in_a_fight_opens_its_own_reward()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 12);
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, "reclaim_cursed_dungeon.php") { IsRefusing = false };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenCursedFloors();
        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        line.IsRefusing = true;
        game.TakeCursedRunHome();
        game.WaitFor("RefusalBack", seconds: 30);
        game.Tap("RefusalBack");
        game.WaitForScene(GameScenes.Lobby);
        game.Tap("CursedResumePopup > Close");

        // The other device took the run home before midnight and sent the next day's expedition.
        game.Account.Post<ReclaimCursedDungeonModel>("reclaim_cursed_dungeon.php");
        game.Account.Edit(account => account.Get<CursedRun>().LastRunDay = account.Today.AddDays(-1));
        game.Account.SetCount(Goods.Omamoris, 5);
        game.Account.Post<StartCursedDungeonIdleModel>("start_cursed_dungeon_idle.php", new { start = 1, id_request = "elsewhere" });
        game.Account.Edit(account =>
        {
            var idle = account.Get<CursedRun>().Idle!;
            (idle.FightEnds, idle.EndFloor) = (account.Now, idle.StartFloor + 2);
        });
        game.OpenCursedFloors();
        game.Tap("IdleClaim");
        game.WaitForScene(GameScenes.Store);
        Assert.Null(game.Account.Get<CursedRun>().Idle);
    }

    /// <summary>
    /// A reading of the clusters answered while the expedition's claim is still on its way leaves the claim's wait up: it
    /// took it down, and Deeper stood to be tapped on an expedition that the server had already taken home, which it refused.
    /// </summary>
    [Journey("cursed-expedition-claim-outwaits-a-reading")]
    public void A_claim_still_on_its_way_keeps_its_wait_through_another_reply()
    {
        var claimed = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 12);
        game.Network = direct => new LateReply(direct, Claim, claimed.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Account.SetCount(Goods.Omamoris, 5);
        game.Account.SetCount(Goods.Magatamas, 1_000);
        game.OpenCursedFloors();
        game.Tap("Idle");
        game.Tap("IdleStart");
        game.Tap("IdleSkip");
        game.Tap("IdleSkipNow");
        game.WaitFor("IdleDeeper");

        game.Tap("IdleClaim");
        game.WaitUntil(() => game.Account.Get<CursedRun>().Idle is null);
        var readings = game.Backend.Requests.Count(sent => sent.Endpoint == "get_cur_dungeon.php");
        ServerController.instance.GetCurDungeon();
        game.WaitUntil(() => game.Backend.Requests.Count(sent => sent.Endpoint == "get_cur_dungeon.php") > readings);
        game.Wait(1);
        Assert.False(game.CanTap("IdleDeeper"), "Deeper is offered while the claim that ended the expedition is on its way.");

        SlowLine.Release(claimed);
        game.WaitFor("Reward_Continue");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "gacha_cursed_dungeon_idle.php");
    }

    [Journey("cursed-expedition-chest")]
    public void AnExpeditionThatWonItsDarumasOpensTheirChestBeforeTheHaul()
    {
        using var game = Explorer();
        StartWalk(game);
        game.Account.Edit(account =>
        {
            var idle = account.Get<CursedRun>().Idle!;
            (idle.FightEnds, idle.EndFloor) = (account.Now, idle.StartFloor + 2);
        });
        game.RestartInLobby(TimeSpan.FromMinutes(1));
        game.OpenCursedFloors();
        var pieces = game.Account.Get<Inventory>().Pieces.Count;
        game.Tap("IdleClaim");
        game.WaitForScene(GameScenes.Store);
        // The daruma's chest holds one piece, of the last daruma won; the walk's four come after, on the reward screen.
        var silver = CursedTable.Shared.Bonuses[1].ChestType;
        game.WaitUntil(() => game.Shown.OfType<Picture>().Any(picture => picture.Source == $"chests/{silver}"));
        game.Tap("Crate");
        game.Tap("Gem");
        game.Tap("Chest_Continue");
        game.WaitFor("Reward_Continue");
        Assert.Equal(pieces + 1 + 4, game.Account.Get<Inventory>().Pieces.Count);

        // The haul names the second daruma's floor, the last one cleared, as the popup did.
        var cleared = CursedTable.Shared.BonusFloor + 1;
        Assert.Contains(game.Shown.OfType<Label>(), label => label.Text == Loc.Format("Reward_Floor", cleared));
    }

    [Journey("cursed-expedition-given-up")]
    public void An_expedition_given_up_where_it_fell_pays_nothing_and_takes_the_days_run()
    {
        using var game = Explorer();
        FallOnAnExpedition(game);

        // The fallen walk names the last floor it won, the floor that giving up then calls the floor reached.
        var fell = game.Account.Read(account => account.Get<CursedRun>().Idle!);
        Assert.True(fell.Won > 0, "The walk fell before winning a floor, where the base floor and the floor reached agree.");
        var reached = Loc.Format("IDLECursed_Floor", fell.EndFloor - 1);
        Assert.True(game.Sees(Loc.Format("IDLECursed_Reached", fell.EndFloor - 1)), game.DescribeScreen());

        var (mons, magatamas, pieces) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas), game.Account.Get<Inventory>().Pieces.Count);
        game.Tap("IdleGiveUp");
        game.Wait(2);
        Assert.Null(game.Account.Get<CursedRun>().Idle);
        Assert.Equal((mons, magatamas, pieces), (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas), game.Account.Get<Inventory>().Pieces.Count));

        // The broken darumas name the floor the expedition reached as such, not as a floor still to come.
        game.Shot("given-up");
        Assert.True(game.Sees("IDLECursed_FloorReached") && game.Sees(reached), game.DescribeScreen());
        Assert.False(game.Sees("IDLECursed_NextFloor"), "The given-up expedition names the floor it reached as the next.");

        // Closing the broken darumas leaves the dungeon; opened again, its floors wait for tomorrow.
        game.Tap("IDLECursedController > Close");
        game.OpenCursedFloors();
        Assert.False(game.CanTap("Idle"));
        game.Tap("Start1");
        Assert.Single(PopUpController.instance.PopUpList, popup => popup._Type == PopUpType.Warning && popup.Text == Loc.Text("Warning_Cursed"));
    }

    /// <summary>
    /// An expedition of yesterday given up, which leaves today's run to play, is held no more, though the floors' next
    /// reading, one for the tap, is refused: the floors kept from before stand in place of the notice of the floors to come,
    /// which stood there for good, without the fallen expedition, whose revive they offered and the server refused; and the
    /// next opening asks again, where the visit's later openings drew the floors kept.
    /// </summary>
    [Journey("cursed-expedition-given-up-then-a-reading-refused")]
    public void An_expedition_given_up_is_not_offered_again_past_a_refused_reading()
    {
        using var game = Explorer();
        FallOnAnExpedition(game);
        game.RestartInLobby(TimeSpan.FromDays(1));
        game.OpenCursedFloors();
        game.Tap("IdleGiveUp");
        game.WaitUntil(() => game.Account.Get<CursedRun>().Idle is null);
        game.Tap("IDLECursedController > Close");

        var line = game.Refuse("get_cursed_dungeon.php");
        game.OpenCursedDungeon();
        game.Tap("ClassicCursed");
        game.BackFromRefusal(Loc.Text("Cursed_Connecting"), "The cursed floors");
        Assert.Equal(1, line.Refused);
        game.WaitFor("Start1", seconds: 5);
        game.Shot("floors-kept-after-the-give-up");
        Assert.False(game.CanTap("IdleRevive") || game.CanTap("IdleGiveUp"), "The expedition given up is offered again: " + game.DescribeScreen());

        line.IsRefusing = false;
        var asked = game.Backend.Requests.Count(sent => sent.Endpoint == "get_cursed_dungeon.php");
        game.Tap("CursedDungeonScreen > Back");
        game.WaitForGone("Floor1");
        game.Escape();
        game.OpenCursedFloors();
        Assert.True(game.Backend.Requests.Count(sent => sent.Endpoint == "get_cursed_dungeon.php") > asked, "The floors were not asked for again.");
    }

    [Journey("cursed-expedition-revived-at-the-purse")]
    public void A_fallen_expedition_is_revived_by_a_player_who_holds_exactly_its_price()
    {
        using var game = Explorer();
        FallOnAnExpedition(game);

        Assert.False(DataManager.instance.IsFreeAttemptResurrect());
        Assert.Equal(0, game.Account.Get<CursedRun>().Idle!.Resurrections);
        var price = (long)game.World.FindAll<IDLECursedController>().Single().ResurrectPrice;
        game.Account.SetCount(Goods.Magatamas, price);
        DataManager.instance.loginModel.magatamas = price;
        game.Tap("IdleRevive");

        // The outcome's banner names the floor that was tried again, not the one before it.
        bool Banner(CursedExploration idle) => game.Shown.OfType<Label>().Any(label =>
            label.Text == Loc.Format(idle.IsDead ? "IDLECursed_FloorLost" : "IDLECursed_FloorWon", idle.EndFloor));
        game.WaitUntil(() => Banner(game.Account.Read(account => account.Get<CursedRun>().Idle!)));
        game.Wait(2);

        // The revive was sold, whatever the floor tried again brings.
        Assert.Equal(1, game.Account.Get<CursedRun>().Idle!.Resurrections);
        Assert.Equal(0, game.Account.Count(Goods.Magatamas));
    }

    [Journey("cursed-expedition-lost-replies")]
    public void Each_step_of_an_expedition_whose_answer_is_lost_is_sent_again_and_counts_once()
    {
        using var game = Explorer();
        game.Account.SetCount(Goods.Magatamas, 1_000_000);
        CursedExploration Idle() => game.Account.Read(account => account.Get<CursedRun>().Idle!);
        game.OpenCursedFloors();
        game.Tap("Idle");
        Step(game, "IdleStart", "start_cursed_dungeon_idle.php");
        game.WaitFor("IdleTimer");
        Assert.Equal(0, game.Account.Count(Goods.Omamoris));

        game.Tap("IdleSkip");
        Step(game, "IdleSkipNow", "skip_cursed_dungeon_idle.php");
        Assert.Equal(1_000_000 - 100, game.Account.Count(Goods.Magatamas));

        GoDeeperLosingAnswers(
            game, "IdleClaimTop", ("IdleRevive", "buy_resurrect.php"), ("IdleDeeper", "gacha_cursed_dungeon_idle.php"), Idle,
            (before, after) => Assert.Equal(before.EndFloor + (after.IsDead ? 0 : 1), after.EndFloor));
    }

    [Journey("cluster-expedition-lost-replies")]
    public void Each_step_of_a_cluster_expedition_whose_answer_is_lost_is_sent_again_and_counts_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<ClusterRun>().Cleared[1] = 5);
        game.Account.SetCount(Goods.Magatamas, 1_000_000);
        ClusterExploration Idle() => game.Account.Read(account => account.Get<ClusterExplorations>().Idle!);
        game.OpenCursedDungeon();
        game.Tap("AutoNCD");
        Step(game, "NCDIdleStart", "start_cur_dungeon_idle.php");
        game.WaitFor("NCDIdleTimer");
        Step(game, "NCDIdleSkip", "skip_cur_dungeon_idle.php");
        Assert.Equal(1_000_000 - 100, game.Account.Count(Goods.Magatamas));

        GoDeeperLosingAnswers(
            game, "NCDIdleClaimAll", ("NCDIdleRevive", "buy_resurrect_cur_dungeon.php"), ("NCDIdleDeeper", "gacha_cur_dungeon_idle.php"),
            Idle, (before, after) => Assert.Equal(before.Tries + 1, after.Tries));
    }

    [Journey("cluster-expedition-given-up")]
    public void A_fallen_cluster_expedition_given_up_whose_answer_is_lost_ends_once_pays_nothing_and_takes_the_day()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, CursedSteps.FallenInCluster);
        var (mons, essence) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence));
        game.OpenCursedDungeon();
        game.WaitFor("NCDIdleGiveUp");
        Step(game, "NCDIdleGiveUp", "reclaim_cur_dungeon_idle.php");
        Assert.Null(game.Account.Read(account => account.Get<ClusterExplorations>().Idle));
        Assert.Equal((mons, essence), (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence)));
        Assert.False(game.Sees("IDLENewCursedController"));

        game.OpenCursedDungeon();
        game.WaitFor("Cluster1");
        game.Wait(1);
        Assert.False(game.CanTap("PlayNCD"));
    }

    /// <summary>
    /// A cluster expedition's skip and revive that the purse cannot pay say so and lead to the magatamas, as the classic
    /// dungeon's do: both did nothing at all, their prices in red.
    /// </summary>
    [Journey("cluster-expedition-short-of-magatamas")]
    public void A_cluster_expeditions_skip_and_revive_short_of_magatamas_say_so()
    {
        foreach (var (button, fighting) in new[] { ("NCDIdleSkip", true), ("NCDIdleRevive", false) })
        {
            using var game = GameSession.InLobby(Prepared.Veteran, account =>
            {
                CursedSteps.FallenInCluster(account);
                var idle = account.Get<ClusterExplorations>().Idle!;
                (idle.IsDead, idle.Resurrections) = (!fighting, 1);
                idle.FightEnds = fighting ? account.Now.AddMinutes(30) : idle.FightEnds;
                account.Spend(Goods.Magatamas, account.Count(Goods.Magatamas));
            });
            game.OpenCursedDungeon();
            game.Tap(button);
            game.WaitFor("WarningBuy_Text_1");
            Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint is "skip_cur_dungeon_idle.php" or "buy_resurrect_cur_dungeon.php");
        }
    }

    /// <summary>
    /// Goes deeper, or revives where the expedition has fallen, each answer lost once, until the claim is offered: each
    /// step counts once, a revival costs magatamas and nothing else does, and the expedition falls at least once.
    /// </summary>
    private static void GoDeeperLosingAnswers<T>(
        GameSession game, string claim, (string Button, string Endpoint) revival, (string Button, string Endpoint) deeper,
        Func<T> idle, Action<T, T> advanced)
        where T : Exploration
    {
        var revived = 0;
        for (var turn = 0; turn < 6 && !game.CanTap(claim); turn++)
        {
            var (before, magatamas) = (idle(), game.Account.Count(Goods.Magatamas));
            var revive = game.CanTap(revival.Button);
            revived += revive ? 1 : 0;
            var (button, endpoint) = revive ? revival : deeper;
            Step(game, button, endpoint);
            var after = idle();
            advanced(before, after);
            Assert.Equal(before.Resurrections + (revive ? 1 : 0), after.Resurrections);
            Assert.Equal(revive, game.Account.Count(Goods.Magatamas) < magatamas);
        }

        Assert.InRange(revived, 1, 5);
    }

    /// <summary>
    /// Taps a button whose request the server carries out but whose first answer is lost, and waits until the game has
    /// sent it again and shown what came of it.
    /// </summary>
    private static void Step(GameSession game, string button, string endpoint)
    {
        int Sent() => game.Backend.Requests.Count(sent => sent.Endpoint == endpoint);
        var (before, lost) = (Sent(), false);
        game.Backend.DropsReply = sent => sent == endpoint && !lost && (lost = true);
        game.Tap(button);
        game.WaitUntil(() => Sent() == before + 2);
        game.Wait(3);
        var bodies = game.Backend.Requests.Where(sent => sent.Endpoint == endpoint).Skip(before).Select(sent => sent.Body);
        Assert.Single(bodies.Distinct());
    }

    // An expedition skipped ahead and sent deeper floor by floor until its samurai falls.
    internal static void FallOnAnExpedition(GameSession game)
    {
        game.Account.SetCount(Goods.Magatamas, 1_000);
        game.OpenCursedFloors();
        game.Tap("Idle");
        game.Tap("IdleStart");
        game.Tap("IdleSkip");
        game.Tap("IdleSkipNow");
        game.WaitFor("IdleDeeper");
        while (!game.CanTap("IdleGiveUp"))
        {
            game.Tap("IdleDeeper");
            game.WaitUntil(() => game.CanTap("IdleDeeper") || game.CanTap("IdleGiveUp"));
        }
    }
}
