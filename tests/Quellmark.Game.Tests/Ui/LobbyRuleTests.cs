namespace Quellmark.Game.Tests;

/// <summary>What the lobby decides from the player's state.</summary>
public sealed class LobbyRuleTests
{
    private static LoginModel Player => DataManager.instance.loginModel;

    [Theory]
    [InlineData("2026-01-05 05:59", DailyEvents.Ink)] // still Sunday's game day
    [InlineData("2026-01-05 06:00", DailyEvents.Barrels)]
    [InlineData("2026-01-07 05:59", DailyEvents.Barrels)]
    [InlineData("2026-01-07 06:00", DailyEvents.Ink)]
    public void TheInkDungeonRunsOnTheGameDaysSundayAndWednesday(string utc, int kind) =>
        Assert.Equal(kind, DailyEvents.KindAt(DataManager.ParseDate(utc)));

    [Fact]
    public void AnEnergyGrowsByTheMarksPassedSinceItWasToldOnceEachAndNonePastTheCap()
    {
        var refill = new EnergyRefill(minutesPerMark: 5);
        Assert.Equal(3, refill.Advance(3, 6, At("10:30:00"))); // untold, it counts from its first frame
        refill.Told(At("10:04:59"));
        string[] frames = ["10:04:59", "10:05:00", "10:05:00", "10:09:59", "10:21:00", "10:40:00"];
        var energy = 3;
        Assert.Equal([3, 4, 4, 4, 6, 6], frames.Select(frame => energy = refill.Advance(energy, 6, At(frame))));
        Assert.Equal(9, refill.Advance(9, 6, At("11:00:00"))); // above the cap, as a gift leaves it, it stays
    }

    [Fact]
    public void AnEnergyIsCountedFromTheServersTimeOfTheReplyThatToldIt()
    {
        var refill = new EnergyRefill(minutesPerMark: 60);
        refill.Told(At("12:59:59")); // written before the hour, read after it: it holds none of the hour's point
        Assert.Equal(5, refill.Advance(4, 5, At("13:00:02")));

        // Written on the hour that the game's copy of the clock, a little behind the server's, has not reached: it holds that
        // point, and the frames that reach the hour do not count it again.
        refill.Told(At("14:00:00"));
        string[] frames = ["13:59:59", "14:00:00", "14:59:59", "15:00:00"];
        var energy = 3;
        Assert.Equal([3, 3, 3, 4], frames.Select(frame => energy = refill.Advance(energy, 5, At(frame))));
    }

    [Fact]
    public void TheRiftsTicketsGrowAtEachGameDaysTurnByTheDaysGiftUpToTheCap()
    {
        var refill = new EnergyRefill(24 * 60, pointsPerMark: 3, minutesIntoSpan: GameCalendar.DayStartHour * 60);
        refill.Told(At("05:59:59")); // written before the turn, read after it
        string[] frames = ["2026-01-05 05:59:59", "2026-01-05 06:00:00", "2026-01-06 05:59:59", "2026-01-06 06:00:00", "2026-01-09 07:00"];
        var tickets = 0;
        Assert.Equal([0, 3, 3, 6, 10], frames.Select(frame => tickets = refill.Advance(tickets, 10, DataManager.ParseDate(frame))));
    }

    private static DateTime At(string time) => DataManager.ParseDate($"2026-01-05 {time}");

    [Fact]
    public void ALoginQueuesOnlyAHandfulOfPopupsEachOnceADay()
    {
        const string daily = "SayaPopup InitialOffer SpecialGiftPersonalized";
        (Action Prepare, string Queued)[] cases =
        [
            (() => { }, daily),
            (() => (Player.has_reclaimed_calendar_today, Player.last_id_calendar) = (false, 3), "SayaPopup Calendar InitialOffer"),
            (() => Player.has_cur_dungeon_session = true, ""),
            (() => Player.has_user_need_to_see_division_results = true, ""),
            (() => DataManager.instance.GetOnisPickYourDemon().AddRange([new(), new()]), "Kidnapping"),
            // With no featured demon, the demon offer greets only a player who has never been shown it.
            (SeeTodaysOffers, "InitialOffer OniOffer"),
            (() => { SeeTodaysOffers(); Player.oni_featured = 201; }, "InitialOffer OniOffer"),
            (() => MarkToday("PopupSayaShop", LoginPopups.GiftSetDayKey), "InitialOffer OniOffer"),
            (() => { MarkToday("PopupSayaShop", LoginPopups.GiftSetDayKey); Prefs.SetInt(LoginPopups.DemonOfferDayKey, 0); }, "InitialOffer"),

            // Until the first purchase's demon is claimed, its popup comes each day in the gift set's place.
            (() => Player.first_purchase_reward_reclaimed = false, "SayaPopup InitialOffer PopUPFirst"),
            (() => { Player.first_purchase_reward_reclaimed = false; SeeTodaysOffers(); }, "InitialOffer SpecialGiftPersonalized"),
        ];
        foreach (var (prepare, expected) in cases)
        {
            using var game = GameSession.InLobby(Prepared.Novice);
            Prefs.DeleteAll();
            (Player.oni_featured, Player.preview_chest_girl_temporal.temporal_remaining_seconds) = (0, 0);
            Player.first_purchase_reward_reclaimed = true;
            Player.in_app_purchase_list.product_iap_temporal_list.Clear();
            Player.login_battle_pass_list.Clear();
            DataManager.instance.GetOnisPickYourDemon().Clear();
            prepare();
            List<PopUpType> queued = [];
            new LoginPopups(entry => queued.Add(entry._Type)).Choose();
            Assert.Equal(expected, string.Join(' ', queued));
        }

        static void SeeTodaysOffers() => new LoginPopups(_ => { }).Choose();
        static void MarkToday(params string[] keys) => Array.ForEach(keys, DayMarks.Mark);
    }

    [Fact]
    public void WhileTheQuestsAreLockedTheirBarShowsItsIdleLookEvenWithPointsToEarn()
    {
        using var game = GameSession.AtMission(6);
        Player.quest_system_bar_rewards_points_list = [new() { points = 10, max_points_reward = 160 }];
        CanvasLobbyController.instance._new_lobby.CheckNotification();
        Assert.True(DataManager.instance.CheckisBlocked(CheckBlockType.QuestFooter));
        Assert.True(game.Sees("Lobby_Quests_Idle"));
        Assert.False(game.Sees("10/160"));
    }

    [Fact]
    public void TheHomePageCountsBattlePassPointsWithinTheirThousandAndDivisionsByTier()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Player.login_battle_pass_list = [new() { points = 2350 }];
        CanvasLobbyController.instance._new_lobby.CheckNotification();
        Assert.True(game.Sees("350/1,000"));

        var canvas = PermanentCanvasController.instance;
        Assert.Equal([1, 5, 0, 0, 6], new[] { 2, 14, 15, 1, 1000 }.Select(canvas.GetTypeDivision));
    }

    [Fact]
    public void TheOfferColumnHoldsOneTimedCardAndTheInitialOfferOnlyUntilItIsBought()
    {
        (Func<ProductIapTemporalModel[]> Products, bool Bundle, string Cards)[] cases =
        [
            (() => [Timed(210, bought: 0)], false, "InitialOffer"),
            (() => [Timed(210, bought: 1)], false, ""),
            (() => [Timed(210, bought: 0), Timed(5, bought: 2)], false, "InitialOffer"),
            (() => [Timed(210, bought: 0), Timed(5, bought: 1)], false, "OfferTemporal InitialOffer"),
            (() => [Timed(210, bought: 0), Timed(5, bought: 1)], true, "CustomBundle InitialOffer"),
        ];
        foreach (var (products, bundle, cards) in cases)
        {
            using var game = GameSession.InLobby(Prepared.Novice);
            (Player.first_purchase_reward_reclaimed, Player.preview_chest_girl_temporal.temporal_remaining_seconds) = (true, 0);
            Player.in_app_purchase_list.product_iap_temporal_list = [.. products()];
            Player.in_app_purchase_list.product_customizable_bundle_iap_list = bundle ? [new() { id = 1 }] : [];
            DataManager.instance.CheckOfferCustomBundle();
            Assert.Equal(cards, string.Join(' ', OfferScrollElement.Live()));
        }

        static ProductIapTemporalModel Timed(uint id, ushort bought) => new()
        {
            id = id,
            current_purchase_times = bought,
            max_purchase_times = 2,
            start_timestamp = $"{DataManager.UtcNow.AddDays(-1):yyyy-MM-dd HH:mm:ss}",
            end_timestamp = $"{DataManager.UtcNow.AddDays(1):yyyy-MM-dd HH:mm:ss}",
        };
    }

    [Fact]
    public void DotsThatRememberWhatWasSeenGoOutAgain()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);

        // The lobby's ranking button has looked already: the ranking dots start from a device that has seen no place.
        Prefs.DeleteKey(RedDots.PositionKey);
        Prefs.DeleteKey(RedDots.DivisionKey);
        (NotificationState Dot, Action Change, bool IsLit)[] steps =
        [
            (NotificationState.NewOfferBanner, () => Player.in_app_purchase_list.product_special_pack_list.Add(new() { id = 3 }), true),
            (NotificationState.NewOfferBanner, () => { }, false),
            (NotificationState.RankingUp, () => Player.current_division_cluster_pos = 100, true),
            (NotificationState.RankingUp, () => { }, false),
            (NotificationState.RankingDown, () => Player.current_division_cluster_pos = 101, true),
            (NotificationState.RankingUp, () => Player.id_division_type = 2, true),
            (NotificationState.RankingUp, () => { }, false),
            (NotificationState.Guild, () => (Player.user_clan.id, Player.user_clan.id_last_msg) = (4, 9), true),
            (NotificationState.Guild, () => Prefs.DeleteKey("LastMessage"), false),

            // With no guild he has seen no line, and the first line of the guild he then joins is one he has not seen.
            (NotificationState.Guild, () => (Player.user_clan.id, Player.user_clan.id_last_msg) = (0, 0), false),
            (NotificationState.Guild, () => Prefs.DeleteKey("LastMessage"), false),
            (NotificationState.Guild, () => (Player.user_clan.id, Player.user_clan.id_last_msg) = (5, 1), true),
            (NotificationState.NewForge, () => Player.tutorial_funnel_no_lineal_list.Add(new() { id = 8 }), true),
            (NotificationState.NewForge, () => Prefs.SetInt("Forge", 1), false),
        ];
        Assert.All(steps, step =>
        {
            step.Change();
            Assert.Equal(step.IsLit, RedDots.IsLit(step.Dot));
        });
    }

    [Fact]
    public void TheEventDotsAreLitOnlyWhileTheirCardsLeadToSomethingToDo()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var hour = DataManager.instance.GetLocalHour();
        var (open, closed) = (new EventLimitedModel { daily_start_hour = hour, daily_end_hour = hour + 1 },
            new EventLimitedModel { daily_start_hour = hour + 1, daily_end_hour = hour + 2 });
        (NotificationState Dot, int Level, Action Change, bool IsLit)[] cases =
        [
            (NotificationState.BansheeTower, 60, () => (Player.event_limited_list, Player.has_banshee_tower_fight_available) = ([open], true), true),
            (NotificationState.BansheeTower, 60, () => Player.has_banshee_tower_fight_available = false, false),
            (NotificationState.BansheeTower, 60, () => (Player.event_limited_list, Player.has_banshee_tower_fight_available) = ([closed], true), false),
            (NotificationState.BansheeTower, 7, () => Player.event_limited_list = [open], false),
            (NotificationState.BansheeTower, 8, () => { }, true),
            (NotificationState.Event, 7, () => (Player.has_event_barrel_fight_available, Player.has_event_dungeon_ink_fight_available) = (true, true), false),
            (NotificationState.Event, 8, () => { }, true),
            (NotificationState.Festivity, 24, () => Player.current_energy = 100, false),
            (NotificationState.Festivity, 25, () => { }, true),
        ];
        Assert.All(cases, step =>
        {
            Player.level = step.Level;
            step.Change();
            Assert.Equal(step.IsLit, RedDots.IsLit(step.Dot));
        });
    }

    [Fact]
    public void TheMostUrgentNotificationsFitAndAFestivityComesOnTop()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        (Player.rewarded_video_list.count, Player.daily_list, Player.has_claimed_free_altar_oni_today) = (5, new(), false);
        Player.has_ask_for_help_clan_raid_boss = Player.raid_boss_participated_available = true;
        Player.has_goro_order_to_claim = Player.has_demon_boss_to_claim = Player.has_unclaimed_workers = true;
        Player.last_demon_boss_invitation = new() { id_user_demon_boss = 1, id_user_creator = Player.id_user };
        Player.pvp_energy = 5;
        Player.current_event_festivity_list.Clear();
        Assert.Equal("FreeOni RaidBossHelp GoroSlot DemonBossClaim ContractsClaim", string.Join(' ', LobbyNotifications.Due()));
        Player.current_event_festivity_list.Add(new() { id = 10 });
        Assert.Equal("FreeOni RaidBossHelp GoroSlot DemonBossClaim EventFestivity", string.Join(' ', LobbyNotifications.Due()));
    }

    [Theory]
    [InlineData(-3, false)]
    [InlineData(2, true)]
    public void TheSmallDailyCardOnlyCountsDownAWaitStillToCome(int hours, bool waits)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var events = Player.event_daily_user_info;
        var end = $"{DataManager.UtcNow.AddHours(hours):yyyy-MM-dd HH:mm:ss}";
        (events.event_barrel.fight_count, events.event_barrel.cooldown_last_fight_timestamp) = (0, end);
        (events.event_dungeon_ink.fight_count, events.event_dungeon_ink.cooldown_last_fight_timestamp) = (0, end);

        var card = new ModePlayElement(PlayModeType.DailyEventLittle).Root;
        var texts = card.Descendants(includeHidden: true).OfType<Label>().Select(label => label.PlainText);

        Assert.Equal(waits, texts.Any(text => text.Contains(Loc.Text("PlayScreen_Event_ReadyIn"), StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1, 1, PortraitType.Goro)]
    [InlineData(4, 30, PortraitType.Goro)]
    [InlineData(2, 9, PortraitType.Nobuo)]
    [InlineData(11, 300, PortraitType.Samurai)]
    [InlineData(9, 200, PortraitType.Benten)]
    [InlineData(6, 150, PortraitType.Sensei)]
    [InlineData(8, 180, PortraitType.YukiOnna)]
    [InlineData(12, 400, PortraitType.Saya)]
    [InlineData(13, 496, PortraitType.Takara)]
    [InlineData(13, 497, PortraitType.Tsukuyomi)]
    public void TheCampaignCardShowsWhomTheActIsAbout(int act, int position, PortraitType portrait) =>
        Assert.Equal(portrait, ModePlayElement.GetPortraitByCampaign(act, position));

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void ANewLevelOffersTheWayToWhatItOpensButNotToTheDojoBelowItsGateNorToTheCursedDungeonBeforeItsAct(int act, bool cursedOpen)
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.WinThrough(CampaignPositions.FirstOfAct(act) - 1));
        var queue = PopUpController.instance;
        foreach (var (level, leadsOn) in new[] { (2, true), (4, false), (5, false), (6, cursedOpen), (7, true), (30, true), (31, false) })
        {
            Player.level = level;
            queue.ActivatePopUp(PopUpType.LevelUp, 0);
            game.WaitFor("LevelUp_Title");
            Assert.Equal(leadsOn, game.CanTap("LevelUp_Go"));
            game.Tap(leadsOn ? "LevelUp_Go" : "LevelUp_Continue");
            game.WaitForGone("LevelUp_Title");
            queue.ForgetAll();
            PermanentCanvasController.instance.CloseMagatamaPopup();
            game.Escape();
        }

        Assert.True(game.CanTap("Play"));
    }

    /// <summary>
    /// A new level's way on, taken the moment after the market's tab opened, leads there from the home tab: the footer
    /// dropped its press of the home tab, and the rankings opened over the market, the footer left on it.
    /// </summary>
    [Fact]
    public void ANewLevelsWayOnTakenJustAfterAnotherTabLeadsFromTheHomeTab()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.TapAt(Driver.MiddleOf(game.Reach("Footer > Market")));
        Player.level = 2;
        PopUpController.instance.ActivatePopUp(PopUpType.LevelUp, 0);
        game.TapAt(Driver.MiddleOf(game.Reach("LevelUp_Go")));
        game.Wait(1);
        Assert.Equal(FooterController.HomeTab, FooterController.instance.LastPos);
        Assert.False(CanvasLobbyController.instance.MarketPlace.ActiveInHierarchy, "The rankings opened over the market.");
    }

    /// <summary>The pick-a-demon greeting opens a lobby screen: come due over the summon, where no lobby stands, it is let go.</summary>
    [Fact]
    public void ThePickADemonGreetingThatComesDueOverTheSummonIsLetGo()
    {
        using var game = GameSession.InLobby(Prepared.Veteran).OpenAltar();
        game.Tap("Oni_Summon_Button_1");
        game.Tap("PayMagatamas");
        game.WaitForScene(GameScenes.OniSummon);
        PopUpController.instance.ActivatePopUp(PopUpType.Kidnapping, 20);
        game.Wait(1);
        game.WatchSummon();
        Assert.False(game.Sees(nameof(PickYourDemonScreen)));
        Assert.True(game.CanTap("Footer > Home"));
    }

    /// <summary>
    /// A full armoury's warning leads to the lobby's armoury: come due over the summon, where no lobby stands and its button
    /// threw, it waits for the lobby, and there its button opens the armoury.
    /// </summary>
    [Fact]
    public void AFullArmoryWarningThatComesDueOverTheSummonWaitsForTheLobby()
    {
        using var game = GameSession.InLobby(Prepared.Veteran).OpenAltar();
        game.Tap("Oni_Summon_Button_1");
        game.Tap("PayMagatamas");
        game.WaitForScene(GameScenes.OniSummon);
        PopUpController.instance.WarnFullArmory(1, () => { });
        game.Wait(1);
        Assert.False(game.Sees("WarnInventory_Title"), "the full armoury's warning shows over the summon, where its armoury is out of reach");
        game.WatchSummon();
        game.Tap("WarnInventory_Armory");
        game.WaitFor(nameof(TavernScreen));
    }

    /// <summary>The armory warning's "Go anyway" goes on with what asked for it, once, and claims no chapter chest.</summary>
    [Fact]
    public void TheArmoryWarningGoesOnWithWhatAskedForItAndClaimsNoChapterChest()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var goneOn = 0;
        PopUpController.instance.WarnFullArmory(0, () => goneOn++);
        game.Tap("WarnInventory_Continue");
        game.WaitForGone("WarnInventory_Title");
        Assert.Equal(1, goneOn);
        Assert.NotEqual(ChestTypeReclaim.Campaign, DataManager.instance._chest_type);
        Assert.True(game.CanTap("Play"));
    }

    /// <summary>The play screen's demon boss card shows an invitation above the strongest ordinary boss only in demon slayer mode.</summary>
    [Theory]
    [InlineData(95, 0, true)]
    [InlineData(96, 30, false)]
    [InlineData(96, 31, true)]
    [InlineData(103, 40, true)]
    public void AnInvitationToABossAboveTheOrdinaryCountsOnlyInDemonSlayerMode(int enemyLevel, byte bossLevel, bool counts)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        Player.current_demon_boss_level = bossLevel;
        Assert.Equal(counts, ModePlayElement.InvitationCounts(enemyLevel));
    }
}
