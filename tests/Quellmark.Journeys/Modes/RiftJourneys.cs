using Quellmark.Server;
using Quellmark.Server.Campaign;
using Quellmark.Server.Demons;
using Quellmark.Server.Pace;
using Quellmark.Server.Rift;

namespace Quellmark.Journeys.Modes;

/// <summary>The cursed rift by taps: a level won in time and one won past its deadline, and the rankings among others.</summary>
public sealed class RiftJourneys
{
    private const int PastActEleven = 430, Reaper = 221, CampaignDungeon = 9;

    private static CombatGameController Fight => CombatGameController.instance;

    private static RiftCanvasDungeonScreen Canvas => Fight.CursedRiftCanvasScreen;

    /// <summary>A samurai through act 11, with a set and a demon to match the rift's yokai.</summary>
    internal static void ReadyForTheRift(Server.Account account)
    {
        account.WinThrough(PastActEleven);
        account.Get<Server.Inventory>().Pieces.Clear();
        account.WearSet(set: 13, tier: 17, level: 90);
        account.EquipDemon(201, level: 70);
    }

    [Journey("rift-run")]
    public void A_level_won_in_time_climbs_and_one_won_late_stays_with_a_blessing_and_the_weeks_affixes_in_force()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        EnterLevel(game);
        var affixes = DataManager.instance._actual_level_rift._list_affixes;
        Assert.Equal(3, affixes.Count);
        Assert.Same(affixes, Fight._combat_rift._perks._list_affixes);
        Assert.Equal(9, game.Account.UserData.rift_tickets);

        // A blessing left for later marks its room on the minimap as the room of a blessing, not as a clean room.
        game.PlayRun(until: () => game.CanTap("RiftBuffBack"));
        game.Tap("RiftBuffBack");
        game.Wait(0.5f);
        var here = DungeonController.instance.currentDungeon.CurrentRoom;
        Assert.Equal((true, false), (here.GetCleanSpecial(), here.GetClean()));
        Assert.Equal(RiftCanvasDungeonScreen.BlessingRoom, here.Icon.Face);

        PlayToTheEnd(game);
        game.Shot("won");
        Assert.Equal(3, Canvas._list_buff_droped.Distinct().Count());

        Assert.Equal((2, 1), (game.Account.Get<RiftProgress>().Level, game.Account.Get<RiftProgress>().Completed));
        Assert.True(Fight._combat_rift.LevelCompletedTime());
        game.Tap("RiftVictoryContinue");

        game.WaitForScene(GameScenes.Lobby);
        EnterLevel(game);
        Assert.Equal(2u, DataManager.instance._actual_level_rift._id);

        // The samurai waits at the door until the deadline has passed; the level goes on, and the clock into the negative.
        game.Wait(DataManager.instance._actual_level_rift._time + 20);
        Assert.StartsWith("-", Fight._combat_rift.GetTextTimer(), StringComparison.Ordinal);
        PlayToTheEnd(game);
        game.Shot("late");
        Assert.False(Fight._combat_rift.LevelCompletedTime());
        var progress = game.Account.Get<RiftProgress>();
        Assert.Equal((2, 2), (progress.Level, progress.Completed));
        Assert.Equal(new RiftLevel(1).PointsFor(inTime: true) + new RiftLevel(2).PointsFor(inTime: false), progress.WeeklyPoints);
        game.Tap("RiftVictoryContinue");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("PlayRift");

        // Among the server's riders in the week's ranking, and in the season's.
        game.Tap("Rift_Tab_Weekly");
        game.WaitFor("RankingRiftElement");
        game.Wait(2);
        game.Shot("weekly");
        Assert.True(game.Sees(DataManager.instance.loginModel.username));
        Assert.True(DataManager.instance.grwrm.top_ten_user_list.Count(row => row.id != DataManager.instance.loginModel.id_user) >= 3);
        game.Tap("Rift_Tab_Season");
        game.Wait(2);
        game.Shot("season");
        Assert.True(DataManager.instance.grrm.user_rift_pos > 0);

        // The season ranks by level and run time, so no row writes points, nor the player's own its place as points.
        var points = game.Shown.Where(widget => widget.Name == "RiftRowPoints").OfType<Label>().ToList();
        Assert.NotEmpty(points);
        Assert.All(points, label => Assert.Equal("", label.PlainText));
    }

    /// <summary>
    /// The week's ranking, shown again while the rift's lobby stands, lists another player who climbed it meanwhile: each
    /// showing asks for it afresh, where the first reply of a lobby stood for good.
    /// </summary>
    [Journey("rift-ranking-read-again")]
    public void The_weeks_ranking_shown_again_lists_another_player_who_climbed_it_meanwhile()
    {
        const string Climber = "Hayate";
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        var climber = game.Backend.Prepare(Prepared.Veteran);
        climber.Edit(account => account.Get<Server.Profile>().Name = Climber);
        climber.Post<GetRiftModel>("get_rift.php");
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor("PlayRift");
        game.Tap("Rift_Tab_Weekly");
        game.WaitFor("RankingRiftElement");
        game.Wait(1);
        Assert.False(game.Sees(Climber));

        climber.Edit(account => account.Get<RiftProgress>().WeeklyPoints = 1_000_000);
        game.Tap("Rift_Tab_Season");
        game.Wait(1);
        game.Tap("Rift_Tab_Weekly");
        game.WaitFor(Climber, seconds: 5);
    }

    /// <summary>
    /// Another player wins a rift level by taps in his own game while the first stands on the week's ranking in the rift's
    /// lobby: the ranking shown again lists him with the points that the server paid his level, and a tap on his row shows
    /// what he wears.
    /// </summary>
    [Journey("rift-two-players")]
    public void Another_players_level_won_by_taps_shows_in_the_weeks_ranking_at_its_next_showing()
    {
        const string Climber = "Hayate";
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        using var climber = GameSession.Beside(game, "climber-device", Prepared.Veteran, account =>
        {
            ReadyForTheRift(account);
            account.Get<Server.Profile>().Name = Climber;
        });

        // The first stands a point behind what the level pays, so that the climber comes in just above him.
        game.Account.Post<GetRiftModel>("get_rift.php");
        game.Account.Edit(account => account.Get<RiftProgress>().WeeklyPoints = new RiftLevel(1).PointsFor(inTime: true) - 1);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor("PlayRift");
        game.Tap("Rift_Tab_Weekly");
        game.WaitFor("RankingRiftElement");
        game.Wait(1);
        Assert.False(game.Sees(Climber));

        climber.Tap("NewLobbyScreen > Play");
        climber.Tap("PlayScreenController > Rift");
        EnterLevel(climber);
        PlayToTheEnd(climber);
        climber.Tap("RiftVictoryContinue");
        climber.WaitForScene(GameScenes.Lobby);
        var points = climber.Account.Get<RiftProgress>().WeeklyPoints;
        Assert.True(points > 0);

        game.Tap("Rift_Tab_Season");
        game.Wait(1);
        game.Tap("Rift_Tab_Weekly");
        game.WaitFor(Climber, seconds: 5);
        var row = game.World.SceneRoot.AllInChildren<RankingRiftElement>()
            .Single(row => row.Root.ActiveInHierarchy && row.Root.Descendants().OfType<Label>().Any(label => label.PlainText == Climber));
        Assert.Contains(Loc.Number(points), row.Root.Descendants().OfType<Label>().Select(label => label.PlainText));
        game.Shot("climber-in-the-week");
        game.Tap(Climber);
        game.WaitFor("PreviewScreen");
        Assert.True(game.Sees($"PreviewScreen > {Climber}"));
    }

    /// <summary>
    /// A ranking's list refused takes its waiting wheel down with it, for each page, and the page asks again at its next
    /// showing: the refused page once counted as asking for good, and its wheel turned until the rift was left.
    /// </summary>
    [Journey("rift-ranking-refused")]
    public void A_refused_ranking_takes_its_wheel_down_and_is_asked_again_at_its_next_showing()
    {
        foreach (var (tab, endpoint) in new[] { ("Rift_Tab_Weekly", "get_rift_weekly_ranking.php"), ("Rift_Tab_Season", "get_rift_ranking.php") })
        {
            var (game, line) = GameSession.InLobbyRefusing(endpoint, prepare: ReadyForTheRift);
            using var session = game;
            game.Tap("NewLobbyScreen > Play");
            game.Tap("PlayScreenController > Rift");
            game.WaitFor("PlayRift");
            game.Tap(tab);
            game.BackFromRefusal("RiftRankingPage > SpinnerController", tab);

            line.IsRefusing = false;
            game.Tap("Rift_Tab_Main");
            game.Wait(1);
            game.Tap(tab);
            game.WaitFor("RankingRiftElement");
        }
    }

    /// <summary>
    /// A veteran's count of levels done stands at its own size in every language, where in Spanish "1.301" beside its words
    /// between the buttons shrank to a speck.
    /// </summary>
    [Journey("rift-count-of-a-veteran")]
    public void A_veterans_count_of_levels_done_stands_at_its_own_size_in_every_language()
    {
        const int Done = 1301;
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<RiftProgress>().Completed = Done);
        foreach (var language in Loc.Languages)
        {
            Loc.Language = language;
            CanvasLobbyController.instance.OpenRift();
            game.WaitFor("PlayRift");
            var count = game.Shown.OfType<Label>().Single(label => label.PlainText == Loc.Number(Done));
            Assert.True(count.ShownSize == count.Style.Size, $"{language}: \"{count.PlainText}\" at {count.ShownSize} of {count.Style.Size}");
            game.Tap("Back");
            game.WaitFor("Footer > Home");
        }
    }

    /// <summary>
    /// The shop opened by the header's magatamas from over a ranking's rewards stands uncovered and takes taps, and its back
    /// lands on the rewards as they stood. The rewards stayed over the shop, its packs under their sheet.
    /// </summary>
    [Journey("rift-ranking-rewards-give-way-to-the-shop")]
    public void The_shop_opened_from_over_a_rankings_rewards_stands_uncovered()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor("PlayRift");
        game.Tap("Rift_Tab_Weekly");
        game.Tap("RiftWeeklyRewards");
        game.WaitFor("RewardsRiftRankingController > Close");
        game.Tap("Magatama > Plus");
        game.WaitFor("Pack1 > Price");
        game.Wait(1);
        Assert.True(game.CanTap("Pack1 > Price"), "the ranking's rewards stand over the shop");
        game.Tap("NewPurchaseController > Back");
        game.WaitFor("RewardsRiftRankingController > Close");
        Assert.True(game.CanTap("RewardsRiftRankingController > Close"), "the shop's back does not land on the ranking's rewards");
    }

    /// <summary>
    /// A ranking's rewards left open for another tab are gone when the player comes back to their page, where they stood
    /// again over it, a popup that he had left behind.
    /// </summary>
    [Journey("rift-ranking-rewards-stay-with-their-tab")]
    public void A_rankings_rewards_left_for_another_tab_are_gone_on_return()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor("PlayRift");
        foreach (var (tab, rewards, other) in new[] { ("Rift_Tab_Season", "RiftSeasonRewards", "Rift_Tab_Weekly"), ("Rift_Tab_Weekly", "RiftWeeklyRewards", "Rift_Tab_HallOfFame") })
        {
            game.Tap(tab);
            game.Tap(rewards);
            game.WaitFor("RewardsRiftRankingController > Close");
            game.Tap(other);
            game.Wait(1);
            game.Tap(tab);
            game.WaitFor(rewards);
            game.Wait(1);
            Assert.False(game.Sees("RewardsRiftRankingController > Close"), $"the rewards of {tab} stood again on its return");
        }
    }

    /// <summary>
    /// The season's frame, on its page and among its rewards, stands round the player's own portrait, as it would once won:
    /// alone it was an empty ring.
    /// </summary>
    [Journey("rift-season-frame-round-the-player")]
    public void The_seasons_frame_stands_round_the_players_own_portrait()
    {
        const int Portrait = 3, FirstPlacesFrame = 106;
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            ReadyForTheRift(account);
            account.Get<Server.Profile>().Portrait = Portrait;
        });
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor("PlayRift");
        game.Tap("Rift_Tab_Season");
        FramedThePlayer(game);
        game.Tap("RiftSeasonRewards");
        game.WaitFor("RewardsRiftRankingController > Close");
        FramedThePlayer(game, within: nameof(RewardsRiftRankingController));

        static void FramedThePlayer(GameSession game, string? within = null) => game.WaitUntil(
            () => game.Shown.OfType<Picture>().Any(frame => frame.Source == $"profile/frame/{FirstPlacesFrame}"
                && (within is null || frame.Path.Contains(within, StringComparison.Ordinal))
                && frame.ParentWidget!.Descendants().OfType<Picture>().Any(face => face.Source == $"profile/portrait/{Portrait}")),
            what: "the season's frame round the player's portrait");
    }

    [Journey("rift-demon-card")]
    public void The_worn_demons_card_opened_again_from_the_rift_pours_on_from_the_level_it_reached()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            ReadyForTheRift(account);
            account.EquipDemon(Reaper, level: 2);
        });
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        int Level() => game.Account.Get<DemonRoster>().Demon(Reaper).Level;
        game.Tap("RiftDemon");
        game.Hold("Improve", 1);
        game.WaitUntil(() => Level() > 2 && !PermanentCanvasController.instance.OniInfo.Sending);
        var reached = Level();
        game.Tap("Back");

        // The rift's card still holds the demon as it was worn; the card it opens shows and pours from where it is now.
        game.Tap("RiftDemon");
        game.WaitFor($"Lv. {reached}/");
        game.Hold("Improve", 1);
        game.WaitUntil(() => Level() > reached && !PermanentCanvasController.instance.OniInfo.Sending);
        Assert.Empty(PopUpController.instance.PopUpList);
        Assert.Equal(game.Account.Count(Goods.BlackEssence), DataManager.instance.loginModel.black_essence);
    }

    /// <summary>
    /// The rift's lobby opened again after its week has ended, and left open over the end of the next: each time it shows
    /// the week that runs now, not the ended one with its points and a countdown that has run out.
    /// </summary>
    [Journey("rift-week-end")]
    public void The_lobby_shown_after_its_weeks_end_shows_the_week_that_runs_now()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        game.Tap("Back");
        ToWeeksEnd(game);
        CanvasLobbyController.instance.OpenRift();
        game.WaitUntil(() => IsThisWeek(game));

        ToWeeksEnd(game);
        game.WaitUntil(() => IsThisWeek(game));
        game.WaitFor("PlayRift");
    }

    private static void ToWeeksEnd(GameSession game) => game.Backend.Clock.Advance(
        DataManager.ParseDate(DataManager.instance.grm.current_rift_weekly_season.end_timestamp) - DataManager.UtcNow + TimeSpan.FromMinutes(1));

    private static bool IsThisWeek(GameSession game) =>
        DataManager.instance.grm.current_rift_weekly_season.id == (uint)RiftCalendar.WeekOf(game.Backend.Clock.GetUtcNow().UtcDateTime) &&
        game.Sees(RiftClock.Countdown(TimeTexts.Until(DataManager.instance.grm.current_rift_weekly_season.end_timestamp)));

    [Journey("rift-leave")]
    public void A_level_past_its_deadline_can_still_be_left_by_its_pause_menu_and_is_reported_lost_with_its_potions()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        EnterLevel(game);
        game.Wait(DataManager.instance._actual_level_rift._time + 5);
        Assert.StartsWith("-", Fight._combat_rift.GetTextTimer(), StringComparison.Ordinal);

        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("RiftDefeatLobby", seconds: 20);
        var progress = game.Account.Get<RiftProgress>();
        Assert.Equal((0, 1), (progress.Completed, progress.Started));
        Assert.Null(progress.Open);
        game.Tap("RiftDefeatLobby");
        game.WaitForScene(GameScenes.Lobby);
    }

    [Journey("rift-faults")]
    public void A_start_and_a_finish_whose_replies_are_lost_spend_one_ticket_and_pay_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        var mons = game.Account.UserData.mons;
        DropOnce(game, "start_rift.php");
        EnterLevel(game);
        Assert.Equal((9, 1), (game.Account.UserData.rift_tickets, game.Account.Get<RiftProgress>().Started));

        DropOnce(game, "finish_rift.php");
        PlayToTheEnd(game);
        var progress = game.Account.Get<RiftProgress>();
        Assert.Equal((2, 1), (progress.Level, progress.Completed));
        Assert.Equal(mons + new RiftLevel(1).Mons, game.Account.UserData.mons);
        Assert.Equal(game.Account.UserData.mons, DataManager.instance.loginModel.mons);
    }

    [Journey("rift-defeat")]
    public void A_fallen_samurai_sees_the_defeat_and_tries_again_for_another_ticket()
    {
        // Through act 11, but without a piece of armour.
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.WinThrough(PastActEleven);
            account.Get<Server.Inventory>().Pieces.Clear();
            account.Get<RiftProgress>().Level = 3;
            account.Get<RiftProgress>().Season = RiftCalendar.SeasonOf(RiftCalendar.WeekOf(account.Now));
        });
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        EnterLevel(game);
        game.PlayRun(new RunStyle { Fights = false }, until: () => game.CanTap("RiftRetry"));
        game.WaitFor("RiftRetry", seconds: 20);
        game.Wait(1);
        game.Shot("fallen");
        Assert.Equal((2, 0), (game.Account.Get<RiftProgress>().Level, game.Account.Get<RiftProgress>().Completed));

        game.Tap("RiftRetry");
        game.Tap("EnterDungeon_Play");
        game.WaitUntil(() => game.Account.UserData.rift_tickets == 8);
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading && Fight._combat_rift.init_timer);
        Assert.Equal((2u, 2), (DataManager.instance._actual_level_rift._id, (int)DataManager.instance._actual_level_rift._level_rift));
        game.Shot("again");
    }

    [Journey("rift-resume")]
    public void A_level_open_at_a_restart_is_taken_up_with_its_clock_and_each_failed_request_is_sent_again()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        DropOnce(game, "start_rift.php");
        EnterLevel(game);
        game.Wait(20);

        // The game closes in the middle of the level; at the next start the rift cannot be reached at first.
        game.Backend.DropsRequest = endpoint => endpoint == "get_rift.php";
        game.RestartInLobby(TimeSpan.FromSeconds(40));
        game.WaitFor("Connection_Retry");
        game.Backend.DropsRequest = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor("ResumeRift");
        game.Wait(1);
        game.Shot("resume");
        Assert.False(game.CanTap("NewLobbyScreen > Play"));
        Assert.Empty(PopUpController.instance.PopUpList);
        // Declined, the level waits: the lobby is free, and the next start offers the level again.
        game.Escape();
        game.Wait(1);
        Assert.False(game.Sees("ResumeRift"));
        Assert.True(game.CanTap("NewLobbyScreen > Play"));
        game.RestartInLobby();
        game.WaitFor("ResumeRift");

        game.Tap("ResumeRift");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading && Fight._combat_rift.init_timer);
        Assert.InRange(Fight._combat_rift._timer, 60, 90);
        Assert.Equal((1u, 3), (DataManager.instance._actual_level_rift._id, Fight._combat_rift._perks._list_affixes.Count));
        Assert.Equal((9, 1), (game.Account.UserData.rift_tickets, game.Account.Get<RiftProgress>().Started));

        // The report cannot be sent at first; sent again, it counts the whole time since the start, and pays once.
        var mons = game.Account.UserData.mons;
        game.Backend.DropsRequest = endpoint => endpoint == "finish_rift.php";
        game.PlayRun(until: () => game.CanTap("Connection_Retry"));
        game.WaitFor("Connection_Retry", seconds: 20);
        game.Backend.DropsRequest = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor("RiftVictoryContinue", seconds: 20);
        var progress = game.Account.Get<RiftProgress>();
        Assert.Equal((2, 1, mons + new RiftLevel(1).Mons), (progress.Level, progress.Completed, game.Account.UserData.mons));
        Assert.True(progress.BestRunTime >= 60);
        game.Tap("RiftVictoryContinue");
        game.WaitForScene(GameScenes.Lobby);

        game.RestartInLobby(TimeSpan.FromSeconds(10));
        game.Wait(3);
        Assert.False(game.Sees("ResumeRift"));
    }

    /// <summary>
    /// The rift's page, its reading refused as it opens: the refusal says why, and the page, with nothing of the server's to
    /// show, gives way to the home page; opened again, it asks again. It stood blank under its header, its tabs ignoring
    /// every press, until it was left.
    /// </summary>
    [Journey("rift-page-refused")]
    public void A_refused_reading_of_the_rifts_page_gives_way_to_the_home_page() => GameSession.Refusing(
        new RefusalCase("get_rift.php", () => GameSession.InLobby(Prepared.Veteran, ReadyForTheRift),
            game => game.Tap("NewLobbyScreen > Play"), game => game.Tap("PlayScreenController > Rift"))
        {
            After = game => Assert.False(game.Sees(nameof(CursedRiftController)), "The rift's page stands blank after its reading was refused."),
            Again = game =>
            {
                game.Tap("NewLobbyScreen > Play");
                game.Tap("PlayScreenController > Rift");
                game.WaitFor("PlayRift");
            },
        });

    /// <summary>
    /// A level left open, and at the next start the rift's reading refused: the refusal says why with its way back and
    /// leaves the lobby free, with no offer of a level it could not read; the rift opened later offers the level, which
    /// closes to the rift's own screen.
    /// </summary>
    [Journey("rift-resume-refused")]
    public void A_refused_reading_of_a_level_left_open_leaves_the_lobby_free_and_the_rift_offers_the_level()
    {
        var refusing = false;
        var line = default(RefusingLine)!;
        using var game = GameSession.SignedIn(Prepared.Veteran, ReadyForTheRift);
        game.Network = direct => line = new RefusingLine(direct, "get_rift.php") { IsRefusing = refusing };
        game.Start().WaitForScene(GameScenes.Lobby);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        EnterLevel(game);
        game.Wait(20);

        refusing = true;
        game.Restart(TimeSpan.FromSeconds(40));
        game.MeetRefusal(line, "the open level's reading");
        Assert.False(game.Sees("ResumeRift"), "a level offered that its reading refused");

        line.IsRefusing = false;
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor("ResumeRift");
        game.Tap("RiftResumePopup > Close");
        game.WaitForGone("ResumeRift");
        Assert.True(game.CanTap("PlayRift"));
    }

    /// <summary>
    /// A level left open, its offer closed twice, at the restart and at the rift's page: the page's Enter offers the level
    /// again with its clock, and spends no ticket, where it started another level that replaced the open one, a second
    /// ticket spent and the level lost without a word.
    /// </summary>
    [Journey("rift-open-level-enter")]
    public void Enter_with_a_level_left_open_offers_that_level_again_and_spends_no_ticket()
    {
        const float Away = 30;
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        EnterLevel(game);
        var limit = DataManager.instance._actual_level_rift._time;
        game.RestartInLobby(TimeSpan.FromSeconds(Away));
        game.WaitFor("ResumeRift");
        game.Tap("RiftResumePopup > Close");
        game.WaitForGone("ResumeRift");
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor("ResumeRift");
        game.Tap("RiftResumePopup > Close");
        game.WaitForGone("ResumeRift");

        var (tickets, started) = (game.Account.UserData.rift_tickets, game.Account.Get<RiftProgress>().Started);
        game.Tap("PlayRift");
        game.WaitFor("ResumeRift");
        Assert.False(game.Sees("EnterDungeon_Play"), "Enter offered a new level over the one left open");
        game.Tap("ResumeRift");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading && Fight._combat_rift.init_timer);
        Assert.InRange(Fight._combat_rift._timer, 0, limit - Away);
        Assert.Equal((tickets, started), (game.Account.UserData.rift_tickets, game.Account.Get<RiftProgress>().Started));
    }

    [Journey("rift-ran-out")]
    public void A_level_taken_up_stands_on_its_own_map_and_one_whose_clock_ran_out_meanwhile_ends_lost_with_its_result()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        EnterLevel(game);
        var played = MapOf();
        var limit = DataManager.instance._actual_level_rift._time;

        // Taken up after a restart, the level is the one that was played: its rooms, their yokai, its boss and its ground.
        game.RestartInLobby(TimeSpan.FromSeconds(30));
        game.Tap("ResumeRift");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading && Fight._combat_rift.init_timer);
        Assert.Equal(played, MapOf());

        // Closed again until its time is up: the offer shows no time below zero and leads only to the level's end.
        game.RestartInLobby(TimeSpan.FromSeconds(limit + 60));
        game.WaitFor("RiftRanOutResult");
        game.Wait(1);
        game.Shot("ran-out");
        Assert.False(game.Sees("ResumeRift"));
        Assert.DoesNotContain(game.Shown.OfType<Label>(), label => label.PlainText.StartsWith('-'));
        var tickets = game.Account.UserData.rift_tickets;
        game.Tap("RiftRanOutResult");
        game.WaitFor("RiftRetry", seconds: 20);
        game.Wait(2);
        game.Shot("ran-out-result");
        Assert.False(game.Sees("RiftBuffContinue"));
        Assert.False(Fight._combat_rift.init_timer);
        var progress = game.Account.Get<RiftProgress>();
        Assert.Null(progress.Open);
        Assert.Equal((0, tickets), (progress.Completed, game.Account.UserData.rift_tickets));

        game.Tap("RiftDefeatLobby");
        game.WaitForScene(GameScenes.Lobby);
        game.RestartInLobby(TimeSpan.FromSeconds(10));
        game.Wait(3);
        Assert.False(game.Sees("ResumeRift") || game.Sees("RiftRanOutResult"));
    }

    [Journey("rift-give-up")]
    public void A_level_left_open_is_given_up_from_its_offer_once_confirmed_and_ends_lost_with_its_report_and_result()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        EnterLevel(game);

        // The back key closes the question and leaves the offer as it was.
        game.RestartInLobby(TimeSpan.FromSeconds(30));
        game.Tap("RiftGiveUp");
        game.WaitFor("ConfirmRiftGiveUp");
        game.Escape();
        game.WaitForGone("ConfirmRiftGiveUp");
        Assert.True(game.CanTap("ResumeRift"));
        Assert.NotNull(game.Account.Get<RiftProgress>().Open);

        game.Tap("RiftGiveUp");
        game.Tap("ConfirmRiftGiveUp");
        game.WaitFor("RiftRetry", seconds: 20);
        var progress = game.Account.Get<RiftProgress>();
        Assert.Null(progress.Open);
        Assert.Equal(0, progress.Completed);
        Assert.False(Fight._combat_rift.init_timer);
        Assert.False(Fight._combat_rift._is_win);

        game.Tap("RiftDefeatLobby");
        game.WaitForScene(GameScenes.Lobby);
        game.RestartInLobby(TimeSpan.FromSeconds(10));
        game.Wait(3);
        Assert.False(game.Sees("ResumeRift") || game.Sees("RiftGiveUp"));
    }

    /// <summary>
    /// A level taken up from its offer, and the player signed out while its loading screen still covered the lobby: the
    /// level never stood, and the next level started after signing in again runs its own clock from its own start, where it
    /// counted from the start of the level taken up and ended lost at once.
    /// </summary>
    [Journey("rift-resume-left-under-its-cover")]
    public void A_level_taken_up_and_left_under_its_cover_leaves_its_clock_to_no_later_level()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        EnterLevel(game);
        var limit = DataManager.instance._actual_level_rift._time;
        game.RestartInLobby(TimeSpan.FromSeconds(30));
        game.Tap("ResumeRift");
        game.Wait(0.2f);

        // The level is given up on the other device meanwhile, and the player signs in again once its clock would be over.
        game.Account.Edit(account => account.Get<RiftProgress>().Open = null);
        game.Backend.Clock.Advance(TimeSpan.FromSeconds(limit + 60));
        PermanentCanvasController.instance.Exit();
        game.WaitUntil(() => game.Scene == GameScenes.Login, what: "the sign-in");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(game.Account.Id, DataManager.instance.loginModel.id_user);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        Assert.False(game.Sees("ResumeRift"));
        game.Tap("PlayRift");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.Wait(3);
        Assert.False(game.Sees("RiftDefeatLobby"), $"The new level ended lost as it stood.\n{game.DescribeScreen()}");
        Assert.True(Fight._combat_rift.init_timer);
        Assert.InRange(Fight._combat_rift._timer, 0, 10);
        Assert.NotNull(game.Account.Get<RiftProgress>().Open);
    }

    /// <summary>What a level was drawn as: each room with its kind, place and yokai, then the boss and the ground.</summary>
    private static string MapOf() =>
        string.Join(";", DungeonController.instance.currentDungeon.roomList.Select(room => $"{room.Kind}@{room.Cell}:{room.Element}"))
        + $"|{DungeonController.instance.GetActualBoss()}|{Database.instance.dungeonModel?.id_dungeon_scene}";

    /// <summary>
    /// A level won on the player's other device while this one's rift lobby stood open on it: its Enter is refused with the
    /// reason, and the lobby reads the rift again and shows the next level, which Enter then opens, where every Enter met
    /// the same refusal over the level that the lobby still showed.
    /// </summary>
    [Journey("rift-level-won-on-the-other-device")]
    public void A_level_won_on_the_other_device_is_refused_here_and_the_lobby_turns_to_the_next()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        first.Tap("NewLobbyScreen > Play");
        first.Tap("PlayScreenController > Rift");
        first.WaitFor("RiftLevel > 1");
        using (var second = GameSession.SecondDevice(first))
        {
            second.Tap("NewLobbyScreen > Play");
            second.Tap("PlayScreenController > Rift");
            EnterLevel(second);
            PlayToTheEnd(second);
            second.Tap("RiftVictoryContinue");
            second.WaitForScene(GameScenes.Lobby);
        }

        first.World.Activate();
        first.Tap("PlayRift");
        first.Tap("EnterDungeon_Play");
        first.WaitFor("That is not your rift level any more.");
        first.Tap("RefusalBack");
        first.WaitFor("RiftLevel > 2");
        EnterLevel(first);
        Assert.Equal(2u, DataManager.instance._actual_level_rift._id);
    }

    /// <summary>
    /// A level given up on the other device while this one fights it: the server holds no run of this one's to count, and
    /// its report is declined saying so, with the way to the lobby; it said that something went wrong and to try again,
    /// which nothing here can.
    /// </summary>
    [Journey("rift-level-given-up-on-the-other-device-during-a-fight")]
    public void A_level_given_up_on_the_other_device_during_this_ones_fight_is_declined_for_its_reason()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        first.Tap("NewLobbyScreen > Play");
        first.Tap("PlayScreenController > Rift");
        EnterLevel(first);
        first.PlayRun(until: () => Fight.isInBattle);
        using (var second = GameSession.SecondDevice(first))
        {
            // The other device offers the level open since this one's start, and the player gives it up there.
            second.Tap("RiftGiveUp");
            second.Tap("ConfirmRiftGiveUp");
            second.WaitFor("RiftRetry", seconds: 20);
        }

        first.World.Activate();
        first.PlayRun(until: () => first.CanTap("RiftErrorLobby") || first.CanTap("RiftVictoryContinue"));
        first.Shot("given-up-on-the-other-device");
        first.WaitFor(Loc.Text("FinishRift_ErrorCode_NoRun"));
        first.Tap("RiftErrorLobby");
        first.WaitForScene(GameScenes.Lobby);
        first.WaitUntil(() => !first.IsLoading);
        Assert.Contains(first.Reachable, control => control.GetInParents<SpinnerController>() is null);
    }

    /// <summary>
    /// A level whose week ends while it is fought, a potion drunk in it: its report is declined, the week being over, and
    /// the lobby that the refusal leads to shows the potion as the server holds it, which took none of this level's; the
    /// declined report is over, and the next run's refusal leads home.
    /// </summary>
    [Journey("rift-week-ends-during-a-level")]
    public void A_level_declined_for_its_ended_week_keeps_its_potions()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        var kind = (int)AppController.instance.InventoryPotions.First(potion => potion._TotalObjects > 0).IDObject;
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        Database.instance.EquippedPotion(kind, 0);
        EnterLevel(game);
        game.PlayRun(until: () => Fight.isInBattle && Fight.CanUseObject());
        game.TapAt(Driver.MiddleOf(game.Reach("Potion0")));
        Assert.Single(Fight.usable_item_used_list);
        game.Account.Edit(account => account.Get<RiftProgress>().Open!.Week--);

        game.PlayRun(until: () => game.Sees("The week ended during the run, so it was not counted."));
        game.Shot("week-ended-during-a-level");
        game.Tap("RiftErrorLobby");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitUntil(() => !game.IsLoading);
        Assert.Equal(
            game.Account.Count(Goods.Potion, kind),
            (long)AppController.instance.InventoryPotions.Single(potion => potion.IDObject == kind)._TotalObjects);

        // The declined report is over: a later run's refusal leads home, where it waited for that report for good.
        game.EnterDungeon(CampaignDungeon);
        game.Account.Edit(account => account.Get<CampaignProgress>().OpenRun = 0);
        game.PlayRun();
        game.WaitFor("RefusalBack");
        game.Tap("RefusalBack");
        game.WaitForScene(GameScenes.Lobby);
        RefusedReportJourneys.AssertLobbyFree(game);
    }

    /// <summary>
    /// A level whose won report is turned down: the lobby that the refusal leads to offers the level, still open on the
    /// server, as a level whose report was not counted, where it said that the game had closed in the middle of it; taken
    /// up again and won, it is paid once.
    /// </summary>
    [Journey("rift-resume-after-a-refused-report")]
    public void A_level_whose_report_was_turned_down_is_offered_as_not_counted_and_taken_up_again()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        EnterLevel(game);

        // The server counts the level as fought in no time at all, and turns its win down as too quick.
        game.Account.Edit(account => account.Get<FightClock>().Spent[PacedMode.Rift] = TimeSpan.FromHours(1));
        game.PlayRun(until: () => game.Sees("The time of this run cannot be right, so it was not counted."));
        ForgetTheMadeRefusal(game);
        game.Account.Edit(account => account.Get<FightClock>().Spent.Remove(PacedMode.Rift));
        game.Tap("RiftErrorLobby");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("ResumeRift");
        game.Shot("offer-after-refusal");
        Assert.True(game.Sees("The rift did not count the report of this level, so the level is still open."), "The offer does not say that the report was not counted.");
        Assert.False(game.Sees("The game closed in the middle of a level."), "The offer says that the game closed.");

        var mons = game.Account.UserData.mons;
        game.Tap("ResumeRift");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading && Fight._combat_rift.init_timer);
        PlayToTheEnd(game);
        Assert.Equal((1, mons + new RiftLevel(1).Mons), (game.Account.Get<RiftProgress>().Completed, game.Account.UserData.mons));
    }

    /// <summary>The pace refusal that the journey made on purpose is no real fight refused.</summary>
    private static void ForgetTheMadeRefusal(GameSession game)
    {
        lock (game.Backend.Paces)
        {
            game.Backend.Paces.RemoveAll(judgment => !judgment.Holds);
        }
    }

    [Journey("rift-resume-closed")]
    public void A_level_reported_before_the_game_closed_is_not_offered_again_and_paid_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        EnterLevel(game);

        // The report arrives but its answer never does, and the game is closed while it waits.
        var mons = game.Account.UserData.mons;
        game.Backend.DropsReply = endpoint => endpoint == "finish_rift.php";
        game.PlayRun(until: () => game.CanTap("Connection_Retry"));
        game.WaitFor("Connection_Retry", seconds: 20);
        game.Backend.DropsReply = _ => false;
        game.RestartInLobby(TimeSpan.FromMinutes(5));
        game.Wait(3);
        Assert.False(game.Sees("ResumeRift"));
        Assert.Equal((1, mons + new RiftLevel(1).Mons), (game.Account.Get<RiftProgress>().Completed, game.Account.UserData.mons));
    }

    [Journey("rift-taiyo")]
    public void The_hundredth_rift_won_without_the_third_katana_brings_its_news_once_back_in_the_lobby()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            ReadyForTheRift(account);
            account.Get<RiftProgress>().Completed = 99;
        });
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        EnterLevel(game);
        PlayToTheEnd(game);
        game.Tap("RiftVictoryContinue");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("TaiyoClose");
        game.Shot("taiyo");
        Assert.False(DataManager.instance._activating_popup_taiyo);
        game.Tap("TaiyoClose");
        game.WaitFor("PlayRift");
        Assert.False(game.Sees("TaiyoClose"));
    }

    /// <summary>
    /// The game holds a katana whose passive would add emeralds to a won rift, which the server does not pay: the victory
    /// shows the emeralds that its reply paid, where it added the passive's to the level's.
    /// </summary>
    [Journey("rift-emeralds-paid")]
    public void A_won_levels_emeralds_are_those_that_its_reply_paid()
    {
        const int Passive = 4000, RiftEmeraldBranch = 24, EmeraldStat = 62;
        using var game = GameSession.InLobby(Prepared.Veteran, ReadyForTheRift);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        EnterLevel(game);
        var katanas = DataManager.instance.loginModel.tenka_sanken_login_list;
        katanas.Add(new TenkaSankenModel
        {
            tenka_sanken_passive_tree =
            [
                new() { id = RiftEmeraldBranch, tenka_sanken_passive_tree_level_list = [new() { tenka_sanken_passive_level_stat_list = [new() { id_stat = EmeraldStat, quantity = Passive }] }] },
            ],
        });
        var before = game.Account.Count(Goods.KatanaGachaCoin);

        PlayToTheEnd(game);
        game.Shot("emeralds");
        var paid = game.Account.Count(Goods.KatanaGachaCoin) - before;
        Assert.True(paid > 0, "the level pays emeralds");
        var shown = game.Shown.OfType<Label>().Select(label => label.PlainText).ToList();
        Assert.Contains($"{paid}", shown);
        Assert.DoesNotContain($"{paid + Passive}", shown);
    }

    /// <summary>The next call to that endpoint is carried out, but its reply is lost on the way.</summary>
    private static void DropOnce(GameSession game, string endpoint)
    {
        var dropped = false;
        game.Backend.DropsReply = asked => asked == endpoint && !dropped && (dropped = true);
    }

    private static void EnterLevel(GameSession game)
    {
        game.Tap("PlayRift");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading && Fight._combat_rift.init_timer);
        game.WalksTheServersMap(account => RunMaps.Rift(new RiftLevel(account.Get<RiftProgress>().Open!.Rift), account.Get<RiftProgress>().Open!));
    }

    private static void PlayToTheEnd(GameSession game)
    {
        game.PlayRun(until: () => game.CanTap("RiftVictoryContinue"));
        game.WaitFor("RiftVictoryContinue", seconds: 20);
        game.Wait(1);
    }
}
