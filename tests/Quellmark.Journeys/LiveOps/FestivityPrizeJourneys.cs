using Quellmark.Server;
using Quellmark.Server.Festivities;

namespace Quellmark.Journeys;

/// <summary>What festivities pay: their points bars and reward tree, their fortune boxes, and their ranking among players.</summary>
public sealed class FestivityPrizeJourneys
{
    private const string Collect = "CloseReward";
    private const int TreeFestivity = 13, BoxFestivity = 10, RankedFestivity = 31, TreeRoot = 101, TreeLast = 113;

    /// <summary>The tree's thirteen rewards cost this many points together.</summary>
    private const int TreePoints = 11_200;

    [Journey("festivity-tree")]
    public void AMapFestivityIsPlayedFromItsPointsToItsLastTreeRewardThroughALostReply()
    {
        using var game = GameSession.OnFestivity(TreeFestivity, account =>
        {
            var festivity = FestivityCalendar.At(account.Now);
            var page = account.Get<FestivityBook>().Page(festivity);
            page.Completed = [festivity.Row.FirstDungeon];
            page.Points = TreePoints - new FestivityDungeonPlan(festivity.Row, festivity.Row.FirstDungeon).Points;
            account.Spend(Goods.Omamoris, account.Count(Goods.Omamoris));
            account.Grant(new Reward { Omamoris = 1 });
        });
        game.OpenRunningFestivity();
        game.Tap($"FestivityMarker{FestivityCalendar.At(Now(game)).Row.FirstDungeon}");
        game.Tap("AutoRuns");
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(TreePoints, Page(game).Points);

        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("FestivityPreview > Close");
        game.Tap("RewardButton");
        game.Shot("festivity-tree");
        var dropped = false;
        foreach (var node in Enumerable.Range(TreeRoot, TreeLast - TreeRoot + 1))
        {
            // One reply is lost on the way: the game asks again, and the server answers as it did, paying nothing more.
            game.Backend.DropsReply = endpoint => node == 105 && !dropped && (dropped = endpoint.StartsWith("claim_event_festivity", StringComparison.Ordinal));
            game.Tap($"TreeNode{node} > BuyTreeNode");
            game.Tap("ConfirmTreeReward");
            game.Tap(Collect);
            game.WaitForGone("BuyTreeReward");
        }

        Assert.True(dropped);
        Assert.False(game.CanTap("BuyTreeNode"));
        game.Shot("festivity-tree-taken");
        var page = Page(game);
        Assert.Equal((13, 0.0), (page.Claimed.Count, page.Points));
        Assert.Equal(magatamas + 80 + 200, game.Account.Count(Goods.Magatamas));

        game.RestartInLobby();
        game.OpenRunningFestivity();
        game.Tap("RewardButton");
        game.WaitFor($"TreeNode{TreeLast} > Claimed");
        Assert.False(game.CanTap("BuyTreeNode"));
    }

    /// <summary>
    /// Energy bought from a map dungeon's preview, when it lacked the energy for an automatic run, shows in its automatic
    /// block at once: the count and the button were those of no energy until the preview was opened again.
    /// </summary>
    [Journey("festivity-map-energy-bought")]
    public void EnergyBoughtFromAMapPreviewCountsInItsAutomaticRuns()
    {
        using var game = GameSession.OnFestivity(TreeFestivity, account =>
        {
            var festivity = FestivityCalendar.At(account.Now);
            account.Get<FestivityBook>().Page(festivity).Completed = [festivity.Row.FirstDungeon];
            account.SpendEnergy(account.Energy);
        });
        game.OpenRunningFestivity();
        game.Tap($"FestivityMarker{FestivityCalendar.At(Now(game)).Row.FirstDungeon}");
        game.WaitFor(Loc.Format("Festivity_Auto", 0));
        game.Tap("AutoRuns");
        game.Tap("WarningBuy_Button");
        game.TapAndSettle("BuyEnergy > Buy");
        game.WaitForGone("BuyEnergy");
        var player = DataManager.instance.loginModel;
        var cost = CanvasLobbyController.instance.ScreenIfMade<EventFestivityCampaign>()!.Preview.ActualDungeon.energy;
        var runs = FestivityRules.DefaultAutoRuns(player.raid_tickets, player.current_energy, cost);
        Assert.True(runs > 0);
        game.WaitFor($"FestivityPreview > {Loc.Format("Festivity_Auto", runs)}");
    }

    [Journey("festivity-bars")]
    public void ABarIsClaimedOnceThroughALostRequestAndStaysClaimed()
    {
        using var game = GameSession.OnFestivity(1, account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 700);
        game.OpenRunningFestivity();
        var mons = game.Account.Count(Goods.Mons);
        var lost = false;
        game.Backend.DropsRequest = endpoint => !lost && (lost = endpoint.StartsWith("claim_event_festivity", StringComparison.Ordinal));
        game.Tap("PointsBar1 > ClaimPoints");
        game.Tap(Collect);
        game.Tap("PointsBar2 > ClaimPoints");
        game.Tap(Collect);
        Assert.True(lost);
        Assert.False(game.CanTap("ClaimPoints"));
        Assert.Equal(mons + 20_000, game.Account.Count(Goods.Mons));
        Assert.Equal([1, 2], Page(game).Claimed);

        game.RestartInLobby();
        game.OpenRunningFestivity();
        game.WaitFor("PointsBar3");
        Assert.False(game.CanTap("ClaimPoints"));
        Assert.Equal(700.0, Page(game).Points);
    }

    /// <summary>
    /// A bar's claim that the server refuses (its points were spent meanwhile on another device) shows its reason, and the
    /// bar stays as the server holds it: unclaimed, its reward not shown as won, and another bar's claim still goes.
    /// </summary>
    [Journey("festivity-bar-refused")]
    public void ARefusedBarClaimLeavesTheBarUnclaimed()
    {
        using var game = GameSession.OnFestivity(1, account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 700);
        game.OpenRunningFestivity();
        game.Account.Edit(account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 300);
        game.Tap("PointsBar2 > ClaimPoints");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        Assert.False(game.Sees(Collect), "A refused claim showed its reward as won.");
        game.WaitFor("PointsBar2 > ClaimPoints");
        Assert.Empty(Page(game).Claimed);

        game.Tap("PointsBar1 > ClaimPoints");
        game.Tap(Collect);
        Assert.Equal([1], Page(game).Claimed);
    }

    /// <summary>The same for a reward of a map's tree, whose purchase spends the points shown as it is sent.</summary>
    [Journey("festivity-tree-refused")]
    public void ARefusedTreePurchaseLeavesTheRewardAndThePoints()
    {
        using var game = GameSession.OnFestivity(TreeFestivity, account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = TreePoints);
        game.OpenRunningFestivity();
        game.Tap("RewardButton");
        game.WaitFor($"TreeNode{TreeRoot} > BuyTreeNode");
        game.Account.Edit(account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 0);
        game.Tap($"TreeNode{TreeRoot} > BuyTreeNode");
        game.Tap("ConfirmTreeReward");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        Assert.False(game.Sees(Collect), "A refused purchase showed its reward as won.");
        game.WaitFor($"TreeNode{TreeRoot} > BuyTreeNode");
        Assert.False(game.Sees($"TreeNode{TreeRoot} > Claimed"));
        game.WaitFor(Loc.Number(TreePoints));
        Assert.Empty(Page(game).Claimed);
    }

    /// <summary>
    /// A bar's reward, and a reward of a map's tree, taken meanwhile on another device: the claim here is refused with its
    /// reason, and the festivity is read again, which shows the reward taken, where it stood to claim once more.
    /// </summary>
    [Journey("festivity-reward-taken-elsewhere")]
    public void ARewardTakenElsewhereShowsTakenAfterItsRefusal()
    {
        using (var game = GameSession.OnFestivity(1, account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 700))
        {
            game.OpenRunningFestivity();
            game.WaitFor("PointsBar2 > ClaimPoints");
            game.Account.Post<ClaimEventFestivityPointsRewardModel>("claim_event_festivity_points_reward.php", new { id_event_festivity_points_reward = 2 });
            game.Tap("PointsBar2 > ClaimPoints");
            game.Tap("RefusalBack");
            game.WaitForGone("RefusalBack");
            game.WaitForGone("PointsBar2 > ClaimPoints");
            Assert.False(game.Sees(Collect), "A refused claim showed its reward as won.");
            game.WaitFor("PointsBar1 > ClaimPoints");
        }

        using var map = GameSession.OnFestivity(TreeFestivity, account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = TreePoints);
        map.OpenRunningFestivity();
        map.Tap("RewardButton");
        map.WaitFor($"TreeNode{TreeRoot} > BuyTreeNode");
        map.Account.Post<ClaimEventFestivityPointsRewardModel>("claim_event_festivity_points_reward.php", new { id_event_festivity_points_reward = TreeRoot });
        map.Tap($"TreeNode{TreeRoot} > BuyTreeNode");
        map.Tap("ConfirmTreeReward");
        map.Tap("RefusalBack");
        map.WaitForGone("RefusalBack");
        map.WaitFor($"TreeNode{TreeRoot} > Claimed");
        Assert.False(map.CanTap($"TreeNode{TreeRoot} > BuyTreeNode"), "a reward taken elsewhere offered to buy again");
    }

    [Journey("fortune-boxes")]
    public void AFortuneBoxIsDrawnEmptyThroughALostReplyAndLeadsToTheNext()
    {
        const int cost = 60, inBox = 12;
        using var game = GameSession.OnFestivity(BoxFestivity, account =>
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = cost * inBox);
        game.OpenRunningFestivity();
        game.Tap("FortuneBoxes");
        game.Tap("EquipFestivity_DrawTen");
        game.Tap("OpenBox");
        game.WaitFor("BackFromDraw");
        game.Shot("fortune-ten");
        game.Tap("BackFromDraw");
        game.WaitFor("2/12");

        var dropped = false;
        game.Backend.DropsReply = endpoint => !dropped && (dropped = endpoint.StartsWith("drop_event_festivity", StringComparison.Ordinal));
        game.Tap("EquipFestivity_DrawOne");
        game.Tap("OpenBox");
        game.Tap("BackFromDraw");
        game.WaitFor("1/12");
        Assert.True(dropped);
        Assert.Equal(11, Chain(game).Drawn.Count);

        game.Tap("EquipFestivity_DrawOne");
        game.Tap("OpenBox");
        game.Tap("BackFromDraw");
        game.Tap("UpgradeBox");
        game.WaitFor("FortuneBox_Box2");
        Assert.Equal((2, 12, 0.0), (Chain(game).Order, Chain(game).Drawn.Count, Page(game).Points));

        game.RestartInLobby();
        game.OpenRunningFestivity();
        game.Tap("FortuneBoxes");
        game.WaitFor("FortuneBox_Box2");
        game.WaitFor("12/12");
    }

    /// <summary>
    /// The festivity is read again once the lobby is built anew (as after a fight): its box's list is a new one, and the
    /// box screen counts what is left in that list, not in the one it kept from before, so a draw of ten shows as drawn
    /// and a second draw of ten is not offered to a box that holds two.
    /// </summary>
    [Journey("fortune-boxes-read-again")]
    public void AFortuneBoxReadAgainCountsItsDrawsInTheNewList()
    {
        const int cost = 60, inBox = 12;
        using var game = GameSession.OnFestivity(BoxFestivity, account =>
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 2 * cost * inBox);
        game.OpenRunningFestivity();
        game.Tap("FortuneBoxes");
        game.WaitFor("12/12");
        game.Tap("EquipFestivityController > Back");
        game.Tap("EventFestivityController > Back");
        CanvasLobbyController.instance.GetFestivityService = false;

        game.OpenRunningFestivity();
        game.Tap("FortuneBoxes");
        game.Tap("EquipFestivity_DrawTen");
        game.Tap("OpenBox");
        game.Tap("BackFromDraw");
        game.WaitFor("2/12");
        Assert.False(game.Sees("EquipFestivityController > 12/12"), "The box counts its draws in the list it kept before the festivity was read again.");
        game.Tap("EquipFestivity_DrawTen");
        game.Wait(1);
        Assert.Equal(1, game.Backend.Requests.Count(sent => sent.Endpoint.StartsWith("drop_event_festivity", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The festivity's own way to the boxes counts what the server left in the box and the points it left the player, as
    /// soon as the box screen closes after a draw, and not only once the festivity is read again.
    /// </summary>
    [Journey("fortune-box-counter")]
    public void TheFestivitysBoxCounterShowsTheDrawAsSoonAsTheBoxesClose()
    {
        const int cost = 60, inBox = 12, points = cost * inBox;
        using var game = GameSession.OnFestivity(BoxFestivity, account =>
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = points);
        game.OpenRunningFestivity();
        game.WaitFor($"EventFestivityController > FortuneBoxes > {inBox}/{inBox}");
        game.Tap("FortuneBoxes");
        game.Tap("EquipFestivity_DrawTen");
        game.Tap("OpenBox");
        game.Tap("BackFromDraw");
        game.WaitFor("2/12");
        game.Tap("EquipFestivityController > Back");

        var left = Loc.Number(points - cost * BoxChain.Tenfold);
        game.WaitFor("EventFestivityController > FortuneBoxes > 2/12");
        game.WaitFor($"EventFestivityController > FortuneBoxes > {left}");
        game.WaitFor($"FestivityPoints > {left}");
        Assert.False(game.Sees($"EventFestivityController > FortuneBoxes > {inBox}/{inBox}"), "The festivity's box counter still shows the box before the draw.");

        // The points are spent behind the game's back: the draw is refused, and only its reason shows, with a way back.
        game.Account.Edit(account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 0);
        game.Tap("FortuneBoxes");
        game.Tap("EquipFestivity_DrawOne");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        Assert.False(game.Sees("OpenBox"), "A refused draw opened the box.");
        game.WaitFor("EquipFestivityController > 2/12");
        game.Tap("EquipFestivityController > Back");
        game.WaitFor("EventFestivityController > FortuneBoxes > 2/12");
        game.WaitFor($"FestivityPoints > {left}");
    }

    /// <summary>
    /// A set of the festival's store, bought from the festivity's screen, brings points: back from the store, the header
    /// counts them and the bar they reach offers its reward.
    /// </summary>
    [Journey("festivity-store-points")]
    public void PointsBoughtInTheFestivalsStoreShowOnItsScreen()
    {
        using var game = GameSession.OnFestivity(1, account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 160);
        game.OpenRunningFestivity();
        game.WaitFor("FestivityPoints > 160");
        Assert.False(game.CanTap("PointsBar1 > ClaimPoints"));
        game.Tap("FestivityStore");
        game.Tap("GiftSet1 > Price");
        game.Tap(Collect);
        game.Tap("FestivityStoreScreen > Back");
        game.WaitFor("FestivityPoints > 210");
        game.WaitFor("PointsBar1 > ClaimPoints");
    }

    /// <summary>
    /// The festivity's screen opens before its reply: the way to the fortune boxes waits for the boxes, rather than open
    /// a box that is not there yet.
    /// </summary>
    [Journey("fortune-boxes-before-their-reply")]
    public void TheWayToTheFortuneBoxesWaitsForTheFestivitysReply()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Backend.RunUntil(BoxFestivity);
        game.Network = server => new SlowLine(server, "get_event_festivity.php", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Play");
        game.Tap("Festivity");
        game.Wait(1);
        Assert.False(game.CanTap("FortuneBoxes"));
        SlowLine.Release(line);
        game.Tap("FortuneBoxes");
        game.WaitFor("FortuneBox_Box1");
        game.WaitFor("EquipFestivity_DrawOne");
    }

    /// <summary>A tree reward that the points do not pay says how many more are needed, and its Buy cannot be pressed.</summary>
    [Journey("festivity-tree-short-of-points")]
    public void ATreeRewardShortOfPointsSaysHowManyMoreAreNeeded()
    {
        using var game = GameSession.OnFestivity(TreeFestivity, account =>
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 0);
        game.OpenRunningFestivity();
        game.Tap("RewardButton");
        game.Tap($"TreeNode{TreeRoot} > BuyTreeNode");
        game.WaitFor("TreeRewardShort");
        Assert.False(game.CanTap("ConfirmTreeReward"), "A Buy that the points do not pay can be pressed.");
        game.Tap("Close");
        game.WaitForGone("BuyTreeReward");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint.StartsWith("claim_event_festivity", StringComparison.Ordinal));
    }

    /// <summary>
    /// A tree reward's purchase is left open over the night the map festivity ends: at daybreak the map, its tree and the
    /// purchase close, since the server would refuse a reward of a festivity that is over, and the day's popup says so.
    /// </summary>
    [Journey("festivity-tree-ends-while-open")]
    public void ATreeRewardLeftOpenAsItsFestivityEndsClosesWithIt()
    {
        using var game = GameSession.OnFestivity(TreeFestivity, account =>
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = TreePoints);
        game.OpenRunningFestivity();
        game.Tap("RewardButton");
        game.Tap($"TreeNode{TreeRoot} > BuyTreeNode");
        game.WaitFor("ConfirmTreeReward");
        PutAwayPastTheEnd(game);
        Assert.False(game.Sees("ConfirmTreeReward"));
        Assert.False(game.Sees($"TreeNode{TreeRoot}"));
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint.StartsWith("claim_event_festivity", StringComparison.Ordinal));
    }

    /// <summary>The fortune boxes, which stand over their festivity's screen, close with it at the daybreak that ends it.</summary>
    [Journey("fortune-boxes-end-while-open")]
    public void FortuneBoxesLeftOpenAsTheirFestivityEndsCloseWithIt()
    {
        using var game = GameSession.OnFestivity(BoxFestivity, account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 600);
        game.OpenRunningFestivity();
        game.Tap("FortuneBoxes");
        game.WaitFor("EquipFestivity_DrawOne");
        PutAwayPastTheEnd(game);
        Assert.False(game.Sees("EquipFestivity_DrawOne"));
        Assert.False(game.Sees("FortuneBoxes"));
    }

    /// <summary>The game is put away until just after the running festivity's end; back in the lobby, the day's popup says it is over.</summary>
    private static void PutAwayPastTheEnd(GameSession game)
    {
        var festivity = DataManager.instance.loginModel.current_event_festivity_list[0];
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(DataManager.ParseDate(festivity.end_timestamp) - Now(game) + TimeSpan.FromMinutes(5));
        game.World.SetPaused(false);
        game.WaitFor(Loc.Format("ChangeDay_FestivityOver", festivity.name));
    }

    [Journey("festivity-ranking")]
    public void TwoPlayersMeetInAFestivitysRankingAndOneLooksAtTheOthersGear()
    {
        using var first = GameSession.OnFestivity(RankedFestivity, account =>
        {
            account.Get<Profile>().Name = "Tomoe";
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 50_000;
        });
        using var second = GameSession.Beside(first, kind: Prepared.Veteran,
            prepare: account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 120);
        second.OpenRunningFestivity();
        second.Tap("FestivityRankingButton");
        second.WaitFor("FestivityRank1 > Tomoe");
        second.WaitFor("OwnFestivityRank");
        second.Shot("festivity-ranking");
        second.Tap("RankingPrizes");
        second.WaitFor("RankingBands > 2 - 3");
        second.Tap("RankingBands > Close");

        second.Tap("FestivityRank1");
        second.WaitFor("PreviewScreen > Tomoe");
        second.Tap("Back");
        second.WaitFor("FestivityRank1 > Tomoe");

        first.OpenRunningFestivity();
        first.Tap("FestivityRankingButton");
        first.WaitFor("OwnFestivityRank > Tomoe");
    }

    /// <summary>
    /// The festivity's ranking, opened again while the festivity's screen stands, names another player who climbed it
    /// meanwhile: it is read at each opening but the one back from a ranked player's gear.
    /// </summary>
    [Journey("festivity-ranking-read-again")]
    public void The_festivity_ranking_opened_again_names_another_player_who_climbed_it_meanwhile()
    {
        using var game = GameSession.OnFestivity(RankedFestivity, account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 120);
        var climber = game.Backend.Prepare(Prepared.Veteran);
        climber.Edit(account => account.Get<Profile>().Name = "Hayate");
        game.OpenRunningFestivity();
        game.Tap("FestivityRankingButton");
        game.WaitFor("OwnFestivityRank");
        Assert.False(game.Sees("FestivityRank1 > Hayate"));
        game.Tap("Back");

        climber.Edit(account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 1_000_000);
        game.Tap("FestivityRankingButton");
        game.WaitFor("FestivityRank1 > Hayate", seconds: 5);
    }


    /// <summary>
    /// Another player wins a festivity's fight by taps in his own game while the first stands in its ranking: the ranking
    /// opened again lists him with the points that the server counted for his win, above the first.
    /// </summary>
    [Journey("festivity-ranking-two-players")]
    public void Another_players_festivity_win_by_taps_shows_in_the_ranking_opened_again()
    {
        const string Climber = "Hayate";
        using var game = GameSession.OnFestivity(RankedFestivity, account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = 1);
        using var climber = GameSession.Beside(game, kind: Prepared.Veteran, prepare: account => account.Get<Profile>().Name = Climber);
        game.OpenRunningFestivity();
        game.Tap("FestivityRankingButton");
        game.WaitFor("OwnFestivityRank");
        game.Wait(0.5f);
        Assert.False(game.Sees(Climber));

        climber.OpenRunningFestivity();
        climber.Tap("FestivityDungeon1");
        climber.Tap("Fight");
        climber.Tap("EnterDungeon_Play");
        climber.PlayRun();
        climber.WaitFor("RewardScreen > Continue", seconds: 30);
        climber.Tap("RewardScreen > Continue");
        climber.WaitForScene(GameScenes.Lobby);
        var points = (long)Page(climber).Points;
        Assert.True(points > 1, "the win counted no points");

        game.World.Activate();
        game.Tap("Back");
        game.Tap("FestivityRankingButton");
        game.WaitFor(Climber, seconds: 5);
        var row = game.World.SceneRoot.AllInChildren<ButtonRankingEvent>().Single(row => row.Root.ActiveInHierarchy && row.userevent.username == Climber);
        Assert.Contains(Loc.Number(points), row.Root.Descendants().OfType<Label>().Select(label => label.PlainText));
        game.Shot("climber-in-the-festivity");
    }

    private static DateTime Now(GameSession game) => game.Backend.Clock.GetUtcNow().UtcDateTime;

    private static FestivityPage Page(GameSession game) =>
        game.Account.Read(account => account.Get<FestivityBook>().Peek(FestivityCalendar.At(account.Now)));

    private static FortuneChain Chain(GameSession game) =>
        game.Account.Read(account => account.Get<FortuneChains>().Peek(FestivityCalendar.At(account.Now)));
}
